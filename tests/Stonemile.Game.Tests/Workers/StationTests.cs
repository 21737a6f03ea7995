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
        game.Wait(300);
        Assert.InRange(game.Balance(CurrencyType.Wood), 117, 126);
        Assert.InRange(game.Balance(CurrencyType.Fish), 96, 105);
    }
}
