namespace Stonemile.Game.Shop;

public sealed record ShopUpgradeItemCard(Image upgradeIcon, Label upgradeDescriptionText, Label upgradeLevelText, TextButton button);

public sealed record ShopUpgradeStatUIHolder(Label upgradeDescriptionText, Label upgradeLevelText);

public sealed class ShopUpgradesView : Column
{
    public readonly IReadOnlyList<ShopUpgradeItemCard> shopUpgradeItemCards = [.. Enumerable.Range(1, ShopUpgradesManager.CardCount)
        .Select(i => new ShopUpgradeItemCard(Icon(null, 140), Text(size: 30), Outlined(), ShopView.GemButton($"shop.upgrade{i}")))];
    public readonly IReadOnlyList<ShopUpgradeStatUIHolder> shopStatUpgradeUIHolders =
        [.. ShopUpgradesManager.shopUpgradeProperties.Select(_ => new ShopUpgradeStatUIHolder(Text(size: 36).LeftAligned(), Heading()))];
    public readonly IReadOnlyList<CustomSliderFill> progressSliders = [new(Palette.Purple, 56, "shop.upgradeProgress"),
        new(Palette.Purple, 56)];
    public readonly Label timerText = Heading(size: 34);

    /// <summary>The clock and the time to the next draw of the cards.</summary>
    public readonly Widget timer;
    public readonly Modal shopUpgradePanel;

    public ShopUpgradesView() : base(gap: 12)
    {
        var statsButton = IconButton("shop.upgradeStats", Icons.Info, size: 96);
        var cards = shopUpgradeItemCards.Select(card =>
            Column(6, card.upgradeLevelText, card.upgradeIcon, card.upgradeDescriptionText.Padded(16, 0).Sized(height: 80), card.button)
                .Backed(Skins.Framed(Palette.Purple.Lighten(0.6f))).Padded(16, 12, 16, 16).Grow());
        // The clock says what it counts down to: bare after the bar, it read as a time left on the progress. It keeps a wider room
        // from the bar's end than the row's gap, for the same reason: a row's gap from it, it read as squeezed against the bar.
        timer = Row(16, Icon(Icons.Clock), Column(0, Caption("New cards in", 24), timerText.Sized(width: 170)))
            .Named("shop.upgradeTimer").Spaced(left: 24);
        this.With(Row(16, statsButton, progressSliders[0].Grow(), timer), Row(18, cards));

        var rows = shopStatUpgradeUIHolders.Zip(ShopUpgradesManager.shopUpgradeProperties,
            (row, upgrade) => Well(Row(16, Icon(upgrade.Icon, 84), row.upgradeDescriptionText.Grow(), row.upgradeLevelText)));
        var panel = new Panel("upgradeStats", "Your Upgrades", 1100, Column(12, [.. rows, progressSliders[1]]), color: Palette.Purple);
        shopUpgradePanel = new(panel, Layers.OverModal);
        statsButton.Clicked += () => ShowStats(true);
        panel.CloseButton.Clicked += () => ShowStats(false);
    }

    void ShowStats(bool isShown)
    {
        shopUpgradePanel.SetActive(isShown);
        Scene.Find<SoundManager>().PlaySound(SoundType.NormalButtonClick);
    }
}
