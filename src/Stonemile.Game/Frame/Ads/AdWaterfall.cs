namespace Stonemile.Game.Frame;

/// <summary>Keeps the units of one kind of ad loaded: a single one, or with bid floors high, mid and normal, in that order.</summary>
sealed class AdWaterfall(IAdMediation mediation, TweenRunner tweens, IReadOnlyList<float> retryPeriods, params AdUnit[] units)
{
    readonly HashSet<AdUnit> loaded = [], loading = [];
    readonly Dictionary<AdUnit, int> failures = [];

    public IReadOnlyList<AdUnit> Units => units;
    public bool HasBidFloors => units.Length > 1;
    public bool IsAnyLoaded => loaded.Count > 0;

    /// <summary>The best unit that has reported a load, else the last.</summary>
    public AdUnit FirstLoaded => units.FirstOrDefault(loaded.Contains, units[^1]);

    /// <summary>The best unit that the service has an ad for, else the last.</summary>
    public AdUnit FirstReady => units.FirstOrDefault(mediation.IsReady, units[^1]);

    public void Refill() => LoadFrom(0);

    public void Note(AdReport report)
    {
        var unit = report.Unit;
        switch (report.Step)
        {
            case AdStep.Loaded:
                loading.Remove(unit);
                loaded.Add(unit);
                failures.Remove(unit);
                LoadFrom(Array.IndexOf(units, unit) + 1);
                break;
            case AdStep.LoadFailed:
                RetryLater(unit);
                LoadFrom(Array.IndexOf(units, unit) + 1);
                break;
            case AdStep.Shown or AdStep.ShowFailed:
                loaded.Remove(unit);
                break;
        }
    }

    public void Forget() => loaded.Clear();

    void LoadFrom(int index)
    {
        foreach (var unit in units.AsSpan(index))
        {
            if (!loaded.Contains(unit) && loading.Add(unit))
            {
                mediation.Load(unit);
                return;
            }
        }
    }

    void RetryLater(AdUnit unit)
    {
        var count = failures[unit] = failures.GetValueOrDefault(unit) + 1;
        tweens.AfterRealSeconds(retryPeriods[Math.Min(count, retryPeriods.Count) - 1], () => mediation.Load(unit));
    }
}
