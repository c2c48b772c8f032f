using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.rules.core;
using game.screens;
using game.view;
using static game.rules.core.Texts;

namespace game.screens.core
{
    // The play-time bonus window (113): the count of bonuses kept in the system save drops into a green
    // panel under its heading, the two small figures hop, and the player is offered "受け取る" or "また次回".
    // The window runs its pages by itself (0 the dimming, 1 the drop-in, 2 and 3 the count settling, 4 the
    // choice); a select before the choice skips to it. The window gives nothing itself: its answer (0 take
    // it, 1 next time) is the opener's to act on.
    public sealed class StartupBonusScreen : SubScreen
    {
        public const string STARTUPBONUS_TITLE = "ﾌﾟﾚｲ時間ﾎﾞｰﾅｽ";
        public const string STARTUPBONUS_MAX = "（最大です）";
        /// <summary>The unit after the bonus count.</summary>
        public const string STARTUPBONUS_UNIT = "枚";
        /// <summary>The width of a digit of the count's number pictures.</summary>
        public const int STARTUPBONUS_DIGIT_W = 8;
        public const string STARTUPBONUS_TAKE = "受け取る";
        public const string STARTUPBONUS_LATER = "また次回";

        /// <summary>The frame marks of the drop-in on page 1: it starts, lands, stops bouncing, and the page ends.</summary>
        public static readonly int[] STATUSBONUS_ANIME_P1 = { 5, 15, 23, 55 };

        /// <summary>The frames pages 0, 2 and 3 last (the dimming, and the count settling before the choice).</summary>
        public const int STARTUPBONUS_P0_TIME = 25, STARTUPBONUS_P2_TIME = 10, STARTUPBONUS_P3_TIME = 16;
        public const int STARTUPBONUS_PAGE_CHOICE = 4;

        /// <summary>The most bonuses kept; the window says so from this count on.</summary>
        public const int STARTUPBONUS_COUNT_MAX = 10;

        public const int RESCOM_IMG_TITLEPLATE = 37;
        public const int RESCOMMON2_SEB_MEDAL = 3, RESCOMMON2_IMG_MEDAL = 7;

        private static readonly int BAND_OUTER = Graphics.GetColorOfRGB(63, 168, 217);
        private static readonly int BAND_INNER = Graphics.GetColorOfRGB(38, 139, 154);
        private static readonly int TITLE_TEXT = Graphics.GetColorOfRGB(225, 226, 225);
        private static readonly int TITLE_PLATE = Graphics.GetColorOfRGB(24, 92, 112);
        private static readonly int PANEL_EDGE = Graphics.GetColorOfRGB(15, 158, 64);
        private static readonly int PANEL_FILL = Graphics.GetColorOfRGB(62, 217, 116);
        private static readonly int MAX_TEXT = Graphics.GetColorOfRGB(168, 168, 168);
        /// <summary>The count's unit: the dark blue of the count's digits.</summary>
        private static readonly int COUNT_UNIT_TEXT = Graphics.GetColorOfRGB(44, 54, 105);

        public StartupBonusScreen(SubForm form) : base(form)
        {
        }

        public override bool Init()
        {
            Form.value1_ = AppData.GetInstance().GetSysSaveInt(AppData.SYSSAVEI_PLAY_BONUS_TICKET, 0);
            Form.page_ = 0;
            Form.select_ = 0;
            return true;
        }

        /// <summary>
        /// The pages follow one another at their marks; a select before the choice skips to it. On the choice
        /// left and right move between the two buttons and select answers the one chosen and closes.
        /// </summary>
        public override bool Update()
        {
            Canvas canvas = Canvas.GetInstance();
            if (Form.page_ < STARTUPBONUS_PAGE_CHOICE)
            {
                int end = Form.page_ switch
                {
                    0 => STARTUPBONUS_P0_TIME,
                    1 => STATUSBONUS_ANIME_P1[3],
                    2 => STARTUPBONUS_P2_TIME,
                    _ => STARTUPBONUS_P3_TIME,
                };
                if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
                {
                    Form.page_ = STARTUPBONUS_PAGE_CHOICE;
                    Form.frame_ = 0;
                }
                else if (Form.frame_ >= end)
                {
                    Form.page_++;
                    Form.frame_ = 0;
                }
                return true;
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT) || canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
            {
                Form.select_ = 1 - Mod(Form.select_, 2);
            }
            else if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                Form.result_ = Mod(Form.select_, 2);
                Form.Pop();
            }
            return true;
        }

