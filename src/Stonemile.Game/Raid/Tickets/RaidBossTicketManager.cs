namespace Stonemile.Game.Raid;

// TODO(raid)
public sealed class RaidBossTicketManager : Component
{
    public void Initialize() { }
}
