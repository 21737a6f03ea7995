/*
 * Scripts the guides that lead the player to the bounty, one for each of three reward types. The
 * shared script points at the HUD button, opens the bounty and then points at the area's gem
 * button, and FinalAction makes the free opening. The subclasses supply the texts and the type,
 * and may turn the gift off or prepare the screen first.
 */
namespace Stonemile.Game.Progression;

/// <summary>Opens the bounty, and gives one area's gem opening for nothing.</summary>
public abstract class BountyOnboarding(string name, BountyType type, string invitation, string gift, bool holdsPlayer = false)
    : OnboardingBase($"is{name}OnboardingCompleted", name, holdsPlayer)
{
    [Peer] BountyManager bountyManager = null!;
    [Peer] BountyOpener bountyUIOpener = null!;

    /// <summary>
    /// Read by both Script and FinalAction: when false, the guide only explains the boxes, and
    /// nothing is opened at the end.
    /// </summary>
    protected virtual bool IsFree => true;

    protected override IEnumerable<GuideStep> Script()
    {
        yield return new(invitation, "hud.bounty");
        // Runs when the step after the invitation is asked for, so the widgets named below are
        // looked for in an open bounty.
        bountyUIOpener.OpenButtonClick();
        if (!IsFree)
        {
            yield return new("Open boxes here with gems, or by watching an ad. Come back every day for more!", $"bounty.{type}");
            yield break;
        }

        bountyManager.SetSelectedBountyGemCostTextToFree(type);
        yield return new(gift, $"bounty.{type}.gems");
    }

    protected override void FinalAction()
    {
        if (IsFree)
            bountyManager.OnClickWithGem(type, isFree: true);
    }
}

public sealed class BountyGoldOnboarding() : BountyOnboarding("BountyGold", BountyType.Gold,
    "The Bounty is open! It is full of reward boxes. Let's take a look.",
    "Every opening gives you a pile of boxes, and the rarer ones hold much more. The first is on me!")
{
    [Peer] RemoteValues remoteValues = null!;

    protected override bool IsFree => remoteValues.GetRewardedOnboardingConfig().bountyShopGiveFirstRewardFree;
}

public sealed class BountyPrestigeOnboarding() : BountyOnboarding("BountyPrestige", BountyType.PrestigePoints,
    "Want more prestige points? The Bounty has them too, now.", "Have these for free, and spend them at the temple.", holdsPlayer: true);

public sealed class BountyIslandPackOnboarding() : BountyOnboarding("BountyIslandPack", BountyType.IslandCurrencies,
    "Your island is getting hungry! The Bounty can help with that.", "Island packs hold wood and fish, and later stone. This one is free.")
{
    [Peer] IslandLevelManager islandLevelManager = null!;

    protected override IEnumerable<GuideStep> Script()
    {
        // This method has no yield of its own, so the panel closes as soon as Script is called,
        // before the first step is asked for.
        islandLevelManager.ClosePanel();
        return base.Script();
    }
}
