namespace Stonemile.Game.World;

// Pushing, hitting and attacking: begun by a touch, held without the stick, and ended by pulling away.
public sealed partial class PlayerMovement
{
    const float HoldSpeedMultiplier = 10, PullAway = 0.5f, SecondsBeforeNextContact = 0.5f;

    [Peer] IReadOnlyList<IContactTarget> contactTargets = null!;
    [Peer] RockMoveManager rockMoveManager = null!;
    [Peer] QuestManager questManager = null!;
    [Peer] TutorialManager tutorialManager = null!;

    // By activity: leaving a push does not delay a hit.
    readonly double[] contactAllowedFrom = new double[Enum.GetValues<PlayerState>().Length];
    IContactTarget? contact;

    /// <summary>Where the character is held: in the rock's own space during a push, so that it rides along; else in the world.</summary>
    Vector3 tempPlayerPushPoint;

    bool IsOnFirstQuest => questManager.normalQuestIndex == 0;

    /// <summary>
    /// How much further out the player stands from what he now works at than a short step out from where he touched it, which is
    /// where the heroes well round it are measured from.
    /// </summary>
    public float StandsBack => contact is null ? 0 : contact.StandOff - HeroesMeasuredFrom;

    const float HeroesMeasuredFrom = 0.5f;

    void OnTouching(Solid solid)
    {
        for (var i = 0; i < contactTargets.Count && !hardStop; i++)
        {
            var target = contactTargets[i];
            if (target.Body == solid.Node && playerState != target.Activity && Time.Now >= contactAllowedFrom[(int)target.Activity]
                && target.AcceptsPlayer)
                BeginContact(target, solid.Node);
        }
    }

    void BeginContact(IContactTarget target, Node body)
    {
        var standAt = Node.Position + (Node.Position - body.Position).Flat().Normalized() * target.StandOff;
        var isPush = target.Activity == PlayerState.Push;
        (contact, tempPlayerPushPoint, rb.Velocity) = (target, isPush ? body.ToLocal(standAt) : standAt, Vector3.Zero);
        Node.TurnToFace(body.Position, 0.15f);
        SwitchState(target.Activity);
        animator.SetFloat("pushSpeed", rockMoveManager.constantPushRatioPerSecond * 10 + 0.5f);
        if (!isPush)
            return;

        rockMoveManager.UpdatePushRatioPerSecond();
        tutorialManager.pushingText.SetActive(IsOnFirstQuest);
    }

    void HoldContact(Vector3 stick)
    {
        if (contact?.Body is not { } body)
            EndContact();
        else if (playerState == PlayerState.Push)
            HoldPush(body, stick);
        else
            HoldStrike(body, stick);
    }

    void HoldPush(Node rock, Vector3 stick)
    {
        MoveToTargetPos(rock.ToWorld(tempPlayerPushPoint), HoldSpeedMultiplier);
        tutorialManager.dontNeedToHoldJoystickText.SetActive(IsOnFirstQuest && stick.LengthSquared() >= RestingStick);
        if (Vector3.Dot(stick, -rockMoveManager.currentRockMovePointProperty.GetRockDir()) <= PullAway)
            return;

        EndContact();
        rockMoveManager.UpdatePushRatioPerSecond();
        tutorialManager.pushingText.Hide();
        tutorialManager.dontNeedToHoldJoystickText.Hide();
    }

    void HoldStrike(Node target, Vector3 stick)
    {
        MoveToTargetPos(tempPlayerPushPoint, HoldSpeedMultiplier);
        var toTarget = target.Position - Node.Position;
        RotateOnGround(toTarget);
        if (Vector3.Dot(stick, -toTarget) > PullAway)
            EndContact();
    }

    void EndContact()
    {
        contactAllowedFrom[(int)playerState] = Time.Now + SecondsBeforeNextContact;
        SwitchState(PlayerState.Idle);
    }
}
