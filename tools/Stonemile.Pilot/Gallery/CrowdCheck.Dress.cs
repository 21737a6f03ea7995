namespace Stonemile.Pilot;

// What the crowd wears and holds: whether a kind reads as its kind.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of two evolved kinds dressed the same begins.</summary>
    public const string DressedAlikeFlaw = "two evolved kinds dressed alike";

    /// <summary>How a flaw of a bow too thin or too hidden to see begins.</summary>
    public const string ThinBowFlaw = "a bow that does not show";

    /// <summary>Clothes nearer than this, as the distance of their red, green and blue, read as one colour.</summary>
    const float SameColour = 0.2f;

    /// <summary>
    /// The narrowest that a bow's wood is drawn on average along its length, in canvas units: four is two pixels at 1280x720,
    /// below which it is a hairline and its bearer reads as anyone.
    /// </summary>
    const float ThinnestBow = 4;

    /// <summary>The share of a bow's wood that must show past its bearer: behind his hat and shoulders it is no bow.</summary>
    const float MostOfTheBow = 0.5f;

    /// <summary>
    /// Evolved workers of two kinds in sight wearing the same clothes and cape: side by side round the rock they melt into one mass,
    /// and neither shows which kind it is. Each kind keeps its colour once evolved.
    /// </summary>
    internal static IEnumerable<string> EvolvedDressedAlike(GameDriver game)
    {
        var screen = new Rect(default, game.Engine.Screen.Size);
        var dress = game.Scene.Root.Descendants().OfType<Figure>()
            .Where(figure => figure.IsShown && screen.Contains(game.Engine.Screen.FromWorld(figure.Head.Position)))
            .Select(figure => (Figure: figure, Body: figure.GetInParents<WorkerBase>()))
            .Where(each => each.Body is { workerEvolveIndex: > 0 })
            .GroupBy(each => each.Body!.workerType)
            .Select(kind => (Kind: kind.Key, Clothes: kind.First().Figure.Torso.Tint, Cape: CapeOf(kind.First().Figure)))
            .ToList();
        for (var i = 0; i < dress.Count; i++)
        {
            for (var j = i + 1; j < dress.Count; j++)
            {
                if (Distance(dress[i].Clothes, dress[j].Clothes) < SameColour && Distance(dress[i].Cape, dress[j].Cape) < SameColour)
                    yield return $"{DressedAlikeFlaw}: {dress[i].Kind} and {dress[j].Kind} in #{dress[i].Clothes.ToHex()} with a "
                        + $"#{dress[i].Cape.ToHex()} cape";
            }
        }

        static Color CapeOf(Figure figure) => figure.Torso.Children.OfType<Model>()
            .FirstOrDefault(model => (model.Mesh == Outfits.Cape || model.Mesh == Outfits.Mantle) && model.IsShown)?.Tint ?? default;

        static float Distance(Color a, Color b) => new Vector3(a.R - b.R, a.G - b.G, a.B - b.B).Length();
    }

    /// <summary>
    /// Bows in sight whose wood is drawn thinner than a line that the eye can follow, its drawn area over its drawn length, or
    /// whose bearer's own body and hat hide the most of it, the grip in his fist aside. A rod's faces drawn front and back cover its outline twice;
    /// the string, a thread, is not counted.
    /// </summary>
    internal static IEnumerable<string> BowsTooThin(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var (all, eye) = (new Rect(default, screen.Size), game.Scene.Cameras.View.Eye);
        var drawn = DrawnCopies(game);
        var owners = drawn.ConvertAll(copy => OwnFigure(copy.Node));
        for (var bow = 0; bow < drawn.Count; bow++)
        {
            var (node, mesh, world) = drawn[bow];
            if (mesh != FireCrewArt.Bow || owners[bow] is not { } bearer
                || !all.Contains(ScreenCheck.ScreenBox(screen, mesh, world).Centre))
                continue;
            var (vertices, indices) = (mesh.Data.Vertices, mesh.Data.Indices);
            var (min, max, area) = (new Vector2(float.MaxValue), new Vector2(float.MinValue), 0f);
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                if (IsString(vertices[indices[i]]))
                    continue;
                var (a, b, c) = (At(indices[i]), At(indices[i + 1]), At(indices[i + 2]));
                area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2;
                (min, max) = (Vector2.Min(min, Vector2.Min(a, Vector2.Min(b, c))), Vector2.Max(max, Vector2.Max(a, Vector2.Max(b, c))));
            }
            var width = area / 2 / MathF.Max(max.X - min.X, max.Y - min.Y);

            // Only the bearer hides it here: what others do is the crowd's to keep clear.
            var own = owners.ConvertAll(owner => owner == bearer ? null : owner);
            own[bow] = bearer;
            var hides = owners.ConvertAll(owner => owner == bearer);
            // The grip that his fist closes round is hidden by the fist, as a held bow's is.
            var (fist, grip) = (default(Vector3), 0f);
            if (node.Parent is { Parent: { } arm } hand && drawn.FindIndex(copy => copy.Node == arm) is var held && held >= 0)
                (fist, grip) = (Vector3.Transform(hand.LocalPosition, drawn[held].World), FistRadius * LargestScale(drawn[held].World));
            var wood = vertices.Where(vertex => !IsString(vertex)).Select(vertex => Vector3.Transform(vertex.Position, world))
                .Where(point => Vector3.Distance(point, fist) > grip).ToList();
            var seen = wood.Count(point => FirstInTheWay(eye, point, drawn, own, hides, bearer) < 0) / (float)wood.Count;
            if (width < ThinnestBow || seen < MostOfTheBow)
                yield return $"{ThinBowFlaw}: {Describe(bearer)} at ({bearer.Position.X:0.0}, {bearer.Position.Z:0.0}), {width:0.0} "
                    + $"units wide, {seen:P0} of it past its bearer";

            Vector2 At(int index) => screen.FromWorld(Vector3.Transform(vertices[index].Position, world));
        }

        static bool IsString(Vertex vertex) => vertex.Color == StringColour;
    }

    static readonly uint StringColour = MeshKit.Build(kit => kit.Box(FireCrewArt.BowString, 1, 1, 1)).Data.Vertices[0].Color;
}

