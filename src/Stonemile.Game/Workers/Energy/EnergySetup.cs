namespace Stonemile.Game.Workers;

static class EnergySetup
{
    const int TempWorkerCount = 102;

    public static void Add(Scene scene)
    {
        var view = new EnergyView(scene.Find<HudShortcuts>().plusSignOnEnergyIcon);
        // Its place is kept while it is hidden, so that the road's bar beside it does not jump when the first hire shows it.
        scene.Find<Hud>().TopRight.AddFirst(Stack(view.workerEnergyArea).Sized(view.workerEnergyArea.Width, view.workerEnergyArea.Height));
        var infoCanvas = scene.Root.Add(new Canvas(Layers.Docked + 1).With(view.infoPanel.Anchored(Anchor.TopRight)
            .Spaced(top: EnergyInfoPanel.Top, right: EnergyInfoPanel.UnderTheIcon)));
        scene.Add(new EnergySystem(view));
        view.infoButton.Clicked += scene.Add(new EnergyInfoPanel(view, infoCanvas)).InfoButtonClick;

        scene.Add(new TempWorkerManager(new(TempWorkerCount, () => new(() => TempWorker.Create(scene)))));
        scene.Add(new WorkerTimeWallManager());
    }
}

/// <summary>
/// Pops the energy explanation open and shut. It hangs under the energy icon, or beside a docked panel that was open before it; a
/// panel that docks while it is open shuts it, as the player has moved on, and it would lie over what the panel is about. While it
/// stands it is the panel on top, so the back key shuts it first.
/// </summary>
sealed class EnergyInfoPanel(EnergyView view, Canvas canvas) : Component
{
    public const float Top = 156, UnderTheIcon = 220;
    const float BesideADock = Dock.PanelWidth + 60, PopSeconds = 0.12f;

    [Peer] EnergySystem energySystem = null!;
    [Peer] SoundManager soundManager = null!;

    Tween? pop;
    bool wasDockOver;

    public void InfoButtonClick()
    {
        soundManager.PlaySound(SoundType.NormalButtonClick);
        if (pop is not { IsPlaying: true })
            pop = view.infoPanel.ActiveSelf ? CloseInfoPanel() : OpenInfoPanel();
    }

    Sequence OpenInfoPanel()
    {
        canvas.BackAction = InfoButtonClick;
        view.maxEnergyCapacityOnInfoPanelText.Text = energySystem.maxEnergyCount.ToString();
        view.infoPanel.Scaled(0).Show();
        return view.infoPanel.ScaleThrough((1.1f, PopSeconds), (1, PopSeconds));
    }

    protected override void OnStep()
    {
        var isDockOver = Dock.IsAnyOver(Scene.Engine.Screen);
        var hasDocked = isDockOver && !wasDockOver;
        wasDockOver = isDockOver;
        if (!view.infoPanel.ActiveSelf)
            return;
        if (hasDocked && pop is not { IsPlaying: true })
        {
            pop = CloseInfoPanel();
            return;
        }
        var right = isDockOver ? BesideADock : UnderTheIcon;
        if (view.infoPanel.Margin.Right != right)
            view.infoPanel.Margin = view.infoPanel.Margin with { Right = right };
    }

    Tween CloseInfoPanel()
    {
        canvas.BackAction = null;
        return view.infoPanel.ScaleThrough((1.1f, PopSeconds), (0, PopSeconds)).Then(view.infoPanel.Hide);
    }
}
