namespace Stonemile.Game.Tests;

public class StationTests
{
    [Theory]
    [InlineData(IslandWorkerType.Wood, CurrencyType.Wood, 150)]
    [InlineData(IslandWorkerType.Fish, CurrencyType.Fish, 600)]
    [InlineData(IslandWorkerType.Stone, CurrencyType.Rock, 1200)]
    public void AStationIsPaidForAndItsWorkerBringsTwentyAMinute(IslandWorkerType type, CurrencyType currency, int cost)
    {
        using var game = new GameDriver(saves => saves.IslandLevel(40).Balance(CurrencyType.Gold, 5000));
        game.GoTo($"station.{type}");
        game.Wait(5);
        game.GoTo($"station.{type}");
        game.Tap("station.hire");
        game.Tap("station.hire");
        Assert.True(game.Sees("maximum worker capacity"));
        Assert.Equal(5000 - cost, game.Balance(CurrencyType.Gold));
        Assert.Equal([$"island_worker_type={type}"], game.EventTexts("island_worker_buy"));

        game.Restart();
        game.Wait(300);
        Assert.InRange(game.Balance(currency), 96, 105);
    }

    /// <summary>
    /// A station that the island's level has not brought yet shows nothing of its own, not even the trodden ground where its
    /// workers will come and go: a bare patch with nothing on it reads as something left out. Once brought, it shows it.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(40, true)]
    public void AStationNotYetBroughtLeavesNoTroddenGround(int islandLevel, bool shown)
    {
        using var game = new GameDriver(saves => saves.IslandLevel(islandLevel));
        game.Wait(1);
        var station = WorldMap.Stations[(int)IslandWorkerType.Stone].XZ();
        var ground = game.Scene.Root.Descendants().OfType<Model>()
            .Where(model => model.Mesh == Paving.Patch && Vector2.Distance(model.Position.XZ(), station) < 10).ToList();
        Assert.NotEmpty(ground);
        Assert.All(ground, patch => Assert.Equal(shown, patch.IsShown));
    }

    [Theory]
    [InlineData(null, "Hired: 1/1", "Max")]
    [InlineData(0, "Hired: 1/2", "250")]
    public void ThePanelCountsAgainstThePrestigeCapAndAgreesWithTheCapacityNotice(int? capLevel, string hired, string button)
    {
        using var game = new GameDriver(saves =>
        {
            saves.Station(IslandWorkerType.Wood, 1).Balance(CurrencyType.Gold, 900);
            if (capLevel is { } level)
                saves.PrestigeLevel(PrestigeType.WoodWorkerMaxHire, level);
        });
        game.GoTo("station.Wood");
        Assert.Equal((hired, button), (game.Text("station.hired"), game.Text("station.hire.text")));

        game.Tap("station.hire");
        Assert.Equal(capLevel is null, game.Sees("maximum worker capacity"));
        Assert.Equal(capLevel is null ? 900 : 650, game.Balance(CurrencyType.Gold));
    }

    [Fact]
    public void TheHireButtonFollowsTheBalanceWhileThePanelIsOpen()
    {
        using var game = new GameDriver(saves => saves.Station(IslandWorkerType.Wood, 1).Balance(CurrencyType.Gold, 5)
            .PrestigeLevel(PrestigeType.WoodWorkerMaxHire, 0));
        game.GoTo("station.Wood");
        Assert.False(game.CanTap("station.hire"));

        game.Get<EconomyManager>().ModifyCurrencyValue(CurrencyType.Gold, 500);
        game.Step();
        Assert.True(game.CanTap("station.hire"));

        game.Get<EconomyManager>().ModifyCurrencyValue(CurrencyType.Gold, -500);
        game.Step();
        Assert.False(game.CanTap("station.hire"));
    }

    [Fact]
    public void GoldPaidOnThePadSurvivesQuittingThere()
    {
        using var game = new GameDriver(saves => saves.Balance(CurrencyType.Gold, 37));
        game.GoTo("station.Wood");
        game.Wait(2);
        game.Restart();
        game.GoTo("station.Wood");
        Assert.Equal((0, "63<sprite=0>"), (game.Balance(CurrencyType.Gold), game.Text("station.Wood.price")));
    }

