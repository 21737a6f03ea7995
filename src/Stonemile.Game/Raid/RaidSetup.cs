namespace Stonemile.Game.Raid;

static class RaidSetup
{
    static readonly Vector3 BehindPad = new(0, 0, 3.8f), DrillMaster = new(110, 0, 10.5f);

    /// <summary>How much further back the camera stands while the player stands at the drill master: at the game's distance the
    /// swordsmen's and the fire wizards' pads, either side of the ring of camps, were cut by the screen's edges.</summary>
    const float DrillMasterWidening = 1.12f;

    static readonly Vector3 DrillMasterStands = new(-1.8f, 0, 2.4f);

    /// <summary>
    /// Where the near end of his call hangs from where he stands: beside the west side of his head, away from the monument, so that the
    /// pill runs out west from his head, its top at his brow. Over his head it lay on the monument's steps, which rise behind him from
    /// the camera, and read as the monument's, and level with his crest it lay across the plinth; hung by its middle further out, it
    /// stood off him over the trees. It ends a hand's breadth short of his helmet, whose plume it touched.
    /// </summary>
    static readonly Vector3 DrillMasterCalls = new(-0.75f, 1.9f, 0);

    /// <summary>
    /// The middle of the ring of camps, north of the training ground's, and how far round it the camera leans toward it: from the
    /// training ground the squads on the ring's far side stand below the quest card and the pills.
    /// </summary>
    static readonly Vector3 CampsMiddle = new(110, 0, 26);

    const float CampsLeanRadius = 12;

    /// <summary>The ground kept clear of bushes round a soldier's post, in metres: his body and his hat's brim, and a step.</summary>
    const float PostRoom = 1.6f;
    static readonly Flora Laurels = new([new(Nature.FloweringBush, 1), new(Nature.Bush, 1), new(Nature.Cypress, 4.3f, Trunk: 0.5f)],
        [new(Nature.Bush, 1)], Nature.MeadowDetail);

    public static void Add(Scene scene)
    {
        scene.Add(new RaidWorkerData());
        scene.Add(new RaidWorkersManager());
        scene.Add(new RaidWorkerUpgradeProperties());
        scene.Add(new RaidEffects());
        AddCamps(scene, scene.Find<Landscape>());
        AddSoldierPanel(scene);
        AddExp(scene);
        AddTicketMaster(scene, scene.Find<Landscape>());
        AddArena(scene.Find<Landscape>());
        AddFight(scene);
    }

    static void AddCamps(Scene scene, Landscape landscape)
    {
        var areas = RaidContent.Kinds.Select(type => scene.Root.Add(new RaidTrainArea(type, WorldMap.RaidStations[(int)type]))).ToList();
        scene.Add(new RaidSwordWorkerManager(areas[0]));
        scene.Add(new RaidArcherWorkerManager(areas[1]));
        scene.Add(new RaidShooterWorkerManager(areas[2]));
        scene.Add(new RaidIceWizardWorkerManager(areas[3]));
        scene.Add(new RaidFireWizardWorkerManager(areas[4]));

        scene.Root.Add(CameraLean.Round(CampsMiddle, CampsLeanRadius));
        var square = WorldMap.TrainingGround - Vector3.UnitZ * 2;
        landscape.AddProp(Paving.Plaza(5, Palette.Path, Palette.Marble), square, 5.5f);
        landscape.AddProp(RaidArt.Monument, square, 2, Shape.Circle(2));
        landscape.AddPath(Palette.Path, WorldMap.RaidMerchant, WorldMap.RaidTeleporter + Vector3.UnitZ * 4, WorldMap.TicketMaster);
        // The wagon's merchant waits a few steps west of his pad, past the ground his pad keeps clear: a rose bush there stood at his
        // shoulder, his head drawn over it.
        landscape.Clear(WorldMap.RaidMerchant, WorldMap.RaidMerchant - Vector3.UnitX * 4, 3.6f);
        foreach (var area in areas)
            AddCamp(scene, landscape, area);
    }

