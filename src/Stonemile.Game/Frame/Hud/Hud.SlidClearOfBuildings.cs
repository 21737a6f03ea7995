namespace Stonemile.Game.Frame;

public sealed partial class Hud
{
    sealed partial class RightSideUnderDocks
    {
        /// <summary>A part of a building that rises this far above the ground, in metres, stands up from it; lower, it is a yard or a
        /// path that a card may lie over.</summary>
        const float StandsUp = 0.3f;

        /// <summary>How far, in canvas units, a slid card steps at a time as it looks further left for a place clear of the buildings.
        /// </summary>
        const float SearchStep = 8;

        /// <summary>The standing parts of the buildings in the window, as they lie on the screen this step.</summary>
        readonly List<Rect> buildings = [];

        bool buildingsSeen;

        /// <summary>How far past a card's edge its own pieces may stand, as the ad badge over its corner, in canvas units.</summary>
        const float OwnBadge = 48;

        /// <summary>
        /// Where a card slid out of a docked panel's way stands, the shift that sets it beside the panel given. It keeps to the HUD's
        /// edge, beside what the HUD paints left of it at its height, as the quests: out in the middle of the world beside the panel it
        /// lay over a building's roof, as the hall's, and read as that building's sign. Where a building stands at the HUD's edge, it
        /// steps toward the panel to the first place clear of every building's standing parts; where there is none, it stays at the edge.
        /// </summary>
        float ClearOfBuildings(Screen screen, Widget piece, Rect home, float shift)
        {
            var edge = LeftEdge(piece.ScreenRect.Grown(OwnBadge), home, home.Min.X + shift) + PanelAir - home.Min.X;
            if (edge >= shift)
                return shift;
            if (!buildingsSeen)
                SeeBuildings(screen);
            for (var at = edge; at <= shift; at += SearchStep)
            {
                if (!OverABuilding(home.Moved(new(at, 0))))
                    return at;
            }
            return edge;
        }

        /// <summary>The right edge of what the HUD paints left of a card's place beside the panel, at the card's height, as the quests,
        /// but for the card's own pieces where it stands now.</summary>
        float LeftEdge(Rect own, Rect home, float left)
        {
            var edge = 0f;
            foreach (var box in hud.Cover)
            {
                if (!own.Contains(box.Min) && box.Max.X <= left && box.Min.Y < home.Max.Y && box.Max.Y > home.Min.Y)
                    edge = MathF.Max(edge, box.Max.X);
            }
            return edge;
        }

        bool OverABuilding(Rect card)
        {
            foreach (var building in buildings)
            {
                if (building.Overlaps(card))
                    return true;
            }
            return false;
        }

        /// <summary>Takes the standing parts of the buildings that a sign names, of what stands with a pad, and of crews' buildings.</summary>
        void SeeBuildings(Screen screen)
        {
            buildingsSeen = true;
            buildings.Clear();
            var window = new Rect(default, screen.Size);
            foreach (var sign in screen.Canvases.OfType<WorldCanvas>())
            {
                if (sign is { NamesItsBuilding: true, Parent: { } building })
                    AddStanding(screen, window, building, building.Position.Y);
            }
            foreach (var pad in hud.Scene.FindAll<PadView>())
            {
                if (pad.IsShown)
                    pad.AddStandingOnScreen(buildings);
            }
            foreach (var area in hud.Scene.FindAll<WorkerArea>())
            {
                if (area.unlockedObjects.IsShown)
                    AddStanding(screen, window, area.unlockedObjects, area.pad.Position.Y);
            }
        }

        void AddStanding(Screen screen, Rect window, Node building, float ground)
        {
            foreach (var model in (building is Model own ? [own] : Enumerable.Empty<Model>()).Concat(building.Descendants().OfType<Model>()))
            {
                if (!model.IsShown || model.Mesh.Data.Vertices.Length == 0 || model.GetInParents<Figure>() is not null)
                    continue;
                var (low, high) = model.Mesh.Data.Extent;
                if (MathF.Max(model.ToWorld(low).Y, model.ToWorld(high).Y) > ground + StandsUp && screen.BoxOf(model) is var box
                    && box.Overlaps(window))
                    buildings.Add(box);
            }
        }
    }
}
