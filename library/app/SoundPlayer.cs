using System;
using System.Collections.Generic;
using System.Threading;
using venmar.engine;

namespace venmar.util
{
    /// <summary>
    /// The mixer: a fixed pool of playback ports, a volume, mute and master switch per type (music and
    /// effects), the looping sounds now playing, and the jingle, which silences the music while it plays
    /// and puts it back where it was afterwards. Created on first use; its engine calls run on the UI
    /// thread.
    /// </summary>
    public sealed class SoundPlayer
    {
        public const int TYPE_BGM = 0;
        public const int TYPE_SE = 1;
        public const int TYPE_MAX = 2;

        public const int MAX_VOLUME = 255;

        public const int LOOP_NONE = 0;
        public const int LOOP_INFINITY = -1;
        public const int LOOP_MAX = 255;

        public const int MIN_PRIORITY = 0;
        public const int NORM_PRIORITY = 1;
        public const int MAX_PRIORITY = 2;
        public const int MAX_PRIO = 255;

        private const int DEFAULT_PORTS = 4;

        public enum JingleState
        {
            None = 0,
            Play = 1,
            End = 2,
        }

        /// <summary>A playback channel and the sound holding it.</summary>
        public sealed class Port
        {
            public IAudioSource component;
            public SoundBase? sound;

            public Port(IAudioSource component) => this.component = component;
        }

        private static SoundPlayer? instance_;

        /// <summary>The clock of the jingle's wait (milliseconds).</summary>
        internal static Func<long> clock_ = JSystem.GameTimeMillis;

        private readonly int[] volume_ = { 127, 127 };
        private readonly bool[] mute_ = { false, false };
        private readonly int[] masterVolume_ = { 1, 1 };
        private readonly List<SoundBase> playingList_ = new List<SoundBase>();
        private readonly IAudioEngine engine_;
        private Port[] port_;
        private bool suspend2_;
        // The desktop has no silent switch and no other player to give way to.
        private readonly bool isSilentMode_ = false;
        private readonly bool isOtherAudioPlay_ = false;

        private JingleState jingleState_ = JingleState.None;
        private SoundBase? jingle_;
        private long jingleEndTime_;
        private int jingleBgmVolume_ = -1;
        private SoundBase? jinglePauseBgm_;
        private int jingleAfterWait_ = 20;
        private bool playJingleNow_;

        private SoundPlayer()
        {
            // The ports' sources belong to this mixer alone: a new mixer makes its own.
            engine_ = AudioEngine.Current ?? SilentAudio.Instance;
            IAudioEngine engine = engine_;
            port_ = (Port[])IApplication.RunOnUiThread(() =>
            {
                var ports = new Port[DEFAULT_PORTS];
                for (int i = 0; i < ports.Length; i++) ports[i] = new Port(engine.CreateSource());
                return ports;
            }, true)!;
        }

        public static SoundPlayer GetInstance()
        {
            SoundPlayer? p = instance_;
            if (p != null) return p;
            // Made outside any lock: making the ports waits for the UI thread.
            var created = new SoundPlayer();
            p = Interlocked.CompareExchange(ref instance_, created, null);
            if (p == null) return created;
            created.EndPorts();
            return p;
        }

        /// <summary>Replaces the mixer by a new one (every looping sound stops); the argument is not used.</summary>
        public static void Init(bool usePort)
        {
            Dispose();
            GetInstance();
        }

        /// <summary>Stops every looping sound, ends the ports and forgets the mixer.</summary>
        public static void Dispose()
        {
            SoundPlayer? p = instance_;
            if (p == null) return;
            StopAll();
            p.EndPorts();
            Interlocked.CompareExchange(ref instance_, null, p);
        }

        private void EndPorts()
        {
            Port[] ports = port_;
            IApplication.RunOnUiThread(() =>
            {
                foreach (Port port in ports)
                {
                    port.sound = null;
                    try
                    {
                        engine_.DestroySource(port.component);
                    }
                    catch (Exception e) when (e is not JThreadAbortException)
                    {
                        Log.Info("SoundPlayer.Dispose", e);
                    }
                }
            }, true);
        }

