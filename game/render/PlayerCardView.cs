using venmar.surface;
using venmar.ui;
using venmar.util;
using static game.rules.data.PlayerData;
using game.kit;
using game.kit.hub;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.view;

namespace game.render
{
    // The player card that the member, team-edit and training screens share, and the small pieces drawn
    // beside it: the condition, gender and skill-slot icons and averages with one decimal.
    //
    // Pictures used (slots of the resource sets the hub loads):
    //   match common set (resBasketCom_): image 96 (the aura gauge: empty 0..35, empty and selected
    //     36..71, filled 72..107, each 36 x 36), sprite sheet 77 frame 1 (the mark of a player new on
    //     court), sprite sheet 174 frames 0..4 (the condition faces of the member cards);
    //   common set (resCom_): sprite sheet 1 (the cursor, at its own animation);
    //   number set (resCommonNumber_): the digit sheet the caller names, frame 25 its decimal point.
    public static class PlayerCardView
    {
        // ---- card layout ----

        public const int CARD_AURA = 0;
        public const int CARD_ICON = 1;
        public const int CARD_FIGURE = 2;
        public const int CARD_METER = 3;
        public const int CARD_CONDITION = 4;
        public const int CARD_FRAME = 5;
        public const int CARD_ELEMENT_NUM = 6;

        /// <summary>The slots of the pictures the card draws.</summary>
        public const int IMG_BASKETCOM_AURAGAUGE = 96;
        public const int SEB_BASKETCOM_NEWCOAT = 77;
        public const int SEB_BASKETCOM_NEWCOAT_FRAME = 1;
        public const int SEB_BASKETCOM_CONDITION = 174;
        public const int SEB_COM_CURSOR = 1;
        public const int NUMBER_FRAME_DECIMALPOINT = 25;

        public const int AURAGAUGE_SIZE = 36;
        public const int AURAGAUGE_U_SELECT = 36;
        public const int AURAGAUGE_U_FILL = 72;
        public static readonly int AURAGAUGE_LINE_COLOR = Graphics.GetColorOfRGB(166, 185, 185);
        public static readonly int CARD_SELECT_COLOR = Graphics.GetColorOfRGB(255, 255, 19);

        /// <summary>Hit margins of the card's touch area: left, right.</summary>
        public const int CARD_TOUCH_MARGIN_LEFT = 48;
        public const int CARD_TOUCH_MARGIN_RIGHT = 32;
        // A card's touch margins (left, right, top, bottom), read and never written by the touches: one array
        // for every card of every frame.
        private static readonly int[] CARD_TOUCH_MARGIN = { CARD_TOUCH_MARGIN_LEFT, CARD_TOUCH_MARGIN_RIGHT, 0, 0 };

        /// <summary>The team edit's select phases in which the card counts as its first choice, and the phase without touches.</summary>
        public const int EDIT_SELECTPHASE_CHOSEN = 2;
        public const int EDIT_SELECTPHASE_SWAP = 3;
        public const int EDIT_SELECT_CARD_OFFSET = 10;

        /// <summary>
        /// The card's layouts, each named for the screen that shows it and numbered as that screen's type, so
        /// that a screen hands its type number; any other number is the plain card.
        /// </summary>
        public const int CARD_LAYOUT_EDIT = 24;
        public const int CARD_LAYOUT_MEMBER = 25;
        public const int CARD_LAYOUT_MEMBER_MAIN = 27;
        public const int CARD_LAYOUT_MEMBER_MAIN_EDIT = 28;
        public const int CARD_LAYOUT_TRAINING_TOP = 71;
        public const int CARD_LAYOUT_TRAINING_EF3 = 74;

        public const int METER_MEMBER = 1;
        public const int METER_DEFAULT = 0;

        public const int SKILLSLOT_GAP = 9;

        /// <summary>The digit width of the number sheets.</summary>
        public const int NUMBER_DIGIT_W = 8;

        /// <summary>What the card draws its pieces with; a screen or a test may put its own in.</summary>
        public static PlayerCardKit kit_ = new PlayerCardKit();

        // The offsets a layout places its elements at, shared by every card drawn (read only).
        private static readonly int[] NO_OFFSET = { 0, 0 };
        private static readonly int[] OFFSET_23_32 = { 23, 32 };
        private static readonly int[] OFFSET_5_41 = { 5, 41 };
        private static readonly int[] OFFSET_32_32 = { 32, 32 };
        private static readonly int[] OFFSET_M4_M3 = { -4, -3 };
        private static readonly int[] OFFSET_23_31 = { 23, 31 };
        private static readonly int[] OFFSET_5_37 = { 5, 37 };
        private static readonly int[] OFFSET_33_28 = { 33, 28 };
        private static readonly int[] OFFSET_5_35 = { 5, 35 };
        private static readonly int[] OFFSET_23_3 = { 23, 3 };
        private static readonly int[] OFFSET_16_M5 = { 16, -5 };
        private static readonly int[] OFFSET_32_28 = { 32, 28 };

