namespace Stonemile.Game.World;

static class CurseSetup
{
    public static void Add(Scene scene)
    {
        var canvas = scene.Root.Add(new RevealView("curseShow"));
        canvas.tapToContinuePanel.Clicked += scene.Add(new RockCurseShow(canvas, ShowCamera.Add(scene))).HideCurseShowCanvas;

        var panel = new RockCursePanel();
        scene.Find<Rock>().Node.Add(new WorldCanvas(order: 1).With(panel).At(0, 5.6f, 0));
        var curses = CurseContent.Curses.Select(curse => new RockCurseMeterProperty(scene, curse)).ToList();
        var manager = scene.Add(new RockCurseManager(curses, panel));
        panel.claimQuestButton.Clicked += manager.ClaimCurseQuestButtonClick;
    }
}
