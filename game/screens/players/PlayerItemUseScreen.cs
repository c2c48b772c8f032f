using System;
using System.Collections.Generic;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.view;
using game.screens.club;
using game.screens.competition;
using static game.rules.core.Texts;
using static game.screens.SubForm;

namespace game.screens.players
{
    /// <summary>
    /// What the openers hand the use animation of an item on a member (37): the item (the cheer's own item
    /// after a cheer from the team edit), the member, how many are used (none closes the animation at once),
    /// the level he had before a category change, and whether it is the cheer of the team edit (the cheering
    /// figures and the research-point icons).
    /// </summary>
    public sealed record PlayerItemUseArgs(ItemData? Item, PlayerData? Player, int Count, int OldLevel = 0, bool Cheer = false) : ScreenArgs;

    // The use animation of an item on a member (37): the item flies onto him, the values rise, and the use
    // is applied to him when the player closes it.
    public sealed class PlayerItemUseScreen : SubScreen
    {
        private readonly PlayerItemUseArgs args_;

        public PlayerItemUseScreen(SubForm form, PlayerItemUseArgs args) : base(form)
        {
            args_ = args;
        }

        /// <summary>The item used.</summary>
        public ItemData? Item => args_.Item;

        /// <summary>The member it is used on.</summary>
        public PlayerData? Player => args_.Player;

        /// <summary>How many are used.</summary>
        public int Count => args_.Count;

        /// <summary>The level the member had before a category change.</summary>
        public int OldLevel => args_.OldLevel;

        /// <summary>True for the cheer of the team edit.</summary>
        public bool Cheer => args_.Cheer;

        // The phase and its frame counter.
        private int phase_, phaseFrames_;

        // The meter's shown value and its target, the hop counter after the meter, the level before a category change.
        private int meter_, meterTarget_, hops_, oldLv_;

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

        public const string PLAYERITEM_BALLOON = "がんばるぞ!";

        private static readonly int PLAYERITEM_FLOOR_LINE = Graphics.GetColorOfRGB(201, 122, 60);

        /// <summary>
        /// Draws the random bonus of the use, and sets the meter a stamina or aura item fills and the shown
        /// level and experience of an experience item; after the cheer, four cheering figures.
        /// </summary>
        public override bool Init()
        {
            oldLv_ = args_.OldLevel;
            phase_ = 0;
            phaseFrames_ = 0;
            ItemData? item = args_.Item;
            PlayerData? p = args_.Player;
            if (item == null || p == null || args_.Count < 1)
            {
                return Form.Pop();
            }
            int n = args_.Count;
            item.Roll_randUp(n);
            switch (item.type_)
            {
                case ItemData.TYPE_ASSISTAURA_UP:
                case ItemData.TYPE_ASSISTAURA_MAX:
                    meter_ = p.Get_auraPoint();
                    meterTarget_ = item.Get_useAuraTarget(p, n);
                    break;
                case ItemData.TYPE_EXP:
                    p.temp_anime = 0;
                    p.temp_lvUp = false;
                    p.temp_lv = p.Get_lv();
                    p.temp_exp = p.Get_exp();
                    p.temp_addExp = item.Get_useAmount(n);
                    break;
                case ItemData.TYPE_RECOVER_TRIED:
                    meter_ = p.Get_townStamina();
                    meterTarget_ = item.Get_useStaminaTarget(p, n);
                    break;
            }
            if (args_.Cheer)
            {
                WindowCharacters.Set_cheerIds(Form.cheerIds_, false);
            }
            return true;
        }

        /// <summary>True once the last phase has run its ten frames (the screen waits for select).</summary>
        public bool Is_memberItemAnimeEnd()
        {
            return phase_ == ANIMESTATE_ANIMEUSE_6_WAIT && phaseFrames_ >= ANIME_ITEM_USE2[ANIMESTATE_ANIMEUSE_6_WAIT];
        }

