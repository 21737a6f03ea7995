namespace Stonemile.Game.Shop;

/// <summary>One thing on sale: its name, its picture, what it gives, and its button.</summary>
public sealed class ShopCard : Widget
{
    /// <param name="sideways">A card alone in its section lies along it, its picture, words and button side by side, so that it
    /// takes a row's height and not a tall card's.</param>
    /// <param name="artHeight">The height that the picture takes in the card, when less than its size: a picture of wide, flat things,
    /// drawn across the middle of its square, is drawn as large as it reads well without making the card taller.</param>
    /// <param name="isDailyLimit">Whether its line under the picture is a daily limit, with how many are left after it.</param>
    public ShopCard(string title, Sprite picture, Color color, Widget button, float pictureSize = 170, bool sideways = false,
        float? artHeight = null, bool isDailyLimit = false)
    {
        var fill = color.Lighten(0.55f);
        // White letters outlined in ink read on the stronger tints; on the palest, gold's or a cream's, they showed their outline and
        // little of their face, and the name is written in ink there.
        (Title, Details, GrowWeight) = (IsPale(fill) ? Heading(title, 38) : Outlined(title, 38), Text(size: 28).Hidden(), 1);
        var art = Stack(Icon(Skins.Rays, artHeight ?? pictureSize * 1.2f).Tinted(Color.White.WithAlpha(0.7f)), Icon(picture, pictureSize));
        if (artHeight is { } height)
            art = art.Sized(height: height);
        Widget details = isDailyLimit ? DailyLimitText.WithLeft(Details).Hidden() : Details;
        this.Backed(Skins.Framed(fill)).Padded(16, 12, 16, 16).Aligned(y: Align.Fill)
            .Add<Widget>(sideways
                ? Row(24, art, Column(6, Title.LeftAligned(), Details.LeftAligned()).Grow(), button.Sized(width: 320))
                : Column(6, Title, art, details, Spacer(), button));
    }

    public Label Title { get; }
    public Label Details { get; }

    /// <summary>Whether white stands out from a fill by less than 1.3 to 1 in luminance.</summary>
    static bool IsPale(Color fill)
    {
        static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        var luminance = 0.2126f * Linear(fill.R) + 0.7152f * Linear(fill.G) + 0.0722f * Linear(fill.B);
        return 1.05f / (luminance + 0.05f) < 1.3f;
    }

    public ShopCard Describe(string text)
    {
        Details.Text = text;
        Details.Show();
        Details.ParentWidget?.Show();
        return this;
    }
}

/// <summary>A titled stretch of a tab, which can be scrolled to and lit up.</summary>
public sealed class ShopArea : Widget
{
    readonly Widget light = new Widget().Backed(Skins.Rounded(Palette.Yellow.WithAlpha(0.5f))).Covering().Hidden();

    public ShopArea(string title, params IEnumerable<Widget> content) =>
        this.With(Column(10, [Heading(title, 42).LeftAligned(), .. content]), light);

    public void Highlight() => light.FadeIn(0.2f).Then(() => light.FadeOut(0.4f));
}

/// <summary>The six gem packs, as the shop and the gem-only shop both sell them.</summary>
public static class GemPacks
{
    static readonly int[] HeapSizes = [1, 2, 3, 5, 6, 10];

    public static Sprite Picture(int index) => Icons.Heap(Icons.Gem, HeapSizes[index]);

    public static IEnumerable<ShopCard> Cards(IReadOnlyList<int> amounts, ItemTapSource source, float pictureSize = 170) =>
        HeapSizes.Select((_, i) => new ShopCard(amounts[i].ToString(), Picture(i), Palette.Pink,
            IAPRealButton.Create(IAPButtonType.GemPack1 + i, source), pictureSize));
}
