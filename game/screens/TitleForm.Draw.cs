/*
 * Paints one frame of the title from back to front, so the order of the calls in _draw decides
 * what covers what. The same pass also registers touch areas: menu rows, glyph buttons, page
 * arrows and save rows become touchable by being drawn. state_ chooses between the menu and the
 * slot window, titleFrame_ times the logo, and frame_ moves the pointer and the page arrows.
 * Pictures come from the title's own set or the common set of AppData, and each lookup can give
 * null, in which case the piece is left out or drawn with plain shapes.
 */
using System;
using System.Globalization;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.core;
using game.view;
using static game.rules.core.Texts;

namespace game.screens
{
    // The title's drawing: the sky and the grounds, the parade, the logo, the menu buttons or the slot window,
    // and the backlight over everything.
    public partial class TitleForm
    {
        public static readonly int COLOR_START = Graphics.GetColorOfRGB(70, 41, 26);
        public static readonly int COLOR_HEADING = Graphics.GetColorOfRGB(139, 210, 255);
        public static readonly int COLOR_HEADING_EDGE = Graphics.GetColorOfRGB(44, 54, 105);
        public static readonly int COLOR_ROW_FRAME = Graphics.GetColorOfRGB(102, 137, 229);
        public static readonly int COLOR_ROW_SELECT = Graphics.GetColorOfRGB(255, 246, 0);
        public static readonly int COLOR_ICON_AUTO = Graphics.GetColorOfRGB(255, 196, 103);
        public static readonly int COLOR_ICON_SAVE = Graphics.GetColorOfRGB(150, 222, 255);
        public static readonly int COLOR_FOOTER = Graphics.GetColorOfRGB(0, 24, 255);
        /// <summary>
        /// These three colour the window that DrawSlotWindow paints itself when the common set has
        /// no header picture.
        /// </summary>
        private static readonly int WINDOW_CREAM = Graphics.GetColorOfRGB(255, 247, 222);
        private static readonly int WINDOW_BAND = Graphics.GetColorOfRGB(74, 144, 218);
        private static readonly int WINDOW_BAND_DARK = Graphics.GetColorOfRGB(46, 98, 166);

        /// <summary>Draws the title; an error while drawing is logged and the frame goes on.</summary>
        public override void Draw(Graphics g)
        {
            // This call stands outside the try, so an error in the base drawing reaches the
            // caller, while one in _draw is caught and logged. A thread abort passes through the
            // filter.
            base.Draw(g);
            try
            {
                _draw(g);
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("title draw", e);
            }
        }

