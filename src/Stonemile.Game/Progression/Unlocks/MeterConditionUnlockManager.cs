namespace Stonemile.Game.Progression;

/// <summary>Opens the bridge, shows the teleporter and frees Orion as the rock passes their marks. No prestige locks them again.</summary>
public sealed class MeterConditionUnlockManager(RevealView reveal, Node camera, Node cannonMinionCage, Particles cagePoof) : Component
{
    const float PollSeconds = 2, SecondsUntilOrionIsFree = 2;

    /// <summary>
    /// The show's camera looks from what it reveals this share of the way toward the rock, and this far at most, in metres, so that
    /// the rock that passed the mark stands in the open of the picture and not under the quest card; a rock farther than
    /// <see cref="RockInSightWithin"/> is left out of it.
    /// </summary>
    const float TowardTheRock = 0.4f, MostTowardTheRock = 6, RockInSightWithin = 30;

    [Peer] IReadOnlyList<Teleporter> teleporters = null!;
    [Peer] RockMoveManager rockMoveManager = null!;
    [Peer] Rock rock = null!;
    [Peer] Bridge iceBridge = null!;
    [Peer] MinionsManager minionsManager = null!;
    [Peer] RockCurseManager rockCurseManager = null!;
    [Peer] EventSender eventSender = null!;
    [Peer] SoundManager soundManager = null!;

    readonly List<MeterUnlockProperty> locked = [];

    public bool isAnyMeterConditionOnboardingShowing { get; private set; }

    Node MainTeleporter => teleporters.First(teleporter => teleporter.teleporterType == TeleporterType.MainIsland).Node;

    public static void Add(Scene scene)
    {
        var orion = HeroArt.Orion().Turned(180);
        orion.Animator.SetBool(HeroArt.Caged, true);
        var cage = scene.Root.Add(HeroArt.CageModel(Color.White).Named("Orion cage").At(WorldMap.OrionCage).With(orion).With(new Solid(Shape.Circle(1.5f))));
        // The lock hangs from a spot just before the cage's foot, so that however far the camera pulls back, and the sign keeps its size
        // as the cage grows smaller, it stays clear of the cage's base.
        var lockSign = Sign(Pill(Row(8, Icon(Icons.Lock, 48), Outlined($"{MeterUnlockContent.CannonHero.meterNeed}m")))).At(0, -0.6f, -2.1f);
        lockSign.Pivot = new(0.5f, 0);
        cage.Add(lockSign);
        // Room round the cage for the player who comes to look at it, with no tree between him and the camera.
        scene.Find<Landscape>().Clear(WorldMap.OrionCage, 4.5f);

        var reveal = scene.Root.Add(new RevealView("meterReveal"));
        var poof = scene.Root.Add(Effects.Poof(1.6f).At(WorldMap.OrionCage));
        var manager = scene.Add(new MeterConditionUnlockManager(reveal, ShowCamera.Add(scene), cage, poof));
        reveal.tapToContinuePanel.Clicked += manager.TapToContinue;
    }

    public void LoadUnlocks()
    {
        iceBridge.LoadUnlocked();
        if (Load(MeterUnlockContent.IceBridge, isOpenAnyway: iceBridge.IsUnlocked()))
            iceBridge.UnlockWithAnimation();

        MainTeleporter.SetActive(Load(MeterUnlockContent.MainTeleporter));

        if (Load(MeterUnlockContent.CannonHero, isOpenAnyway: minionsManager.IsHeroUnlocked(MinionType.Cannon)))
        {
            cannonMinionCage.Hide();
            minionsManager.UnlockHero(MinionType.Cannon);
            minionsManager.LoadHeroData(withPosition: true);
        }

        Every(PollSeconds, CheckMeters);
    }

    public void TapToContinue()
    {
        reveal.Hide();
        camera.Hide();
        isAnyMeterConditionOnboardingShowing = false;
    }

    public void ShowOrion() => Tweens.After(SecondsUntilOrionIsFree, () =>
    {
        if (!minionsManager.IsHeroUnlocked(MinionType.Cannon))
        {
            minionsManager.UnlockHero(MinionType.Cannon);
            Scene.FindAll<MinionBase>().First(hero => hero.minionType == MinionType.Cannon).Node.Position = cannonMinionCage.Position;
            minionsManager.LoadHeroData(withPosition: false);
            eventSender.SendHeroUnlock(MinionType.Cannon);
        }

        cannonMinionCage.Hide();
        cagePoof.Play();
    });

