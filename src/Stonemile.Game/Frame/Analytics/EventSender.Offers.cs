/*
 * Reports when a full-screen offer is shown and when it is tapped.
 */
namespace Stonemile.Game.Frame;

public sealed partial class EventSender
{
    public void SendFullScreenOfferShown(string type) => Send("fullscreen_offer_shown", ("type", type));

    public void SendFullScreenOfferTap(string type) => Send("fullscreen_offer_tap", ("type", type));
}
