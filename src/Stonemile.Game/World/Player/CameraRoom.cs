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

    /// <summary>How wide a spot on the ground is taken about its middle, in metres.</summary>
    const float SpotHalf = 0.3f;

    /// <summary>
    /// How much wider than the game's own the view may grow, each tried in turn while none narrower frames everyone: from a crew's pad
    /// with its panel docked, the room left of the panel may be too small for the body, the crew and the player at once. Past
    /// <see cref="Widest"/> only where a place asks for it, as the market, six stalls wide, does.
    /// </summary>
    static readonly float[] Widenings = [1, 1.15f, 1.3f, 1.45f, 1.6f, 1.75f, 1.9f, 2.05f];

    /// <summary>The widest view tried where a place asks for no other.</summary>
    public const float Widest = 1.45f;

    /// <summary>
    /// How much a pad's plate cut by the screen's edge costs, at its worst, halved: a pad is seen whole, its price with it, or not at
    /// all. Less than a body's or the player's, which are what the view is for.
    /// </summary>
    const float PadWeight = 0.03f;

    /// <summary>A lean that leaves this little of them under the HUD frames them.</summary>
    const float Fits = 0.02f;

    /// <summary>
    /// The lean nearest to the one preferred, and the camera's distance, that bring the bodies' shown models, the crews' heads and the
    /// player clear of the HUD and within the screen, searched out to a reach across and along the ground and in a view widened only
    /// as far as it must be; where none does, the one that leaves least of them under it. The camera's follow glides to it.
    /// </summary>
    /// <param name="besides">What stands with the player and is seen with him, as the cage of a hero that he frees.</param>
    /// <param name="widest">How much wider than the game's own the view may grow at most.</param>
    /// <param name="ground">Spots on the ground that are seen with the body, as the road ahead of the rock that the player pushes.
    /// </param>
    /// <param name="framing">How the camera looks at its focus, if not as the game's own does: a show looks closer.</param>
    /// <param name="pads">The middles of pads about the place, each framed whole or left out of the picture.</param>
    /// <param name="standers">The feet of figures who stand about the place, as a collector by his hut, each framed whole in the
    /// open or left out of it, not cut by the window's edge or a panel's.</param>
    /// <param name="cages">Heroes' cages about the place, each framed whole, its dome too, or left out, as a pad is.</param>
    /// <param name="round">Those who work round the body, and what stands by it, as a cage is taken: each framed whole or left
    /// out, weighed as <paramref name="roundWeight"/> rather than as a pad, for they are what the view is for beside the body.</param>
    /// <param name="padsClearOfTheHud">Whether a pad that the HUD's cards and pills cut is cut as one that the edge cuts: where
    /// the view follows the player about the island, a lean that brought one pad whole past the edge must not fade another under
    /// the cards.</param>
    public static (Vector3 Lean, float Distance) Frame(Scene scene, Vector3 player, IReadOnlyList<Node> bodies,
        IReadOnlyList<Node> besides, IReadOnlyList<Vector3> crews, Vector3 preferred, float across, float along,
        float widest = Widest, IReadOnlyList<Vector3>? ground = null, Framing? framing = null, IReadOnlyList<Vector3>? pads = null,
        IReadOnlyList<Vector3>? standers = null, bool padsClearOfTheHud = false,
        IReadOnlyList<(Vector3 Foot, float Radius, float Height)>? cages = null,
        IReadOnlyList<(Vector3 Foot, float Radius, float Height)>? round = null, float roundWeight = PadWeight)
    {
        cages ??= [];
        var cagesAlone = cages.Count;
        if (round is { Count: > 0 })
            cages = [.. cages, .. round];
        ground ??= [];
        pads ??= [];
        standers ??= [];
        var screen = scene.Engine.Screen;
        var look = framing ?? PlayerContent.GameCamera;
        if (scene.Find<Hud>() is not { } hud)
            return (preferred, look.Distance);
        // With no great body, as where the player stands about the island at rest, what is framed is he and the pads round him.
        var found = Box(bodies);
        if (found is null && bodies.Count > 0)
            return (preferred, look.Distance);
        var (hasBody, body) = (found is not null, found ?? (player, player));
        // The signs that the bodies bear, as a boss's health over it, keep their size on the screen wherever they are drawn.
        var signs = new List<(Vector3 At, Rect Box)>();
        foreach (var sign in bodies.SelectMany(body => body.Descendants().OfType<WorldCanvas>()))
        {
            if (sign.IsShown && sign.Children.OfType<Widget>().FirstOrDefault(child => child.IsShown) is { } content)
                signs.Add((sign.Position, content.ScreenRect.Moved(-(screen.FromWorld(sign.Position) + sign.Nudge))));
        }
        var aspect = screen.Pixels.X / screen.Pixels.Y;
        // The cover with the room that a body keeps from it, once for every lean tried.
        var painted = hud.Cover;
        Span<Rect> cover = painted.Count <= 256 ? stackalloc Rect[painted.Count] : new Rect[painted.Count];
        for (var k = 0; k < cover.Length; k++)
            cover[k] = painted[k].Grown(Air);
        Span<Rect> bodyCovers = cover.Length <= 256 ? stackalloc Rect[cover.Length] : new Rect[cover.Length];
        Span<Rect> playerCovers = cover.Length <= 256 ? stackalloc Rect[cover.Length] : new Rect[cover.Length];
        Span<Rect> besideCovers = cover.Length <= 256 ? stackalloc Rect[cover.Length] : new Rect[cover.Length];
        Span<Rect> headCovers = cover.Length <= 256 ? stackalloc Rect[cover.Length] : new Rect[cover.Length];
        var room = new Rect(default, screen.Size).Grown(-Air);
        var besideBox = Box(besides);
        // Every point looked at, in one list: the body's corners, the player's, those of what stands beside him, the signs' anchors,
        // and the crews' heads and the spots on the ground, two corners each.
        var (players, beside, signsAt, heads) = (8, 14, 14 + (besideBox is null ? 0 : 8), 0);
        heads = signsAt + signs.Count;
        var spotsAt = heads + 2 * crews.Count;
        var padsAt = spotsAt + 2 * ground.Count;
        var standersAt = padsAt + 4 * pads.Count;
        var cagesAt = standersAt + 2 * standers.Count;
        var count = cagesAt + 5 * cages.Count;
        Span<Vector3> points = count <= 256 ? stackalloc Vector3[count] : new Vector3[count];
        Span<Vector4> clips = count <= 256 ? stackalloc Vector4[count] : new Vector4[count];
        Corners(body, points[..players]);
        // He and the plate of the pad that he may stand on.
        (points[players], points[players + 1]) = (player - PadArt.Radius * Vector3.UnitX, player + PadArt.Radius * Vector3.UnitX);
        (points[players + 2], points[players + 3]) = (player - PadArt.Radius * Vector3.UnitZ, player + PadArt.Radius * Vector3.UnitZ);
        (points[players + 4], points[players + 5]) =
            (player + new Vector3(-PlayerHalfWidth, PlayerHeight, 0), player + new Vector3(PlayerHalfWidth, PlayerHeight, 0));
        if (besideBox is { } box)
            Corners(box, points[beside..signsAt]);
        for (var k = 0; k < signs.Count; k++)
            points[signsAt + k] = signs[k].At;
        for (var k = 0; k < crews.Count; k++)
        {
            (points[heads + 2 * k], points[heads + 2 * k + 1]) = (crews[k] + new Vector3(-HeadHalf, HeadHeight - HeadHalf, 0),
                crews[k] + new Vector3(HeadHalf, HeadHeight + HeadHalf, 0));
        }
        for (var k = 0; k < ground.Count; k++)
        {
            (points[spotsAt + 2 * k], points[spotsAt + 2 * k + 1]) =
                (ground[k] - new Vector3(SpotHalf, 0, SpotHalf), ground[k] + new Vector3(SpotHalf, 0, SpotHalf));
        }
        for (var k = 0; k < pads.Count; k++)
        {
            var at = padsAt + 4 * k;
            (points[at], points[at + 1]) = (pads[k] - PadArt.OuterRadius * Vector3.UnitX, pads[k] + PadArt.OuterRadius * Vector3.UnitX);
            (points[at + 2], points[at + 3]) = (pads[k] - PadArt.OuterRadius * Vector3.UnitZ, pads[k] + PadArt.OuterRadius * Vector3.UnitZ);
        }
        for (var k = 0; k < standers.Count; k++)
        {
            (points[standersAt + 2 * k], points[standersAt + 2 * k + 1]) = (standers[k] + new Vector3(-HeadHalf, 0, 0),
                standers[k] + new Vector3(HeadHalf, HeadHeight + HeadHalf, 0));
        }
        for (var k = 0; k < cages.Count; k++)
        {
            var (at, (foot, radius, height)) = (cagesAt + 5 * k, cages[k]);
            (points[at], points[at + 1]) = (foot - radius * Vector3.UnitX, foot + radius * Vector3.UnitX);
            (points[at + 2], points[at + 3]) = (foot - radius * Vector3.UnitZ, foot + radius * Vector3.UnitZ);
            points[at + 4] = foot + height * Vector3.UnitY;
        }
        var window = new Rect(default, screen.Size);
        var (best, bestCost, bestIndex) = ((preferred, look.Distance), float.PositiveInfinity, int.MaxValue);
        var (stepsAcross, stepsAlong) = ((int)(across / Step), (int)(along / Step));
        // The leans nearest the one preferred are tried first, so that the best found comes early and a lean whose cost already
        // passes it, as its parts are added, is dropped before its crews are looked at. Of two alike, the first across and then
        // along is kept, whichever order they were tried in.
        var rows = 2 * stepsAlong + 1;
        var leans = rows * (2 * stepsAcross + 1);
        Span<int> order = leans <= 1024 ? stackalloc int[leans] : new int[leans];
        Span<float> away = leans <= 1024 ? stackalloc float[leans] : new float[leans];
        for (var index = 0; index < leans; index++)
        {
            order[index] = index;
            away[index] = Vector3.DistanceSquared(LeanAt(index), preferred) * 1e-5f;
        }
        away.Sort(order);
        foreach (var widening in Widenings)
        {
            if (widening > widest)
                break;
            var wide = look with { Distance = look.Distance * widening };
            // The view moves with its focus, so a lean moves every point in clip space by as much as it moves the origin: each point
            // is carried there once for each widening, and each lean only shifts it.
            var matrix = new View(player, wide).ViewProjection(aspect);
            for (var k = 0; k < count; k++)
                clips[k] = Vector4.Transform(points[k], matrix);
            var (acrossStep, alongStep) = (Vector4.Transform(new Vector4(Step, 0, 0, 0), matrix),
                Vector4.Transform(new Vector4(0, 0, Step, 0), matrix));
            // A point moves on the screen with the lean as the ratio of two linear functions of it, so it comes furthest out at a
            // corner of the leans searched: what of the cover lies clear of all that a part can reach adds nothing to its cost.
            Span<Vector4> ends =
            [
                -stepsAcross * acrossStep - stepsAlong * alongStep, -stepsAcross * acrossStep + stepsAlong * alongStep,
                stepsAcross * acrossStep - stepsAlong * alongStep, stepsAcross * acrossStep + stepsAlong * alongStep,
            ];
            var bodyReach = Reach(clips[..players], ends, screen.Size);
            for (var k = 0; k < signs.Count; k++)
            {
                var anchor = Reach(clips.Slice(signsAt + k, 1), ends, screen.Size);
                bodyReach = bodyReach.Union(Rect.Between(anchor.Min + signs[k].Box.Min, anchor.Max + signs[k].Box.Max));
            }
            var bodyCover = Within(cover, bodyReach, bodyCovers);
            var playerCover = Within(cover, Reach(clips[players..beside], ends, screen.Size), playerCovers);
            var besideCover = Within(cover, Reach(clips[beside..signsAt], ends, screen.Size), besideCovers);
            var headCover = Within(cover, Reach(clips[heads..padsAt], ends, screen.Size), headCovers);
            for (var n = 0; n < leans && away[n] <= bestCost; n++)
            {
                var index = order[n];
                var lean = LeanAt(index);
                var shift = lean.X * acrossStep + lean.Z * alongStep;
                var bodyOnScreen = BoxOnScreen(clips[..players], shift, screen.Size);
                for (var k = 0; k < signs.Count; k++)
                    bodyOnScreen = bodyOnScreen.Union(signs[k].Box.Moved(OnScreen(clips[signsAt + k], shift, screen.Size)));
                var cost = hasBody ? Covered(bodyOnScreen, bodyCover, room) : 0;
                if (cost + away[n] > bestCost)
                    continue;
                cost += PlayerWeight * Covered(BoxOnScreen(clips[players..beside], shift, screen.Size), playerCover, room);
                if (signsAt > beside)
                    cost += PlayerWeight * Covered(BoxOnScreen(clips[beside..signsAt], shift, screen.Size), besideCover, room);
                for (var k = 0; k < crews.Count && cost + away[n] <= bestCost; k++)
                    cost += Covered(BoxOnScreen(clips.Slice(heads + 2 * k, 2), shift, screen.Size), headCover, room) / crews.Count;
                for (var k = 0; k < ground.Count && cost + away[n] <= bestCost; k++)
                {
                    cost += Covered(BoxOnScreen(clips.Slice(spotsAt + 2 * k, 2), shift, screen.Size), headCover, room)
                        / ground.Count;
                }
                for (var k = 0; k < pads.Count && cost + away[n] <= bestCost; k++)
                {
                    var pad = BoxOnScreen(clips.Slice(padsAt + 4 * k, 4), shift, screen.Size);
                    cost += PadWeight * (Cut(pad, window) + (padsClearOfTheHud ? Under(pad, painted, signed: true) : 0));
                }
                for (var k = 0; k < cages.Count && cost + away[n] <= bestCost; k++)
                {
                    var cage = BoxOnScreen(clips.Slice(cagesAt + 5 * k, 5), shift, screen.Size);
                    cost += k < cagesAlone ? PadWeight * (Cut(cage, window) + (padsClearOfTheHud ? Under(cage, painted) : 0))
                        : roundWeight * Cut(cage, window);
                }
                for (var k = 0; k < standers.Count && cost + away[n] <= bestCost; k++)
                    cost += PadWeight * Cut(BoxOnScreen(clips.Slice(standersAt + 2 * k, 2), shift, screen.Size), window, painted);
                // Among leans that fit alike, the nearest to the one preferred.
                cost += away[n];
                if (cost < bestCost || cost == bestCost && index < bestIndex)
                    (best, bestCost, bestIndex) = ((lean, wide.Distance), cost, index);
            }
            if (bestCost < Fits)
                break;
            // A wider view is tried anew: its best is kept only if it beats the narrower one outright.
            bestIndex = -1;
        }
        return best;

        Vector3 LeanAt(int index) => new((index / rows - stepsAcross) * Step, 0, (index % rows - stepsAlong) * Step);
    }

    /// <summary>Whether, with the game's camera leaned so far from the player and looking from so far, the window's edge cuts any of
    /// these, each taken as <see cref="Frame"/> takes a cage: a view that cuts none of them frames them as well as any.</summary>
    public static bool CutsAny(Scene scene, Vector3 player, Vector3 lean, float distance,
        IReadOnlyList<(Vector3 Foot, float Radius, float Height)> items)
    {
        var screen = scene.Engine.Screen;
        var matrix = new View(player + lean, PlayerContent.GameCamera with { Distance = distance })
            .ViewProjection(screen.Pixels.X / screen.Pixels.Y);
        var window = new Rect(default, screen.Size);
        Span<Vector4> clips = stackalloc Vector4[5];
        foreach (var (foot, radius, height) in items)
        {
            (clips[0], clips[1]) = (Vector4.Transform(foot - radius * Vector3.UnitX, matrix), Vector4.Transform(foot + radius * Vector3.UnitX, matrix));
            (clips[2], clips[3]) = (Vector4.Transform(foot - radius * Vector3.UnitZ, matrix), Vector4.Transform(foot + radius * Vector3.UnitZ, matrix));
            clips[4] = Vector4.Transform(foot + height * Vector3.UnitY, matrix);
            if (Cut(BoxOnScreen(clips, default, screen.Size), window) > 0)
                return true;
        }
        return false;
    }

    static void Corners((Vector3 Min, Vector3 Max) box, Span<Vector3> corners)
    {
        for (var corner = 0; corner < 8; corner++)
        {
            corners[corner] = new((corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
        }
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

    /// <summary>The box on the screen within which points in clip space stand at every lean between the ends' shifts; the whole
    /// plane where one of them may come behind the eye.</summary>
    static Rect Reach(ReadOnlySpan<Vector4> clips, ReadOnlySpan<Vector4> ends, Vector2 size)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var clip in clips)
        {
            foreach (var end in ends)
            {
                if (clip.W - end.W <= 0)
                    return new(new Vector2(float.MinValue / 2), new Vector2(float.MaxValue));
                var at = OnScreen(clip, end, size);
                (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
            }
        }
        return Rect.Between(min, max);
    }

    /// <summary>The cover that reaches within a canvas unit of a box, copied into the span given.</summary>
    static ReadOnlySpan<Rect> Within(ReadOnlySpan<Rect> cover, Rect reach, Span<Rect> into)
    {
        var (near, count) = (reach.Grown(1), 0);
        foreach (var box in cover)
        {
            if (box.Overlaps(near))
                into[count++] = box;
        }
        return into[..count];
    }

    /// <summary>The box on the screen round points in clip space, each moved back by a shift there.</summary>
    static Rect BoxOnScreen(ReadOnlySpan<Vector4> clips, Vector4 shift, Vector2 size)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var clip in clips)
        {
            var at = OnScreen(clip, shift, size);
            (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
        }
        return Rect.Between(min, max);
    }

    /// <summary>Where a point of clip space, moved back by a shift, is drawn on a screen of a size, as the screen itself finds it.
    /// </summary>
    static Vector2 OnScreen(Vector4 clip, Vector4 shift, Vector2 size)
    {
        clip -= shift;
        return new Vector2(1 + clip.X / clip.W, 1 - clip.Y / clip.W) * size / 2;
    }

    /// <summary>How much of a box lies under the cover or out of the room, as a share of the box.</summary>
    static float Covered(Rect box, ReadOnlySpan<Rect> cover, Rect room)
    {
        var (min, max) = (box.Min, box.Max);
        var area = MathF.Max(box.Size.X * box.Size.Y, 1);
        var covered = area - Overlap(min, max, room.Min, room.Max);
        foreach (var under in cover)
            covered += Overlap(min, max, under.Min, under.Max);
        return covered / area;
    }

    /// <summary>Of a box on the screen, a share that may peek in at the window's edge and still reads as out of the picture.</summary>
    const float Peeks = 0.04f;

    /// <summary>Whether a box is cut by the window's edge, as one and nothing: a plate cut by a sliver reads as cut as much as one
    /// cut in half; one that peeks in by a hair does not. More for the more of it on the side of the edge where less lies, so that
    /// the search is led toward whole or out.</summary>
    /// <param name="cover">What covers the window where it lies over the box, as a docked panel: the box is cut by its edges too.
    /// </param>
    static float Cut(Rect box, Rect window, IReadOnlyList<Rect>? cover = null)
    {
        var open = Overlap(box.Min, box.Max, window.Min, window.Max);
        for (var k = 0; k < (cover?.Count ?? 0); k++)
            open -= Overlap(box.Min, box.Max, cover![k].Min, cover[k].Max);
        var inside = MathF.Max(open, 0) / MathF.Max(box.Size.X * box.Size.Y, 1);
        return inside <= Peeks || inside >= 1 ? 0 : 1 + MathF.Min(inside, 1 - inside);
    }

    /// <summary>Whether a box, with the room that it keeps and a pad's sign over its plate, lies under the cover, as one and nothing,
    /// as <see cref="Cut"/> weighs a box that the window's edge cuts: a pad under the HUD's cards fades, wholly under them or not.
    /// </summary>
    static float Under(Rect box, IReadOnlyList<Rect> cover, bool signed = false)
    {
        // A pad's sign stands over its plate, about as tall on the screen as the plate is deep, and fades with it.
        var above = signed ? box.Size.Y : 0;
        box = new(box.Min - new Vector2(Air, above + Air), box.Size + new Vector2(2 * Air, above + 2 * Air));
        var under = 0f;
        for (var k = 0; k < cover.Count; k++)
            under += Overlap(box.Min, box.Max, cover[k].Min, cover[k].Max);
        var share = MathF.Min(under / MathF.Max(box.Size.X * box.Size.Y, 1), 1);
        return share <= Peeks ? 0 : 1 + share;
    }

    /// <summary>The area that two boxes share.</summary>
    static float Overlap(Vector2 min, Vector2 max, Vector2 otherMin, Vector2 otherMax)
    {
        var size = Vector2.Max(Vector2.Min(max, otherMax) - Vector2.Max(min, otherMin), Vector2.Zero);
        return size.X * size.Y;
    }
}
