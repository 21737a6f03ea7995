namespace Stonemile.Art;

/// <summary>The houses and the gear of the rope workers, the pullers, the berserkers and the boosters.</summary>
public static class RoadCrewArt
{
    public static readonly Color Hemp = Color.Hex(0xC98B45);

    /// <summary>How far ahead of the rock's middle the pole's handles are, at the outer ends of its bars.</summary>
    public const float HandleReach = 3f;

    /// <summary>How far out to the side the bars begin and end.</summary>
    public const float BarStart = 2.5f, BarEnd = 6.7f;

    /// <summary>
    /// How far a slanted bar runs out ahead from its inner end to its outer, and how far out to the side its two ends lie. Where the
    /// camera looks along a bar, as it does along both with the road running across the picture, those who haul at a straight bar
    /// stand one over the next up the picture, and the bar leans from the ball between them like a ladder; slanted, it runs out
    /// along the road beside the ball's front, low over the ground, and those who haul at it stand side by side, each a long stride
    /// further along the road than the one before him and only a little further out, clear of the rope workers' ropes.
    /// </summary>
    public const float SlantReach = 5f, SlantInner = 4.4f, SlantOuter = 5.4f;

    /// <summary>
    /// How much further out to the side the slanted bar on the camera's side of the road lies than the other: those who haul at it
    /// stand on its inner side, facing the camera with it before them, and the rope workers haul behind them, further in. As near
    /// as the far bar, the pullers knocked down there sat in the legs of the rope workers thrown back behind them, and the ropes
    /// were drawn through their heads.
    /// </summary>
    public const float NearSlantOut = 1.2f;

    /// <summary>How much further out to the side a slanted bar runs for each unit further ahead.</summary>
    public const float SlantOutPerAhead = (SlantOuter - SlantInner) / SlantReach;

    /// <summary>
    /// Where on the ground the pole's handle so far out along a straight bar stands, on a straight bar or on a slanted one, as far
    /// ahead of the rock's middle and aside of it as these: a slanted bar's handles keep their order and spacing along it.
    /// </summary>
    public static (float Ahead, float Aside) HandleAt(float aside, bool slanted, bool near = false)
    {
        if (!slanted)
            return (HandleReach, aside);
        var along = (MathF.Abs(aside) - BarStart) / (BarEnd - BarStart);
        return (HandleReach + SlantAhead + along * SlantReach,
            MathF.CopySign(SlantInner + along * (SlantOuter - SlantInner) + (near ? NearSlantOut : 0), aside));
    }

    /// <summary>
    /// How much further ahead a slanted bar begins than a straight one: those who haul at it stand on its outer side, and a step
    /// nearer the ball they stood on the berserkers' flanks, where those thrown back from the ball land.
    /// </summary>
    public const float SlantAhead = 2.5f;

    /// <summary>
    /// How high over the ground the bars run, at the hands of those who haul at them: below their chins, so that one standing beside
    /// a bar on the camera's side of it has it behind his body, not through the back of his head.
    /// </summary>
    public const float BarHeight = 0.8f;

    /// <summary>
    /// The point of the bar on the pole's side toward +z or -z, straight or slanted, so far out to the side, in the pole's own space:
    /// ahead is -x.
    /// </summary>
    public static Vector3 OnBar(int side, float aside, bool slanted) => OnBar(new(side, slanted, false), aside);

    /// <summary>The point of a bar so far out to the side, in the pole's own space.</summary>
    public static Vector3 OnBar(BarKind bar, float aside) =>
        HandleAt(aside, bar.Slanted, bar.Near) is var (ahead, at) ? new(-ahead, BarHeight, bar.Side * at) : default;

    /// <summary>
    /// A bar of the pole: on its side toward +z or -z, straight across the road or slanted along it, and a slanted one on the
    /// camera's side further out, by <see cref="NearSlantOut"/>.
    /// </summary>
    public readonly record struct BarKind(int Side, bool Slanted, bool Near);

    /// <summary>Every bar the pole may show.</summary>
    public static readonly BarKind[] BarKinds =
        [new(1, false, false), new(1, true, false), new(-1, false, false), new(-1, true, false), new(1, true, true), new(-1, true, true)];

