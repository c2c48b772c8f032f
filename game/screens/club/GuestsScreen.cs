using System;
using System.Collections.Generic;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.view;
using game.screens.competition;
using static game.rules.core.Texts;
using static game.screens.MyFormBase;
using static game.screens.SubForm;

namespace game.screens.club
{
    /// <summary>What the openers hand a guest's card (153 to 155) and the new booster's notice (149): the guest; the guest list (156) gets <see cref="None"/>.</summary>
    public sealed record GuestArgs(GuestData? Guest) : ScreenArgs
    {
        public static readonly GuestArgs None = new GuestArgs((GuestData?)null);
    }

    // The club's known guests: one guest's card (153 from the club screen, 154 from the list with paging
    // through every found guest, 155 after the guest has become a booster, whose confirmation brings the
    // club its cheer bonus) and the guest list (156, from the information menu). The openers hand the
    // guest over (GuestArgs). The drawing is further down: the guest's name, level and
    // experience in the title bar, the figure with its comment in a balloon, the booster conditions or the
    // interest and the money carried; the list's rows with the booster mark, the face, the name, the level
    // and the meter.
    public sealed class GuestsScreen : SubScreen
    {
        private readonly GuestArgs args_;

        public GuestsScreen(SubForm form, GuestArgs args) : base(form)
        {
            args_ = args;
        }

        /// <summary>The guest handed over; none for the list.</summary>
        public GuestData? Guest => args_.Guest;

        private static AppData Hub => AppData.GetInstance();

        /// <summary>The card from the list (154): every found guest in table order, paged through.</summary>
        private List<GuestData>? found_;

        /// <summary>The card from the list: the page whose comment is shown.</summary>
        private int commentPage_;

        /// <summary>The card's comment row, drawn by its weights; none before the set-up or when the table has none.</summary>
        private GuestCommentData? comment_;

        /// <summary>The card's comment text as shown.</summary>
        private string commentText_ = "";

        /// <summary>The guest list's rows (156).</summary>
        private List<GuestData>? rows_;

        /// <summary>The found guests the card from the list pages through; empty on the other types.</summary>
        public IReadOnlyList<GuestData> Found => (IReadOnlyList<GuestData>?)found_ ?? Array.Empty<GuestData>();

        /// <summary>The page whose comment the card from the list shows.</summary>
        public int CommentPage => commentPage_;

        /// <summary>The card's comment row.</summary>
        public GuestCommentData? Comment => comment_;

        /// <summary>The card's comment text.</summary>
        public string CommentText => commentText_;

        /// <summary>The guest list's rows; empty before the set-up.</summary>
        public IReadOnlyList<GuestData> Rows => (IReadOnlyList<GuestData>?)rows_ ?? Array.Empty<GuestData>();

        /// <summary>The cheer a new booster brings the club when its card is confirmed.</summary>
        public const int BECOMEBOOSTER_CHEER_BONUS = 10;

        /// <summary>The rows of the guest list shown at once.</summary>
        public const int GUESTLIST_ROWS = 5;

        /// <summary>The event that runs once, the first time the list opens with a booster among the guests.</summary>
        public const int EVENT_GUESTLIST_BOOSTER = 1070;

        public const string GUESTLIST_NONE = "お客さんはまだいません。";
        public const string GUESTINFO_BOOSTER_COMMENT = "ブースターとなって<0>を支えていきます!";

        public override bool Init() => Form.type_ == TYPE_GUEST_LIST ? Init_guestList() : Init_guestInfo();

        public override bool Update() => Form.type_ == TYPE_GUEST_LIST ? Update_guestList() : Update_guestInfo();

        public override void Draw(Graphics g)
        {
            if (Form.type_ == TYPE_GUEST_LIST)
            {
                Draw_guestList(g);
            }
            else
            {
                Draw_guestInfo(g);
            }
        }

        // ---- a guest's card (153 to 155) ----------------------------------------------------------

