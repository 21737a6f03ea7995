/*
 * Covers the start of a game and what the test tools themselves promise. An automatic player must
 * reach early goals in time, the same seed must give the same result with or without drawing, and
 * a script must report the line that failed. The nested painter and speaker stand in for the
 * screen and the sound device, so these tests need neither.
 */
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
        // Six quests are the real demand; the upper bound is only there because the range needs
        // one.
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
        // One event for the first scene and one for the scene after the prestige. The level is
        // counted from zero while the id counts from one, so level 0 goes with island_level_1.
        Assert.Equal([(0, "island_level_1"), (0, "island_level_1")],
            game.Events("level_started").Select(sent => (sent.Level, sent.Record.level_id)));
    }

    [Fact]
    public void TheSameSeedGivesTheSameSaveAndStateWhetherOrNotTheGameIsDrawn()
    {
        var unseen = AfterPlaying(seed: 7, isDrawn: false);
        var drawn = AfterPlaying(seed: 7, isDrawn: true);
        // Goes through the keys of both runs, so an entry that only one of them has counts as a
        // difference too. At most ten are kept, for a readable failure.
        Assert.Empty(unseen.Keys.Union(drawn.Keys).Where(key => unseen.GetValueOrDefault(key) != drawn.GetValueOrDefault(key)).Take(10));
        // Another seed must give another state; if it did not, the equality above would prove
        // nothing.
        Assert.NotEqual(unseen, AfterPlaying(seed: 8, isDrawn: false));

        // Each step is drawn as the window draws it: the world gathered from the camera, and the interface painted.
        static Dictionary<string, string> AfterPlaying(long seed, bool isDrawn)
        {
            using var game = new GameDriver(new RunOptions { Seed = seed });
            var (picture, painter, notes) = (new DrawList(), new BlindPainter(), new StringWriter());
            // Drawing hangs on every step and must only read the game. If it changed a node or
            // drew from a random stream, the two runs would drift apart.
            game.Stepped += () =>
            {
                if (!isDrawn)
                    return;
                picture.Gather(game.Scene, aspect: game.Engine.Screen.Pixels.X / game.Engine.Screen.Pixels.Y);
                game.Engine.Screen.Paint(painter);
            };
            new SensiblePlayer(game, notes).Play(TimeSpan.FromMinutes(4));
            // Saves first, so that the keys collected below hold the values at the end of play.
            game.Engine.SaveNow();

            // Besides saves, nodes and notes, the state takes the next number from both random
            // streams. That reveals a run which consumed more numbers than the other even if
            // nothing visible has changed yet.
            var state = game.Saves.Keys.ToDictionary(key => "save " + key, key => game.Saves.Load<object>(key, "").ToString()!);
            // The index keeps the keys unique when nodes share a name, and it also makes a change
            // in the order of the tree count as a difference.
            foreach (var (i, node) in game.Scene.Root.Descendants().Index())
                state[$"node {i} {node.Name}"] = Describe(node);
            (state["notes"], state["events"]) = (notes.ToString(), string.Join("\n", game.Events().Select(sent => sent.Text)));
            (state["chance"], state["cosmetic chance"]) =
                (game.Engine.Random.Range(0, int.MaxValue).ToString(), game.Engine.CosmeticRandom.Range(0, int.MaxValue).ToString());
            return state;
        }

        // What the rules set. A widget's place is left out: signs are placed by what the picture shows.
        static string Describe(Node node) => node switch
        {
            Label label => $"{label.IsShown} {label.Text}",
            Widget widget => $"{widget.IsShown}",
            _ => $"{node.IsShown} {node.LocalPosition} {node.LocalRotation} {node.LocalScale}",
        };
    }

    /// <summary>
    /// Accepts each call and does nothing, so the interface's own painting code runs in full
    /// without a surface to paint on.
    /// </summary>
    sealed class BlindPainter : IPainter
    {
        public void Draw(Sprite sprite, Rect box, in Matrix3x2 transform, Color tint) { }

        public void Fill(Rect box, in Matrix3x2 transform, Color color) { }

        public void PushClip(Rect area) { }

        public void PopClip() { }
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
        // The peak of each clip must be loud enough to hear and stay within full scale, where
        // samples would otherwise be clipped.
        Assert.All(speaker.Heard, clip => Assert.InRange(clip.Samples.Max(Math.Abs), 0.01, 1));

        game.Taps("hud.settings", "settings.sfx");
        game.Restart();
        // Cleared after the restart so that sounds from the first walk and the settings taps do
        // not count. The same walk that made sounds before must now make none.
        speaker.Heard.Clear();
        game.GoTo("pad.Pusher");
        Assert.Empty(speaker.Heard);
    }

    sealed class Speaker : IAudioOutput
    {
        public HashSet<SoundClip> Heard { get; } = [];

        public void PlayOnce(SoundClip clip, float pitch, float gain)
        {
            // A clip played at almost no gain counts as silent, so effects may be switched off by
            // turning them down as well as by not playing them.
            if (gain > 0.001f)
                Heard.Add(clip);
        }

        public void PlayLooping(SoundClip clip, MixerGroup group) { }
    }
}
