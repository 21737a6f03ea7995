namespace Stonemile.Game.World;

public sealed class HeroQuestView
{
    /// <summary>The room under the request, in canvas units: the corner's buttons, 164 tall, and the HUD's margin and some air.</summary>
    const float AboveTheCorner = 214;

    public readonly Dock requestCanvas;
    public readonly Label requestText = Text(size: 36).Named("heroQuest.text").LeftAligned();
    public readonly CustomSliderFill heroPointsFillImage = new(Palette.Gold, height: 56, textName: "heroQuest.points");
    public readonly Button acceptButton = Button("heroQuest.accept", "Give 1", icon: Icons.PrestigePoint);
    public readonly Button rejectButton = Button("heroQuest.reject", "Not now", ButtonStyle.Open);
    public readonly Widget buttons;

    public HeroQuestView(Sprite portrait)
    {
        buttons = Row(20, rejectButton.Grow(), acceptButton.Grow());
        // The bar of hero points under a request for a crown read as a second matter: the line between them says what the crown
        // earns.
        var earns = Caption("Each <sprite=1> given earns one Hero Point.", 30).Named("heroQuest.earns");
        var content = Column(20, Well(Row(20, Icon(portrait, 150), requestText.Grow())), Column(8, earns, heroPointsFillImage), buttons);
        // Low at the screen's side, over the corner's buttons, which it leaves in sight: midway, its title cut the bard in two where
        // he plays at the crossroads north-east of the pilgrim, his head over the card and his feet under it.
        requestCanvas = new(new Panel("heroQuest", "A Request", Dock.PanelWidth, content, canClose: false), anchor: Anchor.BottomRight,
            bottom: AboveTheCorner);
    }

    public void PulsePoints()
    {
        var text = heroPointsFillImage.Label;
        text.ScaleThrough((1.15f, 0.12f), (1, 0.5f));
        text.TintTo(new(0, 1, 0), 0.12f).Then(() => text.TintTo(Color.White, 0.5f));
    }
}

static class HeroQuestSetup
{
    static readonly Sprite Pilgrim = Portrait.OfFigure("pilgrim", Palette.Earth, Dress);

    public static void Add(Scene scene)
    {
        var figure = new Figure(Palette.Earth, new(Clips.Wave)).At(0.5f, 0, 1.1f).Turned(180).Scaled(1.15f);
        Dress(figure);
        scene.Find<Landscape>().Clear(WorldMap.HeroQuestGiver, 2.2f);
        var giver = scene.Root.Add(new Node("pilgrim").At(WorldMap.HeroQuestGiver).Hidden()
            .With(figure, Sign(Icon(Icons.Alert)).At(0.5f, 5, -0.3f)));
        // Where one stands to talk to him: beside him, a little before him, so that the camera sees both apart, within the circle
        // that opens his request.
        giver.AddPoint(-1.75f, 0, 0.3f).With(new Place("heroQuest"));

        var view = new HeroQuestView(Pilgrim);
        scene.Root.Add(view.requestCanvas);
        var (manager, zone) = (scene.Add(new HeroQuestManager(view, giver)), giver.Attach(new Zone(Shape.Circle(1.8f))));
        zone.Entered += manager.OpenQuestPanel;
        zone.Exited += manager.CloseQuestPanel;
        view.acceptButton.Clicked += manager.AcceptButtonClick;
        view.rejectButton.Clicked += manager.RejectButtonClick;
    }

    static void Dress(Figure figure)
    {
        figure.Wear(Outfits.StrawHat, Palette.Teal);
        figure.Wear(Outfits.Beard, Palette.Silver);
    }
}