    static void AddCamp(Scene scene, Landscape landscape, RaidTrainArea area)
    {
        var (type, kind) = (area.workerType, (int)area.workerType);
        var (site, dummy) = (WorldMap.RaidStations[kind], area.dummy.Node.Position);
        landscape.Clear(site, site + BehindPad, 3.2f);
        landscape.Clear(site, dummy, 3.2f);
        // Each soldier's own ground, out at the ends of his squad's arc beyond the way from the camp to the dummy: a bush there
        // was drawn over the soldier who trains in it.
        foreach (var post in area.Posts)
            landscape.Clear(post, PostRoom);
        // The sword soldiers' ring round their dummy is wider than the room the others' dummies need.
        var dummySand = type == RaidWorkerType.Sword ? RaidTrainArea.SwordReach + 0.5f : 3;
        foreach (var (at, size) in new[] { (area.workersStartPoint, 3.2f), (dummy, dummySand), (site + BehindPad, 3.3f) })
            landscape.AddProp(Paving.Patch, at, 0, yaw: at.X * 50).Scaled(size).Tint = Palette.Path;

        var campsite = new Model(RaidArt.Campsite) { Tint = SoldierArt.Colors[kind] }.At(BehindPad);
        var tent = new Model(RaidArt.Tent) { Tint = SoldierArt.Colors[kind] }.At(BehindPad);
        // In the sign in place of the price, under the camp's icon over the player's head.
        var crownNeed = Pill(Row(8, Icon(Icons.Crowns[1], 60), Outlined("Win Poseidon's crown first!", 34).Named($"camp.{type}.crownNeed")));
        var pad = scene.Root.Add(new PadView($"camp.{type}", SoldierArt.Portraits[kind]).At(site)
            .With(campsite, tent, new Node().At(BehindPad).With(new Solid(Shape.Box(4.2f, 2.8f))).With(TentRoom()))).StakedWith(campsite).WithNotice(crownNeed);
        pad.Attach(new RaidPanelOpener(type, pad, campsite, tent));
        // A camp whose dummy lies east of it, toward the training ground's middle, trains under the soldiers' panel as it docks at
        // the right: the view then leans across to bring the squad round its dummy into the room left of the panel.
        if (dummy.X > site.X)
            pad.Attach(new CameraLean(pad.Zone, dummy, radius: 0, calm: 0, aside: DummyLeftOfThePanel));
    }

    /// <summary>How far right of the picture's middle a camp's dummy stands while the soldiers' panel is docked, in metres, so
    /// that the swordsmen's ring round it, the widest, ends short of the panel's edge. From the swordsmen's camp, the furthest
    /// west, the lean comes to its most across first, and the ring's east edge reaches the panel's.</summary>
    const float DummyLeftOfThePanel = -2;

    /// <summary>
    /// The ground round a tent, from its banner to its spears, that the squad keeps off as it chooses where to stand: beside the
    /// banner a soldier is drawn in its cloth, and before the door he is drawn into the tent.
    /// </summary>
    static KeptClear TentRoom() => new(0.9f, new(-2.9f, 0, -1.2f), new(2.8f, 0, -1.2f));

    static void AddSoldierPanel(Scene scene)
    {
        var view = new SoldierPanelView();
        var panel = scene.Add(new RaidWorkerUpgradeUIManager(view));
        scene.Root.Add(view.fadeGroup);
        scene.Add(new RaidWorkerExpAddRwButton(view.addExpWithRwButton));
        view.hireWorkerButton.Clicked += panel.HireWorkerButtonClick;
        view.levelUpWorkerButton.Clicked += panel.LevelUpWorkerButtonClick;
        view.addExpWithGemButton.Clicked += panel.AddExpWithGemButtonClick;
        foreach (var (i, row) in view.raidWorkerUpgradeUIHolders.Index())
            row.upgradeButton.Clicked += () => panel.UpgradeButtonClick(i);
    }

    static void AddExp(Scene scene)
    {
        var (away, drill) = (new OfflineExpView(), new DrillMasterView());
        away.claimButton.Clicked += scene.Add(new RaidWorkerExpManager(away)).OfflineEarningClaimButtonClick;

        // He waits behind his pad's west side, toward the training ground, facing those who come up the path: beside its east
        // side he stood below the training ground's picture, and under the raid pack's button where the camera frames the wagon.
        var call = Sign(drill.hireMeCall);
        call.Pivot = new(1, 1);
        var pad = new PadView("drillMaster", Icons.Exp).At(DrillMaster)
            .With(drill.waiting.At(DrillMasterStands).Turned(170), call.At(DrillMasterStands + DrillMasterCalls));
        scene.Root.With(away.offlineEarningPanel, drill.hirePanel, pad);
        scene.Find<Landscape>().Clear(DrillMaster, 4);
        scene.Add(new RaidWorkerDoubleExpManager(pad, drill));
        pad.Attach(new CameraHold(pad.Zone, default, DrillMasterWidening));
        scene.Add(new HireRaidWorkerDoubleExpRwButton(drill.hireButton));
    }

