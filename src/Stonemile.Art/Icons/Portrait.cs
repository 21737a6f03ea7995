/*
 * Renders models into icon bitmaps in software. When a sprite is baked, Of builds the node tree,
 * Collect flattens it into a list of lit corners in view space, Rasterize fits and fills the
 * triangles by depth, and Outlined rings the result with ink before the pen stretches it over the
 * icon. Three corners in a row make one triangle, so the order of that list must be kept.
 */
namespace Stonemile.Art;

/// <summary>Icons made from models, so that a worker or a prop looks the same on a panel as in the world.</summary>
public static class Portrait
{
    /// <summary>
    /// Both are shares of the bitmap's side. The margin must stay the larger, or the outline runs
    /// off the edge: at 202 pixels they are about 12 and 7.
    /// </summary>
    const float Margin = 0.06f, OutlineShare = 0.035f;

    /// <summary>
    /// In view space, from the upper left and the viewer's side, so turning a model does not turn
    /// its light.
    /// </summary>
    static readonly Vector3 Light = Vector3.Normalize(new(-0.5f, 0.7f, -0.6f));

    /// <summary>The model, at rest, fitted into an icon. At yaw 180 a figure faces the viewer; at 0 a building does.</summary>
    /// <param name="topShare">Below 1, shows only that much of its height from the top: a bust.</param>
    public static Sprite Of(string name, Func<Node> build, float yaw = 160, float pitch = 14, float topShare = 1) =>
        Pen.Sprite(name, 100, 100, pen =>
    {
        var view = Matrix4x4.CreateRotationY(yaw * Geometry.Radians) * Matrix4x4.CreateRotationX(-pitch * Geometry.Radians);
        var corners = new List<(Vector3 At, Color Color)>();
        Collect(build(), view, corners);
        // Twice the pixels the icon will cover, as the rasterizer leaves hard edges that the
        // scaling down softens; the 2 keeps the size above zero at tiny scales.
        pen.Pixels(Rasterize(corners, (int)(200 * pen.PixelsPerUnit) + 2, topShare));
    });

    public static Sprite Of(string name, Mesh mesh, Color? tint = null, float yaw = 20, float pitch = 20) =>
        Of(name, () => new Model(mesh) { Tint = tint ?? Color.White }, yaw, pitch);

    /// <summary>
    /// The head and shoulders of a figure, with whatever <paramref name="dress"/> puts on it; with a <paramref name="topShare"/> of
    /// 1, the whole figure.
    /// </summary>
    public static Sprite OfFigure(string name, Color clothes, Action<Figure> dress, int variant = 0, float topShare = 0.76f) =>
        Of(name, () =>
    {
        // Runs at each bake, so dress must be able to repeat its work on a new figure.
        var figure = new Figure(clothes, Clips.Idling, variant);
        dress(figure);
        return figure;
    }, pitch: 4, topShare: topShare);

    static void Collect(Node node, Matrix4x4 parent, List<(Vector3, Color)> corners)
    {
        var world = DrawList.Compose(node.LocalPosition, node.LocalRotation, node.LocalScale) * parent;
        if (node is Model { Mesh.Data: var mesh } model)
        {
            foreach (var vertex in mesh.Indices.Select(i => mesh.Vertices[i]))
            {
                var color = new Color((vertex.Color & 255) / 255f, (vertex.Color >> 8 & 255) / 255f, (vertex.Color >> 16 & 255) / 255f);
                // Runs from 0.6 facing away from the light, through 0.84 side on, to 1.08 facing
                // it.
                var lit = 0.84f + 0.24f * Vector3.Dot(Vector3.TransformNormal(vertex.Normal, world).Normalized(), Light);
                // The tint colours only vertices whose finish has a low byte above zero; the
                // others keep their own colour.
                corners.Add((Vector3.Transform(vertex.Position, world), ((vertex.Finish & 255) > 0 ? color * model.Tint : color)
                    .Shade(lit)));
            }
        }
        foreach (var child in node.Children.Where(child => child.ActiveSelf))
            Collect(child, world, corners);
    }

