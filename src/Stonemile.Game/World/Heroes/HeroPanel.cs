/*
 * Runs the hero screen: clicks come in through the public methods, which HeroSetup wires to the
 * view's buttons, and each redraw reads unlock state, level and cost afresh from MinionsManager.
 * The selected tab's index is the state they share, and Selected looks the hero up by it in
 * HeroContent.Heroes. SetHeroTab therefore stores the index before it presents the figure and
 * redraws the texts.
 */
namespace Stonemile.Game.World;

/// <summary>The screen on which the heroes are looked at and levelled up. It does not freeze the player.</summary>
public sealed class HeroPanel(HeroPanelView view, HeroShowcase showcase) : Component
{
    [Peer] MinionsManager minionsManager = null!;
    [Peer] EconomyManager economyManager = null!;
    [Peer] RockMoveManager rockMoveManager = null!;
    [Peer] SoundManager soundManager = null!;
    [Peer] PriceButtons priceButtons = null!;

    const float BarFadeSeconds = 0.15f;

    int lastSelectedTabIndex;
    Routine? flash;

    public Button heroesButton => view.heroesButton;
    public Widget canUpgradeAnyAlert => view.canUpgradeAnyAlert;

    Hero Selected => HeroContent.Heroes[lastSelectedTabIndex];

    public void HeroesButtonClick()
    {
        showcase.SetOpen(this, true);
        view.heroesUIParentObject.FadeIn(0.2f);
        // Calls SetHeroTab directly, since HeroTabClick would ignore tab 0 if it was the last one
        // selected. It must follow SetOpen, which hides all the figures.
        SetHeroTab(0);
    }

    public void CloseHeroesUI()
    {
        showcase.SetOpen(this, false);
        view.heroesUIParentObject.Hide();
        minionsManager.CheckCanLevelupAny();
        soundManager.PlaySound(SoundType.NormalButtonClick);
    }

    public void HeroTabClick(int tabIndex)
    {
        // A click on the tab already shown would otherwise replay the figure's entry and the
        // sound.
        if (tabIndex != lastSelectedTabIndex)
            SetHeroTab(tabIndex);
    }

    public void LevelUpButtonClick()
    {
        if (!minionsManager.TryLevelUp(Selected.minionType))
            return;

        // Redraws first, because UpdateHeroUI empties and hides the bar that the flash then fills.
        UpdateHeroUI();
        // An earlier flash still waiting out its second would empty the bar in the middle of the
        // new one.
        flash?.Stop();
        flash = Run(AnimateSliderFillWhenLevelUp());
        showcase.Celebrate();
        soundManager.PlaySound(SoundType.UpgradeButtonClick);
    }

    void SetHeroTab(int selectedIndex)
    {
        lastSelectedTabIndex = selectedIndex;
        view.SelectTab(selectedIndex);
        view.LockTabs(index => !minionsManager.IsHeroUnlocked(HeroContent.Heroes[index].minionType));
        showcase.Present(selectedIndex, isLocked: !minionsManager.IsHeroUnlocked(Selected.minionType));
        UpdateHeroUI();
        soundManager.PlaySound(SoundType.NormalButtonClick);
    }

    void UpdateHeroUI()
    {
        var (hero, type) = (Selected, Selected.minionType);
        var isUnlocked = minionsManager.IsHeroUnlocked(type);
        var level = minionsManager.GetHeroLevel(type);
        view.notLockedObjectsParent.SetActive(isUnlocked);
        view.lockedHeroBg.SetActive(!isUnlocked);
        view.lockedBust.Sprite = hero.Bust;
        view.heroNameText.Text = isUnlocked ? hero.Name : $"{hero.Name} - <color=#A9A9A9>Locked";
        view.heroExplanationText.Text = isUnlocked
            ? $"Increases the main rock's speed on {hero.RoadName.ToLowerInvariant()} road."
            : hero.HowToUnlock;

        var (currency, cost) = minionsManager.GetHeroLevelUpCost(type);
        // Levels count from 0 but are shown from 1: at level 0 the current card says 1 and Power:
        // 10, while the button and the next card say 2.
        view.heroLevelUpButton.Label.Text = $"Upgrade to Level {level + 2}";
        // The callback holds on to this hero's currency and cost, so a change of tab or level
        // needs a new Follow call.
        priceButtons.Follow(view.heroLevelUpButton, isAllowed: true, currency, cost, canPay =>
        {
            var balance = $"<color={(canPay ? "green" : "red")}>{economyManager.GetCurrencyCount(currency)}</color>";
            view.heroLevelUpCostText.Text = EconomyManager.GetCurrencyString($"{balance}/{cost}", currency);
        });

        var now = rockMoveManager.GetRoadDifficultyForHeroPanel(hero.Road);
        var isRoadAsItWas = now == RoadDifficulty.Easy;
        view.current.Show(level + 1, $"Power: {10 * (level + 1)}", RoadText(now), isRoadAsItWas,
            isRoadAsItWas ? ("Already at full speed", false) : null);
        // One step down the enum is the road after the upgrade; at Easy the step is left out, and
        // the card promises power instead.
        view.next.Show(level + 2, $"Power: <color=green>{10 * (level + 2)}", RoadText(isRoadAsItWas ? now : now - 1), isRoadAsItWas,
            isRoadAsItWas ? ("+10 Power", true) : ("Less slowdown", true));
        view.expBarFill.SetSliderValue(0, isAnimated: false);
        view.expBarFill.FadeTo(0, 0);

        string RoadText(RoadDifficulty difficulty) => $"{hero.RoadName} Road:\n{RoadRules.GetSlowdownPercentageText(difficulty)}";
    }

    /// <summary>The bar is in sight only while it flashes: empty at rest, it would read as no progress toward the price beside it.</summary>
    IEnumerable<Wait> AnimateSliderFillWhenLevelUp()
    {
        view.expBarFill.FadeTo(1, BarFadeSeconds);
        view.expBarFill.SetSliderValue(1, true, 0.15f, Ease.OutSine);
        view.expBarFill.HighlightFillColor(new(0, 1, 0), 0.12f);
        yield return Wait.Seconds(1);

        view.expBarFill.SetSliderValue(0, true, 0.5f);
        yield return Wait.Seconds(0.5f);

        view.expBarFill.FadeTo(0, BarFadeSeconds);
    }
}
