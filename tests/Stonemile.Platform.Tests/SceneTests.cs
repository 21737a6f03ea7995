/*
 * Checks how scenes, nodes, components and cameras behave when a real engine steps them. A test
 * builds its scene through Stage, acts on nodes or loads another scene, steps the engine, and then
 * reads poses, camera focus or the list that Probe components write their callbacks to. Time
 * passes only by stepping, so the expected counts and positions are exact or tightly bounded.
 * Faults that reach the log fail a test when its Stage is disposed, unless it clears them first.
 */
namespace Stonemile.Platform.Tests;

public class SceneTests
{
    /// <summary>
    /// At yaw 90 forward points along +X and right along -Z. The child keeps its world position,
    /// yaw and scale under the moved, turned and doubled parent, so its own scale must have become
    /// a half.
    /// </summary>
    [Fact]
    public void YawIsLeftHandedAndReparentingKeepsTheWorldPose()
    {
        using var stage = new Stage(scene => scene.Add(new Camera(new(52, 0, 70, 27))));
        var parent = stage.AddNode().At(5, 0, 0).Turned(90).Scaled(2);
        var child = stage.AddNode().At(1, 2, 3).Turned(30);
        child.SetParent(parent);
        stage.Wait(0.1);

        Assert.True(parent.Forward.DistanceTo(Vector3.UnitX) < 1e-5 && parent.Right.DistanceTo(-Vector3.UnitZ) < 1e-5);
        Assert.True(child.Position.DistanceTo(new(1, 2, 3)) < 1e-4 && child.WorldScale == Vector3.One);
        Assert.Equal(30, child.Yaw, 1e-3f);
        Assert.True(stage.Engine.Screen.FromWorld(new(5, 0, 5)) is { X: > 1280, Y: < 720 });
    }

    /// <summary>
    /// Create and enable run as each component is added, so the last starter still comes first
    /// there, and only its first-frame callback is put off behind the others. The hidden probe does
    /// nothing until shown; showing it a second time repeats enable alone, and hiding leaves no
    /// entry because Probe does not record it.
    /// </summary>
    [Fact]
    public void AHiddenNodeWakesWhenFirstShownAndTheLastStarterGoesLast()
    {
        var calls = new List<string>();
        var hidden = new Node().Hidden().With(new Probe(calls, "hidden "));
        using var stage = new Stage(scene =>
        {
            scene.Add(new Probe(calls, "last ", startsLast: true));
            scene.Root.Add(hidden);
            scene.Add(new Probe(calls));
        });
        stage.Engine.Step();
        Assert.Equal(["last create", "last enable", "create", "enable", "first", "last first"], calls);

        calls.Clear();
        foreach (var shown in new[] { true, false, true })
        {
            hidden.SetActive(shown);
            stage.Engine.Step();
        }
        Assert.Equal(["hidden create", "hidden enable", "hidden first", "hidden enable"], calls);
    }

    [Fact]
    public void AMissingPeerFailsTheStartByName()
    {
        // The failure comes out of the Stage constructor, which loads the scene and takes its
        // first step.
        var failure = Assert.Throws<WiringException>(() => new Stage(scene => scene.Add(new Needy())));
        Assert.Contains("Needy.camera", failure.Message);
    }

    /// <summary>
    /// The routine loads the next scene at 0.1 s, so neither its own continuation nor the tween due
    /// at 0.3 s may run, and the missing "save" shows that OnSave was not called. The kept probe
    /// ticks at once and then every 0.1 s across the change: 1 + 20 = 21 in two seconds.
    /// </summary>
    [Fact]
    public void ALoadFromARoutineEndsTheSceneWithoutItsSavesAndSparesWhatIsKept()
    {
        var (calls, keptTicks) = (new List<string>(), 0);
        using var stage = new Stage();
        var probe = stage.Scene.Add(new Probe(calls));
        stage.Engine.Scenes.Kept.Add(new Probe()).Every(0.1f, () => keptTicks++);
        stage.Scene.Tweens.After(0.3f, () => calls.Add("tween"));
        probe.Run(LoadThenGoOn());
        stage.Wait(2);

        Assert.Equal(["create", "enable", "first"], calls);
        Assert.Equal(21, keptTicks);

        IEnumerable<Wait> LoadThenGoOn()
        {
            yield return Wait.Seconds(0.1f);
            stage.Engine.Scenes.Load(new("next", _ => { }));
            yield return Wait.Step;
            calls.Add("routine");
        }
    }

