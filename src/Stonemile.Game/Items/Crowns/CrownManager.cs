namespace Stonemile.Game.Items;

// TODO(items)
public sealed class CrownManager : Component
{
    public int ownedCrownCount => 1;

    public void LoadOwnedCrownCount() { }

    public void LoadAnvilLevel() { }

    public void UpdateCrownPowers() { }

    public void LoadRuneShard() { }

    public void CheckCrownsButtonActive() { }

    public int GetCrownPower(CrownType type) => 0;

    public bool IsCrownsActive() => false;

    public bool CanBuyRuneOrUpgradeAnvil() => false;
}
