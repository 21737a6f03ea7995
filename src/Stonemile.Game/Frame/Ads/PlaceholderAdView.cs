namespace Stonemile.Game.Frame;

/// <summary>The card that stands for a full-screen ad, and the strip that stands for a banner.</summary>
sealed class PlaceholderAdView
{
    public static readonly Vector2 BannerSize = new(820, 72);

    public readonly TextButton skipButton = Button("ad.skip", "Skip", ButtonStyle.Open).Sized(width: 420);
    public readonly TextButton closeButton = Button("ad.done", "Close").Sized(width: 420);
    public readonly Button picture = new("ad.picture") { Reacts = false };
    public readonly Modal card;
    public readonly Canvas banner;

    readonly Label status = Heading(size: 44).Named("ad.status");
    readonly CustomSliderFill progress = new(Palette.Orange, height: 40);

    public PlaceholderAdView(Scene kept)
    {
        picture.Sized(height: 520).Backed(Skins.Framed(Palette.Teal)).Clipping().With(
            Icon(Skins.Rays, 500).Tinted(Color.White.WithAlpha(0.45f)),
            Column(6, Icon(Icons.Video, 240), Outlined("A short break", 54), Outlined("Back to the game in a moment", 34)));
        // The back key leaves an ad that has paid, as its Close does; one that still runs is only skipped by its own button.
        closeButton.IsBack = true;
        var content = Column(26, picture, progress, status, Row(0, skipButton, closeButton));
        card = kept.Root.Add(new Modal(new Panel("ad", "Ad Break", 1200, content, canClose: false, Palette.Orange), Layers.System));

        // A quiet strip in the colours of the cards, marked as an ad as a banner is, with the game's own icon and a word of its own
        // where a banner's would stand.
        var mark = Stack(Text("Ad", 32).Tinted(Color.White)).Backed(Skins.Rounded(Palette.SoftInk, 14)).Padded(16, 0);
        var strip = Row(16, mark, Icon(AppIcon.Picture, 52), Heading("Thanks for playing Stonemile!", 32).Tinted(Palette.SoftInk))
            .Named("ad.banner").Backed(Skins.Framed(Palette.Cream, 18));
        // Under the HUD, so that it can never cover a control.
        banner = kept.Root.Add(new Canvas(Layers.Hud - 1).Hidden());
        banner.Add(strip.Sized(BannerSize.X, BannerSize.Y).Anchored(Anchor.Bottom).Spaced(bottom: 6));
    }

    public void ShowCountdown(bool isRewarded, int secondsLeft, int seconds)
    {
        var isOver = secondsLeft == 0;
        status.Text = (isRewarded, isOver) switch
        {
            (true, false) => $"Your reward comes in {secondsLeft} s",
            (true, true) => "You have earned your reward!",
            (false, false) => $"Back to the game in {secondsLeft} s",
            (false, true) => "Thank you for waiting!",
        };
        progress.SetSliderValue(1 - (float)secondsLeft / seconds, false);
        skipButton.SetActive(!isOver);
        closeButton.SetActive(isOver);
    }
}
