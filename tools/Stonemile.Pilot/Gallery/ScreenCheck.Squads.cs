namespace Stonemile.Pilot;

// A squad in training and the panel of its kind.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of a squad drawn under its own docked panel begins.</summary>
    public const string SquadUnderItsPanelFlaw = "a squad trains under its own docked panel";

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
    }
}
