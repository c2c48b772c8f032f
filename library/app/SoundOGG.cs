/*
 * Loads a sound from an Ogg resource and plays it through one of the mixer's ports. The mixer
 * calls Play with its current volume and mute; the sound then borrows a port, sets up the port's
 * source and starts it, and stopping gives the port back. The sound keeps no reference to the
 * source but looks it up by port each time, so holding a port is what makes volume changes
 * audible. Playing, stopping and volume changes run on the UI thread, and their failures are
 * logged, not thrown, except JThreadAbortException.
 */
using System;
using venmar.engine;
using venmar.graph;

namespace venmar.util
{
    /// <summary>A sound loaded by name from an Ogg Vorbis file of the read-only resources.</summary>
    public class SoundOGG : SoundBase
    {
        public SoundOGG(IAudioClip? data, int type, int loop) : base(data, type, loop) { }

        /// <summary>
        /// The effect (loop 0) of the resource <paramref name="file"/>, whatever its extension says: the
        /// name without it plus ".ogg". A missing or undecodable file gives a sound without data.
        /// </summary>
        public static SoundOGG Load(string file)
        {
            // Checked outside the try, so a null name reaches the caller as an exception, while a
            // load failure is only logged.
            if (file == null) throw new ArgumentNullException(nameof(file));
            string name = AssetReader.WithoutExtension(file);
            IAudioClip? clip = null;
            IAudioEngine? engine = AudioEngine.Current;
            if (engine != null)
            {
                try
                {
                    byte[]? bytes = AssetReader.GetData(name + ".ogg");
                    if (bytes != null)
                        clip = (IAudioClip?)IApplication.RunOnUiThread(() => engine.LoadClip(name, bytes), true);
                }
                catch (Exception e) when (e is not JThreadAbortException)
                {
                    Log.Info("SoundOGG.Load:" + name, e);
                }
            }
            // Starts as a non-looping effect; for music, set the type and loop before Play, which
            // reads both to choose the priority and the playing list.
            return new SoundOGG(clip, SoundPlayer.TYPE_SE, SoundPlayer.LOOP_NONE);
        }

        public static SoundOGG Load(InputStream stream)
        {
            throw new NotSupportedException("load:ストリームからのロードは対応していません。");
        }

        public static SoundOGG Load(byte[] bytes)
        {
            throw new NotSupportedException("load:バイナリからのロードは対応していません。");
        }

        public override void Play(int volume, bool mute)
        {
            IApplication.RunOnUiThread(() => PlayOnUi(volume, mute), true);
        }

        private void PlayOnUi(int volume, bool mute)
        {
            try
            {
                IAudioSource? source = SoundPlayer.GetAudioSource(this);
                if (source != null && GetState() == PLAYING)
                {
                    // Already playing: start it over.
                    SetVolumeOnUi(volume, mute);
                    // The sound keeps its port, so only volume and position need setting again.
                    source.Time = TakeReservedTime();
                    source.Play();
                    return;
                }
                StopOnUi();

                // A muted effect ends here without taking a port. Muted music goes on and runs at
                // volume 0, so unmuting can bring a looping one back.
                if (type_ == SoundPlayer.TYPE_SE && mute) return;

                // Must be set before GetPort, which may take over a port whose sound has an equal
                // or lower priority. With every port playing a looping sound (2), a one-shot
                // effect (0) gets -1 and is not heard, while another looping sound takes the first
                // port.
                if (type_ == SoundPlayer.TYPE_SE) priority_ = loop_ != 0 ? SoundPlayer.MAX_PRIORITY : SoundPlayer.MIN_PRIORITY;
                else priority_ = loop_ != 0 ? SoundPlayer.MAX_PRIORITY : SoundPlayer.NORM_PRIORITY;
                if (type_ == SoundPlayer.TYPE_BGM) SoundPlayer.ForgetJinglePausedMusic(this);

                int port = SoundPlayer.GetPort(priority_);
                if (port < 0) return;
                SoundPlayer.SetPort(port, this);
                source = SoundPlayer.GetAudioSource(this)!;

                // Works only after SetPort, since the volume goes to the source of the port held.
                SetVolumeOnUi(volume, mute);
                source.Loop = loop_ != 0;
                // The mixer passes later volume and mute changes to listed sounds only; a one-shot
                // keeps the volume it started with.
                if (loop_ != 0) SoundPlayer.AddPlayingList(this);
                source.Pitch = pitch_;
                source.Time = TakeReservedTime();
                source.Play();
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("SoundOGG.Play:" + name_, e);
                StopQuietly();
            }
        }

