namespace Stonemile.Platform;

/// <summary>How an effect looks. Particles leave the node within a cone about its up axis.</summary>
public sealed record ParticleStyle(Mesh Mesh, Color Color)
{
    /// <summary>The particles of a one-shot burst.</summary>
    public int Count { get; init; } = 12;

    /// <summary>Particles a second. Above 0 the effect is a stream that runs for as long as it is shown.</summary>
    public float Rate { get; init; }

    public float Life { get; init; } = 0.6f;
    public float Speed { get; init; } = 4;

    /// <summary>The cone's half angle in degrees: 0 is straight up, 180 every way.</summary>
    public float Spread { get; init; } = 60;

    /// <summary>Particles start within this distance of the node, on its ground plane.</summary>
    public float Radius { get; init; }

    /// <summary>Pulls down; negative makes smoke rise.</summary>
    public float Gravity { get; init; } = 8;

    public float Size { get; init; } = 0.25f;

    /// <summary>The size at the end of a life, as a factor of <see cref="Size"/>.</summary>
    public float EndSize { get; init; }

    /// <summary>The colour at the end of a life, whose alpha may fade it out; the first colour when unset.</summary>
    public Color? EndColor { get; init; }

    /// <summary>Tumbling particles differ in size and turn as they fly; others keep the node's rotation, as a ring should.</summary>
    public bool Tumbles { get; init; } = true;
}

/// <summary>
/// An effect of one or more styles. Particles are a function of its age, so it costs nothing unless drawn, and they move with
/// it. With bursts only, it is a one-shot: it starts hidden, plays whenever it is shown and then hides itself.
/// </summary>
public sealed class Particles : Node
{
    readonly ParticleStyle[] styles;
    readonly Playback playback;

    public Particles(params ParticleStyle[] styles)
    {
        this.styles = styles;
        var isOneShot = styles.All(style => style.Rate == 0);
        playback = Attach(new Playback(isOneShot ? styles.Max(style => style.Life) : null));
        SetActive(!isOneShot);
    }

    /// <summary>Scales the rate of the streams; 0 stops them.</summary>
    public float Emission { get; set; } = 1;

    /// <summary>Plays from the start, even if it is playing.</summary>
    public void Play()
    {
        Hide();
        Show();
    }

    public void PlayAt(Vector3 position)
    {
        Position = position;
        Play();
    }

    protected internal override void Draw(DrawList list, in Matrix4x4 world)
    {
        if (!list.IsInView(world.Translation, 12))
            return;

        var age = list.Seconds - playback.StartedAt;
        var seed = (int)(playback.StartedAt * 600 % int.MaxValue) + (int)(LocalPosition.X * 31);
        foreach (var style in styles)
        {
            seed += 1000;
            if (style.Rate == 0)
            {
                for (var i = 0; i < style.Count; i++)
                    DrawOne(list, world, style, seed + i, (float)age);
            }
            else if (style.Rate * Emission is > 0 and var rate)
            {
                for (var i = (long)(age * rate); i >= 0 && age - i / (double)rate < style.Life; i--)
                    DrawOne(list, world, style, seed + (int)i, (float)(age - i / (double)rate));
            }
        }
    }

    static void DrawOne(DrawList list, in Matrix4x4 world, ParticleStyle style, int id, float age)
    {
        var lived = age / (style.Life * (style.Tumbles ? 0.7f + 0.3f * Dice(0) : 1));
        if (lived >= 1)
            return;

        var tilt = style.Spread * Geometry.Radians * MathF.Sqrt(Dice(1));
        var around = Geometry.Heading(360 * Dice(2));
        var velocity = (around * MathF.Sin(tilt) + Vector3.UnitY * MathF.Cos(tilt)) * style.Speed * (0.55f + 0.45f * Dice(3));
        var position = around * style.Radius * MathF.Sqrt(Dice(4)) + velocity * age - Vector3.UnitY * (style.Gravity * age * age / 2);
        var size = style.Size * float.Lerp(1, style.EndSize,
            style.EndSize > 1 ? Ease.OutQuad.Apply(lived) : lived * lived) * MathF.Min(lived * 10 + 0.3f, 1);
        var rotation = Quaternion.Identity;
        if (style.Tumbles)
            (size, rotation) = (size * (0.7f + 0.6f * Dice(5)), Geometry.Euler(360 * Dice(6) + 200 * age, 360 * Dice(7) + 150 * age, 0));
        list.Add(style.Mesh, DrawList.Compose(position, rotation, new(size)) * world,
            Color.Lerp(style.Color, style.EndColor ?? style.Color, lived));

        float Dice(int draw) => RandomSource.Hash(id, draw);
    }

    sealed class Playback(float? oneShotSeconds) : Component
    {
        public double StartedAt { get; private set; }

        protected override void OnEnable() => StartedAt = Time.Now;

        protected internal override void OnStep()
        {
            if (Time.Now - StartedAt >= oneShotSeconds)
                Node.Hide();
        }
    }
}
