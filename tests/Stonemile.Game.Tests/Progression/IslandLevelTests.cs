/*
 * Checks what the island's level, its quests and the road's metres unlock, and how each unlock is
 * shown to the player. Each test starts a GameDriver from its own save, so no state passes between
 * tests. Reveals are followed through Player.hardStop, which goes up while one plays and down when
 * it ends. Several tests restart the game to prove that an unlock was stored, and that its reveal
 * does not play twice.
 */
namespace Stonemile.Game.Tests;

public class IslandLevelTests
{
    [Fact]
    public void ALevelIsPaidForAndItsRewardIsShownOnce()
    {
        // The saved level counts from zero: 39 is shown as 40, so one upgrade leads to the 41 in
        // the title below.
        using var game = new GameDriver(saves => saves.IslandLevel(39).Balance(CurrencyType.Wood, 600).Balance(CurrencyType.Fish, 300));
        Assert.False(game.HasPlace("station.Stone"));
        game.GoTo("islandLevel");
        game.Tap("islandLevel.upgrade");
        game.TapWhenReady("islandReward.continue");
        game.Until(() => !game.Player.hardStop, 3);
        Assert.Equal("Island Level 41", game.Text("islandLevel.title"));
        Assert.Equal("60<sprite=5>", game.Text("islandLevel.price2"));
        Assert.False(game.CanTap("islandLevel.upgrade"));

        game.Restart();
        // Leaves time for a reward that was not stored as shown to come up again.
        game.Wait(3);
        Assert.False(game.IsShown("islandReward"));
        // 600 - 350 = 250 wood and 300 - 200 = 100 fish are gone, so the price was taken once and
        // the restart took nothing more.
        Assert.Equal((350, 200), (game.Balance(CurrencyType.Wood), game.Balance(CurrencyType.Fish)));
        Assert.True(game.HasPlace("station.Stone"));
        Assert.Equal(9, game.Places.Count(place => place.Name.StartsWith("stall.")));
        Assert.Equal(2, game.Places.Count(place => place.Name.StartsWith("farm.")));
        Assert.Equal(10, game.Get<IslandLevelManager>().allWorkerPowerBonus);
    }

    [Theory]
    [InlineData(-3.3f)]
    [InlineData(-6f)]
    public void TheIslandsLevelStandsUnderThePadsIcon(float north)
    {
        using var game = new GameDriver(saves => saves.IslandLevel(3));
        game.GoTo("islandLevel");
        game.TryWalkTo(() => WorldMap.IslandLevelZone + new Vector3(0, 0, north));
        game.Wait(2);
        var level = game.Widgets.OfType<Label>().Single(label => label.Name == "islandLevel.sign");
        Assert.Equal("Level 4", level.Text);
        // Single also demands that no second island icon is visible; the faded ones are left out
        // by their alpha.
        var icon = game.Widgets.OfType<Image>().Single(image => image.Sprite == Icons.Island && image.Alpha > 0).ScreenRect;
        var sign = level.ScreenRect;
        // Apart from the pad, over the hall's roof, the level read as nobody's: it stands straight under the pad's icon.
        Assert.True(sign.Min.X < icon.Centre.X && icon.Centre.X < sign.Max.X, $"the level at {sign} beside the pad's icon at {icon}");
        // Screen Y grows downwards, so this is the gap from the icon's lower edge to the sign's
        // upper one: an icon ending at 200 and a sign starting at 205 give 5. A negative value is
        // a slight overlap.
        Assert.InRange(sign.Min.Y - icon.Max.Y, -12, 12);
    }

    /// <summary>
    /// Once the pyramid stands, nothing of its building site rises out of its tiers: the shear legs that held a block over the first
    /// course stood through the built pyramid's side, a thin stick beside Atlas's cage. Before it stands, the site shows its works.
    /// </summary>
    [Theory]
    [InlineData(30, true)]
    [InlineData(1, false)]
    public void TheBuildingSiteGoesOnceThePyramidStands(int level, bool stands)
    {
        using var game = new GameDriver(saves => saves.IslandLevel(level));
        var pyramid = game.Scene.Root.Descendants().OfType<PyramidView>().Single();
        Assert.Equal(stands, pyramid.IsShown);
        // XZ() puts the world's Z into the Y of a two-part vector, which is why middle.Y is
        // compared with at.Z below.
        var (middle, half) = (PyramidView.Site.XZ(), LandmarkArt.PyramidBase / 2);
        // Looks at single vertices in world space, so a piece counts as soon as one corner of it
        // stands inside the base and above the first tier. The pyramid's own models are left out.
        var risen = game.Scene.Root.Children.Single(node => node.Name == "landscape").Descendants().OfType<Model>()
            .Where(model => model.IsShown && model.GetInParents<PyramidView>() is null)
            .Where(model => model.Mesh.Data.Vertices.Select(vertex => model.ToWorld(vertex.Position)).Any(at =>
                MathF.Abs(at.X - middle.X) < half && MathF.Abs(at.Z - middle.Y) < half && at.Y > LandmarkArt.TierHeight))
            .ToList();
        // The unbuilt case proves that the search finds pieces at all; without it an empty result
        // would pass for any reason.
        Assert.True(stands ? risen.Count == 0 : risen.Count > 0,
            $"{risen.Count} pieces of the building site rise over the pyramid's lowest tier while it {(stands ? "stands" : "is still to be built")}");
    }

