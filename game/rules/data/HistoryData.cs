using System;
using System.Collections.Generic;
using venmar.util;
using game.rules.club;
using game.rules.core;

namespace game.rules.data
{
    /// <summary>
    /// A deed of the club ("fanBonus.txt"): a match feat, a milestone or an award that, once
    /// achieved, stays achieved with its date and brings its bonus of fans, cheering and fame as a
    /// panel after the match.
    /// </summary>
    public partial class HistoryData : BaseData
    {
        public const int DISPTIMING_AFTERMATCH = 0;
        public const int DISPTIMING_MAINWINDOW = 1;

        public const int DISPCHARATYPE_GENERIC = 0;
        public const int DISPCHARATYPE_PLAYER = 1;
        public const int DISPCHARATYPE_SVISOR = 2;
        public const int DISPCHARATYPE_ENEMYTEAM = 3;
        public const int DISPCHARATYPE_PLAYER_AND_ENEMY = 4;

        public const int BPF_UP_FAN = 0;
        public const int BPF_UP_ASSIST = 1;
        public const int BPF_UP_NAMEVALUE = 2;
        public const int BPF_HNUM = 3;
        public const int BPF_HACT = 4;
        public const int BPF_NUM = 5;

        public const int BP_HACT_JAMPGLAD = 0;
        public const int BP_HACT_SAD = 1;
        public const int BP_HACT_KICK = 2;
        public const int BP_HACT_GETTROPHY = 3;
        public const int BP_HACT_JAMPGLAD_ROTATE = 4;
        public const int BP_HACT_KICK_SAVE = 5;
        public const int BP_HACT_CHEERS = 6;

        public const int POPULARUPINFO_NONE = 0;
        public const int POPULARUPINFO_ALL = 1;
        public const int POPULARUPINFO_PLAYER = 2;

        public const int FLAG_GROUND = 1;
        public const int FLAG_POPULARUP = 2;
        public const int FLAG_HISTORY_DISP = 4;
        public const int FLAG_GOAL_50 = 8;
        public const int FLAG_GOAL_100 = 16;
        public const int FLAG_TRAININGAURA = 32;
        public const int FLAG_NOTDISP_UNTILFIND = 64;
        public const int FLAG_DISP_NORMAL = 128;
        public const int FLAG_DISP_NB = 256;
        public const int FLAG_DISP_FRIEND = 512;

        public const int TERM_MODE_WIN = 0;
        public const int TERM_MODE_LOSE = 1;
        public const int TERM_MODE_WIN_CONSECUTIVE = 2;
        public const int TERM_MODE_VICTORY_LEAGUE = 3;
        public const int TERM_MODE_SCORE20_BOTH = 4;
        public const int TERM_MODE_SCORE10 = 5;
        public const int TERM_MODE_GAMEPLAYNUM = 6;
        public const int TERM_MODE_GOAL_TOTAL = 8;
        public const int TERM_MODE_DEBUT_YOUTH = 9;
        public const int TERM_MODE_DEBUT_TRADE = 10;
        public const int TERM_MODE_CUSTOMER_TOTAL = 12;
        public const int TERM_MODE_SCORERANKING = 14;
        public const int TERM_MODE_VICTORY_QUEST_1M = 15;
        public const int TERM_MODE_VICTORY_QUEST_T = 16;
        public const int TERM_MODE_NUM_FAN = 17;
        public const int TERM_MODE_POPULAR = 18;
        public const int TERM_MODE_HAVE_MONEY = 19;
        public const int TERM_MODE_AWARD_WORLDMVP = 22;
        public const int TERM_MODE_AWARD_ALLSTAR = 23;
        public const int TERM_MODE_AWARD_TOP_GOALER = 24;
        public const int TERM_MODE_AWARD_YEARMVP = 25;
        public const int TERM_MODE_AWARD_POINT10 = 26;
        public const int TERM_MODE_AWARD_50MATCH = 27;
        public const int TERM_MODE_NOTWINNUM = 28;
        public const int TERM_MODE_MAP_ALLCLEAR = 31;
        public const int TERM_MODE_TEAM_SCORE = 100;
        public const int TERM_MODE_STAMEM_SCORE = 101;
        public const int TERM_MODE_DOUBLESCORE_WIN = 102;
        public const int TERM_MODE_DOUBLESCORE_LOSE = 103;
        public const int TERM_MODE_BUZZERBEAT_BEHINDVICTORY = 104;

        public const int STATE_NOTACHIEVE_SEE = 1;
        public const int STATE_ACHIEVE = 2;

