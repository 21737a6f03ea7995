namespace Stonemile.Game.Raid;

public enum RaidSkillType { Skill1, Skill2, Skill3, Skill4, Skill5, Skill6, Skill7 }

/// <summary>One skill of one soldier. It is ready at its first chance.</summary>
/// <param name="gate">The upgrade that must be unlocked.</param>
/// <param name="trigger">Its animation; none for a skill that is never chosen as an action.</param>
public sealed class SkillCooldownProperty(RaidSkillType type, int gate, string? trigger, float cooldown)
{
    float cooldownTimer;

    public RaidSkillType skillType => type;
    public string? Trigger => trigger;

    public bool CanUseSkill(RaidWorkerBase wb) => cooldownTimer <= 0 && wb.IsLevelRequired(gate);

    public void UpdateCooldown(float seconds) => cooldownTimer = Math.Max(cooldownTimer - seconds, 0);

    public void ResetCooldown() => cooldownTimer = cooldown;
}

/// <summary>
/// A soldier. He rests, walks to a stand point and uses his first ready skill or his plain attack, on the boss in a fight and else on his
/// dummy.
/// </summary>
/// <param name="skills">In the order in which they are preferred.</param>
public abstract class RaidWorkerBase(Figure figure, RaidTrainArea area, params SkillCooldownProperty[] skills) : Component
{
    protected const float MissileSpeed = 20;
    const float WalkSpeed = 3, TurnSeconds = 0.22f;

    /// <summary>
    /// The layer of the soldiers' bodies, and the room each takes in a crowd, with the brims of their hats and what they hold:
    /// the widest hat, the shooters' three-cornered one, is near two metres across as the picture draws it.
    /// </summary>
    public const string Layer = "Soldier";
    public const float CrowdRadius = 0.9f;

    /// <summary>The furthest a soldier steps aside from his line to pass another: more than two of them are wide.</summary>
    const float MostAside = 1.2f;

    Func<Vector3>? drawStandPoint;
    Presence? presence;
    Vector3 aside;
    int stepsAside;
    const int AttackSpeedIndex = 1;

    [Peer] protected RaidEffects effects = null!;
    [Peer] RaidBossFightManager bossFightManager = null!;
    [Peer] RaidWorkerUpgradeProperties upgradeProperties = null!;
    [Peer] RaidIceWizardWorkerManager iceWizardWorkerManager = null!;

    StateMachine? stateMachine;
    float cooldownMultiplier = 1;
    // A soldier turns twice in every round of rest, walk and attack, so he turns by himself rather than by tweens.
    (Quaternion From, Quaternion To, float Seconds) turn = (Quaternion.Identity, Quaternion.Identity, TurnSeconds);

    /// <summary>Which of the kind's soldiers he is, from 0: his own post in training.</summary>
    public int Post { get; internal set; }

    public RaidWorkerType workerType => area.workerType;
    public RaidTrainArea trainArea => area;
    public Animator animator => figure.Animator;
    public bool isStateMachineActive => stateMachine is not null;
    public float speedMultiplier { get; private set; } = 1;

    internal bool isHitAnimEnd { get; set; }

    /// <summary>Asked afresh at every decision.</summary>
    internal IRaidTarget Target => bossFightManager.isBossFightActive ? bossFightManager.currentRaidBoss : area.dummy;

    protected virtual int SkillCooldownIndex => 8;

    /// <summary>Where missiles leave.</summary>
    protected Vector3 Muzzle => Node.ToWorld(new(0.2f, 1.2f, 0.9f));

    public float GetUpgradeValue(int upgIndex) => upgradeProperties.GetCurrentUpgradeValue(workerType, upgIndex);

    public bool IsLevelRequired(int upgIndex) => upgradeProperties.IsLevelRequired(workerType, upgIndex);

    public virtual void StartStateMachine()
    {
        stateMachine = new(new SoldierIdle(this));
        stateMachine.Start();
    }

    /// <summary>The cooldowns stand still until the next start. What is in the air still lands.</summary>
    public void StopStateMachine()
    {
        stateMachine = null;
        turn.Seconds = TurnSeconds;
        Node.KillTweens();
        animator.Reset();
    }

    /// <summary>
    /// As a fight ends and he stops where he is, he turns to the boss: one caught turning to walk to his next spot stood so to the
    /// end, his gun or staff held out across the neighbour he was walking past.
    /// </summary>
    public void FaceTheBoss(Vector3 boss) => Node.TurnToFace(boss, TurnSeconds);

    /// <summary>At every rest: takes up the upgrades and the ice wizards' buff.</summary>
    internal virtual void UpdateSkillsBeforeFight()
    {
        speedMultiplier = (iceWizardWorkerManager.iceSpeedBuffMultiplier + 100) / 100 * ((GetUpgradeValue(AttackSpeedIndex) + 100) / 100);
        cooldownMultiplier = (GetUpgradeValue(SkillCooldownIndex) + 100) / 100;
        animator.SetFloat(SoldierArt.Speed, speedMultiplier);
    }

    /// <summary>Picks where to stand next and turns to it; gives that point and the seconds of the walk there.</summary>
    internal (Vector3 Point, float Seconds) ChooseStandPoint()
    {
        var presence = this.presence ??= Node.Get<Presence>();
        var point = presence is null ? DrawStandPoint() : Scene.Physics.FreeSpot(presence, drawStandPoint ??= DrawStandPoint);
        presence?.Spot = point;
        aside = Vector3.Zero;
        RotateToPos(point);
        var pace = WalkSpeed * speedMultiplier * (IsInARangedSquad ? ArenaMap.SquadScale : IsStrikingTheBoss ? ArenaMap.SwordWalkScale : 1);
        return (point, Node.Position.DistanceTo(point) / pace);
    }

