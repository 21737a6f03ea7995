namespace Stonemile.Game.Frame;

public sealed partial class Hud
{
    /// <summary>
    /// The pads that the HUD takes: a pad whose sign has gone, and whose plate a card, a button or a pill covers in part, fades with
    /// what stands with it, so that no pad shows cut by the HUD.
    /// </summary>
    sealed partial class SignsUnderHud
    {
        /// <summary>Notes a pad whose sign has gone, or that shows none, and whose plate the HUD takes.</summary>
        void LeaveToHud(WorldCanvas sign)
        {
            if (sign.Parent is not PadView pad)
                return;
            pads.Add(pad);
            if (IsPlateLeftToHud(pad))
                padsLeftToHud.Add(pad);
        }

        /// <summary>
        /// Whether a pad whose sign has gone is left to the HUD whole: the HUD covers part of its plate and less than half of it is in
        /// sight. A rim peeking out between the pills, or from under a card, with nothing on it to say what it is, reads as something
        /// left unmade, so it fades with its sign and comes back with it. A plate that only the screen's edge cuts stays.
        /// </summary>
        bool IsPlateLeftToHud(PadView spot)
        {
            var (seen, covered, count, _) = CoverOf(spot, byRaised: false);
            return covered > 0 && seen < OpenGroundInSight * count;
        }

        /// <summary>
        /// The share of a plate, of what lies on the screen, that a card of the world raised over the signs may cover while the pad
        /// stays: with more, the card reads as laid over the pad, and the pad fades with its sign and what stands with it, as one that
        /// lies mostly under the HUD does.
        /// </summary>
        const float CutPlate = 1 / 20f;

        /// <summary>
        /// Whether the HUD lies over any of a pad's plate, or comes up against its rim as drawn, or a card raised over the signs lies
        /// over more of it than it may: a button over its rim, or a plate squeezed in between a pill and a bar, reads as the HUD laid
        /// over the pad. The pad the player stands on stays with him.
        /// </summary>
        bool IsPlateCutByHud(PadView spot)
        {
            if (spot.IsStoodOn)
                return false;
            var (seen, covered, _, byHud) = CoverOf(spot, byRaised: true);
            var isCut = byHud > 0 || (covered > 0 && covered >= CutPlate * (seen + covered)) || (IsRimAgainstHud(spot) && !IsQuestsPad(spot));
            if (isCut)
                rimsTaken.Add(spot);
            else
                rimsTaken.Remove(spot);
            return isCut;
        }

        /// <summary>The pads last found with their rims against the HUD, which keep a wider air until they come clear of it.</summary>
        readonly HashSet<PadView> rimsTaken = [];

        /// <summary>
        /// How much further, in canvas units, the rim of a pad that the HUD has taken keeps from it before the pad comes back: at the
        /// edge of the air, as the camera glides a step to and fro, the pad and its sign faded out and in again, and blinked.
        /// </summary>
        const float RimHold = 16;

        QuestCompass? compass;

        /// <summary>
        /// Whether the pad is the one that the quest sends the player to: its arrow and its distance point at it, and come up near a
        /// card, it stays while nothing of the HUD lies over it, as gone it left him a spot of bare ground to walk to.
        /// </summary>
        bool IsQuestsPad(PadView spot) =>
            (compass ??= hud.Scene.FindAll<QuestCompass>().FirstOrDefault())?.GetQuestArrowPoint() == spot;

        /// <summary>The air, in canvas units, that the rim of a plate as drawn keeps from the HUD: closer, the plate reads as squeezed in
        /// under a pill or a bar.</summary>
        const float RimAir = 24;

        /// <summary>Whether a point of the rim of a pad's plate as drawn, in the window, lies under the HUD or within its air.</summary>
        bool IsRimAgainstHud(PadView spot)
        {
            var screen = hud.Scene.Engine.Screen;
            var room = new Rect(default, screen.Size);
            for (var step = 0; step < 32; step++)
            {
                var angle = step * MathF.Tau / 32;
                var at = screen.FromWorld(spot.Position + PadArt.OuterRadius * new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)));
                if (room.Contains(at) && DistanceFromPainted(at) < RimAir + (rimsTaken.Contains(spot) ? RimHold : 0))
                    return true;
            }
            return false;
        }

        /// <summary>
        /// Whether the HUD lies over what stands with a pad, as a cage beyond its plate under a button at the top of the screen: a
        /// cage or a wagon cut by a button reads as the HUD laid over the world, so the pad fades with it as one whose plate the HUD
        /// cuts. The pad the player stands on stays with him.
        /// </summary>
        bool IsStandingCutByHud(PadView spot)
        {
            if (spot.IsStoodOn)
                return false;
            coveredParts.Clear();
            spot.AddStandingOnScreen(coveredParts);
            return IsAnyCut(coveredParts);
        }

        /// <summary>Whether the HUD, or where given the cards of the pop-ups, lies over any of these boxes of things of the world by
        /// more than a graze.</summary>
        bool IsAnyCut(List<Rect> parts, List<Rect>? cover = null)
        {
            cover ??= painted;
            foreach (var part in parts)
            {
                foreach (var box in cover)
                {
                    if (part.Intersect(box).Size is { X: > CoverGraze, Y: > CoverGraze })
                        return true;
                }
            }
            return false;
        }

        readonly List<Rect> coveredParts = [];

        /// <summary>How many points across a plate lie on the screen in the open and how many under the HUD, of how many in all, and
        /// of those covered how many under the HUD itself.</summary>
        (int Seen, int Covered, int Count, int ByHud) CoverOf(PadView spot, bool byRaised)
        {
            var screen = hud.Scene.Engine.Screen;
            var room = new Rect(default, screen.Size);
            var (seen, covered, count, byHud) = (0, 0, 0, 0);
            foreach (var reach in (ReadOnlySpan<float>)[0, 0.4f, 0.75f, 1])
            {
                for (var step = 0; step < (reach == 0 ? 1 : 16); step++, count++)
                {
                    var angle = step * MathF.Tau / 16;
                    var at = screen.FromWorld(spot.Position + PadArt.Radius * reach * new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)));
                    if (!room.Contains(at))
                        continue;
                    if (IsUnderHud(at))
                        (covered, byHud) = (covered + 1, byHud + 1);
                    else if (byRaised && raised.Any(box => box.Contains(at)))
                        covered++;
                    else
                        seen++;
                }
            }
            return (seen, covered, count, byHud);
        }
    }
}
