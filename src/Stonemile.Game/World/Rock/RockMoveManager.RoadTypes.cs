/*
 * Works out how hard the rock's present stretch is and keeps the road panel, its button and the
 * grass onboarding in step with it. currentRoadDifficulty is a cache that GetCurrentFriction
 * reads, so UpdateCurrentRoadDifficulty must run before a new stretch, hero level, crown or curse
 * counts. A five-second timer and the CheckRoadObjects loop both refresh it, and that loop also
 * drives the ten-metre marks.
 */
namespace Stonemile.Game.World;

// Which stretch the rock is on, and how hard it is.
public sealed partial class RockMoveManager
{
    [Peer] Player player = null!;
    [Peer] CrownManager crownManager = null!;
    [Peer] GrassRoadOnboarding grassRoadOnboarding = null!;

    RockRoadType lastRoadType;

    public RoadDifficulty currentRoadDifficulty { get; private set; }
    public RoadTypeView RoadTypeView => roadTypeView;

    public RockRoadType GetCurrenctRoadType() => RoadRules.TypeAt(GetTotalCompletedMeters());

    public float GetCurrentFriction() => RoadRules.GetFrictionValue(currentRoadDifficulty);

    public RoadDifficulty GetRoadDifficulty(RockRoadType roadType)
    {
        var lacksCrown = RoadRules.CrownOf(roadType) is { } crown && crownManager.GetCrownPower(crown.Type) < crown.Power;
        return rockCurseManager.isAnyCurseEnabled || lacksCrown || roadType >= RockRoadType.Diamond
            ? RoadDifficulty.Impossible
            : GetRoadDifficultyForHeroPanel(roadType);
    }

    /// <summary>
    /// A stretch with no hero is Easy; otherwise each hero level takes one step off Extreme, and
    /// levels above 3 count as 3. Curses and crowns are left out here; GetRoadDifficulty tests them
    /// first.
    /// </summary>
    public RoadDifficulty GetRoadDifficultyForHeroPanel(RockRoadType roadType) =>
        RoadRules.HeroOf(roadType) is { } hero
            ? RoadDifficulty.Extreme - Math.Clamp(minionsManager.GetHeroLevel(hero.Type), 0, 3) : RoadDifficulty.Easy;

    public void UpdateCurrentRoadDifficulty() => currentRoadDifficulty = GetRoadDifficulty(GetCurrenctRoadType());

    public void UpdateRoadTypeText() => roadTypeView.ShowRoad(GetCurrenctRoadType(), currentRoadDifficulty);

    public void StartUpdatingRoadDifficulty()
    {
        Every(5, UpdateCurrentRoadDifficulty);
        // Starting a second later lets each redraw follow a refresh of the difficulty it shows.
        Tweens.After(1, () => Every(5, UpdateRoadTypeText));
    }

    public void StartCheckRoadObjects()
    {
        Run(CheckRoadObjects());
        Every(0.5f, CheckGrassRoadOnboarding);
    }

    public void RoadTypeSmallButtonClick()
    {
        roadTypeView.SetPanelOpen(!roadTypeView.isRoadTypePanelActive);
        roadTypeView.roadTypeSmallButtonAlertIcon.SetActive(!roadTypeView.isRoadTypePanelActive
            && currentRoadDifficulty != RoadDifficulty.Easy);
    }

    /// <summary>Opens the panel on a stretch that is new, and shows the button wherever it belongs: on the main island only.</summary>
    public void ForceCheckRoadTypeButtonSwitchingIsland()
    {
        if (!player.IsPlayerOnIsland(WorkerIslandType.Normal))
        {
            // Returning before lastRoadType is set means that a stretch reached while he is away
            // still opens the panel once he is back.
            roadTypeView.HideAtOnce();
            return;
        }

        var roadType = GetCurrenctRoadType();
        if (roadType != lastRoadType && !roadTypeView.isRoadTypePanelActive)
            RoadTypeSmallButtonClick();
        lastRoadType = roadType;
        if (roadType != RockRoadType.Sand)
            roadTypeView.roadTypeSmallButton.Show();
    }

    IEnumerable<Wait> CheckRoadObjects()
    {
        while (true)
        {
            ForceCheckRoadTypeButtonSwitchingIsland();
            // On Sand the loop looks again after half a second instead of fifteen, and skips the
            // difficulty, the decorations and the ten-metre marks below.
            if (lastRoadType == RockRoadType.Sand)
            {
                roadTypeView.HideAtOnce();
                yield return Wait.Seconds(0.5f);
                continue;
            }

            UpdateCurrentRoadDifficulty();
            if (currentRoadDifficulty == RoadDifficulty.Easy)
                roadTypeView.roadTypeSmallButtonAlertIcon.Hide();
            UpdateRoadTypeText();
            if (lastRoadType <= RockRoadType.Diamond)
                road.HideDecorationsUpTo(GetTotalCompletedMeters());
            CheckTenMeter();
            yield return Wait.Seconds(15);
        }
    }

    void CheckGrassRoadOnboarding()
    {
        // This holds at each half-second check while he pushes on grass, so StartOnboarding is
        // called repeatedly, not once.
        if (GetCurrenctRoadType() == RockRoadType.Grass && playerMovement.IsState(PlayerState.Push))
            grassRoadOnboarding.StartOnboarding();
    }
}
