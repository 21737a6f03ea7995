/*
 * Holds the developer panel's short cuts, which DeveloperSetup ties to buttons. Most hand straight
 * over to the manager that owns the state, so the change runs through that manager's code. Those
 * with a second step use it to bring quests, curses or the gear button into line with the jump.
 */
namespace Stonemile.Game.Frame;

// The short cuts through the game.
public sealed partial class HackPanel
{
    const float RockNudge = 0.01f, RockJumpRatio = 0.8f, SkippedCurseMeters = 300;

    [Peer] IslandLevelManager islandLevelManager = null!;
    [Peer] PrestigeManager prestigeManager = null!;
    [Peer] GearData gearData = null!;
    [Peer] MapUseManager mapUseManager = null!;
    [Peer] RockMoveManager rockMoveManager = null!;
    [Peer] RockCurseManager rockCurseManager = null!;
    [Peer] QuestManager questManager = null!;
    [Peer] RaidWorkerUpgradeUIManager raidWorkerUpgradeUIManager = null!;

    public void IslandLevelUpButtonClick() => islandLevelManager.LevelUpIslandForHackPanel();

    public void IslandLevel120ButtonClick()
    {
        // The level is raised before the main quests are started, so they start with the island
        // already at its new level.
        islandLevelManager.IslandLevel120ForHackPanel();
        questManager.StartMainQuests();
        Log.Info("Island Level Up Button Clicked");
    }

    public void ClaimMainQuestButtonClick() => questManager.OnQuestClaimed(isMainQuest: true);

    public void AddItemButton() => AddItem(GearRareness.Common);

    public void AddLegendaryItemButton() => AddItem(GearRareness.Legendary);

    public void MoveRockButton() => rockMoveManager.AddRatioToRockFromHackPanel(RockNudge);

    /// <summary>Despite its name it goes most of the way along the current leg, and so to 640 m on the first.</summary>
    public void Set300Meters()
    {
        // Takes the curses out of the manager's own list before the rock jumps. One at 299 m goes;
        // one at exactly 300 m stays.
        rockCurseManager.rockCurseMeterProperties.RemoveAll(curse => curse.curseMeter < SkippedCurseMeters);
        rockMoveManager.SetRatioFromHackPanel(RockJumpRatio);
    }

    public void PrestigeButton() => prestigeManager.PrestigeButtonClick();

    public void RaidWorkerExpButton() => raidWorkerUpgradeUIManager.AddExpWithHackPanel();

    void AddItem(GearRareness rareness)
    {
        gearData.AddRandomItem(rareness);
        // Checked after the item is in, as at loading, so that the button reflects the new gear.
        mapUseManager.CheckGearButton();
    }
}
