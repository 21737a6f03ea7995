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
        var (from, to) = (Engine.Screen.FromWorld(worldPos), GetCurrencyUITargetPosition(type));
        var share = ShareBeforeTheHud(type, from, to);
        var icon = Launch(type, from, scale: 1);
        if (share <= 0)
        {
            icon.Hide();
            return;
        }
        icon.FlyTo(Vector2.Lerp(from, to, share), seconds * share, ease).Then(icon.Hide).InRealTime();
    }

    /// <summary>How far an icon flying from the world to a counter goes, as a share of the way: it lands where it meets a card of the
    /// HUD on the way, as the quests' card, rather than cross over it. Drawn over the cards, coins from beside the rock lay over the
    /// corner of the quests and of the claim. The counter's own pill, where it lands, it crosses.</summary>
    float ShareBeforeTheHud(CurrencyType type, Vector2 from, Vector2 to)
    {
        if (Scene.FindAll<Hud>().FirstOrDefault() is not { IsShown: true } hud)
            return 1;
        var counter = view[type].currencyUIParent.ScreenRect;
        var cover = hud.Cover;
        for (var step = 0; step <= FlightSteps; step++)
        {
            var share = (float)step / FlightSteps;
            var at = Vector2.Lerp(from, to, share);
            foreach (var box in cover)
            {
                if (!box.Overlaps(counter) && box.Grown(FlyingIconReach).Contains(at))
                    return share;
            }
        }
        return 1;
    }

    /// <summary>How many points along its way a flight from the world looks at, and how far from a card's edge its icon meets it.</summary>
    const int FlightSteps = 40;

    const float FlyingIconReach = 17;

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
