/*
 * Paints the sponsor pages: the menu and its old form, the list that doubles as the main-sponsor
 * choice, a found sponsor's page, the contract celebration and the main-slot setting. Each public
 * page method repaints its whole page from the form's state (selection, scroll, page, frame count)
 * and from the club and shared pictures reached through SpClub and SpHub. Later calls paint over
 * earlier ones, so the order of calls is the layering. List rows and slots register their touch
 * areas while being painted, so a moved row must move its area too. The small static helpers fit
 * captions, icons, costs and the rewards panel for several pages.
 */
using System;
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
using static game.rules.core.Texts;
using game.screens;
using game.screens.club;
using game.screens.competition;
using static game.screens.SubForm;

namespace game.screens.players
{
    // The drawing of the sponsor screens.
    public partial class SponsorScreen
    {
        /// <summary>
        /// Picture numbers within resBasketCom_; they mean nothing in the other picture sets, so
        /// each must be looked up in the set it belongs to.
        /// </summary>
        public const int RESBASKETCOM_IMG_CONTRACT_RAYS = 69, RESBASKETCOM_IMG_FEEL_HEADING = 160, RESBASKETCOM_IMG_MAIN_BADGE = 163;
        public const int RESBASKETCOM_IMG_NAME_PLATE = 164, RESBASKETCOM_SEB_STAMP = 165, RESBASKETCOM_IMG_STAMP = 165;
        /// <summary>The label of a sponsor's perks: a gold plate with a gift, its caption written under the gift.</summary>
        public const int RESBASKETCOM_IMG_SPONSOR_PERKS = 167;
        /// <summary>
        /// The contract plate is looked up in resCom_, not in resBasketCom_ as the pictures above
        /// are.
        /// </summary>
        public const int RESCOM_IMG_CONTRACT_PLATE = 178, RESCOM_SEB_SPARKLE = 9, RESCOM_IMG_SPARKLE = 229;
        /// <summary>
        /// Looked up in resEvent_, as the scene behind a found sponsor.
        /// </summary>
        public const int RESEVENT_IMG_SPONSOR_OFFICE = 12;
        /// <summary>The top of a found sponsor's name on its page: under the title's band (it ends at 49), above the box.</summary>
        public const int SPONSOR2_NAME_Y = 53;

        /// <summary>
        /// These texts go through LT at the moment of drawing, so the constants serve as the keys
        /// as well as the Japanese wording; changing one here also changes what LT is asked for.
        /// </summary>
        public const string SPONSORTOP_TITLE = "スポンサー";
        public const string SPONSORTOP_BUTTON_MAIN = "ﾒｲﾝｽﾎﾟﾝｻｰ";
        public const string SPONSORTOP_BUTTON_NEW = "新ｽﾎﾟﾝｻｰ獲得";
        /// <summary>
        /// The two places are filled from one argument whose values are joined by a tab: with 3
        /// contracted out of 12, "3\t12" gives (3/12社).
        /// </summary>
        public const string SPONSORTOP_COUNT = "(<0>/<1>社)";
        public const string SPONSORTOP_HINT_MAIN = "ﾒｲﾝｽﾎﾟﾝｻｰを変更できます";
        public const string SPONSORTOP_HINT_NEW = "新ｽﾎﾟﾝｻｰを獲得します";
        public const string SPONSORTOP_OLD_HINT = "ﾒｲﾝのｽﾎﾟﾝｻｰを3社設定できます";
        public const string SPONSORTOP_OLD_BUTTON = "新ｽﾎﾟﾝｻｰ獲得へ";
        /// <summary>
        /// Drawn as it stands, without passing through LT.
        /// </summary>
        public const string SPONSOR_EMPTY = "---";
        public const string SPONSORLIST_TITLE = "スポンサー 契約 <0>社";
        public const string SPONSORMAIN_SELECT_TITLE = "メインスポンサーの選択";
        public const string SPONSORLIST_COST = "費用";
        public const string SPONSORLIST_LV = "Lv";
        public const string SPONSORLIST_SELECT = "選択";
        public const string SPONSORLIST_CONTRACT = "契約";
        public const string SPONSOR_FEELING = "契約の気持ち";
        public const string SPONSOR2_DIFFICULTY = "難度";
        public const string SPONSOR2_NEGOTIATE = "交渉する！";
        public const string SPONSOREF_TITLE = "スポンサー交渉";
        public const string SPONSOREF_TITLE_TRADE = "選手獲得交渉";
        public const string SPONSORCONTRACT_TITLE = "交渉成立";
        public const string SPONSORCONTRACT_HELLO = "よろしく";
        public const string SPONSORCONTRACT_DONE = "契約成功！";
        public const string SPONSORMAIN_UNSET = "未設定";
        public const string SPONSORBONUS_MATCH = "毎試合";
        public const string SPONSORBONUS_LABEL = "特典";