    [Fact]
    public void AHireWithoutEnergyAddsToTheRealCountAndStartsAtTheWakeUp()
    {
        using var game = new GameDriver(saves => saves.Station(IslandWorkerType.Wood, 1).Energy(points: 0, secondsLeft: 0)
            .PrestigeLevel(PrestigeType.WoodWorkerMaxHire, 2).Balance(CurrencyType.Gold, 300));
        game.GoTo("station.Wood");
        game.Tap("station.hire", thenWait: 20);
        Assert.Equal((50, 0), (game.Balance(CurrencyType.Gold), game.Balance(CurrencyType.Wood)));

        game.Get<EnergySystem>().AddManualEnergy(1);
        game.Wait(13);
        Assert.Equal(6, game.Balance(CurrencyType.Wood));
    }

    [Fact]
    public void ASpeedBonusShortensTheChoppingButNotACast()
    {
        using var game = new GameDriver(saves => saves.IslandLevel(20).Station(IslandWorkerType.Wood, 1).Station(IslandWorkerType.Fish, 1));
        game.Get<Bonuses>().Give(BonusSource.Gear, Bonus.WoodSpeed, () => 100);
        game.Get<Bonuses>().Give(BonusSource.Gear, Bonus.FishSpeed, () => 100);
        // Twenty minutes, some hundred and fifty rounds: the woodcutter's trees are drawn at random, some nearer than others, and
        // over five minutes how near his draws fell moved the count by more than the bounds' width.
        game.Wait(1200);
        Assert.InRange(game.Balance(CurrencyType.Wood), 4 * 117, 4 * 126);
        Assert.InRange(game.Balance(CurrencyType.Fish), 4 * 96, 4 * 105);
    }

