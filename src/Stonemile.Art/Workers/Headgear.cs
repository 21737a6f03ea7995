namespace Stonemile.Art;

/// <summary>Each worker kind's hat in five ranks: levels 0 to 3, then evolved. Cloth takes the tint; the trim grows finer.</summary>
public static class Headgear
{
    static readonly Paint[] Trims =
    [
        Palette.Iron.Lighten(0.15f), Paint.Shiny(Palette.Bronze), Paint.Shiny(Palette.Silver), Paint.Gold,
        Paint.Glowing(Outfits.EvolvedTrim, 0.7f),
    ];

    public static readonly IReadOnlyList<Mesh> Tricorn = Ranked((kit, trim, rank) =>
    {
        var seat = Cap(kit, Paint.Tinted, trim);
        seat.Around(3, (side, _) => side.At(0, 0.2f, -0.42f).Turned(pitch: -14).Box(Palette.Ink.Lighten(0.12f), 1.3f, 0.34f, 0.1f)
            .At(0, 0.19f, 0).Box(trim, 1.34f, 0.07f, 0.13f));
        Plumes(seat, Color.White, rank);
    });

    public static readonly IReadOnlyList<Mesh> Bandana = Ranked((kit, trim, rank) => Plumes(Cap(kit, Paint.Tinted, trim)
        .BothSides(side => side.Rod(Paint.Tinted, new(0, 0.05f, -0.5f), new(0.26f, -0.2f, -0.85f), 0.05f, 4, 0.12f)), trim, rank));

    public static readonly IReadOnlyList<Mesh> WingedCap = Ranked((kit, trim, rank) => Cap(kit, Paint.Tinted, trim).BothSides(side =>
        side.At(0.44f, 0.16f, 0).Scaled(0.8f + 0.14f * rank).Prism(Color.White, 0.08f, (0, -0.1f), (0.34f, 0.08f), (0.5f, 0.6f),
            (0, 0.24f))));

    public static readonly IReadOnlyList<Mesh> Horns = Ranked((kit, trim, rank) => Outfits.Helmet(kit, trim).BothSides(side =>
        side.At(0.42f, 0.24f, 0).Scaled(0.9f + 0.15f * rank).Rod(Palette.Cream, default, new(0.34f, 0.08f, 0.06f), 0.15f, 5, 0.12f)
            .Rod(Palette.Cream, new(0.3f, 0.04f, 0.06f), new(0.42f, 0.5f, 0.2f), 0.12f, 5, 0.01f)));

    public static readonly IReadOnlyList<Mesh> KettleHat = Ranked((kit, trim, rank) => Cap(kit, trim, Paint.Tinted)
        .Lathe(trim, 10, (0.4f, 0), (0.76f, -0.08f), (0.5f, 0.1f)).At(0, 0.46f, 0).Cone(Paint.Tinted, 0.13f, 0.2f + 0.1f * rank, 5));

    /// <summary>A cap whose crown stands up in a soft tip with a bobble; evolved, the tip flops forward over the brow, lower.</summary>
    public static readonly IReadOnlyList<Mesh> FloppyCap = Ranked((kit, trim, rank) =>
    {
        var tip = rank < Trims.Length - 1 ? new Vector3(0, 0.76f, 0.14f) : new(0, 0.6f, 0.34f);
        Cap(kit, Paint.Tinted, trim).Rod(Paint.Tinted, new(0, 0.3f, -0.08f), tip, 0.36f, 7, 0.13f).At(tip + new Vector3(0, 0, 0.1f))
            .Ball(trim, 0.14f + 0.025f * rank, 6);
    });

    public static readonly IReadOnlyList<Mesh> FurHat = Ranked((kit, trim, rank) =>
        Fur(Cap(kit, Paint.Tinted, trim)).At(0, 0.58f, 0).Ball(trim, 0.15f + 0.03f * rank, 6));

    public static readonly IReadOnlyList<Mesh> FurHelmet = Ranked((kit, trim, rank) =>
        Plumes(Fur(Cap(kit, trim, trim)), Paint.Tinted, rank + 1));