        /// <summary>
        /// The colours are static readonly fields because they come from a call and so cannot be
        /// constants; they are computed once when the class is initialised.
        /// </summary>
        internal static readonly int SP_ROW_SELECT = Graphics.GetColorOfRGB(195, 219, 255);
        internal static readonly int SP_GREY = Graphics.GetColorOfRGB(183, 165, 156);
        internal static readonly int SP_EXP_BACK = Graphics.GetColorOfRGB(2, 1, 1);
        internal static readonly int SP_EXP_FILL = Graphics.GetColorOfRGB(30, 245, 25);
        internal static readonly int SP_RULE = Graphics.GetColorOfRGB(71, 131, 245);
        internal static readonly int SP_CAPTION_EDGE = Graphics.GetColorOfRGB(31, 62, 165);
        internal static readonly int SP_PLATE = Graphics.GetColorOfRGB(139, 210, 255);
        internal static readonly int SP_PANEL = Graphics.GetColorOfRGB(237, 240, 247);
        internal static readonly int SP_SLOT_LINE = Graphics.GetColorOfRGB(103, 134, 182);
        internal static readonly int SP_SLOT_EDGE = Graphics.GetColorOfRGB(147, 179, 226);
        internal static readonly int SP_SLOT_CURSOR = Graphics.GetColorOfRGB(255, 252, 0);
        internal static readonly int SP_CONTRACT_TEXT = Graphics.GetColorOfRGB(27, 17, 238);
        internal static readonly int SP_BAR_EDGE = Graphics.GetColorOfRGB(36, 39, 59);
        internal static readonly int SP_BAR_BACK = Graphics.GetColorOfRGB(61, 65, 91);
        internal static readonly int SP_BAR_LIGHT = Graphics.GetColorOfRGB(0, 254, 0);
        internal static readonly int SP_BAR_DARK = Graphics.GetColorOfRGB(22, 189, 69);

        /// <summary>
        /// With the top anchor y is the upper edge of the text, which the vertical centring of the
        /// fitted texts below relies on.
        /// </summary>
        internal const int ANCHOR_LT = Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP;
        internal const int ANCHOR_CT = Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP;

