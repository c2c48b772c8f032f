/*
 * Builds the one button that a form reuses for many looks: Init_systemButton hangs three handlers
 * on a Button, and the owner's DrawButton receives them at each draw along with that draw's objs
 * array. The handlers each decode the kind from objs[0] and then read the other slots by position,
 * so a kind's layout has to agree between Active, Area and Render. Slots are read through Int and
 * Str, which turn a missing or wrongly typed entry into a default instead of throwing. Sprites and
 * images come from the resource sets held by AppData, and a set that is absent leads to null
 * sprites and images. Area writes into a rectangle array owned by the form, so its result lasts
 * only until the next Area call on that form.
 */
using System;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.match;
using game.view;
using static game.rules.core.Texts;

namespace game.screens
{
    // The system button every screen owns: one button whose look, area and active test depend on the
    // kind given as objs[0] when it is drawn (the SYSTEMBUTTON_ kinds and their objs layouts).
    public abstract partial class MyFormBase
    {
        // The kit's kinds of the system button under the names the screens have always used.
        public const int SYSTEMBUTTON_BASE_BUTTON = SystemButtons.SYSTEMBUTTON_BASE_BUTTON;
        /// <summary>
        /// These aliases have to stay const, because the switches in Area and Render use them as
        /// case labels.
        /// </summary>
        public const int SYSTEMBUTTON_BASKETCOM_SEB_BUTTON = SystemButtons.SYSTEMBUTTON_BASKETCOM_SEB_BUTTON;
        public const int SYSTEMBUTTON_BASKETMATCH_SEB_BUTTON = SystemButtons.SYSTEMBUTTON_BASKETMATCH_SEB_BUTTON;
        public const int SYSTEMBUTTON_BASEBALL_SEB_BUTTON = SystemButtons.SYSTEMBUTTON_BASEBALL_SEB_BUTTON;
        public const int SYSTEMBUTTON_TITLE_SEB_BUTTON = SystemButtons.SYSTEMBUTTON_TITLE_SEB_BUTTON;
        public const int SYSTEMBUTTON_BASKETMATCH_PLAYERINFO = SystemButtons.SYSTEMBUTTON_BASKETMATCH_PLAYERINFO;
        public const int SYSTEMBUTTON_EDIT_BUTTON = SystemButtons.SYSTEMBUTTON_EDIT_BUTTON;
        public const int SYSTEMBUTTON_EDIT_BUTTON_STR = SystemButtons.SYSTEMBUTTON_EDIT_BUTTON_STR;
        public const int SYSTEMBUTTON_MATCH_CAMERA = SystemButtons.SYSTEMBUTTON_MATCH_CAMERA;
        public const int SYSTEMBUTTON_BUILD_BUTTON = SystemButtons.SYSTEMBUTTON_BUILD_BUTTON;
        public const int SYSTEMBUTTON_PHOTO = SystemButtons.SYSTEMBUTTON_PHOTO;

        /// <summary>The team-edit menu id of the match start button.</summary>
        public const int EDITMENU_START = 99;

        // Sprites of the match-common set the system buttons draw.
        public const int RESBASKETCOM_SEB_ICON_DEFAULT = 0;
        /// <summary>
        /// Like the other SEB numbers here, an index into the seb array of resBasketCom_; the frame
        /// is chosen separately where the sprite is drawn.
        /// </summary>
        public const int RESBASKETCOM_SEB_PLAYERINFO = 5;
        public const int RESBASKETCOM_SEB_ICON_SHOP = 162;
        public const int RESBASKETCOM_SEB_ICON_A = 179;
        public const int RESBASKETCOM_SEB_ICON_B = 185;
        public const int RESBASKETCOM_SEB_BUILD = 191;
        public const int RESBASKETCOM_SEB_ICON_C = 192;
        // The decoration beside the start caption: sprite 0 with image 2 of the common set.
        public const int RESCOM_SEB_DECORATION = 0;
        /// <summary>
        /// An image index for GetImage, not a sprite index: StartButton pairs this image with
        /// sprite 0 of the same set.
        /// </summary>
        public const int RESCOM_IMG_DECORATION = 2;

        /// <summary>
        /// Indexed by the menu id in objs[1] of an edit button; the value is the icon index within
        /// icon kind 17. Menu id 2 gives icon 2 and menu id 5 gives icon 3.
        /// </summary>
        private static readonly int[] EDIT_MENU_ICON = { 6, 4, 2, 4, 0, 3, 5 };

