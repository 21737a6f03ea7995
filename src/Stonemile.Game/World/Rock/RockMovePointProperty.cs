namespace Stonemile.Game.World;

/// <summary>One straight leg of the road. Its length in road metres has nothing to do with its length in the world.</summary>
public sealed record RockMovePointProperty(Vector3 point1, Vector3 point2, float totalDistance)
{
    public Vector3 GetRockPosition(float completeRatio) => Vector3.Lerp(point1, point2, Geometry.Clamp01(completeRatio));

    public Vector3 GetRockDir() => (point2 - point1).Normalized();

    /// <summary>The ball spins 200 times faster than true rolling, or nobody would see it move.</summary>
    public float CalculateRotationCountAtEnd(float ballRadius) => point1.DistanceTo(point2) / (ballRadius * MathF.Tau * 0.005f);

    public float GetRotationValue(double completeRatio, float ballRadius) =>
        (float)(CalculateRotationCountAtEnd(ballRadius) * completeRatio % 1 * 360);

    public float GetCurrentDistance(double completeRatio) => (float)(totalDistance * completeRatio);
}
