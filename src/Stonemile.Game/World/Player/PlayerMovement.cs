namespace Stonemile.Game.World;

/// <summary>Steers the character by the stick and keeps its state.</summary>
public sealed partial class PlayerMovement(Joystick joystick, Walker rb, Animator animator) : Component, IBonusSource
{
    const float RestingStick = 1e-10f;

    [Peer] BlackMarketManager blackMarketManager = null!;
    [Peer] PlayerGearVisualManager playerGearVisualManager = null!;
    [Peer] Bonuses bonuses = null!;
    [Peer] RwBoost rwBoost = null!;

    /// <summary>The stall's speed in percentage points, as it stood at the last change of state.</summary>
    float blackMarketSpeedBonus;

    public PlayerState playerState { get; private set; }

    /// <summary>The panels and shows that hold the character; each frees only its own hold.</summary>
    readonly Hold hardStops = new();

    /// <summary>True while any panel or show holds the character.</summary>
    public bool hardStop => hardStops.IsTaken;

    /// <summary>A multiplier; 1 is none.</summary>
    public float blackMarketPushBonus { get; private set; } = 1;

    public bool IsState(PlayerState state) => playerState == state;

    /// <summary>
    /// Takes or frees the holder's own hold on the character; freeing one never taken changes nothing. Freezing a push does not
    /// recompute the rock's speed: it keeps the player's share until something else does.
    /// </summary>
    public void SetHardStop(Component holder, bool value)
    {
        if (!value)
        {
            hardStops.Release(holder);
            return;
        }

        hardStops.Take(holder);

        rb.Velocity = Vector3.Zero;
        joystick.ResetInput();
        SwitchState(PlayerState.Idle);
    }

    public void SwitchState(PlayerState newState)
    {
        if (newState == playerState)
            return;

        playerState = newState;
        var shown = newState is PlayerState.Attack or PlayerState.AttackRaidBoss ? PlayerState.Hit : newState;
        for (var state = PlayerState.Idle; state <= PlayerState.Dig; state++)
            SetAnimator(state, state == shown);
        playerGearVisualManager.ShowHeldGear(newState);
        SetBlackMarketBonuses();
        if (Node.Get<Presence>() is { } presence)
        {
            presence.Radius = newState == PlayerState.Push ? PlayerContent.PushingCrowdRadius : PlayerContent.CrowdRadius;
            // At work, the crews come and go beside him.
            presence.Berth = newState == PlayerState.Idle ? PlayerContent.Berth : 0;
        }
    }

    public void SetAnimator(PlayerState animationState, bool isTrue) => animator.SetBool(animationState switch
    {
        PlayerState.Idle => "idle",
        PlayerState.Run => "run",
        PlayerState.Push => "push",
        PlayerState.Hit => "hit",
        PlayerState.Dig => "dig",
        _ => "",
    }, isTrue);

    public void SetBlackMarketBonuses()
    {
        blackMarketPushBonus = blackMarketManager.GetBlackMarketPower(BlackMarketType.Player, 0) * 0.01f + 1;
        blackMarketSpeedBonus = blackMarketManager.GetBlackMarketPower(BlackMarketType.Player, 1);
    }

    public Vector3 JoystickDir() => joystick.Input.OnGround();

    /// <summary>Units a second over the ground, 0 while he stands or works.</summary>
    public float GroundSpeed => rb.Velocity.Flat().Length();

    public void MoveToTargetPos(Vector3 target, float speedMultiplier) =>
        Node.Position = Node.Position.MoveTowards(target, PlayerContent.MoveSpeed * speedMultiplier * Time.Delta);

    public void RotateOnGround(Vector3 dir) =>
        Node.Rotation = Quaternion.Lerp(Node.Rotation, Geometry.LookRotation(dir.Flat()),
            Geometry.Clamp01(PlayerContent.RotateSpeed * Time.Delta));

    public void MoveOnGround(Vector3 dir)
    {
        var speedFactor = bonuses.Sum(Bonus.PlayerSpeed, 150) / 150;
        rb.Velocity = hardStop ? Vector3.Zero : dir * PlayerContent.MoveSpeed * speedFactor * rwBoost.PlayerSpeedBonus();
    }

    protected override void OnCreate() => rb.Touching += OnTouching;

    void IBonusSource.Give(Bonuses bonuses) => bonuses.Give(BonusSource.Stalls, Bonus.PlayerSpeed, () => blackMarketSpeedBonus);

    protected override void OnPhysicsStep()
    {
        if (hardStop)
            return;

        var stick = JoystickDir();
        if (playerState is not (PlayerState.Idle or PlayerState.Run or PlayerState.Dig))
        {
            HoldContact(stick);
        }
        else if (stick.LengthSquared() < RestingStick)
        {
            SwitchState(PlayerState.Idle);
            rb.Velocity = Vector3.Zero;
        }
        else
        {
            MoveOnGround(stick.Normalized());
            RotateOnGround(stick);
            SwitchState(PlayerState.Run);
        }
    }
}
