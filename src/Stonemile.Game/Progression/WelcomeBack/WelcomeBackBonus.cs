namespace Stonemile.Game.Progression;

// TODO(progression)
public sealed class WelcomeBackBonus : Component
{
    public void SetWelcomeBackPanel() { }
}