        /// <summary>
        /// One step of the phases a frame, four while select is held (or the pad's select setting is on). A
        /// press of select ends the current phase at once (not the flying one); after the last phase's ten
        /// frames it applies the use to the member and closes.
        /// </summary>
        public override bool Update()
        {
            Canvas canvas = Canvas.GetInstance();
            ItemData? item = args_.Item;
            PlayerData? p = args_.Player;
            if (item == null || p == null)
            {
                Form.Pop();
                return true;
            }
            int n = Math.Max(args_.Count, 1);
            int steps = canvas.CheckKeyState(Canvas.KEY_SELECT) || UserData.PAD_KEY_SELECT_ON ? 4 : 1;
            bool pulse = canvas.CheckKeyPulse(Canvas.KEY_SELECT);
            int last = ANIME_ITEM_USE2.Length - 1;
            for (int k = 0; k < steps; k++)
            {
                if (k > 0)
                {
                    Update_effect();
                }
                int s = phase_;
                int f = phaseFrames_;
                phaseFrames_++;
                int len = ANIME_ITEM_USE2[s];
                bool over;
                if (len == -1)
                {
                    if (phaseFrames_ == 1)
                    {
                        Start_memberItemMove(n);
                    }
                    over = phaseFrames_ >= TenantItemsScreen.Get_tenantItemMoveLength(n);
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
                    hops_++;
                }
                Step_memberItemMeter(item, p, s, f, len);
                if (!over && pulse && len != -1)
                {
                    if (f >= len)
                    {
                        if (s == last)
                        {
                            item.Apply_playerUse(p, n, UserData.GetInstance());
                            Form.Pop();
                            return true;
                        }
                        over = true;
                    }
                    else
                    {
                        phaseFrames_ = len;
                    }
                }
                if (over)
                {
                    phase_ = s + 1;
                    phaseFrames_ = 0;
                    break;
                }
            }
            return true;
        }

