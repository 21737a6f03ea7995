namespace Stonemile.Game.Frame;

public sealed partial class Hud
{
    /// <summary>
    /// Keeps the signs of the world, a price or a name, clear of the HUD, the docked panels and the tips: a sign that would slip under a card, a
    /// text or an icon, or past the screen's edge, is moved aside just clear of it, and one that would have to move far from its spot
    /// fades out, so that no sign is read through the HUD, shows in part, or hides under a card. A sign that finds no room whole, but
    /// whose icon does, lets its price go and stands by its icon, so that a pad in sight still says what it is.
    /// </summary>
    sealed partial class SignsUnderHud(Hud hud) : Component
    {
        const float FadeSpeed = 6;

        /// <summary>How fast a sign moves to its place aside, as a share of the way each second.</summary>
        const float NudgeSpeed = 14;

        /// <summary>A sign moved further than this from its spot, in canvas units, no longer reads as its pad's.</summary>
        const float FurthestNudge = WorldCanvas.FurthestAside;

        /// <summary>A move this short, in canvas units, is made at once.</summary>
        const float Graze = 8;

        /// <summary>What the HUD covers of a thing of the world by less than this, in canvas units, across or down, it only grazes.</summary>
        const float CoverGraze = 8;

        /// <summary>
        /// The room, in canvas units, that a sign keeps from the screen's edge: the outline of its letters reaches past the box of its text
        /// by an eighth of its height, and a sign whose letters touch the edge reads as cut by it.
        /// </summary>
        const float EdgeAir = 16;

        /// <summary>
        /// The room kept between a sign moved aside and what it was moved from: closer, a name beside a panel's title reads as a tab of
        /// the panel.
        /// </summary>
        const float Clearance = 32;

        /// <summary>
        /// The least room kept beside what a sign was moved from, where a price finds no place with the full clearance near enough to
        /// its spot: a price standing close beside a card is still read as its pad's, while a pad with no sign reads as a bare disc.
        /// </summary>
        const float LeastClearance = 6;

        /// <summary>An icon alone this near the HUD, in canvas units, reads as one of the HUD's.</summary>
        const float LoneIconAir = 10;

        /// <summary>How far an icon alone may be moved aside, in canvas units: as far as a price, down onto its plate.</summary>
        const float FurthestIconAside = WorldCanvas.FurthestAside;

        /// <summary>Finding what the HUD shows walks all of it, so it is done a few times a second; the signs, which move with the camera,
        /// are placed for every picture.</summary>
        const float SecondsBetweenLooks = 0.1f;

        readonly Widget[] places =
            [hud.Balances, hud.TopCentre, hud.TopRight, hud.LeftSide, hud.BesideLeft, hud.RightSide, hud.BottomLeft, hud.BottomRight];
        readonly List<Rect> painted = [], raised = [], signParts = [], iconParts = [];
        readonly HashSet<WorldCanvas> under = [], buried = [], bare = [];
        readonly HashSet<PadView> pads = [], padsLeftToHud = [], padsSigned = [];
        readonly Dictionary<WorldCanvas, Vector2> aside = [];
        readonly Dictionary<WorldCanvas, float> shrunk = [];

        /// <summary>How far each pad's sign shows, the most of its signs, as the picture is prepared.</summary>
        readonly Dictionary<PadView, float> signShown = [];

        /// <summary>What each sign placed shows, at its spot as the picture is prepared.</summary>
        readonly Dictionary<WorldCanvas, Rect> kept = [];

        /// <summary>The screen less the room that signs keep from its edge, as the picture is prepared.</summary>
        Rect withinEdges;
        float sinceLook = float.PositiveInfinity;

        // Where a sign stands changes only what the picture shows, so it is worked out for each picture, not at each step.
        protected override void OnCreate() => hud.Scene.Engine.Screen.Preparing += Place;

        protected override void OnDestroy() => hud.Scene.Engine.Screen.Preparing -= Place;

