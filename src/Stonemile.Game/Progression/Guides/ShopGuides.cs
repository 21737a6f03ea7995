/*
 * Runs the guides that hand out the first boosts and lead the player into the shop. Each Script is
 * an iterator that OnboardingBase pulls one step at a time, so code between two yields runs only
 * once the step above it has been answered. That is how a panel or a shop tab is opened just
 * before a step points into it. The shop guides share one script in ShopOnboarding and supply
 * their own texts and area.
 */
namespace Stonemile.Game.Progression;

public sealed class RwBoostOnboarding() : OnboardingBase("isRwBoostOnboardingCompleted", "Boosters")
{
    [Peer] RwBoost rwBoost = null!;
    [Peer] RemoteValues remoteValues = null!;

    protected override IEnumerable<GuideStep> Script()
    {
        var minutes = remoteValues.boost_rw_seconds_add / 60;
        rwBoost.SetOnboardingVisualsForButton(true);
        // The first step points at the button that opens the panel, so the panel has to start
        // closed.
        SetPanelOpen(false);
        yield return new("Boosts speed things up for a while. The first two are on me!", "hud.boost");
        SetPanelOpen(true);

        yield return new($"This upgrade <color=#00FF26>doubles your gold earnings </color> for {minutes} minutes.", "boost.DoubleGold");
        Give(RwBoostType.DoubleGold);

        yield return new(
            $"This upgrade increases<color=#00FF26> the speed of you and your workers </color> for {minutes} minutes.",
                "boost.DoubleGameSpeed");
    }

    protected override void FinalAction()
    {
        // Runs after the last step is answered, the stage is cleared and the guide is saved as
        // completed.
        Give(RwBoostType.DoubleGameSpeed);
        rwBoost.SetOnboardingVisualsForButton(false);
    }

    // The button toggles the panel, and ignores a press while it is moving.
    void SetPanelOpen(bool isOpen)
    {
        // A click on a panel already in the wanted state would toggle it the wrong way.
        if (rwBoost.isBoostersPanelOpen == isOpen)
            return;

        // With the flag cleared the click counts even in mid-animation; otherwise the next step
        // could point into a closed panel.
        rwBoost.isPanelAnimating = false;
        rwBoost.BoostersOpenButtonClick();
    }

    void Give(RwBoostType type)
    {
        rwBoost.OnBoosterOnboardingActivate(type);
        rwBoost.SetOnboardingVisualsForButton((int)type, false);
    }
}

/// <summary>Opens the shop at one of its areas.</summary>
public abstract class ShopOnboarding(string name, string invitation, GuideStep area, bool holdsPlayer)
    : OnboardingBase($"is{name}OnboardingCompleted", name, holdsPlayer)
{
    protected const int GearTab = 1, RaidTab = 2;

    [Peer] protected ShopManager shopManager = null!;
    [Peer] ShopOpener shopUIOpener = null!;

    protected abstract void ShowArea();

    protected override IEnumerable<GuideStep> Script()
    {
        yield return new(invitation, "hud.shop");
        shopUIOpener.OpenButtonClick();
        ShowArea();
        yield return area;
    }
}

/// <summary>
/// The name makes both the event name and the save key, here isShopGearShowOnboardingCompleted, so
/// changing it loses the saved completion.
/// </summary>
public sealed class ShopGearOnboarding() : ShopOnboarding("ShopGearShow", "Maps are not the only way to find gear. Let's visit the shop.",
    new("These chests are full of gear, and the small one opens for an ad.", "shop.gearArea"), holdsPlayer: false)
{
    protected override bool SavesAtStart => true;

    protected override void ShowArea() => shopManager.ShopTabClick(GearTab);
}

public sealed class PoseidonShopOnboarding() : ShopOnboarding("PoseidonShop", "Poseidon won this time. Train your army, and try again!",
    new("Tickets come back by themselves. If you would rather not wait, there are more here.", "shop.poseidonArea"), holdsPlayer: true)
{
    protected override void ShowArea() => shopManager.ShopTabClick(RaidTab);
}

public sealed class ZeusShopOnboarding() : ShopOnboarding("ZeusShop", "Nobody beats Zeus at the first try. Don't give up!",
    new("His tickets come back by themselves too, and there are more here.", "shop.zeusArea"), holdsPlayer: true)
{
    protected override void ShowArea()
    {
        shopManager.ShopTabClick(RaidTab);
        shopManager.ScrollToZeusArea();
    }
}
