namespace Stonemile.Pilot;

// What stands or lies on the ground.
public static partial class ScreenCheck
{
    /// <summary>
    /// The air, in the units in which the HUD is laid out, that two pickups on the ground keep between them as drawn, each with its
    /// ring of light: rings that touch join the pieces into one heap, and the player sees a pile, not how many lie there to take.
    /// </summary>
    const float PickupsAir = 0;

    static readonly Dictionary<Mesh, string> Pickups = new() { [TreasureArt.Map] = "treasure maps" };

    /// <summary>
    /// Pickups on the ground drawn against or through each other, each taken with the ring of light it lies in: a stack of maps
    /// shows neither how many lie there nor where to step.
    /// </summary>
    static IEnumerable<string> PickupsHeaped(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var all = new Rect(default, screen.Size);
        var drawn = CrowdCheck.DrawnCopies(game);
        var pieces = drawn.Where(each => Pickups.ContainsKey(each.Mesh)).Select(each => (each.Node, each.Mesh)).ToList();
        var boxes = new List<(Node Node, Mesh Mesh, Rect Box)>();
        foreach (var (node, mesh) in pieces)
        {
            var owner = PickupOf(node);
            var box = drawn.Where(each => (each.Mesh == mesh || each.Mesh == Effects.Ring) && PickupOf(each.Node) == owner)
                .Select(each => ScreenBox(screen, each.Mesh, each.World)).Aggregate((one, other) => one.Union(other)).Intersect(all);
            if (box.Size is { X: > 0, Y: > 0 })
                boxes.Add((owner, mesh, box));
        }
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                var (one, other) = (boxes[i].Box, boxes[j].Box);
                var air = MathF.Max(MathF.Max(other.Min.X - one.Max.X, one.Min.X - other.Max.X), MathF.Max(other.Min.Y - one.Max.Y, one.Min.Y - other.Max.Y));
                if (boxes[i].Mesh == boxes[j].Mesh && air < PickupsAir)
                    yield return $"{Pickups[boxes[i].Mesh]} drawn {(air < 0 ? "through" : "against")} each other at {boxes[i].Node.Position.XZ():0.#} and "
                        + $"{boxes[j].Node.Position.XZ():0.#}, {air * screen.PixelsPerUnit:0} pixels apart";
            }
        }

        static Node PickupOf(Node node)
        {
            for (var each = node; each is not null; each = each.Parent)
            {
                if (each.Get<IPickup>() is not null)
                    return each;
            }
            return node;
        }
    }

    /// <summary>How a flaw of a token on the ground drawn against the player begins.</summary>
    public const string TokenAgainstThePlayerFlaw = "a token on the ground drawn against the player";

    /// <summary>The air, in the units in which the HUD is laid out (12 pixels in a window of 1280 by 720), that a token on the
    /// ground keeps from the player's figure as drawn: closer, the sack stands on his feet and the two read as one thing.</summary>
    const float TokenAirFromThePlayer = 24;

    /// <summary>
    /// The tokens that jump onto the ground for the player to walk into, drawn against or over his figure: the sack of gold or the
    /// sandals on his feet or in front of his legs, and neither reads as itself.
    /// </summary>
    static IEnumerable<string> TokensAgainstThePlayer(GameDriver game)
    {
        var screen = game.Engine.Screen;
        if (game.Scene.Find<Player>().playerMesh is not { IsShown: true } figure)
            yield break;
        var body = figure.Descendants().OfType<Model>().Where(model => model.IsShown && model.Mesh.Data.Vertices.Length > 0)
            .Select(screen.BoxOf).Aggregate((all, box) => all.Union(box));
        foreach (var token in game.Scene.FindAll<OnFloorOfferObject>().Where(token => token.Node.IsShown))
        {
            var models = token.Node.Descendants().OfType<Model>().Where(model => model.IsShown && model.Mesh.Surface == Surface.Object
                && model.Mesh.Data.Vertices.Length > 0).ToList();
            if (models.Count == 0)
                continue;
            var drawn = models.Select(screen.BoxOf).Aggregate((all, box) => all.Union(box));
            var gap = MathF.Max(MathF.Max(drawn.Min.X - body.Max.X, body.Min.X - drawn.Max.X),
                MathF.Max(drawn.Min.Y - body.Max.Y, body.Min.Y - drawn.Max.Y));
            if (gap < TokenAirFromThePlayer)
                yield return $"{TokenAgainstThePlayerFlaw}, {gap * screen.PixelsPerUnit:0.#} pixels from him";
        }
    }

    /// <summary>Higher than this over the ground, in metres, a portal is out of every figure's reach and reads as a disc left in the air.</summary>
    const float HighestPortal = 2;

    /// <summary>
    /// Portals in sight that hang in the air. The one that a crew holds up over its circle, between the beams of their hands, is
    /// theirs to raise.
    /// </summary>
    static IEnumerable<string> PortalsInTheAir(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var drawn = CrowdCheck.DrawnCopies(game);
        var all = new Rect(default, screen.Size);
        foreach (var (node, mesh, world) in drawn)
        {
            if (mesh != FireCrewArt.Whirl || IsOverItsCircle(node) || ScreenBox(screen, mesh, world).Intersect(all).Size is not { X: > 0, Y: > 0 })
                continue;
            var lowest = mesh.Data.Vertices.Min(vertex => Vector3.Transform(vertex.Position, world).Y);
            if (lowest > HighestPortal)
                yield return $"a portal hangs {lowest:0.#} m in the air at {node.Position.XZ():0.#}";
        }

        static bool IsOverItsCircle(Node portal)
        {
            for (var floor = portal.Parent; floor is not null; floor = floor.Parent)
            {
                if (floor is Model { Mesh: var mesh } && mesh == FireCrewArt.Circle
                    && Vector2.Distance(floor.Position.XZ(), portal.Position.XZ()) < IceCrewArt.CircleRadius)
                    return true;
            }
            return false;
        }
    }

    /// <summary>A column of light that brings someone is at least as wide as he is, in metres, or it reads as a stray mark on the ground.</summary>
    const float NarrowestColumn = 1.2f;

    /// <summary>Columns of light in sight drawn narrower than a person, as a small ring or a speck where someone is to land.</summary>
    static IEnumerable<string> ColumnsTooNarrow(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var all = new Rect(default, screen.Size);
        // See-through, as light is: each of its parts as it stands.
        foreach (var column in game.Scene.Root.Descendants().Where(node => node.Name == "column of light" && node.IsShown))
        {
            var box = column.Descendants().OfType<Model>().Where(model => model.IsShown && model.WorldScale.X > 0)
                .Select(model => ScreenBox(screen, model.Mesh, DrawList.Compose(model.Position, model.Rotation, model.WorldScale)))
                .Aggregate(default(Rect?), (union, each) => union?.Union(each) ?? each);
            if (box is not { } drawn || drawn.Intersect(all).Size is not { X: > 0, Y: > 0 })
                continue;
            var metre = screen.FromWorld(column.Position + Vector3.UnitX).X - screen.FromWorld(column.Position).X;
            if (drawn.Size.X / metre < NarrowestColumn)
                yield return $"a column of light is drawn {drawn.Size.X / metre:0.##} m wide, narrower than a person, at {column.Position.XZ():0.#}";
        }
    }
}

