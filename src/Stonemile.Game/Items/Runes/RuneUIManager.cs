namespace Stonemile.Game.Items;

// TODO(items)
public sealed class RuneUIManager : Component
{
    public void LoadOnCrownRunes() { }
}
