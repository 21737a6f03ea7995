namespace Stonemile.Game.World;

public enum PlayerState { Idle, Run, Push, Hit, Dig, Attack, AttackRaidBoss }

/// <summary>Something that the player starts to work on by walking into it: the rock, the iceberg, a boss. One to an activity.</summary>
public interface IContactTarget
{
    PlayerState Activity { get; }

    /// <summary>The node that carries the target's <see cref="Solid"/>; none while there is no target.</summary>
    Node? Body { get; }

    /// <summary>Whether the player, touching the body, stands where the work can be done.</summary>
    bool AcceptsPlayer { get; }

    /// <summary>How far out from where he touched the body the player is held while in contact.</summary>
    float StandOff => NearStandOff;

    /// <summary>
    /// The step out at which the player pushes the rock: as he leans in, the ball's near side, which bulges toward the camera, is
    /// drawn over a head any nearer, which reads as sunk into it, and ground shows between them here.
    /// </summary>
    const float NearStandOff = 0.8f;
}

/// <summary>A component beside a <see cref="Zone"/> that reacts when the player walks into it.</summary>
public interface IPickup
{
    void OnTouchedBy(Player player);
}
