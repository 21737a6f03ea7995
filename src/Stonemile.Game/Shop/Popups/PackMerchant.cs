namespace Stonemile.Game.Shop;

/// <summary>Opens an island's pack for a player who stops at the wagon, and is presented by the camera once.</summary>
public sealed class PackMerchant(MerchantView view, IslandPackOffer offer) : Pad(view.pad)
{
    public const float CameraSeconds = 2;
    const float FadeSeconds = 0.25f;

    public bool IsOnShow => view.merchantCamera.IsShown;

    public string GetCameraShowedKey() => $"{offer.Kind.Type}MerchantCameraShowed";

    public void ShowMerchantCamera()
    {
        if (!View.IsShown || Saves.Load(GetCameraShowedKey(), false))
            return;

        Saves.Save(GetCameraShowedKey(), true);
        playerMovement.SetHardStop(this, true);
        view.merchantCamera.Show();
        Tweens.After(CameraSeconds, () => view.merchantShowFadeGroup.FadeIn(FadeSeconds));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        view.closeButton.Clicked += CloseMerhantShowCanvas;
    }

    protected override void OnPlayerRests() => offer.OpenByTap();

    protected override void OnPlayerLeaves() { }

    void CloseMerhantShowCanvas()
    {
        view.merchantShowFadeGroup.Hide();
        view.merchantCamera.Hide();
        playerMovement.SetHardStop(this, false);
    }
}

/// <summary>The wagon stays for good; the merchant comes and goes with the pad.</summary>
public sealed class MerchantView
{
    /// <summary>
    /// The wagon stands a clear step behind the pad: nearer, the head of the one on the pad, drawn up the picture over what lies
    /// behind him, lay on its wheels, and he read as half inside the cart. It stands to one side of the pad, and the merchant on the
    /// other: straight behind it, the gift over the head of the one on the pad lay on its front.
    /// </summary>
    static readonly Vector3 WagonOffset = new(3.2f, 0, 4.1f), MerchantOffset = new(-2.7f, 0, 1.1f);

    public readonly PadView pad;
    public readonly Node merchantCamera;
    public readonly Canvas merchantShowFadeGroup;
    public readonly TextButton closeButton = Button("merchant.ok", "OK", ButtonStyle.Open).Sized(width: 260);

    public MerchantView(Scene scene, IslandPack pack)
    {
        var (landscape, kind) = (scene.Find<Landscape>(), OfferContent.Of(pack.Type));
        landscape.Clear(pack.Site, 3.6f);
        var wagon = landscape.AddProp(pack.Wagon, pack.Site + WagonOffset, 3, Shape.Box(3.8f, 2.2f));
        wagon.Tint = kind.Color;

        var merchant = pack.CreateMerchant().At(MerchantOffset).Turned(160);
        var sign = Sign(Pill(Outlined(kind.Caption, 32))).At(WagonOffset + Vector3.UnitY * 3.3f);
        sign.Attach(new NamesWhatIsInSight(wagon));
        pad = scene.Root.Add(new PadView($"merchant.{pack.Island}", Icons.Gift).At(pack.Site).With(merchant, sign)).StandingWith(wagon, merchant);
        merchantCamera = ShowCamera.Add(scene, pack.Site);

        closeButton.IsBack = true;
        var words = Text($"Changed your mind? The {kind.Title} will be waiting here at my wagon.", 40).LeftAligned();
        var card = Card(Row(24, Icon(pack.MerchantPortrait, 190), words.Grow(), closeButton)).Sized(width: 1400).Anchored(Anchor.Bottom);
        merchantShowFadeGroup = scene.Root.Add(
            new ShowCanvas(Layers.Guide + 1) { SettlesFor = Modal.SettleSeconds, HoldsBack = true }
                .With(new Sheet(Color.Clear).Blocking(), card.Spaced(bottom: 60)).Hidden());
    }
}

/// <summary>
/// Fades a name over a thing of the world while the thing is mostly out of the picture: a wagon's name at the foot of the screen,
/// the wagon below it, reads as a stray label.
/// </summary>
sealed class NamesWhatIsInSight(Model named) : Component
{
    const float FadeSpeed = 6, InSight = 0.5f;

    // What the picture shows decides it, so it is worked out for each picture, not at each step.
    protected override void OnCreate() => Engine.Screen.Preparing += Fade;

    protected override void OnDestroy() => Engine.Screen.Preparing -= Fade;

    void Fade(float seconds)
    {
        if (!Scene.IsRunning)
            return;
        var screen = Engine.Screen;
        var box = screen.BoxOf(named);
        var seen = box.Intersect(new Rect(default, screen.Size)).Size;
        var isInSight = box.Size.X > 0 && box.Size.Y > 0 && seen.X * seen.Y >= InSight * box.Size.X * box.Size.Y;
        var sign = (Widget)Node;
        sign.Alpha = Math.Clamp(sign.Alpha + (isInSight ? 1 : -1) * FadeSpeed * seconds, 0, 1);
    }
}
