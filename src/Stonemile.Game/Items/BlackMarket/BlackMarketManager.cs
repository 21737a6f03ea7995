namespace Stonemile.Game.Items;

// TODO(items)
public sealed class BlackMarketManager : Component
{
    public void LoadBlackMarketData() { }

    public float GetBlackMarketPower(BlackMarketType type, int upgradeIndex) => 0;

    public int GetBlackMarketLevel(BlackMarketType type) => 0;

    public int GetBlackMarketTotalUpgradeLevel(BlackMarketType type) => 0;

    public int GetAllBlackMarketUpgradesCount() => 0;

    public IReadOnlyList<Component> blackMarkets => [];
}