// What runs along the road.
public static partial class ScreenCheck
{
    /// <summary>
    /// A rail nearer than this to a totem's ring, in metres, has its posts on the ring's edge, and the totem, taller than the ball, is
    /// drawn across the far one.
    /// </summary>
    const float RingRoom = 0.5f;

    /// <summary>
    /// A rail whose line comes nearer than this to the rock's outline, in pixels, is drawn as though the ball sat on it: one that only
    /// grazes the ball's edge still reads as a rope laid across it.
    /// </summary>
    const float RailByTheRock = 4;

    /// <summary>
    /// Rails that run on into the rock's ball on screen: a rail along the road ahead stops short of the ball, where its post holds
    /// it, and does not pass behind it as a rope the ball rolls over. Nor does one run across the ground of a curse's totem that
    /// stands in the road, through the totem.
    /// </summary>
    static IEnumerable<string> RailsIntoTheRock(GameDriver game)
    {
        var totems = game.Scene.Root.Descendants().Where(node => node is { Name: "curse", IsShown: true }).ToList();
        foreach (var rail in game.Scene.Root.Descendants().OfType<RoadRails>().SelectMany(rails => rails.Rails))
        {
            if (!rail.IsShown || rail.LocalScale.X * rail.LocalScale.Z < 0.001f)
                continue;
            var points = rail.Mesh.Data.Vertices.Select(vertex => rail.ToWorld(vertex.Position).XZ()).ToList();
            var (low, high) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
            foreach (var totem in totems.Where(totem =>
                Vector2.Distance(Geometry.NearestOnSegment(totem.Position.XZ(), low, high), totem.Position.XZ()) < CurseArt.TotemRadius + RingRoom))
                yield return $"a rail runs through the ground of the curse's totem at {totem.Position.XZ():0.#}, from {rail.Position.XZ():0.#}";
        }

        if (game.Scene.Root.Descendants().OfType<RockView>().FirstOrDefault() is not { IsShown: true, ballMesh: { IsShown: true } ball })
            yield break;
        var screen = game.Engine.Screen;
        var middle = ball.ToWorld(Vector3.Zero);
        var centre = screen.FromWorld(middle);
        if (!new Rect(default, screen.Size).Contains(centre))
            yield break;
        var radius = Vector2.Distance(screen.FromWorld(middle + game.Scene.Cameras.View.Right * RockView.BallRadius), centre);
        foreach (var rail in game.Scene.Root.Descendants().OfType<RoadRails>().SelectMany(rails => rails.Rails))
        {
            if (!rail.IsShown || rail.LocalScale.X * rail.LocalScale.Z < 0.001f)
                continue;
            // Along the rail's middle line from end to end, as its ends may both lie outside the ball while it passes behind it.
            var points = rail.Mesh.Data.Vertices.Select(vertex => rail.ToWorld(vertex.Position)).ToList();
            var (low, high) = (points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
            var deepest = Enumerable.Range(0, 65).Select(i => Vector3.Lerp(low, high, i / 64f))
                .Max(point => radius - Vector2.Distance(screen.FromWorld(point), centre));
            if (deepest > -RailByTheRock)
                yield return $"a rail runs {deepest:0} pixels into the rock at {middle.XZ():0.#}, from {rail.Position.XZ():0.#}";
        }
    }
}

// What the rock rolls over.
public static partial class ScreenCheck
{
    /// <summary>
    /// A share of a prop drawn within the ball's outline, behind it, between these: the ball cuts it, and it reads as pressed under the
    /// ball or as rising out of it. One only grazed at its edge, or hidden whole, is not seen so.
    /// </summary>
    const float LeastCut = 0.15f, MostCut = 0.85f;

