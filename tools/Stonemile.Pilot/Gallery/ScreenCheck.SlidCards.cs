namespace Stonemile.Pilot;

// Cards of the HUD slid beside a docked panel, out over the middle of the world.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of a card of the HUD, slid beside a docked panel, standing beside a sign of the world begins.</summary>
    public const string SlidCardBesideASignFlaw = "a card slid beside a docked panel stands beside a sign of the world";

    /// <summary>
    /// Cards of the HUD that have slid to stand left of a docked panel, as a timed offer, with a sign of the world, a building's level or
    /// a pad's price, standing beside them closer than twice a card's air: at their own place by the screen's edge they stand among
    /// the HUD's pieces, but slid out over the world they stand among its signs, and a hall's level beside a timed card reads as one
    /// of the card's texts.
    /// </summary>
    static IEnumerable<string> SlidCardsBesideSigns(Screen screen, List<Piece> pieces)
    {
        var cards = SlidCards(screen, pieces);
        if (cards.Count == 0)
            yield break;
        foreach (var sign in pieces.Where(piece => piece.Kind is Kind.Panel or Kind.Text or Kind.Picture && piece.Opacity >= 0.5f
            && CanvasOf(piece.Owner) is WorldCanvas { Order: 0 }))
        {
            if (BesideASlidCard(cards, sign) is { Owner: not null } card)
            {
                yield return $"{SlidCardBesideASignFlaw}: {Describe(card)} beside the sign of '{NameOf(CanvasOf(sign.Owner).Parent!)}'";
                yield break;
            }
        }
    }

    /// <summary>The pieces of the HUD's cards that have slid to stand left of a docked panel.</summary>
    static List<Piece> SlidCards(Screen screen, List<Piece> pieces)
    {
        if (!Dock.IsAnyOver(screen) || screen.AllCanvases.OfType<Hud>().FirstOrDefault() is not { } hud)
            return [];
        var slid = hud.RightSide.Children.OfType<Widget>().Where(piece => piece.IsShown && piece.LocalPosition.X < 0).ToList();
        return slid.Count == 0 ? [] : [.. pieces.Where(piece => piece.Kind is Kind.Panel or Kind.Text && piece.Opacity >= 0.5f
            && !IsInWorld(piece.Owner) && SelfAndParents(piece.Owner).Any(slid.Contains))];
    }

    /// <summary>The slid card that a piece of a sign stands beside, closer than twice a card's air, if any.</summary>
    static Piece? BesideASlidCard(List<Piece> cards, Piece sign) =>
        cards.FirstOrDefault(card => card.Rect.Grown(2 * CardAirFromTheHud).Overlaps(sign.Rect)) is { Owner: not null } card ? card : null;

    /// <summary>How a flaw of a card of the HUD, slid beside a docked panel, lying over a building begins.</summary>
    public const string SlidCardOverABuildingFlaw = "a card slid beside a docked panel lies over a building";

    /// <summary>
    /// Cards of the HUD slid left of a docked panel that lie, on the screen, over the standing parts of a building: one that a sign
    /// names, as the hall, what stands with a pad, or a crew's building. Over the hall's roof the timed card reads as the hall's own
    /// sign. Taken over the meshes as drawn, their parts that rise from the ground.
    /// </summary>
    static IEnumerable<string> SlidCardsOverBuildings(GameDriver game, List<Piece> pieces)
    {
        var screen = game.Engine.Screen;
        var cards = SlidCards(screen, pieces).Where(card => card.Kind == Kind.Panel).ToList();
        if (cards.Count == 0)
            yield break;
        var places = screen.Canvases.OfType<WorldCanvas>().Where(sign => sign is { NamesItsBuilding: true, Parent: not null })
            .Select(sign => (Root: sign.Parent!, Ground: sign.Parent!.Position.Y, Name: NameOf(sign.Parent!)))
            .Concat(game.Scene.Root.Descendants().OfType<PadView>().Where(pad => pad.IsShown)
                .SelectMany(pad => pad.Standing.Where(thing => thing.IsShown && thing is not Figure)
                    .Select(thing => (Root: thing, Ground: pad.Position.Y, Name: $"{pad.Name}'s {thing.Name}"))))
            .Concat(game.Scene.Root.Descendants().OfType<WorkerArea>().Where(area => area.unlockedObjects.IsShown)
                .Select(area => (Root: area.unlockedObjects, Ground: area.pad.Position.Y, Name: area.Name)))
            .ToList();
        var all = new Rect(default, screen.Size);
        foreach (var (node, mesh, world) in CrowdCheck.DrawnCopies(game))
        {
            if (places.FindIndex(place => node.IsWithin(place.Root)) is var index && index < 0 || node.GetInParents<Figure>() is not null)
                continue;
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var vertex in mesh.Data.Vertices)
            {
                if (Vector3.Transform(vertex.Position, world) is var point && point.Y > places[index].Ground + StandsUp)
                    (min, max) = (Vector2.Min(min, screen.FromWorld(point)), Vector2.Max(max, screen.FromWorld(point)));
            }
            if (min.X > max.X || Rect.Between(min, max).Intersect(all) is not { Size: { X: > 0, Y: > 0 } } box)
                continue;
            if (cards.FirstOrDefault(card => card.Rect.Intersect(box).Size is { X: > Graze, Y: > Graze }) is { Owner: not null } over)
            {
                yield return $"{SlidCardOverABuildingFlaw}: {Describe(over)} over '{places[index].Name}'";
                yield break;
            }
        }
    }
}
