namespace Stonemile.Game.Progression;

/// <summary>Shows the way to the current normal quest: an arrow and a distance on its card, and hints in the world.</summary>
public sealed class QuestCompass(QuestPanel panel, Node questObjectWhenActive) : Component
{
    const int LastQuestWithGuideLine = 10;
    const float ArrowTurnRate = 5, PointerHeight = 2.6f;

    /// <summary>How far over the ball's top the pointer's tip hangs: a quest to move the ball points at the ball. Hung beside its flank
    /// over the spot to push it from, it pointed at bare sand.</summary>
    const float PointerOverTheBall = 0.25f;

    [Peer] IReadOnlyList<Place> places = null!;
    [Peer] QuestManager questManager = null!;
    [Peer] PlayerMovement playerMovement = null!;
    [Peer] TutorialManager tutorialManager = null!;
    [Peer] Hud hud = null!;

    (QuestProperty? Quest, Node? Point) known;
    Quaternion targetArrowRot = Quaternion.Identity;
    int shownDistance = -1;

    public Node? GetQuestArrowPoint()
    {
        if (questManager.GetCurrentNormalQuest() is var quest && !ReferenceEquals(quest, known.Quest))
            known = (quest, FindPlace(quest?.PlaceName));
        return known.Point;
    }

    public void UpdateQuestDistancePanel()
    {
        var (target, quest) = (GetQuestArrowPoint(), known.Quest);
        var way = (target?.Position ?? default) - playerMovement.Node.Position;
        var isAway = target is not null && !panel.claimButton.ActiveSelf && way.Length() >= RangeOf(quest!);
        panel.distanceObjectsParent.SetActive(isAway);
        // The pointer over the world is the card's: while a show keeps the HUD away, it goes too.
        questObjectWhenActive.SetActive(isAway && quest!.HasQuestObject && !hud.IsOutOfSight);
        // The arrows on the ground lead to the quest on the card, and go with it, as in a fight.
        var wantsLine = isAway && panel.IsShown && (quest!.isFirstPlayerBlackMarketQuest
            || (questManager.questTypeIndex == 1 && questManager.normalQuestIndex <= LastQuestWithGuideLine));
        tutorialManager.SetTutorialArrow(wantsLine, target);
        if (!isAway)
            return;

        questObjectWhenActive.Position = quest!.questType == QuestType.MainRockDistance && target!.Parent is RockView ball
            ? ball.Position + Vector3.UnitY * (2 * RockView.BallRadius + PointerOverTheBall)
            : target!.Position + Vector3.UnitY * PointerHeight;
        targetArrowRot = Geometry.Euler(0, 0, Scene.Cameras.View.Framing.Yaw - Geometry.YawOf(way));
        if (way.Length().Rounded() != shownDistance)
            panel.normalQuestDistanceText.Text = $"{shownDistance = way.Length().Rounded()}m";
    }

    protected override void OnStep()
    {
        if (panel.distanceObjectsParent.ActiveSelf)
            panel.normalQuestDistanceArrow.LocalRotation =
                Geometry.Slerp(panel.normalQuestDistanceArrow.LocalRotation, targetArrowRot, Time.Delta * ArrowTurnRate);
    }

    Node? FindPlace(string? name) => places.FirstOrDefault(place => place.Name == name)?.Node;

    float RangeOf(QuestProperty quest) => quest.questType switch
    {
        QuestType.CurrencyCollect => 1.5f,
        QuestType.MainRockDistance => playerMovement.IsState(PlayerState.Push) ? 3 : 1,
        _ => 3.8f,
    };
}
