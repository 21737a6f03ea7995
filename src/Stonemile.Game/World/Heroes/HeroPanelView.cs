namespace Stonemile.Game.World;

/// <summary>The hero screen: the name over the showcase on the left, and the tabs and the next level on the right.</summary>
public sealed class HeroPanelView
{
    public readonly RaisedButton heroesButton = Hud.CornerButton("hud.heroes", HeroContent.Heroes[0].Bust, "Heroes").Hidden();
    public readonly Widget canUpgradeAnyAlert = AlertBadge().Named("heroes.alert"), notLockedObjectsParent, lockedHeroBg;
    public readonly Canvas heroesUIParentObject = new Canvas(Layers.Modal).Hidden();
    public readonly IReadOnlyList<RaisedButton> heroTabs;
    public readonly Button closeButton;
    public readonly Label heroNameText = Outlined(size: 84).Named("heroes.name"),
        heroExplanationText = Text(size: 38).Named("heroes.about");
    public readonly Label heroLevelUpCostText = Outlined(size: 48).Named("heroes.cost");
    public readonly TextButton heroLevelUpButton = Button("heroes.levelUp", "");
    public readonly LevelCard current = new("heroes.current", Palette.Blue), next = new("heroes.next", Palette.Green);
    public readonly Image lockedBust = Icon(null, 420);
    public readonly CustomSliderFill expBarFill = new CustomSliderFill(Palette.Gold, height: 36).Named("heroes.flash");

    public HeroPanelView()
    {
        heroesButton.Add(canUpgradeAnyAlert);
        heroTabs = [.. HeroContent.Heroes.Select(hero => IconButton($"heroes.tab.{hero.minionType}", hero.Bust, hero.Name, size: 240))];
        // A hero still to be won shows on his tab as his shadow, padlocked at its corner, as his card does.
        tabLocks = [.. heroTabs.Select(tab => Icon(Icons.Lock, 76).Floating(Anchor.TopRight, -2, 2).Hidden())];
        foreach (var (tab, tabLock) in heroTabs.Zip(tabLocks))
            tab.Add(tabLock);
        notLockedObjectsParent = Column(22,
            Row(10, current.Grow(), Icon(Icons.ArrowUp, 76).Turned(0, roll: -90), next.Grow()),
            expBarFill,
            Row(24, Column(2, Caption(PriceText.BalanceAndPrice, 24).Named("heroes.cost.what"), Pill(heroLevelUpCostText).Sized(440, 96)),
                heroLevelUpButton.Grow().Aligned(y: Align.End)));
        // A locked hero shows as his shadow in a framed portrait, padlocked at its corner, as large as the room of the next level's
        // cards that it takes: a small portrait in a wide well read as an empty box.
        // The bust, cut flat at the belt, stands on the frame's lower rim.
        lockedHeroBg = Stack(Stack(lockedBust.Tinted(Palette.Ink.Lighten(0.2f)).Anchored(Anchor.Bottom).Spaced(bottom: 6),
                Icon(Icons.Lock, 170).Floating(Anchor.BottomRight, -40, -28))
            .Backed(Skins.Framed(Palette.Iron.Lighten(0.55f), 44)).Sized(500, 500)).Named("heroes.locked");
        var panel = new Panel("heroes", "Heroes", 1160, Column(24,
            Row(22, heroTabs).Padded(0, 16), heroExplanationText.Sized(height: 100),
                Stack(notLockedObjectsParent, lockedHeroBg).Sized(height: 520)));
        closeButton = panel.CloseButton;
        heroesUIParentObject.Add(Row(40, Stack(Pill(heroNameText).Padded(48, 10).Anchored(Anchor.Top).Spaced(top: 40)).Aligned(y: Align.Fill).Grow(), panel)
            .Padded(60, 20, 90, 20).Blocking());
    }

    readonly IReadOnlyList<Widget> tabLocks;

    /// <summary>Marks the tabs of the heroes still locked.</summary>
    public void LockTabs(Func<int, bool> isLocked)
    {
        foreach (var (index, tab) in heroTabs.Index())
        {
            var locked = isLocked(index);
            tabLocks[index].SetActive(locked);
            if (tab.Children.OfType<Image>().FirstOrDefault() is { } bust)
                bust.Tint = locked ? Palette.Ink.Lighten(0.2f) : Color.White;
        }
    }

    public void SelectTab(int selectedIndex)
    {
        foreach (var (index, tab) in heroTabs.Index())
        {
            tab.Style = index == selectedIndex ? ButtonStyle.Special : ButtonStyle.Open;
            tab.KillTweens();
            tab.ScaleTo(index == selectedIndex ? 1.1f : 0.9f, 0.2f);
        }
    }

    /// <summary>What a hero is worth at one level.</summary>
    public sealed class LevelCard : Widget
    {
        // The road's slowdown is red at one level and orange or green at the next: each stands on its plate, so that the two cards
        // read alike.
        readonly Label levelText = Outlined(size: 56), powerText = Heading(size: 38),
            roadDifficultyText = new Label("", 38) { Tint = Palette.Ink, PlatesDeepPhrases = true };

        /// <summary>
        /// Under the road line, a word on the step: the next level's card tells what it adds, "-50%" going to "-30%" in red and orange
        /// reading as the rock slowed further unless said to be less slowdown; where the road is already at its best, the level owned
        /// says so under its own line, and the next level's card leads with the power that the step adds.
        /// </summary>
        readonly Label sameText = Caption("", 28);

        public LevelCard(string name, Color color) => Add(Well(Column(12,
            levelText.Named(name + ".level").Backed(Skins.Framed(color, 44)).Sized(130, 96),
            powerText.Named(name + ".power"),
            roadDifficultyText.Named(name + ".road"), sameText.Named(name + ".same")).Padded(0, 14)));

        /// <param name="isRoadAsItWas">Whether the step leaves the road as it is: the road line, alike on both cards, is then drawn in
        /// the softer ink, its phrase still bright on its plate, so that the power that grows is what the eye finds.</param>
        /// <param name="word">What this card says of the step, a gain in green or a state in the softer ink; none keeps the word's
        /// room unseen, so that the two cards stay alike in height.</param>
        public void Show(int level, string power, string road, bool isRoadAsItWas, (string Text, bool IsGain)? word)
        {
            (levelText.Text, powerText.Text, roadDifficultyText.Text) = ($"{level}", power, road);
            (sameText.Text, sameText.Tint) = word is var (text, isGain) ? (text, isGain ? Palette.Green.Shade(0.5f) : Palette.SoftInk) : ("", Palette.SoftInk);
            sameText.Alpha = word is null ? 0 : 1;
            roadDifficultyText.Tint = isRoadAsItWas ? Palette.SoftInk : Palette.Ink;
        }
    }
}
