namespace Stonemile.Game.Frame;

public sealed partial class Hud
{
    /// <summary>A sign against its pad's plate: an icon fitted onto the part of the plate in sight, and a price kept from hanging off it.</summary>
    sealed partial class SignsUnderHud
    {
        /// <summary>
        /// Whether a sign whose pad lies past the screen's edge would be brought into the window off the plate's part in sight: below
        /// a sliver of its plate, a price floats on the ground beside the HUD, and is better gone with its pad.
        /// </summary>
        bool IsBroughtInOffPlate(WorldCanvas sign, Vector2 nudge)
        {
            if (sign.GroundRadius <= 0 || sign.Parent is not { } spot
                || new Rect(default, hud.Scene.Engine.Screen.Size).Contains(hud.Scene.Engine.Screen.FromWorld(spot.Position)))
                return false;
            var parts = bare.Contains(sign) ? iconParts : signParts;
            if (parts.Count == 0)
                return false;
            var anchor = hud.Scene.Engine.Screen.FromWorld(sign.Position);
            var share = shrunk.GetValueOrDefault(sign, 1);
            var whole = parts.Aggregate((all, part) => all.Union(part));
            whole = new Rect(anchor + (whole.Min - anchor) * share, whole.Size * share);
            return !IsOverPlate(sign, whole.Moved(nudge));
        }

        /// <summary>Whether the sign has an icon that may stand alone on the part of its plate in sight.</summary>
        bool CanFitOnPlate(WorldCanvas sign, bool isLone) =>
            (isLone || iconParts.Count > 0) && sign.GroundRadius > 0 && !IsSpotUnderRaised(sign) && ShareOfGroundInSight(sign) >= PeeksOut;

        /// <summary>With this share of its plate in sight, a pad peeks out from under the HUD far enough to be seen, and without its sign
        /// reads as a bare disc; with less it is under the HUD as the ground beside it is.</summary>
        const float PeeksOut = 1 / 3f;

        /// <summary>The sizes, as shares of its own, at which an icon is fitted into the part of a plate that the HUD leaves in the open.
        /// Smaller, at some twenty pixels, it reads as a speck and not as the pad's: the pad then goes with its sign.</summary>
        static ReadOnlySpan<float> Shrinks => [1, 0.8f, 0.62f];

        /// <summary>
        /// Fits a pad's icon, without its price, into the part of its plate that peeks out between the pieces of the HUD, at its own size
        /// or smaller, so that a pad half under the HUD still says what it is. It stands over the plate, clear of the HUD, or not at all.
        /// </summary>
        void FitIconOnPlate(WorldCanvas sign, List<Rect> icon, Rect room)
        {
            var anchor = hud.Scene.Engine.Screen.FromWorld(sign.Position);
            isKeptOnPlate = true;
            foreach (var share in Shrinks)
            {
                scaledParts.Clear();
                foreach (var part in icon)
                    scaledParts.Add(new Rect(anchor + (part.Min - anchor) * share, part.Size * share));
                if ((Aside(sign, scaledParts, room, LoneIconAir + 1, FurthestIconAside, LoneIconAir, ground: true)
                    ?? OntoPlateMiddle(sign, scaledParts, room)) is { } nudge)
                {
                    aside[sign] = nudge;
                    shrunk[sign] = share;
                    if (sign.Detail is not null)
                        bare.Add(sign);
                    return;
                }
            }
        }

        readonly List<Rect> scaledParts = [];

        /// <summary>
        /// The move that stands an icon on the middle row of its plate, where the plate is widest, kept within the screen: a plate
        /// that peeks out past the screen's edge shows most of itself there, and its rim ends at the corner of the screen.
        /// </summary>
        Vector2? OntoPlateMiddle(WorldCanvas sign, List<Rect> parts, Rect room)
        {
            var whole = parts.Aggregate((all, part) => all.Union(part));
            var nudge = new Vector2(0, sign.GroundOnScreen().Centre.Y - whole.Centre.Y);
            var moved = whole.Moved(nudge);
            nudge += Vector2.Max(room.Min - moved.Min, Vector2.Zero) + Vector2.Min(room.Max - moved.Max, Vector2.Zero);
            air = LoneIconAir;
            return nudge.Length() <= 2 * FurthestIconAside && room.Contains(whole.Moved(nudge)) && FirstMeeting(parts, nudge).Part is null
                && IsOverPlate(sign, whole.Moved(nudge)) ? nudge : null;
        }

        /// <summary>
        /// How far below its plate's near rim an icon alone moved aside may reach, as a share of its height: further, it hangs off the
        /// plate and reads as a figure standing beside it.
        /// </summary>
        const float IconBelowRim = 0.25f;

        /// <summary>Whether an icon alone, moved to this box, stands over its plate, if it stands for one: its middle on the plate, and no
        /// more than a little of it below the rim.</summary>
        static bool IsOverPlate(WorldCanvas sign, Rect box)
        {
            if (sign.GroundRadius <= 0)
                return true;
            var plate = sign.GroundOnScreen();
            return ((box.Centre - plate.Centre) / (plate.Size / 2)).Length() <= 1 && box.Max.Y <= plate.Max.Y + IconBelowRim * box.Size.Y;
        }

        /// <summary>
        /// Whether a sign with its price, moved down to this box, would hang past its plate's near rim: a price read on the ground in
        /// front of a pad is read as lying there. Short of room above, the sign lets its price go and stands by its icon.
        /// </summary>
        static bool HangsOffPlate(WorldCanvas sign, Rect box)
        {
            if (sign.GroundRadius <= 0)
                return false;
            var plate = sign.GroundOnScreen();
            return box.Centre.X >= plate.Min.X && box.Centre.X <= plate.Max.X && box.Max.Y > plate.Max.Y;
        }
    }
}
