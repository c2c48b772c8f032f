/*
 * Plays one clip at a time through raylib, holding either a music stream or a sound alias and
 * choosing between them at each start. Attach supplies the clip and must come before Play, which
 * opens the needed handle on first use and keeps it for later starts. Volume, pitch and looping
 * are stored here as well as sent to a live handle, so they can be set before anything is open.
 * AudioDevice calls Update each frame, which keeps streams fed, and attaches null to release the
 * handles before a clip is unloaded.
 */
using System.Diagnostics;
using Raylib_cs;
using venmar.engine;

namespace host
{
    /// <summary>
    /// One playback channel. Music, and anything that loops, plays as a stream (looping, seekable, with
    /// a position); other effects play as an alias of the clip's decoded sound, which starts from the
    /// beginning (an in-memory sound cannot seek).
    /// </summary>
    internal sealed class AudioChannel : IAudioSource
    {
        private AudioClip? clip_;
        private bool stream_;
        private Music? music_;
        private Sound? alias_;
        private bool started_;
        private float volume_ = 1f;
        private bool loop_;
        private float pitch_ = 1f;
        /// <summary>
        /// The position the next Play starts a stream from; Stop resets it to 0.
        /// </summary>
        private float time_;
        private readonly Stopwatch soundClock_ = new Stopwatch();

        public IAudioClip? Clip => clip_;

        public void Attach(IAudioClip? clip, bool stream)
        {
            Stop();
            if (music_ is Music m) Raylib.UnloadMusicStream(m);
            if (alias_ is Sound s) Raylib.UnloadSoundAlias(s);
            music_ = null;
            alias_ = null;
            // A clip of another implementation becomes null here, and Play then does nothing.
            clip_ = clip as AudioClip;
            stream_ = stream;
        }

        public float Volume
        {
            get => volume_;
            set
            {
                volume_ = value;
                if (music_ is Music m) Raylib.SetMusicVolume(m, value);
                if (alias_ is Sound s) Raylib.SetSoundVolume(s, value);
            }
        }

        public bool Loop
        {
            get => loop_;
            set
            {
                loop_ = value;
                if (music_ is Music m)
                {
                    m.Looping = value;
                    // Music is a struct and m a copy, so the changed copy must be stored back or
                    // later updates would use the old looping flag.
                    music_ = m;
                }
            }
        }

        public float Pitch
        {
            get => pitch_;
            set
            {
                pitch_ = value;
                if (music_ is Music m) Raylib.SetMusicPitch(m, value);
                if (alias_ is Sound s) Raylib.SetSoundPitch(s, value);
            }
        }

        public float Time
        {
            get
            {
                if (!started_) return time_;
                if (music_ is Music m) return Raylib.GetMusicTimePlayed(m);
                // An alias reports no position, so it is worked out from the clock: 2 s elapsed at
                // pitch 1.5 gives 3 s.
                return (float)soundClock_.Elapsed.TotalSeconds * pitch_;
            }
            set
            {
                time_ = value < 0 ? 0 : value;
                if (started_ && music_ is Music m) Raylib.SeekMusicStream(m, time_);
            }
        }

        public bool IsPlaying
        {
            get
            {
                if (!started_) return false;
                if (music_ is Music m) return Raylib.IsMusicStreamPlaying(m);
                // A looping alias counts as playing even in the gap between its end and the
                // restart in Update.
                if (alias_ is Sound s) return loop_ || Raylib.IsSoundPlaying(s);
                return false;
            }
        }

        public void Play()
        {
            if (clip_ == null) return;
            // The position asked for before the start survives the stop of what played.
            float from = time_;
            Stop();
            time_ = from;
            if (stream_ || loop_)
            {
                // Looping may have been switched on since an earlier start as an effect; the alias
                // goes, so that only one kind of handle is held.
                if (alias_ is Sound s)
                {
                    Raylib.UnloadSoundAlias(s);
                    alias_ = null;
                }
                music_ ??= clip_.OpenMusic();
                // On a failed open started_ stays false, as Stop has just cleared it.
                if (music_ is not Music m) return;
                m.Looping = loop_;
                music_ = m;
                Raylib.SetMusicVolume(m, volume_);
                Raylib.SetMusicPitch(m, pitch_);
                Raylib.PlayMusicStream(m);
                if (time_ > 0) Raylib.SeekMusicStream(m, time_);
            }
            else
            {
                if (music_ is Music old)
                {
                    Raylib.UnloadMusicStream(old);
                    music_ = null;
                }
                alias_ ??= clip_.NewAlias();
                if (alias_ is not Sound s) return;
                Raylib.SetSoundVolume(s, volume_);
                Raylib.SetSoundPitch(s, pitch_);
                Raylib.PlaySound(s);
                soundClock_.Restart();
            }
            started_ = true;
        }

        public void Stop()
        {
            if (music_ is Music m) Raylib.StopMusicStream(m);
            if (alias_ is Sound s) Raylib.StopSound(s);
            soundClock_.Reset();
            started_ = false;
            time_ = 0;
        }

        /// <summary>Feeds a playing stream; starts a looping effect over when it has ended.</summary>
        public void Update()
        {
            if (!started_) return;
            if (music_ is Music m)
            {
                Raylib.UpdateMusicStream(m);
            }
            else if (alias_ is Sound s && loop_ && !Raylib.IsSoundPlaying(s))
            {
                // Reached only when Loop was set after the effect had started, since Play opens a
                // stream for a clip that already loops.
                Raylib.PlaySound(s);
                soundClock_.Restart();
            }
        }
    }
}
