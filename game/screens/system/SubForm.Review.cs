using System;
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

namespace game.screens
{
    // The store review request (type 163), which an event script opens once: the club's members jump in a
    // row under the request with "はい" and "いいえ". "はい" keeps the answer in the system save (so the
    // request is not asked again), saves the game and, once the save notice has closed, opens the review
    // page when one is configured (a desktop has no store page of its own). "いいえ" changes nothing.
    // The connection error notice (type 168) is here too: it keeps its entry in the system save's log.
    public partial class SubForm
    {
        public const string REVIEW_LINE = "ぜひ、ﾚﾋﾞｭｰをお願いします!";
        public const string REVIEW_YES = "はい";
        public const string REVIEW_NO = "いいえ";
        public const int REVIEW_SELECT_YES = 0;
        public const int REVIEW_SELECT_NO = 1;

        public const string CONNECT_ERR_TEXT = "通信を許可し電波を確認して再起動してください。<br>通信OFFの場合は一部の機能がご利用頂けない場合がございます。";
        public const string CONNECT_ERR_TITLE = "通信エラー";

        private static void AddTypes_Review()
        {
            LegacyHandlers(TYPE_REVIEW, s => s.Init_review(), s => s.Update_review(), (s, g) => s.Draw_review(g));
            LegacyHandlers(TYPE_HTTP_CONNECT_ERR, s => s.Init_httpConnectErr(), s => s.Update_httpConnectErr(), (s, g) => s.Draw_httpConnectErr(g));
        }

        public bool Init_review() => true;

        public bool Update_review()
        {
            if (page_ == 1)
            {
                // the save notice has closed: the review page (when there is one), and the request is done
                string? page = AppData.Get_reviewPage();
                if (page != null)
                {
                    openBrowser_(page);
                }
                Pop();
                return true;
            }
            Canvas canvas = Canvas.GetInstance();
            if (canvas.CheckKeyPulse(Canvas.KEY_LEFT))
            {
                select_ = Mod(select_ + 1, 2);
            }
            else if (canvas.CheckKeyPulse(Canvas.KEY_RIGHT))
            {
                select_ = Mod(select_ + 3, 2);
            }
            if (!canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                return true;
            }
            if (select_ == REVIEW_SELECT_NO)
            {
                Pop();
                return true;
            }
            page_ = 1;
            AppData hub = AppData.GetInstance();
            hub.Set_reviewed();
            try
            {
                Push(new SubForm(TYPE_SAVE));
            }
            catch (Exception e)
            {
                // the save notice could not open: the answer stays kept and the page opens on the next update
                Log.Println("review: the save notice did not open: " + e.Message);
            }
            return true;
        }

        public void Draw_review(Graphics g)
        {
            int f = frame_;
            Draw_victoryScene(g, f, 56);

            Draw_fitText(g, LT(REVIEW_LINE), 120, 150 - 6, AppData.COLOR_BLACK, 12, 7, 200, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            string[] buttons = { REVIEW_YES, REVIEW_NO };
            int[] bx = { 36, 131 };
            for (int i = 0; i < 2; i++)
            {
                BottomMessages.Draw_btmMsg_touch(g, LT(buttons[i]), bx[i] + 36, 173, select_ == i, select_ == i ? BottomMessages.BTMMSG_CURSOR_LEFT : BottomMessages.BTMMSG_CURSOR_NONE,
                    Windows.SC_WINDOW_BLACK, i, null, 73);
            }
        }

        // ---- the connection error notice (168) ---------------------------------------------------------

        /// <summary>Keeps the error's entry in the system save's log; the text shows it only with the developer switch.</summary>
        public bool Init_httpConnectErr()
        {
            text_ = CONNECT_ERR_TEXT + AppData.GetInstance().GetErrorLog(type_);
            return true;
        }

        public bool Update_httpConnectErr()
        {
            if (Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT) || AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Pop();
            }
            return true;
        }

        public void Draw_httpConnectErr(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            hub.Draw_window(g, 206, 120, 0, LT(CONNECT_ERR_TITLE), 0, false, 0);
            hub.Draw_box(g, 22, 78, 218, 176);
            string shown = LT(CONNECT_ERR_TEXT) + (text_ != null && text_.Length > CONNECT_ERR_TEXT.Length ? text_.Substring(CONNECT_ERR_TEXT.Length) : "");
            TextLayout.Draw(g, shown, 28, 82, 184, 90, Windows.SC_WINDOW_BLACK, 2, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP, false);
            GameView.AddTouch(GameView.ID_DLGCMD, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
            BottomMessages.Draw_btmCursor(this, g, 208, 170);
        }
    }
}
