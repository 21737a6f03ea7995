namespace Stonemile.Platform;

/// <summary>A named spot where a player would want to stand, for tools that walk the world.</summary>
public sealed class Place(string name) : Component
{
    public string Name => name;
}
