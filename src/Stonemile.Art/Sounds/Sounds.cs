/*
 * Holds the game's short sounds, each a recipe of notes and noise that Synth.Clip mixes under the
 * field's own name. Every part ends within its clip's length, and has to: the mixer wraps whatever
 * runs over round to the start, where it would be heard too early. In Upgrade, the second note
 * starts at 0.07 and rings for 0.3, ending at 0.37 of 0.4 seconds.
 */
namespace Stonemile.Art;

/// <summary>The sound effects.</summary>
public static class Sounds
{
    public static readonly SoundClip Click = Synth.Clip(nameof(Click), 0.09f, s => s.Note(0, 0.08f, 76, slide: 5));
    public static readonly SoundClip Upgrade = Synth.Clip(nameof(Upgrade), 0.4f, s => s.Run(0, 0.07f, 0.3f, 74, 81));
    public static readonly SoundClip Evolve = Synth.Clip(nameof(Evolve), 1.1f, s =>
        s.Note(0, 0.4f, 55, slide: 19).Run(0.25f, 0.07f, 0.55f, 79, 83, 86, 91));
    public static readonly SoundClip Spend = Synth.Clip(nameof(Spend), 0.1f, s => s.Note(0, 0.09f, 86, 0.18f, slide: -2));
    public static readonly SoundClip Prestige = Synth.Clip(nameof(Prestige), 0.9f, s => s.Run(0, 0.06f, 0.65f, 69, 76, 81, 85));
    public static readonly SoundClip Fail = Synth.Clip(nameof(Fail), 0.35f, s => s.Run(0, 0.11f, 0.22f, 55, 51));
    public static readonly SoundClip Boost = Synth.Clip(nameof(Boost), 0.5f, s =>
        s.Note(0, 0.48f, 60, brightness: 0.6f, slide: 30).Noise(0, 0.4f, 0.4f, 0.08f));
    public static readonly SoundClip Bounty = Synth.Clip(nameof(Bounty), 0.7f, s => s.Run(0, 0.05f, 0.35f, 84, 88, 86, 91, 88, 96));
    public static readonly SoundClip Chest = Synth.Clip(nameof(Chest), 0.9f, s =>
        s.Noise(0, 0.14f, 0.05f).Note(0, 0.2f, 45).Run(0.14f, 0.08f, 0.5f, 77, 81, 84, 89));
    public static readonly SoundClip Coin = Synth.Clip(nameof(Coin), 0.25f, s => s.Note(0, 0.07f, 88, 0.14f).Note(0.045f, 0.2f, 93, 0.16f));
    public static readonly SoundClip Unlock = Synth.Clip(nameof(Unlock), 0.7f, s =>
        s.Note(0, 0.15f, 55, slide: 12).Run(0.1f, 0.06f, 0.45f, 72, 76, 79));
    /// <summary>
    /// The last note comes at 0.27, three spacings of 0.09 in, so it keeps the run's rhythm but
    /// rings twice as long.
    /// </summary>
    public static readonly SoundClip Quest = Synth.Clip(nameof(Quest), 0.9f, s => s.Run(0, 0.09f, 0.3f, 72, 76, 79).Note(0.27f, 0.6f, 84));
    /// <summary>
    /// The second run is spaced by only 0.01 seconds, so its four notes are heard as one chord
    /// after the climb.
    /// </summary>
    public static readonly SoundClip Fanfare = Synth.Clip(nameof(Fanfare), 1.5f, s =>
        s.Run(0, 0.13f, 0.25f, 67, 67, 72, 76).Run(0.55f, 0.01f, 0.9f, 72, 76, 79, 84));
    public static readonly SoundClip Paper = Synth.Clip(nameof(Paper), 0.45f, s =>
        s.Noise(0, 0.12f, 0.7f, 0.14f).Noise(0.1f, 0.18f, 0.5f, 0.14f).Note(0.18f, 0.25f, 81, 0.18f));
    public static readonly SoundClip Hire = Synth.Clip(nameof(Hire), 0.35f, s => s.Note(0, 0.1f, 62, slide: 10).Note(0.07f, 0.26f, 79));

    public static readonly IReadOnlyList<SoundClip> SandSteps = Steps("SandStep", 0.16f, 40);
    public static readonly IReadOnlyList<SoundClip> IceSteps = Steps("IceStep", 0.6f, 70);
    public static readonly IReadOnlyList<SoundClip> AshSteps = Steps("AshStep", 0.05f, 34);

    /// <summary>
    /// Makes two variants, so that steps need not all sound alike. The second is 1.3 times as sharp
    /// and two semitones higher: for ice, 0.78 and 72 after 0.6 and 70. Sharpness must be above 0,
    /// as Noise divides by its root.
    /// </summary>
    static SoundClip[] Steps(string name, float sharpness, float pitch) => [.. Enumerable.Range(0, 2).Select(i =>
        Synth.Clip(name + i, 0.12f, s => s.Noise(0, 0.1f, sharpness * (1 + 0.3f * i), 0.07f).Note(0, 0.07f, pitch + 2 * i, 0.06f)))];
}
