namespace Stonemile.Pilot;

// The bar of the fire island's boss, among the HUD.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of the boss's bar pressed against the window's top or the HUD begins.</summary>
    public const string BossBarPressedFlaw = "the boss's bar pressed against";

    /// <summary>The air, in canvas units, that the boss's bar keeps from the window's top edge and from the pieces of the HUD: less,
    /// and it reads as one more piece of the HUD's top row, hung from the edge or from the pill over it.</summary>
    const float BossBarAir = 40;

    /// <summary>
    /// The bar of the boss's health, drawn over him in the world, that stands nearer the window's top edge, or a card, a pill or a
    /// button of the HUD, than a line's height: hard against the edge between the arena's torches, or right under the map's pill.
    /// </summary>
    static IEnumerable<string> BossBarPressed(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var pieces = Drawn(screen);
        // The sign as a whole, the skull with the bar, from the number on the bar.
        if (pieces.Any(piece => piece.Kind == Kind.Curtain)
            || game.Widgets.OfType<Label>().FirstOrDefault(label => label.Name == "boss.health") is not { } number
            || Group(number) is not { ScreenRect: { Size: { X: > 0, Y: > 0 } } bar })
            yield break;
        if (bar.Min.Y < BossBarAir)
            yield return $"{BossBarPressedFlaw} the window's top edge: {bar.Min.Y * screen.PixelsPerUnit:0.#} pixels below it";
        var air = bar.Grown(BossBarAir);
        if (pieces.FirstOrDefault(piece => !IsInWorld(piece.Owner) && CanvasOf(piece.Owner).Order == Layers.Hud
            && piece.Kind == Kind.Panel && piece.Opacity >= 0.5f && piece.Rect.Overlaps(air)) is { Owner: { } owner } near)
            yield return $"{BossBarPressedFlaw} the HUD: '{Name(owner)}' {Gap(near.Rect) * screen.PixelsPerUnit:0.#} pixels from it";

        float Gap(Rect piece) => MathF.Max(MathF.Max(piece.Min.X - bar.Max.X, bar.Min.X - piece.Max.X),
            MathF.Max(piece.Min.Y - bar.Max.Y, bar.Min.Y - piece.Max.Y));
    }
}