        internal static int TypeIndex(int type)
        {
            if (type < 0 || type >= TYPE_MAX) throw new ArgumentOutOfRangeException(nameof(type), type, "sound type");
            return type;
        }

        // ---- playing ------------------------------------------------------------------------

        public static void Play(SoundBase s)
        {
            if (s == null) throw new ArgumentNullException(nameof(s));
            SoundPlayer p = GetInstance();
            if (p.isSilentMode_) return;
            int t = TypeIndex(s.GetSoundType());
            s.Play(p.volume_[t] * p.masterVolume_[t], p.mute_[t]);
        }

        public static void Stop(SoundBase s)
        {
            if (s == null) throw new ArgumentNullException(nameof(s));
            s.Stop();
        }

        /// <summary>Stops every looping sound and empties the list of them.</summary>
        public static void StopAll()
        {
            SoundPlayer p = GetInstance();
            foreach (SoundBase s in p.playingList_.ToArray()) s.Stop();
            p.playingList_.Clear();
        }

        // ---- volumes ------------------------------------------------------------------------

        /// <summary>Sets the volume of a type (0 to 255) and applies it to that type's looping sounds.</summary>
        public static void SetVolume(int type, int volume)
        {
            int t = TypeIndex(type);
            SoundPlayer p = GetInstance();
            // The game choosing a music volume during a jingle wins over the one the jingle would restore.
            if (t == TYPE_BGM && !p.playJingleNow_) p.jingleBgmVolume_ = -1;
            p.volume_[t] = volume;
            p.Reflect(t);
        }

        public static void SetMute(int type, bool mute)
        {
            int t = TypeIndex(type);
            SoundPlayer p = GetInstance();
            p.mute_[t] = mute;
            p.Reflect(t);
        }

        private void Reflect(int type)
        {
            foreach (SoundBase s in playingList_.ToArray())
            {
                if (s.GetSoundType() == type) s.SetVolume(volume_[type] * masterVolume_[type], mute_[type]);
            }
        }

        public static void ReflectVolumeAndMute()
        {
            SoundPlayer p = GetInstance();
            for (int t = TYPE_BGM; t < TYPE_MAX; t++)
            {
                SetVolume(t, p.volume_[t]);
                SetMute(t, p.mute_[t]);
            }
        }

        /// <summary>Switches a type on (any volume above 0) or off without changing its stored volume.</summary>
        public static void SetMasterVolume(int type, int volume)
        {
            int t = TypeIndex(type);
            SoundPlayer p = GetInstance();
            p.masterVolume_[t] = volume > 0 ? 1 : 0;
            SetVolume(t, p.volume_[t]);
        }

        public static int GetVolume(int type) => GetInstance().volume_[TypeIndex(type)];

        public static bool IsMute(int type) => GetInstance().mute_[TypeIndex(type)];

        public static SoundBase[] GetPlayingList() => GetInstance().playingList_.ToArray();

        public static bool IsSilentMode() => GetInstance().isSilentMode_;

        public static bool IsOtherAudioPlay() => GetInstance().isOtherAudioPlay_;

        public static void UpdateOtherAudioPlay() { }

        public static void OnReceive(object? context, object? intent) { }

        // ---- suspension ---------------------------------------------------------------------

        /// <summary>Marks the mixer suspended; playback is not touched.</summary>
        public static void Suspend() => GetInstance().suspend2_ = true;

        public static void Resume() => GetInstance().suspend2_ = false;

        public static bool IsSuspended() => GetInstance().suspend2_;

        // ---- ports --------------------------------------------------------------------------

        public static int GetPortMax() => GetInstance().port_.Length;

