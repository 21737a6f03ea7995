/*
 * Checks animation, effects and draw gathering on a bare Stage, without the game. Time moves on
 * only through Stage.Wait, after which a test reads either the nodes or a DrawList filled by
 * Gather. The animator tests share the static clips and set, while stage, animator and list are
 * made anew in each test. Meshes hold one vertex or none, since only counts, places and tints are
 * looked at.
 */
namespace Stonemile.Platform.Tests;

public class AnimationTests
{
    static readonly Clip Still = Clip.Loop(1, Pose.Rest);
    /// <summary>
    /// Raises the arm from 0 to 5 over one second, so it stands at about 2.5 when "hit" comes at
    /// half time.
    /// </summary>
    static readonly Clip Attack = Clip.Once(1, (0, Pose.Rest), (1, Pose.Rest.Shift("arm", y: 5))).Event(0.5f, "hit").Event(1, "end");
    static readonly AnimationSet Set = new AnimationSet(Still).While("run", Still).On("attack", Attack, speed: "speed")
        .On("twice", Attack, rounds: 2);

    /// <summary>
    /// Event times are divided by the speed: at 2.5, the hit at 0.5 comes after 0.2 seconds and the
    /// end at 1 after 0.4. At 500 both round to 0.0 but must still be heard, in order. The second
    /// round of "twice" adds one second to each time, and an unknown trigger plays nothing.
    /// </summary>
    [Theory]
    [InlineData("attack", 1, "hit 0.5 end 1.0 ")]
    [InlineData("attack", 2.5f, "hit 0.2 end 0.4 ")]
    [InlineData("attack", 500, "hit 0.0 end 0.0 ")]
    [InlineData("twice", 1, "hit 0.5 end 1.0 hit 1.5 end 2.0 ")]
    [InlineData("unknown", 1, "")]
    public void EventsFollowTheSpeedAndNoBoolCutsThemOff(string trigger, float speed, string expected)
    {
        using var stage = new Stage();
        var (animator, heard, began) = (stage.AddNode().Attach(new Animator(Set)), "", stage.Engine.Time.Now);
        foreach (var name in new[] { "hit", "end" })
            animator.On(name, () => heard += $"{name} {stage.Engine.Time.Now - began:F1} ");
        animator.SetFloat("speed", speed);
        animator.SetTrigger(trigger);
        // Set after the trigger, this must not cut the one-shot short. The wait of 3 seconds
        // outlasts the longest case, 2 seconds, so "run" has taken over by the time Playing is
        // read.
        animator.SetBool("run", true);
        stage.Wait(3);

        Assert.Equal((expected, "run"), (heard, animator.Playing));
    }

    [Fact]
    public void DrawingMovesNoBoneForTheRulesAndHidingResets()
    {
        using var stage = new Stage(scene => scene.Add(new Camera(new(50, 0, 70, 27))));
        var arm = new Model(new(() => new([new()], [], 0)), "arm");
        var (animator, list) = (stage.AddNode().With(arm).Attach(new Animator(Set)), new DrawList());
        animator.SetTrigger("attack");
        stage.Wait(0.5);
        list.Gather(stage.Scene, 1);
        // The pose shows only in the gathered world matrix, while the model's own Position stays
        // at its default, so rules that read positions do not depend on drawing.
        Assert.Equal(2.5f, list.Batches.Single().Opaque.Single().World.Translation.Y, 0.2f);
        Assert.Equal(default, arm.Position);

        animator.Node.Hide();
        animator.Node.Show();
        Assert.Equal("", animator.Playing);
    }

    [Fact]
    public void OnlyWhatIsMarkedAndOpaqueIsDrawnAgainAsASilhouette()
    {
        using var stage = new Stage(scene => scene.Add(new Camera(new(50, 0, 70, 27))));
        var mesh = new Mesh(() => new([new()], [], 0));
        stage.AddNode().With(new Model(mesh) { ShowsThrough = true }, new Model(mesh),
            new Model(mesh) { ShowsThrough = true, Tint = Color.White.WithAlpha(0.5f) });
        var list = new DrawList();
        list.Gather(stage.Scene, 1);
        var batch = list.Batches.Single();
        // Both untinted models are opaque, and the half transparent one is translucent. Two are
        // marked ShowsThrough, but only the opaque one of them is counted for the silhouette.
        Assert.Equal((2, 1, 1), (batch.Opaque.Count, batch.Translucent.Count, batch.ShowThrough.Count));
    }

    [Fact]
    public void AOneShotEffectHidesItselfEveryTimeItIsShown()
    {
        using var stage = new Stage();
        var effect = stage.Scene.Root.Add(new Particles(new ParticleStyle(new(() => new([], [], 0)), Color.White) { Life = 1 }));
        // With a life of 1 second the effect is still active at 0.9 and hidden at 1.1. The second
        // round shows that Show starts its life afresh.
        for (var i = 0; i < 2; i++)
        {
            effect.Show();
            stage.Wait(0.9);
            Assert.True(effect.ActiveSelf);
            stage.Wait(0.2);
            Assert.False(effect.ActiveSelf);
        }
    }

    [Fact]
    public void ATrailThinsAndFadesBehindWhatCarriesItAndStartsAfreshAfterAGap()
    {
        using var stage = new Stage(scene => scene.Add(new Camera(new(50, 0, 70, 27))));
        var (carrier, list) = (stage.AddNode(), new DrawList());
        carrier.Add(new Trail(new(() => new([new()], [], 0)), width: 0.4f, Color.White, seconds: 0.25f));
        for (var frame = 0; frame < 4; frame++)
        {
            carrier.LocalPosition = new(frame, 0, 0);
            list.Gather(stage.Scene, 1);
            stage.Wait(1.0 / 30);
        }

        var pieces = list.Batches.Single().Translucent;
        // The list was last gathered with the carrier at 3, before the loop's final wait. Four
        // spots in a row give three pieces, newest first, each fainter than the one before.
        Assert.Equal([3, 2, 1], pieces.Select(piece => piece.World.Translation.X));
        Assert.True(pieces[0].Tint.A > pieces[1].Tint.A && pieces[1].Tint.A > pieces[2].Tint.A);

        carrier.Hide();
        // Half a second is longer than the trail's 0.25, so the old spots have run out. Nothing
        // may be drawn between 3 and -20, and a single new spot makes no piece yet.
        stage.Wait(0.5);
        carrier.Show();
        carrier.LocalPosition = new(-20, 0, 0);
        list.Gather(stage.Scene, 1);
        Assert.Empty(list.Batches);
    }
}
