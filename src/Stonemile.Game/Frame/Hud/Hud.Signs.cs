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
        /// The room that a sign keeps from the screen's sides and its foot, and a pad's sign from its top as well: a price a few pixels
        /// from the edge, at a plate that the edge cuts, reads as pressed against it, as if the window had clipped the sign's own margin.
        /// Other signs keep the least room from the top, as a boss's bar, which further down would lie over his horns.
        /// </summary>
        const float PadEdgeAir = 36;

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
                // Nor does the HUD, but the window's edge still cuts what it puts out.
                foreach (var thing in hud.Scene.FindAll<SeenWhole>())
                {
                    coveredParts.Clear();
                    thing.AddOnScreen(coveredParts);
                    thing.Alpha = thing.Node.IsShown && thing.IsCut(coveredParts) ? 0 : 1;
                }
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
                thing.Alpha = Math.Clamp(thing.Alpha + (IsAnyCut(coveredParts) || thing.IsCut(coveredParts)
                    || thing.IsPutOutByTheEdge && IsAnyCut(coveredParts, popUpCards) ? -1 : 1)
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
            var padRoom = new Rect(default, screen.Size).Grown(-PadEdgeAir);
            var signRoom = Rect.Between(new(PadEdgeAir, EdgeAir), screen.Size - new Vector2(PadEdgeAir));
            for (var c = 0; c < canvases.Count; c++)
            {
                if (canvases[c] is WorldCanvas sign && sign.Scene.IsRunning)
                    PlaceSign(sign, sign.Parent is PadView ? padRoom : signRoom);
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

        /// <summary>
        /// Places one sign: measures what it shows, lets it go where what stands around it says it should, else seeks it a place clear
        /// of the HUD, and keeps it there or leaves it to the HUD.
        /// </summary>
        void PlaceSign(WorldCanvas sign, Rect room)
        {
            isRaised = sign.Order > 0;
            MeasureSign(sign);
            NoteAtSpot(sign);
            FindOwnFaces(sign);
            if (GoesForWhatStandsAround(sign))
                return;
            if (IsCardBesideHud(sign) && IsPlacedClearOfHudsPills(sign, room))
                return;
            var isLone = IsLone(sign);
            if (!SeeksPlace(sign, isLone, room))
                return;
            KeepCardsOffHudsPills(sign, room);
            if (aside.TryGetValue(sign, out var at) && IsBesideASlidCard(bare.Contains(sign) && iconParts.Count > 0 ? iconParts : signParts, at))
                aside.Remove(sign);
            KeepOrLeaveToHud(sign);
        }

        /// <summary>Whether the sign, as measured where it hangs, reaches down past the room within the window's bottom edge by more
        /// than half its height.</summary>
        bool IsHungPastTheBottom()
        {
            var (top, foot) = (float.MaxValue, float.MinValue);
            foreach (var part in signParts)
                (top, foot) = (MathF.Min(top, part.Min.Y), MathF.Max(foot, part.Max.Y));
            return foot - withinEdges.Max.Y > (foot - top) / 2;
        }

        /// <summary>
        /// Whether the sign goes before any place is sought for it, for what stands around it: its pad has put it out, its figure or
        /// building is out of sight, a pop-up or a slid card stands over it, or the HUD cuts its plate.
        /// </summary>
        bool GoesForWhatStandsAround(WorldCanvas sign)
        {
            if (signParts.Count == 0)
            {
                // A sign that its pad has put out is gone as one that the HUD has.
                LeaveToHud(sign);
                return true;
            }
            if (sign.Parent is Figure figure && (!sign.IsInView || IsCutByTheEdgeOrHud(figure)))
            {
                // A call hung from a figure, as a waiting collector's "Hire me!", speaks for the man beside it: brought in from past the
                // window's edge, or kept beside half of him, it stands over the stump of him or among the HUD's pills, and is his no
                // more; beside a man that a button hides, his cap alone in sight, it speaks for the button. It goes until he is in sight
                // whole.
                under.Add(sign);
                return true;
            }
            if (sign.Pivot.Y == 0 && IsHungPastTheBottom())
            {
                // A sign hung under what it stands for, as a cage's lock, that the window's bottom edge would push up over the cage's
                // base and hide its foot: it goes until there is room for it under the cage.
                under.Add(sign);
                return true;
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
                return true;
            }
            if (sign.NamesItsBuilding && IsBuildingOutOfSight(sign))
            {
                // Alone by the screen's edge, or moved aside among the HUD's own pills, a building's name names nothing in sight.
                under.Add(sign);
                buried.Add(sign);
                return true;
            }
            if (sign.NamesItsBuilding && IsOverThePlayersHead())
            {
                // Drawn over the world, a building's name is written across the face of the player walking behind the building, his
                // head where the name hangs: it steps out of sight while he passes.
                under.Add(sign);
                return true;
            }
            if (IsBesideASlidCard(signParts, Vector2.Zero))
            {
                under.Add(sign);
                LeaveToHud(sign);
                return true;
            }
            if (sign.Parent is PadView cut && (IsPlateCutByHud(cut) || IsStandingCutByHud(cut)))
            {
                under.Add(sign);
                pads.Add(cut);
                padsLeftToHud.Add(cut);
                return true;
            }
            return false;
        }

        /// <summary>
        /// A name on its pill beside the HUD's pills and buttons reads as one of them: it is moved clear of them by a card's air, as a
        /// farm's stock from under a quest card down to its shed's door, or fades where it finds no such room near its spot. Whether
        /// that settles the sign; a call over a plate that finds no such room is left to be placed as an icon over its plate.
        /// </summary>
        bool IsPlacedClearOfHudsPills(WorldCanvas sign, Rect room)
        {
            isKeptOnPlate = false;
            if (((sign.NamesItsBuilding ? BesideItsBuilding(sign, room) : null)
                ?? Aside(sign, signParts, room, CardAsideAir + 1, FurthestNudge, CardAsideAir, ground: sign.GroundRadius > 0)) is { } clear
                && !IsBesideASlidCard(signParts, clear))
            {
                if (sign.NamesItsBuilding && IsOffItsBuildingsWidth(sign, clear))
                {
                    under.Add(sign);
                    return true;
                }
                aside[sign] = clear;
                return true;
            }
            if (sign.GroundRadius <= 0)
            {
                under.Add(sign);
                return true;
            }
            // A call over a plate that finds no such room lets its words go, and its icon stands alone over the plate, clear of the HUD
            // as an icon is.
            isKeptOnPlate = true;
            if (iconParts.Count > 0 && iconParts.Count < signParts.Count
                && Aside(sign, iconParts, room, Clearance, FurthestIconAside, LoneIconAir, ground: true) is { } iconNudge)
            {
                aside[sign] = iconNudge;
                bare.Add(sign);
                return true;
            }
            return false;
        }

        /// <summary>
        /// Seeks the sign its place aside, or its icon one on what is in sight of its plate. Whether the sign is still to be kept or
        /// left: an icon buried under the HUD with no room on its plate has gone already.
        /// </summary>
        bool SeeksPlace(WorldCanvas sign, bool isLone, Rect room)
        {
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
                    return false;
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
            return true;
        }

        /// <summary>
        /// A card brought in from past the screen's edge, as a call from beyond the top, and moved aside there among the HUD's pills
        /// reads as one of them as much as one that stands there at its spot: it keeps a card's air from them, or goes.
        /// </summary>
        void KeepCardsOffHudsPills(WorldCanvas sign, Rect room)
        {
            if (aside.TryGetValue(sign, out var placed) && placed != Vector2.Zero && !isRaised && sign.GroundRadius <= 0 && HasCard(sign)
                && IsNearHudsOwn(signParts, CardAir, placed))
            {
                if (Aside(sign, signParts, room, CardAsideAir + 1, FurthestNudge, CardAsideAir) is { } clear)
                    aside[sign] = clear;
                else
                    aside.Remove(sign);
            }
        }

        /// <summary>Keeps a sign that found its place there, noting what it shows and that its pad is signed; one that found none fades
        /// and leaves its pad to the HUD.</summary>
        void KeepOrLeaveToHud(WorldCanvas sign)
        {
            if (!aside.ContainsKey(sign))
            {
                under.Add(sign);
                LeaveToHud(sign);
                return;
            }
            kept[sign] = (bare.Contains(sign) && iconParts.Count > 0 ? iconParts : signParts).Aggregate((all, part) => all.Union(part));
            if (sign.Parent is PadView signed)
            {
                pads.Add(signed);
                padsSigned.Add(signed);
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
    }
}
