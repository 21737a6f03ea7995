namespace Stonemile.Game.Workers;

/// <summary>
/// A worker kind's pictures: its icon, on the pad and the panel, and the icons of its two upgrades; for a kind that evolves, the
/// colour that its evolved workers wear, each kind its own so that side by side they still read as their kinds, and their portrait.
/// </summary>
public sealed record KindArt(Sprite Icon, Sprite Upgrade1, Sprite Upgrade2)
{
    public Color Coat { get; private init; } = Palette.Evolved;

    /// <summary>An evolved worker of the kind, in its evolved headgear, coat and cape; else the icon.</summary>
    public Sprite Evolved { get => evolved ?? Icon; private init => evolved = value; }

    readonly Sprite? evolved;

    /// <summary>Indexed by <see cref="WorkerType"/>, like <see cref="WorkerContent.All"/>.</summary>
    static readonly IReadOnlyList<KindArt> All =
    [
        Evolving(new(CannonArt.Icon, Icons.DoubleShot, Icons.FireRate), "gunner", Headgear.Tricorn, Palette.Orange),
        Evolving(new(WorkerPortrait.Of("rope", Headgear.Bandana, Palette.Teal), Icons.RopeTime, Icons.Recovery), "rope",
            Headgear.Bandana, Palette.Teal),
        Evolving(new(MachineArt.WheelIcon, Icons.Gust, Icons.MillSize), "wheel", Headgear.WingedCap, Palette.Pink),
        Evolving(new(PusherArt.Portrait, Icons.PushTime, Icons.Water), "pusher", Outfits.Ranks, Palette.Blue),
        Evolving(new(WorkerPortrait.Of("berserker", Headgear.Horns, Palette.Red), Icons.WindUp, Icons.Recovery), "berserker",
            Headgear.Horns, Palette.Red, figure => figure.Wear(Outfits.Beard, figure.Hair.Tint)),
        Evolving(new(MachineArt.CrossbowIcon, Icons.Craftsmanship, Icons.Might), "crossbow", Headgear.KettleHat, Palette.Cream),
        // In the orange of the crew's second level, the colour seen most at the bars: in purple, the floppy cap read as a
        // wizard's hat, and nobody at the bars wore it.
        Evolving(new(WorkerPortrait.Of("puller", Headgear.FloppyCap, Palette.Levels[1]), Icons.PullTime, Icons.Recovery), "puller",
            Headgear.FloppyCap, Palette.Purple),

        new(CannonArt.IceIcon, Icons.DoubleShot, Icons.FireRate),
        new(WorkerPortrait.Of("ice wizard", Headgear.WizardHat, Palette.Purple), Icons.Haste, Icons.Magic),
        new(WorkerPortrait.Of("ice berserker", Headgear.Horns, Palette.Blue), Icons.WindUp, Icons.Recovery),
        new(WorkerPortrait.Of("ice hammer", Headgear.FurHelmet, Palette.Orange), Icons.WindUp, Icons.Recovery),
        new(WorkerPortrait.Of("council", Headgear.IceCrown, Palette.Blue), Icons.Magic, Icons.Unison),
        new(WorkerPortrait.Of("ice bomber", Headgear.Goggles, Palette.Teal), Icons.Haste, Icons.Might),

        new(WorkerPortrait.Of("archer", Headgear.HunterCap, Palette.Green), Icons.Haste, Icons.Might),
        new(WorkerPortrait.Of("swordsman", Outfits.Ranks, Palette.Red), Icons.WindUp, Icons.Recovery),
        new(WorkerPortrait.Of("earth shaker", Headgear.LavaCrown, Palette.Orange), Icons.Clock, Icons.Might),
        new(WorkerPortrait.Of("portal mage", Headgear.Halo, Palette.Purple), Icons.Magic, Icons.Unison),
    ];

    public static KindArt Of(WorkerType workerType) => All[(int)workerType];

    static KindArt Evolving(KindArt art, string name, IReadOnlyList<Mesh> hats, Color coat, Action<Figure>? dress = null) =>
        art with { Coat = coat, Evolved = WorkerPortrait.Evolved(name, hats, coat, dress) };

    public Sprite Upgrade(int upgradeType) => upgradeType == 0 ? Upgrade1 : Upgrade2;
}
