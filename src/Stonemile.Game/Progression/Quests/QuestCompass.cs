namespace Stonemile.Game.Progression;

/// <summary>Shows the way to the current normal quest: an arrow and a distance on its card, and hints in the world.</summary>
public sealed class QuestCompass(QuestPanel panel, Node questObjectWhenActive) : Component
{
    const int LastQuestWithGuideLine = 10;
    const float ArrowTurnRate = 5, PointerHeight = 2.6f;

    /// <summary>How far out from the ball the pointer hangs over the spot to push it from, beside its flank: right over the spot its
    /// head's near barb was drawn sunk behind the ball's shoulder, and hung higher it still met the shoulder.</summary>
    const float PointerOutFromTheBall = 0.8f;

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

        var outward = quest!.questType == QuestType.MainRockDistance && target!.Parent is { } ball
            && (target.Position - ball.Position) with { Y = 0 } is { } off && off.LengthSquared() > 0
            ? Vector3.Normalize(off) * PointerOutFromTheBall : Vector3.Zero;
        questObjectWhenActive.Position = target!.Position + outward + Vector3.UnitY * PointerHeight;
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
