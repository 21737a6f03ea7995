namespace Stonemile.Game.World;

// Where the sign of a pad stands while the player is on its plate.
public sealed partial class PadView
{
    /// <summary>How far round the plate, in metres, something that stands up from the ground may lie under a sign moved to the
    /// player: a building, a fenced plot, a tree or a bush behind him or beside him.</summary>
    const float AroundReach = 10;

    /// <summary>A thing that rises this far above the plate, in metres, stands up from the ground; lower, it is a path or a yard
    /// that a sign may lie over.</summary>
    const float StandsUp = 0.3f;

    /// <summary>The share of the sign that may lie over what stands round the pad, or past the window's edge, for its place to be
    /// clear: a corner over a leaf is not read as the sign hung on the tree.</summary>
    const float ClearEnough = 0.05f;

    /// <summary>The air, in the units in which the HUD is laid out, kept between a sign beside the player and his figure: closer, its
    /// price and its bar read as pressed against his cape.</summary>
    const float BesideTheBody = 32;

    /// <summary>What stands up from the ground round the plate, as the player steps onto it.</summary>
    readonly List<Model> around = [];

    readonly List<Vector2> places = [];

    /// <summary>What stands round the plate is taken again this often, in seconds, while the player is there: a token thrown down
    /// beside the pad, or a gate that opens, comes and goes as he stands.</summary>
    const float SecondsBetweenLooks = 0.25f;

    float sinceLook;

    /// <summary>
    /// Takes what stands up from the ground round the plate, the figures walking there aside: a sign moved to the player keeps off it.
    /// The plot staked out behind the plate is taken too: the sign over its fence reads as the sign of what is still to be built there.
    /// </summary>
    void FindWhatStandsAround()
    {
        around.Clear();
        sinceLook = 0;
        if (!isOnPlate)
            return;
        // The player himself is kept clear by the air over his head and beside him, not as something standing round the pad.
        var standing = Scene.Find<Player>()?.Node;
        foreach (var model in Scene.Root.Descendants().OfType<Model>())
        {
            if (!model.IsShown || model.Mesh.Surface != Surface.Object || model.Mesh.Data.Vertices.Length == 0
                || Vector2.Distance(model.Position.XZ(), Position.XZ()) > AroundReach || model.IsWithin(this)
                || model.GetInParents<Figure>() is not null || standing is not null && model.IsWithin(standing))
                continue;
            var (low, high) = model.Mesh.Data.Extent;
            if (MathF.Max(model.ToWorld(low).Y, model.ToWorld(high).Y) > Position.Y + StandsUp)
                around.Add(model);
        }
    }

    /// <summary>
    /// The spot on the screen for the foot of the sign moved to the player: over his head, where it is first looked for, or else
    /// beside him at his height, first on the side towards the plate's middle, the first of these where it lies clear of what stands
    /// round the pad and within the window. Over his head it may stand on the fenced yard or the front of the place behind him, and it
    /// reads as that place's sign while the pad under him lies bare. Where no place is clear, the one least covered.
    /// </summary>
    Vector2 ClearPlaceBy(Vector2 overTheHead, float seconds)
    {
        if ((sinceLook += seconds) >= SecondsBetweenLooks)
            FindWhatStandsAround();
        var screen = Scene.Engine.Screen;
        if (around.Count == 0 || BottomCanvas.Children.OfType<Widget>().FirstOrDefault(child => child.IsShown) is not { } card
            || card.ScreenRect.Size is not { X: > 0, Y: > 0 } size || Scene.Find<Player>()?.playerMesh is not { IsShown: true } figure)
            return overTheHead;
        // The card as it lies from the foot of the sign.
        var fromFoot = card.ScreenRect.Moved(-(screen.FromWorld(BottomCanvas.Position) + BottomCanvas.Nudge));
        var body = figure.Descendants().OfType<Model>().Where(model => model.IsShown && model.Mesh.Data.Vertices.Length > 0)
            .Select(screen.BoxOf).DefaultIfEmpty(screen.BoxOf(figure.Head)).Aggregate((all, box) => all.Union(box));
        var atHeight = body.Centre.Y - fromFoot.Centre.Y;
        var left = new Vector2(body.Min.X - BesideTheBody - fromFoot.Max.X, atHeight);
        var right = new Vector2(body.Max.X + BesideTheBody - fromFoot.Min.X, atHeight);
        var towardsMiddle = screen.FromWorld(Position).X < body.Centre.X;
        places.Clear();
        places.AddRange([overTheHead, towardsMiddle ? left : right, towardsMiddle ? right : left]);
        var window = new Rect(default, screen.Size);
        var (best, least) = (overTheHead, float.MaxValue);
        foreach (var place in places)
        {
            var sign = fromFoot.Moved(place);
            var inWindow = sign.Intersect(window).Size;
            var covered = size.X * size.Y - inWindow.X * inWindow.Y;
            foreach (var model in around)
            {
                if (model.IsShown && screen.BoxOf(model).Intersect(sign).Size is { X: > 0, Y: > 0 } common)
                    covered += common.X * common.Y;
            }
            var share = covered / (size.X * size.Y);
            if (share <= ClearEnough)
                return place;
            if (share < least)
                (best, least) = (place, share);
        }
        return best;
    }
}
