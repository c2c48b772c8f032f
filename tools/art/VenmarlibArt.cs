/*
 * Paints a library's interface pictures from palette colours and plain shapes, and describes how
 * they are cut into sprite animations. Draw creates the instance and DrawAll runs the drawing
 * methods; callers then read Images, ImageNames and Sebs. A typical method opens a SheetBuilder,
 * adds cells to it, keys those cells into a SebDef by layer, frame and offset, and passes the
 * sheet to Finish, which stores the picture in its slot. The drawing methods share the palette and
 * the slot arrays but do not read one another's results, so DrawAll's order is free, while a
 * picture slot can be filled once.
 */
using System;
using System.Collections.Generic;

namespace tools.art
{
    /// <summary>
    /// Draws the library's own resource set "venmarlib": every picture of its image list and every sprite
    /// animation of its sprite list, in slot order. The slots are the library's fixed ids: sprite
    /// animation n is the index's id n; image 8 is the safe-area fill, image 25 the 80 x 80 touch
    /// ripple and image 34 the review window's pieces.
    /// </summary>
    public sealed class VenmarlibArt
    {
        /// <summary>
        /// Slots 32 and 33 are filled by no drawing method and stay null, so readers of Images and
        /// ImageNames must expect gaps.
        /// </summary>
        public const int IMAGE_SLOTS = 35;
        public const int IMG_SAFEAREA = 8;
        public const int IMG_TOUCH_EFFECT = 25;
        /// <summary>
        /// The keyboard button's sprite animation has id 25, but picture slot 25 belongs to the
        /// touch ripple, so its picture lives here instead. Sprite id and picture slot therefore
        /// differ for this item.
        /// </summary>
        public const int IMG_KEYBOARD = 31;
        public const int IMG_REVIEW_WINDOW = 34;

        /// <summary>The sprite animations' file names, by id.</summary>
        public static readonly string[] SebNames =
        {
            "button_language", "connecting_bg", "connecting_anim", "balloon", "button_cancel", "ranking",
            "linked", "unlinked", "safearea_bg", "iphonex", "screen_cursor", "button_migration",
            "data_transfer", "buttons_switch", "window", "privacy_policy", "currency_policy", "auto_save",
            "venmarkun", "buttons_ps4", "emoji", "new", "steam_bg", "button_gamepad", "splash",
            "button_keyboard", "button_review", "right_click", "button_storage_delete", "buttons_xbox", "review",
        };

        private readonly Palette p_;
        private readonly PixelCanvas?[] images_ = new PixelCanvas?[IMAGE_SLOTS];
        /// <summary>
        /// Filled together with images_ in Finish, so an index is null in both arrays or in
        /// neither.
        /// </summary>
        private readonly string?[] imageNames_ = new string?[IMAGE_SLOTS];
        /// <summary>
        /// Sized from SebNames, so adding a name there demands a drawing method that registers the
        /// new id; otherwise the check at the end of DrawAll throws.
        /// </summary>
        private readonly SebDef[] sebs_ = new SebDef[SebNames.Length];

        private VenmarlibArt(Palette palette) => p_ = palette;

        /// <summary>The image file names by slot (null for an unused slot).</summary>
        public IReadOnlyList<string?> ImageNames => imageNames_;

        /// <summary>The pictures by slot (null for an unused slot).</summary>
        public IReadOnlyList<PixelCanvas?> Images => images_;

        /// <summary>The sprite animations by id.</summary>
        public IReadOnlyList<SebDef> Sebs => sebs_;

        /// <summary>
        /// The constructor is private, so an instance reaches a caller from here, after DrawAll has
        /// finished. If a slot is drawn twice or an animation is missing, the exception leaves this
        /// method and no half-drawn set is returned.
        /// </summary>
        public static VenmarlibArt Draw(Palette palette)
        {
            VenmarlibArt art = new VenmarlibArt(palette);
            art.DrawAll();
            return art;
        }

        /// <summary>
        /// Colours are looked up by palette name at drawing time, so another palette recolours the
        /// whole set without a change to the shapes.
        /// </summary>
        private uint C(string name) => p_[name];

        /// <summary>
        /// The same lookup with an opacity, used for shadows, gloss and glow. These are laid over
        /// or under opaque shapes, so the order of the drawing calls decides the resulting colour.
        /// </summary>
        private uint A(string name, int alpha) => p_.Alpha(name, alpha);

        /// <summary>
        /// The slot number goes into the builder because a cell names the image it is cut from. It
        /// must be the same number that is later given to Finish, or the animation's cells would
        /// point at another picture.
        /// </summary>
        private SheetBuilder Sheet(int tex, int maxWidth = 256) => new SheetBuilder(tex, maxWidth);

        /// <summary>
        /// Build turns the collected cells into one picture, so this call comes after the last Add
        /// in each method that uses a sheet.
        /// </summary>
        private void Finish(int tex, string file, SheetBuilder sheet) => Finish(tex, file, sheet.Build());

        private void Finish(int tex, string file, PixelCanvas picture)
        {
            // Two methods claiming one slot would otherwise leave the first one's cells cutting
            // pieces out of the second one's picture, so a clash stops the run.
            if (images_[tex] != null) throw new InvalidOperationException("image slot " + tex + " drawn twice");
            images_[tex] = picture;
            imageNames_[tex] = file + ".png";
        }

        /// <summary>
        /// Creates the definition and registers it at once; the caller then adds keys to the same
        /// object. Registration alone satisfies the check in DrawAll, which does not look at
        /// whether keys were added.
        /// </summary>
        private SebDef Seb(int id)
        {
            SebDef s = new SebDef(SebNames[id] + ".seb");
            sebs_[id] = s;
            return s;
        }

        private void DrawAll()
        {
            ButtonLanguage();
            ConnectingBg();
            ConnectingAnim();
            Balloon();
            ButtonCancel();
            Ranking();
            Lock(6, true);
            Lock(7, false);
            SafeArea();
            ScreenCorners();
            ScreenCursor();
            ButtonMigration();
            DataTransfer();
            Glyphs(13, GlyphStyle.Switch);
            Window();
            PrivacyPolicy();
            CurrencyPolicy();
            AutoSave();
            Venmarkun();
            Glyphs(19, GlyphStyle.Ps);
            Emoji();
            NewMark();
            SteamBg();
            ButtonGamePad();
            Splash();
            TouchEffect();
            ButtonKeyboard();
            ButtonReview();
            RightClick();
            ButtonStorageDelete();
            Glyphs(29, GlyphStyle.Xbox);
            Review();
            ReviewWindow();
            // Guards the non-null promise of Sebs: the array starts out full of nulls, and a name
            // without a drawing method would leave one behind. Empty picture slots are not
            // checked, since unused ones are allowed.
            for (int i = 0; i < sebs_.Length; i++)
                if (sebs_[i] == null) throw new InvalidOperationException("sprite animation " + i + " is not drawn");
        }

        // ---- shared pieces ------------------------------------------------------------------

        /// <summary>A round cream button of size d with an icon drawn by <paramref name="icon"/> (centre cx, cy).</summary>
        private PixelCanvas RoundButton(int d, bool pressed, Action<PixelCanvas, double, double> icon)
        {
            PixelCanvas c = new PixelCanvas(d, d);
            double r = d / 2.0;
            // With lift 2 the face centre is at r - 1, with lift 0 at r, so pressing lowers the
            // face by one pixel. For d = 48 that is y = 23 and y = 24, while the shadow stays at
            // 25 and so shows less.
            int lift = pressed ? 0 : 2;
            c.FillCircle(r, r + 1, r - 1, A("night", 90));
            c.Disc(r, r - 1 + (2 - lift) / 2.0, r - 2, C("outline"), pressed ? C("cream_shade") : C("cream"), 2);
            if (!pressed) c.Ring(r, r - 1, r - 6, r - 4, A("white", 160));
            // The icon gets the same shifted centre as the face, so an icon drawn relative to x
            // and y sinks with the button when pressed.
            icon(c, r, r - 1 + (2 - lift) / 2.0);
            return c;
        }

        /// <summary>
        /// Keys the raised button as frame 0 and the pressed one as frame 1, both centred on the
        /// anchor so that the button does not jump when the frame changes. The icon callback runs
        /// once per state and draws on a fresh canvas each time.
        /// </summary>
        private void IconButtonSeb(int id, int tex, string file, int d, Action<PixelCanvas, double, double> icon)
        {
            SheetBuilder sheet = Sheet(tex);
            Cell up = sheet.Add(RoundButton(d, false, icon));
            Cell down = sheet.Add(RoundButton(d, true, icon));
            Seb(id).Centred(0, 0, up).Centred(0, 1, down);
            Finish(tex, file, sheet);
        }

        // ---- 0: language button: a globe --------------------------------------------------

