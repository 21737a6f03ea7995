/*
 * Runs the main quest chain beside the normal one. LoadMainQuestData restores the index and the
 * started flag, StartMainQuests opens the chain, and UpdateMainQuestPanel, called on a timer,
 * shows progress or the claim button. A claim moves the index on, redraws the panel and the keys,
 * and ends in either the hero scene or a glance at the key area.
 */
namespace Stonemile.Game.Progression;

// The main chain, which no prestige resets. Each claim lights a key on the pyramid.
public sealed partial class QuestManager
{
    public const string MainQuestIndexSaveKey = "CurrentMainQuestIndexSaveKey";
    const string MainQuestsStartedSaveKey = "MainQuestsStartedSaveKey", AtlasCheckSaveKey = "AtlasShouldBeGivenCheckSaveKey";
    /// <summary>
    /// Index 7 with eight keys to a set. The claim of that quest leaves mainQuestIndex at 8, which
    /// is what the claim method tests for.
    /// </summary>
    const int AtlasQuestIndex = QuestContent.KeysPerSet - 1;
    const float KeyShowSeconds = 2.5f;

    [Peer] MainQuestArea mainQuestArea = null!;
    [Peer] PusherHeroGiver pusherHeroGiver = null!;
    [Peer] PlayerMovement playerMovement = null!;
    [Peer] IslandLevelManager islandLevelManager = null!;

    /// <summary>
    /// Set only by the load that first writes AtlasCheckSaveKey, and not restored later, so it
    /// lasts for that session alone.
    /// </summary>
    bool isAtlasShouldBeGivenOnFirstSession;

    public int mainQuestIndex { get; private set; }

    public bool isMainQuestsStarted { get; private set; }

    /// <summary>None once the chain is finished.</summary>
    public QuestProperty? GetCurrentMainQuest() => QuestContent.mainQuests.ElementAtOrDefault(mainQuestIndex);

    public void StartMainQuests()
    {
        if (isMainQuestsStarted)
            return;

        Saves.Save(MainQuestsStartedSaveKey, isMainQuestsStarted = true);
        UpdateMainQuestPanel();
    }

    /// <summary>A claim that tests nothing: the buttons are shown only for a quest that is done.</summary>
    public void OnQuestClaimed(bool isMainQuest)
    {
        if (isMainQuest)
            ClaimMainQuestRewardActions();
        else
            ClaimNormalQuestRewardActions();
    }

    public void UpdateMainQuestPanel()
    {
        var quest = GetCurrentMainQuest();
        // After the last quest islandLevelRequire is null, and a comparison with null is false, so
        // the panel hides itself.
        mainQuestPanel.SetActive(isMainQuestsStarted && islandLevelManager.islandLevel >= quest?.islandLevelRequire);
        if (quest is null || !mainQuestPanel.ActiveSelf)
            return;

        if (!progress.IsQuestClaimable(quest))
        {
            var isLevel = quest.questType is QuestType.IslandLevelUp or QuestType.BlackMarketLevelUp or QuestType.HeroLevelUp;
            ShowProgress(mainQuestPanel, quest, isLevel,
                hasBarText: quest.questType is not (QuestType.GearLevelUp or QuestType.IcebergIndex));
        }
        else if (isAtlasShouldBeGivenOnFirstSession && mainQuestIndex == AtlasQuestIndex)
        {
            // Calls back into this method through the claim. That ends after one round, because
            // the claim raises the index past AtlasQuestIndex before it updates the panel.
            ClaimMainQuestRewardActions();
        }
        else
        {
            mainQuestPanel.SetClaimable(1, Icons.Key, quest.questExplanation ?? progress.GetQuestExplanation(quest));
        }
    }

    public void ClaimMainQuestRewardActions()
    {
        soundManager.PlaySound(SoundType.QuestClaim);
        eventSender.SendMainQuestCompleted(mainQuestIndex);
        Saves.Save(MainQuestIndexSaveKey, ++mainQuestIndex);
        UpdateMainQuestPanel();
        // Follows the update on purpose: if the next quest is already done, its button stays away
        // until the next timed update.
        mainQuestPanel.HideClaim();
        mainQuestArea.UpdateKeyImages();
        mainQuestArea.CelebrateKey();

        // The index is already raised here. The hero scene brings its own camera, so the glance at
        // the keys is left out.
        if (mainQuestIndex == AtlasQuestIndex + 1)
            pusherHeroGiver.StartHeroGiver();
        else
            ShowCamera.Glance(this, mainQuestArea.mainQuestAreaCam, playerMovement, KeyShowSeconds);
    }

    void LoadMainQuestData()
    {
        // An index beyond the chain is valid and reads as a finished chain.
        mainQuestIndex = Saves.Load(MainQuestIndexSaveKey, 0, least: 0, most: int.MaxValue);
        isMainQuestsStarted = Saves.Load(MainQuestsStartedSaveKey, false);

        // For saves from before this quest gave Atlas: the first load of one claims it without a tap.
        if (!Saves.Has(AtlasCheckSaveKey))
            Saves.Save(AtlasCheckSaveKey, isAtlasShouldBeGivenOnFirstSession = mainQuestIndex == AtlasQuestIndex);
    }
}
