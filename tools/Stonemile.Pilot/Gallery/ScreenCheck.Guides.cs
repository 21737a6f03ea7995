namespace Stonemile.Pilot;

// The arrows of a guide, held against the ground that they lead over.
public static partial class ScreenCheck
{
    /// <summary>The heights, above the ground, between which a thing stands in the way of someone who walks.</summary>
    const float AnkleHeight = 0.1f, WaistHeight = 1;

    /// <summary>How far either side of its line the stones along the road's edge lie, as the picture draws them.</summary>
    const float StonesHalfWidth = 0.45f;

    /// <summary>How far apart in lightness a guide's arrows must stand from the ground under them, as a ratio of luminances.</summary>
    const float GuideContrast = 1.4f;

    /// <summary>The islands, and how their ground is drawn.</summary>
    static readonly (Polygon Outline, IslandStyle Style)[] GroundOfIslands = [(WorldMap.MainIsland, IslandStyle.Meadow),
        (WorldMap.IceIsland, IslandStyle.Frozen), (WorldMap.FireIsland, IslandStyle.Volcanic), (WorldMap.RaidIsland, IslandStyle.Olympian)];

    /// <summary>A guide comes up against what lies this near the end it leads to: the rock to push, a stall to use.</summary>
    const float LeadsUpTo = 1.5f;

    /// <summary>
    /// A guide's card over what a panel under the guide says or offers: the dim sets the panel back, but the card hides it, and the
    /// player cannot read the row or find the button that the guide speaks of.
    /// </summary>
    static IEnumerable<string> GuideCardsOverPanels(List<Piece> pieces, float graze)
    {
        foreach (var (_, under, i, both) in UnderGuideCards(pieces, graze))
        {
            var lower = under[i];
            if (CanvasOf(lower.Owner) is WorldCanvas || CanvasOf(lower.Owner).Order < Layers.Docked || IsHidden(under, i, -1, both))
                continue;
            yield return $"a guide's card covers a panel's {(lower.Kind == Kind.Text ? "text" : "button")}: {Describe(lower)}";
        }
    }

    /// <summary>The texts and controls under the guide that a guide's card lies over by more than a graze, with the part covered.
    /// </summary>
    static IEnumerable<(Piece Card, List<Piece> Under, int Index, Rect Both)> UnderGuideCards(List<Piece> pieces, float graze)
    {
        var cards = pieces.Where(piece => piece is { Kind: Kind.Panel, Opacity: >= Opaque } && !IsInWorld(piece.Owner)
            && CanvasOf(piece.Owner).Order == Layers.Guide).ToList();
        var under = pieces.TakeWhile(piece => IsInWorld(piece.Owner) || CanvasOf(piece.Owner).Order < Layers.Guide).ToList();
        foreach (var card in cards.Where(card => !cards.Any(other => other.Owner != card.Owner && IsWithin(other.Owner, card.Owner))))
        {
            for (var i = 0; i < under.Count; i++)
            {
                var both = under[i].Rect.Intersect(card.Rect);
                if (both.Size.X > graze && both.Size.Y > graze && (under[i].Kind == Kind.Text || IsControl(under[i].Owner)))
                    yield return (card, under, i, both);
            }
        }
    }

    /// <summary>
    /// A button of the HUD, or its text, that a guide's card cuts in part, as the shop's and the bounty's buttons at the foot of the
    /// screen whose tops peek out over a strip along the bottom: the card lies over the HUD whole or stands clear of it, so that no
    /// rim of a button or half a word shows beside it.
    /// </summary>
    static IEnumerable<string> GuideCardsCuttingTheHud(List<Piece> pieces, float graze)
    {
        foreach (var (card, under, i, _) in UnderGuideCards(pieces, graze))
        {
            var lower = under[i];
            if (!IsInWorld(lower.Owner) && CanvasOf(lower.Owner).Order == Layers.Hud && !card.Rect.Grown(graze).Contains(lower.Rect))
                yield return $"a guide's card cuts a piece of the HUD: {Describe(lower)}";
        }
    }

