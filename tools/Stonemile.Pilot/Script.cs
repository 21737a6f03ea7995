/*
 * Reads a script line by line and turns each command into a call on the game driver, in order,
 * until the text ends or a line fails. Run skips blank lines and # comments and splits the rest
 * into a word and its argument, which Execute matches. The game, window and writer stay the
 * caller's to dispose.
 */
using System.Globalization;
using Stonemile.Desktop;

namespace Stonemile.Pilot;

/// <summary>Plays a script of one command a line.</summary>
public sealed class Script(GameDriver game, TextWriter output, GameWindow? window = null)
{
    /// <exception cref="PilotException">A line failed; the message says which.</exception>
    public void Run(TextReader script)
    {
        // Skipped lines are counted too, so the number in an error matches the one in an editor.
        for (var number = 1; script.ReadLine()?.Trim() is { } line; number++)
        {
            try
            {
                // At most two parts, so an argument may hold spaces: "stick 0 1" becomes "stick"
                // and "0 1".
                if (line != "" && !line.StartsWith('#'))
                    Execute(line.Split(' ', 2, StringSplitOptions.TrimEntries));
            }
            catch (Exception exception)
            {
                // Expected errors give just their message, others their full text with the stack
                // trace.
                throw new PilotException(
                    $"line {number} ({line}): {(exception is PilotException or FormatException ? exception.Message : exception)}");
            }
        }
    }

    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    void Execute(string[] words)
    {
        switch (words)
        {
            case ["wait", var seconds]:
                game.Wait(Number(seconds));
                break;
            // Anything but two parts after the word falls through to the default.
            case ["stick", var tilt] when tilt.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var x, var y]:
                game.Stick(Number(x), Number(y));
                break;
            case ["goto", var place]:
                game.GoTo(place);
                break;
            case ["tap", var button]:
                game.Tap(button);
                break;
            case ["back"]:
                game.Back();
                break;
            case ["until", var text]:
                game.UntilText(text);
                break;
            case ["texts"]:
                // Line breaks become a visible \n, so each label stays on one line.
                Print(game.Labels.Select(label => $"{label.Name}\t{label.Text.ReplaceLineEndings("\\n")}"));
                break;
            case ["buttons"]:
                Print(game.Buttons.Select(button => button.Name).Distinct().Where(game.CanTap));
                break;
            case ["places"]:
                Print(game.Places.Select(place => place.Name).Distinct());
                break;
            case ["shot", var file]:
                (window ?? throw new PilotException("A screenshot needs --window.")).Draw(game.Engine, file);
                break;
            // Also reached by a known word with a missing or extra argument, such as "wait" alone.
            default:
                throw new PilotException("Not a command.");
        }
    }

    void Print(IEnumerable<string> lines)
    {
        foreach (var line in lines)
            output.WriteLine(line);
    }
}
