/*
 * Plays the cheer-seat scene before and after a match. Init picks or restores the spectators,
 * rolls in advance which of them give a present and what it is, and sets up the sliding messages.
 * Update then runs four phases held in anime_: a short lead-in, the message, the presents popping
 * up one after another, and a wait for the closing select. End_cheerSeat stores the seated entries
 * in GameManager before the match, where the scene after the match finds them, or opens the bonus
 * list after it. The working lists for saved seats, present order and sliding messages are static,
 * so each Init clears and refills them for the scene being opened.
 */
using System;
using System.Collections.Generic;
using venmar.graph;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.view;
using static game.rules.core.Texts;
using static game.screens.SubForm;
using static game.screens.competition.MatchDayKit;

namespace game.screens.competition
{
    // 158 and 159 the cheer seats before and after a match: which guests come and where they sit, the goods
    // they buy, their cheers and presents (cheer points before, experience or items after); the bonus list
    // that grants the presents after the match is 160 (CheerSeatBonusScreen).
    public sealed class CheerSeatsScreen : SubScreen
    {
        public CheerSeatsScreen(SubForm form) : base(form)
        {
        }

        public override bool DrawsImmediate => true;

        /// <summary>The rows of the seats' window, kept off the club screen's top bar and the match screen's clock.</summary>
        private static readonly int[] ROWS = CentredRows(187);

        public override int[]? WindowRows => Form.type_ == TYPE_CHEER_SEAT_BONUS ? null : ROWS;

        // Over the cheer seats the effects stay inside the stands.
        private static readonly int[] CHEERSEAT_EFFECT_CLIP = { 29, 69, 177, 77 };

        /// <summary>
        /// The same area as the inner fill of Draw_cheerStand: the stand's origin (28, 68) plus a
        /// border of 1, 177 by 77. Move the two together.
        /// </summary>
        public override int[]? EffectClip => CHEERSEAT_EFFECT_CLIP;

        public const string CHEERSEAT_TITLE = "応援席";
        public const string CHEERSEAT_INTEREST = "お客の興味";
        /// <summary>The top of the guests' interest, under the title's band, and the width its caption fits in.</summary>
        public const int CHEERSEAT_INTEREST_Y = 49, CHEERSEAT_INTEREST_W = 150;
        public const string CHEERSEAT_CHEER = "応援";
        public const string CHEERSEAT_ITEMS = "ｱｲﾃﾑ";
        public const string CHEERSEAT_BONUS = "ﾎﾞｰﾅｽ";
        public const string CHEERSEAT_OK = "了解";
        public const string CHEERSEAT_MSG_BEFORE = "観客席から声援をもらっています！";
        public const string CHEERSEAT_MSG_WIN = "見事な勝利でした！";
        public const string CHEERSEAT_MSG_BIGLOSS = "実力が出せませんでしたね…";
        public const string CHEERSEAT_MSG_CLOSE = "あともう少しでした…";
        public const string CHEERSEAT_SLIDE_VICTORY = "優勝決定戦!";
        public const string CHEERSEAT_SLIDE_WINS = "連勝中";
        public const string CHEERSEAT_SLIDE_LOSSES = "連敗中";

        /// <summary>
        /// Length in updates of phases 0 to 3. Phases 1 and 3 do not end by themselves; there it is
        /// the time after which select moves on. Draw repeats the 30 and the 20 as plain numbers
        /// for its blinking cursor.
        /// </summary>
        public static readonly int[] CHEERSEAT_ANIME = { 5, 30, 60, 20 };
        /// <summary>
        /// Seats in each row from front to back; seat numbers run through the rows in this order,
        /// so the front row is 0 to 5 and the next one 6 to 12.
        /// </summary>
        public static readonly int[] CHEERSEAT_LINEDATA = { 6, 7, 8, 9 };
        /// <summary>
        /// Left and right end of the front row, then left and right end of the back row.
        /// Set_cheerSeat_drawOffset and Draw_cheerStand carry the same numbers as literals, so a
        /// moved stand has to be changed in all three places.
        /// </summary>
        public static readonly int[][] CHEERSEAT_BASEPOSDATA = { new[] { 46, 76 }, new[] { 110, 44 }, new[] { 9, 65 }, new[] { 93, 23 } };
        /// <summary>
        /// The last value is the full length of one cheer in Step_cheer; Draw writes the first two
        /// as 6 and 12 when it picks the pose.
        /// </summary>
        public static readonly int[] CHEERSEAT_GUEST_CHEERANIME = { 6, 12, 18 };
        /// <summary>
        /// The first index is the group from Get_cheerMessageGroup, the second a random pick. Five
        /// messages a group is also assumed by the roll in Set_cheerSeat_guestMessage and by the
        /// clamp in Get_cheerSeat_guestMessage.
        /// </summary>
        public static readonly string[][] CHEERSEAT_GUESTMESSAGE =
        {
            new[] { "がんばれ～", "フレーフレー", "いけいけー！", "みてるぞー！", "応援！" },
            new[] { "大勝利！", "すばらしい！", "さすが！", "やったね！", "感動した！" },
            new[] { "次がある！", "がんばった", "惜しかった…", "そんなー", "おつかれさま！" },
            new[] { "残念…", "ありゃ…", "むむ…", "よくやったよ…", "完敗…" },
        };

