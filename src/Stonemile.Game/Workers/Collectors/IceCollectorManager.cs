namespace Stonemile.Game.Workers;

public sealed class IceCollectorManager(CollectorHut hut) : HiredCollectorManager(hut)
{
    public static readonly CollectorKind Kind =
        new(WorkerIslandType.Ice, CurrencyType.IceBlock, "ice blocks", WorldMap.IceCollectorHut, RockDestroyManager.rockPieceTargetPoint)
        {
            Hut = IceCrewArt.CollectorHut,
            LoadColor = Palette.Ice,
            CreateFigure = () => CollectorArt.Create(Palette.Teal, Headgear.FurHat[2]),
            // A step further out toward the hut's corner: where the camera frames the iceberg, his hut at the picture's bottom
            // left, he stands clear over the boost button rather than under it.
            WaitsAt = new(1.9f, 0, 2.3f),
        };

    [Peer] RockDestroyManager rockDestroyManager = null!;

    protected override bool IsPackBought => iceAndFireIslandOfferManager.IsIceIslandPackBougtht();
    protected override IReadOnlyList<DroppedPiece> Pieces => rockDestroyManager.spawnedRockPieces;
    protected override float PieceValue => (int)prestigeManager.GetPrestigeValueForUse(PrestigeType.IceBlockIncome);

    public static void Add(Scene scene) => new IceCollectorManager(new(scene, Kind)).AddTo(scene);

    public void LoadIceCollectorData() => LoadCollectorData();

    protected override void FlyIconFrom(Vector3 point) => economyManager.IceBlockCollectToUI(point);

    protected override void HideCapacityMark() => currencyMaxCapInfoManager.SetIceInfoButtonActive(false);
}