        void Place(float seconds)
        {
            if (!hud.Scene.IsRunning)
                return;
            if (!hud.IsShown)
            {
                // With the HUD away nothing covers the plates.
                foreach (var canvas in hud.Scene.Engine.Screen.AllCanvases)
                {
                    if (canvas is WorldCanvas { Parent: PadView pad })
                        pad.PlateAlpha = 1;
                }
                foreach (var thing in hud.Scene.FindAll<SeenWhole>())
                    thing.Alpha = 1;
                return;
            }
            if ((sinceLook += seconds) >= SecondsBetweenLooks)
            {
                sinceLook = 0;
                LookAtHud();
            }
            PlaceSigns();
            var canvases = hud.Scene.Engine.Screen.AllCanvases;
            var share = MathF.Min(1, NudgeSpeed * seconds);
            signShown.Clear();
            for (var c = 0; c < canvases.Count; c++)
            {
                if (canvases[c] is not WorldCanvas sign)
                    continue;
                if (sign.Detail is { } detail)
                {
                    // A sign out of sight takes its price as it will come into sight; one fading out keeps it as it is.
                    var isLetGo = bare.Contains(sign);
                    detail.Alpha = sign.Showing <= 0 ? (isLetGo ? 0 : 1) : under.Contains(sign) ? detail.Alpha
                        : Math.Clamp(detail.Alpha + (isLetGo ? -1 : 1) * FadeSpeed * seconds, 0, 1);
                }
                sign.Showing = Math.Clamp(sign.Showing + (under.Contains(sign) ? -1 : 1) * FadeSpeed * seconds, 0, 1);
                if (sign.Parent is PadView own)
                    signShown[own] = MathF.Max(signShown.GetValueOrDefault(own), sign.Showing * sign.Alpha);
                sign.Shrink = shrunk.GetValueOrDefault(sign, 1);
                var target = aside.GetValueOrDefault(sign);
                // A sign that fades out stays where it was, unless what it stands for is out of sight, and one that comes into sight
                // starts at its place.
                var nudge = buried.Contains(sign) ? Vector2.Zero : under.Contains(sign) ? sign.Nudge
                    : sign.Showing <= 0 || Vector2.Distance(sign.Nudge, target) < Graze ? target : Vector2.Lerp(sign.Nudge, target, share);
                // On its way to its place, as the camera glides, a sign that would trail behind past the screen's edge goes there at once.
                if (kept.TryGetValue(sign, out var ink) && !withinEdges.Contains(ink.Moved(nudge)))
                    nudge = target;
                sign.Nudge = nudge;
                if (IsFadingPastTheEdge(sign, nudge))
                    sign.Showing = 0;
            }
            foreach (var pad in pads)
            {
                var goes = padsLeftToHud.Contains(pad) && !padsSigned.Contains(pad);
                // A plate that the HUD takes goes no later than its sign: left behind it, as the camera glides, it would show for a
                // moment as a bare rim.
                var fade = Math.Clamp(pad.PlateAlpha + (goes ? -1 : 1) * FadeSpeed * seconds, 0, 1);
                pad.PlateAlpha = goes && signShown.TryGetValue(pad, out var shown) ? MathF.Min(fade, shown) : fade;
            }
            foreach (var thing in hud.Scene.FindAll<SeenWhole>())
            {
                if (!thing.Node.IsShown)
                    continue;
                coveredParts.Clear();
                thing.AddOnScreen(coveredParts);
                thing.Alpha = Math.Clamp(thing.Alpha + (IsAnyCut(coveredParts) || thing.IsCut(coveredParts, CoverGraze) ? -1 : 1)
                    * FadeSpeed * seconds, 0, 1);
            }
        }

        void PlaceSigns()
        {
            ForgetPlaces();
            var screen = hud.Scene.Engine.Screen;
            var canvases = screen.AllCanvases;
            FindRaisedCards(canvases);
            FindSlidCards();
            var room = withinEdges = new Rect(default, screen.Size).Grown(-EdgeAir);
            for (var c = 0; c < canvases.Count; c++)
            {
                if (canvases[c] is WorldCanvas sign && sign.Scene.IsRunning)
                    PlaceSign(sign, room);
            }
        }

