namespace Stonemile.Pilot;

// Ropes and beams as they are drawn through the air.
public static partial class ScreenCheck
{
    /// <summary>A rope or beam stretched straight through the air for longer than this, in metres, looks drawn with a ruler.</summary>
    const float LongestStraightInTheAir = 15;

    /// <summary>
    /// Straight pieces of ropes and beams, as they are drawn, that hang high in the air for a long way and come into the picture from
    /// beyond its edge: a taut thread from nowhere across the screen.
    /// </summary>
    static IEnumerable<string> LinesFromBeyond(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var lines = game.Scene.Root.Descendants().OfType<Line>().Where(line => line.IsShown).ToList();
        var meshes = lines.Select(line => line.Piece).ToHashSet();
        var drawn = new DrawList();
        drawn.Gather(game.Scene, screen.Pixels.X / screen.Pixels.Y);
        var inSight = new Rect(default, screen.Size);
        foreach (var batch in drawn.Batches.Where(batch => meshes.Contains(batch.Mesh)))
        {
            foreach (var piece in batch.Opaque.Concat(batch.Translucent))
            {
                var (from, to) = (piece.World.Translation, Vector3.Transform(Vector3.UnitZ, piece.World));
                if (from.DistanceTo(to) > LongestStraightInTheAir && MathF.Min(from.Y, to.Y) > 1
                    && inSight.Contains(screen.FromWorld(from)) != inSight.Contains(screen.FromWorld(to)))
                    yield return $"a line runs {from.DistanceTo(to):0} m through the air from off screen: " +
                        $"'{lines.First(line => line.Piece == batch.Mesh).Parent?.Name}' from {from:0.#} to {to:0.#}";
            }
        }
    }

    /// <summary>How a flaw of a rope that comes into the picture from beyond its edge begins.</summary>
    public const string RopeFromBeyondFlaw = "a rope comes into the picture from beyond its edge";

    /// <summary>
    /// Ropes with one end in the picture and the other beyond its edge: a rope drawn across the screen to the rock from nobody in
    /// sight, under the HUD's cards on its way, reads as a thread left lying, whatever holds it out there.
    /// </summary>
    static IEnumerable<string> RopesFromBeyond(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var inSight = new Rect(default, screen.Size);
        foreach (var line in game.Scene.Root.Descendants().OfType<Line>().Where(line => line.IsShown && line.Piece == Effects.Cord))
        {
            if (line.StartNode is not { } start || line.EndNode is not { } end)
                continue;
            if (inSight.Contains(screen.FromWorld(start.Position)) != inSight.Contains(screen.FromWorld(end.Position)))
                yield return $"{RopeFromBeyondFlaw}: of '{Named(line)}', from ({start.Position.X:0}, {start.Position.Z:0}) to "
                    + $"({end.Position.X:0}, {end.Position.Z:0})";
        }
    }

    /// <summary>How a flaw of a rope drawn under the HUD's cards begins.</summary>
    public const string RopeUnderTheHudFlaw = "a rope drawn under the HUD's cards";

    /// <summary>How many points along each drawn piece of a rope are looked at for the HUD over them.</summary>
    const int RopePoints = 16;

    /// <summary>
    /// Ropes of the world that the picture draws under the HUD's cards and pills: one that runs in under a card ends there in the
    /// picture, as if whatever holds it lay under the card, and the eye follows it across the screen to nothing.
    /// </summary>
    static IEnumerable<string> RopesUnderTheHud(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var pieces = Drawn(screen);
        if (pieces.Any(piece => piece.Kind == Kind.Curtain))
            yield break;
        var hud = pieces.Where(piece => !IsInWorld(piece.Owner) && CanvasOf(piece.Owner).Order == Layers.Hud
            && piece.Kind is Kind.Panel && piece.Opacity >= Opaque).Select(piece => piece.Rect).ToList();
        var ropes = game.Scene.Root.Descendants().OfType<Line>().Where(line => line.IsShown && line.Piece == Effects.Cord).ToList();
        if (ropes.Count == 0 || hud.Count == 0)
            yield break;
        var drawn = new DrawList();
        drawn.Gather(game.Scene, screen.Pixels.X / screen.Pixels.Y);
        var under = new HashSet<string>();
        foreach (var batch in drawn.Batches.Where(batch => batch.Mesh == Effects.Cord))
        {
            foreach (var piece in batch.Opaque.Concat(batch.Translucent))
            {
                var (from, to) = (screen.FromWorld(piece.World.Translation), screen.FromWorld(Vector3.Transform(Vector3.UnitZ, piece.World)));
                for (var i = 0; i <= RopePoints; i++)
                {
                    var at = Vector2.Lerp(from, to, i / (float)RopePoints);
                    if (hud.Find(card => card.Contains(at)) is { Size.X: > 0 } card)
                    {
                        under.Add($"{RopeUnderTheHudFlaw}: at ({at.X:0}, {at.Y:0}), under the card at ({card.Min.X:0}, {card.Min.Y:0})");
                        break;
                    }
                }
            }
        }
        foreach (var flaw in under.Take(1))
            yield return flaw;
    }

