/*
 * Checks raid boss fights from entry to reward: tickets, marks, rune cores, crowns, and what the
 * soldiers do meanwhile. Most tests start through OnIsland, enter with TryEnterFight or the ticket
 * panel, and let FinishFight run to a result, where true means a victory. The reward rules are
 * also tested alone through RaidRewards, without a running game. Restarts and kills at chosen
 * moments show what is already saved by then.
 */
using static Stonemile.Game.Raid.RaidBossType;
using static Stonemile.Game.Raid.RaidWorkerType;

namespace Stonemile.Game.Tests;

public class RaidFightTests
{
    [Fact]
    public void ALostFightPaysInProportionAndALateHitChangesNothing()
    {
        using var game = OnIsland(saves => saves.FullGear(GearRareness.Epic));
        var fight = game.Get<RaidBossFightManager>();
        game.GoTo("ticketMaster");
        Assert.False(game.CanTap("raid.Zeus.enter"));
        // The button is tapped twice with no wait between, and only one ticket may go: the count
        // at the end is 2 of 3.
        game.Tap("raid.Poseidon.enter", thenWait: 0);
        game.TryTap("raid.Poseidon.enter");
        game.Until(() => fight.isBossFightActive);
        game.GoTo("raidBoss");
        game.Until(() => !fight.isBossFightActive, timeout: 61);
        // The share is taken before the late hit, because the rewards must match the damage done
        // when the fight ended.
        var share = 1 - fight.currentBossHealth / RaidContent.PoseidonHealth;
        fight.OnHitBoss(1e6f, false);
        // The thresholds lit under the bar are those whose rune cores the end pays.
        var lit = RaidContent.runeCoreEarnPercentages.Index().Where(point => game.Widgets.Single(widget => widget.Name == $"fight.mark{point.Index}")
            .Background == Skins.Fill).Sum(point => RaidRewards.GetRuneCoreEarningPercentage(Poseidon, point.Index));

        Assert.False(game.FinishFight());
        // This range also holds the share between reward thresholds, so that exactly 25 cores are
        // due.
        Assert.InRange(share, 0.41, 0.54);
        Assert.Equal(((share * 100).Rounded(), 25, 25),
            (game.Balance(CurrencyType.BossMark), game.Balance(CurrencyType.RuneCore), lit));
        Assert.Equal((1, 2), (game.Get<CrownManager>().ownedCrownCount, game.Get<RaidBossTicketManager>().GetTicketCount(1)));
        // Exactly two events are sent, the entry and the loss; the late hit must not report
        // another end.
        Assert.Equal(["enter_fight 100.00", $"fight_lose {share * 100:F2}"],
            game.Events("raid_boss_fight").Select(sent => $"{sent["action"]} {sent["health_percentage"]}"));
    }

    /// <summary>
    /// The ticket is taken on entry, leaving 2 of 3. If the game is killed with the fight
    /// undecided, the next start gives it back; once a result is reached, it stays spent.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 2)]
    public void AFightThatACrashCutsShortGivesItsTicketBackAndADecidedOneDoesNot(bool isDecided, int ticketsAfter)
    {
        using var game = OnIsland(saves => saves.FullGear(GearRareness.Epic));
        Assert.True(game.TryEnterFight(Poseidon));
        if (isDecided)
            game.FinishFight();
        game.Wait(1.5);
        game.KillAndRestart();
        game.UntilLoaded();

        Assert.Equal(ticketsAfter, game.Get<RaidBossTicketManager>().GetTicketCount(1));
    }

    /// <summary>
    /// Damage of 250 from 1000 is exactly a quarter and pays 5 cores, while 251 passes that
    /// threshold and pays 15. For marks, 62.5 rounds down to 62 and 87.5 up to 88, each to the even
    /// number.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(250, 25, 5)]
    [InlineData(251, 25, 15)]
    [InlineData(625, 62, 40)]
    [InlineData(875, 88, 80)]
    public void AThresholdMustBePassedAndHalfAMarkGoesToTheEvenNumber(float damage, int marks, int cores) =>
        Assert.Equal(new(marks, cores), RaidRewards.ForDefeat(Poseidon, 100, damage, maxHealth: 1000));

