/*
 * Holds a component whose two calls do nothing when made.
 */
namespace Stonemile.Game.Progression;

// TODO(progression)
public sealed class PanelOpenerMeterConditionManager : Component
{
    public void CheckMeterConditionCanvasses() { }

    public void StartMeterConditionCheck() { }
}
