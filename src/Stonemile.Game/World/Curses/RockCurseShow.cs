/*
 * Stages a curse's rise or its lifting: the player is halted, a camera is moved to the totem, the
 * totem whirls and a line is typed on the canvas. Both routines begin with LookAt, and
 * HideCurseShowCanvas undoes what it set. Neither routine calls that method, so the player stays
 * held until something else does.
 */
namespace Stonemile.Game.World;

/// <summary>The two camera shows of a curse: as it rises, and as it is lifted.</summary>
public sealed class RockCurseShow(RevealView rockCurseShowCanvas, Node rockCurseShowCamera) : Component
{
    const float RiseSeconds = 1.55f, VanishSeconds = 1, SecondsBeforeTap = 1;

    [Peer] PlayerMovement playerMovement = null!;
    [Peer] MeterConditionUnlockManager meterConditionUnlockManager = null!;
    [Peer] SoundManager soundManager = null!;

    Routine? presenting;

    public bool isShowingAnyCurse { get; private set; }

    /// <summary>Also true while the show waits for its turn.</summary>
    public bool IsPresenting => isShowingAnyCurse || presenting is { IsRunning: true };

    public void ShowRockCurseCamera(RockCurseMeterProperty curse) => presenting = Run(Present(curse));

    public void ShowRockCurseRemoveCamera(RockCurseMeterProperty curse) => Run(Remove(curse));

    public void HideCurseShowCanvas()
    {
        rockCurseShowCamera.Hide();
        rockCurseShowCanvas.Hide();
        playerMovement.SetHardStop(this, false);
        isShowingAnyCurse = false;
    }

    /// <summary>
    /// Starts from the opposite size, so that one method serves both shows: toScale 1 grows from 0,
    /// and toScale 0 shrinks from 1. It returns the scale tween, so that the caller can act once
    /// the size is reached.
    /// </summary>
    static Tween Whirl(Node totem, float toScale, float seconds)
    {
        totem.KillTweens();
        totem.Scaled(1 - toScale).Turned(0).Show();
        totem.TurnBy(new(0, 360, 0), seconds, Ease.OutCubic);
        return totem.ScaleTo(toScale, seconds, Ease.OutCubic);
    }

    IEnumerable<Wait> Present(RockCurseMeterProperty curse)
    {
        // While it waits here isShowingAnyCurse is still false, and only the running routine keeps
        // IsPresenting true.
        while (meterConditionUnlockManager.isAnyMeterConditionOnboardingShowing)
            yield return Wait.Step;

        isShowingAnyCurse = true;
        LookAt(curse);
        yield return Wait.Seconds(0.25f);

        Whirl(curse.curseObject, toScale: 1, RiseSeconds);
        soundManager.PlaySound(SoundType.FailButtonClick);
        yield return Wait.For(Run(rockCurseShowCanvas.Type(Icons.Skull, curse.Curse.rockCurseShowTextString, SecondsBeforeTap)));
    }

    IEnumerable<Wait> Remove(RockCurseMeterProperty curse)
    {
        LookAt(curse);
        yield return Wait.Seconds(0.5f);

        // The totem is hidden only when the shrinking ends, or the whirl would not be seen.
        Whirl(curse.curseObject, toScale: 0, VanishSeconds).Then(curse.curseObject.Hide);
        Run(rockCurseShowCanvas.Type(Icons.Boulder, CurseContent.curseAfterRemoveString, SecondsBeforeTap));
    }

    void LookAt(RockCurseMeterProperty curse)
    {
        playerMovement.SetHardStop(this, true);
        rockCurseShowCamera.At(curse.curseObject.Position).Show();
    }
}
