namespace Stonemile.Art;

public static class WorkerPortrait
{
    /// <summary>The icon of a kind: a bust in its hat.</summary>
    public static Sprite Of(string name, IReadOnlyList<Mesh> hats, Color clothes) =>
        Portrait.OfFigure("worker " + name, clothes, figure => figure.Wear(hats[2], clothes), variant: name.Length % 3);
}
