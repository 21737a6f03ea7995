namespace Stonemile.Pilot;

// Trees whose crowns a panel hides, their trunks left standing out beside it.
public static partial class ScreenCheck
{
    /// <summary>How tall a growth stands, in metres, from which it has a trunk that reads as a post without its crown.</summary>
    const float TrunkedFrom = 2.5f;

    /// <summary>How far up its trunk a tree is looked at, as a share of its height: below the crown.</summary>
    const float TrunkShare = 0.03f;

    /// <summary>
    /// A tall tree whose crown lies under a panel, a docked one or a pop-up, while the foot of its trunk shows beside the panel's
    /// edge: the trunk reads as a wooden post sticking out from under the panel, with nothing on it.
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
            var (crown, foot) = (screen.FromWorld(tree.ToWorld(new(0, height * 0.7f, 0))),
                screen.FromWorld(tree.ToWorld(new(0, height * TrunkShare, 0))));
            if (!all.Contains(foot) || panels.FirstOrDefault(panel => panel.Rect.Contains(crown)) is not { Owner: not null } over
                || pieces.Any(piece => piece.Kind is Kind.Panel or Kind.Picture && !IsInWorld(piece.Owner) && piece.Opacity >= Opaque
                    && piece.Rect.Contains(foot)))
                continue;
            yield return $"a tree's trunk stands out under {Describe(over)}, its crown hidden, at {foot.X:0},{foot.Y:0}";
        }
    }
}