        /// <summary>
        /// The offset of a card element for a screen type, or null when that screen's card leaves the
        /// element out. Screen types without a layout of their own draw the figure, the meter and the
        /// condition at the card origin. The arrays are shared: read only.
        /// </summary>
        public static int[]? Get_cardOffset(int subFormType, int element)
        {
            switch (subFormType)
            {
                case CARD_LAYOUT_EDIT:
                    return element switch
                    {
                        CARD_AURA => NO_OFFSET,
                        CARD_FIGURE => OFFSET_23_32,
                        CARD_METER => OFFSET_5_41,
                        CARD_CONDITION => OFFSET_32_32,
                        CARD_FRAME => NO_OFFSET,
                        _ => null,
                    };
                case CARD_LAYOUT_MEMBER:
                    return element switch
                    {
                        CARD_ICON => OFFSET_M4_M3,
                        CARD_FIGURE => OFFSET_23_31,
                        CARD_METER => OFFSET_5_37,
                        CARD_CONDITION => OFFSET_33_28,
                        _ => null,
                    };
                case CARD_LAYOUT_MEMBER_MAIN:
                case CARD_LAYOUT_MEMBER_MAIN_EDIT:
                    return element switch
                    {
                        CARD_FIGURE => OFFSET_23_31,
                        CARD_METER => OFFSET_5_35,
                        CARD_CONDITION => OFFSET_23_3,
                        _ => null,
                    };
                case CARD_LAYOUT_TRAINING_TOP:
                    return element switch
                    {
                        CARD_ICON => OFFSET_16_M5,
                        CARD_FIGURE => OFFSET_23_31,
                        CARD_METER => OFFSET_5_37,
                        CARD_CONDITION => OFFSET_32_28,
                        CARD_FRAME => NO_OFFSET,
                        _ => null,
                    };
                case CARD_LAYOUT_TRAINING_EF3:
                    return element switch
                    {
                        CARD_FIGURE => OFFSET_23_31,
                        CARD_CONDITION => OFFSET_32_28,
                        _ => null,
                    };
                default:
                    return element == CARD_FIGURE || element == CARD_METER || element == CARD_CONDITION ? NO_OFFSET : null;
            }
        }

        /// <summary>The card with the standard figure: sprite set 0, a four-step walk, no lift, no forced aura.</summary>
        public static void Draw_playerInfo(Graphics g, int ox, int oy, PlayerData playerData, int subFormType, bool select, int updateCnt,
            int selectIndex, int direct)
        {
            Draw_playerInfo(g, ox, oy, playerData, subFormType, select, updateCnt, selectIndex, direct, 0, (updateCnt % 16) / 4, 0, AURAID_NONE, 0);
        }

        /// <summary>
        /// A player card at (ox, oy) in the layout of a screen type: the aura gauge, the class or position
        /// icon, the figure, the stamina meter, the condition and the selection frame with its touch area.
        /// </summary>
        public static void Draw_playerInfo(Graphics g, int ox, int oy, PlayerData playerData, int subFormType, bool select, int updateCnt,
            int selectIndex, int direct, int seb, int animeIndex, int ay, int auraId, int gameFlag)
        {
            UserData u = UserData.GetInstance();
            AppData app = AppData.GetInstance();
            PlayerCardKit kit = kit_;
            if (subFormType == CARD_LAYOUT_EDIT
                && (u.Is_editSelectPhase(EDIT_SELECTPHASE_CHOSEN) || u.Is_editSelectPhase(EDIT_SELECTPHASE_SWAP))
                && selectIndex == u.paramI_[UserData.PARAMI_EDIT_SELECT1] + EDIT_SELECT_CARD_OFFSET)
            {
                select = true;
            }
            for (int element = 0; element < CARD_ELEMENT_NUM; element++)
            {
                int[]? d = Get_cardOffset(subFormType, element);
                if (d == null)
                {
                    continue;
                }
                int x = ox + d[0];
                int y = oy + d[1];
                int fu = subFormType == CARD_LAYOUT_TRAINING_TOP ? x - 5 + 4 : x + 4;
                int fv = subFormType == CARD_LAYOUT_TRAINING_TOP ? y - 12 + 5 : y + 5;
                switch (element)
                {
                    case CARD_AURA:
                        Draw_cardAuraGauge(g, fu + 1, fv, playerData, select);
                        break;
                    case CARD_ICON:
                        if (subFormType == CARD_LAYOUT_TRAINING_TOP)
                        {
                            kit.DrawIcon(g, x, y - 4, Icons.ICON_CATEGORY, playerData.categoryDataId_);
                        }
                        else
                        {
                            kit.DrawIcon(g, x, y, Icons.ICON_BASKET_POSITION_14_9, playerData.Get_positionIconIndex());
                        }
                        break;
                    case CARD_FIGURE:
                        Draw_cardFigure(g, x, y, playerData, subFormType, updateCnt, direct, seb, animeIndex, ay, auraId, gameFlag);
                        break;
                    case CARD_METER:
                    {
                        bool match = UserData.isBasketForm_;
                        int stamina = match ? playerData.Get_matchStamina() : playerData.Get_townStamina();
                        int max = match ? playerData.Get_matchStaminaMax() : playerData.Get_townStaminaMax();
                        int value = GameUtil.RateConvert(stamina, 0, max, 0, 100, true);
                        bool member = subFormType == CARD_LAYOUT_MEMBER || subFormType == CARD_LAYOUT_MEMBER_MAIN
                            || subFormType == CARD_LAYOUT_MEMBER_MAIN_EDIT;
                        kit.DrawMeter(g, x, y, member ? METER_MEMBER : METER_DEFAULT, value);
                        break;
                    }
                    case CARD_CONDITION:
                        if (subFormType == CARD_LAYOUT_MEMBER_MAIN || subFormType == CARD_LAYOUT_MEMBER_MAIN_EDIT)
                        {
                            app.resBasketCom_?.DrawSeb(g, x, y, SEB_BASKETCOM_CONDITION, playerData.Get_conditionIconIndex());
                        }
                        else
                        {
                            playerData.Draw_conditionIcon(g, x, y, false);
                        }
                        break;
                    default:
                        Draw_cardFrame(g, fu, fv, subFormType, select, selectIndex);
                        break;
                }
            }
        }

