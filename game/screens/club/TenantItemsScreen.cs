using System.Collections.Generic;
using System;
using venmar.ui;
using venmar.util;
using game.kit.hub;
using game.kit;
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
    /// <summary>What the items used on a facility are handed (98 to 100): the facility, its row, and from the list on the item chosen.</summary>
    public sealed record TenantItemsArgs(Tenant? Tenant, TenantData? Row, ItemData? Item) : ScreenArgs;

    // Items used on a facility, three screens one above the other: the list of the held items that do
    // something for the facility (type 98), the count to use with a preview of the rises (99), and the use
    // animation (100), whose set-up draws the rises, which count up and are added to the facility when the
    // player closes it. The facility information opens the list with the facility and its row
    // (TenantItemsArgs), the list hands them on with the item chosen. The items leave the stock when the count
    // is decided; the facility changes only when the animation closes. The drawing is further down.
    public sealed partial class TenantItemsScreen : SubScreen
    {
        private readonly TenantItemsArgs args_;

        public TenantItemsScreen(SubForm form, TenantItemsArgs args) : base(form)
        {
            args_ = args;
        }

        /// <summary>The facility the items are used on.</summary>
        public Tenant? Tenant => args_.Tenant;

        private static AppData Hub => AppData.GetInstance();

        /// <summary>The held items the list offers, in table order (98).</summary>
        private List<ItemData>? items_;

        /// <summary>The use animation's rise of each line, kept until the screen closes (100).</summary>
        private int[]? rises_;

        /// <summary>The use animation's phase and its frame count (ANIME_STATE, ANIME_STATECNT).</summary>
        private int[]? anime_;

        /// <summary>The items listed; empty before the set-up.</summary>
        public IReadOnlyList<ItemData> Items => (IReadOnlyList<ItemData>?)items_ ?? Array.Empty<ItemData>();

        /// <summary>The use animation's rises; none before its set-up.</summary>
        public int[]? Rises => rises_;

        /// <summary>The use animation's phase and frame count; none before its set-up.</summary>
        public int[]? Anime => anime_;

        /// <summary>The event that says no item can be used.</summary>
        public const int EVENT_TENANTITEM_NONE = 162;

        /// <summary>The facility parameters of the three item lines: price per use, popularity, stock.</summary>
        public static readonly int[] TENANTITEMANIME_TENANTPARAMIDS = Tenant.ITEMUSE_PARAMIDS;

        /// <summary>The rows of the item list shown at once.</summary>
        public const int TENANTITEM_LIST_ROWS = 6;

        // The use animation's phases and their lengths in frames (-1: as long as the flying icons take).
        public const int ANIMESTATE_TENANTITEM_NEW_0_WAIT = 0;
        public const int ANIMESTATE_TENANTITEM_NEW_1_ITEMMOVE = 1;
        public const int ANIMESTATE_TENANTITEM_NEW_2_WAIT = 2;
        public const int ANIMESTATE_TENANTITEM_NEW_3_EFFUPWAIT = 3;
        public const int ANIMESTATE_TENANTITEM_NEW_4_CNTANIME = 4;
        public const int ANIMESTATE_TENANTITEM_NEW_5_WAIT = 5;
        public static readonly int[] ANIME_TENANTITEM_NEW_USE = { 5, -1, 3, 24, 30, 10 };

        /// <summary>The flying item icons' start and end, and the sparkle where they land.</summary>
        public static readonly int[][] TENANT_ITEMUSE_EFFPOS = { new[] { 111, 46 }, new[] { 111, 95 }, new[] { 119, 101 } };

        public const int ANIME_STATE = 0;
        public const int ANIME_STATECNT = 1;
        public const int ANIME_MAX = 21;

        public override bool Init() => Form.type_ switch
        {
            TYPE_TENANT_ITEM_SELECT => Init_tenantItemSelect(),
            TYPE_TENANT_ITEM_SELECT2 => Init_tenantItemSelect2(),
            TYPE_TENANT_ITEM_ANIME => Init_tenantItemAnime(),
            _ => true,
        };

        public override bool Update() => Form.type_ switch
        {
            TYPE_TENANT_ITEM_SELECT => Update_tenantItemSelect(),
            TYPE_TENANT_ITEM_SELECT2 => Update_tenantItemSelect2(),
            TYPE_TENANT_ITEM_ANIME => Update_tenantItemAnime(),
            _ => true,
        };

        public override void Draw(Graphics g)
        {
            switch (Form.type_)
            {
                case TYPE_TENANT_ITEM_SELECT:
                    Draw_tenantItemSelect(g);
                    break;
                case TYPE_TENANT_ITEM_SELECT2:
                    Draw_tenantItemSelect2(g);
                    break;
                case TYPE_TENANT_ITEM_ANIME:
                    Draw_tenantItemAnime(g);
                    break;
            }
        }

        // ---- the item list (98) -------------------------------------------------------------------

        /// <summary>
        /// The held items that raise a line of the facility, in table order; with none (or no facility) the
        /// event that says so runs and the list closes at once.
        /// </summary>
        public bool Init_tenantItemSelect()
        {
            AppData hub = AppData.GetInstance();
            List<ItemData> list = new List<ItemData>();
            if (args_.Tenant != null)
            {
                Vector<ItemData> usable = args_.Tenant.Get_itemUseList(hub.itemData_);
                for (int i = 0; i < usable.Size(); i++)
                {
                    list.Add(usable.ElementAt(i));
                }
            }
            items_ = list;
            Form.select_ = 0;
            Form.scrollValue_ = 0;
            if (list.Count == 0)
            {
                hub.ExecEvent(EVENT_TENANTITEM_NONE, null, null);
                return Form.Pop();
            }
            return true;
        }

        /// <summary>The item under the list's cursor; null on an empty list.</summary>
        public ItemData? Get_tenantItemSelected()
        {
            int n = items_?.Count ?? 0;
            if (n == 0)
            {
                return null;
            }
            return items_![Pictures.Mod(Form.select_, n)];
        }

        /// <summary>
        /// Up and down move the cursor round the list, six rows shown; select on an item still held opens
        /// the count choice above the list; back clears the items' new marks and closes. The list is not
        /// rebuilt after a use: a used-up item stays, held 0, and cannot be chosen.
        /// </summary>
        public bool Update_tenantItemSelect()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            int n = items_?.Count ?? 0;
            if (n == 0)
            {
                Form.Pop();
                return true;
            }
            ListScroll.ScrollControl(ref Form.select_, ref Form.scrollValue_, n, TENANTITEM_LIST_ROWS);
            Form.select_ = Math.Clamp(Form.select_, 0, n - 1);
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                ItemData? item = Get_tenantItemSelected();
                if (item != null && item.haveNum_ > 0)
                {
                    Form.Push(new SubForm(TYPE_TENANT_ITEM_SELECT2, args_ with { Item = item }));
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                ItemData.RemoveNew();
                Form.Pop();
            }
            return true;
        }

        // ---- the count choice (99) ----------------------------------------------------------------

        /// <summary>The count starts at 1; with exactly one held the cursor starts on the decide button.</summary>
        public bool Init_tenantItemSelect2() => count_.Init(Form, args_.Item, args_.Tenant != null);

        /// <summary>The count choice, shared in kind with the items used on a player.</summary>
        private readonly ItemCountChoice count_ = new ItemCountChoice();

        /// <summary>The count chosen, kept within 1 to the held number.</summary>
        public int Get_tenantItemNum() => count_.Count;

        /// <summary>The count choice (the items' shared count); the use animation takes its place over the list.</summary>
        public bool Update_tenantItemSelect2()
        {
            if (args_.Tenant == null)
            {
                Form.Pop();
                return true;
            }
            return count_.Update(Form, args_.Item,
                count => new SubForm(TYPE_TENANT_ITEM_ANIME, args_) { value1_ = count, oldType_ = TYPE_TENANT_ITEM_SELECT2 });
        }

        // ---- the use animation (100) --------------------------------------------------------------

        /// <summary>
        /// Draws the rise of each line for value1_ items (a practice court only its popularity line, which
        /// holds its practice effect) and sets meter rows 0 to 2 to count from the current value up to it in
        /// 30 frames; the rises are kept in rises_ until the screen closes.
        /// </summary>
        public bool Init_tenantItemAnime()
        {
            anime_ = new int[ANIME_MAX];
            rises_ = new int[TENANTITEMANIME_TENANTPARAMIDS.Length];
            if (args_.Item == null || args_.Tenant == null || Form.value1_ < 1)
            {
                return Form.Pop();
            }
            int time = ANIME_TENANTITEM_NEW_USE[ANIMESTATE_TENANTITEM_NEW_4_CNTANIME];
            for (int line = 0; line < TENANTITEMANIME_TENANTPARAMIDS.Length; line++)
            {
                if (!args_.Tenant.Is_itemUseLine(line))
                {
                    Meters.Set_meterParam_baseValue(line, time, 0, 0, 0);
                    Meters.Set_meterParam_dispAdd(line, 0, 0);
                    continue;
                }
                int now = args_.Tenant.Get_itemUseNowValue(line);
                int add = args_.Tenant.Calc_itemUseRise(line, args_.Item, Form.value1_);
                rises_[line] = add;
                Meters.Set_meterParam_baseValue(line, time, now, now + add, add);
                Meters.Set_meterParam_dispAdd(line, 0, now);
            }
            return true;
        }

        /// <summary>The frames between two flying item icons: 5 for one item down to 2 for ten or more.</summary>
        public static int Get_tenantItemMoveInterval(int count) => GameUtil.RateConvert(count, 1, 10, 5, 2, true);

        /// <summary>The length of the flying phase for <paramref name="count"/> items.</summary>
        public static int Get_tenantItemMoveLength(int count) => (Math.Max(count, 1) - 1) * Get_tenantItemMoveInterval(count) + 28;

        /// <summary>True once the last phase has run its length (the screen waits for select).</summary>
        public bool Is_tenantItemAnimeEnd()
        {
            int[]? a = anime_;
            return a != null && a[ANIME_STATE] == ANIMESTATE_TENANTITEM_NEW_5_WAIT && a[ANIME_STATECNT] >= ANIME_TENANTITEM_NEW_USE[ANIMESTATE_TENANTITEM_NEW_5_WAIT];
        }

        /// <summary>
        /// One step of the phases a frame, four while select is held (or the pad's select setting is on). A
        /// press of select ends the current phase at once (not the flying one); after the last phase it adds
        /// the rises to the facility, counts the items in the monthly log and closes.
        /// </summary>
        public bool Update_tenantItemAnime()
        {
            Canvas canvas = Canvas.GetInstance();
            int[]? a = anime_;
            if (a == null || args_.Item == null || args_.Tenant == null)
            {
                Form.Pop();
                return true;
            }
            int count = Math.Max(Form.value1_, 1);
            int steps = canvas.CheckKeyState(Canvas.KEY_SELECT) || UserData.PAD_KEY_SELECT_ON ? 4 : 1;
            bool pulse = canvas.CheckKeyPulse(Canvas.KEY_SELECT);
            int last = ANIME_TENANTITEM_NEW_USE.Length - 1;
            bool leave = false;
            for (int k = 0; k < steps; k++)
            {
                if (k > 0)
                {
                    Update_effect();
                }
                int s = a[ANIME_STATE];
                int f = a[ANIME_STATECNT];
                a[ANIME_STATECNT]++;
                int d = ANIME_TENANTITEM_NEW_USE[s];
                bool finished;
                if (d == -1)
                {
                    if (f == 0)
                    {
                        Start_tenantItemMove(count);
                    }
                    finished = a[ANIME_STATECNT] >= Get_tenantItemMoveLength(count);
                }
                else
                {
                    if (s == ANIMESTATE_TENANTITEM_NEW_4_CNTANIME)
                    {
                        for (int line = 0; line < TENANTITEMANIME_TENANTPARAMIDS.Length; line++)
                        {
                            Meters.Update_meterParam(line, f);
                        }
                    }
                    finished = f >= d && s != last;
                    if (!finished && pulse)
                    {
                        if (f >= d)
                        {
                            leave = true;
                            break;
                        }
                        a[ANIME_STATECNT] = d;
                    }
                }
                if (finished)
                {
                    if (s == ANIMESTATE_TENANTITEM_NEW_4_CNTANIME)
                    {
                        for (int line = 0; line < TENANTITEMANIME_TENANTPARAMIDS.Length; line++)
                        {
                            Meters.Set_meterParam_max(line);
                        }
                    }
                    a[ANIME_STATE] = s + 1;
                    a[ANIME_STATECNT] = 0;
                    break;
                }
            }
            if (leave)
            {
                if (a[ANIME_STATE] == last)
                {
                    args_.Tenant.Apply_itemUse(rises_ ?? Array.Empty<int>(), count, UserData.GetInstance());
                    Form.Pop();
                }
                else
                {
                    a[ANIME_STATE]++;
                    a[ANIME_STATECNT] = 0;
                }
            }
            return true;
        }

        // The flying item icons, one after another, and the sparkle of each as it lands.
        private void Start_tenantItemMove(int count)
        {
            int interval = Get_tenantItemMoveInterval(count);
            int[] from = TENANT_ITEMUSE_EFFPOS[0], to = TENANT_ITEMUSE_EFFPOS[1], spark = TENANT_ITEMUSE_EFFPOS[2];
            int id = args_.Item?.id_ ?? 0;
            for (int j = 0; j < count; j++)
            {
                AddEffect_iconMoveEasing(j * interval, from[0], from[1], to[0], to[1], 10, Icons.ICON_ITEMDATA, id, 16, 16);
                AddEffectAnime(AppData.EFID_KIRAN2_SE, spark[0], spark[1], 16 + j * interval, 0);
            }
        }
    

        public const string TENANTITEM_LIST_TITLE = "アイテム一覧";
        public const string TENANTITEM_USE_TITLE = "アイテムを使う";
        public const string TENANTITEM_NUM_MSG = "使用する個数を選択してください";
        public const string TENANTITEM_DECIDE = "決定";
        public const string TENANTITEM_PRACTICE_EFFECT = "練習効果";
        public const string TENANTITEM_UPKEEP_MONTH = TenantInfoScreen.TENANTINFO_PER_MONTH;

        private static readonly int TENANTITEM_RULE = Graphics.GetColorOfRGB(71, 131, 245);
        private static readonly int TENANTITEM_PANEL_EDGE = Graphics.GetColorOfRGB(102, 137, 229);
        private static readonly int TENANTITEM_PANEL_FILL = Graphics.GetColorOfRGB(237, 240, 247);
        private static readonly int TENANTITEM_PANEL_LINE = Graphics.GetColorOfRGB(195, 219, 255);
        private static readonly int TENANTITEM_HEADER_BACK = Graphics.GetColorOfRGB(44, 54, 105);
        private static readonly int TENANTITEM_PICTURE_FILL = Graphics.GetColorOfRGB(219, 249, 207);

        /// <summary>The number sprites of the windows: plain and red.</summary>
        public const int NUMSEB_TENANTITEM = 7, NUMSEB_TENANTITEM_RED = 11;
        /// <summary>The light number sprite of the dark header line.</summary>
        public const int NUMSEB_TENANTITEM_HEADER = 3;

        /// <summary>The size badge of a facility's picture, a frame by its footprint.</summary>
        public const int RESBASKETCOM_SEB_TENANT_SIZE = 135;

        // ---- shared pieces ------------------------------------------------------------------------

        /// <summary>
        /// The facility's header line at y: its build category, its name fitted to <paramref name="nameW"/>,
        /// then its level with the experience gauge, or on a practice court its practice effect.
        /// </summary>
        public void Draw_tenantItemHeader(Graphics g, int x, int y, int w, int nameW)
        {
            AppData hub = Hub;
            Tenant? tenant = args_.Tenant;
            TenantData? row = tenant?.Get_tenantData() ?? args_.Row;
            if (row == null)
            {
                return;
            }
            Pictures.Fill(g, x, y - 2, w, 18, TENANTITEM_HEADER_BACK);
            Icons.Draw_icon(g, x + 2, y, Icons.ICON_BUILDTAB, row.buildCategory_, null);
            CompetitionKit.Draw_fitText(g, LT(row.name_), x + 20, y + 2, AppData.COLOR_WHITE, 12, 7, nameW, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            int r = x + w;
            if (tenant != null && tenant.Is_itemUsePracticeCourt())
            {
                CompetitionKit.Draw_fitText(g, LT(TENANTITEM_PRACTICE_EFFECT), r - 40, y + 2, AppData.COLOR_WHITE, 10, 7, 56, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                hub.DrawNumImage(g, NUMSEB_TENANTITEM_HEADER, tenant.Get_practiceEffValue(0), r - 4, y + 3, 0, Graphics.ANCHOR_RIGHT);
                return;
            }
            Meters.Draw_wndLv(g, r - 86, y + 3);
            if (row.Is_lvMax())
            {
                Meters.Draw_wndMax(g, r - 68, y + 3);
                Meters.Draw_expMeter(g, r - 41, y + 4, 100, 100, true);
            }
            else
            {
                hub.DrawNumImage(g, NUMSEB_TENANTITEM_HEADER, row.Get_lv(), r - 68, y + 3, 0, Graphics.ANCHOR_LEFT);
                Meters.Draw_expMeter(g, r - 41, y + 4, row.Get_exp(), Math.Max(1, row.Get_needLvUpExp()), false);
            }
        }

        /// <summary>A parameter's icon and its name (on a practice court the popularity is its practice effect).</summary>
        private void Draw_tenantItemParamName(Graphics g, int x, int y, int line, int nameW)
        {
            int p = TENANTITEMANIME_TENANTPARAMIDS[line];
            Icons.Draw_icon(g, x, y, Icons.ICON_TENANTPARAM, Tenant.Get_tenantParamIconIndex(p), null);
            string name = args_.Tenant != null && args_.Tenant.Is_itemUsePracticeCourt() ? TENANTITEM_PRACTICE_EFFECT : Tenant.TENANTPARAM_NAME[p];
            CompetitionKit.Draw_fitText(g, LT(name), x + 16, y + 1, Windows.SC_WINDOW_BLACK, 12, 7, nameW, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
        }

        /// <summary><paramref name="n"/> plus marks from (x, y), 8 pixels apart.</summary>
        private static void Draw_tenantItemPlus(Graphics g, int x, int y, int n)
        {
            for (int i = 0; i < n; i++)
            {
                Meters.Draw_sign(g, x + 8 * i, y, 1);
            }
        }

        /// <summary>The plus marks of an item's strength in the list: none for 0 or less, one for 1 to 4, three from 5.</summary>
        public static int Get_tenantItemStrengthMarks(int strength) => strength <= 0 ? 0 : strength < 5 ? 1 : 3;

        /// <summary>The plus marks of a previewed rise: none below 1, one for 1 to 9, two for 10 to 29, three from 30.</summary>
        public static int Get_tenantItemPreviewMarks(int rise) => rise < 1 ? 0 : rise < 10 ? 1 : rise < 30 ? 2 : 3;

        /// <summary>
        /// The rise the count choice previews for a line: the count times the item's strength on the line's
        /// parameter; on a practice court 0 for every parameter but the popularity.
        /// </summary>
        public static int Get_tenantUseItemAddValue(Tenant tenant, int tenantParamId, ItemData itemData, int itemNum, int paramIndex)
        {
            if (tenant.Is_itemUsePracticeCourt() && tenantParamId != Tenant.TENANTPARAM_POPULAR)
            {
                return 0;
            }
            long v = (long)itemNum * itemData.Get_tenantParamUp(tenantParamId);
            return (int)Math.Clamp(v, int.MinValue, int.MaxValue);
        }

        /// <summary>Where a court floor's middle lies from the corner its drawing is given.</summary>
        private const int COAT_CENTRE_DX = 30, COAT_CENTRE_DY = 60;

        /// <summary>The facility's picture in a frame: its map chips, or on a practice court the court's current floor.</summary>
        private void Draw_tenantItemPicture(Graphics g, int x, int y, int w, int h, int cx, int cy)
        {
            Tenant? tenant = args_.Tenant;
            TenantData? row = tenant?.Get_tenantData() ?? args_.Row;
            g.SetColor(TENANTITEM_PANEL_EDGE);
            AppData.Outline(g, x, y, w - 1, h - 1);
            Pictures.Fill(g, x + 1, y + 1, w - 2, h - 2, TENANTITEM_PICTURE_FILL);
            if (row == null)
            {
                return;
            }
            g.PushClip(x + 1, y + 1, w - 2, h - 2);
            try
            {
                CoatGroundData? floor = tenant?.tArea_?.guestSeat_?.Get_coatGroundData();
                if (tenant != null && tenant.Is_itemUsePracticeCourt() && floor != null)
                {
                    // the floor's middle (its centre circle and half line) in the middle of the frame: the
                    // floor is drawn around (ox - 30, oy + 60) from the corner it is given
                    FacilityRowView.Draw_mainCoat(g, x + w / 2 + COAT_CENTRE_DX, y + h / 2 - COAT_CENTRE_DY, floor);
                }
                else
                {
                    int[] off = row.buildWindow_offPos_;
                    int offX = off.Length > 0 ? off[0] : 0, offY = off.Length > 1 ? off[1] : 0;
                    FacilityRowView.DrawMapchip2(g, cx + offX, cy + offY, row.id_, tenant?.Get_rotate() ?? row.Get_defaultDispDirect(), false);
                }
            }
            finally
            {
                g.PopClip();
            }
        }

        // ---- the item list (98) -------------------------------------------------------------------

        public void Draw_tenantItemSelect(Graphics g)
        {
            AppData hub = Hub;
            Windows.DrawWindow(Form, g, 234, 231, LT(TENANTITEM_LIST_TITLE), 0, 0, 0, 0, 0, 0, -1);
            hub.Draw_box(g, 8, 38, 232, 220);
            Draw_tenantItemHeader(g, 8, 22, 224, 90);
            int n = items_?.Count ?? 0;
            for (int k = 0; k < TENANTITEM_LIST_ROWS && Form.scrollValue_ + k < n; k++)
            {
                int i = Form.scrollValue_ + k;
                if (items_![i] is not ItemData item)
                {
                    continue;
                }
                int y = 45 + 22 * k;
                bool selected = Form.Draw_itemListRow(g, item, i, y);
                if (item.IsNew())
                {
                    Icons.Draw_newMark(g, 14, y - 2, Form.frame_);
                }
                int color = item.haveNum_ > 0 ? Windows.SC_WINDOW_BLACK : Windows.SC_WINDOW_GRAY;
                CompetitionKit.Draw_fitText(g, LT(item.name_), 36, y + 3, color, 12, 7, 110, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                StyledText.DrawSign_colorAndFontSize(g, "×", 176, y + 3, color, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                hub.DrawNumImage(g, NUMSEB_TENANTITEM, item.haveNum_, 214, y + 4, 0, Graphics.ANCHOR_RIGHT);
                if (selected && AppData.IsTopForm(Form))
                {
                    BottomMessages.Draw_cursor(g, 12, y + 9, Form.frame_);
                }
            }
            hub.DrawVerticalScroll2(g, 224, 43, 3, 136, Form.scrollValue_, Math.Max(0, n - 1), TENANTITEM_LIST_ROWS);
            g.SetColor(TENANTITEM_RULE);
            g.FillRect(12, 182, 216, 1);
            ItemData? chosen = Get_tenantItemSelected();
            if (chosen == null)
            {
                return;
            }
            for (int line = 0; line < TENANTITEMANIME_TENANTPARAMIDS.Length; line++)
            {
                int x = 14 + 72 * line;
                if (args_.Tenant != null && !args_.Tenant.Is_itemUseLine(line))
                {
                    continue;
                }
                bool court = args_.Tenant != null && args_.Tenant.Is_itemUsePracticeCourt();
                if (court)
                {
                    x = 60;
                }
                Draw_tenantItemParamName(g, x, 190, line, court ? 70 : 30);
                Draw_tenantItemPlus(g, x + (court ? 96 : 48), 192, Get_tenantItemStrengthMarks(chosen.Get_tenantParamUp(TENANTITEMANIME_TENANTPARAMIDS[line])));
            }
        }

        // ---- the count choice (99) ----------------------------------------------------------------

        public void Draw_tenantItemSelect2(Graphics g)
        {
            AppData hub = Hub;
            ItemData? item = args_.Item;
            Windows.DrawWindow(Form, g, 230, 174, LT(TENANTITEM_USE_TITLE), 0, 0, 0, 0, 0, 0, -1);
            if (item == null || args_.Tenant == null)
            {
                return;
            }
            int count = Get_tenantItemNum();
            Draw_tenantUseItem_tenantInfo(g, 8, 48, args_.Tenant, item, count);
            Pictures.Fill(g, 10, 122, 220, 14, Windows.SC_WINDOW_SELECT);
            CompetitionKit.Draw_fitText(g, LT(TENANTITEM_NUM_MSG), 120, 123, Windows.SC_WINDOW_BLACK, 10, 7, 214, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            // the box of the count's row: its content centred in the box as it is drawn (the kit drops a box
            // half the match screen's top band below the asked place)
            int boxTop = 136, boxBottom = 162;
            hub.Draw_box(g, 10, boxTop, 230, boxBottom);
            int row = boxTop + ScreenAreas.MATCH_VIEW_Y / 2 + (boxBottom - boxTop - 16) / 2;
            Icons.Draw_icon(g, 16, row, Icons.ICON_ITEMDATA, item.id_, null);
            CompetitionKit.Draw_fitText(g, LT(item.name_), 34, row + 2, Windows.SC_WINDOW_BLACK, 12, 7, 90, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            GameView.AddTouch(g, GameView.ID_ENTER, 128, row - 4, 100, 22, GameView.VALUE_SELECT | 0);
            int cx = 182;
            hub.DrawNumImage(g, NUMSEB_TENANTITEM, count, cx - 4, row + 3, 0, Graphics.ANCHOR_RIGHT);
            StyledText.DrawString_colorAndFontSize(g, "/", cx, row + 2, Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            hub.DrawNumImage(g, NUMSEB_TENANTITEM, item.haveNum_, cx + 4, row + 3, 0, Graphics.ANCHOR_LEFT);
            ResourceManager? com = hub.resCom_;
            int arrowY = row + 7;
            Pictures.DrawSebOwn(g, 140, arrowY, com, Windows.RESCOM_SEB_PAGE_ARROW, 3);
            Pictures.DrawSebOwn(g, 222, arrowY, com, Windows.RESCOM_SEB_PAGE_ARROW, 0);
            bool top = AppData.IsTopForm(Form);
            if (top)
            {
                RowTouches.Add_arrowTouch(g, 140, arrowY, GameView.KEYID_LEFT);
                RowTouches.Add_arrowTouch(g, 222, arrowY, GameView.KEYID_RIGHT);
            }
            if (Form.select_ == 0 && top)
            {
                BottomMessages.Draw_cursor(g, 130, arrowY, Form.frame_);
            }
            // the decide button under the box, the cursor beside it while it is chosen
            int bx = 120 - TENANTITEM_DECIDE_W / 2, by = boxBottom + ScreenAreas.MATCH_VIEW_Y / 2 + 4;
            BottomMessages.Draw_choiceButton(Form, g, LT(TENANTITEM_DECIDE), bx, by, TENANTITEM_DECIDE_W, Form.select_ == 1 && top,
                GetTouchCommand_select(GameView.VALUE_SELECT | 1, 0, 0, 0, 0, -1));
        }

        /// <summary>The width of the count choice's decide button.</summary>
        public const int TENANTITEM_DECIDE_W = 80;

        /// <summary>
        /// The facility panel of the count choice at (ox, oy): its picture with its size, and four rows
        /// (price per use, popularity with its rank, stock over capacity, monthly upkeep), the first three
        /// with plus marks previewing the rise of <paramref name="itemNum"/> items. A practice court shows
        /// only its practice effect (with its marks) and its upkeep.
        /// </summary>
        public void Draw_tenantUseItem_tenantInfo(Graphics g, int ox, int oy, Tenant tenant, ItemData itemData, int itemNum)
        {
            AppData hub = Hub;
            bool court = tenant.Is_itemUsePracticeCourt();
            Draw_tenantItemPicture(g, ox + 2, oy + 5, 90, 66, ox + 47, oy + 30);
            TenantData? row = tenant.Get_tenantData();
            if (!court && row != null)
            {
                Pictures.DrawSebImg(g, ox + 4, oy + 7, hub.resBasketCom_, RESBASKETCOM_SEB_TENANT_SIZE, RESBASKETCOM_SEB_TENANT_SIZE, row.Get_sizeSebF());
            }
            int px = ox + 95, py = oy + 4;
            Pictures.Fill(g, px, py, 127, 68, TENANTITEM_PANEL_FILL);
            for (int r = 0; r < 4; r++)
            {
                g.SetColor(TENANTITEM_PANEL_LINE);
                g.FillRect(px + 2, py + 16 + 17 * r, 124, 1);
            }
            for (int line = 0; line < TENANTITEMANIME_TENANTPARAMIDS.Length; line++)
            {
                if (!tenant.Is_itemUseLine(line))
                {
                    continue;
                }
                int y = py + 2 + 17 * line;
                int p = TENANTITEMANIME_TENANTPARAMIDS[line];
                Draw_tenantItemParamName(g, px + 3, y, line, 44);
                Draw_tenantItemPlus(g, px + 64, y + 2, Get_tenantItemPreviewMarks(Get_tenantUseItemAddValue(tenant, p, itemData, itemNum, line)));
                Draw_tenantItemLineValue(g, px + 124, y + 2, line, tenant.Get_itemUseNowValue(line), tenant);
            }
            int uy = py + 2 + 17 * 3;
            Icons.Draw_icon(g, px + 3, uy, Icons.ICON_TENANTPARAM, Tenant.Get_tenantParamIconIndex(Tenant.TENANTPARAM_UPKEEP), null);
            CompetitionKit.Draw_fitText(g, LT(Tenant.TENANTPARAM_NAME[Tenant.TENANTPARAM_UPKEEP]), px + 19, uy + 1, Windows.SC_WINDOW_BLACK, 12, 7, 44, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            StyledText.DrawString_colorAndFontSize(g, LT(TENANTITEM_UPKEEP_MONTH), px + 66, uy + 1, Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            hub.Draw_money(g, px + 124, uy + 2, tenant.Get_param(Tenant.TENANTPARAM_UPKEEP), NUMSEB_TENANTITEM_RED, Graphics.ANCHOR_RIGHT);
        }

        // A line's value right-aligned at x: money for the price, the number and its rank for the popularity
        // (a practice court: its practice effect), the stock over the capacity.
        private static void Draw_tenantItemLineValue(Graphics g, int x, int y, int line, int value, Tenant tenant)
        {
            AppData hub = Hub;
            if (tenant.Is_itemUsePracticeCourt())
            {
                hub.DrawNumImage(g, NUMSEB_TENANTITEM, value, x, y, 0, Graphics.ANCHOR_RIGHT);
                return;
            }
            switch (TENANTITEMANIME_TENANTPARAMIDS[line])
            {
                case Tenant.TENANTPARAM_USEINCOME:
                    hub.Draw_money(g, x, y, value, NUMSEB_TENANTITEM, Graphics.ANCHOR_RIGHT);
                    break;
                case Tenant.TENANTPARAM_POPULAR:
                    Icons.Draw_icon(g, x - 14, y - 2, Icons.ICON_RANK_SMALL, TenantData.Get_popularRank(value), null);
                    hub.DrawNumImage(g, NUMSEB_TENANTITEM, value, x - 17, y, 0, Graphics.ANCHOR_RIGHT);
                    break;
                default:
                    int stock = tenant.Get_stock();
                    hub.DrawNumImage(g, NUMSEB_TENANTITEM, value, x, y, 0, Graphics.ANCHOR_RIGHT);
                    int w = 8 * AppData.GetFig(value) + 6;
                    StyledText.DrawString_colorAndFontSize(g, "/", x - w, y - 1, Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                    hub.DrawNumImage(g, NUMSEB_TENANTITEM, Math.Min(stock, value), x - w - 5, y, 0, Graphics.ANCHOR_RIGHT);
                    break;
            }
        }

        // ---- the use animation (100) --------------------------------------------------------------

        public void Draw_tenantItemAnime(Graphics g)
        {
            AppData hub = Hub;
            int[]? a = anime_;
            hub.Draw_window(g, 190, 176, 0, null, 0, true, 0);
            Draw_tenantItemHeader(g, 30, 38, 180, 68);
            Draw_tenantItemPicture(g, 30, 56, 180, 70, 120, 80);
            hub.Draw_box(g, 30, 128, 210, 193);
            Tenant? tenant = args_.Tenant;
            if (a == null || tenant == null)
            {
                return;
            }
            int state = a[ANIME_STATE], cnt = a[ANIME_STATECNT];
            int row = 0;
            for (int line = 0; line < TENANTITEMANIME_TENANTPARAMIDS.Length; line++)
            {
                if (!tenant.Is_itemUseLine(line))
                {
                    continue;
                }
                int y = 136 + 20 * (tenant.Is_itemUsePracticeCourt() ? 1 : row);
                int[] m = Meters.Get_meterParam(line);
                Draw_tenantItemParamName(g, 36, y, line, 60);
                Draw_tenantItemLineValue(g, 151, y + 2, line, m[Meters.MP_VALUE], tenant);
                int add = m[Meters.MP_DISP_ADD];
                if (state == ANIMESTATE_TENANTITEM_NEW_3_EFFUPWAIT)
                {
                    int t = cnt - 6 * row;
                    if (t >= 0)
                    {
                        int hop = t < 12 ? (int)GameUtil.GetParabolaValue(6, 12, t) : 0;
                        Meters.Draw_upParam(g, Meters.NUMSEB_PLUS, 192, y + 2 - hop, add, Graphics.ANCHOR_RIGHT);
                    }
                }
                else if (state > ANIMESTATE_TENANTITEM_NEW_3_EFFUPWAIT)
                {
                    Meters.Draw_upParam(g, Meters.NUMSEB_PLUS, 204, y + 2, add, Graphics.ANCHOR_RIGHT);
                }
                row++;
            }
            if (Is_tenantItemAnimeEnd() && (Form.frame_ / 5) % 2 == 0)
            {
                BottomMessages.Draw_cursorDown(g, 200, 195, Form.frame_);
            }
            if (AppData.IsTopForm(Form))
            {
                GameView.AddTouch(g, GameView.ID_KEYCLICK, 0, 0, 240, 240, GameView.KEYID_SELECT);
            }
        }
    
    }
}
