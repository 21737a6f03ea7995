namespace Stonemile.Game.World;

/// <summary>A plate to stand on, with its zone, its name for the pilot and the quests, and a sign that shows its icon and price.</summary>
public sealed partial class PadView : Node
{
    readonly Model plate = new(PadArt.Plate);
    readonly Label unlockPriceText;
    readonly CustomSliderFill unlockFillImage = new(Palette.Green, height: 26);
    readonly Widget priceTag, picture;
    readonly Column detail;
    Widget? notice;
    bool isPriced;

    /// <summary>
    /// The air, in the units in which the HUD is laid out, that a sign keeps over the head of the player standing on the plate. There
    /// its icon and its price stand together over what the pad opens or buys, clear of him: on the plate he would stand over them, and
    /// below his feet, his body drawn down to the plate's near rim, the price would hang off the plate onto the ground. Closer than
    /// this, its price or its bar reads as sitting on his hair.
    /// </summary>
    const float OverTheHead = 12;

    /// <summary>How fast the sign keeps over his head as he moves, as a share of the way each second.</summary>
    const float FollowSpeed = 14;

    /// <summary>How far the zone lies towards the camera from the plate's middle, in metres.</summary>
    const float TowardsCamera = 0.25f;

    /// <summary>
    /// How far towards the camera from the plate's middle a player who has just bought the pad is moved. There his feet are a short
    /// step out of the zone, and his head, drawn up the screen from them, is clear below the plate's near rim: a player who sees
    /// himself off the plate steps back onto it, and that one step opens the panel.
    /// </summary>
    public const float StepOffDistance = 4.6f;

    /// <summary>
    /// Where else round the plate's near side, by turn from straight towards the camera, a player who has just bought the pad may be
    /// moved, and how far beyond the rim: beside the plate his body is drawn clear of it when he stands less far out.
    /// </summary>
    static readonly (float Turn, float BeyondTheRim)[] OtherStepOffs =
        [(-45, 2.4f), (45, 2.4f), (-60, 2.1f), (60, 2.1f), (-90, 1.6f), (90, 1.6f)];

    /// <summary>How far from anything solid a spot to step off to lies, so that his whole body stands clear of it.</summary>
    const float StepOffRoom = 0.9f;

    /// <summary>
    /// The ground just in front of the plate, towards the camera, where a player's head is drawn up over the near rim and the sign that
    /// stands there, without his feet on the plate: across, about the sign's width; deep, out to where his head is drawn clear below
    /// the rim. Its middle lies this far towards the camera from the plate's. There the sign keeps its place and is let down to
    /// <see cref="Faint"/>, so that his figure shows through it: moved up to him, as for one on the plate, it told him he stood on a
    /// pad that took nothing from him.
    /// </summary>
    static readonly Vector2 InFrontSize = new(2.4f, 1.4f);
    const float InFrontAt = 2.9f;

    /// <summary>How much of the sign shows while the player stands in front of the plate: enough to read as the pad's, little enough
    /// that the head drawn under it is not read as hidden by it.</summary>
    public const float Faint = 0.3f;

    /// <summary>
    /// The ground in front of the plate from which a body standing there is drawn over the sign: half its width without its round
    /// ends, and how far round that it reaches; its middle lies this far towards the camera from the plate's.
    /// </summary>
    static readonly Vector2 SignGround = new(0.5f, 0.4f);
    const float SignGroundAt = 2.3f;

    /// <summary>How much further the ground in front reaches once he is on it, so that the price does not rise and fall as he stands at its edge.</summary>
    const float InFrontHold = 0.3f;

    /// <summary>
    /// How far within the rope before and behind a staked plot its solid lies, in metres: most of a body, so that one who walks up to
    /// it stands with his back to the rope and has it drawn across his hips, below his head.
    /// </summary>
    const float FenceLean = 0.45f;

    /// <summary>
    /// How far beyond the rope at either side of a staked plot its solid lies, in metres: there the rope, running up the picture,
    /// passes clear of the head of one standing beside it rather than through it.
    /// </summary>
    const float FenceBeside = 0.15f;

    /// <summary>The room, in metres, that a guide's way keeps from the rim: half an arrow's width and half a step of the way.</summary>
    public const float GuideRoom = 0.85f;

