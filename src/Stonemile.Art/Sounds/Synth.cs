namespace Stonemile.Art;

/// <summary>Mixes soft notes and noise into a clip. Pitches are MIDI note numbers: 60 is middle C, and 12 more is an octave.</summary>
public sealed class Synth
{
    const float Attack = 0.004f, Loudest = 0.8f;

    readonly float[] samples;
    readonly RandomSource random = new(1);

    Synth(float seconds) => samples = new float[(int)(seconds * SoundClip.SampleRate)];

    /// <summary>
    /// A clip that is scaled down if it would clip. What rings past its end comes round to its start, so it loops cleanly.
    /// </summary>
    public static SoundClip Clip(string name, float seconds, Action<Synth> play) => new(name, () =>
    {
        var synth = new Synth(seconds);
        play(synth);
        var gain = MathF.Min(1, Loudest / synth.samples.Max(MathF.Abs));
        return [.. synth.samples.Select(sample => sample * gain)];
    });

    /// <summary>A struck note that dies away. Brightness adds overtones; a slide bends it by so many semitones.</summary>
    public Synth Note(float at, float seconds, float pitch, float gain = 0.3f, float brightness = 0.25f, float slide = 0)
    {
        var phase = 0.0;
        return Mix(at, seconds, t =>
        {
            phase += Math.Tau * Frequency(pitch + slide * t) / SoundClip.SampleRate;
            var overtones = Math.Sin(2 * phase) + 0.5 * Math.Sin(3 * phase) * (1 - t);
            return (float)(Math.Sin(phase) + brightness * overtones * (1 - t)) * gain * MathF.Pow(1 - t, 3);
        });
    }

    /// <summary>Notes one after the other.</summary>
    public Synth Run(float at, float spacing, float ring, params float[] pitches)
    {
        for (var i = 0; i < pitches.Length; i++)
            Note(at + i * spacing, ring, pitches[i], 0.24f);
        return this;
    }

    /// <summary>A note that swells and fades.</summary>
    public Synth Swell(float at, float seconds, float pitch, float gain)
    {
        var turns = Math.Tau * Frequency(pitch) * seconds;
        return Mix(at, seconds, t => (float)Math.Sin(turns * t) * gain * MathF.Sin(MathF.PI * t));
    }

    /// <summary>A burst of noise, from a thud near 0 to a hiss at 1.</summary>
    public Synth Noise(float at, float seconds, float sharpness, float gain = 0.3f)
    {
        var level = 0f;
        return Mix(at, seconds, t =>
            (level += (random.Range(-1f, 1f) - level) * sharpness) * gain / MathF.Sqrt(sharpness) * (1 - t) * (1 - t));
    }

    static float Frequency(float pitch) => 440 * MathF.Pow(2, (pitch - 69) / 12);

    Synth Mix(float at, float seconds, Func<float, float> wave)
    {
        var (first, count) = ((int)(at * SoundClip.SampleRate), (int)(seconds * SoundClip.SampleRate));
        for (var i = 0; i < count; i++)
            samples[(first + i) % samples.Length] += wave((float)i / count) * MathF.Min(i / (Attack * SoundClip.SampleRate), 1);
        return this;
    }
}
