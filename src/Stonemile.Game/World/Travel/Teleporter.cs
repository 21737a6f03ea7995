/*
 * Runs one travel gate: stepping into its zone shows either the travel panel or the notice of
 * missing gear power, and the panel's buttons start a trip. The trip is a timed sequence that
 * darkens the screen, moves the player and gathers the heroes unseen, then lights the screen
 * again. It ends in the arrival step, which starts the island's guide, records a first visit and
 * reports the journey.
 */
namespace Stonemile.Game.World;

/// <summary>The island on which a teleporter stands.</summary>
public enum TeleporterType { MainIsland, FireIsland, RaidIsland }

/// <summary>
/// Carries the player and the heroes between the main island and the fire and raid islands. Hiding its node hides the gate.
/// </summary>
public sealed class Teleporter(TeleporterType type, TeleporterView view, Widget teleportCanvasFade) : Component
{
    public const string onceEnteredSaveKey = "teleportOnceEnteredSaveKey",
        onceEnteredRaidIslandSaveKey = "teleportOnceEnteredRaidIslandSaveKey";
    /// <summary>
    /// Compared inclusively with the main quest index: at 7 the raid island is still shut, at 8 it
    /// is open.
    /// </summary>
    public const int LastMainQuestBeforeRaid = 7;
    const float PanelSeconds = 0.25f, ScreenSeconds = 0.5f;

    [Peer] Player player = null!;
    [Peer] PlayerMovement playerMovement = null!;
    [Peer] MinionsManager minionsManager = null!;
    [Peer] GearManager gearManager = null!;
    [Peer] QuestManager questManager = null!;
    [Peer] RemoteValues remoteValues = null!;
    [Peer] FireIslandOnboarding fireIslandOnboarding = null!;
    [Peer] RaidIslandEnterOnboarding raidIslandEnterOnboarding = null!;
    [Peer] RaidWorkerExpManager raidWorkerExpManager = null!;
    [Peer] EventSender eventSender = null!;
    [Peer] SoundManager soundManager = null!;
    [Peer] RockMoveManager rockMoveManager = null!;
    [Peer] IslandSwitchManager islandSwitchManager = null!;

    public TeleporterType teleporterType => type;
    public bool isTeleporting { get; private set; }

    /// <summary>Beside the island's teleporter, clear of its zone.</summary>
    public static Vector3 ArrivalPointOn(WorkerIslandType island) => new Vector3(4, 0, 1) + island switch
    {
        WorkerIslandType.Fire => WorldMap.FireTeleporter,
        WorkerIslandType.Raid => WorldMap.RaidTeleporter,
        _ => WorldMap.MainTeleporter,
    };

    /// <summary>
    /// Power equal to the need is enough. The gates on the other islands skip this test when
    /// entered, so the way home is not barred by weak gear.
    /// </summary>
    public bool CanEnter() => gearManager.GetAllGearsPower() >= remoteValues.fire_island_gear_power_need;

    /// <summary>
    /// From the main island this button leads to the fire island; from either other island it leads
    /// home.
    /// </summary>
    public void TeleportButtonClick() => Run(Trip(type == TeleporterType.MainIsland ? WorkerIslandType.Fire : WorkerIslandType.Normal));

    public void TeleportRaidIslandButtonClick() => Run(Trip(WorkerIslandType.Raid));

    protected override void OnCreate()
    {
        view.fireIslandGearScoreText.Text = $"Need \n {remoteValues.fire_island_gear_power_need} Gear Power";
        view.zone.Entered += OnPlayerEnters;
        view.zone.Exited += () =>
        {
            view.needGearScoreCanvas.FadeOut(PanelSeconds);
            view.teleportCanvas.FadeOut(PanelSeconds);
        };
    }

    void OnPlayerEnters()
    {
        // Judged afresh at each entry, so quest progress made since the last visit shows the next
        // time the player steps in.
        var raidShut = questManager.mainQuestIndex <= LastMainQuestBeforeRaid;
        view.raidIslandTeleportBlockImage.SetActive(raidShut);
        // The lock takes the place of the button's word, which would show through it, and the button under it is drawn as off.
        view.raidButton.Label.SetActive(!raidShut);
        view.raidButton.Interactable = !raidShut;
        (type != TeleporterType.MainIsland || CanEnter() ? view.teleportCanvas : view.needGearScoreCanvas).FadeIn(PanelSeconds);
    }

    /// <summary>
    /// Takes about 2.1 seconds: 0.6 to darken, 1 in the dark, 0.5 to lighten.
    /// </summary>
    IEnumerable<Wait> Trip(WorkerIslandType destination)
    {
        isTeleporting = true;
        playerMovement.SetHardStop(this, true);
        teleportCanvasFade.FadeIn(ScreenSeconds);
        view.teleportCanvas.Hide();
        // A tenth of a second longer than the fade, so the screen is fully black before the player
        // is moved.
        yield return Wait.Seconds(0.6f);

        // The arrival point lies about 4.1 from the gate, outside its zone of radius 1.4, so
        // landing does not open the panel there.
        player.Node.At(ArrivalPointOn(destination)).Turned(180);
        Scene.Cameras.Cut();
        minionsManager.GatherHeroes();
        islandSwitchManager.SetUISForTrip(destination == WorkerIslandType.Normal);
        yield return Wait.Seconds(1);

        teleportCanvasFade.FadeOut(ScreenSeconds);
        yield return Wait.Seconds(ScreenSeconds);

        playerMovement.SetHardStop(this, false);
        isTeleporting = false;
        // The island changes only once the screen is clear again. The road button's check for a
        // trip home follows it, since SetUISForTrip makes that check only for trips away.
        player.playerOnIsland = destination;
        if (destination == WorkerIslandType.Normal)
            rockMoveManager.ForceCheckRoadTypeButtonSwitchingIsland();
        Arrive(destination);
        soundManager.PlaySound(SoundType.MapUseButtonClick);
    }

    void Arrive(WorkerIslandType destination)
    {
        if (destination == WorkerIslandType.Normal)
        {
            // The type is that of the gate left behind, which tells the two ways home apart.
            eventSender.SendTeleportUse(type == TeleporterType.RaidIsland ? "raid_island_to_main_island" : "fire_island_to_main_island");
            return;
        }

        var isRaid = destination == WorkerIslandType.Raid;
        OnboardingBase guide = isRaid ? raidIslandEnterOnboarding : fireIslandOnboarding;
        if (!guide.isCompleted)
            Tweens.AfterRealSeconds(0.5f, guide.StartOnboarding);
        eventSender.SendTeleportUse(isRaid ? "main_island_to_raid_island" : "main_island_to_fire_island");

        // Each island keeps its own key, so its unlock is reported once. The guide depends on its
        // own completion instead, and starts on every arrival until completed.
        var key = isRaid ? onceEnteredRaidIslandSaveKey : onceEnteredSaveKey;
        if (!Saves.Load(key, false))
        {
            Saves.Save(key, true);
            eventSender.SendIslandUnlocked(isRaid ? IslandUnlockType.raid_island : IslandUnlockType.fire_island);
        }
        else if (isRaid)
        {
            // Reached from the second raid visit on; the first one reports the unlock instead.
            Tweens.AfterRealSeconds(2, raidWorkerExpManager.OpenOfflineEarningPanel);
        }
    }
}