        /// <summary>
        /// Both caption borders go with the black CAPTION_BODY, while EDIT_BORDER goes with the
        /// white EDIT_BODY on the menu strip.
        /// </summary>
        private static readonly int CAPTION_BORDER = Graphics.GetColorOfRGB(255, 223, 93);
        private static readonly int START_BORDER = Graphics.GetColorOfRGB(254, 255, 153);
        private static readonly int EDIT_BORDER = Graphics.GetColorOfRGB(22, 130, 59);
        private static readonly int CAPTION_BODY = Graphics.GetColorOfRGB(0, 0, 0);
        private static readonly int EDIT_BODY = Graphics.GetColorOfRGB(255, 255, 255);

        /// <summary>This form's system button; made by <see cref="Init_systemButton"/>.</summary>
        public Button? systemButton_;

        /// <summary>Makes this form's system button with the system button's active test, area and look.</summary>
        public void Init_systemButton()
        {
            // One handler object serves all three delegates, so they work on the same form;
            // calling this again replaces the button and its handlers together.
            SystemButtonHandlers h = new SystemButtonHandlers(this);
            Button b = new Button(this, null);
            b.SetActive(h.Active);
            b.SetArea(h.Area);
            b.SetRender(h.Render);
            systemButton_ = b;
        }

        /// <summary>
        /// A null or empty array means the plain caption button. A first element that is not one of
        /// the types Int accepts yields 0.
        /// </summary>
        private static int Kind(object?[]? objs) => objs == null || objs.Length == 0 ? SYSTEMBUTTON_BASE_BUTTON : Int(objs, 0, 0);

        /// <summary>
        /// Reads one slot as an int and falls back to def when the array is null, too short, or
        /// holds null or another type. The index is checked only against the upper end, so it must
        /// not be negative.
        /// </summary>
        private static int Int(object?[]? objs, int i, int def)
        {
            if (objs == null || i >= objs.Length)
            {
                return def;
            }
            // A type pattern matches a boxed value only by its exact type, so a boxed short would
            // not match the int arm and each type needs its own. A bool becomes 1 or 0, which lets
            // callers pass true where a slot is compared with 1.
            return objs[i] switch
            {
                int v => v,
                short v => v,
                byte v => v,
                long v => (int)v,
                bool v => v ? 1 : 0,
                _ => def,
            };
        }

        /// <summary>
        /// Gives an empty string for a missing or non-string slot, so callers can test Length
        /// without a null check.
        /// </summary>
        private static string Str(object?[]? objs, int i) => objs != null && i < objs.Length && objs[i] is string s ? s : "";

        /// <summary>
        /// Turns a missing set or an index outside the array into null; Widen treats that as an
        /// empty sprite, and the cursor code skips its drawing.
        /// </summary>
        private static Seb? SebOf(ResourceManager? set, int index) => set != null && index >= 0 && index < set.seb.Length ? set.seb[index] : null;

        /// <summary>The three handlers of a system button, sharing the form and the last drawing position.</summary>
        private sealed class SystemButtonHandlers
        {
            private readonly MyFormBase form_;
            private int dx_, dy_;

            public SystemButtonHandlers(MyFormBase form) => form_ = form;

            private static AppData Hub => AppData.GetInstance();

            // ---- active test ----------------------------------------------------------------------

            public void Active(ref bool active, ref bool light, object?[]? objs)
            {
                int kind = Kind(objs);
                FormBase? top = FormManager.GetInstance().GetTopForm();
                // The button works only on the top form. Sub forms share one form id, so equal ids
                // are not enough for them and their type_ is compared too: a sub form of type 3
                // beneath one of type 5 counts as covered.
                bool other = top == null || top.GetId() != form_.GetId()
                             || (top.GetId() == AppData.FORMID_SUB && top is SubForm ts && form_ is SubForm fs && ts.type_ != fs.type_);
                bool off = other;
                if (!other)
                {
                    // The defaults differ by kind. A caption button is off only when objs[8] is a
                    // bool false, and an edit button with fewer than 8 entries stays on. The
                    // string variant needs a 1 in objs[5], so leaving that slot out switches it
                    // off.
                    off = (kind == SYSTEMBUTTON_BASE_BUTTON && objs != null && objs.Length >= 9 && objs[8] is bool enabled && !enabled)
                          || (kind == SYSTEMBUTTON_EDIT_BUTTON && objs != null && objs.Length >= 8 && Int(objs, 7, 0) != 1)
                          || (kind == SYSTEMBUTTON_EDIT_BUTTON_STR && Int(objs, 5, 0) != 1);
                }
                // The flags are only ever cleared here, so a false already set by the caller
                // survives.
                if (off)
                {
                    active = false;
                    light = false;
                }
            }