    [Fact]
    public void AHoldStandsWhileAnyHolderKeepsItAndEndsWithTheHoldersScene()
    {
        using var stage = new Stage();
        var (hold, guide, fight) = (new Hold(), stage.Scene.Add(new Probe()), stage.Scene.Add(new Probe()));
        hold.Take(guide);
        hold.Take(fight);
        // Taking again as the same holder does not stack, so the single release below is enough
        // for the guide.
        hold.Take(guide);
        hold.Release(guide);
        Assert.True(hold.IsTaken);
        hold.Release(fight);
        Assert.False(hold.IsTaken);

        hold.Take(guide);
        stage.Engine.Scenes.Load(new("next", _ => { }));
        stage.Engine.Step();
        Assert.False(hold.IsTaken);
    }

    [Fact]
    public void WhatACallbackThrowsIsLoggedAndTheRestGoesOn()
    {
        using var stage = new Stage();
        var (probe, ticks) = (stage.Scene.Add(new Probe()), 0);
        probe.Every(1, () => throw new InvalidOperationException());
        stage.Scene.Tweens.After(0.1f, () => throw new InvalidOperationException());
        probe.Every(1, () => ticks++);
        stage.Wait(2);

        // The good ticker counts at 0, 1 and 2 seconds. Two faults, one from each thrower, show
        // that a repeating callback which throws is not run again.
        Assert.Equal((2, 3), (stage.Faults.Count, ticks));
        stage.Faults.Clear();
    }

    [Fact]
    public void TheCameraShownLastHasTheViewUntilItIsHidden()
    {
        using var stage = new Stage(scene => scene.Add(new Camera(new(50, 0, 70, 27))));
        var show = stage.AddNode().At(40, 0, 0).With(new Camera(new(50, 0, 70, 27)));
        stage.Wait(1.1);
        Assert.Equal(40, stage.Scene.Cameras.View.Focus.X, 0.01f);

        show.Hide();
        stage.Wait(0.5);
        // Half a second into the way back from 40 to 0 the view must be in between, which rules
        // out a jump.
        Assert.InRange(stage.Scene.Cameras.View.Focus.X, 10, 30);
        stage.Wait(0.6);
        Assert.Equal(0, stage.Scene.Cameras.View.Focus.X, 0.01f);
    }

    [Fact]
    public void ACameraGlidesToANewOffsetAndJumpsOnACut()
    {
        var camera = new Camera(new(50, 0, 70, 27));
        using var stage = new Stage(scene => scene.Add(camera));
        stage.Wait(0.2);
        camera.Framing = camera.Framing with { Offset = new(0, 0, 6) };
        stage.Wait(0.1);
        Assert.InRange(stage.Scene.Cameras.View.Focus.Z, 1, 5);
        stage.Wait(1);
        Assert.Equal(6, stage.Scene.Cameras.View.Focus.Z, 0.05f);

        camera.Framing = camera.Framing with { Offset = default };
        // Without the cut the view would glide back as it did above; three steps later it must
        // already be there.
        stage.Scene.Cameras.Cut();
        stage.Wait(0.05);
        Assert.Equal(0, stage.Scene.Cameras.View.Focus.Z, 0.01f);
    }

    /// <summary>
    /// Draws starts a new engine each time and can mix in draws for another type. The four values
    /// must not change with three foreign draws before each, so adding randomness to one kind of
    /// component leaves the others' sequences alone.
    /// </summary>
    [Fact]
    public void EachKindDrawsFromItsOwnStreamTheSameInEveryRun()
    {
        List<float> Draws(int otherDraws)
        {
            using var stage = new Stage();
            var one = stage.Scene.Root.Add(new Node()).Attach(new Drawer());
            var draws = new List<float>();
            for (var i = 0; i < 4; i++)
            {
                for (var j = 0; j < otherDraws; j++)
                    stage.Engine.RandomFor(typeof(Needy)).Range(0f, 1f);
                draws.Add(one.Draw());
            }
            return draws;
        }

        var alone = Draws(otherDraws: 0);
        Assert.Equal(alone, Draws(otherDraws: 3));
        Assert.Equal(4, alone.Distinct().Count());
        using var stage = new Stage();
        Assert.NotEqual(stage.Engine.RandomFor(typeof(Drawer)).Range(0f, 1f), stage.Engine.RandomFor(typeof(Needy)).Range(0f, 1f));
    }

    sealed class Drawer : Component
    {
        public float Draw() => Random.Range(0f, 1f);
    }

    sealed class Needy : Component
    {
        /// <summary>
        /// Filled in by the engine when the scene starts; the test that adds Needy gives it no
        /// camera to find.
        /// </summary>
        [Peer] public Camera camera = null!;
    }
}