    /// <summary>
    /// A guide's card that stands across the edge of a panel under the guide, in part over the panel and in part past its side, its
    /// top or its foot: half on the card and half off it, it reads as a card that slipped, not as one laid over the panel or beside it.
    /// </summary>
    static IEnumerable<string> GuideCardsAcrossPanels(GameDriver game, float graze)
    {
        var canvases = game.Engine.Screen.Canvases.Where(canvas => canvas is not WorldCanvas && canvas.IsShown).ToList();
        var panels = canvases.Where(canvas => canvas.Order is >= Layers.Docked and < Layers.Guide)
            .SelectMany(canvas => canvas.Descendants().OfType<Art.Panel>()).Where(panel => panel.IsShown).ToList();
        var cards = canvases.Where(canvas => canvas.Order == Layers.Guide).SelectMany(canvas => canvas.Descendants().OfType<Widget>())
            .Where(widget => widget.IsShown && widget.Background == Skins.Card && !SelfAndParents(widget).Skip(1).Any(outer => outer.Background == Skins.Card));
        foreach (var card in cards)
        {
            foreach (var panel in panels)
            {
                var (outer, box) = (panel.ScreenRect, card.ScreenRect);
                var both = outer.Intersect(box);
                var across = box.Min.X < outer.Min.X - graze && box.Max.X > outer.Min.X + graze
                    || box.Min.X < outer.Max.X - graze && box.Max.X > outer.Max.X + graze;
                // Over the panel's top or foot, as a strip along the screen's foot over the foot of a pop-up, or a card at a corner.
                var acrossEnd = box.Min.Y < outer.Min.Y - graze && box.Max.Y > outer.Min.Y + graze
                    || box.Min.Y < outer.Max.Y - graze && box.Max.Y > outer.Max.Y + graze;
                if (both.Size.X > graze && both.Size.Y > graze && across && box.Min.Y >= outer.Min.Y - graze && box.Max.Y <= outer.Max.Y + graze)
                    yield return $"a guide's card stands across the side of panel '{panel.Name}': {Describe(card)}";
                else if (both.Size.X > graze && both.Size.Y > graze && acrossEnd)
                    yield return $"a guide's card stands across the {(box.Max.Y > outer.Max.Y ? "foot" : "top")} of panel '{panel.Name}': {Describe(card)}";
            }
        }

        static string Describe(Widget card) =>
            card.Descendants().OfType<Label>().Select(label => $"\"{RichText.Plain(label.Text)}\"").FirstOrDefault() ?? $"'{Name(card)}'";
    }

