namespace Stonemile.Game.Frame;

public sealed partial class Hud
{
    sealed partial class SignsUnderHud
    {
        /// <summary>
        /// Seeks the sign a place clear of the HUD: near its spot whole; else near it by its icon alone; only then further, down or up
        /// onto its plate. An icon alone is first sought a place well over its plate, and only then one at its rim.
        /// </summary>
        void MoveAside(WorldCanvas sign, bool isLone, Rect room)
        {
            var canGoBare = iconParts.Count > 0 && iconParts.Count < signParts.Count && !IsSpotHidden(sign);
            // Only a plate that is seen takes its sign further: one past the screen's edge, a sliver of it in sight, is not.
            var reaches = sign.GroundRadius > 0 && !IsSpotUnderRaised(sign) && ShareOfGroundInSight(sign) >= PeeksOut ? 2 : 1;
            for (var pass = 0; pass < 2 * reaches; pass++)
            {
                var ground = pass % reaches == 1;
                isKeptOnPlate = pass < reaches;
                if (!isKeptOnPlate && !isLone && !canGoBare)
                    return;
                if ((isLone ? Aside(sign, signParts, room, Clearance, FurthestIconAside, LoneIconAir, ground)
                    : Aside(sign, signParts, room, Clearance, FurthestNudge, 0, ground)
                    ?? Aside(sign, signParts, room, LeastClearance, FurthestNudge, 0, ground)) is { } nudge)
                {
                    aside[sign] = nudge;
                    return;
                }
                if (canGoBare && Aside(sign, iconParts, room, Clearance, FurthestIconAside, LoneIconAir, ground) is { } iconNudge)
                {
                    aside[sign] = iconNudge;
                    bare.Add(sign);
                    return;
                }
            }
        }

        /// <summary>Whether a sign is only an icon, with no price or name to say whose it is.</summary>
        static bool IsLone(WorldCanvas sign) =>
            sign.Parent is not null && !sign.Descendants().OfType<Label>().Any(label => label.IsShown && label.Text != "");

        /// <summary>
        /// Whether a sign that is only an icon has nothing of its pad beside it to be read by: its spot lies under the HUD or off the
        /// screen, or it stands against the HUD, over a plate that the HUD or the edge hides for the most part, where moved or not it reads
        /// as an icon of the HUD or one caught in flight. Over a pad mostly in the open, its spot hidden or not, it is moved clear of the
        /// HUD, with the full clearance, and still stands over its plate. A price says whose it is, and is moved aside as ever.
        /// </summary>
        bool IsBuried(WorldCanvas sign, bool isLone) =>
            isLone && (sign.GroundRadius <= 0 ? IsSpotHidden(sign)
                : (IsSpotHidden(sign) || IsAgainstHud(signParts)) && ShareOfGroundInSight(sign) < OpenGroundInSight);

        /// <summary>With this share of its plate in sight, a pad reads as one in the open, whose icon may be moved clear of the HUD; with
        /// less it is mostly out of sight, and an icon moved clear of the HUD would stand beside a sliver of it.</summary>
        const float OpenGroundInSight = 1 / 2f;

