using System;
using venmar.ui;
using venmar.util;
using game.kit;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;

namespace game.screens
{
    // Items used on a facility, three screens one above the other: the list of the held items that do
    // something for the facility (type 98), the count to use with a preview of the rises (99), and the use
    // animation (100), whose set-up draws the rises, which count up and are added to the facility when the
    // player closes it. The facility information opens the list by its type, with the facility in tenant_
    // and its row in tenantData_. The items leave the stock when the count is decided; the facility
    // changes only when the animation closes. Drawing in SubForm.TenantItemsDraw.cs.
    public partial class SubForm
    {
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

        // The count choice's work slot and the use animation's three rises.
        public const int WORKI_TENANTITEM_NUM = 0;

        private static void AddTypes_TenantItems()
        {
            LegacyHandlers(TYPE_TENANT_ITEM_SELECT, s => s.Init_tenantItemSelect(), s => s.Update_tenantItemSelect(), (s, g) => s.Draw_tenantItemSelect(g));
            LegacyHandlers(TYPE_TENANT_ITEM_SELECT2, s => s.Init_tenantItemSelect2(), s => s.Update_tenantItemSelect2(), (s, g) => s.Draw_tenantItemSelect2(g));
            LegacyHandlers(TYPE_TENANT_ITEM_ANIME, s => s.Init_tenantItemAnime(), s => s.Update_tenantItemAnime(), (s, g) => s.Draw_tenantItemAnime(g));
        }

        // ---- the item list (98) -------------------------------------------------------------------

        /// <summary>
        /// The held items that raise a line of the facility, in table order; with none (or no facility) the
        /// event that says so runs and the list closes at once.
        /// </summary>
        public bool Init_tenantItemSelect()
        {
            AppData hub = AppData.GetInstance();
            Vector list = new Vector();
            if (tenant_ != null)
            {
                Vector<ItemData> usable = tenant_.Get_itemUseList(hub.itemData_);
                for (int i = 0; i < usable.Size(); i++)
                {
                    list.Add(usable.ElementAt(i));
                }
            }
            ary1_ = list;
            select_ = 0;
            scrollValue_ = 0;
            if (list.Size() == 0)
            {
                hub.ExecEvent(EVENT_TENANTITEM_NONE, null, null);
                return Pop();
            }
            return true;
        }

        /// <summary>The item under the list's cursor; null on an empty list.</summary>
        public ItemData? Get_tenantItemSelected()
        {
            int n = ary1_?.Size() ?? 0;
            if (n == 0)
            {
                return null;
            }
            return ary1_!.Get(Mod(select_, n)) as ItemData;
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
            int n = ary1_?.Size() ?? 0;
            if (n == 0)
            {
                Pop();
                return true;
            }
            ListScroll.ScrollControl(this, n, TENANTITEM_LIST_ROWS);
            select_ = Math.Clamp(select_, 0, n - 1);
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                ItemData? item = Get_tenantItemSelected();
                if (item != null && item.haveNum_ > 0)
                {
                    Push(new SubForm(TYPE_TENANT_ITEM_SELECT2) { itemData_ = item, tenant_ = tenant_, tenantData_ = tenantData_ });
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                ItemData.RemoveNew();
                Pop();
            }
            return true;
        }

        // ---- the count choice (99) ----------------------------------------------------------------

        /// <summary>The count starts at 1; with exactly one held the cursor starts on the decide button.</summary>
        public bool Init_tenantItemSelect2() => Init_itemCount(tenant_ != null);

        /// <summary>The count chosen, kept within 1 to the held number.</summary>
        public int Get_tenantItemNum() => workI_ != null && workI_.Length > 0 ? workI_[WORKI_TENANTITEM_NUM] : 1;

        /// <summary>The count choice (the items' shared count); the use animation takes its place over the list.</summary>
        public bool Update_tenantItemSelect2()
        {
            if (tenant_ == null)
            {
                Pop();
                return true;
            }
            return Update_itemCount(WORKI_TENANTITEM_NUM,
                count => new SubForm(TYPE_TENANT_ITEM_ANIME, count) { itemData_ = itemData_, tenant_ = tenant_, tenantData_ = tenantData_, oldType_ = TYPE_TENANT_ITEM_SELECT2 });
        }

        // ---- the use animation (100) --------------------------------------------------------------

        /// <summary>
        /// Draws the rise of each line for value1_ items (a practice court only its popularity line, which
        /// holds its practice effect) and sets meter rows 0 to 2 to count from the current value up to it in
        /// 30 frames; the rises are kept in workI_ until the screen closes.
        /// </summary>
        public bool Init_tenantItemAnime()
        {
            anime_ = new int[ANIME_MAX];
            workI_ = new int[TENANTITEMANIME_TENANTPARAMIDS.Length];
            if (itemData_ == null || tenant_ == null || value1_ < 1)
            {
                return Pop();
            }
            int time = ANIME_TENANTITEM_NEW_USE[ANIMESTATE_TENANTITEM_NEW_4_CNTANIME];
            for (int line = 0; line < TENANTITEMANIME_TENANTPARAMIDS.Length; line++)
            {
                if (!tenant_.Is_itemUseLine(line))
                {
                    Meters.Set_meterParam_baseValue(line, time, 0, 0, 0);
                    Meters.Set_meterParam_dispAdd(line, 0, 0);
                    continue;
                }
                int now = tenant_.Get_itemUseNowValue(line);
                int add = tenant_.Calc_itemUseRise(line, itemData_, value1_);
                workI_[line] = add;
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
            if (a == null || itemData_ == null || tenant_ == null)
            {
                Pop();
                return true;
            }
            int count = Math.Max(value1_, 1);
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
                    tenant_.Apply_itemUse(workI_ ?? Array.Empty<int>(), count, UserData.GetInstance());
                    Pop();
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
            int id = itemData_?.id_ ?? 0;
            for (int j = 0; j < count; j++)
            {
                AddEffect_iconMoveEasing(j * interval, from[0], from[1], to[0], to[1], 10, Icons.ICON_ITEMDATA, id, 16, 16);
                AddEffectAnime(AppData.EFID_KIRAN2_SE, spark[0], spark[1], 16 + j * interval, 0);
            }
        }
    }
}
