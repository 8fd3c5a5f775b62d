using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>Feeds the audio device from the game's mixer. Without a device the game runs silently.</summary>
public sealed unsafe class AudioOutput : IDisposable
{
    // The device's callback carries no state of its own, and there is one device to a process.
    static readonly Mixer Mixer = new();

    readonly Task<AudioStream?> opening = Task.Run(Open);

    /// <summary>Finding a device can take a while, so the sound joins the game when it is ready.</summary>
    public void Connect()
    {
        if (opening is { IsCompletedSuccessfully: true, Result: not null })
            Host.Get<SoundService>().Mixer = Mixer;
    }

    public void Dispose()
    {
        if (opening.Result is not { } stream)
            return;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    static AudioStream? Open()
    {
        SilenceDeviceSearch();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return null;
        var stream = Raylib.LoadAudioStream(Mixer.SampleRate, sampleSize: 32, channels: 2);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        return stream;
    }

    // On a Linux machine without a sound card, the system's sound library prints a page of complaints while it looks for one.
    static void SilenceDeviceSearch()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var library) && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var set))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)set)(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames) => Mixer.Mix(new Span<Vector2>(buffer, (int)frames));
}
