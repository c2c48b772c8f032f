using System;
using System.Collections.Generic;
using venmar.util;
using game.rules.core;
using game.rules.data;
using game.rules.match;

namespace game.rules.club
{
    /// <summary>
    /// What a finished match gave the club, worked out and booked when the match ends
    /// (GameManager.Proc_matchEnd), the money and points through the ledger: the match's base experience,
    /// every member's evaluation, the MVP's and the best three's popularity, the position experience and the
    /// experience each player who took part earns, the research points of the treasures found, the
    /// after-match check of deeds and world-map treasures with the treasures' prizes, the fans, support, name
    /// value, training aura and popularity of the deeds' panels, the players' level experience, the income of
    /// the match (tickets, prize money, goods, sponsors, less the salaries) and the main sponsors'
    /// experience. The game and a run without a window book a match through this one operation. The result
    /// pages only show it, counting up from the values kept here from before the booking: a page left early
    /// loses nothing.
    /// </summary>
    public sealed class MatchRewards
    {
        /// <summary>The income rows: tickets, prize money, goods, sponsors, salaries, and the total's line.</summary>
        public const int INCOME_TICKET = 0, INCOME_PRIZE = 1, INCOME_GOODS = 2, INCOME_SPONSOR = 3, INCOME_SALARY = 4, INCOME_ROWS = 6;

        /// <summary>The money record each income row is booked under.</summary>
        public static readonly int[] INCOME_RECORDS =
        {
            UserData.RECORD_ID_MATCH, UserData.RECORD_ID_MATCH, UserData.RECORD_ID_MATCH, UserData.RECORD_ID_SPONSOR, UserData.RECORD_ID_SALLARY, UserData.RECORD_ID_ELSE,
        };

        public static readonly int[][] BAES_GETRESEARCHPOINT_DATA = { new[] { 1, 4, 1 }, new[] { 4, 12, 4 } };
        public const int PLAYERPOPULARUP_NUM = 3;
        public const int SKILLROOT_MATCHEXP = 29;
        public const int SPONSORSKILLROOT_MATCHEXP = 32;
        public const int SPONSORSKILLROOT_RESEARCH = 26;
        public const int SPONSORSKILLROOT_MAINEXP = 33;

        /// <summary>Each income row's {income, expense}.</summary>
        public readonly long[][] income_ = NewIncome();

        /// <summary>The contracted sponsors that paid.</summary>
        public int sponsorNum_;

        /// <summary>The base experience of the match (also the main sponsors' base).</summary>
        public int baseExp_;

        /// <summary>The members who took part in the match, in roster order.</summary>
        public readonly List<PlayerData> joinList_ = new List<PlayerData>();

        /// <summary>The players of the match sorted by evaluation, best first; its first three gained popularity.</summary>
        public readonly List<PlayerData> popularList_ = new List<PlayerData>();

        /// <summary>The weights of the three kinds in the last research draw.</summary>
        public readonly int[] researchWeights_ = new int[3];

        /// <summary>The club's fans, support and name value before the panels' gains were booked.</summary>
        public readonly int[] fanBefore_ = new int[3];

        /// <summary>The fan-bonus panels the match earned (the after-match check's entries).</summary>
        public int fanPanels_;

        /// <summary>The experience each main sponsor gained.</summary>
        public int sponsorExp_;

        private readonly Dictionary<PlayerData, int> popularBeforeFans_ = new Dictionary<PlayerData, int>(ReferenceEqualityComparer.Instance);
        private readonly Dictionary<PlayerData, (int Lv, int Exp)> levelBefore_ = new Dictionary<PlayerData, (int Lv, int Exp)>(ReferenceEqualityComparer.Instance);
        private readonly Dictionary<SponsorData, (int Lv, int Exp)> sponsorBefore_ = new Dictionary<SponsorData, (int Lv, int Exp)>(ReferenceEqualityComparer.Instance);

        private readonly Dictionary<PlayerData, int[]> research_ = new Dictionary<PlayerData, int[]>(ReferenceEqualityComparer.Instance);
        private readonly Dictionary<PlayerData, int> addExp_ = new Dictionary<PlayerData, int>(ReferenceEqualityComparer.Instance);

