using System;
using venmar.engine;
using venmar.tests.Runtime;
using venmar.tests.support;
using venmar.util;

namespace venmar.tests.Sound
{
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
            SoundPlayer.Dispose();
            AudioEngine.Current = Audio;
            SoundPlayer.clock_ = () => Now;
            SoundPlayer.Init(true);
        }

        /// <summary>The channel of port <paramref name="i"/> (the mixer makes its ports' channels in order).</summary>
        public FakeSource Port(int i) => Audio.Sources[i];

        /// <summary>The channel the sound plays on; fails when no port holds it.</summary>
        public FakeSource SourceOf(SoundBase s) => (FakeSource)(SoundPlayer.GetAudioSource(s) ?? throw new InvalidOperationException("no port holds " + s));

        public static SoundOGG Effect(string name, int loop = SoundPlayer.LOOP_NONE) => Make(name, SoundPlayer.TYPE_SE, loop);

        public static SoundOGG Music(string name, int loop = SoundPlayer.LOOP_INFINITY) => Make(name, SoundPlayer.TYPE_BGM, loop);

        private static SoundOGG Make(string name, int type, int loop)
        {
            var s = new SoundOGG(new FakeClip(name), type, loop);
            s.SetName(name);
            return s;
        }

        public void Dispose()
        {
            SoundPlayer.Dispose();
            AudioEngine.Current = oldEngine_;
            SoundPlayer.clock_ = oldClock_;
            app_.Dispose();
        }
    }
}