    /// <summary>
    /// The plot staked out for what a place builds once paid for, which a guide's way keeps out of. The shade rounds the plot's
    /// corners, which lie further out than its sides, so it reaches that much further. Its fence is solid, so that nobody walks into
    /// the yard it fences off; hidden as the place is built, it stops nobody.
    /// </summary>
    /// <param name="variant">Picks how its materials are laid out, so that plots side by side differ.</param>
    public static Model Plot(int variant = 0)
    {
        const float corners = 0.4143f * PadArt.PlotHalfDepth; // (sqrt 2 - 1) of the depth
        var plot = new Model(PadArt.Plots[variant % PadArt.Plots.Count]).With(new Model(PadArt.PlotFence));
        plot.Attach(new Shade(PadArt.PlotHalfDepth + corners + GuideRoom, PadArt.PlotHalfWidth - PadArt.PlotHalfDepth));
        plot.Attach(new Solid(Shape.Box(2 * (PadArt.PlotHalfWidth + FenceBeside), 2 * (PadArt.PlotHalfDepth - FenceLean))));
        return plot;
    }

    /// <summary>
    /// Where a player who has just bought the pad is moved: straight towards the camera where he can stand there in sight, else the
    /// first of a few spots beside the plate's near side that is. A spot under leaves or behind a tree, which would be drawn over
    /// him, by a building, on another pad's ground, or in or behind the rolling ball is passed over.
    /// </summary>
    public Vector3 StepOffSpot()
    {
        var straight = Position - Vector3.UnitZ * StepOffDistance;
        if (IsOpen(straight))
            return straight;
        foreach (var (turn, beyond) in OtherStepOffs)
        {
            var heading = Geometry.Heading(180 + turn);
            var spot = Position + heading * (PadArt.OuterRadius + beyond);
            if (IsOpen(spot))
                return spot;
        }
        return straight;

        bool IsOpen(Vector3 spot) => Scene.Physics.Paths.IsOpenNow(spot.XZ(), StepOffRoom);
    }

    float signZ = float.NaN;
    bool isOnPlate, isInFront;
    PlayerMovement? player;

    /// <param name="name">Its <see cref="Place"/>; the price is the text NAME.price.</param>
    public PadView(string name, Sprite icon) : base(name)
    {
        // The zone is the plate as drawn, rim and all, moved a little towards the camera: it looks down from the south, so a player
        // coming from the near side has his body drawn over the plate while his feet are still a step short of the rim, and is seen to
        // stand on it; one beside it or behind it is drawn beside or behind the plate, and is taken only with his feet on the rim.
        // The spot a player is moved out to once he has bought the pad lies further out, so that he steps on again to see the panel.
        Zone = this.AddPoint(0, 0, -TowardsCamera).Attach(new Zone(Shape.Circle(PadArt.OuterRadius)));
        var inFront = this.AddPoint(0, 0, -InFrontAt).Attach(new Zone(Shape.Box(InFrontSize.X, InFrontSize.Y)));
        inFront.Entered += () =>
        {
            inFront.Shape = Shape.Box(InFrontSize.X + 2 * InFrontHold, InFrontSize.Y + 2 * InFrontHold);
            SetInFront(true);
        };
        inFront.Exited += () =>
        {
            inFront.Shape = Shape.Box(InFrontSize.X, InFrontSize.Y);
            SetInFront(false);
        };
        // Where the sign stands changes only what the picture shows, so it follows him for each picture, not at each step.
        Attach(new BeforeEachPicture(FollowHead));
        Attach(new Place(name));
        // A guide's arrows, half a metre wide, keep off the plate's rim; a crowd keeps off the plate, and off the ground in front of
        // it from which a body is drawn over the sign.
        Attach(new Shade(PadArt.OuterRadius + GuideRoom));
        Attach(new KeptClear(PadArt.Radius));
        Attach(new KeptClear(SignGround.Y, new(-SignGround.X, 0, -SignGroundAt), new(SignGround.X, 0, -SignGroundAt)));
        unlockPriceText = Outlined(size: 38).Named(name + ".price");
        priceTag = Column(0, unlockPriceText, unlockFillImage.Sized(width: 140));
        // The line under the icon tucks up into the icon's box as far as the icon's own clear foot allows: under a cannon, drawn
        // high in its box, it stands close; under a worker's bust, drawn down to the box's edge, it keeps the same air from his
        // legs. While a line stands there the icon gives up that air of its size, so that a bust's sign reaches no higher than a
        // cannon's; an icon alone keeps its whole size.
        lineAir = MathF.Max(0, IconAir - icon.ClearBelow * IconSize - TuckedUnder);
        picture = Icon(icon, IconSize);
        underIcon = new Widget().Sized(0, lineAir);
        // The price stands in a column of its own, which the HUD may fade where the sign finds no room whole; a notice stands in the
        // price's place.
        detail = Column(0, underIcon, priceTag);
        BottomCanvas = Sign(Column(TuckedUnder, picture, detail)).At(0, 0, -PadArt.Radius);
        BottomCanvas.Detail = detail;
        BottomCanvas.GroundRadius = PadArt.Radius;
        this.With(plate, BottomCanvas);
        ShowOpen();
    }

