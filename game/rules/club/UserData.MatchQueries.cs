using System;
using venmar.util;
using game.rules.core;
using game.rules.data;
using game.rules.events;
using game.rules.grounds;
using game.rules.match;
using game.rules.shop;

namespace game.rules.club
{
    // Small questions about the current match and the joined competition, the last ten match scores with
    // their averages and score ranks, the offer of a second basketball court, the short effects of the
    // fan-activity bottom bar, the stamp written before every game save, and a few drawing and text helpers
    // of the club panels.
    public partial class UserData
    {
        public const int MATCHRECORD_IDX_SCORE1 = 0;
        public const int MATCHRECORD_IDX_SCORE2 = 1;

        /// <summary>How many of the last match scores are kept.</summary>
        public const int MATCHRECORD_MAX = 10;

        /// <summary>Score ranks 0 to 6: {least own score, most opponent score}; row 6 is the best.</summary>
        public static readonly int[][] SCORE_RANKDATA =
        {
            new[] { 0, 23 }, new[] { 4, 19 }, new[] { 8, 15 }, new[] { 12, 11 }, new[] { 16, 8 }, new[] { 20, 5 }, new[] { 24, 3 },
        };

        /// <summary>The quest flag of a quest whose drawn match goes to a tie-break.</summary>
        public const int QMFLAG_PKBATTLE = 32;

        public const int NEXTBASKETCOURT_W = 7;
        public const int NEXTBASKETCOURT_H = 8;

        public const string TEXT_NEXTBASKETCOURT = "バスケットコートを建設します";
        public const string TEXT_YESNO = "はい\tいいえ";

        public const int BTMEFFID_ICONMOVE = 0;
        public const int BTMEFFID_FIREWORKS = 1;
        public const int BTMEFFID_GET_BASKETEXP = 2;

        /// <summary>The icon effects' lengths: the hop, then the whole effect.</summary>
        public static readonly int[] BTMEFF_TIME_ICONMOVE = { 8, 30 };
        public const int BTMEFF_TIME_FIREWORKS = 12;
        public const int BTMEFF_DIS_ICONMOVE = 17;

        // The fields of one bottom-bar effect.
        public const int BTMEFF_KIND = 0;
        public const int BTMEFF_CNT = 1;
        public const int BTMEFF_X = 2;
        public const int BTMEFF_Y = 3;
        public const int BTMEFF_VALUE1 = 4;
        public const int BTMEFF_VALUE2 = 5;

        /// <summary>The bottom bar's running effects, each {kind, step counter, x, y, value 1, value 2}.</summary>
        public static Vector<int[]> effect_btmBar_ = new Vector<int[]>();

        /// <summary>The pad's select key is held; the club screen reads and clears it.</summary>
        public static bool PAD_KEY_SELECT_ON;

        /// <summary>A pending update of the friends' data that nothing sets.</summary>
        public bool isUpdateNBBData;

        // ---- competition and match --------------------------------------------------------------------

        /// <summary>The joined competition (0 league, 1 quest match, 2 none).</summary>
        public int GetMatchInfoJoin() => matchInfoJoin_;

        /// <summary>The result of the current match; both arguments are ignored.</summary>
        public int Get_matchResult(int matchInfoJoin, int selectQmId) => Get_matchResult();

        /// <summary>True when a quest match that goes to a tie-break on a draw ended level.</summary>
        public bool IsPkBattleMatchResult()
        {
            int[] score = GameManager.GetInstance().score_;
            return matchInfoJoin_ == MATCHINFOJOIN_QUEST && score[0] == score[1] && Get_selectQmData() is QuestMatchData q && q.Check(QMFLAG_PKBATTLE);
        }

        /// <summary>Matches played: won + drawn + lost.</summary>
        public int Get_matchNum() => matchResult_[MATCH_WIN] + matchResult_[MATCH_DRAW] + matchResult_[MATCH_LOSE];

        /// <summary>Whether the joined quest match or league is one of the junior competitions.</summary>
        public bool Is_juniorLeagueMatch()
        {
            AppData app = AppData.GetInstance();
            if (matchInfoJoin_ == MATCHINFOJOIN_QUEST)
            {
                return Get_selectQmData() is QuestMatchData q && q.Is_juniorLeagueQuestMatchData();
            }
            if (matchInfoJoin_ == MATCHINFOJOIN_LEAGUE)
            {
                return selectLeagueId_ >= 0 && selectLeagueId_ < app.leagueData_.Length && app.leagueData_[selectLeagueId_].Is_juniorLeague();
            }
            return false;
        }

