namespace Stonemile.Game.Frame;

// TODO(frame)
public sealed class HackPanel : Component
{
    public bool isSkipRewardedActive;
}