    /// <summary>Worn over the shoulder.</summary>
    public static readonly Mesh Coil = MeshKit.Build(kit =>
        kit.Smooth().At(0, 0.3f, 0).Turned(roll: 38).Torus(Hemp, 0.46f, 0.08f).At(0, 0.13f, 0).Torus(Hemp.Shade(0.88f), 0.44f, 0.08f));

    /// <summary>
    /// An axle through the rock along z, with a hub on either end: a flat iron collar little wider than the axle, for a round bronze
    /// cap as wide as a head, low on the rock's near side, read as a worker sunk in the rock's foot. The axle ends in its hubs: its
    /// wood, standing out past them out of the ball's top and foot, read as one spear run through the rock.
    /// </summary>
    public static readonly Mesh Pole = MeshKit.Build(kit =>
    {
        kit.Rod(Palette.DarkWood, new(0, AxleHeight, -AxleEnd), new(0, AxleHeight, AxleEnd), 0.24f, 6);
        kit.Turned(90).BothSides(side => side.Rod(Paint.Shiny(Palette.Iron), new(AxleEnd - 0.2f, AxleHeight, 0), new(AxleEnd, AxleHeight, 0), HubRadius, 8));
    });

    /// <summary>How high the axle runs through the rock, how far out to either side its ends reach, and how wide its hubs are.</summary>
    public const float AxleHeight = 2.4f, AxleEnd = 2.95f, HubRadius = 0.3f;

    /// <summary>
    /// The bar on one side of the pole, toward -x, straight or slanted, on a wooden drawbar from the axle's end to its inner end, as
    /// thick as the bar itself, so that the pole reads as one piece of timber from the ball's hub out to the hands that haul at it:
    /// towed by a chain, the bar and those at it read as floating beside the ball, joined to it by a line. It runs down from the
    /// hub to the bar's inner end, short of the first handle, over nobody who hauls beside it: for the side toward +z and then
    /// toward -z.
    /// </summary>
    static readonly Mesh[] Bars = [.. BarKinds.Select(bar => MeshKit.Build(kit =>
    {
        var (side, slanted, near) = bar;
        var turned = kit.Turned(90).Scaled(-side, 1, 1);
        turned.Rod(Palette.DarkWood, new(AxleEnd - 0.1f, AxleHeight, 0), At(BarStart, 0), DrawbarRadius, 6);
        turned.Rod(Palette.DarkWood, At(BarStart, 0), At(BarEnd, 0), 0.14f, 6);
        turned.At(At(BarStart, 0)).Ball(Paint.Shiny(Palette.Iron), 0.2f, 5);
        turned.At(new(AxleEnd - 0.1f, AxleHeight, 0)).Ball(Paint.Shiny(Palette.Iron), 0.2f, 5);

        Vector3 At(float aside, float up) => HandleAt(aside, slanted, near) is var (ahead, at) ? new(at, BarHeight + up, -ahead) : default;
    }))];

    /// <summary>How thick the drawbar from the axle's end to a bar is: a little less than the bar, which the hands hold.</summary>
    const float DrawbarRadius = 0.13f;

    /// <summary>The pole's bar on the side toward +z or -z, straight or slanted.</summary>
    public static Mesh Bar(int side, bool slanted, bool near = false) => Bars[Array.IndexOf(BarKinds, new BarKind(side, slanted, near && slanted))];

    /// <summary>Which bar a mesh is, if it is one.</summary>
    public static BarKind? BarOf(Mesh mesh) => Array.IndexOf(Bars, mesh) is >= 0 and var i ? BarKinds[i] : null;

    public static readonly Mesh Ropewalk = MeshKit.Build(kit =>
    {
        AddShed(kit.At(-0.7f, 0, 0), Palette.Teal);
        var spool = kit.At(2.2f, 0, -0.6f).Cylinder(Palette.DarkWood, 0.95f, 0.18f, 10);
        for (var i = 0; i < 5; i++)
            spool.At(0, 0.3f + 0.24f * i, 0).Smooth().Torus(Hemp.Shade(i % 2 == 0 ? 1.1f : 0.95f), 0.58f, 0.15f);
        spool.At(0, 1.4f, 0).Cylinder(Palette.Wood, 0.85f, 0.16f, 10).Cylinder(Palette.DarkWood, 0.15f, 0.5f, 5);
        kit.At(-2.7f, 0.12f, -2).Smooth().Torus(Hemp, 0.5f, 0.12f).At(0, 0.2f, 0).Torus(Hemp.Shade(1.1f), 0.42f, 0.12f);
    });

