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
