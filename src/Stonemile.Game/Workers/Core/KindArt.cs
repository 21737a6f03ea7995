namespace Stonemile.Game.Workers;

/// <summary>A worker kind's pictures: its icon, on the pad and the panel, and the icons of its two upgrades.</summary>
public sealed record KindArt(Sprite Icon, Sprite Upgrade1, Sprite Upgrade2)
{
    /// <summary>Indexed by <see cref="WorkerType"/>, like <see cref="WorkerContent.All"/>.</summary>
    static readonly IReadOnlyList<KindArt> All =
    [
        new(CannonArt.Icon, Icons.DoubleShot, Icons.FireRate),
        new(WorkerPortrait.Of("rope", Headgear.Bandana, Palette.Teal), Icons.RopeTime, Icons.Recovery),
        new(MachineArt.WheelIcon, Icons.Gust, Icons.MillSize),
        new(PusherArt.Portrait, Icons.PushTime, Icons.Water),
        new(WorkerPortrait.Of("berserker", Headgear.Horns, Palette.Red), Icons.WindUp, Icons.Recovery),
        new(MachineArt.CrossbowIcon, Icons.Craftsmanship, Icons.Might),
        new(WorkerPortrait.Of("puller", Headgear.FloppyCap, Palette.Purple), Icons.PullTime, Icons.Recovery),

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

    public Sprite Upgrade(int upgradeType) => upgradeType == 0 ? Upgrade1 : Upgrade2;
}
