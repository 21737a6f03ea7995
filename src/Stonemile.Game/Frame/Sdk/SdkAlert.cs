/*
 * Builds a single modal dialog on the kept scene and reuses it for each message, which Show writes
 * into it.
 */
namespace Stonemile.Game.Frame;

/// <summary>The dialog in which the SDK passes on a message of the backend's.</summary>
public sealed class SdkAlert
{
    readonly Label text = Text(size: 36).Named("alert.text");
    readonly Panel panel;
    readonly Modal dialog;

    public SdkAlert(Scene kept)
    {
        var ok = Button("alert.ok", "OK", ButtonStyle.Open).Sized(width: 320);
        // The title is empty until Show sets it, and the OK button below is wired to hide the
        // dialog.
        panel = new("alert", "", 1200, Column(30, Icon(Icons.Alert, 120), text, ok), canClose: false, Palette.Red);
        dialog = kept.Root.Add(new Modal(panel, Layers.System));
        ok.IsBack = true;
        ok.Clicked += dialog.Hide;
    }

    public void Show(string title, string message)
    {
        (panel.Title.Text, text.Text) = (title, message);
        dialog.Show();
    }
}
