namespace Stonemile.Game.Frame;

public sealed partial class Hud
{
    // Where a building's name stands: by the building's foot where its spot over the roof lies beside the HUD, and out of sight
    // while the player's head lies under it.
    sealed partial class SignsUnderHud
    {
        /// <summary>How far, in canvas units, a building's name may be moved to stand by the building rather than over it.</summary>
        const float FurthestBesideItsBuilding = 3 * FurthestNudge;

        /// <summary>The parts of the building whose name is being placed that stand up from the ground, as they lie on the screen.
        /// </summary>
        readonly List<Rect> ownBuilding = [];

        /// <summary>
        /// A place for a building's name whose spot over the roof lies beside the HUD: clear of the HUD by a card's air, and of the
        /// building's standing parts as well. Moved straight down from under a card it would lie over the roof, the front or the door
        /// that it names: it goes past them, to stand against the building's foot, where it still reads as the building's. Where
        /// it finds no such place, it is moved aside as any card beside the HUD is.
        /// </summary>
        Vector2? BesideItsBuilding(WorldCanvas sign, Rect room)
        {
            var screen = hud.Scene.Engine.Screen;
            var building = sign.Parent!;
            ownBuilding.Clear();
            foreach (var model in (building is Model own ? [own] : Enumerable.Empty<Model>()).Concat(building.Descendants().OfType<Model>()))
            {
                if (model.IsShown && model.Mesh.Data.Vertices.Length > 0 && model.GetInParents<Figure>() is null
                    && MathF.Max(model.ToWorld(model.Mesh.Data.Extent.Min).Y, model.ToWorld(model.Mesh.Data.Extent.Max).Y) > building.Position.Y + StandsUp)
                    ownBuilding.Add(screen.BoxOf(model));
            }
            try
            {
                return Aside(sign, signParts, room, CardAsideAir + 1, FurthestBesideItsBuilding, CardAsideAir);
            }
            finally
            {
                ownBuilding.Clear();
            }
        }

        /// <summary>
        /// Whether a building's name, moved this far aside, stands wholly to one side of all that the picture draws of its building:
        /// past the building's corner it floats on the grass between buildings and labels none, and it goes instead.
        /// </summary>
        bool IsOffItsBuildingsWidth(WorldCanvas sign, Vector2 nudge)
        {
            var screen = hud.Scene.Engine.Screen;
            var building = sign.Parent!;
            var (left, right) = (float.MaxValue, float.MinValue);
            foreach (var model in (building is Model own ? [own] : Enumerable.Empty<Model>()).Concat(building.Descendants().OfType<Model>()))
            {
                if (!model.IsShown || model.Mesh.Data.Vertices.Length == 0 || model.GetInParents<Figure>() is not null)
                    continue;
                var box = screen.BoxOf(model);
                (left, right) = (MathF.Min(left, box.Min.X), MathF.Max(right, box.Max.X));
            }
            var whole = signParts.Aggregate((all, part) => all.Union(part)).Moved(nudge);
            return left < right && (whole.Max.X <= left || whole.Min.X >= right);
        }

        /// <summary>A part of a building that rises this far above the ground, in metres, stands up from it; lower, it is a yard or a
        /// path that a sign may lie over.</summary>
        const float StandsUp = 0.3f;

        Player? player;

        /// <summary>Whether the sign being placed, at its spot, lies over the player's head.</summary>
        bool IsOverThePlayersHead()
        {
            player ??= hud.Scene.FindAll<Player>().FirstOrDefault();
            if (player?.playerMesh is not { IsShown: true } figure)
                return false;
            var head = hud.Scene.Engine.Screen.BoxOf(figure.Head);
            foreach (var part in signParts)
            {
                if (part.Overlaps(head))
                    return true;
            }
            return false;
        }
    }
}