    public static readonly IReadOnlyList<Mesh> Goggles = Ranked((kit, trim, rank) =>
        Plumes(Cap(kit, Paint.Tinted, Palette.DarkWood), trim, rank)
        .BothSides(side => side.At(0.19f, 0.16f, 0.4f).Turned(14, 72).Cylinder(trim, 0.19f, 0.16f, 7)
            .Cylinder(Palette.Ice, 0.13f, 0.18f, 7)));

    /// <summary>
    /// A tall pointed hat on a brim a little wider than the head, sitting nearly upright: a broad brim tipped back covers the
    /// wearer's shoulders and back from a camera high behind him.
    /// </summary>
    public static readonly IReadOnlyList<Mesh> WizardHat = Ranked((kit, trim, rank) => kit.Smooth().At(0, 0.14f, -0.03f).Turned(pitch: -8)
        .Lathe(Paint.Tinted, 10, (0, 0.06f), (0.62f, 0), (0.42f, 0.14f), (0.22f, 0.7f), (0, 1.1f + 0.1f * rank))
        .Lathe(trim, 10, (0.45f, 0.12f), (0.39f, 0.28f)));

    public static readonly IReadOnlyList<Mesh> IceCrown = Ranked((kit, trim, rank) =>
        Spikes(Cap(kit, Paint.Tinted, trim), Paint.Glowing(Palette.Ice, 0.5f), 0.55f + 0.1f * rank));

    public static readonly IReadOnlyList<Mesh> LavaCrown = Ranked((kit, trim, rank) =>
        Spikes(Outfits.Helmet(kit, trim), Paint.Glowing(Palette.Lava), 0.45f + 0.1f * rank));

    public static readonly IReadOnlyList<Mesh> HunterCap = Ranked((kit, trim, rank) =>
        Plumes(Cap(kit, Paint.Tinted, trim), Palette.Yellow, rank + 1)
        .Rod(Paint.Tinted, new(0, 0.2f, 0.1f), new(0, 0.02f, 0.9f), 0.3f, 4, 0.02f));

    public static readonly IReadOnlyList<Mesh> Halo = Ranked((kit, trim, rank) => Cap(kit, Paint.Tinted, trim)
        .At(0, 0.78f, 0).Torus(Paint.Glowing(Palette.Pink), 0.3f + 0.05f * rank, 0.06f));

    /// <summary>
    /// One mesh for each rank, given its trim. The evolved rank's hat sits a little smaller and higher, less tipped back, so that the
    /// hair shows at the nape under it: over the evolved cape, a hat that reached down the back of the head to the collar left the
    /// worker no head, seen from behind.
    /// </summary>
    public static IReadOnlyList<Mesh> Ranked(Action<MeshKit, Paint, int> add) =>
        [.. Trims.Select((trim, rank) => MeshKit.Build(kit =>
            add(rank == Trims.Length - 1 ? kit.At(0, 0.05f, 0.02f).Turned(pitch: 8).Scaled(0.9f) : kit, trim, rank)))];

    static MeshKit Seat(MeshKit kit) => kit.Smooth().At(0, 0.12f, -0.04f).Turned(pitch: -20);

    static MeshKit Cap(MeshKit kit, Paint crown, Paint band) =>
        Seat(kit).Dome(crown, 0.53f, 10).Lathe(band, 10, (0.56f, -0.04f), (0.54f, 0.1f));

    static MeshKit Fur(MeshKit seat) =>
        seat.Torus(Palette.Snow, 0.52f, 0.14f).BothSides(side => side.At(0.5f, -0.26f, 0).Ball(Palette.Snow, 0.17f, 5));

    static MeshKit Plumes(MeshKit seat, Paint paint, int count)
    {
        for (var i = 0; i < count; i++)
            seat.At(0, 0.36f, -0.1f).Turned(pitch: -16, roll: 26 * (i - (count - 1) / 2f))
                .Lathe(paint, 4, (0.02f, 0), (0.11f, 0.42f), (0, 0.68f));
        return seat;
    }

    static void Spikes(MeshKit seat, Paint paint, float height) =>
        seat.Around(6, (spike, _) => spike.At(0, 0.15f, 0.42f).Turned(pitch: 14).Cone(paint, 0.14f, height, 4));
}
