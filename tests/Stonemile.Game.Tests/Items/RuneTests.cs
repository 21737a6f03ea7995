/*
 * Checks runes from the forge to the crowns, and the odds that the anvil's level gives. The longer
 * tests seed a save, tap through the crown screen and compare the rune stats, crown power and
 * shards that result. The theories ask RunesIdentity directly for ranges and draws, with no game
 * running. OddsTests steps through the odds panel and holds each row against the probability that
 * RunesIdentity reports for the same level.
 */
using static Stonemile.Game.Items.GearRareness;

namespace Stonemile.Game.Tests;

public class RuneTests
{
    [Fact]
    public void RunesAreForgedEquippedSwappedAndDestroyedForTheAnvil()
    {
        using var game = new GameDriver(saves =>
            saves.Balance(CurrencyType.RuneCore, 15).EquippedRunes(Seeds.Rune(Epic, value: 25.5f), Seeds.Rune(Common, value: 40))
            .RuneBag(Seeds.Rune(Rare, RuneBonusType.AllIdleIncome)));
        // The delegate stays bound to this RuneStats, so later calls see the runes worn at that
        // moment. Here the two seeded runes add up, 25.5 + 40 = 65.5.
        var stat = game.Get<RuneStats>().GetRuneStat;
        Assert.Equal(65.5f, stat(RuneBonusType.PlayerPushPower));

        game.Tap("hud.crowns");
        game.Tap("crown.forge");
        game.TapWhenReady("runeReveal.claim");
        Assert.False(game.CanTap("crown.forge"));
        // The forged rune lies behind the seeded Rare one, at index 1. Equipping it fills the
        // third and last slot.
        game.Tap("crown.bag.1");
        Assert.Equal("Prestige income increases by <color=green>5.5%</color>", game.Text("rune.bonus1"));
        // The screen's cross stays in sight beside the card's way back, and the back key takes the card first.
        Assert.True(game.CanTap("crown.close") && game.CanTap("rune.close"));
        game.Back();
        Assert.True(game.IsShown("crown.close") && !game.IsShown("rune.close"));
        game.Tap("crown.bag.1");
        game.Tap("rune.equip");
        Assert.Equal("Crown Power: 100", game.Text("crown.power"));

        game.Tap("crown.bag.0");
        game.Tap("rune.equip");
        // Every slot is full: the hint asks for a crown's rune, and the equip button that led to it is off meanwhile.
        Assert.True(game.IsShown("rune.noSlot"));
        Assert.False(game.CanTap("rune.equip"));
        // The Rare rune trades places with the Common one: push power loses its 40 and falls to
        // 25.5, while idle income gains 25.
        game.Tap("crown.slot.1");
        Assert.Equal((25.5f, 25), (stat(RuneBonusType.PlayerPushPower), stat(RuneBonusType.AllIdleIncome)));

        game.Tap("crown.slot.0");
        Assert.Equal("80<sprite=11>", game.Text("rune.destroy.text"));
        // Slots keep their numbers when one is emptied, so the forged rune is still in slot 2
        // after slot 0 is destroyed.
        foreach (var button in new[] { "rune.destroy", "crown.anvil", "crown.slot.2", "rune.unequip" })
            game.Tap(button);
        game.Restart();
        var crowns = game.Get<CrownManager>();
        // Only the Rare rune is still worn, which makes the power 40. Of the 80 shards for the
        // Epic rune, 50 are left after the anvil's step to level 1.
        Assert.Equal((40, 1, 50), (crowns.GetCrownPower(CrownType.Bronze), crowns.anvilLevel, crowns.runeShard));
        // These are the Common rune that was traded out and the forged one that was taken off.
        Assert.Equal(2, game.Get<RunesData>().notEquippedRunes.Count);
    }

    // The island's levels take as much of every good, so the shortest one sets their pace: a rune that speeds it is worth keeping
    // over a rarer one that does not.
    [Fact]
    public void ASensiblePlayerKeepsTheRuneForTheShortestGoodOverARarerOne()
    {
        // The first crown starts full, so the fish rune can only get in by replacing an Uncommon
        // one. With 500 wood and 500 rock in the save, fish is the good that runs short.
        var full = Enumerable.Repeat(0, CrownContent.SlotCounts[0]).Select(_ => Seeds.Rune(Uncommon)).ToArray();
        using var game = new GameDriver(saves => saves.Crowns(1).EquippedRunes(full)
            .RuneBag(Seeds.Rune(Common, RuneBonusType.FishWorkerSpeed)).Balance(CurrencyType.RuneCore, RuneUIManager.CraftCost)
            .Balance(CurrencyType.Wood, 500).Balance(CurrencyType.Rock, 500));
        // Play may stop once the only forging is paid for and the bag is empty, so that each rune
        // has been either worn or destroyed.
        new SensiblePlayer(game, TextWriter.Null).Play(TimeSpan.FromMinutes(3),
            until: () => game.Balance(CurrencyType.RuneCore) == 0 && game.Get<RunesData>().notEquippedRunes.Count == 0);
        Assert.Equal(25, game.Get<RuneStats>().GetRuneStat(RuneBonusType.FishWorkerSpeed));
    }

