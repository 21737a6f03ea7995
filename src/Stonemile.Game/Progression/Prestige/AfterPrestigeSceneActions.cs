namespace Stonemile.Game.Progression;

// TODO(progression)
public sealed class AfterPrestigeSceneActions : Component
{
    public void SetAfterPrestigeActions() { }
}