        /// <summary>
        /// Layout of a seat entry. Type and data id come first, so the two-element candidates built
        /// in Init can be read with the same indexes; some code here reads them as plain 0 and 1.
        /// </summary>
        public const int CHEERSEAT_GUEST_INTARY_TYPE = 0, CHEERSEAT_GUEST_INTARY_DATAID = 1, CHEERSEAT_GUEST_INTARY_POSID = 2, CHEERSEAT_GUEST_INTARY_POSID_RAND = 3,
            CHEERSEAT_GUEST_INTARY_DEPTH = 4, CHEERSEAT_GUEST_INTARY_CHEERSTATE = 5, CHEERSEAT_GUEST_INTARY_CHEERSTATECNT = 6, CHEERSEAT_GUEST_INTARY_PRESENT_TYPE = 7,
            CHEERSEAT_GUEST_INTARY_PRESENT_VALUE = 8, CHEERSEAT_GUEST_INTARY_PRESENT_GET = 9, CHEERSEAT_GUEST_INTARY_MAX = 10;
        /// <summary>
        /// For a guest the data id is an index into guestData_; for a supporter it is 0 to 4 and
        /// must not be looked up there.
        /// </summary>
        public const int CHEERSEAT_GUEST_TYPE_GUEST = 0, CHEERSEAT_GUEST_TYPE_CHEER = 1;
        public const int CHEERSEAT_CHEERSTATE_NORMAL = 0, CHEERSEAT_CHEERSTATE_CHEER = 1;
        /// <summary>
        /// The cheer type is 0, which is also what a fresh entry holds.
        /// </summary>
        public const int CHEERSEAT_GUEST_PRESENTTYPE_CHEER = 0, CHEERSEAT_GUEST_PRESENTTYPE_EXP = 1, CHEERSEAT_GUEST_PRESENTTYPE_ITEM = 2;
        /// <summary>
        /// A message's count starts below zero as its waiting time and is shown once it reaches 0;
        /// the value is the league place or the length of the streak.
        /// </summary>
        public const int CHEERSEAT_SLIDEMSG_ID = 0, CHEERSEAT_SLIDEMSG_CNT = 1, CHEERSEAT_SLIDEMSG_VALUE = 2;
        public const int CHEERSEAT_SLIDEMSGID_VICTORYMATCH = 0, CHEERSEAT_SLIDEMSGID_LEAGUE = 1, CHEERSEAT_SLIDEMSGID_CONTINUE_WIN = 2, CHEERSEAT_SLIDEMSGID_CONTINUE_LOSE = 3;
                public const int CHEERSEAT_EVENT_FIRST = 1051;
        public const int CHEEARSEAT_GUEST_BASE_X = 28, CHEEARSEAT_GUEST_BASE_Y = 68;

        /// <summary>
        /// Working list of the seats stored before the match; it stays empty in the scene before
        /// the match.
        /// </summary>
        public static readonly List<int[]> work_cheerSeat_saveList = new List<int[]>();
        /// <summary>
        /// A shuffled order of the indexes of Seats: entry i names the seat whose present is i-th.
        /// It is valid only for the Seats built by the same Init.
        /// </summary>
        public static readonly List<int> cheerSeat_guest_effOrderList = new List<int>();
        public static readonly List<int[]> CHEEARSEAT_SLIDEMSGLIST = new List<int[]>();

        /// <summary>The scene's phase and its frame count: {phase, count, ...}.</summary>
        public int[]? anime_;

        /// <summary>The items the presents gave in this scene.</summary>
        public int itemsGot_;
        /// <summary>The guests' balloon: its message group (0 before, 1 won, 2 close loss, 3 clear loss) and the message of it.</summary>
        public int messageGroup_, messageIndex_;

        private List<int[]> Seats => cheerSeats_ ??= new List<int[]>();
        private List<int[]>? cheerSeats_;
        /// <summary>
        /// One entry per player as {player id, cheer state, cheer count}, which is why Update steps
        /// them with the indexes 1 and 2.
        /// </summary>
        private List<int[]> Members => cheerMembers_ ??= new List<int[]>();
        private List<int[]>? cheerMembers_;

        // ---- shared rules ----

        /// <summary>The present chance of the cheer seats (both answers the same), 70 to 90 percent.</summary>
        public static void Set_adjustEffectRate(bool is_beforeGame, bool isWin, out int effectRate, out int effectRateMulti)
        {
            int s = Get_cheerStrength();
            int e;
            if (is_beforeGame)
            {
                UserData u = Club;
                AppData hub = Hub;
                int b = 0;
                // A league match adds 200, or 500 when it decides the title; a quest adds 200 only
                // if it has more than one opponent. With equal teams (500) a deciding league match
                // reaches 1000, the top of the scale.
                if (u.matchInfoJoin_ == UserData.MATCHINFOJOIN_LEAGUE)
                {
                    b = LeagueData.IsVictoryMatch() ? 500 : 200;
                }
                else if (u.matchInfoJoin_ == UserData.MATCHINFOJOIN_QUEST)
                {
                    // A selected quest number outside the table counts as no quest and adds
                    // nothing.
                    QuestMatchData? q = u.selectQmId_ >= 0 && u.selectQmId_ < hub.qmData_.Length ? hub.qmData_[u.selectQmId_] : null;
                    b = q != null && q.matchEnemy_.Length > 1 ? 200 : 0;
                }
                e = Rc(s + b, 0, 1000, 70, 90);
            }
            else
            {
                // After the match the result weighs 40 percent, the strength of the opponent and
                // the fans gained since the saved number 30 percent each. A win between equal
                // teams without new fans gives 150 + 400 + 0 = 550 of 1000.
                int win = isWin ? 1000 : 0;
                int f = Rc(Club.Get_fanParam(0) - Club.paramI_[UserData.PARAMI_SAVE_FANNUM], 0, 100, 0, 1000);
                int x = (int)(s * 0.3f + win * 0.4f + f * 0.3f);
                e = Rc(x, 0, 1000, 70, 90);
            }
            // The two answers play different parts in Init: the first is the chance for the first
            // seat, the second the percentage that is kept of it after each present.
            effectRate = e;
            effectRateMulti = e;
        }

        /// <summary>500 for equal teams, more when the opponent is stronger.</summary>
        internal static int Get_cheerStrength()
        {
            // The gap between the teams is measured against w, which depends on their average and
            // lies between 50 and 200, so the same gap counts for more between weak teams. With
            // 900 against 1100 the average is 1000, w is 200 and the gap of 200 gives the full
            // 1000.
            int own = War(0), opp = War(1);
            int w = Rc((own + opp) / 2, 0, 1000, 50, 200);
            return Rc(opp - own, -w, w, 0, 1000);
        }

        /// <summary>The next present chance after one present: effectRateMulti percent of it, at least 10.</summary>
        public static int Next_presentChance(int c, int effectRateMulti) => Math.Max(10, c * effectRateMulti / 100);

        /// <summary>The message group (0 before, 1 won, 2 close loss, 3 clear loss) and a message of it.</summary>
        public void Set_cheerSeat_guestMessage(out int index1, out int index2)
        {
            index1 = Get_cheerMessageGroup(Form.type_ == TYPE_CHEER_SEAT_BEFORE_GAME);
            index2 = GameUtil.Random(5);
        }

