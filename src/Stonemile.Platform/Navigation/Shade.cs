namespace Stonemile.Platform;

/// <summary>
/// Ground round its node that a guide keeps off as it is drawn, as a plate to step on: arrows over it would read as leading onto it.
/// A roomy way goes round it where it can, as round the ground under leaves.
/// </summary>
public sealed class Shade(float radius) : Component
{
    protected override void OnCreate()
    {
        var at = Node.Position.XZ();
        Scene.Physics.Paths.AddShade(at, at, radius);
    }
}
