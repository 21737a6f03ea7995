namespace Stonemile.Game.World;

/// <summary>
/// The ground that a thing standing in the way covers and hides from the game's camera, which looks over it toward +z: its footprint,
/// and a strip just beyond it, as deep as its top throws its sight-line. A guide keeps off it where it can, so that no arrow runs in
/// under an awning, behind a column or against a crate.
/// </summary>
public sealed class GroundBehind : Component
{
    protected override void OnCreate()
    {
        if (Node is not Model { Mesh: var mesh } model)
            return;
        var (scale, rotation) = (model.WorldScale, model.Rotation);
        var (top, left, right, back, front) = (0f, float.MaxValue, float.MinValue, float.MinValue, float.MaxValue);
        foreach (var vertex in mesh.Data.Vertices)
        {
            var point = Vector3.Transform(vertex.Position * scale, rotation);
            (top, left, right, back, front) = (MathF.Max(top, point.Y), MathF.Min(left, point.X), MathF.Max(right, point.X),
                MathF.Max(back, point.Z), MathF.Min(front, point.Z));
        }
        // The ground it stands on, which arrows laid against it would read as running into.
        var (centre, half) = (model.Position.XZ() + new Vector2(left + right, front + back) / 2, new Vector2(right - left, back - front) / 2);
        var reach = MathF.Min(half.X, half.Y);
        var along = half.X > half.Y ? new Vector2(half.X - reach, 0) : new Vector2(0, half.Y - reach);
        Scene.Physics.Paths.AddShade(centre - along, centre + along, reach + Landscape.ShadeMargin);
        var depth = top * Landscape.HiddenGroundPerHeight;
        if (depth <= 0)
            return;
        // The arrows are as wide as twice the margin, and keep that far off it.
        var at = model.Position.XZ() + new Vector2(0, back + depth / 2);
        Scene.Physics.Paths.AddShade(at + new Vector2(left, 0), at + new Vector2(right, 0), depth / 2 + Landscape.ShadeMargin);
    }
}