    /// <summary>
    /// The road's posts, signs and what is strewn on it that the rock's ball is drawn over in part, or that lie under the ball where
    /// it stands on the road: a lump half swallowed by the ball, a post rising out of its top, a stone at its foot that it rolls over.
    /// </summary>
    static IEnumerable<string> PropsUnderTheRock(GameDriver game)
    {
        if (game.Scene.Root.Descendants().OfType<RockView>().FirstOrDefault() is not { IsShown: true, ballMesh: { IsShown: true } ball })
            yield break;
        var screen = game.Engine.Screen;
        var eye = game.Scene.Cameras.View.Eye;
        var middle = ball.ToWorld(Vector3.Zero);
        var centre = screen.FromWorld(middle);
        var all = new Rect(default, screen.Size);
        if (!all.Contains(centre))
            yield break;
        var radius = Vector2.Distance(screen.FromWorld(middle + game.Scene.Cameras.View.Right * RockView.BallRadius), centre);
        var drawn = CrowdCheck.DrawnCopies(game);
        foreach (var (node, mesh, world) in drawn.Where(copy => CrowdCheck.IsRoadProp(copy.Node, copy.Mesh)))
        {
            var points = mesh.Data.Vertices.Select(vertex => Vector3.Transform(vertex.Position, world)).ToList();
            if (!points.Exists(point => all.Contains(screen.FromWorld(point))))
                continue;
            var under = Vector2.Distance(world.Translation.XZ(), middle.XZ()) < RockView.BallRadius;
            var cut = points.Count(point => Vector2.Distance(screen.FromWorld(point), centre) < radius
                && Vector3.Distance(eye, point) > Vector3.Distance(eye, middle)) / (float)points.Count;
            if (under || cut is > LeastCut and < MostCut)
                yield return $"a prop of the road drawn {(under ? "under the rock's ball" : $"{cut:0.00} behind the rock's ball")} at "
                    + $"{node.Position.XZ():0.#}";
        }
        // The band of setts across a join, which stands proud of the ground: under the ball, the ball is drawn hung over a kerb.
        foreach (var band in game.Scene.Root.Descendants().OfType<RoadView>().SelectMany(road => road.Thresholds))
        {
            if (band.IsShown && Vector2.Distance(band.Position.XZ(), middle.XZ()) < RockView.BallRadius)
                yield return $"a join's band of setts drawn under the rock's ball at {band.Position.XZ():0.#}";
        }
    }
}

// What bursts from a blow.
public static partial class ScreenCheck
{
    /// <summary>A puff whose channels differ by more than this is coloured, not the white or grey of smoke.</summary>
    const float ColouredPuff = 0.15f;

    /// <summary>A puff that is still this opaque as it clears is drawn as solid as one that does not clear.</summary>
    const float NearlySolid = 0.75f;

