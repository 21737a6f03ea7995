namespace Stonemile.Game.Progression;

// TODO(progression)
public sealed class MainQuestArea : Component
{
    public void UpdateKeyImages() { }
}
