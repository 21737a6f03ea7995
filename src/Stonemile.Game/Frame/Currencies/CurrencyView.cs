namespace Stonemile.Game.Frame;

/// <summary>One currency's counter and the icons that fly to it.</summary>
public sealed class CurrencyUIProperty(CurrencyType type, Counter counter, Ring<Image> uiIconPool)
{
    public CurrencyType currencyType => type;
    public Counter currencyUIParent => counter;
    public Widget uiTargetPoint => counter.Picture;

    public Widget GetUIIcon() => uiIconPool.Next();
}

/// <summary>The counters of the top bar, and the panel of the other currencies below it.</summary>
public sealed class CurrencyView
{
    public const float RowHeight = 70;

    /// <summary>
    /// A row's pill. Its icon stands out of it only so far that the icons of two rows meet and no more, and the list starts half
    /// the gap down: the list that scrolls, as high as six rows, ends under the sixth icon, before the seventh comes into sight.
    /// </summary>
    const float Pill = 58, Gap = RowHeight - Pill;

    /// <summary>A row's width: the map's holds its Use button beside a six-figure number.</summary>
    const float RowWidth = 360;

    public readonly CurrencyUIProperty[] etcProperties;
    public readonly Button openEtcCurrenciesButton, closeEtcCurrenciesButton;

    /// <summary>
    /// The icons of the first few currencies held in the list, on each toggle beside its chevron: a bare chevron under the top bar
    /// reads as a stray tab, while the icons say that it opens or closes the list of those currencies.
    /// </summary>
    readonly Image[][] toggleIcons;

    /// <summary>How many of the held currencies a toggle shows.</summary>
    const int ToggleIconCount = 3;
    /// <summary>
    /// The glow under the list's foot that says the list holds more: the top of a further pill, faint, peeking out under the last
    /// row. A chevron there, under the toggle's own, read as a second toggle.
    /// </summary>
    public readonly Widget etcCurrenciesPanel, etcCurreniesBottomGlow = new Image(Skins.Pill) { Tint = Palette.Ink.WithAlpha(0.45f) }
        .Named("currencies.more").Sized(RowWidth - ToggleFrom - 2 * Pill, 12).Aligned(Align.Start).Spaced(left: ToggleFrom + Pill).Hidden();
    public readonly ScrollView etcCurrenciesScrollView;

    readonly CurrencyUIProperty[] currencyUIProperties;

    public CurrencyView(Hud hud, HudShortcuts shortcuts, Canvas flights)
    {
        currencyUIProperties = [.. Enum.GetValues<CurrencyType>().Select(type => Create(type, flights))];
        toggleIcons = [[.. Enumerable.Range(0, ToggleIconCount).Select(_ => Icon(null, 50).Hidden())],
            [.. Enumerable.Range(0, ToggleIconCount).Select(_ => Icon(null, 50).Hidden())]];
        (openEtcCurrenciesButton, closeEtcCurrenciesButton) = (Toggle("currencies.open", 0, toggleIcons[0]),
            Toggle("currencies.close", 180, toggleIcons[1]));
        etcProperties = [.. currencyUIProperties.Where(property => !HasFixedPlace(property.currencyType))];

        hud.Balances.With(this[CurrencyType.Gold].currencyUIParent, this[CurrencyType.Gem].currencyUIParent,
            this[CurrencyType.PrestigePoint].currencyUIParent);
        this[CurrencyType.Gold].currencyUIParent.Line.Add(shortcuts.plusSignOnGoldIcon);
        this[CurrencyType.Gem].currencyUIParent.Line.Add(shortcuts.plusSignOnGemIcon);

        var rows = Column(Gap, etcProperties.Select(property => property.currencyUIParent.Hidden())).Padded(0, Gap / 2, 10, 12);
        // The chevron at its foot says that the list holds more: a bar beside the rows, over the world, reads as a stray line.
        etcCurrenciesScrollView = new(rows) { ShowsBar = false, BlocksPointer = true };
        etcCurrenciesPanel = Column(0, etcCurrenciesScrollView, etcCurreniesBottomGlow).Hidden();
        // The toggle heads the list, as wide as a row's pill and in line with it, and stays where it is as the list opens under it.
        hud.BesideLeft.With(Column(Gap / 2, openEtcCurrenciesButton, closeEtcCurrenciesButton, etcCurrenciesPanel)
            .Aligned(x: Align.Start).Sized(width: RowWidth + 40));
    }

    public CurrencyUIProperty this[CurrencyType type] => currencyUIProperties[(int)type];

    public static bool HasFixedPlace(CurrencyType type) => type is CurrencyType.Gold or CurrencyType.PrestigePoint or CurrencyType.Gem;

    static CurrencyUIProperty Create(CurrencyType type, Canvas flights)
    {
        var (icon, name) = (EconomyManager.GetCurrencyIcon(type), $"balance.{type}");
        var counter = HasFixedPlace(type)
            ? new Counter(name, icon, type == CurrencyType.Gold ? 350 : 320) : new Counter(name, icon, RowWidth, Pill, iconHeight: RowHeight);
        return new(type, counter,
            new(type == CurrencyType.Gold ? 40 : 12, () => flights.Add(Icon(icon, 68).Anchored(Anchor.TopLeft).Hidden())));
    }

    /// <summary>Shows on both toggles the icons of the first currencies, in the list's order, of those with a balance above zero.</summary>
    public void ShowHeldOnToggles(Func<CurrencyType, bool> isHeld)
    {
        var shown = 0;
        foreach (var property in etcProperties)
        {
            if (shown == ToggleIconCount || !isHeld(property.currencyType))
                continue;
            foreach (var toggle in toggleIcons)
                toggle[shown].Sprite = EconomyManager.GetCurrencyIcon(property.currencyType);
            shown++;
        }
        foreach (var toggle in toggleIcons)
        {
            for (var i = 0; i < toggle.Length; i++)
                toggle[i].SetActive(i < shown);
        }
    }

    /// <summary>A toggle's pill, as a row's: it begins where a row's icon stands over its pill's end.</summary>
    const float ToggleFrom = Pill * 0.4f;

    static Button Toggle(string name, float roll, Image[] icons) =>
        new Button(name).Sized(RowWidth - ToggleFrom, 52).Aligned(Align.Start).Spaced(left: ToggleFrom).Backed(Skins.Pill)
            .With(Row(2, [.. icons, Spacer(), Icon(Icons.Chevron, 44).Turned(0, roll: roll)]).Padded(22, 0, 16, 0)).Hidden();
}