        /// <summary>True when more than two of the club's five on court are not adults.</summary>
        public bool Is_juniorLeague_start()
        {
            int children = 0;
            foreach (Player? p in GameManager.GetInstance().Get_userTeam().players_)
            {
                if (p != null && !p.Get_playerData().Get_faceImgData().Is_ageAdult())
                {
                    children++;
                }
            }
            return children > 2;
        }

        /// <summary>The map id of the joined competition: for a quest match that of its first world-map row, for a league its id; -1 otherwise.</summary>
        public int GetJoinMatchLeagueId()
        {
            if (matchInfoJoin_ == MATCHINFOJOIN_QUEST)
            {
                foreach (WorldMapData w in AppData.GetInstance().worldMapData_)
                {
                    if (w.questData_ == selectQmId_)
                    {
                        return w.mapId_;
                    }
                }
                return -1;
            }
            return matchInfoJoin_ == MATCHINFOJOIN_LEAGUE ? selectLeagueId_ : -1;
        }

        /// <summary>The world-map screen's call when it opens: clears the pending friends' update.</summary>
        public void SetNBBonusAll()
        {
            if (isUpdateNBBData)
            {
                isUpdateNBBData = false;
            }
        }

        // ---- match records ----------------------------------------------------------------------------

        /// <summary>Keeps the current match's scores; only the last ten are kept, the oldest leaves first.</summary>
        public void Add_matchRecord()
        {
            while (matchRecordList_.Size() > MATCHRECORD_MAX - 1)
            {
                matchRecordList_.Remove(0);
            }
            int[] score = GameManager.GetInstance().score_;
            matchRecordList_.Add(new[] { score[0], score[1] });
        }

        /// <summary>The average of one column of the kept scores, truncated to a whole number; 0 when none are kept.</summary>
        public float Get_matchRecord_average(int matchRecordId)
        {
            int n = matchRecordList_.Size();
            if (n == 0)
            {
                return 0;
            }
            long sum = 0;
            for (int i = 0; i < n; i++)
            {
                sum += matchRecordList_.Get(i)[matchRecordId];
            }
            return sum / n;
        }

        /// <summary>
        /// The score rank of a score: for the club's (the highest rank whose least score it reaches) or, with
        /// <paramref name="enemyScore"/>, the opponent's (the highest rank whose most score it stays within); 0 when none fits.
        /// </summary>
        public int Get_scoreRankIndex(int value, bool enemyScore)
        {
            for (int r = SCORE_RANKDATA.Length - 1; r >= 0; r--)
            {
                if (enemyScore ? SCORE_RANKDATA[r][1] >= value : SCORE_RANKDATA[r][0] <= value)
                {
                    return r;
                }
            }
            return 0;
        }

        // ---- the second court -------------------------------------------------------------------------

        /// <summary>True when the second court is offered (and not being built) and the map address lies in its 7 × 8 area.</summary>
        public bool Is_inNextBasketCourtArea(int[] address)
        {
            int[] p = SchoolManager.GetInstance().paramI_;
            if (p[SchoolManager.PARAMI_SECOND_BASKETCOURT_OPEN] == 0 || p[SchoolManager.PARAMI_SECOND_BASKETCOURT_BUILD] == 1)
            {
                return false;
            }
            int ax = p[SchoolManager.PARAMI_SECOND_BASKETCOURT_AX], ay = p[SchoolManager.PARAMI_SECOND_BASKETCOURT_AY];
            return address[0] >= ax && address[0] < ax + NEXTBASKETCOURT_W && address[1] > ay - NEXTBASKETCOURT_H && address[1] <= ay;
        }

        /// <summary>The screen position of a grounds cell; none for a cell off the map.</summary>
        public static int[]? CellScreenPos(int x, int y)
        {
            int[][][] spos = MapMain.MAPCHIP_SPOS;
            return y >= 0 && y < spos.Length && x >= 0 && x < spos[y].Length ? spos[y][x] : null;
        }

        // ---- bottom-bar effects -----------------------------------------------------------------------

        /// <summary>An icon that hops up after <paramref name="wait"/> steps.</summary>
        public void AddEffectItemIconMove(int sx, int sy, int wait, int iconMode, int iconValue)
        {
            effect_btmBar_.Add(new[] { BTMEFFID_ICONMOVE, -wait, sx, sy, iconMode, iconValue });
        }

