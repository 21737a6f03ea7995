namespace Stonemile.Pilot;

// A boss standing in what glows on the ground.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a boss standing in a glowing disc begins.</summary>
    public const string SunkFlaw = "a boss stands sunk in a glowing disc";

    /// <summary>How far round a boss's feet, in his own size, the ground is looked at.</summary>
    const float FeetReach = 0.6f;

    /// <summary>
    /// Bosses whose feet stand on a disc of magic laid on the ground, filled in one colour: his legs, dark against its dark fill,
    /// read as sunk into it. A ring round him, with the ground showing within it, is a circle he stands in.
    /// </summary>
    static IEnumerable<string> BossesInDiscs(GameDriver game)
    {
        var drawn = DrawnCopies(game);
        var effects = drawn.FindAll(copy => copy.Mesh.Surface == Surface.Effect && copy.Node.IsShown);
        foreach (var boss in game.Scene.FindAll<BossBase>().Where(boss => boss.Node.IsShown))
        {
            var (feet, reach) = (boss.Node.Position, FeetReach * boss.Node.WorldScale.X);
            var points = new[] { feet, feet + new Vector3(reach, 0, 0), feet - new Vector3(reach, 0, 0), feet + new Vector3(0, 0, reach),
                feet - new Vector3(0, 0, reach) };
            // Under all of them: a thin ring or a spoke that passes under a foot is not a disc.
            var under = effects.Find(copy => points.All(point =>
            {
                var (from, to) = (point + Vector3.UnitY, point - Vector3.UnitY * 0.2f);
                return PassesNear(from, to, copy.Mesh, copy.World, out var toLocal)
                    && CrossingsAlong(copy.Mesh, Vector3.Transform(from, toLocal), Vector3.Transform(to, toLocal)).Any();
            }));
            if (under.Node is not null)
                yield return $"{SunkFlaw}: {boss.bossType} at ({feet.X:0.0}, {feet.Z:0.0})";
        }
    }
}

// A ring laid on the ground round a boss, drawn across him.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a ring on the ground drawn across a boss begins.</summary>
    public const string RingOverBossFlaw = "a ring on the ground drawn across a boss";

    /// <summary>
    /// How far from the middle of a ring round a boss, in shares of its drawn radius, his feet may be drawn. Further, he stands at its
    /// back rim: the ring lies before him and its back arc runs across his legs and his belt, behind them but among them, where a ring
    /// round his feet would run round him.
    /// </summary>
    const float FeetOffTheMiddle = 0.35f;

    /// <summary>What lies flat on the ground: no higher than this share of its width.</summary>
    const float FlatShare = 0.2f;

    /// <summary>Flat glowing rings on the ground round a boss's feet, drawn with his feet far from their middle.</summary>
    static IEnumerable<string> RingsOverBosses(GameDriver game)
    {
        var drawn = DrawnCopies(game);
        var screen = game.Engine.Screen;
        foreach (var boss in game.Scene.FindAll<BossBase>().Where(boss => boss.Node.IsShown))
        {
            var feet = boss.Node.Position;
            foreach (var (node, mesh, world) in drawn)
            {
                var (min, max) = mesh.Data.Extent;
                var size = (max - min) * LargestScale(world);
                if (mesh.Surface != Surface.Effect || node.GetInParents<BossBase>() is not null || size.X < 0.5f
                    || size.Y > FlatShare * MathF.Max(size.X, size.Z) || MathF.Abs(world.Translation.Y - feet.Y) > 0.5f)
                    continue;

                var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
                foreach (var vertex in mesh.Data.Vertices)
                {
                    var at = screen.FromWorld(Vector3.Transform(vertex.Position, world));
                    (low, high) = (Vector2.Min(low, at), Vector2.Max(high, at));
                }
                var off = ((screen.FromWorld(feet) - (low + high) / 2) / ((high - low) / 2)).Length();
                if (off < 1 && off > FeetOffTheMiddle)
                    yield return $"{RingOverBossFlaw}: {boss.bossType} at ({feet.X:0.0}, {feet.Z:0.0}) has his feet drawn {off:0.00} of the "
                        + $"radius of a ring at ({world.Translation.X:0.0}, {world.Translation.Z:0.0}) from its middle";
            }
        }
    }
}
