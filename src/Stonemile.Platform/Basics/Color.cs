namespace Stonemile.Platform;

/// <summary>A colour with straight alpha; every channel is 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(1, 1, 1, 0);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static byte ToByte(float channel) => (byte)(Geometry.Clamp01(channel) * 255 + 0.5f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Scales the brightness: below 1 darkens.</summary>
    public Color Shade(float factor) => new(R * factor, G * factor, B * factor, A);

    /// <summary>Mixes in white.</summary>
    public Color Lighten(float amount) => Lerp(this, White.WithAlpha(A), amount);

    /// <summary>"RRGGBB", as rich text takes it after a "#".</summary>
    public string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";
}
