/*
 * Checks what workers cost and what their upgrades are worth. The upgrade values come from a
 * static formula and need no game. The other tests each start their own GameDriver, seed its saves
 * or remote config, and then compare prices read from the managers or from the pad's panel. The
 * discount tests grant their bonuses before the player walks to the pad, then compare the panel's
 * texts with the gold really taken.
 */
using static Stonemile.Game.Workers.WorkerType;

namespace Stonemile.Game.Tests;

/// <summary>
/// The upgrade type, 0 or 1, picks which of a kind's two formulas applies: a Cannon at level 10
/// gives 20 from the first and 1.875 from the second. The cast value 17 must give 0 rather than
/// throw.
/// </summary>
public class WorkerPriceTests
{
    // Worked by hand from the formulas of each kind's two upgrades.
    [Theory]
    [InlineData(Cannon, 0, 10, 20)]
    [InlineData(Cannon, 1, 10, 1.875)]
    [InlineData(IceCannon, 1, 0, 3)]
    [InlineData(Rope, 0, 5, 3)]
    [InlineData(Rope, 1, 10, 2)]
    [InlineData(Wind, 1, 4, 6)]
    [InlineData(Crossbow, 0, 2, 3)]
    [InlineData(StickPush, 0, 10, 4)]
    [InlineData(Pusher, 1, 10, 1.5)]
    [InlineData(Sword, 0, 5, 3)]
    [InlineData(IceHammer, 1, 10, 1.5)]
    [InlineData(IceWizard, 1, 3, 30)]
    [InlineData(WorkerType.IceBomber, 0, 5, 1.5)]
    [InlineData(IceGroupWizard, 0, 2, 20)]
    [InlineData(Archer, 1, 10, 2)]
    [InlineData(GroundHit, 1, 1, 11)]
    [InlineData(PortalHit, 0, 20, 3)]
    [InlineData((WorkerType)17, 0, 3, 0)]
    public void AnUpgradeIsWorthWhatItsKindsFormulaSays(WorkerType type, int upgradeType, int level, double value) =>
        Assert.Equal(value, UpgradePriceManager.GetUpgradeValue(type, upgradeType, level), 1e-5);

    // Field by field for the main island's multipliers; by the pad's remote name for its price. The other kinds keep their own.
    [Fact]
    public void RemoteRecordsOverrideTheMultipliersAndPadPricesOfTheKindsTheyName()
    {
        using var game = new GameDriver(new RunOptions
        {
            RemoteConfig = """
                {"WorkerPriceMultiplierConfig":
                    {"pusher": 3, "cannon": 9, "wind": 3, "rope": 4, "stickPuller": 5, "berserker": 6, "crossbow": 8},
                 "IceIslandWorkerEconomy": {"workerAreaUnlockCosts": [{"workerName": "coincil", "areaUnlockCost": 7}]}}
                """,
        });
        // The first four multipliers come from the record, where stickPuller sets StickPush.
        // IceWizard and Archer are not named there, so their 2 and 1 must survive.
        var (managers, remote) = (game.Get<WorkersManager>(), game.Get<RemoteValues>());
        Assert.Equal([3, 9, 8, 5, 2, 1], new[] { Pusher, Cannon, Crossbow, StickPush, IceWizard, Archer }
            .Select(type => managers.GetWorkerManager(type)!.priceMultiplier));
        // The one cost entry, coincil, sets IceGroupWizard to 7 and leaves the other three prices
        // alone.
        Assert.Equal([7, 80, 10, 750], new[] { IceGroupWizard, IceWizard, Pusher, Archer }.Select(remote.GetWorkerAreaUnlockCost));
    }

    [Fact]
    public void AHireDiscountIsShownAndChargedTruncatedButCheckedExact()
    {
        // The balance equals the 13 shown, yet the button stays shut, so the exact discounted
        // price lies above 13.
        using var game = new GameDriver(saves => saves.Workers(Pusher).Balance(CurrencyType.Gold, 13));
        game.Get<Bonuses>().Give(BonusSource.Gear, Bonus.HireDiscount, () => 10);
        game.GoTo("pad.Pusher");
        Assert.Equal(("13", false), (game.Text("worker.hire.text"), game.CanTap("worker.hire")));

        // With 14 gold the exact price is covered, but only the truncated 13 is taken, which
        // leaves 1.
        game.Get<EconomyManager>().ModifyCurrencyValue(CurrencyType.Gold, 1);
        game.StepOffAndOn("pad.Pusher");
        game.Tap("worker.hire");
        Assert.Equal(1, game.Balance(CurrencyType.Gold));
        Assert.Equal(["worker_name=Pusher buy_type=normal"], game.EventTexts("worker_buy"));
    }

    [Fact]
    public void AMergeTakesNoDiscountAndAnUpgradeTextNamesTheNextLevel()
    {
        // Both discounts are active, yet only the upgrade's price drops, to 27. The merge still
        // shows 30 and takes 30, from 100 to 70.
        using var game = new GameDriver(saves => saves.Workers(Cannon, 0, 0).Balance(CurrencyType.Gold, 100));
        game.Get<Bonuses>().Give(BonusSource.Gear, Bonus.HireDiscount, () => 10);
        game.Get<Bonuses>().Give(BonusSource.Gear, Bonus.UpgradeDiscount, () => 10);
        game.GoTo("pad.Cannon");
        Assert.Equal("Increase fire rate from 3/s to <color=#FFFF51>2.83/s", game.Text("worker.upgrade2.explanation"));
        Assert.Equal(("30", "27"), (game.Text("worker.merge.text"), game.Text("worker.upgrade1.text")));

        game.Tap("worker.merge");
        Assert.Equal(70, game.Balance(CurrencyType.Gold));
        Assert.Equal(["worker_name=Cannon"], game.EventTexts("merge_worker"));
    }
}
