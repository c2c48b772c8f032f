using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.view;
using game.screens.competition;
using static game.rules.core.Texts;

namespace game.screens.system
{
    // The manual (12, from the menus' how-to-play row): its pages wrap round, and its last page shows the
    // mascot hopping among the cast with the credits.
    public sealed class ManualScreen : SubScreen
    {
        public const string MANUAL_TITLE = "遊び方";
        public const string MANUAL_CREDIT = "企画・制作 バスケットクラブ開発チーム";
        /// <summary>The top of a page's title: near 52, between the title's band and the box.</summary>
        public const int MANUAL_PAGE_TITLE_Y = 52;

        /// <summary>The window of the manual, and of the newspaper and the shop notes that look like it.</summary>
        public const int MANUAL_W = 222, MANUAL_H = 181;

        private static readonly int MANUAL_TITLE_EDGE = Graphics.GetColorOfRGB(29, 75, 183);
        private static readonly int MANUAL_SKY = Graphics.GetColorOfRGB(170, 214, 250);
        private static readonly int MANUAL_GRASS = Graphics.GetColorOfRGB(112, 190, 84);
        private static readonly int MANUAL_COURT = Graphics.GetColorOfRGB(222, 160, 92);
        private static readonly int MANUAL_LINE = Graphics.GetColorOfRGB(250, 246, 230);

        /// <summary>The last page's mascot: its frame (0 or 1) and the updates until it changes.</summary>
        public int mascotFrame_, mascotWait_;

        /// <summary>The page's text laid out.</summary>
        private TextLayout? pageText_;

        public ManualScreen(SubForm form) : base(form)
        {
        }


