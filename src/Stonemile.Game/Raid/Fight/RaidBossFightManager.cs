using System.Globalization;

namespace Stonemile.Game.Raid;

/// <summary>One fight at a time: the intro, the hits and the timer, the result and the way back.</summary>
public sealed partial class RaidBossFightManager(BossFightView view) : Component, IContactTarget
{
    [Peer] IReadOnlyList<RaidBoss> raidBosses = null!;
    [Peer] RaidWorkersManager raidWorkersManager = null!;
    [Peer] RaidBossTicketManager raidBossTicketManager = null!;
    [Peer] RaidFireWizardWorkerManager fireWizardWorkerManager = null!;
    [Peer] PlayerMovement playerMovement = null!;
    [Peer] EconomyManager economyManager = null!;
    [Peer] CrownManager crownManager = null!;
    [Peer] Bonuses bonuses = null!;
    [Peer] TXAdInitSingleton interstitials = null!;
    [Peer] EventSender eventSender = null!;
    [Peer] SoundManager soundManager = null!;

    /// <summary>
    /// Where the numbers rise from, around their spot: one for each number of the pool, in the order they are used, so that each
    /// number keeps a lane of its own, and the next one rises far from the last. All four rise on the boss himself, where the
    /// army's blows land: two on either side of his beard, over his arm and up over his shoulder, one above the other by more
    /// than a number rises and is tall, and those on his right lower than those on his left, so that two numbers
    /// side by side are never level. Risen beside his head they stood over the stands behind him, nobody's.
    /// </summary>
    public static readonly Vector3[] DamageLanes = [new(-LeftLanesAside, 0, 0), new(RightLanesAside, LaneRise - RightLower, 0),
        new(RightLanesAside, -RightLower, 0), new(-LeftLanesAside + ShoulderIn, LaneRise, 0)];

    /// <summary>How far the lanes stand aside from his middle: over his arms and the shoulders of his robe, past the edges of his
    /// beard and face. Nearer, the numbers lay over his beard and cheeks and were lost in them; further, they stood off him, over
    /// the soldiers at his sides. His right arm, raised as he towers, reaches further out than his left, which hangs at his side:
    /// on his left, as far out as on his right, a number's middle stood past his sleeve, off him.</summary>
    const float LeftLanesAside = 3, RightLanesAside = 3.2f;

    /// <summary>How much nearer his middle the upper lane on his left stands than the lower: his left shoulder slopes in from his
    /// sleeve, and a number as far out stood past it over the stands.</summary>
    const float ShoulderIn = 0.1f;

    /// <summary>How much lower the lanes on his right stand than those on his left: a number's height, from the hem of his robe
    /// up; higher, the upper one rose over his cheek and past his hair over the stands.</summary>
    const float RightLower = 1;

    /// <summary>How far a flank's upper lane stands above its lower: a number's rise, its height at the largest, and room between.</summary>
    const float LaneRise = 3.2f;

    /// <summary>How far a number's start strays round its lane's, so that the numbers do not march in step.</summary>
    const float LaneStray = 0.15f;

    Routine? fightTimer, attackLoop;
    int damageTextCount;
    const int MostDamageTextsKept = 256;
    readonly Dictionary<int, string> damageTexts = [];

    /// <summary>Every hit that counts, with its final damage and whether it is shown as critical.</summary>
    public event Action<float, bool>? BossHit;

    /// <summary>From the entry to the end of the claim.</summary>
    public bool IsUnderWay { get; private set; }

    /// <summary>From the end of the intro until the boss or the time is gone.</summary>
    public bool isBossFightActive { get; private set; }

    public bool isBossDead { get; private set; }
    public float currentBossHealth { get; private set; }
    public RaidBoss currentRaidBoss { get; private set; } = null!;
    public RaidBossType currentRaidBossType => currentRaidBoss.bossType;

    PlayerState IContactTarget.Activity => PlayerState.AttackRaidBoss;
    Node? IContactTarget.Body => isBossFightActive ? currentRaidBoss.Node : null;
    bool IContactTarget.AcceptsPlayer => isBossFightActive;

    /// <summary>The player strikes from a step out of the boss's reach, so that ground shows between his head and the boss.</summary>
    float IContactTarget.StandOff => 1.5f;

    float maxBossHealth => currentRaidBoss.maxHealth;
    float MarkPercent => bonuses.Sum(Bonus.MarkIncome, 100);
    string FightCountKey => currentRaidBossType + "TotalFightCountKey";

    public void StartBossFight(RaidBossType type)
    {
        IsUnderWay = true;
        raidWorkersManager.StopWorkersStateMachines();
        SetBossForFight(type);
        Run(Intro());
        interstitials.forcedStopTimer.Take(this);
        Report("enter_fight", 100);
    }

    protected override void OnStep()
    {
        var texts = view.damageTextPool.Items;
        for (var i = 0; i < texts.Count; i++)
            texts[i].Advance(Time.Delta);
    }