        private static long[][] NewIncome()
        {
            long[][] rows = new long[INCOME_ROWS][];
            for (int k = 0; k < rows.Length; k++)
            {
                rows[k] = new long[2];
            }
            return rows;
        }

        private static AppData Hub => AppData.GetInstance();

        private static UserData Club => UserData.GetInstance();

        private static GameManager Gm => GameManager.GetInstance();

        /// <summary>The war potential of side <paramref name="side"/> of the match (0 the club, 1 the opponent).</summary>
        private static int War(int side)
        {
            TeamData[] t = Hub.teamData_;
            int id = Gm.teamId_[side];
            return id >= 0 && id < t.Length ? t[id].warPotential_ : 0;
        }

        private static int Rc(int x, int a, int b, int c, int d) => GameUtil.RateConvert(x, a, b, c, d, true);

        // ---- what the pages read ----------------------------------------------------------------------

        /// <summary>The research points a member won: {kind, amount}, {-1, 0} when none.</summary>
        public int[] Get_research(PlayerData p) => research_.TryGetValue(p, out int[]? r) ? r : new[] { -1, 0 };

        /// <summary>The experience a member who took part earned (0 for another).</summary>
        public int Get_addExp(PlayerData p) => addExp_.TryGetValue(p, out int e) ? e : 0;

        /// <summary>The experience earned by all who took part.</summary>
        public int Get_addExpTotal()
        {
            int sum = 0;
            foreach (PlayerData p in joinList_)
            {
                sum += Get_addExp(p);
            }
            return sum;
        }

        /// <summary>A member's level and experience before the match's level experience was booked (as they stand for another).</summary>
        public (int Lv, int Exp) Get_levelBefore(PlayerData p) => levelBefore_.TryGetValue(p, out var v) ? v : (p.Get_lv(), p.exp_);

        /// <summary>A member's popularity before the panels' popularity was booked (as it stands for another).</summary>
        public int Get_popularBeforeFans(PlayerData p) => popularBeforeFans_.TryGetValue(p, out int v) ? v : p.Get_popular();

        /// <summary>A main sponsor's level and experience before the match's experience was booked (as they stand for another).</summary>
        public (int Lv, int Exp) Get_sponsorBefore(SponsorData s) => sponsorBefore_.TryGetValue(s, out var v) ? v : (s.lv_, s.exp_);

        /// <summary>The research points won of each kind, over the members who took part.</summary>
        public int[] Get_researchTotals()
        {
            int[] sum = new int[3];
            foreach (PlayerData p in joinList_)
            {
                int[] r = Get_research(p);
                if (r[0] >= 0 && r[0] < sum.Length)
                {
                    sum[r[0]] += r[1];
                }
            }
            return sum;
        }

        /// <summary>The income less the expense of every row.</summary>
        public long Get_incomeTotal()
        {
            long t = 0;
            foreach (long[] row in income_)
            {
                t += row[0] - row[1];
            }
            return t;
        }

        // ---- the booking at the match's end -------------------------------------------------------------

        /// <summary>
        /// Works out and books everything the match gave, once, in the order the result pages show it being
        /// earned: the match's experience and popularity and the research points of the treasures; the
        /// after-match check and its treasures' prizes; the panels' fans; the players' level experience; the
        /// income; the main sponsors' experience (after the income, which pays them at their old level).
        /// </summary>
        public void Book()
        {
            UserData u = Club;
            Ledger ledger = u.Ledger;

            Set_joinList();
            SetMatchScore();
            SetMatchExp();
            Add_matchPopularUp();
            foreach (PlayerData p in joinList_)
            {
                Set_getResearchData(p);
            }
            foreach (PlayerData p in joinList_)
            {
                int[] r = Get_research(p);
                if (r[0] != -1)
                {
                    ledger.Add_researchPoint(r[0], r[1]);
                }
            }

            Check_bonusEvent(u);
            for (int i = 0; i < HistoryData.bonus_f_data1.Size(); i++)
            {
                object?[] e = HistoryData.bonus_f_data1.ElementAt(i);
                if (e[HistoryData.BFD_WMDATA] is WorldMapData wm)
                {
                    wm.Add_prize(e[HistoryData.BFD_WMDATA_SUCCESSINDEX] is int si ? si : 0, e[HistoryData.BFD_WMDATA_RANDITEMDATA] is int ri ? ri : 0);
                }
            }

            Book_fans(u);
            Book_levelExp();
            Book_income();
            Book_sponsorExp(u);
        }