        /// <summary>
        /// Judged by the score alone, not by the result handed to the form. A draw is no win, so it
        /// falls into group 2 along with narrow defeats.
        /// </summary>
        internal static int Get_cheerMessageGroup(bool before)
        {
            if (before)
            {
                return 0;
            }
            GameManager gm = Gm;
            if (gm.score_[0] > gm.score_[1])
            {
                return 1;
            }
            // A defeat by 4 points or more is a clear one: 60 to 64 gives group 3, 60 to 63 gives
            // group 2.
            return Math.Abs(gm.score_[0] - gm.score_[1]) > 3 ? 3 : 2;
        }

        public string Get_cheerSeat_guestMessage()
        {
            // Both indexes are public fields, so they are clamped to the table before use.
            return LT(CHEERSEAT_GUESTMESSAGE[Math.Clamp(messageGroup_, 0, 3)][Math.Clamp(messageIndex_, 0, 4)]);
        }

        public string Get_cheerSeatMessage()
        {
            // The group is worked out anew from the score on each call, while the guests' balloon
            // keeps the group and message chosen in Init.
            return LT(Get_cheerMessageGroup(Form.type_ == TYPE_CHEER_SEAT_BEFORE_GAME) switch
            {
                0 => CHEERSEAT_MSG_BEFORE,
                1 => CHEERSEAT_MSG_WIN,
                3 => CHEERSEAT_MSG_BIGLOSS,
                _ => CHEERSEAT_MSG_CLOSE,
            });
        }

        /// <summary>The position of seat <paramref name="posId"/> (0 the front row's left end ... 29), relative to the seats' origin (28, 68).</summary>
        public static void Set_cheerSeat_drawOffset(int posId, out int ox, out int oy)
        {
            // Takes whole rows off the seat number until the rest lies within one: for seat 15, 15
            // - 6 - 7 = 2, so it is the third seat of row 2. The loop stops at the last row, so a
            // number that is too large cannot run past the row table.
            int r = 0, k = posId;
            while (k >= CHEERSEAT_LINEDATA[r] && r < CHEERSEAT_LINEDATA.Length - 1)
            {
                k -= CHEERSEAT_LINEDATA[r];
                r++;
            }
            int seats = CHEERSEAT_LINEDATA[r];
            // The ends of this row lie between those of the front and the back row, and the seat
            // lies between the ends of its row. Seat 0 comes out at (46, 76) and seat 29 at (93,
            // 23).
            int lx = Rc(r, 0, 3, 46, 9), ly = Rc(r, 0, 3, 76, 65);
            int rx = Rc(r, 0, 3, 110, 93), ry = Rc(r, 0, 3, 44, 23);
            ox = Rc(k, 0, seats - 1, lx, rx);
            oy = Rc(k, 0, seats - 1, ly, ry);
        }

        /// <summary>The seats of the stand, 30.</summary>
        public static int Get_cheerSeatCapacity()
        {
            int n = 0;
            foreach (int s in CHEERSEAT_LINEDATA)
            {
                n += s;
            }
            return n;
        }

        /// <summary>A guest's interest bonus by its basket-interest face.</summary>
        internal static int InterestBonus(GuestData g) => g.Get_basketInterestIconIndex() switch
        {
            1 => 20,
            2 => 100,
            3 => 200,
            4 => 300,
            _ => 0,
        };

        /// <summary>The score that decides whether a found guest comes to the match (its chance is score / 10 percent).</summary>
        public static int Get_cheerGuestScore(GuestData g)
        {
            UserData u = Club;
            // A guest who has not watched a match yet gets 1000 here, enough to come for certain;
            // this part shrinks to nothing by the fifth match. After that interest (up to 300),
            // level (up to 200) and the additions below decide.
            int score = Rc(g.paramI_[GuestData.PARAMI_BASKET_WATCHNUM], 0, 5, 1000, 0) + InterestBonus(g) + Rc(g.Get_lv(), 1, 50, 0, 200);
            if (g.Is_booster())
            {
                score += 400;
            }
            // Relies on the three target parameters having consecutive numbers.
            for (int i = UserData.PARAMI_FANACT_TARGET_GUEST1; i <= UserData.PARAMI_FANACT_TARGET_GUEST3; i++)
            {
                if (u.paramI_[i] == g.id_)
                {
                    score += 400;
                    // A guest named in more than one target slot still gets the 400 once.
                    break;
                }
            }
            return score;
        }

        /// <summary>What a coming guest spends on goods.</summary>
        public static int Get_cheerGuestGoods(GuestData g) => g.Get_haveMoney(false) * (g.Is_booster() ? 10 : 3) / 100;

        /// <summary>
        /// Reorders the list in place by swapping, so no entry is lost or doubled. The shuffled
        /// present order depends on this, since it must still name each seat once.
        /// </summary>
        private static void Shuffle<T>(List<T> list)
        {
            for (int p = 0; p < list.Count; p++)
            {
                int q = GameUtil.Random(list.Count);
                if (q != p)
                {
                    (list[p], list[q]) = (list[q], list[p]);
                }
            }
        }