        /// <summary>The drop of the count on page 1 at frame f: from 20 above to its place, then a small bounce.</summary>
        public static int DropOffset(int page, int f)
        {
            if (page != 1)
            {
                return 0;
            }
            int[] a = STATUSBONUS_ANIME_P1;
            if (f < a[1])
            {
                return GameUtil.RateConvert(f, a[0], a[1], -20, 0, true);
            }
            return f < a[2] ? -(int)GameUtil.GetParabolaValue(6, a[2] - a[1], f - a[1]) : 0;
        }

        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            int page = Form.page_;
            int f = Form.frame_;
            GameView view = Form.ViewOf();
            g.PushOrigin(0, 0, false);
            try
            {
                g.SetColor(Graphics.GetColorOfRGB(0, 0, 0, page == 0 ? GameUtil.RateConvert(f, 0, 25, 0, 64, true) : 64));
                g.FillRect(0, 0, view.GetGameWidth(), view.GetGameHeight());
            }
            finally
            {
                g.SetColor(AppData.COLOR_BLACK);
                g.PopOrigin();
            }
            if (page == 0)
            {
                return;
            }
            Pictures.Fill(g, 0, 97, 240, 48, BAND_OUTER);
            Pictures.Fill(g, 0, 103, 240, 36, BAND_INNER);
            if (Pictures.ImgOf(hub.resCom_, RESCOM_IMG_TITLEPLATE) == null)
            {
                g.FillRoundRect(60, 81, 120, 18, 6, TITLE_PLATE);
            }
            Pictures.DrawImgPiece(g, 60, 81, hub.resCom_, RESCOM_IMG_TITLEPLATE, 0, 18, 120, 18);
            string title = LT(STARTUPBONUS_TITLE);
            int ts = System.Math.Max(7, StyledText.Get_strFitLen_fontSize(g, title, 12, 112, 7));
            StyledText.DrawString_colorAndFontSize(g, title, 120, 84 + (12 - ts) / 2, TITLE_TEXT, ts, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            Pictures.Fill(g, 18, 103, 203, 53, PANEL_EDGE);
            Pictures.Fill(g, 19, 104, 201, 51, PANEL_FILL);
            for (int j = 0; j < 50; j++)
            {
                g.SetColor(GameUtil.RateConvert(j, 0, 49, 231, 134, true), 255, GameUtil.RateConvert(j, 0, 49, 247, 204, true));
                g.DrawLine(20, 105 + j, 219, 105 + j, 1);
            }
            g.ClipRect(20, 105, 200, 50, true);
            try
            {
                Draw_count(g, page, f);
                if (page == STARTUPBONUS_PAGE_CHOICE)
                {
                    int y = En() ? 136 : 138;
                    BottomMessages.Draw_btmMsg_touch(g, LT(STARTUPBONUS_TAKE), 88, y, Form.select_ == 0, true, 0);
                    BottomMessages.Draw_btmMsg_touch(g, LT(STARTUPBONUS_LATER), 158, y, Form.select_ == 1, true, 1);
                }
            }
            finally
            {
                g.PopClip();
            }
            Draw_figures(g, page, f);
        }

        // The bonus count with the medal before it and its unit after it, written (it hops on page 3), and the
        // notice once the count is at its most. In Japanese the three sit where the count's picture set puts
        // them; a longer unit moves the group left to stay centred.
        private void Draw_count(Graphics g, int page, int f)
        {
            AppData hub = AppData.GetInstance();
            int c = DropOffset(page, f);
            bool ja = !En();
            int d = page == 3 && f >= 5 ? -(int)GameUtil.GetParabolaValue(6, 8, f - 5) : 0;
            string unit = LT(STARTUPBONUS_UNIT);
            int unitW = StyledText.Get_strLen(g, unit, 12);
            int shift = ja ? 0 : (unitW + 3) / 2;
            int numX = (ja ? 113 : 126) - shift;
            Pictures.DrawSebImg(g, (ja ? 90 : 103) - shift, c + 114, hub.resCommon2_, RESCOMMON2_SEB_MEDAL, RESCOMMON2_IMG_MEDAL, 0);
            hub.DrawNumImage(g, 3, Form.value1_, numX, c + 113, 0, Graphics.ANCHOR_CENTER);
            int unitX = ja ? 124 : numX + STARTUPBONUS_DIGIT_W * AppData.GetFig(Form.value1_) / 2 + 3;
            StyledText.DrawString_colorAndFontSize(g, unit, unitX, c + d + 114, COUNT_UNIT_TEXT, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            if (Form.value1_ >= STARTUPBONUS_COUNT_MAX && page >= STARTUPBONUS_PAGE_CHOICE)
            {
                StyledText.DrawString_colorAndFontSize(g, LT(STARTUPBONUS_MAX), ja ? 148 : 147, 115, MAX_TEXT, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            }
        }

        // The president on the left and the secretary on the right, standing on their shadows; on the choice
        // they hop for 16 frames of every 30.
        private static void Draw_figures(Graphics g, int page, int f)
        {
            int lift = 0;
            if (page == STARTUPBONUS_PAGE_CHOICE)
            {
                int n = Mod(f, 30) - 7;
                if (n >= 0 && n < 16)
                {
                    lift = -(int)GameUtil.GetParabolaValue(5, 16, n);
                }
            }
            int sebF = lift != 0 ? 2 : 0;
            Figures.Draw_figureShadow(g, 32, 153);
            WindowCharacters.Draw_charaMini(g, 32, 154 + lift, true, sebF, false);
            Figures.Draw_figureShadow(g, 208, 153);
            WindowCharacters.Draw_charaMini(g, 208, 154 + lift, false, sebF, false);
        }
    }
}