        /// <summary>
        /// Every panel's gains, in list order: fans, support and name value, the training aura of the members
        /// it names, their popularity (a world-map treasure's prize was given with the check). What stood
        /// before is kept for the fans page.
        /// </summary>
        private void Book_fans(UserData u)
        {
            Vector<object?[]> panels = HistoryData.bonus_f_data1;
            fanPanels_ = panels.Size();
            for (int k = 0; k < fanBefore_.Length; k++)
            {
                fanBefore_[k] = u.Get_fanParam(k);
            }
            popularBeforeFans_.Clear();
            Vector<PlayerData> members = u.memberPlayerDataList_;
            for (int i = 0; i < members.Size(); i++)
            {
                PlayerData p = members.ElementAt(i);
                popularBeforeFans_[p] = p.Get_popular();
            }
            for (int i = 0; i < panels.Size(); i++)
            {
                object?[] e = panels.ElementAt(i);
                int[] p = e[HistoryData.BFD_PARAM] as int[] ?? new int[HistoryData.BPF_NUM];
                int[] ids = e[HistoryData.BFD_CHARAINDEXARY] as int[] ?? Array.Empty<int>();
                int disp = e[HistoryData.BFD_DISPTYPE] is int d ? d : 0;
                if (e[HistoryData.BFD_HISTORYDATA] is HistoryData h)
                {
                    u.Add_fanParam(0, p[0]);
                    u.Add_fanParam(1, p[1]);
                    u.Add_fanParam(2, p[2]);
                    if (disp == HistoryData.DISPCHARATYPE_PLAYER && h.Check(HistoryData.FLAG_TRAININGAURA))
                    {
                        foreach (int id in ids)
                        {
                            if (UserData.Get_playerData(id) is PlayerData pl)
                            {
                                pl.trainingAuraCnt_ = PlayerData.TRAININGAURA_CNTMAX;
                            }
                        }
                    }
                }
                if (e[HistoryData.BFD_POPULAR] is int pop && pop == 1)
                {
                    foreach (int id in ids)
                    {
                        if (id != -1 && UserData.Get_playerData(id) is PlayerData pl)
                        {
                            pl.Add_popular(disp == 0 ? 1 : 3);
                        }
                    }
                }
            }
        }

        /// <summary>The experience each player who took part earned, into his level; what stood before is kept for the experience page.</summary>
        private void Book_levelExp()
        {
            levelBefore_.Clear();
            foreach (PlayerData p in joinList_)
            {
                levelBefore_.TryAdd(p, (p.Get_lv(), p.exp_));
            }
            foreach (PlayerData p in joinList_)
            {
                p.Add_exp(Get_addExp(p), false);
            }
        }

        /// <summary>The experience a main sponsor gains from the match: twice the match's base experience, by the main-sponsor skill, 30 % of it.</summary>
        public int Get_mainSponsorAddExp()
        {
            UserData u = Club;
            int gain = baseExp_ * 2;
            if (u.Is_equipSponsorSkill_rootId(SPONSORSKILLROOT_MAINEXP))
            {
                gain = gain * u.Get_sponsorSkillEffValue_rootId(SPONSORSKILLROOT_MAINEXP) / 100;
            }
            return gain * 30 / 100;
        }

