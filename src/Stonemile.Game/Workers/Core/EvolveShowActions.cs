/*
 * Celebrates an evolved kind in two steps, a card with its portrait and then a camera on the
 * worker himself. Add builds the card and a hidden second camera once, and ties the Claim button
 * to ClaimButtonClick. SetWorker fills both in for each kind, so it has to run before the claim.
 */
namespace Stonemile.Game.Workers;

/// <summary>The showcase of a kind that has just evolved: a card, and then a close look at its first worker.</summary>
public sealed class EvolveShowActions(Widget evolveShowPanel, Image portrait, Label kindName, Camera workerShowCam) : Component
{
    const float LookSeconds = 3;

    [Peer] SoundManager soundManager = null!;

    public static void Add(Scene scene)
    {
        var (portrait, kindName, claim) = (Icon(null, 300), Heading(size: 52), Button("evolveShow.claim", "Claim").Sized(width: 380));
        var rays = Icon(Skins.Rays, 480).Tinted(Palette.Gold).With(new UIAnimator(UIAnimator.UIAnimationStyle.Rotate));
        // The evolved worker stands whole on a plinth of gold, as a trophy does.
        var plinth = Column(0, new Widget().Backed(Skins.Raised(Palette.Gold)).Sized(170, 44),
            new Widget().Backed(Skins.Raised(Palette.Gold.Shade(0.8f))).Sized(230, 40)).Named("evolveShow.plinth").Floating(Anchor.Bottom, y: -26);
        // The panel can't be closed by itself, so the way on is Claim, which starts the close
        // look.
        var panel = new Panel("evolveShow", "Evolved!", 860,
            Column(14, Stack(rays, Stack(portrait, plinth)), kindName, Text("Stronger than ever, and yours to keep through every prestige."), claim),
                canClose: false, Palette.Purple);

        var camera = scene.Add(new Camera(PlayerContent.GameCamera with { Pitch = 38, Distance = 32, Offset = Vector3.UnitY }));
        camera.Node.Hide();
        claim.Clicked += scene.Add(new EvolveShowActions(scene.Root.Add(new Modal(panel)), portrait, kindName, camera)).ClaimButtonClick;
    }

    /// <summary>
    /// Aims the camera while it is still hidden behind the card, so it already has its worker when
    /// the claim shows it.
    /// </summary>
    public void SetWorker(Node worker, WorkerKind kind)
    {
        (workerShowCam.Follow, portrait.Sprite, kindName.Text) = (worker, KindArt.Of(kind.workerType).Evolved, kind.panelHeader);
        evolveShowPanel.FadeIn(0.5f);
        soundManager.PlaySound(SoundType.EvolveButtonClick);
    }

    public void ClaimButtonClick()
    {
        evolveShowPanel.Hide();
        workerShowCam.Node.Show();
        // Counted in real seconds rather than game time; hiding the camera's node ends the look.
        Tweens.AfterRealSeconds(LookSeconds, workerShowCam.Node.Hide);
    }
}
