namespace Stonemile.Game.Tests;

public class HeroTests
{
    public static TheoryData<string> HeroPanels => [.. Gallery.Shots.Select(shot => shot.Name).Where(name => name.StartsWith("hero-panel-"))];

    /// <summary>
    /// The bar under the two levels only flashes full at a level-up. At rest it would stand empty beside a price that can be paid,
    /// and read as no progress toward it.
    /// </summary>
    [Theory]
    [MemberData(nameof(HeroPanels))]
    public void TheLevelUpBarShowsOnlyWhileItFlashes(string shot)
    {
        using var game = Gallery.Stage(shot);
        Assert.False(game.IsShown("heroes.flash"));
        if (!game.CanTap("heroes.levelUp"))
            return;

        game.Tap("heroes.levelUp", thenWait: 0.5);
        Assert.True(game.IsShown("heroes.flash"));
        Assert.Equal(1, game.Widgets.OfType<CustomSliderFill>().Single(bar => bar.Name == "heroes.flash").Value, 0.01f);
        game.Wait(2);
        Assert.False(game.IsShown("heroes.flash"));
    }

    [Theory]
    [InlineData(MinionType.Water, WorkerIslandType.Ice, CurrencyType.IceBlock, 12000)]
    [InlineData(MinionType.Fire, WorkerIslandType.Fire, CurrencyType.BossPiece, 7500)]
    public void ARansomPaidAcrossAQuitFreesTheHero(MinionType hero, WorkerIslandType island, CurrencyType currency, int price)
    {
        using var game = new GameDriver(saves => saves.Balance(currency, price + 3));
        for (var visit = 0; visit < 2; visit++)
        {
            Assert.False(game.Get<MinionsManager>().IsHeroUnlocked(hero));
            game.PutOn(island);
            game.GoTo($"cage.{hero}");
            game.Wait(visit == 0 ? 1.2 : 10);
            Assert.True(game.Balance(currency) < price);
            game.Restart();
        }

        Assert.Equal(3, game.Balance(currency));
        Assert.False(game.HasPlace($"cage.{hero}"));
        Assert.Equal(hero, game.Scene.FindAll<MinionBase>().Single(body => body.Node.IsShown).minionType);
        Assert.Equal([$"hero_name={hero}"], game.EventTexts("hero_unlock"));
    }

    [Theory]
    [InlineData(12000, 1_000_000, 2, "1,1,1,1,1,5,5,5,8,8,8,16,16,16,16,50,50")]
    [InlineData(7, 1_000_000, 20, "5,1,1")]
    [InlineData(100, 3, 2, "1,1,1")]
    [InlineData(1000, 20, 17, "16,1,1,1,1")]
    [InlineData(60, 1000, 17, "50,8,1,1")]
    public void ARansomIsPaidInQuickeningStepsThatNeverPassThePriceOrTheBalance(int price, int balance, int counter, string steps)
    {
        var paid = new List<int>();
        for (; paid.Count < 17 && price > 0; counter++)
        {
            var step = PayPad.StepAmount(HeroSavePanel.RansomSteps, price, counter, amount => balance >= amount);
            if (step == 0)
                break;
            paid.Add(step);
            (price, balance) = (price - step, balance - step);
        }
        Assert.Equal(steps, string.Join(',', paid));
    }

    [Fact]
    public void ThreeLevelsMakeAStretchEasy()
    {
        using var game = new GameDriver(saves =>
            saves.Meters(320).MapsDropped().Hero(MinionType.Water).Balance(CurrencyType.IceBlock, 700));
        Assert.Equal(RoadDifficulty.Extreme, game.Get<RockMoveManager>().currentRoadDifficulty);
        game.Tap("hud.heroes");
        game.Tap("heroes.tab.Fire");
        Assert.False(game.IsShown("heroes.levelUp"));
        game.Tap("heroes.tab.Water");
        for (var level = 0; level < 3; level++)
            game.Tap("heroes.levelUp");

        Assert.Equal("<color=red>75</color>/600<sprite=2>", game.Text("heroes.cost"));
        Assert.False(game.CanTap("heroes.levelUp"));
        game.Restart();
        Assert.Equal(RoadDifficulty.Easy, game.Get<RockMoveManager>().currentRoadDifficulty);
        Assert.Equal(75, game.Balance(CurrencyType.IceBlock));
    }