        /// <summary>Each main sponsor's experience from the match (every slot that holds one); what stood before is kept for the sponsors' page.</summary>
        private void Book_sponsorExp(UserData u)
        {
            sponsorExp_ = Get_mainSponsorAddExp();
            sponsorBefore_.Clear();
            SponsorData[] sponsors = Hub.sponsorData_;
            foreach (int id in u.sponsorMain_)
            {
                if (id >= 0 && id < sponsors.Length)
                {
                    sponsorBefore_.TryAdd(sponsors[id], (sponsors[id].lv_, sponsors[id].exp_));
                }
            }
            foreach (int id in u.sponsorMain_)
            {
                if (id >= 0 && id < sponsors.Length)
                {
                    sponsors[id].AddExp(sponsorExp_, false);
                }
            }
        }

        /// <summary>The income of the match worked out and booked, every row under its money record (empty rows too).</summary>
        public void Book_income()
        {
            Set_income(Club);
            Ledger ledger = Club.Ledger;
            for (int k = 0; k < income_.Length; k++)
            {
                ledger.AddMoney(income_[k][0], INCOME_RECORDS[k]);
                ledger.SubMoney(income_[k][1], INCOME_RECORDS[k]);
            }
        }

        /// <summary>The members who took part in the match, in roster order.</summary>
        public void Set_joinList()
        {
            joinList_.Clear();
            Vector<PlayerData> members = Club.memberPlayerDataList_;
            for (int i = 0; i < members.Size(); i++)
            {
                PlayerData p = members.ElementAt(i);
                if (p.Is_joinMatch())
                {
                    joinList_.Add(p);
                }
            }
        }

        // The after-match check of deeds and world-map treasures (the fans page shows its panels), from
        // which each member's popularity is measured at the next match.
        private static void Check_bonusEvent(UserData u)
        {
            if (!HistoryData.bonus_f_data1.IsEmpty())
            {
                HistoryData.bonus_f_data1.Clear();
            }
            HistoryData.ChBonusEvent();
            Vector<PlayerData> members = u.memberPlayerDataList_;
            for (int i = 0; i < members.Size(); i++)
            {
                PlayerData p = members.ElementAt(i);
                p.pri_game_popular_ = p.Get_popular();
            }
        }

        // ---- experience and popularity ------------------------------------------------------------------

        /// <summary>The base value of the match from the opponent's war potential, 150 to 10000.</summary>
        public static int Get_matchBaseValue(int opp)
        {
            int v = opp < 1500
                ? GameUtil.RateConvert(opp, 50, 700, 150, 2200, false)
                : (int)GameUtil.RateConvert((float)opp, 1500f, 10000f, 5000f, 10000f, true);
            return Math.Clamp(v, 150, 10000);
        }

        /// <summary>The base experience of the match after a win or a loss.</summary>
        public static int Get_matchBaseExp(int opp, bool won)
        {
            int v = Get_matchBaseValue(opp);
            return won ? v * 52 / 100 : v * 52 / 200;
        }

        /// <summary>The base experience, every member's match evaluation and the MVP's popularity.</summary>
        public void SetMatchScore()
        {
            UserData u = Club;
            int own = War(0), opp = War(1);
            bool won = u.Get_matchResult() == UserData.MATCHRESULT_WIN;
            baseExp_ = Get_matchBaseExp(opp, won);
            float b = won ? 1.0f : 0.8f;
            int w = Rc((own + opp) / 2, 0, 1000, 50, 200);
            int t = Rc(own - opp, -w, w, 0, 1000);
            float c = GameUtil.RateConvert((float)t, 500f, 1000f, 1.0f, 0.7f, true);
            Vector<PlayerData> members = u.memberPlayerDataList_;
            for (int i = 0; i < members.Size(); i++)
            {
                PlayerData p = members.ElementAt(i);
                p.SetMatchScore((int)(c * (b * (p.Get_mvpEva() * 10))));
            }
            if (!won)
            {
                return;
            }
            PlayerData? mvp = null;
            int best = 0;
            for (int i = 0; i < members.Size(); i++)
            {
                PlayerData p = members.ElementAt(i);
                if (p.Is_joinMatch() && p.Get_mvpEva() > best)
                {
                    best = p.Get_mvpEva();
                    mvp = p;
                }
            }
            if (mvp != null)
            {
                PlayerData target = UserData.Get_playerData(mvp.id_) ?? mvp;
                target.Add_popular(1);
                target.paramI_[PlayerData.PARAMI_YEAR_MVPNUM]++;
            }
        }

