/*
 * Checks pointer handling, scrolling, layout, text breaking and painting of the interface on a
 * running engine. Tests put widgets on a Canvas, where a higher number lies on top, send input
 * through the Stage's screen, and read widget state or what a Recorder painter was asked to draw.
 * Expected sizes follow from the test typeface, in which a letter takes half the text size, so one
 * at size 40 is 20 wide. Many layout results are read straight after a change, without a step in
 * between.
 */
namespace Stonemile.Platform.Tests;

public class UiTests
{
    /// <summary>
    /// A marker to look for among drawn sprites; asking it for its picture throws.
    /// </summary>
    static readonly Sprite Blank = new("blank", Vector2.One, _ => throw new NotSupportedException());

    [Fact]
    public void AButtonThatIsCoveredOrOffCannotBeFired()
    {
        using var stage = new Stage();
        var (button, clicks) = (stage.Scene.Root.Add(new Canvas(1)).Add(new Button("b").Sized(200, 100)), 0);
        // The sheet is fully transparent, so what stops the click is its blocking, not its being
        // visible.
        var cover = stage.Scene.Root.Add(new Canvas(2).Hidden().With(new Sheet(Color.Clear).Blocking()));
        var screen = stage.Engine.Screen;
        button.Clicked += () => clicks++;
        stage.Click(button.ScreenRect.Centre);

        // Covered between the press and the release.
        screen.PressPointer();
        stage.Engine.Step();
        cover.Show();
        screen.ReleasePointer();
        stage.Click(button.ScreenRect.Centre);

        cover.Hide();
        button.Interactable = false;
        stage.Click(button.ScreenRect.Centre);
        // The one click is the first. The release under the cover, the click on the cover and the
        // click on the disabled button must add none.
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// With SettlesFor at 0.25 s, the clicks right after showing and at about 0.22 s reach neither
    /// button, though the one below lies under the same spot. The click at about 0.33 s counts.
    /// Hiding and showing starts the quiet time again, so the last click is lost as well.
    /// </summary>
    [Fact]
    public void APopUpTakesNoClickInItsFirstMomentAndPassesNoneToWhatItCovers()
    {
        using var stage = new Stage();
        var clicks = new List<string>();
        var below = stage.Scene.Root.Add(new Canvas(1)).Add(new Button("below").Sized(200, 100));
        var popUp = stage.Scene.Root.Add(new Canvas(2) { SettlesFor = 0.25f }.Hidden());
        var above = popUp.Add(new Button("above").Sized(200, 100));
        foreach (var button in new[] { below, above })
            button.Clicked += () => clicks.Add(button.Name);
        var spot = below.ScreenRect.Centre;

        popUp.Show();
        stage.Click(spot);
        stage.Wait(0.2);
        stage.Click(spot);
        Assert.Empty(clicks);

        stage.Wait(0.1);
        stage.Click(spot);
        popUp.Hide();
        popUp.Show();
        stage.Click(spot);
        Assert.Equal(["above"], clicks);
    }

    [Fact]
    public void APanelOverTheJoystickBlocksTheKeysButOneAtTheSideDoesNot()
    {
        using var stage = new Stage();
        var stick = stage.Scene.Root.Add(new Canvas(-1)).Add(new Joystick(Blank, Blank));
        var panel = stage.Scene.Root.Add(new Canvas(1)).Add(new Widget().Blocking().Sized(width: 600).Aligned(Align.End));
        stage.Engine.Screen.MovementKeys = Vector2.UnitX;
        Assert.Equal(Vector2.UnitX, stick.Input);

        // Wide enough to reach over the joystick from the far side. Input must answer at once, as
        // no step is taken before it is read.
        panel.Width = 2000;
        Assert.Equal(default, stick.Input);
    }

    [Fact]
    public void AListScrollsByWheelAndByDragAndADragIsNoClick()
    {
        using var stage = new Stage();
        var (buttons, clicked, screen) = (Enumerable.Range(0, 20).Select(i => new Button($"{i}").Sized(height: 100)).ToList(),
            new List<string>(), stage.Engine.Screen);
        buttons.ForEach(button => button.Clicked += () => clicked.Add(button.Name));
        var list = stage.Scene.Root.Add(new Canvas(1))
            .Add(new ScrollView(new Column().With(buttons)).Sized(300, 400).Anchored(Anchor.TopLeft));

        // Below the window, which ends at 400: button 4 would lie here if clicks were not held to
        // the visible part.
        stage.Click(new(50, 450));
        // Pressing on button 3 and moving beyond a click's reach makes this a drag, so the release
        // must not click it.
        screen.MovePointer(new(50, 350));
        screen.PressPointer();
        screen.MovePointer(new(50, 300));
        screen.MovePointer(new(50, 100));
        screen.ReleasePointer();
        stage.Click(new(50, 50));
        screen.Scroll(9999);
        stage.Click(new(50, 350));

        // Button 2 spans 200 to 300 of the content, so a hit at height 50 means that the drag
        // scrolled by 150 or more. The content is 20 * 100 = 2000 tall in a window of 400, so the
        // wheel is held at 1600, where height 350 falls at 1950, on button 19.
        Assert.Equal(["2", "19"], clicked);
        Assert.Equal(1600, list.Offset);
    }

    [Fact]
    public void AListOfWholeItemsIsAsTallAsThemAndRestsWhereOneBegins()
    {
        using var stage = new Stage();
        var rows = Enumerable.Range(0, 6).Select(i => new Widget().Sized(300, 100)).ToList();
        var list = stage.Scene.Root.Add(new Canvas(1))
            .Add(new ScrollView(new Column(10).With(rows)) { ItemsInSight = 3 }.Anchored(Anchor.TopLeft));
        stage.Engine.Step();
        // Three rows of 100 and the two gaps of 10 between them.
        Assert.Equal(320, list.Size.Y);

        // Small steps add up, and the list shows whole rows between them.
        var rests = new List<float>();
        foreach (var step in new[] { 30, 30, 30, 9999 })
        {
            list.ScrollBy(step);
            rests.Add(list.Offset);
        }
        // Rows begin every 110. The sums 30, 60 and 90 rest at the nearest beginning, 0, 110 and
        // 110, so the first 30 must be remembered although it moved nothing. The end is 650 - 320
        // = 330, which is where row 3 begins.
        Assert.Equal([0, 110, 110, 330], rests);
        Assert.Equal(rows[3].ScreenRect.Min.Y, list.ScreenRect.Min.Y, 0.01f);

        list.ItemsInSight = 2;
        stage.Engine.Step();
        Assert.Equal(210, list.Size.Y);
    }

    /// <summary>
    /// The chevron at a list's foot says that more lies below: it is drawn across the window's foot while the list can go on, and not
    /// at its end.
    /// </summary>
    [Fact]
    public void AListMarksItsFootWhileMoreLiesBelow()
    {
        using var stage = new Stage();
        var rows = Enumerable.Range(0, 6).Select(_ => new Widget().Sized(300, 100)).ToList();
        var list = stage.Scene.Root.Add(new Canvas(1))
            .Add(new ScrollView(new Column().With(rows)) { MoreBelow = Blank }.Sized(300, 250).Anchored(Anchor.TopLeft));
        // The content is 600 tall and the window 250, so the list can go 350 down. At 300 there
        // are still 50 left and the mark stays; the last step is held at 350 and removes it.
        var marked = new List<bool>();
        foreach (var step in new[] { 0, 300, 9999 })
        {
            list.ScrollBy(step);
            stage.Engine.Step();
            var painter = new Recorder();
            stage.Engine.Screen.Paint(painter);
            // The mark must straddle the window's foot at 250, not just lie near it.
            marked.Add(painter.Drawn.Any(drawn => drawn.Sprite == Blank && drawn.Box.Min.Y < 250 && drawn.Box.Max.Y > 250));
        }
        Assert.Equal([true, true, false], marked);
    }

    /// <summary>
    /// The icon's 100 and the gap of 10 leave 190 for the label. Its 14 letters need 280, so it
    /// breaks after "aaaa bbbb" and the row is two lines tall. With the icon hidden the text fits
    /// on one line, and the row must shrink without a step being taken.
    /// </summary>
    [Fact]
    public void ARowGivesItsSpareWidthToWhatGrowsAndFollowsChanges()
    {
        using var stage = new Stage();
        var (icon, text) = (new Widget().Sized(100, 50), new Label("aaaa bbbb cccc", 40).Grow());
        var row = stage.Scene.Root.Add(new Canvas(1)).Add(new Row(10).With(icon, text).Sized(width: 300).Anchored(Anchor.TopLeft));
        Assert.Equal((110, 190), (text.ScreenRect.Min.X, text.Size.X));
        Assert.Equal(2 * 40 * Typeface.LineHeight, row.Size.Y, 0.01f);

        icon.Hide();
        Assert.Equal(40 * Typeface.LineHeight, row.Size.Y, 0.01f);
    }

    /// <summary>
    /// Tags take no room: the second text has 11 letters, and 11 * 0.5 * 36 = 198 fits in 200 where
    /// size 37 would not. Twenty letters would need size 20, but shrinking stops at 32 and the
    /// label reports that it overflows.
    /// </summary>
    [Theory]
    [InlineData("12345", 40, false)]
    [InlineData("<color=red>123456<alpha=#80>78901", 36, false)]
    [InlineData("12345678901234567890", 32, true)]
    public void TextShrinksToFitButNotBelowTwelvePixelsOfTheSmallestWindow(string text, float size, bool overflows)
    {
        using var stage = new Stage();
        var label = stage.Scene.Root.Add(new Canvas(1)).Add(new Label(text, 40).Sized(200, 50));
        Assert.Equal((size, overflows), (label.FittedSize, label.Overflows));
    }

    /// <summary>
    /// A bar marks a line break, and width / 20 is the number of letters that fit. At 600 the first
    /// 29 letters of "Increase Prestige Income +10% Max" would fit, but that leaves "Max" alone, so
    /// "+10%" moves down with it. At 420 "from 1" would fit on the first line, yet the step "from 1
    /// to 1.1" stays whole. "Power" may stand alone, as the coloured phrase before it must not be
    /// broken, and a word wider than the label stays in one piece.
    /// </summary>
    [Theory]
    [InlineData("Increase player push power to <color=green>1.75", 520, "Increase player push power|to 1.75")]
    [InlineData("Daily Limit: <color=#2F9A4E>(3/3)</color>", 250, "Daily Limit:|(3/3)")]
    [InlineData("Unbreakable", 100, "Unbreakable")]
    [InlineData("Increase power from 1 to <color=#FFFF51>1.1", 420, "Increase power|from 1 to 1.1")]
    [InlineData("Extra push power from 3390 to <color=#FFFF51>3442", 250, "Extra push|power from|3390 to 3442")]
    [InlineData("Hire for \n <color=#16FF07>10 min", 400, "Hire for|10 min")]
    [InlineData("Increase Prestige Income +10% <color=green>Max", 600, "Increase Prestige Income|+10% Max")]
    [InlineData("one two\nthree four five six seven eight", 330, "one two|three four five|six seven eight")]
    [InlineData("Need <color=#69FF4C>200 'Golden Crown'</color> Power", 480, "Need 200 'Golden Crown'|Power")]
    [InlineData("a <color=green>phrase of one colour too long to keep whole</color>", 400, "a phrase of one|colour too long to|keep whole")]
    public void AWrappedTextLeavesNoWordAloneOnItsLastLineNorSpacesAtItsEndsNorBreaksAColouredPhraseOrAStepThatFitsALine(string text, float width, string drawn)
    {
        using var stage = new Stage();
        var label = stage.Scene.Root.Add(new Canvas(1)).Add(new Label(text, 40).Sized(width, 200));
        Assert.Equal(drawn, string.Join("|", label.DrawnLines.Select(line => line.Text)));
    }

    /// <summary>A label looked at again keeps the lines it broke, but one changed in what breaks them, its text, its room, its
    /// wrapping or its outline, breaks them anew, as a label made so would.</summary>
    [Fact]
    public void ALabelChangedAfterItWasLookedAtBreaksItsLinesAsANewOneWould()
    {
        using var stage = new Stage();
        var canvas = stage.Scene.Root.Add(new Canvas(1));
        var label = canvas.Add(new Label("Extra push power from 3390 to 3442", 40).Sized(250, 200));
        // The rectangle is compared along with the words, so a change that moves the text without
        // breaking it elsewhere is noticed too.
        string Lines(Label of) => $"{string.Join("|", of.DrawnLines.Select(line => line.Text))} {of.ScreenTextRect}";
        var changes = new (string What, Action<Label> Change)[]
        {
            ("text", of => of.Text = "one two three four five six seven"),
            ("room", of => of.Width = 420),
            ("wrapping", of => of.Wraps = false),
            ("outline", of => of.IsOutlined = true),
        };
        foreach (var (what, change) in changes)
        {
            // Reading the lines first matters: a label not yet looked at has no old lines to keep
            // by mistake.
            var before = Lines(label);
            Assert.Equal(before, Lines(label));
            change(label);
            var fresh = canvas.Add(new Label("Extra push power from 3390 to 3442", 40).Sized(250, 200));
            // The changes pile up on the one label, so the fresh one is given the earlier ones
            // too. They are told apart by name, which must therefore be unique.
            foreach (var (_, made) in changes.TakeWhile(each => each.What != what))
                made(fresh);
            change(fresh);
            Assert.True(Lines(fresh) == Lines(label), $"after its {what} changed: {Lines(label)}, made so: {Lines(fresh)}");
        }
    }

    [Fact]
    public void MarkupNestsNeedNotBeClosedAndLeavesUnknownTagsAsText()
    {
        var symbols = new List<Symbol>();
        RichText.Parse("a<color=#FF0000>b<color=white>c</color>d<sprite=7><x>", symbols);

        var red = Color.Hex(0xFF0000);
        // The closing tag returns to the colour around it, so "d" is red again, and the red that
        // is left open is no error.
        Assert.Equal([null, red, Color.White, red], symbols.Take(4).Select(symbol => symbol.Color));
        Assert.Equal(7, symbols[4].Icon);
        Assert.Equal("<x>", string.Concat(symbols.Skip(5).Select(symbol => symbol.Letter)));
    }

    [Fact]
    public void ACutoutBlocksAllButItsHoleAndAFieldTakesTheKeys()
    {
        using var stage = new Stage();
        var (field, slider) = (new TextField("field").Sized(400, 80), new Slider("slider", 0, 10, Blank, Blank).Sized(400, 80)
            .Anchored(Anchor.TopLeft));
        // Added after the field and the slider, so it lies over both; PassesPointer lets clicks
        // through the hole at its target.
        var cutout = new Cutout(Color.Black, Blank) { Target = field, PassesPointer = true };
        stage.Scene.Root.Add(new Canvas(1).With(field, slider, cutout));
        stage.Click(slider.ScreenRect.Centre);
        stage.Click(field.ScreenRect.Centre);
        "hey\b".ToList().ForEach(stage.Engine.Screen.Type);
        stage.Engine.Step();
        // The click on the field gives it the typed keys, and the backspace takes off the "y". The
        // slider still stands at 0, as the cutout stopped its click.
        Assert.Equal(("he", 0), (field.Text, slider.Value));

        cutout.Hide();
        stage.Click(slider.ScreenRect.Centre);
        // With the cutout gone, a click at the middle of a slider from 0 to 10 gives 5.
        Assert.Equal(5, slider.Value);
    }

    /// <summary>
    /// A guide's hole round a button: the dim is laid once over every point outside it, never twice where its rim meets the rest, and
    /// the hole is lit in the ring's colour up to the button, which is drawn again over that light, so that nothing of what lies
    /// beneath shows between the button's face and the rim.
    /// </summary>
    [Fact]
    public void ACutoutDimsEachPointOnceAndLiftsTheButtonItRingsOverItsLight()
    {
        using var stage = new Stage();
        // Three different colours, so that each fill can be told by its colour alone. The dim is
        // partly transparent, and laying it twice would show as a darker band.
        var (dim, ring, face) = (new Color(0, 0, 0, 0.6f), new Color(1, 1, 0, 1), new Color(0, 1, 0, 1));
        var button = new Sheet(face).Sized(200, 100);
        var cutout = new Cutout(dim, Blank) { Target = button, Ring = ring };
        stage.Scene.Root.Add(new Canvas(1).With(button, cutout));
        stage.Engine.Step();
        var painter = new Recorder();
        stage.Engine.Screen.Paint(painter);

        var rim = painter.Drawn.Single(drawn => drawn.Sprite == Blank).Box;
        var dims = painter.Filled.Where(fill => fill.Color == dim).Select(fill => fill.Box).ToList();
        // Boxes may share an edge: an overlap counts only if it has both width and height.
        Assert.All(dims, box => Assert.True(box.Intersect(rim) is var both && (both.Size.X <= 0 || both.Size.Y <= 0),
            $"the dim at {box} lies again under its rim at {rim}"));
        var lit = painter.Filled.FindIndex(fill => fill.Color == ring && fill.Box.Contains(button.ScreenRect));
        Assert.True(lit >= 0, "the hole is not lit whole round the button");
        // Fills are recorded in painting order, so a higher index means drawn later and on top.
        // The search from the end finds the button's second drawing, over the light.
        Assert.True(painter.Filled.FindLastIndex(fill => fill.Color == face) > lit, "the button is not drawn over the ring's light");
    }

    /// <summary>
    /// Keeps each call's box after its transform, so tests can compare it with screen positions.
    /// Clips are ignored, so a recorded box may reach past what would be visible, and fills and
    /// sprites go to separate lists, which keep no order between them.
    /// </summary>
    sealed class Recorder : IPainter
    {
        public List<(Rect Box, Color Color)> Filled { get; } = [];
        public List<(Sprite Sprite, Rect Box)> Drawn { get; } = [];

        public void Draw(Sprite sprite, Rect box, in Matrix3x2 transform, Color tint) => Drawn.Add((sprite, box.Transformed(transform)));

        public void Fill(Rect box, in Matrix3x2 transform, Color color) => Filled.Add((box.Transformed(transform), color));

        public void PushClip(Rect area) { }

        public void PopClip() { }
    }

    /// <summary>
    /// 178.00002 needs eight digits, so with seven it prints as 178. Halves go to the even
    /// neighbour: 2.5 down to 2, 3.5 up to 4.
    /// </summary>
    [Fact]
    public void NumbersPrintWithSevenDigitsAndRoundHalfToEven() =>
        Assert.Equal(("178", 2, 4), (178.00002f.Text(), 2.5f.Rounded(), 3.5f.Rounded()));
}
