namespace Stonemile.Art;

public static class WorkerPortrait
{
    /// <summary>The icon of a kind: a bust in its hat.</summary>
    public static Sprite Of(string name, IReadOnlyList<Mesh> hats, Color clothes) =>
        Portrait.OfFigure("worker " + name, clothes, figure => figure.Wear(hats[2], clothes), variant: name.Length % 3);

    /// <summary>
    /// An evolved worker of a kind, head to feet: its last headgear and its cape, in the kind's coat. Cut at the belt as the kinds'
    /// busts are, he read as a figure cut off rather than as the same worker better dressed.
    /// </summary>
    public static Sprite Evolved(string name, IReadOnlyList<Mesh> hats, Color coat, Action<Figure>? dress = null) =>
        Portrait.OfFigure("evolved " + name, coat, figure =>
        {
            figure.Wear(hats[^1], coat);
            figure.WearCape(Outfits.CapeOf(coat), Outfits.Mantle);
            dress?.Invoke(figure);
        }, variant: name.Length % 3, topShare: 1);
}
