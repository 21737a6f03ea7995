namespace Stonemile.Game.Progression;

// TODO(progression)
public abstract class OnboardingBase : Component
{
    public bool isCompleted => false;

    public void LoadCompleted() { }

    public void StartOnboarding() { }
}
