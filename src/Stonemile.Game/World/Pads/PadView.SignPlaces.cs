namespace Stonemile.Game.World;

// Where the sign of a pad stands while the player is on its plate.
public sealed partial class PadView
{
    /// <summary>The share of the sign that may lie past the window's edge for its place to be whole.</summary>
    const float ClearEnough = 0.05f;

    /// <summary>The air, in the units in which the HUD is laid out, kept between a sign beside the player and his figure: closer, its
    /// price and its bar read as pressed against his cape.</summary>
    const float BesideTheBody = 32;

    readonly List<Vector2> places = [];

    /// <summary>
    /// The spot on the screen for the foot of the sign moved to the player: over his head, on every pad, so that he reads from it
    /// that he stands on this pad and what it asks. Moved beside him where something stood behind him, it read as hanging off the pad.
    /// Only where over his head it would be cut by the window's edge does it stand beside him at his height, first on the side towards
    /// the plate's middle; where no place is whole, the one least cut.
    /// </summary>
    Vector2 ClearPlaceBy(Vector2 overTheHead)
    {
        var screen = Scene.Engine.Screen;
        if (BottomCanvas.Children.OfType<Widget>().FirstOrDefault(child => child.IsShown) is not { } card
            || card.ScreenRect.Size is not { X: > 0, Y: > 0 } size || Scene.Find<Player>()?.playerMesh is not { IsShown: true } figure)
            return overTheHead;
        // The card as it lies from the foot of the sign.
        var fromFoot = card.ScreenRect.Moved(-(screen.FromWorld(BottomCanvas.Position) + BottomCanvas.Nudge));
        var window = new Rect(default, screen.Size);
        if (CutShare(overTheHead) <= ClearEnough)
            return overTheHead;
        var body = figure.Descendants().OfType<Model>().Where(model => model.IsShown && model.Mesh.Data.Vertices.Length > 0)
            .Select(screen.BoxOf).DefaultIfEmpty(screen.BoxOf(figure.Head)).Aggregate((all, box) => all.Union(box));
        var atHeight = body.Centre.Y - fromFoot.Centre.Y;
        var left = new Vector2(body.Min.X - BesideTheBody - fromFoot.Max.X, atHeight);
        var right = new Vector2(body.Max.X + BesideTheBody - fromFoot.Min.X, atHeight);
        var towardsMiddle = screen.FromWorld(Position).X < body.Centre.X;
        places.Clear();
        places.AddRange([overTheHead, towardsMiddle ? left : right, towardsMiddle ? right : left]);
        var (best, least) = (overTheHead, float.MaxValue);
        foreach (var place in places)
        {
            var share = CutShare(place);
            if (share <= ClearEnough)
                return place;
            if (share < least)
                (best, least) = (place, share);
        }
        return best;

        float CutShare(Vector2 place)
        {
            var inWindow = fromFoot.Moved(place).Intersect(window).Size;
            return 1 - MathF.Max(0, inWindow.X) * MathF.Max(0, inWindow.Y) / (size.X * size.Y);
        }
    }
}
