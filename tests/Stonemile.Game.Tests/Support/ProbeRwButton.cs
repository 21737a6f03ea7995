namespace Stonemile.Game.Tests;

/// <summary>An ad button named "probe" that belongs to no feature, and notes which of its hooks ran.</summary>
sealed class ProbeRwButton(AdButton button) : RwButtonBase(button, "probe_id")
{
    public List<string> Hooks { get; } = [];

    public static ProbeRwButton AddTo(GameDriver game)
    {
        var button = new AdButton("probe", "Watch").Anchored(Anchor.Center);
        game.Scene.Root.Add(new Canvas(Layers.Fade).With(button));
        var probe = game.Scene.Add(new ProbeRwButton(button));
        probe.SetButtonInteractable();
        return probe;
    }

    protected override void OnRewardedFinished() => Hooks.Add("finished");

    protected override void OnRewardedSkipped() => Hooks.Add("skipped");

    protected override void OnRewardedFailed() => Hooks.Add("failed");

    protected override void OnRewardedCallback() => Hooks.Add("after");
}