        public const int ACHIVE_YEAR = 0;
        public const int ACHIVE_MONTH = 1;
        public const int ACHIVE_WEEK = 2;

        public const int BFD_DATATYPE = 0;
        public const int BFD_TOPSTR = 1;
        public const int BFD_TOPSTRLEN = 2;
        public const int BFD_PARAM = 3;
        public const int BFD_DISPTYPE = 4;
        public const int BFD_CHARAINDEXARY = 5;
        public const int BFD_POPULAR = 6;
        public const int BFD_HISTORYDATA = 7;
        public const int BFD_WMDATA = 8;
        public const int BFD_WMDATA_SUCCESSINDEX = 9;
        public const int BFD_WMDATA_RANDITEMDATA = 10;
        public const int BFD_WMDATA_ENEMYTEAMDATA = 11;
        public const int BFD_MAX = 12;

        public const int DATATYPE_NORMAL = 0;
        public const int DATATYPE_WMTRESURE = 1;
        public const int DATATYPE_GREATVICTORY = 2;
        public const int DATATYPE_THANKSMATCH = 3;

        /// <summary>Sponsor-skill and player-skill roots that raise the fans and the cheering of a panel.</summary>
        public const int SPONSORSKILL_ROOT_FAN = 34;
        public const int SPONSORSKILL_ROOT_ASSIST = 35;
        public const int SKILL_ROOT_FAN = 31;
        public const int SKILL_ROOT_ASSIST = 32;

        /// <summary>The most people a panel shows.</summary>
        public const int PANEL_PEOPLE_MAX = 20;

        /// <summary>The order in which the after-match check goes through the term modes.</summary>
        public static readonly int[] TERA_MODE_LIST = { 0, 1, 28, 2, 15, 16, 3, 14, 4, 5, 6, 8, 9, 10, 12, 18, 100, 101, 102, 103, 104 };

        public static readonly int[] BP_HJGROTATE_TIME = { 6, 24, 30 };
        public static readonly int[] BP_KICKSAVE_TIME = { 40, 50, 60 };

        /// <summary>The bonus panels of the last check (object[12] each); the fan-bonus screen empties it before a check.</summary>
        public static Vector<object?[]> bonus_f_data1 = new Vector<object?[]>();

        /// <summary>The panel filter of the current check.</summary>
        public static int eventDispFlag_;

        // Scratch lists.
        public static List<PlayerData> playerList = new List<PlayerData>();
        public static List<HistoryData> fb_list = new List<HistoryData>();

        public readonly string message_;
        public readonly string info_name_;
        public readonly int dispTiming_;
        public readonly int termMode_;
        public readonly int termModeIndex_;
        public readonly long termModeValue_;
        public readonly int dispCharaType_;
        public readonly int[] param;
        public readonly int clearPt_;
        public readonly int trophy_;
        public readonly int popularUpInfo_;
        public readonly int addCoinNum_;
        public readonly int leagueData_;
        public readonly string explain_;

        /// <summary>The game year, month and week of the achievement.</summary>
        public int[] achiveDay_ = new int[3];

        public HistoryData(string row)
        {
            TableRow r = new TableRow(row);
            id_ = r.Int(0);
            message_ = r.Text(1);
            info_name_ = r.Text(2);
            dispTiming_ = r.Int(3);
            termMode_ = r.Int(4);
            termModeIndex_ = r.Int(5);
            termModeValue_ = r.Long(6, true);
            dispCharaType_ = r.Int(7);
            param = new int[BPF_NUM];
            for (int i = 0; i < BPF_NUM; i++)
            {
                param[i] = r.Int(8 + i);
            }
            clearPt_ = r.Int(13);
            trophy_ = r.Int(14);
            popularUpInfo_ = r.Int(15);
            addCoinNum_ = r.Int(16);
            leagueData_ = r.Int(17);
            explain_ = r.Text(18);
            flag_ = r.Int(19);
        }

        /// <summary>A new game: not achieved, no mark, no date.</summary>
        public override void NewGame()
        {
            state_ = STATE_UNFINDED;
            stateCnt_ = 0;
            new_ = false;
            achiveDay_ = new int[3];
        }

        /// <summary>Sets the state (the counter stays); becoming achieved from any other state raises the new mark.</summary>
        public void ChangeState(int next)
        {
            if (next == STATE_ACHIEVE && state_ != STATE_ACHIEVE)
            {
                new_ = true;
            }
            state_ = next;
        }

        public bool IsNew()
        {
            return new_;
        }

        /// <summary>True when a row listed in the club history carries the new mark.</summary>
        public static bool IsExistNew()
        {
            foreach (HistoryData h in appData_.historyData_)
            {
                if (h.new_ && h.Check(FLAG_HISTORY_DISP))
                {
                    return true;
                }
            }
            return false;
        }

