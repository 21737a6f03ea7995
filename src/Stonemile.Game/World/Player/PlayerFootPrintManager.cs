/*
 * Foot events from the animator drive this: each plays the step sound of the island the player is
 * on and, while isFootPrintActive is set, lays a print from that foot's ring. The frame step then
 * fades the laid prints and hides the spent ones. Both work on activeFootPrints, which holds a
 * print from its showing until its hiding.
 */
namespace Stonemile.Game.World;

/// <summary>The sound of the player's steps, and the prints that they leave in the snow.</summary>
public sealed class PlayerFootPrintManager : Component
{
    const int PrintsPerFoot = 6;
    const float FadePerSecond = 0.5f, HalfStride = 0.24f;
    static readonly Color Shadow = Color.Hex(0x86B4DE);

    [Peer] Player player = null!;
    [Peer] SoundManager soundManager = null!;

    public bool isFootPrintActive;

    readonly Ring<Model> leftFootPrints, rightFootPrints;
    readonly List<Model> activeFootPrints = [];

    public PlayerFootPrintManager(Node ground, Animator animator)
    {
        (leftFootPrints, rightFootPrints) = (new(PrintsPerFoot, AddPrint), new(PrintsPerFoot, AddPrint));
        animator.On(PlayerArt.LeftFootEvent, () => OnFoot(leftFootPrints, -HalfStride));
        animator.On(PlayerArt.RightFootEvent, () => OnFoot(rightFootPrints, HalfStride));

        Model AddPrint() => ground.Add(new Model(IceArt.Footprint, "footprint").Hidden());
    }

    protected override void OnStep()
    {
        // Runs backwards so that RemoveAt skips no print. With the flag off, prints stay as they
        // are and resume fading when it returns.
        for (var i = activeFootPrints.Count - 1; i >= 0 && isFootPrintActive; i--)
        {
            var print = activeFootPrints[i];
            // At 0.5 a second, alpha falls from 1 to 0 in two seconds.
            print.Tint = Shadow.WithAlpha(print.Tint.A - FadePerSecond * Time.Delta);
            if (print.Tint.A > 0)
                continue;

            print.Hide();
            activeFootPrints.RemoveAt(i);
        }
    }

    void OnFoot(Ring<Model> prints, float side)
    {
        PlayFootSound();
        if (!isFootPrintActive)
            return;

        var print = prints.Next().At(player.Node.ToWorld(new(side, 0, 0))).Turned(player.Node.Yaw);
        print.Tint = Shadow;
        // A print reused while still fading is already listed; a second entry would fade it twice
        // a frame.
        if (!print.ActiveSelf)
            activeFootPrints.Add(print);
        print.Show();
    }

    void PlayFootSound()
    {
        SoundType? step = player.playerOnIsland switch
        {
            WorkerIslandType.Normal => SoundType.SandFootStep,
            WorkerIslandType.Ice => SoundType.IceFootStep,
            WorkerIslandType.Fire => SoundType.FireIslandFootStep,
            _ => null,
        };
        if (step is { } sound)
            soundManager.PlaySound(sound);
    }
}
