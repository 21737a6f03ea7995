namespace Stonemile.Game.Workers;

/// <summary>The four kinds that fight the boss. Their pads take prestige points, like their hires: boss pieces go to gear.</summary>
static class FireWorkersSetup
{
    static readonly UpgradeLook Power = new("Power", Icons.Might);

    static readonly WorkerKind Archer = new(WorkerType.Archer, "Archers",
        WorkerPortrait.Of("archer", Headgear.HunterCap, Palette.Green), new("Attack Speed", Icons.Haste), Power)
    { currencyNeed = CurrencyType.PrestigePoint };

    static readonly WorkerKind Sword = new(WorkerType.Sword, "Swordsmen",
        WorkerPortrait.Of("swordsman", Outfits.Ranks, Palette.Red), new("Wind-Up", Icons.WindUp), new("Quick Recovery", Icons.Recovery))
    { currencyNeed = CurrencyType.PrestigePoint };

    static readonly WorkerKind GroundHit = new(WorkerType.GroundHit, "Earth Shakers",
        WorkerPortrait.Of("earth shaker", Headgear.LavaCrown, Palette.Orange), new("Patience", Icons.Clock), Power)
    { currencyNeed = CurrencyType.PrestigePoint };

    static readonly WorkerKind Portal = new(WorkerType.PortalHit, "Portal Mages",
        WorkerPortrait.Of("portal mage", Headgear.Halo, Palette.Purple), new("Focus", Icons.Magic), new("Rift Power", Icons.Unison))
    { currencyNeed = CurrencyType.PrestigePoint };

    public static void Add(Scene scene)
    {
        PlainWorkerManager.Add(scene, Archer, FireCrewArt.Range, WorkerClips.Shoot, (figure, spawn) => new ArcherWorker(figure, spawn));
        PlainWorkerManager.Add(scene, Sword, FireCrewArt.Barracks, WorkerClips.Strike, (figure, spawn) => new SwordWorker(figure, spawn));
        PlainWorkerManager.Add(scene, GroundHit, FireCrewArt.Forge, WorkerClips.Slam, (figure, spawn) =>
            new GroundHitWorker(figure, spawn));

        var circle = new CircleView(scene, Portal, FireCrewArt.Circle, Headgear.Halo, Palette.Pink.Lighten(0.3f));
        circle.area.Open(new PortalHitWorkerManager(Portal, circle));

        var landscape = scene.Find<Landscape>();
        landscape.Clear(ArcherWorker.PreparePoint - Vector3.UnitX * 6, ArcherWorker.PreparePoint, 2);
        for (var share = -1f; share < 1; share += 0.5f)
            landscape.Clear(GroundHitWorker.StrikeSpot(share, 0), GroundHitWorker.StrikeSpot(share + 0.5f, 0), 2.5f);
    }
}
