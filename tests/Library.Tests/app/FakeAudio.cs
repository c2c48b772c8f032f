/*
 * Supplies an in-memory audio engine for mixer tests. SoundScope installs a FakeAudio and a
 * settable clock, then starts SoundPlayer, which creates its channels through CreateSource. Tests
 * drive the mixer, end clips by hand and read what the FakeSource objects recorded. The scope must
 * be disposed, since engine, clock and mixer are static.
 */
using System;
using System.Collections.Generic;
using System.Threading;
using venmar.engine;
using venmar.tests.Runtime;
using venmar.util;

namespace venmar.tests.Sound
{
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
        /// <summary>
        /// Lets a test check which thread started the sound.
        /// </summary>
        public Thread? PlayThread;
        /// <summary>
        /// When set, Play throws it before recording anything, so a failed start leaves Plays and
        /// IsPlaying as they were.
        /// </summary>
        public Exception? PlayFailure;

        /// <summary>
        /// Changing the clip, even to null, stops the channel; playing again takes a new call to
        /// Play.
        /// </summary>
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
            // A channel without a clip counts the call but does not start.
            IsPlaying = Clip != null;
        }

        public void Stop() => IsPlaying = false;

        /// <summary>The clip has played to its end.</summary>
        public void End() => IsPlaying = false;
    }

    public sealed class FakeAudio : IAudioEngine
    {
        public readonly List<FakeSource> Sources = new List<FakeSource>();
        public readonly List<IAudioClip> Unloaded = new List<IAudioClip>();
        public readonly List<string> Loaded = new List<string>();

        public IAudioClip? LoadClip(string name, byte[] ogg)
        {
            Loaded.Add(name);
            // Empty data stands for a clip that cannot be decoded and gives null, though its name
            // is still logged as a load attempt.
            return ogg.Length == 0 ? null : new FakeClip(name) { Bytes = ogg };
        }

        public void UnloadClip(IAudioClip clip) => Unloaded.Add(clip);

        public IAudioSource CreateSource()
        {
            var s = new FakeSource();
            Sources.Add(s);
            return s;
        }

        /// <summary>
        /// The source is only marked and stays in Sources, so indices remain valid and a test can
        /// look at it afterwards.
        /// </summary>
        public void DestroySource(IAudioSource source) => ((FakeSource)source).Destroyed = true;
    }

    /// <summary>A fresh mixer over a fake audio engine and a settable clock; everything is put back afterwards.</summary>
    public sealed class SoundScope : IDisposable
    {
        private readonly AppStateScope app_ = new AppStateScope();
        private readonly IAudioEngine? oldEngine_ = AudioEngine.Current;
        private readonly Func<long> oldClock_ = SoundPlayer.clock_;

        public readonly FakeAudio Audio = new FakeAudio();
        public long Now = 1_000_000;

        public SoundScope()
        {
            // The running mixer is shut down first, while its own engine is still current. Init
            // comes last, so that its channels are made by the fake.
            SoundPlayer.Dispose();
            AudioEngine.Current = Audio;
            // The lambda reads the field at each call, so a test moves time on just by changing
            // Now.
            SoundPlayer.clock_ = () => Now;
            SoundPlayer.Init(true);
        }

        /// <summary>The channel of port <paramref name="i"/> (the mixer makes its ports' channels in order).</summary>
        public FakeSource Port(int i) => Audio.Sources[i];

        /// <summary>The channel the sound plays on; fails when no port holds it.</summary>
        public FakeSource SourceOf(SoundBase s) => (FakeSource)(SoundPlayer.GetAudioSource(s) ?? throw new InvalidOperationException("no port holds " + s));

        public static SoundOGG Effect(string name, int loop = SoundPlayer.LOOP_NONE) => Make(name, SoundPlayer.TYPE_SE, loop);

        public static SoundOGG Music(string name, int loop = SoundPlayer.LOOP_INFINITY) => Make(name, SoundPlayer.TYPE_BGM, loop);

        /// <summary>
        /// Wraps a ready clip directly, so LoadClip is not involved and Loaded gets no entry from
        /// here.
        /// </summary>
        private static SoundOGG Make(string name, int type, int loop)
        {
            var s = new SoundOGG(new FakeClip(name), type, loop);
            s.SetName(name);
            return s;
        }

        public void Dispose()
        {
            // The mixer goes down while the fake engine is still installed, so its channels return
            // to the engine that made them.
            SoundPlayer.Dispose();
            AudioEngine.Current = oldEngine_;
            SoundPlayer.clock_ = oldClock_;
            app_.Dispose();
        }
    }
}
