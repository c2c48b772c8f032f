using System;
using venmar.util;

namespace game.rules.core
{
    // The settings kept in the system save (the two volume levels and the screen rotation): what the
    // settings screen remembers when it opens, and its save on leaving. A write that fails puts these
    // settings back to what the stored record holds, so that the game does not go on with values that a
    // later save would write behind the player's back.
    public partial class AppData
    {
        /// <summary>The indexes of the system save that the settings screen changes, in snapshot order.</summary>
        public static readonly int[] SYSTEM_SETTINGS = { SYSSAVEI_BGM_LEVEL, SYSSAVEI_SE_LEVEL, SYSSAVEI_SCREEN_ORIENTATION };

        /// <summary>The system save's settings now (<see cref="SYSTEM_SETTINGS"/> order); defaults without a system save.</summary>
        public int[] Get_systemSettings()
        {
            return new[]
            {
                GetSysSaveInt(SYSSAVEI_BGM_LEVEL, SYSSAVE_BGM_LEVEL_DEFAULT),
                GetSysSaveInt(SYSSAVEI_SE_LEVEL, SYSSAVE_BGM_LEVEL_DEFAULT),
                GetSysSaveInt(SYSSAVEI_SCREEN_ORIENTATION, 0),
            };
        }

        /// <summary>
        /// Puts the system save's settings back to <paramref name="settings"/> (from <see cref="Get_systemSettings"/>)
        /// and applies them: the channels' volumes (level × 51, muted at 0) and the rotation request. Nothing is written.
        /// </summary>
        public void Set_systemSettings(int[] settings)
        {
            int[]? ints = sysSave_?.ints;
            bool turned = GetSysSaveInt(SYSSAVEI_SCREEN_ORIENTATION, 0) != settings[2];
            if (ints != null)
            {
                for (int i = 0; i < SYSTEM_SETTINGS.Length && i < settings.Length; i++)
                {
                    if (SYSTEM_SETTINGS[i] < ints.Length)
                    {
                        ints[SYSTEM_SETTINGS[i]] = settings[i];
                    }
                }
            }
            ApplyVolume(SoundPlayer.TYPE_BGM, settings[0]);
            ApplyVolume(SoundPlayer.TYPE_SE, settings[1]);
            SoundPlayer.ReflectVolumeAndMute();
            // the rotation changes only while ads are not built in, and is asked for again only when it moved
            IApplication? app = IApplication.instance_;
            if (turned && !Config.ADMOB_ENABLE && app != null)
            {
                app.SetOrientation(settings[2]);
            }
        }

        private static void ApplyVolume(int channel, int level)
        {
            SoundPlayer.SetVolume(channel, Math.Clamp(level * 51, 0, SoundPlayer.MAX_VOLUME));
            SoundPlayer.SetMute(channel, level <= 0);
        }

        /// <summary>
        /// The settings screen's save on leaving: the system save is written (also when nothing changed). When
        /// the write fails, the settings go back to <paramref name="stored"/> (what the record on disk holds,
        /// taken when the screen opened) and the answer is false, for the screen to tell the player.
        /// </summary>
        public bool Save_settings(int[] stored)
        {
            if (SaveSystem(false))
            {
                return true;
            }
            Set_systemSettings(stored);
            return false;
        }
    }
}
