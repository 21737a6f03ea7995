namespace Stonemile.Game.Tests;

public class RoadTests
{
    /// <summary>
    /// The distance to the next map stands on a pill under the road's bar. Once the rock is past every map's distance on a new start
    /// there is nothing to show, and no empty pill is left standing there either; before that the pill carries its line.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(1195, false)]
    public void TheNextMapsPillStandsOnlyWithItsLine(float meters, bool shown)
    {
        using var game = new GameDriver(saves => saves.Meters(meters).MapsDropped());
        game.Wait(1.5);
        var line = game.Scene.Root.Descendants().OfType<Label>().Single(label => label.Name == "road.nextMap");
        var pill = line.ParentWidget!;
        Assert.Equal(shown, pill.IsShown);
        if (shown)
            Assert.Contains("m/", line.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The rate under the road's bar reads 0 only while the rock stands: on the screens where it read "0m/h" beside a crowd at work,
    /// each second's metres are looked at against what the rate then says.
    /// </summary>
    [Theory]
    [InlineData("boosts-speed-bonus")]
    [InlineData("workers-after-the-turn")]
    [InlineData("workers-kind-head")]
    [InlineData("hero-party")]
    [InlineData("workers-at-the-rock")]
    public void TheRateReadsNoneOnlyWhileTheRockStands(string screen)
    {
        using var game = Gallery.Stage(screen);
        var moves = game.Get<RockMoveManager>();
        for (var second = 0; second < 4; second++)
        {
            var before = moves.GetTotalCompletedMeters();
            game.Wait(1);
            var moved = moves.GetTotalCompletedMeters() - before;
            var rate = game.Text("road.speed");
            Assert.False(moved > 0.001f && rate is "0m/h", $"the rock moved {moved * 1000:0} mm in a second while the rate read {rate}");
        }
    }

    [Fact]
    public void TheRockTurnsOnceAndACrashInTheShowReloadsPastTheCorner()
    {
        using var game = new GameDriver(saves => saves.Meters(799.9f).MapsDropped().AllHeroes(level: 3));
        game.GoTo("rock");
        game.Until(() => game.Get<RockMoveManager>().isTurnIndexChanging);
        game.Get<RockMoveManager>().AddRatioToRock(0.1f);
        game.Wait(1.5);
        Assert.True(game.Player.hardStop);

        game.KillAndRestart();
        Assert.Equal((800, 90), (game.Get<RockMoveManager>().GetTotalCompletedMeters(), game.Get<Rock>().Node.Yaw.Rounded()));
        Assert.Empty(game.Events("rock_turned"));
    }

    [Fact]
    public void AfterTheTurnThePlayerPushesOnAlongTheSecondLeg()
    {
        using var game = new GameDriver(saves => saves.Meters(799.9f).MapsDropped());
        game.GoTo("rock");
        game.Until(() => game.Player.hardStop);
        game.Until(() => !game.Player.hardStop, 8);
        game.GoTo("rock");
        game.Until(() => game.Get<RockMoveManager>().GetTotalCompletedMeters() > 800.2f);
        Assert.Single(game.Events("rock_turned"));
    }

    // The rails are set again every step that the rock moves, on both legs, so that doing so must build nothing.
    [Fact]
    public void SettingTheRailsAsTheRockMovesBuildsNothing()
    {
        using var game = new GameDriver(saves => saves.Meters(130).MapsDropped());
        var road = game.Get<RockMoveManager>().Road;
        (road.islandDoor1.Left, road.islandDoor2.Left) = (0.5f, 1.5f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 0; step < 100; step++)
            (road.islandDoor1.Left, road.islandDoor2.Left) = (1 - step / 100f, 2 - step / 100f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // Late in the first leg, with its rails shortened, each rail of one leg meets the rail on the same side of the other at the
    // corner, neither running on past it.
    [Fact]
    public void TheRailsOfTheTwoLegsMeetAtTheCornerWithoutCrossing()
    {
        using var game = new GameDriver(saves => saves.Meters(520).MapsDropped());
        var road = game.Get<RockMoveManager>().Road;
        var corner = WorldMap.RoadCorner;
        var first = Rails(road.islandDoor1, point => point.Z - corner.Z);
        var second = Rails(road.islandDoor2, point => point.X - corner.X);
        foreach (var side in new[] { -1, 1 })
        {
            var (along, up) = (first[side], second[side]);
            Assert.True(along.Min.X <= up.Max.X && up.Min.X <= along.Max.X && along.Min.Y <= up.Max.Y && up.Min.Y <= along.Max.Y,
                $"rails on side {side} do not meet: {along} and {up}");
            Assert.True(along.Min.X >= up.Min.X - 0.01f && up.Min.Y >= along.Min.Y - 0.01f, $"rails on side {side} cross: {along} and {up}");
        }

        static Dictionary<int, (Vector2 Min, Vector2 Max)> Rails(RoadRails rails, Func<Vector3, float> across) =>
            rails.Rails.SelectMany(rail => rail.Mesh.Data.Vertices.Select(vertex => rail.ToWorld(vertex.Position)))
                .GroupBy(point => MathF.Sign(across(point)))
                .ToDictionary(side => side.Key, side => (new Vector2(side.Min(point => point.X), side.Min(point => point.Z)),
                    new Vector2(side.Max(point => point.X), side.Max(point => point.Z))));
    }

    /// <summary>
    /// Once the first leg's rails end short of the rock near the corner, nothing of the second leg's rails lies on the ground of the
    /// stretch that turns the corner: alone there, a rail ran across the paving and stopped in the middle of the road, and on the
    /// corner's dark ground the rails of the stretch beyond it read as run on past where that stretch ends.
    /// </summary>
    [Theory]
    [InlineData(720)]
    [InlineData(780)]
    public void NoRailOfTheLegAheadRunsAloneIntoTheCorner(float meters)
    {
        using var game = new GameDriver(saves => saves.Meters(meters).MapsDropped());
        var road = game.Get<RockMoveManager>().Road;
        var seam = RoadContent.SpotAt(RoadRules.StartMeters.First(start => start > RoadContent.LegMeters)).Position.Z;
        var shown = road.islandDoor2.Children.OfType<Model>().Where(model => model.IsShown && model.LocalScale.LengthSquared() > 0.01f);
        foreach (var model in shown)
        {
            var nearest = model.Mesh.Data.Vertices.Min(vertex => model.ToWorld(vertex.Position).Z);
            Assert.True(nearest >= seam, $"a rail or post of the second leg reaches {seam - nearest:0.00} m onto the corner's stretch");
        }
    }

    /// <summary>
    /// The light that the player drops into after a prestige is see-through, and opens over the yard's south edge: nothing of the
    /// road stands up out of the ground under it, where its stones were drawn through the glow.
    /// </summary>
    [Fact]
    public void NothingOfTheRoadStandsUnderTheLandingLight()
    {
        const float LightReach = 2.8f;
        using var game = new GameDriver(saves => saves.Meters(10));
        var road = game.Get<RockMoveManager>().Road;
        var under = road.Children.OfType<Model>().SelectMany(model => model.Mesh.Data.Vertices.Select(vertex => model.ToWorld(vertex.Position)))
            .Where(point => point.Y > 0.12f && Vector2.Distance(point.XZ(), WorldMap.PrestigeLanding.XZ()) < LightReach).ToList();
        Assert.True(under.Count == 0, $"{under.Count} corners of the road stand up under the light, the nearest "
            + $"{under.Select(point => Vector2.Distance(point.XZ(), WorldMap.PrestigeLanding.XZ())).DefaultIfEmpty().Min():0.00} m from its middle");
    }

    /// <summary>
    /// No milestone stands in a footpath where it comes down to the road: there its post stood in the walk, and its flag lay over
    /// what stands beside the path, as the chest dug up there.
    /// </summary>
    [Fact]
    public void NoMilestoneStandsInAFootpath()
    {
        using var game = new GameDriver(saves => saves.Meters(10));
        var road = game.Get<RockMoveManager>().Road;
        var paths = game.Scene.Physics.Paths;
        var inTheWalk = road.Children.OfType<Model>().Where(model => model.Mesh == RoadArt.Milestone)
            .Where(post => new[] { Vector2.Zero, Vector2.UnitX * 0.4f, -Vector2.UnitX * 0.4f, Vector2.UnitY * 0.4f, -Vector2.UnitY * 0.4f }
                .Any(offset => paths.IsOnAStreet(post.Position.XZ() + offset)))
            .Select(post => $"({post.Position.X:0.0}, {post.Position.Z:0.0})").ToList();
        Assert.True(inTheWalk.Count == 0, $"milestones in a footpath at {string.Join(", ", inTheWalk)}");
    }

    /// <summary>
    /// The metres on the road's bar are never drawn over the rock's marker, nor past the bar's ends, wherever the rock stands: with
    /// their two decimals they are longest a little either side of the middle, where the marker leaves the least room beside it.
    /// </summary>
    [Fact]
    public void TheRoadBarsMetresKeepClearOfItsMarker()
    {
        using var game = new GameDriver(saves => saves.Meters(10));
        var view = game.Get<RoadIndicator>().View;
        var metres = view.Descendants().OfType<Label>().Single(label => label.Name == "road.meters");
        var marker = view.Descendants().OfType<Image>().Single(icon => icon.Sprite == Icons.Boulder);
        var faults = new List<string>();
        for (var step = 0; step <= 160; step++)
        {
            var at = step * 10 - (step > 0 ? 0.04f : 0);
            view.ShowProgress(at / 1600, $"{at:0.##}m / 1600m");
            game.Engine.Screen.PrepareToPaint();
            var (text, icon, bar) = (metres.ScreenTextRect, marker.ScreenRect, metres.ParentWidget!.ScreenRect);
            if (text.Overlaps(icon) || !bar.Contains(text))
                faults.Add($"{metres.Text}: the text from {text.Min.X:0} to {text.Max.X:0}, the marker from {icon.Min.X:0} to {icon.Max.X:0}, the bar from {bar.Min.X:0} to {bar.Max.X:0}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // A rail is a made thing along the road: it stands on posts along all of its length, one where it ends by the rock, so
    // that no stretch of it reads as a bare line laid across the lawn.
    [Theory]
    [InlineData(130)]
    [InlineData(720)]
    [InlineData(920)]
    public void EveryRailStandsOnPostsAlongItsWholeLength(float meters)
    {
        const float MostBetweenPosts = 4;
        using var game = new GameDriver(saves => saves.Meters(meters).MapsDropped());
        var road = game.Get<RockMoveManager>().Road;
        foreach (var rails in new[] { road.islandDoor1, road.islandDoor2 })
        {
            var shownRails = rails.Rails.Where(rail => rail.IsShown && rail.LocalScale.X * rail.LocalScale.Z > 0.001f).ToList();
            var posts = rails.Children.OfType<Model>().Except(rails.Rails).Where(post => post.IsShown)
                .Select(post => post.ToWorld(Vector3.Zero)).ToList();
            foreach (var rail in shownRails)
            {
                var points = rail.Mesh.Data.Vertices.Select(vertex => rail.ToWorld(vertex.Position)).ToList();
                var (min, max) = (points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
                var alongX = max.X - min.X > max.Z - min.Z;
                Func<Vector3, float> along = alongX ? point => point.X : point => point.Z;
                Func<Vector3, float> across = alongX ? point => point.Z : point => point.X;
                var middle = across((min + max) / 2);
                var (from, to) = (along(min), along(max));
                var stops = posts.Where(post => MathF.Abs(across(post) - middle) < 0.3f && along(post) > from - 0.4f && along(post) < to + 0.4f)
                    .Select(along).Append(from).Append(to).Order().ToList();
                var widest = stops.Zip(stops.Skip(1), (a, b) => b - a).Max();
                Assert.True(widest <= MostBetweenPosts, $"at {meters} m a rail from {from:0.0} to {to:0.0} runs {widest:0.0} m without a post");
            }
        }
    }

    [Fact]
    public void TheRoadEndsAt1600WithoutAnotherTurn()
    {
        using var game = new GameDriver(saves => saves.Meters(1599).MapsDropped());
        game.Get<RockMoveManager>().AddRatioToRockFromHackPanel(0.5f);
        game.Wait(1);
        game.Restart();
        Assert.Equal(1600, game.Get<RockMoveManager>().GetTotalCompletedMeters());
    }

    [Theory]
    [InlineData(890, false, 900)]
    [InlineData(1151, true, 1200)]
    public void NoSpeedCarriesTheRockIntoAStretchThatIsShut(float start, bool platinumCrown, float stop)
    {
        var runes = Enumerable.Repeat(Seeds.Rune(GearRareness.Common), 7).Append(Seeds.Rune(GearRareness.Ancient));
        using var game = new GameDriver(saves => saves.Meters(start).MapsDropped().CursesLifted()
            .Crowns(platinumCrown ? 3 : 0).EquippedRunes(platinumCrown ? [.. runes] : []));
        var rock = game.Get<RockMoveManager>();
        rock.SetPushRatioPerSecond(0.2f);
        game.Wait(3);
        rock.AddRatioToRock(0.5f);
        Assert.Equal((stop, RoadDifficulty.Impossible, 0f), (rock.GetTotalCompletedMeters(), rock.currentRoadDifficulty,
            rock.constantPushRatioPerSecond));

        game.Restart();
        game.Wait(10);
        Assert.Equal(stop, game.Get<RockMoveManager>().GetTotalCompletedMeters());
    }

    [Fact]
    public void ASlowPushCountsInFullLateInALegAndAPrestigeIgnoresBlows()
    {
        using var game = new GameDriver(saves => saves.Meters(780).With(RockMoveManager.mapSpawnBoolsSaveKey, new[] { true }));
        var rock = game.Get<RockMoveManager>();
        var before = rock.completeRatio;
        rock.SetPushRatioPerSecond(1e-6f);
        game.Wait(3);
        Assert.Equal(3e-6, rock.completeRatio - before, 1e-7);
        Assert.Equal(21, game.Get<MapSpawnManager>().activeMapCollectObjects.Count);

        rock.ResetRock();
        rock.AddRatioToRock(0.1f);
        Assert.Equal(0, rock.completeRatio);
    }

    [Fact]
    public void ACurseHoldsTheRockUntilItsQuestIsClaimed()
    {
        using var game = new GameDriver(saves => saves.BeforeCurse(0).Hero(MinionType.Cannon).Balance(CurrencyType.PrestigePoint, 6));
        game.GoTo("rock");
        game.TapWhenReady("curseShow.continue");
        game.GoTo("rock");
        game.Wait(3);
        Assert.Equal((160, "0/1"), (game.Get<RockMoveManager>().GetTotalCompletedMeters(), game.Text("curse.bar")));
        Assert.False(game.CanTap("curse.claim"));

        foreach (var button in new[] { "hud.heroes", "heroes.levelUp", "heroes.close", "curse.claim", "curseShow.continue" })
            game.TapWhenReady(button);
        game.Restart();
        game.GoTo("rock");
        game.Until(() => game.Get<RockMoveManager>().GetTotalCompletedMeters() > 160.1f);
        Assert.Equal("Grass0", Assert.Single(game.Events("curse_shown"))["curse_type"]);
        Assert.Single(game.Events("curse_removed"));
    }

    // It takes the curse and the iceberg from the tables, with a few blows left to strike, so that a retuned price or health
    // changes how long it plays, not what it proves.
    [Fact]
    public void ASensiblePlayerBreaksTheIcebergThatACurseAsksFor()
    {
        var index = CurseContent.Curses.ToList().FindIndex(curse => curse.questProperty.questType == QuestType.IcebergIndex);
        var (curse, lifted) = (CurseContent.Curses[index], $"curse at {CurseContent.Curses[index].curseMeter} m lifted");
        var iceberg = (int)curse.questProperty.Need - 1;
        using var game = new GameDriver(saves => saves.BeforeCurse(index)
            .Iceberg(iceberg, damage: IcebergContent.HealthOf(iceberg) - 400).Prestiges(1, hoursAgo: 0));
        var player = new SensiblePlayer(game, TextWriter.Null);
        player.Play(TimeSpan.FromMinutes(10), until: () => player.Timeline.Firsts.ContainsKey(lifted));
        Assert.Contains(lifted, player.Timeline.Firsts.Keys);
    }

    public static TheoryData<int> Curses => [.. Enumerable.Range(0, CurseContent.Curses.Count)];

    [Theory]
    [MemberData(nameof(Curses))]
    public void ARockPulledBackToACurseIsStillHeldAfterARestart(int index)
    {
        using var game = new GameDriver(saves => saves.BeforeCurse(index));
        game.Get<RockMoveManager>().AddRatioToRockFromHackPanel(0.01f);
        game.TapWhenReady("curseShow.continue");
        game.Restart();
        game.Wait(1);
        Assert.True(game.Get<RockCurseManager>().isAnyCurseEnabled);
        Assert.Equal(CurseContent.Curses[index].curseMeter, game.Get<RockMoveManager>().GetTotalCompletedMeters(), 0.001f);
    }

    /// <summary>
    /// The card over a held rock reads as one statement: a number in its line is the count's need, or a caption says what the count is
    /// of. "Reach Iceberg 4" over a bare "1/3" read as two counts that disagree.
    /// </summary>
    [Theory]
    [MemberData(nameof(Curses))]
    public void AHeldCursesCardCountsWhatItsLineNames(int index)
    {
        using var game = new GameDriver(saves => saves.BeforeCurse(index));
        game.Get<RockMoveManager>().AddRatioToRockFromHackPanel(0.01f);
        game.TapWhenReady("curseShow.continue");
        game.TryGoTo("rock");
        game.Wait(1);
        var line = game.Text("curse.quest") ?? "";
        var need = (game.Text("curse.bar") ?? "").Split('/')[^1];
        var named = System.Text.RegularExpressions.Regex.Matches(line, @"\d+").Select(number => number.Value).LastOrDefault();
        Assert.True(line != "" && (named is null || named == need || game.Text("curse.counts") is { Length: > 0 }),
            $"'{line}' over '{game.Text("curse.bar")}' with nothing to say what is counted");
    }

    /// <summary>
    /// A curse whose quest is of the ice island, held on another road, says on its card why the ice lifts it: the burning curse on
    /// the lava road asked to reach an iceberg, and read as a card meant for another road.
    /// </summary>
    [Fact]
    public void ACurseThatAsksForIceSaysWhyOnItsCard()
    {
        var index = CurseContent.Curses.ToList().FindIndex(curse => curse is
            { questProperty.questType: QuestType.IcebergIndex, rockRoadType: not RockRoadType.Ice });
        using var game = new GameDriver(saves => saves.BeforeCurse(index));
        game.Get<RockMoveManager>().AddRatioToRockFromHackPanel(0.01f);
        game.TapWhenReady("curseShow.continue");
        game.TryGoTo("rock");
        game.Wait(1);
        var card = string.Join(" / ", new[] { "curse.cure", "curse.quest", "curse.counts" }.Select(name => game.Text(name) ?? ""));
        Assert.True(card.Contains("ice", StringComparison.OrdinalIgnoreCase)
            && new[] { "fire", "burn", "lava", "flame" }.Any(word => card.Contains(word, StringComparison.OrdinalIgnoreCase)),
            $"the card of the curse at {CurseContent.Curses[index].curseMeter} m reads '{card}'");
    }

    [Fact]
    public void NoCurseCanStrandThePlayer() => Assert.All(CurseContent.Curses, curse =>
    {
        Assert.InRange(curse.curseMeter, 31, 1199);
        Assert.NotInRange(curse.curseMeter, 780, 820);
        Assert.True(curse.questProperty.Need > 0);
        Assert.True(curse.questProperty switch
        {
            { questType: QuestType.IslandLevelUp } => true,
            { questType: QuestType.IcebergIndex } quest =>
                curse.curseMeter > Bridge.meterNeed && quest.Need < IcebergContent.icebergRewardProperties.Count,
            { questType: QuestType.HeroLevelUp } quest => HeroContent.Of(quest.minionTypeToLevel).Road <= curse.rockRoadType,
            _ => false,
        });
    });
}

public class RockPathTests
{
    /// <summary>
    /// Wherever the rock stands on the road, no pad's plate nor its price is drawn behind it as the player sees it from behind the
    /// ball: the camera looks down from the south, so the ball's top is drawn over the ground north of the road, and a pad there lies
    /// buried in the rock as it rolls past.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void NoPadLiesInTheRocksPath(int leg)
    {
        using var game = new GameDriver(saves =>
        {
            // Past every show that the road's progress brings, which takes the view away from the rock.
            saves.Quest(6).CursesLifted().AllHeroes(level: 3).OpenBridge().Meters(leg * RoadContent.LegMeters).MapsDropped();
            foreach (var unlock in MeterUnlockContent.All)
                saves.With(unlock.unlockSaveKey, true);
        });
        var (moves, rock) = (game.Get<RockMoveManager>(), game.Get<Rock>().View.ballMesh);
        var screen = game.Engine.Screen;
        var faults = new List<string>();
        for (var meters = 0f; meters < RoadContent.LegMeters; meters += 5)
        {
            moves.SetRatioFromHackPanel(meters / RoadContent.LegMeters);
            var (at, yaw) = RoadContent.SpotAt(leg * RoadContent.LegMeters + meters);
            game.Player.Node.Position = at + Geometry.Heading(yaw + 90) * (RockView.BallRadius + 1.2f);
            game.Scene.Cameras.Cut();
            game.Wait(0.1);
            screen.PrepareToPaint();
            if (!new Rect(default, screen.Size).Contains(screen.FromWorld(rock.ToWorld(Vector3.Zero))))
            {
                faults.Add($"at {leg * RoadContent.LegMeters + meters} m the rock is out of sight");
                continue;
            }
            var ball = Hull([.. rock.Mesh.Data.Vertices.Select(vertex => screen.FromWorld(rock.ToWorld(vertex.Position)))]);
            foreach (var pad in game.Scene.Root.Descendants().OfType<PadView>().Where(pad => pad.IsShown && pad.PlateAlpha > 0
                && pad.Children.OfType<Model>().Any(model => model.Mesh == PadArt.Plate && model.IsShown)))
            {
                var plate = Enumerable.Range(0, 16).Select(step => step * MathF.Tau / 16).SelectMany(angle => new[] { 0.5f, 1 }
                    .Select(reach => screen.FromWorld(pad.Position + PadArt.Radius * reach * new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)))));
                var price = game.Widgets.OfType<Label>().SingleOrDefault(label => label.Name == pad.Name + ".price" && label.Text != "")
                    ?.ParentWidget!.ScreenRect;
                var sign = price is { } box ? new[] { box.Min, box.Max, new(box.Min.X, box.Max.Y), new(box.Max.X, box.Min.Y), box.Centre }
                    : [];
                var (underPlate, underPrice) = (plate.Count(point => IsInside(ball, point)), sign.Count(point => IsInside(ball, point)));
                if (underPlate + underPrice > 0)
                    faults.Add($"at {leg * RoadContent.LegMeters + meters} m, {underPlate} of 32 points of {pad.Name}'s plate and {underPrice} of its price lie behind the rock");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    /// <summary>How wide, across its narrowest, a flat piece of a mark lying face up may be: wider, it reads as a tile laid on the road.</summary>
    const float WidestFlatMark = 0.5f;

    /// <summary>
    /// The marks strewn over a stretch's ground are lines, specks or raised chips that catch the light: a flat piece as wide as a
    /// hand's span each way, of the accent's one colour, reads from above as a square left where something was to go.
    /// </summary>
    [Fact]
    public void NoStretchStrewsFlatTilesOverItsRoad()
    {
        var faults = new List<string>();
        foreach (var stretch in RoadContent.Stretches)
        {
            var data = MeshKit.Build(kit => stretch.Mark(kit, stretch.Accent), Surface.Ground).Data;
            // Triangles that face up, joined where they share a corner.
            var up = Enumerable.Range(0, data.Indices.Length / 3)
                .Select(t => data.Indices.Skip(3 * t).Take(3).Select(i => data.Vertices[i].Position).ToArray())
                .Where(corners => Vector3.Normalize(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0])).Y > 0.95f).ToList();
            var piece = Enumerable.Range(0, up.Count).ToArray();
            int Root(int t) => piece[t] == t ? t : piece[t] = Root(piece[t]);
            for (var a = 0; a < up.Count; a++)
            {
                for (var b = a + 1; b < up.Count; b++)
                {
                    if (up[a].Any(p => up[b].Any(q => Vector3.Distance(p, q) < 1e-3f)))
                        piece[Root(a)] = Root(b);
                }
            }
            foreach (var flat in Enumerable.Range(0, up.Count).GroupBy(Root))
            {
                var corners = flat.SelectMany(t => up[t]).Select(p => p.XZ()).ToList();
                var narrowest = Enumerable.Range(0, 18).Select(step => Geometry.Heading(10 * step).XZ())
                    .Min(across => corners.Max(p => Vector2.Dot(p, across)) - corners.Min(p => Vector2.Dot(p, across)));
                if (narrowest > WidestFlatMark)
                    faults.Add($"{stretch.rockRoadType}: a flat mark {narrowest:0.00} m across at its narrowest");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Where one stretch's ground gives way to the next, something laid lies across the whole road over the join, reaching into
    /// both stretches: two grounds butted together in a straight line read as two tiles, not as a road that was built. It lies
    /// flush with the ground, to be walked over: a band standing a hand proud of the road read as a low wall between the stretches
    /// that the crews pulled through.
    /// </summary>
    [Fact]
    public void EveryChangeOfGroundIsLaidAcrossTheRoad()
    {
        using var game = new GameDriver(saves => saves.Meters(10));
        var road = game.Get<RockMoveManager>().Road;
        var laid = road.Children.OfType<Model>().Select(model =>
        {
            var points = model.Mesh.Data.Vertices.Select(vertex => model.ToWorld(vertex.Position)).ToList();
            return (Min: points.Aggregate(Vector3.Min), Max: points.Aggregate(Vector3.Max));
        }).ToList();
        var faults = new List<string>();
        foreach (var meters in RoadRules.StartMeters.Skip(1).SkipLast(1))
        {
            var (at, yaw) = RoadContent.SpotAt(meters);
            // The first leg runs along x, the second along z.
            Func<Vector3, float> along = yaw == 0 ? point => point.X : point => point.Z;
            Func<Vector3, float> across = yaw == 0 ? point => point.Z : point => point.X;
            var half = WorldMap.RoadWidth / 2 - 0.3f;
            // Laid over the join, not a stretch's own paving, whose marks may reach a little past its end.
            var bands = laid.Where(box => along(box.Min) < along(at) - 0.2f && along(box.Max) > along(at) + 0.2f
                && along(box.Max) - along(box.Min) < WorldMap.RoadWidth / 2
                && across(box.Min) < across(at) - half && across(box.Max) > across(at) + half && box.Max.Y - box.Min.Y < 0.3f).ToList();
            if (bands.Count == 0)
                faults.Add($"{RoadRules.TypeAt(meters - 1)} meets {RoadRules.TypeAt(meters)} at {meters} m with nothing laid across the join");
            else if (bands.Min(box => box.Max.Y - box.Min.Y) is var rise and > Flush)
                faults.Add($"what is laid across the join at {meters} m stands {rise:0.000} m high, not flush with the road");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>How high a band laid in the road may stand over its own lowest point and still read as set flush in the ground.</summary>
    const float Flush = 0.025f;

    /// <summary>A worker's height: what stands taller than this on the road is seen to stand in it, not to lie on it.</summary>
    const float StandsTall = 1.5f;

    /// <summary>
    /// The road's surface, every stretch of both legs and the corner between them, is the rock's: no piece of the islands' scenery
    /// stands on it, and what each stretch strews over its ground, which the ball rolls over and walkers pass through, lies lower
    /// than a worker stands. A cluster of basalt columns as tall as a man, strewn on the obsidian, read as columns left standing in
    /// the road, or a broken statue.
    /// </summary>
    [Fact]
    public void NoSceneryStandsOnTheRoad()
    {
        using var game = new GameDriver(saves => saves.Quest(6).AllHeroes(level: 3).OpenBridge());
        var scenery = game.Scene.Root.Descendants().Single(node => node.Name == "landscape").Descendants().OfType<Model>()
            .Where(model => model.IsShown && model.Mesh.Data.Vertices.Length > 0).ToList();
        var faults = new List<string>();
        foreach (var model in scenery)
        {
            var points = model.Mesh.Data.Vertices.Select(vertex => model.ToWorld(vertex.Position)).ToList();
            // The islands' ground and the sea lie under the road; only what stands up off them counts.
            if (points.Max(point => point.Y) - points.Min(point => point.Y) > 5 || points.Max(point => point.Y) < 0.2f)
                continue;

            var onTheRoad = points.Count(point => OnTheRoad(point.XZ()));
            if (onTheRoad > points.Count / 10)
                faults.Add($"'{model.Name}' at ({model.Position.X:0.0}, {model.Position.Z:0.0}): {onTheRoad} of {points.Count} of its "
                    + "points over the road");
        }
        foreach (var stretch in RoadContent.Stretches)
        {
            foreach (var piece in stretch.Decorations.Select(piece => piece.Data.Vertices.Max(vertex => vertex.Position.Y) * RoadView.MostStrewnScale)
                .Where(height => height > StandsTall))
                faults.Add($"{stretch.rockRoadType} strews a piece that stands {piece:0.00} m tall");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));

        static bool OnTheRoad(Vector2 point) => new[] { (WorldMap.RoadStart, WorldMap.RoadCorner), (WorldMap.RoadCorner, WorldMap.RoadEnd) }
            .Any(leg => Vector2.Distance(Geometry.NearestOnSegment(point, leg.Item1.XZ(), leg.Item2.XZ()), point) < WorldMap.RoadWidth / 2 - 0.2f);
    }

    /// <summary>The outline round points on the screen, its corners in turn.</summary>
    static List<Vector2> Hull(List<Vector2> points)
    {
        points.Sort((a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new List<Vector2>();
        foreach (var pass in new[] { points, Enumerable.Reverse(points).ToList() })
        {
            var start = hull.Count;
            foreach (var point in pass)
            {
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], point) <= 0)
                    hull.RemoveAt(hull.Count - 1);
                hull.Add(point);
            }
            hull.RemoveAt(hull.Count - 1);
        }
        return hull;
    }

    static bool IsInside(List<Vector2> hull, Vector2 point) =>
        hull.Select((corner, i) => Cross(corner, hull[(i + 1) % hull.Count], point)).All(turn => turn > 0);

    static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}
