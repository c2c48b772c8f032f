using System;
using System.Collections.Generic;
using System.Globalization;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.view;
using game.screens.competition;
using static game.rules.core.Texts;
using static game.screens.MyFormBase;
using static game.screens.SubForm;

namespace game.screens.club
{
    /// <summary>
    /// What the openers hand a corner's page (150) and the discovery notice (151): the corner; the list (152),
    /// and the page made by its number alone (on the first corner found), get <see cref="None"/>.
    /// </summary>
    public sealed record SpecialConnerArgs(SpecialConnerData? Corner) : ScreenArgs
    {
        public static readonly SpecialConnerArgs None = new SpecialConnerArgs((SpecialConnerData?)null);
    }

    // The special-corner dictionary: the list of every corner of the table, those not found hidden (152,
    // from the information menu), a found corner's page paging through the found corners (150, from the
    // list), and the notice of a corner just formed on the grounds (151, pushed by the grounds). The
    // openers hand the corner over (SpecialConnerArgs). The pages clear every corner's new
    // mark when they close. The drawing is further down: the list with its hidden rows and each found
    // corner's first bonus, and a corner's page with its facilities side by side, the bonus band and
    // whether it can be placed and stands on the grounds.
    public sealed class SpecialConnerScreen : SubScreen
    {
        private readonly SpecialConnerArgs args_;

        public SpecialConnerScreen(SubForm form, SpecialConnerArgs args) : base(form)
        {
            args_ = args;
        }

        private static AppData Hub => AppData.GetInstance();

        /// <summary>The page (150): every found corner in table order, paged through.</summary>
        private List<SpecialConnerData>? found_;

        /// <summary>The list's rows (152): every corner of the table.</summary>
        private List<SpecialConnerData>? rows_;

        /// <summary>The found corners the page pages through; empty on the other types.</summary>
        public IReadOnlyList<SpecialConnerData> Found => (IReadOnlyList<SpecialConnerData>?)found_ ?? Array.Empty<SpecialConnerData>();

        /// <summary>The list's rows; empty before the set-up.</summary>
        public IReadOnlyList<SpecialConnerData> Rows => (IReadOnlyList<SpecialConnerData>?)rows_ ?? Array.Empty<SpecialConnerData>();

        /// <summary>The rows of the corner list shown at once.</summary>
        public const int SPECIALCONNER_LIST_ROWS = 9;

        /// <summary>The frames the discovery notice ignores the keys for.</summary>
        public const int SPECIALCONNER_DISCOVER_WAIT = 10;

        /// <summary>The short jingle of the discovery notice.</summary>
        public const int SPECIALCONNER_DISCOVER_JINGLE = 35;

        public const string SPECIALCONNER_NONE = "専門ｺｰﾅｰがまだありません";

        public override bool Init() => Form.type_ == TYPE_SPECIALCONNER_DICTIONARY_LIST ? Init_specialConnerDictionaryList() : Init_specialConnerDictionary();

        public override bool Update() => Form.type_ == TYPE_SPECIALCONNER_DICTIONARY_LIST ? Update_specialConnerDictionaryList() : Update_specialConnerDictionary();

        private static readonly int[] ROWS_PAGE = CentredRows(195);

        /// <summary>A corner's page stands clear of the club screen's top bar.</summary>
        public override int[]? WindowRows => Form.type_ == TYPE_SPECIALCONNER_DICTIONARY_LIST ? null : ROWS_PAGE;

        public override void Draw(Graphics g)
        {
            if (Form.type_ == TYPE_SPECIALCONNER_DICTIONARY_LIST)
            {
                Draw_specialConnerDictionaryList(g);
            }
            else
            {
                Draw_specialConnerDictionary(g);
            }
        }

        // ---- the page (150) and the discovery notice (151) ----------------------------------------