// What the great figures hold.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a weapon drawn over its bearer's face begins.</summary>
    public const string WeaponOverFaceFlaw = "a weapon drawn across its bearer's face";

    /// <summary>
    /// A face is looked at on a grid of this many points across, a shaft being thin, within this share of the head's outline, which
    /// takes in the mouth and the chin.
    /// </summary>
    const int FaceGrid = 11;

    const float FaceShare = 0.9f;

    /// <summary>A weapon may lie over this share of a face, as a shaft's end passing the cheek does, and no more.</summary>
    const float MostUnderTheWeapon = 0.06f;

    /// <summary>
    /// Bosses, gods, heroes and the player facing the camera whose own weapon lies over their face as the camera sees it:
    /// a pitchfork's tines over an eye and the mouth read as a prop run through the head. Looked for along rays from the eye to
    /// points on a grid over the face, as <see cref="HeadsUnderHeadgear"/> looks at a head, against what the figure holds in either hand.
    /// A blow taken or struck swings the weapon up, so it is looked for at each of the looks that tools crossing are.
    /// </summary>
    static IEnumerable<(Figure Figure, string Flaw)> WeaponsOverFaces(GameDriver game)
    {
        var screen = new Rect(default, game.Engine.Screen.Size);
        var drawn = DrawnCopies(game);
        var eye = game.Scene.Cameras.View.Eye;
        var figures = drawn.Select(copy => OwnFigure(copy.Node)).OfType<Figure>().Distinct()
            .Where(figure => screen.Contains(game.Engine.Screen.FromWorld(figure.Head.Position)) && IsGreatOrHero(figure)).ToList();
        foreach (var figure in figures)
        {
            if (drawn.FindIndex(copy => copy.Node == figure.Head) is var index && index < 0)
                continue;
            var held = drawn.Where(copy => OwnFigure(copy.Node) == figure
                && (IsUnder(copy.Node, figure.RightHand, figure) || IsUnder(copy.Node, figure.LeftHand, figure))).ToList();
            if (held.Count == 0)
                continue;

            var (centre, radius) = (drawn[index].World.Translation, Figure.HeadRadius * figure.WorldScale.X);
            var toward = Vector3.Normalize(centre - eye);
            // Turned away, a head shows no face to cross.
            if (Vector3.Dot(Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, drawn[index].World)), toward) > -TurnedAway)
                continue;

            var across = Vector3.Normalize(Vector3.Cross(toward, Vector3.UnitY));
            var up = Vector3.Cross(across, toward);
            var (covered, points) = (0, 0);
            for (var row = 0; row < FaceGrid; row++)
            {
                for (var column = 0; column < FaceGrid; column++)
                {
                    // Within the face's outline, on the head's near side.
                    var (x, y) = (2f * column / (FaceGrid - 1) - 1, 2f * row / (FaceGrid - 1) - 1);
                    if (x * x + y * y > 1)
                        continue;
                    var point = centre + (across * x + up * y) * radius * FaceShare
                        - toward * radius * MathF.Sqrt(1 - FaceShare * FaceShare * (x * x + y * y)) * 0.95f;
                    points++;
                    if (held.Exists(copy => PassesNear(eye, point, copy.Mesh, copy.World, out var toLocal)
                        && CrossingsAlong(copy.Mesh, Vector3.Transform(eye, toLocal), Vector3.Transform(point, toLocal)).Any()))
                        covered++;
                }
            }
            if (covered > MostUnderTheWeapon * points)
            {
                var who = Describe(figure) is { Length: > 0 } name ? name : "a god";
                yield return (figure, $"{WeaponOverFaceFlaw}: {who} at ({figure.Position.X:0.0}, {figure.Position.Z:0.0}), {covered} of "
                    + $"{points} points of the face under it");
            }
        }

        // Workers and soldiers swing their tools past their faces as they strike: theirs are the crowd's to keep apart.
        static bool IsGreatOrHero(Figure figure) => Body(figure) is null or MinionBase or Player;
    }
}

