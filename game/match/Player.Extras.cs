using venmar.ui;
using venmar.util;

namespace game
{
    // What a character shows besides its figure, drawn by the depth-sorted list just in front of it: the
    // key-player star, sweat, its balloon, the stamina bar, the ball-taken mark, its effects and its name plate.
    public partial class Player
    {
        /// <summary>The sweat drops beside the head by facing: (-19, -38) facing 0 and 1, (4, -38) facing 2 and 3.</summary>
        public static readonly int[][] EF_SWEAT_OFF = { new[] { -19, -38 }, new[] { -19, -38 }, new[] { 4, -38 }, new[] { 4, -38 } };

        public const int RESCOMMON2_SWEAT = 0;

        public static readonly int COLOR_STAMINA_FRAME = Graphics.GetColorOfRGB(41, 14, 0);
        public static readonly int COLOR_STAMINA_EMPTY = Graphics.GetColorOfRGB(117, 21, 0);

        /// <summary>The extras at the figure's extras point (x, y).</summary>
        public void Draw_else(Graphics g, int x, int y)
        {
            AppData hub = AppData.GetInstance();
            bool match = UserData.isBasketForm_;
            PlayerData pd = Get_playerData();
            if (match && Is_matchChara() && !pd.Is_cpuData() && Is_keyPlayer())
            {
                Image? star = ImageOf(hub.resBasketCom_, RESBASKETCOM_KEYPLAYER);
                if (star != null)
                {
                    g.DrawImage(star, x - star.GetWidth() / 2, y - 38);
                }
            }
            bool tired = match ? pd.Is_matchTried() : !Is_charaType_schoolGuest() && pd.Is_townTried();
            if (tired)
            {
                int a = frame_ % 18;
                if (a < 6)
                {
                    int[] off = EF_SWEAT_OFF[direct_ & 3];
                    AppData.DrawSetSeb(g, x + off[0], y + off[1], hub.resCommon2_, RESCOMMON2_SWEAT, a / 3 + 2 * ((direct_ & 3) / 2));
                }
            }
            GameForm? club = hub.frmGame_;
            if (match || club == null || club.state_ != GameForm.STATE_BUILD)
            {
                Draw_fukidashi(g, x, y);
            }
            if (match && Is_staminaBarShown())
            {
                Draw_staminaBar(g, x, y);
            }
            if (match && paramI_[PARAMI_ANIME_ID] == ANIMEID_BASKET_BALLTAKEN)
            {
                AppData.DrawSetSeb(g, x, y - 27, hub.resBasketCom_, RESBASKETCOM_EXCLAMATION, 0);
            }
            Draw_effect(g, x, y);
            effect_pos[0] = x;
            effect_pos[1] = y;
        }

        /// <summary>In play, over the ball holder, and over a player in rebound position whose stamina is not full.</summary>
        private bool Is_staminaBarShown()
        {
            if (!Is_matchChara() || GameManager.GetInstance().state_ != GameManager.STATE_MAIN)
            {
                return false;
            }
            if (Is_haveBall())
            {
                return true;
            }
            return Check_gameFlag(GAMEFLAG_REBOUND_POSITION) && PlayerData.Get_physicalHp(this) < PlayerData.Get_physicalHpMax(this);
        }

        // The stamina bar: as wide as the maximum stamina allows (8 to 26), yellow when full, red when empty.
        private void Draw_staminaBar(Graphics g, int x, int y)
        {
            int max = PlayerData.Get_physicalHpMax(this);
            int now = PlayerData.Get_physicalHp(this);
            int b = GameUtil.RateConvert(max, PlayerData.PHYSICALHP_MIN, PlayerData.PHYSICALHP_MAX, 8, 26, true);
            g.SetColor(COLOR_STAMINA_FRAME);
            g.FillRect(x - b / 2, y - 34, b - 1, 3);
            g.SetColor(COLOR_STAMINA_EMPTY);
            g.FillRect(x - b / 2 + 1, y - 33, b - 2, 2);
            int w = GameUtil.RateConvert(now, max, 0, b - 2, 0, true);
            int green = GameUtil.RateConvert(now, max, 0, 255, 0, true);
            g.SetColor(Graphics.GetColorOfRGB(255, green, 0));
            g.FillRect(x - b / 2 + 1, y - 33, w, 2);
        }

        /// <summary>The name plate over the extras point: higher while the stamina bar or the key-player star shows.</summary>
        public void Draw_name(Graphics g, int x, int y)
        {
            int py = y - 43;
            if (UserData.isBasketForm_)
            {
                if (Is_staminaBarShown())
                {
                    py = y - 47;
                }
                else if (!Get_playerData().Is_cpuData() && Is_keyPlayer())
                {
                    py = y - 46;
                }
            }
            Draw_charaFukidasi_positionAndName(g, x, py, Get_playerData());
        }
    }
}