        // The aura gauge of the team edit's card: the empty gauge (lit when selected), the filled part
        // rising from its bottom, and the line on the filled part's top (on the bottom row when empty).
        private static void Draw_cardAuraGauge(Graphics g, int x, int y, PlayerData playerData, bool select)
        {
            Image? img = Get_image(AppData.GetInstance().resBasketCom_, IMG_BASKETCOM_AURAGAUGE);
            int size = AURAGAUGE_SIZE;
            if (img != null)
            {
                g.DrawImage(img, x, y, select ? AURAGAUGE_U_SELECT : 0, 0, size, size);
            }
            int h = GameUtil.RateConvert(playerData.Get_auraRate(), 0, 100, 0, size, true);
            if (h > 0 && img != null)
            {
                g.DrawImage(img, x, y + size - h, AURAGAUGE_U_FILL, 0, size, h);
            }
            g.FillRect(x, h > 0 ? y + size - h : y + size - 1, size, 1, AURAGAUGE_LINE_COLOR);
        }

        // The figure: its aura, its shadow and the character in the club's uniform; on a time-out or
        // half-time edit, the mark of a player new on court.
        private static void Draw_cardFigure(Graphics g, int x, int y, PlayerData playerData, int subFormType, int updateCnt, int direct,
            int seb, int animeIndex, int ay, int auraId, int gameFlag)
        {
            UserData u = UserData.GetInstance();
            PlayerCardKit kit = kit_;
            bool aura = playerData.Is_aura();
            if (auraId != AURAID_NONE || aura)
            {
                kit.DrawAura(g, x, y + 5, updateCnt, aura ? playerData.Get_auraId() : auraId);
            }
            TeamData team = UserData.isBasketForm_ ? GameManager.GetInstance().Get_userTeam().Get_teamData() : u.Get_userTeamData();
            kit.DrawShadow(g, x, y);
            kit.DrawFigure(g, x, y + ay, playerData.id_, team.Get_uniformId(), playerData.Get_shoesImgId(), playerData.Get_handImgId(), seb,
                animeIndex, direct, gameFlag, playerData.Get_faceImgDataId());
            if (subFormType == CARD_LAYOUT_EDIT && (u.Is_editFrom(2) || u.Is_editFrom(3)) && u.Is_newCoatInPlayerData(playerData))
            {
                AppData.GetInstance().resBasketCom_?.DrawSeb(g, x - 9, y - 45, SEB_BASKETCOM_NEWCOAT, SEB_BASKETCOM_NEWCOAT_FRAME);
            }
        }