    /// <summary>The name of the nearest of a node's parents that has one.</summary>
    static string Named(Node node)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            if (!string.IsNullOrEmpty(parent.Name))
                return parent.Name;
        }
        return "";
    }

    /// <summary>How a flaw of a rope drawn through the road's fence begins.</summary>
    public const string RopeThroughTheFenceFlaw = "a rope drawn through the road's fence";

    /// <summary>
    /// How near, in metres, a rope must pass a rail or a post of the fence where the picture draws the one across the other to be
    /// seen strung through it: further off, it runs well before or behind it, and reads so.
    /// </summary>
    const float ThroughTheFence = 1.5f;

    /// <summary>How high the rails' tops and the posts' caps stand over the ground; the anchors at the rails' ends stand taller.</summary>
    const float RailTop = 0.6f, PostTop = 0.65f, AnchorTop = 1.15f;

    /// <summary>
    /// Ropes, as the picture draws them, crossing a rail of the road or one of its posts from near enough to be read as strung through
    /// the railing: one who hauls from outside the fence at what stands inside it draws his rope through it.
    /// </summary>
    static IEnumerable<string> RopesThroughTheFence(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var inSight = new Rect(default, screen.Size);
        var ropes = game.Scene.Root.Descendants().OfType<Line>().Where(line => line.IsShown && line.Piece == Effects.Cord).ToList();
        if (ropes.Count == 0)
            return [];
        var fences = game.Scene.Root.Descendants().OfType<RoadRails>().ToList();
        var rails = fences.SelectMany(rails => rails.Rails).Where(rail => rail.IsShown)
            .Select(rail => rail.Mesh.Data.Vertices.Select(vertex => rail.ToWorld(vertex.Position)).ToList())
            .Select(points => (Min: points.Aggregate(Vector3.Min), Max: points.Aggregate(Vector3.Max)))
            .Where(box => MathF.Max(box.Max.X - box.Min.X, box.Max.Z - box.Min.Z) > 0.5f)
            .Select(box =>
            {
                var (middle, size) = (((box.Min + box.Max) / 2).WithY(RailTop), box.Max - box.Min);
                var half = size.X > size.Z ? new Vector3(size.X / 2, 0, 0) : new Vector3(0, 0, size.Z / 2);
                return (What: "a rail", From: middle - half, To: middle + half);
            });
        var posts = fences.SelectMany(rails => rails.Posts).Where(post => post.Model.IsShown)
            .Select(post => (What: "a post", From: post.Model.Position, To: post.Model.Position
                + Vector3.UnitY * (post.Radius > 0.15f ? AnchorTop : PostTop)));
        var fence = rails.Concat(posts).ToList();
        var meshes = ropes.Select(line => line.Piece).ToHashSet();
        var drawn = new DrawList();
        drawn.Gather(game.Scene, screen.Pixels.X / screen.Pixels.Y);
        var found = new List<string>();
        foreach (var batch in drawn.Batches.Where(batch => meshes.Contains(batch.Mesh)))
        {
            foreach (var piece in batch.Opaque.Concat(batch.Translucent))
            {
                var (from, to) = (piece.World.Translation, Vector3.Transform(Vector3.UnitZ, piece.World));
                foreach (var (what, start, end) in fence)
                {
                    var crossing = Crossing(screen.FromWorld(from), screen.FromWorld(to), screen.FromWorld(start), screen.FromWorld(end));
                    if (crossing is not var (t, u))
                        continue;
                    var (rope, at) = (Vector3.Lerp(from, to, t), Vector3.Lerp(start, end, u));
                    if (rope.DistanceTo(at) < ThroughTheFence && inSight.Contains(screen.FromWorld(at)))
                        found.Add($"{RopeThroughTheFenceFlaw}: {what} at ({at.X:0}, {at.Z:0})");
                }
            }
        }
        return found.Distinct();
    }

    /// <summary>Where along each of two segments they cross, as shares of their lengths; none where they do not cross.</summary>
    static (float, float)? Crossing(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var (r, s) = (b - a, d - c);
        var denominator = r.X * s.Y - r.Y * s.X;
        if (MathF.Abs(denominator) < 1e-6f)
            return null;
        var (t, u) = (((c.X - a.X) * s.Y - (c.Y - a.Y) * s.X) / denominator, ((c.X - a.X) * r.Y - (c.Y - a.Y) * r.X) / denominator);
        return t is >= 0 and <= 1 && u is >= 0 and <= 1 ? (t, u) : null;
    }
}