        /// <summary>
        /// The page: every found corner in table order, the page on the one handed over; with none found
        /// a dialog says so and the page closes at once. The notice keeps only its corner.
        /// </summary>
        public bool Init_specialConnerDictionary()
        {
            if (Form.type_ == TYPE_SPECIALCONNER_DICTIONARY_DISCOVER)
            {
                return args_.Corner != null || Form.Pop();
            }
            List<SpecialConnerData> list = new List<SpecialConnerData>();
            foreach (SpecialConnerData sc in AppData.GetInstance().specialConnerData_)
            {
                if (sc.state_ == BaseData.STATE_FINDED)
                {
                    list.Add(sc);
                }
            }
            found_ = list;
            Form.page_ = args_.Corner != null ? Math.Max(0, list.IndexOf(args_.Corner)) : 0;
            if (list.Count == 0)
            {
                Form.Push(MakeDialog(SPECIALCONNER_NONE));
                return Form.Pop();
            }
            return true;
        }

        /// <summary>The corner the page shows: the page's corner on 150, the handed-over one on 151.</summary>
        public SpecialConnerData? Get_specialConnerShown()
        {
            if (Form.type_ == TYPE_SPECIALCONNER_DICTIONARY_DISCOVER)
            {
                return args_.Corner;
            }
            int n = found_?.Count ?? 0;
            return n == 0 ? null : found_![Pictures.Mod(Form.page_, n)];
        }

