namespace Stonemile.Platform;

/// <summary>
/// Ground round its node that a guide keeps off as it is drawn, as a plate to step on or a staked-out plot: arrows over it would
/// read as leading onto it or into it. A roomy way goes round it where it can, as round the ground under leaves.
/// </summary>
/// <param name="halfLength">How far the ground stretches each way along the node's own x axis, as a plot longer than it is deep;
/// the radius goes round that.</param>
/// <param name="isOnlyForGuides">Whether it is ground that only a guide keeps off, where one may still stand or lie.</param>
public sealed class Shade(float radius, float halfLength = 0, bool isOnlyForGuides = false) : Component
{
    protected override void OnCreate()
    {
        var along = Vector3.Transform(Vector3.UnitX, Node.Rotation) * halfLength;
        Scene.Physics.Paths.AddShade((Node.Position - along).XZ(), (Node.Position + along).XZ(), radius, isOnlyForGuides);
    }
}
