/*
 * A token stays hidden until Jump throws it in an arc and arms it on landing. The player's touch
 * hides it and tells the manager its type. The manager polls IsOut, which is true in flight as
 * well, before it sends the next one.
 */
namespace Stonemile.Game.Shop;

public enum OnFloorOfferType { Gold, Speed }

/// <summary>A token that jumps onto the ground and bobs there until the player walks into it.</summary>
public sealed class OnFloorOfferObject : Component, IPickup
{
    /// <summary>
    /// The speed turns distance into flight time: a throw over 20 units takes 2 seconds.
    /// </summary>
    const float JumpSpeed = 10, LeastJump = 2, MostJump = 5;

    [Peer] OnFloorOfferManager onFloorOfferManager = null!;
    [Peer] SoundManager soundManager = null!;

    readonly OnFloorOfferType onFloorOfferType;
    readonly Zone triggerZone = new(Shape.Circle(0.9f));
    readonly Node botCircle, token;

    public OnFloorOfferObject(OnFloorOfferType type, Mesh mesh, Color glow)
    {
        (onFloorOfferType, token) = (type, new Model(mesh).At(0, OfferArt.TokenHeight, 0));
        botCircle = OfferArt.TokenCircle(glow).With(new Place("floorOffer"));
        new Node("floor token").Tagged("OnFloorOfferObject").Hidden().With(token, botCircle).With(triggerZone).Attach(this);
    }

    public bool IsOut => Node.ActiveSelf;

    public void Jump(Vector3 from, Vector3 to)
    {
        // Disarmed in flight, so the player cannot collect it before it lands.
        SetActivated(false);
        Node.At(from).Show();
        Node.JumpTo(to, CosmeticRandom.Range(LeastJump, MostJump), from.DistanceTo(to) / JumpSpeed, Ease.InSine)
            .Then(() => SetActivated(true));
    }

    public void OnTouchedBy(Player player)
    {
        Node.Hide();
        onFloorOfferManager.OnFloorObjectCollected(onFloorOfferType);
        soundManager.PlaySound(SoundType.QuestClaim);
    }

    /// <summary>
    /// The zone, the idle motion and the ground circle switch together, so the token looks alive
    /// only when it can be taken.
    /// </summary>
    void SetActivated(bool isActivated)
    {
        (triggerZone.IsOn, token.Motion) = (isActivated, isActivated ? OfferArt.TokenIdle : null);
        botCircle.SetActive(isActivated);
    }
}
