namespace Stonemile.Platform;

/// <summary>A mono sound, samples in -1..1, made when it is first heard.</summary>
public sealed class SoundClip(string name, Func<float[]> synthesize)
{
    public const int SampleRate = 32_000;

    readonly Lazy<float[]> samples = new(synthesize);

    public string Name => name;
    public float[] Samples => samples.Value;
}

/// <summary>A volume that several sources share.</summary>
public sealed class MixerGroup
{
    public const float Silent = -80;

    public float Decibels { get; set; }
    public float Gain => Decibels <= Silent ? 0 : MathF.Pow(10, Decibels / 20);
}

/// <summary>The loudspeaker. An app without one is silent.</summary>
public interface IAudioOutput
{
    void PlayOnce(SoundClip clip, float pitch, float gain);

    /// <summary>Repeats a clip until the app ends, following the group's volume as it changes.</summary>
    void PlayLooping(SoundClip clip, MixerGroup group);

    /// <summary>Starts the output afresh. What was playing once is cut off; a loop begins again.</summary>
    void Reset() { }
}

public sealed class AudioSource(Engine engine, MixerGroup group)
{
    public float Pitch { get; set; } = 1;
    public bool IsLooping { get; private set; }

    /// <summary>Plays a clip over whatever the source is still playing.</summary>
    public void PlayOnce(SoundClip clip)
    {
        if (group.Gain > 0)
            engine.Audio?.PlayOnce(clip, Pitch, group.Gain);
    }

    public void PlayLooping(SoundClip clip)
    {
        IsLooping = true;
        engine.Audio?.PlayLooping(clip, group);
    }
}
