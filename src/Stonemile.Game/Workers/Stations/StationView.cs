namespace Stonemile.Game.Workers;

/// <summary>A station's pad, with its plot, building and pile below it, and its hire panel. Hiding the pad hides the station.</summary>
public sealed class StationView
{
    static readonly Vector3 PileOffset = new(-1.7f, 0, 1.2f);

    public readonly PadView pad;
    public readonly Node lockedObjects, unlockedObjects, playerPushPointWhenUnlock, dropArea, pile, workerSleepCanvas;
    public readonly Particles unlockEffect = Effects.Poof(2.4f).At(WorkerArea.BuildingOffset);
    public readonly TextButton buyButton = Button("station.hire", "", icon: Icons.Gold).Sized(width: 232).Padded(10, 10, 10, 20);
    public readonly Label hiredText = Heading(size: 34).Named("station.hired");
    public readonly Dock panel;

    public StationView(Scene scene, StationKind kind)
    {
        Kind = kind;
        var icon = EconomyManager.GetCurrencyIcon(kind.Currency);
        pad = scene.Root.Add(new PadView($"station.{kind.workerType}", icon).At(WorldMap.Stations[(int)kind.workerType]));
        lockedObjects = pad.Add(PadView.Plot().At(WorkerArea.BuildingOffset));
        pad.StakedWith(lockedObjects);
        // The pile is solid, so that nobody walks through it, nor is set down in it when he has just bought the station.
        pile = new Model(kind.Pile).At(kind.DropOffset + PileOffset).With(new Solid(Shape.Circle(ReachOf(kind.Pile))));
        workerSleepCanvas = WorkerSleepCanvas.Create().At(0, 4, 0);
        var building = new Model(kind.Building).At(WorkerArea.BuildingOffset).With(new Solid(Shape.Box(4.2f, 3.2f)));
        unlockedObjects = pad.Add(new Node().With(building.With(workerSleepCanvas), pile).Hidden());
        playerPushPointWhenUnlock = pad.AddPoint(0, 0, -PadView.StepOffDistance);
        dropArea = pad.AddPoint(kind.DropOffset);
        pad.Add(unlockEffect);

        var portrait = Portrait.OfFigure("station " + kind.Job, kind.Clothes, figure => figure.Wear(Outfits.StrawHat, kind.Clothes));
        var picture = Stack(Icon(portrait, 120)).Backed(Skins.Framed(Palette.Blue.Lighten(0.45f))).Sized(140, 146);
        var offer = Column(4, Heading($"Hire a {kind.Job}", 36).LeftAligned(), Caption("Brings in about 20 a minute.").LeftAligned());
        panel = scene.Root.Add(new Dock(new Panel("station", kind.Title, Dock.PanelWidth,
            Column(14, Well(Row(20, picture, offer.Grow(), buyButton)), Row(12, Icon(icon, 60), hiredText)), canClose: false)));
    }

    public StationKind Kind { get; }

    /// <summary>How far a mesh reaches over the ground from its origin.</summary>
    static float ReachOf(Mesh mesh) => mesh.Data.Vertices.Max(vertex => vertex.Position.XZ().Length());

    /// <summary>One of the station's people, with hat and tool.</summary>
    public Figure CreateFigure(int index)
    {
        var figure = new Figure(Kind.Clothes, Kind.Animations, variant: index + (int)Kind.workerType);
        figure.Wear(Outfits.StrawHat, Kind.Clothes);
        figure.Hold(Kind.Tool);
        return figure;
    }
}