        /// <summary>Keeps the first ports up to <paramref name="max"/>, ends the others, and adds new ones as needed.</summary>
        public static void SetPortMax(int max)
        {
            if (max < 0) throw new ArgumentOutOfRangeException(nameof(max), max, "port count");
            SoundPlayer p = GetInstance();
            if (max == p.port_.Length) return;
            IApplication.RunOnUiThread(() =>
            {
                Port[] old = p.port_;
                var ports = new Port[max];
                for (int i = 0; i < max; i++)
                    ports[i] = i < old.Length ? old[i] : new Port(p.engine_.CreateSource());
                for (int i = max; i < old.Length; i++)
                {
                    RemovePort(p, i);
                    p.engine_.DestroySource(old[i].component);
                }
                p.port_ = ports;
            }, true);
        }

        /// <summary>
        /// A port for a sound of <paramref name="priority"/>: ports whose sound has ended are freed; the
        /// first free port, else the first port whose sound has the lowest priority not above it; -1 for none.
        /// </summary>
        public static int GetPort(int priority)
        {
            SoundPlayer p = GetInstance();
            Port[] ports = p.port_;
            for (int i = 0; i < ports.Length; i++)
            {
                if (ports[i].sound != null && !ports[i].component.IsPlaying) RemovePort(p, i);
            }
            for (int i = 0; i < ports.Length; i++)
            {
                if (ports[i].sound == null) return i;
            }
            for (int prio = MIN_PRIORITY; prio <= priority; prio++)
            {
                for (int i = 0; i < ports.Length; i++)
                {
                    if (ports[i].sound!.priority_ == prio) return i;
                }
            }
            return -1;
        }

        /// <summary>Attaches the sound's clip to the port (whatever held it is detached).</summary>
        public static void SetPort(int port, SoundBase sound)
        {
            if (sound == null) throw new ArgumentNullException(nameof(sound));
            SoundPlayer p = GetInstance();
            Port target = p.port_[port];
            if (target.sound != null) RemovePort(p, port);
            target.component.Attach(sound.GetData(), sound.GetSoundType() == TYPE_BGM);
            target.sound = sound;
        }

        public static void RemovePort(int port) => RemovePort(GetInstance(), port);

        private static void RemovePort(SoundPlayer p, int port)
        {
            Port target = p.port_[port];
            target.component.Attach(null, false);
            target.sound = null;
        }

        /// <summary>Frees every port holding the sound.</summary>
        public static void RemovePort(SoundBase sound)
        {
            SoundPlayer p = GetInstance();
            for (int i = 0; i < p.port_.Length; i++)
            {
                if (p.port_[i].sound == sound) RemovePort(p, i);
            }
        }

        /// <summary>The source of the port holding the sound; none when no port holds it.</summary>
        public static IAudioSource? GetAudioSource(SoundBase sound)
        {
            foreach (Port port in GetInstance().port_)
            {
                if (port.sound == sound) return port.component;
            }
            return null;
        }

        /// <summary>The sound holding each port (none for a free one), lowest index first.</summary>
        public static SoundBase?[] GetPortSounds()
        {
            Port[] ports = GetInstance().port_;
            var sounds = new SoundBase?[ports.Length];
            for (int i = 0; i < ports.Length; i++) sounds[i] = ports[i].sound;
            return sounds;
        }

        public static void AddPlayingList(SoundBase s)
        {
            List<SoundBase> list = GetInstance().playingList_;
            if (!list.Contains(s)) list.Add(s);
        }

        public static void RemovePlayingList(SoundBase s) => GetInstance().playingList_.Remove(s);

        // ---- jingle -------------------------------------------------------------------------

        public static void PlayJingle(SoundBase? sound) => PlayJingle(sound, 1000);

