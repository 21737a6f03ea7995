namespace Stonemile.Pilot;

// Signs that stand on the front of the building that they belong to.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of a sign drawn over its own building begins.</summary>
    public const string SignOverItsBuildingFlaw = "a sign drawn over its own building";

    /// <summary>The share of a sign's card or pill that may lie over its own building on the screen, as the roof's ridge or a pile in
    /// the yard behind its end: more, and the card hides the door, the front or the roof that it names.</summary>
    const float MostOfASignOverItsBuilding = 1 / 3f;

    /// <summary>The share of what a building shows on the screen that its own sign may hide: more, and the arch or the front that the
    /// sign names is seen only in part below it.</summary>
    const float MostOfABuildingUnderItsSign = 0.2f;

    /// <summary>How a flaw of a building's name laid on its roof begins.</summary>
    public const string NameOnItsRoofFlaw = "a building's name touches its roof";

    /// <summary>The share of a building's name, on its pill over the roof, that may lie over the roof's ridge: more, and the pill reads
    /// as set down on the tiles rather than hung clear above them.</summary>
    const float MostOfANameOverItsRoof = 0.02f;

    /// <summary>How a flaw of the names of a row of buildings out of line begins.</summary>
    public const string NamesOutOfLineFlaw = "the names of a row of buildings stand out of line";

    /// <summary>Buildings whose places lie this near each other from front to back, in metres, stand in a row; their names further
    /// apart up the screen than this, in the units in which the HUD is laid out, read as out of line.</summary>
    const float RowDepth = 1, NamesOutOfLine = 24;

    /// <summary>How a flaw of a sign left standing while the building that it hangs from is out of sight begins.</summary>
    public const string SignStrandedFlaw = "a sign stranded from its building";

    /// <summary>The share of a building that must show, in the window and clear of the interface, for the sign that hangs from it to
    /// read as its: with less, the sign stands alone on the grass by the screen's edge, or beside the HUD's own pills, as one of
    /// them.</summary>
    const float LeastOfABuildingInSight = 1 / 3f;

    /// <summary>How a flaw of a figure's call drawn over the building that he stands by begins.</summary>
    public const string CallOverABuildingFlaw = "a call drawn over the building beside its figure";

    /// <summary>How a flaw of a pad's sign, moved to the player on it, drawn over a building or a plot behind him begins.</summary>
    public const string StoodPadSignOverABuildingFlaw = "a pad's sign moved to its player drawn over the building behind";

    /// <summary>A building this near a figure, in metres, is the one that he stands by; one lower than this stands no higher than he.
    /// </summary>
    const float BuildingBeside = 6, BuildingHeight = 2;

    /// <summary>How a flaw of a figure's call drawn over a building further off begins.</summary>
    public const string CallOverAnotherBuildingFlaw = "a call drawn over a building further off than its figure's";

    /// <summary>
    /// How far off, in metres, a building may stand from a figure whose call runs into it, and how much of the call may lie over it:
    /// a call that reaches into the tower or the house a few steps beyond the man reads as that building's sign, not his.
    /// </summary>
    const float BuildingFurtherOff = 3 * BuildingBeside, MostOfACallOverAnotherBuilding = 0.05f;

    /// <summary>
    /// Signs of the world that hang from a building, as the town hall's level, a farm's stock or a gate's lock, whose card or pill
    /// lies on the screen over the standing parts of that building: the sign reads as pasted over its front, and the door, the
    /// pediment or the arch that it belongs to are lost under it. A sign stands clear above its building's roof, as the farms' do.
    /// Taken over the building's triangles as drawn, not its box, so that a sign beside a tower or over a low wing is not held
    /// against it. So too a call that hangs over a figure waiting by a building, as a collector's "Hire me!" by his hut: the hut
    /// behind him rises on the screen to where the call hangs, and the call lies over its front and its window rather than by his
    /// head; and it keeps off a building a few steps beyond him, whose sign it would read as. A pad's own sign is looked at with its
    /// plate; behind a pop-up's dim the world is set back on purpose.
    /// </summary>
    static IEnumerable<string> SignsOverTheirBuildings(GameDriver game)
    {
        var screen = game.Engine.Screen;
        if (Drawn(screen).Any(piece => piece.Kind == Kind.Curtain))
            yield break;
        var all = new Rect(default, screen.Size);
        var signs = new List<(WorldCanvas Sign, Rect Card)>();
        foreach (var sign in screen.Canvases.OfType<WorldCanvas>())
        {
            if (sign is not { Order: 0 } || !sign.Scene.IsRunning || sign.Showing * sign.Alpha < Faded
                || sign.Parent is not { IsShown: true } owner || owner is PadView || owner is not Figure && owner.GetInParents<Figure>() is not null
                || sign.Children.OfType<Widget>().FirstOrDefault(child => child.IsShown) is not { } card
                || !card.ScreenRect.Overlaps(all)
                || !card.Descendants().OfType<Label>().Any(label => label.IsShown && RichText.Plain(label.Text).Trim() != ""))
                continue;
            signs.Add((sign, card.ScreenRect));
        }
        // A pad's sign moved off its plate to the player standing on it.
        var byPlayer = screen.Canvases.OfType<WorldCanvas>()
            .Where(sign => sign is { Order: 0, IsInView: true } && sign.Scene.IsRunning && sign.Showing * sign.Alpha >= Faded
                && sign.Parent is PadView { IsShown: true, IsStoodOn: true } pad && sign == pad.BottomCanvas)
            .Select(sign => (Sign: sign, Card: sign.Children.OfType<Widget>().FirstOrDefault(child => child.IsShown)))
            .Where(each => each.Card is not null && each.Card.ScreenRect.Overlaps(all)
                && each.Card.Descendants().OfType<Label>().Any(label => label.IsShown && RichText.Plain(label.Text).Trim() != ""))
            .Select(each => (each.Sign, Card: each.Card!.ScreenRect)).ToList();
        if (signs.Count == 0 && byPlayer.Count == 0)
            yield break;
        var drawn = CrowdCheck.DrawnCopies(game);
        var buildings = game.Scene.FindAll<Solid>().Select(solid => solid.Node)
            .Where(node => node is Model { IsShown: true } && node.GetInParents<Figure>() is null).ToList();
        // Lifted over the player, or drawn beside him, the sign stands over what lies behind him: over a building's front or a plot's
        // fence and stakes it reads as that place's sign, while the pad that it belongs to lies bare under him.
        foreach (var (sign, card) in byPlayer)
        {
            var pad = sign.Parent!;
            foreach (var building in buildings.Where(node => !node.IsWithin(pad)
                && Vector2.Distance(node.Position.XZ(), pad.Position.XZ()) < BuildingBeside))
            {
                var triangles = TrianglesOf(drawn.Where(copy => copy.Node == building), building.Position.Y + StandsUp);
                if (triangles.Count == 0)
                    continue;
                // The yard within a fence is the plot's as much as its posts are: taken over the box of what stands up.
                var box = triangles.Select(t => Rect.Between(Vector2.Min(t.A, Vector2.Min(t.B, t.C)), Vector2.Max(t.A, Vector2.Max(t.B, t.C))))
                    .Aggregate((union, each) => union.Union(each));
                var (min, max) = (Vector2.Max(box.Min, card.Min), Vector2.Min(box.Max, card.Max));
                var share = max.X > min.X && max.Y > min.Y ? (max.X - min.X) * (max.Y - min.Y) / (card.Size.X * card.Size.Y) : 0;
                if (share > MostOfASignOverItsBuilding)
                    yield return $"{StoodPadSignOverABuildingFlaw}, {share:P0} of the sign of '{NameOf(pad)}' over the one at "
                        + $"({building.Position.X:0.0}, {building.Position.Z:0.0})";
            }
        }
        foreach (var (sign, card) in signs.Where(each => each.Sign.IsInView && each.Sign.Parent is Figure))
        {
            var figure = sign.Parent!;
            foreach (var building in buildings.Where(node => Vector2.Distance(node.Position.XZ(), figure.Position.XZ()) < BuildingFurtherOff))
            {
                var copies = drawn.Where(copy => copy.Node == building).ToList();
                if (copies.Count == 0 || copies.Max(copy => copy.Mesh.Data.Vertices.Max(vertex => Vector3.Transform(vertex.Position, copy.World).Y))
                    - building.Position.Y < BuildingHeight)
                    continue;
                var triangles = TrianglesOf(copies, building.Position.Y + StandsUp);
                var isBeside = Vector2.Distance(building.Position.XZ(), figure.Position.XZ()) < BuildingBeside;
                if (ShareOver(card, triangles) is var share && share > (isBeside ? MostOfASignOverItsBuilding : MostOfACallOverAnotherBuilding))
                    yield return $"{(isBeside ? CallOverABuildingFlaw : CallOverAnotherBuildingFlaw)}, {share:P0} of the call of the figure "
                        + $"at ({figure.Position.X:0.0}, {figure.Position.Z:0.0}) over the building at ({building.Position.X:0.0}, "
                        + $"{building.Position.Z:0.0})";
            }
        }
        var cover = Drawn(screen).Where(piece => !IsInWorld(piece.Owner) && piece.Opacity >= 0.5f).Select(piece => piece.Rect).ToList();
        var names = new List<(Node Building, Rect Card)>();
        foreach (var (sign, card) in signs.Where(each => each.Sign.Parent is not Figure))
        {
            var owner = sign.Parent!;
            if (ShareInSight(owner, cover) is var inSight && inSight < LeastOfABuildingInSight)
                yield return $"{SignStrandedFlaw} '{NameOf(owner)}', {inSight:P0} of it in sight";
            if (!sign.IsInView)
                continue;
            var triangles = TrianglesOf(drawn.Where(copy => copy.Node is not Line && copy.Node.IsWithin(owner)
                && copy.Node.GetInParents<Figure>() is null), owner.Position.Y + StandsUp);
            if (triangles.Count == 0)
                continue;
            if (sign.NamesItsBuilding)
                names.Add((owner, card));
            if (ShareOver(card, triangles) is var share && share > MostOfASignOverItsBuilding)
                yield return $"{SignOverItsBuildingFlaw} '{NameOf(owner)}', {share:P0} of its card over it";
            else if (sign.NamesItsBuilding && share > MostOfANameOverItsRoof)
                yield return $"{NameOnItsRoofFlaw} '{NameOf(owner)}', {share:P0} of its card over it";
            else if (HiddenUnder(card, triangles) is var hidden && hidden > MostOfABuildingUnderItsSign)
                yield return $"{SignOverItsBuildingFlaw} '{NameOf(owner)}', {hidden:P0} of it under the card";
        }
        // The names of buildings that stand in a row, as the farms along the beach, read as one line over the row.
        foreach (var (building, card) in names)
        {
            if (names.FirstOrDefault(other => other.Building != building
                && MathF.Abs(other.Building.Position.Z - building.Position.Z) < RowDepth
                && MathF.Abs(other.Card.Max.Y - card.Max.Y) > NamesOutOfLine) is { Building: not null } other && card.Max.Y > other.Card.Max.Y)
                yield return $"{NamesOutOfLineFlaw}: '{NameOf(building)}' {(card.Max.Y - other.Card.Max.Y) * screen.PixelsPerUnit:0} pixels "
                    + $"below that of '{NameOf(other.Building)}'";
        }

        // The share of the points that the building covers on the screen, across its box, that lie under the card.
        static float HiddenUnder(Rect card, List<(Vector2 A, Vector2 B, Vector2 C)> triangles) =>
            ShareOfCovered(triangles, card.Contains, ifNone: 0);

        // The share of the points that the building covers on the screen, as all of its models are projected whether drawn or not,
        // that lie in the window and under no piece of the interface.
        float ShareInSight(Node owner, List<Rect> cover)
        {
            var models = (owner is Model own ? [own] : Enumerable.Empty<Model>()).Concat(owner.Descendants().OfType<Model>())
                .Where(model => model.IsShown && model.GetInParents<Figure>() is null).ToList();
            var triangles = new List<(Vector2 A, Vector2 B, Vector2 C)>();
            foreach (var model in models)
            {
                var (vertices, indices) = (model.Mesh.Data.Vertices, model.Mesh.Data.Indices);
                for (var i = 0; i + 2 < indices.Length; i += 3)
                {
                    triangles.Add((screen.FromWorld(model.ToWorld(vertices[indices[i]].Position)),
                        screen.FromWorld(model.ToWorld(vertices[indices[i + 1]].Position)),
                        screen.FromWorld(model.ToWorld(vertices[indices[i + 2]].Position))));
                }
            }
            return ShareOfCovered(triangles, point => all.Contains(point) && !cover.Exists(rect => rect.Contains(point)), ifNone: 1);
        }

        // Of the points spread across the box of the triangles that the triangles cover, the share that passes the test; where they
        // cover none, the share given.
        static float ShareOfCovered(List<(Vector2 A, Vector2 B, Vector2 C)> triangles, Func<Vector2, bool> passes, float ifNone)
        {
            const int points = 24;
            if (triangles.Count == 0)
                return ifNone;
            var box = triangles.Select(t => Rect.Between(Vector2.Min(t.A, Vector2.Min(t.B, t.C)), Vector2.Max(t.A, Vector2.Max(t.B, t.C))))
                .Aggregate((union, each) => union.Union(each));
            var (covered, passing) = (0, 0);
            for (var x = 0; x < points; x++)
            {
                for (var y = 0; y < points; y++)
                {
                    var point = box.Min + box.Size * new Vector2((x + 0.5f) / points, (y + 0.5f) / points);
                    if (!triangles.Any(triangle => Cells.IsInTriangle(point, triangle.A, triangle.B, triangle.C)))
                        continue;
                    covered++;
                    if (passes(point))
                        passing++;
                }
            }
            return covered == 0 ? ifNone : (float)passing / covered;
        }

        List<(Vector2 A, Vector2 B, Vector2 C)> TrianglesOf(IEnumerable<(Node Node, Mesh Mesh, Matrix4x4 World)> copies, float ground)
        {
            var triangles = new List<(Vector2 A, Vector2 B, Vector2 C)>();
            foreach (var (_, mesh, world) in copies)
            {
                var (vertices, indices) = (mesh.Data.Vertices, mesh.Data.Indices);
                for (var i = 0; i + 2 < indices.Length; i += 3)
                {
                    var (a, b, c) = (Vector3.Transform(vertices[indices[i]].Position, world),
                        Vector3.Transform(vertices[indices[i + 1]].Position, world), Vector3.Transform(vertices[indices[i + 2]].Position, world));
                    if (a.Y > ground || b.Y > ground || c.Y > ground)
                        triangles.Add((screen.FromWorld(a), screen.FromWorld(b), screen.FromWorld(c)));
                }
            }
            return triangles;
        }

    }

    /// <summary>How a flaw of a building's name drawn beside its building begins.</summary>
    public const string NameBesideItsBuildingFlaw = "a building's name stands beside its building, off its width";

    /// <summary>
    /// Names that hang from a building, as the town hall's level or a farm's stock, drawn on the screen wholly to one side of all that
    /// the picture draws of their building: moved aside from the HUD's pills past the building's corner, a lone "Level 1" floats on
    /// the grass between two buildings and labels neither. Over the roof or by the door, within the building's width, it is its.
    /// </summary>
    static IEnumerable<string> NamesBesideTheirBuildings(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var all = new Rect(default, screen.Size);
        foreach (var sign in screen.Canvases.OfType<WorldCanvas>())
        {
            if (!sign.NamesItsBuilding || !sign.Scene.IsRunning || !sign.IsShown || sign.Showing * sign.Alpha < Faded
                || sign.Parent is not { IsShown: true } building
                || sign.Children.OfType<Widget>().FirstOrDefault(child => child.IsShown) is not { } card || !card.ScreenRect.Overlaps(all))
                continue;
            var parts = (building is Model own ? [own] : Enumerable.Empty<Model>()).Concat(building.Descendants().OfType<Model>())
                .Where(model => model.IsShown && model.Mesh.Data.Vertices.Length > 0 && model.GetInParents<Figure>() is null)
                .Select(screen.BoxOf).ToList();
            if (parts.Count == 0)
                continue;
            var (left, right) = (parts.Min(part => part.Min.X), parts.Max(part => part.Max.X));
            if (card.ScreenRect.Max.X <= left || card.ScreenRect.Min.X >= right)
                yield return $"{NameBesideItsBuildingFlaw}: {Describe(card.Descendants().OfType<Label>().First())}";
        }
    }
}
