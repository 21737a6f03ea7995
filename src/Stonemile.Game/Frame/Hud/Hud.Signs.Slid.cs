namespace Stonemile.Game.Frame;

public sealed partial class Hud
{
    sealed partial class SignsUnderHud
    {
        /// <summary>The room, in canvas units, kept between a card slid beside a docked panel and a sign of the world: twice a card's
        /// air, as the card stands out over the world, among its signs, and not among the HUD's own pieces.</summary>
        const float SlidCardAir = 2 * CardAsideAir;

        /// <summary>What the cards slid beside a docked panel show, as the picture is prepared.</summary>
        readonly List<Rect> slid = [];

        /// <summary>Takes the cards of the right side that have slid to stand left of a docked panel.</summary>
        void FindSlidCards()
        {
            slid.Clear();
            var screen = hud.Scene.Engine.Screen;
            if (!Dock.IsAnyOver(screen))
                return;
            var side = hud.RightSide.Children;
            for (var i = 0; i < side.Count; i++)
            {
                if (side[i] is Widget { IsShown: true } piece && piece.LocalPosition.X < 0 && piece.Alpha > 0)
                    slid.Add(piece.ScreenRect);
            }
        }

        /// <summary>
        /// Whether a sign, its parts moved this far, stands beside a card slid left of a docked panel: the card, a timed offer, stands out over
        /// the middle of the world, and a hall's level beside it reads as one of its texts. The sign makes way while the panel is open,
        /// and the panel, which names what it opens, says as much.
        /// </summary>
        bool IsBesideASlidCard(List<Rect> parts, Vector2 nudge)
        {
            foreach (var card in slid)
            {
                var near = card.Grown(SlidCardAir);
                foreach (var part in parts)
                {
                    if (near.Overlaps(part.Moved(nudge)))
                        return true;
                }
            }
            return false;
        }
    }
}