        void ForgetPlaces()
        {
            raised.Clear();
            under.Clear();
            buried.Clear();
            bare.Clear();
            pads.Clear();
            padsLeftToHud.Clear();
            padsSigned.Clear();
            aside.Clear();
            shrunk.Clear();
            kept.Clear();
            atSpot.Clear();
        }

        void PlaceSign(WorldCanvas sign, Rect room)
        {
            isRaised = sign.Order > 0;
            MeasureSign(sign);
            NoteAtSpot(sign);
            FindOwnFaces(sign);
            if (signParts.Count == 0)
            {
                // A sign that its pad has put out is gone as one that the HUD has.
                LeaveToHud(sign);
                return;
            }
            if (sign.Parent is Figure figure && (!sign.IsInView || IsCutByTheEdgeOrHud(figure)))
            {
                // A call hung from a figure, as a waiting collector's "Hire me!", speaks for the man beside it: brought in from past the
                // window's edge, or kept beside half of him, it stands over the stump of him or among the HUD's pills, and is his no
                // more; beside a man that a button hides, his cap alone in sight, it speaks for the button. It goes until he is in sight
                // whole.
                under.Add(sign);
                return;
            }
            if (IsCutByAPopUp(sign))
            {
                // Behind a pop-up's dim the world is set back, but what its card leaves of a price beside its edge, as the "2" of a
                // "200", still reads, and as a stray glyph: the pad makes way for the card, its sign with its plate, so that no bare
                // disc is left beside it either.
                under.Add(sign);
                if (sign.Parent is PadView beneath)
                {
                    pads.Add(beneath);
                    padsLeftToHud.Add(beneath);
                }
                return;
            }
            if (sign.NamesItsBuilding && IsBuildingOutOfSight(sign))
            {
                // Alone by the screen's edge, or moved aside among the HUD's own pills, a building's name names nothing in sight.
                under.Add(sign);
                buried.Add(sign);
                return;
            }
            if (sign.NamesItsBuilding && IsOverThePlayersHead())
            {
                // Drawn over the world, a building's name is written across the face of the player walking behind the building, his
                // head where the name hangs: it steps out of sight while he passes.
                under.Add(sign);
                return;
            }
            if (IsBesideASlidCard(signParts, Vector2.Zero))
            {
                under.Add(sign);
                LeaveToHud(sign);
                return;
            }
            if (sign.Parent is PadView cut && (IsPlateCutByHud(cut) || IsStandingCutByHud(cut)))
            {
                under.Add(sign);
                pads.Add(cut);
                padsLeftToHud.Add(cut);
                return;
            }
            if (IsCardBesideHud(sign))
            {
                // A name on its pill beside the HUD's pills and buttons reads as one of them: it is moved clear of them by a card's air,
                // as a farm's stock from under a quest card down to its shed's door, or fades where it finds no such room near its spot.
                isKeptOnPlate = false;
                if (((sign.NamesItsBuilding ? BesideItsBuilding(sign, room) : null)
                    ?? Aside(sign, signParts, room, CardAsideAir + 1, FurthestNudge, CardAsideAir, ground: sign.GroundRadius > 0)) is { } clear
                    && !IsBesideASlidCard(signParts, clear))
                {
                    aside[sign] = clear;
                    return;
                }
                if (sign.GroundRadius <= 0)
                {
                    under.Add(sign);
                    return;
                }
                // A call over a plate that finds no such room lets its words go, and its icon stands alone over the plate, clear of
                // the HUD as an icon is.
                isKeptOnPlate = true;
                if (iconParts.Count > 0 && iconParts.Count < signParts.Count
                    && Aside(sign, iconParts, room, Clearance, FurthestIconAside, LoneIconAir, ground: true) is { } iconNudge)
                {
                    aside[sign] = iconNudge;
                    bare.Add(sign);
                    return;
                }
            }
            var isLone = IsLone(sign);
            if (IsBuried(sign, isLone))
            {
                // Over a plate a third or more in sight, as one that peeks out past the screen's edge, the icon stands on what is in sight.
                if (CanFitOnPlate(sign, isLone))
                    FitIconOnPlate(sign, signParts, room);
                if (!aside.ContainsKey(sign))
                {
                    under.Add(sign);
                    buried.Add(sign);
                    LeaveToHud(sign);
                    return;
                }
            }
            else
                MoveAside(sign, isLone, room);
            if (!aside.ContainsKey(sign) && CanFitOnPlate(sign, isLone))
                FitIconOnPlate(sign, isLone ? signParts : iconParts, room);
            if (aside.TryGetValue(sign, out var brought) && IsBroughtInOffPlate(sign, brought))
            {
                // Brought in from past the edge, the icon alone stands on what is in sight of the plate, or the sign goes.
                aside.Remove(sign);
                bare.Remove(sign);
                shrunk.Remove(sign);
                if (CanFitOnPlate(sign, isLone))
                    FitIconOnPlate(sign, isLone ? signParts : iconParts, room);
            }
            if (aside.TryGetValue(sign, out var placed) && placed != Vector2.Zero && !isRaised && sign.GroundRadius <= 0 && HasCard(sign)
                && IsNearHudsOwn(signParts, CardAir, placed))
            {
                // A card brought in from past the screen's edge, as a call from beyond the top, and moved aside there among the HUD's
                // pills reads as one of them as much as one that stands there at its spot: it keeps a card's air from them, or goes.
                if (Aside(sign, signParts, room, CardAsideAir + 1, FurthestNudge, CardAsideAir) is { } clear)
                    aside[sign] = clear;
                else
                    aside.Remove(sign);
            }
            if (aside.TryGetValue(sign, out var at) && IsBesideASlidCard(bare.Contains(sign) && iconParts.Count > 0 ? iconParts : signParts, at))
                aside.Remove(sign);
            if (!aside.ContainsKey(sign))
            {
                under.Add(sign);
                LeaveToHud(sign);
            }
            else
            {
                kept[sign] = (bare.Contains(sign) && iconParts.Count > 0 ? iconParts : signParts).Aggregate((all, part) => all.Union(part));
                if (sign.Parent is PadView signed)
                {
                    pads.Add(signed);
                    padsSigned.Add(signed);
                }
            }
        }

