using System;
using Raylib_cs;
using venmar.engine;

namespace host
{
    /// <summary>
    /// The bytes of one Ogg file. Music streams decode straight from them, so they live in memory that
    /// never moves for as long as the clip; effects decode once into a sound that channels play by alias.
    /// </summary>
    internal sealed class AudioClip : IAudioClip
    {
        private byte[]? ogg_;
        private Sound sound_;
        private bool soundTried_;

        public string Name { get; }

        private AudioClip(string name, byte[] ogg)
        {
            Name = name;
            ogg_ = ogg;
        }

        /// <summary>A clip of the bytes when they open as an Ogg stream; none otherwise.</summary>
        public static AudioClip? Load(string name, byte[] ogg)
        {
            byte[] pinned = GC.AllocateUninitializedArray<byte>(ogg.Length, pinned: true);
            Array.Copy(ogg, pinned, ogg.Length);
            var clip = new AudioClip(name, pinned);
            if (clip.OpenMusic() is not Music probe) return null;
            Raylib.UnloadMusicStream(probe);
            return clip;
        }

        /// <summary>A new stream of the clip, or none once unloaded or when it does not open.</summary>
        public Music? OpenMusic()
        {
            byte[]? ogg = ogg_;
            if (ogg == null || ogg.Length == 0) return null;
            // The array is pinned: the address the stream keeps stays valid while the clip lives.
            Music music = Raylib.LoadMusicStreamFromMemory(".ogg", ogg);
            if (Raylib.IsMusicValid(music)) return music;
            Raylib.UnloadMusicStream(music);
            return null;
        }

        /// <summary>A new alias of the clip's decoded sound, or none when it cannot be decoded.</summary>
        public Sound? NewAlias()
        {
            if (!soundTried_)
            {
                soundTried_ = true;
                if (ogg_ != null)
                {
                    Wave wave = Raylib.LoadWaveFromMemory(".ogg", ogg_);
                    if (Raylib.IsWaveValid(wave))
                    {
                        sound_ = Raylib.LoadSoundFromWave(wave);
                    }
                    Raylib.UnloadWave(wave);
                }
            }
            if (!Raylib.IsSoundValid(sound_)) return null;
            return Raylib.LoadSoundAlias(sound_);
        }

        /// <summary>Releases the decoded sound and the bytes; every channel has let go of the clip first.</summary>
        public void Unload()
        {
            if (Raylib.IsSoundValid(sound_)) Raylib.UnloadSound(sound_);
            sound_ = default;
            soundTried_ = true;
            ogg_ = null;
        }
    }
}
