/*
 * Covers the raid island outside its fights: paying for camps, hiring and training soldiers,
 * experience, and the tickets that come back with time. Tests start from a prepared save, mostly
 * through OnIsland, which also puts the player on the raid island. They then act through buttons
 * or call the managers, and read the result from saved records, balances and label texts. Several
 * restart or kill the game midway, so that what they read must have come through the save.
 */
using static Stonemile.Game.Raid.RaidWorkerType;
using static Stonemile.Game.Tests.RaidFightTests;

namespace Stonemile.Game.Tests;

public class RaidCampTests
{
    /// <summary>
    /// The balances are chosen to be used up exactly: 100 of the 130 points pay for the camp, and
    /// hiring, experience, level and upgrade take all the rest. Any price charged twice or not at
    /// all shows in the zeros at the end.
    /// </summary>
    [Fact]
    public void ACampIsPaidOffAcrossAQuitAndItsSoldiersAreHiredLevelledAndUpgraded()
    {
        using var game = OnIsland(saves => saves.Balance(CurrencyType.PrestigePoint, 130).Balance(CurrencyType.Gold, 100)
            .Balance(CurrencyType.BossMark, 8).Balance(CurrencyType.Gem, 30));
        game.GoTo("camp.IceWizard");
        // A camp that still needs crowns shows that need and takes no points.
        Assert.Equal((true, 130), (game.IsShown("camp.IceWizard.crownNeed"), game.Balance(CurrencyType.PrestigePoint)));
        game.GoTo("camp.Sword");
        game.Restart();

        game.PutOn(WorkerIslandType.Raid);
        game.GoTo("camp.Sword");
        game.Wait(2);
        // Paying off the camp does not open the hiring panel by itself; the player has to come to
        // the camp again.
        Assert.Equal((30, false), (game.Balance(CurrencyType.PrestigePoint), game.IsShown("soldiers.hire")));
        game.GoTo("camp.Sword");
        Assert.False(game.CanTap("soldiers.levelUp") || game.CanTap("soldiers.upgrade1"));
        // The order matters: levelling up is off until there is a soldier and enough experience,
        // which the first two buttons provide.
        foreach (var button in new[] { "hire", "expGems", "levelUp", "upgrade0" })
            game.Tap("soldiers." + button);
        game.WatchAd("soldiers.expAd");
        Assert.Equal(("1/6", "Level 2", "Exp: 1800/1800", "Daily Limit: (2/3)"),
            (game.Text("soldiers.count"), game.Text("soldiers.level"), game.Text("soldiers.exp"), RichText.Plain(game.Text("soldiers.gemLimit")!)));

        game.Wait(1.1);
        game.KillAndRestart();
        var record = game.Get<RaidWorkerData>().GetSaveData(Sword);
        // Levels are stored from zero, so the record's 1 is the panel's "Level 2". Experience is
        // only bounded from below, since the soldier goes on training while the test waits.
        Assert.Equal((1, 1, 1, true),
            (game.Scene.FindAll<RaidSwordWorker>().Count(), record.level, record.upgradeLevels[0], record.exp >= 1800));
        Assert.All([CurrencyType.PrestigePoint, CurrencyType.Gold, CurrencyType.BossMark, CurrencyType.Gem], currency =>
            Assert.Equal(0, game.Balance(currency)));
    }

    [Fact]
    public void ALevelUpOffOnlyForWantOfGoldShowsItsPriceTooDearUntilTheGoldComes()
    {
        using var game = OnIsland(saves => saves.Soldiers(Sword, 4, level: 2, exp: 4500).Balance(CurrencyType.BossMark, 50));
        game.GoTo("camp.Sword");
        // Both buttons are looked up once and kept, so the later comparison also needs the open
        // panel to refresh these same labels. The hire label serves as the ordinary colour.
        var levelUp = game.Buttons.OfType<TextButton>().Single(button => button.Name == "soldiers.levelUp");
        var hire = game.Buttons.OfType<TextButton>().Single(button => button.Name == "soldiers.hire");
        Assert.Equal((false, true), (game.CanTap("soldiers.levelUp"), levelUp.Label.Tint != hire.Label.Tint));

        // Gold is added straight to the economy without reopening the panel; the short wait lets
        // the panel notice it.
        game.Get<EconomyManager>().ModifyCurrencyValue(CurrencyType.Gold, 1000);
        game.Wait(0.1);
        Assert.Equal((true, hire.Label.Tint), (game.CanTap("soldiers.levelUp"), levelUp.Label.Tint));
    }

