namespace Stonemile.Game.Shop;

/// <summary>The three dialogs of a screen that sells for money: waiting, failed and done. Each such screen adds one to the scene.</summary>
public sealed class PurchaseScreen
{
    readonly Func<bool> isOpen;
    readonly Image picture = Icon(null, 260);
    /// <summary>
    /// What was bought, on a well of its own under the picture, in ink as the amounts of the pack's tiles: white letters outlined in
    /// ink, on the well's pale cream, showed their outline and little of their face.
    /// </summary>
    readonly Label summary = Heading(size: 48).Named("purchase.summary");
    Action? claimed;

    public PurchaseScreen(Scene scene, ItemTapSource source, Func<bool> isOpen)
    {
        (Source, this.isOpen) = (source, isOpen);
        var (ok, claim) = (Button("purchase.failed", "OK", ButtonStyle.Open), Button("purchase.claim", "Claim"));
        purchasingPanel = new(Pill(Outlined("Purchasing...", 60).Named("purchase.waiting")).Anchored(Anchor.Center), Layers.OverModal + 1);
        purchaseFailedPanel = Dialog("Purchase Failed", Palette.Red, Icon(Icons.Alert, 150), Text("Nothing was charged.", 40), ok);
        successPanel = Dialog("It's Yours!", Palette.Green, Stack(Icon(Skins.Rays, 400).Tinted(Palette.Gold), picture), Well(summary),
            claim);
        // Both only acknowledge: the back key answers them as well.
        (ok.IsBack, claim.IsBack) = (true, true);
        ok.Clicked += purchaseFailedPanel.Hide;
        claim.Clicked += () =>
        {
            successPanel.Hide();
            claimed?.Invoke();
        };
        scene.Root.With(purchasingPanel, purchaseFailedPanel, successPanel);
        scene.Provide(this);
    }

    public ItemTapSource Source { get; }
    public bool IsOpen => isOpen();
    public Modal purchasingPanel { get; }
    public Modal purchaseFailedPanel { get; }
    public Modal successPanel { get; }

    /// <param name="onClaim">Only the celebration: the goods are the player's already.</param>
    public void ShowSuccess(Sprite icon, string text, Action? onClaim = null)
    {
        (picture.Sprite, summary.Text, claimed) = (icon, text, onClaim);
        successPanel.Show();
    }

    static Modal Dialog(string title, Color color, Widget art, Widget text, Widget button) =>
        new(new Panel("purchase", title, 1000, Column(16, art, text, button.Sized(width: 380)), canClose: false, color), Layers.OverModal
            + 1);
}
