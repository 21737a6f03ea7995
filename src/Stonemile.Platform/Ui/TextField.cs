/*
 * Edits its text one letter at a time through Type and draws a caret after it while it holds the
 * screen's focus, which a press takes and a newline gives up.
 */
namespace Stonemile.Platform;

/// <summary>A line of text that takes the keyboard once it is clicked, until Enter or a click elsewhere.</summary>
public sealed class TextField : Label
{
    const float CaretWidth = 3;

    public TextField(string name) => (Name, Wraps, BlocksPointer) = (name, false, true);

    public event Action<string>? Submitted;

    public int MostLetters { get; init; } = 24;

    internal void Type(char letter)
    {
        if (letter == '\n')
        {
            // Cleared before the event is raised, so that a handler can set the focus anew and
            // keep it.
            Scene.Engine.Screen.Focus = null;
            Submitted?.Invoke(Text);
        }
        else if (letter == '\b')
        {
            // On empty text the bound stays 0, so a backspace changes nothing.
            Text = Text[..Math.Max(Text.Length - 1, 0)];
        }
        else if (!char.IsControl(letter) && letter != '<' && Text.Length < MostLetters)
        {
            Text += letter;
        }
    }

    protected override void PaintOverChildren(IPainter painter, in Matrix3x2 transform, float alpha)
    {
        if (Scene.Engine.Screen.Focus != this)
            return;

        var text = ScreenTextRect;
        // The text's rectangle is in screen coordinates already, hence the identity in place of
        // the widget's transform.
        painter.Fill(new(new(text.Max.X, text.Min.Y), new(CaretWidth, text.Size.Y)), Matrix3x2.Identity, Tint.WithAlpha(alpha));
    }

    protected internal override void OnPress(Vector2 pointer) => Scene.Engine.Screen.Focus = this;
}