    static Bitmap Rasterize(List<(Vector3 At, Color Color)> corners, int size, float topShare)
    {
        var (low, high) = (corners.Min(c => c.At.Y), corners.Max(c => c.At.Y));
        // With a topShare of 0.76, a figure from 0 to 2 is cut at 0.48. The width is then measured
        // above the cut only, so hidden parts do not shrink the bust.
        low = float.Lerp(high, low, topShare);
        var (left, right) = (corners.Where(c => c.At.Y >= low).Min(c => c.At.X), corners.Where(c => c.At.Y >= low).Max(c => c.At.X));
        var scale = size * (1 - 2 * Margin) / MathF.Max(right - left, high - low);
        var lastRow = Math.Min((int)(size / 2f + (high - low) / 2 * scale), size - 1);

        var (colors, depths) = (new Color?[size * size], Enumerable.Repeat(float.MaxValue, size * size).ToArray());
        foreach (var face in corners.Chunk(3))
        {
            var (a, b, c) = (ToPixel(face[0].At), ToPixel(face[1].At), ToPixel(face[2].At));
            // Twice the signed area. Triangles that face away or have no area are not above zero
            // and get skipped, which also keeps the division below from zero.
            var (min, max, area) = (Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)), Cross(b - a, c - a));
            for (var y = Math.Max((int)min.Y, 0); area > 0 && y <= Math.Min(max.Y, lastRow); y++)
            {
                for (var x = Math.Max((int)min.X, 0); x <= Math.Min(max.X, size - 1); x++)
                {
                    var p = new Vector2(x, y);
                    // Each corner's share of the pixel, summing to 1; the small tolerance below
                    // keeps rounding from opening gaps between neighbouring triangles.
                    var weights = new Vector3(Cross(c - b, p - b), Cross(a - c, p - c), Cross(b - a, p - a)) / area;
                    var depth = Vector3.Dot(weights, new(face[0].At.Z, face[1].At.Z, face[2].At.Z));
                    if (weights is { X: >= -1e-4f, Y: >= -1e-4f, Z: >= -1e-4f } && depth < depths[y * size + x])
                        (depths[y * size + x], colors[y * size + x]) = (depth, Blend(face, weights));
                }
            }
        }
        return Outlined(colors, size);

        Vector2 ToPixel(Vector3 at) => new Vector2(at.X - (left + right) / 2, (low + high) / 2 - at.Y) * scale + new Vector2(size / 2f);
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Two steps give the weighted mean: for weights 0.2, 0.3 and 0.5, the first mixes 0.6 of the
    /// second colour into the first, and the next goes halfway to the third.
    /// </summary>
    static Color Blend((Vector3 At, Color Color)[] face, Vector3 weights) =>
        Color.Lerp(Color.Lerp(face[0].Color, face[1].Color, weights.Y / MathF.Max(weights.X + weights.Y, 1e-6f)), face[2].Color, weights.Z);

    static Bitmap Outlined(Color?[] colors, int size)
    {
        // Sixteen directions at full reach, then the same at half, so that thin parts are not
        // stepped over.
        var reach = Enumerable.Range(0, 32).Select(i => Geometry.Heading(22.5f * i) * size * OutlineShare / (1 + i / 16)).ToArray();
        var pixels = new byte[size * size * 4];
        for (var i = 0; i < colors.Length; i++)
        {
            // Tests the untouched colours and writes elsewhere, so ink never spreads from ink;
            // other pixels stay transparent.
            if ((colors[i] ?? (IsNearShape(i % size, i / size) ? Palette.Ink : null)) is { } color)
                (pixels[4 * i], pixels[4 * i + 1], pixels[4 * i + 2], pixels[4 * i + 3]) = (Color.ToByte(color.R), Color.ToByte(color.G),
                    Color.ToByte(color.B), 255);
        }
        return new(size, size, pixels);

        bool IsNearShape(int x, int y)
        {
            foreach (var offset in reach)
            {
                if (colors[Math.Clamp(y + (int)offset.Z, 0, size - 1) * size + Math.Clamp(x + (int)offset.X, 0, size - 1)] is not null)
                    return true;
            }
            return false;
        }
    }
}