    [Theory]
    [InlineData(0, 0, 1.25e-5f, 2.5e-6f, 1)]
    [InlineData(2, 2, 2.25e-5f, 6.5e-6f, 2)]
    [InlineData(101, 100, 5.175e-4f, 2.045e-4f, 51.5f)]
    public void PowerGrowsWithEveryLevelUpEvenPastTheTopLevel(int levelUps, int level, float shot, float push, float attackSpeed)
    {
        using var game = new GameDriver(saves => saves.AllHeroes(levelUps));
        var roster = game.Get<MinionsManager>();
        Assert.Equal((level, attackSpeed), (roster.GetHeroLevel(MinionType.Cannon), roster.GetAttackSpeed(MinionType.Fire)));
        Assert.Equal(shot, roster.GetShotPower(MinionType.Cannon), 1e-9f);
        Assert.Equal(push, roster.GetPusherMinionPower(), 1e-9f);
    }

    /// <summary>
    /// At the rock, the iceberg and the boss each hero has a place of his own beside the player, and at the stations and on the
    /// road one beside him: as the picture draws them, with weapons, globe and flame, none lies over the player's body, at any
    /// moment of a few seconds.
    /// </summary>
    [Theory]
    [InlineData("hero-at-rock")]
    [InlineData("hero-at-iceberg")]
    [InlineData("hero-at-boss")]
    [InlineData("road-turn")]
    [InlineData("road-curse-claim")]
    [InlineData("road-curse-show")]
    [InlineData("road-curse-held")]
    [InlineData("workers-kind-portalhit")]
    [InlineData("workers-kind-archer")]
    [InlineData("workers-kind-icewizard")]
    [InlineData("workers-kind-icehammer")]
    [InlineData("workers-kind-icegroupwizard")]
    [InlineData("workers-at-the-boss")]
    [InlineData("workers-at-the-iceberg")]
    public void HeroesAreDrawnClearOfThePlayer(string shot)
    {
        using var game = Gallery.Stage(shot);
        var overlaps = new List<string>();
        // What they fire flies from where each stands to the target in a moment, and is drawn as theirs: looked at every step.
        // Each shot with who fired it: it must fly clear of the player and of the other heroes.
        var fired = game.Scene.FindAll<ShooterMinion>().SelectMany(shooter => shooter.Shots
            .SelectMany(node => node.Children.OfType<Model>()).Select(ball => (Shooter: shooter.Figure, Ball: ball))).ToList();
        game.Stepped += () =>
        {
            if (!fired.Exists(shot => shot.Ball.IsShown))
                return;
            var bodies = DrawnBoxes(game);
            foreach (var (shooter, ball) in fired.Where(shot => shot.Ball.IsShown))
            {
                var drawn = ScreenBox(game, ball.Mesh, DrawList.Compose(ball.Position, ball.Rotation, ball.WorldScale));
                foreach (var (figure, body) in bodies.Where(body => body.Key != shooter && body.Value.Size.X > 0))
                {
                    var common = body.Intersect(drawn).Size;
                    if (common.X > 0 && common.Y > 0 && common.X * common.Y / (body.Size.X * body.Size.Y) > MostOfThePlayerCovered)
                        overlaps.Add($"{shooter.GetInParents<MinionBase>()!.minionType}'s shot over "
                            + $"{figure.GetInParents<MinionBase>()?.minionType.ToString() ?? "the player"} at {game.SecondsPlayed:0.00} s, "
                            + $"{ball.Position - figure.Position:0.0} from him");
                }
            }
        };
        for (var moment = 0; moment < 8; moment++)
        {
            var boxes = DrawnBoxes(game);
            // Out of the picture for a moment, as the camera turns with the road.
            var player = boxes.FirstOrDefault(box => box.Key.GetInParents<Player>() is not null).Value;
            foreach (var (figure, box) in boxes.Where(box => player.Size.X > 0 && box.Key.GetInParents<MinionBase>() is not null))
            {
                var common = player.Intersect(box).Size;
                var share = common.X <= 0 || common.Y <= 0 ? 0 : common.X * common.Y / (player.Size.X * player.Size.Y);
                if (share > MostOfThePlayerCovered)
                    overlaps.Add($"{figure.GetInParents<MinionBase>()!.minionType} over {share:P0} of the player at {moment * 0.25:0.00} s");
            }
            game.Wait(0.25);
        }
        Assert.True(overlaps.Count == 0, string.Join("\n", overlaps));
    }