    /// <summary>
    /// Marks of a guide that the picture draws where the player cannot walk: off the ground, against a solid, or on or against
    /// something that stops him as it is drawn, a boulder, a house or a cart, whose look reaches further than the body that stops him.
    /// A mark is as wide as its line, and keeps that much clear of the look of what stops the player: the player walks its middle.
    /// </summary>
    public static IEnumerable<string> GuidesOffTheWalk(GameDriver game)
    {
        var screen = game.Engine.Screen;
        // A guide is a line of chevrons; the earth shakers' waves of eruptions run into the boss, as they should.
        var guides = game.Scene.Root.Descendants().OfType<Line>()
            .Where(line => line is { IsShown: true, MarkSpacing: > 0 } && line.Piece == Effects.Chevron).ToList();
        if (guides.Count == 0)
            yield break;
        // The arrows lead to the quest of the card; with the card, as in a fight, they go. A card faded under a panel is still there.
        if (!game.Scene.Root.Descendants().OfType<QuestPanel>().Any(card => card.IsShown))
            yield return "a guide's arrows show with no quest card to say where they lead";
        // On the ground of the island they lie on, as white arrows all but vanish on snow.
        foreach (var line in guides)
        {
            var at = (line.StartNode?.Position ?? line.Start).XZ();
            if (GroundOfIslands.FirstOrDefault(island => island.Outline.Contains(at)) is { Outline: not null } ground
                && Contrast(line.Color, ground.Style.Ground) is var ratio && ratio < GuideContrast)
                yield return $"a guide's arrows read faintly on the ground they lie on, {ratio:0.0} to 1";
        }

        var scenery = game.Scene.Root.Descendants().Where(node => node.IsShown && node.Get<Solid>() is not null)
            .SelectMany(node => node.Descendants().OfType<Model>().Where(model => model.IsShown).Select(model => (Owner: node, Model: model)))
            .ToList();
        // Bushes and trees, which the player walks through or round, but whose leaves the arrows would run under.
        var growth = game.Scene.Root.Descendants().Where(node => node.Name == "landscape").SelectMany(land => land.Children)
            .OfType<Model>().Where(model => model.IsShown && model.Name == "growth"
                && new Rect(default, screen.Size).Grown(screen.Size.X / 4).Contains(screen.FromWorld(model.Position)))
            .Select(model => (Model: model, Leaves: Leaves(screen, model))).Where(green => green.Leaves.Length >= 3).ToList();
        var (footprints, uppers) = (new Dictionary<Model, Vector2[]>(), new Dictionary<Model, Vector2[]>());
        var ends = guides.Select(line => line.EndNode?.Position ?? line.End).ToList();
        var starts = guides.Select(line => line.StartNode?.Position ?? line.Start).ToList();
        // Pads' plates, which read as places to step on: arrows over one lead onto it, not past it. The guide may start on one, and
        // end at one.
        var plates = game.Scene.Root.Descendants().OfType<PadView>().Where(pad => pad.IsShown
            && Vector2.Distance(pad.Position.XZ(), ends[0].XZ()) > PadArt.OuterRadius + LeadsUpTo
            && Vector2.Distance(pad.Position.XZ(), starts[0].XZ()) > PadArt.OuterRadius + LeadsUpTo).ToList();
        // A teleporter's plate, with its gate, is where a way ends: arrows lead up to its rim, and one across it cuts the portal.
        var teleporters = game.Scene.Root.Descendants().OfType<TeleporterView>().Where(teleporter => teleporter.IsShown).ToList();
        // Staked-out plots, which read as ground fenced off.
        var plots = game.Scene.Root.Descendants().OfType<Model>().Where(model => model.IsShown && PadArt.Plots.Contains(model.Mesh)).ToList();
        // The docked panels and the cards of the HUD lie over the world: a mark that runs in under one is cut by its edge, and the way
        // seems to stop there. A pop-up sets the world back as a whole.
        var cards = Drawn(screen).Where(piece => piece is { Kind: Kind.Panel, Opacity: >= Opaque } && !IsInWorld(piece.Owner)
            && CanvasOf(piece.Owner) is { Order: >= Layers.Hud and < Layers.Flights } canvas and not Modal).ToList();
        // Signs drawn flat on the ground, as the shells strewn on the road and a booster's ring: arrows over one tangle with it.
        var decorations = RoadContent.Stretches.SelectMany(stretch => stretch.Decorations).ToHashSet();
        var strewn = game.Scene.Root.Descendants().OfType<Model>().Where(model => model.IsShown && decorations.Contains(model.Mesh))
            .Select(model => (Model: model, Outline: Hull([.. model.Mesh.Data.Vertices
                .Select(vertex => (Vector3.Transform(vertex.Position * model.WorldScale, model.Rotation) + model.Position).XZ())])))
            .ToList();
        var rings = game.Scene.Root.Descendants().OfType<Model>().Where(model => model.IsShown && model.Mesh == Effects.Ring).ToList();
        // The arrows that bob over a spot to come to, as the quest's own over the end of the way: arrows under one on the screen run
        // into it.
        var pointers = game.Scene.Root.Descendants().OfType<Model>().Where(model => model.IsShown && model.Mesh == PadArt.PointerArrow)
            .Select(model => Outline(screen, model, float.MinValue)).Where(outline => outline.Length >= 3).ToList();
        // What the interface draws over the world whole, as a curtain across the screen: marks under it are not seen.
        var covers = Drawn(screen).Where(piece => piece is { Kind: Kind.Panel or Kind.Curtain, Opacity: >= Opaque }
            && !IsInWorld(piece.Owner)).Select(piece => piece.Rect).ToList();
        var marks = guides.Select(line => line.Piece).ToHashSet();
        var drawn = new DrawList();
        drawn.Gather(game.Scene, screen.Pixels.X / screen.Pixels.Y);
        var inSight = new Rect(default, screen.Size);
        var told = new HashSet<string>();
        var laid = drawn.Batches.Where(batch => marks.Contains(batch.Mesh)).SelectMany(batch => batch.Opaque.Concat(batch.Translucent))
            .Where(piece => piece.Tint.A >= Faded).Select(piece => (At: Vector3.Transform(new Vector3(0, 0, 0.5f), piece.World),
                Heading: Vector2.Normalize(Vector3.TransformNormal(Vector3.UnitZ, piece.World).XZ()))).ToList();
        foreach (var batch in drawn.Batches.Where(batch => marks.Contains(batch.Mesh)))
        {
            foreach (var piece in batch.Opaque.Concat(batch.Translucent))
            {
                var at = Vector3.Transform(new Vector3(0, 0, 0.5f), piece.World);
                if (!inSight.Contains(screen.FromWorld(at)))
                    continue;
                // A mark points along its own z.
                var heading = Vector2.Normalize(Vector3.TransformNormal(Vector3.UnitZ, piece.World).XZ());
                var shown = piece.Tint.A >= Faded && !covers.Any(cover => cover.Contains(screen.FromWorld(at)));
                var bent = shown && IsTurnedApart(at, heading)
                    ? $"at a corner turned aside from those either side of it, a broken chevron, at {at.XZ():0.#}" : null;
                var sign = !shown ? null
                    : strewn.FirstOrDefault(thing => DistanceOutside(thing.Outline, at.XZ()) < guides[0].Width / 2) is { Model: not null } shell
                    ? $"over what is strewn on the road, at {shell.Model.Position.XZ():0.#}"
                    : rings.FirstOrDefault(ring => MathF.Abs(Vector2.Distance(ring.Position.XZ(), at.XZ()) - ring.WorldScale.X * 0.92f)
                        < guides[0].Width / 2) is { } round
                    ? $"across a ring drawn on the ground, at {round.Position.XZ():0.#}"
                    : pointers.Any(outline => DistanceOutside(outline, screen.FromWorld(at)) < HalfMark(at))
                    ? $"under an arrow that points to a spot, at {screen.FromWorld(at):0}"
                    : null;
                var centre = screen.FromWorld(at);
                var half = 0.75f * Vector2.Distance(centre, screen.FromWorld(at + Vector3.UnitX * guides[0].Width / 2));
                var mark = new Rect(centre - new Vector2(half), new Vector2(2 * half));
                var flaw = piece.Tint.A >= Faded && cards.FirstOrDefault(card => card.Rect.Overlaps(mark)) is { Owner: not null } card
                    ? $"under the interface's {Describe(card)} at {centre:0}"
                    : !game.Scene.Physics.Paths.CanStand(at.XZ())
                    ? $"where the player cannot stand, at {at.XZ():0.#}"
                    : scenery.FirstOrDefault(thing => IsOver(thing.Model, at, guides[0].Width) && !IsOver(thing.Model, ends[0], LeadsUpTo))
                        is { Model: not null } over
                        ? $"against '{NameOf(over.Owner)}' at {over.Owner.Position.XZ():0.#}"
                        : scenery.FirstOrDefault(thing => IsBehind(thing.Model, at)) is { Model: not null } before
                        ? $"behind '{NameOf(before.Owner)}' as the camera sees it, at {before.Model.Position.XZ():0.#}"
                        : growth.FirstOrDefault(green => DistanceOutside(green.Leaves, screen.FromWorld(at)) < HalfMark(at)
                            && Vector2.Distance(green.Model.Position.XZ(), ends[0].XZ()) > LeadsUpTo) is { Model: not null } leaves
                            ? $"under the leaves of a growth at {leaves.Model.Position.XZ():0.#}"
                            : RoadView.EdgeStones.Any(edge => IsAlong(edge, at, heading))
                            ? $"along the stones of the road's edge, at {at.XZ():0.#}"
                            : piece.Tint.A >= Faded && IsLeadingBack(at, heading)
                            ? $"back, away from where they lead, at {at.XZ():0.#}"
                            : teleporters.FirstOrDefault(gate => Vector2.Distance(gate.Position.XZ(), at.XZ()) < TravelArt.PlateRadius)
                                is { } teleporter
                                ? $"across the plate of '{NameOf(teleporter)}' at {teleporter.Position.XZ():0.#}"
                            : plates.FirstOrDefault(pad => Vector2.Distance(pad.Position.XZ(), at.XZ()) < PadArt.OuterRadius + guides[0].Width / 2)
                                is { } plate
                                ? $"over the plate of '{NameOf(plate)}' at {plate.Position.XZ():0.#}"
                                : plots.FirstOrDefault(plot => IsInPlot(plot, at, guides[0].Width / 2)) is { } fenced
                                    ? $"into the plot of '{NameOf(fenced)}' at {fenced.Position.XZ():0.#}"
                                    : bent is not null
                                    ? $"with a mark {bent}"
                                    : sign;
                if (flaw is not null && told.Add(flaw.Split(" at ")[0]))
                    yield return $"a guide's arrows run {flaw}";
            }
        }

        // A lone mark at a corner that points between the row that leads in and the row that leads on: with an arm along each, it
        // reads as a broken chevron, not as the way turning.
        bool IsTurnedApart(Vector3 at, Vector2 heading)
        {
            var either = laid.Where(other => other.At != at && Vector2.Distance(other.At.XZ(), at.XZ()) < 1.5f * guides[0].MarkSpacing)
                .OrderBy(other => Vector2.Distance(other.At.XZ(), at.XZ())).Take(2).ToList();
            return either.Count == 2 && either.All(other => Vector2.Dot(other.Heading, heading) < MathF.Cos(MostMarkTurn));
        }

        // A mark laid over the stones of the road's edge and along them, where it reads as one more of them; one that crosses them
        // leads over.
        static bool IsAlong((Vector3 From, Vector3 To) edge, Vector3 at, Vector2 heading) =>
            Vector2.Distance(Geometry.NearestOnSegment(at.XZ(), edge.From.XZ(), edge.To.XZ()), at.XZ()) < StonesHalfWidth
            && MathF.Abs(Vector2.Dot(heading, Vector2.Normalize((edge.To - edge.From).XZ()))) > MathF.Cos(MathF.PI / 6);

        // A mark that points more than a right angle away from the end it leads to, short of the last steps there: a way round
        // something turns aside from its end, but one that leads back reads as a detour.
        bool IsLeadingBack(Vector3 at, Vector2 heading)
        {
            var towards = (ends[0] - at).XZ();
            return towards.Length() > LeadsUpTo && Vector2.Dot(heading, Vector2.Normalize(towards)) < MathF.Cos(MathF.PI * 2 / 3);
        }

        static bool IsInPlot(Model plot, Vector3 at, float margin)
        {
            var local = Vector3.Transform(at - plot.Position, Quaternion.Inverse(plot.Rotation));
            return MathF.Abs(local.X) < PadArt.PlotHalfWidth + margin && MathF.Abs(local.Z) < PadArt.PlotHalfDepth + margin;
        }

        // A mark on the ground beyond something that stands in the way, further from the camera, which sees it over the thing's top:
        // its upper part, an awning or a roof, is drawn over the mark, or against it. The last steps to the end are left out, as they
        // come up against what stands there; but a way that runs round behind that, as behind the rock to push it from the far side,
        // is hidden as any other.
        bool IsBehind(Model model, Vector3 at)
        {
            // Only what stands near the mark, and in sight: a thing behind the camera would be drawn inside out.
            var (centre, radius) = model.Mesh.Data.Bounds;
            var reach = radius * MathF.Max(model.WorldScale.X, model.WorldScale.Z);
            if (Vector2.Distance(at.XZ(), ends[0].XZ()) < LeadsUpTo
                || Vector2.Distance(Vector3.Transform(centre * model.WorldScale, model.Rotation).XZ() + model.Position.XZ(), at.XZ())
                > 2 * reach + guides[0].Width)
                return false;
            if (!uppers.TryGetValue(model, out var upper))
                uppers[model] = upper = Leaves(screen, model);
            return upper.Length >= 3 && DistanceOutside(upper, screen.FromWorld(at)) < HalfMark(at)
                && (footprints.TryGetValue(model, out var hull) ? hull : footprints[model] = Footprint(model)) is { Length: >= 3 } foot
                && at.Z > foot.Max(corner => corner.Y);
        }

        // A mark that the leaves cover to a quarter of its width or more.
        float HalfMark(Vector3 at) => Vector2.Distance(screen.FromWorld(at), screen.FromWorld(at + Vector3.UnitX * guides[0].Width / 4));

        bool IsOver(Model model, Vector3 at, float margin)
        {
            var (centre, radius) = model.Mesh.Data.Bounds;
            var scale = model.WorldScale;
            var reach = radius * MathF.Max(scale.X, scale.Z);
            if (Vector2.Distance(Vector3.Transform(centre * scale, model.Rotation).XZ() + model.Position.XZ(), at.XZ()) > reach + margin)
                return false;
            if (!footprints.TryGetValue(model, out var hull))
                footprints[model] = hull = Footprint(model);
            return hull.Length >= 3 && DistanceOutside(hull, at.XZ()) < margin;
        }
    }