        public static void RemoveNew()
        {
            foreach (HistoryData h in appData_.historyData_)
            {
                h.new_ = false;
            }
        }

        /// <summary>The first row of a term mode and grade, or none.</summary>
        public static HistoryData? GetFanBonusData(int termMode, int index)
        {
            foreach (HistoryData h in appData_.historyData_)
            {
                if (h.termMode_ == termMode && h.termModeIndex_ == index)
                {
                    return h;
                }
            }
            return null;
        }

        /// <summary>The rows of a term mode in id order (a reused list, valid until the next call).</summary>
        public static List<HistoryData> GetFanBonusDataList(int termMode)
        {
            fb_list.Clear();
            foreach (HistoryData h in appData_.historyData_)
            {
                if (h.termMode_ == termMode)
                {
                    fb_list.Add(h);
                }
            }
            return fb_list;
        }

        // The width of a panel's top line in the default font, which the fan-bonus screen sizes the panel by.
        private static int TextWidth(string text)
        {
            return appData_.eventScreens_.Text_width(text);
        }

        public static void SetBPFData(HistoryData row, string topMessage, int[] param)
        {
            SetBPFData(row, topMessage, param, -1);
        }

        /// <summary>
        /// Adds a normal bonus panel of the row, with its bonus values raised by the club's sponsor
        /// and player skills, and achieves the row with today's date (a row already achieved keeps
        /// its date). A row outside the current panel filter adds nothing.
        /// </summary>
        public static void SetBPFData(HistoryData row, string topMessage, int[] param, int charaDataId)
        {
            Add_panel(row, topMessage, param, charaDataId);
        }

        // Adds the panel; false when the filter kept the row out.
        private static bool Add_panel(HistoryData row, string topMessage, int[] param, int charaDataId)
        {
            if ((row.flag_ & eventDispFlag_) == 0)
            {
                return false;
            }
            Vector<PlayerData> members = userData_.memberPlayerDataList_;
            int[]? people = null;
            if (row.dispCharaType_ == DISPCHARATYPE_PLAYER)
            {
                people = new[] { charaDataId };
            }
            else if (row.dispCharaType_ == DISPCHARATYPE_GENERIC)
            {
                people = new int[AppData.Clamp(param[BPF_HNUM], 0, PANEL_PEOPLE_MAX)];
                for (int i = 0; i < people.Length; i++)
                {
                    people[i] = i < members.Size() ? members.ElementAt(i).id_ : -1;
                }
            }
            int[] values = Get_bonusValues(param);
            object?[] panel = new object?[BFD_MAX];
            panel[BFD_DATATYPE] = DATATYPE_NORMAL;
            panel[BFD_TOPSTR] = topMessage;
            panel[BFD_TOPSTRLEN] = TextWidth(topMessage) + 20;
            panel[BFD_PARAM] = values;
            panel[BFD_DISPTYPE] = row.dispCharaType_;
            panel[BFD_CHARAINDEXARY] = people;
            panel[BFD_POPULAR] = row.Check(FLAG_POPULARUP) ? 1 : 0;
            panel[BFD_HISTORYDATA] = row;
            panel[BFD_WMDATA] = null;
            panel[BFD_WMDATA_SUCCESSINDEX] = 0;
            panel[BFD_WMDATA_RANDITEMDATA] = 0;
            panel[BFD_WMDATA_ENEMYTEAMDATA] = null;
            bonus_f_data1.AddElement(panel);
            if (row.state_ != STATE_ACHIEVE)
            {
                row.new_ = true;
                row.state_ = STATE_ACHIEVE;
                row.achiveDay_ = Get_today();
            }
            return true;
        }

        /// <summary>The game's current year, month and week (zeros while no game is running).</summary>
        private static int[] Get_today()
        {
            int[]? ints = appData_.save_?.ints;
            int[] day = new int[3];
            if (ints != null && ints.Length > AppData.SAVEI_WEEK)
            {
                day[ACHIVE_YEAR] = ints[AppData.SAVEI_YEAR];
                day[ACHIVE_MONTH] = ints[AppData.SAVEI_MONTH];
                day[ACHIVE_WEEK] = ints[AppData.SAVEI_WEEK];
            }
            return day;
        }

