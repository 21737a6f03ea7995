namespace Stonemile.Pilot;

// Where one pad's sign and another crew's building meet on the screen.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of a pad's sign drawn across another crew's building, or what stands with another pad, begins.</summary>
    public const string SignAcrossABuildingFlaw = "a pad's sign drawn across another crew's building";

    /// <summary>How a flaw of a sign that stands on its own, of no pad, drawn across what stands with a pad begins.</summary>
    public const string SignOnItsOwnAcrossABuildingFlaw = "a sign of no pad drawn across what stands with a pad";

    /// <summary>The share of a sign's icons and texts that may lie over another crew's building, as its roof's edge behind a price:
    /// more, and the sign reads as written on that building, its lock or price as the building's.</summary>
    const float MostOfASignOverABuilding = 0.05f;

    /// <summary>
    /// Signs of pads in sight whose icons and texts lie, on the screen, over the standing parts of another crew's building: a lock and
    /// its condition across a fort's wall and flag read as the fort's, and the pad that they belong to is looked for in vain. Taken
    /// over the building's triangles as drawn, not its box, so that a sign beside a round fort's shoulder is not held against it.
    /// </summary>
    static IEnumerable<string> SignsAcrossBuildings(GameDriver game)
    {
        var screen = game.Engine.Screen;
        // A crew's building once its pad is paid, and what stands with a pad and rises from the ground, as a merchant's wagon: a
        // lock or a price across a wagon's awning reads as the wagon's.
        var places = game.Scene.Root.Descendants().OfType<WorkerArea>().Where(area => area.unlockedObjects.IsShown)
            .Select(area => (Pad: area.pad, Root: area.unlockedObjects, Name: area.Name, Whole: false))
            .Concat(game.Scene.Root.Descendants().OfType<PadView>().Where(pad => pad.IsShown)
                .SelectMany(pad => pad.Standing.Where(thing => thing.IsShown && thing is not Figure)
                    .Select(thing => (Pad: pad, Root: thing, Name: $"{pad.Name}'s {thing.Name}", Whole: false))))
            .ToList();
        // A sign of no pad is held against all that rises from each pad, as a camp's tent: the pads' own signs are not, since a pad's
        // sign over its own tent is looked at with its building.
        var camps = game.Scene.Root.Descendants().OfType<RaidTrainArea>().Cast<Node>().ToList();
        if (camps.Count > 0)
            places.AddRange(game.Scene.Root.Descendants().OfType<PadView>().Where(pad => pad.IsShown)
                .Select(pad => (Pad: pad, Root: (Node)pad, Name: pad.Name, Whole: true)));
        if (places.Count == 0)
            yield break;
        var drawn = CrowdCheck.DrawnCopies(game);
        var buildings = new Dictionary<int, List<(Vector2 A, Vector2 B, Vector2 C)>>();
        foreach (var (node, mesh, world) in drawn)
        {
            if (places.FindIndex(place => node.IsWithin(place.Root)) is var index && index < 0 || node.GetInParents<Figure>() is not null)
                continue;
            var (vertices, indices) = (mesh.Data.Vertices, mesh.Data.Indices);
            var list = buildings.TryGetValue(index, out var before) ? before : buildings[index] = [];
            var ground = places[index].Pad.Position.Y + StandsUp;
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                var (a, b, c) = (Vector3.Transform(vertices[indices[i]].Position, world), Vector3.Transform(vertices[indices[i + 1]].Position, world),
                    Vector3.Transform(vertices[indices[i + 2]].Position, world));
                if (a.Y > ground || b.Y > ground || c.Y > ground)
                    list.Add((screen.FromWorld(a), screen.FromWorld(b), screen.FromWorld(c)));
            }
        }
        var all = new Rect(default, screen.Size);
        foreach (var sign in screen.Canvases.OfType<WorldCanvas>())
        {
            // A sign that stands on its own, as a squad's call to level up at its camp's door, is held against every pad's things.
            if (sign is not { IsInView: true, Order: 0 } || !sign.Scene.IsRunning || sign.Showing * sign.Alpha < Faded
                || PadOf(sign) is var pad && pad is null && !camps.Exists(camp => sign.IsWithin(camp)))
                continue;
            var inks = sign.Descendants().OfType<Widget>().Where(ink => ink.IsShown && (ink is Image { Sprite: not null }
                    || ink is Label label && RichText.Plain(label.Text).Trim() != ""))
                .Select(ink => ink is Label label ? label.ScreenTextRect : ink.ScreenRect).Where(ink => ink.Overlaps(all)).ToList();
            // With no pad under it, its pill stands in the world by itself, and laid on a tent's foot it reads as pinned to the cloth.
            if (pad is null && sign.Children.OfType<Widget>().FirstOrDefault(child => child.IsShown) is { } card && card.ScreenRect.Overlaps(all))
                inks.Add(card.ScreenRect);
            foreach (var (index, triangles) in buildings)
            {
                if (pad is not null && (places[index].Pad == pad || places[index].Whole) || inks.Count == 0)
                    continue;
                var share = inks.Max(ink => ShareOver(ink, triangles));
                if (share > MostOfASignOverABuilding)
                    yield return $"{(pad is null ? SignOnItsOwnAcrossABuildingFlaw : SignAcrossABuildingFlaw)}, {share:P0} of an icon or text over "
                        + $"'{places[index].Name}': sign of '{NameOf(sign)}'";
            }
        }

        static PadView? PadOf(Node sign)
        {
            for (var at = sign.Parent; at is not null; at = at.Parent)
            {
                if (at is PadView pad)
                    return pad;
            }
            return null;
        }

    }

    /// <summary>How a flaw of a pad drawn against what stands with it, as its cage's floor, begins.</summary>
    public const string PadAgainstItsOwnFlaw = "a pad drawn against what stands with it";

    /// <summary>The air, in the units in which the HUD is laid out (16 pixels in a window of 1280 by 720), that a pad's plate keeps on
    /// the screen from what stands with it: closer, the plate reads as laid on the cage's floor, or the wagon's wheels on its rim.</summary>
    const float PlateAirFromItsOwn = 32;

    /// <summary>
    /// Pads whose plate or sign meets what stands with them, as a cage beyond it with the floor it stands on, or a merchant's wagon:
    /// the plate's rim on the floor's, or a price, its bar or its icon over the floor's rim or the bars, and the pad, the price and
    /// the cage run into one thing, the player on the plate seen to stand on the cage's ring. A cage stands apart from its pad, and
    /// the sign over the player's head stands over open ground between them. Taken as drawn, the floor laid on the ground included.
    /// </summary>
    static IEnumerable<string> PadsAgainstTheirOwn(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var pads = game.Scene.Root.Descendants().OfType<PadView>().Where(pad => pad.IsShown && pad.Standing.Any(thing => thing.IsShown))
            .ToList();
        if (pads.Count == 0 || Drawn(screen).Any(piece => piece.Kind == Kind.Curtain))
            yield break;
        var drawn = CrowdCheck.DrawnCopies(game);
        var all = new Rect(default, screen.Size);
        foreach (var pad in pads)
        {
            var own = pad.Standing.Where(thing => thing.IsShown && thing is not Figure).ToList();
            var standing = drawn.Where(copy => own.Exists(thing => copy.Node.IsWithin(thing)) && copy.Node.GetInParents<Figure>() is null)
                .ToList();
            if (drawn.FindIndex(copy => copy.Node.Parent == pad && copy.Mesh == PadArt.Plate) is var plate && plate < 0 || standing.Count == 0)
                continue;
            var rim = Hull([.. drawn[plate].Mesh.Data.Vertices.Select(vertex => screen.FromWorld(Vector3.Transform(vertex.Position, drawn[plate].World)))]);
            var points = standing.SelectMany(copy => copy.Mesh.Data.Vertices.Select(vertex => screen.FromWorld(Vector3.Transform(vertex.Position, copy.World))))
                .Where(all.Contains).ToList();
            if (points.Count > 0 && rim.Length >= 3 && points.Min(point => DistanceOutside(rim, point)) is var air && air < PlateAirFromItsOwn)
                yield return $"{PadAgainstItsOwnFlaw}: the plate of '{pad.Name}' {air:0} from what stands with it";
            var triangles = new List<(Vector2 A, Vector2 B, Vector2 C)>();
            foreach (var (_, mesh, world) in standing)
            {
                var (vertices, indices) = (mesh.Data.Vertices, mesh.Data.Indices);
                for (var i = 0; i + 2 < indices.Length; i += 3)
                    triangles.Add((screen.FromWorld(Vector3.Transform(vertices[indices[i]].Position, world)),
                        screen.FromWorld(Vector3.Transform(vertices[indices[i + 1]].Position, world)),
                        screen.FromWorld(Vector3.Transform(vertices[indices[i + 2]].Position, world))));
            }
            if (pad.BottomCanvas is not { IsInView: true } sign || sign.Showing * sign.Alpha < Faded)
                continue;
            var inks = sign.Descendants().OfType<Widget>().Where(ink => ink.IsShown && ink.Alpha > 0 && (ink is Image { Sprite: not null }
                    || ink is Label label && RichText.Plain(label.Text).Trim() != "" || ink is CustomSliderFill))
                .Select(ink => ink is Label label ? label.ScreenTextRect : ink.ScreenRect).Where(ink => ink.Overlaps(all)).ToList();
            if (inks.Count > 0 && inks.Max(ink => ShareOver(ink, triangles)) is var share && share > MostOfASignOverABuilding)
                yield return $"{PadAgainstItsOwnFlaw}: {share:P0} of an icon, a text or a bar of the sign of '{pad.Name}' over it";
        }
    }

    /// <summary>The share of a text's or an icon's box that lies over triangles on the screen.</summary>
    static float ShareOver(Rect ink, List<(Vector2 A, Vector2 B, Vector2 C)> triangles)
    {
        const int columns = 12, rows = 6;
        var over = 0;
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var point = ink.Min + ink.Size * new Vector2((column + 0.5f) / columns, (row + 0.5f) / rows);
                if (triangles.Any(triangle => Cells.IsInTriangle(point, triangle.A, triangle.B, triangle.C)))
                    over++;
            }
        }
        return (float)over / (columns * rows);
    }
}
