/*
 * Turns mouse and keyboard state into calls on a screen, once per poll. Clicks still waiting in
 * the X queue are reported first; then raylib takes the events, and its latest state goes through
 * the same Report, which passes on only what differs from before. The wheel and the keys come
 * last, as the poll is what fills raylib's key queues.
 */
using Raylib_cs;

namespace Stonemile.Desktop;

/// <summary>Passes the window's mouse and keyboard on to a screen.</summary>
sealed class WindowInput
{
    const float WheelDistance = 140;

    static readonly (KeyboardKey Key, Vector2 Direction)[] MovementKeys =
    [
        (KeyboardKey.W, Vector2.UnitY), (KeyboardKey.A, -Vector2.UnitX), (KeyboardKey.S, -Vector2.UnitY), (KeyboardKey.D, Vector2.UnitX),
        (KeyboardKey.Up, Vector2.UnitY), (KeyboardKey.Left, -Vector2.UnitX), (KeyboardKey.Down, -Vector2.UnitY),
            (KeyboardKey.Right, Vector2.UnitX),
    ];

    readonly List<KeyboardKey> tapped = [];
    readonly XButtonQueue waitingClicks = new();
    Vector2 pointer;
    bool isDown;

    public void Poll(Screen screen)
    {
        foreach (var (pixel, down) in waitingClicks.Peek())
            Report(screen, pixel, down);
        Raylib.PollInputEvents();
        Report(screen, Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));

        if (Raylib.GetMouseWheelMove() is not 0 and var notches)
            screen.Scroll(-notches * WheelDistance);
        ReadKeys(screen);
    }

    void Report(Screen screen, Vector2 pixel, bool down)
    {
        // Moves before it presses, so that a click lands where the pointer now is. A press told
        // twice, by the queue and then by raylib, counts once.
        if (pixel != pointer)
            screen.MovePointer(pixel / screen.PixelsPerUnit);
        if (down && !isDown)
            screen.PressPointer();
        else if (isDown && !down)
            screen.ReleasePointer();
        (pointer, isDown) = (pixel, down);
    }

    void ReadKeys(Screen screen)
    {
        for (var letter = Raylib.GetCharPressed(); letter != 0; letter = Raylib.GetCharPressed())
            screen.Type((char)letter);

        // The queue keeps a key that went down and up again between two polls.
        tapped.Clear();
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            tapped.Add(key);
            if (key == KeyboardKey.Escape)
                screen.Back();
            // These two give no character in the loop above.
            if (key is KeyboardKey.Backspace or KeyboardKey.Enter)
                screen.Type(key == KeyboardKey.Enter ? '\n' : '\b');
        }

        var tilt = Vector2.Zero;
        // W with Up adds up to 2 and is clamped to 1; W with S cancels to 0.
        foreach (var (key, direction) in MovementKeys)
            tilt += Raylib.IsKeyDown(key) || tapped.Contains(key) ? direction : default;
        screen.MovementKeys = Vector2.Clamp(tilt, -Vector2.One, Vector2.One);
    }
}
