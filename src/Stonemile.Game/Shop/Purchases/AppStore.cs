namespace Stonemile.Game.Shop;

public sealed record StoreProduct(string Id, decimal LocalPrice, string PriceText, string IsoCurrency, bool IsAvailable,
    string Receipt = "");

public enum PurchaseFailure { UserCancelled, PaymentDeclined, ExistingPurchasePending, Unknown }

public interface IStoreListener
{
    void OnStoreReady();

    void OnStoreUnavailable(string reason);

    /// <summary>The store expects <see cref="IAppStore.Complete"/> once the goods are safely the player's.</summary>
    void OnStorePurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailure reason);
}

/// <summary>The app store. It answers every request exactly once, on a later step.</summary>
public interface IAppStore
{
    void Start(IReadOnlyList<IAPProduct> products, IStoreListener listener);

    StoreProduct? Find(string productID);

    void Purchase(StoreProduct product);

    void Complete(StoreProduct product);

    /// <summary>May show the rating prompt.</summary>
    void RequestReview();
}

/// <summary>Stands in for an app store: it lists US-dollar prices, says plainly that it is a test, and charges nothing.</summary>
public sealed class TestStore : Component, IAppStore
{
    const float RatingShift = 130;

    readonly Dictionary<string, StoreProduct> catalogue = [];
    readonly Label goods = Heading(size: 48).Named("store.goods").LeftAligned(), price = Outlined(size: 48).Named("store.price");
    readonly Modal dialog;
    readonly Canvas rating;
    readonly Panel ratingPanel;
    readonly List<Button> stars;
    readonly List<Image> starFaces;
    IStoreListener listener = null!;
    StoreProduct? asked;
    bool hasAskedForRating, isRatingWanted;

    public TestStore(Scene kept)
    {
        var (buy, cancel) = (Button("store.buy", "Buy").Sized(width: 320), Button("store.cancel", "Cancel", ButtonStyle.Open)
            .Sized(width: 320));
        cancel.IsBack = true;
        dialog = kept.Root.Add(new Modal(new Panel("store", "Checkout", 1000,
            // What is bought and its price, as a store's checkout lists them, and under them what the buttons do: a line that told
            // the player that nothing was charged read as a screen left for testing.
            Column(24, Well(Row(24, goods.Grow(), Pill(price).Padded(28, 8))).Padded(28, 18),
                Text("Tap Buy to confirm your purchase.", 36), Row(24, cancel, buy)), canClose: false),
                Layers.System));
        buy.Clicked += () => Answer(Failure);
        cancel.Clicked += () => Answer(PurchaseFailure.UserCancelled);

        // Small, and no pop-up: a question that nobody needs to answer must not stop the game. It stands at the middle, or left of
        // it clear of a docked panel, and just above the docked panels, so that the back key answers it before the panel it came by.
        // Pale until the pointer lights them, each with those before it, so that they read as a choice and not as a score given.
        starFaces = [.. Enumerable.Range(1, 5).Select(_ => Icon(Icons.StarUnlit, 100))];
        stars = [.. starFaces.Select((face, i) => new Button($"rating.{i + 1}").With(face))];
        var panel = ratingPanel = new Panel("rating", "Enjoying Stonemile?", 760, Row(8, stars));
        rating = kept.Root.Add(new Canvas(Layers.Docked + 1) { SettlesFor = Modal.SettleSeconds }.With(panel.Anchored(Anchor.Bottom).Spaced(bottom: 190))
            .Hidden());
        foreach (var button in stars.Append(panel.CloseButton))
            button.Clicked += () =>
            {
                isRatingWanted = false;
                rating.Hide();
            };
    }

    /// <summary>When set, purchases that the player confirms fail with it.</summary>
    public PurchaseFailure? Failure { get; set; }

    public bool IsAvailable { get; set; } = true;
    public float AnswerSeconds { get; set; }

    /// <summary>The ids of the purchases that the game has completed.</summary>
    public List<string> Completed { get; } = [];

