using System;
using venmar.ui;
using venmar.util;
using game.kit;
using game.rules.club;
using game.rules.core;
using game.rules.data;

namespace game.screens
{
    // Items used on a member, one screen above the other: the held items (35; 109 the same list from
    // the first member), the count (36), and the use animation (37), which draws the values rising and
    // applies the use when the player closes it. The items leave the stock when the count is decided (a
    // skill item or a category item at once, one piece); the member changes only when the animation
    // closes. A player's page, its direct actions and the member list for items open 35 through
    // Open_memberItemSelect with the member. Drawing in SubForm.PlayerItemsDraw.cs.
    public partial class SubForm
    {
        public const int EVENT_PLAYERITEM_NONE = 162;
        public const int EVENT_PLAYERITEM_SKILL_KNOWN = 173;
        public const int EVENT_PLAYERITEM_LEVEL_LOW = 150;
        public const int EVENT_PLAYERITEM_FIRST_SKILL = 180;

        /// <summary>The level a member needs for a category item.</summary>
        public const int CATEGORYITEM_NEED_LV = 20;

        /// <summary>The club's game flag that lifts the level a category item needs (every element open).</summary>
        public const int GAMEFLAG_CATEGORYITEM_ANYLV = UserData.GAMEFLAG_DEBUG_GAMEELEMENTOPEN;

        // The list's work slot (its mode: 0 the long list with the explanation, 1 the short list) and the count's.
        public const int WORKI_MEMBERITEMSELECT_PAGE = 0;
        public const int WORKI_MEMBERITEMSELECT2_VALUE = 0;

        // The use animation's work slots: the meter's shown value, its target, the hop counter, the level before a category change.
        public const int WORKI_MEMBERITEMANIME_VALUE1 = 0;
        public const int WORKI_MEMBERITEMANIME_VALUE2 = 1;
        public const int WORKI_MEMBERITEMANIME_VALUE3 = 2;
        public const int WORKI_MEMBERITEMANIME_CATEGORY_OLDLV = 3;

        // The use animation's phases and their lengths in frames (-1: as long as the flying icons take).
        public const int ANIMESTATE_ANIMEUSE_0_WAIT = 0;
        public const int ANIMESTATE_ANIMEUSE_1_ITEMMOVE = 1;
        public const int ANIMESTATE_ANIMEUSE_2_WAIT = 2;
        public const int ANIMESTATE_ANIMEUSE_35_METER = 3;
        public const int ANIMESTATE_ANIMEUSE_4_WAIT = 4;
        public const int ANIMESTATE_ANIMEUSE_5_SCROLL = 5;
        public const int ANIMESTATE_ANIMEUSE_6_WAIT = 6;
        public static readonly int[] ANIME_ITEM_USE2 = { 5, -1, 3, 30, 0, 28, 10 };

        /// <summary>The flying item icons' start and end, and the sparkle where they land.</summary>
        public static readonly int[][] ITEMUSE_EFFPOS = { new[] { 111, 66 }, new[] { 111, 115 }, new[] { 119, 121 } };
        public const int ITEMUSE_ICOM_MOVETIME = 16;

        /// <summary>The rows of the item list: six in the long list, five in the short one.</summary>
        public static int Get_memberItemRows(int mode) => mode == 0 ? 6 : 5;

        private static void AddTypes_PlayerItems()
        {
            LegacyHandlers(TYPE_MEMBER_ITEM_SELECT, s => s.Init_memberItemSelect(), s => s.Update_memberItemSelect(), (s, g) => s.Draw_memberItemSelect(g));
            LegacyHandlers(TYPE_INFO_ITEMALL, s => s.Init_memberItemSelect(), s => s.Update_memberItemSelect(), (s, g) => s.Draw_memberItemSelect(g));
            LegacyHandlers(TYPE_MEMBER_ITEM_SELECT2, s => s.Init_memberItemSelect2(), s => s.Update_memberItemSelect2(), (s, g) => s.Draw_memberItemSelect2(g));
            LegacyHandlers(TYPE_MEMBER_ITEM_ANIME, s => s.Init_memberItemAnime(), s => s.Update_memberItemAnime(), (s, g) => s.Draw_memberItemAnime(g));
        }

        /// <summary>The held items to use on <paramref name="player"/>, pushed directly above <paramref name="opener"/> (or on top).</summary>
        public static SubForm Open_memberItemSelect(MyFormBase? opener, PlayerData player)
        {
            SubForm s = new SubForm(TYPE_MEMBER_ITEM_SELECT) { playerData_ = player };
            if (opener != null)
            {
                opener.Push(s);
            }
            else
            {
                AppData.Push(s);
            }
            return s;
        }

