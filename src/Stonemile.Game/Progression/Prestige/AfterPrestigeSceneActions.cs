namespace Stonemile.Game.Progression;

/// <summary>After a prestige the player drops out of a ball of light. A landing that is cut short plays again at the next start.</summary>
public sealed class AfterPrestigeSceneActions(Node jumpParticle, Particles landParticle) : Component
{
    public const string afterPrestigeSceneSaveKey = "afterPrestigeSceneSaveKey";
    public const float HudFadeSeconds = 0.3f;
    static readonly Vector3 DropFrom = new(0, 4.5f, 0);

    [Peer] Player player = null!;
    [Peer] PlayerMovement playerMovement = null!;
    [Peer] Hud hud = null!;
    [Peer] AfterPrestigeOnboarding afterPrestigeOnboarding = null!;
    [Peer] SoundManager soundManager = null!;

    public void SetAfterPrestigeActions()
    {
        if (Saves.Load(afterPrestigeSceneSaveKey, false))
            Run(Actions());
    }

    IEnumerable<Wait> Actions()
    {
        var mesh = player.playerMesh.At(DropFrom).Hidden();
        playerMovement.SetHardStop(this, true);

        // Held out of sight for the landing's guide, which gives it back when the player has seen the temple: between the two nothing
        // shows it again. Faded and not hidden, which would end the animations that run in it.
        hud.SetOutOfSight(afterPrestigeOnboarding, true);
        // The light opens at once and swells, so that it never lies on the ground as a small ring; it stays wide while he drops
        // into it and has narrowed to his feet as he lands.
        jumpParticle.At(player.Node.Position).Scaled(0.2f).Show();
        jumpParticle.ScaleTo(6, 2, Ease.OutCubic);
        yield return Wait.Seconds(2);

        jumpParticle.ScaleTo(0, 1, Ease.InOutCubic);
        yield return Wait.Seconds(0.2f);

        mesh.Show();
        mesh.MoveLocalTo(Vector3.Zero, 0.45f, Ease.InCubic);
        yield return Wait.Seconds(0.15f);

        mesh.Animator.SetTrigger("prestigeJump");
        yield return Wait.Seconds(0.4f);

        jumpParticle.Hide();
        landParticle.PlayAt(player.Node.Position);
        soundManager.PlaySound(SoundType.EvolveButtonClick);
        Saves.Save(afterPrestigeSceneSaveKey, false);
        yield return Wait.Seconds(2);

        playerMovement.SetHardStop(this, false);
        // Until its guide has been seen, the guide brings back what the landing hid.
        if (afterPrestigeOnboarding.isCompleted)
            hud.SetOutOfSight(afterPrestigeOnboarding, false, HudFadeSeconds);
        else
            afterPrestigeOnboarding.StartOnboarding();
    }
}