        /// <summary>
        /// The notice plays its jingle at once and takes no key for its first frames. The page turns with
        /// left and right round the found corners. Select or back clears every corner's new mark and closes.
        /// </summary>
        public bool Update_specialConnerDictionary()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            if (Form.type_ == TYPE_SPECIALCONNER_DICTIONARY_DISCOVER)
            {
                if (Form.frame_ == 1)
                {
                    hub.PlayJingle(SPECIALCONNER_DISCOVER_JINGLE);
                }
                if (Form.frame_ < SPECIALCONNER_DISCOVER_WAIT)
                {
                    return true;
                }
            }
            else
            {
                int n = found_?.Count ?? 0;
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
                }
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT) || hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                SpecialConnerData.RemoveNew();
                Form.Pop();
            }
            return true;
        }

        // ---- the list (152) -----------------------------------------------------------------------

        /// <summary>Every corner row of the table, in table order.</summary>
        public bool Init_specialConnerDictionaryList()
        {
            rows_ = new List<SpecialConnerData>(AppData.GetInstance().specialConnerData_);
            Form.select_ = 0;
            Form.scrollValue_ = 0;
            return true;
        }

        /// <summary>The corner under the list's cursor; null on an empty list.</summary>
        public SpecialConnerData? Get_specialConnerListSelected()
        {
            int n = rows_?.Count ?? 0;
            return n == 0 ? null : rows_![Pictures.Mod(Form.select_, n)];
        }

        /// <summary>
        /// Up and down move round the list, nine rows shown; select on a found corner opens its page above
        /// the list (a corner not found does nothing); back closes.
        /// </summary>
        public bool Update_specialConnerDictionaryList()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            ListScroll.ScrollControl(ref Form.select_, ref Form.scrollValue_, rows_?.Count ?? 0, SPECIALCONNER_LIST_ROWS);
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                SpecialConnerData? sc = Get_specialConnerListSelected();
                if (sc != null && sc.state_ == BaseData.STATE_FINDED)
                {
                    Form.Push(new SubForm(TYPE_SPECIALCONNER_DICTIONARY, new SpecialConnerArgs(sc)));
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
            }
            return true;
        }

        // ---- the drawing --------------------------------------------------------------------------

        public const string SPECIALCONNER_TITLE = "専門ｺｰﾅｰ辞典<0>";
        public const string SPECIALCONNER_LIST_TITLE = "専門コーナー一覧";
        public const string SPECIALCONNER_HEAD_NAME = "ｺｰﾅｰ名";
        public const string SPECIALCONNER_HEAD_EFFECT = "効果";
        public const string SPECIALCONNER_UNKNOWN = "？？？？？";
        public const string SPECIALCONNER_BUILDABLE = "配置可能";
        public const string SPECIALCONNER_NOT_BUILDABLE = "配置不可";
        public const string SPECIALCONNER_ON_GROUNDS = "敷地内に存在します";
        public const string SPECIALCONNER_NOT_ON_GROUNDS = "敷地内に存在しません";
        public const string SPECIALCONNER_OK = "了解";

        /// <summary>The number sprite of the bonus values.</summary>
        public const int NUMSEB_SPECIALCONNER = 7;

        private static readonly int SC_NAME_BACK = Graphics.GetColorOfRGB(44, 54, 105);

        /// <summary>
        /// The heights of the dark rows under the title's band (the list's headings, the page's name): each fills
        /// the room between the band and the box drawn under it.
        /// </summary>
        public const int LIST_HEAD_ROW_H = 17, PAGE_HEAD_ROW_H = 19;
        private static readonly int SC_LIST_UNKNOWN = Graphics.GetColorOfRGB(178, 178, 178);
        private static readonly int SC_LIST_ROW = Graphics.GetColorOfRGB(237, 240, 247);
        private static readonly int SC_BUILDABLE = Graphics.GetColorOfRGB(255, 246, 0);
        private static readonly int SC_NOT_BUILDABLE = Graphics.GetColorOfRGB(255, 147, 147);
        private static readonly int SC_NOT_OWNED = Graphics.GetColorOfRGB(255, 0, 0);
        private static readonly int SC_EFFECT_BAR = Graphics.GetColorOfRGB(168, 218, 255);
        private static readonly int SC_NOT_ON_GROUNDS = Graphics.GetColorOfRGB(255, 56, 154);

        /// <summary>The facility rows a corner combines: its entries before the first empty slot.</summary>
        public static int Get_specialConnerTenantCount(SpecialConnerData sc)
        {
            int j = 0;
            while (j < sc.tenant_.Length && sc.tenant_[j] != -1)
            {
                j++;
            }
            return j;
        }

        /// <summary>The left x of each of a corner's j facilities: 70 apart for three, else 88, centred on x 120.</summary>
        public static int[] Get_specialConnerTenantXs(int j)
        {
            int d = j == 3 ? 70 : 88;
            int x0 = 120 - ((j - 1) * d + 68) / 2;
            int[] xs = new int[Math.Max(0, j)];
            for (int k = 0; k < xs.Length; k++)
            {
                xs[k] = x0 + k * d;
            }
            return xs;
        }

        /// <summary>
        /// A corner's first bonus at (x, y): the parameter's icon (the experience mark for basketball
        /// experience, which has no name beside it), its name, and its value right-aligned at x + 90, the
        /// upkeep as money with a minus sign, the price per use as money with a plus, others with a plus.
        /// Nothing when the corner gives no bonus.
        /// </summary>
        public static void Draw_specialConnerBonus(Graphics g, int x, int y, SpecialConnerData sc)
        {
            Vector<int[]> list = sc.Get_bonusList();
            if (list.Size() == 0)
            {
                return;
            }
            AppData hub = Hub;
            int p = list.Get(0)[0], v = list.Get(0)[1];
            if (p == Tenant.TENANTPARAM_BASKETEXP)
            {
                UserData.GetInstance().Draw_basketExp(g, x, y);
            }
            else
            {
                Icons.Draw_icon(g, x, y, Icons.ICON_TENANTPARAM, Tenant.Get_tenantParamIconIndex(p), null);
                if (p >= 0 && p < Tenant.TENANTPARAM_NAME.Length)
                {
                    CompetitionKit.Draw_fitText(g, LT(Tenant.TENANTPARAM_NAME[p]), x + 16, y + 1, AppData.COLOR_BLACK, 12, 7, 34, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                }
            }
            switch (p)
            {
                case Tenant.TENANTPARAM_UPKEEP:
                    hub.Draw_minusMoney(g, x + 90, y + 2, v, NUMSEB_SPECIALCONNER, Graphics.ANCHOR_RIGHT);
                    break;
                case Tenant.TENANTPARAM_USEINCOME:
                    hub.Draw_plusMoney(g, x + 90, y + 2, v, NUMSEB_SPECIALCONNER, Graphics.ANCHOR_RIGHT);
                    break;
                default:
                    hub.Draw_plusValue(g, x + 90, y + 2, v, NUMSEB_SPECIALCONNER, Graphics.ANCHOR_RIGHT);
                    break;
            }
        }

        // ---- the page (150) and the discovery notice (151) ----------------------------------------

        public void Draw_specialConnerDictionary(Graphics g)
        {
            AppData hub = Hub;
            SpecialConnerData? c = Get_specialConnerShown();
            bool discover = Form.type_ == TYPE_SPECIALCONNER_DICTIONARY_DISCOVER;
            int n = found_?.Count ?? 0;
            bool paged = !discover && n > 1;
            string title = LT(SPECIALCONNER_TITLE, paged
                ? " " + (Form.page_ + 1).ToString(CultureInfo.InvariantCulture) + "/" + n.ToString(CultureInfo.InvariantCulture) : "");
            Windows.DrawWindow(Form, g, 234, 195, title, 0, 0, 0, 0, 0, 0, -1);
            // the name's row: from under the title's band down to the box
            Windows.Draw_headRow(g, 195, 8, 224, PAGE_HEAD_ROW_H, SC_NAME_BACK);
            hub.Draw_box(g, 8, 52, 232, 175);
            bool top = AppData.IsTopForm(Form);
            if (paged && top)
            {
                Windows.Draw_titleBarArrow(g, 234, 195, 1, Form.frame_);
            }
            if (c == null)
            {
                return;
            }
            string name = LT(c.name_);
            int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, name, 12, 113, 7));
            StyledText.DrawString_colorAndFontSize(g, name, 120, 46 + (12 - size) / 2, AppData.COLOR_WHITE, size, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            if (discover || c.IsNew())
            {
                Icons.Draw_newMark(g, 93 - StyledText.Get_strLen(g, name, size) / 2, 48, Form.frame_);
            }
            if (!discover)
            {
                string can = LT(c.Is_buildAble() ? SPECIALCONNER_BUILDABLE : SPECIALCONNER_NOT_BUILDABLE);
                int s2 = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, can, 12, 54, 7));
                StyledText.DrawString_colorAndFontSize(g, can, 230, 46 + (12 - s2) / 2, c.Is_buildAble() ? SC_BUILDABLE : SC_NOT_BUILDABLE, s2, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
            }
            else
            {
                g.PushClip();
                try
                {
                    g.ClipRect(201, 39, 20, 23, false);
                    WindowCharacters.Draw_windowChara(g, 1, WindowCharacters.WINDOWCHARA_SEB_GOOD, 2, Form.frame_, 211, 67);
                }
                finally
                {
                    g.PopClip();
                }
            }

            // the facilities side by side
            int j = Get_specialConnerTenantCount(c);
            int[] xs = Get_specialConnerTenantXs(j);
            TenantData[] rows = hub.tenantData_;
            for (int k = 0; k < j; k++)
            {
                int x = xs[k];
                int id = c.tenant_[k];
                TenantData? row = id >= 0 && id < rows.Length ? rows[id] : null;
                Pictures.Draw_event_backMini(g, x - 1, 70);
                if (row == null)
                {
                    continue;
                }
                g.PushClip();
                try
                {
                    Pictures.ClipRect_eventBackMini(g, x, 71);
                    FacilityRowView.DrawMapchip2(g, x + 34, 105, row.id_, row.Get_defaultDispDirect(), false);
                }
                finally
                {
                    g.PopClip();
                }
                string tn = LT(row.Get_name());
                int ts = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, tn, 11, 65, 7));
                StyledText.DrawString_colorAndFontSize(g, tn, x + 34, 143 + (11 - ts) / 2, row.state_ == TenantData.STATE_HAVE ? AppData.COLOR_BLUE : SC_NOT_OWNED, ts, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }

            // the bonus band
            Pictures.Fill(g, 10, 161, 220, 17, SC_EFFECT_BAR);
            Draw_specialConnerBonus(g, 74, 163, c);

            if (!discover)
            {
                string on = LT(c.Is_alreadyBuild() ? SPECIALCONNER_ON_GROUNDS : SPECIALCONNER_NOT_ON_GROUNDS);
                int s3 = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, on, 12, 210, 7));
                StyledText.DrawString_colorAndFontSize(g, on, 120, 193 + (12 - s3) / 2, c.Is_alreadyBuild() ? AppData.COLOR_BLACK : SC_NOT_ON_GROUNDS, s3, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
            else
            {
                BottomMessages.Draw_textButton(Form, g, LT(SPECIALCONNER_OK), 84, 189, 73);
            }
        }

        // ---- the list (152) -----------------------------------------------------------------------

        public void Draw_specialConnerDictionaryList(Graphics g)
        {
            AppData hub = Hub;
            Windows.DrawWindow(Form, g, 234, 231, LT(SPECIALCONNER_LIST_TITLE), 0, 0, 0, 0, 0, 0, -1);
            // the headings' row, under the title's band and above the box
            int head = Windows.Draw_headRow(g, 231, 8, 224, LIST_HEAD_ROW_H, SC_NAME_BACK) + (LIST_HEAD_ROW_H - 12) / 2;
            hub.Draw_box(g, 8, 32, 232, 220);
            StyledText.DrawString_colorAndFontSize(g, LT(SPECIALCONNER_HEAD_NAME), 25, head, AppData.COLOR_BLUE2, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            StyledText.DrawString_colorAndFontSize(g, LT(SPECIALCONNER_HEAD_EFFECT), 188, head, AppData.COLOR_BLUE2, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            int n = rows_?.Count ?? 0;
            bool top = AppData.IsTopForm(Form);
            int kind = n > SPECIALCONNER_LIST_ROWS ? GameView.ID_SLIST : GameView.ID_LIST;
            for (int r = 0; r < SPECIALCONNER_LIST_ROWS && Form.scrollValue_ + r < n; r++)
            {
                int i = Form.scrollValue_ + r;
                SpecialConnerData sc = rows_![i];
                int y = 47 + 20 * r;
                bool selected = i == Form.select_;
                bool found = sc.state_ == BaseData.STATE_FINDED;
                Pictures.Fill(g, 12, y, 210, 18, selected ? AppData.COLOR_SELECTRECT : found ? SC_LIST_ROW : SC_LIST_UNKNOWN);
                if (top)
                {
                    GameView.AddTouch(g, kind, 12, y, 210, 18, GameView.VALUE_SELECT | i, RowTouches.RowTouch(selected));
                }
                string name = found ? LT(sc.name_) : SPECIALCONNER_UNKNOWN;
                int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, name, 12, 103, 7));
                StyledText.DrawString_colorAndFontSize(g, name, 19, y + 3 + (12 - size) / 2, AppData.COLOR_BLACK, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                if (found)
                {
                    Draw_specialConnerBonus(g, 129, y + 2, sc);
                }
                if (selected && top)
                {
                    BottomMessages.Draw_cursor(g, 7, y + 9, Form.frame_);
                }
            }
            hub.DrawVerticalScroll2(g, 224, 47, 3, 178, Form.scrollValue_, Math.Max(0, n - 1), SPECIALCONNER_LIST_ROWS);
        }
    }
}