        private void ButtonLanguage()
        {
            IconButtonSeb(0, 0, "button_language", 48, (c, x, y) =>
            {
                c.Disc(x, y, 14, C("blue_dark"), C("blue_light"), 2);
                c.FillEllipse(x - 4, y - 3, 5, 6, C("green"));
                c.FillEllipse(x + 6, y + 5, 4, 4, C("green"));
                c.Ring(x, y, 0, 0, 0);
                c.Line(x - 12, y, x + 12, y, 1.5, C("blue_dark"));
                // Keeps the points between two ellipses that share the globe's centre, which gives
                // the two curved meridians. On the middle row the band runs from about 5.2 to 6
                // pixels on either side, since 6 * sqrt(0.75) is 5.2.
                c.FillWhere((int)x - 14, (int)y - 14, (int)x + 14, (int)y + 14, (px, py) =>
                {
                    double dx = (px - x) / 6.0, dy = (py - y) / 12.5;
                    double d = dx * dx + dy * dy;
                    return d >= 0.75 && d <= 1.0;
                }, C("blue_dark"));
                c.Line(x, y - 12, x, y + 12, 1.5, C("blue_dark"));
            });
        }

        // ---- 1, 2: connecting spinner and its backdrop -----------------------------------

        private void ConnectingBg()
        {
            SheetBuilder sheet = Sheet(1);
            Cell bg = sheet.Add(84, 84, c =>
            {
                c.FillRoundRect(0, 0, 84, 84, 14, A("night", 150));
                c.FillRoundRect(2, 2, 80, 80, 12, A("frame", 170));
            });
            Seb(1).Centred(0, 0, bg);
            Finish(1, "connecting_bg", sheet);
        }

        private void ConnectingAnim()
        {
            SheetBuilder sheet = Sheet(2);
            // Twelve dots; the brightest leads the turn (angles grow counter-clockwise, y points down).
            Cell dots = sheet.Add(64, 64, c =>
            {
                // Counts down so that the bright head, k = 0, is painted last and lies on top of
                // its neighbours' outlines.
                for (int k = 11; k >= 0; k--)
                {
                    // Since y points down, k = 1 lands at about (52.8, 44), below the head at (56,
                    // 32). The tail thus trails clockwise, and the head leads when the picture is
                    // turned counter-clockwise.
                    double a = k * 30 * Math.PI / 180;
                    double x = 32 + 24 * Math.Cos(a), y = 32 + 24 * Math.Sin(a);
                    // Fades from 255 at the head to 255 - 11 * 19 = 46 at the last dot, while the
                    // radius shrinks from 5.5 to 3.3. A larger step than 23 would push the last
                    // value below zero.
                    int alpha = 255 - k * 19;
                    double r = 5.5 - k * 0.2;
                    c.FillCircle(x, y, r + 1, A("outline", alpha * 3 / 4));
                    c.FillCircle(x, y, r, k == 0 ? C("orange_light") : A("cream", alpha));
                }
            });
            Seb(2).Centred(0, 0, dots);
            Finish(2, "connecting_anim", sheet);
        }

        // ---- 3: speech balloon: nine slices and a tail as frames 0..9 ---------------------

        private void Balloon()
        {
            SheetBuilder sheet = Sheet(3);
            // A line of text starts 4 pixels below the top edge and is 9 high, so the top and bottom
            // pieces are 8 high: three rows of white above the line, one below it, then the shade.
            PixelCanvas box = new PixelCanvas(16, 20);
            // The pieces are cut from one finished box, so their outlines and shading meet when
            // they are put together again. The cuts of 6 + 4 + 6 across and 8 + 4 + 8 down cover
            // the 16 x 20 box exactly.
            box.Box(0, 0, 16, 20, 5, C("outline"), C("white"));
            // the shade row stays inside the rounded outline
            for (int i = 0; i < 16; i++)
                if (box.Get(i, 18) == C("white")) box.Set(i, 18, C("grey_light"));
            (int x, int y, int w, int h)[] slices =
            {
                (0, 0, 6, 8), (6, 0, 4, 8), (10, 0, 6, 8),
                (0, 8, 6, 4), (6, 8, 4, 4), (10, 8, 6, 4),
                (0, 12, 6, 8), (6, 12, 4, 8), (10, 12, 6, 8),
            };
            // The pieces are alternative frames of layer 0, unlike the window's, which lie on
            // separate layers. Whoever draws the balloon picks a frame and places it.
            SebDef seb = Seb(3);
            for (int f = 0; f < slices.Length; f++)
            {
                var s = slices[f];
                PixelCanvas piece = new PixelCanvas(s.w, s.h);
                // Copies pixel by pixel, transparent corners included, so a piece stays an exact
                // part of the box.
                for (int j = 0; j < s.h; j++)
                    for (int i = 0; i < s.w; i++) piece.Set(i, j, box.Get(s.x + i, s.y + j));
                // Frames run row by row from the top left, so frame = row * 3 + column; frame 4 is
                // the middle. The offset is zero because the piece's place depends on the
                // balloon's size.
                seb.Key(0, f, sheet.Add(piece), 0, 0);
            }
            // The tail's first four rows lie over the balloon's bottom edge and open it; its tip ends
            // on the anchor row, two rows under the body.
            Cell tail = sheet.Add(10, 7, c =>
            {
                // These four rows repeat the balloon's own bottom edge: two of white, one of
                // shade, one of outline. Laid over the edge, they leave it unchanged beside the
                // tail.
                c.FillRect(0, 0, 10, 2, C("white"));
                c.FillRect(0, 2, 10, 1, C("grey_light"));
                c.FillRect(0, 3, 10, 1, C("outline"));
                c.FillPolygon(C("outline"), 0.5, 3, 9.5, 3, 4.5, 7);
                // Painted after the outline triangle and the edge rows, so it cuts an opening
                // through shade and outline and joins the tail to the white body. In the other
                // order the outline row would close the tail off.
                c.FillPolygon(C("white"), 2.4, 2, 7.6, 2, 4.5, 5.4);
            });
            seb.Key(0, 9, tail, 0, 0);
            Finish(3, "balloon", sheet);
        }

        // ---- 4: cancel button ---------------------------------------------------------------

        private void ButtonCancel()
        {
            SheetBuilder sheet = Sheet(4);
            Cell Make(bool pressed) => sheet.Add(40, 40, c =>
            {
                // Face and cross hang on y, so both drop by 1.5 pixels when pressed, while the
                // shadow at 21 stays where it is.
                double y = pressed ? 20.5 : 19;
                c.FillCircle(20, 21, 18, A("night", 90));
                c.Disc(20, y, 17, C("outline"), pressed ? C("red_dark") : C("red"), 2);
                if (!pressed) c.Ring(20, y, 12, 14, A("white", 70));
                c.Line(13, y - 7, 27, y + 7, 4, C("white"));
                c.Line(27, y - 7, 13, y + 7, 4, C("white"));
            });
            Seb(4).Centred(0, 0, Make(false)).Centred(0, 1, Make(true));
            Finish(4, "button_cancel", sheet);
        }

        // ---- 5: ranking: a trophy button and three medals ----------------------------------

        private void Ranking()
        {
            SheetBuilder sheet = Sheet(5);
            // The trophy is drawn in its raised state alone; frame 1 is the first medal here, not
            // a pressed look as on the other round buttons.
            Cell trophy = sheet.Add(RoundButton(64, false, (c, x, y) => Trophy(c, x, y)));
            SebDef seb = Seb(5).Centred(0, 0, trophy);
            string[] medals = { "yellow", "grey_light", "wood" };
            string[] shades = { "yellow_dark", "grey", "wood_dark" };
            for (int m = 0; m < 3; m++)
            {
                // A for loop shares one variable among its closures, so the drawing callback takes
                // its own copy and cannot pick up a later value of m. The other frame loops copy
                // their counter for the same reason.
                int mm = m;
                Cell medal = sheet.Add(28, 36, c =>
                {
                    // The ribbons come first and run down to y = 14, behind the medal, whose disc
                    // starts at y = 12 and hides their ends.
                    c.FillPolygon(C("blue"), 6, 0, 12, 0, 16, 14, 10, 14);
                    c.FillPolygon(C("red"), 16, 0, 22, 0, 18, 14, 12, 14);
                    c.Disc(14, 23, 11, C("outline"), C(shades[mm]), 1);
                    c.FillCircle(14, 23, 8, C(medals[mm]));
                    c.FillCircle(11, 20, 2.5, A("white", 170));
                });
                seb.Centred(0, 1 + m, medal);
            }
            Finish(5, "ranking", sheet);
        }

        private void Trophy(PixelCanvas c, double x, double y)
        {
            // The handles are full rings, and the cup painted after them hides their inner halves.
            // The thinner yellow rings of 5 to 6 lie inside the outline rings of 4 to 7, which
            // leaves a one-pixel edge on both sides.
            c.Ring(x - 11, y - 6, 4, 7, C("outline"));
            c.Ring(x + 11, y - 6, 4, 7, C("outline"));
            c.Ring(x - 11, y - 6, 5, 6, C("yellow_dark"));
            c.Ring(x + 11, y - 6, 5, 6, C("yellow_dark"));
            c.OutlinedPolygon(C("outline"), C("yellow"), x - 11, y - 14, x + 11, y - 14, x + 9, y - 2, x + 3, y + 4, x - 3, y + 4, x - 9, y - 2);
            c.FillRect((int)x - 2, (int)y + 4, 4, 6, C("yellow_dark"));
            c.Box(x - 9, y + 9, 18, 6, 1, C("outline"), C("wood_dark"));
            c.Line(x - 6, y - 11, x - 5, y - 4, 2, A("white", 180));
        }

