namespace Stonemile.Game.Frame;

public sealed partial class Hud
{
    /// <summary>Why a sign makes way whole rather than be moved aside: what it stands by is cut or out of sight, or a card covers it.</summary>
    sealed partial class SignsUnderHud
    {
        /// <summary>Whether the window's edge or the HUD, a button, a pill or a docked panel, cuts what is drawn of a figure, from its
        /// feet to the top of its head.</summary>
        bool IsCutByTheEdgeOrHud(Figure figure)
        {
            var screen = hud.Scene.Engine.Screen;
            var window = new Rect(default, screen.Size);
            var (feet, head) = (screen.FromWorld(figure.Position), screen.FromWorld(figure.Head.Position));
            var radius = Vector2.Distance(screen.FromWorld(figure.Head.Position + Vector3.UnitY * Figure.HeadRadius * figure.WorldScale.X), head);
            var drawn = Rect.Between(new(MathF.Min(feet.X, head.X) - radius, MathF.Min(feet.Y, head.Y - radius)),
                new(MathF.Max(feet.X, head.X) + radius, MathF.Max(feet.Y, head.Y + radius)));
            return !window.Grown(-CallersAir).Contains(drawn) || painted.Exists(part => part.Overlaps(drawn.Grown(CallersAir)));
        }

        /// <summary>The air, in canvas units, that a figure keeps from the window's edge and the HUD for his call to stand: a few pixels
        /// from a button, his feet by the edge, he reads as half hidden behind it, and his call as jammed against the button.</summary>
        const float CallersAir = 24;

        bool IsCutByAPopUp(WorldCanvas sign)
        {
            var screen = hud.Scene.Engine.Screen;
            foreach (var part in signParts)
            {
                if (Modal.IsAnyButAGuidesOver(screen, part.Moved(sign.Nudge)))
                    return true;
            }
            return false;
        }

        /// <summary>The share of a building, across the boxes of what it shows, that must lie in the window and clear of the HUD for
        /// the sign that names it to stand.</summary>
        const float LeastOfABuildingSeen = 1 / 3f;

        /// <summary>Whether too little of the building that the sign hangs from lies in the window and clear of the HUD.</summary>
        bool IsBuildingOutOfSight(WorldCanvas sign)
        {
            const int steps = 10;
            var screen = hud.Scene.Engine.Screen;
            var window = new Rect(default, screen.Size);
            var (all, seen) = (0, 0);
            var building = sign.Parent!;
            foreach (var model in (building is Model own ? [own] : Enumerable.Empty<Model>()).Concat(building.Descendants().OfType<Model>()))
            {
                if (!model.IsShown || model.Mesh.Data.Vertices.Length == 0)
                    continue;
                var box = screen.BoxOf(model);
                for (var x = 0; x < steps; x++)
                {
                    for (var y = 0; y < steps; y++)
                    {
                        var point = box.Min + box.Size * new Vector2((x + 0.5f) / steps, (y + 0.5f) / steps);
                        all++;
                        if (window.Contains(point) && !painted.Exists(part => part.Contains(point)))
                            seen++;
                    }
                }
            }
            return all > 0 && seen < LeastOfABuildingSeen * all;
        }

        /// <summary>The room, in canvas units, that a name on its pill keeps from the HUD: the HUD's own pieces stand closer.</summary>
        const float CardAir = 52;

        /// <summary>Whether the sign is a card, as a name on its pill, that stands for no ground, or a call written bare beside a pad,
        /// and lies against the HUD's own pills and buttons at its spot. Beside a docked panel or a tip it is moved aside as any sign
        /// is.</summary>
        bool IsCardBesideHud(WorldCanvas sign) => !isRaised
            && (sign.GroundRadius <= 0 && HasCard(sign) && IsNearHudsOwn(signParts, CardAir) || IsCall(sign) && AreWordsNearHudsOwn());

        /// <summary>Whether the parts of the sign being placed other than its icon, its words, lie within a card's air of the HUD's own.
        /// </summary>
        bool AreWordsNearHudsOwn()
        {
            words.Clear();
            words.AddRange(signParts.Where(part => !iconParts.Contains(part)));
            return words.Count > 0 && IsNearHudsOwn(words, CardAir);
        }

        readonly List<Rect> words = [];

        /// <summary>Whether the sign is one that a pad hangs beside its plate's own, as a locked pad's "Iceberg 5" under its lock: bare
        /// letters beside the HUD's pills read as one of their labels as much as a card does.</summary>
        static bool IsCall(WorldCanvas sign) => sign.Parent is PadView pad && sign != pad.BottomCanvas && !HasCard(sign);

        static bool HasCard(Widget widget)
        {
            if (!widget.IsShown)
                return false;
            if (widget.Background == Skins.Pill || widget.Background is { } face && face.MiddleOpacity * widget.Tint.A >= 0.5f)
                return true;
            var children = widget.Children;
            for (var i = 0; i < children.Count; i++)
            {
                if (children[i] is Widget inner && HasCard(inner))
                    return true;
            }
            return false;
        }
    }
}