    // A woodcutter at his tree stands where its crown is not drawn over him: on the camera's side of the trunk, or beside it
    // clear of the lowest branches.
    [Fact]
    public void WoodcuttersAtWorkStandClearOfTheCrowns()
    {
        const float Crown = 1.5f, Body = 0.3f;
        using var game = new GameDriver(saves => saves.IslandLevel(40).Station(IslandWorkerType.Wood, 5));
        var trees = game.Scene.Root.Descendants().OfType<Model>().Where(model => model.Mesh == StationArt.Pine)
            .Select(tree => tree.Position).ToList();
        var cutters = game.Get<WoodWorkerManager>().workers.Select(worker => worker.Node).ToList();
        var hidden = new List<string>();
        var before = cutters.Select(cutter => cutter.Position).ToList();
        for (var frame = 0; frame < 120; frame++)
        {
            game.Wait(0.25);
            var now = cutters.Select(cutter => cutter.Position).ToList();
            // Those standing at their work since the last look.
            foreach (var at in now.Where((at, i) => cutters[i].IsShown && at.DistanceTo(before[i]) < 0.01f))
            {
                foreach (var tree in trees.Where(tree => Vector2.Distance(new(tree.X, tree.Z), new(at.X, at.Z)) < 2.2f))
                {
                    if (at.Z > tree.Z - Body && MathF.Abs(at.X - tree.X) < Crown)
                        hidden.Add($"{at - tree}");
                }
            }

            before = now;
        }

        Assert.True(hidden.Count == 0, $"woodcutters stood behind a crown, off its trunk by {string.Join(", ", hidden.Distinct().Take(5))}");
    }
    // A miner at his stone stands clear of it as it is drawn up to his head, not only at its foot: a stone that bulges over its
    // foot stood in his body, his pick running into the rock.
    [Fact]
    public void MinersAtWorkStandClearOfTheirStonesUpToTheirHeads()
    {
        const float Body = WorkerArea.CrowdRadius, Head = 1.8f;
        using var game = new GameDriver(saves => saves.IslandLevel(40).Station(IslandWorkerType.Stone, 5));
        var stones = game.Scene.Root.Descendants().OfType<Model>().Where(model => model.Mesh == StationArt.Crag)
            .Select(stone => (stone.Position, Drawn: StationArt.Crag.Data.Vertices.Select(vertex => stone.ToWorld(vertex.Position) - stone.Position)
                .Where(point => point.Y < Head).ToList())).ToList();
        var miners = game.Get<StoneWorkerManager>().workers.Select(worker => worker.Node).ToList();
        var inside = new List<string>();
        var before = miners.Select(miner => miner.Position).ToList();
        for (var frame = 0; frame < 120; frame++)
        {
            game.Wait(0.25);
            var now = miners.Select(miner => miner.Position).ToList();
            foreach (var at in now.Where((at, i) => miners[i].IsShown && at.DistanceTo(before[i]) < 0.01f))
            {
                foreach (var (middle, drawn) in stones)
                {
                    var off = new Vector3(at.X - middle.X, 0, at.Z - middle.Z);
                    if (off.Length() > 4)
                        continue;
                    var (toward, distance) = (Vector3.Normalize(off), off.Length());
                    var across = new Vector3(toward.Z, 0, -toward.X);
                    var reach = drawn.Where(point => MathF.Abs(Vector3.Dot(point, across)) < Body).Max(point => Vector3.Dot(point, toward));
                    if (reach > distance - Body)
                        inside.Add($"{reach - distance + Body:0.00} m");
                }
            }

            before = now;
        }

        Assert.True(inside.Count == 0, $"miners stood in their stones by {string.Join(", ", inside.Distinct().Take(5))}");
    }
    // A woodcutter carries his log across his shoulders, across the way he walks: held along it, the log walking up or down the
    // picture was drawn end on, standing out of his back as a post.
    [Fact]
    public void WoodcuttersCarryTheirLogsAcrossTheWayTheyWalk()
    {
        using var game = new GameDriver(saves => saves.IslandLevel(40).Station(IslandWorkerType.Wood, 5));
        var cutters = game.Get<WoodWorkerManager>().workers.Select(worker => worker.Node).ToList();
        var logs = cutters.Select(cutter => cutter.Descendants().OfType<Model>().Single(model => model.Mesh == StationArt.Log)).ToList();
        var (along, looks) = (new List<string>(), 0);
        var before = cutters.Select(cutter => cutter.Position).ToList();
        // Only along a straight stretch of his way, turned to it: the last stretch's heading as this one's.
        var lastSteps = cutters.Select(_ => Vector2.Zero).ToList();
        for (var frame = 0; frame < 160; frame++)
        {
            game.Wait(0.3);
            for (var i = 0; i < cutters.Count; i++)
            {
                var step = cutters[i].Position - before[i];
                before[i] = cutters[i].Position;
                var (flat, last) = (new Vector2(step.X, step.Z), lastSteps[i]);
                lastSteps[i] = flat;
                if (!logs[i].IsShown || flat.Length() < 0.1f || last.Length() < 0.1f
                    || Vector2.Dot(Vector2.Normalize(flat), Vector2.Normalize(last)) < 0.995f)
                    continue;
                looks++;
                var axis = logs[i].ToWorld(Vector3.UnitX) - logs[i].ToWorld(Vector3.Zero);
                var cosine = MathF.Abs(Vector2.Dot(Vector2.Normalize(new(axis.X, axis.Z)), Vector2.Normalize(new(step.X, step.Z))));
                // Within 25 degrees of his way: beyond that the log, swung with his stride and his sidesteps round others,
                // still lies across his back.
                if (cosine > 0.9f)
                    along.Add($"{MathF.Acos(cosine) * 180 / MathF.PI:0} deg");
            }
        }

        Assert.True(looks > 20, $"only {looks} looks at a woodcutter carrying");
        Assert.True(along.Count == 0, $"logs carried along the walk, off it by {string.Join(", ", along.Distinct().Take(5))}");
    }
}
