using System;
using venmar.util;

namespace game
{
    // The game save's fields and the entries other services read; writing and loading a game come with
    // the game save itself.
    public partial class AppData
    {
        public const int SAVEI_SAVEVER = 0;
        public const int SAVEI_YEAR = 1;
        public const int SAVEI_MONTH = 2;
        public const int SAVEI_WEEK = 3;
        public const int SAVEI_TIME = 4;
        public const int SAVEI_TIME_OLD = 5;
        public const int SAVEI_FLAG = 6;
        public const int SAVEI_RIDE_TALK_CHARA = 7;
        public const int SAVEI_QUALITY = 8;
        public const int SAVEI_GAME_SPEED = 9;
        public const int SAVEI_MINUTE_COUNTER = 10;
        public const int SAVEI_GAMEMODE = 11;
        public const int SAVEI_WINNUM_FRIEND = 12;
        public const int SAVEI_WINNUM_NB = 13;
        public const int SAVEI_CLEARNUM = 15;
        public const int SAVEI_BGMID = 16;

        public const int SAVEL_MONEY = 0;
        public const int SAVES_NAME = 0;

        /// <summary>The game save; none while no game is loaded.</summary>
        public Property? save_;
        /// <summary>Where the next game save is made from: 0 the club screen, 1 the match screen.</summary>
        public int savePlace_;
        /// <summary>Progress marker of the last game save, shown when a save fails.</summary>
        public int saveLine_;

        // Placeholder: writing the game save comes with the game save and new game.
        public override void OnSaveGame(bool auto)
        {
            throw new NotImplementedException("the game save is not built yet");
        }
    }
}