    [Fact]
    public void TheEighthKeyFreesAtlasAndPointsToTheTeleporter()
    {
        using var game = new GameDriver(new RunOptions
        {
            Save = saves => saves.IslandLevel(QuestContent.mainQuests[QuestContent.KeysPerSet - 1].islandLevelRequire).MainQuest(6)
                .Workers(WorkerType.Archer, 0, 0, 0).Unseen<RaidIslandBeforeEnterOnboarding>(),
            RemoteConfig = """{ "atlas_quest_gear_need": 0 }""",
        });
        game.TapWhenReady("mainQuest.claim");
        game.Wait(5);
        // The first claim moves the index from 6 to 7, which is the seventh key and must not free
        // him yet; the second claim moves it to 8.
        Assert.False(game.Get<MinionsManager>().IsHeroUnlocked(MinionType.Pusher));

        game.Tap("mainQuest.claim");
        game.TapWhenReady("guide.next");
        Assert.False(game.Player.hardStop);
        Assert.False(game.IsShown("mainQuest"), "The next quest waits for a higher island level.");

        game.Restart();
        // Asked after a restart, so the unlock has to come from the save.
        Assert.True(game.Get<MinionsManager>().IsHeroUnlocked(MinionType.Pusher));
        Assert.Equal(8, game.Get<QuestManager>().mainQuestIndex);
    }

    [Fact]
    public void UnlocksThatFallDueTogetherAreRevealedInTurnAndOutlastTheMetres()
    {
        using var game = new GameDriver(saves => saves.Meters(490).GuidesUnseen());
        // The order of the words is the order of the reveals, and the second may only come once
        // the first is tapped away.
        foreach (var word in new[] { "teleporter", "Orion" })
        {
            game.Until(() => game.CanTap("meterReveal.continue"));
            Assert.Contains(word, game.Text("meterReveal.text"));
            game.Tap("meterReveal.continue");
        }

        // Puts the rock back before the restart, so the unlocks below can only hold if they were
        // stored and not worked out again from the metres.
        game.Get<RockMoveManager>().ResetRock();
        game.Restart();
        Assert.True(game.HasPlace("teleporter.MainIsland"));
        Assert.True(game.Get<Bridge>().IsUnlocked());
        Assert.True(game.Get<MinionsManager>().IsHeroUnlocked(MinionType.Cannon));
        Assert.Single(game.Events("hero_unlock"));
    }

    [Fact]
    public void APadWithAMetreConditionTakesNothingUntilItHasBeenShown()
    {
        using var game = new GameDriver(new RunOptions
        {
            Save = saves => saves.Meters(14).Balance(CurrencyType.Gold, 200),
            RemoteConfig = """{ "worker_unlock_meter_condition": true }""",
        });
        game.GoTo("pad.Cannon");
        game.Wait(3);
        // 14 metres are one short of the 15 on the pad, so three seconds of standing on it must
        // leave the 200 gold whole.
        Assert.Equal(("15m", 200), (game.Text("pad.Cannon.condition"), game.Balance(CurrencyType.Gold)));

        // The argument is a share of a leg, so this adds 2 metres: 14 becomes 16, past the
        // condition.
        game.Get<RockMoveManager>().AddRatioToRockFromHackPanel(2 / RoadContent.LegMeters);
        // The stop must be seen to begin before its end is awaited, as the next line alone would
        // pass at once, before the reveal.
        game.Until(() => game.Player.hardStop, 3);
        game.Until(() => !game.Player.hardStop, 5);
        Assert.Null(game.Text("pad.Cannon.condition"));
        Assert.True(game.Saves.Load(PanelOpener.UnlockSaveKeyOf(WorkerType.Cannon), false));
    }

    [Fact]
    public void AnIcebergOpensItsPadsOneAfterTheOther()
    {
        using var game = new GameDriver(saves => saves.Iceberg(2)
            .With(PanelOpener.IcebergConditionKeyOf(WorkerType.IceGroupWizard), false)
            .With(PanelOpener.IcebergConditionKeyOf(WorkerType.IceCannon), false));
        int Waiting() => game.Scene.FindAll<PanelOpener>().Count(pad => !pad.IsOnSale);
        game.Until(() => game.Player.hardStop, 3);
        Assert.Equal(3, Waiting());
        game.Wait(12);
        // One pad has opened and not two, and the player is free again while the others still
        // wait.
        Assert.Equal((2, false), (Waiting(), game.Player.hardStop));
    }

    [Theory]
    [InlineData(0, 400, 36, 0, 300)]
    [InlineData(20, 464, 41, 41, 900)]
    [InlineData(100, 720, 121, 121, 3000)]
    public void OffersGrowWithTheIsland(int level, int gold, int wood, int fish, int packWood)
    {
        // The gold offer grows by 3.2 a level in these rows: 400 + 20 × 3.2 = 464 and 400 + 100 ×
        // 3.2 = 720.
        using var game = new GameDriver(saves => saves.IslandLevel(level));
        var offers = game.Get<TotalPowerCalculator>();
        Assert.Equal(gold, offers.GetGoldOfferCount(), 1f);
        Assert.Equal((wood, fish, packWood), (offers.GetWoodOfferCount(), offers.GetFishOfferCount(), offers.GetStarterPackWoodCount()));
        // These two are the same at each level tested.
        Assert.Equal((90, 0), (offers.GetStarterPack2PrestigeCount(), offers.GetCurrencyOfferCount(CurrencyType.Gem)));
    }
}
