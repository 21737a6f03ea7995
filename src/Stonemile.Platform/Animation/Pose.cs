using System.Collections.Immutable;

namespace Stonemile.Platform;

/// <summary>How one bone departs from its rest: a turn in degrees, a shift, and a growth (0 keeps its size).</summary>
public readonly record struct BonePose(Vector3 Turn, Vector3 Shift, Vector3 Growth)
{
    public static BonePose Lerp(in BonePose a, in BonePose b, float t) =>
        new(Vector3.Lerp(a.Turn, b.Turn, t), Vector3.Lerp(a.Shift, b.Shift, t), Vector3.Lerp(a.Growth, b.Growth, t));
}

/// <summary>One key of a clip. A bone is any node below the animator, by name. Each call gives a new pose.</summary>
public sealed class Pose
{
    public static readonly Pose Rest = new([]);

    readonly ImmutableDictionary<string, BonePose> bones;

    Pose(ImmutableDictionary<string, BonePose> bones) => this.bones = bones;

    internal IEnumerable<string> BoneNames => bones.Keys;

    internal BonePose this[string bone] => bones.GetValueOrDefault(bone);

    public Pose Turn(string bone, float x = 0, float y = 0, float z = 0) =>
        new(bones.SetItem(bone, this[bone] with { Turn = new(x, y, z) }));

    public Pose Shift(string bone, float x = 0, float y = 0, float z = 0) =>
        new(bones.SetItem(bone, this[bone] with { Shift = new(x, y, z) }));

    public Pose Scale(string bone, float x, float y, float z) =>
        new(bones.SetItem(bone, this[bone] with { Growth = new(x - 1, y - 1, z - 1) }));
}
