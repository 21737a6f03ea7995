namespace Stonemile.Game.World;

/// <summary>
/// The ground that a thing standing in the way hides from the game's camera, which looks over it toward +z: a strip just beyond it,
/// as deep as its top throws its sight-line. A guide keeps off it where it can, so that no arrow runs in under an awning or behind a
/// column.
/// </summary>
public sealed class GroundBehind : Component
{
    protected override void OnCreate()
    {
        if (Node is not Model { Mesh: var mesh } model)
            return;
        var (scale, rotation) = (model.WorldScale, model.Rotation);
        var (top, left, right, back) = (0f, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var vertex in mesh.Data.Vertices)
        {
            var point = Vector3.Transform(vertex.Position * scale, rotation);
            (top, left, right, back) = (MathF.Max(top, point.Y), MathF.Min(left, point.X), MathF.Max(right, point.X), MathF.Max(back, point.Z));
        }
        var depth = top * Landscape.HiddenGroundPerHeight;
        if (depth <= 0)
            return;
        // The arrows are as wide as twice the margin, and keep that far off it.
        var at = model.Position.XZ() + new Vector2(0, back + depth / 2);
        Scene.Physics.Paths.AddShade(at + new Vector2(left, 0), at + new Vector2(right, 0), depth / 2 + Landscape.ShadeMargin);
    }
}
