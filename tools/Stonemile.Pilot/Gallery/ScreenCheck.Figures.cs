using System.Text.RegularExpressions;

namespace Stonemile.Pilot;

// What the screen says, held against itself.
public static partial class ScreenCheck
{
    [GeneratedRegex(@"^(\d+(?:\.\d+)?)m ?/ ?\d+(?:\.\d+)?m$")]
    private static partial Regex Distance();

    [GeneratedRegex(@"^Daily Limit:? \((\d+)/\d+\)$")]
    private static partial Regex DailyLimit();

    [GeneratedRegex(@"^\d\d(?::\d\d)+$")]
    private static partial Regex Clock();

    [GeneratedRegex(@"^(\d+) ?/ ?(\d+)\D*$")]
    private static partial Regex BalanceOverPrice();

    [GeneratedRegex(@"\bWith (\d+) points\b")]
    private static partial Regex PointsGoal();

    /// <summary>
    /// Figures on one screen that tell two stories: two balances of one currency, or two of the rock's distance, that read differently, a time that a panel copies
    /// from the HUD and reads differently beside it, a refill line that does not say it is the refill, so that its "Full" reads as
    /// the state of the work time above it, and a "Max" that looks like a button to be pressed while "Max" is grey everywhere else.
    /// </summary>
    static IEnumerable<string> Contradictions(GameDriver game)
    {
        var shown = game.Widgets.ToList();
        foreach (var counters in shown.OfType<Counter>().GroupBy(counter => counter.Picture.Sprite))
        {
            if (counters.Select(counter => counter.Number.Text).Distinct().Count() > 1)
                yield return "one balance reads differently: " + string.Join(", ", counters.Select(counter =>
                    $"'{counter.Number.Name}' {counter.Number.Text}"));
        }
        var labels = shown.OfType<Label>().Where(label => label.Text != "").ToList();
        foreach (var (copy, source) in Copies)
        {
            if (labels.Find(label => label.Name == copy) is { } copied && labels.Find(label => label.Name == source) is { } original
                && !RichText.Plain(copied.Text).EndsWith(RichText.Plain(original.Text), StringComparison.Ordinal))
                yield return $"a copied figure reads differently: '{copied.Name}' \"{copied.Text}\" beside '{original.Name}' \"{original.Text}\"";
        }
        // The rock's metres, on the road bar and on a quest's bar.
        var distances = labels.Select(label => (label, Match: Distance().Match(RichText.Plain(label.Text)))).Where(each => each.Match.Success).ToList();
        if (distances.Select(each => each.Match.Groups[1].Value).Distinct().Count() > 1)
            yield return "one distance reads differently: " + string.Join(", ", distances.Select(each => $"'{each.label.Name}' \"{each.label.Text}\""));
        if (labels.Any(label => label.Name == "energy.next") && !shown.Any(widget => widget.Name == "energy.next.sign"))
            yield return $"the refill line does not say what it counts: \"{labels.First(label => label.Name == "energy.next").Text}\"";
        foreach (var flaw in EnergyTimesUnsigned(shown, labels))
            yield return flaw;
        foreach (var button in shown.OfType<TextButton>().Where(button => RichText.Plain(button.Label.Text) == "Max"))
        {
            if (button.Interactable && button.Style != ButtonStyle.Off)
                yield return $"\"Max\" is not grey: button '{button.Name}'";
        }
        // The up arrow says that a step can be bought: on a button that is off it says what the grey denies.
        foreach (var button in shown.OfType<TextButton>().Where(button => !button.Interactable && button.Icon.IsShown
            && button.Icon.Sprite == Icons.ArrowUp && button.Icon.Alpha > 0))
            yield return $"a button that is off shows the arrow of a step to buy: '{button.Name}'";
        // Green buys, blue opens, orange is an ad and grey is off; red is the close's alone, so a worded button in red reads as a
        // warning outside the scheme. The developer's own panel, which wipes saves, keeps it.
        foreach (var button in shown.OfType<TextButton>().Where(button => button.Style == ButtonStyle.Danger && button.Interactable
            && RichText.Plain(button.Label.Text).Any(char.IsLetter) && !button.Name.StartsWith("dev.", StringComparison.Ordinal)))
            yield return $"a worded button is red, outside the scheme of buttons: '{button.Name}' \"{RichText.Plain(button.Label.Text)}\"";
        // A daily limit with uses left, and under it when it resets: the time reads as the wait until the button comes back.
        foreach (var limit in labels.Where(label => DailyLimit().Match(RichText.Plain(label.Text)) is { Success: true } match
            && int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) > 0))
        {
            if (limit.ParentWidget?.Children.OfType<Label>().FirstOrDefault(other => other.IsShown
                && RichText.Plain(other.Text).StartsWith("Resets in", StringComparison.Ordinal)) is { } reset)
                yield return $"a reset time stands under a daily limit not reached: '{limit.Name}' \"{limit.Text}\" over \"{reset.Text}\"";
        }
        // A level's step beside the level owned: a line that reads alike on both, marked as the gain, reads as a step that does
        // nothing, unless a word says that the line is already at its best.
        if (labels.Find(label => label.Name == "heroes.current.road") is { } road && labels.Find(label => label.Name == "heroes.next.road") is { } next
            && road.Text == next.Text && !labels.Any(label => label.Name is "heroes.current.same" or "heroes.next.same"))
            yield return $"the next level's line reads as the level owned's, with nothing said of it: \"{RichText.Plain(next.Text)}\"";
        // A hero still to be won, whose tab looks as the owned heroes' do while the card beside it says "Locked": the tab shows its lock.
        if (labels.Exists(label => label.Name == "heroes.name"))
        {
            var minions = game.Get<MinionsManager>();
            foreach (var hero in HeroContent.Heroes.Where(hero => !minions.IsHeroUnlocked(hero.minionType)))
            {
                if (shown.Find(widget => widget.Name == $"heroes.tab.{hero.minionType}") is { } tab
                    && !shown.OfType<Image>().Any(image => image.Sprite == Icons.Lock && image.Alpha > 0 && IsWithin(tab, image)))
                    yield return $"a locked hero's tab looks as an owned one's, with no lock: '{tab.Name}'";
            }
        }
        // A row whose word says its limit is reached, while its grey button shows the next step's price as any price is shown: the
        // step reads as one to buy. A padlock on the button tells that the step waits for what opens it.
        foreach (var held in labels.Where(label => label.Text == "Limit reached" && label.Alpha > 0))
        {
            if (held.ParentWidget?.Children.OfType<TextButton>().FirstOrDefault(button => button.IsShown) is { } button
                && button.Icon.IsShown && !shown.OfType<Image>().Any(image => image.Sprite == Icons.Lock && image.Alpha > 0 && IsWithin(button, image)))
                yield return $"a row says its limit is reached while its button offers the next step's price: '{button.Name}' \"{button.Label.Text}\"";
        }
        // A balance and a price in one tag, in a currency, as "45/30": with more owned than asked it reads as progress past full, unless
        // a caption beside it names the two figures.
        foreach (var tag in labels.Where(label => label.Text.Contains("<sprite", StringComparison.Ordinal)))
        {
            if (BalanceOverPrice().Match(RichText.Plain(tag.Text).Trim()) is { Success: true } match
                && long.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)
                    > long.Parse(match.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture)
                && !labels.Any(other => other.Text.Contains("You have", StringComparison.Ordinal) && other.ParentWidget?.ParentWidget is { } box
                    && IsWithin(box, tag)))
                yield return $"a balance over its price reads as progress past full: '{tag.Name}' \"{RichText.Plain(tag.Text).Trim()}\"";
        }
        // A tag that starts with the stroke that parts two figures, as "/ 900" alone on its plate, reads as half a fraction whose other
        // half is lost: the stroke stands between the two.
        foreach (var half in labels.Where(label => RichText.Plain(label.Text).TrimStart().StartsWith('/')
            && RichText.Plain(label.Text).Any(char.IsAsciiDigit)))
            yield return $"a figure's tag starts with the stroke that parts it from another: '{half.Name}' \"{RichText.Plain(half.Text)}\"";
        // A goal of so many points, with nothing in sight that says how many the player has toward it.
        foreach (var goal in labels.Select(label => PointsGoal().Match(RichText.Plain(label.Text))).Where(match => match.Success))
        {
            if (!labels.Any(label => RichText.Plain(label.Text).EndsWith("/" + goal.Groups[1].Value, StringComparison.Ordinal)))
                yield return $"a goal of {goal.Groups[1].Value} points stands with no count of the points toward it";
        }
        // A reset time as the caption of one button that is still on reads as the wait before the button comes back, which it need
        // not; over a list of buttons it times the day of them all.
        foreach (var reset in labels.Where(label => RichText.Plain(label.Text).StartsWith("Resets in", StringComparison.Ordinal)))
        {
            // A caption may share a stack of captions, which stands over the button in its turn.
            var box = reset.ParentWidget is { } parent && parent.Children.All(child => child is Label) ? parent.ParentWidget : reset.ParentWidget;
            if (box?.Children.OfType<Button>().ToList() is [{ IsShown: true, Interactable: true } live])
                yield return $"a reset time stands with a button still on: \"{RichText.Plain(reset.Text)}\" with '{live.Name}'";
        }
        // The capacity notice beside a worker panel of which every row that it may be about still offers a price.
        if (labels.Find(label => label.Name == "worker.capacity") is { } notice)
        {
            string[] rows = notice.Text.Contains("worker capacity", StringComparison.Ordinal) ? ["worker.hire"] : ["worker.upgrade1", "worker.upgrade2"];
            var offered = shown.OfType<TextButton>().Where(button => rows.Contains(button.Name) && button.Style != ButtonStyle.Off
                && button.Interactable && RichText.Plain(button.Label.Text).Any(char.IsDigit) && !button.Label.Text.Contains("Max", StringComparison.Ordinal)).ToList();
            if (offered.Count > 0 && offered.Count == shown.OfType<TextButton>().Count(button => rows.Contains(button.Name)))
                yield return "the capacity notice stands beside rows that still offer a price: "
                    + string.Join(", ", offered.Select(button => $"'{button.Name}' \"{button.Label.Text}\""));
            // A grey price held by the cap, beside money enough to pay it, reads as a fault unless a word of the row says why.
            foreach (var held in shown.OfType<TextButton>().Where(button => rows.Contains(button.Name) && button.Style == ButtonStyle.Off
                && RichText.Plain(button.Label.Text).Any(char.IsDigit)))
            {
                if (!labels.Any(label => label.Name == held.Name + ".held" && RichText.Plain(label.Text).Any(char.IsLetter)))
                    yield return $"a grey price held by the cap says nothing of it: '{held.Name}' \"{RichText.Plain(held.Label.Text)}\"";
            }
            // A row held by the cap still has a step to buy once the cap is raised: "Max" beside it says there is none.
            foreach (var capped in shown.OfType<TextButton>().Where(button => rows.Contains(button.Name) && RichText.Plain(button.Label.Text) == "Max"))
            {
                if (labels.Find(label => label.Name == capped.Name + ".explanation") is { } step
                    && RichText.Plain(step.Text).Contains(" to ", StringComparison.Ordinal))
                    yield return $"a row held by the cap reads \"Max\" beside the step it offers: '{capped.Name}' \"{RichText.Plain(step.Text)}\"";
            }
        }
    }

    /// <summary>Texts that end with a copy of another text of the screen.</summary>
    static readonly (string Copy, string Source)[] Copies = [("energyOffer.next", "energy.next"), ("energy.info.next", "energy.next")];

    /// <summary>How a flaw of the energy's pill that says "Full" beside a running work time begins.</summary>
    public const string EnergyFullBesideWorkFlaw = "the energy's pill says \"Full\" beside a running work time";

    /// <summary>
    /// The energy's times and its lost point, each of which must say which way the points go. A running time with no sign before it
    /// reads as a countdown of the one state there is, so that a work time over "Full" read as a refill that "Full" denied; a red
    /// "-1" with no bolt beside "No energy" read as a balance below nothing.
    /// </summary>
    static IEnumerable<string> EnergyTimesUnsigned(List<Widget> shown, List<Label> labels)
    {
        var drawn = shown.ToHashSet();
        foreach (var time in labels.Where(label => label.Name is "energy.time" or "energy.next" && Clock().IsMatch(RichText.Plain(label.Text))))
        {
            var before = time.ParentWidget?.Children.OfType<Widget>().TakeWhile(sibling => sibling != time).Where(drawn.Contains).ToList() ?? [];
            var signs = before.SelectMany(sibling => Within(sibling, drawn)).ToList();
            if (!signs.OfType<Label>().Any(label => RichText.Plain(label.Text) is "+1" or "-1") || !signs.OfType<Image>().Any(image => image.Sprite == Icons.Energy))
                yield return $"an energy time does not say which way the points go: '{time.Name}' \"{time.Text}\" after \""
                    + string.Join(" ", before.SelectMany(sibling => Within(sibling, drawn)).OfType<Label>().Select(label => RichText.Plain(label.Text))) + "\"";
        }
        // "Full" is the state of the refill, and the running time is work that spends from the stock. In the pill beside the running
        // time, on a line of its own or beside the count, "Full" read as the state of that time, a countdown that the word denied.
        if (labels.Find(label => label.Name == "energy.time" && Clock().IsMatch(RichText.Plain(label.Text))) is { } work)
        {
            var pill = SelfAndParents(work).First(each => each is Button);
            foreach (var full in labels.Where(label => RichText.Plain(label.Text) == "Full" && SelfAndParents(label).Contains(pill)))
                yield return $"{EnergyFullBesideWorkFlaw}: '{full.Name}' with \"{work.Text}\"";
        }
        foreach (var spent in labels.Where(label => RichText.Plain(label.Text) == "-1" && label.Tint == Palette.Red))
        {
            if (spent.ParentWidget?.Children.OfType<Image>().Any(image => image.Sprite == Icons.Energy && drawn.Contains(image)) != true)
                yield return $"a lost point reads as a balance: a red \"-1\" with no bolt, '{spent.ParentWidget?.Name}'";
            // Read along one line with "No energy", the lost point and the word made one figure, a count below nothing.
            var line = spent.ScreenTextRect;
            foreach (var none in labels.Where(label => RichText.Plain(label.Text) == "No energy" && CrowdCheck.AlphaOf(label) >= 0.5f))
            {
                var middle = (none.ScreenTextRect.Min.Y + none.ScreenTextRect.Max.Y) / 2;
                if (middle > line.Min.Y && middle < line.Max.Y && CrowdCheck.AlphaOf(spent) >= 0.5f)
                    yield return $"a lost point reads as a balance: a red \"-1\" on the line of \"No energy\", '{spent.ParentWidget?.Name}'";
            }
        }
    }

    static IEnumerable<Widget> Within(Widget widget, HashSet<Widget> drawn) =>
        drawn.Contains(widget) ? widget.Children.OfType<Widget>().SelectMany(child => Within(child, drawn)).Prepend(widget) : [];
}