    /// <summary>
    /// An arrow that bobs over a spot to come to, drawn in under the HUD, a docked panel or a pop-up's card, or out past the screen's
    /// edge: half of it peeks out beside a button or from behind the card's corner, and it points at nothing one can see.
    /// </summary>
    public static IEnumerable<string> PointersUnderTheInterface(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var cards = Drawn(screen).Where(piece => piece is { Kind: Kind.Panel, Opacity: >= Opaque } && !IsInWorld(piece.Owner)
            && CanvasOf(piece.Owner) is { Order: >= Layers.Hud and < Layers.Flights }).ToList();
        var drawn = CrowdCheck.DrawnCopies(game);
        foreach (var (pointer, _, world) in drawn.Where(copy => copy.Mesh == PadArt.PointerArrow && copy.Node is Model { Tint.A: >= Faded }))
        {
            var corners = PadArt.PointerArrow.Data.Vertices
                .Select(vertex => screen.FromWorld(Vector3.Transform(vertex.Position, world))).ToList();
            var (min, max) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
            var box = new Rect(min, max - min);
            var area = box.Size.X * box.Size.Y;
            var seen = box.Intersect(new Rect(default, screen.Size));
            if (area <= 0 || seen.Size.X <= 0 || seen.Size.Y <= 0)
                continue;
            // A pop-up's cards that cover the whole of it hide it with the world they set back.
            if (cards.FirstOrDefault(card => card.Rect.Intersect(box).Size is var both && both.X * both.Y > PointerCovered * area
                && !(CanvasOf(card.Owner) is Modal && IsAllUnder(box))) is { Owner: not null } under)
                yield return $"an arrow over a spot is drawn under the interface's {Describe(under)}: over '{NameOf(pointer.Parent!)}'";
            else if (seen.Size.X * seen.Size.Y < (1 - PointerCovered) * area)
                yield return $"an arrow over a spot is cut by the screen's edge: over '{NameOf(pointer.Parent!)}'";
            else if (MathF.Min(MathF.Min(box.Min.X, box.Min.Y), MathF.Min(screen.Size.X - box.Max.X, screen.Size.Y - box.Max.Y)) is var air
                && air < PointerEdgeAir * box.Size.Y)
                yield return $"{PointerAtTheEdgeFlaw}, {air * screen.PixelsPerUnit:0} pixels from it: over '{NameOf(pointer.Parent!)}'";
        }

        bool IsAllUnder(Rect box)
        {
            const int points = 8;
            for (var x = 0; x < points; x++)
            {
                for (var y = 0; y < points; y++)
                {
                    var point = box.Min + box.Size * new Vector2((x + 0.5f) / points, (y + 0.5f) / points);
                    if (!cards.Exists(card => CanvasOf(card.Owner) is Modal && card.Rect.Contains(point)))
                        return false;
                }
            }
            return true;
        }
    }

