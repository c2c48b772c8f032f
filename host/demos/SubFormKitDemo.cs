using System;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.core;
using game.screens;
using game.view;
using static game.rules.core.Texts;

namespace host
{
    /// <summary>
    /// Two windows of the sub-screens' drawing kit for the --subform-demo run, shown as a sub-screen of the
    /// debug type <see cref="SubForm.TYPE_DEBUG_CHECK_CHARA"/>, whose screen this demonstration supplies
    /// (the game has none for it): page 0 a titled window with text, icon strips, animated meters and
    /// position marks; page 1 the secretary in a white box with a balloon, two more window characters and a
    /// scrolling list. Each page closes with select or back, or by itself after a while, answering 0.
    /// </summary>
    internal sealed class SubFormKitDemo : SubForm
    {
        public const string TITLE_KIT = "サブ画面の道具箱";
        public const string TEXT_KIT = "窓、文字、アイコン、メーター、ポジションの印を描く部品です。";
        public const string LABEL_EXP = "経験値";
        public const string NEXT = "次へ";
        public const string TITLE_CHEER = "応援の窓";
        public const string SAY_SECRETARY = "がんばって！";
        public const string SAY_PRESENTER = "わーい！";
        public const string CLOSE = "閉じる";
        public static readonly string[] LIST =
        {
            "シュート練習", "ドリブル練習", "パス練習", "ディフェンス練習", "ジャンプ練習", "走り込み", "ミニゲーム", "ストレッチ",
        };

        public const int PAGE_KIT = 0, PAGE_CHEER = 1, PAGES = 2;
        /// <summary>Updates each page stays when nobody presses a key.</summary>
        public static readonly int[] PAGE_TIME = { 70, 100 };
        private const int LIST_SHOWN = 4, LIST_ROW_H = 17;

        private static bool registered_;

        /// <summary>A kit window of page <paramref name="page"/>.</summary>
        public SubFormKitDemo(int page) : base(TYPE_DEBUG_CHECK_CHARA)
        {
            page_ = page;
        }

        /// <summary>Gives the debug type its screen; once per run, before the first page is pushed.</summary>
        public static void Register()
        {
            if (registered_)
            {
                return;
            }
            registered_ = true;
            ServeWith(TYPE_DEBUG_CHECK_CHARA, f => new KitScreen((SubFormKitDemo)f));
        }

        // The debug type's screen while the demonstration runs: the demonstration's own steps.
        private sealed class KitScreen : SubScreen
        {
            private readonly SubFormKitDemo demo_;

            public KitScreen(SubFormKitDemo demo) : base(demo)
            {
                demo_ = demo;
            }

            public override bool Init() => demo_.Init_kit();

            public override bool Update() => demo_.Update_kit();

            public override void Draw(Graphics g) => demo_.Draw_kit(g);
        }

        private bool Init_kit()
        {
            select_ = 0;
            scrollValue_ = 0;
            Meters.Set_meterParam_rank(0, 40, 60, 100, 2, 5, 70);
            WindowCharacters.Set_cheerIds(cheerIds_, true);
            return true;
        }

