using System;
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
using game.rules.match;
using game.view;
using Camera = game.rules.match.Camera;
using static game.rules.core.Texts;

namespace game.screens
{
    // The bars at the bottom of the club screen, from the bottom up: the fan activity's, the opening
    // league's, the information bar of what the camera has picked (a member, a visitor, a facility, or the
    // facility being placed in the build state), the tutorial's and the pop-up messages. Get_btmBarY places
    // each; the information bar is one line of 25 pixels. The bars take no touches.
    public partial class GameForm
    {
        /// <summary>The information bar's strip, the top 25 rows of the picture (cut into a left, a stretched centre and a right slice).</summary>
        public const int RESBASKETCOM_IMG_BTMINFO = 147;
        /// <summary>The panel behind a facility's price or its stamina recovery.</summary>
        public const int RESBASKETCOM_IMG_PRICE_PANEL = 182;
        /// <summary>The "Lv" label of a facility and the stamina-recovery mark.</summary>
        public const int RESBASEBALL_IMG_TENANT_LV = 170;
        public const int RESBASEBALL_IMG_RECOVER = 355;
        /// <summary>The experience label before a member's experience meter.</summary>
        public const int RESCOM_SEB_EXP_LABEL = 45, RESCOM_IMG_EXP_LABEL = 117;
        public const int NUMSEB_LEVEL = 3;
        public const int NUMSEB_PRICE = 14;

        public const int BTMINFO_H = 25;
        /// <summary>What a picked facility reserves above the information bar.</summary>
        public const int BTMINFO_TENANT_H = 23;

        public const string STR_POLICY = "方針:<0>";
        public const string STR_STOCK = "在庫";

        private static readonly int BOX_MEMBER_EDGE = Graphics.GetColorOfRGB(255, 252, 225);
        private static readonly int BOX_MEMBER_FILL = Graphics.GetColorOfRGB(255, 216, 79);
        private static readonly int BOX_GUEST_FILL = Graphics.GetColorOfRGB(147, 238, 177);
        private static readonly int NAME_WHITE = Graphics.GetColorOfRGB(252, 252, 252);
        private static readonly int NAME_SHADOW = Graphics.GetColorOfRGB(30, 65, 190);
        private static readonly int STOCK_LABEL = Graphics.GetColorOfRGB(255, 247, 120);
        private static readonly int STOCK_EDGE = Graphics.GetColorOfRGB(14, 21, 77);

        // ---- stacking ---------------------------------------------------------------------------------

        /// <summary>
        /// The y of a bar kind: the fan activity's bar sits on the view's bottom (above the safe area), the
        /// opening league's on it (over the room kept for the walker's balloon while the fan activity's bar
        /// shows), the information bar's line on that while a member or visitor is picked, the tutorial above
        /// (23 more while a facility is picked), the pop-ups above everything.
        /// </summary>
        public int Get_btmBarY(int type)
        {
            UserData club = Club;
            Camera cam = Camera.GetInstance();
            int bottom = view_ != null ? Math.Max(0, view_.GetBezellessSafeArea().Bottom) : 0;
            int fanact = club.GetDrawOy_fanAct();
            int y3 = VIEW_H - bottom - fanact;
            if (type == BTMBAR_TYPE_FANACT)
            {
                return y3;
            }
            int y2 = y3 - FanActBarView.Get_balloonRoom(fanact) - club.GetDrawOy_opl();
            if (type == BTMBAR_TYPE_OPENLEAGUE)
            {
                return y2;
            }
            int y1 = cam.subPlayer_ != null ? y2 - BTMINFO_H : y2;
            if (type == BTMBAR_TYPE_CHARADATA)
            {
                return y1;
            }
            int y4 = cam.subTenant_ != null ? y1 - BTMINFO_TENANT_H : y1;
            if (type == BTMBAR_TYPE_TUTORIAL)
            {
                return y4;
            }
            return y4 - TutorialData.Get_tutorialHeight();
        }

        // ---- the information bar ----------------------------------------------------------------------

