namespace Stonemile.Pilot;

// Arrows that point to a spot, as the camera sees them.
public static partial class CrowdCheck
{
    /// <summary>An arrow may have this share of the corners of its shaft behind or inside something.</summary>
    const float PointerBuried = 0.2f;

    /// <summary>Above this height in the arrow's own space lies its shaft: its head may touch what it points at, as the rock that is to
    /// be pushed.</summary>
    const float AboveTheTip = 0.6f;

    /// <summary>
    /// Arrows bobbing over a spot to come to that are drawn half in what stands there, as the one that says where to hit from in the
    /// iceberg's foot: looked for along rays from the eye to the arrow's corners, against every shape as it is drawn.
    /// </summary>
    public static IEnumerable<string> PointersBuriedInWhatIsDrawn(GameDriver game)
    {
        var drawn = DrawnCopies(game);
        var eye = game.Scene.Cameras.View.Eye;
        foreach (var (pointer, _, world) in drawn.Where(copy => copy.Mesh == PadArt.PointerArrow))
        {
            var corners = PadArt.PointerArrow.Data.Vertices.Where(vertex => vertex.Position.Y > AboveTheTip)
                .Select(vertex => Vector3.Transform(vertex.Position, world)).Distinct().ToList();
            // The barbs of its head, the corners furthest out at either side: one behind what it points at is half the head sunk in it.
            var widest = PadArt.PointerArrow.Data.Vertices.Max(vertex => MathF.Abs(vertex.Position.X));
            var barbs = PadArt.PointerArrow.Data.Vertices.Where(vertex => MathF.Abs(vertex.Position.X) >= widest - 0.01f)
                .Select(vertex => Vector3.Transform(vertex.Position, world)).Distinct().ToList();
            var behind = new HashSet<string>();
            var hidden = corners.Count(IsHidden);
            if (barbs.Count(IsHidden) is var sunk and > 0)
                yield return $"an arrow's head is drawn sunk, {sunk} of {barbs.Count} of its barbs behind or in {string.Join(", ", behind.Order())}: "
                    + $"over '{Named(pointer.Parent)}' at ({pointer.Position.X:0.0}, {pointer.Position.Z:0.0})";
            else if (hidden > PointerBuried * corners.Count)
                yield return $"an arrow is drawn buried, {hidden} of {corners.Count} of its corners behind or in {string.Join(", ", behind.Order())}: "
                    + $"over '{Named(pointer.Parent)}' at ({pointer.Position.X:0.0}, {pointer.Position.Z:0.0})";

            bool IsHidden(Vector3 corner)
            {
                foreach (var (node, mesh, other) in drawn)
                {
                    if (node == pointer || mesh.Surface == Surface.Effect || !PassesNear(eye, corner, mesh, other, out var toLocal))
                        continue;
                    if (CrossingsAlong(mesh, Vector3.Transform(eye, toLocal), Vector3.Transform(corner, toLocal)).Any())
                    {
                        behind.Add(Named(node));
                        return true;
                    }
                }
                return false;
            }
        }
    }

    /// <summary>How a flaw of an arrow that points beside the ball it means begins.</summary>
    public const string PointerBesideTheBallFlaw = "an arrow that means the ball points beside it";

    /// <summary>How far from the ball's outline on the screen an arrow's tip may end, as a share of its drawn radius.</summary>
    const float TipOffTheBall = 0.1f;

    /// <summary>
    /// An arrow that bobs by the ball, as the one of a quest to move it, has its tip on the ball as drawn: hung over the ground beside
    /// its flank it pointed at bare sand, and read as meaning nothing there.
    /// </summary>
    public static IEnumerable<string> PointersBesideTheBall(GameDriver game)
    {
        if (BallDrawn(game) is not (var ball, var middle, var radius))
            yield break;
        var screen = game.Engine.Screen;
        foreach (var (pointer, _, world) in DrawnCopies(game).Where(copy => copy.Mesh == PadArt.PointerArrow))
        {
            var tip = Vector3.Transform(Vector3.Zero, world);
            if (Vector2.Distance(tip.XZ(), ball.XZ()) > 2 * RockView.BallRadius)
                continue;
            var off = Vector2.Distance(screen.FromWorld(tip), middle) - radius;
            if (off > TipOffTheBall * radius)
                yield return $"{PointerBesideTheBallFlaw}, its tip {off / radius:0.00} of the ball's radius off its outline";
        }
    }

    /// <summary>How a flaw of a guide that hugs the ball on its way round to the spot to push it from begins.</summary>
    public const string GuideHugsTheBallFlaw = "a guide's arrows curl close round the ball";

    /// <summary>
    /// A guide to the spot behind the ball, where the player pushes it from, that leads round the ball close under its flank: its
    /// arrows run in under the ball's outline, curl under it and back up its side, and read as a tangle, not a way. Short of its last
    /// steps, each mark keeps a mark's width clear of the ball's edge on the ground.
    /// </summary>
    public static IEnumerable<string> GuidesHuggingTheBall(GameDriver game)
    {
        if (game.Scene.FindAll<Rock>().FirstOrDefault() is not { } rock || !rock.View.ballMesh.IsShown)
            yield break;
        var middle = rock.View.Position.XZ();
        var drawn = new DrawList();
        drawn.Gather(game.Scene, game.Engine.Screen.Pixels.X / game.Engine.Screen.Pixels.Y);
        foreach (var line in game.Scene.Root.Descendants().OfType<Line>()
            .Where(line => line is { IsShown: true, MarkSpacing: > 0 } && line.Piece == Effects.Chevron))
        {
            var end = (line.EndNode?.Position ?? line.End).XZ();
            if (Vector2.Distance(end, middle) > 2 * RockView.BallRadius)
                continue;
            var nearest = drawn.Batches.Where(batch => batch.Mesh == line.Piece).SelectMany(batch => batch.Opaque.Concat(batch.Translucent))
                .Where(piece => piece.Tint.A >= 0.25f).Select(piece => Vector3.Transform(new Vector3(0, 0, 0.5f), piece.World).XZ())
                .Where(at => Vector2.Distance(at, end) > line.MarkSpacing + line.Width)
                .Select(at => Vector2.Distance(at, middle)).DefaultIfEmpty(float.MaxValue).Min();
            if (nearest < RockView.BallRadius + line.Width)
                yield return $"{GuideHugsTheBallFlaw}, a mark {nearest - RockView.BallRadius:0.00} m from its edge on the way round";
        }
    }

    /// <summary>The name of the nearest of a node and its parents that has one.</summary>
    static string Named(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Name != "")
                return node.Name;
        }
        return "something";
    }
}