        /// <summary>
        /// Plays a jingle: the music goes silent (it keeps running) and, <paramref name="afterWait"/> ms
        /// after the jingle ends, comes back at the volume and the position it had. None ends the jingle
        /// and puts the music back at once.
        /// </summary>
        public static void PlayJingle(SoundBase? sound, int afterWait)
        {
            SoundPlayer p = GetInstance();
            p.playJingleNow_ = true;
            try
            {
                if (sound == null)
                {
                    p.EndJingle();
                    return;
                }
                if (p.jingleBgmVolume_ < 0) p.jingleBgmVolume_ = p.volume_[TYPE_BGM];
                p.jingleAfterWait_ = afterWait;
                foreach (SoundBase s in p.playingList_.ToArray())
                {
                    if (s.GetSoundType() != TYPE_BGM) continue;
                    s.playTimeReserve_ = s.GetTime();
                    p.jinglePauseBgm_ = s;
                }
                p.jingleState_ = JingleState.Play;
                p.jingle_ = sound;
                SetVolume(TYPE_BGM, 0);
                Play(sound);
            }
            finally
            {
                p.playJingleNow_ = false;
            }
        }

        private void EndJingle()
        {
            jingleState_ = JingleState.None;
            SoundBase? jingle = jingle_;
            jingle_ = null;
            jingle?.Stop();
            if (jingleBgmVolume_ < 0) return;
            foreach (SoundBase s in playingList_.ToArray())
            {
                if (s.GetSoundType() != TYPE_BGM || float.IsNaN(s.playTimeReserve_)) continue;
                float t = s.playTimeReserve_;
                s.playTimeReserve_ = float.NaN;
                // A music that lost its port keeps the position for its next start.
                s.SetTime(t);
                jinglePauseBgm_ = null;
            }
            SetVolume(TYPE_BGM, jingleBgmVolume_);
            jingleBgmVolume_ = -1;
        }

        /// <summary>Each frame: notices the jingle's end and, after the wait, brings the music back.</summary>
        public static void UpdateJingle()
        {
            SoundPlayer p = GetInstance();
            switch (p.jingleState_)
            {
                case JingleState.Play:
                {
                    SoundBase? j = p.jingle_;
                    int state = j == null ? SoundBase.NO_DATA : j.GetState();
                    if (state == SoundBase.NO_DATA || state == SoundBase.PAUSED)
                    {
                        p.jingleState_ = JingleState.End;
                        p.jingle_ = null;
                        p.jingleEndTime_ = clock_();
                    }
                    break;
                }
                case JingleState.End:
                {
                    long now = clock_();
                    if (now - p.jingleEndTime_ >= p.jingleAfterWait_ || now < p.jingleEndTime_) PlayJingle(null);
                    break;
                }
            }
        }

        public static JingleState GetJingleState() => GetInstance().jingleState_;

        /// <summary>True from a jingle's start until the music has come back.</summary>
        public static bool IsJinglePlaying() => GetInstance().jingleState_ != JingleState.None;

        /// <summary>Starting another music drops the position kept for the one the jingle silenced.</summary>
        internal static void ForgetJinglePausedMusic(SoundBase starting)
        {
            SoundPlayer p = GetInstance();
            SoundBase? paused = p.jinglePauseBgm_;
            if (paused == null || paused == starting) return;
            paused.playTimeReserve_ = float.NaN;
            p.jinglePauseBgm_ = null;
        }

        // ---- no audio ----------------------------------------------------------------------

        /// <summary>The engine without audio: nothing loads and no source ever plays.</summary>
        private sealed class SilentAudio : IAudioEngine
        {
            public static readonly SilentAudio Instance = new SilentAudio();

            public IAudioClip? LoadClip(string name, byte[] ogg) => null;

            public void UnloadClip(IAudioClip clip) { }

            public IAudioSource CreateSource() => new SilentSource();

            public void DestroySource(IAudioSource source) { }
        }

        private sealed class SilentSource : IAudioSource
        {
            public IAudioClip? Clip { get; private set; }
            public void Attach(IAudioClip? clip, bool stream) => Clip = clip;
            public float Volume { get; set; }
            public bool Loop { get; set; }
            public float Pitch { get; set; } = 1f;
            public float Time { get; set; }
            public bool IsPlaying => false;
            public void Play() { }
            public void Stop() { }
        }
    }
}