    public void Start(IReadOnlyList<IAPProduct> products, IStoreListener listener)
    {
        this.listener = listener;
        foreach (var product in products)
        {
            var price = (decimal)product.UsdPrice(KestavinIAPVerifyEventPrices.BuiltIn(), KestavinIAPVerifyEventPrices2.BuiltIn());
            catalogue[product.productID] = new(product.productID, price, $"${price:F2}", "USD", IsAvailable: true);
        }
        Engine.Post(listener.OnStoreReady);
    }

    public StoreProduct? Find(string productID) =>
        catalogue.GetValueOrDefault(productID) is { } product ? product with { IsAvailable = IsAvailable } : null;

    public void Purchase(StoreProduct product)
    {
        if (asked is not null)
        {
            Engine.Post(() => listener.OnPurchaseFailed(product, PurchaseFailure.ExistingPurchasePending));
            return;
        }

        (asked, goods.Text, price.Text) = (product, IAPProduct.All.First(listed => listed.productID == product.Id).Title, product.PriceText);
        dialog.Show();
    }

    public void Complete(StoreProduct product) => Completed.Add(product.Id);

    /// <summary>Like a real store, it asks once in a run of the app, not again after every prestige.</summary>
    public void RequestReview()
    {
        isRatingWanted = !hasAskedForRating;
        hasAskedForRating = true;
    }

    /// <summary>
    /// The question waits while a show or a pop-up holds the screen, and steps back for one that comes after it: under a show's
    /// card, or beside a pop-up over the dimmed world, it would be a second thing asked at once. It also steps back for a notice
    /// that stands where it would, such as the capacity notice of a worker panel, which it would otherwise cover.
    /// </summary>
    protected override void OnStep()
    {
        if (!isRatingWanted)
            return;
        ratingPanel.Spaced(bottom: 190, right: IsDocked() ? 2 * RatingShift : 0);
        var lit = stars.FindIndex(star => Engine.Screen.Hovered == star || Engine.Screen.Hovered?.Parent == star);
        foreach (var (i, star) in stars.Index())
            starFaces[i].Sprite = i <= lit ? Icons.Star : Icons.StarUnlit;
        rating.SetActive(!IsScreenTaken() && !IsPlaceTaken());
    }

    /// <summary>Whether a text of the interface beneath is shown where the question stands, or last stood while it stepped back.</summary>
    bool IsPlaceTaken()
    {
        var place = ratingPanel.ScreenRect;
        var canvases = Engine.Screen.AllCanvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i] is var canvas && canvas is not WorldCanvas && canvas.Scene.IsRunning && canvas.IsShown && canvas.Order < rating.Order
                && HasTextIn(canvas, place))
                return true;
        }
        return false;
    }

    static bool HasTextIn(Node node, Rect place)
    {
        if (!node.IsShown)
            return false;
        if (node is Label { Text.Length: > 0 } label && label.ScreenRect.Overlaps(place))
            return true;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (HasTextIn(children[i], place))
                return true;
        }
        return false;
    }

    bool IsDocked()
    {
        var canvases = Engine.Screen.AllCanvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i] is Dock { IsShown: true } dock && dock.Scene.IsRunning)
                return true;
        }
        return false;
    }

    bool IsScreenTaken()
    {
        var canvases = Engine.Screen.AllCanvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i] is var canvas && canvas.Scene.IsRunning && canvas.IsShown && canvas.Order > rating.Order && canvas.Order < Layers.Developer
                && (canvas is Modal or RevealView || canvas.HoldsBack))
                return true;
        }
        return false;
    }

    void Answer(PurchaseFailure? failure)
    {
        var product = asked!;
        asked = null;
        dialog.Hide();
        Tweens.AfterRealSeconds(AnswerSeconds, () =>
        {
            if (failure is { } reason)
                listener.OnPurchaseFailed(product, reason);
            else
                listener.OnStorePurchase(product with { Receipt = $"test-{CosmeticRandom.NextGuid()}" });
        });
    }
}
