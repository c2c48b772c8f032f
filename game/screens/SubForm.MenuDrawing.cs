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
using game.view;
using static game.rules.core.Texts;

namespace game.screens
{
    // What the menus draw (core/MenuScreen.Draw.cs) and share with other screens: the row plates, the new
    // marks, the count badges, and the value displays of the information bar (the rank caption, the team
    // evaluation, the fans and the support gauge).
    public partial class SubForm
    {
        public const int RESBASKETCOM_IMG_MENU_BUTTON_SELECT = 141;
        public const int RESBASKETCOM_IMG_MENU_BUTTON = 142;
        public const int RESBASKETCOM_IMG_ASSIST_GAUGE = 57;
        public const int RESBASKETCOM_SEB_NEWMARK_BIG = 104;
        public const int RESBASKETCOM_IMG_NEWMARK_BIG = 104;
        public const int RESCOM_SEB_NEWMARK = 46;
        public const int RESCOM_IMG_NEWMARK = 181;
        public const int RESCOM_IMG_MATCH_RANK = 57;
        public const int RESCOM_IMG_TEAMEVA_GAUGE = 129;

        /// <summary>The assist value at which each pip of the assist gauge lights.</summary>
        public static readonly int[] ASIST_GAGENUM = { 10, 55, 100, 145, 190 };

        /// <summary>A row's plate: picture 141 (selected) or 142 stretched to 114 (main menus, 8 to the left) or 86 pixels.</summary>
        public static void Draw_menuButton(Graphics g, int ox, int oy, bool isMain, bool isSelect)
        {
            AppData hub = AppData.GetInstance();
            Image? plate = Pictures.ImgOf(hub.resBasketCom_, isSelect ? RESBASKETCOM_IMG_MENU_BUTTON_SELECT : RESBASKETCOM_IMG_MENU_BUTTON);
            if (plate == null)
            {
                return;
            }
            int x = isMain ? ox - 8 : ox;
            int w = isMain ? 114 : 86;
            hub.Draw_extendImg_yoko2(g, plate, x, oy, w, 24, new[] { 0, 0, 10, 24 }, new[] { 10, 0, 66, 24 }, new[] { 76, 0, 10, 24 }, 1);
        }

        /// <summary>The small new mark, blinking between its two frames every 6 frames.</summary>
        public static void Draw_newMark(Graphics g, int dx, int dy, int frame)
        {
            Pictures.DrawSebImg(g, dx, dy, Hub.resCom_, RESCOM_SEB_NEWMARK, RESCOM_IMG_NEWMARK, Mod(frame, 12) / 6);
        }

        /// <summary>The large new mark, blinking like the small one.</summary>
        public static void Draw_newMark_big(Graphics g, int dx, int dy, int frame)
        {
            Pictures.DrawSebImg(g, dx, dy, Hub.resBasketCom_, RESBASKETCOM_SEB_NEWMARK_BIG, RESBASKETCOM_IMG_NEWMARK_BIG, Mod(frame, 12) / 6);
        }

        // ---- value displays -------------------------------------------------------------------------

        /// <summary>The rank caption (half size in Chinese).</summary>
        public static void Draw_matchRank(Graphics g, int ox, int oy)
        {
            AppData hub = AppData.GetInstance();
            Image? img = Pictures.ImgOf(hub.resCom_, RESCOM_IMG_MATCH_RANK);
            if (img == null)
            {
                return;
            }
            if (Zh() || Zh_CN())
            {
                Pictures.DrawImgPieceScaled(g, ox, oy, img.GetWidth() / 2, img.GetHeight() / 2, hub.resCom_, RESCOM_IMG_MATCH_RANK, 0, 0, img.GetWidth(), img.GetHeight());
            }
            else
            {
                Pictures.DrawImgWhole(g, ox, oy, hub.resCom_, RESCOM_IMG_MATCH_RANK);
            }
        }

        /// <summary>
        /// The band of the rank table a team evaluation lies in {lower, upper}: below the first entry above it;
        /// past the table, the hundred it is in.
        /// </summary>
        public static int[] Get_teamEvaBand(int v)
        {
            int[] table = UserData.RANK_VALUE;
            for (int i = 0; i < table.Length; i++)
            {
                if (table[i] > v)
                {
                    return new[] { i == 0 ? 0 : table[i - 1], table[i] };
                }
            }
            int low = v / 100 * 100;
            return new[] { low, low + 100 };
        }

