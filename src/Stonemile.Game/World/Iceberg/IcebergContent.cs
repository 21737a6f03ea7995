namespace Stonemile.Game.World;

public static class IcebergContent
{
    public const int Layers = 4, PieceCapacity = 150;
    const int IcebergCount = 30;

    /// <summary>By iceberg, what each of its four chests holds. The last iceberg repeats for ever.</summary>
    public static readonly IReadOnlyList<CurrencyTypeAndCosts> icebergRewardProperties =
    [
        .. Enumerable.Range(0, IcebergCount).Select(index => new CurrencyTypeAndCosts(
            new(CurrencyType.IceBlock, 100 + 50 * index),
            new(CurrencyType.PrestigePoint, 5 + index),
            new(CurrencyType.IceBlock, 200 + 100 * index),
            new(CurrencyType.Gem, 5 + index / 3))),
    ];

    public static readonly IReadOnlyList<Color> iceRockIndexColors =
        [Color.Hex(0x6CCBF7), Color.Hex(0x63E6D2), Color.Hex(0x8FA2FF), Color.Hex(0xC99BFA), Color.Hex(0xFFA3D1), Color.Hex(0x4A9BF0)];

    /// <summary>Round the iceberg, out past the pads of its crews, the camera leans toward it.</summary>
    public const float LeanRadius = 23;

    public static int HealthOf(int icebergIndex) => icebergIndex == 0 ? 1600 : 3390 * icebergIndex + 2260;
}
