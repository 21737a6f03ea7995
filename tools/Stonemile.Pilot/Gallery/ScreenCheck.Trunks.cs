namespace Stonemile.Pilot;

// Trees whose crowns a panel hides, their trunks left standing out beside it.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of a tree's trunk under a panel begins.</summary>
    public const string TrunkUnderAPanelFlaw = "a tree's trunk stands out under";

    /// <summary>How tall a growth stands, in metres, from which it has a trunk that reads as a post without its crown.</summary>
    const float TrunkedFrom = 2.5f;

    /// <summary>How far from its stem, in the growth's own metres, its crown spreads, and within how far its stem stands.</summary>
    const float CrownFrom = 0.6f, StemWithin = 0.3f;

    /// <summary>
    /// A tall tree whose crown lies wholly under a panel, a docked one or a pop-up, while the foot of its trunk shows below the
    /// panel's foot: the trunk reads as a wooden post sticking out from under the panel, with nothing on it.
    /// </summary>
    static IEnumerable<string> TrunksUnderPanels(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var all = new Rect(default, screen.Size);
        var pieces = Drawn(screen);
        var panels = pieces.Where(piece => piece.Kind == Kind.Panel && !IsInWorld(piece.Owner) && piece.Opacity >= Opaque
            && piece.Rect.Size.X * piece.Rect.Size.Y > all.Size.X * all.Size.Y / 10).ToList();
        if (panels.Count == 0)
            yield break;
        foreach (var tree in game.Scene.Root.Descendants().OfType<Model>().Where(model => model.Name == "growth" && model.IsShown))
        {
            var height = tree.Mesh.Data.Vertices.Max(vertex => vertex.Position.Y);
            if (height * tree.LocalScale.Y < TrunkedFrom)
                continue;
            // The crown, what of the growth spreads out from its stem, hidden whole, while the stem below it shows: where the leaves
            // show, low on a cypress or drooping from a palm, the tree still reads as one.
            var points = tree.Mesh.Data.Vertices.Select(vertex => (Aside: new Vector2(vertex.Position.X, vertex.Position.Z).Length(),
                vertex.Position.Y, At: screen.FromWorld(tree.ToWorld(vertex.Position)))).Where(point => all.Contains(point.At)).ToList();
            var crown = points.Where(point => point.Aside > CrownFrom).Select(point => point.At).ToList();
            var stem = points.Where(point => point.Aside < StemWithin && point.Y < height / 2).Select(point => point.At)
                .Where(at => !pieces.Any(piece => piece.Kind is Kind.Panel or Kind.Picture && !IsInWorld(piece.Owner)
                    && piece.Opacity >= Opaque && piece.Rect.Contains(at))).ToList();
            if (stem.Count == 0 || crown.Count == 0
                || panels.FirstOrDefault(panel => panel.Rect.Contains(crown[0])) is not { Owner: not null } over
                || crown.Count(point => panels.Any(panel => panel.Rect.Contains(point))) < crown.Count * 0.9f)
                continue;
            // Below the panel's foot, where it reads as a post that holds the panel up; beside a panel's side, as a tree cut off.
            if (stem.Where(at => at.X > over.Rect.Min.X && at.X < over.Rect.Max.X && at.Y > over.Rect.Max.Y).Cast<Vector2?>()
                .FirstOrDefault() is not { } foot)
                continue;
            yield return $"{TrunkUnderAPanelFlaw} {Describe(over)}, its crown hidden, at {foot.X:0},{foot.Y:0}";
        }
    }
}
