using System;
using System.Globalization;
using System.Threading;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.rules.core;
using game.view;
using static game.rules.core.Texts;

namespace game.screens.online
{
    // The net ranking of the high-score screen: the two buttons under the best score (the own ranks, the
    // ranking), the ranking's menu (the last week, all time), a page of the list with the player's
    // neighbourhood or the top, and the own ranks. Each request runs on a worker and its reply is read on
    // the next update; a failed one shows the connection failure and leaves the state as it was.
    public partial class RankForm
    {
        public const int TOPMENU_MY_RANK = 0;
        public const int TOPMENU_RANK = 1;
        public const int RANKFOCUS_MY = 0;
        public const int RANKFOCUS_HIGH = 1;

        /// <summary>Touch value groups of the two menus.</summary>
        public const int VALUE_TOPMENU = 0x1D0000;
        public const int VALUE_RANKMENU = 0x1E0000;

        /// <summary>Rows of a ranking page.</summary>
        public const int RANK_ROWS = 6;

        public const string TITLE_RANKING = "ランキング";
        public const string TITLE_MY_RANK = "自分の順位";
        public const string RANK_ROW = "第<0>位";
        public const string NO_RANK = "まだ記録がありません";
        public static readonly string[] MYRANK_NAME = { "今日", "今週", "今月", "歴代" };

        private static readonly int ROW_BACK = Graphics.GetColorOfRGB(232, 240, 255);
        private static readonly int ROW_MINE = Graphics.GetColorOfRGB(255, 236, 214);

        /// <summary>
        /// The list's box (its corners as the box is asked for) and the rows inside it, 25 apart: drawn lower than
        /// asked, the box ends inside its window, above the window's bottom frame and decoration.
        /// </summary>
        public const int LIST_BOX_LEFT = 14, LIST_BOX_TOP = 40, LIST_BOX_RIGHT = 226, LIST_BOX_BOTTOM = 196;
        public const int LIST_ROW_STEP = 25, LIST_ROW_H = 23;
        /// <summary>The own ranks' box and its four rows, 26 apart, likewise inside its window.</summary>
        public const int MY_BOX_TOP = 62, MY_BOX_BOTTOM = 170, MY_ROW_STEP = 26, MY_ROW_H = 22;
        /// <summary>The ranking menu's box, inside its window under the title's band.</summary>
        public const int MENU_BOX_TOP = 74, MENU_BOX_BOTTOM = 158;

        // The top of the inside of a box asked for at y: the box is drawn lower than asked (HubDrawing.Draw_box),
        // so its rows start from where its frame is drawn, 2 pixels of frame and 2 of margin below it.
        private static int BoxInsideTop(int y) => y + ScreenAreas.MATCH_VIEW_Y / 2 + 4;

        public int rankFocus_, nextRankFocus_ = RANKFOCUS_HIGH;
        public string? url_;
        public byte[]? recv_;
        public volatile Thread? th_;
        public volatile bool connected_;
        /// <summary>The worker's request failed (its reason below); the reply is not read.</summary>
        private volatile bool failed_;
        private volatile bool offline_;
        private string? errorText_;

        public override int GetTouchValue(int type, int index)
        {
            switch (type & unchecked((int)0xFFFF0000))
            {
                case VALUE_RANKMENU: return rankMenuSelect_;
                case VALUE_TOPMENU: return topMenuSelect_;
                default: return base.GetTouchValue(type, index);
            }
        }

        public override void SetTouchValue(int type, int value)
        {
            switch (type & unchecked((int)0xFFFF0000))
            {
                case VALUE_RANKMENU: rankMenuSelect_ = value & 0xFFFF; break;
                case VALUE_TOPMENU: topMenuSelect_ = value & 0xFFFF; break;
                default: base.SetTouchValue(type, value); break;
            }
        }

        /// <summary>Touches go to the ranking button's handler.</summary>
        public override bool OnTouchEvent(venmar.surface.TouchEvent e) => RankingForm.OnTouchEvent(e);

        private string ScoreKind => page_.ToString(CultureInfo.InvariantCulture);

        private void Open_topMenu()
        {
            AppData hub = apdat_ ?? AppData.GetInstance();
            if (topMenuSelect_ == TOPMENU_MY_RANK)
            {
                long best = page_ == 0 ? hub.GetHighScore() : hub.GetNbWinHighScore();
                Connect(hub.CgiGetMyRankingURL(ScoreKind, "0", best.ToString(CultureInfo.InvariantCulture)));
            }
            else
            {
                rankMenuSelect_ = 0;
                ChangeState(STATE_RANK_MENU);
            }
        }