    /// <summary>How large the pad's icon stands on its sign, in canvas units.</summary>
    const float IconSize = 88;

    /// <summary>The air, in canvas units, between the lowest drawn part of the icon and the top of the price's line under it: about
    /// a third of the figures' height. Less, and a bust cut off at the waist, or a blade's tip, read as standing on the figures.</summary>
    const float IconAir = 15;

    /// <summary>How far, in canvas units, the price tucks up into the icon's box under an icon drawn high in it, as a cannon.</summary>
    const float TuckedUnder = -6;

    /// <summary>The room between the box of an icon of this size and a line under it, which leaves the sign's air between the icon's
    /// lowest drawn row and the line: as a lock over what it waits for.</summary>
    public static float SpacingUnder(Sprite icon, float size) => IconAir - icon.ClearBelow * size;

    /// <summary>The air kept under this pad's icon while a line stands under it, beyond what the line tucks up into its box.</summary>
    readonly float lineAir;

    readonly Widget underIcon;

    bool? isIconLined;

    /// <summary>Gives the icon its air over the line under it while one shows, and its whole size while it stands alone.</summary>
    void FitIconToLine()
    {
        var isLined = isPriced && !(isMadeWayFor && notice is not null) || HasCaption;
        if (isIconLined == isLined)
            return;
        isIconLined = isLined;
        underIcon.SetActive(isLined);
        picture.Sized(IconSize - (isLined ? lineAir : 0), IconSize - (isLined ? lineAir : 0));
    }

    public Zone Zone { get; }

    /// <summary>The sign on the plate.</summary>
    public WorldCanvas BottomCanvas { get; }

    float plateAlpha = 1;

    /// <summary>How far the plate is drawn: the HUD fades one that lies mostly under it, with its sign and what stands with it.</summary>
    public float PlateAlpha
    {
        get => plateAlpha;
        set
        {
            if (value == plateAlpha)
                return;
            plateAlpha = value;
            plate.Tint = plate.Tint.WithAlpha(value);
            foreach (var thing in standing.Concat(staked))
            {
                foreach (var model in thing.Descendants().OfType<Model>())
                    model.Tint = model.Tint.WithAlpha(value);
            }
        }
    }

    readonly List<Node> standing = [], staked = [];

    /// <summary>What stands by the plate and is read as its, as a cage or a wagon.</summary>
    public IReadOnlyList<Node> Standing => standing;

    /// <summary>A pad put away gives back in full what stands with it, as a wagon that stays when its merchant has gone.</summary>
    protected override void OnShownChanged()
    {
        if (!IsShown)
            PlateAlpha = 1;
    }

    /// <summary>
    /// Things that stand by the plate and are read as its, as a cage beyond it or a wagon behind it: a pad faded under the HUD takes
    /// them with it, as a cage standing alone beside the HUD would be a pad's thing without its pad.
    /// </summary>
    public PadView StandingWith(params Node[] things)
    {
        standing.AddRange(things);
        foreach (var thing in things)
        {
            foreach (var model in thing.Descendants().OfType<Model>())
                model.Tint = model.Tint.WithAlpha(plateAlpha);
        }
        return this;
    }

    /// <summary>
    /// The plot staked out behind the plate until the pad is paid, which fades with the pad: a fence round nothing, cut by the HUD,
    /// would be a pad's thing without its pad. Low on the ground, it does not itself take the pad away where the HUD lies over it.
    /// </summary>
    public PadView StakedWith(Node plot)
    {
        staked.Add(plot);
        foreach (var model in plot.Descendants().OfType<Model>())
            model.Tint = model.Tint.WithAlpha(plateAlpha);
        return this;
    }

