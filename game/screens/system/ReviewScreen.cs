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
using game.screens;
using game.view;
using game.screens.club;
using game.screens.competition;
using static game.rules.core.Texts;

namespace game.screens.system
{
    // The store review request (type 163), which an event script opens once: the club's members jump in a
    // row under the request with "はい" and "いいえ". "はい" keeps the answer in the system save (so the
    // request is not asked again), saves the game and, once the save notice has closed, opens the review
    // page when one is configured (a desktop has no store page of its own). "いいえ" changes nothing.
    public sealed class ReviewScreen : SubScreen
    {
        public const string REVIEW_LINE = "ぜひ、ﾚﾋﾞｭｰをお願いします!";
        public const string REVIEW_YES = "はい";
        public const string REVIEW_NO = "いいえ";
        public const int REVIEW_SELECT_YES = 0;
        public const int REVIEW_SELECT_NO = 1;

        public ReviewScreen(SubForm form) : base(form)
        {
        }


        public override bool Init() => true;

        public override bool Update()
        {
            if (Form.page_ == 1)
            {
                // the save notice has closed: the review page (when there is one), and the request is done
                string? page = AppData.Get_reviewPage();
                if (page != null)
                {
                    SitePage.open_(page);
                }
                Form.Pop();
                return true;
            }
            Canvas canvas = Canvas.GetInstance();
            if (canvas.CheckKeyPulse(Canvas.KEY_LEFT))
            {
                Form.select_ = Mod(Form.select_ + 1, 2);
            }
            else if (canvas.CheckKeyPulse(Canvas.KEY_RIGHT))
            {
                Form.select_ = Mod(Form.select_ + 3, 2);
            }
            if (!canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                return true;
            }
            if (Form.select_ == REVIEW_SELECT_NO)
            {
                Form.Pop();
                return true;
            }
            Form.page_ = 1;
            AppData hub = AppData.GetInstance();
            hub.Set_reviewed();
            try
            {
                Form.Push(new SubForm(SubForm.TYPE_SAVE));
            }
            catch (Exception e)
            {
                // the save notice could not open: the answer stays kept and the page opens on the next update
                Log.Println("review: the save notice did not open: " + e.Message);
            }
            return true;
        }

        public override void Draw(Graphics g)
        {
            int f = Form.frame_;
            EventNoticeScreen.Draw_victoryScene(g, f, 56);

            CompetitionKit.Draw_fitText(g, LT(REVIEW_LINE), 120, 150 - 6, AppData.COLOR_BLACK, 12, 7, 200, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            string[] buttons = { REVIEW_YES, REVIEW_NO };
            int[] bx = { 36, 131 };
            for (int i = 0; i < 2; i++)
            {
                BottomMessages.Draw_btmMsg_touch(g, LT(buttons[i]), bx[i] + 36, 173, Form.select_ == i, Form.select_ == i ? BottomMessages.BTMMSG_CURSOR_LEFT : BottomMessages.BTMMSG_CURSOR_NONE,
                    Windows.SC_WINDOW_BLACK, i, null, 73);
            }
        }
    }
}