    /// <summary>
    /// Each value is corrected on its own: the count falls to the squad's limit, the negative level
    /// and upgrade become 0, and the valid 40 experience and upgrade level 2 stay. The short
    /// upgrade list is filled up with zeros. The log holds three warnings, as many as there are
    /// values out of range.
    /// </summary>
    [Fact]
    public void ADamagedRosterRecordIsHeldToWhatTheCampCanUseWithAWarning()
    {
        using var game = OnIsland(saves => saves.Soldiers(Archer, 1).With(RaidWorkerSaveData.SaveKeyOf(Archer), new RaidWorkerSaveData
        {
            workerType = Archer, hiredWorkerCount = int.MaxValue, level = -3, exp = 40, upgradeLevels = [-1, 2],
        }));
        var record = game.Get<RaidWorkerData>().GetSaveData(Archer);
        Assert.Equal((RaidContent.SoldiersPerKind, 0, 40), (record.hiredWorkerCount, record.level, record.exp));
        Assert.Equal([0, 2, .. new int[RaidContent.UpgradesPerKind - 2]], record.upgradeLevels);
        Assert.Equal(3, game.LogText().Split('\n').Count(line => line.Contains("'ArcherRaidWorkerSaveData' is out of range")));
    }

    /// <summary>
    /// Every squad at its training for a minute, looked at oftener than a blow lasts: each soldier upright enough to read at every
    /// blow and cast, none drawn in the next one's body, and none with his feet on a roof before him.
    /// </summary>
    [Fact]
    public void EverySoldierAtTrainingStandsApartUprightAndOnTheGround()
    {
        using var game = Gallery.Stage("raid-training");
        // Each entry describes one fault, so a failure prints them all at once.
        var seen = CrowdCheck.TrainingAtEveryMoment(game, 60);
        Assert.True(seen.Count == 0, string.Join("\n", seen));
    }

    [Fact]
    public void ASwordsmansBladeLeavesATrailWhileItSwingsAndNoneOnTheWay()
    {
        using var game = OnIsland(saves => saves.Soldiers(Sword, 1, level: 9));
        var soldier = game.Scene.FindAll<RaidSwordWorker>().Single();
        var (atBlows, onTheWay, last) = (new List<bool>(), new List<bool>(), soldier.Node.Position);
        // The trail is sampled at the moment of the blow itself, from the animation's own event.
        soldier.animator.On(SoldierArt.AttackEvent, () => atBlows.Add(soldier.IsSwordTrailActive));
        game.Stepped += () =>
        {
            // A changed position since the last step is what counts as being on the way, so the
            // position must be stored after the comparison.
            if (soldier.Node.Position != last)
                onTheWay.Add(soldier.IsSwordTrailActive);
            last = soldier.Node.Position;
        };
        game.Wait(40);
        // Assert.All passes on an empty list, so both lists must first be shown to hold samples.
        Assert.NotEmpty(atBlows);
        Assert.NotEmpty(onTheWay);
        Assert.All(atBlows, Assert.True);
        Assert.All(onTheWay, Assert.False);
    }

    /// <summary>
    /// One archer of level 8 earns 10 experience a second, 20 with the drill master. Nine minutes
    /// closed, ten seconds measured and sixty waited come to 10:10, just past the end of the ten
    /// minutes.
    /// </summary>
    [Fact]
    public void TheDrillMasterDoublesTheExpForTenMinutesOfRealTime()
    {
        using var game = OnIsland(saves => saves.Soldiers(Archer, 1, level: 8));
        Assert.Equal(100, GainInTenSeconds());
        game.GoTo("drillMaster");
        game.WatchAd("drillMaster.hire");
        game.Restart(away: TimeSpan.FromMinutes(9));
        Assert.Equal(200, GainInTenSeconds());
        game.Wait(60);
        Assert.Equal(100, GainInTenSeconds());

        int GainInTenSeconds()
        {
            // The record is fetched at each call, since the game was restarted between the
            // measurements. Within a call the same object is read twice, so the gain must be
            // written into it.
            var record = game.Get<RaidWorkerData>().GetSaveData(Archer);
            var before = record.exp;
            game.Wait(10);
            return record.exp - before;
        }
    }