        /// <summary>The experience each player who took part earned; its share goes at once to the positions played.</summary>
        public void SetMatchExp()
        {
            UserData u = Club;
            addExp_.Clear();
            foreach (PlayerData p in joinList_)
            {
                int add = Rc(p.actScore_, 0, 100, 60, 150) * baseExp_ / 100;
                if (p.Is_equipSkill_checkRoot(SKILLROOT_MATCHEXP))
                {
                    add = (int)(add * 1.3f);
                }
                if (u.Is_equipSponsorSkill_rootId(SPONSORSKILLROOT_MATCHEXP))
                {
                    add = u.Get_sponsorSkillEffValue_rootId(SPONSORSKILLROOT_MATCHEXP) * add / 100;
                }
                if (p.isInjury_ && add >= 1)
                {
                    add = 1;
                }
                addExp_[p] = add;
                p.Add_positionExp_distribute(add);
            }
        }

        /// <summary>The best three players of the match gain popularity, unless the club was much stronger.</summary>
        public void Add_matchPopularUp()
        {
            popularList_.Clear();
            int own = War(0), opp = War(1);
            if (opp + 50 < own)
            {
                return;
            }
            popularList_.AddRange(joinList_);
            for (int i = 0; i < popularList_.Count - 1; i++)
            {
                for (int j = popularList_.Count - 1; j > i; j--)
                {
                    if (popularList_[i].actScore_ < popularList_[j].actScore_)
                    {
                        (popularList_[i], popularList_[j]) = (popularList_[j], popularList_[i]);
                    }
                }
            }
            int d = opp - own;
            int gain = d >= 50 ? 3 : d >= 0 ? 2 : 1;
            for (int i = 0; i < PLAYERPOPULARUP_NUM && i < popularList_.Count; i++)
            {
                popularList_[i].Add_popular(gain);
            }
        }

        /// <summary>True when the player is among the first three of the popularity list.</summary>
        public bool Is_popularUp(PlayerData p)
        {
            for (int i = 0; i < PLAYERPOPULARUP_NUM && i < popularList_.Count; i++)
            {
                if (ReferenceEquals(popularList_[i], p))
                {
                    return true;
                }
            }
            return false;
        }

        // ---- research points ----------------------------------------------------------------------------

        /// <summary>The research points the treasures of one player hold: the kind drawn by weight, then one amount per treasure.</summary>
        public void Set_getResearchData(PlayerData p)
        {
            UserData u = Club;
            int own = War(0), opp = War(1);
            int w = Rc((own + opp) / 2, 0, 1000, 100, 300);
            float x = GameUtil.RateConvert((float)(own - opp), w * 0.25f, w, 1.0f, 0.3f, true);
            int treasures = p.paramI_[PlayerData.PARAMI_STATS_TRESURENUM];
            if (treasures <= 0)
            {
                research_[p] = new[] { -1, 0 };
                return;
            }
            bool won = Gm.Is_matchWin();
            int[] weights = researchWeights_;
            for (int k = 0; k < 3; k++)
            {
                int weight = Rc(opp, 0, 1000, BAES_GETRESEARCHPOINT_DATA[0][k], BAES_GETRESEARCHPOINT_DATA[1][k]);
                if (!won)
                {
                    int r = Rc(opp, 0, 500, 15, 0);
                    weight += (r + 5) / 10;
                }
                weights[k] = Math.Max((int)(x * weight), BAES_GETRESEARCHPOINT_DATA[0][k]);
            }
            int sum = weights[0] + weights[1] + weights[2];
            int a = GameUtil.Random(sum);
            int kind = 0;
            for (int k = 0; k < 3; k++)
            {
                if (weights[k] > a)
                {
                    kind = k;
                    break;
                }
                a -= weights[k];
            }
            int[] result = { kind, 0 };
            int top = weights[kind];
            int q = Rc(top, 3, 10, 100, 50);
            int t = top * q / 10;
            int low = t % 10 < 5 ? t / 10 : (t + 10) / 10;
            for (int i = 0; i < treasures; i++)
            {
                int e = Rc(GameUtil.Random(100), 0, 99, low, top);
                e = Math.Max(e + GameUtil.Random(3) - 1, 1);
                result[1] += e;
            }
            if (u.Is_equipSponsorSkill_rootId(SPONSORSKILLROOT_RESEARCH))
            {
                result[1] = u.Get_sponsorSkillEffValue_rootId(SPONSORSKILLROOT_RESEARCH) * result[1] / 100;
            }
            if (result[1] == 0)
            {
                result[1] = 1;
            }
            research_[p] = result;
        }