        // ---- 6, 7: account linked (closed lock) and not linked (open lock) -----------------

        private void Lock(int id, bool closed)
        {
            // The id serves as sprite id and as picture slot alike, so the calls in DrawAll must
            // pass a number that is free in both lists.
            SheetBuilder sheet = Sheet(id);
            Cell cell = sheet.Add(64, 64, c =>
            {
                c.FillCircle(32, 33, 30, A("night", 90));
                c.Disc(32, 31, 29, C("outline"), closed ? C("green") : C("grey"), 2);
                c.Ring(32, 31, 23, 25, A("white", 60));
                // Shackle: closed sits in the body, open is lifted and swung right.
                double sx = closed ? 32 : 40, sy = closed ? 27 : 19;
                // The ring's wall is 11 - 6 = 5 wide and its grey core 10 - 7 = 3, the same widths
                // as the legs below, so the arch runs into the legs without a step.
                c.Ring(sx, sy, 6, 11, C("outline"));
                c.Ring(sx, sy, 7, 10, C("grey_light"));
                // The open lock's left leg is 14 long and runs from y = 19 to 33, past the body's
                // top at 30, so it stays attached. Its right leg is 8 long, ends at 27 and leaves
                // the visible gap.
                c.FillRect((int)sx - 11, (int)sy, 5, closed ? 8 : 14, C("outline"));
                c.FillRect((int)sx - 10, (int)sy, 3, closed ? 8 : 14, C("grey_light"));
                c.FillRect((int)sx + 6, (int)sy, 5, 8, C("outline"));
                c.FillRect((int)sx + 7, (int)sy, 3, 8, C("grey_light"));
                // Drawn after the shackle so that it covers the lower ends of the legs.
                c.Box(18, 30, 28, 21, 3, C("outline"), closed ? C("yellow") : C("cream_shade"), 2);
                c.FillCircle(32, 38, 3, C("outline"));
                c.FillRect(31, 38, 3, 7, C("outline"));
            });
            Seb(id).Centred(0, 0, cell);
            Finish(id, closed ? "linked" : "unlinked", sheet);
        }

        // ---- 8: safe-area backdrop (image 8 is stretched over the bottom safe area) -------

        private void SafeArea()
        {
            // Built as a bare canvas, not on a sheet, so the picture holds the fill and nothing
            // else; a stretched picture would show any neighbouring cell or margin too.
            PixelCanvas fill = new PixelCanvas(8, 8);
            fill.FillRect(0, 0, 8, 8, C("frame_dark"));
            fill.FillRect(0, 0, 8, 1, C("frame"));
            Finish(IMG_SAFEAREA, "safearea", fill);
            // With no sheet to return a cell, the cell is written by hand and must match the
            // canvas size of 8 x 8.
            Seb(8).Key(0, 0, new Cell(IMG_SAFEAREA, 0, 0, 8, 8), 0, 0);
        }

        // ---- 9: rounded screen corner (frame 0, top-left; mirror for the others) and notch (frame 1)

        private void ScreenCorners()
        {
            SheetBuilder sheet = Sheet(9);
            // Paints what lies outside a circle of radius 16 around (16, 16). At (0, 0) the sum is
            // 512, above 256, so it is dark; at (15, 15) it is 2, so it stays clear.
            Cell corner = sheet.Add(16, 16, c => c.FillWhere(0, 0, 15, 15, (x, y) => (16 - x) * (16 - x) + (16 - y) * (16 - y) > 256, C("night")));
            Cell notch = sheet.Add(120, 22, c =>
            {
                // Starts ten rows above the cell, which puts the upper rounded corners outside the
                // canvas. The notch thus meets the screen edge with a straight top, and the bottom
                // corners at y = 22 stay round.
                c.FillRoundRect(0, -10, 120, 32, 10, C("night"));
                c.FillCircle(84, 10, 3, C("frame"));
            });
            // The notch is 120 wide, so -60 centres it on the anchor with its top on the anchor
            // row; the corner instead starts at the anchor.
            Seb(9).Key(0, 0, corner, 0, 0).Key(0, 1, notch, -60, 0);
            Finish(9, "iphonex", sheet);
        }

        // ---- 10: screen cursor: help window, finger and the mascot with two pads -----------

        private void ScreenCursor()
        {
            // The window cell is 310 wide, more than the default sheet width of 256, so a wider
            // sheet is asked for.
            SheetBuilder sheet = Sheet(10, 320);
            Cell window = sheet.Add(310, 170, c =>
            {
                c.Box(0, 0, 310, 170, 8, C("outline"), C("frame"), 1);
                c.Box(3, 3, 304, 164, 6, C("frame_light"), C("cream"), 1);
                c.FillRect(10, 96, 290, 1, C("cream_dark"));
            });
            Cell Finger(bool pressed) => sheet.Add(26, 30, c =>
            {
                // The rings go in before the hand so that they glow from behind it. The outer one
                // has radius 9 around (5, 5) and is cut off at the cell's left and top edges.
                if (pressed)
                {
                    c.Ring(5, 5, 4, 5, C("orange"));
                    c.Ring(5, 5, 8, 9, A("orange", 150));
                }
                c.OutlinedPolygon(C("outline"), C("white"), 4, 2, 8, 2, 9, 12, 17, 13, 21, 16, 21, 24, 17, 28, 9, 28, 4, 22, 3, 14);
                c.Line(11, 13, 11, 18, 1, C("grey"));
                c.Line(15, 14, 15, 18, 1, C("grey"));
            });
            Cell up = Finger(false), down = Finger(true);
            // Frame 1 sets the body one pixel lower with its eyes shut, while the pad keeps its
            // place, so switching between the two frames looks like nodding over the pad.
            Cell Mascot(GlyphStyle style, int frame) => sheet.Add(64, 56, c =>
            {
                MascotBody(c, 32, 24 + (frame == 1 ? 1 : 0), 20, frame == 1);
                // A pad held in front.
                c.Box(10, 36, 44, 16, 7, C("outline"), style == GlyphStyle.Switch ? C("red") : C("pad_dark"), 1);
                if (style == GlyphStyle.Switch) c.FillRect(31, 37, 2, 14, C("blue"));
                c.FillCircle(20, 44, 3, C("pad_darker"));
                c.FillCircle(44, 44, 3, style == GlyphStyle.Switch ? C("pad_darker") : C("blue_light"));
            });
            SebDef seb = Seb(10);
            // The parts lie on separate layers: window 0, finger 1, mascot with the Switch pad 2
            // and with the other pad 3. Their frame numbers are independent, so a caller can
            // combine, say, finger frame 1 with mascot frame 0.
            seb.Key(0, 0, window, 0, 0);
            // The finger's tip is the cursor point.
            seb.Key(1, 0, up, -4, -2).Key(1, 1, down, -4, -2);
            seb.Key(2, 0, Mascot(GlyphStyle.Switch, 0), 0, 0).Key(2, 1, Mascot(GlyphStyle.Switch, 1), 0, 0);
            seb.Key(3, 0, Mascot(GlyphStyle.Ps, 0), 0, 0).Key(3, 1, Mascot(GlyphStyle.Ps, 1), 0, 0);
            Finish(10, "screen_cursor", sheet);
        }

        /// <summary>The mascot: a round orange ball of a fellow with a seam, eyes and cheeks.</summary>
        private void MascotBody(PixelCanvas c, double x, double y, double r, bool blink, double lift = 0)
        {
            // The caller passes y already raised by lift, so adding lift back keeps the shadow on
            // the ground. It also narrows with height: for r = 19 the half-width is 15.2 at rest
            // and 12.2 at lift 3.
            c.FillEllipse(x, y + lift + r - 1, r * 0.8 - lift, 3, A("night", 70));
            c.Disc(x, y, r, C("outline"), C("orange"), 1.5);
            c.FillCircle(x - r * 0.35, y - r * 0.4, r * 0.25, A("orange_light", 200));
            c.Line(x - r + 2, y - r * 0.25, x + r - 2, y - r * 0.25, 1.2, C("orange_dark"));
            // Keeps the rim of a narrow upright ellipse, and only its part above the cross seam,
            // so the curved seams stay on the cap and do not run through the face. The limit of
            // 0.3 r lies just above the seam at 0.25 r.
            c.FillWhere((int)(x - r), (int)(y - r), (int)(x + r), (int)(y + r), (px, py) =>
            {
                double dx = (px - x) / (r * 0.55), dy = (py - y) / r;
                double d = dx * dx + dy * dy;
                return d >= 0.82 && d <= 1.0 && py < y - r * 0.3;
            }, C("orange_dark"));
            // Eyes, cheeks and mouth are measured in fractions of r from the centre, so one
            // routine serves the sizes used here, from 17 to 20. The line widths are fixed and do
            // not scale.
            double ey = y + r * 0.05;
            if (blink)
            {
                c.Line(x - r * 0.42, ey, x - r * 0.22, ey, 1.5, C("outline"));
                c.Line(x + r * 0.22, ey, x + r * 0.42, ey, 1.5, C("outline"));
            }
            else
            {
                c.FillEllipse(x - r * 0.32, ey, r * 0.11, r * 0.17, C("outline"));
                c.FillEllipse(x + r * 0.32, ey, r * 0.11, r * 0.17, C("outline"));
                c.FillCircle(x - r * 0.35, ey - r * 0.07, r * 0.05, C("white"));
                c.FillCircle(x + r * 0.29, ey - r * 0.07, r * 0.05, C("white"));
            }
            c.FillEllipse(x - r * 0.6, y + r * 0.3, r * 0.14, r * 0.09, C("pink"));
            c.FillEllipse(x + r * 0.6, y + r * 0.3, r * 0.14, r * 0.09, C("pink"));
            c.Line(x - r * 0.12, y + r * 0.38, x, y + r * 0.46, 1.3, C("outline"));
            c.Line(x, y + r * 0.46, x + r * 0.12, y + r * 0.38, 1.3, C("outline"));
        }

