namespace Stonemile.Game.Progression;

public sealed class AfterPrestigeOnboarding() : OnboardingBase("isAfterPrestigeOnboardingCompleted")
{
    [Peer] Hud hud = null!;

    // The landing has taken this guide's hold on the HUD already; it comes back only when the player has been shown the temple.
    protected override void HideDisablingObjects() => hud.SetOutOfSight(this, true);

    protected override void ShowDisablingObjects() => hud.SetOutOfSight(this, false, AfterPrestigeSceneActions.HudFadeSeconds);

    protected override IEnumerable<GuideStep> Script() =>
    [
        new("Congratulations on your first prestige! The rock is back at the start, but this time you will be faster."),
        // The light falls between the temple and its pad, where the points are spent, so that the pad stands whole above the card.
        new("Spend your prestige points at this temple. What you buy there is yours forever.",
            Spot: Vector3.Lerp(WorldMap.PrestigeZone, PrestigeSetup.TempleSite, 0.45f)),
    ];
}

/// <summary>Switched off: the road's own panel explains the grass. The road still asks for it.</summary>
public sealed class GrassRoadOnboarding() : OnboardingBase("isGrassRoadOnboardingCompleted")
{
    public override void LoadCompleted() => isCompleted = true;

    protected override IEnumerable<GuideStep> Script() => [];
}

/// <summary>A tour of an island, after which its pack is offered.</summary>
public abstract class IslandTour(string saveKey, OfferPopupType pack, params GuideStep[] sights)
    : OnboardingBase(saveKey, holdsPlayer: true)
{
    [Peer] IceAndFireIslandOfferManager iceAndFireIslandOfferManager = null!;

    protected override IEnumerable<GuideStep> Script() => sights;

    protected override void FinalAction() => Tweens.After(0.5f, () => iceAndFireIslandOfferManager.ShowFullScreenOffer(pack));
}

public sealed class IceIslandOnboarding() : IslandTour("isIceIslandOnboardingCompleted", OfferPopupType.IceIslandPack,
    new("Welcome to the ice island! Neptune is held in this cage. Free him, and he will get your rock across the ice.",
        Spot: WorldMap.WaterHeroCage),
    new("Walk up to the iceberg to break it, and pick up the ice blocks. Ice workers will help you.", Spot: WorldMap.Iceberg));

public sealed class FireIslandOnboarding() : IslandTour("isFireIslandOnboardingCompleted", OfferPopupType.FireIslandPack,
    new("Welcome to the fire island! Free Prometheus from this cage, and the lava road will hold you up no more.",
        Spot: WorldMap.FireHeroCage),
    new("Walk up to the boss to fight it, and pick up the pieces that it drops.", Spot: WorldMap.FireBoss),
    new("The teleporter takes you home whenever you like.", Spot: WorldMap.FireTeleporter));

public sealed class RaidIslandBeforeEnterOnboarding() : OnboardingBase("isRaidBeforeEnterOnboardingCompleted", holdsPlayer: true)
{
    protected override IEnumerable<GuideStep> Script() =>
        [new("Atlas knows the way to the gods. The teleporter now goes to the raid island too!", Spot: WorldMap.MainTeleporter)];
}

public sealed class RaidIslandEnterOnboarding() : OnboardingBase("isRaidIslandEnterOnboardingCompleted", holdsPlayer: true)
{
    [Peer] CrownOnboarding crownOnboarding = null!;

    protected override IEnumerable<GuideStep> Script() =>
    [
        new("Welcome to the raid island! Hire soldiers at stations like this one. They train even while you are away.",
            Spot: WorldMap.RaidStations[0]),
        new("When your army is ready, give the ticket master a ticket and challenge a god.", Spot: WorldMap.TicketMaster),
    ];

    protected override void FinalAction() => crownOnboarding.StartOnboarding();
}