        private void _draw(Graphics g)
        {
            // W and H are the current view size; the full-screen pieces are placed from them and
            // from the middle column cx, so nothing here assumes a fixed screen width.
            int W = GameW(), H = GameH(), cx = W / 2;
            ResourceManager? set = resTitle_;

            // the sky, tiled across, and the clouds
            g.SetColor(unchecked((int)0xFF000000));
            // The black fill covers the previous frame and stays as the background when the sky
            // picture is missing.
            g.FillRect(0, 0, W, H);
            // The width test also protects the loop: a picture of width 0 would never move x
            // forward and the loop would not end.
            Image? sky = Img(RESTITLE_IMG_TITLE_BACK01);
            if (sky != null && sky.GetWidth() > 0)
            {
                for (int x = 0; x < W; x += sky.GetWidth()) g.DrawImage(sky, x, 0);
            }
            DrawImg(g, RESTITLE_IMG_TITLE_CLOUD01, cx - 152, 7);
            DrawImg(g, RESTITLE_IMG_TITLE_CLOUD02, cx - 86, 46);
            DrawImg(g, RESTITLE_IMG_TITLE_CLOUD03, cx + 60, 7);

            // the grounds along the bottom, centred, and their continuations on either side for a wide screen
            g.PushClip(0, 0, W, H);
            try
            {
                Image? ground = Img(RESTITLE_IMG_TITLE_BACKLONG01);
                if (ground != null)
                {
                    // The centre piece stands on the bottom edge. With W = 480 and a piece 240
                    // wide, gx is 120: left pieces are laid from 120 down until x is 0 or less,
                    // right pieces from 360 up until x reaches 480. On a screen no wider than the
                    // centre piece neither loop draws anything.
                    int gy = H - ground.GetHeight();
                    int gx = cx - ground.GetWidth() / 2;
                    g.DrawImage(ground, gx, gy);
                    Image? left = Img(RESTITLE_IMG_TITLE_BACKLONG02);
                    for (int x = gx; left != null && left.GetWidth() > 0 && x > 0; x -= left.GetWidth()) g.DrawImage(left, x - left.GetWidth(), gy);
                    Image? right = Img(RESTITLE_IMG_TITLE_BACKLONG03);
                    for (int x = gx + ground.GetWidth(); right != null && right.GetWidth() > 0 && x < W; x += right.GetWidth()) g.DrawImage(right, x, gy);
                }
            }
            finally
            {
                g.PopClip();
            }

            Draw_titleAnime(g, H);

            // The logo's position before its fall adds H / 2. At H = 240 it is -120, so the logo
            // comes to rest at 0; at H = 320 it is -138 and the rest position is 22. Both formulas
            // give -138 at H = 276, so there is no jump between them.
            int logoBase = H < 276 ? -H / 2 : -138;
            if (titleFrame_ >= title_anime[0])
            {
                DrawLogo(g, cx, logoBase, H);
            }

            // The controller and keyboard glyphs are drawn, with their touches, only while the
            // menu is showing and no other form lies over the title.
            if (Config.Platform == Config.Platforms.x86 && state_ == STATE_MENU && AppData.IsTopForm(this))
            {
                SteamInputManager.DrawButton(g, 20, 20, 0, AddGlyphTouch);
                SteamInputManager.DrawKeyboardButton(g, 21, 51, 1, AddGlyphTouch);
            }

            if (titleFrame_ >= title_anime[0] && !Language.Japanese())
            {
                string? code = Language.GetLanguageCode();
                if (!string.IsNullOrEmpty(code) && !En() && !code.StartsWith("*", StringComparison.Ordinal))
                {
                    // The height is the logo's rest position plus 138, that is 138 for H below 276
                    // and H / 2 otherwise. It does not go through LogoY, so the name stays still
                    // while the logo falls and hops.
                    DrawAppName(g, cx, logoBase + H / 2 + 138);
                }
            }

            // The migration panel takes the place of the menu, so DrawMenu does not run and its
            // two rows register no touch while a migration is under way.
            if (state_ == STATE_MENU && Migration.IsMigrationStarted())
            {
                Draw_migrationPanel(g, W, H);
            }
            else if (state_ == STATE_MENU)
            {
                DrawMenu(g, cx, H);
            }
            else
            {
                // The slot window is laid out in fixed coordinates of a 240 x 240 area, and this
                // moves that area to the middle: W = 480 and H = 320 give an origin of (120, 40).
                // The finally keeps an error inside from leaving the origin shifted for later
                // drawing.
                g.PushOrigin((W - 240) / 2, (H - 240) / 2, true);
                try
                {
                    Draw_saveSlot(g);
                }
                finally
                {
                    g.PopOrigin();
                }
            }

            Image? light = Img(RESTITLE_IMG_BACKLIGHT);
            if (light != null)
            {
                // The light is added to the colours already on the screen, so it must come after
                // the menu or the slot window to brighten them. What is drawn after the mode is
                // popped is not lit.
                g.PushRenderMode(Graphics.OP_ADD, 127, 128);
                try
                {
                    for (int x = 0; x < W; x += 240)
                    {
                        // Each piece is cut to what is left of the screen: at W = 500 the steps
                        // are 0, 240 and 480, and the last piece is 20 wide at most.
                        g.DrawImage(light, x, 0, 0, 0, Math.Min(240, Math.Min(light.GetWidth(), W - x)), light.GetHeight());
                    }
                }
                finally
                {
                    g.PopRenderMode();
                }
            }

            Draw_online(g, W, H);

            // Drawn last so that nothing here covers it: when the title's set has an error to
            // report, a band across the middle shows its text.
            if (resTitleError_ != null)
            {
                g.SetColor(unchecked((int)0xC0202838));
                g.FillRect(0, H / 2 - 10, W, 20);
                StyledText.DrawString_colorAndFontSize(g, LT(STR_SET_MISSING, resTitleError_), cx, H / 2 - 6,
                    AppData.COLOR_WHITE, 12, Graphics.ANCHOR_CENTER);
            }
        }

