namespace Stonemile.Game.Shop;

// TODO(shop)
public sealed class IceAndFireIslandOfferManager : Component
{
    public bool IsIceIslandPackBougtht() => false;

    public bool IsFireIslandPackBougtht() => false;
}