        /// <summary>
        /// The shortest move that takes every part of a sign clear of the HUD and within the screen, tried a few steps aside deep; none
        /// if every such move would take the sign too far from its spot.
        /// </summary>
        /// <param name="air">The room kept around every part at any place: an icon alone keeps clear of the HUD by more than it
        /// touches.</param>
        /// <param name="ground">Whether the sign stands for ground around its spot, as its pad's plate: a move that leaves the sign over
        /// it may go twice as far, as from a pad at the top edge down onto its plate below the HUD.</param>
        Vector2? Aside(WorldCanvas sign, List<Rect> parts, Rect room, float clearance, float furthest, float air = 0, bool ground = false)
        {
            (this.air, this.clearance) = (air, clearance);
            var whole = parts.Aggregate((all, part) => all.Union(part));
            var start = Vector2.Max(room.Min - whole.Min, Vector2.Zero) + Vector2.Min(room.Max - whole.Max, Vector2.Zero);
            var reach = ground ? 2 * furthest : furthest;
            if (FirstMeeting(parts, start).Part is null)
                return Reaches(start) ? start : null;
            tried.Clear();
            tried.Add(start);
            Vector2? best = null;
            for (var (from, round) = (0, 0); round < 3; round++)
            {
                var to = tried.Count;
                for (var t = from; t < to; t++)
                {
                    var nudge = tried[t];
                    if (FirstMeeting(parts, nudge) is not ({ } met, var box))
                        continue;
                    var moved = met.Moved(nudge);
                    foreach (var way in (ReadOnlySpan<Vector2>)[new(box.Max.X + clearance - moved.Min.X, 0),
                        new(box.Min.X - clearance - moved.Max.X, 0), new(0, box.Max.Y + clearance - moved.Min.Y),
                        new(0, box.Min.Y - clearance - moved.Max.Y)])
                    {
                        var next = nudge + way;
                        if (next.Length() > reach || (best is { } found && next.LengthSquared() >= found.LengthSquared())
                            || !room.Contains(whole.Moved(next)))
                            continue;
                        if (FirstMeeting(parts, next).Part is not null)
                            tried.Add(next);
                        else if (Reaches(next))
                            best = next;
                    }
                }
                from = to;
            }
            return best;

            bool Reaches(Vector2 nudge) => (nudge.Length() <= furthest
                || (ground && nudge.Length() <= reach && sign.StandsOverGround(whole.Moved(nudge))))
                && (!isKeptOnPlate || air <= 0 || nudge == Vector2.Zero || IsOverPlate(sign, whole.Moved(nudge)))
                && !(nudge.Y > 0 && parts.Count > iconParts.Count && HangsOffPlate(sign, whole.Moved(nudge)));
        }

        readonly List<Vector2> tried = [];

        /// <summary>The heads of the figures that the sign being placed stands for, as a drill master's call or a dummy's offer.</summary>
        readonly List<Rect> faces = [];

        /// <summary>
        /// Takes the heads of the figures the sign stands for: the one it hangs from, and those that stand with it on its spot. Moved
        /// aside, a sign keeps clear of them, where it would come down across its own figure's face, but close beside them.
        /// </summary>
        void FindOwnFaces(WorldCanvas sign)
        {
            faces.Clear();
            if (sign.Parent is not { } spot)
                return;
            if (spot is Figure own && own.IsShown)
                faces.Add(hud.Scene.Engine.Screen.BoxOf(own.Head));
            foreach (var child in spot.Children)
            {
                if (child is Figure { IsShown: true } figure)
                    faces.Add(hud.Scene.Engine.Screen.BoxOf(figure.Head));
            }
        }

        /// <summary>Whether an icon alone being placed is held to places well over its plate.</summary>
        bool isKeptOnPlate;

        /// <summary>Whether the sign being placed is itself a card raised over the others.</summary>
        bool isRaised;

        /// <summary>The room the parts being placed keep around them from what they must keep clear of, and the room they are moved
        /// past it by.</summary>
        float air, clearance;

        (Rect? Part, Rect Box) FirstMeeting(List<Rect> parts, Vector2 nudge)
        {
            foreach (var part in parts)
            {
                var moved = part.Moved(nudge).Grown(air);
                foreach (var box in painted)
                {
                    if (box.Overlaps(moved))
                        return (part, box);
                }
                // Its own figure's face is kept clear of by the least room alone, so that a call stands against the head it speaks from:
                // moved a card's clearance off, it hung over the ground beside him, nobody's.
                foreach (var face in faces)
                {
                    if (face.Overlaps(part.Moved(nudge).Grown(LeastClearance)))
                        return (part, face.Grown(LeastClearance - clearance));
                }
                // The building that a name names is kept clear of by the least room alone, so that the name stands against it.
                foreach (var standing in ownBuilding)
                {
                    if (standing.Overlaps(part.Moved(nudge).Grown(LeastClearance)))
                        return (part, standing.Grown(LeastClearance - clearance));
                }
                if (isRaised)
                    continue;
                foreach (var box in raised)
                {
                    if (box.Overlaps(moved))
                        return (part, box);
                }
            }
            return (null, default);
        }
    }
}
