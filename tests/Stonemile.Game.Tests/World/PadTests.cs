namespace Stonemile.Game.Tests;

public class PadTests
{
    /// <summary>
    /// A pad takes the player whom the picture shows on its plate, and not one who only stands near it. The camera looks down from the
    /// south, so a player coming from the near side has his body drawn over the plate while his feet are still a step short of its rim,
    /// but the spot he is moved out to once he has bought the pad lies outside; one beside or behind it is drawn beside or behind the
    /// plate, and is taken only when his feet are on its rim.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0.3f, true)]
    [InlineData(0, -1, 0.7f, true)]
    [InlineData(0, -1, PadView.StepOffDistance - PadArt.OuterRadius, false)]
    [InlineData(1, 0, 0.3f, true)]
    [InlineData(-1, 0, 0.7f, false)]
    [InlineData(0, 1, 0.1f, true)]
    [InlineData(0, 1, 0.5f, false)]
    public void APadTakesThePlayerDrawnOverItsPlate(float east, float north, float beyondTheRim, bool opens)
    {
        using var game = new GameDriver(saves => saves.Workers(WorkerType.Pusher, 0));
        var pad = game.Places.Last(place => place.Name == "pad.Pusher").Node;
        game.Player.Node.Position = pad.Position + new Vector3(east, 0, north) * (PadArt.OuterRadius + beyondTheRim);
        game.Wait(1);
        Assert.Equal(opens, game.IsShown("worker.hire"));
    }

    /// <summary>
    /// Once he has paid for a pad the player is moved off it, so that he steps on again to see its panel: to a spot where the
    /// picture shows him clear of the plate and of the leaves of trees in front of him, and from where one short step back onto it
    /// opens the panel. The wood station raises its log pile beside the plate as it is bought. Early on the ball rolls by just south
    /// of the cannons' pad, and he is not set in it or behind it either.
    /// </summary>
    [Theory]
    [InlineData("pad.Cannon", 0)]
    [InlineData("pad.Cannon", 9.4f)]
    [InlineData("station.Wood", 0)]
    public void ABoughtPadSetsThePlayerClearOfItsPlateAndOneStepBackOpensIt(string name, float meters)
    {
        using var game = new GameDriver(saves => saves.Balance(CurrencyType.Gold, 100_000).Meters(meters));
        var pad = game.Scene.FindAll<PayPad>().Single(pad => pad.View.Name == name);
        game.Player.Node.Position = pad.View.Position - Vector3.UnitZ * 5;
        game.Stick(0, 1);
        while (!pad.View.Zone.HoldsWalker)
            game.Wait(0.02);
        game.Stick(0, 0);
        for (var waited = 0; waited < 100 && !pad.isUnlocked; waited++)
            game.Wait(0.1);
        game.Wait(2);
        Assert.True(pad.isUnlocked);
        Assert.False(pad.View.Zone.HoldsWalker);

        var player = HeroTests.DrawnBoxes(game).Single(box => box.Key.GetInParents<Player>() is not null).Value;
        var rim = Enumerable.Range(0, 72).Select(step => step * MathF.Tau / 72).Select(angle =>
            game.Engine.Screen.FromWorld(pad.View.ToWorld(new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * PadArt.OuterRadius)));
        var feet = game.Player.Node.Position;
        Assert.False(rim.Any(player.Contains),
            $"The player, drawn from {player.Min} to {player.Max} at {(feet - pad.View.Position).XZ()} from the pad, lies over its plate");
        // What stands nearer the camera than his feet and reaches up above his waist is drawn over him.
        var landscape = game.Scene.Root.Children.Single(node => node.Name == "landscape");
        foreach (var tree in landscape.Children.OfType<Model>().Where(model => model.Mesh.Surface == Surface.Object && model.Position.Z < feet.Z))
        {
            var crown = VerticesAbove(tree, 1).Select(game.Engine.Screen.FromWorld).ToList();
            if (crown.Count == 0)
                continue;
            var common = player.Intersect(Rect.Between(crown.Aggregate(Vector2.Min), crown.Aggregate(Vector2.Max))).Size;
            Assert.False(common is { X: > 0, Y: > 0 } && common.X * common.Y > 0.15f * player.Size.X * player.Size.Y,
                $"The player at {feet.XZ()} is drawn under the {tree.Name} at {tree.Position.XZ()}");
        }

        // Nor is he set against anything tall, as a milestone's post, which would be drawn rising out of him, nor in anything that
        // stands above his ankles, as the pile that the purchase has just raised beside the plate.
        foreach (var model in game.Scene.Root.Descendants().OfType<Model>().Where(model => model.IsShown && model.GetInParents<Player>() is null))
        {
            foreach (var (height, clear) in new[] { (1.5f, ClearOfTallThings), (Ankles, ClearOfLowThings) })
            {
                var nearest = VerticesAbove(model, height).Select(at => Vector2.Distance(at.XZ(), feet.XZ())).DefaultIfEmpty(float.MaxValue).Min();
                Assert.False(nearest < clear,
                    $"The player at {feet.XZ()} stands {nearest:0.00} m from the {model.Name} at {model.Position.XZ()}, above {height} m");
            }
        }

        // Nor behind the ball, whose top is drawn up the screen over the ground just north of it: his feet would be hidden, and he
        // would be seen standing on it.
        var ball = game.Scene.Root.Descendants().OfType<RockView>().Single();
        var middle = game.Engine.Screen.FromWorld(ball.Position + Vector3.UnitY * RockView.BallRadius);
        var outline = Vector2.Distance(middle, game.Engine.Screen.FromWorld(ball.Position + new Vector3(RockView.BallRadius, RockView.BallRadius, 0)));
        Assert.False(Vector2.Distance(game.Engine.Screen.FromWorld(feet), middle) < outline,
            $"The player at {feet.XZ()} has his feet drawn behind the ball at {ball.Position.XZ()}");

        var back = Vector2.Normalize((pad.View.Position - feet).XZ());
        game.Stick(back.X, back.Y);
        game.Wait(OneStep);
        game.Stick(0, 0);
        game.Wait(1);
        Assert.True(pad.View.Zone.HoldsWalker);
        Assert.True(game.IsShown(name.StartsWith("pad.") ? "worker.hire" : "station.hire"));
    }

