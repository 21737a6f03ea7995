namespace Stonemile.Platform;

/// <summary>Tweens of a node's pose. The local ones and the scales serve widgets too.</summary>
public static class NodeTweens
{
    public static Tween MoveTo(this Node node, Vector3 position, float seconds, Ease ease = default) =>
        node.Animate(position, seconds, ease, static n => n.Position, static (n, a, b, t) => n.Position = Vector3.Lerp(a, b, t));

    public static Tween MoveLocalTo(this Node node, Vector3 position, float seconds, Ease ease = default) =>
        node.Animate(position, seconds, ease, static n => n.LocalPosition, static (n, a, b, t) => n.LocalPosition = Vector3.Lerp(a, b, t));

    /// <summary>Moves in arcs of a height above the straight line.</summary>
    public static Tween JumpTo(this Node node, Vector3 position, float height, float seconds, Ease ease = default, int jumps = 1) =>
        node.Animate((Point: position, Height: height, Jumps: jumps), seconds, ease, static n => (n.Position, 0, 0), static (n, a, b, t) =>
        {
            var hop = t * b.Jumps % 1;
            n.Position = Vector3.Lerp(a.Point, b.Point, t) + Vector3.UnitY * (4 * b.Height * hop * (1 - hop));
        });

    public static Tween ScaleTo(this Node node, Vector3 scale, float seconds, Ease ease = default) =>
        node.Animate(scale, seconds, ease, static n => n.LocalScale, static (n, a, b, t) => n.LocalScale = Vector3.Lerp(a, b, t));

    public static Tween ScaleTo(this Node node, float scale, float seconds, Ease ease = default) =>
        node.ScaleTo(new Vector3(scale), seconds, ease);

    /// <summary>Scales through several sizes in turn, each with its own seconds: a pop.</summary>
    public static Sequence ScaleThrough(this Node node, params ReadOnlySpan<(float Scale, float Seconds)> stops)
    {
        var sequence = node.Scene.Tweens.Sequence(node);
        foreach (var (scale, seconds) in stops)
            sequence.Append(node.ScaleTo(scale, seconds));
        return sequence;
    }

    /// <summary>Turns the short way to a rotation in the world.</summary>
    public static Tween TurnTo(this Node node, Quaternion rotation, float seconds, Ease ease = default) =>
        node.Animate(rotation, seconds, ease, static n => n.Rotation, static (n, a, b, t) => n.Rotation = Quaternion.Slerp(a, b, t));

    public static Tween TurnLocalTo(this Node node, Quaternion rotation, float seconds, Ease ease = default) =>
        node.Animate(rotation, seconds, ease, static n => n.LocalRotation, static (n, a, b, t) =>
            n.LocalRotation = Quaternion.Slerp(a, b, t));

    /// <summary>
    /// Whether the node already faces a point about the vertical, to within a tenth of a degree; a point straight above or below
    /// counts as faced.
    /// </summary>
    public static bool Faces(this Node node, Vector3 point)
    {
        var direction = (point - node.Position).Flat();
        return direction.LengthSquared() < 1e-10f || MathF.Abs(Quaternion.Dot(node.Rotation, Geometry.LookRotation(direction))) > FacingDot;
    }

    /// <summary>The cosine of half a tenth of a degree.</summary>
    const float FacingDot = 0.9999996f;

    /// <summary>Turns about the vertical to face a point; a point straight above or below leaves it as it is.</summary>
    public static Tween TurnToFace(this Node node, Vector3 point, float seconds, Ease ease = default)
    {
        var direction = (point - node.Position).Flat();
        return node.TurnTo(direction.LengthSquared() < 1e-10f ? node.Rotation : Geometry.LookRotation(direction), seconds, ease);
    }

    /// <summary>Adds a turn about the node's own axes, which may go past 360 degrees.</summary>
    public static Tween TurnBy(this Node node, Vector3 degrees, float seconds, Ease ease = default) =>
        node.Animate((Rotation: Quaternion.Identity, Degrees: degrees), seconds, ease, static n => (n.LocalRotation, default),
            static (n, a, b, t) => n.LocalRotation = a.Rotation * Geometry.Euler(b.Degrees * t));

    /// <summary>Jitters the local scale, dying away, and ends where it began.</summary>
    public static Tween ShakeScale(this Node node, float strength, float seconds, float rate = 10) =>
        node.Animate((Value: new Vector3(strength), Swings: rate * seconds), seconds, Ease.Linear, static n => (n.LocalScale, 0),
            static (n, a, b, t) => n.LocalScale = a.Value + b.Value * Jitter(t, b.Swings));

    public static Tween ShakeRotation(this Node node, Vector3 degrees, float seconds, float rate = 10) =>
        node.Animate((Rotation: Quaternion.Identity, Degrees: degrees, Swings: rate * seconds), seconds, Ease.Linear,
            static n => (n.LocalRotation, default, 0), static (n, a, b, t) =>
                n.LocalRotation = a.Rotation * Geometry.Euler(b.Degrees * Jitter(t, b.Swings)));

    /// <summary>Springs out by an amount and swings back to rest.</summary>
    public static Tween SpringScale(this Node node, Vector3 amount, float seconds, float rate = 10) =>
        node.Animate((Value: amount, Swings: rate * seconds), seconds, Ease.Linear, static n => (n.LocalScale, 0),
            static (n, a, b, t) => n.LocalScale = a.Value + b.Value * Swing(t, b.Swings));

    /// <summary>Kills the node's tweens and the sequences that hold them, skipping their completion unless asked.</summary>
    public static void KillTweens(this Node node, bool complete = false) => node.Scene.Tweens.Kill(node, complete);

    internal static Tween Animate<TNode, TValue>(
        this TNode node, TValue end, float seconds, Ease ease, Func<TNode, TValue> read, Action<TNode, TValue, TValue, float> write)
        where TNode : Node => node.Scene.Tweens.Play(new PropertyTween<TNode, TValue>(node, end, seconds, ease, read, write));

    static float Swing(float t, float swings) => MathF.Sin(t * MathF.Max(swings, 1) * MathF.PI) * (1 - t);

    static Vector3 Jitter(float t, float swings) => new(Swing(t, swings), -Swing(t, swings * 1.3f), Swing(t, swings * 0.8f));
}