        /// <summary>
        /// The order of the steps counts: the chance is worked out first, then the spectators are
        /// chosen, their presents rolled, the seats sorted by depth, and only then is the present
        /// order built, because it refers to positions in the sorted list. Form.value1_ is 1 for a
        /// won match.
        /// </summary>
        public override bool Init()
        {
            bool before = Form.type_ == TYPE_CHEER_SEAT_BEFORE_GAME;
            AppData hub = Hub;
            UserData u = Club;
            GameManager gm = Gm;
            // Emptied in both scenes, so seats from an earlier match cannot linger in the static
            // list.
            work_cheerSeat_saveList.Clear();
            if (!before)
            {
                for (int i = 0; i < gm.cheerSeat_saveList_.Size(); i++)
                {
                    work_cheerSeat_saveList.Add(gm.cheerSeat_saveList_.ElementAt(i));
                }
            }
            itemsGot_ = 0;
            Set_cheerSeat_guestMessage(out messageGroup_, out messageIndex_);

            Members.Clear();
            Vector<PlayerData> list = u.memberPlayerDataList_;
            PlayerData? captain = u.GetCaptainData();
            for (int i = 0; i < 5 && i < list.Size(); i++)
            {
                PlayerData p = list.ElementAt(i);
                int[] entry = { p.id_, 0, 0 };
                // The captain goes to the front of the list, because Draw gives the first entry
                // the foremost place.
                if (captain != null && ReferenceEquals(p, captain))
                {
                    Members.Insert(0, entry);
                }
                else
                {
                    Members.Add(entry);
                }
            }

            Set_adjustEffectRate(before, Form.value1_ == 1, out int effectRate, out int effectRateMulti);
            int c = effectRate;
            int capacity = Get_cheerSeatCapacity();
            List<int[]> seated = new List<int[]>();
            if (before)
            {
                List<int[]> candidates = new List<int[]>();
                int goods = 0, boosters = 0, general = 0;
                // Until guests may appear, the list holds only the five supporters added below,
                // and the goods and visitor counts are stored as 0.
                if (u.Check_gameFlag(UserData.GAMEFLAG_GUESTAPPEAR_OK))
                {
                    foreach (GuestData g in hub.guestData_)
                    {
                        if (g.state_ != BaseData.STATE_FINDED)
                        {
                            continue;
                        }
                        int chance = Rc(Get_cheerGuestScore(g), 0, 1000, 0, 100);
                        // With rolls from 0 to 99, a chance of 0 does not bring the guest and a
                        // chance of 100 brings it for certain.
                        if (GameUtil.Random(100) < chance)
                        {
                            candidates.Add(new[] { CHEERSEAT_GUEST_TYPE_GUEST, g.id_ });
                            // Boosters spend 10 percent of their money and others 3: of 1000, that
                            // is 100 or 30. Sales and visitor counts include the guests who come
                            // but find no seat further down.
                            goods += Get_cheerGuestGoods(g);
                            if (g.Is_booster())
                            {
                                boosters++;
                            }
                            else
                            {
                                general++;
                            }
                        }
                    }
                }
                gm.paramI_[GameManager.PARAMI_GOODS_SELL] = goods;
                gm.paramI_[GameManager.PARAMI_GUEST_BOOSTER] = boosters;
                gm.paramI_[GameManager.PARAMI_GUEST_GENERAL] = general;
                // The five supporters compete for seats with the guests and can be cut as well
                // when more than 30 candidates come together.
                for (int i = 0; i < 5; i++)
                {
                    candidates.Add(new[] { CHEERSEAT_GUEST_TYPE_CHEER, i });
                }
                // Shuffled before the list is cut to the capacity; otherwise the guests late in
                // the table and the supporters would be the ones left standing.
                Shuffle(candidates);
                for (int i = 0; i < candidates.Count && i < capacity; i++)
                {
                    seated.Add(candidates[i]);
                }
            }
            else
            {
                seated.AddRange(work_cheerSeat_saveList);
            }

            // Seat numbers are drawn only before the match; afterwards each entry keeps the seat
            // it was saved with.
            List<int> seats = before ? GameUtil.Get_notOverLapPosList(null, capacity, 1, seated.Count, 0) : new List<int>();
            bool won = Form.value1_ == 1;
            int s = Get_cheerStrength();
            Seats.Clear();
            for (int i = 0; i < seated.Count; i++)
            {
                int[] src = seated[i];
                // A new entry is built even for a saved spectator, so the stored one stays
                // unchanged and the presents rolled before the match do not carry over.
                int[] e = new int[CHEERSEAT_GUEST_INTARY_MAX];
                e[CHEERSEAT_GUEST_INTARY_TYPE] = src[CHEERSEAT_GUEST_INTARY_TYPE];
                e[CHEERSEAT_GUEST_INTARY_DATAID] = src[CHEERSEAT_GUEST_INTARY_DATAID];
                // One chance runs through the whole list and drops with each present that comes:
                // with 80 for both rates it goes 80, 64, 51, 40 and so on, but not below 10. A
                // failed roll leaves it as it is.
                if (GameUtil.Random(100) < c)
                {
                    e[CHEERSEAT_GUEST_INTARY_PRESENT_GET] = 1;
                    c = Next_presentChance(c, effectRateMulti);
                }
                // The cheer present is the starting type. It stays for all spectators before the
                // match, and after it for supporters.
                e[CHEERSEAT_GUEST_INTARY_PRESENT_TYPE] = CHEERSEAT_GUEST_PRESENTTYPE_CHEER;
                GuestData? guest = e[0] == CHEERSEAT_GUEST_TYPE_GUEST ? GuestOf(e[1]) : null;
                if (!before && guest != null)
                {
                    // Rolls of 20 to 99 give experience, 0 to 19 an item, so four out of five
                    // presents are experience.
                    if (GameUtil.Random(100) > 19)
                    {
                        int b = Rc(s, 0, 1000, 5, 30);
                        if (!won)
                        {
                            b /= 2;
                        }
                        e[CHEERSEAT_GUEST_INTARY_PRESENT_TYPE] = CHEERSEAT_GUEST_PRESENTTYPE_EXP;
                        // The points lie between b and one and a half times b, shifted by -1, 0 or
                        // 1. With b at 30 after a win that is 29 to 46; with b at 5 halved to 2
                        // after a defeat it is 1 to 4, so the present is not worth nothing.
                        e[CHEERSEAT_GUEST_INTARY_PRESENT_VALUE] = Rc(GameUtil.Random(100), 0, 99, b, b * 15 / 10) + GameUtil.Random(3) - 1;
                    }
                    else
                    {
                        // Interest gives up to 300, level up to 400 and a booster 300, so the sum
                        // divided by 100 ends at 10. A level 1 booster with an interest of 200
                        // gets rank 5; a sum below 100 is raised to rank 1.
                        int rank = Math.Clamp((InterestBonus(guest) + Rc(guest.Get_lv(), 1, 50, 0, 400) + (guest.Is_booster() ? 300 : 0)) / 100, 1, 10);
                        ItemData? item = u.Get_itemFromRank(rank);
                        // If no item is found for the rank, the entry keeps the cheer type set
                        // above.
                        if (item != null)
                        {
                            e[CHEERSEAT_GUEST_INTARY_PRESENT_TYPE] = CHEERSEAT_GUEST_PRESENTTYPE_ITEM;
                            e[CHEERSEAT_GUEST_INTARY_PRESENT_VALUE] = item.id_;
                        }
                    }
                }
                if (before)
                {
                    // Should fewer seat numbers come back than there are spectators, the index
                    // itself is used, wrapped so that it stays within the stand.
                    e[CHEERSEAT_GUEST_INTARY_POSID] = i < seats.Count ? seats[i] : i % capacity;
                    e[CHEERSEAT_GUEST_INTARY_POSID_RAND] = GameUtil.Random(100);
                }
                else
                {
                    // A saved entry too short to hold a seat falls back to seat 0, and the number
                    // is clamped to the stand's 30 seats.
                    e[CHEERSEAT_GUEST_INTARY_POSID] = Math.Clamp(src.Length > CHEERSEAT_GUEST_INTARY_POSID ? src[CHEERSEAT_GUEST_INTARY_POSID] : 0, 0, capacity - 1);
                    e[CHEERSEAT_GUEST_INTARY_POSID_RAND] = src.Length > CHEERSEAT_GUEST_INTARY_POSID_RAND ? src[CHEERSEAT_GUEST_INTARY_POSID_RAND] : 0;
                }
                Set_cheerSeat_drawOffset(e[CHEERSEAT_GUEST_INTARY_POSID], out _, out int oy);
                // The depth is the seat's height on the screen; a larger value is lower down and
                // so nearer to the viewer.
                e[CHEERSEAT_GUEST_INTARY_DEPTH] = oy;
                Seats.Add(e);
            }
            // Sorted by rising depth, so Draw paints the far spectators first and the near ones
            // over them. End_cheerSeat saves the entries in this order too.
            for (int i = 0; i < Seats.Count - 1; i++)
            {
                for (int j = i + 1; j < Seats.Count; j++)
                {
                    if (Seats[j][CHEERSEAT_GUEST_INTARY_DEPTH] < Seats[i][CHEERSEAT_GUEST_INTARY_DEPTH])
                    {
                        (Seats[i], Seats[j]) = (Seats[j], Seats[i]);
                    }
                }
            }
            cheerSeat_guest_effOrderList.Clear();
            for (int i = 0; i < Seats.Count; i++)
            {
                cheerSeat_guest_effOrderList.Add(i);
            }
            // Without the shuffle the presents would pop up from the back of the stand to the
            // front.
            Shuffle(cheerSeat_guest_effOrderList);
            // Only the first two numbers are used here, the phase and its count, both starting at
            // 0. Update relies on this array being there.
            anime_ = new int[21];
            CHEEARSEAT_SLIDEMSGLIST.Clear();

            if (before)
            {
                // The flag is settled before the match only. The scene after it reads the stored
                // answer, so both scenes agree on whether the match was a deciding one.
                gm.Off_gameFlag(GameManager.GAMEFLAG_CHEERSEAT_VICTORYMATCH);
                bool decider = u.matchInfoJoin_ == UserData.MATCHINFOJOIN_QUEST ? QuestMatchData.IsVictoryMatch()
                    : u.matchInfoJoin_ == UserData.MATCHINFOJOIN_LEAGUE && LeagueData.IsVictoryMatch();
                if (decider)
                {
                    gm.On_gameFlag(GameManager.GAMEFLAG_CHEERSEAT_VICTORYMATCH);
                }
            }
            // Waiting time of the streak message: 3 updates if it comes alone, 7 if the title or
            // league message goes first.
            int wait = 3;
            if (gm.Check_gameFlag(GameManager.GAMEFLAG_CHEERSEAT_VICTORYMATCH))
            {
                Regist_cheerSeat_slideMsg(CHEERSEAT_SLIDEMSGID_VICTORYMATCH, 3, 0);
                wait = 7;
            }
            else if (u.matchInfoJoin_ == UserData.MATCHINFOJOIN_LEAGUE)
            {
                // A negative place means there is none to show; then no league message is added
                // and the streak message keeps the short wait.
                int place = LeaguePlace(0);
                if (place >= 0)
                {
                    Regist_cheerSeat_slideMsg(CHEERSEAT_SLIDEMSGID_LEAGUE, 3, place);
                    wait = 7;
                }
            }
            // A streak is worth a message from two matches on.
            if (u.game_winConsecutive_ >= 2)
            {
                Regist_cheerSeat_slideMsg(CHEERSEAT_SLIDEMSGID_CONTINUE_WIN, wait, u.game_winConsecutive_);
            }
            else if (u.game_notWinConsecutiv_ >= 2)
            {
                Regist_cheerSeat_slideMsg(CHEERSEAT_SLIDEMSGID_CONTINUE_LOSE, wait, u.game_notWinConsecutiv_);
            }
            return true;
        }

