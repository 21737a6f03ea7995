/*
 * Keeps the number of owned crowns, the anvil's level and the rune shards, and draws them on the
 * CrownView. The runes themselves live in RunesData; this class only reads them, to find free
 * slots and add up a crown's power. Tab clicks lead to SelectTab for an owned crown, or to a short
 * message for one not yet won. Changes to shards or anvil are saved first and then shown through
 * UpdateUpgradeButtons.
 */
namespace Stonemile.Game.Items;

/// <summary>The crowns that hold runes, and the anvil, whose level sets the odds of a forged rune.</summary>
public sealed class CrownManager(CrownView view) : Component
{
    public const string OwnedCrownCountSaveKey = "OwnedCrownCountSaveKey", AnvilLevelSaveKey = "AnvilLevelSaveKey",
        RuneShardSaveKey = "RuneShardSaveKey";

    [Peer] RunesData runesData = null!;
    [Peer] EconomyManager economyManager = null!;
    [Peer] PriceButtons priceButtons = null!;
    [Peer] CrownOnboarding crownOnboarding = null!;
    [Peer] RaidIslandEnterOnboarding raidIslandEnterOnboarding = null!;
    [Peer] EventSender eventSender = null!;
    [Peer] SoundManager soundManager = null!;

    /// <summary>
    /// Stays on the last owned crown while the message of a locked one shows, so that the screen
    /// can return to it.
    /// </summary>
    int selectedTabIndex;
    Routine? message;

    /// <summary>A raid victory raises it, and then calls <see cref="SaveOwnedCrownCount"/>.</summary>
    public int ownedCrownCount = 1;

    public int anvilLevel { get; private set; }
    public int runeShard { get; private set; }
    public Button crownsButton => view.crownsButton;

    /// <summary>
    /// The level counts upgrades made, so with eight prices it runs from 0 to 8, and 8 has no next
    /// price.
    /// </summary>
    bool IsAnvilAtTop => anvilLevel >= CrownContent.anvilUpgradeCosts.Count;

    public static string GetCrownName(int index) => Enum.IsDefined((CrownType)index) ? ((CrownType)index).ToString() : "Unknown Crown";

    /// <summary>
    /// The bounds matter: GetAvailableCrownRuneSlot looks up SlotCounts for each owned crown, and a
    /// count above its length would run past the end.
    /// </summary>
    public void LoadOwnedCrownCount() =>
        ownedCrownCount = Saves.Load(OwnedCrownCountSaveKey, 1, least: 1, most: CrownContent.SlotCounts.Count);

    public void SaveOwnedCrownCount() => Saves.Save(OwnedCrownCountSaveKey, ownedCrownCount);

    public void LoadAnvilLevel() => anvilLevel = Saves.Load(AnvilLevelSaveKey, 0, least: 0, most: CrownContent.anvilUpgradeCosts.Count);

    public void LoadRuneShard() => runeShard = Saves.Load(RuneShardSaveKey, 0);

    /// <summary>The raid tour counts too: the crown guide starts only once, and quitting it must not lock the crowns away.</summary>
    public bool IsCrownsActive() =>
        runesData.notEquippedRunes.Count + runesData.equippedRunes.Count > 0 || crownOnboarding.isCompleted
            || raidIslandEnterOnboarding.isCompleted;

    public void CheckCrownsButtonActive() => crownsButton.SetActive(IsCrownsActive());

    /// <summary>Despite its name, both must be possible.</summary>
    public bool CanBuyRuneOrUpgradeAnvil() =>
        economyManager.CanPay(CurrencyType.RuneCore, RuneUIManager.CraftCost) && runeShard >= GetAnvilUpgradeCost();

    /// <summary>
    /// At the top the last price is given again, since the level itself would index past the list.
    /// Level 0 costs 30, level 7 costs 1500, and level 8 still answers 1500.
    /// </summary>
    public int GetAnvilUpgradeCost() => CrownContent.anvilUpgradeCosts[IsAnvilAtTop ? anvilLevel - 1 : anvilLevel];

    /// <summary>
    /// Worked out afresh from the equipped runes at each call, so there is no stored total to keep
    /// in step; a crown without runes has 0.
    /// </summary>
    public int GetCrownPower(CrownType type)
    {
        var power = 0;
        foreach (var rune in runesData.equippedRunes)
            power += rune.onCrownIndexAndSlotIndex.x == (int)type ? rune.Power() : 0;
        return power;
    }

    /// <summary>The first free slot of the owned crowns, Bronze first.</summary>
    public CrownSlot? GetAvailableCrownRuneSlot() => Enumerable.Range(0, ownedCrownCount)
        .SelectMany(crown => Enumerable.Range(0, CrownContent.SlotCounts[crown]).Select(index => (CrownSlot?)new(crown, index)))
        .FirstOrDefault(slot => runesData.RuneIn(slot!.Value) is null);