        // A fitted text centred at (cx, y + (12 - size) / 2).
        internal static void Sp_centerText(Graphics g, string text, int cx, int y, int color, int width)
        {
            // The text starts at size 12 and shrinks to fit the width, but not below 7, so a very
            // long text may still run past it. A smaller size is moved down by half the difference
            // to stay centred in a 12-pixel line: size 8 starts 2 pixels lower, size 7 also 2 by
            // integer division.
            int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, text, 12, width, 7));
            StyledText.DrawString_colorAndFontSize(g, text, cx, y + (12 - size) / 2, color, size, ANCHOR_CT);
        }

        // A white text outlined in the caption blue, fitted and centred.
        internal static void Sp_caption(Graphics g, string text, int cx, int y, int width)
        {
            // Uses the same fitting as Sp_centerText, so a plain and an outlined text given the
            // same y sit on the same line.
            int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, text, 12, width, 7));
            StyledText.DrawStringBold_colorAndFontSize(g, text, cx, y + (12 - size) / 2, AppData.COLOR_WHITE, SP_CAPTION_EDGE, size, ANCHOR_CT);
        }

        // A caption button drawn with this screen's system button; a touch selects it, a second one presses it.
        internal static void Draw_sponsorButton(SubForm form, Graphics g, int x, int y, int w, string caption, bool selected, int index)
        {
            // The button object is made on first use and kept by the form, so later frames reuse
            // it. The draw below relies on Init_systemButton having set the field.
            if (form.systemButton_ == null)
            {
                form.Init_systemButton();
            }
            // The index travels inside the touch value and must be the number the form compares
            // with select_; otherwise a touch would light a different button from the one touched.
            int[] command = MyFormBase.GetTouchCommand_select(GameView.VALUE_SELECT | index, 0, 0, 0, 0, -1);
            object?[] objs = BottomMessages.CaptionButtonObjs(caption, w, AppData.RESBASKETCOM_SEB_BUTTON00, selected);
            form.systemButton_!.Draw(g, x, y, command, objs);
        }

        // The sponsor's tile (an empty slot's silhouette for none).
        internal static void Draw_sponsorIcon(Graphics g, int x, int y, int id)
        {
            // Callers pass -1 as the id when there is no sponsor, which is how the empty
            // silhouette is asked for.
            Icons.Draw_icon(g, x, y, Icons.ICON_SPONSOR, id, new[] { Graphics.GetColorOfRGB(204, 204, 204), Graphics.GetColorOfRGB(255, 211, 229) });
        }

        // The cost: the research-point mark and the amount, red when the club cannot pay it.
        internal static void Draw_sponsorCost(Graphics g, int iconX, int iconY, int right, int numY, SponsorData s)
        {
            AppData hub = SpHub;
            // The cost type is held within the icon table, so an unknown type shows the first or
            // last icon instead of failing on the index. The same clamped kind is used for the
            // payment check, which keeps icon and check in agreement.
            int kind = Math.Clamp(s.costType_, 0, UserData.RESEARCHP_ICON.Length - 1);
            Icons.Draw_icon(g, iconX, iconY, Icons.ICON_RESEARCH, UserData.RESEARCHP_ICON[kind], null);
            bool can = SpClub.ChResearchPoint(kind, s.GetCost());
            // The digit font carries the meaning, and being unable to pay is tested first: a coin
            // cost the club cannot afford gets font 11, not the coin font 4. Payable costs of the
            // other types get 7.
            int font = !can ? 11 : s.costType_ == UserData.SPONSOR_COSTTYPE_COIN ? 4 : 7;
            // The amount ends at right and grows leftwards, so the caller must leave room for its
            // longest number between the icon and that edge.
            hub.DrawNumImage(g, font, s.GetCost(), right, numY, 0, Graphics.ANCHOR_RIGHT);
        }

        /// <summary>The feeling meter at (ox, oy), filled to <paramref name="value"/> per cent.</summary>
        public static void Draw_sponsorFeelMeter(Graphics g, int ox, int oy, int value)
        {
            // Values outside 0 to 100 are cut to the nearer end, so 120 shows a full meter and -5
            // an empty one.
            UserData.Draw_meter(g, ox, oy, UserData.METERID_FEELING_GAGE, new[] { Math.Clamp(value, 0, 100) });
        }

        // The feeling's heading: its ribbon plate (from column sx on) at (x, y) and the caption centred on cx.
        internal static void Draw_sponsorFeelHeading(Graphics g, int x, int y, int sx, int cx, int captionY)
        {
            // Until the picture is available only the caption is drawn, so the heading stays
            // readable.
            Image? plate = Pictures.ImgOf(SpHub.resBasketCom_, RESBASKETCOM_IMG_FEEL_HEADING);
            if (plate != null)
            {
                // Skips the first sx columns of the ribbon and narrows the piece by as much: sx 1
                // draws from column 1 to the right edge, with that column placed at x.
                AppData.DrawPiece(g, plate, x, y, sx, 0, plate.GetWidth() - sx, plate.GetHeight());
            }
            Sp_caption(g, Texts.LT(SPONSOR_FEELING), cx, captionY, 86);
        }

        // The name plate stretched to w from its round ends, and the name fitted in it.
        internal static void Draw_sponsorNamePlate(Graphics g, int x, int y, int w, string name)
        {
            Image? plate = Pictures.ImgOf(SpHub.resBasketCom_, RESBASKETCOM_IMG_NAME_PLATE);
            // The picture is cut into a left end 5 wide from column 0, a middle 67 wide from
            // column 5 and a right end 5 wide from column 72, together 77. Only the middle is
            // stretched, so the round ends keep their shape; a redrawn plate of another size needs
            // new cuts here.
            SpHub.Draw_extendImg_yoko2(g, plate, x, y, w, 17, 0, 0, 5, 17, 5, 0, 67, 17, 72, 0, 5, 17, 1f);
            Sp_centerText(g, name, x + w / 2, y + 3, AppData.COLOR_BLACK, w - 6);
        }

        // The plate's own width (77 before the pictures load).
        internal static int Get_sponsorNamePlateW() => Pictures.ImgOf(SpHub.resBasketCom_, RESBASKETCOM_IMG_NAME_PLATE)?.GetWidth() ?? 77;

        // ---- the rewards panel ----------------------------------------------------------------------

        /// <summary>
        /// A sponsor's rewards at (ox, oy): the perks' label, the income of every match as a plus amount and the
        /// name of its sponsor skill (0 and nothing without a sponsor).
        /// </summary>
        public static void Draw_sponsorBonus(Graphics g, int ox, int oy, SponsorData? sponsor, bool isShort)
        {
            // The panel has two widths, and the money's right edge moves with them to stay 5
            // pixels inside: short rows end at ox + 49 + 154 = 203 with the amount at 198, long
            // ones at 214 with the amount at 209.
            AppData hub = SpHub;
            int w = isShort ? 154 : 165;
            int right = isShort ? ox + 198 : ox + 209;
            if (Pictures.ImgOf(hub.resBasketCom_, RESBASKETCOM_IMG_SPONSOR_PERKS) is Image label)
            {
                Pictures.DrawImgWhole(g, ox, oy, hub.resBasketCom_, RESBASKETCOM_IMG_SPONSOR_PERKS);
                Sp_caption(g, Texts.LT(SPONSORBONUS_LABEL), ox + label.GetWidth() / 2, oy + 27, 42);
            }
            else
            {
                // Stands in for the label while its picture is not available; the caption is
                // centred on 23, half of the window's 46.
                Windows.Draw_miniRectWindow(g, ox, oy, 46, 41, 0);
                Sp_caption(g, Texts.LT(SPONSORBONUS_LABEL), ox + 23, oy + 14, 42);
            }
            // Two strips 19 high and 22 apart cover 19 + 22 = 41 pixels, the height of the
            // fallback label window, so label and rows end level.
            for (int r = 0; r < 2; r++)
            {
                Pictures.Fill(g, ox + 49, oy + 22 * r, w, 19, SP_PANEL);
            }
            Icons.Draw_icon(g, ox + 51, oy + 2, Icons.ICON_MONEY, 0, null);
            CompetitionKit.Draw_fitText(g, Texts.LT(SPONSORBONUS_MATCH), ox + 69, oy + 4, AppData.COLOR_BLACK, 12, 7, 92, ANCHOR_LT);
            // Without a sponsor the income is taken as 0, so the row stays in place and does not
            // jump as the cursor moves over empty slots.
            hub.Draw_plusMoney(g, right, oy + 4, sponsor?.GetIncome() ?? 0, 4, Graphics.ANCHOR_RIGHT);
            Icons.Draw_icon(g, ox + 51, oy + 24, Icons.ICON_SPONSORSKILL, 0, null);
            SponsorSkillData[] skills = hub.sponsorSkillData_;
            // A skill number outside the table counts as no skill: the icon above remains and the
            // name is left blank.
            if (sponsor != null && sponsor.skill_ >= 0 && sponsor.skill_ < skills.Length)
            {
                CompetitionKit.Draw_fitText(g, Texts.LT(skills[sponsor.skill_].name_), ox + 69, oy + 26, AppData.COLOR_BLACK, 12, 7, 132, ANCHOR_LT);
            }
        }

        // ---- the sponsor menu (63, 64) --------------------------------------------------------------

        // The three main slots in a row: the tile, and "---" or the level under it.
        internal static void Draw_sponsorMainRow(Graphics g, int boxY)
        {
            AppData hub = SpHub;
            hub.Draw_box(g, 44, boxY, 196, boxY + 39);
            int[] main = SpClub.sponsorMain_;
            for (int i = 0; i < UserData.SPONSORMAIN_NUM; i++)
            {
                // x is the tile's left edge and m the centre line for the text under it, 8 pixels
                // further. The centres fall at 74, 120 and 166, which puts the middle slot on the
                // box's centre, (44 + 196) / 2 = 120.
                int x = 66 + 46 * i, m = 74 + 46 * i;
                SponsorData? s = Get_sponsorOfId(main[i]);
                Draw_sponsorIcon(g, x, boxY + 15, s?.id_ ?? -1);
                if (s == null)
                {
                    StyledText.DrawString_colorAndFontSize(g, SPONSOR_EMPTY, m, boxY + 33, AppData.COLOR_BLACK, 12, ANCHOR_CT);
                    continue;
                }
                // Width of the level mark and what follows it, used to centre the pair on m: 15
                // for the mark and 10 for each digit, or 30 with the max sign. Level 12 in the
                // middle slot gives 35, so the mark starts at 120 - 17 = 103 and the digits 15
                // later at 118.
                int w = s.Is_lvMax() ? 30 : 10 * SpN(s.lv_).Length + 15;
                Meters.Draw_wndLv(g, m - w / 2, boxY + 35);
                if (s.Is_lvMax())
                {
                    Meters.Draw_wndMax(g, m, boxY + 37);
                }
                else
                {
                    hub.DrawNumImage(g, 8, s.lv_, m + 15 - w / 2, boxY + 33, 0, Graphics.ANCHOR_LEFT);
                }
            }
        }

        public void Draw_sponsorTop(Graphics g)
        {
            AppData hub = SpHub;
            Windows.DrawWindow(Form, g, 222, 181, LT(SPONSORTOP_TITLE), 0, 0, 0, 0, 0, 0, -1);
            hub.Draw_box(g, 14, 170, 226, 195);
            // A list that is not there yet counts as empty, so the page can be drawn before the
            // sponsors are collected.
            int n = sponsors_?.Count ?? 0;
            int k = Count_contracted(sponsors_);
            Draw_sponsorButton(Form, g, 55, 103, 128, LT(SPONSORTOP_BUTTON_MAIN), Form.select_ == SPONSORTOP_MAIN, SPONSORTOP_MAIN);
            Draw_sponsorMainRow(g, 51);
            Draw_sponsorButton(Form, g, 55, 140, 128, LT(SPONSORTOP_BUTTON_NEW), Form.select_ == SPONSORTOP_NEW, SPONSORTOP_NEW);
            StyledText.DrawString_colorAndFontSize(g, LT(SPONSORTOP_COUNT, SpN(k) + "\t" + SpN(n)), 122, 165, Windows.SC_WINDOW_BLACK, 12, ANCHOR_CT);
            if (SponsorData.Is_existNew())
            {
                Icons.Draw_newMark(g, 59, 134, Form.frame_);
            }
            // Only the rows from 182 to 202 are let through, which cuts the standing figure placed
            // at 208 off at the bottom. The clip is popped in the finally so that an exception
            // cannot leave it in force for later drawing.
            g.PushClip(0, 182, 240, 21);
            try
            {
                WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_HISHOKO, WindowCharacters.WINDOWCHARA_SEB_TATI, 1, 0, 29, 208);
            }
            finally
            {
                g.PopClip();
            }
            // The hint follows the lit button; any selection other than the main-sponsor button
            // shows the text for winning a new one.
            Sp_centerText(g, LT(Form.select_ == SPONSORTOP_MAIN ? SPONSORTOP_HINT_MAIN : SPONSORTOP_HINT_NEW), 125, 182, AppData.COLOR_BLACK, 172);
        }

        /// <summary>
        /// Here the slots themselves can be selected on the menu, and the button comes after them
        /// in the same numbering.
        /// </summary>
        public void Draw_sponsorTop_old(Graphics g)
        {
            Windows.DrawWindow(Form, g, 222, 181, LT(SPONSORTOP_TITLE), 0, 0, 0, 0, 0, 0, -1);
            Sp_centerText(g, LT(SPONSORTOP_BUTTON_MAIN), 120, 42, Windows.SC_WINDOW_HEADING, 120);
            // Selections below SPONSORTOP_OLD_LIST are slot numbers; on the button the cursor
            // becomes -1, which matches no slot, so no slot is framed. The slots shown are the
            // club's set in force, not the temporary one edited on the main-sponsor page.
            Draw_sponsorSlots(g, SpClub.sponsorMain_, Form.select_ < SPONSORTOP_OLD_LIST ? Form.select_ : -1);
            Sp_centerText(g, LT(SPONSORTOP_OLD_HINT), 120, 154, SP_CONTRACT_TEXT, 200);
            Draw_sponsorButton(Form, g, 55, 170, 128, LT(SPONSORTOP_OLD_BUTTON), Form.select_ == SPONSORTOP_OLD_LIST, SPONSORTOP_OLD_LIST);
            if (SponsorData.Is_existNew())
            {
                Icons.Draw_newMark(g, 59, 164, Form.frame_);
            }
            WindowCharacters.Draw_cheer(g, 30, 213, Form.cheerIds_[0], 1);
            WindowCharacters.Draw_cheer(g, 210, 213, Form.cheerIds_[1], 2);
        }

        // ---- the sponsor list (65) and the main-sponsor choice (70) ---------------------------------

        public void Draw_sponsor(Graphics g)
        {
            // One method serves two pages, told apart by the form's type: the choice adds levels
            // and experience bars, the plain list shows the number of contracts in its title.
            AppData hub = SpHub;
            bool choice = Form.type_ == TYPE_SPONSOR_MAIN_SELECT;
            int n = sponsors_?.Count ?? 0;
            string title = choice ? LT(SPONSORMAIN_SELECT_TITLE) : LT(SPONSORLIST_TITLE, SpN(Count_contracted(sponsors_)));
            Windows.DrawWindow(Form, g, 234, 210, title, 0, 0, 0, 0, 0, 0, -1);
            hub.Draw_box(g, 8, 42, 232, 205);
            if (choice)
            {
                Sp_centerText(g, LT(SPONSORLIST_LV), 151, 37, Windows.SC_WINDOW_HEADING, 36);
                Sp_centerText(g, LT(SPONSORLIST_SELECT), 193, 37, Windows.SC_WINDOW_HEADING, 48);
            }
            else
            {
                Sp_centerText(g, LT(SPONSORLIST_COST), 203, 37, Windows.SC_WINDOW_HEADING, 48);
            }
            bool top = AppData.IsTopForm(Form);
            // Draws at most SPONSORLIST_ROWS rows from the scroll position and stops at the end of
            // the list. A missing list gives n = 0, so the body is not entered and sponsors_ is
            // not touched while null.
            for (int r = 0; r < SPONSORLIST_ROWS && Form.scrollValue_ + r < n; r++)
            {
                int i = Form.scrollValue_ + r;
                // An empty entry leaves its row blank, without a touch area, and the rows after it
                // keep their places because y comes from r.
                if (sponsors_![i] is not SponsorData s)
                {
                    continue;
                }
                int y = 56 + 22 * r;
                bool selected = i == Form.select_;
                bool contract = s.state_ == SponsorData.STATE_CONTRACT;
                bool main = Is_sponsorMain(s);
                if (selected)
                {
                    Pictures.Fill(g, 12, y, 210, 18, SP_ROW_SELECT);
                }
                if (top)
                {
                    // The area repeats the highlight's rectangle and carries the list index i, not
                    // the row r, so it stays right when scrolled. It is added only while this form
                    // is on top, so that the rows do not take touches meant for a window above.
                    GameView.AddTouch(g, GameView.ID_SLIST, 12, y, 210, 18, GameView.VALUE_SELECT | i, RowTouches.RowTouch(selected));
                }
                Draw_sponsorIcon(g, 15, y + 1, s.id_);
                if (s.new_)
                {
                    // on the icon's corner, inside the list's box
                    Icons.Draw_newMark(g, 9, y - 2, Form.frame_);
                }
                // Grey marks a sponsor already under contract but not a main one, in the plain
                // list only; in the choice those are the candidates, so their names stay black.
                int nameColor = contract && !main && !choice ? SP_GREY : AppData.COLOR_BLACK;
                CompetitionKit.Draw_fitText(g, LT(s.name_), 39, y + 3, nameColor, 12, 7, 102, ANCHOR_LT);
                if (choice)
                {
                    if (s.Is_lvMax())
                    {
                        Meters.Draw_wndMax(g, 142, y + 5);
                    }
                    else
                    {
                        hub.DrawNumImage(g, 7, s.lv_, 151, y + 4, 0, Graphics.ANCHOR_CENTER);
                    }
                    Pictures.Fill(g, 142, y + 15, 19, 3, SP_EXP_BACK);
                    // The fill maps experience from 0 up to the next level's need onto 0 to 17
                    // pixels, the inside of the 19-wide black bar: half the need fills about half
                    // of it. The lower bound of 1 keeps the range from being empty when the need
                    // is 0, and a sponsor at the top level shows a full bar.
                    int e = s.Is_lvMax() ? 17 : GameUtil.RateConvert(s.exp_, 0, Math.Max(1, SponsorData.GetNextLvUpExp(s.lv_, s.lvUpDifficult_)), 0, 17, true);
                    Pictures.Fill(g, 143, y + 16, e, 1, SP_EXP_FILL);
                }
                // The right column holds one of three things, tested in this order: the badge for
                // a contracted main sponsor, the contract plate for other contracted ones, and the
                // cost for those still to be won.
                if (contract && main)
                {
                    Draw_sponsorMainMark(g, 171, y + 2);
                }
                else if (contract)
                {
                    Pictures.DrawImgWhole(g, 171, y + 1, hub.resCom_, RESCOM_IMG_CONTRACT_PLATE);
                    Sp_centerText(g, LT(SPONSORLIST_CONTRACT), 203, y + 2, SP_GREY, 32);
                }
                else
                {
                    Draw_sponsorCost(g, 177, y + 1, 216, y + 4, s);
                }
                if (selected && top)
                {
                    BottomMessages.Draw_cursor(g, 6, y + 9, Form.frame_);
                }
            }
            // The scroll bar is given the last index, held at 0 so that an empty list does not
            // pass -1.
            hub.DrawVerticalScroll2(g, 224, 57, 3, 103, Form.scrollValue_, Math.Max(0, n - 1), SPONSORLIST_ROWS);
            Pictures.Fill(g, 10, 164, 220, 2, SP_RULE);
            // The rewards below the rule belong to the selected sponsor, so they change with the
            // cursor; with nobody selected the panel shows an income of 0.
            Draw_sponsorBonus(g, 13, 169, Get_sponsorSelected(), false);
            if (top)
            {
                BottomMessages.AddTouch_wholeScreen();
            }
        }

        // The main sponsor's badge.
        internal static void Draw_sponsorMainMark(Graphics g, int x, int y)
        {
            Pictures.DrawImgWhole(g, x, y, SpHub.resBasketCom_, RESBASKETCOM_IMG_MAIN_BADGE);
        }

        // ---- a found sponsor's page (66) ------------------------------------------------------------

        public void Draw_sponsor2(Graphics g)
        {
            AppData hub = SpHub;
            int n = sponsors_?.Count ?? 0;
            SponsorData? s = Get_sponsor2Shown();
            // The page number is wrapped into the list before 1 is added: page_ 7 among 5 sponsors
            // is 7 mod 5 = 2, shown as 3/5. The lower bound of 1 avoids a division by zero, so an
            // empty list reads 1/0.
            Windows.DrawWindow(Form, g, 222, 181, LT(SPONSORTOP_TITLE) + " " + SpN(Mod(Form.page_, Math.Max(1, n)) + 1) + "/" + SpN(n), 0, 0, 0, 0, 0, 0, -1);
            hub.Draw_box(g, 14, 58, 226, 156);
            bool top = AppData.IsTopForm(Form);
            if (n > 0 && top)
            {
                Windows.Draw_titleBarArrow(g, 222, 181, GameView.ID_DLGPAGE, Form.frame_);
            }
            // With no sponsor to show the page ends as a titled empty frame, and the negotiate
            // button is not drawn either.
            if (s == null)
            {
                return;
            }
            // the name under the title's band, clear of it, above the box
            CompetitionKit.Draw_fitText(g, LT(s.name_), 19, SPONSOR2_NAME_Y, AppData.COLOR_BLUE, 12, 7, 200, ANCHOR_LT);

            // the feeling: the sponsor over its scene, the meter and its per cent
            Pictures.DrawImgWhole(g, 19, 72, hub.resEvent_, RESEVENT_IMG_SPONSOR_OFFICE);
            Draw_sponsorFeelHeading(g, 19, 76, 1, 64, 78);
            Player.Draw_shadow(g, 65, 146, false, false, 0);
            SponsorData.Draw_sponsorChara(g, s.charaIndex_, 65, 148, 1);
            Draw_sponsorFeelMeter(g, 30, 104, s.feelPt_);
            hub.Draw_parsent(g, 65, 92, s.feelPt_, 7, Graphics.ANCHOR_CENTER);

            // the cost and the difficulty
            string[] caps = { LT(SPONSORLIST_COST), LT(SPONSOR2_DIFFICULTY) };
            // Both plates take the width of the wider caption, measured at its fitted size, so
            // they line up in any language. The 7 added below leaves 3 pixels before the text,
            // which starts at 115 on a plate from 112, and 4 after it.
            int pw = 0;
            foreach (string c in caps)
            {
                int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, c, 12, 54, 7));
                pw = Math.Max(pw, StyledText.Get_strLen(g, c, size));
            }
            pw += 7;
            for (int c = 0; c < 2; c++)
            {
                int y = 72 + 18 * c;
                Pictures.Fill(g, 112, y, pw, 15, SP_PLATE);
                Pictures.Fill(g, 112, y + 15, 110, 1, SP_ROW_SELECT);
                // Must repeat the fitting used for measuring above; with another size or limit the
                // caption could outgrow its plate.
                int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, caps[c], 12, 54, 7));
                StyledText.DrawStringBold_colorAndFontSize(g, caps[c], 115, y + 2 + (12 - size) / 2, AppData.COLOR_WHITE, SP_CAPTION_EDGE, size, ANCHOR_LT);
            }
            // The icon moves 8 pixels left for costs of 100 and more, because the number is fixed
            // at its right edge 217 and a third digit needs the room.
            Draw_sponsorCost(g, s.GetCost() >= 100 ? 177 : 185, 72, 217, 75, s);
            CompetitionKit.Draw_fitText(g, LT(s.GetDifficultStr()), 217, 92, AppData.COLOR_BLUE, 12, 7, 48, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);

            // the explanation
            Pictures.Fill(g, 112, 113, 110, 39, SP_PANEL);
            // The size is set beforehand because the layout call takes no font size. The text area
            // of 105 by 34 keeps a few pixels clear inside the 110 by 39 panel.
            TagTextDrawing.SetFontSize(g, 10);
            TextLayout.Draw(g, LT(s.explain_), 115, 116, 105, 34, AppData.COLOR_BLACK, 3, ANCHOR_LT, false);

            Draw_negotiateFooter(Form, g);
        }

        /// <summary>The foot of a page that starts a negotiation (a sponsor's or a trade candidate's): its button and the two cheering members.</summary>
        public static void Draw_negotiateFooter(SubForm form, Graphics g)
        {
            // This button is the page's selection 0, so it is lit when select_ is 0; a form using
            // this footer has to keep that number for it.
            Draw_sponsorButton(form, g, 69, 166, 105, LT(SPONSOR2_NEGOTIATE), form.select_ == 0, 0);
            // Lets the two figures show only between rows 183 and 206, cutting them off at the
            // bottom, and is undone in the finally.
            g.PushClip(30, 183, 200, 24);
            try
            {
                WindowCharacters.Draw_cheer(g, 50, 213, form.cheerIds_[0], 1);
                WindowCharacters.Draw_cheer(g, 189, 213, form.cheerIds_[1], 2);
            }
            finally
            {
                g.PopClip();
            }
        }

        // ---- the contract made (68) -----------------------------------------------------------------

        // the turning rays' matrix, made again over this one each frame (the graphics copy what they are given)
        private readonly Matrix rays_ = new Matrix();

        /// <summary>
        /// The scene is driven by the form's frame count and three marks in SPONSORCONTRACT_ANIME:
        /// between the first two the success text is uncovered, and from the third the celebration
        /// runs. Nothing is stored between frames except the reused matrix, so a given frame draws
        /// the same picture again.
        /// </summary>
        public void Draw_sponsorContract(Graphics g)
        {
            AppData hub = SpHub;
            SponsorData? s = sponsor_;
            Windows.DrawWindow(Form, g, 222, 181, LT(SPONSORCONTRACT_TITLE), 0, 0, 0, 0, 0, 0, -1);
            hub.Draw_box(g, 14, 126, 226, 195);
            Pictures.DrawImgWhole(g, 30, 54, hub.resEvent_, EventNoticeScreen.RESEVENT_IMG_ASSOCIATION);
            int celebrate = SPONSORCONTRACT_ANIME[2];
            Image? rays = Pictures.ImgOf(hub.resBasketCom_, RESBASKETCOM_IMG_CONTRACT_RAYS);
            if (Form.frame_ >= celebrate && rays != null)
            {
                // the rays turning behind the sponsor, growing in over the first 7 frames
                int f = Form.frame_ - celebrate;
                // Growth is linear from a tenth of the size at f = 0 to full size at f = 7 and
                // stays there, while the angle below keeps increasing by 2 each frame.
                float scale = GameUtil.RateConvert((float)f, 0f, 7f, 0.1f, 1.0f, true);
                // Half the width of the small backdrop drawn later at (86, 59), so the rays turn
                // about its middle; with the fallback width of 64 the centre is (118, 91).
                int half = (Pictures.ImgOf(hub.resEvent_, Pictures.RESEVENT_IMG_BACKMINI)?.GetWidth() ?? 64) / 2;
                // Holds the turning rays inside the scene's area, since their corners would
                // otherwise sweep over the rest of the window.
                g.ClipRect(30, 54, 180, 80, true);
                g.PushMatrix(rays_.Reset().PostScale(scale, scale).PostRotate(2 * f));
                // Moves the origin to the centre of the rays, and the picture is then drawn from
                // minus half its size, so it scales and turns about its own middle and not about
                // the screen's corner. The finally block undoes origin, matrix and clip in the
                // reverse order of their setting.
                g.BeginLocalCoordination(86 + half, 59 + half);
                try
                {
                    AppData.DrawPiece(g, rays, -rays.GetWidth() / 2, -rays.GetHeight() / 2, 0, 0, rays.GetWidth(), rays.GetHeight());
                }
                finally
                {
                    g.EndLocalCoordination();
                    g.PopMatrix();
                    g.PopClip();
                }
            }
            // Comes after the rays so that it covers their middle and they show only around it;
            // the sponsor then stands on top.
            Pictures.Draw_event_backMini(g, 86, 59);
            if (s != null)
            {
                Player.Draw_shadow(g, 121, 109, false, false, 0);
                SponsorData.Draw_sponsorChara(g, s.charaIndex_, 121, 111, 2);
                // The greeting balloon lasts from the start of the celebration through frame 74,
                // then disappears while the rays and applause go on.
                if (Form.frame_ >= celebrate && Form.frame_ < 75)
                {
                    string hello = LT(SPONSORCONTRACT_HELLO);
                    Balloons.DrawFukidashi(g, hello, 121, 67, StyledText.Get_strLen(g, hello, 12));
                }
                Draw_sponsorNamePlate(g, 83, 115, Get_sponsorNamePlateW(), LT(s.name_));
            }
            // Both figures stand still until the celebration and then applaud. Their count
            // restarts from 0 at that point, so the clapping begins at its first step whatever
            // frame it starts on.
            bool applause = Form.frame_ >= celebrate;
            int pose = applause ? WindowCharacters.WINDOWCHARA_SEB_APPLAUSE : WindowCharacters.WINDOWCHARA_SEB_TATI;
            int cnt = applause ? Form.frame_ - celebrate : 0;
            Player.Draw_shadow(g, 54, 126, false, false, 0);
            WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_HISHOKO, pose, 1, cnt, 54, 126);
            Player.Draw_shadow(g, 187, 126, false, false, 0);
            WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_PRESIDENT, pose, 2, cnt, 187, 126);
            // Uncovers the success text from the top by opening a clip from 0 to its full height
            // between the first two marks; about halfway, 6 of the 12 rows are open. Other
            // languages than Japanese get 16 rows, more room below the line.
            int clip = GameUtil.RateConvert(Form.frame_, SPONSORCONTRACT_ANIME[0], SPONSORCONTRACT_ANIME[1], 0, Language.Japanese() ? 12 : 16, true);
            g.PushClip(0, 141, 240, clip);
            try
            {
                StyledText.DrawString_colorAndFontSize(g, LT(SPONSORCONTRACT_DONE), 120, 141, SP_CONTRACT_TEXT, 12, ANCHOR_CT);
            }
            finally
            {
                g.PopClip();
            }
            Draw_sponsorBonus(g, 19, 154, s, true);
            if (Form.frame_ >= celebrate)
            {
                BottomMessages.Draw_btmCursor(g, 215, 197, Form.frame_ - celebrate);
            }
            // The whole screen takes touches from the first frame on, while the cursor that
            // invites one appears only with the celebration.
            if (AppData.IsTopForm(Form))
            {
                BottomMessages.AddTouch_wholeScreen();
            }
        }

        // ---- the main sponsors (69) -----------------------------------------------------------------

        // The three slots of a main-sponsor set, the cursor's framed.
        private void Draw_sponsorSlots(Graphics g, int[] slots, int cursor)
        {
            // Shared by the old menu, which passes the club's set, and the main-sponsor page,
            // which passes the temporary one. Slots are 32 apart, at 59, 91 and 123; the array
            // must hold at least SPONSORMAIN_NUM ids, and an id without a sponsor is shown as
            // unset.
            AppData hub = SpHub;
            UserData u = SpClub;
            bool top = AppData.IsTopForm(Form);
            for (int i = 0; i < UserData.SPONSORMAIN_NUM; i++)
            {
                int y0 = 59 + 32 * i;
                SponsorData? s = Get_sponsorOfId(slots[i]);
                Pictures.Fill(g, 28, y0, 184, 1, SP_SLOT_LINE);
                g.SetColor(SP_SLOT_EDGE);
                g.DrawRect(28, y0 + 1, 183, 16);
                Pictures.Fill(g, 29, y0 + 2, 182, 15, SP_ROW_SELECT);
                Draw_sponsorIcon(g, 31, y0 + 1, s?.id_ ?? -1);
                if (s == null)
                {
                    StyledText.DrawStringBold_colorAndFontSize(g, LT(SPONSORMAIN_UNSET), 118, y0 + 3, AppData.COLOR_WHITE, SP_SLOT_LINE, 12, ANCHOR_CT);
                }
                else
                {
                    CompetitionKit.Draw_fitText(g, LT(s.name_), 51, y0 + 3, AppData.COLOR_BLACK, 12, 7, 106, ANCHOR_LT);
                    // At the top level the mark starts 6 pixels further left than beside a number,
                    // to make room for the wider max sign before the icon at 193.
                    if (s.Is_lvMax())
                    {
                        Meters.Draw_wndLv(g, 158, y0 + 5);
                        Meters.Draw_wndMax(g, 173, y0 + 7);
                    }
                    else
                    {
                        Meters.Draw_wndLv(g, 164, y0 + 5);
                        hub.DrawNumImage(g, 8, s.lv_, 183, y0 + 3, 0, Graphics.ANCHOR_CENTER);
                    }
                    // The icon depends on the weeks counted for this slot, picture 1 below 1 week
                    // and 2 otherwise. The count belongs to the club's slot, even when the sponsor
                    // shown comes from the temporary set.
                    Icons.Draw_icon(g, 193, y0 + 1, Icons.ICON_SPONSORWINDOW, u.sponsorMainChangeWeek_[i] < 1 ? 1 : 2, null);
                }
                if (i == cursor)
                {
                    g.SetColor(SP_SLOT_CURSOR);
                    // Two rectangles, one inside the other, make a frame 2 pixels thick; they come
                    // after the slot's fill and edge, which would otherwise cover them.
                    g.DrawRect(27, y0, 185, 17);
                    g.DrawRect(28, y0 + 1, 183, 15);
                }
                if (top)
                {
                    // As in the list, the slot number goes into the touch value and the area
                    // exists only while this form is on top.
                    GameView.AddTouch(g, GameView.ID_LIST, 27, y0, 186, 18, GameView.VALUE_SELECT | i, RowTouches.RowTouch(i == cursor));
                }
                if (i == cursor && top)
                {
                    BottomMessages.Draw_cursor(g, 22, y0 + 9, Form.frame_);
                }
            }
        }

        /// <summary>
        /// Shows the temporary set, so slots changed here can be seen before they are the club's
        /// sponsorMain_, which this page does not read.
        /// </summary>
        public void Draw_sponsorMainTop(Graphics g)
        {
            AppData hub = SpHub;
            int[] temp = SpClub.temp_sponsorMain_;
            Windows.DrawWindow(Form, g, 222, 181, LT(SPONSORMAIN_SELECT_TITLE), 0, 0, 0, 0, 0, 0, -1);
            hub.Draw_box(g, 14, 41, 226, 195);
            // Wraps the selection into the slots, so that temp[sel] stays in range and the framed
            // slot is the one whose rewards are shown; with three slots a selection of 4 means
            // slot 1.
            int sel = Mod(Form.select_, UserData.SPONSORMAIN_NUM);
            Draw_sponsorSlots(g, temp, sel);
            Pictures.Fill(g, 16, 154, 208, 2, SP_RULE);
            Draw_sponsorBonus(g, 19, 159, Get_sponsorOfId(temp[sel]), true);
        }
    }
}