    /// <summary>
    /// Beating Poseidon with one crown gives the second, but with three owned the count stays at
    /// three.
    /// </summary>
    [Theory]
    [InlineData(Poseidon, 1, 100, 80, 2)]
    [InlineData(Poseidon, 3, 100, 80, 3)]
    [InlineData(Zeus, 2, 400, 110, 3)]
    [InlineData(Hades, 3, 0, 300, 3)]
    public void AVictoryPaysThatBossesRewardsAndNeverLowersTheCrowns(RaidBossType boss, int owned, int marks, int cores, int crowns)
    {
        Assert.Equal((new RaidRewards(marks, cores), crowns),
            (RaidRewards.ForVictory(boss, 100), RaidRewards.CrownCountAfter(boss, owned)));
        Assert.Equal(50, RaidRewards.GetRuneCoreEarningPercentage(boss, 6));
    }

    /// <summary>
    /// The same boss is beaten three times: marks and cores are paid in full each time, so
    /// Poseidon's 100 become 300, but the crown is gained only once.
    /// </summary>
    [Theory]
    [InlineData(Poseidon, 1, 3, 6, 100, 80)]
    [InlineData(Zeus, 2, 5, 7, 400, 110)]
    public void EachBossFallsToTheArmyOfTheCrownsBeforeHisAndPaysOncePerFight(RaidBossType boss, int crowns, int kinds, int level,
        int marks, int cores)
    {
        using var game = OnIsland(saves => saves.Crowns(crowns).Army(kinds, level).FullGear(GearRareness.Epic, level: 10));
        for (var round = 1; round <= 3; round++)
        {
            Assert.True(game.TryEnterFight(boss));
            game.GoTo("raidBoss");
            Assert.True(game.FinishFight());
            Assert.Equal((marks * round, cores * round), (game.Balance(CurrencyType.BossMark), game.Balance(CurrencyType.RuneCore)));
        }

        // After the last fight every soldier must return to training. Each is struck off once seen
        // in an animation other than standing or running, at a place with Z above zero.
        var waiting = game.Scene.FindAll<RaidWorkerBase>().ToHashSet();
        Assert.Equal(6 * kinds, waiting.Count);
        // RemoveWhere returns a count that is never negative, so the comparison always holds and
        // only makes the removal run at each check. Soldiers may thus be seen at different
        // moments.
        game.Until(() => waiting.RemoveWhere(soldier => soldier.animator.Playing is not ("" or "run") && soldier.Node.Position.Z > 0) >= 0
            && waiting.Count == 0, timeout: 8);
        game.Restart();
        Assert.Equal((crowns + 1, marks * 3), (game.Get<CrownManager>().ownedCrownCount, game.Balance(CurrencyType.BossMark)));
    }

    [Fact]
    public void ClosingTheGameWhileTheBossFallsLosesNothing()
    {
        using var game = OnIsland(saves => saves.Army(5, level: 9));
        game.TryEnterFight(Poseidon);
        // The restart comes as soon as the boss is dead, without waiting for the fight to finish,
        // so crown and rewards must be secured by then.
        game.Until(() => game.Get<RaidBossFightManager>().isBossDead);
        game.Restart();
        Assert.Equal((2, 100, 80),
            (game.Get<CrownManager>().ownedCrownCount, game.Balance(CurrencyType.BossMark), game.Balance(CurrencyType.RuneCore)));
    }

