/*
 * Checks routines, tweens and facing against the engine's stepped clock. Tests start work on a
 * Stage, wait a number of game seconds and compare counts, call order or poses. Much of the
 * arithmetic rests on two facts: a repeating callback runs once at the moment it is started, and
 * there are 60 steps in a second. Real time also advances by steps here, so a paused game can be
 * tested without waiting for it.
 */
namespace Stonemile.Platform.Tests;

public class TimingTests
{
    /// <summary>
    /// A period of 0.11 s is 6.6 steps. Rounding each wait up to 7 would give 30,857 ticks in the
    /// hour, while carrying the remainder gives 3600 / 0.11 = 32,727. A period of zero ticks once a
    /// step, 60 * 3600 = 216,000 times.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 3600)]
    [InlineData(0.11f, 1, 32727)]
    [InlineData(1, 2.5f, 9000)]
    [InlineData(0, 1, 216_000)]
    public void RepeatedWaitsDoNotDriftOverAnHourAndLastAtLeastAStep(float period, float scale, int expected)
    {
        using var stage = new Stage();
        // Starts at -1 to cancel the tick made at the moment of starting.
        var ticks = -1;
        stage.Engine.Time.Scale = scale;
        stage.Scene.Add(new Probe()).Every(period, () => ticks++);
        stage.Wait(3600);

        Assert.Equal(expected, ticks);
    }

    [Fact]
    public void ARoutineEndsForGoodWithItsParentAndCannotStartHidden()
    {
        using var stage = new Stage();
        var (parent, ticks) = (stage.AddNode(), 0);
        var probe = parent.Add(new Node()).Attach(new Probe());
        probe.Every(1, () => ticks++);
        parent.Hide();
        // Started while the parent is hidden, so it must not run even once; the one tick counted
        // is the first routine's, made before the hiding.
        probe.Every(1, () => ticks++);
        parent.Show();
        stage.Wait(3);

        Assert.Equal(1, ticks);
    }

    [Fact]
    public void ARoutineThatStopsItselfRunsToItsNextWaitAndReleasesItsWaiter()
    {
        using var stage = new Stage();
        var (probe, calls) = (stage.Scene.Add(new Probe()), new List<string>());
        Routine? inner = null;
        // Run goes as far as the first wait before it returns, so Inner must wait before it reads
        // the variable assigned here.
        inner = probe.Run(Inner());
        probe.Run(Outer());
        stage.Wait(2);
        Assert.Equal(["after stop", "waiter"], calls);

        IEnumerable<Wait> Inner()
        {
            yield return Wait.Seconds(1);
            inner!.Stop();
            calls.Add("after stop");
            yield return Wait.Step;
            calls.Add("never");
        }

        IEnumerable<Wait> Outer()
        {
            // Stopping the inner routine counts as its end, so this wait is released instead of
            // hanging.
            yield return Wait.For(inner);
            calls.Add("waiter");
        }
    }

    /// <summary>
    /// The two seconds of pause let the one-second real timer finish but do not touch the game
    /// timer, which needs its full half second afterwards.
    /// </summary>
    [Fact]
    public void APauseStopsGameTimeOnly()
    {
        using var stage = new Stage();
        var calls = new List<string>();
        stage.Scene.Tweens.After(0.5f, () => calls.Add("game"));
        stage.Scene.Tweens.AfterRealSeconds(1, () => calls.Add("real"));
        stage.Engine.Time.IsPaused = true;
        stage.Wait(2);
        stage.Engine.Time.IsPaused = false;
        stage.Wait(0.5);

        Assert.Equal(["real", "game"], calls);
    }

