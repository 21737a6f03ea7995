/*
 * Puts a farm into the scene for each row of FarmContent.Kinds. Each pass builds a FarmView,
 * attaches the IdleFarmBase that runs it to the view's pad, clears the ground and joins the
 * panel's buttons to the farm's methods. No progress is loaded here: that waits for InitIdleFarm.
 */
namespace Stonemile.Game.Progression;

static class FarmSetup
{
    public static void Add(Scene scene)
    {
        foreach (var kind in FarmContent.Kinds)
        {
            var view = new FarmView(kind);
            var farm = scene.Root.Add(view.pad).Attach(new IdleFarmBase(kind, view));
            ClaimGround(scene.Find<Landscape>(), view.pad.Position);
            view.collectButton.Clicked += farm.CollectButtonClick;
            view.income.button.Clicked += farm.UpgradeSpeedButtonClick;
            view.capacity.button.Clicked += farm.UpgradeCapacityButtonClick;
            view.evolveButton.Clicked += farm.EvolveButtonClick;
            // The button starts hidden in the view. Here it is shown and tied to this farm, which
            // it collects from once the ad is over.
            if (kind.Type == IdleFarmType.Prestige)
            {
                view.doubleButton.Show();
                farm.collectDoublePrestigeRwButton = scene.Add(new CollectDoublePrestigeRwButton(view.doubleButton, farm));
            }
        }
    }

    /// <summary>The yard is there from the start, with some crates that the shed will cover.</summary>
    static void ClaimGround(Landscape landscape, Vector3 pad)
    {
        // FarmView places the building by the same offset, so what is cleared and paved here lies
        // where the shed will stand.
        var yard = pad + WorkerArea.BuildingOffset;
        landscape.Clear(pad, yard, 3.4f);
        landscape.AddProp(Paving.Patch, yard, 0).Scaled(3.6f).Tint = Palette.Path;
        landscape.AddProp(Greek.Crates, yard + new Vector3(-1.9f, 0, 0.3f), 0).Scaled(0.9f);
    }
}