        /// <summary>The team evaluation's gauge (filled across its band of the rank table) with the value on it.</summary>
        public static void Draw_menu_teamEva(Graphics g, int ox, int oy, int anchor)
        {
            AppData hub = AppData.GetInstance();
            UserData u = udat_ ?? UserData.GetInstance();
            int v = hub.teamData_.Length > 0 ? u.Get_userTeamData().warPotential_ : 0;
            int x = (anchor & Graphics.ANCHOR_RIGHT) != 0 ? ox - 52 : (anchor & Graphics.ANCHOR_CENTER) != 0 ? ox - 26 : ox;
            int[] band = Get_teamEvaBand(v);
            int fill = GameUtil.RateConvert(v, band[0], band[1], 0, 50, true);
            Pictures.DrawImgPiece(g, x, oy, hub.resCom_, RESCOM_IMG_TEAMEVA_GAUGE, 0, 0, 52, 10);
            if (fill > 0)
            {
                Pictures.DrawImgPiece(g, x + 1, oy + 1, hub.resCom_, RESCOM_IMG_TEAMEVA_GAUGE, 1, 10, fill, 8);
            }
            hub.DrawNumImageComma(g, 7, v, x + 26, oy, 0, 0, Graphics.ANCHOR_CENTER);
        }

        /// <summary>The club's fans with their counter sign.</summary>
        public static void Draw_menu_fan(Graphics g, int ox, int oy, int anchor)
        {
            AppData hub = AppData.GetInstance();
            UserData u = udat_ ?? UserData.GetInstance();
            int n = u.Get_fanParam(0);
            int k = AppData.GetFig(n);
            int x = ox;
            if ((anchor & Graphics.ANCHOR_RIGHT) != 0)
            {
                x -= 8 * k + 10;
            }
            if ((anchor & Graphics.ANCHOR_CENTER) != 0)
            {
                x -= (8 * k + 10) / 2;
            }
            hub.Draw_count4(g, x, oy, n, 7, Graphics.ANCHOR_LEFT);
        }

        /// <summary>The support gauge with the support value after it.</summary>
        public static void Draw_menu_assist(Graphics g, int ox, int oy, int anchor)
        {
            AppData hub = AppData.GetInstance();
            UserData u = udat_ ?? UserData.GetInstance();
            int x = ox;
            if ((anchor & Graphics.ANCHOR_CENTER) != 0)
            {
                x -= 39;
            }
            if ((anchor & Graphics.ANCHOR_RIGHT) != 0)
            {
                x -= 78;
            }
            Draw_asistGageNum(g, x, oy);
            int value = u.Get_fanParam(1);
            hub.DrawNumImage(g, 7, value, AppData.GetFig(value) > 2 ? x + 80 : x + 78, oy, 0, Graphics.ANCHOR_RIGHT);
        }

        public static void Draw_asistGageNum(Graphics g, int ox, int oy) => Draw_asistGageNum(g, ox, oy, (udat_ ?? UserData.GetInstance()).Get_fanParam(1));

        /// <summary>The pips the support gauge lights for <paramref name="value"/>: the entries of the table it reaches, up to the first it is below.</summary>
        public static int Get_asistGageLevel(int value)
        {
            int level = 0;
            foreach (int step in ASIST_GAGENUM)
            {
                if (value < step)
                {
                    break;
                }
                level++;
            }
            return level;
        }

        /// <summary>The support gauge: its frame and one pip per level.</summary>
        public static void Draw_asistGageNum(Graphics g, int ox, int oy, int value)
        {
            ResourceManager? bc = AppData.GetInstance().resBasketCom_;
            Pictures.DrawImgPiece(g, ox, oy, bc, RESBASKETCOM_IMG_ASSIST_GAUGE, 0, 0, 55, 11);
            int level = Get_asistGageLevel(value);
            for (int j = 0; j < level; j++)
            {
                Pictures.DrawImgPiece(g, ox + 10 * j + 3, oy + 1, bc, RESBASKETCOM_IMG_ASSIST_GAUGE, 55, 1, 9, 9);
            }
        }
    }
}
