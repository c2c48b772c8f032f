using game.rules.core;
using game.rules.data;
using venmar.ui;
using venmar.util;
using static game.rules.core.Texts;

namespace game.screens
{
    // The read-only pages: the manual (12, from the menus' how-to-play row) whose pages wrap round and
    // whose last page shows the mascot hopping among the cast, the newspaper (14, made by MakeNews) in
    // pages of six lines, and the TV news flash (15) whose select skips to its next part. The drawing is
    // in SubForm.ManualDraw.cs.
    public partial class SubForm
    {
        /// <summary>The manual's last page: the mascot's frame (0 or 1) and the updates until it changes.</summary>
        public const int WORKI_MANUAL_VENMAR_ANIMEINDEX = 0;
        public const int WORKI_MANUAL_VENMAR_CNT = 1;
        public const int WORKI_MANUAL_MAX = 2;

        /// <summary>The frames at which the news flash's four parts begin.</summary>
        public static readonly int[] NEWSTV_ANIME = { 12, 22, 36, 56 };
        public const int NEWSTV_ANIMEIDX_00_START = 0;
        public const int NEWSTV_ANIMEIDX_01_TITLE = 1;
        public const int NEWSTV_ANIMEIDX_02_BOW = 2;
        public const int NEWSTV_ANIMEIDX_03_LAST = 3;

        private static void AddTypes_Manual()
        {
            LegacyHandlers(TYPE_MANUAL, s => s.Init_manual(), s => s.Update_manual(), (s, g) => s.Draw_manual(g));
            LegacyHandlers(TYPE_NEWS, null, s => s.Update_news(), (s, g) => s.Draw_news(g));
            LegacyHandlers(TYPE_NEWS_TV, null, s => s.Update_newsTv(), (s, g) => s.Draw_newsTv(g));
            LegacyHandlers(TYPE_MARKET_NOTES, s => s.Init_marketNotes(), s => s.Update_marketNotes(), (s, g) => s.Draw_marketNotes(g));
        }

        // ---- the manual (12) ----------------------------------------------------------------------

        /// <summary>The manual's pages (the manual table's rows).</summary>
        public static ManualData[] Get_manualPages() => AppData.GetInstance().manualData_ ?? System.Array.Empty<ManualData>();

        /// <summary>The first page laid out, the mascot's step started.</summary>
        public bool Init_manual()
        {
            page_ = 0;
            workI_ = new int[WORKI_MANUAL_MAX];
            Load_manualPage();
            Proc_updateManualVenmar(true);
            return true;
        }

        /// <summary>The page <see cref="page_"/> (none on an empty manual).</summary>
        public ManualData? Get_manualPage()
        {
            ManualData[] pages = Get_manualPages();
            return pages.Length == 0 ? null : pages[Mod(page_, pages.Length)];
        }

        /// <summary>True on the manual's last page (the credits).</summary>
        public bool Is_manualLastPage()
        {
            int n = Get_manualPages().Length;
            return n > 0 && Mod(page_, n) == n - 1;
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
            textLay_ = layout;
        }

        /// <summary>A text without its "&lt;po=m&gt;" marks.</summary>
        public static string RemovePoMarkup(string text) => text.Replace("<po=m>", "", System.StringComparison.Ordinal);

        /// <summary>The mascot's next frame (the first when <paramref name="init"/>) and its wait of 2 to 15 updates.</summary>
        public void Proc_updateManualVenmar(bool init)
        {
            workI_ ??= new int[WORKI_MANUAL_MAX];
            workI_[WORKI_MANUAL_VENMAR_ANIMEINDEX] = init ? 0 : 1 - workI_[WORKI_MANUAL_VENMAR_ANIMEINDEX];
            workI_[WORKI_MANUAL_VENMAR_CNT] = GameUtil.Random(14) + 2;
        }

        /// <summary>
        /// Right (or a select) turns to the next page, left to the one before, both round the manual; the
        /// mascot counts down on the last page only. Back or a select closes it, so only left, right and
        /// the page touches page through it.
        /// </summary>
        public bool Update_manual()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            workI_ ??= new int[WORKI_MANUAL_MAX];
            int n = Get_manualPages().Length;
            int before = page_;
            bool select = canvas.CheckKeyPulse(Canvas.KEY_SELECT);
            if (n > 0)
            {
                if (select || canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
                {
                    page_ = Mod(page_ + 1, n);
                }
                if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
                {
                    page_ = Mod(page_ - 1, n);
                }
                page_ = Mod(page_, n);
            }
            else
            {
                page_ = 0;
            }
            if (page_ != before)
            {
                Load_manualPage();
            }
            if (Is_manualLastPage() && workI_[WORKI_MANUAL_VENMAR_CNT] > 0)
            {
                workI_[WORKI_MANUAL_VENMAR_CNT]--;
                if (workI_[WORKI_MANUAL_VENMAR_CNT] == 0)
                {
                    Proc_updateManualVenmar(false);
                }
            }
            if (hub.IsPushSoftLabel(AppData.SOFT_MODORU) || select)
            {
                Pop();
            }
            return true;
        }

        // ---- the newspaper (14) -------------------------------------------------------------------

        /// <summary>
        /// Left and right move round the pages; a select turns to the next page and closes the paper after
        /// the last; back closes it.
        /// </summary>
        public bool Update_news()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            int n = System.Math.Max(1, pagesNum_);
            if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
            {
                page_ = Mod(page_ - 1, n);
            }
            else if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
            {
                page_ = Mod(page_ + 1, n);
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (page_ + 1 >= n)
                {
                    Pop();
                    return true;
                }
                page_++;
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Pop();
            }
            page_ = Mod(page_, n);
            return true;
        }

        // ---- the TV news flash (15) ---------------------------------------------------------------

        /// <summary>The part of the flash reached at <see cref="frame_"/>: how many of its marks have passed (at most 3).</summary>
        public int Get_newsTvPhase()
        {
            int p = 0;
            foreach (int mark in NEWSTV_ANIME)
            {
                if (frame_ >= mark)
                {
                    p++;
                }
            }
            return System.Math.Min(p, NEWSTV_ANIMEIDX_03_LAST);
        }

        /// <summary>A select skips to the next part of the flash, and closes it once the last has begun; back closes it.</summary>
        public bool Update_newsTv()
        {
            Canvas canvas = Canvas.GetInstance();
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                foreach (int mark in NEWSTV_ANIME)
                {
                    if (mark > frame_)
                    {
                        frame_ = mark;
                        return true;
                    }
                }
                Pop();
            }
            else if (AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Pop();
            }
            return true;
        }
    }
}
