namespace Stonemile.Game.Frame;

public sealed partial class EventSender
{
    public void SendGemSpend(string source, string detail, int spendAmount) =>
        Send("gem_spend", ("source", source), ("detail", detail), ("spend_amount", spendAmount));
}
