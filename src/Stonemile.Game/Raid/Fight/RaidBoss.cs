namespace Stonemile.Game.Raid;

/// <summary>A god in the arena. His attacks are for show: they hurt nobody.</summary>
public sealed class RaidBoss(RaidBossType type, float health, Figure figure, Missile attackObject, Burst impact) : Component, IRaidTarget
{
    /// <summary>His figure's scale, and the room his body takes: his legs and belly with a stride of ground before them, so that
    /// those who fight him in front are seen to stand clear of him.</summary>
    public const float Size = 4.3f, Radius = 3.6f;
    const float FallHeight = 20, FallSeconds = 1.5f;

    [Peer] RaidEffects effects = null!;

    public RaidBossType bossType => type;
    public float maxHealth => health;
    public Animator anim => figure.Animator;
    public Node crownObject { get; } = figure.Wear(GodArt.Crown, Palette.Red);
    public Vector3 shootHitPoint => Node.Position + new Vector3(0, 3.8f, -1.4f);

    /// <summary>One hit in five makes him flinch, unless he is busy.</summary>
    public void TakeDamageAnim()
    {
        if (CosmeticRandom.Range(0, 10) is < 2 and var which && anim.Playing == "")
            anim.SetTrigger(which == 0 ? "takeDamage1" : "takeDamage2");
    }

    protected override void OnCreate() => anim.On(GodArt.AttackEvent, AttackApplied);

    void AttackApplied()
    {
        for (var count = CosmeticRandom.Range(2, 5); count > 0; count--)
        {
            var spot = CosmeticRandom.Around(ArenaMap.Centre, 6);
            var falling = effects.Show(attackObject, spot.WithY(FallHeight), spot);
            effects.EndAfter(falling.MoveTo(spot, FallSeconds, Ease.InSine), falling, () => effects.Play(impact, spot));
        }
    }
}

/// <summary>
/// A number that rises from the boss and fades. An army lands dozens of hits a second, so the fight moves the numbers on at every
/// step, rather than a tween for each.
/// </summary>
public sealed class RaidBossDamageText : Node
{
    /// <summary>
    /// How far a number rises, and for how long, before it fades: no further than leaves air under a fresh one in the lane above
    /// it on his flank, where one risen a metre and a half stood against the next, as one number over another.
    /// </summary>
    const float RiseHeight = 1, RiseSeconds = 0.5f, FadeSeconds = 0.5f;

    /// <summary>The numbers' size: larger than a pad's price, as the fight's own news read across the arena.</summary>
    const float Size = 44;

    /// <summary>A plain hit's colour: white would be lost on the marble stands behind the boss.</summary>
    static readonly Color HitColor = Palette.Red;

    readonly Label dmgText = Outlined(size: Size);
    readonly Widget critIcon = Icon(Icons.Star, Size), line;
    Vector3 start;
    float age = RiseSeconds + FadeSeconds;

    public RaidBossDamageText()
    {
        line = Row(0, critIcon, dmgText);
        this.With(Sign(line)).Hide();
    }

    public void SetDamageText(string dmgString, bool isCrit, Vector3 spawnPos)
    {
        var random = Scene.Engine.CosmeticRandom;
        (dmgText.Text, dmgText.Tint, Position) = (dmgString, isCrit ? Palette.Yellow : HitColor, spawnPos);
        critIcon.SetActive(isCrit);
        line.Scaled(isCrit ? random.Range(1.2f, 1.7f) : random.Range(0.8f, 1.15f)).Alpha = 1;
        Show();
        (start, age) = (spawnPos, 0);
    }

    public void Advance(float seconds)
    {
        if (age < RiseSeconds + FadeSeconds)
            ShowAtAge(age = MathF.Min(age + seconds, RiseSeconds + FadeSeconds));
    }

    void ShowAtAge(float seconds)
    {
        Position = start + Vector3.UnitY * RiseHeight * Ease.OutCubic.Apply(seconds / RiseSeconds);
        line.Alpha = 1 - Ease.OutCubic.Apply((seconds - RiseSeconds) / FadeSeconds);
        if (seconds >= RiseSeconds + FadeSeconds)
            Hide();
    }
}
