namespace Stonemile.Pilot;

// The raid gods' weapons and the heroes' props, drawn in the fists that hold them.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a god's weapon drawn clear of his fist begins.</summary>
    public const string WeaponOutOfTheFistFlaw = "a god's weapon drawn clear of his fist";

    /// <summary>How a flaw of a hero's prop drawn clear of the fist that holds it begins.</summary>
    public const string PropOutOfTheFistFlaw = "a hero's prop drawn clear of his fist";

    /// <summary>How wide a figure's fist is, the bulge at the end of its arm that its hand's bone sits in.</summary>
    const float FistRadius = 0.15f;

    /// <summary>
    /// A raid god's weapon drawn apart from the fist that holds it, as the picture shows them: a god wields his trident or his bolt
    /// as the sign of who he is, and one drawn a hand's breadth beside his raised fist floats there as a prop of the stage. The
    /// outline the weapon is drawn in reaches into the fist's.
    /// </summary>
    static IEnumerable<string> WeaponsOutOfTheFists(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var eye = game.Scene.Cameras.View.Eye;
        var drawn = DrawnCopies(game);
        foreach (var (node, mesh, world) in drawn)
        {
            if (node is not Model || OwnFigure(node) is not { IsShown: true } god || god.GetInParents<RaidBoss>() is not { } boss
                || !IsUnder(node, god.RightHand, god) || drawn.FindIndex(copy => copy.Node == god.RightHand.Parent) is var arm && arm < 0)
                continue;
            // Posed as drawn: the hand's bone sits in the fist at the arm's end.
            var fist = Vector3.Transform(god.RightHand.LocalPosition, drawn[arm].World);
            var across = Vector3.Normalize(Vector3.Cross(fist - eye, Vector3.UnitY));
            var middle = screen.FromWorld(fist);
            var radius = Vector2.Distance(screen.FromWorld(fist + across * FistRadius * LargestScale(drawn[arm].World)), middle);
            var outline = ScreenCheck.Hull([.. mesh.Data.Vertices.Select(vertex => screen.FromWorld(Vector3.Transform(vertex.Position, world)))]);
            var gap = ScreenCheck.DistanceOutside(outline, middle) - radius;
            if (gap > 0)
                yield return $"{WeaponOutOfTheFistFlaw}: {boss.bossType} at ({god.Position.X:0.0}, {god.Position.Z:0.0}), its nearest part "
                    + $"drawn {gap:0} past the fist's edge, the fist {2 * radius:0} across";
        }
    }

    /// <summary>
    /// A hero's bow, torch or trident drawn apart from the fist that holds it, in either hand, as the picture shows them, in the
    /// world and on the heroes' own islet: a bow drawn a hand's breadth beside his fist reads as a stick standing on the ground
    /// beside him, not as one he carries.
    /// </summary>
    static IEnumerable<string> PropsOutOfTheFists(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var eye = game.Scene.Cameras.View.Eye;
        var drawn = DrawnCopies(game);
        var arms = new Dictionary<Node, Matrix4x4>();
        foreach (var (node, _, world) in drawn)
            arms.TryAdd(node, world);
        foreach (var (node, mesh, world) in drawn)
        {
            if (node is not Model || OwnFigure(node) is not { IsShown: true } hero || !IsHero(hero))
                continue;
            var hand = IsUnder(node, hero.RightHand, hero) ? hero.RightHand : IsUnder(node, hero.LeftHand, hero) ? hero.LeftHand : null;
            if (hand?.Parent is not { } arm || !arms.TryGetValue(arm, out var armWorld))
                continue;
            var fist = Vector3.Transform(hand.LocalPosition, armWorld);
            var across = Vector3.Normalize(Vector3.Cross(fist - eye, Vector3.UnitY));
            var middle = screen.FromWorld(fist);
            var radius = Vector2.Distance(screen.FromWorld(fist + across * FistRadius * LargestScale(armWorld)), middle);
            var outline = ScreenCheck.Hull([.. mesh.Data.Vertices.Select(vertex => screen.FromWorld(Vector3.Transform(vertex.Position, world)))]);
            var gap = ScreenCheck.DistanceOutside(outline, middle) - radius;
            if (gap > 0)
                yield return $"{PropOutOfTheFistFlaw}: {(Body(hero) is { } body ? body.GetType().Name : "the hero on show")} at ({hero.Position.X:0.0}, {hero.Position.Z:0.0}), its nearest part "
                    + $"drawn {gap:0} past the fist's edge, the fist {2 * radius:0} across";
        }

        // Those of the party, and the one the heroes' islet presents.
        static bool IsHero(Figure figure)
        {
            for (Node? node = figure; node is not null; node = node.Parent)
            {
                if (node.Get<MinionBase>() is not null || node.Name == "hero showcase")
                    return true;
            }
            return false;
        }
    }
}
