namespace Stonemile.Game.Frame;

public sealed partial class EventSender
{
    public void SendTenMeterPassed()
    {
        var count = economyManager.GetCurrencyCount;
        var balances = $"{count(CurrencyType.Gold)} Gold, {count(CurrencyType.PrestigePoint)} Prestige, {count(CurrencyType.Wood)} Wood, "
            + $"{count(CurrencyType.Fish)} Fish, {count(CurrencyType.Rock)} Rock";
        Send("ten_meter_passed",
            ("current_currency", balances), ("total_prestige_count", prestigeManager.totalPrestigeCount), ("total_meters_passed", rockMoveManager.GetTotalCompletedMeters()));
    }
}
