namespace Stonemile.Game.World;

/// <summary>A fixed stock of pieces, whose size is all that the ground can hold.</summary>
public sealed class PiecePool<T> where T : DroppedPiece, new()
{
    readonly T[] pieces;

    public PiecePool(Scene scene, int size, Func<Node> createModel)
    {
        pieces = [.. Enumerable.Range(0, size).Select(_ => new T())];
        foreach (var piece in pieces)
            piece.AddTo(scene, createModel());
    }

    /// <summary>The pieces that are flying out or lying on the ground, oldest first.</summary>
    public List<T> Spawned { get; } = [];

    public bool IsFull => Spawned.Count >= pieces.Length;

    /// <summary>Shows a free piece at a point; none when all are out.</summary>
    public T? Spawn(Vector3 at)
    {
        foreach (var piece in pieces)
        {
            if (piece.Node.ActiveSelf)
                continue;

            piece.Node.At(at).Turned(0).Scaled(piece.Engine.CosmeticRandom.Range(0.8f, 1.05f)).Show();
            Spawned.Add(piece);
            return piece;
        }
        return null;
    }
}