    /// <summary>How a flaw of an arrow over a spot pressed against the screen's edge begins.</summary>
    public const string PointerAtTheEdgeFlaw = "an arrow over a spot stands against the screen's edge";

    /// <summary>
    /// The least room, as a share of an arrow's height, between an arrow over a spot and the screen's edge: closer, it stands in the
    /// window's corner over the last sliver of what it means, as the one over the iceberg's foot with the iceberg out of sight beyond.
    /// </summary>
    const float PointerEdgeAir = 0.4f;

    /// <summary>How much of an arrow over a spot may lie under the interface, or past the edge, before it reads as hidden.</summary>
    const float PointerCovered = 0.15f;

    /// <summary>Leaves higher than this over the ground hide a mark under them from the camera; lower ones are the grass it lies in.</summary>
    const float KneeHeight = 0.4f;

    /// <summary>
    /// The outline on screen of what a growth draws above the knee. Whatever stands above the ground between the camera and a mark
    /// is drawn over it, so a mark on the ground inside this outline is hidden by the leaves.
    /// </summary>
    static Vector2[] Leaves(Screen screen, Model model) => Outline(screen, model, KneeHeight);

    /// <summary>The outline on screen of what a model draws higher than this over its foot.</summary>
    static Vector2[] Outline(Screen screen, Model model, float above)
    {
        var (scale, rotation, position) = (model.WorldScale, model.Rotation, model.Position);
        return Hull([.. model.Mesh.Data.Vertices.Select(vertex => Vector3.Transform(vertex.Position * scale, rotation))
            .Where(point => point.Y > above).Select(point => screen.FromWorld(point + position))]);
    }