        /// <summary>The seat entries of this screen, back seats first.</summary>
        public IReadOnlyList<int[]> Get_cheerSeats() => Seats;

        /// <summary>
        /// The id doubles as the index into the guest table. Outside its range the answer is null,
        /// which callers have to check.
        /// </summary>
        internal static GuestData? GuestOf(int id)
        {
            GuestData[] all = Hub.guestData_;
            return id >= 0 && id < all.Length ? all[id] : null;
        }

        /// <summary>
        /// The wait is stored as a negative count: a wait of 3 starts at -3 and the message appears
        /// after three updates.
        /// </summary>
        public static void Regist_cheerSeat_slideMsg(int id, int wait, int value) => CHEEARSEAT_SLIDEMSGLIST.Add(new[] { id, -wait, value });

        public static void Update_cheerSeat_slideMsg()
        {
            foreach (int[] m in CHEEARSEAT_SLIDEMSGLIST)
            {
                m[CHEERSEAT_SLIDEMSG_CNT]++;
            }
        }

        /// <summary>The frame of phase 2 at which the i-th present of n is due.</summary>
        public static int Get_cheerPresentFrame(int i, int n)
        {
            // Up to 16 presents come 3 frames apart, so 10 of them are due at 3, 6 and so on to
            // 30. From 17 on that pace would not fit, and they are spread over frames 0 to 50
            // instead, which leaves 10 frames before the phase's limit of 60.
            int l = CHEERSEAT_ANIME[2];
            return 3 * n < l - 10 ? 3 * (i + 1) : Rc(i, 0, Math.Max(1, n - 1), 0, 50);
        }

