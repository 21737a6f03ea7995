namespace Stonemile.Platform;

/// <summary>
/// A stop that several components may ask for at once. It stands while any of them holds it: each takes and releases its own, so
/// that one holder's release never ends another's. A hold ends with its holder's scene.
/// </summary>
public sealed class Hold
{
    readonly HashSet<Component> holders = [];

    public bool IsTaken
    {
        get
        {
            foreach (var holder in holders)
                if (holder.Scene.IsRunning)
                    return true;
            return false;
        }
    }

    /// <summary>Taking it again before a release changes nothing.</summary>
    public void Take(Component holder)
    {
        holders.RemoveWhere(static left => !left.Scene.IsRunning);
        holders.Add(holder);
    }

    public void Release(Component holder) => holders.Remove(holder);
}
