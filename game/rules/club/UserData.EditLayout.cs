using System;
using venmar.util;
using game.rules.data;

namespace game.rules.club
{
    // The team edit's layout, texts and pictures; its drawing is TeamEditView (render/).
    //
    // Pictures used: match common set (resBasketCom_): image 40 the court strip (caps of 5 around a
    // centre of 28, 79 high), 37 and 38 the start button and the menu strip, 180 the leaders' plate, 248
    // the team-work gauge, 249 the swap preview's arrow, 251 the swap line's piece, sprites 250 (the swap
    // line's ends: 0 left, 1 right, 2 down to the bench) and 252 (the gauge caption's ornaments 0 and 1);
    // common set (resCom_): sprite 1 the cursor, sprite 6 the page arrows.
    public partial class UserData
    {
        public const int RESBASKETCOM_IMG_EDIT_COURT = 40;
        public const int RESBASKETCOM_SEB_EDIT_START = 37;
        public const int RESBASKETCOM_SEB_EDIT_MENU = 38;
        public const int RESBASKETCOM_IMG_EDIT_LEADERS = 180;
        public const int RESBASKETCOM_IMG_EDIT_TEAMWORK = 248;
        public const int RESBASKETCOM_IMG_EDIT_ARROW = 249;
        public const int RESBASKETCOM_SEB_EDIT_SWAPLINE = 250;
        public const int RESBASKETCOM_IMG_EDIT_SWAPLINE = 251;
        public const int RESBASKETCOM_SEB_EDIT_TEAMWORK_DECO = 252;
        public const int RESCOM_SEB_EDIT_CURSOR = 1;
        public const int RESCOM_SEB_EDIT_ARROW = 6;

        public const string TEXT_EDIT_RESUME = "試合再開します";
        public const string TEXT_EDIT_KICKOFF = "試合開始です!";
        public const string TEXT_EDIT_OVERTIME = "延長戦スタートです!";
        public const string TEXT_EDIT_SECONDHALF = "後半スタートです!";
        public const string TEXT_EDIT_PICK_PAD = "<btn=0>でメンバーを変更します";
        public const string TEXT_EDIT_PICK_TOUCH = "タッチでメンバーを変更します";
        public const string TEXT_EDIT_PICK_SECOND = "変更先を選択してください";
        public const string TEXT_EDIT_TEAMWORK = "ﾁｰﾑﾜｰｸ";

        /// <summary>The season leaders' three records and their captions.</summary>
        public static readonly int[] EDIT_LEADER_RECORDS = { PlayerData.MATCHRECORD_IDX_SCORE, PlayerData.MATCHRECORD_IDX_STEAL, PlayerData.MATCHRECORD_IDX_REBOUND };
        public static readonly string[] EDIT_LEADER_CAPTIONS = { "得点", "ｽﾃｨｰﾙ", "ﾘﾊﾞｳﾝﾄﾞ" };

        /// <summary>Where the bottom row ends: the season leaders' averages, 11 high from 166 + 36.</summary>
        public const int EDIT_BOTTOMROW_END = 166 + 36 + 11;
    }
}