    /// <summary>
    /// Higher than this over the ground, in metres, a puff that has not yet cleared hangs on what was struck: lower, the puffs of a
    /// cloud of dust kicked up from the ground read as the dust they are.
    /// </summary>
    const float AboveTheDust = 1.5f;

    /// <summary>A puff drawn larger than this, in pixels, is seen as a shape of its own.</summary>
    const float SeenPuff = 10;

    /// <summary>
    /// Puffs of a burst drawn solid and coloured: smoke of a colour that does not fade, or that has hardly begun to fade up on what
    /// was struck, reads in a picture as a lump or a patch stuck on it, not as dust that clears: a bomb's blast up on the iceberg's
    /// side was drawn as a flat peach ball.
    /// </summary>
    static IEnumerable<string> SolidColouredPuffs(GameDriver game)
    {
        // One line for each burst.
        var told = new HashSet<(int, int)>();
        foreach (var (copy, at, width) in Puffs(game, out _, out var pixels).Where(puff => puff.Copy.IsOpaque
            || (puff.Copy.Tint.A > NearlySolid && puff.Copy.World.Translation.Y > AboveTheDust)))
        {
            var (tint, middle) = (copy.Tint, copy.World.Translation);
            if (MathF.Max(tint.R, MathF.Max(tint.G, tint.B)) - MathF.Min(tint.R, MathF.Min(tint.G, tint.B)) <= ColouredPuff)
                continue;
            if (width * pixels > SeenPuff && told.Add(((int)MathF.Round(middle.X / 3), (int)MathF.Round(middle.Z / 3))))
                yield return $"a coloured puff drawn solid, {width * pixels:0} pixels wide, at {middle.XZ():0.#}";
        }
    }

    /// <summary>How a flaw of a puff drawn solid and alone begins.</summary>
    public const string LonePuffFlaw = "a lone puff drawn solid";

    /// <summary>How many of its own widths from a solid puff another puff must be drawn for the two to read as one cloud.</summary>
    const float PuffsTogether = 3;

    /// <summary>
    /// A puff drawn solid and larger than a speck with no other puff near it: a smooth ball alone in the flat-shaded scene, as a lone
    /// mote of dust at the foot of the rolling rock, reads as a stray object left on the ground rather than as dust.
    /// </summary>
    static IEnumerable<string> LonePuffs(GameDriver game)
    {
        var puffs = Puffs(game, out var drawn, out var pixels);
        foreach (var (copy, at, width) in puffs.Where(puff => puff.Copy.IsOpaque))
        {
            if (width * pixels > SeenPuff && !drawn.Exists(other => other != at && Vector2.Distance(other, at) < PuffsTogether * width))
                yield return $"{LonePuffFlaw}, {width * pixels:0} pixels wide, at {copy.World.Translation.XZ():0.#}";
        }
    }

    /// <summary>
    /// The puffs drawn within the screen, each with where its middle is drawn and how wide it is drawn, in canvas units; where every
    /// puff, see-through ones and those off the screen too, is drawn; and how many pixels a canvas unit is.
    /// </summary>
    static List<(PuffCopy Copy, Vector2 At, float Width)> Puffs(GameDriver game, out List<Vector2> drawn, out float pixels)
    {
        var screen = game.Engine.Screen;
        var list = new DrawList();
        list.Gather(game.Scene, screen.Pixels.X / screen.Pixels.Y);
        var (all, right) = (new Rect(default, screen.Size), game.Scene.Cameras.View.Right);
        pixels = screen.Pixels.X / screen.Size.X;
        var batches = list.Batches.Where(batch => batch.Mesh == Effects.Puff).ToList();
        drawn = [.. batches.SelectMany(batch => batch.Opaque.Concat(batch.Translucent)).Select(copy => screen.FromWorld(copy.World.Translation))];
        var found = new List<(PuffCopy, Vector2, float)>();
        foreach (var (copy, opaque) in batches.SelectMany(batch => batch.Opaque.Select(copy => (copy, true)).Concat(batch.Translucent.Select(copy => (copy, false)))))
        {
            var middle = copy.World.Translation;
            var at = screen.FromWorld(middle);
            if (all.Contains(at))
                found.Add((new(copy.World, copy.Tint, opaque), at,
                    2 * Vector2.Distance(screen.FromWorld(middle + right * new Vector3(copy.World.M11, copy.World.M12, copy.World.M13).Length()), at)));
        }
        return found;
    }

    /// <summary>A puff as it is drawn: where, in what colour, and whether solid.</summary>
    readonly record struct PuffCopy(Matrix4x4 World, Color Tint, bool IsOpaque);
}