    /// <summary>
    /// How far north of the player the camera looks while he stands at the ticket master, with the bosses' list docked at the right:
    /// from the player himself it left the drill master, who waits north-west of them, under the quests' card at the picture's corner.
    /// </summary>
    static readonly Vector3 TicketMasterLean = new(0, 0, 2.5f);

    static void AddTicketMaster(Scene scene, Landscape landscape)
    {
        var (view, master) = (new BossEnterView(), new Figure(Palette.Red, Clips.Idling, variant: 1).Scaled(1.25f).At(2.9f, 0, -0.1f)
            .Turned(200));
        master.Wear(Outfits.Ranks[4]);
        master.WearCape(Palette.Evolved);
        landscape.Clear(ArenaMap.playerExitPoint, WorldMap.TicketMaster, 3.5f);
        landscape.AddProp(RaidArt.Gate, WorldMap.TicketMaster + BehindPad, 3.4f, Shape.Box(5.6f, 2.2f));
        scene.Add(new RaidBossTicketManager());

        var pad = new PadView("ticketMaster", Icons.Tickets[0]).At(WorldMap.TicketMaster).With(master);
        var npc = pad.Attach(new RaidTicketNPC(pad, view));
        pad.Attach(new CameraHold(pad.Zone, TicketMasterLean, 1));
        scene.Root.With(pad, view.bossEnterFadeGroup);
        foreach (var entry in view.entries)
        {
            entry.enterButton.Clicked += () => npc.BossEnterButtonClick(entry.Boss);
            entry.addTicketButton.Clicked += npc.AddTicketButtonClick;
        }
    }

    static void AddArena(Landscape landscape)
    {
        landscape.AddIsland(WorldMap.RaidArena, IslandStyle.Olympian, Laurels);
        landscape.AddProp(RaidArt.ArenaFloor, ArenaMap.Centre, RaidArt.ArenaRadius + 1);
        for (var i = -5; i <= 5; i++)
        {
            var at = ArenaMap.Centre + Geometry.Heading(20 * i) * (RaidArt.ArenaRadius + 0.2f);
            landscape.AddProp(RaidArt.Seats, at, 3, Shape.Box(5.2f, 1), yaw: 20 * i).Tint = i % 2 == 0 ? Palette.Red : Palette.Blue;
        }
        // Behind the god's shoulders, on the arena's back half, so that the soldiers who strike at his sides stand well before them.
        foreach (var side in new[] { -1, 1 })
            landscape.AddProp(FireArt.Brazier, ArenaMap.Boss + new Vector3(6.2f * side, 0, 6.5f), 0, Shape.Circle(0.5f))
                .Add(Effects.Flames(1.4f).At(0, 1.5f, 0));
    }

    static void AddFight(Scene scene)
    {
        AddBoss(RaidBossType.Poseidon, RaidContent.PoseidonHealth, GodArt.Poseidon(), SkillArt.Wave, SkillArt.Splash);
        AddBoss(RaidBossType.Zeus, RaidContent.ZeusHealth, GodArt.Zeus(), SkillArt.Thunder, SkillArt.Slam);

        var view = new BossFightView();
        var fight = scene.Add(new RaidBossFightManager(view));
        scene.Root.With(view.Roots);
        view.victory.claimButton.Clicked += fight.ClaimSuccessButtonClick;
        view.fail.claimButton.Clicked += fight.ClaimFailedButtonClick;

        void AddBoss(RaidBossType type, float health, Figure figure, Missile attack, Burst impact) =>
            scene.Root.Add(new Node().At(ArenaMap.Boss).Hidden()
            .With(figure.Scaled(RaidBoss.Size).Turned(180), new Node().At(0, 0, -RaidBoss.Radius - 0.8f).With(new Place("raidBoss")))
            .With(new Solid(Shape.Circle(RaidBoss.Radius, top: RaidBoss.Size * 2)) { StopsThrownBodies = true }).With(new RaidBoss(type, health, figure, attack, impact)));
    }
}
