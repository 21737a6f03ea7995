namespace Stonemile.Game.World;

/// <summary>Something that grows or lies on free ground. With a trunk, the player must walk around it.</summary>
public sealed record Growth(Mesh Mesh, float Height, float Trunk = 0, Color? Tint = null);

/// <summary>What an island is dressed with. List a growth several times to make it more common.</summary>
/// <param name="Detail">Adds one tiny thing, such as a tuft, to the ground itself.</param>
public sealed record Flora(IReadOnlyList<Growth> Coast, IReadOnlyList<Growth> Inland, Action<MeshKit, RandomSource> Detail);

/// <summary>
/// The land and the sea while the scene is built. Features add their buildings and claim the ground they need; whatever is left
/// at the end is planted, so that no island is bare and no tree stands in the way.
/// </summary>
public sealed class Landscape(Scene scene)
{
    const float Spacing = 3.3f, CoastWidth = 5;

    /// <summary>How wide a footpath is laid.</summary>
    public const float PathWidth = 2.6f;

    /// <summary>How much ground north of it a thing hides from the camera, for each unit of its height.</summary>
    internal const float HiddenGroundPerHeight = 0.62f;

    /// <summary>Growth this tall or taller hides what lies under it; a guide's arrows are as wide as twice the margin.</summary>
    const float ShadesFrom = 0.6f;

    internal const float ShadeMargin = 0.45f;

    /// <summary>
    /// The least room between a trunk and any other solid: the player's body and some to spare, so that a gap that looks open lets
    /// him through instead of holding him between the two.
    /// </summary>
    const float Walkway = 2 * PlayerContent.Radius + 0.5f;

    /// <summary>The largest that growth is scaled.</summary>
    const float MostScale = 1.2f;

    readonly Node root = scene.Root.Add(new Node("landscape"));
    readonly List<(Polygon Outline, float Margin)> shores = [];
    readonly List<(Polygon Outline, Flora Flora)> islands = [];
    readonly List<(Vector2 From, Vector2 To, float Radius)> clearings = [];
    readonly List<Solid> solids = [];

    public void AddIsland(Polygon outline, IslandStyle style, Flora flora, bool isWalkable = true)
    {
        root.Add(IslandArt.Create(outline, style));
        shores.Add((outline, IslandArt.BeachWidth));
        islands.Add((outline, flora));
        if (isWalkable)
            scene.Physics.Ground.Add(outline.Grown(-0.6f));
    }

    /// <summary>Something that stands in the sea, with foam around it.</summary>
    public void AddReef(Mesh mesh, Vector2 at, float scale, Color? tint = null)
    {
        root.Add(new Model(mesh) { Tint = tint ?? Color.White }.At(at.OnGround(SeaArt.Level)).Turned(at.X * 37).Scaled(scale));
        shores.Add((Polygon.Ellipse(at, 0.1f, 0.1f, corners: 4), scale));
    }

    /// <summary>Keeps a round piece of ground free of growth, and in view.</summary>
    public void Clear(Vector3 centre, float radius) => Clear(centre, centre, radius);

    public void Clear(Vector3 from, Vector3 to, float radius) => clearings.Add((from.XZ(), to.XZ(), radius));

    public void AddPath(Color color, params Vector3[] points)
    {
        root.Add(Paving.Path([.. points.Select(point => point.XZ())], PathWidth, color));
        for (var i = 1; i < points.Length; i++)
        {
            Clear(points[i - 1], points[i], PathWidth / 2);
            scene.Physics.Paths.AddStreet(points[i - 1].XZ(), points[i].XZ(), PathWidth / 2);
        }
    }

    /// <summary>Scenery that is always there, on ground of its own.</summary>
    public Model AddProp(Mesh mesh, Vector3 at, float clearRadius, Shape? solid = null, float yaw = 0)
    {
        Clear(at, clearRadius);
        var prop = new Model(mesh).At(at).Turned(yaw);
        return root.Add(solid is { } shape ? prop.With(new Solid(shape)).With(new GroundBehind()) : prop.With(new GroundBehind()));
    }

