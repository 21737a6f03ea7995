namespace Stonemile.Game.World;

// TODO(world)
public sealed class MovePointTransitionManager : Component
{
    public void ForceTurn() { }

    public void TurnIndexChange() { }
}
