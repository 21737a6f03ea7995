namespace Stonemile.Game.Workers;

/// <summary>The six kinds that break the iceberg. Each pad is paid in what the kind's hires cost.</summary>
public static class IceWorkersSetup
{
    static readonly UpgradeLook WindUp = new("Wind-Up", Icons.WindUp), Recovery = new("Quick Recovery", Icons.Recovery);
    static readonly UpgradeLook AttackSpeed = new("Attack Speed", Icons.Haste), MagicPower = new("Magic Power", Icons.Magic);

    static readonly WorkerKind Wizard = new(WorkerType.IceWizard, "Ice Wizards",
        WorkerPortrait.Of("ice wizard", Headgear.WizardHat, Palette.Purple), AttackSpeed, MagicPower)
    { currencyNeed = CurrencyType.IceBlock, priceMultiplier = 2 };

    static readonly WorkerKind Berserker = new(WorkerType.IceHead, "Ice Berserkers",
        WorkerPortrait.Of("ice berserker", Headgear.Horns, Palette.Blue), WindUp, Recovery)
    { currencyNeed = CurrencyType.IceBlock, priceMultiplier = 2 };

    static readonly WorkerKind Council = new(WorkerType.IceGroupWizard, "Wizard Council",
        WorkerPortrait.Of("council", Headgear.IceCrown, Palette.Blue), MagicPower, new("Council Magic", Icons.Unison))
    { currencyNeed = CurrencyType.PrestigePoint, icebergIndexNeed = 1 };

    static readonly WorkerKind Cannon = new(WorkerType.IceCannon, "Ice Cannons",
        CannonArt.IceIcon, new("Double Shot", Icons.DoubleShot), new("Fire Rate", Icons.FireRate))
    { currencyNeed = CurrencyType.PrestigePoint, icebergIndexNeed = 2 };

    static readonly WorkerKind Hammer = new(WorkerType.IceHammer, "Ice Hammers",
        WorkerPortrait.Of("ice hammer", Headgear.FurHelmet, Palette.Orange), WindUp, Recovery)
    { currencyNeed = CurrencyType.PrestigePoint, icebergIndexNeed = 3 };

    static readonly WorkerKind Bomber = new(WorkerType.IceBomber, "Ice Bombers",
        WorkerPortrait.Of("ice bomber", Headgear.Goggles, Palette.Teal), AttackSpeed, new("Power", Icons.Might))
    { currencyNeed = CurrencyType.PrestigePoint, icebergIndexNeed = 4 };

    public static IReadOnlyList<WorkerKind> KindsBehindIcebergs => [Council, Cannon, Hammer, Bomber];

    public static void Add(Scene scene)
    {
        PlainWorkerManager.Add(scene, Wizard, IceCrewArt.Tower, WorkerClips.Spell, (figure, spawn) => new IceWizardWorker(figure, spawn));
        PlainWorkerManager.Add(scene, Berserker, IceCrewArt.Longhouse, WorkerClips.Headbutt, (figure, spawn) =>
            new IceHeadWorker(figure, spawn));
        PlainWorkerManager.Add(scene, Hammer, IceCrewArt.Smithy, WorkerClips.Strike, (figure, spawn) => new IceHammerWorker(figure, spawn));
        PlainWorkerManager.Add(scene, Bomber, IceCrewArt.PowderStore, WorkerClips.Throw, (figure, spawn) => new IceBomber(figure, spawn));

        var circle = new CircleView(scene, Council, IceCrewArt.Circle, Headgear.IceCrown, Palette.Teal.Lighten(0.3f));
        circle.area.Open(new IceGroupWizardWorkerManager(Council, circle));

        var battery = new BatteryView(scene, Cannon, CannonArt.IceBastion, Headgear.FurHat, Palette.Blue, Palette.Ice);
        battery.area.Open(new IceCannonArea(Cannon, battery));
    }
}
