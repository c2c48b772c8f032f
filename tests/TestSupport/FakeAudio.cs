using System;
using System.Collections.Generic;
using System.Threading;
using venmar.engine;

namespace venmar.tests.support
{
    /// <summary>A clip of sound: its name and the bytes it was loaded from.</summary>
    public sealed class FakeClip : IAudioClip
    {
        public FakeClip(string name) => Name = name;
        public string Name { get; }
        public byte[]? Bytes;
    }

    /// <summary>A channel that plays until the test ends it; it records what the mixer asked of it.</summary>
    public sealed class FakeSource : IAudioSource
    {
        public IAudioClip? Clip { get; private set; }
        public bool Stream;
        public float Volume { get; set; }
        public bool Loop { get; set; }
        public float Pitch { get; set; } = 1f;
        public float Time { get; set; }
        public bool IsPlaying { get; private set; }
        public int Plays;
        public bool Destroyed;
        public Thread? PlayThread;
        public Exception? PlayFailure;

        public void Attach(IAudioClip? clip, bool stream)
        {
            IsPlaying = false;
            Clip = clip;
            Stream = stream;
        }

        public void Play()
        {
            if (PlayFailure != null) throw PlayFailure;
            PlayThread = Thread.CurrentThread;
            Plays++;
            IsPlaying = Clip != null;
        }

        public void Stop() => IsPlaying = false;

        /// <summary>The clip has played to its end.</summary>
        public void End() => IsPlaying = false;
    }

    /// <summary>An audio engine without a device: it notes the clips loaded and unloaded and the channels made; an empty clip does not load.</summary>
    public sealed class FakeAudio : IAudioEngine
    {
        public readonly List<FakeSource> Sources = new List<FakeSource>();
        public readonly List<IAudioClip> Unloaded = new List<IAudioClip>();
        public readonly List<string> Loaded = new List<string>();

        public IAudioClip? LoadClip(string name, byte[] ogg)
        {
            Loaded.Add(name);
            return ogg.Length == 0 ? null : new FakeClip(name) { Bytes = ogg };
        }

        public void UnloadClip(IAudioClip clip) => Unloaded.Add(clip);

        public IAudioSource CreateSource()
        {
            var s = new FakeSource();
            Sources.Add(s);
            return s;
        }

        public void DestroySource(IAudioSource source) => ((FakeSource)source).Destroyed = true;
    }
}