        // ---- the item list (35, 109) ----------------------------------------------------------------

        /// <summary>
        /// The held items (type 99 never), in table order; with none the event that says so runs and the
        /// list closes. Type 109 starts on the first member.
        /// </summary>
        public bool Init_memberItemSelect()
        {
            AppData hub = AppData.GetInstance();
            Vector<ItemData> held = ItemData.Get_playerUseItemList(hub.itemData_);
            Vector list = new Vector();
            for (int i = 0; i < held.Size(); i++)
            {
                list.Add(held.ElementAt(i));
            }
            ary1_ = list;
            ary2_ = Get_allMemberList();
            page_ = 0;
            select_ = 0;
            scrollValue_ = 0;
            workI_ = new int[] { 0 };
            if (list.Size() == 0)
            {
                hub.ExecEvent(EVENT_PLAYERITEM_NONE, null, null);
                return Pop();
            }
            if (type_ == TYPE_INFO_ITEMALL)
            {
                playerData_ = ary2_.Size() > 0 ? ary2_.Get(0) as PlayerData : null;
            }
            else
            {
                page_ = IndexOfMember(ary2_, playerData_);
            }
            if (playerData_ == null)
            {
                return Pop();
            }
            return true;
        }

        /// <summary>The list's mode: 0 the long list, 1 the short one.</summary>
        public int Get_memberItemMode() => workI_ != null && workI_.Length > 0 ? workI_[WORKI_MEMBERITEMSELECT_PAGE] : 0;

        /// <summary>The item under the list's cursor; null on an empty list.</summary>
        public ItemData? Get_memberItemSelected() => ListSelected<ItemData>();

