namespace Stonemile.Game.World;

/// <summary>The rock's progress along the two legs of the road.</summary>
public sealed partial class RockMoveManager(Rock rock, RoadView road, RoadTypeView roadTypeView) : Component
{
    public const string TurnIndexSaveKey = "turnIndexSaveKey", CompleteRatioSaveKey = "completeRatioSaveKey";

    const float GlideSpeed = 50;

    /// <summary>A tenth of a metre: the way that earns one burst of gold.</summary>
    const double RatioPerGoldBurst = 0.000125;

    [Peer] GoldSpawnManager goldSpawnManager = null!;
    [Peer] MovePointTransitionManager movePointTransitionManager = null!;
    [Peer] RockCurseManager rockCurseManager = null!;
    [Peer] RoadIndicator roadIndicator = null!;

    double lastSavedCompleteRatio;

    /// <summary>True from the end of the first leg until the turn's show is over.</summary>
    public bool isTurnIndexChanging;

    /// <summary>Progress within the current leg. A double, because a slow push is less than a float can add to one half.</summary>
    public double completeRatio { get; private set; }

    public int turnIndex { get; private set; }

    /// <summary>True from a prestige's reset until the scene is loaded again.</summary>
    public bool isPrestigeApplying { get; private set; }

    public RoadView Road => road;
    public RockMovePointProperty currentRockMovePointProperty => RoadContent.Legs[turnIndex];

    bool IsHeld => isTurnIndexChanging || isPrestigeApplying || rockCurseManager.isAnyCurseEnabled;

    /// <summary>0 to 1600: the one measure of progress on the main island.</summary>
    public float GetTotalCompletedMeters() =>
        turnIndex * RoadContent.LegMeters + currentRockMovePointProperty.GetCurrentDistance(completeRatio);

    public float GetTotalCompleteRatio() => (float)(completeRatio + turnIndex) * 0.5f;

    public void LoadTurnIndex() => turnIndex = Saves.Load(TurnIndexSaveKey, 0, least: 0, most: RoadContent.Legs.Count - 1);

    public void SaveTurnIndex() => Saves.Save(TurnIndexSaveKey, turnIndex);

    public void LoadCompleteRatio() => lastSavedCompleteRatio = completeRatio = Saves.Load(CompleteRatioSaveKey, 0f, least: 0, most: 1);

    public void SaveCompleteRatio() => Saves.Save(CompleteRatioSaveKey, (float)completeRatio);

    public void SetRockOnStart()
    {
        // The rock faces along its leg from the start: what it throws out behind it before the corner's show is replayed
        // lands behind it on the road, not off its side.
        var (at, yaw) = RoadContent.SpotAt(GetTotalCompletedMeters());
        rock.Node.Position = at;
        rock.Node.Rotation = Geometry.Euler(0, yaw, 0);
        MoveRock();
        roadIndicator.StartUpdating();
        Every(0.25f, SpawnGoldAndSave);
        StartSpawningMaps();
    }

    public void ResetRock()
    {
        isPrestigeApplying = true;
        JumpTo(leg: 0, ratio: 0);
    }

    /// <summary>Pulls the rock back to a curse that it has passed.</summary>
    public void SetRockToDesiredMeterForCurse(float desiredMeter)
    {
        var leg = desiredMeter >= RoadContent.LegMeters ? 1 : 0;
        if (GetTotalCompletedMeters() < desiredMeter || leg < turnIndex)
            return;

        JumpTo(leg, (desiredMeter - leg * RoadContent.LegMeters) / (double)RoadContent.LegMeters);
        MoveRock();
    }

    public void MoveRock()
    {
        var (leg, ratio) = (currentRockMovePointProperty, (float)completeRatio);
        rock.Node.Position = rock.Node.Position.MoveTowards(leg.GetRockPosition(ratio), GlideSpeed * Time.Delta);
        var roll = leg.GetRotationValue(completeRatio, RockView.BallRadius);
        rock.View.ballMesh.Rotation = turnIndex == 0 ? Geometry.Euler(0, 0, roll) : Geometry.Euler(roll, 0, 0);
        road.islandDoor1.Left = turnIndex == 0 ? 1 - ratio : 0;
        road.islandDoor2.Left = turnIndex == 0 ? 2 - ratio : 1 - ratio;
        road.ClearWorkingGround(GetTotalCompletedMeters());
    }

    protected override void OnStep()
    {
        if (IsHeld)
        {
            // A curse may have pulled the rock back: it glides there, and no further.
            if (!isTurnIndexChanging && !isPrestigeApplying)
                MoveRock();
            return;
        }

        // The speed is only recomputed when a pusher comes or goes; on a stretch known to be shut it counts for nothing.
        if (currentRoadDifficulty != RoadDifficulty.Impossible)
            Advance((double)constantPushRatioPerSecond * Time.Delta);
        if (completeRatio < 1 || turnIndex == RoadContent.Legs.Count - 1)
            MoveRock();
        else
            BeginTurn();
    }

    /// <summary>Every push and blow moves the rock through here, so that no speed carries it into a stretch that is shut.</summary>
    void Advance(double by)
    {
        var (leg, legStart) = (currentRockMovePointProperty, turnIndex * RoadContent.LegMeters);
        var ratio = Math.Min(completeRatio + by, 1);
        for (var type = GetCurrenctRoadType() + 1;
             type <= RockRoadType.Shadow && RoadRules.StartMeters[(int)type] - legStart <= leg.GetCurrentDistance(ratio); type++)
        {
            if (GetRoadDifficulty(type) != RoadDifficulty.Impossible)
                continue;

            // It waits on the first metre of the stretch, where the road's panel tells what opens it.
            completeRatio = (RoadRules.StartMeters[(int)type] - legStart) / (double)leg.totalDistance;
            currentRoadDifficulty = RoadDifficulty.Impossible;
            UpdatePushRatioPerSecond();
            return;
        }
        completeRatio = ratio;
    }

    void BeginTurn()
    {
        rock.Node.Position = currentRockMovePointProperty.point2;
        (constantPushRatioPerSecond, isTurnIndexChanging) = (0, true);
        JumpTo(turnIndex + 1, ratio: 0);
        movePointTransitionManager.TurnIndexChange();
    }

    // The leg and the ratio are saved together: either alone would mean a place 800 metres off.
    void JumpTo(int leg, double ratio)
    {
        (turnIndex, completeRatio, lastSavedCompleteRatio) = (leg, ratio, ratio);
        SaveTurnIndex();
        SaveCompleteRatio();
    }

    void SpawnGoldAndSave()
    {
        if (Math.Abs(completeRatio - lastSavedCompleteRatio) <= RatioPerGoldBurst)
            return;

        goldSpawnManager.SpawnGold();
        lastSavedCompleteRatio = completeRatio;
        SaveCompleteRatio();
    }
}