    /// <summary>
    /// Away time pays 60 experience a minute, a tenth of what the same archer earns in play.
    /// Sixteen minutes give 960; 1200 minutes give 57,600, which is the pay of 960 minutes, so
    /// credit stops at sixteen hours. Fifteen minutes are too short to count.
    /// </summary>
    [Theory]
    [InlineData(15, 0)]
    [InlineData(16, 960)]
    [InlineData(1200, 57_600)]
    public void TimeAwayIsCreditedOnceARun(int minutes, int exp)
    {
        using var game = new GameDriver(saves => saves.Soldiers(Archer, 1, level: 8).Away(TimeSpan.FromMinutes(minutes)));
        game.Get<RaidWorkerExpManager>().OpenOfflineEarningPanel();
        // The second opening must add nothing, or the archer would hold twice the expected
        // experience.
        game.Get<RaidWorkerExpManager>().OpenOfflineEarningPanel();
        Assert.Equal((exp, 0), (game.Get<RaidWorkerData>().GetSaveData(Archer).exp, game.Get<RaidWorkerData>().GetSaveData(Sword).exp));
        Assert.Equal(exp == 0 ? null : $"Archers' earned +{exp} Exp", game.Text("raidAway.Archer"));
    }

    /// <summary>
    /// Without the bundle a ticket takes 240 minutes. In the second row tickets come at 99.5 and
    /// 339.5 minutes, so at 350 there are two and 229.5 minutes remain, shown as 03:49. Refilling
    /// stops at three, but five held are kept. The bundle row fits 210 minutes a ticket and a
    /// higher limit: three by 519.5, the next at 729.5, so 02:09 remains at 600.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 600, false, 3, "")]
    [InlineData(0, 100, 350, false, 2, "03:49")]
    [InlineData(1, 100, 54, false, 1, "00:45")]
    [InlineData(5, 100, 600, false, 5, "")]
    [InlineData(0, 100, 600, true, 3, "02:09")]
    public void TicketsComeBackWhileTheGameIsClosed(int count, int minutesToNext, int minutesAway, bool hasBundle, int expected,
        string timer)
    {
        // Thirty seconds are taken off so that the timer stands in the middle of a minute, and the
        // moments spent loading do not change the minutes shown.
        using var game = new GameDriver(saves =>
            saves.PoseidonTickets(count, minutesToNext * 60 - 30).Away(TimeSpan.FromMinutes(minutesAway))
            .With(RaidBossTicketManager.BundleSaveKey(1), hasBundle));
        var tickets = game.Get<RaidBossTicketManager>();
        Assert.Equal((expected, 3), (tickets.GetTicketCount(1), tickets.GetTicketCount(2)));
        Assert.Matches(timer == "" ? "^$" : $"^Next Free Ticket in: {timer}:..$", tickets.GetRemainingTimeFormatted(1));
    }

    /// <summary>
    /// The 200 second countdown is half done at the prestige and must end within the next 100
    /// seconds, so a restarted one would time out. At 10 a second the archer gathers about 2000
    /// experience over the whole time; losing the first half would leave about 1000.
    /// </summary>
    [Fact]
    public void TheCountdownAndTheExpSurviveAPrestige()
    {
        using var game = new GameDriver(saves => saves.PoseidonTickets(0, 200).Soldiers(Archer, 1, level: 8).Meters(120).Quest(12));
        game.Wait(100);
        game.Prestige();
        game.Until(() => game.Get<RaidBossTicketManager>().GetTicketCount(1) == 1, timeout: 100);
        Assert.InRange(game.Get<RaidWorkerData>().GetSaveData(Archer).exp, 1850, 2050);
    }

    /// <summary>
    /// No bush, flowering bush or tree of the island's meadow is drawn over the ground where a soldier trains: his place round his
    /// squad's dummy, or his post on its arc, with his body's room round it. A soldier at his post inside a rose bush reads as lost in it.
    /// </summary>
    [Fact]
    public void EverySoldiersPostStandsClearOfTheMeadowsGrowth()
    {
        using var game = OnIsland(saves => { });
        var growth = game.Scene.Root.Descendants().OfType<Model>().Where(model => model.Name == "growth").ToList();
        // A soldier is crowded when the flat distance from his post to the plant is less than the
        // two radii together.
        var crowded = game.Scene.Root.Descendants().OfType<RaidTrainArea>()
            .SelectMany(area => area.Posts.Select(post => (area.workerType, post)))
            .SelectMany(each => growth.Where(model => Vector2.Distance(model.Position.XZ(), each.post.XZ())
                < Reach(model) + SoldiersRoom).Select(model => $"{each.workerType} at {each.post.XZ()}: a bush or tree at "
                + $"{model.Position.XZ()}"));
        Assert.Empty(crowded);

        // The plant's radius is its farthest vertex from its own upright axis, so turning it makes
        // no difference. Only the X scale is applied, which takes the plant to be scaled evenly.
        static float Reach(Model model) =>
            model.Mesh.Data.Vertices.Max(vertex => new Vector2(vertex.Position.X, vertex.Position.Z).Length()) * model.LocalScale.X;
    }

    /// <summary>A soldier's footprint: his shoulders and his hat's brim.</summary>
    const float SoldiersRoom = 0.6f;
}