    /// <summary>Adds the boxes on the screen of what stands with the plate and rises from the ground, as a cage or a wagon, where
    /// it lies in the window.</summary>
    public void AddStandingOnScreen(List<Rect> boxes)
    {
        var screen = Scene.Engine.Screen;
        var window = new Rect(default, screen.Size);
        foreach (var thing in standing)
        {
            if (!thing.IsShown)
                continue;
            foreach (var model in thing.Descendants().OfType<Model>())
            {
                if (!model.IsShown || model.Mesh.Surface == Surface.Ground || model.Mesh.Data.Vertices.Length == 0)
                    continue;
                var box = screen.BoxOf(model);
                if (box.Overlaps(window))
                    boxes.Add(box);
            }
        }
    }

    /// <summary>
    /// How far towards the camera from the plate's middle the foot of a sign with a line under its icon stands, in metres: its price
    /// or caption then lies across the plate's widest part, clear of its sides. Set on the near rim, the figures lay where the plate
    /// draws narrow and their ends stood out on the ground either side.
    /// </summary>
    public const float PriceFoot = PadArt.Radius / 2;

    public void ShowPrice(CurrencyType currency, int remaining, int full)
    {
        plate.Tint = Palette.Orange.Lighten(0.35f).WithAlpha(plateAlpha);
        isPriced = true;
        ShowPriceOrNotice();
        unlockPriceText.Text = EconomyManager.GetCurrencyString(remaining.ToString(), currency);
        var paid = 1 - (float)remaining / full;
        unlockFillImage.SetSliderValue(paid, false, 0);
        // The bar is the share paid: before anything is paid it keeps its room under the price unseen, where an empty slot would
        // read as a part left unmade, and it comes as soon as the first coin goes in.
        unlockFillImage.Alpha = paid > 0 ? 1 : 0;
        PlaceSign(-PriceFoot);
    }

    public void ShowOpen()
    {
        plate.Tint = Palette.Blue.Lighten(0.3f).WithAlpha(plateAlpha);
        isPriced = false;
        ShowPriceOrNotice();
        // An icon alone stands on the plate's middle; with a line under it, it stands where a price's icon does.
        PlaceSign(HasCaption ? -PriceFoot : -PadArt.Radius / 2);
    }

    /// <summary>How far a notice stands down from the picture over it, which the price tucks under: a plate drawn up into the picture
    /// lay over the figure in it, whose head alone peeked out over the plate.</summary>
    const float NoticeAir = 16;

    /// <summary>A notice that stands in the sign in place of the price while it is made way for, as what the pad still waits for.</summary>
    public PadView WithNotice(Widget notice)
    {
        this.notice = Stack(notice).Padded(0, NoticeAir, 0, 0);
        detail.Add(this.notice.Hidden());
        return this;
    }

    /// <summary>
    /// A line that stands under the pad's icon, in the place of a price, as the level of what the pad opens: standing apart over the
    /// building the pad opens, the line read as nobody's.
    /// </summary>
    public PadView WithCaption(Widget caption)
    {
        detail.Add(caption);
        hasCaption = true;
        if (!isPriced)
            ShowOpen();
        return this;
    }

    bool hasCaption;

    Widget? passingCaption;

    /// <summary>
    /// A line that comes and goes under the icon of an open pad, as the word that its crew sleeps: while it shows, the icon stands
    /// where a price's does, with the line under it.
    /// </summary>
    public PadView WithPassingCaption(Widget caption)
    {
        detail.Add(caption);
        passingCaption = caption;
        return this;
    }

    bool HasCaption => hasCaption || passingCaption is { ActiveSelf: true };

    bool isMadeWayFor;

    /// <summary>Lets the notice stand in place of the price, or gives the price back.</summary>
    public void SetPriceMadeWayFor(bool isMadeWayFor)
    {
        this.isMadeWayFor = isMadeWayFor;
        ShowPriceOrNotice();
    }

