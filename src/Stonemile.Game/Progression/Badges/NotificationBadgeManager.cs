namespace Stonemile.Game.Progression;

// TODO(progression)
public sealed class NotificationBadgeManager : Component
{
    public void StartBadgeLoop() { }
}
