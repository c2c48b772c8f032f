using System;
using System.IO;
using System.Runtime.InteropServices;

namespace host
{
    /// <summary>
    /// Whether a sound device is there before the audio library goes looking for one. On Linux the sound
    /// library's own error printing is switched off for the whole run (it writes a screenful of lines for
    /// a machine without a sound card), and the default playback device is opened once and closed again;
    /// a sound server's socket counts as a device too. Elsewhere the audio library is asked directly.
    /// </summary>
    internal static unsafe class AudioProbe
    {
        private const string ALSA = "libasound.so.2";
        private const int SND_PCM_STREAM_PLAYBACK = 0;
        private const int SND_PCM_NONBLOCK = 1;

        [DllImport(ALSA)] private static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);
        [DllImport(ALSA)] private static extern int snd_pcm_open(out IntPtr pcm, [MarshalAs(UnmanagedType.LPStr)] string name, int stream, int mode);
        [DllImport(ALSA)] private static extern int snd_pcm_close(IntPtr pcm);

        // The sound library's messages go nowhere; the host says what matters once.
        [UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
        private static void Quiet(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }

        /// <summary>False when there is plainly no sound device; true when there is one or it cannot be told.</summary>
        public static bool HasDevice()
        {
            if (!OperatingSystem.IsLinux()) return true;
            try
            {
                snd_lib_error_set_handler(&Quiet);
            }
            catch (Exception e) when (e is DllNotFoundException || e is EntryPointNotFoundException)
            {
                // Without the sound library only a sound server can play.
                return HasSoundServer();
            }
            if (HasSoundServer()) return true;
            if (snd_pcm_open(out IntPtr pcm, "default", SND_PCM_STREAM_PLAYBACK, SND_PCM_NONBLOCK) < 0) return false;
            snd_pcm_close(pcm);
            return true;
        }

        // PulseAudio or PipeWire listening for this user.
        private static bool HasSoundServer()
        {
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
            string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
            if (string.IsNullOrEmpty(runtime)) return false;
            return File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"));
        }
    }
}