        // ---- 11: data-migration button: two phones and an arrow --------------------------

        private void Phone(PixelCanvas c, double x, double y, double w, double h, string body)
        {
            c.Box(x, y, w, h, 2, C("outline"), C(body), 1);
            // Leaves two pixels at each side, three above and four below, the extra row making
            // room for the small mark in the foot. A phone must therefore be wider than 4 and
            // higher than 7 to have a screen.
            c.FillRect((int)x + 2, (int)y + 3, (int)w - 4, (int)h - 7, C("blue_light"));
            c.FillRect((int)(x + w / 2) - 1, (int)(y + h) - 3, 2, 1, C("outline"));
        }

        private void ButtonMigration()
        {
            // The upper arrow points right and the lower one left. Coordinates are relative to x
            // and y, so phones and arrows move together when the button is pressed.
            IconButtonSeb(11, 11, "button_migration", 64, (c, x, y) =>
            {
                Phone(c, x - 20, y - 10, 13, 22, "grey_dark");
                Phone(c, x + 7, y - 12, 13, 22, "grey_dark");
                c.Line(x - 5, y - 4, x + 4, y - 4, 3, C("orange"));
                c.FillPolygon(C("orange"), x + 3, y - 9, x + 8, y - 4, x + 3, y + 1);
                c.Line(x + 4, y + 5, x - 5, y + 5, 3, C("green"));
                c.FillPolygon(C("green"), x - 4, y, x - 9, y + 5, x - 4, y + 10);
            });
        }

        // ---- 12: data transfer: send (frame 0) and receive (frame 1) ----------------------

        private void DataTransfer()
        {
            SheetBuilder sheet = Sheet(12);
            // The phone stays at the left in both frames and just the arrow changes: sending
            // points away from it, from x = 14 to 34, and receiving points at it, from 33 to 13.
            Cell Make(bool receive) => sheet.Add(36, 16, c =>
            {
                Phone(c, 1, 0, 10, 16, "grey_dark");
                string colour = receive ? "green" : "orange";
                if (receive)
                {
                    c.Line(33, 8, 19, 8, 3, C(colour));
                    c.FillPolygon(C(colour), 19, 3, 13, 8, 19, 13);
                }
                else
                {
                    c.Line(14, 8, 28, 8, 3, C(colour));
                    c.FillPolygon(C(colour), 28, 3, 34, 8, 28, 13);
                }
            });
            Seb(12).Key(0, 0, Make(false), 0, 0).Key(0, 1, Make(true), 0, 0);
            Finish(12, "data_transfer", sheet);
        }

        // ---- 13, 19, 29: controller glyphs, one frame per controller index ------------------

        public enum GlyphStyle { Switch, Ps, Xbox }

        /// <summary>Frames of a glyph set: the controller indexes 0 .. 43 (face buttons, sticks, shoulders, pads).</summary>
        public const int GLYPH_FRAMES = 44;

        /// <summary>
        /// Draws one complete set in the given style. The id must be the entry of SebNames that
        /// belongs to the style, because sprite file, picture file and picture slot are all derived
        /// from it.
        /// </summary>
        private void Glyphs(int id, GlyphStyle style)
        {
            SheetBuilder sheet = Sheet(id, 384);
            SebDef seb = Seb(id);
            // The frame number is the controller index itself, so a caller can use the index as
            // frame without a table. Raising GLYPH_FRAMES without adding cases to Glyph makes the
            // default branch throw.
            for (int f = 0; f < GLYPH_FRAMES; f++)
            {
                int frame = f;
                seb.Centred(0, f, sheet.Add(48, 48, c => Glyph(c, style, frame)));
            }
            Finish(id, SebNames[id], sheet);
        }

        /// <summary>
        /// Turns a controller index into one drawing call. The three styles share this numbering,
        /// so an index means the same control in each set and just its look differs.
        /// </summary>
        private void Glyph(PixelCanvas c, GlyphStyle style, int index)
        {
            switch (index)
            {
                case 0: case 1: case 2: case 3: FaceButton(c, style, index); break;
                case 4: Stick(c, 'L', -1, true); break;
                case 5: Stick(c, 'R', -1, true); break;
                // The odd index of each pair is the right-hand one; 6 and 7 are the flat shoulder
                // buttons, 8 and 9 the triggers.
                case 6: case 7: Shoulder(c, style, index == 7, false); break;
                case 8: case 9: Shoulder(c, style, index == 9, true); break;
                case 10: case 11: MenuButton(c, style, index == 10); break;
                // The pad frames 12 to 15 run left, up, right, down, while the arm bits are 1 up,
                // 2 down, 4 left, 8 right. That is why the shifts go 2, 0, 3, 1.
                case 12: DPad(c, 1 << 2); break;
                case 13: DPad(c, 1 << 0); break;
                case 14: DPad(c, 1 << 3); break;
                case 15: DPad(c, 1 << 1); break;
                // Subtracting the start of the group gives 0 to 3 in the order left, up, right,
                // down, which StickDirection turns into an arrow bit; index 18 gives 2 and so bit
                // 8, right.
                case 16: case 17: case 18: case 19: Stick(c, 'L', StickDirection(index - 16), false); break;
                case 20: case 21: case 22: case 23: Stick(c, 'R', StickDirection(index - 20), false); break;
                case 24: case 25: case 26: case 27: Rail(c, (index & 1) == 1); break;
                // Several indexes share a picture on purpose of the numbering: the neutral pad and
                // sticks appear once by themselves and once at the head of the groups 32 to 35, 36
                // to 39 and 40 to 43.
                case 28: case 32: DPad(c, 0); break;
                case 29: case 36: Stick(c, 'L', -1, false); break;
                case 30: case 40: Stick(c, 'R', -1, false); break;
                case 31: Home(c, style); break;
                // The lit arms are sums of bits: 15 is all four, 3 is up and down, 12 is left and
                // right. The stick groups below use the same sums for their arrows.
                case 33: DPad(c, 15); break;
                case 34: DPad(c, 3); break;
                case 35: DPad(c, 12); break;
                case 37: case 41: StickArrows(c, index == 37 ? 'L' : 'R', 15); break;
                case 38: case 42: StickArrows(c, index == 38 ? 'L' : 'R', 3); break;
                case 39: case 43: StickArrows(c, index == 39 ? 'L' : 'R', 12); break;
                default: throw new ArgumentOutOfRangeException(nameof(index));
            }
        }

        // Stick direction bits: 1 up, 2 down, 4 left, 8 right; the index order is left, up, right, down.
        private static int StickDirection(int i) => i switch { 0 => 4, 1 => 1, 2 => 8, _ => 2 };

        /// <summary>
        /// The button must be 0 to 3, in the order A, B, X, Y, since it indexes the colour arrays
        /// and the letter string. Xbox and Switch return after their letter; the Ps style falls
        /// through to the shapes.
        /// </summary>
        private void FaceButton(PixelCanvas c, GlyphStyle style, int button)
        {
            c.FillCircle(24, 26, 20, A("night", 80));
            if (style == GlyphStyle.Xbox)
            {
                string[] body = { "green", "red", "blue", "yellow" };
                string[] dark = { "green_dark", "red_dark", "blue_dark", "yellow_dark" };
                c.Disc(24, 24, 20, C("outline"), C(dark[button]), 2);
                c.FillCircle(24, 23, 16, C(body[button]));
                c.Label("ABXY".Substring(button, 1), 24, 23, 3, C("white"));
                return;
            }
            c.Disc(24, 24, 20, C("outline"), C("pad_darker"), 2);
            c.FillCircle(24, 23, 16, C("pad_dark"));
            if (style == GlyphStyle.Switch)
            {
                c.Label("ABXY".Substring(button, 1), 24, 23, 3, C("white"));
                return;
            }
            // The four shapes, placed as the buttons sit: A right circle, B bottom cross, X top triangle, Y left square.
            switch (button)
            {
                case 0: c.Ring(24, 23, 7, 10, C("red")); break;
                case 1:
                    c.Line(17, 16, 31, 30, 3.5, C("blue_light"));
                    c.Line(31, 16, 17, 30, 3.5, C("blue_light"));
                    break;
                case 2:
                    c.FillPolygon(C("green"), 24, 12, 35, 30, 13, 30);
                    // A smaller triangle in the face colour hollows out the green one, leaving an
                    // outline. It has to match the circle behind it, so a change of that colour
                    // must be made here too. The square below is hollowed the same way.
                    c.FillPolygon(C("pad_dark"), 24, 17.5, 30.5, 27.5, 17.5, 27.5);
                    break;
                default:
                    c.FillRect(15, 14, 18, 18, C("pink"));
                    c.FillRect(18, 17, 12, 12, C("pad_dark"));
                    break;
            }
        }

