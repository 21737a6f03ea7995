namespace Stonemile.Game.World;

/// <summary>The fight spot, with the points around it. It is solid itself, so that a boss running in shoves nobody.</summary>
public sealed class BossArena : Node
{
    public readonly Node playerHitPoint, archerHitPoint, swordHitPoint, bossInsideCavePoint;
    public readonly IReadOnlyList<Node> bossPieceDropPoints;
    public readonly HeroTargets heroTargets;
    public readonly Particles deathBurst = Effects.Celebration(Palette.Lava).Scaled(1.8f);

    /// <summary>
    /// How high the health bar stands: over the top of the big boss's axe as he raises it to strike, and over his horns as he
    /// rears back from a blow, with air between, where it rested on the axe's head and the tip of a horn.
    /// </summary>
    const float HealthBarHeight = 9.1f;

    readonly CustomSliderFill bossHealthBar = new CustomSliderFill(Palette.Red, height: 46, textName: "boss.health").Sized(width: 320);
    int shownHealth = -1;

    public BossArena() : base("boss arena")
    {
        this.With(new Model(FireArt.Arena), deathBurst, Sign(bossHealthBar, height: HealthBarHeight));
        // As wide as the biggest boss's shoulders, so that nobody stands in the body of one.
        Attach(new Solid(Shape.Circle(2.5f, top: 6), moves: true) { StopsThrownBodies = true });
        playerHitPoint = this.AddPoint(0, 0, -3.1f).With(new Place("boss"));
        archerHitPoint = this.AddPoint(0, 2, -0.5f);
        swordHitPoint = this.AddPoint(2.8f, 0, -2.4f);
        bossInsideCavePoint = this.AddPoint(WorldMap.BossCave - WorldMap.FireBoss + new Vector3(0, 0, 1.5f));
        bossPieceDropPoints = [this.AddPoint(-2, 0, -5), this.AddPoint(0, 0, -5.5f), this.AddPoint(2, 0, -5)];
        heroTargets = new(this, new(-0.5f, 2, -0.9f), new(0.5f, 2.2f, -0.9f), new(0, 3, -0.9f));
    }

    public void ShowHealth(float current, float max)
    {
        bossHealthBar.SetSliderValue(current / max, false, 0);
        if ((int)MathF.Ceiling(current) != shownHealth)
            bossHealthBar.Label.Text = (shownHealth = (int)MathF.Ceiling(current)).ToString();
    }
}