        /// <summary>
        /// From the list (154): every found guest in table order, the page on the chosen one. Every card
        /// then picks its comment. A card with no guest to show closes at once.
        /// </summary>
        public bool Init_guestInfo()
        {
            if (Form.type_ == TYPE_GUEST_INFO_FROMLIST)
            {
                List<GuestData> list = new List<GuestData>();
                foreach (GuestData gd in AppData.GetInstance().guestData_)
                {
                    if (gd.state_ == BaseData.STATE_FINDED)
                    {
                        list.Add(gd);
                    }
                }
                found_ = list;
                Form.page_ = args_.Guest != null ? Math.Max(0, list.IndexOf(args_.Guest)) : 0;
                commentPage_ = Form.page_;
            }
            if (Get_guestInfoShown() == null)
            {
                return Form.Pop();
            }
            Proc_updateGuestComment();
            return true;
        }

        /// <summary>The guest the card shows: the page's guest from the list, else the one handed over; null when none.</summary>
        public GuestData? Get_guestInfoShown()
        {
            if (Form.type_ != TYPE_GUEST_INFO_FROMLIST)
            {
                return args_.Guest;
            }
            int n = found_?.Count ?? 0;
            return n == 0 ? null : found_![Pictures.Mod(Form.page_, n)];
        }

        /// <summary>True when the card is drawn as a booster's: after becoming one, or for a guest who is one.</summary>
        public bool Is_guestInfoBoosterStyle()
        {
            GuestData? gd = Get_guestInfoShown();
            return Form.type_ == TYPE_GUEST_INFO_BOOSTERACHIVE || (gd != null && gd.Is_booster());
        }

        /// <summary>
        /// The card's comment: a comment row drawn by its weights and its text; after becoming a booster
        /// the booster's promise with the club's name.
        /// </summary>
        public void Proc_updateGuestComment()
        {
            comment_ = GuestCommentData.Get_guestCommentData();
            if (Form.type_ == TYPE_GUEST_INFO_BOOSTERACHIVE)
            {
                commentText_ = LT(GUESTINFO_BOOSTER_COMMENT, Get_clubName());
            }
            else
            {
                commentText_ = comment_ != null ? LT(comment_.msg_) : "";
            }
        }

        private static string Get_clubName()
        {
            string?[]? strs = AppData.GetInstance().save_?.strs;
            return strs != null && strs.Length > AppData.SAVES_NAME ? strs[AppData.SAVES_NAME] ?? "" : "";
        }

        /// <summary>
        /// From the list, left and right page round the found guests, a new page drawing a new comment.
        /// Select closes the card (after becoming a booster it first adds the cheer bonus); back closes
        /// it without the bonus.
        /// </summary>
        public bool Update_guestInfo()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            if (Form.type_ == TYPE_GUEST_INFO_FROMLIST && found_ != null)
            {
                int n = found_.Count;
                if (n > 0)
                {
                    if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
                    {
                        Form.page_ = Pictures.Mod(Form.page_ - 1, n);
                    }
                    else if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
                    {
                        Form.page_ = Pictures.Mod(Form.page_ + 1, n);
                    }
                    if (Form.page_ != commentPage_)
                    {
                        Proc_updateGuestComment();
                        commentPage_ = Form.page_;
                    }
                }
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (Form.type_ == TYPE_GUEST_INFO_BOOSTERACHIVE)
                {
                    UserData.GetInstance().Add_fanParam(UserData.FANPARAMID_ASSIST, BECOMEBOOSTER_CHEER_BONUS);
                }
                Form.Pop();
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
            }
            return true;
        }

        // ---- the guest list (156) -----------------------------------------------------------------

        /// <summary>
        /// Before any guest has come a dialog says so and the list closes at once; otherwise every guest
        /// row that is not unknown, in table order.
        /// </summary>
        public bool Init_guestList()
        {
            Form.select_ = 0;
            Form.scrollValue_ = 0;
            if (!UserData.GetInstance().Check_gameFlag(UserData.GAMEFLAG_GUESTAPPEAR_OK))
            {
                rows_ = new List<GuestData>();
                Form.Push(MakeDialog(GUESTLIST_NONE));
                return Form.Pop();
            }
            rows_ = Get_guestListRows();
            return true;
        }

