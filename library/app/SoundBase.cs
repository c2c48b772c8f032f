using System;
using System.Collections.Generic;
using venmar.engine;

namespace venmar.util
{
    /// <summary>
    /// One loaded sound: an engine clip with its type (music or effect), loop setting, priority, pitch and
    /// base volume. The mixer (<see cref="SoundPlayer"/>) lends it a port while it plays.
    /// </summary>
    public abstract class SoundBase
    {
        public const int NO_DATA = 0;
        public const int READY = 1;
        public const int PLAYING = 2;
        public const int PAUSED = 3;

        /// <summary>Every constructed sound not yet disposed.</summary>
        protected static readonly List<SoundBase> soundList_ = new List<SoundBase>();

        protected string name_ = "";
        protected IAudioClip? data_;
        protected int type_;
        protected int loop_;
        protected internal int priority_ = SoundPlayer.NORM_PRIORITY;
        protected float pitch_ = 1.0f;
        protected int baseVolume_ = SoundPlayer.MAX_VOLUME;
        /// <summary>Position in seconds to start from at the next start; not-a-number for none.</summary>
        protected internal float playTimeReserve_ = float.NaN;

        protected SoundBase(IAudioClip? data, int type, int loop)
        {
            data_ = data;
            type_ = type;
            loop_ = loop;
            lock (soundList_) soundList_.Add(this);
        }

        public abstract void Play(int volume, bool mute);

        public abstract void SetVolume(int volume, bool mute);

        public abstract void Stop();

        /// <summary>Unloads the clip; the sound keeps no data afterwards.</summary>
        public virtual void Dispose()
        {
            IAudioClip? data = data_;
            if (data != null)
            {
                IApplication.RunOnUiThread(() => AudioEngine.Current?.UnloadClip(data), true);
            }
            data_ = null;
            type_ = 0;
            lock (soundList_) soundList_.Remove(this);
        }

        public abstract int GetState();

        /// <summary>The sounds constructed and not yet disposed.</summary>
        public static SoundBase[] GetSoundList()
        {
            lock (soundList_) return soundList_.ToArray();
        }

        public void SetName(string name) => name_ = name ?? "";

        public string GetName() => name_;

        public int GetSoundType() => type_;

        public void SetSoundType(int type) => type_ = type;

        public int GetLoop() => loop_;

        /// <summary>Stores the loop setting; a sound playing now loops on only when it is <see cref="SoundPlayer.LOOP_INFINITY"/>.</summary>
        public void SetLoop(int loop)
        {
            loop_ = loop;
            IAudioSource? source = SoundPlayer.GetAudioSource(this);
            if (source != null) IApplication.RunOnUiThread(() => source.Loop = loop == SoundPlayer.LOOP_INFINITY, true);
        }

        public float GetPitch() => pitch_;

        public void SetPitch(float pitch)
        {
            pitch_ = pitch;
            IAudioSource? source = SoundPlayer.GetAudioSource(this);
            if (source != null) IApplication.RunOnUiThread(() => source.Pitch = pitch, true);
        }

        public int GetBaseVolume() => baseVolume_;

        /// <summary>Stores the per-sound volume and applies it with the mixer's volume and mute of the sound's type.</summary>
        public void SetBaseVolume(int volume)
        {
            baseVolume_ = volume;
            int t = SoundPlayer.TypeIndex(type_);
            SetVolume(SoundPlayer.GetVolume(t), SoundPlayer.IsMute(t));
        }

        public IAudioClip? GetData() => data_;

        /// <summary>Playback position in seconds; not-a-number while no port holds the sound.</summary>
        public float GetTime()
        {
            IAudioSource? source = SoundPlayer.GetAudioSource(this);
            if (source == null) return float.NaN;
            return (float)IApplication.RunOnUiThread(() => source.Time, true)!;
        }

        /// <summary>
        /// Moves the playback to <paramref name="time"/> seconds; while no port holds the sound or a jingle
        /// plays, the position is kept for the next start instead.
        /// </summary>
        public void SetTime(float time)
        {
            IAudioSource? source = SoundPlayer.GetAudioSource(this);
            if (source == null || SoundPlayer.IsJinglePlaying())
            {
                playTimeReserve_ = time;
                return;
            }
            IApplication.RunOnUiThread(() => source.Time = time, true);
        }

        public override int GetHashCode() => base.GetHashCode();

        public override string ToString() => "[" + name_ + "] " + base.ToString();
    }
}