            // ---- area -----------------------------------------------------------------------------

            public int[]? Area(object?[]? objs)
            {
                // The form's own array is overwritten and returned, not a new one; a caller that
                // wants to keep the rectangle past the next call has to copy it.
                int[] r = form_.SetSystemButtonArea_;
                AppData hub = Hub;
                ResourceManager? com = hub.resBasketCom_;
                switch (Kind(objs))
                {
                    case SYSTEMBUTTON_BASE_BUTTON:
                        // The caption button is stretched to the width in objs[3], so the touch
                        // width comes from there and only the height from the sprite. A missing
                        // width counts as 0 and leaves just the two margins, 10 in all.
                        Widen(r, SebOf(com, Int(objs, 4, 0)), 5, Int(objs, 3, 0));
                        break;
                    case SYSTEMBUTTON_BASKETCOM_SEB_BUTTON:
                    case SYSTEMBUTTON_BASKETMATCH_SEB_BUTTON:
                    case SYSTEMBUTTON_BASEBALL_SEB_BUTTON:
                    case SYSTEMBUTTON_TITLE_SEB_BUTTON:
                        // A width of -1 tells Widen to keep the sprite's own width, as these
                        // sprites are not stretched. The set comes from SetOfKind, as in Render,
                        // so touch and picture use the same sprite.
                        Widen(r, SebOf(SetOfKind(hub, Kind(objs)), Int(objs, 2, 0)), 5, -1);
                        break;
                    case SYSTEMBUTTON_BASKETMATCH_PLAYERINFO:
                        Widen(r, SebOf(com, RESBASKETCOM_SEB_PLAYERINFO), 5, -1);
                        break;
                    case SYSTEMBUTTON_EDIT_BUTTON:
                        Widen(r, SebOf(com, Int(objs, 3, 0)), 5, Int(objs, 6, 0));
                        break;
                    case SYSTEMBUTTON_EDIT_BUTTON_STR:
                        Widen(r, SebOf(com, Int(objs, 1, 0)), 5, Int(objs, 4, 0));
                        break;
                    case SYSTEMBUTTON_MATCH_CAMERA:
                        Widen(r, SebOf(com, Int(objs, 1, 0)), 5, -1);
                        break;
                    case SYSTEMBUTTON_BUILD_BUTTON:
                        // This kind gets a margin of 10 where the others have 5, which adds 20 to
                        // both width and height.
                        Widen(r, SebOf(com, RESBASKETCOM_SEB_BUILD), 10, -1);
                        break;
                }
                return r;
            }

            // The bounding rectangle over all frames, grown by m on every side; a given width replaces the sprite's.
            private static void Widen(int[] r, Seb? seb, int m, int width)
            {
                // With bounds (0, 0, 40, 23), a margin of 5 and a width of 60 the result is (-5,
                // -5, 70, 33); with width -1 it is (-5, -5, 50, 33). A null sprite leaves zeros,
                // so only the margin square around the position remains.
                int x = 0, y = 0, w = 0, h = 0;
                if (seb != null)
                {
                    int[] b = seb.GetBoundingRect();
                    x = b[0];
                    y = b[1];
                    w = b[2];
                    h = b[3];
                }
                r[0] = x - m;
                r[1] = y - m;
                r[2] = (width >= 0 ? width : w) + 2 * m;
                r[3] = h + 2 * m;
            }

            /// <summary>
            /// The title set hangs on the title form, so it is null while that form does not exist;
            /// the other sets are read straight from the hub.
            /// </summary>
            private static ResourceManager? SetOfKind(AppData hub, int kind) => kind switch
            {
                SYSTEMBUTTON_BASKETCOM_SEB_BUTTON => hub.resBasketCom_,
                SYSTEMBUTTON_BASKETMATCH_SEB_BUTTON => hub.resBasketMatch_,
                SYSTEMBUTTON_BASEBALL_SEB_BUTTON => hub.resBaseball_,
                SYSTEMBUTTON_TITLE_SEB_BUTTON => hub.frmTitle_?.resTitle_,
                _ => null,
            };

            // ---- render ---------------------------------------------------------------------------