    bool Load(MeterUnlockProperty entry, bool isOpenAnyway = false)
    {
        var isUnlocked = isOpenAnyway || Saves.Load(entry.unlockSaveKey, false);
        if (isUnlocked)
            Saves.Save(entry.unlockSaveKey, true);
        else
            locked.Add(entry);
        return isUnlocked;
    }

    void CheckMeters()
    {
        while (locked.Find(entry => entry.meterNeed <= rockMoveManager.GetTotalCompletedMeters()) is { } entry)
        {
            locked.Remove(entry);
            Saves.Save(entry.unlockSaveKey, true);
            if (entry == MeterUnlockContent.IceBridge)
                iceBridge.UnlockWithAnimation();
            else if (entry == MeterUnlockContent.MainTeleporter)
                MainTeleporter.Show();
            else
                ShowOrion();
            Run(Reveal(entry));
        }
    }

    IEnumerable<Wait> Reveal(MeterUnlockProperty entry)
    {
        while (rockCurseManager.isShowingAnyCurse || isAnyMeterConditionOnboardingShowing)
            yield return Wait.Step;

        isAnyMeterConditionOnboardingShowing = true;
        Frame(entry);
        camera.Show();
        yield return Wait.Seconds(1);

        soundManager.PlaySound(SoundType.PanelOpen);
        Run(reveal.Type(entry.Icon, entry.meterUnlockExplanation, secondsBeforeTap: 1));
        // The HUD's cards open and fold as the show goes on, as the road's card does on a new stretch: the camera glides to frame
        // what it shows in the room they leave.
        while (camera.IsShown)
        {
            yield return Wait.Seconds(SecondsBetweenLooks);
            if (camera.IsShown)
                Frame(entry);
        }
    }

    /// <summary>How often the show's camera looks again for the room that the HUD leaves, in seconds.</summary>
    const float SecondsBetweenLooks = 0.25f;

    void Frame(MeterUnlockProperty entry)
    {
        var (lean, distance) = Framed(entry);
        camera.Get<Camera>()!.Framing = ShowCamera.CloseUp with { Distance = distance };
        camera.Position = entry.Site + lean;
    }

    /// <summary>How far the show's camera may lean from <see cref="TowardRock"/>, across and up or down the picture, in metres, and
    /// how much wider than its own its view may grow, to bring what it reveals, the rock in sight and the road ahead of it out from
    /// under the HUD's cards and pills.</summary>
    const float AcrossForRoom = 10, AlongForRoom = 8, WidestForRoom = 1.3f;

    readonly List<Vector3> roadAhead = [];

    /// <summary>The lean from what is revealed and the camera's distance that frame it, with the rock and the road ahead of it where
    /// the rock is in sight, in the room that the HUD leaves: the show is about what the rock's metres brought.</summary>
    (Vector3 Lean, float Distance) Framed(MeterUnlockProperty entry)
    {
        var toward = TowardRock(entry.Site);
        if (toward == default)
            return (default, ShowCamera.CloseUp.Distance);
        RockDockLean.RoadAheadOf(rockMoveManager.GetTotalCompletedMeters(), roadAhead);
        // Freed, Orion stands where his cage stood, and the show is about him.
        Node[] besides = entry != MeterUnlockContent.CannonHero ? [] : cannonMinionCage.IsShown ? [cannonMinionCage]
            : [.. Scene.FindAll<MinionBase>().Where(hero => hero.minionType == MinionType.Cannon && hero.Node.IsShown).Select(hero => hero.Node)];
        return CameraRoom.Frame(Scene, entry.Site, [rock.Node], besides, [], toward, AcrossForRoom, AlongForRoom, WidestForRoom,
            roadAhead, ShowCamera.CloseUp);    }

    Vector3 TowardRock(Vector3 site)
    {
        var way = (rock.Node.Position - site) with { Y = 0 };
        var length = way.Length();
        return length > RockInSightWithin || length == 0 ? default : way / length * MathF.Min(length * TowardTheRock, MostTowardTheRock);
    }
}
