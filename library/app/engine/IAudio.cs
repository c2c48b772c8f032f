namespace venmar.engine
{
    /// <summary>Sound data the engine has loaded (one Ogg file).</summary>
    public interface IAudioClip
    {
        /// <summary>The resource name the clip was loaded under, without its extension.</summary>
        string Name { get; }
    }

    /// <summary>
    /// One playback channel of the engine. It plays at most one clip at a time; a new source does not
    /// play. Every call is made on the UI thread.
    /// </summary>
    public interface IAudioSource
    {
        /// <summary>The clip attached, or none.</summary>
        IAudioClip? Clip { get; }

        /// <summary>
        /// Stops whatever plays and attaches <paramref name="clip"/> (none detaches). With
        /// <paramref name="stream"/> the clip is music: streamed, seekable, with a position.
        /// </summary>
        void Attach(IAudioClip? clip, bool stream);

        /// <summary>0 (silent) to 1.</summary>
        float Volume { get; set; }

        /// <summary>Play the clip again from its start when it ends.</summary>
        bool Loop { get; set; }

        float Pitch { get; set; }

        /// <summary>Playback position in seconds.</summary>
        float Time { get; set; }

        /// <summary>True from <see cref="Play"/> until the clip ends or is stopped.</summary>
        bool IsPlaying { get; }

        /// <summary>Starts the attached clip from <see cref="Time"/>; nothing without a clip.</summary>
        void Play();

        void Stop();
    }

    /// <summary>The engine's audio: loads clips and makes playback channels. The host implements it.</summary>
    public interface IAudioEngine
    {
        /// <summary>A clip from the bytes of an Ogg Vorbis file; none when the bytes cannot be decoded.</summary>
        IAudioClip? LoadClip(string name, byte[] ogg);

        void UnloadClip(IAudioClip clip);

        IAudioSource CreateSource();

        void DestroySource(IAudioSource source);
    }

    /// <summary>
    /// The audio the host supplies. None (no audio device, or a program without sound) means silence:
    /// no clip loads, so every sound is one without data and nothing plays.
    /// </summary>
    public static class AudioEngine
    {
        private static volatile IAudioEngine? current_;

        public static IAudioEngine? Current
        {
            get => current_;
            set => current_ = value;
        }
    }
}
