namespace Stonemile.Game.Workers;

/// <summary>A cannon and its gunner. It has no states: it fires volleys for as long as it works.</summary>
public sealed class CannonWorker : WorkerBase
{
    const float DoubleShotGap = 0.2f, FallbackInterval = 0.5f;
    const int BallCount = 6;

    /// <summary>The barrel's kick at a shot: how far it squashes, in how many seconds, one stretch after another.</summary>
    static readonly (float Weight, float Seconds, Ease Ease)[] Recoil =
        [(0.9f, 0.15f, Ease.OutSine), (0, 0.08f, Ease.InSine), (0.3f, 0.15f, Ease.OutSine), (0, 0.08f, Ease.InSine)];
    const float RecoilSeconds = 0.46f;

    readonly Model barrel = new Model(CannonArt.Barrels[0]).At(CannonArt.Trunnion);
    readonly Particles cannonShootParticle;
    readonly Color shotColor, chips;
    readonly Action<float> showRecoil;
    Ring<CannonBall> cannonBalls = null!;
    Routine? shootCannonRoutine;
    Vector3 recoilStart;

    /// <param name="chips">The colour of what flies from the target.</param>
    /// <param name="carriage">What the barrel rests on, if not the main island's wooden carriage.</param>
    public CannonWorker(Figure gunner, IReadOnlyList<Mesh> hats, Color shotColor, Color chips, Mesh? carriage = null)
        : base(gunner.At(0, 0, -1.15f).Scaled(0.85f), hats)
    {
        (this.shotColor, this.chips) = (shotColor, chips);
        Model.With(new Model(carriage ?? CannonArt.Carriage), barrel);
        cannonShootParticle = Model.Add(WorkerEffects.Muzzle(Palette.Yellow).At(CannonArt.Trunnion + CannonArt.Muzzle));
        showRecoil = ShowRecoil;
    }

    internal CannonBattery Battery { get; set; } = null!;

    /// <summary>Where the gun stands on its bastion, ordinary or evolved.</summary>
    internal Vector3 Post
    {
        get => post;
        set
        {
            post = value;
            StandAtPost();
        }
    }

    Vector3 post;

    void StandAtPost() => Node.LocalPosition = post;

    /// <summary>Every call that says to work starts the volleys afresh, after a short delay of the cannon's own.</summary>
    public override void SetWorkingState(bool value)
    {
        base.SetWorkingState(value);
        shootCannonRoutine?.Stop();
        if (value)
            shootCannonRoutine = Run(ShootCannon());
    }

    public override void ChangeLevel(int level)
    {
        base.ChangeLevel(level);
        StandAtPost();
        (barrel.Mesh, barrel.Tint) = (CannonArt.Barrels[level], Figure.Torso.Tint);
    }

    /// <summary>Seconds between two volleys.</summary>
    public float GetCannonFireRate()
    {
        var interval = UpgradeValue(1) / ((1 + 0.025f * StallPower(1)) * rwBoost.SpeedBonusForCannons());
        return (interval == 0 ? FallbackInterval : interval) / (isBoosted ? GetBoostPower() : 1);
    }

    public bool IsDoubleShoot() => UpgradeValue(0) + StallPower(0) > Random.Range(0, 100);

    protected override void ChangeEvolvedMat()
    {
        base.ChangeEvolvedMat();
        // Six on one bastion have no room for larger guns: the gold barrel and the evolved dress say what it is.
        Node.Scaled(1);
        StandAtPost();
        (barrel.Mesh, barrel.Tint) = (CannonArt.Barrels[^1], Palette.Gold);
    }

    protected override void OnCreate() => cannonBalls = new(BallCount, () => CannonBall.Create(this, shotColor, chips));

    float StallPower(int upgradeIndex) => Battery.Stall is { } stall ? blackMarketManager.GetBlackMarketPower(stall, upgradeIndex) : 0;

    IEnumerable<Wait> ShootCannon()
    {
        yield return Wait.RealSeconds(Battery.PickStartDelay());
        while (true)
        {
            var (interval, isDouble) = (GetCannonFireRate(), IsDoubleShoot());
            for (var shots = isDouble ? 2 : 1; shots > 0; shots--)
            {
                Shoot();
                if (isDouble)
                    yield return Wait.Seconds(DoubleShotGap);
            }
            yield return Wait.Seconds(interval);
        }
    }

    void Shoot()
    {
        var muzzle = cannonShootParticle.Position;
        cannonBalls.Next().Shoot(muzzle, (Battery.PickAimPoint() - muzzle) * 2 * Random.Range(0.9f, 1.2f));
        cannonShootParticle.Play();
        anim.SetTrigger("fire");
        barrel.KillTweens();
        recoilStart = barrel.LocalScale;
        Tweens.Value(0, RecoilSeconds, RecoilSeconds, showRecoil, Ease.Linear, target: barrel);
    }

    // One tween for the whole kick, as a cannon fires many times a minute.
    void ShowRecoil(float seconds)
    {
        var (from, start) = (recoilStart, 0f);
        foreach (var (weight, length, ease) in Recoil)
        {
            var to = Vector3.One + new Vector3(0.35f, 0.35f, -0.4f) * weight;
            if (seconds < start + length)
            {
                barrel.LocalScale = Vector3.Lerp(from, to, ease.Apply((seconds - start) / length));
                return;
            }
            (from, start) = (to, start + length);
        }
        barrel.LocalScale = from;
    }
}
