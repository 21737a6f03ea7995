namespace Stonemile.Game.Items;

// TODO(items)
public sealed class RunesData : Component
{
    public void LoadRunes() { }
}
