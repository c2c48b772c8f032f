using venmar.util;
using game.kit;
using game.rules.club;
using game.rules.core;
using game.rules.data;

namespace game.screens
{
    // The trade: the offers' index (79), a page of candidates (80), a candidate's page with the negotiate
    // button (81), the negotiation drawn as a sponsor's (82), the signing (83) and the scout level-up (84).
    // Money, fans and members change only through TradeData (Pay_cost, Sign).
    public partial class SubForm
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

        /// <summary>The lists of the trade's screens 79 to 81 (made by the set-up).</summary>
        public TradeOffers? tradeOffers_;

        private static void AddTypes_Trade()
        {
            LegacyHandlers(TYPE_TRADE_TOP, s => s.Init_tradeTop(), s => s.Update_tradeTop(), (s, g) => s.Draw_tradeTop(g));
            LegacyHandlers(TYPE_TRADE, s => s.Init_tradeTop(), s => s.Update_tradeSelect(), (s, g) => s.Draw_tradeSelect(g));
            LegacyHandlers(TYPE_TRADE_CHECK, s => s.Init_tradeTop(), s => s.Update_tradeCheck(), (s, g) => s.Draw_tradeCheck(g));
            LegacyHandlers(TYPE_TRADE_EF, s => s.Init_tradeEff(), s => s.Update_tradeEff(), (s, g) => s.Draw_tradeEff(g));
            LegacyHandlers(TYPE_TRADE_SUCCESS, s => true, s => s.Update_tradeSuccess(), (s, g) => s.Draw_tradeSuccess(g));
            LegacyHandlers(TYPE_TRADE_SCOUTLVUP, s => true, s => s.Update_tradeScoutLvUp(), null);
            LegacyHandlers(TYPE_ITEMDROP, s => true, s => s.Update_itemDrop(), (s, g) => s.Draw_itemDrop(g));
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
            ary1_ = offers.Shown;
            arysAll_ = offers.All;
            arys_ = offers.Pages;
            if (offers.Shown.Size() == 0)
            {
                AppData.GetInstance().ExecEvent(EVENT_TRADE_LIST0, null, null);
                return Pop();
            }
            if (type_ == TYPE_TRADE)
            {
                page_ = offers.PageOfRow(value2_);
                select_ = 0;
                scrollValue_ = 0;
            }
            else if (type_ == TYPE_TRADE_CHECK)
            {
                ary1_ = TradeData.Get_checkList(offers, value2_);
                page_ = tradeData_ != null ? System.Math.Max(0, ary1_.IndexOf(tradeData_)) : 0;
            }
            page2_ = TRADE_PAGE2_SELECT;
            WindowCharacters.Set_cheerIds(this, true);
            return true;
        }

        /// <summary>The candidates of page <paramref name="page"/> (empty when there is no such page).</summary>
        public Vector Get_tradePage(int page)
        {
            Vector[]? pages = arys_;
            return pages == null || pages.Length == 0 ? new Vector() : pages[Wrap(page, pages.Length)];
        }

        /// <summary>The candidate under the cursor of the page of candidates; null on an empty page.</summary>
        public TradeData? Get_tradeSelected()
        {
            Vector list = Get_tradePage(page_);
            int n = list.Size();
            return n == 0 ? null : list.Get(System.Math.Clamp(select_, 0, n - 1)) as TradeData;
        }

        /// <summary>The candidate a candidate's page shows; null when none is left.</summary>
        public TradeData? Get_tradeShown()
        {
            int n = ary1_?.Size() ?? 0;
            return n == 0 ? null : ary1_!.Get(Wrap(page_, n)) as TradeData;
        }

        // ---- the index (79) ------------------------------------------------------------------------