        private bool Update_kit()
        {
            Canvas canvas = Canvas.GetInstance();
            if (page_ == PAGE_CHEER)
            {
                ListScroll.ScrollControl(ref select_, ref scrollValue_, LIST.Length, LIST_SHOWN);
                // the list walks down by itself so that a screenshot shows it scrolled
                if (frame_ % 12 == 0)
                {
                    select_ = (select_ + 1) % LIST.Length;
                    ListScroll.ScrollUpdate(ref scrollValue_, LIST.Length, LIST_SHOWN, select_);
                }
            }
            Meters.Update_meterParam(0, frame_);
            bool back = AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU);
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT) || back || frame_ >= PAGE_TIME[page_])
            {
                Pop();
            }
            return true;
        }

        private void Draw_kit(Graphics g)
        {
            if (page_ == PAGE_KIT)
            {
                Draw_kitPage(g);
            }
            else
            {
                Draw_cheerPage(g);
            }
        }

        private static string L(string text) => LT(text);

        // The title arrows' distance from the middle: half the title with its page count, and a gap.
        private static int ArrowSpace(Graphics g, string title) => StyledText.Get_strLen(g, title + " 1/2", 12) / 2 + 2;

        // ---- page 0: text, icons, meters, positions ------------------------------------------------

        private void Draw_kitPage(Graphics g)
        {
            string title = L(TITLE_KIT);
            int[] r = Windows.DrawWindow(this, g, 228, 226, title, 8, 4, 30, ArrowSpace(g, title), 0, PAGE_KIT, PAGES);
            int left = r[WNDRET_LEFT] + 8, top = r[WNDRET_TOP];
            TextLayout.Draw(g, L(TEXT_KIT), left, top + 4, 212, 26, Windows.SC_WINDOW_BLACK, 2, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP, false);

            // icon strips: the stat icons, condition faces, genders, skill slots, money, trophies, seasons, research, ranks, a waving flag
            int y = top + 32;
            for (int i = 0; i < 6; i++) Icons.Draw_icon(g, left + 18 * i, y, Icons.ICON_PLAYER_STATUS, i, null);
            for (int i = 0; i < 4; i++) Icons.Draw_icon(g, left + 110 + 16 * i, y, Icons.ICON_SEASON, i, null);
            Icons.Draw_icon(g, left + 178, y, Icons.ICON_WM_FLAG, 6, new[] { loopCounter_ });
            Icons.Draw_icon(g, left + 196, y, Icons.ICON_TROPHY, 8, null);
            y += 20;
            for (int i = 0; i < 5; i++) Icons.Draw_icon(g, left + 10 * i, y + 4, Icons.ICON_BASKET_NICO00, i, null);
            for (int i = 0; i < 4; i++) Icons.Draw_icon(g, left + 56 + 11 * i, y + 3, Icons.ICON_GENDER, i, null);
            for (int i = 0; i < 3; i++) Icons.Draw_icon(g, left + 104 + 10 * i, y + 4, Icons.ICON_SKILL, i, null);
            Icons.Draw_icon(g, left + 138, y + 2, Icons.ICON_MONEY, 0, null);
            for (int i = 0; i < 3; i++) Icons.Draw_icon(g, left + 156 + 13 * i, y + 2, Icons.ICON_RESEARCH, i, null);
            Icons.Draw_icon(g, left + 196, y, Icons.ICON_RANK, 0, null);

            // meters: the experience bar filling, a gauge that ranks up, the gain and the arrows
            y += 22;
            StyledText.DrawString_colorAndFontSize(g, L(LABEL_EXP), left, y, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            Meters.Draw_wndLv(g, left + 52, y + 2);
            Meters.Draw_expMeter(g, left + 68, y + 2, (frame_ * 3) % 101, 100, false);
            Meters.Draw_wndMax(g, left + 112, y + 2);
            Meters.Draw_expMeter(g, left + 132, y + 2, 0, 100, true);
            Meters.Draw_upParam(g, 4, left + 212, y, 12, Graphics.ANCHOR_RIGHT);
            y += 16;
            int[] m = Meters.Get_meterParam(0);
            int fill = GameUtil.RateConvert(m[Meters.MP_VALUE], 0, m[Meters.MP_VALUEMAX], 0, 106, true);
            g.SetColor(Graphics.GetColorOfRGB(79, 79, 79));
            g.FillRect(left, y, 110, 8);
            g.SetColor(Graphics.GetColorOfRGB(255, 205, 60));
            g.FillRect(left + 2, y + 2, fill, 4);
            Icons.Draw_icon(g, left + 115, y - 3, Icons.ICON_RANK, 5 - Math.Min(5, m[Meters.MP_RANK]), null);
            Meters.Draw_paramUpArrow(g, left + 134, y - 4, 1 + (frame_ / 15) % 3);
            Meters.Draw_playerStatus_upParam(g, left + 212, y - 2, 4, -3, 2, Graphics.ANCHOR_RIGHT);

            // positions: the five marks and the bench, the position plate with ranks, a name plate with its rank
            y += 18;
            for (int p = 0; p <= 5; p++) Icons.Draw_positionIcon(g, left + 16 * p, y, p);
            Icons.Draw_positionBack(g, left + 102, y);
            for (int p = 0; p < 5; p++) Icons.Draw_icon(g, left + 113 + 21 * p, y + 1, Icons.ICON_RANK_SMALL, (p + frame_ / 10) % 8, null);
            y += 16;
            for (int p = 0; p < 3; p++) Icons.DrawPositionRank(g, p, p + 1, left + 36 * p, y);
            Icons.Draw_mvp(g, left + 112, y + 4, loopCounter_, 0);
            Windows.Draw_flowerDecoration(g, left + 148, y + 2, frame_ / 8 % 2, frame_ / 6 % 2);

            // the supporters cheering on the window's floor
            y += 53;
            for (int k = 0; k < cheerIds_.Length; k++) WindowCharacters.Draw_cheer(g, left + 14 + 24 * k, y, cheerIds_[k], k < 2 ? 1 : 2);
            WindowCharacters.Draw_cheer2(g, left + 196, y, (frame_ / 20) % 5, 2, (frame_ / 6) % 2 == 0 ? WindowCharacters.WINDOWCHARA_SEB_CHEER : WindowCharacters.WINDOWCHARA_SEB_GLAD_FRONT, (frame_ / 3) % 2);

            BottomMessages.Draw_btmMsg(g, L(NEXT), r[WNDRET_BOTTOM] - 24);
            BottomMessages.Draw_btmCursor(g, 212, r[WNDRET_BOTTOM] - 20, frame_);
        }

        // ---- page 1: characters, a balloon, a scrolling list ---------------------------------------

        private void Draw_cheerPage(Graphics g)
        {
            string title = L(TITLE_CHEER);
            int[] r = Windows.DrawWindow(this, g, 228, 226, title, 8, 4, 30, ArrowSpace(g, title), 0, PAGE_CHEER, PAGES);
            int left = r[WNDRET_LEFT] + 8, top = r[WNDRET_TOP];

            // the secretary in her white box, cheering, with a balloon over her
            Windows.DrawBox_talk(g, left, top - 10, 96, 80);
            WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_HISHOKO, WindowCharacters.WINDOWCHARA_SEB_CHEER, 1, loopCounter_, left + 48, top + 60);
            Balloons.Draw_fukidashi2(g, L(SAY_SECRETARY), left + 48, top + 12, 10);

            // the president applauding and the presenter hopping, she speaks in a fitted balloon
            WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_PRESIDENT, WindowCharacters.WINDOWCHARA_SEB_APPLAUSE, 0, loopCounter_, left + 130, top + 66);
            WindowCharacters.Set_subWindow_charaJump(frame_);
            WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_PRESENTER, WindowCharacters.WINDOWCHARA_SEB_GOOD, 0, loopCounter_, left + 180, top + 66 + WindowCharacters.WIN_CHA[WindowCharacters.WIN_CHA_Y]);
            Balloons.Draw_fukidashi(g, L(SAY_PRESENTER), left + 180, top + 10);

            // the list: four rows of eight shown, the selected one on its bar with the cursor; rows touch as list rows
            int ly = top + 80;
            int lw = 196;
            for (int k = 0; k < LIST_SHOWN; k++)
            {
                int row = scrollValue_ + k;
                if (row >= LIST.Length)
                {
                    break;
                }
                int y = ly + LIST_ROW_H * k;
                if (row == select_)
                {
                    g.SetColor(Windows.SC_WINDOW_SELECT);
                    g.FillRect(left + 10, y, lw - 12, LIST_ROW_H - 1);
                    BottomMessages.Draw_cursor(g, left + 8, y + 8, frame_);
                }
                StyledText.DrawString_colorAndFontSize(g, (row + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + ". " + L(LIST[row]),
                    left + 16, y + 2, Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                Icons.Draw_icon(g, left + lw - 24, y, Icons.ICON_PLAYER_STATUS, row % 6, null);
                GameView.AddTouch(g, GameView.ID_LIST, left + 10, y, lw - 12, LIST_ROW_H - 1, GameView.VALUE_SELECT | row,
                    TouchOption.Create(TouchOption.FLAG_MARKER));
            }
            AppData.GetInstance().DrawVerticalScroll2(g, left + lw + 4, ly, 6, LIST_SHOWN * LIST_ROW_H, scrollValue_, LIST.Length, LIST_SHOWN,
                GameView.VALUE_SCROLL);

            BottomMessages.Draw_btmMsg(g, L(CLOSE), r[WNDRET_BOTTOM] - 24);
        }
    }
}