        /// <summary>
        /// Gives null while the title's set is not there, so a caller has to test the result before
        /// using it.
        /// </summary>
        private Image? Img(int index) => resTitle_?.GetImage(index);

        private void DrawImg(Graphics g, int index, int x, int y)
        {
            Image? img = Img(index);
            if (img != null) g.DrawImage(img, x, y);
        }

        // The glyph buttons register their touch with the game view.
        private static void AddGlyphTouch(Graphics g, int id, float x, float y, float width, float height, int touchKind, TouchOption touchOption)
        {
            // Positions and sizes are cut to whole pixels, and the arguments change order: the
            // touch kind goes first and the id after the rectangle.
            GameView.AddTouch(g, touchKind, (int)x, (int)y, (int)width, (int)height, id, touchOption);
        }

        // ---- the logo --------------------------------------------------------------------------------

        /// <summary>The logo's top: it falls from above the screen until frame 62, then hops every 44 frames.</summary>
        public int LogoY(int logoBase, int H)
        {
            // The fall maps the frames from title_anime[0] to title_anime[1] - 1 onto a distance
            // of 0 to H / 2.
            int drop = GameUtil.RateConvert(titleFrame_, title_anime[0], title_anime[1] - 1, 0, H / 2, true);
            float hop = 0;
            if (titleFrame_ >= title_anime[2])
            {
                // A cycle of 44 frames holds one hop. f counts 1 to 5 on the way up, frames 6 to
                // 11 are mirrored to 6, 5, 4, 3, 2, 1 for the way down, and frame 0 and those from
                // 12 on give 0, which leaves the logo at rest.
                int f = (titleFrame_ - title_anime[2]) % 44;
                if (f >= 6 && f <= 11)
                {
                    f = 12 - f;
                }
                else if (f < 1 || f > 5)
                {
                    f = 0;
                }
                if (f > 0)
                {
                    // The distance after f steps is the sum of a speed v that changes by a at each
                    // step, which gives f * v + f * (f + 1) * a / 2. It is reckoned in thousandths
                    // of a pixel and divided by 1000 on return; negative values lift the logo.
                    float v = GameUtil.SetVStop(-6000, 6), a = GameUtil.SetAStop(-6000, 6);
                    hop = f * v + f * (f + 1) * a / 2;
                }
            }
            return logoBase + drop + (int)(hop / 1000);
        }

        /// <summary>
        /// Needs both the sprite data and its picture, and draws nothing if either is missing. The
        /// logo is centred by the width of the sprite, not of the picture.
        /// </summary>
        private void DrawLogo(Graphics g, int cx, int logoBase, int H)
        {
            Seb? logo = SebOf(RESTITLE_SEB_TITLE_LOGOLONG);
            Image? img = Img(RESTITLE_IMG_TITLE_LOGOLONG);
            if (logo == null || img == null)
            {
                return;
            }
            int x = cx - AppData.GetSebWidth(logo) / 2;
            int y = LogoY(logoBase, H);
            apdat_!.DrawSeb(g, x, y, logo, img, 0);
        }

        /// <summary>
        /// An index outside the set gives null instead of an exception. DrawMenu relies on this to
        /// decide between the system button and the plain one.
        /// </summary>
        private Seb? SebOf(int index)
        {
            ResourceManager? set = resTitle_;
            return set != null && index >= 0 && index < set.seb.Length ? set.seb[index] : null;
        }

