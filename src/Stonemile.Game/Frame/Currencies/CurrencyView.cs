using System.Globalization;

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
    /// The first few currencies held in the list, each its icon and its balance, on the toggle that opens the list: icons alone on a
    /// pill read as unmade, and say nothing of what the player holds of a currency whose prices he sees.
    /// </summary>
    readonly (Image Icon, Label Amount)[] held;

    /// <summary>How many of the held currencies the toggle may show, as far as their balances leave room.</summary>
    const int HeldShown = 3;

    /// <summary>The size of a held balance's figures on the toggle, and the room between a held currency and the next.</summary>
    const float HeldSize = 32, HeldApart = 18, HeldIcon = 44, HeldIconGap = 10;

    /// <summary>The room on the toggle for the held currencies, between its padding and its chevron.</summary>
    const float HeldRoom = RowWidth - ToggleFrom - 22 - 16 - 44 - HeldApart;

    /// <summary>
    /// The mark under the list's foot that says the list holds more: three dots of the pills' ink, in the middle under the last row.
    /// A chevron there, under the toggle's own, read as a second toggle, a narrower grey bar as a stray, and the top of a further
    /// pill peeking out as a row cut off by the list's foot.
    /// </summary>
    public readonly Widget etcCurrenciesPanel, etcCurreniesBottomGlow = new Row(MoreDotsApart) { Justify = Align.Center }
        .With(MoreDot(), MoreDot(), MoreDot()).Named("currencies.more").Sized(RowWidth - ToggleFrom, MoreDotSize + MoreDotsAir).Aligned(Align.Start).Hidden();

    /// <summary>The dots keep air above the handle that hangs under them: against them, the dots and its chevron read as one mark.</summary>
    const float MoreDotSize = 10, MoreDotsApart = 10, MoreDotsAir = 6;

    static Image MoreDot() => new Image(Skins.Pill).Sized(MoreDotSize, MoreDotSize).Aligned(y: Align.Start);
    public readonly ScrollView etcCurrenciesScrollView;

    readonly CurrencyUIProperty[] currencyUIProperties;

    public CurrencyView(Hud hud, HudShortcuts shortcuts, Canvas flights)
    {
        currencyUIProperties = [.. Enum.GetValues<CurrencyType>().Select(type => Create(type, flights))];
        held = [.. Enumerable.Range(0, HeldShown).Select(i => (Icon(null, HeldIcon), Outlined("", HeldSize).Named($"currencies.held{i}")))];
        openEtcCurrenciesButton = Toggle("currencies.open", 52, 0,
            [.. held.Select(pair => Row(HeldIconGap, pair.Icon, pair.Amount).Hidden()), Spacer()]);
        // A tab of the pills' own ink under the list's foot, against the last pill so that the two read as one: the drawer's handle.
        closeEtcCurrenciesButton = new Button("currencies.close").Sized(HandleWidth, HandleHeight).Aligned(Align.Start)
            .Backed(HandleSkin).With(Icon(Icons.Chevron, HandleHeight - 6).Turned(0, roll: 180)).Hidden();
        etcProperties = [.. currencyUIProperties.Where(property => !HasFixedPlace(property.currencyType))];

        hud.Balances.With(this[CurrencyType.Gold].currencyUIParent, this[CurrencyType.Gem].currencyUIParent,
            this[CurrencyType.PrestigePoint].currencyUIParent);
        this[CurrencyType.Gold].currencyUIParent.Line.Add(shortcuts.plusSignOnGoldIcon);
        this[CurrencyType.Gem].currencyUIParent.Line.Add(shortcuts.plusSignOnGemIcon);
        // The three balances of the top bar are drawn at one size: where one of six figures must shrink to keep room for its plus
        // sign, a smaller figure beside the others read as a lesser sum.
        Label[] balances = [.. ((CurrencyType[])[CurrencyType.Gold, CurrencyType.Gem, CurrencyType.PrestigePoint])
            .Select(type => this[type].currencyUIParent.Number)];
        foreach (var balance in balances)
            balance.DrawnAlike = balances;

        var rows = Column(Gap, etcProperties.Select(property => property.currencyUIParent.Hidden())).Padded(0, Gap / 2, RowsEnd, 12);
        // The chevron at its foot says that the list holds more: a bar beside the rows, over the world, reads as a stray line.
        etcCurrenciesScrollView = new(rows) { ShowsBar = false, BlocksPointer = true };
        etcCurrenciesPanel = Column(0, etcCurrenciesScrollView, etcCurreniesBottomGlow).Hidden();
        // The toggle heads the list, as wide as a row's pill and in line with it; the rows open in its place, with the handle that
        // closes them under their foot. The list keeps room past the rows for a row that grows, as the map's with its hand.
        drawer = Column(0, openEtcCurrenciesButton, etcCurrenciesPanel, closeEtcCurrenciesButton).Aligned(x: Align.Start);
        hud.BesideLeft.With(drawer);
        ShowDrawer(false);
    }

    /// <summary>A counter of the shape of the list's rows and the toggle's, its pill in line with theirs, for what stands with them.
    /// </summary>
    public static Counter RowCounter(string name, Sprite icon) => new(name, icon, RowWidth, Pill, iconHeight: RowHeight);

    public CurrencyUIProperty this[CurrencyType type] => currencyUIProperties[(int)type];

    public static bool HasFixedPlace(CurrencyType type) => type is CurrencyType.Gold or CurrencyType.PrestigePoint or CurrencyType.Gem;

    static CurrencyUIProperty Create(CurrencyType type, Canvas flights)
    {
        var (icon, name) = (EconomyManager.GetCurrencyIcon(type), $"balance.{type}");
        // Each may carry a plus sign after its number: a balance of six figures beside it keeps a word's space from its icon. They
        // give the top bar back the room that the balances keep between them.
        var counter = HasFixedPlace(type)
            ? new Counter(name, icon, type switch { CurrencyType.Gold => 332, CurrencyType.Gem => 302, _ => 320 }) : RowCounter(name, icon);
        return new(type, counter,
            new(type == CurrencyType.Gold ? 40 : 12, () => flights.Add(Icon(icon, 68).Anchored(Anchor.TopLeft).Hidden())));
    }

    /// <summary>
    /// Shows on the toggle the first currencies, in the list's order, of those with a balance above zero, each with its balance, as
    /// many as their figures leave room for and at least the first.
    /// </summary>
    public void ShowHeldOnToggle(Func<CurrencyType, int> count)
    {
        var advance = openEtcCurrenciesButton.Scene?.Engine.Screen.Typeface.Advance('0') ?? 0.6f;
        var (shown, room) = (0, HeldRoom);
        foreach (var property in etcProperties)
        {
            var balance = count(property.currencyType);
            if (shown == held.Length || balance <= 0)
                continue;
            var figures = balance.ToString(CultureInfo.InvariantCulture);
            room -= HeldIcon + HeldIconGap + figures.Length * advance * HeldSize + (shown > 0 ? HeldApart : 0);
            if (shown > 0 && room < 0)
                break;
            held[shown].Icon.Sprite = EconomyManager.GetCurrencyIcon(property.currencyType);
            held[shown].Amount.Text = figures;
            shown++;
        }
        for (var i = 0; i < held.Length; i++)
            held[i].Icon.ParentWidget!.SetActive(i < shown);
    }

    /// <summary>The toggle and the list it opens, on a card while the list is open.</summary>
    readonly Widget drawer;

    /// <summary>The card's rim round the open list, and the room the list keeps past its rows' ends. The handle closes the card's
    /// foot, with no rim under it: the card reaches no lower than the handle did, and leaves what stands under it, as a pad, as clear
    /// of the HUD as it was.</summary>
    const float DrawerRim = 12, RowsEnd = 10;

    /// <summary>The card's rim round the shut toggle: narrower, so that the card stands hardly larger than the toggle did.</summary>
    const float ShutRim = 6;

    /// <summary>
    /// Lays the list on a card, open or shut: open over the world with nothing behind it, the rows read as loose pills floating over
    /// the rock and the roofs, their icons hanging off their ends, not as one drawer; shut, the toggle alone beside the quests read
    /// as a piece come loose from the HUD. Shut, the card closes under the toggle with its rim, as there is no handle.
    /// </summary>
    public void ShowDrawer(bool isOpen)
    {
        open = isOpen;
        RefreshDrawer();
    }

    /// <summary>Lays the card afresh as the toggle comes or goes: with neither the toggle nor the list in sight, there is none.</summary>
    public void RefreshDrawer()
    {
        var shows = open || openEtcCurrenciesButton.ActiveSelf;
        var rim = !shows ? 0 : open ? DrawerRim : ShutRim;
        drawer.Background = shows ? Skins.Card : null;
        drawer.Padded(rim, rim, rim, open ? 0 : rim).Sized(width: open ? RowWidth + widened + RowsEnd + 2 * rim : null);
    }

    bool open;

    /// <summary>How much wider than a row's usual width the list's rows stand, for a hint that lies on one of them.</summary>
    float widened;

    /// <summary>
    /// Widens every row of the list, and its glow, by the room a hint takes on one of them, as the hand on the map's pill past its
    /// button, or gives the room back: the rows stay one width, so that the list reads as one drawer.
    /// </summary>
    public void WidenRows(float extra)
    {
        widened = extra;
        foreach (var property in etcProperties)
            property.currencyUIParent.Width = RowWidth + extra;
        etcCurreniesBottomGlow.Width = RowWidth - ToggleFrom + extra;
        RefreshDrawer();
    }

    /// <summary>The handle's tab, its corners rounded less than a pill's so that it meets the pill above along its width.</summary>
    const float HandleWidth = 112, HandleHeight = 30;

    /// <summary>How far under the last pill the handle hangs: against it, the tab ran into the pill's foot and read as lying over it.
    /// Under the dots that say the list holds more, their own air parts them.</summary>
    public const float HandleAir = 6;

    static readonly Sprite HandleSkin = Skins.Rounded(Palette.Ink, 12);

    /// <summary>
    /// Hangs the handle from the foot of the last pill in sight, or from the glow under it, as the list's window grows with the rows
    /// it shows and leaves room under the last of them.
    /// </summary>
    public void HangHandle(float windowHeight, int shown, bool glows)
    {
        var foot = Gap / 2 + Math.Min(shown, (int)(windowHeight / RowHeight)) * RowHeight - Gap;
        var room = windowHeight - foot;
        etcCurreniesBottomGlow.Spaced(left: ToggleFrom, top: Gap - room + MoreDotsAir);
        var under = glows ? 0 : room - HandleAir;
        closeEtcCurrenciesButton.Spaced(left: ToggleFrom + (RowWidth + widened - ToggleFrom - HandleWidth) / 2, top: -under);
    }

    /// <summary>A toggle's pill, as a row's: it begins where a row's icon stands over its pill's end.</summary>
    const float ToggleFrom = Pill * 0.4f;

    static Button Toggle(string name, float height, float roll, Widget[] before) =>
        new Button(name).Sized(RowWidth - ToggleFrom, height).Aligned(Align.Start).Spaced(left: ToggleFrom).Backed(Skins.Pill)
            .With(Row(HeldApart, [.. before, Icon(Icons.Chevron, height - 8).Turned(0, roll: roll)]).Padded(22, 0, 16, 0)).Hidden();
}