        /// <summary>Up and down wrap over the six rows; select opens a row with candidates; back clears the new marks and closes.</summary>
        public bool Update_tradeTop()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
            {
                select_ = Wrap(select_ - 1, TRADETOP_ROWS);
            }
            else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                select_ = Wrap(select_ + 1, TRADETOP_ROWS);
            }
            select_ = Wrap(select_, TRADETOP_ROWS);
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                Vector[]? all = arysAll_;
                if (all != null && select_ < all.Length && all[select_].Size() > 0)
                {
                    Push(new SubForm(TYPE_TRADE) { value2_ = select_ });
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                TradeData.RemoveNew();
                UserData.GetInstance().Off_menuOpenFlag(UserData.MENUOPENID_04_TRADE, true);
                Pop();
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
            int pages = arys_?.Length ?? 0;
            if (pages > 0)
            {
                int before = page_;
                if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
                {
                    page_ = Wrap(page_ - 1, pages);
                }
                else if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
                {
                    page_ = Wrap(page_ + 1, pages);
                }
                page_ = Wrap(page_, pages);
                if (page_ != before)
                {
                    select_ = 0;
                    scrollValue_ = 0;
                }
            }
            Vector list = Get_tradePage(page_);
            int n = list.Size();
            ListScroll.ScrollControl(this, n, TRADE_ROWS);
            select_ = n == 0 ? 0 : System.Math.Clamp(select_, 0, n - 1);
            TradeData? t = Get_tradeSelected();
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (t != null && t.IsDispTradeDismissal())
                {
                    Comment_trade(t);
                    int pos = page_ == 0 ? TRADE_ANY_POSITION : t.Get_playerData()?.suitablePosition_ ?? TRADE_ANY_POSITION;
                    Push(new SubForm(TYPE_TRADE_CHECK) { tradeData_ = t, value2_ = pos });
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
                value1_ = value1_ == 0 ? 1 : 0;
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Pop();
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
            int n = ary1_?.Size() ?? 0;
            if (n > 0)
            {
                if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
                {
                    page_ = Wrap(page_ - 1, n);
                }
                else if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
                {
                    page_ = Wrap(page_ + 1, n);
                }
                page_ = Wrap(page_, n);
                tradeData_ = Get_tradeShown();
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
                    Push(new SubForm(TYPE_TRADE_EF) { tradeData_ = t });
                    result_ = 1;
                    TradeData.RemoveNew();
                    UserData.GetInstance().Count_testLogParam(UserData.TESTLOG_33_TRADE_NUM, 1);
                }
                else
                {
                    hub.ExecEvent(EVENT_TRADE_NO_MONEY, null, null);
                }
                Pop();
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_CHANGE))
            {
                value1_ = value1_ == 0 ? 1 : 0;
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Pop();
            }
            return true;
        }

        // ---- the negotiation (82) --------------------------------------------------------------------

        /// <summary>Plans the three stages from the candidate's feeling and difficulty, starts the music, plans the sparkles.</summary>
        public bool Init_tradeEff()
        {
            TradeData? t = tradeData_;
            if (t == null)
            {
                return Pop();
            }
            SpClub.SetNegotiateResult(t.feelPt_, t.Get_difficultEva(), TYPE_TRADE_EF);
            AppData.GetInstance().PlayBgm(BGM_SPONSOR_NEGOTIATE);
            CreateSponsorGetEffect();
            valueAry = new int[SPEF_END];
            return true;
        }

        /// <summary>
        /// One frame: the counter runs one step, three while select is held; a great stage sounds at 58, 191
        /// and 324. Select while the meter is full skips to the next wait mark; select from 418 keeps the
        /// feeling reached, and at 100 announces the signing (event 131 and the signing screen), below runs
        /// event 115; then the negotiation closes and the club's music returns.
        /// </summary>
        public bool Update_tradeEff()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            int[] T = SPALLANIME_TIME;
            bool held = canvas.CheckKeyState(Canvas.KEY_SELECT) || UserData.PAD_KEY_SELECT_ON;
            int c = valueAry[SPEF_CNT] + 1 + (held ? 2 : 0);
            valueAry[SPEF_CNT] = c;
            for (int i = 0; i < UserData.NEGOTIATE_TURN_NUM && i < UserData.WAIT_TIME.Length; i++)
            {
                if (UserData.NEGOTIATE_RESULT_TH[i] == UserData.NEGOTIATE_RET_SUCCESS && c + 4 == T[0] + UserData.WAIT_TIME[i] * SpStagesLen / 100)
                {
                    hub.PlaySe(SE_TRADE_STAGE);
                }
            }
            if (!canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                return true;
            }
            if (c < T[4])
            {
                if (Get_sponsorEf3Feel(c) > UserData.FEELPT_MAX - 1)
                {
                    valueAry[SPEF_CNT] = Get_sponsorEf3Skip(c);
                }
                return true;
            }
            TradeData? t = tradeData_;
            if (t != null)
            {
                t.feelPt_ = UserData.NEGOTIATE_RESULT_DISPVALUE[UserData.NEGOTIATE_TURN_NUM];
                if (t.feelPt_ >= UserData.FEELPT_MAX)
                {
                    hub.ExecEvent(EVENT_TRADE_DONE, null, null);
                    Push(new SubForm(TYPE_TRADE_SUCCESS) { tradeData_ = t });
                }
                else
                {
                    hub.ExecEvent(EVENT_TRADE_FAIL, null, null);
                }
            }
            Pop();
            hub.PlayBgm(BGM_SPONSOR_AFTER);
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
            if (frame_ == 1)
            {
                hub.PlaySe(JINGLE_TRADE_SUCCESS);
            }
            if (!Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT))
            {
                return true;
            }
            if (frame_ < TRADE_SUCCESS_TEXT)
            {
                frame_ = TRADE_SUCCESS_TEXT;
                return true;
            }
            TradeData? t = tradeData_;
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
            Push(new SubForm(TYPE_CHANGE_GAMEFORM));
            return Pop();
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
            if (page_ == 1 && frame_ + 2 == SCOUTLVUP_ANIME[0])
            {
                AddEffectAnime(AppData.EFID_WIN_GETPANELITEM_EFF, 154, 202 - 14 * value1_, AppData.EFFECT_DATA[AppData.EFID_WIN_GETPANELITEM][2], 0);
            }
            if (!Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT))
            {
                return true;
            }
            if (page_ == 0)
            {
                if (frame_ < SCOUTLVUP_PAGE0_END)
                {
                    frame_ = SCOUTLVUP_PAGE0_END;
                }
                else
                {
                    page_ = 1;
                    frame_ = 0;
                }
                return true;
            }
            int end = SCOUTLVUP_ANIME[SCOUTLVUP_ANIME.Length - 1];
            if (frame_ < end)
            {
                frame_ = end;
                return true;
            }
            if (value1_ >= 0 && value1_ < u.scoutLvDispWin_.Length)
            {
                u.scoutLvDispWin_[value1_] = value2_;
            }
            return Pop();
        }
    }
}