        /// <summary>The room, in canvas units, that a name on its pill moved aside keeps from the HUD: as far off, it no longer reads as one
        /// of the HUD's pills, and it comes that much less far from its spot.</summary>
        const float CardAsideAir = 48;

        /// <summary>
        /// Takes what the sign shows, not its whole box, as it stands at its spot, at its full size: a price beside a pill is not read
        /// through it. Its price, if it has let it go, is taken as whole, and its icon alone apart.
        /// </summary>
        void MeasureSign(WorldCanvas sign)
        {
            signParts.Clear();
            iconParts.Clear();
            var detail = sign.Detail;
            var detailAlpha = detail?.Alpha ?? 1;
            var shrink = sign.Shrink;
            sign.Shrink = 1;
            if (detail is not null)
            {
                detail.Alpha = 0;
                AddPainted(sign, 1, iconParts);
                detail.Alpha = 1;
            }
            AddPainted(sign, 1, signParts);
            if (detail is not null)
                detail.Alpha = detailAlpha;
            sign.Shrink = shrink;
            for (var i = 0; i < signParts.Count; i++)
                signParts[i] = signParts[i].Moved(-sign.Nudge);
            for (var i = 0; i < iconParts.Count; i++)
                iconParts[i] = iconParts[i].Moved(-sign.Nudge);
        }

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
        /// aside from the HUD, a sign keeps clear of them as of the HUD, where it would come down across its own figure's face.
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
                foreach (var face in faces)
                {
                    if (face.Overlaps(moved))
                        return (part, face);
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