        private void Shoulder(PixelCanvas c, GlyphStyle style, bool right, bool trigger)
        {
            // Index 9, the right trigger, reads R2, RT or ZR by style, and index 6, the left
            // shoulder button, reads L1, LB or L. The last arm covers the Switch style.
            string label = style switch
            {
                GlyphStyle.Ps => (right ? "R" : "L") + (trigger ? "2" : "1"),
                GlyphStyle.Xbox => (right ? "R" : "L") + (trigger ? "T" : "B"),
                _ => (trigger ? "Z" : "") + (right ? "R" : "L"),
            };
            if (trigger)
            {
                c.FillRoundRect(8, 8, 34, 34, 8, A("night", 80));
                c.Box(6, 6, 34, 34, 10, C("outline"), C("pad_darker"), 2);
                c.FillRoundRect(9, 9, 28, 26, 8, C("pad_dark"));
                c.Label(label, 23, 22, 2, C("white"));
            }
            else
            {
                c.FillRoundRect(4, 15, 42, 22, 9, A("night", 80));
                c.Box(2, 13, 42, 22, 10, C("outline"), C("pad_darker"), 2);
                c.FillRoundRect(5, 16, 36, 14, 7, C("pad_dark"));
                c.Label(label, 23, 23, 2, C("white"));
            }
        }

        /// <summary>
        /// Index 10 arrives with plus true and index 11 with plus false. Switch gets the signs
        /// themselves; for plus the other styles share three bars, and for minus Xbox gets two
        /// sheets and Ps two upright bars.
        /// </summary>
        private void MenuButton(PixelCanvas c, GlyphStyle style, bool plus)
        {
            c.FillCircle(24, 26, 14, A("night", 80));
            c.Disc(24, 24, 14, C("outline"), C("pad_darker"), 2);
            c.FillCircle(24, 23, 10, C("pad_dark"));
            if (style == GlyphStyle.Switch)
            {
                c.Label(plus ? "+" : "-", 24, 23, 2, C("white"));
            }
            else if (plus)
            {
                for (int i = 0; i < 3; i++) c.FillRect(18, 18 + i * 4, 12, 2, C("white"));
            }
            else if (style == GlyphStyle.Xbox)
            {
                c.Box(16, 16, 10, 9, 1, C("white"), C("pad_dark"), 1);
                // Drawn second, and filled, so it hides the corner of the first box and the two
                // read as stacked sheets.
                c.Box(21, 20, 10, 9, 1, C("white"), C("pad_dark"), 1);
            }
            else
            {
                c.FillRect(21, 16, 2, 14, C("white"));
                c.FillRect(25, 16, 2, 14, C("white"));
            }
        }

        /// <summary>A cross pad; the arms in <paramref name="lit"/> (1 up, 2 down, 4 left, 8 right) are orange.</summary>
        private void DPad(PixelCanvas c, int lit)
        {
            c.FillRoundRect(17, 5, 16, 40, 3, A("night", 80));
            c.FillRoundRect(5, 17, 40, 16, 3, A("night", 80));
            // Both outline bars are laid down before both fills. Finishing one bar first would
            // leave the other's outline running across the middle of the cross.
            c.FillRoundRect(15, 3, 18, 42, 3, C("outline"));
            c.FillRoundRect(3, 15, 42, 18, 3, C("outline"));
            c.FillRect(17, 5, 14, 38, C("pad_dark"));
            c.FillRect(5, 17, 38, 14, C("pad_dark"));
            (int bit, double[] arm, double[] arrow)[] arms =
            {
                (1, new double[] { 17, 5, 14, 13 }, new double[] { 24, 8, 29, 14, 19, 14 }),
                (2, new double[] { 17, 30, 14, 13 }, new double[] { 24, 40, 29, 34, 19, 34 }),
                (4, new double[] { 5, 17, 13, 14 }, new double[] { 8, 24, 14, 19, 14, 29 }),
                (8, new double[] { 30, 17, 13, 14 }, new double[] { 40, 24, 34, 19, 34, 29 }),
            };
            foreach (var a in arms)
            {
                // Each arm tests its own bit, so sums light several arms; 12 lights left and
                // right. The arms are 13 long, which leaves the 12-pixel middle of the cross dark
                // in any case.
                bool on = (lit & a.bit) != 0;
                if (on) c.FillRect((int)a.arm[0], (int)a.arm[1], (int)a.arm[2], (int)a.arm[3], C("orange"));
                c.FillPolygon(on ? C("white") : C("grey"), a.arrow);
            }
            c.FillCircle(24, 24, 3, C("pad_darker"));
        }

        /// <summary>A stick seen from above; pressed shows it pushed in, a direction adds one orange arrow.</summary>
        private void Stick(PixelCanvas c, char side, int direction, bool pressed)
        {
            c.FillCircle(24, 26, 17, A("night", 80));
            c.Disc(24, 24, 17, C("outline"), C("pad_darker"), 2);
            c.Disc(24, 24, 12, C("outline"), pressed ? C("orange") : C("pad_dark"), 1);
            c.Ring(24, 24, 8, 9, A("white", 50));
            c.Label(side.ToString(), 24, 24, 2, C("white"));
            // A direction of -1 or 0 means no arrow. The zero character tells StickArrows that the
            // stick is already there; passing the side instead would paint an unpressed stick over
            // this one and darken its shadow twice.
            if (direction > 0) StickArrows(c, '\0', direction);
        }

        private void StickArrows(PixelCanvas c, char side, int directions)
        {
            // With a real side letter the stick is drawn first, with direction -1, so the call
            // back into Stick ends there and does not return here.
            if (side != '\0') Stick(c, side, -1, false);
            // The stick's disc covers 7 to 41, so arrows between 0.5 and 6.5 or between 41.5 and
            // 47.5 fit into the free rim of the 48-pixel cell without touching it.
            if ((directions & 1) != 0) c.OutlinedPolygon(C("outline"), C("orange"), 24, 0.5, 30, 6.5, 18, 6.5);
            if ((directions & 2) != 0) c.OutlinedPolygon(C("outline"), C("orange"), 24, 47.5, 30, 41.5, 18, 41.5);
            if ((directions & 4) != 0) c.OutlinedPolygon(C("outline"), C("orange"), 0.5, 24, 6.5, 18, 6.5, 30);
            if ((directions & 8) != 0) c.OutlinedPolygon(C("outline"), C("orange"), 47.5, 24, 41.5, 18, 41.5, 30);
        }

        private void Rail(PixelCanvas c, bool sr)
        {
            c.FillRoundRect(9, 18, 34, 16, 6, A("night", 80));
            c.Box(7, 16, 34, 16, 6, C("outline"), C("pad_dark"), 2);
            c.Label(sr ? "SR" : "SL", 24, 24, 2, C("white"));
        }

        private void Home(PixelCanvas c, GlyphStyle style)
        {
            c.FillCircle(24, 26, 16, A("night", 80));
            c.Disc(24, 24, 16, C("outline"), style == GlyphStyle.Xbox ? C("green_dark") : C("pad_darker"), 2);
            c.FillPolygon(C("white"), 24, 13, 34, 23, 31, 23, 31, 32, 17, 32, 17, 23, 14, 23);
            // The door is painted in the button's own face colour to look like a hole in the white
            // house, so it must follow the style choice made for the disc.
            c.FillRect(22, 26, 4, 6, style == GlyphStyle.Xbox ? C("green_dark") : C("pad_darker"));
        }

        // ---- 14: window frame: nine slices (layers 0..8) and a title strip (9..11) on frame 0,
        //          button strips normal (frame 1) and highlighted (frame 2) on layers 0..2 --------
        // The game's own windows: a dark outline, a white rim, a cream inside with faint diagonal lines (every
        // eighth diagonal, so that the pieces join when tiled), and a blue title band with a light rim on top,
        // faint stripes and a dark foot, on which the title's light letters read.