        // The selection frame: two yellow outlines and the cursor when selected, and the touch area
        // (not while the team edit swaps).
        private static void Draw_cardFrame(Graphics g, int u, int v, int subFormType, bool select, int selectIndex)
        {
            int fx = u;
            int fy = v;
            int w = 38;
            int h = 43;
            int valueType = GameView.VALUE_EDIT_MENU;
            if (subFormType == CARD_LAYOUT_TRAINING_TOP)
            {
                fy = v - 4;
                w = 48;
                h = 55;
                valueType = GameView.VALUE_SELECT;
            }
            if (select)
            {
                g.DrawRect(fx, fy, w - 1, h - 1, CARD_SELECT_COLOR);
                g.DrawRect(fx + 1, fy + 1, w - 3, h - 3, CARD_SELECT_COLOR);
            }
            if (!UserData.GetInstance().Is_editSelectPhase(EDIT_SELECTPHASE_SWAP))
            {
                TouchOption option = TouchOption.Create(TouchOption.FLAG_MARKER);
                option.margin = CARD_TOUCH_MARGIN;
                kit_.AddTouch(g, GameView.ID_SLIST, fx, fy, w, h, selectIndex | valueType, option);
            }
            if (select)
            {
                AppData.GetInstance().resCom_?.DrawSeb(g, fx - 1, fy + h / 2, SEB_COM_CURSOR);
            }
        }

        private static Image? Get_image(ResourceManager? set, int slot)
        {
            Image?[]? images = set?.img;
            return images != null && slot >= 0 && slot < images.Length ? images[slot] : null;
        }

        /// <summary>The width of a value with one decimal: 8 per digit of the whole part and of the decimal, 3 for the point.</summary>
        public static int Get_decimalPointLen(float value)
        {
            long whole = (long)value;
            int d = (int)(value * 10) % 10;
            return NUMBER_DIGIT_W * AppData.GetFig(whole) + NUMBER_DIGIT_W * AppData.GetFig(d) + 3;
        }

        /// <summary>A value with one decimal in the digits of sheet seb of the number set (anchor bit 2 centres, bit 4 right-aligns).</summary>
        public static void Draw_matchRecord_average(Graphics g, int ox, int oy, float value, int seb, int anchor)
        {
            long whole = (long)value;
            int d = (int)(value * 10) % 10;
            int w = Get_decimalPointLen(value);
            if ((anchor & Graphics.ANCHOR_CENTER) != 0)
            {
                ox -= w / 2;
            }
            if ((anchor & Graphics.ANCHOR_RIGHT) != 0)
            {
                ox -= w;
            }
            ResourceManager? numbers = AppData.GetInstance().resCommonNumber_;
            Seb? digits = numbers != null && seb >= 0 && seb < numbers.seb.Length ? numbers.seb[seb] : null;
            if (digits == null)
            {
                return;
            }
            kit_.DrawNumber(g, digits, whole, ox, oy, Graphics.ANCHOR_LEFT);
            numbers!.DrawSeb(g, ox + NUMBER_DIGIT_W * AppData.GetFig(whole), oy, seb, NUMBER_FRAME_DECIMALPOINT);
            kit_.DrawNumber(g, digits, d, ox + w, oy, Graphics.ANCHOR_RIGHT);
        }

        // ---- icons ----

        extension(PlayerData p)
        {
            /// <summary>The condition face of the player (isScale is not used).</summary>
            public void Draw_conditionIcon(Graphics g, int ox, int oy, bool isScale)
            {
                kit_.DrawIcon(g, ox, oy, Icons.ICON_BASKET_NICO00, p.Get_conditionIconIndex());
            }

            /// <summary>The gender icon of the player's face: 0 child man, 1 child woman, 2 adult man, 3 adult woman.</summary>
            public void Draw_genderIcon(Graphics g, int ox, int oy)
            {
                FaceImgData face = p.Get_faceImgData();
                int index = (face.age_ == AGE_ADULT ? 2 : 0) + (face.gender_ != GENDER_MAN ? 1 : 0);
                kit_.DrawIcon(g, ox, oy, Icons.ICON_GENDER, index);
            }

            /// <summary>The five skill slots, 9 pixels apart: frame 0 a skill, 1 open, 2 locked (anchor bit 2 centres, bit 4 right-aligns).</summary>
            public void Draw_skillSlot(Graphics g, int ox, int oy, int anchor)
            {
                if ((anchor & Graphics.ANCHOR_CENTER) != 0)
                {
                    ox -= SKILL_SLOT_NUM * SKILLSLOT_GAP / 2;
                }
                if ((anchor & Graphics.ANCHOR_RIGHT) != 0)
                {
                    ox -= SKILL_SLOT_NUM * SKILLSLOT_GAP;
                }
                for (int k = 0; k < SKILL_SLOT_NUM; k++)
                {
                    int slot = p.skillEquip_[k];
                    int frame = slot >= 0 ? 0 : slot == SKILL_NONE ? 1 : 2;
                    kit_.DrawIcon(g, ox + k * SKILLSLOT_GAP, oy, Icons.ICON_SKILL, frame);
                }
            }
        }
    }
}
