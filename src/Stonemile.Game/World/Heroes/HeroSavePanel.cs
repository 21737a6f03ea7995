/*
 * Ties a ransom pad to its cage and to the hero's unlocking. LoadUnlocked either restores the
 * freed state from the saved flag or loads the price still to pay. OnPaidOff frees the hero
 * through the same Unlock, adding what belongs to the moment of payment: the burst, the event and
 * the sound.
 */
namespace Stonemile.Game.World;

/// <summary>The pad before a cage, which takes the hero's ransom.</summary>
public sealed class HeroSavePanel(PadView view, MinionType savingHeroType, CurrencyType currency, HeroCage cage)
    : PayPad(view, currency, UnlockSaveKeyOf(savingHeroType), $"{savingHeroType}HeroCagePriceSaveKey")
{
    /// <summary>Steps of 50 once the pass counter, which starts at 2, reaches 17; of 16 from 13, of 8 from 10 and of 5 from 7.</summary>
    public static readonly IReadOnlyList<(int Amount, int FromCounter)> RansomSteps = [(50, 17), (16, 13), (8, 10), (5, 7)];

    [Peer] MinionsManager minionsManager = null!;
    [Peer] RemoteValues remoteValues = null!;
    [Peer] EventSender eventSender = null!;

    public MinionType Hero => savingHeroType;

    protected override IReadOnlyList<(int Amount, int FromCounter)> Steps => RansomSteps;
    protected override bool WaitsForRest => false;

    public static string UnlockSaveKeyOf(MinionType hero) => $"{hero}HeroCageUnlockSaveKey";

    public void LoadUnlocked()
    {
        // A hero other than Water gets the fire price, which fits the two pads that HeroSetup
        // adds.
        if (LoadUnlockedFlag())
            Unlock();
        else
            LoadPrice(savingHeroType == MinionType.Water ? remoteValues.ice_hero_unlock_price : remoteValues.fire_hero_unlock_price);
    }

    protected override void OnPaidOff()
    {
        cage.Burst();
        Unlock();
        minionsManager.UnlockHero(savingHeroType);
        minionsManager.LoadHeroData(withPosition: true);
        eventSender.SendHeroUnlock(savingHeroType);
        soundManager.PlaySound(SoundType.PanelOpen);
    }

    /// <summary>
    /// Shared by loading and paying, so it holds just the lasting result.
    /// </summary>
    void Unlock()
    {
        isUnlocked = true;
        cage.Free();
        View.Hide();
    }
}
