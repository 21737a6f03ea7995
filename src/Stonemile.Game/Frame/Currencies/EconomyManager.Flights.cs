namespace Stonemile.Game.Frame;

// Icons that fly to a counter. They only show a gain; the caller changes the balance.
public sealed partial class EconomyManager
{
    public Widget GetCurrencyUIIcon(CurrencyType type) => view[type].GetUIIcon();

    public Widget GetCurrencyUITargetPoint(CurrencyType type) => view[type].uiTargetPoint;

    /// <summary>
    /// Where icons of the currency land. A row of the panel that is still at zero has no place in the list, so its icons aim at
    /// where the gain that they bring will show it, not at the row that stands there now.
    /// </summary>
    public Vector2 GetCurrencyUITargetPosition(CurrencyType type)
    {
        var slot = view[type].currencyUIParent;
        if (slot.ActiveSelf)
            return view[type].uiTargetPoint.ScreenPosition;

        slot.Show();
        var position = view[type].uiTargetPoint.ScreenPosition;
        slot.Hide();
        return position;
    }

    public void WorldPointToUIIcon(Vector3 worldPos, CurrencyType type, int count)
    {
        for (var i = 0; i < count; i++)
            FlyFromWorld(worldPos, type, 0.4f, Ease.Linear);
    }

    public void GoldCollectToUI(Vector3 worldPos) => CollectToUI(worldPos, CurrencyType.Gold);

    public void IceBlockCollectToUI(Vector3 worldPos) => CollectToUI(worldPos, CurrencyType.IceBlock);

    public void BossPieceCollectToUI(Vector3 worldPos) => CollectToUI(worldPos, CurrencyType.BossPiece);

    public void CurrencyIconsToUI(CurrencyType type, int count, Vector2 uiStartPos, float distanceMultiplier) =>
        CurrencyIconsToUIWithDelay(type, count, uiStartPos, 0.15f, distanceMultiplier);

    public void CurrencyIconsToUIWithDelay(CurrencyType type, int count, Vector2 uiStartPos, float delay, float distanceMultiplier)
    {
        for (var i = 0; i < count; i++)
        {
            var seconds = CosmeticRandom.Range(0.6f, 1);
            Burst(type, uiStartPos, uiStartPos + CosmeticRandom.InsideUnitCircle() * distanceMultiplier, 0.6f * seconds, delay, seconds);
        }
    }

    public void CurrencyIconsToUIFromCenterWithDelay(CurrencyType type, int count, Vector2 uiStartPos, float delay,
        float distanceMultiplier)
    {
        for (var i = 0; i < count; i++)
            Burst(type, uiStartPos, Engine.Screen.Size / 2 + CosmeticRandom.InsideUnitCircle() * distanceMultiplier, 0.63f, delay, 0.9f);
    }

    void CollectToUI(Vector3 worldPos, CurrencyType type) => FlyFromWorld(worldPos, type, CosmeticRandom.Range(0.25f, 0.35f), Ease.Default);

    void FlyFromWorld(Vector3 worldPos, CurrencyType type, float seconds, Ease ease)
    {
        var icon = Launch(type, Engine.Screen.FromWorld(worldPos), scale: 1);
        icon.FlyTo(GetCurrencyUITargetPosition(type), seconds, ease).Then(icon.Hide).InRealTime();
    }

    void Burst(CurrencyType type, Vector2 from, Vector2 gatherAt, float outSeconds, float pause, float homeSeconds)
    {
        var icon = Launch(type, from, scale: 0);
        Tweens.Sequence(icon)
            .Append(icon.ScaleTo(1, outSeconds)).Join(icon.FlyTo(gatherAt, outSeconds, Ease.OutSine))
            .Pause(pause)
            .Append(icon.FlyTo(GetCurrencyUITargetPosition(type), homeSeconds, Ease.InQuad))
            .Then(icon.Hide).InRealTime();
    }

    /// <summary>An icon flies in real time: a pause of the game, as under a guide, must not leave it hanging over the screen.</summary>
    Widget Launch(CurrencyType type, Vector2 from, float scale)
    {
        if (!CurrencyView.HasFixedPlace(type))
            ForceOpenEtcCurrenciesPanel();

        var icon = GetCurrencyUIIcon(type).Scaled(scale);
        if (icon.ActiveSelf)
            icon.KillTweens();
        icon.Show();
        icon.ScreenPosition = from;
        return icon;
    }
}
