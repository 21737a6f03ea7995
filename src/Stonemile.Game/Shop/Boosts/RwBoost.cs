namespace Stonemile.Game.Shop;

public enum RwBoostType { DoubleGold, DoubleGameSpeed, DoubleBoosterPower }

// TODO(shop)
public sealed class RwBoost : Component
{
    public void LoadBoosterDatas() { }

    public float SpeedBonus() => 1;

    public float SpeedBonusForCannons() => 1;

    public float SpeedBonusForWindWheel() => 1;

    public float PlayerSpeedBonus() => 1;

    public float MoneyBonus() => 1;

    public float BoosterBonus() => 1;

    public bool isBoostersPanelOpen => false;

    public bool CanBoostAny() => false;

    public void SetBoosterIconActive() { }

    public void ResetWatchCounts() { }

    public void UpdateDaiyTimerText(string timeText) { }

    public bool isPanelAnimating;

    public void BoostersOpenButtonClick() { }

    public void OnBoosterOnboardingActivate(RwBoostType type) { }

    public void SetOnboardingVisualsForButton(bool isActive) { }

    public void SetOnboardingVisualsForButton(int index, bool isActive) { }
}