    public void CrownTabClick(int tabIndex)
    {
        // Tabs count from 0: with two crowns owned, tabs 0 and 1 open and tabs 2 and 3 give the
        // message.
        if (tabIndex >= ownedCrownCount)
        {
            // Otherwise the earlier message, still counting its two seconds, would hide the new
            // one too soon.
            message?.Stop();
            message = Run(ShowNotClaimedCrown(tabIndex));
            return;
        }

        SelectTab(tabIndex);
        soundManager.PlaySound(SoundType.NormalButtonClick);
    }

    /// <summary>
    /// Plays no sound, so it also serves to redraw the crown when nobody has tapped a tab.
    /// </summary>
    public void SelectTab(int tabIndex)
    {
        selectedTabIndex = tabIndex;
        // The view asks about all its slots, even those past this crown's number, which it hides.
        view.ShowCrown(tabIndex, ownedCrownCount, index => runesData.RuneIn(new(tabIndex, index)));
        view.crownPowerText.Text = $"Crown Power: {GetCrownPower((CrownType)tabIndex)}";
    }

    /// <summary>
    /// Call it after RunesData has changed, as the power is summed again here; isUpgrade only picks
    /// the colour of the pulse.
    /// </summary>
    public void OnRunesChanged(bool isUpgrade)
    {
        SelectTab(selectedTabIndex);
        view.crownPowerText.Pulse(isUpgrade ? Palette.Green : Palette.Red);
    }

    public void AddRuneShards(int count)
    {
        Saves.Save(RuneShardSaveKey, runeShard += count);
        UpdateUpgradeButtons();
        view.runeShardText.Pulse(Palette.Green);
    }

    /// <summary>
    /// Redraws everything that depends on shards, cores or the anvil's level, so call it after
    /// changing any of them. The level is shown one higher than it is stored: 0 reads as 1.
    /// </summary>
    public void UpdateUpgradeButtons()
    {
        priceButtons.Follow(view.buyRuneButton, isAllowed: true, CurrencyType.RuneCore, RuneUIManager.CraftCost);
        view.anvilUpgradeButton.Interactable = !IsAnvilAtTop && runeShard >= GetAnvilUpgradeCost();
        view.anvilUpgradeButton.Label.Text = IsAnvilAtTop ? "Max" : $"{GetAnvilUpgradeCost()}<sprite=11>";
        view.runeCoreText.Text = economyManager.GetCurrencyCount(CurrencyType.RuneCore).ToString();
        (view.anvilLevelText.Text, view.runeShardText.Text) = ((anvilLevel + 1).ToString(), runeShard.ToString());
    }

    public void UpgradeAnvilButtonClick()
    {
        if (IsAnvilAtTop || runeShard < GetAnvilUpgradeCost())
            return;

        // The price must be taken before the level goes up, since it is looked up by level. At
        // level 2 with 150 shards, 120 are paid, 30 stay and the level becomes 3; the other way
        // round, 240 would be charged.
        Saves.Save(RuneShardSaveKey, runeShard -= GetAnvilUpgradeCost());
        Saves.Save(AnvilLevelSaveKey, ++anvilLevel);
        UpdateUpgradeButtons();
        view.anvilLevelText.Pulse(Palette.Green);
        // A hammer-like nod: the anvil tilts and swells for 0.12 seconds, then turns back and
        // shrinks together over 0.2.
        Tweens.Sequence()
            .Append(view.anvilImage.TurnLocalTo(Geometry.Euler(0, 0, -20), 0.12f))
            .Join(view.anvilImage.ScaleThrough((1.25f, 0.12f), (1, 0.2f)))
            .Insert(0.12f, view.anvilImage.TurnLocalTo(Quaternion.Identity, 0.2f));
        eventSender.SendAnvilUpgrade(anvilLevel);
        soundManager.PlaySound(SoundType.UpgradeButtonClick);
    }

    IEnumerable<Wait> ShowNotClaimedCrown(int index)
    {
        var text = view.notClaimedCrownText;
        // The boss is one behind the crown, as the first crown is owned from the start: crown 1 is
        // won from boss 0.
        text.Text = $"To claim the <color=#FFE14D>{GetCrownName(index)} Crown</color>, \n "
            + $"you must first defeat <color=#62CFFF>{RaidBossIdentity.GetBossName(index - 1)}";
        // A message stopped halfway may have left its scaling running, which would fight the new
        // one.
        text.KillTweens();
        text.Scaled(0.3f).Show();
        text.ScaleTo(1, 0.25f);
        view.ShowAskedTab(index);
        yield return Wait.Seconds(2);
        text.Hide();
        // Gives the highlight back to the owned crown's tab, which ShowAskedTab took it from.
        SelectTab(selectedTabIndex);
    }
}