            public void Render(Graphics g, float fx, float fy, object?[]? objs)
            {
                // The cast drops the fraction towards zero, so 10.7 is drawn at 10, and everything
                // below works in whole pixels.
                int x = (int)fx, y = (int)fy;
                dx_ = x;
                dy_ = y;
                AppData hub = Hub;
                int kind = Kind(objs);
                switch (kind)
                {
                    case SYSTEMBUTTON_BASE_BUTTON:
                        CaptionButton(g, hub, x, y, objs);
                        break;
                    case SYSTEMBUTTON_BASKETCOM_SEB_BUTTON:
                    case SYSTEMBUTTON_BASKETMATCH_SEB_BUTTON:
                    case SYSTEMBUTTON_BASEBALL_SEB_BUTTON:
                    case SYSTEMBUTTON_TITLE_SEB_BUTTON:
                        SpriteButton(g, hub, SetOfKind(hub, kind), x, y, objs);
                        break;
                    case SYSTEMBUTTON_BASKETMATCH_PLAYERINFO:
                        hub.frmBasket_?.Draw_btmPlayerButton(g, x, y, Int(objs, 1, 0));
                        break;
                    case SYSTEMBUTTON_EDIT_BUTTON:
                        // The start id is tested first because it has its own drawing and a
                        // caption that depends on the match, not one from the menu table.
                        if (Int(objs, 1, 0) == EDITMENU_START)
                        {
                            StartButton(g, hub, x, y, objs);
                        }
                        else
                        {
                            int c = Int(objs, 1, 0);
                            string caption = LT(UserData.MENU_STR[c][0]);
                            // Ids outside the icon table fall back to icon 0.
                            int icon = c >= 0 && c < EDIT_MENU_ICON.Length ? EDIT_MENU_ICON[c] : 0;
                            EditStrip(g, hub, x, y, Int(objs, 4, 0), Int(objs, 6, 0), caption, icon, 15, -1);
                        }
                        break;
                    case SYSTEMBUTTON_EDIT_BUTTON_STR:
                        // The caption arrives ready in objs[6] and is not passed through LT here,
                        // unlike the menu captions above. The icon index is also the caller's,
                        // from objs[7].
                        EditStrip(g, hub, x, y, Int(objs, 2, 0), Int(objs, 4, 0), Str(objs, 6), Int(objs, 7, 0), 20, 0);
                        break;
                    case SYSTEMBUTTON_MATCH_CAMERA:
                    {
                        ResourceManager? com = hub.resBasketCom_;
                        hub.DrawSeb(g, x, y, SebOf(com, Int(objs, 1, 0)), com?.GetImage(Int(objs, 2, 0)), Int(objs, 3, 0));
                        break;
                    }
                    case SYSTEMBUTTON_BUILD_BUTTON:
                    {
                        // Only a 1 in objs[1] selects the first frame and the decide caption;
                        // anything else, including a missing slot, gives the rotate version. Frame
                        // and caption hang on the same flag so they cannot disagree.
                        bool decide = Int(objs, 1, 0) == 1;
                        AppData.DrawSetSeb(g, x, y, hub.resBasketCom_, RESBASKETCOM_SEB_BUILD, decide ? 0 : 1);
                        StyledText.DrawStringBold_colorAndFontSize(g, LT(decide ? "決定" : "回転"), x + 18, y + 19,
                            AppData.COLOR_WHITE, AppData.COLOR_BLACK, 10, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                        break;
                    }
                }
            }

            // Kind 0: the stretchable caption button, with an optional icon and the cursor.
            private static void CaptionButton(Graphics g, AppData hub, int x, int y, object?[]? objs)
            {
                ResourceManager? com = hub.resBasketCom_;
                // The same number selects both the sprite, which is used for its height, and the
                // image that is stretched.
                int s = Int(objs, 4, 0);
                Seb? seb = SebOf(com, s);
                int w = Int(objs, 3, 0);
                int h = AppData.GetSebHeight(seb, 0);
                // The height of frame 0 decides between two layouts: 32 is still low, 33 is tall.
                // It selects the source coordinates of the stretched pieces, the base font size
                // and the extra icons at the end.
                bool tall = h > 32;
                int l = tall ? 33 : 23, c = tall ? 115 : 40, r = tall ? 125 : 50;
                hub.Draw_extendImg_yoko2(g, com?.GetImage(s), x, y, w, h, 0, 0, 10, l, 10, 0, c, l, r, 0, 10, l, 1);

                int baseSize = tall ? 12 : 10;
                // Missing slots give -1, which matches no icon case, so a short array draws a
                // caption without an icon.
                int iconKind = Int(objs, 6, -1), iconIndex = Int(objs, 7, -1);
                bool icon = true;
                switch (iconKind)
                {
                    case 29:
                    {
                        // Indexes 0 to 2 each have their own sprite and others take the default
                        // one; only index 2 is drawn with frame 2 instead of 0.
                        int sprite = iconIndex switch { 0 => RESBASKETCOM_SEB_ICON_A, 1 => RESBASKETCOM_SEB_ICON_B, 2 => RESBASKETCOM_SEB_ICON_C, _ => RESBASKETCOM_SEB_ICON_DEFAULT };
                        AppData.DrawSetSeb(g, x + 8, y + 4, com, sprite, iconIndex == 2 ? 2 : 0);
                        break;
                    }
                    case 30:
                        Icons.Draw_icon(g, x + 8, y + 4, 17, iconIndex, null);
                        break;
                    case 63:
                        // Raises the font size even on a low button, so it must happen before the
                        // caption is fitted below.
                        baseSize = 12;
                        AppData.DrawSetSeb(g, x + 8, y + 4, com, RESBASKETCOM_SEB_ICON_SHOP, iconIndex == 0 ? 0 : 3);
                        break;
                    case 116:
                        AppData.DrawSetSeb(g, x + 8, y + 4, com, RESBASKETCOM_SEB_ICON_A, iconIndex);
                        break;
                    default:
                        icon = false;
                        break;
                }
                string caption = Str(objs, 1);
                // An icon takes 34 of the width away from the caption instead of 10, and the
                // centre then moves 9 to the right to keep the caption clear of it.
                int size = StyledText.Get_strFitLen_fontSize(g, caption, baseSize, icon ? w - 34 : w - 10, 7);
                int cx = icon ? x + w / 2 + 9 : x + w / 2;
                // Centres the text and lowers it by half of what the font shrank. For a height of
                // 23 and base size 10, size 10 gives y + 6 and size 8 gives y + 11 - 4 + 1 = y +
                // 8. Tall buttons without an icon sit one pixel lower.
                int top = y + h / 2 - size / 2 + (baseSize - size) / 2 + (!icon && tall ? 1 : 0);
                StyledText.DrawStringBold_colorAndFontSize(g, caption, cx, top, CAPTION_BODY, CAPTION_BORDER, size, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                if (tall)
                {
                    Icons.Draw_icon(g, x + 4, y + h / 2 - 8, 33, 3, null);
                    Icons.Draw_icon(g, x + 114, y + h / 2 - 8, 33, 4, null);
                }
                if (Int(objs, 5, 0) == 1)
                {
                    Seb? cursor = SebOf(hub.resCom_, AppData.RESCOM_SEB_CURSOR);
                    if (cursor != null)
                    {
                        // resCom_ cannot be null here, since SebOf returns a sprite only from an
                        // existing set.
                        AppData.DrawSebFrame(g, x - 6, y + h / 2 + 1, cursor, hub.resCom_!.img, cursor.GetCurFrame());
                    }
                }
            }

            // Kinds 1 to 4: a sprite of the kind's set with an optional caption centred on it.
            private static void SpriteButton(Graphics g, AppData hub, ResourceManager? set, int x, int y, object?[]? objs)
            {
                // Sprite, image and frame come from separate slots (2, 3 and 4), so one sprite can
                // be drawn with different images.
                Seb? seb = SebOf(set, Int(objs, 2, 0));
                int frame = Int(objs, 4, 0);
                hub.DrawSeb(g, x, y, seb, set?.GetImage(Int(objs, 3, 0)), frame);
                string caption = Str(objs, 5);
                if (caption.Length == 0)
                {
                    return;
                }
                // Measured for the frame being drawn, so the caption stays centred when frames
                // differ in size.
                int w = AppData.GetSebWidth(seb, frame), h = AppData.GetSebHeight(seb, frame);
                int size = StyledText.Get_strFitLen_fontSize(g, caption, 12, Int(objs, 7, 0), 7);
                // For a height of 30, size 12 gives y + 9 and size 8 gives y + 15 + 2 - 4 = y +
                // 13, so smaller text starts lower and stays near the middle.
                StyledText.DrawString_colorAndFontSize(g, caption, x + w / 2, y + h / 2 + (12 - size) / 2 - size / 2, Int(objs, 6, 0), size,
                    Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }

            // Kind 6 with menu id 99: the match start button with its caption and two decorations.
            private static void StartButton(Graphics g, AppData hub, int x, int y, object?[]? objs)
            {
                ResourceManager? com = hub.resBasketCom_;
                Image? img = com?.GetImage(Int(objs, 4, 0));
                hub.DrawSeb(g, x, y, SebOf(com, Int(objs, 3, 0)), img, Int(objs, 5, 0));
                UserData club = UserData.GetInstance();
                // The order matters: the edit origins are asked first, and game flag 2 only counts
                // when neither applies. The second-half caption is what remains.
                string caption = club.Is_editFrom(2) ? "試合再開"
                    : club.Is_editFrom(1) ? "前半スタート"
                    : GameManager.GetInstance().Check_gameFlag(2) ? "延長戦スタート"
                    : "後半スタート";
                caption = LT(caption);
                int size = StyledText.Get_strFitLen_fontSize(g, caption, 14, 94, 7);
                // The middle is taken from the image's width, not the sprite's; without an image
                // it falls back to x.
                int mid = x + (img?.GetWidth() ?? 0) / 2;
                StyledText.DrawStringBold_colorAndFontSize(g, caption, mid, y + 11 + (10 - size) / 2, CAPTION_BODY, START_BORDER, size,
                    Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                // Half the caption plus 12, but at least 42, so short captions do not pull the
                // decorations inwards: a length of 40 gives 32 and is raised to 42, while 94 gives
                // 59.
                int d = Math.Max(StyledText.Get_strLen(g, caption, size) / 2 + 12, 42);
                ResourceManager? common = hub.resCom_;
                Seb? deco = SebOf(common, RESCOM_SEB_DECORATION);
                Image? decoImg = common?.GetImage(RESCOM_IMG_DECORATION);
                hub.DrawSeb(g, mid - d, y + 21, deco, decoImg, 0);
                hub.DrawSeb(g, mid + d, y + 21, deco, decoImg, 0);
            }

            // The strip's pieces of its picture (x, y, width, height): its left end, the middle it repeats, its right end.
            private static readonly int[] EDIT_STRIP_LEFT = { 0, 0, 15, 23 };
            /// <summary>
            /// The three pieces adjoin in the picture, covering columns 0 to 14, 15 to 59 and 60 to
            /// 74; their height of 23 matches the height EditStrip passes.
            /// </summary>
            private static readonly int[] EDIT_STRIP_CENTER = { 15, 0, 45, 23 };
            private static readonly int[] EDIT_STRIP_RIGHT = { 60, 0, 15, 23 };

            // Kinds 6 and 7: the green menu strip with an icon and a caption (the caption alone in English).
            private static void EditStrip(Graphics g, AppData hub, int x, int y, int image, int w, string caption, int icon, int englishRoom, int shift)
            {
                hub.Draw_extendImg_yoko(g, hub.resBasketCom_?.GetImage(image), x, y, w, 23, EDIT_STRIP_LEFT, EDIT_STRIP_CENTER, EDIT_STRIP_RIGHT);
                if (En())
                {
                    // The caller's englishRoom is the width kept free at the sides: 15 for the
                    // menu buttons and 20 for the string variant.
                    int size = StyledText.Get_strFitLen_fontSize(g, caption, 10, w - englishRoom, 7);
                    StyledText.DrawStringBold_colorAndFontSize(g, caption, x + w / 2, y + 6 + (10 - size) / 2, EDIT_BODY, EDIT_BORDER, size,
                        Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                    return;
                }
                // Keeps 33 of the strip free for the icon and the edges before the caption is
                // measured.
                int fit = StyledText.Get_strFitLen_fontSize(g, caption, 10, w - 33, 7);
                int s = StyledText.Get_strLen(g, caption, fit);
                // Icon and caption are centred as one block of s + 20. With w = 100, s = 40 and
                // shift 0 the icon starts at x + 20 and the caption runs from x + 40 to x + 80.
                Icons.Draw_icon(g, x + w / 2 - (s + 20) / 2 + shift, y + 3, 17, icon, null);
                // Anchored on the right, so this x is the end of the block; shift must be added
                // here as well as to the icon to keep their distance.
                StyledText.DrawStringBold_colorAndFontSize(g, caption, x + w / 2 + (s + 20) / 2 + shift, y + 6 + (10 - fit) / 2, EDIT_BODY, EDIT_BORDER, fit,
                    Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
            }
        }
    }
}
