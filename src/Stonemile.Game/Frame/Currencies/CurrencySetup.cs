namespace Stonemile.Game.Frame;

static class CurrencySetup
{
    public static void Add(Scene scene)
    {
        var view = new CurrencyView(scene.Find<Hud>(), scene.Find<HudShortcuts>(), scene.Root.Add(new Canvas(Layers.Flights)));
        var economy = scene.Add(new EconomyManager(view));
        view.openEtcCurrenciesButton.Clicked += economy.OpenEtcCurrenciesPanelButtonClick;
        view.closeEtcCurrenciesButton.Clicked += economy.CloseEtcCurrenciesPanelButtonClick;
        scene.Add(new DelayedPayments());
        scene.Add(new PriceButtons());
        AddCapacityInfo(scene, view);
    }

    /// <summary>How far the ground's full warning stands from the window's top: clear of the top bar's counters and the road's bar.</summary>
    const float TopBarRoom = 190;

    static void AddCapacityInfo(Scene scene, CurrencyView view)
    {
        var (capacity, advice) = (Heading(size: 48).Named("capacity.text"), Text(size: 40));
        // The title says what is full, the ground, which holds no more: a bare "full" beside a balance larger than the capacity
        // read as the balance's limit.
        var panel = new Panel("capacity", "Ground Full!", 760, Column(16, capacity, advice).Padded(0, 16));
        // The warning is a badge on the corner of the currency's icon, as a button's alert is: in the pill before the number it read
        // as a part of the amount, and larger over the icon it hid the coin it warns of.
        const float BadgeSize = 44;
        var buttons = CurrencyMaxCapInfoManager.Currencies.Select(type => view[type].currencyUIParent.AddBadge(
            new Button($"capacity.{type}").With(Icon(Icons.Alert, BadgeSize)).Sized(BadgeSize, BadgeSize).With(new UIAnimator()).Hidden(),
            BadgeSize)).ToList();

        var modal = new Modal(panel);
        // It tells the player to go to the gold lying by the rock, where he stands at the middle of the picture: centred, it stood
        // over the rock, the gold and the crew, so it stands high, under the top bar, leaving them in sight below it.
        panel.Anchored(Anchor.Top).Spaced(30, TopBarRoom, 30, 30);
        var manager = scene.Add(new CurrencyMaxCapInfoManager(buttons, scene.Root.Add(modal), capacity, advice));
        panel.CloseButton.Clicked += manager.CloseInfoPanel;
        foreach (var (index, button) in buttons.Index())
            button.Clicked += () => manager.ButtonClick(index);
    }
}
