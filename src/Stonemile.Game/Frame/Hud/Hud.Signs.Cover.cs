namespace Stonemile.Game.Frame;

public sealed partial class Hud
{
    /// <summary>What the HUD, the docked panels and the cards raised over the world cover of the screen, as the signs read it.</summary>
    sealed partial class SignsUnderHud
    {
        void LookAtHud()
        {
            painted.Clear();
            foreach (var place in places)
                AddPainted(place, hud.Alpha, painted);
            ownBoxes = painted.Count;
            var screen = hud.Scene.Engine.Screen;
            var canvases = screen.AllCanvases;
            // The docked panels and the cards that lie over the world without setting it back, as a tip or a toast, but not a pop-up
            // over a dimmed world or what flies across the screen.
            for (var c = 0; c < canvases.Count; c++)
            {
                if (canvases[c] is { ActiveSelf: true, Order: > Layers.Hud and < Layers.Flights } canvas and not Modal and not WorldCanvas
                    && canvas.Scene.IsRunning)
                    AddPainted(canvas, 1, painted);
            }
            // A pop-up's cards, which an arrow over a spot in the world set back behind them must not peek out from.
            popUpCards.Clear();
            for (var c = 0; c < canvases.Count; c++)
            {
                if (canvases[c] is Modal { ActiveSelf: true } modal && modal.Scene.IsRunning)
                    AddPainted(modal, 1, popUpCards);
            }
        }

        readonly List<Rect> popUpCards = [];

        /// <summary>A card of the world that stands over the signs, as over the rock, is kept clear of as the HUD is.</summary>
        void FindRaisedCards(IReadOnlyList<Canvas> canvases)
        {
            for (var c = 0; c < canvases.Count; c++)
            {
                if (canvases[c] is WorldCanvas { Order: > 0 } card && card.Scene.IsRunning && card.IsInView)
                    AddPainted(card, 1, raised);
            }
        }

        /// <summary>How many of the boxes painted, from the first, are the HUD's own pills, cards and buttons, before the docked
        /// panels and the tips.</summary>
        int ownBoxes;

        /// <summary>Whether any of these boxes, moved as given and grown by the room given, meets a pill, a card or a button of the
        /// HUD's own.</summary>
        bool IsNearHudsOwn(List<Rect> parts, float room, Vector2 moved = default)
        {
            foreach (var part in parts)
            {
                var near = part.Moved(moved).Grown(room);
                for (var i = 0; i < ownBoxes; i++)
                {
                    if (painted[i].Overlaps(near))
                        return true;
                }
            }
            return false;
        }

        bool IsAgainstHud(List<Rect> parts)
        {
            foreach (var part in parts)
            {
                var near = part.Grown(LoneIconAir);
                foreach (var box in painted)
                {
                    if (box.Overlaps(near))
                        return true;
                }
            }
            return false;
        }

        /// <summary>The share of points across the ground a sign stands for, its pad's plate, that lie on the screen and under nothing of
        /// the HUD; all of it for a sign that stands for no ground.</summary>
        float ShareOfGroundInSight(WorldCanvas sign)
        {
            if (sign.GroundRadius <= 0 || sign.Parent is not { } spot)
                return 1;
            var screen = hud.Scene.Engine.Screen;
            var room = new Rect(default, screen.Size);
            var (seen, count) = (0, 0);
            foreach (var reach in (ReadOnlySpan<float>)[0, 0.4f, 0.75f, 1])
            {
                for (var step = 0; step < (reach == 0 ? 1 : 16); step++, count++)
                {
                    var angle = step * MathF.Tau / 16;
                    var at = screen.FromWorld(spot.Position + sign.GroundRadius * reach * new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)));
                    if (room.Contains(at) && !IsUnderHud(at))
                        seen++;
                }
            }
            return (float)seen / count;
        }

        bool IsSpotHidden(WorldCanvas sign)
        {
            if (sign.Parent is not { } spot)
                return false;
            var at = hud.Scene.Engine.Screen.FromWorld(spot.Position);
            return !new Rect(default, hud.Scene.Engine.Screen.Size).Contains(at) || IsUnderHud(at);
        }

        /// <summary>Whether a card of the world raised over the signs lies over the sign's spot: its plate is hidden, and a sign moved
        /// far clear of the card would read as the card's or as what stands beyond it.</summary>
        bool IsSpotUnderRaised(WorldCanvas sign)
        {
            if (sign.Parent is not { } spot)
                return false;
            var at = hud.Scene.Engine.Screen.FromWorld(spot.Position);
            foreach (var box in raised)
            {
                if (box.Contains(at))
                    return true;
            }
            return false;
        }

        public IReadOnlyList<Rect> LookAtPainted()
        {
            LookAtHud();
            return painted;
        }

        public float DistanceFromPainted(Vector2 at)
        {
            var nearest = float.PositiveInfinity;
            foreach (var box in painted)
                nearest = MathF.Min(nearest, Vector2.Distance(at, Vector2.Clamp(at, box.Min, box.Max)));
            return nearest;
        }

        bool IsUnderHud(Vector2 at)
        {
            foreach (var box in painted)
            {
                if (box.Contains(at))
                    return true;
            }
            return false;
        }

        /// <summary>
        /// The boxes in a widget that a sign must keep clear of: cards, texts, icons and see-through pills. What lies on a card adds
        /// nothing to the card's box, but what stands out of it, as a flag at the end of a bar, is a box of its own.
        /// </summary>
        static void AddPainted(Widget widget, float parentAlpha, List<Rect> painted, Rect? card = null)
        {
            var alpha = parentAlpha * widget.Alpha;
            if (!widget.IsShown || alpha < 0.5f)
                return;
            if (widget.Background == Skins.Pill || widget is Image { Sprite: not null }
                || widget.Background is { } face && face.MiddleOpacity * widget.Tint.A * alpha >= 0.5f)
            {
                var box = widget.ScreenRect;
                if (card?.Contains(box) != true)
                    painted.Add(box);
                card = box;
            }
            else if (widget is Label { Text: not "" } label && label.ScreenTextRect is var text && card?.Contains(text) != true)
                painted.Add(text);
            var children = widget.Children;
            for (var i = 0; i < children.Count; i++)
            {
                if (children[i] is Widget inner)
                    AddPainted(inner, alpha, painted, card);
            }
        }
    }
}
