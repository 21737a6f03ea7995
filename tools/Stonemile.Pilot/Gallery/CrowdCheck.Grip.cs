namespace Stonemile.Pilot;

// What a figure holds, drawn away from the hand that holds it.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a thing held drawn apart from the fist that holds it begins.</summary>
    public const string HeldApartFlaw = "held drawn apart from the hand";

    /// <summary>
    /// How far from the middle of the fist, in the arm's own measure, the nearest of a thing held may lie: the fist is round it out to
    /// 0.15, and a shaft or a haft within a little more of its middle reads as gripped. Further, the fist closes on air and the thing
    /// floats beside it.
    /// </summary>
    const float GripReach = 0.2f;

    /// <summary>
    /// The great weapons of the bosses and the gods, as a trident, shown in a hand whose nearest point lies past the fist, at the pose
    /// that the picture shows: raised in a roar, the fist closes on air beside the shaft. The crews' tools are their own: a longbow is
    /// held a little out from the hand on purpose, so that it shows past its bearer's hat.
    /// </summary>
    static IEnumerable<string> HeldApart(GameDriver game)
    {
        var drawn = DrawnCopies(game);
        var great = game.Scene.Root.Descendants().OfType<Figure>().Where(figure => figure.IsShown
            && (figure.GetInParents<BossBase>() is not null || figure.GetInParents<RaidBoss>() is not null)).ToList();
        foreach (var figure in great)
        {
            foreach (var hand in new[] { figure.RightHand, figure.LeftHand })
            {
                if (hand.Parent is not { } arm || drawn.FindIndex(copy => copy.Node == arm) is var at && at < 0)
                    continue;
                var armWorld = drawn[at].World;
                var fist = Vector3.Transform(hand.LocalPosition, armWorld);
                var scale = Vector3.TransformNormal(Vector3.UnitY, armWorld).Length();
                foreach (var (node, mesh, world) in drawn)
                {
                    if (node.Parent != hand || node is not Model { IsShown: true } || scale <= 0)
                        continue;
                    if (NearestTo(mesh, world, fist) / scale is var apart && apart > GripReach)
                        yield return $"{HeldApartFlaw}: {(figure.GetInParents<RaidBoss>() is { } god ? $"{god.GetType().Name} {god.Node.Name}" : Describe(figure))} at "
                            + $"({figure.Position.X:0.0}, {figure.Position.Z:0.0}), its nearest {apart:0.00} from the middle of the fist";
                }
            }
        }
    }
}
