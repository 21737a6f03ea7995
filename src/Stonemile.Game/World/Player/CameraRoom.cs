namespace Stonemile.Game.World;

/// <summary>
/// Finds how far the game's camera leans from the player so that a great body, the rock, the iceberg or a boss, stands whole in the
/// room that the HUD's cards, pills and buttons and a docked panel leave on the screen, with the player in that room too: what he and
/// his crews work at is then seen beside the panel about them, not under it nor cut by the screen's edge.
/// </summary>
public static class CameraRoom
{
    /// <summary>Higher than this over its ground a body stands up; lower it lies flat as the ground does, and may lie under the HUD.
    /// </summary>
    const float StandsUp = 0.3f;

    /// <summary>How tall and how wide the player stands, in metres, as much of him as must be seen.</summary>
    const float PlayerHeight = 2.4f, PlayerHalfWidth = 0.5f;

    /// <summary>The steps of the search, in metres.</summary>
    const float Step = 1;

    /// <summary>The room, in canvas units, that a body keeps from the HUD and the screen's edge.</summary>
    const float Air = 8;

    /// <summary>How much worse a point of the player under the HUD is than one of the body: he stays in sight first.</summary>
    const float PlayerWeight = 8;

    /// <summary>How a head of a crew is taken, in metres: this high over the figure's feet, and this wide about it.</summary>
    const float HeadHeight = 1.6f, HeadHalf = 0.4f;

    /// <summary>
    /// How much wider than the game's own the view may grow, each tried in turn while none narrower frames everyone: from a crew's pad
    /// with its panel docked, the room left of the panel may be too small for the body, the crew and the player at once.
    /// </summary>
    static readonly float[] Widenings = [1, 1.15f, 1.3f, 1.45f];

    /// <summary>A lean that leaves this little of them under the HUD frames them.</summary>
    const float Fits = 0.02f;

    /// <summary>
    /// The lean nearest to the one preferred, and the camera's distance, that bring the bodies' shown models, the crews' heads and the
    /// player clear of the HUD and within the screen, searched out to a reach across and along the ground and in a view widened only
    /// as far as it must be; where none does, the one that leaves least of them under it. The camera's follow glides to it.
    /// </summary>
    /// <param name="besides">What stands with the player and is seen with him, as the cage of a hero that he frees.</param>
    public static (Vector3 Lean, float Distance) Frame(Scene scene, Vector3 player, IReadOnlyList<Node> bodies,
        IReadOnlyList<Node> besides, IReadOnlyList<Vector3> crews, Vector3 preferred, float across, float along)
    {
        var screen = scene.Engine.Screen;
        var framing = PlayerContent.GameCamera;
        if (scene.Find<Hud>() is not { } hud || Box(bodies) is not { } body)
            return (preferred, framing.Distance);
        // The signs that the bodies bear, as a boss's health over it, keep their size on the screen wherever they are drawn.
        var signs = new List<(Vector3 At, Rect Box)>();
        foreach (var sign in bodies.SelectMany(body => body.Descendants().OfType<WorldCanvas>()))
        {
            if (sign.IsShown && sign.Children.OfType<Widget>().FirstOrDefault(child => child.IsShown) is { } content)
                signs.Add((sign.Position, content.ScreenRect.Moved(-(screen.FromWorld(sign.Position) + sign.Nudge))));
        }
        var aspect = screen.Pixels.X / screen.Pixels.Y;
        var cover = hud.Cover;
        var room = new Rect(default, screen.Size).Grown(-Air);
        Span<Vector3> bodyCorners = stackalloc Vector3[8];
        for (var corner = 0; corner < 8; corner++)
        {
            bodyCorners[corner] = new((corner & 1) == 0 ? body.Min.X : body.Max.X, (corner & 2) == 0 ? body.Min.Y : body.Max.Y,
                (corner & 4) == 0 ? body.Min.Z : body.Max.Z);
        }
        // He and the plate of the pad that he may stand on.
        Span<Vector3> playerCorners =
        [
            player - PadArt.Radius * Vector3.UnitX, player + PadArt.Radius * Vector3.UnitX,
            player - PadArt.Radius * Vector3.UnitZ, player + PadArt.Radius * Vector3.UnitZ,
            player + new Vector3(-PlayerHalfWidth, PlayerHeight, 0), player + new Vector3(PlayerHalfWidth, PlayerHeight, 0),
        ];
        Span<Vector3> besideCorners = stackalloc Vector3[Box(besides) is null ? 0 : 8];
        if (Box(besides) is { } beside)
        {
            for (var corner = 0; corner < 8; corner++)
            {
                besideCorners[corner] = new((corner & 1) == 0 ? beside.Min.X : beside.Max.X,
                    (corner & 2) == 0 ? beside.Min.Y : beside.Max.Y, (corner & 4) == 0 ? beside.Min.Z : beside.Max.Z);
            }
        }
        Span<Vector3> head = stackalloc Vector3[2];
        var (best, bestCost) = ((preferred, framing.Distance), float.PositiveInfinity);
        var (stepsAcross, stepsAlong) = ((int)(across / Step), (int)(along / Step));
        foreach (var widening in Widenings)
        {
            var wide = framing with { Distance = framing.Distance * widening };
            for (var i = -stepsAcross; i <= stepsAcross; i++)
            {
                for (var j = -stepsAlong; j <= stepsAlong; j++)
                {
                    var lean = new Vector3(i * Step, 0, j * Step);
                    var matrix = new View(player + lean, wide).ViewProjection(aspect);
                    var bodyOnScreen = BoxOnScreen(bodyCorners, matrix, screen.Size);
                    foreach (var (at, box) in signs)
                        bodyOnScreen = bodyOnScreen.Union(box.Moved(OnScreen(at, matrix, screen.Size)));
                    var cost = Covered(bodyOnScreen, cover, room)
                        + PlayerWeight * Covered(BoxOnScreen(playerCorners, matrix, screen.Size), cover, room);
                    if (besideCorners.Length > 0)
                        cost += PlayerWeight * Covered(BoxOnScreen(besideCorners, matrix, screen.Size), cover, room);
                    for (var k = 0; k < crews.Count && cost < bestCost; k++)
                    {
                        (head[0], head[1]) = (crews[k] + new Vector3(-HeadHalf, HeadHeight - HeadHalf, 0),
                            crews[k] + new Vector3(HeadHalf, HeadHeight + HeadHalf, 0));
                        cost += Covered(BoxOnScreen(head, matrix, screen.Size), cover, room) / crews.Count;
                    }
                    // Among leans that fit alike, the nearest to the one preferred.
                    cost += Vector3.DistanceSquared(lean, preferred) * 1e-5f;
                    if (cost < bestCost)
                        (best, bestCost) = ((lean, wide.Distance), cost);
                }
            }
            if (bestCost < Fits)
                break;
        }
        return best;
    }