    public static readonly Mesh PoleYard = MeshKit.Build(kit =>
    {
        AddShed(kit.At(0.7f, 0, 0), Palette.Purple);
        kit.Rod(Palette.DarkWood, new(-3, 1.7f, 0.4f), new(-1, 1.7f, 0.4f), 0.1f).At(-2.9f, 0, 0.4f)
            .Block(Palette.DarkWood, 0.2f, 1.8f, 0.2f);
        for (var i = 0; i < 4; i++)
            kit.Rod(Palette.Wood.Shade(1 - 0.05f * i), new(-2.6f + 0.38f * i, 0, -1.3f), new(-2.6f + 0.38f * i, 3, 1.3f), 0.13f);
        Greek.AddCrate(kit.At(2.9f, 0, -1.6f).Turned(20).Scaled(0.8f));
    });

    public static readonly Mesh MeadHall = MeshKit.Build(kit =>
    {
        kit.Rough().Block(Palette.Stone.Lighten(0.2f), 4.2f, 2, 3, 0.1f).At(0, 0, -1.5f).Block(Palette.DarkWood, 1.2f, 1.6f, 0.14f);
        Greek.AddRoof(kit.At(0, 2, 0), 5, 3.6f, Palette.Red);
        kit.BothSides(side =>
        {
            side.Rod(Palette.Cream, new(0.1f, 3.1f, -1.7f), new(0.9f, 3.4f, -1.8f), 0.26f, 5, 0.2f)
                .Rod(Palette.Cream, new(0.8f, 3.3f, -1.8f), new(1.1f, 4.4f, -1.9f), 0.2f, 5, 0.02f);
            side.At(1.4f, 1.1f, -1.5f).Turned(pitch: -90).Cylinder(Palette.Red, 0.48f, 0.1f, 9).Dome(Paint.Gold, 0.2f, 6);
        });
        kit.At(3, 0.5f, -1.4f).Rock(Palette.Stone, 0.7f, 2, detail: 0);
    });

    /// <summary>
    /// Held across the chest, its body under the right arm and its neck up to the left: held at the belly, larger, it lay over
    /// the legs as the camera above saw it, and the bard read as one lying on a brown animal.
    /// </summary>
    public static readonly Mesh Lute = MeshKit.Build(kit =>
    {
        var lute = kit.At(0.12f, 0.36f, 0.4f).Turned(roll: 62);
        lute.Smooth().Scaled(1, 1.25f, 0.45f).Ball(Palette.Wood, 0.28f).At(0, 0, 0.22f).Ball(Palette.Ink, 0.1f, 6);
        lute.Block(Palette.DarkWood, 0.13f, 1, 0.1f).At(0, 1, 0).Block(Paint.Gold, 0.22f, 0.22f, 0.1f);
    });

    public static readonly Mesh Fan = MeshKit.Build(kit =>
    {
        var top = kit.Rod(Paint.Gold, new(0, 0, -0.2f), new(0, 0, 1.2f), 0.05f, 4).At(0, 0, 1.1f);
        for (var i = -2; i <= 2; i++)
            top.Turned(26 * i, 90).Scaled(1, 1, 0.25f).Lathe(i % 2 == 0 ? Palette.Teal : Palette.Cream, 4, (0.03f, 0), (0.24f, 0.7f),
                (0, 1));
    });

    public static readonly Mesh Note = MeshKit.Build(kit => kit.Ball(Paint.Tinted with { Glow = 0.8f }, 0.5f, 5)
        .At(0.4f, 0, 0).Block(Paint.Tinted, 0.2f, 1.6f, 0.2f).At(0.3f, 1.3f, 0).Block(Paint.Tinted, 0.7f, 0.3f, 0.2f), Surface.Effect);

    static void AddShed(MeshKit kit, Color roof)
    {
        kit.Block(Palette.Marble, 3.2f, 2.2f, 3, 0.08f).At(-0.5f, 0, -1.5f).Block(Palette.DarkWood, 1.2f, 1.7f, 0.14f);
        kit.At(0.85f, 1.35f, -1.5f).Box(roof, 0.65f, 0.65f, 0.12f);
        Greek.AddRoof(kit.At(0, 2.2f, 0), 3.9f, 3.6f, roof);
    }
}
