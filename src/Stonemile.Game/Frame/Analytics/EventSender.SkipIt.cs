/*
 * Reports a skip-it offer together with its source.
 */
namespace Stonemile.Game.Frame;

public sealed partial class EventSender
{
    public void SendSkipItOffer(string source) => Send("skipit_offer", ("source", source));
}
