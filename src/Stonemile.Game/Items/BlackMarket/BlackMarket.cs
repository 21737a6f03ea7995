/*
 * Sells one stall's upgrades and evolves through a view that the stalls share. When the player
 * rests on the pad, the buttons are bound to this stall's type, the panel is filled and then faded
 * in; when he leaves, it is hidden. No levels are kept here: each purchase goes to
 * BlackMarketManager, and the panel is then redrawn from the manager's levels. BlackMarketView
 * builds the widgets, whose texts for a stall come from that redraw.
 */
namespace Stonemile.Game.Items;

/// <summary>One stall. Standing at it fills and opens the panel that all stalls share.</summary>
public sealed class BlackMarket(BlackMarketType type, PadView pad, BlackMarketView view) : Pad(pad)
{
    /// <summary>
    /// Two upgrades of ten levels each make 20 levels from one evolve to the next.
    /// </summary>
    const int LevelsInBar = 2 * BlackMarketManager.LevelsPerEvolve;

    [Peer] BlackMarketManager blackMarketManager = null!;
    [Peer] SoundManager soundManager = null!;
    [Peer] PriceButtons priceButtons = null!;

    public BlackMarketType blackMarketType => type;

    protected override void OnPlayerRests()
    {
        // The last stall visited may have been another, so the buttons are bound again on each
        // visit; otherwise a click would buy for that stall.
        foreach (var (index, row) in view.blackMarketUIHolders.Index())
            row.upgradeButton.Bind(() =>
                Buy(() => blackMarketManager.OnBlackMarketUpgradeButtonClick(type, index), SoundType.UpgradeButtonClick));
        view.evolveButton.Bind(() => Buy(() => blackMarketManager.EvolveButtonClick(type), SoundType.EvolveButtonClick));
        UpdateBlackMarketUI();
        ClosesOnBack(view.bMarketCanvas);
        view.bMarketCanvas.FadeIn(0.2f);
    }

    protected override void OnPlayerLeaves()
    {
        // Tested before the hiding below, which would make it false; a panel already closed
        // records nothing here.
        if (view.bMarketCanvas.ActiveSelf)
            blackMarketManager.SaveBlackMarketPanelClosed();
        view.bMarketCanvas.Hide();
    }

    void Buy(Action purchase, SoundType sound)
    {
        // The manager checks the cap and the price itself and may change nothing, so the levels
        // are read back rather than assumed.
        purchase();
        UpdateBlackMarketUI();
        soundManager.PlaySound(sound);
    }

    void UpdateBlackMarketUI()
    {
        var (kind, evolveLevel) = (BlackMarketContent.Of(type), blackMarketManager.GetBlackMarketLevel(type));
        foreach (var (index, row) in view.blackMarketUIHolders.Index())
        {
            var (upgrade, level) = (kind.Upgrades[index], blackMarketManager.GetBlackMarketUpgradeLevel(type, index));
            var explanation = upgrade.Explain(blackMarketManager.GetBlackMarketPower(type, index),
                blackMarketManager.GetBlackMarketPowerNextValue(type, index), blackMarketManager.IsFull(type, index));
            if (blackMarketManager.IsFull(type, index))
            {
                // An earlier refresh, for this stall or another, may have left the shared button
                // following a gold price.
                priceButtons.Forget(row.upgradeButton);
                row.SetUpgradeButtonMax(level, explanation, upgrade.Header, upgrade.Icon);
            }
            else
            {
                var cost = blackMarketManager.GetUpgradeCost(level);
                row.UpdateUI(level, cost, explanation, canPay: false, true, CurrencyType.Gold, upgrade.Header, upgrade.Icon);
                priceButtons.Follow(row.upgradeButton, isAllowed: true, CurrencyType.Gold, cost);
            }
            row.LevelText.Text = $"Lvl {level}/{BlackMarketManager.GetMaxLevel(evolveLevel)}";
        }

        UpgradeUIHolder.LineUp(view.blackMarketUIHolders);

        // Levels run on across evolves, so those of earlier evolves are taken off: at evolve level
        // 1 with upgrades at 13 and 12, 25 - 20 * 1 gives 5/20.
        var progress = blackMarketManager.GetBlackMarketTotalUpgradeLevel(type) - LevelsInBar * evolveLevel;
        (view.panel.Title.Text, view.blackMarketLevelText.Text) = ($"{kind.Title} Black Market", $"Level {evolveLevel + 1}");
        view.blackMarketProgressFill.Label.Text = $"{progress}/{LevelsInBar}";
        view.blackMarketProgressFill.SetSliderValue((float)progress / LevelsInBar, true);
        view.evolveButton.Label.Text = BlackMarketManager.GetEvolveCost(evolveLevel).ToString();
        // Both upgrades must be full, as IsEvolveable also demands before anything is charged.
        priceButtons.Follow(view.evolveButton, blackMarketManager.IsFull(type, 0) && blackMarketManager.IsFull(type, 1),
            CurrencyType.PrestigePoint, BlackMarketManager.GetEvolveCost(evolveLevel));
    }
}

public sealed class BlackMarketView
{
    /// <summary>
    /// A row's position is the upgrade index in StallKind.Upgrades and in the manager's levels, so
    /// order and count must match.
    /// </summary>
    public readonly UpgradeUIHolder[] blackMarketUIHolders = [new("stall.upgrade1"), new("stall.upgrade2")];
    public readonly Label blackMarketLevelText = Heading(size: 36).Named("stall.level").LeftAligned();
    public readonly CustomSliderFill blackMarketProgressFill = new(Palette.Purple, height: 52, textName: "stall.progress");
    public readonly TextButton evolveButton = Button("stall.evolve", "", ButtonStyle.Special, Icons.PrestigePoint).Sized(width: 232);
    public readonly Panel panel;
    public readonly Dock bMarketCanvas;

    public BlackMarketView()
    {
        var evolve = Row(20, Column(6, blackMarketLevelText, blackMarketProgressFill).Grow(), Column(2, Caption("Evolve"), evolveButton))
            .Padded(20, 4);
        panel = new("stall", "", Dock.PanelWidth, Column(12, [.. blackMarketUIHolders, evolve]), canClose: false, Palette.Purple);
        bMarketCanvas = new(panel);
    }
}
