namespace Stonemile.Game.Shop;

/// <summary>Owns the store for the whole run. A result waits for a game scene that can keep it, so none is lost to a prestige.</summary>
public sealed class IAPManager(IAppStore store) : Component, IStoreListener
{
    [Peer] Kestavin kestavin = null!;

    readonly Queue<Action<ShopGrants>> results = [];

    public bool IsInitialized { get; private set; }

    public StoreProduct? GetProduct(string productID) => IsInitialized ? store.Find(productID) : null;

    /// <summary>False when the purchase could not be started; no result follows then.</summary>
    public bool PurchaseProduct(string productID)
    {
        if (GetProduct(productID) is not { IsAvailable: true } product)
        {
            Log.Error(IsInitialized ? "Product is not available to purchase: " + productID : "IAP not initialized!");
            return false;
        }

        Log.Info("Purchase began: " + productID);
        store.Purchase(product);
        return true;
    }

    public void OnStoreReady() => IsInitialized = true;

    public void OnStoreUnavailable(string reason) => Log.Error("IAP Initialize Fail: " + reason);

    public void OnStorePurchase(StoreProduct product)
    {
        Log.Info("Purchase Completed: " + product.Id);
        results.Enqueue(shop =>
        {
            Log.Info("Purchase Success: " + product.Id);
            shop.OnProductPurchased(product);
            Engine.SaveNow();
            if (Saves.CommitAndWait())
                store.Complete(product);
        });
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailure reason)
    {
        Log.Error($"Purchasing failed: {product.Id}, Error: {reason}");
        kestavin.Event("IAP_Failed", 0, new Params().Set("product_id", product.Id).Set("reason", reason.ToString()));
        results.Enqueue(shop =>
        {
            Log.Error($"Cannot Purchased: {product.Id}, Error: {reason}");
            shop.OnPurchaseFailed();
        });
    }

    protected override void OnFirstFrame() => store.Start(IAPProduct.All, this);

    protected override void OnStep()
    {
        var scenes = Engine.Scenes;
        if (results.Count > 0 && scenes.CurrentRecipe == StonemileApp.GameScene && scenes.Current.Find<RealTimeManager>().isTimeLoaded
            && !scenes.Current.Find<RockMoveManager>().isPrestigeApplying)
        {
            results.Dequeue()(scenes.Current.Find<ShopGrants>());
        }
    }
}

/// <summary>Asks for a rating, once in each game scene, after some minutes of play.</summary>
public sealed class RateUsManager : Component
{
    [Peer] IAppStore store = null!;
    [Peer] RemoteValues remoteValues = null!;

    protected override void OnFirstFrame() => Tweens.After(remoteValues.rate_us_delay, store.RequestReview);
}
