using System;

namespace game
{
    // Placeholder: the player records are not built yet; only the members the other tables call exist.
    public partial class PlayerData : BaseData
    {
        public const int PARAMI_STATS_2P_SHOOT_IN = 0;
        public const int PARAMI_STATS_3P_SHOOT_IN = 2;
        public const int PARAMI_STATS_DUNK_NUM = 7;
        public const int PARAMI_STATS_PLAYING_TIME = 9;
        public const int PARAMI_MAX = 43;

        public const int POPULARGETIDX_TOP_GOALER = 2;
        public const int POPULARGETIDX_POINT10 = 4;
        public const int POPULARGETIDX_50MATCH = 5;

        /// <summary>Short names of the six parameters (stamina, shoot, dribble, pass, defence, jump).</summary>
        public static readonly string[] PARAM_NAME = { "ｽﾀﾐﾅ", "ｼｭｰﾄ", "ﾄﾞﾘﾌﾞﾙ", "ﾊﾟｽ", "ﾃﾞｨﾌｪﾝｽ", "ｼﾞｬﾝﾌﾟ" };

        /// <summary>Full names of the six parameters.</summary>
        public static readonly string[] PARAM_NAME2 = { "スタミナ", "シュート", "ドリブル", "パス", "ディフェンス", "ジャンプ" };

        // Matches played, scoring totals and the popularity before the last match; kept by the club
        // state and the result screens.
        public int matchNum_;
        public int game_goalTotal_;
        public int pri_game_goalTotal_;
        public int pri_game_popular_;

        // The popularity awards received, by POPULARGETIDX_; kept by the club state and the result screens.
        public bool[] popularGet_ = new bool[6];

        // The live values (match figures first); filled by the new-game reset and the save.
        public int[] paramI_ = new int[PARAMI_MAX];

        // Missing: reading a player row (columns, live values, save layout).
        public PlayerData(string row)
        {
            throw new NotImplementedException("player records: not built yet");
        }

        // Missing: learning a skill (learned and new-mark bits, automatic equipping).
        public void Learn_skill(int skillId, bool autoEquip)
        {
            throw new NotImplementedException("player records: not built yet");
        }

        // Missing: clearing the new marks of learned skills.
        public void Proc_removeLearnSkillNew()
        {
            throw new NotImplementedException("player records: not built yet");
        }

        // Missing: whether the player has the skill of a root equipped.
        public bool Is_equipSkill_checkRoot(int rootId)
        {
            throw new NotImplementedException("player records: not built yet");
        }

        /// <summary>Points of the current match: 3 per three-pointer made, 2 per two-pointer made.</summary>
        public int Get_matchScore()
        {
            return 3 * paramI_[PARAMI_STATS_3P_SHOOT_IN] + 2 * paramI_[PARAMI_STATS_2P_SHOOT_IN];
        }

        /// <summary>True when the player has played in the current match.</summary>
        public bool Is_joinMatch()
        {
            return paramI_[PARAMI_STATS_PLAYING_TIME] > 0;
        }

        // Missing: marking a popularity award as received.
        public void SetPopularGet(int popularGetIndex)
        {
            throw new NotImplementedException("player records: not built yet");
        }

        // Missing: the popularity with the awards received.
        public int Get_popular()
        {
            throw new NotImplementedException("player records: not built yet");
        }

        // Missing: the name shown in lists (first part, or the full name in Korean).
        public string GetDisplayName()
        {
            throw new NotImplementedException("player records: not built yet");
        }

        // Missing: the player's category row.
        public CategoryData Get_categoryData()
        {
            throw new NotImplementedException("player records: not built yet");
        }
    }
}
