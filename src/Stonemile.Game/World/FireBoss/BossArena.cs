namespace Stonemile.Game.World;

/// <summary>The fight spot, with the points around it. It is solid itself, so that a boss running in shoves nobody.</summary>
public sealed class BossArena : Node
{
    public readonly Node playerHitPoint, archerHitPoint, swordHitPoint, bossInsideCavePoint;
    public readonly IReadOnlyList<Node> bossPieceDropPoints;
    public readonly HeroTargets heroTargets;
    public readonly Particles deathBurst = Effects.Celebration(Palette.Lava).Scaled(1.8f);

    readonly CustomSliderFill bossHealthBar = new CustomSliderFill(Palette.Red, height: 46, textName: "boss.health").Sized(width: 260);
    readonly WorldCanvas healthSign;
    int shownHealth = -1;

    public BossArena() : base("boss arena")
    {
        healthSign = Sign(bossHealthBar);
        this.With(new Model(FireArt.Arena), deathBurst, healthSign);
        // As wide as the biggest boss's shoulders, so that nobody stands in the body of one.
        Attach(new Solid(Shape.Circle(2.5f, top: 6), moves: true) { StopsThrownBodies = true });
        playerHitPoint = this.AddPoint(0, 0, -3.1f).With(new Place("boss"));
        archerHitPoint = this.AddPoint(0, 2, -0.5f);
        swordHitPoint = this.AddPoint(2.8f, 0, -2.4f);
        bossInsideCavePoint = this.AddPoint(WorldMap.BossCave - WorldMap.FireBoss + new Vector3(0, 0, 1.5f));
        bossPieceDropPoints = [this.AddPoint(-2, 0, -5), this.AddPoint(0, 0, -5.5f), this.AddPoint(2, 0, -5)];
        heroTargets = new(this, new(-0.5f, 2, -0.9f), new(0.5f, 2.2f, -0.9f), new(0, 3, -0.9f));
    }

    /// <summary>Stands the health bar over the boss who fights in the ring now, as high as his own height asks.</summary>
    public void StandBarOver(BossBase boss) => healthSign.LocalPosition = new Vector3(0, boss.barHeight, 0);

    public void ShowHealth(float current, float max)
    {
        bossHealthBar.SetSliderValue(current / max, false, 0);
        if ((int)MathF.Ceiling(current) != shownHealth)
            bossHealthBar.Label.Text = (shownHealth = (int)MathF.Ceiling(current)).ToString();
    }
}
