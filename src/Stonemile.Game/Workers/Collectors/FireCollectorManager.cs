/*
 * Gives the hire logic of the base class what it needs for the fire island: the hut's site and
 * look, the list of pieces to gather, a flat 5 for each piece, and the pack that keeps him for
 * good. Add must run before LoadFireCollectorData, which starts the check that puts him to work.
 */
namespace Stonemile.Game.Workers;

public sealed class FireCollectorManager(CollectorHut hut) : HiredCollectorManager(hut)
{
    /// <summary>
    /// CreateFigure is a function because the hut calls it for the figure that waits and AddTo
    /// calls it again for the one that works.
    /// </summary>
    public static readonly CollectorKind Kind =
        new(WorkerIslandType.Fire, CurrencyType.BossPiece, "boss pieces", WorldMap.FireCollectorHut,
            WorldMap.FireBoss - Vector3.UnitZ * 5.5f)
        {
            Hut = FireCrewArt.CollectorHut,
            LoadColor = Palette.Red,
            CreateFigure = () => CollectorArt.Create(Palette.Red, Headgear.Bandana[2], variant: 1),
        };

    [Peer] BossManager bossManager = null!;

    protected override bool IsPackBought => iceAndFireIslandOfferManager.IsFireIslandPackBougtht();
    protected override IReadOnlyList<DroppedPiece> Pieces => bossManager.spawnedBossPieces;
    protected override float PieceValue => 5;

    public static void Add(Scene scene) => new FireCollectorManager(new(scene, Kind)).AddTo(scene);

    public void LoadFireCollectorData() => LoadCollectorData();

    protected override void FlyIconFrom(Vector3 point) => economyManager.BossPieceCollectToUI(point);

    protected override void HideCapacityMark() => currencyMaxCapInfoManager.SetBossPieceInfoButtonActive(false);
}
