namespace Stonemile.Game.Shop;

// TODO(shop)
public sealed class ShopOpener : Component
{
    public void OpenButtonClick() { }
}