        /// <summary>
        /// The bonus values of a panel: fans × the sponsor skill of root 34, then × 1.1 for each of the
        /// first five members with a skill of root 31; cheering (when 0 or more) × the sponsor skill of
        /// root 35, then + a tenth + 1 for each of the first five members with a skill of root 32.
        /// </summary>
        public static int[] Get_bonusValues(int[] param)
        {
            int[] v = (int[])param.Clone();
            UserData u = userData_;
            Vector<PlayerData> members = u.memberPlayerDataList_;
            int five = Math.Min(5, members.Size());
            if (u.Is_equipSponsorSkill_rootId(SPONSORSKILL_ROOT_FAN))
            {
                v[BPF_UP_FAN] = v[BPF_UP_FAN] * u.Get_sponsorSkillEffValue_rootId(SPONSORSKILL_ROOT_FAN) / 100;
            }
            for (int i = 0; i < five; i++)
            {
                if (members.ElementAt(i).Is_equipSkill_checkRoot(SKILL_ROOT_FAN))
                {
                    v[BPF_UP_FAN] = (int)(v[BPF_UP_FAN] * 1.1f);
                }
            }
            if (v[BPF_UP_ASSIST] >= 0)
            {
                if (u.Is_equipSponsorSkill_rootId(SPONSORSKILL_ROOT_ASSIST))
                {
                    v[BPF_UP_ASSIST] = v[BPF_UP_ASSIST] * u.Get_sponsorSkillEffValue_rootId(SPONSORSKILL_ROOT_ASSIST) / 100;
                }
                for (int i = 0; i < five; i++)
                {
                    if (members.ElementAt(i).Is_equipSkill_checkRoot(SKILL_ROOT_ASSIST))
                    {
                        v[BPF_UP_ASSIST] = v[BPF_UP_ASSIST] + v[BPF_UP_ASSIST] / 10 + 1;
                    }
                }
            }
            return v;
        }

        /// <summary>
        /// Adds a world-map treasure panel for win bonus s of the spot and marks the bonus as taken:
        /// three of the first five members, a random-item prize drawn from the prize rank.
        /// </summary>
        public static void SetBPFData_wmTresure(WorldMapData wmData, int successIndex)
        {
            wmData.winBonus_isGet_[successIndex] = true;
            Vector<PlayerData> members = userData_.memberPlayerDataList_;
            int n = Math.Min(5, members.Size());
            PlayerData[] five = new PlayerData[n];
            for (int i = 0; i < n; i++)
            {
                five[i] = members.ElementAt(i);
            }
            for (int i = 0; i < n; i++)
            {
                int j = GameUtil.Random(n);
                (five[i], five[j]) = (five[j], five[i]);
            }
            int[] people = new int[3];
            for (int i = 0; i < people.Length; i++)
            {
                people[i] = i < n ? five[i].id_ : -1;
            }
            int type = wmData.winBonus_type_[successIndex];
            string text = WorldMapData.GetWBonusTermMsg(type, wmData.winBonus_typeValue_[successIndex]);
            int itemId = 0;
            if (wmData.winBonus_prizeType_[successIndex] == WorldMapData.WB_PRIZETYPE_RANDITEM)
            {
                itemId = userData_.Get_itemFromRank(wmData.winBonus_prizeValue_[successIndex])?.id_ ?? 0;
            }
            object?[] panel = new object?[BFD_MAX];
            panel[BFD_DATATYPE] = DATATYPE_WMTRESURE;
            panel[BFD_TOPSTR] = text;
            panel[BFD_TOPSTRLEN] = TextWidth(text) + 43;
            panel[BFD_PARAM] = new[] { 0, 0, 0, 3, 2 };
            panel[BFD_DISPTYPE] = DISPCHARATYPE_PLAYER;
            panel[BFD_CHARAINDEXARY] = people;
            panel[BFD_POPULAR] = 0;
            panel[BFD_HISTORYDATA] = null;
            panel[BFD_WMDATA] = wmData;
            panel[BFD_WMDATA_SUCCESSINDEX] = successIndex;
            panel[BFD_WMDATA_RANDITEMDATA] = itemId;
            panel[BFD_WMDATA_ENEMYTEAMDATA] = null;
            bonus_f_data1.AddElement(panel);
        }

        // int16 state, bool new mark, the year, month and week as int16 each (no count).
        public override void Serialize(OutputStream os)
        {
            DataSave.WriteStateNew(os, this);
            foreach (int d in achiveDay_)
            {
                DataSave.WriteShort(os, d);
            }
        }

        public override void Deserialize(InputStream stream)
        {
            DataSave.ReadStateNew(stream, this);
            int[] day = new int[3];
            for (int i = 0; i < day.Length; i++)
            {
                day[i] = DataSave.ReadShort(stream);
            }
            achiveDay_ = day;
        }
    }
}