    [Theory]
    [InlineData(Rare, RoadDifficulty.Impossible)]
    [InlineData(Epic, RoadDifficulty.Easy)]
    public void TheGoldenRoadNeedsTwoHundredInTheGoldenCrownItself(GearRareness last, RoadDifficulty expected)
    {
        // The three Ancients come first and fill the first crown's three slots, so they add
        // nothing to the golden one. Four Rares there make 4 × 40 = 160, which falls short; an
        // Epic in the last place closes the gap.
        GearRareness[] rarities = [Ancient, Ancient, Ancient, Rare, Rare, Rare, last];
        using var game = new GameDriver(saves => saves.Crowns(2).EquippedRunes([.. rarities.Select(rarity => Seeds.Rune(rarity))]));
        Assert.Equal(expected, game.Get<RockMoveManager>().GetRoadDifficulty(RockRoadType.Golden));
    }

    [Fact]
    public void TheCrownsAreThereAfterTheRaidTourEvenIfTheirGuideWasCutShort()
    {
        using var game = new GameDriver(saves =>
            saves.With("isRaidIslandEnterOnboardingCompleted", true).With("isCrownOnboardingCompleted", false));
        Assert.True(game.CanTap("hud.crowns"));
    }

    [Theory]
    [InlineData(RuneBonusType.PlayerPushPower, Common, 20, 60)]
    [InlineData(RuneBonusType.AllHeroesPower, Epic, 46, 60)]
    [InlineData(RuneBonusType.AllBlackMarketStats, Uncommon, 31, 60)]
    [InlineData(RuneBonusType.PrestigeIncome, Ancient, 43, 50)]
    [InlineData(RuneBonusType.BossMarkIncome, Ancient, 31, 35)]
    public void BonusesLieInTheirRanges(RuneBonusType type, GearRareness rarity, float min, float max) =>
        Assert.Equal((min, max), RunesIdentity.GetRuneBonusRange(type, rarity));

    /// <summary>
    /// A draw of 0 is the luckiest there is, so the first case shows that an anvil at level 0 gives
    /// nothing rarer than Rare.
    /// </summary>
    [Theory]
    [InlineData(0, 0, Rare)]
    [InlineData(8, 0.2f, Ancient)]
    [InlineData(8, 10, Epic)]
    [InlineData(8, 92, Common)]
    public void TheDrawTestsThresholdsFromTheRarestDown(int anvilLevel, float draw, GearRareness expected) =>
        Assert.Equal(expected, RunesIdentity.GetCalculatedRuneRareness(anvilLevel, draw));
}

public class OddsTests
{
    /// <summary>
    /// Every tier keeps its row, but one that the shown level cannot draw is locked and faded, and takes its own look again on a
    /// level that draws it.
    /// </summary>
    [Fact]
    public void ATierTheLevelCannotDrawIsLockedAndFaded()
    {
        using var game = new GameDriver(saves => saves.Crowns(2).RuneBag(Seeds.Rune(Common)).With(CrownManager.AnvilLevelSaveKey, 0));
        game.Tap("hud.crowns");
        game.Tap("crown.odds");
        // The tap comes after each level's checks, so the panel stands one level past the last one
        // compared when the loop ends.
        for (var level = 0; level < 4; level++, game.Tap("runeOdds.higher"))
        {
            foreach (var tier in Enum.GetValues<GearRareness>())
            {
                var drawn = RunesIdentity.GetProbabilityByTier(level, tier) > 0;
                var row = game.Widgets.OfType<Label>().Last(label => label.Name == $"runeOdds.{tier}");
                // A tier that can be drawn must give (true, false), shown at full strength without
                // a lock; any other must give (false, true).
                Assert.Equal((drawn, !drawn), (game.IsShown($"runeOdds.{tier}") && Alpha(row) == 1, game.IsShown($"runeOdds.{tier}.lock")));
            }
        }
        // Some tier must still be locked at the level reached by the last tap.
        Assert.Contains(Enum.GetValues<GearRareness>(), tier => game.IsShown($"runeOdds.{tier}.lock"));
    }

    static float Alpha(Widget widget)
    {
        var alpha = 1f;
        // A fade set on a parent dims its children too, so the alphas are multiplied up to the
        // first ancestor that is not a widget.
        for (Widget? at = widget; at is not null; at = at.Parent as Widget)
            alpha *= at.Alpha;
        return alpha;
    }
}
