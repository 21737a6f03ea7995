namespace Stonemile.Pilot;

// Fishers' rods and where they fish from.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a fisher begins.</summary>
    public const string RodFlaw = "a fisher does not fish out to sea";

    /// <summary>The butt of the rod in its own space; its tip is <see cref="Tools.RodTip"/>.</summary>
    static readonly Vector3 RodButt = -Tools.RodTip * 0.12f;

    /// <summary>
    /// Fishers as they are drawn: one with his line out stands where the water begins under him, on the pier, with his rod pointing
    /// away from the shore; and every fisher, walking or fishing, holds his rod's tip higher than its butt, not down at his feet.
    /// </summary>
    static IEnumerable<string> RodsAstray(GameDriver game)
    {
        var drawn = DrawnCopies(game);
        var shore = WorldMap.MainIsland;
        foreach (var (node, _, world) in drawn.Where(copy => copy.Mesh == Tools.FishingRod))
        {
            if (OwnFigure(node) is not { } figure)
                continue;
            var (butt, tip) = (Vector3.Transform(RodButt, world), Vector3.Transform(Tools.RodTip, world));
            var at = figure.Position;
            if (tip.Y <= butt.Y)
                yield return $"{RodFlaw}: his rod points down at his feet, at ({at.X:0.0}, {at.Z:0.0})";
            if (!figure.Children.OfType<Line>().Any(line => line.IsShown))
                continue;
            if (shore.SignedDistance(at.XZ()) < IslandArt.BeachWidth)
                yield return $"{RodFlaw}: he casts from where there is no water under him, at ({at.X:0.0}, {at.Z:0.0})";
            var (outward, along) = (shore.SignedDistance(tip.XZ()) - shore.SignedDistance(butt.XZ()), Vector2.Distance(tip.XZ(), butt.XZ()));
            if (outward < along / 2)
                yield return $"{RodFlaw}: his rod points along the shore or inland, at ({at.X:0.0}, {at.Z:0.0})";
        }
    }
}