        // The ranking's page of the chosen period around the player (the own focus) or from the top.
        private void Request_rankPage(int page, int focus)
        {
            nextRankFocus_ = focus;
            AppData hub = apdat_ ?? AppData.GetInstance();
            Connect(hub.CgiRankingURL(ScoreKind, rankMenuSelect_.ToString(CultureInfo.InvariantCulture), page.ToString(CultureInfo.InvariantCulture))
                    + (focus == RANKFOCUS_MY ? "&f=my" : ""));
        }

        private bool Update_ranking()
        {
            Canvas canvas = canvas_ ?? Canvas.GetInstance();
            AppData hub = apdat_ ?? AppData.GetInstance();
            bool back = hub.IsPushSoftLabel(AppData.SOFT_MODORU);
            switch (state_)
            {
                case STATE_RANK_MENU:
                    if (canvas.CheckKeyRepeat(Canvas.KEY_UP) || canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
                    {
                        rankMenuSelect_ = (rankMenuSelect_ + 1) % RANK_MENU.Length;
                    }
                    else if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
                    {
                        Request_rankPage(0, RANKFOCUS_HIGH);
                    }
                    else if (back)
                    {
                        ChangeState(STATE_TOP);
                    }
                    break;
                case STATE_RANK:
                    if (canvas.CheckKeyPulse(Canvas.KEY_LEFT) && rankPage_ > 0)
                    {
                        Request_rankPage(rankPage_ - 1, RANKFOCUS_HIGH);
                    }
                    else if (canvas.CheckKeyPulse(Canvas.KEY_RIGHT) && rankPageNext_ > rankPage_)
                    {
                        Request_rankPage(rankPageNext_, RANKFOCUS_HIGH);
                    }
                    else if (hub.IsPushSoftLabel(AppData.SOFT_MY) || hub.IsPushSoftLabel(AppData.SOFT_HIGH_RANK))
                    {
                        Request_rankPage(0, rankFocus_ == RANKFOCUS_MY ? RANKFOCUS_HIGH : RANKFOCUS_MY);
                    }
                    else if (back)
                    {
                        ChangeState(STATE_RANK_MENU);
                    }
                    break;
                default:
                    if (back || canvas.CheckKeyPulse(Canvas.KEY_SELECT))
                    {
                        ChangeState(STATE_TOP);
                    }
                    break;
            }
            return true;
        }

        // ---- the worker ---------------------------------------------------------------------------------

        /// <summary>Starts the request for <paramref name="url"/> on a worker; the soft keys show nothing meanwhile.</summary>
        public void Connect(string? url)
        {
            url_ = url;
            connected_ = false;
            failed_ = false;
            SetSoftLabel("", "", null, null);
            Thread t = new Thread(AwaitedWorkers.Counted(Run)) { IsBackground = true, Name = "ranking" };
            th_ = t;
            t.Start();
        }

        public void Run()
        {
            try
            {
                recv_ = Http.Connect(url_ ?? "", null, true, AppData.MAX_RANKING_REPLY);
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                failed_ = true;
                offline_ = AppData.IsOfflineError();
                errorText_ = Http.GetErrorText();
                Log.Info("ranking", e);
            }
            finally
            {
                connected_ = true;
                th_ = null;
            }
        }

        /// <summary>Takes the worker's reply on the UI thread: the connection failure, or the reply read in the current state.</summary>
        public void Connected()
        {
            SetLabels();
            if (failed_)
            {
                string text = offline_ || string.IsNullOrEmpty(errorText_) ? LT(offline_ ? ConnectFailureTexts.NO_SERVER : ConnectFailureTexts.CONNECT_FAILED)
                    : errorText_!;
                Push(SubForm.MakeDialog(text));
                return;
            }
            int before = state_;
            Connected_reply(recv_);
            if (state_ == STATE_RANK && (before == STATE_RANK_MENU || before == STATE_RANK))
            {
                rankFocus_ = nextRankFocus_;
            }
            SetLabels();
        }

        // ---- drawing ------------------------------------------------------------------------------------

        /// <summary>The rows the high-score window gains under its box for the net ranking's buttons.</summary>
        public const int TOPMENU_ROOM = 30;
        /// <summary>The buttons' top, their width and their left edges, side by side inside the window.</summary>
        public const int TOPMENU_Y = 202, TOPMENU_W = 80;
        private static readonly int[] TOPMENU_X = { 37, 123 };

        /// <summary>The net ranking's two buttons in the high-score window, under its box, the chosen one with the cursor.</summary>
        private void Draw_topMenu(Graphics g)
        {
            for (int index = 0; index < TOP_MENU.Length; index++)
            {
                bool chosen = topMenuSelect_ == index && Is_topForm();
                BottomMessages.Draw_choiceButton(this, g, LT(TOP_MENU[index]), TOPMENU_X[index], TOPMENU_Y, TOPMENU_W, chosen,
                    GetTouchCommand_select(VALUE_TOPMENU | index, 0, 0, 0, 0, -1));
            }
            Draw_loading(g);
        }

        private void Draw_ranking(Graphics g, AppData hub)
        {
            switch (state_)
            {
                case STATE_RANK_MENU:
                    hub.Draw_window(g, 180, 120, 0, LT(TITLE_RANKING), 0, true, 0);
                    hub.Draw_box(g, 38, MENU_BOX_TOP, 202, MENU_BOX_BOTTOM);
                    for (int i = 0; i < RANK_MENU.Length; i++)
                    {
                        int y = 102 + 30 * i;
                        bool sel = rankMenuSelect_ == i;
                        BottomMessages.Draw_btmMsg(g, LT(RANK_MENU[i]), 120, y, sel, sel ? BottomMessages.BTMMSG_CURSOR_LEFT : BottomMessages.BTMMSG_CURSOR_NONE,
                            Windows.SC_WINDOW_BLACK);
                        if (Is_topForm())
                        {
                            GameView.AddTouch(g, GameView.ID_DLGSEL, 50, y - 3, 140, 22, VALUE_RANKMENU | i, null);
                        }
                    }
                    break;
                case STATE_RANK:
                    Draw_rankList(g, hub);
                    break;
                default:
                    hub.Draw_window(g, 180, 150, 0, LT(TITLE_MY_RANK), 0, true, 0);
                    hub.Draw_box(g, 38, MY_BOX_TOP, 202, MY_BOX_BOTTOM);
                    for (int i = 0; i < MYRANK_NAME.Length; i++)
                    {
                        int y = BoxInsideTop(MY_BOX_TOP) + MY_ROW_STEP * i;
                        Pictures.Fill(g, 42, y, 156, MY_ROW_H, ROW_BACK);
                        StyledText.DrawString_colorAndFontSize(g, LT(MYRANK_NAME[i]), 48, y + 5, AppData.COLOR_BLACK, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                        string rank = i < myRank_.Length && myRank_[i] != null ? myRank_[i] : "-";
                        StyledText.DrawString_colorAndFontSize(g, rank, 192, y + 5, Windows.SC_WINDOW_RED, 12, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                    }
                    break;
            }
            Draw_loading(g);
        }

        private void Draw_rankList(Graphics g, AppData hub)
        {
            hub.Draw_window(g, 220, 196, 0, LT(RANK_MENU[Math.Clamp(rankMenuSelect_, 0, RANK_MENU.Length - 1)]), 0, true, 0);
            hub.Draw_box(g, LIST_BOX_LEFT, LIST_BOX_TOP, LIST_BOX_RIGHT, LIST_BOX_BOTTOM);
            string[][] rows = rankData_ ?? Array.Empty<string[]>();
            if (rows.Length == 0)
            {
                StyledText.DrawString_colorAndFontSize(g, LT(NO_RANK), 120, 118, AppData.COLOR_BLACK, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
            for (int i = 0; i < rows.Length && i < RANK_ROWS; i++)
            {
                string[] r = rows[i];
                int y = BoxInsideTop(LIST_BOX_TOP) + LIST_ROW_STEP * i;
                bool mine = rankFocus_ == RANKFOCUS_MY && r.Length > 3 && r[3] == "1";
                Pictures.Fill(g, 18, y, 204, LIST_ROW_H, mine ? ROW_MINE : ROW_BACK);
                StyledText.DrawString_colorAndFontSize(g, LT(RANK_ROW, r.Length > 0 ? r[0] : ""), 24, y + 6, Windows.SC_WINDOW_RED, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, r.Length > 2 ? r[2] : "", 12, 90, 7));
                StyledText.DrawString_colorAndFontSize(g, r.Length > 2 ? r[2] : "", 70, y + 6 + (12 - size) / 2, AppData.COLOR_BLACK, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                StyledText.DrawString_colorAndFontSize(g, (r.Length > 1 ? r[1] : "") + LT(SCORE_UNIT), 216, y + 6, AppData.COLOR_BLACK, 12, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
            }
            if (Is_topForm())
            {
                if (rankPage_ > 0)
                {
                    GameView.AddTouch(g, GameView.ID_DLGPAGE, 2, 110, 12, 24, Canvas.KEYID_LEFT, null);
                }
                if (rankPageNext_ > rankPage_)
                {
                    GameView.AddTouch(g, GameView.ID_DLGPAGE, 226, 110, 12, 24, Canvas.KEYID_RIGHT, null);
                }
            }
        }

        private void Draw_loading(Graphics g)
        {
            if (th_ != null)
            {
                formManager_?.DrawLoading(g, 128, unchecked((int)0xFF000000), "Loading");
            }
        }
    }
}