    /// <summary>
    /// Standing with the player, the heroes keep a loose formation: as the picture draws them, weapons, globe and flame included,
    /// none lies over another, where the five ran into one mass behind the player.
    /// </summary>
    [Theory]
    [InlineData("hero-party")]
    [InlineData("world-teleporter-panel")]
    public void HeroesStandingWithThePlayerAreDrawnClearOfEachOther(string shot)
    {
        using var game = Gallery.Stage(shot);
        var overlaps = new List<string>();
        for (var moment = 0; moment < 6; moment++)
        {
            var heroes = DrawnBoxes(game).Where(box => box.Key.GetInParents<MinionBase>() is not null && box.Value.Size.X > 0).ToList();
            for (var i = 0; i < heroes.Count; i++)
            {
                for (var j = i + 1; j < heroes.Count; j++)
                {
                    var (one, other) = (heroes[i].Value, heroes[j].Value);
                    var common = one.Intersect(other).Size;
                    var share = common.X <= 0 || common.Y <= 0 ? 0
                        : common.X * common.Y / MathF.Min(one.Size.X * one.Size.Y, other.Size.X * other.Size.Y);
                    if (share > MostOfAnotherHeroCovered)
                        overlaps.Add($"{heroes[i].Key.GetInParents<MinionBase>()!.minionType} over {share:P0} of "
                            + $"{heroes[j].Key.GetInParents<MinionBase>()!.minionType} at {moment * 0.5:0.0} s");
                }
            }
            game.Wait(0.5);
        }
        Assert.True(overlaps.Count == 0, string.Join("\n", overlaps));
    }

    /// <summary>Of the smaller of two heroes' boxes: a tip of a weapon may reach past a neighbour's edge.</summary>
    const float MostOfAnotherHeroCovered = 0.05f;

    // While the player stands on a teleporter's plate, the heroes with him wait where none is drawn over its rim: beside it.
    [Theory]
    [InlineData("world-teleporter-panel", "teleporter.MainIsland")]
    [InlineData("world-fire-arrival", "teleporter.FireIsland")]
    public void HeroesWaitBesideAPlateThePlayerStandsOn(string shot, string plate)
    {
        using var game = Gallery.Stage(shot);
        var centre = game.Scene.Root.Descendants().Single(node => node.Name == plate).Position;
        var rim = Enumerable.Range(0, 32).Select(i => game.Engine.Screen.FromWorld(centre + Geometry.Heading(i * 360f / 32) * TravelArt.PlateRadius))
            .ToList();
        var drawn = Rect.Between(rim.Aggregate(Vector2.Min), rim.Aggregate(Vector2.Max));
        var over = new List<string>();
        for (var moment = 0; moment < 6; moment++)
        {
            foreach (var (figure, box) in DrawnBoxes(game).Where(box => box.Key.GetInParents<MinionBase>() is not null))
            {
                var common = box.Intersect(drawn).Size;
                if (common.X > 0 && common.Y > 0)
                    over.Add($"{figure.GetInParents<MinionBase>()!.minionType} at {moment * 0.5:0.0} s, {figure.Position - centre:0.0} from its middle");
            }
            game.Wait(0.5);
        }
        Assert.True(over.Count == 0, string.Join("\n", over));
    }

    /// <summary>
    /// Of the box round the player as drawn. Boxes are square round what is drawn: where only a corner of one crosses the other,
    /// a tip of a weapon or a flame, the bodies stand apart.
    /// </summary>
    const float MostOfThePlayerCovered = 0.02f;

    /// <summary>The box round all that is drawn of each figure of the party, what it holds included.</summary>
    internal static Dictionary<Figure, Rect> DrawnBoxes(GameDriver game)
    {
        var drawn = CrowdCheck.DrawnCopies(game);
        var boxes = new Dictionary<Figure, (Vector2 Min, Vector2 Max)>();
        foreach (var (node, mesh, world) in drawn)
        {
            var owner = node;
            while (owner is not null and not Figure)
                owner = owner.Parent;
            if (node is Line || owner is not Figure { IsShown: true } figure
                || (figure.GetInParents<Player>() is null && figure.GetInParents<MinionBase>() is null))
                continue;

            var box = boxes.GetValueOrDefault(figure, (Min: new Vector2(float.MaxValue), Max: new Vector2(float.MinValue)));
            foreach (var vertex in mesh.Data.Vertices)
            {
                var at = game.Engine.Screen.FromWorld(Vector3.Transform(vertex.Position, world));
                box = (Vector2.Min(box.Min, at), Vector2.Max(box.Max, at));
            }
            boxes[figure] = box;
        }
        return boxes.ToDictionary(box => box.Key, box => Rect.Between(box.Value.Min, box.Value.Max));
    }