    void ShowPriceOrNotice()
    {
        var isNoticed = isMadeWayFor && notice is not null;
        priceTag.SetActive(isPriced && !isNoticed);
        notice?.SetActive(isNoticed);
        ShowPicture();
        FitIconToLine();
        MakeWayForPanel();
    }

    /// <summary>Lets the pad's picture go where what the sign says is the notice's: a likeness over a long notice reads as a little
    /// man standing on it.</summary>
    void ShowPicture() => picture.SetActive(!(isMadeWayFor && notice is not null));

    /// <summary>How long the sign takes to go, or to come back, as the player steps on or off the plate.</summary>
    const float SignFade = 0.2f;

    /// <summary>
    /// Lets the icon of an open pad go while the player stands on its plate: the panel it opens names it, and lifted over his head it
    /// hung in the air over the ground behind him, or over a worker there. A price or a notice, which say what is still to be done,
    /// stay over his head. In front of the plate the sign is let down to <see cref="Faint"/>.
    /// </summary>
    void MakeWayForPanel()
    {
        var shows = isOnPlate ? (!isPriced && !(isMadeWayFor && notice is not null) ? 0 : 1) : isInFront ? Faint : 1;
        if (BottomCanvas is null || shows == signShows)
            return;
        signShows = shows;
        BottomCanvas.FadeTo(shows, SignFade);
    }

    float signShows = 1;

    /// <summary>Notes whether the player stands on the plate, where his body would be drawn over the sign.</summary>
    public void SetOccupied(bool isOnPlate)
    {
        this.isOnPlate = isOnPlate;
        OnStandingChanged();
    }

    void SetInFront(bool isInFront)
    {
        this.isInFront = isInFront;
        OnStandingChanged();
    }

    /// <summary>Whether the player stands on the plate.</summary>
    public bool IsStoodOn => isOnPlate;

    void OnStandingChanged()
    {
        if (!isOnPlate)
            BottomCanvas.LocalPosition = new(0, 0, signZ);
        FindWhatStandsAround();
        MakeWayForPanel();
    }

    /// <summary>Keeps the sign, its icon and its price together, over the head of the player standing on the plate.</summary>
    void FollowHead(float seconds)
    {
        if (!isOnPlate && !isPriced)
            PlaceSign(HasCaption ? -PriceFoot : -PadArt.Radius / 2);
        FitIconToLine();
        if (!isOnPlate || !IsShown)
            return;
        var now = BottomCanvas.LocalPosition;
        player ??= Scene.Find<PlayerMovement>();
        var screen = Scene.Engine.Screen;
        var head = player.Node.Position + new Vector3(0, PlayerArt.HeadMiddle, 0);
        // The head as drawn, his hair and laurel about it, reaches highest up the screen from its top or, as the camera looks down,
        // from its back: kept clear of the box round both.
        var top = float.MaxValue;
        foreach (var way in (ReadOnlySpan<Vector3>)[Vector3.UnitY, new(0, 1, 1), Vector3.UnitZ])
            top = MathF.Min(top, screen.FromWorld(head + PlayerArt.HeadReach * way).Y);
        var perMetre = screen.FromWorld(head).Y - screen.FromWorld(head + Vector3.UnitY).Y;
        if (perMetre <= 0)
            return;
        var perMetreAcross = screen.FromWorld(head + Vector3.UnitX).X - screen.FromWorld(head).X;
        // A bar not yet begun keeps its room under the price unseen: over his head the price would float that much higher, apart
        // from him and from the pad, so the sign stands down by it.
        var unseenBar = priceTag.IsShown && unlockFillImage.Alpha <= 0 ? unlockFillImage.ScreenRect.Size.Y : 0;
        var at = ClearPlaceBy(new(screen.FromWorld(head).X, top - OverTheHead + unseenBar), seconds);
        var lift = PlayerArt.HeadMiddle + (screen.FromWorld(head).Y - at.Y) / perMetre;
        var across = perMetreAcross > 0 ? (at.X - screen.FromWorld(head).X) / perMetreAcross : 0;
        var target = player.Node.Position - Position + new Vector3(across, lift, 0);
        BottomCanvas.LocalPosition = now + (target - now) * MathF.Min(1, FollowSpeed * seconds);
    }

    void PlaceSign(float z)
    {
        if (z == signZ)
            return;
        signZ = z;
        BottomCanvas.LocalPosition = new(0, 0, signZ);
    }
}