    /// <summary>The box round what the bodies show standing up from their ground, in the world; none if nothing of them is shown.
    /// </summary>
    static (Vector3 Min, Vector3 Max)? Box(IReadOnlyList<Node> bodies)
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        Span<Vector3> corners = stackalloc Vector3[8];
        foreach (var body in bodies)
        {
            var ground = body.Position.Y + StandsUp;
            foreach (var model in body.Descendants().OfType<Model>())
            {
                if (!model.IsShown || model.Tint.A < 0.25f)
                    continue;
                var (low, high) = model.Mesh.Data.Extent;
                var top = float.MinValue;
                for (var corner = 0; corner < 8; corner++)
                {
                    corners[corner] = model.ToWorld(new((corner & 1) == 0 ? low.X : high.X, (corner & 2) == 0 ? low.Y : high.Y,
                        (corner & 4) == 0 ? low.Z : high.Z));
                    top = MathF.Max(top, corners[corner].Y);
                }
                if (top < ground)
                    continue;
                foreach (var corner in corners)
                    (min, max) = (Vector3.Min(min, corner with { Y = MathF.Max(corner.Y, ground) }), Vector3.Max(max, corner));
            }
        }
        return min.X <= max.X ? (min, max) : null;
    }

    static Rect BoxOnScreen(ReadOnlySpan<Vector3> corners, in Matrix4x4 matrix, Vector2 size)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var at = OnScreen(corner, matrix, size);
            (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
        }
        return Rect.Between(min, max);
    }

    /// <summary>Where a point of the world is drawn on a screen of a size, as the screen itself finds it.</summary>
    static Vector2 OnScreen(Vector3 point, in Matrix4x4 matrix, Vector2 size)
    {
        var clip = Vector4.Transform(point, matrix);
        return new Vector2(1 + clip.X / clip.W, 1 - clip.Y / clip.W) * size / 2;
    }

    /// <summary>How much of a box lies under the cover or out of the room, as a share of the box.</summary>
    static float Covered(Rect box, IReadOnlyList<Rect> cover, Rect room)
    {
        var area = MathF.Max(box.Size.X * box.Size.Y, 1);
        var inRoom = box.Intersect(room).Size;
        var covered = area - inRoom.X * inRoom.Y;
        for (var i = 0; i < cover.Count; i++)
        {
            var under = box.Intersect(cover[i].Grown(Air)).Size;
            covered += under.X * under.Y;
        }
        return covered / area;
    }
}