        // The meter of a stamina item and the experience of an experience item, counted up in phase 3 and
        // complete after it; the experience climbs one level a step at most.
        private void Step_memberItemMeter(ItemData item, PlayerData p, int phase, int f, int len)
        {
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
                    p.temp_anime = Form.frame_;
                    AppData.GetInstance().PlaySe(7);
                }
            }
            else if (item.type_ == ItemData.TYPE_RECOVER_TRIED)
            {
                if (phase == ANIMESTATE_ANIMEUSE_35_METER && meter_ != meterTarget_)
                {
                    int d = Math.Max(Math.Abs(meterTarget_ - meter_) / Math.Max(len - f, 1), 1);
                    meter_ = meter_ < meterTarget_ ? Math.Min(meter_ + d, meterTarget_) : Math.Max(meter_ - d, meterTarget_);
                }
                else if (phase > ANIMESTATE_ANIMEUSE_35_METER)
                {
                    meter_ = meterTarget_;
                }
            }
        }

        // The flying item icons (after the cheer, research-point icons), one after another, and the sparkle of each as it lands.
        private void Start_memberItemMove(int count)
        {
            int interval = TenantItemsScreen.Get_tenantItemMoveInterval(count);
            int[] from = ITEMUSE_EFFPOS[0], to = ITEMUSE_EFFPOS[1], spark = ITEMUSE_EFFPOS[2];
            bool cheer = args_.Cheer;
            int icon = cheer ? Icons.ICON_RESEARCH : Icons.ICON_ITEMDATA;
            int index = cheer ? 4 : args_.Item?.id_ ?? 0;
            for (int j = 0; j < count; j++)
            {
                AddEffect_iconMoveEasing(j * interval, from[0], from[1], to[0], to[1], 10, icon, index, ITEMUSE_ICOM_MOVETIME, ITEMUSE_ICOM_MOVETIME);
                AddEffectAnime(AppData.EFID_KIRAN2_SE, spark[0], spark[1], ITEMUSE_ICOM_MOVETIME + j * interval, 0);
            }
        }

        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            ItemData? item = args_.Item;
            PlayerData? p = args_.Player;
            hub.Draw_window(g, 190, 152, 0, null, 0, true, 1);
            hub.Draw_box(g, 30, 142, 210, 180);
            if (item == null || p == null)
            {
                return;
            }
            int phase = phase_, c = phaseFrames_;
            bool category = item.type_ == ItemData.TYPE_CHANGE_CATEGORY;
            Icons.Draw_icon(g, 30, 50, Icons.ICON_BASKET_POSITION_16_16, p.Get_positionIconIndex(), null);
            StyledText.DrawString_colorAndFontSize(g, p.Get_fullName(), 52, 52, AppData.COLOR_WHITE, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            g.PushClip(30, 70, 180, 80);
            try
            {
                Pictures.Fill(g, 30, 70, 180, 50, PlayerItemCountScreen.PLAYERITEM_WALL);
                Pictures.Fill(g, 30, 120, 180, 30, PlayerItemCountScreen.PLAYERITEM_FLOOR);
                Pictures.Fill(g, 30, 120, 180, 1, PLAYERITEM_FLOOR_LINE);
                int k = category || phase < ANIMESTATE_ANIMEUSE_4_WAIT ? 0 : hops_;
                int h = category ? 0 : WindowCharacters.GetJumpH(k, 8);
                if (category)
                {
                    int lv = oldLv_;
                    if (phase >= ANIMESTATE_ANIMEUSE_6_WAIT)
                    {
                        lv = Math.Max(lv - c, 1);
                    }
                    Meters.Draw_wndLv(g, 101, 137);
                    if (lv >= PlayerData.LV_MAX)
                    {
                        Meters.Draw_wndMax(g, 118, 139);
                    }
                    else
                    {
                        hub.DrawNumImage(g, PlayerItemCountScreen.NUMSEB_PLAYERITEM_LV_BIG, lv, 130, 137, 0, Graphics.ANCHOR_CENTER);
                    }
                }
                Windows.Draw_shadow(g, 120, 132);
                CompetitionKit.Draw_memberFigure(g, p, 120, 132 + h, 20, h != 0 ? 1 : 0, 1, phase >= ANIMESTATE_ANIMEUSE_5_SCROLL ? 0x40000 : 0);
                if (category && phase >= ANIMESTATE_ANIMEUSE_6_WAIT)
                {
                    Balloons.Draw_fukidashi(g, LT(PLAYERITEM_BALLOON), 118, 95);
                }
                if (item.type_ == ItemData.TYPE_RECOVER_TRIED && phase >= ANIMESTATE_ANIMEUSE_35_METER)
                {
                    int max = Math.Max(p.Get_townStaminaMax(), 1);
                    UserData.Draw_meter(g, 102, 92, UserData.METERID_PLAYER_PHYSICAL, new[] { GameUtil.RateConvert(meter_, 0, max, 0, 100, true) });
                }
                if (item.type_ == ItemData.TYPE_EXP && phase >= ANIMESTATE_ANIMEUSE_35_METER)
                {
                    Meters.Draw_expMeter(g, p, 120, 120, Form.frame_);
                }
                if (args_.Cheer)
                {
                    bool cheering = phase >= ANIMESTATE_ANIMEUSE_4_WAIT && hops_ >= 1;
                    int pose = cheering ? WindowCharacters.WINDOWCHARA_SEB_CHEER : 0;
                    int frame = cheering ? (hops_ % 12) / 6 : 0;
                    int[][] at = { new[] { 157, 126, 2 }, new[] { 167, 142, 2 }, new[] { 81, 126, 1 }, new[] { 71, 142, 1 } };
                    for (int i = 0; i < 4 && i < Form.cheerIds_.Length; i++)
                    {
                        Windows.Draw_shadow(g, at[i][0], at[i][1] - 4);
                        WindowCharacters.Draw_cheer2(g, at[i][0], at[i][1], Form.cheerIds_[i], at[i][2], pose, frame);
                    }
                }
            }
            finally
            {
                g.PopClip();
            }
            if (phase >= ANIMESTATE_ANIMEUSE_5_SCROLL)
            {
                int h = phase == ANIMESTATE_ANIMEUSE_5_SCROLL ? GameUtil.RateConvert(c, 0, 28, 0, 35, true) : 35;
                g.PushClip(0, 154, 240, h);
                try
                {
                    item.Draw_useMsg(g, 157, p, Math.Max(args_.Count, 1));
                }
                finally
                {
                    g.PopClip();
                }
            }
            if (phase == ANIMESTATE_ANIMEUSE_6_WAIT)
            {
                BottomMessages.Draw_btmCursor(g, 200, 182, c - 10);
            }
            if (AppData.IsTopForm(Form))
            {
                GameView.AddTouch(g, GameView.ID_KEYCLICK, 0, 0, 240, 240, GameView.KEYID_SELECT);
            }
        }
    }
}
