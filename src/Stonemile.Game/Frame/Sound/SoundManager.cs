/*
 * Plays one-shot effects through a ring of sources and the theme through a source of its own, on
 * two mixer groups so that either can be silenced alone. PlaySound picks a clip and a pitch and
 * sets two timers, which OnStep runs down: one blocks quick repeats of a type, the other ends the
 * climb in pitch.
 */
namespace Stonemile.Game.Frame;

/// <summary>Plays effects by type, and the music. A type that is repeated quickly is throttled, and climbs in pitch.</summary>
public sealed class SoundManager : Component
{
    const float PitchMemory = 0.2f, MusicDecibels = -5;

    readonly MixerGroup bgMusicMixerGroup = new(), sfxMixerGroup = new();
    readonly Ring<AudioSource> audioSources;
    readonly AudioSource bgMusicSource;
    float soundTimer, pitchTimer, currentPitch = 1;
    SoundType lastPlayedSoundType;

    public SoundManager(Engine engine)
    {
        audioSources = new(SoundContent.PoolSize, () => new(engine, sfxMixerGroup));
        bgMusicSource = new(engine, bgMusicMixerGroup);
    }

    public void PlaySound(SoundType type)
    {
        // A different type passes at once, even while the timer runs. A type without clips leaves
        // the timers and the last type as they were.
        if ((soundTimer > 0 && type == lastPlayedSoundType) || SoundContent.Clips.GetValueOrDefault(type) is not { Count: > 0 } clips)
            return;

        var basePitch = type == lastPlayedSoundType ? currentPitch : 1;
        var source = audioSources.Next();
        source.Pitch = basePitch + CosmeticRandom.Range(-SoundContent.RandomPitchMultiplier, SoundContent.RandomPitchMultiplier);
        source.PlayOnce(CosmeticRandom.Pick(clips));

        (lastPlayedSoundType, pitchTimer, soundTimer) = (type, PitchMemory, SoundContent.SoundFrequency);
        // The climb goes on from the pitch just played, random part included: 1.01 makes the next
        // base 1.06. The cap applies before the next random part is added.
        currentPitch = MathF.Min(source.Pitch + SoundContent.PitchAddition, SoundContent.MaxPitch);
    }

    public void SetMusicOn(bool isOn)
    {
        bgMusicMixerGroup.Decibels = isOn ? MusicDecibels : MixerGroup.Silent;
        if (isOn)
            StartBgMusic();
    }

    public void SetSfxOn(bool isOn) => sfxMixerGroup.Decibels = isOn ? 0 : MixerGroup.Silent;

    public void StartBgMusic()
    {
        if (!bgMusicSource.IsLooping)
            bgMusicSource.PlayLooping(Music.Theme);
    }

    protected override void OnStep()
    {
        if (soundTimer > 0)
            soundTimer -= Time.Delta;
        if (pitchTimer > 0 && (pitchTimer -= Time.Delta) <= 0)
            currentPitch = 1;
    }
}