        /// <summary>
        /// Counts the phase on, steps the cheers, makes the changes of phase that come with time,
        /// and handles select last. Phase 0 leads to 1 and phase 2 to 3 by themselves; 1 and 3 wait
        /// for the player.
        /// </summary>
        public override bool Update()
        {
            int[] a = anime_!;
            int phase = a[0];
            int l = CHEERSEAT_ANIME[phase];
            a[1]++;
            Update_cheerSeat_slideMsg();
            // The chance per thousand that an idle figure starts to cheer in this update: 3
            // percent when value1_ is 1, otherwise 1.2 percent.
            int limit = Form.value1_ == 1 ? 30 : 12;
            foreach (int[] m in Members)
            {
                Step_cheer(m, 1, 2, limit);
            }
            foreach (int[] e in Seats)
            {
                Step_cheer(e, CHEERSEAT_GUEST_INTARY_CHEERSTATE, CHEERSEAT_GUEST_INTARY_CHEERSTATECNT, limit);
            }
            if (phase == 0 && a[1] >= l)
            {
                a[0] = 1;
                a[1] = 0;
            }
            else if (phase == 2)
            {
                int n = Seats.Count;
                int lastFrame = 0;
                for (int i = 0; i < n; i++)
                {
                    int due = Get_cheerPresentFrame(i, n);
                    lastFrame = Math.Max(lastFrame, due);
                    if (due == a[1])
                    {
                        // The shuffled order is applied here: i is the turn, and the list tells
                        // which seat has it. Spectators without a present use up a turn as well.
                        Show_cheerPresent(Seats[cheerSeat_guest_effOrderList[i]]);
                    }
                }
                // Once the last turn is over the phase ends without waiting for frame 60: with 10
                // seats the last one is due at 30 and the phase ends at 31. An empty stand passes
                // through in one update.
                if (a[1] > lastFrame)
                {
                    a[1] = l;
                }
                if (a[1] >= l)
                {
                    a[0] = 3;
                    a[1] = 0;
                }
            }
            if (!SelectPulse())
            {
                return true;
            }
            // Reads the phase again rather than the copy taken at the top, since it may just have
            // changed. Phase 2 has no case, so select cannot skip the presents.
            switch (a[0])
            {
                case 0:
                    // Raises the count to the phase's length, so the next update goes on to the
                    // message.
                    a[1] = Math.Max(a[1], CHEERSEAT_ANIME[0]);
                    break;
                case 1:
                    // The first early press only completes the waiting time; another press is
                    // needed to start the presents.
                    if (a[1] < CHEERSEAT_ANIME[1])
                    {
                        a[1] = CHEERSEAT_ANIME[1];
                    }
                    else
                    {
                        a[0] = 2;
                        a[1] = 0;
                    }
                    break;
                case 3:
                    // A press during the first 20 updates is ignored, so hasty pressing does not
                    // close the scene before its end is seen.
                    if (a[1] >= CHEERSEAT_ANIME[3])
                    {
                        End_cheerSeat();
                    }
                    break;
            }
            return true;
        }

        /// <summary>
        /// Shared by players and spectators, whose entries keep the state and count at different
        /// indexes. An idle figure may start a cheer by chance; a cheering one counts to 18 and is
        /// idle again.
        /// </summary>
        private static void Step_cheer(int[] e, int state, int count, int limit)
        {
            if (e[state] == CHEERSEAT_CHEERSTATE_NORMAL)
            {
                if (GameUtil.Random(1000) < limit)
                {
                    e[state] = CHEERSEAT_CHEERSTATE_CHEER;
                    e[count] = 0;
                }
                return;
            }
            e[count]++;
            if (e[count] >= CHEERSEAT_GUEST_CHEERANIME[2])
            {
                e[state] = CHEERSEAT_CHEERSTATE_NORMAL;
                e[count] = 0;
            }
        }

        private void Show_cheerPresent(int[] e)
        {
            // A turn whose present did not come passes without icon, sound or cheer.
            if (e[CHEERSEAT_GUEST_INTARY_PRESENT_GET] != 1)
            {
                return;
            }
            Set_cheerSeat_drawOffset(e[CHEERSEAT_GUEST_INTARY_POSID], out int x, out int y);
            // The icon starts above the spectator, 8 to the left of the seat's point and 27 over
            // it, and rises by another 20.
            int sx = CHEEARSEAT_GUEST_BASE_X + x - 8, sy = CHEEARSEAT_GUEST_BASE_Y + y - 27;
            switch (e[CHEERSEAT_GUEST_INTARY_PRESENT_TYPE])
            {
                case CHEERSEAT_GUEST_PRESENTTYPE_EXP:
                    AddEffect_iconMoveEasing(0, sx, sy, sx, sy - 20, 70, Icons.ICON_TENANTPARAM, 4, 12, 24);
                    break;
                case CHEERSEAT_GUEST_PRESENTTYPE_ITEM:
                    AddEffect_iconMoveEasing(0, sx, sy, sx, sy - 20, 70, Icons.ICON_ITEMDATA, e[CHEERSEAT_GUEST_INTARY_PRESENT_VALUE], 12, 24);
                    // Only the number beside the bag is raised here; the item itself is handed
                    // over when the bonus list is confirmed. Experience is likewise just shown.
                    itemsGot_++;
                    break;
                default:
                    AddEffect_iconMoveEasing(0, sx, sy, sx, sy - 20, 70, Icons.ICON_RESEARCH, 4, 12, 24);
                    // Unlike the other presents, a cheer point takes effect at once, and the gauge
                    // in Draw reads the same value.
                    Club.Add_fanParam(1, 1);
                    break;
            }
            Hub.PlaySe(1);
            // The giver starts a fresh cheer, whatever it was doing.
            e[CHEERSEAT_GUEST_INTARY_CHEERSTATE] = CHEERSEAT_CHEERSTATE_CHEER;
            e[CHEERSEAT_GUEST_INTARY_CHEERSTATECNT] = 0;
        }

        private void End_cheerSeat()
        {
            if (Form.type_ == TYPE_CHEER_SEAT_BEFORE_GAME)
            {
                GameManager gm = Gm;
                bool anyGuest = false;
                // The seats of the previous match have to go first, or they would come back in the
                // scene after this one.
                gm.cheerSeat_saveList_.Clear();
                foreach (int[] e in Seats)
                {
                    if (e[0] == CHEERSEAT_GUEST_TYPE_GUEST && GuestOf(e[1]) is GuestData g)
                    {
                        // Counted when the scene ends, so the NEW label can still show during it.
                        // A higher count makes the guest less likely to come next time.
                        g.paramI_[GuestData.PARAMI_BASKET_WATCHNUM]++;
                        anyGuest = true;
                    }
                    // Guests and supporters are both stored, so the same stand can be rebuilt
                    // after the match.
                    gm.cheerSeat_saveList_.AddElement(e);
                }
                AppData hub = Hub;
                // The event runs only if a guest was seated and it has not taken place before.
                if (anyGuest && !hub.CheckAlreadyEvent(CHEERSEAT_EVENT_FIRST))
                {
                    hub.ExecEvent(CHEERSEAT_EVENT_FIRST, null, null);
                }
            }
            else
            {
                // The bonus screen gets its own list, but the entries in it are the same arrays.
                Form.Push(new SubForm(TYPE_CHEER_SEAT_BONUS, new CheerSeatBonusArgs(new List<int[]>(Seats))));
            }
            Form.Pop();
        }

