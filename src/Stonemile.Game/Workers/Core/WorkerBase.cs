namespace Stonemile.Game.Workers;

/// <summary>What every worker's body shares: its look by level, its evolved look, and the boosters' effect on it.</summary>
public abstract class WorkerBase : Component
{
    /// <summary>The layer on which boosters find workers.</summary>
    public const string Layer = "Worker";

    const float BoostSeconds = 1, EvolvedScale = 1.25f;

    [Peer] protected RwBoost rwBoost = null!;
    [Peer] protected UpgradePriceManager upgradePriceManager = null!;
    [Peer] protected BlackMarketManager blackMarketManager = null!;

    readonly Model helmet, evolvedObject;
    readonly Node boostedObject, speedBonusParticle;
    float? bardBoostPower, fanBoostPower;
    float boostTimer;

    /// <param name="helmets">The headgear of levels 0 to 3, and last the evolved one. It takes the colour of the clothes.</param>
    protected WorkerBase(Figure figure, IReadOnlyList<Mesh>? helmets = null)
    {
        (Figure, Helmets) = (figure, helmets ?? Outfits.Ranks);
        Model = new Node("worker").With(figure);
        helmet = figure.Wear(Helmets[0]);
        evolvedObject = figure.WearCape(Palette.Evolved, Outfits.Mantle).Hidden();
        boostedObject = figure.Add(Effects.Aura(Palette.Pink).Hidden());
        speedBonusParticle = figure.Add(Effects.Aura(Palette.Yellow, 0.7f).Hidden());
    }

    /// <summary>The body's node: the figure, and whatever goes about with it.</summary>
    public Node Model { get; }

    public Figure Figure { get; }
    public Animator anim => Figure.Animator;

    public WorkerType workerType { get; internal set; }

    /// <summary>The row of the body's kind.</summary>
    protected WorkerKind Kind => WorkerContent.Of(workerType);

    public int workerLevel { get; private set; }
    public int workerEvolveIndex { get; private set; }

    /// <summary>Its place among the kind's bodies.</summary>
    public int slot { get; internal set; }
    public bool isActiveAndWorking { get; protected set; }
    public bool isBoosted => bardBoostPower is not null || fanBoostPower is not null;

    IReadOnlyList<Mesh> Helmets { get; }

    /// <summary>
    /// How many times as wide as an ordinary one of its kind the body's head is drawn, hat and all: an evolved body is a quarter
    /// larger, and its headgear reaches out further still, so that places that stand apart for its body alone leave its head in
    /// the next one's.
    /// </summary>
    public float HeadSpread => workerEvolveIndex > 0 ? EvolvedScale * WidthOf(Helmets[^1]) / WidthOf(Helmets[0]) : 1;

    /// <summary>How wide a head is drawn wearing some headgear, across its face.</summary>
    static float WidthOf(Mesh headgear) =>
        headgear.Data.Extent is var (min, max) ? MathF.Max(2 * Figure.HeadRadius, max.X - min.X) : 2 * Figure.HeadRadius;

    /// <summary>The room that the body takes in a crowd: more for one who swings a long tool, which reaches past its shoulders.</summary>
    public virtual float CrowdRadius => WorkerArea.CrowdRadius;

    /// <summary>What the body adds to the work: it doubles with each level, and an evolved one has a figure of its own.</summary>
    public float Strength(KindPower power) => workerEvolveIndex > 0 ? power.Evolved : (1 << workerLevel) * power.LevelZero;

    public virtual void SetWorkingState(bool value) => isActiveAndWorking = value;

    public virtual void ChangeLevel(int level)
    {
        workerLevel = level;
        Dress(Palette.Levels[level], Helmets[level]);
    }

    public void SetEvolveVisuals(int evolveIndex)
    {
        workerEvolveIndex = evolveIndex;
        evolvedObject.SetActive(evolveIndex > 0);
        Node.Scaled(evolveIndex > 0 ? EvolvedScale : 1);
        if (evolveIndex > 0)
            ChangeEvolvedMat();
    }

    /// <summary>A booster's pulse. Further pulses of the same kind of booster only make the effect last.</summary>
    public void SetBoost(bool isBardWorkerBoosted, float boostPower)
    {
        if (isBardWorkerBoosted)
            bardBoostPower ??= boostPower;
        else
            fanBoostPower ??= boostPower;
        boostTimer = BoostSeconds;
        boostedObject.Show();
    }

    public float GetBoostPower() => isBoosted ? (bardBoostPower ?? 1) * (fanBoostPower ?? 1) * rwBoost.BoosterBonus() : 0;

    public void SetSpeedBonusVisuals(bool isActive) => speedBonusParticle.SetActive(isActive);

    /// <summary>The value of the kind's first upgrade for 0, else that of its second.</summary>
    protected float UpgradeValue(int upgradeType) => upgradePriceManager.GetUpgradeValue(workerType, upgradeType);

    /// <summary>
    /// Each kind in its own coat and cape, with its last headgear: side by side round the rock, kinds in one outfit melted into one
    /// mass. Not gold: evolved workers stand by the rock's gold, and gold clothes melt into the heap.
    /// </summary>
    protected virtual void ChangeEvolvedMat()
    {
        var coat = KindArt.Of(workerType).Coat;
        Dress(coat, Helmets[^1]);
        evolvedObject.Tint = Outfits.CapeOf(coat);
    }

    protected override void OnPhysicsStep()
    {
        if (boostTimer > 0)
        {
            boostTimer -= Time.Delta;
        }
        else if (isBoosted)
        {
            bardBoostPower = fanBoostPower = null;
            boostedObject.Hide();
        }
    }

    void Dress(Color clothes, Mesh headgear) => (Figure.Torso.Tint, helmet.Tint, helmet.Mesh) = (clothes, clothes, headgear);
}