    /// <summary>
    /// No post, tree or building of the scenery or the road stands on a pad's plate or touches its rim from outside, where it would
    /// be drawn rising out of the pad: a milestone's flag once stood on the cannon pad's plate when the pad was moved toward the
    /// road, and the foot of its post then touched the plate's rim. Nor is it drawn, from the game's camera, over the ground just
    /// round the rim: the column at the road's start, a step in front of the first pusher's pad, rose up the picture beside its rim
    /// and read as standing on it.
    /// </summary>
    [Fact]
    public void NothingTallStandsOnAPad()
    {
        using var game = new GameDriver(_ => { });
        var pads = game.Scene.Root.Descendants().OfType<PadView>().Where(pad => pad.IsShown).ToList();
        var scenery = game.Scene.Root.Children.Where(node => node.Name == "landscape")
            .Concat(game.Scene.Root.Descendants().OfType<RoadView>())
            .SelectMany(node => node.Descendants().OfType<Model>()).ToList();
        // Seen from where the camera looks as the player walks up to the pad from every side, with the pad in the picture: what
        // stands up is drawn leaning away from the picture's middle, so it may lean over the rim from one side and clear it from
        // another.
        var views = new[] { Vector2.Zero }.Concat(Enumerable.Range(0, 8).Select(i => i * MathF.Tau / 8)
            .Select(angle => new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * LookedFrom)).ToList();
        static Vector2 Drawn(Matrix4x4 view, Vector3 at) => Vector4.Transform(new Vector4(at, 1), view) is var clip
            ? new Vector2(clip.X / clip.W * 16 / 9, clip.Y / clip.W) : default;
        static Polygon RoundTheRim(PadView pad, Matrix4x4 view) => new(Enumerable.Range(0, 36).Select(step => step * MathF.Tau / 36)
            .Select(angle => Drawn(view, pad.Position
                + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * (PadArt.OuterRadius * pad.WorldScale.X + AirOverTheRim))));
        var faults = new List<string>();
        foreach (var model in scenery)
        {
            var tall = VerticesAbove(model, Ankles).Select(at => at.XZ()).ToList();
            foreach (var pad in pads)
            {
                var nearest = tall.Select(at => Vector2.Distance(at, pad.Position.XZ())).DefaultIfEmpty(float.MaxValue).Min();
                if (nearest < PadArt.OuterRadius + ClearOfTheRim)
                    faults.Add($"the {model.Name} at {model.Position.XZ()} reaches {nearest:0.00} m from the middle of {pad.Name}");
                else if (nearest < NearEnoughToBeDrawnOver && views.FindIndex(from =>
                    new View(pad.Position + new Vector3(from.X, 0, from.Y), PlayerContent.GameCamera).ViewProjection(16 / 9f) is var view
                    && RoundTheRim(pad, view) is var round && VerticesAbove(model, Ankles).Any(at => round.Contains(Drawn(view, at))))
                    is >= 0 and var seen)
                    faults.Add($"the {model.Name} at {model.Position.XZ()} is drawn over the ground round {pad.Name}'s rim, seen from "
                        + $"{views[seen]:0} m off it");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// No footpath of the main island runs on under a plate that it does not lead to: a plate laid over a path reads as set down
    /// in the walk, with the path going on beneath it, as the teleporter's did where its path bent below the gate. A path that ends
    /// at the plate leads there.
    /// </summary>
    [Fact]
    public void NoFootpathRunsOnUnderAPlate()
    {
        using var game = new GameDriver(saves => saves.Quest(6).AllHeroes(level: 3).OpenBridge());
        var plates = game.Scene.Root.Descendants().OfType<PadView>().Select(pad => (pad.Name, pad.Position.XZ(), PadArt.OuterRadius * pad.WorldScale.X))
            .Concat(game.Scene.Root.Descendants().OfType<TeleporterView>().Select(gate => (gate.Name, gate.Position.XZ(), TravelArt.PlateRadius)))
            .ToList();
        const float Half = Landscape.PathWidth / 2;
        var faults = new List<string>();
        foreach (var street in LandscapeSetup.Streets.Select(street => street.Select(point => new Vector2(point.X, point.Z)).ToList()))
        {
            foreach (var (name, middle, radius) in plates)
            {
                var under = street.Zip(street.Skip(1)).Select(leg => Vector2.Distance(Geometry.NearestOnSegment(middle, leg.First, leg.Second), middle))
                    .Min();
                var leadsThere = Vector2.Distance(street[0], middle) < radius + Half || Vector2.Distance(street[^1], middle) < radius + Half;
                if (radius + Half - under > PathUnderARim && !leadsThere)
                    faults.Add($"the path through {street[0]} runs {radius + Half - under:0.00} m under the plate of {name} at {middle}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>How far a path's edge may run under a plate's rim, in metres, and be taken as only passing it.</summary>
    const float PathUnderARim = 0.2f;

    /// <summary>
    /// Standing just in front of a pad, the player has his head drawn up over its near rim, where its price stands. A sign drawn over
    /// his own figure reads as the HUD hiding him, so there it is let down until his figure shows through it; moved over his head, it
    /// told him he stood on the pad. Out where his head is drawn below the rim it stays put and whole.
    /// </summary>
    [Theory]
    [InlineData(0, 2.7f)]
    [InlineData(0, 3.3f)]
    [InlineData(0.6f, 3.9f)]
    [InlineData(0, PadView.StepOffDistance)]
    public void NoPriceIsDrawnOverThePlayerInFrontOfItsPad(float east, float south)
    {
        using var game = new GameDriver(_ => { });
        var pad = game.Places.Single(place => place.Name == "pad.Pusher").Node;
        game.Player.Node.Position = pad.Position + new Vector3(east, 0, -south);
        game.Wait(1);
        Assert.False(game.IsShown("worker.hire"));

        game.Engine.Screen.PrepareToPaint();
        var price = game.Widgets.OfType<Label>().Single(label => label.Name == "pad.Pusher.price").ParentWidget!.ScreenRect;
        var player = HeroTests.DrawnBoxes(game).Single(box => box.Key.GetInParents<Player>() is not null).Value;
        var common = player.Intersect(price).Size;
        var sign = Assert.IsType<PadView>(pad).BottomCanvas;
        Assert.False(common is { X: > 0, Y: > 0 } && sign.Alpha * sign.Showing > PadView.Faint,
            $"The price, drawn from {price.Min} to {price.Max} at {sign.Alpha * sign.Showing:0.00}, lies over the player's figure, {player.Min} to {player.Max}");
    }

    /// <summary>
    /// The sign tells the player whether he stands on the pad: it steps up to him, whole, just where the pad takes his gold, and
    /// nowhere else. Stopped at the foot of the plate, where its sign once stepped up beside his head as for one on it, he paid nothing
    /// and stepped once more. Stood at each point along the rim, on it and out from it, the sign and the pay agree.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(-35)]
    [InlineData(60)]
    [InlineData(-90)]
    [InlineData(135)]
    public void ThePadsSignStepsUpToThePlayerExactlyWhereThePadTakesHisGold(float turnFromSouth)
    {
        using var game = new GameDriver(saves => saves.Balance(CurrencyType.Gold, 100_000));
        var pad = game.Scene.FindAll<PayPad>().Single(pad => pad.View.Name == "pad.Cannon");
        var (view, screen) = (pad.View, game.Engine.Screen);
        var away = Geometry.Heading(180 + turnFromSouth);
        var faults = new List<string>();
        for (var beyondTheRim = -0.4f; beyondTheRim <= 2.2f; beyondTheRim += 0.1f)
        {
            game.Player.Node.Position = view.Position + away * 9;
            game.Wait(0.5);
            var gold = game.Balance(CurrencyType.Gold);
            game.Player.Node.Position = view.Position + away * (PadArt.OuterRadius + beyondTheRim);
            game.Wait(0.6);
            var paid = game.Balance(CurrencyType.Gold) < gold;
            screen.PrepareToPaint();
            var sign = view.BottomCanvas;
            var fromItsPlace = Vector2.Distance(screen.FromWorld(sign.Position), screen.FromWorld(view.ToWorld(new Vector3(0, 0, -PadView.PriceFoot))));
            var steppedUp = sign.Alpha * sign.Showing > 0.9f && fromItsPlace > 4;
            if (paid != steppedUp)
                faults.Add($"{beyondTheRim:0.0} m beyond the rim: {(paid ? "paid" : "nothing paid")}, the sign {fromItsPlace:0} units from its place at {sign.Alpha * sign.Showing:0.00}");
        }
        Assert.True(pad.isUnlocked is false, "the pad was paid off before the walk round its rim ended");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Where a model's corners lie in the world, of those above a height.</summary>
    static IEnumerable<Vector3> VerticesAbove(Model model, float height)
    {
        var world = DrawList.Compose(model.Position, model.Rotation, model.WorldScale);
        return model.Mesh.Data.Vertices.Select(vertex => Vector3.Transform(vertex.Position, world)).Where(at => at.Y > height);
    }

    public enum IconAt { OnThePlate, FaintOnThePlate, Gone }

    /// <summary>
    /// A pad keeps its icon on its plate while the player stands off it, and just in front of it, where his head is drawn over it,
    /// lets it down so that he shows through. On the plate, where the panel that the pad opens names it, the icon goes: lifted over
    /// his head it hung in the air over the ground behind him.
    /// </summary>
    [Theory]
    [InlineData(0, PadView.StepOffDistance + 2, IconAt.OnThePlate)]
    [InlineData(0, 3.3f, IconAt.FaintOnThePlate)]
    [InlineData(0, 0, IconAt.Gone)]
    [InlineData(1, 0.5f, IconAt.Gone)]
    public void APadKeepsItsIconOverThePlayerInFrontOfItAndLetsItGoOnIt(float east, float south, IconAt expected)
    {
        using var game = new GameDriver(_ => { });
        var pad = game.Places.Single(place => place.Name == "islandLevel").Node;
        game.Player.Node.Position = pad.Position + new Vector3(east, 0, -south);
        game.Wait(1);
        var screen = game.Engine.Screen;
        screen.PrepareToPaint();
        var sign = Assert.IsType<PadView>(pad).BottomCanvas;
        var shown = game.Widgets.OfType<Image>().Where(image => image.Sprite == Icons.Island && pad.Descendants().Contains(image)
            && sign.Alpha * image.Alpha > 0).ToList();
        if (expected == IconAt.Gone)
        {
            Assert.Empty(shown);
            return;
        }
        var icon = Assert.Single(shown);
        // Its foot stands on the plate, past the far rim: with the level under it, on the plate's far half.
        var farRim = screen.FromWorld(pad.Position + Vector3.UnitZ * PadArt.Radius);
        var foot = icon.ScreenRect.Max.Y;
        var drawn = sign.Alpha * sign.Showing * icon.Alpha;
        Assert.True(foot > farRim.Y && (expected == IconAt.FaintOnThePlate ? drawn <= PadView.Faint : drawn >= 1),
            $"The icon's foot is at {foot}, the plate's far rim at {farRim.Y}; it is drawn at {drawn:0.00}");
    }

    /// <summary>
    /// A pad that peeks out past the right edge of the window, a third of its plate or more in sight, still says what it is: its sign,
    /// or at least its icon, stands on what is in sight of the plate. The ice hammers' pad, locked at first, carries a sign of its
    /// own, a lock over "Iceberg 4", in place of its price.
    /// </summary>
    [Fact]
    public void APadPeekingPastTheEdgeSaysWhatItIs()
    {
        const string name = "pad.IceHammer";
        using var game = new GameDriver(saves => saves.Quest(6));
        game.PutOn(WorkerIslandType.Ice);
        var pad = game.Scene.Root.Descendants().OfType<PadView>().Single(pad => pad.Name == name);
        var screen = game.Engine.Screen;
        var (peeking, faults) = (0, new List<string>());
        for (var west = 18f; west <= 26; west += 0.5f)
        {
            game.Player.Node.Position = pad.Position + new Vector3(-west, 0, -10);
            game.Scene.Cameras.Cut();
            game.Wait(0.4);
            var (spot, rim) = (screen.FromWorld(pad.Position), screen.FromWorld(pad.Position - Vector3.UnitX * PadArt.Radius));
            if (spot.X <= screen.Size.X || rim.X >= screen.Size.X)
                continue;
            peeking++;
            faults.AddRange(ScreenCheck.Flaws(game).Where(flaw => flaw.Contains(name, StringComparison.Ordinal))
                .Select(flaw => $"{west} m west: {flaw}"));
        }
        Assert.True(peeking > 0, "the pad's spot never lay just past the right edge");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The fence staked round the plot of what a pad will build stops the player until the pad is paid: walked through, he stood
    /// among the planks and stones inside it, in a yard that the picture fences off. Walked at from each side, his feet stay out.
    /// </summary>
    [Theory]
    [InlineData("pad.Cannon", 1, 0)]
    [InlineData("pad.Cannon", -1, 0)]
    [InlineData("pad.Cannon", 0, -1)]
    [InlineData("station.Wood", 1, 0)]
    [InlineData("station.Wood", 0, 1)]
    public void AStakedPlotStopsThePlayerUntilItsPadIsPaid(string name, float east, float north)
    {
        using var game = new GameDriver(saves => saves.Balance(CurrencyType.Gold, 0));
        var pad = game.Scene.FindAll<PayPad>().Single(pad => pad.View.Name == name).View;
        var middle = pad.ToWorld(WorkerArea.BuildingOffset);
        var across = new Vector3(east, 0, north);
        game.Player.Node.Position = middle + across * (PadArt.PlotHalfWidth + 2.5f);
        game.Wait(0.2);
        game.Stick(-east, -north);
        var deepest = float.MaxValue;
        for (var step = 0; step < 40; step++)
        {
            game.Wait(0.05);
            var inside = pad.ToLocal(game.Player.Node.Position) - WorkerArea.BuildingOffset;
            deepest = MathF.Min(deepest, MathF.Max(MathF.Abs(inside.X) - PadArt.PlotHalfWidth, MathF.Abs(inside.Z) - PadArt.PlotHalfDepth));
        }
        game.Stick(0, 0);
        Assert.True(deepest > 0, $"the player's feet went {-deepest:0.00} m inside the plot of {name}");
    }

    /// <summary>A short step towards the plate: some two metres and a half at a walk.</summary>
    const double OneStep = 0.35;

    /// <summary>How near the player's feet nothing tall stands where he is set, in metres: his body and a hand's breadth of air.</summary>
    const float ClearOfTallThings = 1.6f;

    /// <summary>How far out from a pad's rim nothing stands, in metres, so that nothing is drawn touching it.</summary>
    const float ClearOfTheRim = 0.5f;

    /// <summary>Past this from a pad's middle, in metres, nothing of the scenery rises high enough to be drawn over its rim.</summary>
    const float NearEnoughToBeDrawnOver = 8;

    /// <summary>How far out from a pad's rim nothing is drawn, in metres on the ground, so that nothing is seen touching it.</summary>
    const float AirOverTheRim = 0.5f;

    /// <summary>How far from a pad, in metres, the camera is taken to look from as the player comes up to it.</summary>
    const float LookedFrom = 10;

    /// <summary>How high his ankles are, and how near his feet nothing above them stands where he is set: his body and a finger's breadth.</summary>
    const float Ankles = 0.3f, ClearOfLowThings = PlayerContent.Radius + 0.05f;

    /// <summary>
    /// The pad that the quest sends the player to keeps its plate and its sign wherever the HUD leaves them in the open: faded only
    /// for coming near a card, it was gone just where the quest's arrow pointed. The player walks past with the cannons' pad, the
    /// quest's, sliding up the picture toward the quest card and the top bar.
    /// </summary>
    [Fact]
    public void TheQuestsPadStaysWhereNothingOfTheHudLiesOverIt()
    {
        using var game = new GameDriver(saves => saves.IslandLevel(3).Quest(17).Meters(20));
        var pad = game.Places.Single(place => place.Name == "pad.Cannon").Node;
        var seen = new List<string>();
        foreach (var (east, south) in new[] { (0f, 6f), (0f, 8f), (0f, 10f), (0f, 12f), (4f, 10f), (8f, 10f), (12f, 10f), (4f, 12f), (8f, 12f), (12f, 12f) })
        {
            game.TryWalkTo(() => pad.Position + new Vector3(east, 0, -south));
            game.Wait(1.5);
            game.Engine.Screen.PrepareToPaint();
            seen.AddRange(ScreenCheck.Flaws(game).Where(flaw => flaw.StartsWith(ScreenCheck.QuestToAFadedPadFlaw))
                .Select(flaw => $"{flaw}, the player {east} m east and {south} m south of it"));
        }
        Assert.True(seen.Count == 0, string.Join("\n", seen));
    }
}
