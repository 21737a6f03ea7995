namespace Stonemile.Game.Items;

/// <summary>The cards of the two chests, side by side.</summary>
public sealed class ChestOffersView : Row
{
    public readonly AdButton smallChestAdButton = new("chest.smallAd", "Free");
    public readonly TextButton smallChestOneOpenButton = Price("chest.small"), bigChestOneOpenButton = Price("chest.big"),
        bigChestTenOpenButton = Price("chest.bigTen");
    public readonly Label smallChestOpenInText = Text(size: 30).Named("chest.small.pity"),
        bigChestOpenInText = Text(size: 30).Named("chest.big.pity");
    public readonly Label smallChestAdAlertText = Outlined(size: 30).Named("chest.smallAd.left"), freeInTimerText = Caption(size: 26);

    /// <summary>
    /// Over the video's button while it still has opens today, as over the gem buttons beside it; the reset time takes its place once
    /// the day's videos are used: over a live button, the time repeated the shop's own line of the day's reset.
    /// </summary>
    public readonly Label freeOpenCaption = Caption("Open 1", 26);

    public void ShowVideosLeft(bool anyLeft)
    {
        freeOpenCaption.SetActive(anyLeft);
        freeInTimerText.SetActive(!anyLeft);
    }

    public ChestOffersView() : base(gap: 20)
    {
        // On the button's face, at its right end, clear of "Free": over its top edge it ran into the reset time's line above, and
        // past its right edge into the count pressed on the button beside.
        smallChestAdButton.Add(smallChestAdAlertText.Backed(Skins.Framed(Palette.Red, 24)).Sized(52, 52)
            .Floating(Anchor.Right, -16, -5));
        this.Named("shop.gearArea").With(
            Offer("Small Chest", Icons.SmallChest, smallChestOpenInText, Choice(Stack(freeOpenCaption, freeInTimerText), smallChestAdButton),
                Choice(Caption("Open 1", 26), smallChestOneOpenButton)),
            Offer("Big Chest", Icons.BigChest, bigChestOpenInText, Choice(Caption("Open 1", 26), bigChestOneOpenButton),
                Choice(Caption("Open 10", 26), bigChestTenOpenButton)));
    }

    static TextButton Price(string name) => Button(name, "", icon: Icons.Gem);

    static Widget Choice(Widget caption, Button button) => Column(4, caption.Sized(height: 34), button).Grow();

    /// <summary>A chest's box, framed in ink as the shop's other cards are, on the pale parchment of a well.</summary>
    static Widget Offer(string title, Sprite chest, Label pity, params Widget[] choices) =>
        Stack(Column(10, Heading(title), Stack(Icon(Skins.Rays, 250).Tinted(Palette.Gold), Icon(chest, 180)).Sized(height: 210), pity,
            Row(16, choices))).Backed(Skins.Framed(Palette.Parchment)).Padded(20, 14).Grow();
}

static class ChestSetup
{
    public static void Add(Scene scene)
    {
        var (view, opening) = (new ChestOffersView(), scene.Add(new ChestOpening()));
        scene.Root.Add(opening.gearOpenCanvas);
        scene.Add(new ShopGearSmallChestRwButton(view.smallChestAdButton));

        var manager = scene.Add(new ShopGearManager(view, opening));
        view.smallChestOneOpenButton.Clicked += manager.SmallChestOneOpenWithGem;
        view.bigChestOneOpenButton.Clicked += manager.BigChestOneOpen;
        view.bigChestTenOpenButton.Clicked += manager.BigChestTenOpen;
        opening.claimButton.Clicked += manager.ClaimButtonClick;
    }
}