        // The application's name on a dark band under the logo (languages other than Japanese and American English,
        // the game's own English pack included).
        private static void DrawAppName(Graphics g, int cx, int y)
        {
            string name = MyConfig.Get_appliName();
            int width = StyledText.Get_strLen(g, name, 9);
            // The band is at least 82 wide however short the name is: a text of 50 gives 82, one
            // of 100 gives 102.
            int bandW = Math.Max(width, 80) + 2;
            g.SetColor(unchecked((int)0x60000000));
            g.FillRect(cx - bandW / 2, y, bandW, 9 + 1);
            StyledText.DrawString_colorAndFontSize(g, name, cx, y, AppData.COLOR_WHITE, 9, Graphics.ANCHOR_CENTER);
        }

        // ---- the menu (state 0) ----------------------------------------------------------------------

        /// <summary>The y of the first menu row; the second is 39 pixels lower.</summary>
        public static int MenuRowY(int H) => H - Math.Min(130, H * 40 / 100) + 25;

        // The menu's two buttons: their captions, colours and pictures, and what each hands its system button
        // (made once with the numbers boxed, the caption put in each frame), so that the title draws its menu
        // without making anything.
        private static readonly string[] MENU_CAPTIONS = { STR_START, STR_HIGHSCORE };
        /// <summary>
        /// The caption, colour and picture arrays are read with the same index, the menu row, so a
        /// change in one needs the same change in the others.
        /// </summary>
        private static readonly int[] MENU_COLOURS = { COLOR_START, AppData.COLOR_WHITE };
        private static readonly int[] MENU_PICTURES = { RESTITLE_IMG_TITLE_BUTTON01, RESTITLE_IMG_TITLE_BUTTON02 };
        /// <summary>
        /// Held by each form and not static, because DrawMenu writes the caption into these arrays.
        /// </summary>
        private readonly object?[][] menuButtons_ = MenuButtons();

        private static object?[][] MenuButtons()
        {
            var buttons = new object?[MENU_CAPTIONS.Length][];
            for (int i = 0; i < buttons.Length; i++)
            {
                // The system button receives these values by position. Index 5 is the caption,
                // left empty here and filled by DrawMenu before each draw.
                buttons[i] = new object?[] { SYSTEMBUTTON_TITLE_SEB_BUTTON, null, MENU_PICTURES[i], MENU_PICTURES[i], 0, "", MENU_COLOURS[i], 100 };
            }
            return buttons;
        }

        private void DrawMenu(Graphics g, int cx, int H)
        {
            // MenuRowY gives the middle line of the first row. H = 240 gives 240 - 96 + 25 = 169,
            // so the rows are at 169 and 208; from H = 325 on the first row stays 105 above the
            // bottom edge.
            int first = MenuRowY(H);
            for (int i = 0; i < 2; i++)
            {
                int row = first + i * 39;
                int x = cx - 56, y = row - 17;
                // The row number is combined with the select value, so the touch itself tells
                // which row was chosen.
                int[] command = GetTouchCommand_select(GameView.VALUE_SELECT | i, 0, 0, 0, 0, -1);
                string caption = LT(MENU_CAPTIONS[i]);
                // The system button is handed the touch command along with the drawing. The plain
                // button only paints, so its branch has to register the 112 x 34 area itself.
                if (systemButton_ != null && SebOf(MENU_PICTURES[i]) != null)
                {
                    object?[] button = menuButtons_[i];
                    button[5] = caption;
                    systemButton_.Draw(g, x, y, command, button);
                }
                else
                {
                    DrawPlainButton(g, x, y, caption, MENU_COLOURS[i], i == 0);
                    AddTouch(g, x, y, 112, 34, command);
                }
                // Only the form on top shows the pointer. It stands 8 pixels further right on the
                // second row.
                if (i == selMenu_ && AppData.IsTopForm(this))
                {
                    DrawPointer(g, cx - 54 + 8 * i, row, frame_, true);
                }
            }
        }

