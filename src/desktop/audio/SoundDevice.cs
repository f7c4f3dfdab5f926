using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Sound = Corvanth.Platform.Sound;

namespace Corvanth.Desktop;

/// <summary>Streams the mixer to the speakers from the device's own thread, so a slow frame never breaks the sound.</summary>
public sealed unsafe class SoundDevice : IDisposable
{
    // The device's callback carries no state of its own.
    private static volatile SoundMixer? _mixer;

    private readonly AudioStream? _stream;

    /// <summary>Opens the default device. Without one the game runs on, silent.</summary>
    public SoundDevice()
    {
        QuietenAlsa();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("No sound device was found; the game will be silent.");
            return;
        }

        Engine.Get<AudioSystem>().Mixer = _mixer = new SoundMixer();
        AudioStream stream = Raylib.LoadAudioStream(Sound.SampleRate, sampleSize: 32, channels: 2);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        _stream = stream;
    }

    public void Dispose()
    {
        if (_stream is not { } stream)
            return;

        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        _mixer = null;
    }

    /// <summary>On a machine without a sound card it would print pages of complaints to standard error.</summary>
    private static void QuietenAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint set))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)set)(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore() { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => _mixer?.Mix(new Span<Vector2>(buffer, (int)frames));
}
