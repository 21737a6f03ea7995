namespace Stonemile.Pilot;

// The signs of the world, a pad's icon and price: faded, covered or strayed from their pad.
public static partial class ScreenCheck
{
    /// <summary>
    /// Signs of the world in sight that have faded away, the price or name of a pad, though nothing of the interface lies over them and
    /// the screen's edge does not cut them.
    /// </summary>
    static IEnumerable<string> SignsFadedInTheOpen(Screen screen, float graze)
    {
        var pieces = Drawn(screen, unfaded: true);
        var slid = SlidCards(screen, pieces);
        foreach (var sign in screen.Canvases.OfType<WorldCanvas>())
        {
            // A pad that the interface cuts fades whole, its sign with its plate, though the sign itself stands in the open.
            if (!sign.IsInView || sign.Showing >= Faded || sign.Alpha < Faded || sign.Parent is PadView { PlateAlpha: < Faded })
                continue;
            var parts = Enumerable.Range(0, pieces.Count).Where(i => SelfAndParents(pieces[i].Owner).Last() == sign).ToList();
            // A card that would stand beside the HUD's pieces as one of them goes, as one under them does, and so does one beside a
            // card slid out of the right side.
            if (parts.Any(IsInSight) && !parts.Any(IsReadThrough) && !parts.Any(part => IsCutByTheEdge(screen, pieces[part]))
                && !parts.Any(part => pieces[part].Kind == Kind.Panel && IsBesideTheHud(pieces, pieces[part]) is not null)
                && !parts.Any(part => BesideASlidCard(slid, pieces[part]) is not null))
                yield return $"has faded with nothing over it: sign of '{SignOf(sign)}'";
        }

        // Not under a curtain, nor wholly under an opaque card.
        bool IsInSight(int part) => !pieces.Skip(part + 1).Any(upper => upper.Kind == Kind.Curtain
            || (upper.Kind == Kind.Panel && upper.Opacity >= Opaque && upper.Rect.Grown(0.5f).Contains(pieces[part].Rect)));

        bool IsReadThrough(int part)
        {
            for (var j = part + 1; j < pieces.Count; j++)
            {
                var upper = pieces[j];
                var both = pieces[part].Rect.Intersect(upper.Rect);
                // The interface, or a card of the world raised over the signs, as over the rock.
                var isOver = !IsInWorld(upper.Owner) || CanvasOf(upper.Owner).Order > CanvasOf(pieces[part].Owner).Order;
                if (isOver && upper.Kind != Kind.Curtain && both.Size.X > graze && both.Size.Y > graze && !IsHidden(pieces, part, j, both))
                    return true;
            }
            return false;
        }

        static string SignOf(Node sign) => sign.Name != "" || sign.Parent is null ? sign.Name : SignOf(sign.Parent);
    }

    /// <summary>A sign or a text cut by this much, in pixels, is cut where a player sees it; less only grazes.</summary>
    const float SignGraze = 8;

    /// <summary>
    /// Signs of the world in sight, a pad's icon or price, that an opaque card of the interface, or a card of the world raised over the
    /// signs, hides in part or whole, or that the screen's edge cuts: half a price reads as another price, and a covered one as none.
    /// </summary>
    static IEnumerable<string> SignsCovered(Screen screen, float graze)
    {
        var pieces = Drawn(screen);
        var curtain = pieces.FindLastIndex(piece => piece.Kind == Kind.Curtain);
        for (var i = curtain + 1; i < pieces.Count; i++)
        {
            var sign = pieces[i];
            if (!IsInWorld(sign.Owner) || sign.Kind == Kind.Panel && sign.Opacity < Opaque)
                continue;
            for (var j = i + 1; j < pieces.Count; j++)
            {
                var upper = pieces[j];
                var both = sign.Rect.Intersect(upper.Rect);
                var over = CanvasOf(upper.Owner) is WorldCanvas card ? card.Order > CanvasOf(sign.Owner).Order : CanvasOf(upper.Owner).Order < Layers.Flights;
                if (over && upper.Kind == Kind.Panel
                    && upper.Opacity >= Opaque && both.Size.X > graze && both.Size.Y > graze)
                {
                    yield return $"{Describe(upper)} covers a sign of the world: {Describe(sign)} of '{Group(sign.Owner).Name}'";
                    break;
                }
            }
        }
    }

    /// <summary>The most room, in canvas units, between a building's name and the building that it stands against.</summary>
    const float AgainstItsBuilding = 16;