        private void Window()
        {
            SheetBuilder sheet = Sheet(14);
            PixelCanvas box = new PixelCanvas(24, 24);
            // Slightly lighter than plain cream, and kept in a variable because the diagonals are
            // mixed from the same base.
            uint inside = Colours.Mix(C("cream"), C("white"), 0.35);
            box.FillRect(0, 0, 24, 24, C("night"));
            box.FillRect(1, 1, 22, 22, C("white"));
            // Fills the part inside the one-pixel dark edge and the two-pixel white rim, that is 3
            // to 20 in both directions.
            for (int y = 3; y < 21; y++)
                for (int x = 3; x < 21; x++)
                    box.Set(x, y, (x + y) % 8 == 0 ? Colours.Mix(inside, C("cream_shade"), 0.6) : inside);
            SebDef seb = Seb(14);
            // Counts on through both loops, so the box takes layers 0 to 8 and the title strip 9
            // to 11. Inserting a piece earlier would shift the numbers of those after it.
            int layer = 0;
            for (int row = 0; row < 3; row++)
                for (int col = 0; col < 3; col++)
                {
                    // The cuts lie at multiples of 8, the period of the diagonals, so each piece
                    // carries the pattern in the same phase and can be repeated without a break.
                    Cell piece = sheet.Add(Cut(box, col * 8, row * 8, 8, 8));
                    seb.Key(layer++, 0, piece, col * 8, row * 8);
                }
            PixelCanvas title = new PixelCanvas(24, 22);
            uint top = C("blue"), bottom = Colours.Mix(C("blue"), C("blue_dark"), 0.8);
            for (int y = 0; y < 22; y++)
            {
                // Dividing by 21.0 makes the share run from exactly 0 in the first row to 1 in the
                // last; an integer 21 would give 0 for every row but the last.
                uint rowColour = Colours.Mix(top, bottom, y / 21.0);
                for (int x = 0; x < 24; x++) title.Set(x, y, rowColour);
            }
            uint stripe = A("blue_light", 46);
            // Leaves the three top and three bottom rows free of stripes. The period is again 8,
            // the width of a title piece, so the middle piece can repeat.
            for (int y = 3; y < 19; y++)
                for (int x = 0; x < 24; x++)
                    if ((x + y) % 8 < 2) title.Plot(x, y, stripe);
            title.FillRect(0, 0, 24, 1, A("white", 120));
            title.FillRect(0, 1, 24, 1, A("blue_light", 110));
            title.FillRect(0, 20, 24, 1, A("blue_dark", 200));
            title.FillRect(0, 21, 24, 1, C("frame"));
            for (int i = 0; i < 3; i++) seb.Key(layer++, 0, sheet.Add(Cut(title, i * 8, 0, 8, 22)), i * 8, 0);
            // Frames 1 and 2 reuse layers 0 to 2 for a different item, the button strip, so a
            // layer number has a meaning just together with its frame.
            for (int f = 1; f <= 2; f++)
            {
                bool lit = f == 2;
                PixelCanvas strip = new PixelCanvas(16, 16);
                // The shadow ends one row below the 15-high box, so the bottom row of the strip is
                // what remains visible of it.
                strip.FillRoundRect(0, 1, 16, 15, 4, A("night", 90));
                strip.Box(0, 0, 16, 15, 4, C("outline"), lit ? C("orange") : C("cream_shade"), 1);
                strip.FillRect(2, 1, 12, 5, lit ? C("orange_light") : C("cream"));
                strip.FillRect(2, 12, 12, 1, lit ? C("orange_dark") : C("cream_dark"));
                // Start and width of left end, middle and right end: 6 + 4 + 6 gives the full 16.
                // The four-pixel ends of the rounded box lie inside the outer pieces, so the
                // middle has straight edges and can be widened.
                int[] xs = { 0, 6, 10 };
                int[] ws = { 6, 4, 6 };
                for (int i = 0; i < 3; i++) seb.Key(i, f, sheet.Add(Cut(strip, xs[i], 0, ws[i], 16)), xs[i], 0);
            }
            Finish(14, "window", sheet);
        }

        /// <summary>
        /// Copies a rectangle into a new canvas of exactly that size. The rectangle is expected to
        /// lie inside the source, as it does for the callers here.
        /// </summary>
        private static PixelCanvas Cut(PixelCanvas from, int x, int y, int w, int h)
        {
            PixelCanvas piece = new PixelCanvas(w, h);
            for (int j = 0; j < h; j++)
                for (int i = 0; i < w; i++) piece.Set(i, j, from.Get(x + i, y + j));
            return piece;
        }

        // ---- 15: privacy-policy button: a shield over a page -------------------------------

        private void PrivacyPolicy()
        {
            SheetBuilder sheet = Sheet(15);
            Cell Make(bool pressed) => sheet.Add(30, 30, c =>
            {
                // Added to plate, page, lines and shield alike, so the whole picture drops by one
                // pixel when pressed. The shadow is fixed, and its visible edge shrinks from two
                // rows to one.
                int dy = pressed ? 1 : 0;
                c.FillRoundRect(1, 2, 28, 28, 6, A("night", 90));
                c.Box(1, dy, 28, 28, 6, C("outline"), pressed ? C("cream_shade") : C("cream"), 1);
                c.Box(8, 5 + dy, 13, 17, 1, C("outline"), C("white"), 1);
                for (int i = 0; i < 3; i++) c.FillRect(10, 9 + i * 3 + dy, 9, 1, C("grey"));
                c.OutlinedPolygon(C("outline"), C("blue"), 14, 13 + dy, 23, 13 + dy, 23, 19 + dy, 18.5, 25 + dy, 14, 19 + dy);
                c.Line(16, 18 + dy, 18, 20 + dy, 1.3, C("white"));
                c.Line(18, 20 + dy, 21, 16 + dy, 1.3, C("white"));
            });
            Seb(15).Key(0, 0, Make(false), 0, 0).Key(0, 1, Make(true), 0, 0);
            Finish(15, "privacy_policy", sheet);
        }

        // ---- 16: payment-law notice plate: style 0 one line (frames 0, 1), style 1 two lines (2, 3);
        //          the caller writes the notice text on it ----------------------------------------

        private void CurrencyPolicy()
        {
            SheetBuilder sheet = Sheet(16);
            Cell Plate(int w, int h, bool pressed) => sheet.Add(w, h, c =>
                c.Box(0, 0, w, h, 3, C("outline"), pressed ? C("grey_light") : C("white"), 1));
            // The frame is style * 2, plus 1 when pressed; the two-line plate pressed is frame 3.
            // Both sizes share layer 0, so a caller shows one plate at a time.
            Seb(16).Key(0, 0, Plate(100, 14, false), 0, 0).Key(0, 1, Plate(100, 14, true), 0, 0)
                .Key(0, 2, Plate(40, 20, false), 0, 0).Key(0, 3, Plate(40, 20, true), 0, 0);
            Finish(16, "currency_policy", sheet);
        }

        // ---- 17: auto-save mark: a save page over the spinner's place ---------------------

        private void AutoSave()
        {
            SheetBuilder sheet = Sheet(17);
            Cell mark = sheet.Add(24, 20, c =>
            {
                c.Box(2, 0, 20, 20, 2, C("outline"), C("blue"), 1);
                c.FillRect(6, 1, 12, 7, C("white"));
                c.FillRect(14, 2, 2, 5, C("blue_dark"));
                c.Box(5, 11, 14, 8, 1, C("outline"), C("cream"), 1);
            });
            // Half of the 24-pixel width to the left centres the mark on the anchor, and its top
            // lies three pixels below it.
            Seb(17).Key(0, 0, mark, -12, 3);
            Finish(17, "auto_save", sheet);
        }

        // ---- 18: the mascot, bouncing in four frames ---------------------------------------

        private void Venmarkun()
        {
            SheetBuilder sheet = Sheet(18);
            // Heights for one bounce: ground, rising, top, falling. Going from the last frame back
            // to the first is a step of 2, so the loop closes smoothly.
            int[] lift = { 0, 2, 3, 2 };
            SebDef seb = Seb(18);
            for (int f = 0; f < 4; f++)
            {
                int ff = f;
                // The centre goes up by the lift, and the same lift is passed on so that
                // MascotBody can hold the shadow at 26 + 19 - 1 = 44 in all four frames. The eyes
                // are shut on the last frame.
                seb.Centred(0, f, sheet.Add(48, 48, c => MascotBody(c, 24, 26 - lift[ff], 19, ff == 3, lift[ff])));
            }
            Finish(18, "venmarkun", sheet);
        }

        // ---- 20: emoji pictures ----------------------------------------------------------------

        private void Emoji()
        {
            SheetBuilder sheet = Sheet(20);
            SebDef seb = Seb(20);
            for (int f = 0; f < 8; f++)
            {
                int kind = f;
                seb.Key(0, f, sheet.Add(16, 16, c => EmojiFace(c, kind)), 0, 0);
            }
            Finish(20, "emoji", sheet);
        }

