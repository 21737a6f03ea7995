namespace Stonemile.Game.Workers;

static class Scatter
{
    /// <summary>A point at the same height within a radius, more often near the middle.</summary>
    public static Vector3 Near(this RandomSource random, Vector3 centre, float radius) =>
        centre + random.InsideUnitSphere().Flat() * radius;
}
