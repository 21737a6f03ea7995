namespace Stonemile.Game.Shop;

// TODO(shop)
public sealed class SkipItManager : Component
{
    public void LoadSkipItCount() { }

    public bool CanSkipIt(RwButtonType type) => false;

    public void UseSkipIt() { }

    public void UpdateSkipItSpecificButton(RwButtonBase button) => button.ChangeAdOrSkipItIcons(CanSkipIt(button.rwButtonType));

    public static readonly IReadOnlyList<int> PackSizes = [10, 25, 50];

    public int skipitCount => 0;

    public string GetSkipItTypeText() => "";

    public void SkipItPurchaseSuccess(int type) { }
}
