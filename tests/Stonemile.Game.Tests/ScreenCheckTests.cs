/*
 * Lays a small board of widgets over the running game's screen and checks what ScreenCheck.Flaws
 * says about it. Each case names a board and the flaw expected of it, or none. The test builds the
 * board's canvases through Board, adds them to the scene root, steps the game once and reads the
 * flaws. Widgets under test carry names that begin with "probe", which is how their flaws are told
 * from those of the screen beneath.
 */
namespace Stonemile.Game.Tests;

/// <summary>The screen check on small boards of widgets laid over the opening screen, one case each.</summary>
public class ScreenCheckTests
{
    /// <summary>
    /// The first value is the key that Board switches on, so the two lists must agree letter for
    /// letter: a name Board lacks throws there. The second is a fragment of the expected flaw, or
    /// null where the board must pass. Near twins mark the border of a rule, as with the locks of
    /// 150 and 100 units against two of 150.
    /// </summary>
    public static TheoryData<string, string?> Cases => new()
    {
        { "two texts of one card", "lies over another" },
        { "an opaque card of its own over the lower text", null },
        { "a faded text over another", null },
        { "a see-through pill of another canvas over a text", "shows a text through it" },
        { "a card of another canvas over a button", "covers a widget" },
        { "a text shrunk to fit", "too small to read" },
        { "an icon of another widget over a text", "lies over a text" },
        { "a text over an icon of another widget", "lies over an icon" },
        { "a bare text over the picture of its own button", "lies over an icon" },
        { "a badge on its pill over the picture of its own button", null },
        { "a list whose foot cuts an icon", "cut by the edge of its list: picture 'probe.second'" },
        { "a list that ends on a whole icon", null },
        { "a list whose foot cuts a row's card", "cut by the edge of its list: panel 'probe.second'" },
        { "a list that ends on a whole card", null },
        { "a page whose foot cuts a section", null },
        { "stacked locks of unlike heights", "another height than the lock" },
        { "stacked locks of one height", null },
        { "a green number on a bright blue bar", "reads faintly" },
        { "a white number on a bright blue bar", null },
        { "a green number on a deep blue bar", null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void FindsWhatAPlayerSees(string board, string? flaw)
    {
        using var game = new GameDriver(_ => { });
        foreach (var canvas in Board(board))
            game.Scene.Root.Add(canvas);
        game.Step();

        // Set for each case alike, so that a verdict on size, such as "too small to read", rests
        // on a known number of pixels.
        game.Engine.Screen.Pixels = new(960, 540);
        // Flaws of the opening screen itself are dropped here. A new board must therefore name its
        // widgets "probe…", or a flaw in it goes unseen and a null case passes for nothing.
        var found = ScreenCheck.Flaws(game).Where(each => each.Contains("probe", StringComparison.Ordinal)).ToList();
        // A null case allows no flaw that names a probe, whatever its kind. A case with a flaw
        // needs one that matches and puts up with others beside it.
        if (flaw is null)
            Assert.Empty(found);
        else
            Assert.Contains(found, each => each.Contains(flaw, StringComparison.Ordinal));
    }

    /// <summary>
    /// Later widgets in one Over call are drawn over earlier ones, so the order of arguments is
    /// part of the case: text then icon gives "lies over a text", icon then text "lies over an
    /// icon". Boards of two canvases use Layers.Modal to put the second above the first.
    /// </summary>
    static Canvas[] Board(string board) => board switch
    {
        "two texts of one card" => [Over(Probe("One"), Probe("Two"))],
        "an opaque card of its own over the lower text" =>
            [Over(Probe("Under"), new Widget().Backed(Skins.Locked).With(Probe("Locked")))],
        "a faded text over another" => [Over(Probe("One"), Probe("Gone").Faded())],
        "a see-through pill of another canvas over a text" =>
            [Over(Probe("Price")), Over(new Widget("probe.pill").Backed(Skins.Rounded(Palette.Ink.WithAlpha(0.78f), 38)), order: Layers.Modal)],
        "a card of another canvas over a button" =>
            [Over(new Button("probe.button").Backed(Skins.Raised(Palette.Green))),
                Over(new Widget("probe.card").Backed(Skins.Card).Sized(300, 60), order: Layers.Modal)],
        "a text shrunk to fit" => [new Canvas(Layers.Modal).With(new Widget { ScalesToFit = true }.Sized(5120, 100)
            .Anchored(Anchor.Center).With(Probe("Shrunk")))],
        "an icon of another widget over a text" => [Over(Probe("Meters"), Widgets.Icon(Icons.Boulder, 100).Named("probe.icon"))],
        "a text over an icon of another widget" => [Over(Widgets.Icon(Icons.Boulder, 100).Named("probe.icon"), Probe("Meters"))],
        "a bare text over the picture of its own button" =>
            [Over(new Button("probe.cell").With(Widgets.Icon(Icons.Boulder, 100), Probe("Lv.1")))],
        "a badge on its pill over the picture of its own button" =>
            [Over(new Button("probe.cell").With(Widgets.Icon(Icons.Boulder, 100), Probe("Lv.1").Backed(Skins.Pill)))],
        "a list whose foot cuts an icon" => [Listed(height: 130)],
        "a list that ends on a whole icon" => [Listed(height: 80)],
        "a list whose foot cuts a row's card" => [Listed(height: 130, Card)],
        "a list that ends on a whole card" => [Listed(height: 80, Card)],
        "a page whose foot cuts a section" => [Listed(height: 130, name => Card(name).Sized(height: name == "probe.first" ? 80 : 120))],
        "stacked locks of unlike heights" => [Locks(150, 100)],
        "stacked locks of one height" => [Locks(150, 150)],
        "a green number on a bright blue bar" => [Over(Bar(Palette.Water, new(0, 1, 0)))],
        "a white number on a bright blue bar" => [Over(Bar(Palette.Water, Color.White))],
        "a green number on a deep blue bar" => [Over(Bar(Palette.Blue, new(0, 1, 0)))],
        _ => throw new ArgumentOutOfRangeException(nameof(board)),
    };

    /// <summary>Widgets stacked over each other in one box, in the middle of the screen.</summary>
    static Canvas Over(params Widget[] widgets) => Over(widgets, Layers.Hud + 1);

    /// <summary>
    /// For boards of several canvases, where a widget must go on a layer of its own choosing; the
    /// overload without an order stays just above the HUD.
    /// </summary>
    static Canvas Over(Widget widget, int order) => Over([widget], order);

    /// <summary>
    /// The box has the same size and place on each call, so widgets of two canvases made here meet
    /// on the same spot and only their order decides which is in front.
    /// </summary>
    static Canvas Over(Widget[] widgets, int order) =>
        new Canvas(order).With(new Widget().Sized(400, 120).Floating(Anchor.Center, 0, 300).With(widgets));

    /// <summary>Two rows one under the other in a list of this height, the second 90 units down: icons, or what
    /// <paramref name="row"/> makes.</summary>
    static Canvas Listed(float height, Func<string, Widget>? row = null)
    {
        // With rows 80 high and a gap of 10, a list 130 high shows the first row whole and 40 of
        // the second's 80 units, so its foot cuts it. A list 80 high ends exactly at the first
        // row's foot. Changing a row's height or the gap means working out the heights in Board
        // again.
        row ??= name => Widgets.Icon(Icons.Boulder, 80).Named(name);
        return new Canvas(Layers.Hud + 1).With(new ScrollView(Widgets.Column(10, row("probe.first"), row("probe.second")))
            .Sized(200, height).Floating(Anchor.Center));
    }

    /// <summary>A row's card without a text or an icon on it.</summary>
    static Widget Card(string name) => new Widget(name).Backed(Skins.Well).Sized(180, 80);

    /// <summary>
    /// Both locks share skin, width and column, so their heights are the only difference a case can
    /// turn on.
    /// </summary>
    static Canvas Locks(float upper, float lower) => new Canvas(Layers.Hud + 1).With(Widgets.Column(16,
            new Widget("probe.upper").Backed(Skins.Locked).Sized(height: upper),
            new Widget("probe.lower").Backed(Skins.Locked).Sized(height: lower))
        .Sized(width: 600).Floating(Anchor.Center));

    /// <summary>A bar three quarters full, its number in ink-outlined letters of a colour.</summary>
    static CustomSliderFill Bar(Color fill, Color number)
    {
        // The fill's length and the number are set apart from each other: a scale of 0.75 makes
        // 300 of the 400 units, and "75%" is plain text. Change both together.
        var bar = new CustomSliderFill(fill, height: 56, textName: "probe.percent").Sized(400);
        bar.fillImage.LocalScale = new(0.75f, 1, 1);
        bar.Label.Text = "75%";
        bar.Label.Tint = number;
        return bar;
    }

    /// <summary>
    /// The text becomes part of the name, "One" giving "probe.One", which lets the test's filter
    /// find it.
    /// </summary>
    static Label Probe(string text) => new Label(text, 48).Named("probe." + text);
}

static class ProbeWidgets
{
    /// <summary>
    /// Returns the same widget in its own type, so that it can stand inside a board's expression.
    /// At alpha 0 it stays in the tree, which is what the faded case needs: present, yet not to be
    /// reported.
    /// </summary>
    public static T Faded<T>(this T widget) where T : Widget
    {
        widget.Alpha = 0;
        return widget;
    }
}
