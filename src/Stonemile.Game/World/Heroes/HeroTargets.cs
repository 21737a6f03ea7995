namespace Stonemile.Game.World;

/// <summary>Where each shooting hero aims at one body. A target is also the burst that his shot makes there.</summary>
public sealed class HeroTargets(Node body, Vector3 cannon, Vector3 water, Vector3 fire)
{
    readonly Particles cannonMinionHitPoint = Burst(body, cannon, MinionType.Cannon);
    readonly Particles waterMinionHitPoint = Burst(body, water, MinionType.Water);
    readonly Particles fireMinionHitPoint = Burst(body, fire, MinionType.Fire);

    public Particles this[MinionType shooter] => shooter switch
    {
        MinionType.Cannon => cannonMinionHitPoint,
        MinionType.Water => waterMinionHitPoint,
        MinionType.Fire => fireMinionHitPoint,
        _ => throw new ArgumentOutOfRangeException(nameof(shooter)),
    };

    static Particles Burst(Node body, Vector3 at, MinionType shooter) => body.Add(Effects.Impact(HeroContent.Of(shooter).Color).At(at));
}
