using game.kit;
using game.kit.hub;
using game.rules.core;
using game.screens;
using game.view;
using venmar.ui;
using venmar.util;
using static game.rules.core.Texts;

namespace game.screens.system
{
    // The shop notes (165): the notes loaded at boot, one page each, turned round like the manual's pages;
    // opened from the shop's entrance. A select turns the page and closes the notes in the same update, as
    // the manual does, so the arrow keys and the title bar's arrows page through them.
    public sealed class NotesScreen : SubScreen
    {
        public const string NOTES_TITLE = "ショップについて";

        /// <summary>The page's text laid out.</summary>
        private TextLayout? pageText_;

        public NotesScreen(SubForm form) : base(form)
        {
        }


        /// <summary>The notes' pages (none before the boot has read them).</summary>
        public static string[] Get_notesPages() => AppData.GetInstance().notesList_ ?? System.Array.Empty<string>();

        /// <summary>The first page laid out.</summary>
        public override bool Init()
        {
            Form.page_ = 0;
            Load_notesPage();
            return true;
        }

        /// <summary>The note of page <paramref name="page"/> (round the notes), none when there are no notes.</summary>
        public static string? Get_notesPage(int page)
        {
            string[] pages = Get_notesPages();
            return pages.Length == 0 ? null : pages[Mod(page, pages.Length)];
        }

        // The page's text laid out in the box (201 x 126, as the manual's).
        private void Load_notesPage()
        {
            string text = LT(Get_notesPage(Form.page_) ?? "");
            TextLayout layout = new TextLayout(false, true);
            layout.SetSize(201, 126);
            layout.SetColor(Graphics.GetColorOfRGB(30, 30, 30));
            layout.SetLineSpace(6);
            layout.SetText(text);
            layout.Flush();
            pageText_ = layout;
        }

        /// <summary>
        /// Select or right to the next page, left to the one before, both round the notes; the page is laid
        /// out again when it changed. Back or a select closes; with no notes at all the screen closes at once.
        /// </summary>
        public override bool Update()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            Form.frame_ = unchecked(Form.frame_ + 1);
            int n = Get_notesPages().Length;
            if (n == 0)
            {
                Form.page_ = 0;
                Form.Pop();
                return true;
            }
            int before = Form.page_;
            bool select = canvas.CheckKeyPulse(Canvas.KEY_SELECT);
            if (select || canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
            {
                Form.page_ = Mod(Form.page_ + 1, n);
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
            {
                Form.page_ = Mod(Form.page_ - 1, n);
            }
            Form.page_ = Mod(Form.page_, n);
            if (Form.page_ != before)
            {
                Load_notesPage();
            }
            if (hub.IsPushSoftLabel(AppData.SOFT_MODORU) || select)
            {
                Form.Pop();
            }
            return true;
        }

        public override void Draw(Graphics g)
        {
            int n = Get_notesPages().Length;
            int shown = n == 0 ? 0 : Mod(Form.page_, n);
            Windows.DrawWindow(Form, g, ManualScreen.MANUAL_W, ManualScreen.MANUAL_H, ManualScreen.Get_pagedTitle(LT(NOTES_TITLE), shown, System.Math.Max(1, n)), 0, 0, 0, 0, 0, 0, -1);
            AppData.GetInstance().Draw_box(g, 10, 44, 230, 203);
            if (n > 1 && AppData.IsTopForm(Form))
            {
                Windows.Draw_titleBarArrow(g, ManualScreen.MANUAL_W, ManualScreen.MANUAL_H, GameView.ID_ARROW_CLICK, Form.frame_);
            }
            pageText_?.Draw(g, 22, 56);
            if (AppData.IsTopForm(Form))
            {
                BottomMessages.AddTouch_wholeScreen();
            }
        }
    }
}
