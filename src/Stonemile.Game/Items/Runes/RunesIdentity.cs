namespace Stonemile.Game.Items;

// TODO(items)
public sealed class RunesIdentity : Component
{
    public void InitializeRuneBonusRanges() { }
}