    // Every distinct hit of a minute, with "!" after those shown as critical. The upgrades stand at their second level.
    [Theory]
    [InlineData(Sword, 0, "20")]
    [InlineData(Sword, 9, "160 180 200 330 432! 540")]
    [InlineData(Archer, 3, "65 415")]
    [InlineData(Archer, 9, "65 169! 415 440 480 640")]
    [InlineData(Shooter, 3, "16 48 700")]
    [InlineData(Shooter, 9, "80 112 256! 358.4 480 700")]
    [InlineData(IceWizard, 9, "60 1400 5000 7000 9000 11000")]
    [InlineData(FireWizard, 4, "60 900 5000 11000")]
    [InlineData(FireWizard, 9, "180 270 2700 4050 15000 22500 33000 49500")]
    public void EverySkillFiresAndDealsItsDamage(RaidWorkerType type, int level, string expected)
    {
        // The kinds before IceWizard in the enum get six soldiers, the wizards three.
        using var game = OnIsland(saves => saves.Crowns(2).Soldiers(type, type < IceWizard ? 6 : 3, level, upgradeLevel: 1));
        // The set keeps one entry for each pair of damage and critical flag, so repeated hits do
        // not lengthen the result.
        var (fight, hits, fastest) = (game.Get<RaidBossFightManager>(), new HashSet<(float Damage, bool IsCritic)>(), 0f);
        fight.BossHit += (damage, isCritic) => hits.Add((damage, isCritic));
        game.Stepped += () => fastest = Math.Max(fastest, game.Scene.FindAll<RaidWorkerBase>().First().speedMultiplier);
        for (var round = 0; round < 3; round++)
        {
            // The results are ignored, since one squad alone need not win; three fights give the
            // rarer skills more time to fire.
            game.TryEnterFight(Zeus);
            game.FinishFight();
        }

        // Sorting goes by damage first and then by the critical flag, so the text does not depend
        // on the order of the hits.
        Assert.Equal(expected, string.Join(' ', hits.Order().Select(hit => hit.Damage.Text() + (hit.IsCritic ? "!" : ""))));
        // The peak speed tells whether a speed skill fired: none at level 0, a tenth faster for
        // most, and 1.21, which is 1.1 times 1.1, for the ice wizards.
        Assert.Equal(level == 0 ? 1 : type == IceWizard ? 1.21f : 1.1f, fastest, 1e-5f);
    }

    /// <summary>The ranged squads fight from their posts in two staggered rows, each soldier a small step about his own.</summary>
    [Fact]
    public void TheRangedSquadsKeepToTheirPostsThroughAFight()
    {
        using var game = OnIsland(saves => saves.Army(5, level: 1));
        Assert.True(game.TryEnterFight(Poseidon));
        var soldiers = game.Scene.FindAll<RaidWorkerBase>().Where(soldier => soldier.workerType != Sword).ToList();
        var farthest = soldiers.ToDictionary(soldier => soldier, _ => 0f);
        // The distance is checked at every step and its largest value kept, so a soldier who
        // strays and comes back is still caught. A post is the squad's starting point in the arena
        // plus the soldier's own offset.
        game.Stepped += () =>
        {
            foreach (var soldier in soldiers)
                farthest[soldier] = MathF.Max(farthest[soldier], Vector2.Distance(soldier.Node.Position.XZ(),
                    (ArenaMap.BossFightStartPoint(soldier.workerType) + RaidTrainArea.Post(soldier.Post)).XZ()));
        };
        game.Wait(30);

        // Four ranged squads of six; the count keeps the check below from passing on missing
        // soldiers.
        Assert.Equal(24, soldiers.Count);
        Assert.All(farthest, each => Assert.True(each.Value < 1.5f,
            $"{each.Key.workerType} {each.Key.Post} strayed {each.Value:0.0} m from his post"));
    }

    [Fact]
    public void EveryGodOnTheTicketPanelShowsHisPortraitTheCoveredOnesShaded()
    {
        using var game = OnIsland(_ => { });
        game.GoTo("ticketMaster");
        game.Until(() => game.Widgets.Any(widget => widget.Name == "raid.Poseidon.enter"));
        // Portraits are found by their sprite, so only images that really draw a god are counted.
        var portraits = game.Widgets.OfType<Image>().Where(image => GodArt.Portraits.Contains(image.Sprite)).ToList();

        Assert.Equal(Enum.GetValues<RaidBossType>().Length, portraits.Select(image => image.Sprite).Distinct().Count());
        // At the start only the first god can be fought; his portrait keeps the plain white tint
        // and the other two are shaded.
        Assert.Equal([false, true, true], portraits.Select(image => image.Tint != Color.White));
    }

    /// <summary>
    /// The save is filled before the game starts, and only then is the player moved to the raid
    /// island. The caller owns the returned driver and must dispose of it. RaidCampTests uses this
    /// method too.
    /// </summary>
    internal static GameDriver OnIsland(Action<SaveStore> save)
    {
        var game = new GameDriver(save);
        game.PutOn(WorkerIslandType.Raid);
        return game;
    }
}