        /// <summary>
        /// Kinds 0 to 5 are faces on a common disc. The heart, 6, and the star, 7, return before
        /// the disc is drawn; a further kind would need its own case, as the default branch draws
        /// the sweating face.
        /// </summary>
        private void EmojiFace(PixelCanvas c, int kind)
        {
            if (kind == 6)
            {
                c.OutlinedPolygon(C("outline"), C("red"), 8, 14.5, 1.5, 7.5, 1.5, 4, 4, 1.5, 6, 1.5, 8, 3.5, 10, 1.5, 12, 1.5, 14.5, 4, 14.5, 7.5);
                c.FillRect(4, 4, 2, 2, A("white", 200));
                return;
            }
            if (kind == 7)
            {
                c.OutlinedPolygon(C("outline"), C("yellow"), 8, 0.5, 10, 5.5, 15.5, 6, 11.2, 9.5, 12.5, 15, 8, 12, 3.5, 15, 4.8, 9.5, 0.5, 6, 6, 5.5);
                return;
            }
            string face = kind == 3 ? "red" : "yellow";
            c.Disc(8, 8, 7.5, C("outline"), C(face), 1);
            uint ink = C("outline");
            switch (kind)
            {
                case 0: // smile
                    c.FillRect(5, 5, 1, 3, ink); c.FillRect(10, 5, 1, 3, ink);
                    c.Line(4.5, 10, 7, 12, 1, ink); c.Line(7, 12, 9, 12, 1, ink); c.Line(9, 12, 11.5, 10, 1, ink);
                    break;
                case 1: // laugh
                    c.Line(4, 6, 6, 5, 1, ink); c.Line(10, 5, 12, 6, 1, ink);
                    c.FillPolygon(C("red_dark"), 4, 9, 12, 9, 10, 13, 6, 13);
                    break;
                case 2: // sad
                    c.FillRect(5, 6, 1, 2, ink); c.FillRect(10, 6, 1, 2, ink);
                    c.Line(5, 12, 8, 10.5, 1, ink); c.Line(8, 10.5, 11, 12, 1, ink);
                    c.FillEllipse(4, 10, 1, 1.5, C("blue_light"));
                    break;
                case 3: // angry
                    c.Line(4, 4.5, 7, 6, 1, ink); c.Line(12, 4.5, 9, 6, 1, ink);
                    c.FillRect(5, 7, 1, 2, ink); c.FillRect(10, 7, 1, 2, ink);
                    c.Line(5.5, 11.5, 10.5, 11.5, 1, ink);
                    break;
                case 4: // surprised
                    c.FillRect(5, 5, 2, 2, ink); c.FillRect(9, 5, 2, 2, ink);
                    c.Ring(8, 11, 1, 2.2, ink);
                    break;
                default: // sweat
                    c.Line(4.5, 7, 6.5, 7, 1, ink); c.Line(9.5, 7, 11.5, 7, 1, ink);
                    c.Line(5.5, 11, 10.5, 11, 1, ink);
                    c.FillEllipse(13, 4, 1.5, 2.2, C("blue_light"));
                    break;
            }
        }

        // ---- 21: the "new" mark: a badge with a sparkle, a shine sweeping over it in 16 frames -

        private void NewMark()
        {
            SheetBuilder sheet = Sheet(21);
            SebDef seb = Seb(21);
            // Sixteen frames are one full period of the pulse below, so changing the count alone
            // would put a jump into the loop.
            for (int f = 0; f < 16; f++)
            {
                int ff = f;
                seb.Key(0, f, sheet.Add(24, 16, c =>
                {
                    c.Box(0, 0, 24, 16, 7, C("outline"), C("red"), 1);
                    c.FillRoundRect(2, 1, 20, 5, 3, A("white", 70));
                    // Moves the shine from -6 to 30 in steps of 2.4. Inside the badge x - y * 0.5
                    // stays below 23, so it has left by frame 12, where sx is 22.8, and the last
                    // four frames form a pause.
                    double sx = -6 + ff * 2.4;
                    // The half y in the test tilts the three-pixel band. It is painted before the
                    // star, so the shine passes behind it.
                    c.FillWhere(1, 1, 22, 14, (x, y) => x - y * 0.5 > sx && x - y * 0.5 < sx + 3 && InsideRound(x, y), A("white", 150));
                    // Swings between 1.2 at frame 4 and 0.8 at frame 12 and is back at 1.0 after
                    // 16 steps. Both stars use the same factor, so the dark edge grows with the
                    // yellow one.
                    double s = 1.0 + 0.2 * Math.Sin(ff * Math.PI / 8);
                    c.FillPolygon(C("red_dark"), Star(12, 8.6, 6.2 * s, 2.8 * s));
                    c.FillPolygon(C("yellow"), Star(12, 8.4, 5.2 * s, 2.2 * s));
                }), 0, 0);
            }
            Finish(21, "new", sheet);

            // Keeps the shine off the badge's one-pixel outline.
            static bool InsideRound(double x, double y) => x > 1 && x < 23 && y > 1 && y < 15;
        }

        // ---- 22: desktop backdrop, a tile that repeats -------------------------------------

        private void SteamBg()
        {
            SheetBuilder sheet = Sheet(22);
            Cell tile = sheet.Add(32, 32, c =>
            {
                c.FillRect(0, 0, 32, 32, C("night"));
                // The stripes repeat every 16 diagonals, and 32 is a multiple of 16, so they run
                // on across the seams of neighbouring tiles. A new tile size or period must keep
                // that relation.
                c.FillWhere(0, 0, 31, 31, (x, y) => ((int)Math.Floor(x + y) & 15) < 2, C("frame_dark"));
                // The dots at (8, 8) and (24, 24) sit on a stripe, as 16 and 48 both leave 0, and
                // are painted after it to stay visible.
                c.FillCircle(8, 8, 1.2, C("frame"));
                c.FillCircle(24, 24, 1.2, C("frame"));
            });
            Seb(22).Key(0, 0, tile, 0, 0);
            Finish(22, "steam_bg", sheet);
        }

        // ---- 23, 25, 28: desktop buttons: game pad, keyboard, storage delete ---------------

        private void ButtonGamePad()
        {
            IconButtonSeb(23, 23, "button_gamepad", 64, (c, x, y) =>
            {
                c.Box(x - 19, y - 9, 38, 20, 9, C("outline"), C("pad_dark"), 1.5);
                c.FillRect((int)x - 13, (int)y - 1, 9, 3, C("white"));
                c.FillRect((int)x - 10, (int)y - 4, 3, 9, C("white"));
                c.FillCircle(x + 8, y + 2, 2.2, C("orange"));
                c.FillCircle(x + 13, y - 2, 2.2, C("green"));
            });
        }

        private void ButtonKeyboard()
        {
            // The sheet carries the picture slot, while the animation below is registered under id
            // 25; the two numbers must not be made equal, because picture slot 25 is already
            // taken.
            SheetBuilder sheet = Sheet(IMG_KEYBOARD);
            Action<PixelCanvas, double, double> icon = (c, x, y) =>
            {
                c.Box(x - 20, y - 11, 40, 22, 3, C("outline"), C("grey_light"), 1.5);
                for (int row = 0; row < 3; row++)
                    for (int col = 0; col < 6; col++)
                        c.FillRect((int)x - 17 + col * 6, (int)y - 8 + row * 5, 4, 3, C("white"));
                c.FillRect((int)x - 11, (int)y + 7, 22, 2, C("white"));
            };
            Cell up = sheet.Add(RoundButton(64, false, icon)), down = sheet.Add(RoundButton(64, true, icon));
            Seb(25).Centred(0, 0, up).Centred(0, 1, down);
            Finish(IMG_KEYBOARD, "button_keyboard", sheet);
        }

        private void ButtonStorageDelete()
        {
            IconButtonSeb(28, 28, "button_storage_delete", 64, (c, x, y) =>
            {
                c.Box(x - 12, y - 13, 24, 4, 1, C("outline"), C("grey"), 1);
                c.FillRect((int)x - 4, (int)y - 16, 8, 4, C("outline"));
                c.OutlinedPolygon(C("outline"), C("grey_light"), x - 10, y - 8, x + 10, y - 8, x + 8, y + 15, x - 8, y + 15);
                // The ribs lean with the bin: the outer ones go from 4.5 pixels off the centre at
                // the top to 4 at the bottom, as the sides narrow from 10 to 8.
                for (int i = -1; i <= 1; i++) c.Line(x + i * 4.5, y - 5, x + i * 4, y + 12, 1.5, C("grey_dark"));
            });
        }

        // ---- 24: splash picture: our ball over a hoop on a cream ground --------------------

