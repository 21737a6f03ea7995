/*
 * Holds named colours as fixed values, which the art code hands to shapes as paint or to models
 * and particles as a tint. A mesh stores its paint in its vertices when it is built, while a tint
 * stays with the model. Static fields are set from top to bottom, so Levels, which reuses Blue and
 * Purple, has to stay below them.
 */
namespace Stonemile.Art;

/// <summary>The colours that the world and the interface share.</summary>
public static class Palette
{
    public static readonly Color Grass = Color.Hex(0x9DE04E), Leaf = Color.Hex(0x58C23F), DeepLeaf = Color.Hex(0x2F9A4E);
    public static readonly Color Sand = Color.Hex(0xFFE6A3), Earth = Color.Hex(0xD9A066), Path = Color.Hex(0xF6DFAE);
    public static readonly Color Marble = Color.Hex(0xFAF6EE), Stone = Color.Hex(0xB0B5BF), Iron = Color.Hex(0x6B7489);
    /// <summary>
    /// These are plain colours without any shine: that comes from Paint.Shiny, through which
    /// Paint.Gold takes this Gold.
    /// </summary>
    public static readonly Color Gold = Color.Hex(0xFFC21F), Bronze = Color.Hex(0xD98A3D), Silver = Color.Hex(0xDDE5F0);
    public static readonly Color Roof = Color.Hex(0xCB6C41), Wood = Color.Hex(0xDF9E5B), DarkWood = Color.Hex(0x9A6238);
    public static readonly Color Snow = Color.Hex(0xF1F9FF), Ice = Color.Hex(0x9ADFFA), Water = Color.Hex(0x4FC3F7);
    public static readonly Color Basalt = Color.Hex(0x57505F), Lava = Color.Hex(0xFF7A1F);

    /// <summary>
    /// Ink also tints the shadow spots in Effects, at an alpha of 0.45, so a change here reaches
    /// the ground as well as the interface.
    /// </summary>
    public static readonly Color Ink = Color.Hex(0x26304F), SoftInk = Color.Hex(0x5C6584);
    public static readonly Color Cream = Color.Hex(0xFFF8E7), Parchment = Color.Hex(0xF3E4C1);
    public static readonly Color Green = Color.Hex(0x62CC35), Blue = Color.Hex(0x3FA0F5), Orange = Color.Hex(0xFFA226);
    public static readonly Color Red = Color.Hex(0xF2544B), Purple = Color.Hex(0xA862EE), Pink = Color.Hex(0xEC5BD8);
    public static readonly Color Yellow = Color.Hex(0xFFE14D), Teal = Color.Hex(0x2CC9B8), Grey = Color.Hex(0xA9B0C0);

    public static readonly IReadOnlyList<Color> Skins = [Color.Hex(0xFFD0A6), Color.Hex(0xF2B583), Color.Hex(0xD9955F),
        Color.Hex(0xAD6F45)];
    public static readonly IReadOnlyList<Color> Hairs = [Color.Hex(0x7A4526), Color.Hex(0x3D2F33), Color.Hex(0xC4622D),
        Color.Hex(0xE9B64A)];

    /// <summary>The clothes of a worker of level 0 to 3.</summary>
    public static readonly IReadOnlyList<Color> Levels = [Blue, Color.Hex(0xFF7A45), Purple, Color.Hex(0xE8384F)];

    /// <summary>The clothes of an evolved worker.</summary>
    public static readonly Color Evolved = Color.Hex(0x33406B);
}
