namespace Stonemile.Game.Progression;

/// <summary>After a prestige the player drops out of a ball of light. A landing that is cut short plays again at the next start.</summary>
public sealed class AfterPrestigeSceneActions(Node jumpParticle, Particles landParticle) : Component
{
    public const string afterPrestigeSceneSaveKey = "afterPrestigeSceneSaveKey";
    public const float HudFadeSeconds = 0.3f;
    static readonly Vector3 DropFrom = new(0, 4.5f, 0);
    const float DropSeconds = 0.45f, FallingShadow = 0.65f, LandedShadow = 1;

    static readonly Vector3 ShadowLift = new(0, 0.06f, 0);

    Node? spot;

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
        player.Node.Position = WorldMap.PrestigeLanding;
        Scene.Cameras.Cut();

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

        // The sun would throw the shadow of a man so high far off to the side, where it reads as a second figure: while he falls
        // he casts none, and a spot right under him grows as he comes down to it.
        var drawn = mesh.Descendants().OfType<Model>().Select(part => (Part: part, part.Mesh))
            .Where(each => each.Mesh.WithoutShadow != each.Mesh).ToList();
        foreach (var (part, own) in drawn)
            part.Mesh = own.WithoutShadow;
        // Added after the light, and so drawn over it: it is seen in the light as on the ground.
        var shadow = (spot ??= Scene.Root.Add(Effects.ShadowSpot())).Scaled(FallingShadow);
        shadow.Position = player.Node.Position + ShadowLift;
        shadow.Show();
        shadow.ScaleTo(LandedShadow, DropSeconds, Ease.InCubic);
        mesh.Show();
        mesh.MoveLocalTo(Vector3.Zero, DropSeconds, Ease.InCubic).Then(() =>
        {
            foreach (var (part, own) in drawn.Where(each => each.Part.Mesh == each.Mesh.WithoutShadow))
                part.Mesh = own;
            shadow.Hide();
        });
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
