/*
 * Turns shapes into polygons and passes them to AddFace, which writes them to the mesh. Balls,
 * cylinders and rings go through Lathe, which sweeps a profile about y; boxes and prisms go
 * through Loft, which joins rings of corners. A shape that must be moved first is drawn with a
 * copy from At or Turned, which adds to the same mesh, and the method then returns this, so that a
 * chain goes on from the caller's place. The order of corners decides which way a face looks.
 */
namespace Stonemile.Art;

public sealed partial class MeshKit
{
    /// <summary>Turns a profile about y. Give it from the bottom up; a radius of 0 closes an end.</summary>
    public MeshKit Lathe(Paint paint, int sides, params (float Radius, float Y)[] profile)
    {
        // The larger of width and height stands for the whole shape, so that its faces fall on the
        // same side of SmallestCaster.
        var size = MathF.Max(2 * profile.Max(p => p.Radius), profile.Max(p => p.Y) - profile.Min(p => p.Y));
        for (var ring = 0; ring + 1 < profile.Length; ring++)
        {
            for (var side = 0; side < sides; side++)
            {
                // Corners sit half a step off heading 0, as in Disc, so that a cylinder's ends
                // meet its wall: 4 sides put them at 45, 135, 225 and 315 degrees.
                var (a, b) = (Geometry.Heading(360f * (side + 0.5f) / sides), Geometry.Heading(360f * (side + 1.5f) / sides));
                AddFace(paint, [Point(ring, a), Point(ring, b), Point(ring + 1, b), Point(ring + 1, a)],
                    isSmooth ? [Normal(ring, a), Normal(ring, b), Normal(ring + 1, b), Normal(ring + 1, a)] : [], size);
            }
        }
        return this;

        Vector3 Point(int ring, Vector3 outward) => outward * profile[ring].Radius + Vector3.UnitY * profile[ring].Y;

        // Takes the slope between the rings below and above and turns it a quarter; an end ring
        // stands in for its own missing neighbour. At radius 0 the outward part is only 0.001, so
        // a ball's pole points almost straight up or down whichever side asks.
        Vector3 Normal(int ring, Vector3 outward)
        {
            var (below, above) = (profile[Math.Max(ring - 1, 0)], profile[Math.Min(ring + 1, profile.Length - 1)]);
            return outward * (profile[ring].Radius == 0 ? 0.001f : above.Y - below.Y) + Vector3.UnitY * (below.Radius - above.Radius);
        }
    }

    /// <summary>Stands on the origin.</summary>
    public MeshKit Cylinder(Paint paint, float radius, float height, int sides = 8, float? topRadius = null)
    {
        Lathe(paint, sides, (radius, 0), (topRadius ?? radius, height));
        // With a top radius of 0, as from Cone, this disc has no area and AddFace drops it.
        At(0, height, 0).Disc(paint, topRadius ?? radius, sides);
        Turned(0, 0, 180).Disc(paint, radius, sides);
        return this;
    }

    public MeshKit Cone(Paint paint, float radius, float height, int sides = 8) => Cylinder(paint, radius, height, sides, topRadius: 0);

    /// <summary>A flat circle that faces up.</summary>
    public MeshKit Disc(Paint paint, float radius, int sides = 16) =>
        Face(paint, [.. Enumerable.Range(0, sides).Select(i => Geometry.Heading(360f * (i + 0.5f) / sides) * radius)]);

    /// <summary>A flat ring that faces up.</summary>
    public MeshKit Ring(Paint paint, float innerRadius, float outerRadius, int sides = 24) =>
        Lathe(paint, sides, (outerRadius, 0), (innerRadius, 0));

    /// <summary>Centred on the origin.</summary>
    public MeshKit Ball(Paint paint, float radius, int sides = 8) => Lathe(paint, sides, Arc(radius, -90, 90, Math.Max(3, sides * 2 / 3)));

    /// <summary>The upper half of a ball.</summary>
    public MeshKit Dome(Paint paint, float radius, int sides = 8) => Lathe(paint, sides, Arc(radius, 0, 90, Math.Max(2, sides / 3)));

    /// <summary>A ring with a round section, lying flat.</summary>
    public MeshKit Torus(Paint paint, float radius, float thickness, int sides = 10) =>
        Lathe(paint, sides, [.. Arc(thickness, -180, 180, 4).Select(p => (radius + p.Radius, p.Y))]);

    /// <summary>A cylinder between two points.</summary>
    public MeshKit Rod(Paint paint, Vector3 from, Vector3 to, float radius, int sides = 5, float? endRadius = null)
    {
        // The cylinder rises along y, so the pitch lays it along z, which the rotation before it
        // points at the far end.
        At(from).Transformed(Matrix4x4.CreateFromQuaternion(Geometry.LookRotation(to - from))).Turned(pitch: 90)
            .Cylinder(paint, radius, from.DistanceTo(to), sides, endRadius);
        return this;
    }

