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
    // The play-time bonus window (113): the count of bonuses kept in the system save drops into the light box
    // of the game's window titled with the bonus, the two small figures beside it hop, and the player is offered
    // "受け取る" or "また次回" on the dialogs' buttons under the box.
    // The window runs its pages by itself (0 the dimming, 1 the drop-in, 2 and 3 the count settling, 4 the
    // choice); a select before the choice skips to it. The window gives nothing itself: its answer (0 take
    // it, 1 next time) goes to its argument's callback as it closes, the opener's to act on.
    public sealed record StartupBonusArgs(System.Action<int>? Chosen) : ScreenArgs
    {
        /// <summary>A window whose answer nobody waits for.</summary>
        public static readonly StartupBonusArgs None = new StartupBonusArgs((System.Action<int>?)null);
    }

    public sealed class StartupBonusScreen : SubScreen
    {
        private readonly StartupBonusArgs args_;

        public StartupBonusScreen(SubForm form, StartupBonusArgs args) : base(form)
        {
            args_ = args;
        }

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

        public const int RESCOMMON2_SEB_MEDAL = 3, RESCOMMON2_IMG_MEDAL = 7;

        private static readonly int MAX_TEXT = Graphics.GetColorOfRGB(168, 168, 168);
        /// <summary>The count's unit: the dark blue of the count's digits.</summary>
        private static readonly int COUNT_UNIT_TEXT = Graphics.GetColorOfRGB(44, 54, 105);

        public override bool Init()
        {
            tickets_ = AppData.GetInstance().GetSysSaveInt(AppData.SYSSAVEI_PLAY_BONUS_TICKET, 0);
            Form.page_ = 0;
            Form.select_ = 0;
            return true;
        }

        // The tickets saved up, read at the set-up.
        private int tickets_;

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
                args_.Chosen?.Invoke(Mod(Form.select_, 2));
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

        /// <summary>The bonus's window: as large as the friends' bonus offer, its light box holding the count.</summary>
        public const int STARTUPBONUS_WINDOW_W = 216, STARTUPBONUS_WINDOW_H = 130;

        /// <summary>The top of the window's inside under its title.</summary>
        public const int STARTUPBONUS_TOP = 119 - STARTUPBONUS_WINDOW_H / 2 + 22;

        /// <summary>The light box's inside, to which the dropping count is clipped; the figures stand at its sides.</summary>
        public const int STARTUPBONUS_BOX_X = 22, STARTUPBONUS_BOX_Y = STARTUPBONUS_TOP + 6, STARTUPBONUS_BOX_W = 196, STARTUPBONUS_BOX_H = 52;

        /// <summary>The count's line in the box, and the buttons' top under the box.</summary>
        public const int STARTUPBONUS_COUNT_Y = STARTUPBONUS_BOX_Y + 10, STARTUPBONUS_BUTTON_Y = STARTUPBONUS_TOP + 72;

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
            string title = LT(STARTUPBONUS_TITLE);
            hub.Draw_window(g, STARTUPBONUS_WINDOW_W, STARTUPBONUS_WINDOW_H, 0, title, 0, true, 0);
            hub.DrawBox(g, STARTUPBONUS_BOX_X - 2, STARTUPBONUS_BOX_Y - 2, STARTUPBONUS_BOX_X + STARTUPBONUS_BOX_W + 2, STARTUPBONUS_BOX_Y + STARTUPBONUS_BOX_H + 2, false);
            g.ClipRect(STARTUPBONUS_BOX_X, STARTUPBONUS_BOX_Y, STARTUPBONUS_BOX_W, STARTUPBONUS_BOX_H, true);
            try
            {
                Draw_count(g, page, f);
                Draw_figures(g, page, f);
            }
            finally
            {
                g.PopClip();
            }
            if (page == STARTUPBONUS_PAGE_CHOICE)
            {
                Draw_buttons(g);
            }
        }

        // The two answers as the game's dialogs draw their buttons, side by side under the box: a touch on one
        // chooses it and presses select, so touch and keys answer alike.
        private void Draw_buttons(Graphics g)
        {
            if (Form.systemButton_ == null)
            {
                Form.Init_systemButton();
            }
            string[] captions = { STARTUPBONUS_TAKE, STARTUPBONUS_LATER };
            for (int i = 0; i < captions.Length; i++)
            {
                int x = SubForm.GetDialogButtonX(i, captions.Length);
                int[] command = MyFormBase.GetTouchCommand_select(GameView.VALUE_SELECT | i, 0, 0, 0, 0, -1);
                bool selected = Mod(Form.select_, 2) == i;
                if (BottomMessages.HasButtonPicture())
                {
                    object?[] objs = BottomMessages.CaptionButtonObjs(LT(captions[i]), SubForm.DIALOG_BUTTON_WIDTH, AppData.RESBASKETCOM_SEB_BUTTON00, selected);
                    Form.systemButton_!.Draw(g, x, STARTUPBONUS_BUTTON_Y, command, objs);
                }
                else
                {
                    BottomMessages.Draw_plainButton(Form, g, x, STARTUPBONUS_BUTTON_Y, SubForm.DIALOG_BUTTON_WIDTH, LT(captions[i]), selected, command);
                }
            }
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
            int y = STARTUPBONUS_COUNT_Y + c;
            Pictures.DrawSebImg(g, (ja ? 90 : 103) - shift, y, hub.resCommon2_, RESCOMMON2_SEB_MEDAL, RESCOMMON2_IMG_MEDAL, 0);
            hub.DrawNumImage(g, 3, tickets_, numX, y - 1, 0, Graphics.ANCHOR_CENTER);
            int unitX = ja ? 124 : numX + STARTUPBONUS_DIGIT_W * AppData.GetFig(tickets_) / 2 + 3;
            StyledText.DrawString_colorAndFontSize(g, unit, unitX, y + d, COUNT_UNIT_TEXT, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            if (tickets_ >= STARTUPBONUS_COUNT_MAX && page >= STARTUPBONUS_PAGE_CHOICE)
            {
                // under the count, in the box
                StyledText.DrawString_colorAndFontSize(g, LT(STARTUPBONUS_MAX), 120, STARTUPBONUS_COUNT_Y + 18, MAX_TEXT, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
        }

        /// <summary>Where the president (left) and the secretary (right) stand in the box.</summary>
        public const int STARTUPBONUS_FIGURE_LEFT = STARTUPBONUS_BOX_X + 16, STARTUPBONUS_FIGURE_RIGHT = STARTUPBONUS_BOX_X + STARTUPBONUS_BOX_W - 16;

        // The president on the left and the secretary on the right of the box, standing on their shadows; on the
        // choice they hop for 16 frames of every 30.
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
            int feet = STARTUPBONUS_BOX_Y + STARTUPBONUS_BOX_H - 4;
            Figures.Draw_figureShadow(g, STARTUPBONUS_FIGURE_LEFT, feet - 1);
            WindowCharacters.Draw_charaMini(g, STARTUPBONUS_FIGURE_LEFT, feet + lift, true, sebF, false);
            Figures.Draw_figureShadow(g, STARTUPBONUS_FIGURE_RIGHT, feet - 1);
            WindowCharacters.Draw_charaMini(g, STARTUPBONUS_FIGURE_RIGHT, feet + lift, false, sebF, false);
        }
    }
}