        // A menu button without its picture: a rounded plate with its caption.
        private static void DrawPlainButton(Graphics g, int x, int y, string caption, int colour, bool light)
        {
            g.SetColor(Graphics.GetColorOfRGB(52, 58, 78));
            g.FillRoundRect(x, y, 112, 34, 10);
            g.SetColor(light ? Graphics.GetColorOfRGB(255, 210, 63) : Graphics.GetColorOfRGB(74, 144, 218));
            // The inner plate is 30 high inside one of 34, starting one pixel down, so three dark
            // rows remain below it as the button's lower edge.
            g.FillRoundRect(x + 1, y + 1, 110, 30, 9);
            // Asks for a font size between 7 and 12 at which the caption fits in 100 pixels. Half
            // of that size is then taken off the middle line, so a smaller caption stays centred.
            int size = StyledText.Get_strFitLen_fontSize(g, caption, 12, 100, 7);
            StyledText.DrawString_colorAndFontSize(g, caption, x + 56, y + 17 - size / 2, colour, size, Graphics.ANCHOR_CENTER);
        }

        // ---- the slot window (state 1) ---------------------------------------------------------------

        /// <summary>The y of the interrupted row and of the normal row in the slot window.</summary>
        public static readonly int[] SLOT_ROW_Y = { 89, 132 };

        /// <summary>The save-slot window in its 240 x 240 area.</summary>
        public void Draw_saveSlot(Graphics g)
        {
            AppData hub = apdat_!;
            bool active = AppData.IsTopForm(this);
            // selectSave_ counts from 0, while the title shows the slot number from 1.
            string title = LT(STR_SLOT_TITLE, (selectSave_ + 1).ToString(CultureInfo.InvariantCulture));
            DrawSlotWindow(g, hub, title);

            if (active)
            {
                // Runs 0, 1, 2, 3, five frames each. The left arrow goes from 34 to 31 and the
                // right one from 203 to 206, so they move outwards together.
                int bob = (frame_ % 20) / 5;
                DrawPageArrow(g, hub, 34 - bob, 54, false);
                DrawPageArrow(g, hub, bob + 203, 54, true);
            }

            // two club members peek over the rows
            g.PushClip(0, 66, 240, 23);
            try
            {
                int uniform = Get_gameStartUniformId();
                DrawWalker(g, 40, 94, 1, uniform, SEB_WALK, 0, DIRECT_WALK_RIGHT);
                DrawWalker(g, 202, 94, 4, uniform, SEB_WALK, 0, DIRECT_WALK_LEFT);
            }
            finally
            {
                g.PopClip();
            }

            string heading = LT(selectSaveType_ == 1 ? STR_LOAD : STR_RESUME);
            StyledText.DrawStringBold_colorAndFontSize(g, heading, 120, 72, COLOR_HEADING, COLOR_HEADING_EDGE, 12, Graphics.ANCHOR_CENTER);

            // The row number doubles as the save type compared with selectSaveType_: 0 is the
            // interrupted save, 1 the normal one.
            for (int row = 0; row < 2; row++)
            {
                DrawSlotRow(g, hub, row, SLOT_ROW_Y[row], active);
            }

            // the footer says how to start from this window: while a screen over it takes the keys (the slot
            // menu, whose rows stand over the footer's line, or its question), it says nothing true and is left out
            if (!active)
            {
                return;
            }
            if (Canvas.GetInstance().GetCurrentInputDevice() == Canvas.InputDevices.Joystick)
            {
                // the controller's button glyph is markup of the text
                PushFontSize(g, 12);
                // This call takes no font size, so the size is pushed before it and put back after
                // it. ANCHOR_MIDDLE centres the text on 173; the other branch gets there by
                // subtracting half the font size.
                TextLayout.Draw(g, LT(STR_FOOTER_PAD), 120, 173, COLOR_FOOTER, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE, false);
                BackFontSize(g);
            }
            else
            {
                string footer = LT(STR_FOOTER_TOUCH);
                int fs = StyledText.Get_strFitLen_fontSize(g, footer, 12, 190, 7);
                StyledText.DrawString_colorAndFontSize(g, footer, 120, 173 - fs / 2, COLOR_FOOTER, fs, Graphics.ANCHOR_CENTER);
            }
        }

