namespace Stonemile.Game.Frame;

/// <summary>
/// Every bonus of the game, summed in one place. Each source gives its points to the targets it raises; each target reads its sum
/// here and applies it by its own rule. A few sources are left out of a target on purpose, and <see cref="LeftOut"/> says which.
/// </summary>
public sealed class Bonuses : Component
{
    /// <summary>What a source would give but a target does not take, and why.</summary>
    public static readonly IReadOnlyList<(BonusSource Source, Bonus Target, string Why)> LeftOut =
    [
        (BonusSource.Runes, Bonus.WorkersBlow,
            "The rune for all the main island's workers raises their steady push; a single blow gets nothing from it."),
        (BonusSource.Shop, Bonus.HeroPush, "The shop's upgrade for the heroes strengthens their shots, not the hero who pushes."),
        (BonusSource.Runes, Bonus.IceHitByWorkers,
            "The rune for the ice workers is forged and shown, but their hits take nothing from it."),
    ];

    static readonly int TargetCount = Enum.GetValues<Bonus>().Length;

    [Peer] IReadOnlyList<IBonusSource> sources = null!;

    readonly List<(BonusSource Source, Func<float> Points)>[] given = [.. Enumerable.Range(0, TargetCount).Select(_ =>
        new List<(BonusSource, Func<float>)>())];

    bool gathered;

    static bool IsLeftOut(BonusSource source, Bonus target)
    {
        foreach (var row in LeftOut)
        {
            if (row.Source == source && row.Target == target)
                return true;
        }
        return false;
    }

    /// <summary>A source's points for a target, read afresh at every sum. A pair that is left out is dropped here.</summary>
    public void Give(BonusSource source, Bonus target, Func<float> points)
    {
        if (IsLeftOut(source, target))
            return;
        var list = given[(int)target];
        list.Insert(list.FindLastIndex(entry => entry.Source <= source) + 1, (source, points));
    }

    /// <summary>The points of every source, in the order of <see cref="BonusSource"/>, added to a base (100 for a factor).</summary>
    public float Sum(Bonus target, float from = 0)
    {
        if (!gathered)
            Gather();
        var list = given[(int)target];
        for (var i = 0; i < list.Count; i++)
            from += list[i].Points();
        return from;
    }

    /// <summary>The sum on a base of 100, as a multiplier: 1 is no bonus.</summary>
    public float Factor(Bonus target) => Sum(target, 100) / 100;

    void Gather()
    {
        gathered = true;
        for (var i = 0; i < sources.Count; i++)
            sources[i].Give(this);
    }
}
