using System.Collections.Generic;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using static game.screens.SubForm;

namespace game.screens.players
{
    /// <summary>
    /// What the openers hand the trade's screens: a page of candidates (80) the index's row it opens on; a
    /// candidate's page (81) the candidate and the position whose candidates it turns through
    /// (<see cref="TradeScreen.TRADE_ANY_POSITION"/> for all); the signing (83) the candidate; the scout
    /// level-up (84) the scout's kind and the level it announces. The index (79) gets <see cref="None"/>.
    /// </summary>
    public sealed record TradeArgs(TradeData? Candidate, int Row = 0, int Position = 0, int Scout = 0, int ScoutLevel = 0) : ScreenArgs
    {
        public static readonly TradeArgs None = new TradeArgs((TradeData?)null);
    }

    // The trade: the offers' index (79), a page of candidates (80), a candidate's page with the negotiate
    // button (81), the negotiation drawn as a sponsor's (82), the signing (83) and the scout level-up (84).
    // Money, fans and members change only through TradeData (Pay_cost, Sign).
    public partial class TradeScreen : SubScreen
    {
        public const int EVENT_TRADE_LIST0 = 117;
        public const int EVENT_TRADE_NO_MONEY = 14;
        public const int EVENT_TRADE_FAIL = 115;
        public const int EVENT_TRADE_DONE = 131;
        public const int EVENT_TRADE_SUCCESS1 = 132;
        public const int EVENT_TRADE_SUCCESS2 = 133;
        public const int EVENT_INIT_TRADE_SUCCESS = 142;
        /// <summary>The secretary's comment on a candidate's category: this plus the category's id.</summary>
        public const int EVENT_TRADE_COMMENT = 73;

        public const int SE_TRADE_STAGE = 8;
        public const int JINGLE_TRADE_SUCCESS = 34;

        /// <summary>The position filter of the page of all candidates.</summary>
        public const int TRADE_ANY_POSITION = 99;
        public const int TRADE_PAGE2_SELECT = 0;
        public const int TRADE_ROWS = 4;
        public const int TRADETOP_ROWS = 6;
        /// <summary>The signing's text has unrolled and select signs from this frame.</summary>
        public const int TRADE_SUCCESS_TEXT = 50;

        /// <summary>The signing picture's blink: [frames, lit]; one cycle is 86 frames.</summary>
        public static readonly int[][] TRADE_FLUSHTIME =
        {
            new[] { 20, 0 }, new[] { 2, 1 }, new[] { 10, 0 }, new[] { 2, 1 }, new[] { 2, 0 }, new[] { 2, 1 },
            new[] { 25, 0 }, new[] { 2, 1 }, new[] { 15, 0 }, new[] { 2, 1 }, new[] { 2, 0 }, new[] { 2, 1 },
        };

        /// <summary>The scout level-up's second page: the effect at 3 (from 5), the level shown by 17, closable from 32.</summary>
        public static readonly int[] SCOUTLVUP_ANIME = { 5, 17, 32 };
        public const int SCOUTLVUP_PAGE0_END = 60;

        /// <summary>The offers of the trade's screens 79 to 81 (made by the set-up).</summary>
        public TradeOffers? tradeOffers_;

        /// <summary>The candidates on show (79, 80), or those a candidate's page turns through (81), in table order.</summary>
        private List<TradeData>? candidates_;

        /// <summary>The pages of candidates: every candidate, then each position that has candidates.</summary>
        private List<TradeData>[]? pages_;

        /// <summary>[0] every candidate, [1 + p] the candidates of position p (the index's rows).</summary>
        private List<TradeData>[]? byPosition_;

        /// <summary>The candidate handed over; on a candidate's page, the one paged to.</summary>
        private TradeData? candidate_;

        /// <summary>What the opener handed over.</summary>
        private readonly TradeArgs args_;

        /// <summary>
        /// The change key's view: a page of candidates shows their gender and feeling instead of their cost, a
        /// candidate's page his parameters instead of his category, level and skills.
        /// </summary>
        private bool otherView_;

        public TradeScreen(SubForm form, TradeArgs args) : base(form)
        {
            args_ = args;
            candidate_ = args.Candidate;
        }

        /// <summary>True while the change key's other view is shown.</summary>
        public bool OtherView => otherView_;

        /// <summary>The position whose candidates a candidate's page turns through.</summary>
        public int Position => args_.Position;

