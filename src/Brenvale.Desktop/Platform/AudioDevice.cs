using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Brenvale.Engine;
using Brenvale.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Brenvale.Desktop.Platform;

/// <summary>The speakers: an SDL audio stream that pulls stereo samples from the mixer on SDL's audio thread.</summary>
/// <remarks>Without an audio device the game goes on in silence.</remarks>
sealed unsafe class AudioDevice : IDisposable
{
    static Mixer? source;
    static float[] buffer = new float[4096];
    SDL_AudioStream* stream;

    AudioDevice(SDL_AudioStream* stream) => this.stream = stream;

    public static AudioDevice? Open(Mixer mixer)
    {
        QuietAlsa();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Info($"no audio device ({SDL_GetError()}): the game is silent");
            return null;
        }
        source = mixer;
        var spec = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = 2,
            freq = mixer.SampleRate,
        };
        var stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
            &spec,
            &Pull,
            IntPtr.Zero
        );
        if (stream == null)
        {
            Log.Info($"no audio device ({SDL_GetError()}): the game is silent");
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }
        SDL_ResumeAudioStreamDevice(stream);
        return new AudioDevice(stream);
    }

    /// <summary>
    /// Without a sound card ALSA prints a line to the console for every step of its search that fails, before SDL
    /// reports the failure. The game says it once itself, so ALSA's own printing is turned off; the library is the
    /// one SDL opens, so its handler is the one SDL's calls reach.
    /// </summary>
    static void QuietAlsa()
    {
        if (!OperatingSystem.IsLinux())
            return;
        if (
            !NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            return;
        (
            (delegate* unmanaged[Cdecl]<
                delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>,
                int>)setHandler
        )(&IgnoreAlsaError);
    }

    /// <summary>ALSA's error handler takes a format and its values after these; they are left unread.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void IgnoreAlsaError(
        IntPtr file,
        int line,
        IntPtr function,
        int error,
        IntPtr format
    ) { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Pull(IntPtr userdata, SDL_AudioStream* stream, int additional, int total)
    {
        var mixer = source;
        if (mixer == null || additional <= 0)
            return;
        try
        {
            var floats = additional / sizeof(float) & ~1;
            if (buffer.Length < floats)
                buffer = new float[floats];
            var span = buffer.AsSpan(0, floats);
            mixer.Mix(span);
            fixed (float* p = span)
                SDL_PutAudioStreamData(stream, (IntPtr)p, floats * sizeof(float));
        }
        catch (Exception e)
        {
            // An exception must not cross into SDL's thread; the game goes silent instead.
            source = null;
            Log.Exception(e, "audio mixing");
        }
    }

    public void Dispose()
    {
        if (stream != null)
        {
            SDL_DestroyAudioStream(stream);
            stream = null;
        }
        source = null;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