    internal void Dress()
    {
        root.Add(SeaArt.Create(shores));
        solids.AddRange(scene.FindAll<Solid>().Where(solid => !solid.Moves));
        foreach (var (outline, flora) in islands)
        {
            root.Add(Tiles.Strew(outline, 1.5f, at => IsFree(at, 0.2f), flora.Detail));
            for (var x = (int)(outline.Min.X / Spacing); x <= outline.Max.X / Spacing; x++)
            {
                for (var z = (int)(outline.Min.Y / Spacing); z <= outline.Max.Y / Spacing; z++)
                    Plant(outline, flora, new(x * 10_007 + z), new Vector2(x, z) * Spacing);
            }
        }
    }

    void Plant(Polygon outline, Flora flora, RandomSource random, Vector2 cell)
    {
        var at = cell + random.InsideUnitCircle() * Spacing * 0.36f;
        var inland = IsFree(at, 0.9f) ? -outline.SignedDistance(at) : 0;
        // Inland, growth gathers in groves with meadows between them.
        var density = inland < CoastWidth ? 0.75f : 0.42f + 0.3f * MathF.Sin(at.X * 0.23f) * MathF.Sin(at.Y * 0.27f + 1);
        if (inland < 0.9f || random.Range(0f, 1f) > density)
            return;

        var choices = inland < CoastWidth ? flora.Coast : flora.Inland;
        if (Enumerable.Range(0, 3).Select(_ => random.Pick(choices)).FirstOrDefault(HidesNothing) is not { } growth
            || (growth.Trunk > 0 && !TryMakeRoom(ref at, growth.Trunk * MostScale, outline)))
            return;

        var model = root.Add(new Model(growth.Mesh, "growth") { Tint = growth.Tint ?? Color.White }.At(at.OnGround()).Turned(random.Range(0f, 360f))
            .Scaled(random.Range(0.85f, MostScale)));
        if (growth.Trunk > 0)
            solids.Add(model.Attach(new Solid(Shape.Circle(growth.Trunk))));
        // A guide's arrows keep out from under the leaves, and from the ground behind them that the camera cannot see.
        if (growth.Height >= ShadesFrom)
            scene.Physics.Paths.AddShade(at, at + Vector2.UnitY * growth.Height * HiddenGroundPerHeight, Reach(model) + ShadeMargin);

        // Tall growth keeps off the cleared ground both at the far end of what it hides and half way back, under the crown itself and
        // as wide as it spreads: a palm by a path leaned its leaves over a player walking there.
        bool HidesNothing(Growth candidate) =>
            candidate.Height < 1.5f || (IsFree(at + Vector2.UnitY * candidate.Height * HiddenGroundPerHeight, 0.6f)
                && IsFree(at + Vector2.UnitY * candidate.Height * HiddenGroundPerHeight / 2, CrownSpread(candidate.Mesh)));
    }

    /// <summary>
    /// Moves a trunk a little out of a gap too narrow to walk through, between it and another solid, those planted before it included;
    /// false when that takes it onto cleared ground, near the shore or into another gap.
    /// </summary>
    bool TryMakeRoom(ref Vector2 at, float trunk, Polygon outline)
    {
        for (var tries = 0; tries < 3; tries++)
        {
            var (nearest, shortfall) = (default(Solid), 0f);
            foreach (var solid in solids)
            {
                if (trunk + Walkway - solid.DistanceTo(at) is var lacking && lacking > shortfall)
                    (nearest, shortfall) = (solid, lacking);
            }
            if (nearest is null)
                return true;

            var away = at - nearest.Node.Position.XZ();
            at += (away.LengthSquared() > 1e-6f ? Vector2.Normalize(away) : Vector2.UnitX) * (shortfall + 0.05f);
            if (!IsFree(at, 0.9f) || -outline.SignedDistance(at) < 0.9f)
                return false;
        }
        return false;
    }

    /// <summary>How far a crown is taken to spread to either side of the ground it hides: a little short of its leaves' tips, which are thin.</summary>
    static float CrownSpread(Mesh mesh) => 0.6f * mesh.Data.Vertices.Max(vertex => new Vector2(vertex.Position.X, vertex.Position.Z).Length());

    /// <summary>How far a model reaches from its middle over the ground.</summary>
    static float Reach(Model model) =>
        model.Mesh.Data.Vertices.Max(vertex => new Vector2(vertex.Position.X, vertex.Position.Z).Length()) * model.LocalScale.X;

    bool IsFree(Vector2 at, float margin)
    {
        foreach (var (from, to, radius) in clearings)
        {
            if (Vector2.Distance(Geometry.NearestOnSegment(at, from, to), at) < radius + margin)
                return false;
        }
        return true;
    }
}