        // ---- the income ---------------------------------------------------------------------------------

        // The rows: tickets at the ticket price for the club's visitors (never negative), the prize money, the
        // goods, the sponsors' payments; the salaries of those who took part as the one expense.
        private void Set_income(UserData u)
        {
            foreach (long[] row in income_)
            {
                row[0] = 0;
                row[1] = 0;
            }
            income_[INCOME_TICKET][0] = Math.Max(0L, (long)u.ticketPrice_ * Gm.customerNum_[0]);
            income_[INCOME_PRIZE][0] = GetMatchPrice();
            income_[INCOME_GOODS][0] = GetGoodsPrice();
            income_[INCOME_SPONSOR][0] = GetSponsorPrice();
            income_[INCOME_SALARY][1] = GetPlayersSalary();
            sponsorNum_ = GetSponsorNum();
        }

        /// <summary>The prize money of the match: the match prize after a win, plus the victory prize when the match clinched the league or the quest.</summary>
        public static int GetMatchPrice()
        {
            AppData hub = Hub;
            UserData u = Club;
            bool won = u.Get_matchResult() == UserData.MATCHRESULT_WIN;
            if (u.matchInfoJoin_ == UserData.MATCHINFOJOIN_QUEST)
            {
                QuestMatchData? q = u.selectQmId_ >= 0 && u.selectQmId_ < hub.qmData_.Length ? hub.qmData_[u.selectQmId_] : null;
                if (q == null)
                {
                    return 0;
                }
                return (won ? q.matchPrize_ : 0) + (QuestMatchData.IsVictoryQuestMatch() ? q.victoryPrize_ : 0);
            }
            if (u.matchInfoJoin_ == UserData.MATCHINFOJOIN_LEAGUE)
            {
                LeagueData? l = u.selectLeagueId_ >= 0 && u.selectLeagueId_ < hub.leagueData_.Length ? hub.leagueData_[u.selectLeagueId_] : null;
                if (l == null)
                {
                    return 0;
                }
                return (won ? l.matchPrize_ : 0) + (LeagueData.IsVictoryLeague() ? l.victoryPrize_ : 0);
            }
            return 0;
        }

        /// <summary>The goods the guests who came to the match bought (the cheer seats before the match fixed it).</summary>
        public static int GetGoodsPrice() => Gm.paramI_[GameManager.PARAMI_GOODS_SELL];

        /// <summary>The payments of every contracted sponsor at its level.</summary>
        public static int GetSponsorPrice()
        {
            long sum = 0;
            foreach (SponsorData s in Hub.sponsorData_)
            {
                if (s.state_ == SponsorData.STATE_CONTRACT)
                {
                    sum += s.GetIncome();
                }
            }
            return (int)Math.Clamp(sum, 0, int.MaxValue);
        }

        public static int GetSponsorNum()
        {
            int n = 0;
            foreach (SponsorData s in Hub.sponsorData_)
            {
                if (s.state_ == SponsorData.STATE_CONTRACT)
                {
                    n++;
                }
            }
            return n;
        }

        /// <summary>The salaries of the members who took part in the match.</summary>
        public static int GetPlayersSalary()
        {
            long sum = 0;
            Vector<PlayerData> members = Club.memberPlayerDataList_;
            for (int i = 0; i < members.Size(); i++)
            {
                PlayerData p = members.ElementAt(i);
                if (p.Is_joinMatch())
                {
                    sum += p.Get_salary();
                }
            }
            return (int)Math.Clamp(sum, 0, int.MaxValue);
        }
    }
}
