namespace Stonemile.Pilot;

// The player's dig, as it is drawn through its swing.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of the dig begins.</summary>
    public const string DigFlaw = "the dig does not read";

    /// <summary>The middle of the shovel's blade, and the two ends of its shaft, in its own space.</summary>
    static readonly Vector3 BladeMiddle = new(0, 0, 1), ShaftTop = new(0, 0, -0.3f), ShaftFoot = new(0, 0, 0.8f);

    /// <summary>How far from its middle the hole's clods lie, in its own space: a blade within them is over the hole.</summary>
    const float HoleRim = 1.15f;

    /// <summary>How far from the shaft's line a hand that grips it may be, in the figure's own size: a fist's breadth.</summary>
    const float Grip = 0.2f;

    /// <summary>Looks at the swing, a tenth of a second apart: most of its round.</summary>
    const int DigLooks = 7;

    const double BetweenDigLooks = 0.1;

    /// <summary>How a flaw of the chest dug up drawn over the player begins.</summary>
    public const string ChestOverThePlayerFlaw = "the chest dug up is drawn over the player";

    /// <summary>The ground that shows between the player and the chest dug up beside him, in metres: a step.</summary>
    const float ChestRoom = 0.3f;

    /// <summary>
    /// The chest risen from the hole, lid and all, drawn against the player or over him, with no ground between them: his arm
    /// reads as gone into it, he as standing half in it. What is drawn of each is looked at as the picture shows it.
    /// </summary>
    static IEnumerable<string> ChestsOverThePlayer(GameDriver game, List<Figure> figures)
    {
        var drawn = DrawnCopies(game);
        var chest = drawn.FindAll(copy => copy.Mesh == TreasureArt.Chest || copy.Mesh == TreasureArt.Lid);
        if (chest.Count == 0 || figures.Find(IsPlayer) is not { } player)
            yield break;

        var screen = game.Engine.Screen;
        var points = chest.SelectMany(copy => copy.Mesh.Data.Vertices.Select(vertex => screen.FromWorld(Vector3.Transform(vertex.Position, copy.World))));
        var box = points.Aggregate((Min: new Vector2(float.MaxValue), Max: new Vector2(float.MinValue)),
            (box, point) => (Vector2.Min(box.Min, point), Vector2.Max(box.Max, point)));
        var room = Vector2.Distance(screen.FromWorld(player.Position + game.Scene.Cameras.View.Right * ChestRoom), screen.FromWorld(player.Position));
        var body = Bodies(game, [player])[0];
        var within = Rect.Between(body.Min - new Vector2(room), body.Max + new Vector2(room)).Intersect(Rect.Between(box.Min, box.Max));
        if (within.Size is { X: > 0, Y: > 0 } size)
            yield return $"{ChestOverThePlayerFlaw}: it reaches {size.X / room * ChestRoom:0.00} m into the step round him";
    }

    /// <summary>
    /// The player digging with his shovel where it does not read as a dig: the blade held beside the hole rather than over it,
    /// raised to the shoulders, or a hand that is not on the shaft, held before the chest as a block of its own.
    /// </summary>
    static IEnumerable<string> DigsBesideTheHole(GameDriver game)
    {
        var found = new HashSet<string>();
        for (var look = 0; look < DigLooks; look++)
        {
            if (look > 0)
                game.Wait(BetweenDigLooks);
            var drawn = DrawnCopies(game);
            var shovel = drawn.Find(copy => copy.Mesh == TreasureArt.Shovel);
            var hole = drawn.Find(copy => copy.Mesh == TreasureArt.Hole);
            if (shovel.Node is null || hole.Node is null || OwnFigure(shovel.Node) is not { } figure)
                yield break;
            var arms = drawn.FindAll(copy => copy.Node.Name is Bone.ArmL or Bone.ArmR && OwnFigure(copy.Node) == figure);
            if (arms.Count < 2)
                yield break;

            var blade = Vector3.Transform(BladeMiddle, shovel.World);
            var fromHole = Vector2.Distance(blade.XZ(), hole.World.Translation.XZ()) / LargestScale(hole.World);
            if (fromHole > HoleRim)
                found.Add($"{DigFlaw}: the shovel's blade is held beside the hole, {fromHole:0.0} from its middle");
            if (blade.Y > arms.Min(arm => arm.World.Translation.Y))
                found.Add($"{DigFlaw}: the shovel's blade is raised to the shoulders");
            var (top, foot) = (Vector3.Transform(ShaftTop, shovel.World), Vector3.Transform(ShaftFoot, shovel.World));
            foreach (var (arm, _, world) in arms)
            {
                var hand = Vector3.Transform(new Vector3(0, -0.5f, 0), world);
                var along = Math.Clamp(Vector3.Dot(hand - top, foot - top) / (foot - top).LengthSquared(), 0, 1);
                if (Vector3.Distance(hand, top + (foot - top) * along) > Grip * figure.WorldScale.X)
                    found.Add($"{DigFlaw}: a hand is off the shovel's shaft: {arm.Name}");
            }
        }
        foreach (var flaw in found)
            yield return flaw;
    }
}
