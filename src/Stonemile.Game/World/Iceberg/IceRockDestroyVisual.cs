namespace Stonemile.Game.World;

/// <summary>
/// The spires that the iceberg is made of. They drift apart within each hundredth of its health, and snap back as it breaks.
/// </summary>
public sealed class IceRockDestroyVisual : Node
{
    const float maxDisplacement = 0.5f, moveDuration = 0.1f, maxRandomRotationPerHit = 5;
    const int OuterSpires = 9, InnerSpires = 4;

    readonly List<(Model Piece, Vector3 Position, Quaternion Rotation)> iceRockPieces = [];
    readonly Particles destroyParticle = new Particles(
        new(Effects.Chunk, Palette.Ice) { Count = 16, Life = 0.9f, Speed = 8, Spread = 75, Radius = 2, Gravity = 16, Size = 0.36f },
        new(Effects.Puff, Color.White) { Count = 7, Speed = 4, Spread = 90, Radius = 2.6f, Gravity = 0, Size = 0.6f }).At(0, 3, 0);

    public IceRockDestroyVisual()
    {
        AddSpire(Vector3.Zero, radius: 1.7f, height: 7.6f, yaw: 0, lean: 2);
        for (var i = 0; i < InnerSpires; i++)
            AddRing(i, InnerSpires, distance: 1.3f, radius: 1.35f, height: 5.4f);
        for (var i = 0; i < OuterSpires; i++)
            AddRing(i, OuterSpires, distance: 2.4f, radius: 1.05f, height: 2.9f);
        Add(destroyParticle);

        void AddRing(int i, int count, float distance, float radius, float height)
        {
            var yaw = 360f * (i + 0.3f) / count;
            AddSpire(Geometry.Heading(yaw) * distance, radius, height * (0.72f + 0.5f * RandomSource.Hash(i, count)), yaw, lean: 6);
        }
    }

    public void ApplyVisual(float destroyRate)
    {
        var random = Scene.Engine.CosmeticRandom;
        foreach (var (piece, position, _) in iceRockPieces)
        {
            var outward = position == Vector3.Zero ? Vector3.UnitY : position.Normalized();
            piece.KillTweens();
            piece.MoveLocalTo(position + outward * Geometry.Clamp01(destroyRate) * maxDisplacement, moveDuration, Ease.OutSine);
            var jolt = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f)) * maxRandomRotationPerHit;
            piece.TurnBy(jolt, moveDuration, Ease.OutSine);
        }
    }

    public void ResetPositions()
    {
        foreach (var (piece, position, rotation) in iceRockPieces)
        {
            piece.KillTweens();
            (piece.LocalPosition, piece.LocalRotation) = (position, rotation);
        }
    }

    public void SetDestroyParticle() => destroyParticle.Show();

    public void SetIceRockMaterialColor(int index)
    {
        foreach (var (piece, _, _) in iceRockPieces)
            piece.Tint = IcebergContent.iceRockIndexColors[index % IcebergContent.iceRockIndexColors.Count];
    }

    void AddSpire(Vector3 at, float radius, float height, float yaw, float lean)
    {
        var piece = Add(new Model(IceArt.Spire) { LocalScale = new(radius, height, radius) }.At(at).Turned(yaw, pitch: lean));
        iceRockPieces.Add((piece, at, piece.LocalRotation));
    }
}