        private void Splash()
        {
            PixelCanvas c = new PixelCanvas(160, 120);
            c.FillRect(0, 0, 160, 120, C("cream"));
            c.FillEllipse(80, 104, 46, 7, C("cream_shade"));
            // Backboard and hoop.
            c.Box(50, 12, 60, 40, 3, C("outline"), C("white"), 2);
            c.Box(68, 26, 24, 18, 1, C("red"), C("white"), 2);
            c.FillRect(60, 48, 40, 4, C("outline"));
            c.FillRect(62, 49, 36, 2, C("red"));
            // The strings start 8.5 apart under the rim and end 6.5 apart, so the net narrows from
            // 63 to 97 at the top to 67 to 93 at the bottom.
            for (int i = 0; i < 5; i++) c.Line(63 + i * 8.5, 52, 67 + i * 6.5, 70, 1.2, C("grey"));
            c.Line(67, 70, 93, 70, 1.2, C("grey"));
            // The ball, dropping through.
            double bx = 104, by = 82, r = 20;
            c.Disc(bx, by, r, C("outline"), C("orange"), 2);
            c.FillCircle(bx - 7, by - 8, 6, A("orange_light", 200));
            c.Line(bx - r + 2, by, bx + r - 2, by, 2, C("outline"));
            c.Line(bx, by - r + 2, bx, by + r - 2, 2, C("outline"));
            // Draws the two side seams as rims of ellipses whose centres lie 21 pixels left and
            // right of the ball's. On the middle row the left seam reaches x = 104 - 21 + 14 = 97,
            // and the right one mirrors it at 111.
            c.FillWhere((int)(bx - r), (int)(by - r), (int)(bx + r), (int)(by + r), (px, py) =>
            {
                double dx = (px - (bx - r * 1.05)) / (r * 0.7), dy = (py - by) / r;
                double d = dx * dx + dy * dy;
                double ex = (px - (bx + r * 1.05)) / (r * 0.7);
                double e = ex * ex + dy * dy;
                // Either rim may match, but the point must also lie within 18 pixels of the ball's
                // centre. Without that limit the outer halves of both ellipses would be drawn on
                // the background.
                return (d >= 0.8 && d <= 1.0 || e >= 0.8 && e <= 1.0) && (px - bx) * (px - bx) + (py - by) * (py - by) < (r - 2) * (r - 2);
            }, C("outline"));
            for (int i = 0; i < 3; i++) c.Line(72 - i * 6, 92 + i * 5, 80 - i * 6, 88 + i * 5, 2, C("orange_light"));
            Finish(24, "splash", c);
            // The canvas went to Finish directly, so the cell is written by hand over its full
            // size, and half of that size as offset centres it on the anchor.
            Seb(24).Key(0, 0, new Cell(24, 0, 0, 160, 120), -80, -60);
        }

        // ---- image 25: the touch ripple, 80 x 80 --------------------------------------------

        private void TouchEffect()
        {
            // Stored as a picture alone. No sprite animation goes with it, because sprite id 25 is
            // the keyboard button.
            PixelCanvas c = new PixelCanvas(80, 80);
            c.Ring(40, 40, 30, 38, A("white", 110));
            c.Ring(40, 40, 33, 36, A("white", 220));
            c.FillCircle(40, 40, 30, A("white", 40));
            Finish(IMG_TOUCH_EFFECT, "touch_effect", c);
        }

        // ---- 26: review button: a big star ---------------------------------------------------

        private void ButtonReview()
        {
            SheetBuilder sheet = Sheet(26, 320);
            Action<PixelCanvas, double, double> icon = (c, x, y) =>
            {
                // A star reaches 56 above its centre but just 56 * cos 36° = 45 below, so the
                // centre is set 3 pixels lower to make it sit better in the round face.
                double[] star = Star(x, y + 3, 56, 24);
                // A larger star with the same centre, painted first, shows as an even outline
                // around the yellow one.
                c.FillPolygon(C("outline"), Star(x, y + 3, 62, 28));
                c.FillPolygon(C("yellow"), star);
                c.FillPolygon(A("white", 120), Star(x - 10, y - 10, 14, 6));
            };
            Cell up = sheet.Add(RoundButton(160, false, icon)), down = sheet.Add(RoundButton(160, true, icon));
            Seb(26).Centred(0, 0, up).Centred(0, 1, down);
            Finish(26, "button_review", sheet);
        }

        /// <summary>
        /// Returns ten corner points as a flat list of x, y pairs, the form FillPolygon takes. Even
        /// points lie on the outer radius and odd ones on the inner; equal radii would give a
        /// regular ten-sided figure.
        /// </summary>
        private static double[] Star(double cx, double cy, double outer, double inner)
        {
            double[] xy = new double[20];
            for (int i = 0; i < 10; i++)
            {
                // Starting at -90 degrees puts the first point straight up, since y grows
                // downwards: Star(8, 8.5, 8, 3.6) begins at (8, 0.5). Each step of 36 degrees is
                // half the angle between two tips.
                double a = (-90 + i * 36) * Math.PI / 180, r = (i & 1) == 0 ? outer : inner;
                xy[2 * i] = cx + r * Math.Cos(a);
                xy[2 * i + 1] = cy + r * Math.Sin(a);
            }
            return xy;
        }

        // ---- 27: right-click hint: a mouse, the right button lit on frame 1 ----------------

        private void RightClick()
        {
            SheetBuilder sheet = Sheet(27);
            Cell Make(bool lit) => sheet.Add(24, 34, c =>
            {
                c.Box(1, 1, 22, 32, 10, C("outline"), C("white"), 1.5);
                c.FillRect(11, 2, 1, 12, C("outline"));
                c.FillRect(2, 13, 20, 1, C("outline"));
                // The circle test rounds the upper right so that the colour follows the mouse's
                // corner, and rows below 8 are filled to the side. The point (21, 9) needs the
                // second test, since 81 + 9 exceeds 86.49.
                if (lit) c.FillWhere(12, 2, 21, 12, (x, y) => (x - 12) * (x - 12) + (y - 12) * (y - 12) <= 9.3 * 9.3 || y > 8, C("orange"));
                // The wheel is drawn after the lit button, which would otherwise cover part of it.
                c.Box(10, 5, 3, 6, 1, C("outline"), C("grey"), 1);
            });
            Seb(27).Centred(0, 0, Make(false)).Centred(0, 1, Make(true));
            Finish(27, "right_click", sheet);
        }

        // ---- 30: review request: stars (frames 0..11), the mascot (12, 13), balloon (14), pointer (15)

        private void Review()
        {
            SheetBuilder sheet = Sheet(30, 256);
            SebDef seb = Seb(30);
            // The star rows come in pairs of equal pictures: frames 0 and 1 show one star and 8
            // and 9 show five. Frames 10 and 11 show none lit.
            for (int f = 0; f < 12; f++)
            {
                int ff = f;
                seb.Key(0, f, sheet.Add(80, 16, c =>
                {
                    for (int i = 0; i < 5; i++)
                    {
                        // The integer division gives the index of the last lit star: frame 5
                        // yields 2, so stars 0 to 2 are lit. The second test switches all five off
                        // from frame 10, where the first alone would light them.
                        bool lit = i <= ff / 2 && ff < 10;
                        c.FillPolygon(C("outline"), Star(8 + i * 16, 8.5, 8, 3.6));
                        c.FillPolygon(lit ? C("yellow") : C("grey_light"), Star(8 + i * 16, 8.5, 6.3, 2.7));
                    }
                }), 0, 0);
            }
            seb.Key(0, 12, sheet.Add(40, 40, c => MascotBody(c, 20, 21, 17, false)), 0, 0);
            // Two pixels higher than frame 12 and with shut eyes, so switching between the two
            // frames makes the mascot hop and blink.
            seb.Key(0, 13, sheet.Add(40, 40, c => MascotBody(c, 20, 19, 17, true)), 0, 0);
            seb.Key(0, 14, sheet.Add(180, 24, c =>
            {
                // The box leaves the first six pixels of the cell to the tail, which points left
                // from it.
                c.Box(6, 0, 174, 22, 6, C("outline"), C("white"), 1);
                c.FillPolygon(C("outline"), 0, 14, 7.5, 7, 7.5, 17);
                // Reaches two pixels into the box, past its outline, and so opens the edge where
                // the tail joins.
                c.FillPolygon(C("white"), 2.5, 14, 8, 9, 8, 16);
            }), 0, 0);
            seb.Key(0, 15, sheet.Add(12, 10, c =>
            {
                c.OutlinedPolygon(C("outline"), C("orange"), 0.5, 1, 7, 1, 11.5, 5, 7, 9, 0.5, 9, 3, 5);
            }), 0, 0);
            Finish(30, "review", sheet);
        }

        // ---- image 34: review window pieces: a 3 x 3 box of 16 x 16 pieces and a 16 x 20 title strip row

        private void ReviewWindow()
        {
            // Stored as a picture without a sprite animation, so its user must know the layout:
            // the box takes rows 0 to 47 and the title strip rows 48 to 67.
            PixelCanvas c = new PixelCanvas(48, 68);
            c.Box(0, 0, 48, 48, 8, C("outline"), C("frame"), 1);
            c.Box(4, 4, 40, 40, 5, C("frame_light"), C("cream"), 1);
            c.Box(0, 48, 48, 20, 4, C("outline"), C("orange"), 1);
            c.FillRoundRect(1, 49, 46, 8, 3, C("orange_light"));
            // Covers the lower three rows of the light band, rounded corners included, so the
            // highlight ends in a straight line after row 53.
            c.FillRect(1, 54, 46, 3, C("orange"));
            c.FillRect(2, 65, 44, 1, C("orange_dark"));
            Finish(IMG_REVIEW_WINDOW, "review_window", c);
        }
    }
}
