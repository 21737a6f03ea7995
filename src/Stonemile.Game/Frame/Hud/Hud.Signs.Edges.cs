namespace Stonemile.Game.Frame;

public sealed partial class Hud
{
    sealed partial class SignsUnderHud
    {
        /// <summary>What each sign shows at its spot, as it was placed for the picture being prepared.</summary>
        readonly Dictionary<WorldCanvas, Rect> atSpot = [];

        /// <summary>Notes what the sign being placed shows at its spot.</summary>
        void NoteAtSpot(WorldCanvas sign)
        {
            if (signParts.Count > 0)
                atSpot[sign] = signParts.Aggregate((all, part) => all.Union(part));
        }

        /// <summary>
        /// Whether a sign on its way out, moved this far from its spot, is cut by the window's edge: it stays where it was as it fades,
        /// and as the camera glides it slides out past the edge, where the rest of a name, as "Ice Pa" of a wagon's "Ice Pack", reads
        /// as another word. It goes at once.
        /// </summary>
        bool IsFadingPastTheEdge(WorldCanvas sign, Vector2 nudge)
        {
            if (!under.Contains(sign) || sign.Showing <= 0 || !atSpot.TryGetValue(sign, out var ink))
                return false;
            var window = new Rect(default, hud.Scene.Engine.Screen.Size);
            var drawn = ink.Moved(nudge);
            return drawn.Overlaps(window) && !window.Contains(drawn);
        }
    }
}
