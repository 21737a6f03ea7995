/*
 * Puts the quest features into a scene, wiring both claim buttons to one manager and sharing one
 * hidden pointer between the compass and the tutorial. The Hud must already be in the scene, and
 * so must the Player, whom TutorialManager.Add looks up.
 */
namespace Stonemile.Game.Progression;

static class QuestSetup
{
    public static void Add(Scene scene)
    {
        var side = scene.Find<Hud>().LeftSide;
        var mainPanel = side.AddFirst(new QuestPanel("mainQuest", Icons.Key, Palette.Purple).Hidden());
        var panel = side.AddFirst(new QuestPanel("quest", Icons.Star, Palette.Green));
        var manager = scene.Add(new QuestManager(panel, mainPanel));
        scene.Add(new QuestProgress());
        panel.claimButton.Clicked += manager.ClaimNormalQuestRewardActions;
        mainPanel.claimButton.Clicked += manager.ClaimMainQuestRewardActions;
        var pointer = scene.Root.Add(new Node("quest pointer").With(PadArt.Pointer().With(new SeenWhole { IsPutOutByTheEdge = true }))
            .Hidden());
        scene.Add(new QuestCompass(panel, pointer));
        TutorialManager.Add(scene, pointer);
        MainQuestArea.Add(scene);
        PusherHeroGiver.Add(scene);
    }
}