        /// <summary>The information bar of the picked member, visitor or facility, or of the facility being placed.</summary>
        public void Draw_btmInfo(Graphics g)
        {
            Camera cam = Camera.GetInstance();
            bool build = state_ == STATE_BUILD;
            if (cam.subPlayer_ == null && cam.subTenant_ == null && !build)
            {
                return;
            }
            AppData hub = Hub;
            int s = view_?.GetSideSoftWidth() ?? 0;
            int w = VIEW_W - 2 * s;
            int ox = s;
            int oy = Get_btmBarY(BTMBAR_TYPE_CHARADATA);
            if (cam.subPlayer_ == null && (cam.subTenant_ != null || build))
            {
                oy -= BTMINFO_H;
            }
            Image? strip = hub.resBasketCom_?.GetImage(RESBASKETCOM_IMG_BTMINFO);
            hub.Draw_extendImg_yoko(g, strip, ox, oy, w, BTMINFO_H, new[] { 0, 0, 5, BTMINFO_H }, new[] { 5, 0, 230, BTMINFO_H }, new[] { 235, 0, 5, BTMINFO_H });
            if (cam.subPlayer_ != null && !build)
            {
                Player p = cam.subPlayer_;
                int kind = p.Get_charaType();
                if (kind == Player.CHARATYPE_PLAYER || kind == Player.CHARATYPE_SCHOOL_PLAYER)
                {
                    Draw_btmInfo_player(g, ox, oy, p);
                }
                else if (kind == Player.CHARATYPE_SCHOOL_GUEST && p.Get_guestDataOrNull() != null)
                {
                    Draw_btmInfo_guest(g, ox, oy, p);
                }
                else
                {
                    Draw_btmInfo_player(g, ox, oy, p);
                }
                return;
            }
            Tenant? tenant = build ? null : cam.subTenant_;
            TenantData? row = build
                ? (TenantData.tenantBuildId >= 0 && TenantData.tenantBuildId < hub.tenantData_.Length ? hub.tenantData_[TenantData.tenantBuildId] : null)
                : tenant?.Get_tenantData();
            if (row == null)
            {
                return;
            }
            if (row.IsData_practiceGround())
            {
                Draw_btmInfo_practice(g, ox, oy, tenant, row);
            }
            else
            {
                Draw_btmInfo_tenant(g, ox, oy, tenant, row);
            }
        }

        // The width of the information bar (the view less the side soft keys).
        private int BarWidth() => VIEW_W - 2 * (view_?.GetSideSoftWidth() ?? 0);

        /// <summary>A member: the face, the position, the stamina, the full name, the level and the experience.</summary>
        public void Draw_btmInfo_player(Graphics g, int ox, int oy, Player player)
        {
            AppData hub = Hub;
            UserData club = Club;
            PlayerData member = player.Get_playerData();
            int w = BarWidth();
            bool zh = Zh_CN();
            FaceBox(g, ox + 4, oy + 3, BOX_MEMBER_EDGE, BOX_MEMBER_FILL);
            g.PushClip();
            try
            {
                g.ClipRect(ox + 4, oy + 3, 16, 15, false);
                club.Set_dispPlayerData(0, null, member, member.faceImgDataId_, 0, 1, 0, 0);
                club.DrawDispPlayer(g, ox + 12, oy + 27);
            }
            finally
            {
                g.PopClip();
            }
            Icons.Draw_icon(g, ox + 20, oy + 3, Icons.ICON_BASKET_POSITION_16_16, member.Get_positionIconIndex(), null);
            UserData.Draw_meter(g, ox + 4, oy + 19, UserData.METERID_PLAYER_PHYSICAL_BTM, new[] { member.Get_townStaminaParcent() });
            FittedText(g, member.Get_fullName(), ox + 42, oy + 7, 12, 75, AppData.COLOR_WHITE);
            int lv = member.Get_lv();
            Meters.Draw_wndLv(g, ox + w - 113, oy + 8);
            hub.DrawNumImage(g, NUMSEB_LEVEL, lv, ox + w - 89, oy + 6, 0, Graphics.ANCHOR_CENTER);
            int x = ox + w - 73 - (zh ? 2 : 0), y = oy + 9 - (zh ? 1 : 0);
            Seb? label = hub.resCom_?.seb is Seb?[] sebs && sebs.Length > RESCOM_SEB_EXP_LABEL ? sebs[RESCOM_SEB_EXP_LABEL] : null;
            // the label's picture hangs to the left of its point: it is placed so that it starts at x,
            // clear of the level's digits before it and ending before the meter
            hub.DrawSeb(g, x + 1 + AppData.GetSebWidth(label), y, label, hub.resCom_?.GetImage(RESCOM_IMG_EXP_LABEL), 0);
            bool max = lv >= PlayerData.LV_MAX;
            Meters.Draw_expMeter(g, x + 23 + (zh ? 3 : 0), y + 1, max ? 100 : member.Get_exp(), max ? 100 : PlayerData.Get_nextLvUpExp(lv), max);
        }