        /// <summary>
        /// Up and down move round the list, left and right page through the members, the change key (109)
        /// switches the list's mode. Select on an item still held: a skill item the member knows is refused
        /// (event 173), another is used at once, one piece; a category item needs level 20 (event 150) and
        /// opens the category choice; any other item opens the count. Back clears the new marks and closes.
        /// The list is not rebuilt: a used-up item stays, held 0, and cannot be chosen.
        /// </summary>
        public bool Update_memberItemSelect()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            int n = ary1_?.Size() ?? 0;
            if (n == 0 || playerData_ == null)
            {
                Pop();
                return true;
            }
            ListScroll.ScrollControl(this, n, Get_memberItemRows(Get_memberItemMode()));
            select_ = Math.Clamp(select_, 0, n - 1);
            PageMembers(ary2_);
            PlayerData p = playerData_;
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                ItemData? item = Get_memberItemSelected();
                if (item != null && item.haveNum_ > 0)
                {
                    Choose_memberItem(hub, item, p);
                }
            }
            else if (type_ == TYPE_INFO_ITEMALL && hub.IsPushSoftLabel(AppData.SOFT_CHANGE) && workI_ != null)
            {
                workI_[WORKI_MEMBERITEMSELECT_PAGE] = 1 - Get_memberItemMode();
                scrollValue_ = 0;
                ListScroll.ScrollUpdate(this, n, Get_memberItemRows(Get_memberItemMode()));
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                ItemData.RemoveNew();
                Pop();
            }
            return true;
        }

        private void Choose_memberItem(AppData hub, ItemData item, PlayerData p)
        {
            switch (item.type_)
            {
                case ItemData.TYPE_SKILL:
                    if (p.Is_learnSkill(item.learnSkill_))
                    {
                        SkillData[] skills = hub.skillData_;
                        string skill = item.learnSkill_ >= 0 && item.learnSkill_ < skills.Length ? skills[item.learnSkill_].name_ : "";
                        hub.ExecEvent(EVENT_PLAYERITEM_SKILL_KNOWN, p.GetDisplayName() + "\t" + skill, null);
                        return;
                    }
                    item.SubItem(1);
                    Push(new SubForm(TYPE_MEMBER_ITEM_ANIME, 1) { itemData_ = item, playerData_ = p, oldType_ = TYPE_MEMBER_ITEM_SELECT2 });
                    if (!hub.CheckAlreadyEvent(EVENT_PLAYERITEM_FIRST_SKILL))
                    {
                        hub.ExecEvent(EVENT_PLAYERITEM_FIRST_SKILL, null, null);
                    }
                    return;
                case ItemData.TYPE_CHANGE_CATEGORY:
                    if (p.Get_lv() < CATEGORYITEM_NEED_LV && !UserData.GetInstance().Check_gameFlag(GAMEFLAG_CATEGORYITEM_ANYLV))
                    {
                        hub.ExecEvent(EVENT_PLAYERITEM_LEVEL_LOW, null, null);
                        return;
                    }
                    Push(new SubForm(TYPE_MEMBER_ITEM_CATEGORYCHANGE) { itemData_ = item, playerData_ = p });
                    return;
                default:
                    Push(new SubForm(TYPE_MEMBER_ITEM_SELECT2) { itemData_ = item, playerData_ = p });
                    return;
            }
        }

        // ---- the count (36) -------------------------------------------------------------------------

        /// <summary>The count starts at 1; with exactly one held the cursor starts on the decide button.</summary>
        public bool Init_memberItemSelect2() => Init_itemCount(playerData_ != null);

        /// <summary>The count chosen.</summary>
        public int Get_memberItemNum() => workI_ != null && workI_.Length > 0 ? workI_[WORKI_MEMBERITEMSELECT2_VALUE] : 1;

        /// <summary>The count choice (the items' shared count); the use animation takes its place over the list.</summary>
        public bool Update_memberItemSelect2()
        {
            if (playerData_ == null)
            {
                Pop();
                return true;
            }
            return Update_itemCount(WORKI_MEMBERITEMSELECT2_VALUE,
                count => new SubForm(TYPE_MEMBER_ITEM_ANIME, count) { itemData_ = itemData_, playerData_ = playerData_, oldType_ = TYPE_MEMBER_ITEM_SELECT2 });
        }

        // ---- the use animation (37) -----------------------------------------------------------------

        /// <summary>
        /// Draws the random bonus of the use, and sets the meter a stamina or aura item fills and the shown
        /// level and experience of an experience item; after the cheer, four cheering figures.
        /// </summary>
        public bool Init_memberItemAnime()
        {
            workI_ = new int[4];
            workI_[WORKI_MEMBERITEMANIME_CATEGORY_OLDLV] = value2_;
            anime_ = new int[ANIME_MAX];
            ItemData? item = itemData_;
            PlayerData? p = playerData_;
            if (item == null || p == null || value1_ < 1)
            {
                return Pop();
            }
            int n = value1_;
            item.Roll_randUp(n);
            switch (item.type_)
            {
                case ItemData.TYPE_ASSISTAURA_UP:
                case ItemData.TYPE_ASSISTAURA_MAX:
                    workI_[WORKI_MEMBERITEMANIME_VALUE1] = p.Get_auraPoint();
                    workI_[WORKI_MEMBERITEMANIME_VALUE2] = item.Get_useAuraTarget(p, n);
                    break;
                case ItemData.TYPE_EXP:
                    p.temp_anime = 0;
                    p.temp_lvUp = false;
                    p.temp_lv = p.Get_lv();
                    p.temp_exp = p.Get_exp();
                    p.temp_addExp = item.Get_useAmount(n);
                    break;
                case ItemData.TYPE_RECOVER_TRIED:
                    workI_[WORKI_MEMBERITEMANIME_VALUE1] = p.Get_townStamina();
                    workI_[WORKI_MEMBERITEMANIME_VALUE2] = item.Get_useStaminaTarget(p, n);
                    break;
            }
            if (oldType_ == TYPE_MEMBER_MAIN_DIRECT2)
            {
                WindowCharacters.Set_cheerIds(this, false);
            }
            return true;
        }

        /// <summary>True once the last phase has run its ten frames (the screen waits for select).</summary>
        public bool Is_memberItemAnimeEnd()
        {
            int[]? a = anime_;
            return a != null && a[ANIME_STATE] == ANIMESTATE_ANIMEUSE_6_WAIT && a[ANIME_STATECNT] >= ANIME_ITEM_USE2[ANIMESTATE_ANIMEUSE_6_WAIT];
        }

        /// <summary>
        /// One step of the phases a frame, four while select is held (or the pad's select setting is on). A
        /// press of select ends the current phase at once (not the flying one); after the last phase's ten
        /// frames it applies the use to the member and closes.
        /// </summary>
        public bool Update_memberItemAnime()
        {
            Canvas canvas = Canvas.GetInstance();
            int[]? a = anime_;
            ItemData? item = itemData_;
            PlayerData? p = playerData_;
            if (a == null || item == null || p == null || workI_ == null)
            {
                Pop();
                return true;
            }
            int n = Math.Max(value1_, 1);
            int steps = canvas.CheckKeyState(Canvas.KEY_SELECT) || UserData.PAD_KEY_SELECT_ON ? 4 : 1;
            bool pulse = canvas.CheckKeyPulse(Canvas.KEY_SELECT);
            int last = ANIME_ITEM_USE2.Length - 1;
            for (int k = 0; k < steps; k++)
            {
                if (k > 0)
                {
                    Update_effect();
                }
                int s = a[ANIME_STATE];
                int f = a[ANIME_STATECNT];
                a[ANIME_STATECNT]++;
                int len = ANIME_ITEM_USE2[s];
                bool over;
                if (len == -1)
                {
                    if (a[ANIME_STATECNT] == 1)
                    {
                        Start_memberItemMove(n);
                    }
                    over = a[ANIME_STATECNT] >= Get_tenantItemMoveLength(n);
                }
                else
                {
                    over = f >= len && s != last;
                    if (s == ANIMESTATE_ANIMEUSE_35_METER && item.type_ != ItemData.TYPE_RECOVER_TRIED && item.type_ != ItemData.TYPE_EXP)
                    {
                        over = true;
                    }
                }
                if (s >= ANIMESTATE_ANIMEUSE_5_SCROLL)
                {
                    workI_[WORKI_MEMBERITEMANIME_VALUE3]++;
                }
                Step_memberItemMeter(item, p, s, f, len);
                if (!over && pulse && len != -1)
                {
                    if (f >= len)
                    {
                        if (s == last)
                        {
                            item.Apply_playerUse(p, n, UserData.GetInstance());
                            Pop();
                            return true;
                        }
                        over = true;
                    }
                    else
                    {
                        a[ANIME_STATECNT] = len;
                    }
                }
                if (over)
                {
                    a[ANIME_STATE] = s + 1;
                    a[ANIME_STATECNT] = 0;
                    break;
                }
            }
            return true;
        }

        // The meter of a stamina item and the experience of an experience item, counted up in phase 3 and
        // complete after it; the experience climbs one level a step at most.
        private void Step_memberItemMeter(ItemData item, PlayerData p, int phase, int f, int len)
        {
            int[] w = workI_!;
            if (item.type_ == ItemData.TYPE_EXP)
            {
                if (phase == ANIMESTATE_ANIMEUSE_35_METER && p.temp_addExp > 0)
                {
                    int s = Math.Clamp(p.temp_addExp / Math.Max(len - f, 1), 1, p.temp_addExp);
                    p.temp_addExp -= s;
                    p.temp_exp += s;
                }
                else if (phase > ANIMESTATE_ANIMEUSE_35_METER && p.temp_addExp > 0)
                {
                    p.temp_exp += p.temp_addExp;
                    p.temp_addExp = 0;
                }
                int need = PlayerData.Get_nextLvUpExp(p.temp_lv);
                if (need > 0 && p.temp_exp > need && p.temp_lv < PlayerData.LV_MAX)
                {
                    p.temp_exp -= need;
                    p.temp_lv = Math.Min(p.temp_lv + 1, PlayerData.LV_MAX);
                    p.temp_lvUp = true;
                    p.temp_anime = frame_;
                    AppData.GetInstance().PlaySe(7);
                }
            }
            else if (item.type_ == ItemData.TYPE_RECOVER_TRIED)
            {
                if (phase == ANIMESTATE_ANIMEUSE_35_METER && w[0] != w[1])
                {
                    int d = Math.Max(Math.Abs(w[1] - w[0]) / Math.Max(len - f, 1), 1);
                    w[0] = w[0] < w[1] ? Math.Min(w[0] + d, w[1]) : Math.Max(w[0] - d, w[1]);
                }
                else if (phase > ANIMESTATE_ANIMEUSE_35_METER)
                {
                    w[0] = w[1];
                }
            }
        }

        // The flying item icons (after the cheer, research-point icons), one after another, and the sparkle of each as it lands.
        private void Start_memberItemMove(int count)
        {
            int interval = Get_tenantItemMoveInterval(count);
            int[] from = ITEMUSE_EFFPOS[0], to = ITEMUSE_EFFPOS[1], spark = ITEMUSE_EFFPOS[2];
            bool cheer = oldType_ == TYPE_MEMBER_MAIN_DIRECT2;
            int icon = cheer ? Icons.ICON_RESEARCH : Icons.ICON_ITEMDATA;
            int index = cheer ? 4 : itemData_?.id_ ?? 0;
            for (int j = 0; j < count; j++)
            {
                AddEffect_iconMoveEasing(j * interval, from[0], from[1], to[0], to[1], 10, icon, index, ITEMUSE_ICOM_MOVETIME, ITEMUSE_ICOM_MOVETIME);
                AddEffectAnime(AppData.EFID_KIRAN2_SE, spark[0], spark[1], ITEMUSE_ICOM_MOVETIME + j * interval, 0);
            }
        }
    }
}