        /// <summary>The candidate handed over (on a candidate's page, the one paged to).</summary>
        public TradeData? Candidate => candidate_;

        public override bool Init() => Form.type_ switch
        {
            TYPE_TRADE_TOP or TYPE_TRADE or TYPE_TRADE_CHECK => Init_tradeTop(),
            _ => true,
        };

        public override bool Update() => Form.type_ switch
        {
            TYPE_TRADE_TOP => Update_tradeTop(),
            TYPE_TRADE => Update_tradeSelect(),
            TYPE_TRADE_CHECK => Update_tradeCheck(),
            TYPE_TRADE_SUCCESS => Update_tradeSuccess(),
            _ => Update_tradeScoutLvUp(),
        };

        private static readonly int[] ROWS_PAGE = CentredRows(210);

        /// <summary>A page of candidates stands clear of the club screen's top bar.</summary>
        public override int[]? WindowRows => Form.type_ == TYPE_TRADE ? ROWS_PAGE : null;

        public override void Draw(Graphics g)
        {
            switch (Form.type_)
            {
                case TYPE_TRADE_TOP:
                    Draw_tradeTop(g);
                    break;
                case TYPE_TRADE:
                    Draw_tradeSelect(g);
                    break;
                case TYPE_TRADE_CHECK:
                    Draw_tradeCheck(g);
                    break;
                case TYPE_TRADE_SUCCESS:
                    Draw_tradeSuccess(g);
                    break;
            }
        }

        /// <summary>Sets the lists a page reads, as its set-up makes them (tests give a page lists of their own).</summary>
        public void Set_lists(List<TradeData>? candidates, List<TradeData>[]? pages, List<TradeData>[]? byPosition)
        {
            candidates_ = candidates;
            pages_ = pages;
            byPosition_ = byPosition;
        }

        /// <summary>The candidates a candidate's page turns through.</summary>
        public int CandidateCount => candidates_?.Count ?? 0;

        // A list of the rules' offers, in the same order.
        private static List<TradeData> Typed(Vector v)
        {
            List<TradeData> list = new List<TradeData>();
            for (int i = 0; i < v.Size(); i++)
            {
                list.Add((TradeData)v.Get(i)!);
            }
            return list;
        }

        private static List<TradeData>[] Typed(Vector[] v)
        {
            List<TradeData>[] lists = new List<TradeData>[v.Length];
            for (int i = 0; i < v.Length; i++)
            {
                lists[i] = Typed(v[i]);
            }
            return lists;
        }


        /// <summary>Whether the signing picture is lit at <paramref name="updateCnt"/> (its 86-frame blink).</summary>
        public static bool Is_flushTime(int updateCnt)
        {
            int cycle = 0;
            foreach (int[] phase in TRADE_FLUSHTIME)
            {
                cycle += phase[0];
            }
            int t = Mod(updateCnt, cycle);
            foreach (int[] phase in TRADE_FLUSHTIME)
            {
                if (t < phase[0])
                {
                    return phase[1] != 0;
                }
                t -= phase[0];
            }
            return false;
        }

        // A wrapped index that stands for nothing on an empty list.
        private static int Wrap(int a, int n) => n <= 0 ? 0 : Mod(a, n);

        // ---- the set-up of 79 to 81 --------------------------------------------------------------------

        /// <summary>
        /// The offer lists; with none on show event 117 runs and the screen closes. The page of candidates
        /// opens on the index row's page; a candidate's page turns through the candidates of its position.
        /// </summary>
        public bool Init_tradeTop()
        {
            TradeOffers offers = TradeData.Build_offers();
            tradeOffers_ = offers;
            candidates_ = Typed(offers.Shown);
            byPosition_ = Typed(offers.All);
            pages_ = Typed(offers.Pages);
            if (offers.Shown.Size() == 0)
            {
                AppData.GetInstance().ExecEvent(EVENT_TRADE_LIST0, null, null);
                return Form.Pop();
            }
            if (Form.type_ == TYPE_TRADE)
            {
                Form.page_ = offers.PageOfRow(args_.Row);
                Form.select_ = 0;
                Form.scrollValue_ = 0;
            }
            else if (Form.type_ == TYPE_TRADE_CHECK)
            {
                candidates_ = Typed(TradeData.Get_checkList(offers, args_.Position));
                Form.page_ = candidate_ != null ? System.Math.Max(0, candidates_.IndexOf(candidate_)) : 0;
            }
            Form.page2_ = TRADE_PAGE2_SELECT;
            WindowCharacters.Set_cheerIds(Form.cheerIds_, true);
            return true;
        }