    static Rect ScreenBox(GameDriver game, Mesh mesh, Matrix4x4 world)
    {
        var points = mesh.Data.Vertices.Select(vertex => game.Engine.Screen.FromWorld(Vector3.Transform(vertex.Position, world))).ToList();
        return Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    [Theory]
    [InlineData(WorkerIslandType.Normal, "rock", 3 * 1.25e-5 + 7.25e-5)]
    [InlineData(WorkerIslandType.Ice, "iceberg", 3 + (4 + 1) / 0.8)]
    [InlineData(WorkerIslandType.Fire, "boss", 9 + (9 + 3) / 0.8)]
    public void AllFourJoinThePlayersWork(WorkerIslandType island, string target, double perSecond)
    {
        using var game = new GameDriver(saves => saves.AllHeroes());
        if (island != WorkerIslandType.Normal)
            game.PutOn(island);
        game.GoTo(target);
        game.Wait(4);
        var bosses = game.Get<BossManager>();
        while (bosses.currentBoss.bossType != BossType.Big)
            bosses.OnHitBoss(1000, isFromPlayerOrMinions: true);

        var before = Done();
        game.Wait(20);
        Assert.Equal(perSecond, (Done() - before) / 20, perSecond * 0.03);

        double Done() => island switch
        {
            WorkerIslandType.Ice => game.Get<RockDestroyManager>().Damage,
            WorkerIslandType.Fire => -bosses.currentHealth,
            _ => game.Get<RockMoveManager>().completeRatio,
        };
    }

    [Fact]
    public void HeroesKeepUpWithAPlayerWhoRunsFasterThanTheyWalk()
    {
        using var game = new GameDriver(saves => saves.AllHeroes().Boost(RwBoostType.DoubleGameSpeed, 600));
        game.GoTo("station.Wood");
        game.Wait(5);
        game.GoTo("pad.StickPush");
        var heroes = game.Scene.FindAll<MinionBase>();
        Assert.All(heroes, hero => Assert.InRange(hero.Node.Position.DistanceTo(game.Player.Node.Position), 0, 6));
    }

    [Fact]
    public void ThePilgrimComesOnlyWhenCalledAndLeavesOnceAnswered()
    {
        using var game = new GameDriver(saves => saves.IslandLevel(13).Balance(CurrencyType.PrestigePoint, 1));
        Assert.False(game.HasPlace("heroQuest"));
        var quest = game.Get<HeroQuestManager>();
        quest.Run(quest.QuestRoutine().Skip(1));
        game.GoTo("heroQuest");
        game.StepOffAndOn("heroQuest");
        game.Tap("heroQuest.accept");
        Assert.Equal(("Hero Points: 1/100", 0), (game.Text("heroQuest.points"), game.Balance(CurrencyType.PrestigePoint)));
        Assert.False(game.CanTap("heroQuest.reject"));

        game.GoTo("rock");
        Assert.False(game.HasPlace("heroQuest"));
        Assert.Equal(1, game.Saves.Load(HeroQuestManager.heroPointsSaveKey, 0));
        Assert.Single(game.Events("hero_quest_accept"));
    }
}

public class SceneryUnderSignsTests
{
    /// <summary>
    /// With the player on a caged hero's pad, its price, in the sign over his head, is drawn over open ground and not over a tree, a
    /// rock or a vent of the scenery, where it reads as floating over it.
    /// </summary>
    [Theory]
    [InlineData("hero-cage-fire", "cage.Fire")]
    [InlineData("hero-cage-ice", "cage.Water")]
    public void ThePriceOfAStoodOnPadStandsOverOpenGround(string shot, string pad)
    {
        using var game = Gallery.Stage(shot);
        game.Engine.Screen.PrepareToPaint();
        var price = game.Widgets.OfType<Label>().Single(label => label.Name == pad + ".price").ParentWidget!.ScreenRect;
        var under = SceneryUnder(game, price, game.Places.Single(place => place.Name == pad).Node.Position);
        Assert.True(under.Count == 0, $"The price, drawn from {price.Min} to {price.Max}, lies over {string.Join(", ", under)}");
    }

    /// <summary>The hint that the player pushes, shown at the foot of the screen as he first pushes, lies over grass and sand, not
    /// over the boulders and gold of the shore.</summary>
    [Fact]
    public void TheFirstPushesHintLiesOverOpenGround()
    {
        using var game = Gallery.Stage("opening-first-claim");
        game.Engine.Screen.PrepareToPaint();
        var hint = game.Widgets.Single(widget => widget.Name == "hint.pushing").ScreenRect;
        var under = SceneryUnder(game, hint, game.Player.Node.Position);
        Assert.True(under.Count == 0, $"The hint, drawn from {hint.Min} to {hint.Max}, lies over {string.Join(", ", under)}");
    }

    /// <summary>What of the scenery near a spot is drawn under a box on the screen; what stands behind the camera is drawn nowhere.</summary>
    static List<string> SceneryUnder(GameDriver game, Rect box, Vector3 near)
    {
        var landscape = game.Scene.Root.Children.Single(node => node.Name == "landscape");
        return [.. landscape.Descendants().OfType<Model>()
            .Where(model => model.IsShown && model.Mesh.Surface == Surface.Object && Vector3.Distance(model.Position, near) < 15
                && game.Engine.Screen.BoxOf(model).Overlaps(box))
            .Select(model => $"{model.Name} at {model.Position.XZ()}")];
    }
}