    /// <summary>Centred on the origin. A bevel cuts the upright edges and those of the top.</summary>
    public MeshKit Box(Paint paint, float sizeX, float sizeY, float sizeZ, float bevel = 0)
    {
        var (x, y, z) = (sizeX / 2, sizeY / 2, sizeZ / 2);
        return bevel == 0 ? Loft(paint, Corners(-y, 0), Corners(y, 0)) : Loft(paint, Corners(-y, 0), Corners(y - bevel, 0),
            Corners(y, bevel));

        Vector3[] Corners(float height, float inset)
        {
            // A bevel of 0.06 cuts 0.06 off the upright edges, and 0.024 at the top, where the
            // ring is also 0.06 further in. The top's corners cross once 1.4 times the bevel
            // exceeds half the width or depth.
            var (w, d, cut) = (x - inset, z - inset, bevel - inset * 0.6f);
            return bevel == 0
                ? [new(-w, height, d), new(w, height, d), new(w, height, -d), new(-w, height, -d)]
                : [new(-w + cut, height, d), new(w - cut, height, d), new(w, height, d - cut), new(w, height, -d + cut),
                    new(w - cut, height, -d), new(-w + cut, height, -d), new(-w, height, -d + cut), new(-w, height, d - cut)];
        }
    }

    /// <summary>A box that stands on the origin.</summary>
    public MeshKit Block(Paint paint, float sizeX, float sizeY, float sizeZ, float bevel = 0)
    {
        At(0, sizeY / 2, 0).Box(paint, sizeX, sizeY, sizeZ, bevel);
        return this;
    }

    /// <summary>A convex outline in x and y, given either way round, with a depth along z.</summary>
    public MeshKit Prism(Paint paint, float depth, params (float X, float Y)[] outline)
    {
        // Loft depends on the winding, which callers need not heed here, so the corners come from
        // Polygon and not straight from the outline.
        var points = new Polygon(outline.Select(p => new Vector2(p.X, p.Y))).Points;
        return Loft(paint, [.. points.Select(p => new Vector3(p, -depth / 2))], [.. points.Select(p => new Vector3(p, depth / 2))]);
    }

    /// <summary>A lumpy ball. Detail 0, 1 and 2 give 20, 80 and 320 faces.</summary>
    public MeshKit Rock(Paint paint, float radius, int seed = 0, int detail = 1, float lumpiness = 0.12f)
    {
        // Keeps a roughness that the caller chose and otherwise adds the default one.
        var kit = roughness > 0 ? this : Rough();
        foreach (var (a, b, c) in Icosphere.Faces(detail))
            kit.AddFace(paint, [Lump(a), Lump(b), Lump(c)], isSmooth ? [a, b, c] : [], 2 * radius);
        return this;

        Vector3 Lump(Vector3 p)
        {
            // Numbers the corner by its place on a grid of 101 steps a side (10,201 is 101
            // squared), so that faces which meet there move it equally and the rock stays closed.
            var corner = (int)MathF.Round(p.X * 50) * 10_201 + (int)MathF.Round(p.Y * 50) * 101 + (int)MathF.Round(p.Z * 50);
            return p * radius * (1 + lumpiness * (2 * RandomSource.Hash(corner, seed) - 1));
        }
    }

    /// <summary>Joins convex rings with equally many corners, each clockwise as seen from the next, and closes both ends.</summary>
    public MeshKit Loft(Paint paint, params Vector3[][] rings)
    {
        var all = rings.SelectMany(ring => ring).ToList();
        // A cube of 0.3 gives 0.3 * 1.732 * 0.8 = 0.416, just too small for the cheap shadow at
        // scale 1.
        var size = (all.Aggregate(Vector3.Max) - all.Aggregate(Vector3.Min)).Length() * 0.8f;
        for (var r = 0; r + 1 < rings.Length; r++)
        {
            for (var i = 0; i < rings[r].Length; i++)
            {
                var next = (i + 1) % rings[r].Length;
                AddFace(paint, [rings[r][i], rings[r][next], rings[r + 1][next], rings[r + 1][i]], [], size);
            }
        }
        AddFace(paint, rings[^1], [], size);
        // The first ring is reversed so that this end looks away from the shape, as the last ring
        // already does.
        AddFace(paint, [.. Enumerable.Reverse(rings[0])], [], size);
        return this;
    }

    /// <summary>
    /// Gives steps + 1 points, both ends included. Rounding makes the cosine at 90 degrees exactly
    /// 0, which Lathe tests for and which lets AddFace see the corners at a pole as equal.
    /// </summary>
    static (float Radius, float Y)[] Arc(float radius, float fromDegrees, float toDegrees, int steps) =>
        [.. Enumerable.Range(0, steps + 1)
            .Select(i => MathF.SinCos(float.Lerp(fromDegrees, toDegrees, (float)i / steps) * Geometry.Radians))
            .Select(angle => (MathF.Round(angle.Cos, 5) * radius, angle.Sin * radius))];
}