        /// <summary>The candidates of page <paramref name="page"/> (empty when there is no such page).</summary>
        public List<TradeData> Get_tradePage(int page)
        {
            List<TradeData>[]? pages = pages_;
            return pages == null || pages.Length == 0 ? new List<TradeData>() : pages[Wrap(page, pages.Length)];
        }

        /// <summary>The candidate under the cursor of the page of candidates; null on an empty page.</summary>
        public TradeData? Get_tradeSelected()
        {
            List<TradeData> list = Get_tradePage(Form.page_);
            int n = list.Count;
            return n == 0 ? null : list[System.Math.Clamp(Form.select_, 0, n - 1)];
        }

        /// <summary>The candidate a candidate's page shows; null when none is left.</summary>
        public TradeData? Get_tradeShown()
        {
            int n = candidates_?.Count ?? 0;
            return n == 0 ? null : candidates_![Wrap(Form.page_, n)];
        }

        // ---- the index (79) ------------------------------------------------------------------------

        /// <summary>Up and down wrap over the six rows; select opens a row with candidates; back clears the new marks and closes.</summary>
        public bool Update_tradeTop()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
            {
                Form.select_ = Wrap(Form.select_ - 1, TRADETOP_ROWS);
            }
            else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                Form.select_ = Wrap(Form.select_ + 1, TRADETOP_ROWS);
            }
            Form.select_ = Wrap(Form.select_, TRADETOP_ROWS);
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                List<TradeData>[]? all = byPosition_;
                if (all != null && Form.select_ < all.Length && all[Form.select_].Count > 0)
                {
                    Form.Push(new SubForm(TYPE_TRADE, new TradeArgs(null, Row: Form.select_)));
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                TradeData.RemoveNew();
                UserData.GetInstance().Off_menuOpenFlag(UserData.MENUOPENID_04_TRADE, true);
                Form.Pop();
            }
            return true;
        }

        // ---- a page of candidates (80) ---------------------------------------------------------------

        /// <summary>
        /// Up and down wrap over the page's candidates (four shown); left and right turn the pages round and
        /// go back to the top; select comments on the candidate's category and opens his page; the
        /// explanation key only comments; the change key switches the columns; back closes.
        /// </summary>
        public bool Update_tradeSelect()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            int pages = pages_?.Length ?? 0;
            if (pages > 0)
            {
                int before = Form.page_;
                if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
                {
                    Form.page_ = Wrap(Form.page_ - 1, pages);
                }
                else if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
                {
                    Form.page_ = Wrap(Form.page_ + 1, pages);
                }
                Form.page_ = Wrap(Form.page_, pages);
                if (Form.page_ != before)
                {
                    Form.select_ = 0;
                    Form.scrollValue_ = 0;
                }
            }
            List<TradeData> list = Get_tradePage(Form.page_);
            int n = list.Count;
            ListScroll.ScrollControl(ref Form.select_, ref Form.scrollValue_, n, TRADE_ROWS);
            Form.select_ = n == 0 ? 0 : System.Math.Clamp(Form.select_, 0, n - 1);
            TradeData? t = Get_tradeSelected();
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (t != null && t.IsDispTradeDismissal())
                {
                    Comment_trade(t);
                    int pos = Form.page_ == 0 ? TRADE_ANY_POSITION : t.Get_playerData()?.suitablePosition_ ?? TRADE_ANY_POSITION;
                    Form.Push(new SubForm(TYPE_TRADE_CHECK, new TradeArgs(t, Position: pos)));
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_EXPLAIN))
            {
                if (t != null)
                {
                    Comment_trade(t);
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_CHANGE))
            {
                otherView_ = !otherView_;
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
            }
            return true;
        }

        // The secretary's comment on a candidate's category.
        private static void Comment_trade(TradeData t)
        {
            PlayerData? p = t.Get_playerData();
            if (p != null)
            {
                AppData.GetInstance().ExecEvent(EVENT_TRADE_COMMENT + p.categoryDataId_, null, null);
            }
        }

        // ---- a candidate's page (81) -----------------------------------------------------------------

        /// <summary>
        /// Left and right turn round the candidates; select pays the cost and opens the negotiation (money
        /// short: event 14), closing the page either way; a friend's offer not on show yet is refused
        /// silently; the change key switches contract and abilities; back closes.
        /// </summary>
        public bool Update_tradeCheck()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            int n = candidates_?.Count ?? 0;
            if (n > 0)
            {
                if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
                {
                    Form.page_ = Wrap(Form.page_ - 1, n);
                }
                else if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
                {
                    Form.page_ = Wrap(Form.page_ + 1, n);
                }
                Form.page_ = Wrap(Form.page_, n);
                candidate_ = Get_tradeShown();
            }
            TradeData? t = Get_tradeShown();
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (t == null || (t.Check(TradeData.FLAG_FRIEND) && !t.IsDispTradeDismissal()))
                {
                    return true;
                }
                if (t.Pay_cost())
                {
                    Form.Push(new SubForm(TYPE_TRADE_EF, new NegotiationArgs(null, t)));
                    TradeData.RemoveNew();
                    UserData.GetInstance().Count_testLogParam(UserData.TESTLOG_33_TRADE_NUM, 1);
                }
                else
                {
                    hub.ExecEvent(EVENT_TRADE_NO_MONEY, null, null);
                }
                Form.Pop();
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_CHANGE))
            {
                otherView_ = !otherView_;
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
            }
            return true;
        }

        // ---- the signing (83) ------------------------------------------------------------------------

        /// <summary>
        /// The jingle on the first frame; select before frame 50 shows the whole text, a later one signs him
        /// (the fans he brings, the member joins), runs the offer's success script and the signing's events,
        /// and returns to the club screen.
        /// </summary>
        public bool Update_tradeSuccess()
        {
            AppData hub = AppData.GetInstance();
            if (Form.frame_ == 1)
            {
                hub.PlaySe(JINGLE_TRADE_SUCCESS);
            }
            if (!Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT))
            {
                return true;
            }
            if (Form.frame_ < TRADE_SUCCESS_TEXT)
            {
                Form.frame_ = TRADE_SUCCESS_TEXT;
                return true;
            }
            TradeData? t = candidate_;
            if (t != null && t.Sign())
            {
                hub.ExecuteScript(t.execsScript_success_, true, null, null, 0);
                hub.ExecEvent(EVENT_TRADE_SUCCESS1, null, null);
                hub.ExecEvent(EVENT_TRADE_SUCCESS2, null, null);
                if (!hub.CheckAlreadyEvent(EVENT_INIT_TRADE_SUCCESS))
                {
                    hub.ExecEvent(EVENT_INIT_TRADE_SUCCESS, null, null);
                }
            }
            Form.Push(new SubForm(TYPE_CHANGE_GAMEFORM));
            return Form.Pop();
        }

        // ---- the scout level-up (84) -----------------------------------------------------------------

        /// <summary>
        /// Page 0 shows the scout: select before frame 60 jumps there, a later one turns to page 1. On page 1
        /// the panel's effect shows at frame 3; select before 32 jumps there, a later one records the level
        /// as announced and closes.
        /// </summary>
        public bool Update_tradeScoutLvUp()
        {
            UserData u = UserData.GetInstance();
            if (Form.page_ == 1 && Form.frame_ + 2 == SCOUTLVUP_ANIME[0])
            {
                AddEffectAnime(AppData.EFID_WIN_GETPANELITEM_EFF, 154, 202 - 14 * args_.Scout, AppData.EFFECT_DATA[AppData.EFID_WIN_GETPANELITEM][2], 0);
            }
            if (!Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT))
            {
                return true;
            }
            if (Form.page_ == 0)
            {
                if (Form.frame_ < SCOUTLVUP_PAGE0_END)
                {
                    Form.frame_ = SCOUTLVUP_PAGE0_END;
                }
                else
                {
                    Form.page_ = 1;
                    Form.frame_ = 0;
                }
                return true;
            }
            int end = SCOUTLVUP_ANIME[SCOUTLVUP_ANIME.Length - 1];
            if (Form.frame_ < end)
            {
                Form.frame_ = end;
                return true;
            }
            if (args_.Scout >= 0 && args_.Scout < u.scoutLvDispWin_.Length)
            {
                u.scoutLvDispWin_[args_.Scout] = args_.ScoutLevel;
            }
            return Form.Pop();
        }
    }
}
