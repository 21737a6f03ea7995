namespace Stonemile.Game.Progression;

static class QuestSetup
{
    public static void Add(Scene scene)
    {
        var panel = scene.Find<Hud>().LeftSide.AddFirst(new QuestPanel("quest", Icons.Star, Palette.Green));
        panel.claimButton.Clicked += scene.Add(new QuestManager(panel)).ClaimNormalQuestRewardActions;
        scene.Add(new QuestCompass(panel, scene.Root.Add(new Node().With(PadArt.Pointer()).Hidden())));
        TutorialManager.Add(scene);
    }
}