        /// <summary>Every guest whose state is not 0, in table order.</summary>
        public static List<GuestData> Get_guestListRows()
        {
            List<GuestData> list = new List<GuestData>();
            foreach (GuestData gd in AppData.GetInstance().guestData_)
            {
                if (gd.state_ != BaseData.STATE_UNFINDED)
                {
                    list.Add(gd);
                }
            }
            return list;
        }

        /// <summary>The guest under the list's cursor; null on an empty list.</summary>
        public GuestData? Get_guestListSelected()
        {
            int n = rows_?.Count ?? 0;
            return n == 0 ? null : rows_![Pictures.Mod(Form.select_, n)];
        }

        /// <summary>
        /// The first update runs the first-booster event once when a booster is among the guests. Up and
        /// down move round the list, five rows shown; select opens the card of the guest above the list
        /// (nothing on an empty list); back clears the guests' new marks and closes.
        /// </summary>
        public bool Update_guestList()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            if (Form.frame_ == 1 && GuestData.Is_existBooster() && !hub.CheckAlreadyEvent(EVENT_GUESTLIST_BOOSTER))
            {
                hub.ExecEvent(EVENT_GUESTLIST_BOOSTER, null, null);
            }
            int n = rows_?.Count ?? 0;
            ListScroll.ScrollControl(ref Form.select_, ref Form.scrollValue_, n, GUESTLIST_ROWS);
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                GuestData? gd = Get_guestListSelected();
                if (gd != null)
                {
                    Form.Push(new SubForm(TYPE_GUEST_INFO_FROMLIST, new GuestArgs(gd)));
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                GuestData.Remove_newMark();
                Form.Pop();
            }
            return true;
        }

        // ---- the drawing --------------------------------------------------------------------------

        public const string GUESTINFO_TITLE = "お客情報";
        public const string GUESTINFO_TITLE_PAGE = "お客情報<0>";
        public const string GUESTINFO_BOOSTER_TERMS = "ﾌﾞｰｽﾀｰ条件";
        public const string GUESTINFO_INTEREST = "興味";
        public const string GUESTINFO_MONEY = "所持金";
        public const string GUESTINFO_OK = "了解";
        public const string GUESTLIST_TITLE = "お客一覧";
        public const string GUESTLIST_LV = "Lv";

        public const int GUESTINFO_W = 222, GUESTINFO_H = 210;
        public const int GUESTLIST_W = 234, GUESTLIST_H = 181;
        /// <summary>The list's heading row under the title's band: down to the box.</summary>
        public const int GUESTLIST_HEAD_ROW_H = 18;

        /// <summary>The normal number sprite (money) and the light one of the title bar (level).</summary>
        public const int NUMSEB_GUEST = 4, NUMSEB_GUEST_LEVEL = 3;

        /// <summary>The first condition row's y, the step between rows, and the lower y of a single condition.</summary>
        public const int GUESTINFO_TERM_Y = 157, GUESTINFO_TERM_STEP = 17, GUESTINFO_TERM_Y_ONE = 165;

        private static readonly int GUEST_TERMS_EDGE = Graphics.GetColorOfRGB(105, 141, 226);
        private static readonly int GUEST_TERMS_FILL = Graphics.GetColorOfRGB(195, 219, 255);
        private static readonly int GUEST_TERMS_TEXT_EDGE = Graphics.GetColorOfRGB(29, 75, 183);
        private static readonly int GUEST_INTEREST_EDGE = Graphics.GetColorOfRGB(102, 137, 229);
        private static readonly int GUEST_FIELD_FILL = Graphics.GetColorOfRGB(237, 240, 247);
        private static readonly int GUEST_CARD_EDGE = Graphics.GetColorOfRGB(120, 150, 214);
        private static readonly int GUEST_CARD_FILL = Graphics.GetColorOfRGB(226, 238, 255);
        private static readonly int GUEST_CARD_BOOSTER_EDGE = Graphics.GetColorOfRGB(232, 150, 40);
        private static readonly int GUEST_CARD_BOOSTER_FILL = Graphics.GetColorOfRGB(255, 243, 196);
        private static readonly int GUEST_BALLOON_EDGE = Graphics.GetColorOfRGB(138, 147, 151);
        private static readonly int GUEST_CHECK_MARK = Graphics.GetColorOfRGB(235, 60, 60);
        private static readonly int GUEST_STAMP_RED = Graphics.GetColorOfRGB(230, 62, 78);
        private static readonly int GUEST_STAMP_LIGHT = Graphics.GetColorOfRGB(255, 214, 220);
        private static readonly int GUESTINFO_ROW_BACK = Graphics.GetColorOfRGB(44, 54, 105);
        private static readonly int GUEST_METER_EDGE = Graphics.GetColorOfRGB(44, 54, 70);
        private static readonly int GUEST_METER_TROUGH = Graphics.GetColorOfRGB(110, 114, 124);
        private static readonly int GUEST_METER_FILL = Graphics.GetColorOfRGB(92, 214, 70);
        private static readonly int GUESTLIST_LV_COLOR = Graphics.GetColorOfRGB(139, 210, 255);

        // The booster stamp's one pulse: scale from 1 to 2 and opacity from 50 to 0 per cent over 10 updates.
        public static readonly float[] EFFECT_SCALE = { 1.0f, 2.0f };
        public static readonly int[] EFFECT_ALPHA = { 50, 0 };

        /// <summary>The experience meter's fill in per cent: full at level 99, else the experience over the next level's need.</summary>
        public static int Get_guestExpPercent(GuestData gd)
        {
            int lv = gd.Get_lv();
            if (lv >= GuestData.LV_MAX)
            {
                return 100;
            }
            return GameUtil.RateConvert(gd.paramI_[GuestData.PARAMI_EXP], 0, Math.Max(1, GuestData.Get_nextLvUpExp(lv)), 0, 100, true);
        }

        /// <summary>The y of condition row k: one condition sits 8 pixels lower than the first of several.</summary>
        public static int Get_guestTermY(int k, int count) => count == 1 ? GUESTINFO_TERM_Y_ONE : GUESTINFO_TERM_Y + GUESTINFO_TERM_STEP * k;

        // The experience mark and its meter at (x, y).
        private static void Draw_guestExp(Graphics g, int x, int y, GuestData gd)
        {
            UserData.GetInstance().Draw_basketExp(g, x, y);
            // a slim meter, 27 by 5: a dark frame, a grey trough, the green share
            int mx = x + 26, my = y + 4;
            Pictures.Fill(g, mx, my, 27, 5, GUEST_METER_EDGE);
            Pictures.Fill(g, mx + 1, my + 1, 25, 3, GUEST_METER_TROUGH);
            Pictures.Fill(g, mx + 1, my + 1, GameUtil.RateConvert(Get_guestExpPercent(gd), 0, 100, 0, 25, true), 3, GUEST_METER_FILL);
        }

        // ---- a guest's card (153 to 155) ----------------------------------------------------------

        public void Draw_guestInfo(Graphics g)
        {
            AppData hub = Hub;
            GuestData? gd = Get_guestInfoShown();
            bool fromList = Form.type_ == TYPE_GUEST_INFO_FROMLIST;
            int n = found_?.Count ?? 0;
            string title = fromList ? LT(GUESTINFO_TITLE_PAGE, " " + (Form.page_ + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + "/"
                + n.ToString(System.Globalization.CultureInfo.InvariantCulture)) : LT(GUESTINFO_TITLE);
            Windows.DrawWindow(Form, g, GUESTINFO_W, GUESTINFO_H, title, 0, 0, 0, 0, 0, 0, -1);
            Pictures.Fill(g, 14, 36, 212, 17, GUESTINFO_ROW_BACK);
            hub.Draw_box(g, 14, 55, 226, 184);
            bool top = AppData.IsTopForm(Form);
            if (fromList && n > 1 && top)
            {
                Windows.Draw_titleBarArrow(g, GUESTINFO_W, GUESTINFO_H, 1, Form.frame_);
            }
            if (gd == null)
            {
                return;
            }
            bool booster = Is_guestInfoBoosterStyle();
            bool achieve = Form.type_ == TYPE_GUEST_INFO_BOOSTERACHIVE;

            // the title bar: the name, the level, the experience
            CompetitionKit.Draw_fitText(g, LT(gd.Get_name()), 18, 39, AppData.COLOR_WHITE, 12, 7, 85, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            Meters.Draw_wndLv(g, 129, 41);
            hub.DrawNumImage(g, NUMSEB_GUEST_LEVEL, gd.Get_lv(), 153, 39, 0, Graphics.ANCHOR_CENTER);
            Draw_guestExp(g, 170, 39, gd);

            // the card with the guest and the comment
            Draw_guestCard(g, 16, 59, booster);
            if (achieve)
            {
                Player.Draw_subWindow_guest(g, 50, 111, gd.id_, 39, (Form.frame_ % 12) / 6, 1, 0x40000, -1, -1);
            }
            else
            {
                Player.Draw_subWindow_guest(g, 50, 111, gd.id_, 23, 0, 1, 0, -1, -1);
            }
            Draw_guestBalloon(g, 70, 82);
            TagTextDrawing.SetFontSize(g, 10);
            TextLayout.Draw(g, commentText_, 86, 87, 125, 29, AppData.COLOR_BLACK, 4, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP, false);

            if (booster)
            {
                Draw_guestBoosterTerms(g, gd, achieve);
                if (achieve && Form.frame_ >= 5)
                {
                    Draw_guestInfoEffect(g, 175, 160, Form.frame_ - 5);
                }
            }
            else
            {
                Draw_guestInterestAndMoney(g, gd);
            }
            BottomMessages.Draw_textButton(Form, g, LT(GUESTINFO_OK), 91, 197, 58);
        }

        // The booster conditions: a framed panel under a blue strip, a check box per condition.
        private static void Draw_guestBoosterTerms(Graphics g, GuestData gd, bool achieve)
        {
            AppData hub = Hub;
            g.SetColor(GUEST_TERMS_EDGE);
            g.DrawRect(18, 153, 203, 36);
            Pictures.Fill(g, 19, 154, 202, 35, GUEST_TERMS_FILL);
            Pictures.Fill(g, 18, 140, 204, 14, GUEST_TERMS_EDGE);
            int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, LT(GUESTINFO_BOOSTER_TERMS), 12, 83, 7));
            StyledText.DrawStringBold_colorAndFontSize(g, LT(GUESTINFO_BOOSTER_TERMS), 22, 141 + (12 - size) / 2, AppData.COLOR_WHITE, GUEST_TERMS_TEXT_EDGE, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            if (achieve)
            {
                // the cheer bonus at the strip's right end
                int right = Language.English() ? 194 : 182;
                int x = right - 40;
                Icons.Draw_icon(g, x, 140, Icons.ICON_RESEARCH, 4, null);
                hub.Draw_plusValue(g, x + 17, 142, BECOMEBOOSTER_CHEER_BONUS, NUMSEB_GUEST, Graphics.ANCHOR_LEFT);
            }
            int count = gd.termsScript_.Length;
            for (int k = 0; k < count; k++)
            {
                int y = Get_guestTermY(k, count);
                Draw_guestCheckBox(g, 23, y, gd.Is_boosterTermOk_one(k));
                // the conditions carry inline pictures (a facility's build tab ...)
                string term = LT(gd.Get_boosterTermStr(k));
                int ts = Math.Max(7, StyledText.Get_strFitLen_fontSize_pic(g, term, 12, 138, 7));
                StyledText.DrawString2_colorAndFontSize(g, term, 38, y + (12 - ts) / 2, AppData.COLOR_BLACK, ts, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            }
        }

        // The interest with its face and the money the guest carries.
        private static void Draw_guestInterestAndMoney(Graphics g, GuestData gd)
        {
            AppData hub = Hub;
            g.SetColor(GUEST_INTEREST_EDGE);
            g.DrawRect(18, 120, 62, 17);
            Pictures.Fill(g, 81, 120, 141, 18, GUEST_FIELD_FILL);
            string interest = LT(GUESTINFO_INTEREST);
            int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, interest, 12, 30, 7));
            int q = (StyledText.Get_strLen(g, interest, size) + 10 + (Language.English() ? 2 : 0)) / 2;
            StyledText.DrawString_colorAndFontSize(g, interest, 49 - q, 122 + (12 - size) / 2, AppData.COLOR_BLACK, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            Icons.Draw_icon(g, 49 + q - 8, 124, Icons.ICON_BASKET_NICO00, gd.Get_basketInterestIconIndex(), null);
            CompetitionKit.Draw_fitText(g, LT(GUESTINFO_MONEY), 131, 122, AppData.COLOR_BLACK, 12, 7, 50, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            hub.Draw_money(g, 216, 123, gd.Get_haveMoney(true), NUMSEB_GUEST, Graphics.ANCHOR_RIGHT);
        }

        // The card behind the guest: cool blue, or warm gold for a booster.
        private static void Draw_guestCard(Graphics g, int x, int y, bool booster)
        {
            int w = 208, h = booster ? 80 : 60;
            g.FillRoundRect(x, y, w, h, 4, booster ? GUEST_CARD_BOOSTER_EDGE : GUEST_CARD_EDGE);
            g.FillRoundRect(x + 2, y + 2, w - 4, h - 4, 3, booster ? GUEST_CARD_BOOSTER_FILL : GUEST_CARD_FILL);
        }

        // The comment balloon, its tail pointing left at the guest.
        private static void Draw_guestBalloon(Graphics g, int x, int y)
        {
            g.FillRoundRect(x + 8, y, 137, 37, 6, GUEST_BALLOON_EDGE);
            g.FillRoundRect(x + 9, y + 1, 135, 35, 5, AppData.COLOR_WHITE);
            g.FillTriangle(x, y + 22, x + 10, y + 14, x + 10, y + 26, GUEST_BALLOON_EDGE);
            g.FillTriangle(x + 2, y + 22, x + 11, y + 16, x + 11, y + 24, AppData.COLOR_WHITE);
        }

        // A condition's check box, ticked when the condition is met.
        private static void Draw_guestCheckBox(Graphics g, int x, int y, bool ok)
        {
            Pictures.Fill(g, x, y + 1, 11, 11, GUEST_TERMS_EDGE);
            Pictures.Fill(g, x + 1, y + 2, 9, 9, AppData.COLOR_WHITE);
            if (ok)
            {
                g.DrawLine(x + 2, y + 6, x + 5, y + 9, 2, GUEST_CHECK_MARK);
                g.DrawLine(x + 5, y + 9, x + 11, y, 2, GUEST_CHECK_MARK);
            }
        }

        /// <summary>
        /// The booster stamp at (ox, oy), and once, while t = updateCnt - 3 runs 0 to 10, a copy over it
        /// growing from 1 to 2 times its size and fading from half to nothing.
        /// </summary>
        public static void Draw_guestInfoEffect(Graphics g, int ox, int oy, int updateCnt)
        {
            Draw_guestStamp(g, ox + 20, oy + 14, 1f);
            int t = updateCnt - 3;
            if (t < 0 || t > 10)
            {
                return;
            }
            float s = EFFECT_SCALE[0] + (EFFECT_SCALE[1] - EFFECT_SCALE[0]) * t / 10f;
            int a = GameUtil.RateConvert(t, 0, 10, EFFECT_ALPHA[0], EFFECT_ALPHA[1], true);
            g.SetRenderMode(Graphics.OP_ADD, a * 255 / 100);
            try
            {
                Draw_guestStamp(g, ox + 20, oy + 14, s);
            }
            finally
            {
                g.SetRenderMode();
            }
        }

        // A round red stamp with a light ring and a star, centred on (cx, cy), radius 13 at scale 1.
        private static void Draw_guestStamp(Graphics g, int cx, int cy, float scale)
        {
            float r = 13 * scale;
            g.FillArc(cx - r, cy - r, 2 * r, 2 * r, 0, 360, GUEST_STAMP_RED);
            float r2 = r - 2 * scale;
            g.FillArc(cx - r2, cy - r2, 2 * r2, 2 * r2, 0, 360, GUEST_STAMP_LIGHT);
            float r3 = r - 4 * scale;
            g.FillArc(cx - r3, cy - r3, 2 * r3, 2 * r3, 0, 360, GUEST_STAMP_RED);
            float o = 7 * scale, i = 3 * scale;
            for (int k = 0; k < 5; k++)
            {
                double a0 = -Math.PI / 2 + k * 2 * Math.PI / 5;
                double a1 = a0 + Math.PI / 5, am = a0 - Math.PI / 5;
                g.FillTriangle(cx + (float)(Math.Cos(a0) * o), cy + (float)(Math.Sin(a0) * o),
                    cx + (float)(Math.Cos(a1) * i), cy + (float)(Math.Sin(a1) * i),
                    cx + (float)(Math.Cos(am) * i), cy + (float)(Math.Sin(am) * i), AppData.COLOR_WHITE);
            }
            g.FillArc(cx - i, cy - i, 2 * i, 2 * i, 0, 360, AppData.COLOR_WHITE);
        }

        // ---- the guest list (156) -----------------------------------------------------------------

        public void Draw_guestList(Graphics g)
        {
            AppData hub = Hub;
            Windows.DrawWindow(Form, g, GUESTLIST_W, GUESTLIST_H, LT(GUESTLIST_TITLE), 0, 0, 0, 0, 0, 0, -1);
            // the heading's row, under the title's band and above the box
            int head = Windows.Draw_headRow(g, GUESTLIST_H, 8, 224, GUESTLIST_HEAD_ROW_H, GUESTINFO_ROW_BACK) + (GUESTLIST_HEAD_ROW_H - 12) / 2;
            hub.Draw_box(g, 8, 58, 232, 181);
            StyledText.DrawString_colorAndFontSize(g, GUESTLIST_LV, 176, head, GUESTLIST_LV_COLOR, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            int n = rows_?.Count ?? 0;
            bool top = AppData.IsTopForm(Form);
            int kind = n > GUESTLIST_ROWS ? GameView.ID_SLIST : GameView.ID_LIST;
            for (int r = 0; r < GUESTLIST_ROWS && Form.scrollValue_ + r < n; r++)
            {
                int i = Form.scrollValue_ + r;
                GuestData gd = rows_![i];
                int y = 72 + 22 * r;
                bool selected = i == Form.select_;
                if (selected)
                {
                    Pictures.Fill(g, 12, y, 209, 19, AppData.COLOR_SELECTRECT);
                }
                if (top)
                {
                    GameView.AddTouch(g, kind, 12, y, 209, 19, GameView.VALUE_SELECT | i,
                        RowTouches.RowTouch(selected));
                }
                Icons.Draw_icon(g, 14, y + 1, Icons.ICON_GUESTDATA, gd.id_, null);
                if (gd.new_)
                {
                    Icons.Draw_newMark(g, 12, y - 3, Form.frame_);
                }
                Icons.Draw_icon(g, 30, y + 1, Icons.ICON_BOOSTERICON, gd.Is_booster() ? 1 : 0, null);
                CompetitionKit.Draw_fitText(g, LT(gd.Get_name()), 47, y + 4, AppData.COLOR_BLACK, 12, 7, 79, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                Meters.Draw_wndLv(g, 133, y + 5);
                hub.DrawNumImage(g, NUMSEB_GUEST_LEVEL, gd.Get_lv(), 155, y + 3, 0, Graphics.ANCHOR_CENTER);
                Draw_guestExp(g, 166, y + 3, gd);
                if (selected && top)
                {
                    BottomMessages.Draw_cursor(g, 7, y + 11, Form.frame_);
                }
            }
            hub.DrawVerticalScroll2(g, 223, 73, 4, 112, Form.scrollValue_, Math.Max(0, n - 1), GUESTLIST_ROWS);
            if (top)
            {
                BottomMessages.AddTouch_wholeScreen();
            }
        }
    }
}
