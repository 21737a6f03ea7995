/*
 * Builds the visible side of a farm: a building with a stock sign over it, and a docked panel with
 * the fill, two upgrade rows and the evolve bar. FarmSetup joins the buttons to IdleFarmBase,
 * which then sends its figures in through ShowStock, FarmUpgradeRow.Show and the public bars. The
 * view keeps no progress of its own, so a figure on the screen changes only when the farm sends a
 * new one.
 */
namespace Stonemile.Game.Progression;

/// <summary>One farm's building, pad and panel. It all hangs from the pad, which starts hidden.</summary>
public sealed class FarmView
{
    public readonly PadView pad;
    public readonly Dock canvasObject;
    public readonly CustomSliderFill capacityProgressFill = new(Palette.Green, height: 60, textName: "farm.fill");
    public readonly CustomSliderFill evolveProgressBar = new(Palette.Purple, height: 52, textName: "farm.evolvePoints");
    public readonly Button collectButton = Button("farm.collect", "Collect");
    public readonly AdButton doubleButton = new AdButton("farm.collectDouble", "Collect x2", 36, 52).Hidden();
    public readonly TextButton evolveButton = Button("farm.evolve", "", ButtonStyle.Special).Sized(width: 360);
    public readonly FarmUpgradeRow income, capacity;
    readonly Label stockText = Outlined(size: 40);
    readonly FarmKind kind;
    readonly Node stockSign;
    /// <summary>
    /// Below any real stock, so that the first call of ShowStock writes the text even when the
    /// amount is 0.
    /// </summary>
    int shownStock = -1;

    public FarmView(FarmKind kind)
    {
        this.kind = kind;
        (income, capacity) = (new("farm.income", "Income", Icons.Raised(kind.Icon)), new("farm.capacity", "Capacity", Icons.Barrel));
        canvasObject = new(new Panel("farm", $"{kind.Type} Farm", Dock.PanelWidth, Column(14,
            Well(Column(14, Row(18, Icon(kind.Icon, 110), capacityProgressFill.Grow()),
                Row(16, collectButton.Grow(), doubleButton.Grow()))),
            income, capacity,
            Row(20, evolveProgressBar.Grow(), evolveButton).Padded(20, 4)), canClose: false, Palette.Green));

        stockSign = new WorldCanvas { NamesItsBuilding = true }.With(Pill(stockText)).At(0, 4.6f, 0).Hidden();
        // What stops the player takes in the yard, its fence and what works there: round the shed alone, he walked up into the
        // quarry's boulder and stood on the fence's end.
        var building = kind.Building().At(WorkerArea.BuildingOffset).With(new Solid(Shape.Box(6.2f, 4.4f))).With(stockSign);
        // The place is read by the enum's value, so WorldMap.Farms must follow the order of
        // IdleFarmType.
        pad = new PadView($"farm.{kind.Type}", kind.Icon).At(WorldMap.Farms[(int)kind.Type]).With(building, canvasObject).Hidden();
    }

    public void ShowStock(int amount)
    {
        // The farm calls this on every tick with its fill cut to a whole number. While that goes
        // from 12.2 to 12.9 the amount stays 12, and no text is built.
        if (amount == shownStock)
            return;

        stockText.Text = PriceText.Of(shownStock = amount, kind.Currency);
        stockSign.SetActive(amount > 0);
    }
}

public sealed class FarmUpgradeRow : Widget
{
    public readonly TextButton button;
    readonly Label explanationText = Caption().LeftAligned(), levelText = Caption();

    /// <param name="name">The name of its button; its texts are NAME.level and NAME.explanation.</param>
    public FarmUpgradeRow(string name, string header, Sprite icon)
    {
        button = Button(name, "").Sized(width: 220).Padded(10, 10, 10, 20);
        var texts = Column(4,
            Row(8, Heading(header, 36).LeftAligned().Grow(), levelText.Named(name + ".level")),
                explanationText.Named(name + ".explanation"));
        Add(Well(Row(20, Icon(icon, 110), texts.Grow(), button)));
    }

    /// <summary>
    /// The cap is the farm's present one, not a final one: at 10/10 the button reads "Max" and the
    /// cost is ignored, and after an evolution the same level shows as 10/20 with a price again.
    /// </summary>
    public void Show(string explanation, int level, int cap, int cost, bool canBuy)
    {
        (explanationText.Text, levelText.Text, button.Interactable) = (explanation, $"Level: {level}/{cap}", canBuy);
        button.Label.Text = level < cap ? PriceText.Of(cost, CurrencyType.Gold) : "Max";
    }
}