        /// <summary>An animation effect (the fireworks) after <paramref name="wait"/> steps.</summary>
        public void AddEffectAnime(int effId, int sx, int sy, int wait)
        {
            effect_btmBar_.Add(new[] { effId, -wait, sx, sy });
        }

        /// <summary>A guest's basketball-experience gain that shows after <paramref name="wait"/> steps and pays when it ends.</summary>
        public void AddEffect_getBasketExp(int sx, int sy, int wait, int value, int dataId)
        {
            effect_btmBar_.Add(new[] { BTMEFFID_GET_BASKETEXP, -wait, sx, sy, value, dataId });
        }

        private static int EffectLength(int kind) => kind switch
        {
            BTMEFFID_ICONMOVE => BTMEFF_TIME_ICONMOVE[1],
            BTMEFFID_FIREWORKS => BTMEFF_TIME_FIREWORKS,
            BTMEFFID_GET_BASKETEXP => BTMEFF_TIME_ICONMOVE[1],
            _ => 0,
        };

        /// <summary>One step of every effect; one that has run its length leaves, a basketball experience paying its guest first.</summary>
        public void UpdateBtmEffect()
        {
            for (int i = effect_btmBar_.Size() - 1; i >= 0; i--)
            {
                int[] e = effect_btmBar_.Get(i);
                e[BTMEFF_CNT]++;
                int length = EffectLength(e[BTMEFF_KIND]);
                if (e[BTMEFF_KIND] == BTMEFFID_GET_BASKETEXP && e[BTMEFF_CNT] == length)
                {
                    GuestData[] guests = AppData.GetInstance().guestData_;
                    int id = e[BTMEFF_VALUE2];
                    if (id >= 0 && id < guests.Length)
                    {
                        guests[id].Add_exp(e[BTMEFF_VALUE1], false);
                    }
                }
                if (e[BTMEFF_CNT] >= length)
                {
                    effect_btmBar_.Remove(i);
                }
            }
        }

        /// <summary>The hop of an icon effect at step <paramref name="cnt"/>: rising for 8 steps, then at the top.</summary>
        public static int Get_btmEffectHop(int cnt)
        {
            return cnt < BTMEFF_TIME_ICONMOVE[0]
                ? (int)GameUtil.GetParabolaValue(BTMEFF_DIS_ICONMOVE, BTMEFF_TIME_ICONMOVE[0] * 2, cnt)
                : BTMEFF_DIS_ICONMOVE;
        }

        // ---- the save stamp ---------------------------------------------------------------------------

        /// <summary>
        /// Before every game save: the user id of the system save, the friend id and name, and every owned
        /// product with its order id. With the debug commands on nothing is stamped. A failure reading the
        /// friend or the products is logged and the stamp keeps what it got so far.
        /// </summary>
        public void SetCheckParam()
        {
            if (Config.DEBUG_CMD)
            {
                return;
            }
            ch_purchaseList_ = new Vector<string[]>();
            string?[]? sys = AppData.GetInstance().sysSave_?.strs;
            ch_userid_ = sys != null && sys.Length > AppData.SYSSAVES_USER_ID ? sys[AppData.SYSSAVES_USER_ID] ?? "" : "";
            try
            {
                IScreens platform = AppData.GetInstance().eventScreens_;
                ch_friendId_ = platform.Get_friendId();
                ch_friendName_ = platform.Get_friendName();
                MyBilling.GetInstance().Add_ownedPurchases(ch_purchaseList_);
            }
            catch (Exception e)
            {
                Log.Info("SetCheckParam", e);
            }
        }

        // ---- panel drawing and text helpers -----------------------------------------------------------

        public static bool Jp() => Texts.Jp();

        public static bool En() => Texts.En();

        /// <summary>How many plus marks a parameter's room to grow earns: 3 past 399, 2 past 149, 1 past 29, else 0.</summary>
        public static int GetParamPlusNum(int param_now, int param_max)
        {
            int d = param_max - param_now;
            return d > 399 ? 3 : d > 149 ? 2 : d > 29 ? 1 : 0;
        }

        public static void Set_padKeySelectOn(bool on) => PAD_KEY_SELECT_ON = on;

        public static bool Is_padKeySelectOn() => PAD_KEY_SELECT_ON;
    }
}
