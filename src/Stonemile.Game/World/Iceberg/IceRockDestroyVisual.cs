/*
 * Builds the iceberg from a middle spire and two rings round it, and moves them as hits land. The
 * constructor records each spire's home pose. ApplyVisual aims every spire from its present pose,
 * then starts one shared tween whose progress Drift hands to them all; ResetPositions stops it and
 * puts them back. ApplyVisual works only once the node is in a scene, which supplies its random
 * numbers and tweens.
 */
namespace Stonemile.Game.World;

/// <summary>
/// The spires that the iceberg is made of. They drift apart within each hundredth of its health, and snap back as it breaks.
/// </summary>
public sealed class IceRockDestroyVisual : Node
{
    const float maxDisplacement = 0.5f, moveDuration = 0.1f, maxRandomRotationPerHit = 5;
    const int OuterSpires = 9, InnerSpires = 4;

    readonly List<Spire> iceRockPieces = [];
    readonly Particles destroyParticle = new Particles(
        new(Effects.Chunk, Palette.Ice) { Count = 16, Life = 0.9f, Speed = 8, Spread = 75, Radius = 2, Gravity = 16, Size = 0.36f },
        new(Effects.Puff, Color.White) { Count = 7, Speed = 4, Spread = 90, Radius = 2.6f, Gravity = 0, Size = 0.6f }).At(0, 3, 0);
    Tween? drift;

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
            // Spaces a ring evenly with an offset of 0.3 of a step: the four inner spires begin at
            // 27 degrees, 90 apart, the nine outer ones at 12, 40 apart.
            var yaw = 360f * (i + 0.3f) / count;
            AddSpire(Geometry.Heading(yaw) * distance, radius, height * (0.72f + 0.5f * RandomSource.Hash(i, count)), yaw, lean: 6);
        }
    }

    public void ApplyVisual(float destroyRate)
    {
        var random = Scene.Engine.CosmeticRandom;
        foreach (var spire in iceRockPieces)
        {
            var jolt = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f)) * maxRandomRotationPerHit;
            spire.Aim(Geometry.Clamp01(destroyRate) * maxDisplacement, jolt);
        }
        // One tween for all the spires, as this runs at every hit of every worker.
        drift?.Kill();
        drift = Scene.Tweens.Value(0, 1, moveDuration, Drift, Ease.OutSine);
    }

    public void ResetPositions()
    {
        // A drift still running would move the spires off their home poses again.
        drift?.Kill();
        foreach (var spire in iceRockPieces)
            spire.Reset();
    }

    public void SetDestroyParticle() => destroyParticle.Show();

    public void SetIceRockMaterialColor(int index)
    {
        // Negative indices take the first colour and high ones wrap round: of six colours, index 7
        // takes the second.
        foreach (var spire in iceRockPieces)
            spire.Piece.Tint = IcebergContent.iceRockIndexColors[Math.Max(index, 0) % IcebergContent.iceRockIndexColors.Count];
    }

    void AddSpire(Vector3 at, float radius, float height, float yaw, float lean)
    {
        var piece = Add(new Model(IceArt.Spire) { LocalScale = new(radius, height, radius) }.At(at).Turned(yaw, pitch: lean));
        iceRockPieces.Add(new(piece, at, piece.LocalRotation));
    }

    void Drift(float progress)
    {
        foreach (var spire in iceRockPieces)
            spire.Drift(progress);
    }

    sealed class Spire(Model piece, Vector3 home, Quaternion homeRotation)
    {
        Vector3 from, to, turn;
        Quaternion fromRotation;

        public Model Piece => piece;

        public void Aim(float displacement, Vector3 degrees)
        {
            // The middle spire's home is zero, which has no direction to normalize, so it rises
            // instead. The target is measured from home, so displacement doesn't add up over hits:
            // at a rate of 0.5 a spire lies 0.25 out, however often it was hit.
            var outward = home == Vector3.Zero ? Vector3.UnitY : home.Normalized();
            (from, fromRotation, to, turn) = (piece.LocalPosition, piece.LocalRotation, home + outward * displacement, degrees);
        }

        /// <summary>
        /// The turn goes on top of the rotation held at the last Aim, so jolts, unlike
        /// displacement, pile up from hit to hit until Reset.
        /// </summary>
        public void Drift(float progress) =>
            (piece.LocalPosition, piece.LocalRotation) = (Vector3.Lerp(from, to, progress), fromRotation * Geometry.Euler(turn * progress));

        public void Reset() => (piece.LocalPosition, piece.LocalRotation) = (home, homeRotation);
    }
}
