namespace Stonemile.Art;

/// <summary>The surface of a shape. A plain colour converts to one.</summary>
public readonly record struct Paint(Color Color)
{
    /// <summary>White that takes the colour of <see cref="Model.Tint"/>.</summary>
    public static readonly Paint Tinted = new(Color.White) { TakesTint = true };

    public static readonly Paint Gold = Shiny(Palette.Gold);

    public bool TakesTint { get; init; }
    public float Shine { get; init; }

    /// <summary>0 is lit by the sun, 1 shows its own colour whatever the light.</summary>
    public float Glow { get; init; }

    public static implicit operator Paint(Color color) => new(color);

    public static Paint Shiny(Color color) => new(color) { Shine = 1, Glow = 0.2f };

    public static Paint Glowing(Color color, float glow = 1) => new(color) { Glow = glow };

    public Paint Shade(float factor) => this with { Color = Color.Shade(factor) };

    internal uint PackedColor => Pack(Color.R, Color.G, Color.B);
    internal uint PackedFinish => Pack(TakesTint ? 1 : 0, Shine, Glow);

    static uint Pack(float a, float b, float c) => Color.ToByte(a) | (uint)Color.ToByte(b) << 8 | (uint)Color.ToByte(c) << 16 | 0xFF000000;
}
