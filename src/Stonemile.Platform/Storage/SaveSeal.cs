using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Stonemile.Platform;

/// <summary>
/// What a save file says of itself, written in the same transaction as every change: the store it belongs to (its file name),
/// the game it is a save of, whether it is one of the copies, how much play it holds, and a digest of all its entries with these.
/// A file whose entries do not give its digest was changed by something other than the game; one that names another store, game
/// or role is not the file it stands in for.
/// </summary>
sealed record SaveSeal(string Store, string Game, bool IsCopy, double Played, string Digest)
{
    public static string NewGame() => Guid.NewGuid().ToString("N");
}

/// <summary>A digest of a set of entries that follows each change without going over the others again.</summary>
sealed class EntryDigest
{
    readonly Dictionary<string, UInt128> hashes = [];
    UInt128 sum;

    public EntryDigest(IEnumerable<KeyValuePair<string, string>> entries)
    {
        foreach (var (key, value) in entries)
            sum ^= hashes[key] = Hash(key, value);
    }

    /// <summary>The sum that the entries would have with <paramref name="changes"/>; nothing changes until it is accepted.</summary>
    public UInt128 With(Dictionary<string, string?> changes)
    {
        var next = sum;
        foreach (var (key, value) in changes)
        {
            if (hashes.TryGetValue(key, out var old))
                next ^= old;
            if (value is not null)
                next ^= Hash(key, value);
        }
        return next;
    }

    public void Accept(Dictionary<string, string?> changes, UInt128 next)
    {
        foreach (var (key, value) in changes)
        {
            if (value is null)
                hashes.Remove(key);
            else
                hashes[key] = Hash(key, value);
        }
        sum = next;
    }

    public SaveSeal Seal(string store, string game, bool isCopy, double played) => Seal(sum, store, game, isCopy, played);

    public static SaveSeal Seal(UInt128 sum, string store, string game, bool isCopy, double played)
    {
        var text = string.Create(CultureInfo.InvariantCulture, $"{sum:x32}\n{store}\n{game}\n{isCopy}\n{played:R}");
        return new(store, game, isCopy, played, Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..32]);
    }

    /// <summary>True when <paramref name="seal"/> was written with exactly these entries.</summary>
    public bool Matches(SaveSeal seal) => Seal(seal.Store, seal.Game, seal.IsCopy, seal.Played).Digest == seal.Digest;

    static UInt128 Hash(string key, string value)
    {
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(Encoding.UTF8.GetBytes(key + "\0" + value), hash);
        return BinaryPrimitives.ReadUInt128LittleEndian(hash);
    }
}