        // The window of 198 x 146 raised by 12: the kit's window when the common set has its pictures, else a
        // cream window with a blue header band drawn here.
        private static void DrawSlotWindow(Graphics g, AppData hub, string title)
        {
            const int w = 198, h = 146, topHeight = -12;
            bool pictures = hub.resCom_?.GetImage(AppData.RESCOM_IMG_WINDOW_HEADER) != null;
            if (pictures)
            {
                hub.Draw_window(g, w, h, topHeight, title, -12, true, 0);
                return;
            }
            // Here t is -12 - 73 = -85, which puts the window's left edge at 21, its top at 34 and
            // the title text at 38 within the 240 x 240 area.
            int t = topHeight - h / 2;
            int left = 120 - w / 2, top = t + 119;
            g.SetColor(AppData.COLOR_WINDOW_OUTLINE);
            g.FillRoundRect(left - 1, top - 1, w + 1, h + 1, 6);
            g.SetColor(WINDOW_CREAM);
            g.FillRoundRect(left + 1, top + 1, w - 3, h - 3, 5);
            g.SetColor(WINDOW_BAND_DARK);
            // The dark band is 19 high and the lighter one over it 17, so two dark rows remain as
            // a line under the header.
            g.FillRoundRect(left + 2, top + 2, w - 5, 19, 4);
            g.SetColor(WINDOW_BAND);
            g.FillRoundRect(left + 2, top + 2, w - 5, 17, 4);
            StyledText.DrawString_shadow(g, title, 120, t + 123, Windows.SC_WINDOW_TITLE, Windows.SC_WINDOW_TITLE2, 12, Graphics.ANCHOR_CENTER);
        }

        // A page arrow that turns the slot (the left and right keys): the common set's arrows, else the title's marks.
        private void DrawPageArrow(Graphics g, AppData hub, int x, int y, bool right)
        {
            int value = right ? GameView.KEYID_RIGHT : GameView.KEYID_LEFT;
            ResourceManager? com = hub.resCom_;
            const int arrows = 6;
            // The common arrows are used only if the index is within the set and both the sprite
            // and its picture exist; otherwise the title's own marks are tried.
            if (com != null && arrows < com.seb.Length && com.seb[arrows] is Seb seb && com.GetImage(arrows) != null)
            {
                int frame = right ? 0 : 3;
                com.DrawSeb(g, x, y, arrows, frame);
                // The touch takes its area from the same sprite and frame as the drawing, so the
                // two stay together as the arrow moves.
                GameView.AddTouch(g, GameView.ID_DLGPAGE, x, y, seb, frame, value);
                return;
            }
            Image? marks = Img(RESTITLE_IMG_MARKS);
            if (marks != null)
            {
                g.DrawImage(marks, x - 5, y - 6, right ? 20 : 10, 0, 10, 12);
            }
            // Registered whether or not the marks picture was found: a 20 x 20 area centred on the
            // arrow's position.
            GameView.AddTouch(g, GameView.ID_DLGPAGE, x - 10, y - 10, 20, 20, value);
        }

