using System.Runtime.InteropServices;
using Raylib_cs;

namespace Stonemile.Desktop;

/// <summary>Plays the game's sound. Without an audio device it is silent.</summary>
sealed class Speaker : IAudioOutput, IDisposable
{
    const int VoicesPerClip = 4;

    readonly Dictionary<SoundClip, Ring<Sound>> voices = [];
    readonly bool isReady;
    (SoundClip Clip, MixerGroup Group, Task Synthesis)? music;

    public Speaker()
    {
        if (OperatingSystem.IsLinux())
            QuietenAlsa();
        Raylib.InitAudioDevice();
        isReady = Raylib.IsAudioDeviceReady();
    }

    public void PlayOnce(SoundClip clip, float pitch, float gain)
    {
        if (!isReady)
            return;

        var voice = VoicesOf(clip).Next();
        Raylib.SetSoundPitch(voice, pitch);
        Raylib.SetSoundVolume(voice, gain);
        Raylib.PlaySound(voice);
    }

    public void PlayLooping(SoundClip clip, MixerGroup group)
    {
        if (isReady)
            music = (clip, group, Task.Run(() => clip.Samples));
    }

    public void Reset()
    {
        foreach (var voice in voices.Values.SelectMany(ring => ring.Items))
            Raylib.StopSound(voice);
    }

    public void StopMusic()
    {
        if (music is { Synthesis.IsCompleted: true, Clip: var clip })
            Raylib.StopSound(VoicesOf(clip).Items[0]);
        music = null;
    }

    /// <summary>Keeps the music going; call it every frame.</summary>
    public void Update()
    {
        if (music is not { Synthesis.IsCompleted: true } playing)
            return;

        var voice = VoicesOf(playing.Clip).Items[0];
        Raylib.SetSoundVolume(voice, playing.Group.Gain);
        if (!Raylib.IsSoundPlaying(voice))
            Raylib.PlaySound(voice);
    }

    public void Dispose()
    {
        if (isReady)
            Raylib.CloseAudioDevice();
    }

    /// <summary>
    /// The sound library looks for every kind of device in turn, and on a machine with none the system's library prints each
    /// failure to standard error. Whether there is a device is already known from <see cref="isReady"/>, so those lines go.
    /// </summary>
    static unsafe void QuietenAlsa()
    {
        try
        {
            snd_lib_error_set_handler(&IgnoreAlsaError);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // No such library, so nothing will print.
        }
    }

    // The handler is declared with variable arguments, which a function that reads none of them may ignore.
    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    static unsafe void IgnoreAlsaError(sbyte* file, int line, sbyte* function, int error, sbyte* format) { }

    [DllImport("libasound.so.2")]
    static extern unsafe int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);

    unsafe Ring<Sound> VoicesOf(SoundClip clip)
    {
        if (voices.TryGetValue(clip, out var known))
            return known;

        fixed (float* samples = clip.Samples)
        {
            var sound = Raylib.LoadSoundFromWave(new() { SampleCount = (uint)clip.Samples.Length, SampleRate = SoundClip.SampleRate,
                SampleSize = 32, Channels = 1, Data = samples });
            return voices[clip] = new(VoicesPerClip, () => Raylib.LoadSoundAlias(sound));
        }
    }
}
