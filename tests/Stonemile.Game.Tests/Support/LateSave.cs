namespace Stonemile.Game.Tests;

/// <summary>A late game after some minutes of play, made once for all the tests that need one.</summary>
static class LateSave
{
    static readonly Lazy<DamageTarget> Made = new(DamageTarget.LateSave);

    public static DamageTarget Target => Made.Value;
}
