/*
 * Holds a component whose two calls return at once, changing nothing.
 */
namespace Stonemile.Game.Progression;

// TODO(progression)
public sealed class PanelOpenerIcebergConditionManager : Component
{
    public void CheckIcebergConditionCanvasses() { }

    public void StartIcebergConditionCheck() { }
}
