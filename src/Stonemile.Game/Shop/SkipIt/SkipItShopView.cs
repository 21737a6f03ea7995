namespace Stonemile.Game.Shop;

public sealed class SkipItShopView
{
    public readonly ShopCounter tokens = new("skipItShop.count", Icons.SkipIt);
    public readonly Label skipItTypeText = Text(size: 34).LeftAligned().Named("skipItShop.type");
    public readonly Label nextFreeInText = Text(size: 38).LeftAligned().Named("skipItShop.nextFree");
    public readonly TextButton freeSkipItButton = Button("skipItShop.free", "").Sized(width: 460);
    public readonly TextButton closeOnboardingButton = Button("skipItShow.close", "OK").Sized(width: 220);
    public readonly Panel panel;
    public readonly Modal onlySkipItShopFadeGroup;
    public readonly Canvas onboardingCanvas;

    public SkipItShopView(Widget offerTimer)
    {
        var pitch = Column(4, Heading("Take the reward, skip the video!", 44).LeftAligned(), skipItTypeText);
        panel = new("skipItShop", "Skip-it Shop", 1440, Column(24,
            Row(20, pitch.Grow(), Column(8, tokens.Widget, offerTimer)),
            Row(18, SkipItPacks.Cards(ItemTapSource.OnlySkipItShop)),
            Well(Row(20, Icon(Icons.Gift, 110), nextFreeInText.Grow(), freeSkipItButton))), color: Palette.Purple);
        onlySkipItShopFadeGroup = new(panel);

        var hint = Text("Visit me whenever you need Skip-its. I keep a free one for you, too!", 40).LeftAligned();
        var card = Card(Row(28, Icon(Icons.SkipIt, 150), hint.Grow(), closeOnboardingButton)).Sized(width: 1400);
        onboardingCanvas = new ShowCanvas(Layers.OverModal).Blocking().With(card.Anchored(Anchor.Bottom).Spaced(bottom: 200)).Hidden();
    }
}

/// <summary>The three token packs, as the shop and the skip-it shop both sell them.</summary>
public static class SkipItPacks
{
    static readonly int[] HeapSizes = [1, 2, 3];

    public static Sprite Picture(int index) => Icons.Heap(Icons.SkipIt, HeapSizes[index]);

    /// <param name="artHeight">Lower in the shop, where they end its first tab under the gem packs and come whole into view with
    /// them: the tokens, wide and flat across the middle of their square, are drawn as large there and take less of the card's
    /// height.</param>
    public static IEnumerable<ShopCard> Cards(ItemTapSource source, float pictureSize = 170, float? artHeight = null) =>
        SkipItManager.PackSizes.Select((size, i) => new ShopCard($"x{size}", Picture(i), Palette.Orange,
            IAPRealButton.Create(IAPButtonType.SmallSkipItPack + i, source), pictureSize, artHeight: artHeight));
}