        // One save row: its frame, icon, cursor and the summary of that save.
        private void DrawSlotRow(Graphics g, AppData hub, int row, int y0, bool active)
        {
            bool auto = row == 0;
            bool selected = selectSaveType_ == row;
            g.SetColor(COLOR_ROW_FRAME);
            g.FillRect(30, y0, 179, 35);
            g.SetColor(AppData.COLOR_WHITE);
            g.FillRect(32, y0 + 2, 175, 31);
            // The yellow outline shows the chosen row even while another form is on top; the
            // pointer further down also needs the window to be active.
            if (selected)
            {
                g.SetColor(COLOR_ROW_SELECT);
                g.DrawRect(28, y0 - 2, 182, 38);
                g.DrawRect(29, y0 - 1, 180, 36);
            }
            GameView.AddTouch(g, GameView.ID_DLGSEL, 30, y0, 179, 35, GameView.VALUE_SELECT | row);

            g.SetColor(auto ? COLOR_ICON_AUTO : COLOR_ICON_SAVE);
            g.FillRect(34, y0 + 4, 22, 28);
            DrawSaveIcon(g, hub, auto ? 1 : 0, 37, y0 + 10 + (auto ? 1 : 0));
            if (selected && active)
            {
                DrawPointer(g, 31, y0 + 19, frame_, true);
            }

            int date = SaveDate(hub, selectSave_, auto);
            // A date of -1 means there is no save. The row then shows only its message and returns
            // before a summary is asked for.
            if (date == -1)
            {
                string empty = LT(auto ? STR_NO_INTERRUPTED : STR_EMPTY_SLOT);
                int size = StyledText.Get_strFitLen_fontSize(g, empty, 12, 145, 7);
                // A smaller font is lowered by half of what it lacks from 12, so a text of size 8
                // starts 2 pixels lower and keeps the same middle.
                StyledText.DrawString_colorAndFontSize(g, empty, 132, y0 + 13 + (12 - size) / 2, AppData.COLOR_BLACK, size, Graphics.ANCHOR_CENTER);
                return;
            }
            g.SetColor(AppData.COLOR_SELECTRECT);
            // The chosen row has a filled bar behind the name, so it must be painted before the
            // text. The other row gets only a line at y0 + 17, the height of that bar's lowest
            // pixel row.
            if (selected)
            {
                g.FillRect(60, y0 + 3, 145, 15);
            }
            else
            {
                g.FillRect(60, y0 + 17, 145, 1);
            }
            AppData.SaveSummary summary = Get_slotSummary(selectSave_, auto);
            string name = summary.Name;
            int ns = StyledText.Get_strFitLen_fontSize(g, name, 12, 144, 7);
            StyledText.DrawString_colorAndFontSize(g, name, 132, y0 + 4 + (12 - ns) / 2, AppData.COLOR_BLACK, ns, Graphics.ANCHOR_CENTER);
            // The date is packed as year * 10000 + month * 100 + day, with year and month counted
            // from 0. 20315 gives year 2 + 1 = 3 and month 3 + 1 = 4; the last two digits are not
            // shown.
            string year = Pad2(date / 10000 + 1), month = Pad2((date % 10000) / 100 + 1);
            StyledText.DrawString_colorAndFontSize(g, LT(STR_DATE, year + "\t" + month), 58, y0 + 20,
                AppData.COLOR_BLACK, 12, Graphics.ANCHOR_LEFT);
            string money = summary.Money;
            // The summary holds the money as text. A whole number is passed through Comma; text
            // that does not parse is shown as it stands.
            if (long.TryParse(money, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value))
            {
                money = Comma(value);
            }
            StyledText.DrawString_colorAndFontSize(g, money + "G", 205, y0 + 20, AppData.COLOR_BLACK, 12, Graphics.ANCHOR_RIGHT);
        }

        /// <summary>
        /// Pads with a space and not a zero, so 3 becomes " 3"; a number of more than two digits is
        /// left whole.
        /// </summary>
        private static string Pad2(int value) => value.ToString(CultureInfo.InvariantCulture).PadLeft(2, ' ');

        // The normal-save (0) or interrupted-save (1) icon: a piece of common image 195, else the title's marks.
        private void DrawSaveIcon(Graphics g, AppData hub, int kind, int x, int y)
        {
            // Each entry holds six numbers: the offset from x and y, then the left, top, width and
            // height of the piece within the common image.
            int[] p = IMG_SL[kind];
            Image? com = hub.resCom_?.GetImage(195);
            if (com != null)
            {
                g.DrawImage(com, x + p[0], y + p[1], p[2], p[3], p[4], p[5]);
                return;
            }
            Image? marks = Img(RESTITLE_IMG_MARKS);
            if (marks == null)
            {
                return;
            }
            if (kind == 0)
            {
                g.DrawImage(marks, x, y, 30, 0, 16, 16);
            }
            else
            {
                // This mark is 20 x 20 where the other is 16 x 16, so it is drawn 2 pixels further
                // up and left to keep the same centre.
                g.DrawImage(marks, x - 2, y - 2, 48, 0, 20, 20);
            }
        }
    }
}