    /// <summary>
    /// Where the soldier is, on his way, at a point of the straight line to his spot: a little aside from that line while he passes
    /// others, and out of the boss's body where the line crosses it, so that the walk lasts just as long.
    /// </summary>
    internal Vector3 StepAside(Vector3 onTheLine)
    {
        // Every other step: a soldier's way aside changes slowly, and thirty of them ask after everyone. He keeps the way he has
        // stepped aside, and steps further while he still brushes another.
        if ((presence ??= Node.Get<Presence>()) is { } body && ++stepsAside % 2 == 0
            && Scene.Physics.StepAround(body, onTheLine + aside, MostAside / 4, lookAhead: true) - onTheLine is var further)
            aside = further.Length() > MostAside ? Vector3.Normalize(further) * MostAside : further;
        // Round the boss, however far his body reaches across the line.
        var at = onTheLine + aside;
        return presence is { } self && Scene.Physics.DeepestTarget(at, self.Reach, out var depth, out var wayOut) is not null
            ? (at.XZ() + wayOut * depth).OnGround(at.Y) : at;
    }

    /// <summary>Puts the soldier at a random free spot near a point, as a trip or a fight begins.</summary>
    internal Node PlaceNear(Vector3 centre, float radius)
    {
        Vector3 Draw() => Random.Around(centre, radius);
        // The spot is his claim until he moves on, so that those placed in the same step keep clear of him.
        var presence = this.presence ??= Node.Get<Presence>();
        presence?.Spot = null;
        var spot = presence is null ? Draw() : Scene.Physics.FreeSpot(presence, Draw);
        presence?.Spot = spot;
        return Node.At(spot);
    }

    Vector3 DrawStandPoint() => !bossFightManager.isBossFightActive ? area.GetStandPoint(Random, Post)
        : workerType == RaidWorkerType.Sword
            ? Random.Pick(ArenaMap.SwordPlacesFor(Post))
            : Random.Around(ArenaMap.Post(workerType, Post), ArenaMap.StandRadius * ArenaMap.SquadScale);

    bool IsStrikingTheBoss => bossFightManager.isBossFightActive && workerType == RaidWorkerType.Sword;

    bool IsInARangedSquad => bossFightManager.isBossFightActive && workerType != RaidWorkerType.Sword;

    internal void RotateToPos(Vector3 target)
    {
        var direction = (target - Node.Position).Flat();
        if (direction.LengthSquared() > 1e-10f)
            turn = (Node.Rotation, Geometry.LookRotation(direction), 0);
    }

    internal IState ChooseAction()
    {
        foreach (var skill in skills)
        {
            if (skill.Trigger is not null && skill.CanUseSkill(this))
            {
                skill.ResetCooldown();
                return BeginSkill(skill);
            }
        }
        return new SoldierAction(this, BeginPlainAttack());
    }

    /// <summary>Gives the trigger of this plain attack.</summary>
    protected virtual string BeginPlainAttack() => "hit";

    protected virtual IState BeginSkill(SkillCooldownProperty skill) => new SoldierAction(this, skill.Trigger!);

    protected SkillCooldownProperty GetSkillCooldownProperty(RaidSkillType type) => skills.First(skill => skill.skillType == type);

    /// <summary>Whether a chance upgrade, in percent, comes up.</summary>
    protected bool Roll(int chanceIndex) => GetUpgradeValue(chanceIndex) > Random.Range(0, 100);

    protected float Critical(float damage, int critDamageIndex) => damage * (2 * GetUpgradeValue(critDamageIndex) + 200) / 100;

    protected void Land(IRaidTarget target, float damage, bool isCritic = false)
    {
        if (target is RaidTrainDummy dummy)
            dummy.OnHitAnim();
        else
            bossFightManager.OnHitBoss(damage, isCritic);
    }

    /// <summary>Sends a missile straight at the present target.</summary>
    protected void Fire(Missile missile, Vector3 from, Burst? impact, Action<IRaidTarget> landed) =>
        Launch(effects.Show(missile, from, Target.shootHitPoint), Target, MissileSpeed, impact, landed);

    protected void Launch(Model missile, IRaidTarget target, float speed, Burst? impact, Action<IRaidTarget> landed) =>
        effects.Fly(missile, target.shootHitPoint, speed, () =>
    {
        landed(target);
        if (impact is not null)
            effects.Play(impact, target.shootHitPoint);
    });

    protected override void OnCreate() => animator.On(SoldierArt.EndEvent, () => isHitAnimEnd = true);

    protected override void OnFirstFrame() => StartStateMachine();

    protected override void OnStep()
    {
        if (stateMachine is null)
            return;

        stateMachine.Update();
        if (turn.Seconds < TurnSeconds)
        {
            turn.Seconds = MathF.Min(turn.Seconds + Time.Delta, TurnSeconds);
            Node.Rotation = Quaternion.Slerp(turn.From, turn.To, Ease.Default.Apply(turn.Seconds / TurnSeconds));
        }
        foreach (var skill in skills)
            skill.UpdateCooldown(Time.Delta * cooldownMultiplier);
    }
}
