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
    readonly Widget healthLine;
    int shownHealth = -1;

    public BossArena() : base("boss arena")
    {
        // The boss's mark before the bar: a bare number over the ring did not say whose health it counts.
        healthSign = Sign(healthLine = Row(8, Icon(Icons.Skull, 46).Named("boss.health.icon"), bossHealthBar));
        this.With(new Model(FireArt.Arena), deathBurst, healthSign);
        // As wide as the biggest boss's shoulders, so that nobody stands in the body of one.
        Attach(new Solid(Shape.Circle(2.5f, top: 6), moves: true) { StopsThrownBodies = true });
        playerHitPoint = this.AddPoint(0, 0, -3.1f).With(new Place("boss"));
        archerHitPoint = this.AddPoint(0, 2, -0.5f);
        swordHitPoint = this.AddPoint(2.8f, 0, -2.4f);
        bossInsideCavePoint = this.AddPoint(WorldMap.BossCave - WorldMap.FireBoss + new Vector3(0, 0, 1.5f));
        bossPieceDropPoints = [this.AddPoint(-2, 0, -5), this.AddPoint(0, 0, -5.5f), this.AddPoint(2, 0, -5)];
        // Orion's arrows strike the chest over the arms: at the arms' height, they flew through the arm held out toward him.
        heroTargets = new(this, new(-0.5f, 2.9f, -0.9f), new(0.5f, 2.2f, -0.9f), new(0, 3, -0.9f));
    }

    /// <summary>How high the middle of a boss's body stands, which his bar is drawn straight up the picture from.</summary>
    const float BodyHeight = 2;

    /// <summary>The air, in the units in which the HUD is laid out, between the top of the boss and the foot of his bar: the same in
    /// the picture however far the camera stands, as the bar is.</summary>
    const float BarAir = 45;

    /// <summary>The air, in the same units, that the bar keeps under the window's top edge: a boss framed high in the picture, from
    /// the crews' pads, had it hard against the edge, where it read as one more piece of the HUD's top row.</summary>
    const float TopAir = 48;

    /// <summary>The air between the middle of the ring and the top of the bar, where it stands under the boss: his feet and the
    /// trident's butt stand forward of the middle, nearer the camera.</summary>
    const float FeetAir = 100;

    float bossTop = BodyHeight;

    /// <summary>Stands the health bar over the boss who fights in the ring now, as high as his own height asks.</summary>
    public void StandBarOver(BossBase boss) => bossTop = boss.reach;

    /// <summary>
    /// Keeps the bar straight up the picture from the middle of the boss's body, over the top of him as drawn at his height with
    /// air between: a bar straight up over the ring is nearer the camera than his body, and so drawn further out from the middle of
    /// the picture than he is, off to his side over a brazier wherever the ring is not in the middle.
    /// </summary>
    public void KeepBarOver(in View view, Screen screen)
    {
        var (up, body, rise) = (Vector3.Transform(Vector3.UnitY, view.Rotation), Position + new Vector3(0, BodyHeight, 0), bossTop - BodyHeight);
        // As far up the picture as the point at his top straight over him, which is nearer the camera.
        var depth = Vector3.Dot(body - view.Eye, view.Forward);
        var nearer = MathF.Max(depth + rise * view.Forward.Y, depth / 4);
        var perUnit = 2 * view.HalfHeight * depth / view.Framing.Distance / screen.Size.Y;
        healthSign.Position = body + up * (rise * up.Y * depth / nearer + BarAir * perUnit);
        // The sign hangs from its foot; where its top would come nearer the window's top than the air, it stands under the boss's
        // feet instead, if there it is clear of the edge: brought down only as far as the air, it lay over his horns. A boss out
        // of sight beyond the top keeps his bar out of sight with him.
        var height = MathF.Max(healthLine.ScreenRect.Size.Y, bossHealthBar.Height ?? 0);
        var under = Position - up * (FeetAir + height) * perUnit;
        if (screen.FromWorld(healthSign.Position).Y - height < TopAir && screen.FromWorld(under).Y - height >= TopAir)
            healthSign.Position = under;
    }

    public void ShowHealth(float current, float max)
    {
        bossHealthBar.SetSliderValue(current / max, false, 0);
        if ((int)MathF.Ceiling(current) != shownHealth)
            bossHealthBar.Label.Text = (shownHealth = (int)MathF.Ceiling(current)).ToString();
    }
}
