namespace Stonemile.Game.Frame;

/// <summary>Writes a word with none to three dots after it, in turn, for as long as it is shown.</summary>
public sealed class TrailingDots(Label label, string word, float seconds) : Component
{
    protected override void OnEnable()
    {
        var dots = 0;
        Every(seconds, () => label.Text = word + new string('.', dots++ % 4));
    }
}