    /// <summary>
    /// Only the horizontal direction counts, at whatever distance. One degree aside is already too
    /// far, and a point straight above has no horizontal direction and counts as faced.
    /// </summary>
    [Fact]
    public void ANodeFacesAPointOnceTurnedToItAndNoOtherAboutTheVertical()
    {
        using var stage = new Stage();
        var node = stage.AddNode().At(new(1, 0, 1));
        var point = new Vector3(6, 2, 4);
        Assert.False(node.Faces(point));

        node.TurnToFace(point, 0.3f);
        stage.Wait(0.5);
        var ahead = (point - node.Position).Flat();
        var aside = Vector3.Transform(ahead, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 180));
        Assert.Equal((true, true, false, false, true),
            (node.Faces(point), node.Faces(node.Position + 3 * ahead), node.Faces(node.Position + aside), node.Faces(node.Position - ahead),
                node.Faces(node.Position + 5 * Vector3.UnitY)));
    }

    [Fact]
    public void TweensCompleteOnHiddenNodesEvenWithNoWayToGo()
    {
        using var stage = new Stage();
        var (node, completed) = (stage.AddNode().Hidden(), 0);
        node.MoveTo(node.Position, 0).Then(() => completed++);
        node.JumpTo(new(4, 0, 0), 3, 1, Ease.Linear).Delayed(0.1f).Then(() => completed++);
        node.TurnBy(new(0, 450, 0), 1.2f, Ease.Linear);
        stage.Wait(0.6);
        // The jump began after its delay of 0.1 s, so it is halfway: x is 2 of 4 and the height is
        // at its peak of 3. The turn is at 225 of 450 degrees, which Yaw reports as -135.
        Assert.True(node.Position.DistanceTo(new(2, 3, 0)) < 0.01f);
        Assert.Equal(225 - 360, node.Yaw, 0.1f);

        stage.Wait(0.5);
        Assert.Equal((2, new Vector3(4, 0, 0)), (completed, node.Position));
    }

    /// <summary>
    /// Killed at 0.5 s, the linear growth from 1 to 2 stands at 1.5. Without completing it stays
    /// there and makes no call; with completing, the whole sequence jumps to its final scale of 3
    /// and makes both calls. The long wait after it shows that nothing runs on.
    /// </summary>
    [Theory]
    [InlineData(false, 1.5f, 0)]
    [InlineData(true, 3, 2)]
    public void KillingByTargetTakesItsSequencesAndCompletesOnlyIfAsked(bool complete, float scale, int calls)
    {
        using var stage = new Stage();
        var (node, called) = (stage.AddNode(), 0);
        stage.Scene.Tweens.Sequence().Append(node.ScaleTo(2, 1, Ease.Linear)).Call(() => called++).Append(node.ScaleTo(3, 1))
            .Then(() => called++);
        stage.Wait(0.5);
        node.KillTweens(complete);
        stage.Wait(3);

        Assert.Equal(scale, node.LocalScale.X, 0.001f);
        Assert.Equal(calls, called);
    }

    [Fact]
    public void ALoopedSequenceMakesItsCallsInEveryRound()
    {
        using var stage = new Stage();
        var (node, calls) = (stage.AddNode(), 0);
        stage.Scene.Tweens.Sequence().Append(node.ScaleTo(2, 0.2f)).Append(node.ScaleTo(1, 0.2f)).Call(() => calls++).Loop(5);
        stage.Wait(5);

        // Loop(5) means five rounds in all, not five more: 5 * 0.4 = 2 seconds, well within the
        // wait.
        Assert.Equal((5, 1), (calls, node.LocalScale.X));
    }

    [Fact]
    public void ReopeningAPanelCancelsTheFadeThatWouldHideIt()
    {
        using var stage = new Stage();
        var panel = stage.Scene.Root.Add(new Canvas(1));
        panel.FadeOut(0.3f);
        stage.Wait(0.1);
        panel.FadeIn(0.3f);
        stage.Wait(1);

        // The fade-out would have hidden the panel at 0.3 s, so being active after a second shows
        // that it was cancelled, not merely outpaced.
        Assert.Equal((true, 1), (panel.ActiveSelf, panel.Alpha));
    }
}