        /// <summary>A window title followed by a space and the page counted from 1 over the pages ("遊び方 2/11").</summary>
        public static string Get_pagedTitle(string title, int page, int pages)
            => title + " " + (page + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + pages.ToString(System.Globalization.CultureInfo.InvariantCulture);

        /// <summary>The manual's pages (the manual table's rows).</summary>
        public static ManualData[] Get_manualPages() => AppData.GetInstance().manualData_ ?? System.Array.Empty<ManualData>();

        /// <summary>The first page laid out, the mascot's step started.</summary>
        public override bool Init()
        {
            Form.page_ = 0;
            Load_manualPage();
            Proc_updateManualVenmar(true);
            return true;
        }

        /// <summary>The page the form's page_ shows (none on an empty manual).</summary>
        public ManualData? Get_manualPage()
        {
            ManualData[] pages = Get_manualPages();
            return pages.Length == 0 ? null : pages[Mod(Form.page_, pages.Length)];
        }

        /// <summary>True on the manual's last page (the credits).</summary>
        public bool Is_manualLastPage()
        {
            int n = Get_manualPages().Length;
            return n > 0 && Mod(Form.page_, n) == n - 1;
        }

        // The page's text laid out in 201 x 126 (the layout markup taken out outside Japanese).
        private void Load_manualPage()
        {
            ManualData? page = Get_manualPage();
            string text = page == null ? "" : LT(page.text_);
            if (!Language.Japanese())
            {
                text = RemovePoMarkup(text);
            }
            TextLayout layout = new TextLayout(false, true);
            layout.SetSize(201, 126);
            layout.SetColor(Graphics.GetColorOfRGB(30, 30, 30));
            layout.SetLineSpace(6);
            layout.SetText(text);
            layout.Flush();
            pageText_ = layout;
        }

        /// <summary>A text without its "&lt;po=m&gt;" marks.</summary>
        public static string RemovePoMarkup(string text) => text.Replace("<po=m>", "", System.StringComparison.Ordinal);

        /// <summary>The mascot's next frame (the first when <paramref name="init"/>) and its wait of 2 to 15 updates.</summary>
        public void Proc_updateManualVenmar(bool init)
        {
            mascotFrame_ = init ? 0 : 1 - mascotFrame_;
            mascotWait_ = GameUtil.Random(14) + 2;
        }

        /// <summary>
        /// Right (or a select) turns to the next page, left to the one before, both round the manual; the
        /// mascot counts down on the last page only. Back or a select closes it, so only left, right and
        /// the page touches page through it.
        /// </summary>
        public override bool Update()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            int n = Get_manualPages().Length;
            int before = Form.page_;
            bool select = canvas.CheckKeyPulse(Canvas.KEY_SELECT);
            if (n > 0)
            {
                if (select || canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
                {
                    Form.page_ = Mod(Form.page_ + 1, n);
                }
                if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
                {
                    Form.page_ = Mod(Form.page_ - 1, n);
                }
                Form.page_ = Mod(Form.page_, n);
            }
            else
            {
                Form.page_ = 0;
            }
            if (Form.page_ != before)
            {
                Load_manualPage();
            }
            if (Is_manualLastPage() && mascotWait_ > 0)
            {
                mascotWait_--;
                if (mascotWait_ == 0)
                {
                    Proc_updateManualVenmar(false);
                }
            }
            if (hub.IsPushSoftLabel(AppData.SOFT_MODORU) || select)
            {
                Form.Pop();
            }
            return true;
        }

        // ---- the drawing ------------------------------------------------------------------------

        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            int n = Get_manualPages().Length;
            int shown = n == 0 ? 0 : Mod(Form.page_, n);
            bool last = Is_manualLastPage();
            Windows.DrawWindow(Form, g, MANUAL_W, MANUAL_H, Get_pagedTitle(LT(MANUAL_TITLE), shown, System.Math.Max(1, n)), 0, 0, 0, 0, 0, 0, -1);
            hub.Draw_box(g, 10, last ? 138 : 56, 230, 203);
            if (n > 1 && AppData.IsTopForm(Form))
            {
                Windows.Draw_titleBarArrow(g, MANUAL_W, MANUAL_H, GameView.ID_ARROW_CLICK, Form.frame_);
            }
            ManualData? page = Get_manualPage();
            if (page != null)
            {
                string title = LT(page.title_);
                if (!Language.Japanese())
                {
                    title = RemovePoMarkup(title);
                }
                int size = System.Math.Max(7, StyledText.Get_strFitLen_fontSize(g, title, 12, 198, 7));
                // under the title's band (it ends at 49), above the box
                StyledText.DrawStringBold_colorAndFontSize(g, title, 120, MANUAL_PAGE_TITLE_Y + (12 - size) / 2, AppData.COLOR_BLUE2, MANUAL_TITLE_EDGE, size, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
            if (!last)
            {
                pageText_?.Draw(g, 22, 78);
            }
            else
            {
                Draw_manualCredits(g);
            }
            if (AppData.IsTopForm(Form))
            {
                BottomMessages.AddTouch_wholeScreen();
            }
        }

        // The last page: the grounds with the cast in a row on their shadows, the game's name and the credit.
        private void Draw_manualCredits(Graphics g)
        {
            Draw_manualPicture(g, 30, 66);
            int frame = mascotFrame_;
            int y = 133;
            for (int k = 0; k < 5; k++)
            {
                int x = 56 + 32 * k;
                Windows.Draw_shadow(g, x, y);
                switch (k)
                {
                    case 0:
                        WindowCharacters.Draw_cheer(g, x, y, 0, 1);
                        break;
                    case 1:
                        WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_PRESIDENT, WindowCharacters.WINDOWCHARA_SEB_TATI, 2, 0, x, y);
                        break;
                    case 2:
                        Pictures.DrawSebOwn(g, x, y + 3 - 3 * frame, AppData.GetInstance().resCom_, WindowCharacters.RESCOM_SEB_MARROWBY, frame);
                        break;
                    case 3:
                        WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_HISHOKO, WindowCharacters.WINDOWCHARA_SEB_TATI, 2, 0, x, y);
                        break;
                    default:
                        WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_ASSOCIATION, WindowCharacters.WINDOWCHARA_SEB_TATI, 2, 0, x, y);
                        break;
                }
            }
            CompetitionKit.Draw_fitText(g, MyConfig.Get_appliName(), 120, 161, AppData.COLOR_BLACK, 12, 7, 210, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            CompetitionKit.Draw_fitText(g, LT(MANUAL_CREDIT), 120, 179, AppData.COLOR_BLUE, 10, 7, 210, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
        }

        // A small view of the club's grounds behind the cast: sky, grass and a court with its lines.
        private static void Draw_manualPicture(Graphics g, int x, int y)
        {
            g.FillRoundRect(x, y, 180, 70, 4, MANUAL_SKY);
            Pictures.Fill(g, x, y + 38, 180, 32, MANUAL_GRASS);
            g.FillRoundRect(x + 40, y + 44, 100, 22, 2, MANUAL_COURT);
            g.SetColor(MANUAL_LINE);
            g.DrawRect(x + 43, y + 46, 94, 18);
            g.DrawLine(x + 90, y + 46, x + 90, y + 64, 1, MANUAL_LINE);
            g.FillArc(x + 18, y + 8, 16, 10, 0, 360, AppData.COLOR_WHITE);
            g.FillArc(x + 26, y + 5, 16, 12, 0, 360, AppData.COLOR_WHITE);
            g.FillArc(x + 130, y + 12, 20, 10, 0, 360, AppData.COLOR_WHITE);
        }
    }
}