        /// <summary>A visitor: the face, the booster mark, the name, the level and the basket experience.</summary>
        public void Draw_btmInfo_guest(Graphics g, int ox, int oy, Player guest)
        {
            AppData hub = Hub;
            GuestData data = guest.Get_guestDataOrNull() ?? throw new InvalidOperationException("the visitor has no visitor row");
            int w = BarWidth();
            FaceBox(g, ox + 4, oy + 5, AppData.COLOR_WHITE, BOX_GUEST_FILL);
            g.PushClip();
            try
            {
                g.ClipRect(ox + 4, oy + 5, 16, 15, false);
                Player.Draw_subWindow_guest(g, ox + 12, oy + 29, data.id_, 0, 0, 1, 0, 0, 0);
            }
            finally
            {
                g.PopClip();
            }
            Icons.Draw_icon(g, ox + 21, oy + 5, Icons.ICON_BOOSTERICON, data.Is_booster() ? 1 : 0, null);
            FittedText(g, data.Get_name(), ox + 41, oy + 7, 12, 75, AppData.COLOR_WHITE);
            int lv = data.Get_lv();
            Meters.Draw_wndLv(g, ox + w - 113, oy + 8);
            hub.DrawNumImage(g, NUMSEB_LEVEL, lv, ox + w - 89, oy + 6, 0, Graphics.ANCHOR_CENTER);
            int x = ox + w - 73, y = oy + 6;
            Club.Draw_basketExp(g, x, y);
            bool max = lv >= GuestData.LV_MAX;
            Meters.Draw_expMeter(g, x + 28, y + 4, max ? 100 : data.paramI_[GuestData.PARAMI_EXP], max ? 100 : GuestData.Get_nextLvUpExp(lv), max);
        }

        /// <summary>The practice court: its category, its name and the club's practice policy.</summary>
        public void Draw_btmInfo_practice(Graphics g, int ox, int oy, Tenant? tenant, TenantData tenantData)
        {
            int w = BarWidth();
            Icons.Draw_icon(g, ox + 7, oy + 5, Icons.ICON_BUILDTAB, tenantData.buildCategory_, null);
            ShadowText(g, LT(tenantData.name_), ox + 25, oy + 8, 11, 65);
            string[] names = UserData.PRACTICE_POLICY_NAME;
            int policy = Club.Get_practice_policyId();
            string text = LT(STR_POLICY, LT(policy >= 0 && policy < names.Length ? names[policy] : names[0]));
            FittedText(g, text, ox + w - 112, oy + 7, 12, 106, AppData.COLOR_WHITE);
        }