    /// <summary>
    /// Whether a building's name, drawn in this box, stands against a part of the building that rises from the ground: at its foot or
    /// beside its roof, as over it, it reads as the building's wherever its spot is.
    /// </summary>
    static bool StandsAgainstItsBuilding(Screen screen, WorldCanvas sign, Rect drawn)
    {
        if (!sign.NamesItsBuilding || sign.Parent is not { } building)
            return false;
        var standing = building.Descendants().OfType<Model>().Prepend(building as Model)
            .Where(model => model is { IsShown: true } && model.Mesh.Data.Vertices.Length > 0 && model.GetInParents<Figure>() is null
                && MathF.Max(model.ToWorld(model.Mesh.Data.Extent.Min).Y, model.ToWorld(model.Mesh.Data.Extent.Max).Y) > building.Position.Y + StandsUp)
            .Select(model => screen.BoxOf(model!)).ToList();
        return standing.Exists(box => box.Overlaps(drawn.Grown(AgainstItsBuilding)));
    }

    /// <summary>
    /// Signs of the world in sight that are not whole beside their pad: one moved so far from the spot it is pinned to that it no longer
    /// reads as that pad's, unless it still stands over the pad's plate, or one that a piece of the interface, a see-through bar or a pill included, lies over in part.
    /// </summary>
    static IEnumerable<string> SignsStranded(Screen screen, float graze)
    {
        var pieces = Drawn(screen);
        var curtain = pieces.FindLastIndex(piece => piece.Kind == Kind.Curtain);
        foreach (var sign in screen.Canvases.OfType<WorldCanvas>())
        {
            if (sign is { IsInView: true, Order: 0 } && sign.Showing * sign.Alpha >= Faded
                && sign.Nudge.Length() > WorldCanvas.FurthestAside + graze && pieces.Any(piece => CanvasOf(piece.Owner) == sign)
                && pieces.Where(piece => CanvasOf(piece.Owner) == sign).Select(piece => piece.Rect).Aggregate((all, piece) => all.Union(piece))
                    is var drawn && !sign.StandsOverGround(drawn) && !StandsAgainstItsBuilding(screen, sign, drawn))
                yield return $"stands {sign.Nudge.Length():0} units from its pad: sign of '{NameOf(sign)}'";
        }
        for (var i = curtain + 1; i < pieces.Count; i++)
        {
            var sign = pieces[i];
            if (!IsInWorld(sign.Owner))
                continue;
            for (var j = i + 1; j < pieces.Count; j++)
            {
                var upper = pieces[j];
                var both = sign.Rect.Intersect(upper.Rect);
                if (!IsInWorld(upper.Owner) && CanvasOf(upper.Owner).Order < Layers.Flights && upper.Opacity >= 0.5f
                    && both.Size.X > graze && both.Size.Y > graze)
                {
                    yield return $"{Describe(upper)} lies over a sign of the world: {Describe(sign)} of '{Group(sign.Owner).Name}'";
                    break;
                }
            }
        }
    }

    static string NameOf(Node node) => node.Name != "" || node.Parent is null ? node.Name : NameOf(node.Parent);
}

public static partial class ScreenCheck
{
    /// <summary>
    /// Texts of the world's signs under a pop-up that its card cuts in part: over the world, dimmed or not, what the card leaves of
    /// a price beside its edge, as the "2" of a "200", still reads, and as a stray glyph. A card covers a sign whole, or the sign
    /// makes way for it. Any pop-up counts, the placeholder ad's and the developer's above the rest included; a guide's card is laid
    /// over the world on purpose, beside what it points at.
    /// </summary>
    /// <param name="graze">What a card meets of a sign by less than this only grazes it.</param>
    /// <param name="whole">What of a sign sticks out past a card by less than this is not read.</param>
    static IEnumerable<string> SignsCutByPopUps(List<Piece> pieces, float graze, float whole)
    {
        var cards = pieces.Where(upper => upper.Kind == Kind.Panel && upper.Opacity >= Opaque
            && CanvasOf(upper.Owner) is Modal modal && modal.Order != Layers.Guide).ToList();
        foreach (var sign in pieces.Where(piece => piece.Kind == Kind.Text && IsInWorld(piece.Owner)))
        {
            var cut = cards.FirstOrDefault(card => sign.Rect.Intersect(card.Rect).Size is { X: > 0, Y: > 0 } both
                && both.X > graze && both.Y > graze);
            if (cut.Owner is not null && !cards.Any(card => card.Rect.Grown(whole).Contains(sign.Rect)))
                yield return $"{Describe(cut)} of a pop-up cuts a sign of the world: {Describe(sign)} of '{Group(sign.Owner).Name}'";
        }
    }
}
