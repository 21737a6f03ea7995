namespace Stonemile.Game.World;

static class CurseSetup
{
    /// <summary>The room, in metres, that the card over a held rock keeps above the ball's outline.</summary>
    const float CardOverBall = 0.4f;

    /// <summary>
    /// How high over the rock's foot the card's bottom stands: seen from the camera's pitch, a point straight over the ball's middle
    /// climbs the picture by only the cosine of the pitch, so that just over the ball's top it still lies on the ball's outline.
    /// </summary>
    static readonly float CardHeight = RockView.BallRadius
        + (RockView.BallRadius + CardOverBall) / MathF.Cos(PlayerContent.GameCamera.Pitch * Geometry.Radians);

    public static void Add(Scene scene)
    {
        var canvas = scene.Root.Add(new RevealView("curseShow"));
        canvas.tapToContinuePanel.Clicked += scene.Add(new RockCurseShow(canvas, ShowCamera.Add(scene))).HideCurseShowCanvas;

        var panel = new RockCursePanel();
        scene.Find<Rock>().Node.Add(new WorldCanvas(order: 1).With(panel).At(0, CardHeight, 0));
        var curses = CurseContent.Curses.Select(curse => new RockCurseMeterProperty(scene, curse)).ToList();
        var manager = scene.Add(new RockCurseManager(curses, panel));
        panel.claimQuestButton.Clicked += manager.ClaimCurseQuestButtonClick;
    }
}