        /// <summary>
        /// A facility (or the row being placed, without a facility): its category and name, its level,
        /// then its stamina recovery, or its price (goods or income) and, for placed goods, its stock.
        /// </summary>
        public void Draw_btmInfo_tenant(Graphics g, int ox, int oy, Tenant? tenant, TenantData tenantData)
        {
            AppData hub = Hub;
            int w = BarWidth();
            int a = ox + w;
            bool zh = Zh_CN();
            bool goods = tenantData.Check(TenantData.FLAG_TENANT_GOODS);
            bool income = tenantData.Check(TenantData.FLAG_TENANT_INCOME);
            Icons.Draw_icon(g, ox + 5, oy + 5, Icons.ICON_BUILDTAB, tenantData.buildCategory_, null);
            ShadowText(g, LT(tenantData.name_), ox + 23, oy + 8, 11, 65);

            bool lvMax = tenantData.Is_lvMax();
            Image? lvLabel = hub.resBaseball_?.GetImage(RESBASEBALL_IMG_TENANT_LV);
            if (lvLabel != null)
            {
                g.DrawImage(lvLabel, a - 150 - (zh ? 2 : 0) - (lvMax ? 2 : 0), oy + 9);
            }
            int e = a - 150 + (zh ? 2 : 0);
            if (lvMax)
            {
                Meters.Draw_wndMax(g, e + 14, oy + 11);
            }
            else
            {
                hub.DrawNumImage(g, NUMSEB_LEVEL, tenantData.Get_lv(), e + 18, oy + 7, 0, Graphics.ANCHOR_LEFT);
            }

            Image? panel = hub.resBasketCom_?.GetImage(RESBASKETCOM_IMG_PRICE_PANEL);
            if (tenantData.recoverPhysicalRate_ != 0 && !goods && !income)
            {
                if (panel != null) g.DrawImage(panel, a - 115, oy + 4);
                Image? recover = hub.resBaseball_?.GetImage(RESBASEBALL_IMG_RECOVER);
                if (recover != null) g.DrawImage(recover, a - 105, oy + 6);
                return;
            }
            if (goods && tenantData.goodsIconId_ == -1)
            {
                return;
            }
            if (goods || income)
            {
                if (panel != null) g.DrawImage(panel, a - 115, oy + 4);
                if (goods)
                {
                    Icons.Draw_icon(g, a - 105, oy + 5, Icons.ICON_TENANT_GOODS, tenantData.goodsIconId_, null);
                }
                else
                {
                    Icons.Draw_icon(g, a - 105, oy + 5, Icons.ICON_RESEARCH, 3, null);
                }
                int price = tenant != null ? tenant.Get_param(Tenant.TENANTPARAM_USEINCOME) : tenantData.Get_param(Tenant.TENANTPARAM_USEINCOME);
                hub.Draw_moneyMini(g, a - 75, oy + 15, price, NUMSEB_PRICE, Graphics.ANCHOR_RIGHT);
            }
            if (goods && tenant != null)
            {
                string label = LT(STR_STOCK);
                int size = StyledText.Get_strFitLen_fontSize(g, label, 12, 25, 7);
                StyledText.DrawStringBold_colorAndFontSize(g, label, a - 71, oy + 7 + (12 - size) / 2, STOCK_LABEL, STOCK_EDGE, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                string stock = tenant.Get_stock().ToString(CultureInfo.InvariantCulture) + "/" + tenant.Get_stockMax().ToString(CultureInfo.InvariantCulture);
                StyledText.DrawString_colorAndFontSize(g, stock, a - 45, oy + 7, AppData.COLOR_WHITE, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            }
        }

        // A 15 x 15 outline with a 14 x 14 fill inside.
        private static void FaceBox(Graphics g, int x, int y, int edge, int fill)
        {
            int saved = g.GetColor();
            g.SetColor(edge);
            g.FillRect(x, y, 15, 15);
            g.SetColor(fill);
            g.FillRect(x + 1, y + 1, 13, 13);
            g.SetColor(saved);
        }

        // A text at the largest size from start down to 7 that fits the width, kept centred on its line.
        private static void FittedText(Graphics g, string text, int x, int y, int start, int width, int color)
        {
            int size = StyledText.Get_strFitLen_fontSize(g, text, start, width, 7);
            StyledText.DrawString_colorAndFontSize(g, text, x, y + (start - size) / 2, color, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
        }

        // A facility's name: near-white with a blue shadow, fitted.
        private static void ShadowText(Graphics g, string text, int x, int y, int start, int width)
        {
            int size = StyledText.Get_strFitLen_fontSize(g, text, start, width, 7);
            StyledText.DrawString2_shadow(g, text, x, y + (start - size) / 2, NAME_WHITE, NAME_SHADOW, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
        }
    }
}
