namespace Stonemile.Pilot;

// Those who walk home asleep.
public static partial class ScreenCheck
{
    /// <summary>How far from a sleeper, in metres, what says that he sleeps still reads as his.</summary>
    const float SleepMarkReach = 3;

    /// <summary>
    /// Workers in sight walking home asleep with nothing over them to say so: they read as a crew walking off in the middle of their
    /// work, while the rules have put them to sleep.
    /// </summary>
    static IEnumerable<string> SleepersUnmarked(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var all = new Rect(default, screen.Size);
        var sleepers = game.Scene.Root.Descendants().Where(node => node.IsShown && node.Get<TempWorker>() is not null)
            .Where(node => all.Contains(screen.FromWorld(node.Position))).ToList();
        if (sleepers.Count == 0)
            yield break;
        var list = new DrawList();
        list.Gather(game.Scene, screen.Pixels.X / screen.Pixels.Y);
        var marks = list.Batches.Where(batch => batch.Mesh == WorkerEffects.Snore)
            .SelectMany(batch => batch.Opaque.Concat(batch.Translucent)).Select(copy => copy.World.Translation.XZ()).ToList();
        foreach (var sleeper in sleepers)
        {
            if (!marks.Any(mark => Vector2.Distance(mark, sleeper.Position.XZ()) < SleepMarkReach))
                yield return $"walks home asleep with nothing to show it, at {sleeper.Position.XZ():0.#}";
        }
    }
}
