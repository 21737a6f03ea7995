namespace Stonemile.Game.World;

public static class TreasureContent
{
    /// <summary>At least one for each of the built-in marks, so that none is lost however long they are left lying.</summary>
    public const int MapPieces = 32, DigPoints = 26;

    /// <summary>All on the main island's streets, where nothing is ever built.</summary>
    public static readonly IReadOnlyList<Vector3> digPointSpawnPoints =
    [
        new(13.5f, 0, 8), new(10.6f, 0, 16), new(10, 0, 27), new(10, 0, 33), new(-6, 0, 20.6f), new(-21, 0, 20.5f), new(-24.5f, 0, 9),
        new(-24.5f, 0, 15), new(-39, 0, 20.2f), new(-23.7f, 0, 30), new(1, 0, 38.6f), new(-44.5f, 0, 30), new(3.7f, 0, 57),
    ];
}
