namespace Stonemile.Game.Shop;

// TODO(shop)
public sealed class SkipItManager : Component
{
    public void LoadSkipItCount() { }

    public bool CanSkipIt(RwButtonType type) => false;

    public void UseSkipIt() { }

    public void UpdateSkipItSpecificButton(RwButtonBase button) => button.ChangeAdOrSkipItIcons(CanSkipIt(button.rwButtonType));
}