        public override void Draw(Graphics g)
        {
            Draw_unbatched(g);
            AppData hub = Hub;
            // Lets the window be drawn before Init has made the array; it then looks like phase 0.
            int[] a = anime_ ?? new int[21];
            hub.Draw_window(g, 220, 187, 0, LT(CHEERSEAT_TITLE), 0, true, 0);
            hub.Draw_box(g, 15, 54, 225, 173);
            // the guests' interest and its face, centred together in the row between the title's band and the box
            string interest = LT(CHEERSEAT_INTEREST);
            // Languages other than number 0 start from size 10 instead of 12, and a long caption
            // gets the smaller size that fits.
            int size = Math.Min(Language.Get() != 0 ? 10 : 12, StyledText.Get_strFitLen_fontSize(g, interest, 12, CHEERSEAT_INTEREST_W, 7));
            int tw = StyledText.Get_strLen(g, interest, size);
            // The 18 stands for the gap of 2 and the 16 wide face. A caption of 60 starts at 120 -
            // 39 = 81, with the face at 143.
            int left = 120 - (tw + 18) / 2;
            StyledText.DrawString_colorAndFontSize(g, interest, left, CHEERSEAT_INTEREST_Y + (12 - size) / 2, Graphics.GetColorOfRGB(41, 82, 200), size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            Icons.Draw_icon(g, left + tw + 2, CHEERSEAT_INTEREST_Y - 2, Icons.ICON_BASKET_NICO00, GuestData.Get_basketInterestIconIndex(GuestData.Get_average_basketInterest()), null);

            int bx = CHEEARSEAT_GUEST_BASE_X, by = CHEEARSEAT_GUEST_BASE_Y;
            Draw_cheerStand(g, bx, by);
            // Holds the spectators, players, balloon and sliding messages inside the stand until
            // ClearClip; the captions below it are drawn afterwards for that reason.
            g.SetClip(bx, by, 180, 80);
            bool glad = Form.value1_ == 1;
            foreach (int[] e in Seats)
            {
                Set_cheerSeat_drawOffset(e[CHEERSEAT_GUEST_INTARY_POSID], out int x, out int y);
                int dx = bx + x, dy = by + y;
                bool cheering = e[CHEERSEAT_GUEST_INTARY_CHEERSTATE] == CHEERSEAT_CHEERSTATE_CHEER;
                int cnt = e[CHEERSEAT_GUEST_INTARY_CHEERSTATECNT];
                // Counts 0 to 5 and 12 to 17 show the raised pose, 6 to 11 the resting one, so one
                // cheer makes two hops.
                int pose = cheering && (cnt < 6 || cnt >= 12) ? 1 : 0;
                Windows.Draw_shadow(g, dx, dy);
                if (e[0] == CHEERSEAT_GUEST_TYPE_CHEER)
                {
                    WindowCharacters.Draw_cheer2(g, dx, dy + 4, e[1], 1, cheering ? WindowCharacters.WINDOWCHARA_SEB_ASSIST : WindowCharacters.WINDOWCHARA_SEB_TATI, pose);
                }
                else
                {
                    // A cheering guest hops on its seat (the visitors' cheer set draws only the held megaphone for our visitors).
                    bool raised = cheering && pose == 1;
                    Player.Draw_subWindow_guest(g, dx, dy - (raised ? 3 : 0), e[1], 0, raised ? 1 : 0, 1, cheering && glad ? Player.GAMEFLAG_FACE_GLAD_MOUTH : 0, -1, -1);
                    // A guest at its first match has a count of 0 until End_cheerSeat raises it,
                    // so the label shows before the match and not after. It is visible for 14 of
                    // every 20 frames.
                    if (GuestOf(e[1]) is GuestData gd && gd.paramI_[GuestData.PARAMI_BASKET_WATCHNUM] == 0 && Form.frame_ % 20 < 14)
                    {
                        DrawString_bold(g, "NEW", dx - 10, dy - 36, Graphics.GetColorOfRGB(255, 80, 80), AppData.COLOR_WHITE, 8, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    }
                }
            }
            // Drawn from the last player to the first, so the two in front cover the three behind
            // them. Missing players leave their place empty.
            for (int k = 4; k >= 0; k--)
            {
                if (k >= Members.Count)
                {
                    continue;
                }
                PlayerData? p = UserData.Get_playerData(Members[k][0]);
                if (p == null)
                {
                    continue;
                }
                // The first two stand in front at x 174 and 189, the others behind them at 164,
                // 179 and 194.
                int x = k < 2 ? 174 + 15 * k : 134 + 15 * k;
                int y = k < 2 ? 142 : 127;
                bool cheering = Members[k][1] == CHEERSEAT_CHEERSTATE_CHEER;
                int cnt = Members[k][2];
                int seb = cheering ? (glad ? 13 : 18) : 0;
                // The glad cheer follows the same rhythm as the spectators' hops; the other one
                // starts at rest and is raised only for counts 6 to 11.
                int frame = cheering ? (glad ? (cnt < 6 || cnt >= 12 ? 1 : 0) : (cnt % 12) / 6) : 0;
                Windows.Draw_shadow(g, x, y);
                CompetitionKit.Draw_memberFigure(g, p, x, y, seb, frame, 2, Form.type_ == TYPE_CHEER_SEAT_AFTER_GAME && glad ? Player.GAMEFLAG_FACE_GLAD : 0);
            }
            if (a[0] == 1)
            {
                Balloons.Draw_fukidashi(g, Get_cheerSeat_guestMessage(), 85, 79);
            }
            Draw_cheerSeat_slideMsg(g, 140, 70);
            g.ClearClip();

            CompetitionKit.Draw_fitText(g, LT(CHEERSEAT_CHEER), 52, 178, Windows.SC_WINDOW_BLACK, 12, 7, 38, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
            int assist = Club.Get_fanParam(1);
            Meters.Draw_asistGageNum(g, 55, 178, assist);
            // From 100 on the number ends 2 further right to make room for its third digit.
            hub.DrawNumImage(g, 7, assist, assist >= 100 ? 135 : 133, 180, 0, Graphics.ANCHOR_RIGHT);
            CompetitionKit.Draw_fitText(g, LT(CHEERSEAT_ITEMS), 169, 178, Windows.SC_WINDOW_BLACK, 12, 7, 33, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
            Pictures.DrawImgWhole(g, 172, 177, hub.resBasketCom_, Player.RESBASKETCOM_BAG);
            hub.Draw_multiValue(g, 190, 180, itemsGot_, 7, Graphics.ANCHOR_LEFT);

            Draw_boxAt(g, 19, 141, 221, 166);
            // The clip cuts the standing figure down to a small portrait inside the message box.
            g.SetClip(21, 143, 30, 21);
            WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_HISHOKO, WindowCharacters.WINDOWCHARA_SEB_TATI, 1, 0, 36, 172);
            g.ClearClip();
            CompetitionKit.Draw_fitText(g, Get_cheerSeatMessage(), 49, 148, AppData.COLOR_BLACK, 12, 7, 168, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            // Blinks only when select would move on; the 30 and 20 have to match phases 1 and 3 of
            // CHEERSEAT_ANIME.
            if (((a[0] == 1 && a[1] >= 30) || (a[0] == 3 && a[1] >= 20)) && Form.frame_ % 25 < 15)
            {
                BottomMessages.Draw_cursorDown(g, 209, 160, 0);
            }
            BottomMessages.AddTouch_wholeScreen();
        }

        // The stand: four rising rows of benches in the club's colours.
        private static void Draw_cheerStand(Graphics g, int bx, int by)
        {
            Pictures.Fill(g, bx, by, 179, 79, Graphics.GetColorOfRGB(142, 166, 164));
            Pictures.Fill(g, bx + 1, by + 1, 177, 77, Graphics.GetColorOfRGB(196, 214, 226));
            // Painted from the back row to the front, so nearer benches overlap those behind.
            for (int r = 3; r >= 0; r--)
            {
                int lx = Rc(r, 0, 3, 46, 9), ly = Rc(r, 0, 3, 76, 65), rx = Rc(r, 0, 3, 110, 93), ry = Rc(r, 0, 3, 44, 23);
                int steps = 24;
                // Each bench is 25 small blocks set along a slanted line. They are 9 wide and at
                // most about 4 apart, so they join without gaps.
                for (int s = 0; s <= steps; s++)
                {
                    int x = bx + Rc(s, 0, steps, lx, rx), y = by + Rc(s, 0, steps, ly, ry);
                    Pictures.Fill(g, x - 4, y - 2, 9, 3, r % 2 == 0 ? Graphics.GetColorOfRGB(72, 120, 214) : Graphics.GetColorOfRGB(236, 96, 96));
                    Pictures.Fill(g, x - 4, y + 1, 9, 2, Graphics.GetColorOfRGB(90, 98, 120));
                }
            }
        }

        public void Draw_cheerSeat_slideMsg(Graphics g, int ox, int oy)
        {
            AppData hub = Hub;
            // Counts only the messages on show, so those still waiting leave no empty line and the
            // colours alternate from the top.
            int j = 0;
            foreach (int[] m in CHEEARSEAT_SLIDEMSGLIST)
            {
                int cnt = m[CHEERSEAT_SLIDEMSG_CNT];
                if (cnt < 0)
                {
                    continue;
                }
                // The strip starts its own width of 66 to the right and slides to its place in the
                // first 6 counts.
                int x = ox + (int)Graph.Easing(66, 0, 6, cnt, 70);
                int y = oy + 16 * j;
                Pictures.Fill(g, x, y, 66, 14, j % 2 == 0 ? Graphics.GetColorOfRGB(41, 82, 200) : Graphics.GetColorOfRGB(255, 220, 90));
                int color = j % 2 == 0 ? AppData.COLOR_WHITE : AppData.COLOR_BLACK;
                switch (m[CHEERSEAT_SLIDEMSG_ID])
                {
                    case CHEERSEAT_SLIDEMSGID_VICTORYMATCH:
                        CompetitionKit.Draw_fitText(g, LT(CHEERSEAT_SLIDE_VICTORY), x + 9, y + 2, color, 10, 7, 57, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                        break;
                    case CHEERSEAT_SLIDEMSGID_LEAGUE:
                        string league = LT(MD_LEAGUE), word = LT(MD_PLACE);
                        int wl = StyledText.Get_strLen(g, league, 10), wp = StyledText.Get_strLen(g, word, 10);
                        if (Language.Get() != 0)
                        {
                            // "League 5th": the place's digits with the suffix the language gives them
                            string suffix = Get_placeSuffix(m[2]) ?? "";
                            int ws = StyledText.Get_strLen(g, suffix, 10), wn = Get_digitsWidth(7, m[2].ToString(System.Globalization.CultureInfo.InvariantCulture).Length);
                            // Centres league name, number and suffix in 57 pixels: with widths of
                            // 30, 8 and 10 plus the gaps of 2 and 1 the total is 51, so the text
                            // starts 3 further in, at x + 12.
                            int left = x + 9 + (57 - (wl + 2 + wn + 1 + ws)) / 2;
                            StyledText.DrawString_colorAndFontSize(g, league, left, y + 2, color, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                            hub.DrawNumImage(g, 7, m[2], left + wl + 2, y + 3, 0, Graphics.ANCHOR_LEFT);
                            StyledText.DrawString_colorAndFontSize(g, suffix, left + wl + 2 + wn + 1, y + 2, color, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                        }
                        else
                        {
                            StyledText.DrawString_colorAndFontSize(g, league, x + 9, y + 2, color, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                            hub.DrawNumImage(g, 7, m[2], x + 44, y + 3, 0, Graphics.ANCHOR_RIGHT);
                            StyledText.DrawString_colorAndFontSize(g, word, x + 46, y + 2, color, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                        }
                        break;
                    default:
                        // Both streak messages end up here; the id picks the caption and the set
                        // of digits.
                        bool win = m[CHEERSEAT_SLIDEMSG_ID] == CHEERSEAT_SLIDEMSGID_CONTINUE_WIN;
                        hub.DrawNumImage(g, win ? 4 : 11, m[2], x + 9, y + 3, 0, Graphics.ANCHOR_LEFT);
                        CompetitionKit.Draw_fitText(g, LT(win ? CHEERSEAT_SLIDE_WINS : CHEERSEAT_SLIDE_LOSSES), x + 62, y + 2, color, 10, 7, 37, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                        break;
                }
                j++;
            }
        }
    }
}
