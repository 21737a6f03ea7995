namespace Stonemile.Platform;

/// <summary>
/// A streak along the path that this node took in the last moments, thinning and fading toward its tail. It follows the node as it
/// is drawn, animation included, so a swung blade leaves its arc behind it. Pieces are copies of a mesh that spans z from 0 to 1.
/// </summary>
public sealed class Trail(Mesh piece, float width, Color color, float seconds) : Node
{
    // Enough for a quarter of a second at over a hundred frames a second.
    const int MostPoints = 32;

    readonly Vector3[] points = new Vector3[MostPoints];
    readonly double[] times = new double[MostPoints];
    int count, newest;

    protected internal override void Draw(DrawList list, in Matrix4x4 world)
    {
        Remember(world.Translation, list.Seconds);
        for (var i = 0; i + 1 < count; i++)
        {
            var (head, tail) = (At(i), At(i + 1));
            var left = 1 - (float)((list.Seconds - times[tail]) / seconds);
            if (left <= 0)
                break;

            var length = points[head].DistanceTo(points[tail]);
            if (length > 1e-3f)
                list.Add(piece, DrawList.Compose(points[head], Geometry.LookRotation(points[tail] - points[head]),
                    new(width * left, width * left, length)), color.WithAlpha(color.A * left));
        }
    }

    // A point older than the trail draws nothing, so a node that was hidden for a while never joins where it was seen last.
    void Remember(Vector3 point, double now)
    {
        if (count == 0 || now > times[newest])
        {
            newest = (newest + 1) % MostPoints;
            count = Math.Min(count + 1, MostPoints);
        }
        (points[newest], times[newest]) = (point, now);
    }

    int At(int back) => (newest - back + MostPoints) % MostPoints;
}
