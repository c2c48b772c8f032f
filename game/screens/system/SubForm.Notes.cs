using game.kit;
using game.kit.hub;
using game.rules.core;
using game.view;
using venmar.ui;
using venmar.util;
using static game.rules.core.Texts;

namespace game.screens
{
    // The shop notes (165): the notes loaded at boot, one page each, turned round like the manual's pages;
    // opened from the shop's entrance. A select turns the page and closes the notes in the same update, as
    // the manual does, so the arrow keys and the title bar's arrows page through them.
    public partial class SubForm
    {
        public const string NOTES_TITLE = "ショップについて";

        /// <summary>The notes' pages (none before the boot has read them).</summary>
        public static string[] Get_notesPages() => AppData.GetInstance().notesList_ ?? System.Array.Empty<string>();

        /// <summary>The first page laid out.</summary>
        public bool Init_marketNotes()
        {
            page_ = 0;
            Load_notesPage();
            return true;
        }

        /// <summary>The page <see cref="page_"/>, none when there are no notes.</summary>
        public string? Get_notesPage()
        {
            string[] pages = Get_notesPages();
            return pages.Length == 0 ? null : pages[Mod(page_, pages.Length)];
        }

        // The page's text laid out in the box (201 x 126, as the manual's).
        private void Load_notesPage()
        {
            string text = LT(Get_notesPage() ?? "");
            TextLayout layout = new TextLayout(false, true);
            layout.SetSize(201, 126);
            layout.SetColor(Graphics.GetColorOfRGB(30, 30, 30));
            layout.SetLineSpace(6);
            layout.SetText(text);
            layout.Flush();
            textLay_ = layout;
        }

        /// <summary>
        /// Select or right to the next page, left to the one before, both round the notes; the page is laid
        /// out again when it changed. Back or a select closes; with no notes at all the screen closes at once.
        /// </summary>
        public bool Update_marketNotes()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            frame_ = unchecked(frame_ + 1);
            int n = Get_notesPages().Length;
            if (n == 0)
            {
                page_ = 0;
                Pop();
                return true;
            }
            int before = page_;
            bool select = canvas.CheckKeyPulse(Canvas.KEY_SELECT);
            if (select || canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
            {
                page_ = Mod(page_ + 1, n);
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
            {
                page_ = Mod(page_ - 1, n);
            }
            page_ = Mod(page_, n);
            if (page_ != before)
            {
                Load_notesPage();
            }
            if (hub.IsPushSoftLabel(AppData.SOFT_MODORU) || select)
            {
                Pop();
            }
            return true;
        }

        public void Draw_marketNotes(Graphics g)
        {
            int n = Get_notesPages().Length;
            int shown = n == 0 ? 0 : Mod(page_, n);
            Windows.DrawWindow(this, g, MANUAL_W, MANUAL_H, Get_pagedTitle(LT(NOTES_TITLE), shown, System.Math.Max(1, n)), 0, 0, 0, 0, 0, 0, -1);
            Hub.Draw_box(g, 10, 44, 230, 203);
            if (n > 1 && AppData.IsTopForm(this))
            {
                Windows.Draw_titleBarArrow(this, g, MANUAL_W, MANUAL_H, GameView.ID_ARROW_CLICK);
            }
            textLay_?.Draw(g, 22, 56);
            if (AppData.IsTopForm(this))
            {
                AddTouch_wholeScreen();
            }
        }
    }
}
