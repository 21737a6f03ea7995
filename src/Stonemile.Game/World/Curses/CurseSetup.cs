namespace Stonemile.Game.World;

static class CurseSetup
{
    public static void Add(Scene scene)
    {
        var canvas = scene.Root.Add(new RevealView("curseShow"));
        canvas.tapToContinuePanel.Clicked += scene.Add(new RockCurseShow(canvas, ShowCamera.Add(scene))).HideCurseShowCanvas;

        var panel = new RockCursePanel();
        scene.Find<Rock>().Node.Add(new WorldCanvas(order: 1).With(panel).At(0, 5.6f, 0));
        var manager = scene.Add(new RockCurseManager([.. CurseContent.Curses.Select(curse => new RockCurseMeterProperty(scene, curse))], panel));
        panel.claimQuestButton.Clicked += manager.ClaimCurseQuestButtonClick;
    }
}
