namespace Stonemile.Game.Tests;

public class RestFramingTests
{
    /// <summary>Faster than this over the window, in pixels a second, the picture swings rather than settles.</summary>
    const float Swing = 360;

    /// <summary>
    /// Where the player stops beside a pad that the window's edge would cut, the view leans to bring it whole into the picture; it
    /// eases there. Taken at the camera's own follow, the picture swung some 120 pixels within a few tenths of a second a moment after
    /// he stood still, which read as a jolt. He is walked up to the island's pads one after another and stopped short of each.
    /// </summary>
    [Fact]
    public void AStopEasesTheViewIntoItsLean()
    {
        using var game = new GameDriver(saves => saves.Balance(CurrencyType.Gold, 0));
        var screen = game.Engine.Screen;
        var pads = game.Scene.Root.Descendants().OfType<PadView>().Where(pad => pad.IsShown).Select(pad => pad.Position).Take(10).ToList();
        var (leaned, fastest, stops) = (0f, 0f, new List<string>());
        foreach (var pad in pads)
        {
            var stop = pad - 3.5f * Vector3.UnitZ;
            if (!game.TryWalkTo(() => stop, timeout: 20))
                continue;
            // A spot on the ground where he stopped, as the window draws it while he stands.
            var (spot, was) = (game.Player.Node.Position, game.Player.Node.Position);
            var (start, last, moved) = (screen.FromWorld(spot), screen.FromWorld(spot), 0f);
            for (var step = 0; step < 2.5 * GameTime.StepsPerSecond; step++)
            {
                game.Step();
                var now = screen.FromWorld(spot);
                if (game.Player.Node.Position.DistanceTo(was) < 0.005f)
                {
                    fastest = MathF.Max(fastest, Vector2.Distance(now, last) * screen.PixelsPerUnit * GameTime.StepsPerSecond);
                    moved = MathF.Max(moved, Vector2.Distance(now, start) * screen.PixelsPerUnit);
                }
                (last, was) = (now, game.Player.Node.Position);
            }
            leaned = MathF.Max(leaned, moved);
            stops.Add($"{stop.X:0},{stop.Z:0}: {moved:0}");
        }
        Assert.True(leaned > 40, $"no stop leaned the view: {string.Join("; ", stops)}");
        Assert.True(fastest < Swing, $"the view swung at {fastest:0} pixels a second as he stood");
    }
}
