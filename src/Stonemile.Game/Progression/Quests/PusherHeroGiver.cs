/*
 * Plays the short scene that hands over the Pusher hero after the eighth main quest. Add builds
 * the hidden text and the camera, and QuestManager later calls StartHeroGiver, which runs Award
 * over several frames. Award stops the player, unlocks the hero, shows text and camera for two
 * seconds, then clears them away and starts the raid island onboarding.
 */
namespace Stonemile.Game.Progression;

/// <summary>Frees Atlas when the eighth key is won, and then points the way to the raid island.</summary>
public sealed class PusherHeroGiver(Camera pusherHeroCamera, Widget atlasUnlockText) : Component
{
    const float ShowSeconds = 2;

    [Peer] MinionsManager minionsManager = null!;
    [Peer] PlayerMovement playerMovement = null!;
    [Peer] RaidIslandBeforeEnterOnboarding raidIslandBeforeEnterOnboarding = null!;
    [Peer] EventSender eventSender = null!;

    public static void Add(Scene scene)
    {
        var text = Outlined("Atlas has joined you!", 96).Tinted(Palette.Yellow).Anchored(Anchor.Top).Spaced(top: 240).Hidden();
        scene.Root.Add(new Canvas(Layers.OverModal).With(text));
        scene.Add(new PusherHeroGiver(ShowCamera.Add(scene).Get<Camera>()!, text));
    }

    public void StartHeroGiver() => Run(Award());

    IEnumerable<Wait> Award()
    {
        playerMovement.SetHardStop(this, true);
        minionsManager.UnlockHero(MinionType.Pusher);
        minionsManager.LoadHeroData(withPosition: true);
        eventSender.SendHeroUnlock(MinionType.Pusher);
        pusherHeroCamera.Follow = playerMovement.Node;
        pusherHeroCamera.Node.Show();
        atlasUnlockText.Scaled(0).Show();
        atlasUnlockText.ScaleThrough((1.2f, 0.12f), (1, 0.2f));
        yield return Wait.Seconds(ShowSeconds);

        pusherHeroCamera.Node.Hide();
        atlasUnlockText.Hide();
        // Lifts the stop set at the start, with the same owner, before the onboarding begins.
        playerMovement.SetHardStop(this, false);
        raidIslandBeforeEnterOnboarding.StartOnboarding();
    }
}