    /// <summary>How far, in radians, a mark may turn from both the marks before and after it before it stands apart from the way.</summary>
    const float MostMarkTurn = MathF.PI / 6;

    /// <summary>
    /// The outline on the ground of what a model draws below the waist, as it stands in the world; none for what lies flat, lower than
    /// an ankle. The corners of a wall lie at its foot and its top, so the outline is of all that starts below the waist.
    /// </summary>
    static Vector2[] Footprint(Model model)
    {
        var (scale, rotation, position) = (model.WorldScale, model.Rotation, model.Position);
        var points = model.Mesh.Data.Vertices.Select(vertex => Vector3.Transform(vertex.Position * scale, rotation) + position).ToList();
        if (!points.Any(point => point.Y - position.Y > AnkleHeight))
            return [];
        return Hull([.. points.Where(point => point.Y - position.Y <= WaistHeight).Select(point => point.XZ())]);
    }

    /// <summary>The convex hull, counter-clockwise.</summary>
    internal static Vector2[] Hull(List<Vector2> points)
    {
        points.Sort((a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        if (points.Count < 3)
            return [.. points];
        var hull = new Vector2[2 * points.Count];
        var count = 0;
        for (var i = 0; i < points.Count; i++)
            Add(points[i], 2);
        for (int i = points.Count - 2, floor = count + 1; i >= 0; i--)
            Add(points[i], floor);
        count--;
        return hull[..count];

        void Add(Vector2 point, int floor)
        {
            while (count >= floor && Cross(hull[count - 2], hull[count - 1], point) <= 0)
                count--;
            hull[count++] = point;
        }

        static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
    }

    /// <summary>How far a point lies outside a counter-clockwise convex outline; 0 inside.</summary>
    internal static float DistanceOutside(Vector2[] hull, Vector2 point)
    {
        var (inside, nearest) = (true, float.MaxValue);
        for (var i = 0; i < hull.Length; i++)
        {
            var (a, b) = (hull[i], hull[(i + 1) % hull.Length]);
            if ((b.X - a.X) * (point.Y - a.Y) - (b.Y - a.Y) * (point.X - a.X) < 0)
                inside = false;
            nearest = MathF.Min(nearest, Vector2.Distance(point, Geometry.NearestOnSegment(point, a, b)));
        }
        return inside ? 0 : nearest;
    }
}
