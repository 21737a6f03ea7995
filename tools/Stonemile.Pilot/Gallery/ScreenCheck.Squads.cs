namespace Stonemile.Pilot;

// A squad in training and the panel of its kind.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of a squad drawn under its own docked panel begins.</summary>
    public const string SquadUnderItsPanelFlaw = "a squad trains under its own docked panel";

    /// <summary>How a flaw of one soldier of a squad drawn in part under its own docked panel begins.</summary>
    public const string SoldierUnderItsPanelFlaw = "a soldier trains in part under his squad's docked panel";

    /// <summary>The share of a soldier's body, as drawn, that his squad's panel may cover: at its edge and no further.</summary>
    const float SoldierUnderThePanel = 0.1f;

    /// <summary>
    /// The soldiers' panel docked at the side while the squad of its kind trains under it: the panel tells of the squad's level, its
    /// hires and its upgrades, and the squad it tells of, with its dummy, is hidden behind it while the ground left of it lies open.
    /// Half the squad's heads, or the dummy's middle, under the panel is too much.
    /// </summary>
    static IEnumerable<string> SquadsUnderTheirPanels(GameDriver game)
    {
        var manager = game.Scene.FindAll<RaidWorkerUpgradeUIManager>().FirstOrDefault();
        if (manager?.Panel is not { ActiveSelf: true, GivesWay: { ActiveSelf: true } content })
            yield break;
        var (panel, kind, screen) = (content.ScreenRect, manager.currentRaidWorkerType, game.Engine.Screen);
        var squad = game.Scene.FindAll<RaidWorkerBase>().Where(soldier => soldier.workerType == kind && soldier.Node.IsShown)
            .Select(soldier => soldier.Node).OfType<Figure>().ToList();
        var area = game.Scene.Root.Descendants().OfType<RaidTrainArea>().FirstOrDefault(each => each.workerType == kind);
        if (squad.Count == 0 || area is null)
            yield break;
        var under = CrowdCheck.Heads(game, squad).Count(head => head.Size.X > 0 && panel.Contains(head.Centre));
        var dummy = screen.FromWorld(area.dummy.Node.Position + Vector3.UnitY);
        if (2 * under >= squad.Count || panel.Contains(dummy))
            yield return $"{SquadUnderItsPanelFlaw}: the {kind} squad, {under} of {squad.Count} heads"
                + (panel.Contains(dummy) ? " and the dummy" : "") + " under the panel";
        // One soldier cut by the panel's edge reads as half a man peeking out from behind it.
        var bodies = CrowdCheck.Bodies(game, squad);
        for (var i = 0; i < squad.Count; i++)
        {
            var (body, covered) = (bodies[i], bodies[i].Intersect(panel).Size);
            if (body.Size is { X: > 0, Y: > 0 } && covered is { X: > 0, Y: > 0 }
                && covered.X * covered.Y / (body.Size.X * body.Size.Y) is var share && share > SoldierUnderThePanel)
                yield return $"{SoldierUnderItsPanelFlaw}: {share:P0} of the {kind} soldier at ({squad[i].Position.X:0.0}, "
                    + $"{squad[i].Position.Z:0.0}) under the panel";
        }
    }
}
