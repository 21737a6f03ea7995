namespace Stonemile.Game.Tests;

public class OpeningTests
{
    [Fact]
    public void ANewPlayerGetsGoingWithinTenMinutes()
    {
        using var game = new GameDriver();
        var player = new SensiblePlayer(game, TextWriter.Null);
        player.Play(TimeSpan.FromMinutes(10));

        var firsts = player.Timeline.Firsts;
        Assert.InRange(firsts["first gold"].TotalSeconds, 0, 15);
        Assert.InRange(firsts["Pusher: first hire"].TotalSeconds, 0, 120);
        Assert.Superset(new HashSet<string> { "Pusher: first merge", "Pusher: first upgrade" }, firsts.Keys.ToHashSet());
        Assert.InRange(game.Get<QuestManager>().normalQuestIndex, 6, 100);
    }

    [Fact]
    public void EveryGameSceneAtTheFirstIslandLevelReportsItStartedAndKeepsTheScreenAwake()
    {
        using var game = new GameDriver();
        Assert.True(game.Engine.Screen.KeepsAwake);
        game.Get<PrestigeManager>().PrestigeButtonClick();
        game.Until(() => !game.IsInGameScene);
        game.UntilLoaded();

        Assert.Equal(0, game.Get<IslandLevelManager>().islandLevel);
        Assert.Equal([(0, "island_level_1"), (0, "island_level_1")],
            game.Events("level_started").Select(sent => (sent.Level, sent.Record.level_id)));
    }

    [Fact]
    public void TheSameSeedGivesTheSameSaveWhetherOrNotTheGameIsDrawn()
    {
        var unseen = SaveAfterPlaying(seed: 7, isDrawn: false);
        Assert.Equal(unseen, SaveAfterPlaying(seed: 7, isDrawn: true));
        Assert.NotEqual(unseen, SaveAfterPlaying(seed: 8, isDrawn: false));

        static Dictionary<string, string> SaveAfterPlaying(long seed, bool isDrawn)
        {
            using var game = new GameDriver(new RunOptions { Seed = seed });
            var picture = new DrawList();
            game.Stepped += () =>
            {
                if (isDrawn && game.Engine.Time.StepCount % 20 == 0)
                    picture.Gather(game.Scene, aspect: 16 / 9f);
            };
            new SensiblePlayer(game, TextWriter.Null).Play(TimeSpan.FromMinutes(4));
            game.Engine.SaveNow();
            return game.Saves.Keys.ToDictionary(key => key, key => game.Saves.Load<object>(key, "").ToString()!);
        }
    }

    [Fact]
    public void AScriptPlaysAndSaysWhichLineFailed()
    {
        using var game = new GameDriver();
        var output = new StringWriter();
        var script = new StringReader("# push\ngoto rock\nuntil Claim\nplaces\nbuttons\ntexts\ntap hud.shop\nwait 1");
        var failure = Assert.Throws<PilotException>(() => new Script(game, output).Run(script));

        Assert.Equal("line 7 (tap hud.shop): The button 'hud.shop' is not shown.", failure.Message);
        Assert.All(["pad.Pusher\n", "hud.settings\n", "\tMove Main Rock 0.5m\n"], line => Assert.Contains(line, output.ToString()));
    }

    [Fact]
    public void EffectsAreHeardUntilTheyAreSwitchedOffAndStayOffAfterARestart()
    {
        var speaker = new Speaker();
        using var game = new GameDriver(new RunOptions { Audio = speaker });
        game.GoTo("pad.Pusher");
        Assert.NotEmpty(speaker.Heard);
        Assert.All(speaker.Heard, clip => Assert.InRange(clip.Samples.Max(Math.Abs), 0.01, 1));

        game.Taps("hud.settings", "settings.sfx");
        game.Restart();
        speaker.Heard.Clear();
        game.GoTo("pad.Pusher");
        Assert.Empty(speaker.Heard);
    }

    sealed class Speaker : IAudioOutput
    {
        public HashSet<SoundClip> Heard { get; } = [];

        public void PlayOnce(SoundClip clip, float pitch, float gain)
        {
            if (gain > 0.001f)
                Heard.Add(clip);
        }

        public void PlayLooping(SoundClip clip, MixerGroup group) { }
    }
}
