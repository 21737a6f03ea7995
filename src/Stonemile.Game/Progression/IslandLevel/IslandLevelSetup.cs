/*
 * Creates the view first, because the manager's constructor needs it, then connects the view's two
 * clicks to the manager.
 */
namespace Stonemile.Game.Progression;

static class IslandLevelSetup
{
    public static void Add(Scene scene)
    {
        var view = new IslandLevelView(scene);
        var manager = scene.Add(new IslandLevelManager(view));
        view.levelUpIslandButton.Clicked += manager.LevelUpIslandButtonClick;
        view.islandLevelRewardUI.tapToContinuePanel.Clicked += manager.TapToContinueFromRewardButtonClick;
    }
}
