namespace Stonemile.Game.World;

/// <summary>Holds the rock at each curse until the curse's quest is claimed. Lifted curses stay lifted through a prestige.</summary>
public sealed class RockCurseManager(List<RockCurseMeterProperty> curses, RockCursePanel rockCursePanel) : Component
{
    public const string UpdateAppliedSaveKey = "CurseProgressionUpdateApplied_v25";

    /// <summary>The saved ratio is rounded, and may put a held rock a hair short of its curse.</summary>
    const float MeterTolerance = 0.001f;

    [Peer] RockMoveManager rockMoveManager = null!;
    [Peer] RockCurseShow show = null!;
    [Peer] QuestProgress questProgress = null!;
    [Peer] EventSender eventSender = null!;
    [Peer] SoundManager soundManager = null!;

    public List<RockCurseMeterProperty> rockCurseMeterProperties => curses;
    public RockCurseMeterProperty? currentRockCurseMeterProperty { get; private set; }
    public bool isAnyCurseEnabled { get; private set; }
    public bool isShowingAnyCurse => show.isShowingAnyCurse;

    public void LoadCurseData()
    {
        curses.ForEach(curse => curse.Load());
        curses.ForEach(curse => rockMoveManager.Road.KeepRailsOff(curse.curseObject, CurseArt.TotemRadius));
        if (!Saves.Load(UpdateAppliedSaveKey, false))
            LiftCursesAlreadyPassed();
        Every(0.5f, CheckCurse);
    }

    public RockCurseMeterProperty? CheckCursePropertyByMeter()
    {
        var reached = rockMoveManager.GetTotalCompletedMeters() + MeterTolerance;
        return currentRockCurseMeterProperty = NextCurse() is { } next && next.curseMeter <= reached ? next : null;
    }

    public void ClaimCurseQuestButtonClick()
    {
        if (currentRockCurseMeterProperty is not { isQuestComplete: false } curse)
            return;

        curse.SaveQuestComplete();
        rockCursePanel.Hide();
        show.ShowRockCurseRemoveCamera(curse);
        soundManager.PlaySound(SoundType.QuestClaim);
        rockMoveManager.UpdateRoadTypeText();
        eventSender.SendCurseRemoved(EventName(curse));
        UpdateSigns();
    }

    /// <summary>Once, for a game that was saved before there were curses, and again when curses are added to the road.</summary>
    void LiftCursesAlreadyPassed()
    {
        // Not one that holds the rock, which may stand a hair to either side of it.
        foreach (var curse in curses.Where(curse => curse.curseMeter + MeterTolerance < rockMoveManager.GetTotalCompletedMeters()))
        {
            curse.SaveQuestComplete();
            curse.SaveFirstTimeCheck();
        }
        Saves.Save(UpdateAppliedSaveKey, true);
    }

    void CheckCurse()
    {
        var curse = CheckCursePropertyByMeter();
        UpdateSigns();
        isAnyCurseEnabled = curse is not null;
        if (curse is null)
        {
            rockCursePanel.Hide();
            return;
        }

        if (!curse.isFirstTimeCheckCompleted)
        {
            curse.SaveFirstTimeCheck();
            show.ShowRockCurseCamera(curse);
            eventSender.SendCurseShown(EventName(curse));
        }
        else if (!show.IsPresenting)
        {
            curse.curseObject.Show();
        }

        var quest = curse.Curse.questProperty;
        var (count, need) = (questProgress.GetQuestCollectCount(quest), questProgress.GetQuestMaxCollectCount(quest));
        // The bar counts the steps taken, where the line names the level or the iceberg they lead to.
        var counts = quest.questType switch
        {
            QuestType.IcebergIndex => "Icebergs broken",
            QuestType.IslandLevelUp or QuestType.HeroLevelUp or QuestType.BlackMarketLevelUp or QuestType.GearLevelUp => "Upgrades",
            _ => "",
        };
        rockCursePanel.ShowQuest(questProgress.GetQuestExplanation(quest), counts, count, need, canClaim: count >= need && !show.IsPresenting,
            curse.Curse.cure);
        rockMoveManager.SetRockToDesiredMeterForCurse(curse.curseMeter);
    }

    RockCurseMeterProperty? NextCurse() => curses.Find(static curse => !curse.isQuestComplete);

    void UpdateSigns()
    {
        var next = NextCurse();
        foreach (var curse in curses)
            curse.curseSignImage.SetActive(curse == next);
    }

    string EventName(RockCurseMeterProperty curse) => $"{curse.Curse.rockRoadType}{curses.IndexOf(curse)}";
}