        private float TakeReservedTime()
        {
            // Read once and cleared, so a kept position serves a single start and the next begins
            // at 0.
            float t = playTimeReserve_;
            playTimeReserve_ = float.NaN;
            return float.IsNaN(t) ? 0f : t;
        }

        public override void SetVolume(int volume, bool mute)
        {
            IApplication.RunOnUiThread(() =>
            {
                try
                {
                    SetVolumeOnUi(volume, mute);
                }
                catch (Exception e) when (e is not JThreadAbortException)
                {
                    Log.Info("SoundOGG.SetVolume:" + name_, e);
                    StopQuietly();
                }
            }, true);
        }

        private void SetVolumeOnUi(int volume, bool mute)
        {
            IAudioSource? source = SoundPlayer.GetAudioSource(this);
            if (source == null) return;
            source.Volume = EngineVolume(volume, mute, baseVolume_);
        }

        /// <summary>
        /// The engine volume (0 to 1) of a mixer volume of 0 to 255: straight on a phone; on the PC build a
        /// curve that rises to 0.6 at 204 and stays there up to 254, full at 255; times the base volume.
        /// </summary>
        internal static float EngineVolume(int volume, bool mute, int baseVolume)
        {
            // Integer division: 255 becomes 25, which is then below MAX_VOLUME and so never takes
            // the full-volume branch.
            if (Config.HOSTREL_EDITOR) volume = volume * 10 / 100;
            if (mute) return 0f;
            float c;
            if (Config.APPLI_TYPE == Config.APPLITYPE_PC)
                c = volume >= SoundPlayer.MAX_VOLUME ? 1f : Graph.Easing(0f, 0.6f, 204f, volume, -50f);
            else
                c = volume / 255f;
            // Off the PC build, volume 127 with base volume 255 gives about 0.5.
            return Math.Clamp(c * baseVolume / 255f, 0f, 1f);
        }

        public override void Stop()
        {
            IApplication.RunOnUiThread(() =>
            {
                try
                {
                    StopOnUi();
                }
                catch (Exception e) when (e is not JThreadAbortException)
                {
                    Log.Info("SoundOGG.Stop:" + name_, e);
                }
            }, true);
        }

        private void StopOnUi()
        {
            // The source must be stopped before RemovePort, after which the lookup no longer finds
            // it.
            SoundPlayer.GetAudioSource(this)?.Stop();
            SoundPlayer.RemovePort(this);
            if (loop_ != 0) SoundPlayer.RemovePlayingList(this);
        }

        /// <summary>
        /// Used from catch blocks: frees the port and list entry a failed start may have taken, and
        /// keeps a second failure from escaping.
        /// </summary>
        private void StopQuietly()
        {
            try
            {
                StopOnUi();
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("SoundOGG.Stop:" + name_, e);
            }
        }

        public override void Dispose()
        {
            // Comes first because it detaches the clip from its port before the base class unloads
            // it.
            Stop();
            base.Dispose();
        }

        public override int GetState()
        {
            if (data_ == null) return NO_DATA;
            IAudioSource? source = SoundPlayer.GetAudioSource(this);
            // PAUSED also covers a sound that has ended or never started; UpdateJingle takes it as
            // the jingle's end.
            if (source == null) return PAUSED;
            return IApplication.RunOnUiThread(() => source.IsPlaying, true) is true ? PLAYING : PAUSED;
        }
    }
}