    /// <summary>What lands after the fight has ended changes nothing.</summary>
    public void OnHitBoss(float damage, bool isCritic)
    {
        if (!isBossFightActive)
            return;

        if (fireWizardWorkerManager.fireDamageBuffMultiplier is > 0 and var buff)
            damage = damage * (buff + 100) / 100;
        damage = damage * bonuses.Sum(Bonus.SoldierDamage, 100) / 100;
        currentBossHealth = Math.Max(currentBossHealth - damage, 0);
        UpdateHealthBar();
        BossHit?.Invoke(damage, isCritic);
        if (currentBossHealth <= 0)
        {
            Run(Victory());
            return;
        }

        currentRaidBoss.TakeDamageAnim();
        // Each number in flight keeps a lane of its own, and the next one lands far from the last, so that they never pile up.
        var lane = DamageLanes[damageTextCount++ % DamageLanes.Length];
        var spot = ArenaMap.damageTextSpawnPoint + lane + LaneStray * CosmeticRandom.InsideUnitSphere();
        view.damageTextPool.Next().SetDamageText(DamageText((int)MathF.Ceiling(damage)), isCritic, spot);
    }

    public void HideAttackHint() => view.attackFromHereObject.Hide();

    void SetBossForFight(RaidBossType type)
    {
        foreach (var boss in raidBosses)
            boss.Node.Hide();
        currentRaidBoss = raidBosses.First(boss => boss.bossType == type);
        currentRaidBoss.Node.Show();
        currentRaidBoss.crownObject.SetActive(!RaidRewards.HasBeaten(type, crownManager.ownedCrownCount));
        currentRaidBoss.anim.SetBool("idle", true);
        Saves.Save(FightCountKey, Saves.Load(FightCountKey, 0) + 1);

        (currentBossHealth, isBossDead) = (maxBossHealth, false);
        UpdateHealthBar();
        (view.bossStartNameText.Text, view.portrait.Sprite) = (type.ToString(), GodArt.Portraits[(int)type]);
        foreach (var (i, text) in view.runeCoreEarnTexts.Index())
            text.Text = $"x{RaidRewards.GetRuneCoreEarningPercentage(type, i)}";
    }

    /// <summary>
    /// A fight's hits come in few sizes, so each number's text is made once and kept; the store is emptied before it grows past a
    /// few hundred, as the sizes change with each level and bonus.
    /// </summary>
    string DamageText(int damage)
    {
        if (!damageTexts.TryGetValue(damage, out var text))
        {
            if (damageTexts.Count >= MostDamageTextsKept)
                damageTexts.Clear();
            damageTexts[damage] = text = string.Create(CultureInfo.InvariantCulture, $"-{damage}");
        }
        return text;
    }

    void UpdateHealthBar()
    {
        view.bossHealthSlider.SetSliderValue(currentBossHealth / maxBossHealth, false);
        view.ShowReached(Math.Clamp((maxBossHealth - currentBossHealth) / maxBossHealth, 0, 1) * 100);
        view.bossHealthSlider.Label.Text =
            string.Create(CultureInfo.InvariantCulture, $"{MathF.Ceiling(currentBossHealth):0}/{MathF.Ceiling(maxBossHealth):0}");
    }

    void BeginFight()
    {
        isBossFightActive = true;
        view.inFightCanvasArea.Show();
        view.attackFromHereObject.Show();
        raidWorkersManager.StartWorkersStateMachines();
        playerMovement.SetHardStop(this, false);
        currentRaidBoss.anim.SetBool("idle", false);
        (attackLoop, fightTimer) = (Run(Attack()), Run(CountDown()));
    }

    void EndFight()
    {
        isBossFightActive = false;
        fightTimer?.Stop();
        attackLoop?.Stop();
        raidWorkersManager.StopWorkersFacing(currentRaidBoss.Node.Position);
        playerMovement.SetHardStop(this, true);
        HideAttackHint();
    }

    IEnumerable<Wait> Attack()
    {
        while (true)
        {
            yield return Wait.Seconds(CosmeticRandom.Range(2f, 7f));
            currentRaidBoss.anim.SetTrigger("attack1");
        }
    }

    IEnumerable<Wait> CountDown()
    {
        var timer = view.bossTimerText;
        for (var remaining = RaidContent.bossFightTime; remaining > 0;)
        {
            timer.Text = $"{remaining}s";
            yield return Wait.Seconds(1);
            if (--remaining <= 5)
                Tweens.Sequence().Append(timer.TintTo(Palette.Red, 0.12f)).Join(timer.ScaleTo(1.2f, 0.12f))
                    .Append(timer.TintTo(Color.White, 0.42f)).Join(timer.ScaleTo(1, 0.42f));
        }
        timer.Text = "0s";
        Defeat();
    }

    void Report(string action, float healthPercentage) =>
        eventSender.SendRaidBossFight(currentRaidBossType, action, Saves.Load(FightCountKey, 0), healthPercentage);
}
