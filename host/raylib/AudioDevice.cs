using System;
using System.Collections.Generic;
using Raylib_cs;
using venmar.engine;

namespace host
{
    /// <summary>
    /// The library's audio over raylib: Ogg clips, playback channels (music as streams, effects as
    /// sounds in memory). When no audio device opens the program runs silent: the library gets no audio
    /// and every sound is one without data.
    /// </summary>
    internal sealed class AudioDevice : IAudioEngine
    {
        // Frames per stream buffer: two of them carry a stream across a slow 20 fps frame.
        private const int STREAM_BUFFER_FRAMES = 4096;

        private readonly List<AudioChannel> channels_ = new List<AudioChannel>();
        private readonly List<AudioClip> clips_ = new List<AudioClip>();

        private AudioDevice() { }

        /// <summary>The one line a run without sound says (the checks look for it).</summary>
        public const string NO_DEVICE = "[host] no audio device: the game runs silent";

        /// <summary>
        /// Opens the audio device and hands it to the library; none when there is no device, said once in
        /// one line. A machine without a sound device is found before the audio library looks for one, so
        /// its own failure messages do not fill the console.
        /// </summary>
        public static AudioDevice? Open()
        {
            try
            {
                if (!AudioProbe.HasDevice())
                {
                    Console.WriteLine(NO_DEVICE);
                    return null;
                }
                // The audio library's own warnings of a failed start are replaced by the line below.
                Raylib.SetTraceLogLevel(TraceLogLevel.Error);
                try
                {
                    Raylib.InitAudioDevice();
                }
                finally
                {
                    Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
                }
                if (!Raylib.IsAudioDeviceReady())
                {
                    Console.WriteLine(NO_DEVICE);
                    return null;
                }
                Raylib.SetAudioStreamBufferSizeDefault(STREAM_BUFFER_FRAMES);
            }
            catch (Exception e)
            {
                Console.WriteLine("[host] the audio device could not be opened (" + e.Message + "): the game runs silent");
                return null;
            }
            var device = new AudioDevice();
            AudioEngine.Current = device;
            return device;
        }

        /// <summary>Each frame: feeds the music streams and repeats looping effects.</summary>
        public void Update()
        {
            foreach (AudioChannel c in channels_) c.Update();
        }

        /// <summary>Takes the audio from the library, releases every channel and clip, and closes the device.</summary>
        public void Close()
        {
            if (AudioEngine.Current == this) AudioEngine.Current = null;
            foreach (AudioChannel c in channels_) c.Attach(null, false);
            channels_.Clear();
            foreach (AudioClip clip in clips_) clip.Unload();
            clips_.Clear();
            Raylib.CloseAudioDevice();
        }

        public IAudioClip? LoadClip(string name, byte[] ogg)
        {
            AudioClip? clip = AudioClip.Load(name, ogg);
            if (clip == null)
            {
                Console.WriteLine("[host] " + name + ": not an Ogg Vorbis file");
                return null;
            }
            clips_.Add(clip);
            return clip;
        }

        public void UnloadClip(IAudioClip clip)
        {
            if (clip is not AudioClip c || !clips_.Remove(c)) return;
            foreach (AudioChannel channel in channels_)
            {
                if (channel.Clip == c) channel.Attach(null, false);
            }
            c.Unload();
        }

        public IAudioSource CreateSource()
        {
            var channel = new AudioChannel();
            channels_.Add(channel);
            return channel;
        }

        public void DestroySource(IAudioSource source)
        {
            if (source is not AudioChannel c || !channels_.Remove(c)) return;
            c.Attach(null, false);
        }
    }
}
