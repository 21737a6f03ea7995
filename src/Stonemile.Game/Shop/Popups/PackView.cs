namespace Stonemile.Game.Shop;

/// <summary>One thing that a pack holds, as its tile shows it.</summary>
/// <param name="Badge">What a worker in the pack brings in, at the foot of his portrait.</param>
public readonly record struct PackItem(Sprite Icon, string Amount, string Caption, Sprite? Badge = null)
{
    public static PackItem Of(CurrencyTypeAndCost good) => new(EconomyManager.GetCurrencyIcon(good.currencyType), $"x{good.cost}",
        good.currencyType switch { CurrencyType.Gem => "Gems", CurrencyType.PrestigePoint => "Prestige", var type => type.ToString() });
}

/// <summary>What every pack's panel shows: its picture, a tile for each thing in it, the time left and the price.</summary>
public sealed class PackView : Row
{
    public const float PanelWidth = 1760;
    const int MostItems = 4;

    readonly (Widget Tile, Image Icon, Label Amount, Label Caption, Image Badge)[] tiles;

    public PackView(OfferKind kind, Widget timer) : base(30)
    {
        (Kind, Product) = (kind, OfferContent.Products[kind.Type]);
        tiles = [.. Enumerable.Range(0, MostItems).Select(_ => CreateTile(kind))];
        var art = Stack(Icon(Skins.Rays, 520).Tinted(Color.White.WithAlpha(0.75f)), Icon(kind.Picture, 420))
            .Backed(Skins.Framed(kind.Color.Lighten(0.35f))).Sized(560, 640);
        var buy = IAPRealButton.Create(Product.Type, Product.Source).Sized(440, 130);
        this.With(art, Column(40, Text(kind.Pitch, 46), Row(16, tiles.Select(tile => tile.Tile)), Row(30, timer, buy)).Grow());
    }

    public OfferKind Kind { get; }
    public PackProduct Product { get; }

    public void ShowItems(IReadOnlyList<PackItem> items)
    {
        foreach (var (i, (tile, icon, amount, caption, badge)) in tiles.Index())
        {
            tile.SetActive(i < items.Count);
            if (i >= items.Count)
                continue;
            (icon.Sprite, amount.Text, caption.Text, badge.Sprite) = items[i];
            badge.SetActive(items[i].Badge is not null);
        }
    }

    static (Widget, Image, Label, Label, Image) CreateTile(OfferKind kind)
    {
        // The amount in ink: white letters outlined in ink, on the well's pale cream, showed their outline and little of their face.
        var (icon, amount, caption) = (Icon(null, 160), Heading(size: 50).Named(kind.Name + ".amount"), Caption(size: 32));
        var badge = Icon(null, 76).Named(kind.Name + ".badge").Floating(Anchor.BottomRight, 18, 6).Hidden();
        // The amount keeps a word's space under the foot of its icon, and its caption close under it.
        return (Well(Column(6, Stack(icon, badge).Spaced(bottom: 10), amount, caption)).Grow(), icon, amount, caption, badge);
    }
}
