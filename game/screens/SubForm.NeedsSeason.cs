using System;
using venmar.ui;
using venmar.util;

namespace game
{
    // What the season's panels (the month-end report, the opening-league banner) draw with that the
    // sub-screens' drawing kit (SubForm.Window.cs, .Icons.cs, .Meters.cs, .Characters.cs) has not got yet:
    // the negotiation timing, icons at half size, the assist gauge and the fan label.
    public partial class SubForm
    {
        // ---- negotiation timing -------------------------------------------------------------------

        /// <summary>The timing of one negotiation turn: its last entry (127) is the turn's length in frames, entry 6 (90) the frame at which the turn's result is counted up.</summary>
        public static readonly int[] SPANIME_ONE = { 10, 20, 50, 50, 75, 80, 90, 95, 127 };

        // ---- icons --------------------------------------------------------------------------------

        /// <summary>
        /// An icon at half its size (the season marks under the month-end graphs): the audience (18), the
        /// seasons (20) and the money (28), from the sprites the kit's <see cref="Draw_icon"/> draws them with.
        /// </summary>
        public static void Draw_icon_halfSize(Graphics g, int x, int y, int iconMode, int iconIndex)
        {
            AppData hub = Hub;
            (ResourceManager? set, int seb, int img, int frame) = iconMode switch
            {
                ICON_AUDIENCE01 => (hub.resBasketCom_, RESBASKETCOM_SEB_AUDIENCE, RESBASKETCOM_SEB_AUDIENCE, iconIndex),
                ICON_SEASON => (hub.resCom_, RESCOM_SEB_SEASON, RESCOM_IMG_SEASON, iconIndex),
                ICON_MONEY => (hub.resBasketCom_, RESBASKETCOM_SEB_MONEY, RESBASKETCOM_SEB_MONEY, 0),
                _ => throw new NotImplementedException("the half-size icons of mode " + iconMode.ToString(System.Globalization.CultureInfo.InvariantCulture) + " are not built yet"),
            };
            hub.DrawSeb_halfSize(g, x, y, SebOf(set, seb), ImgOf(set, img), frame);
        }

        // ---- meters -------------------------------------------------------------------------------

        /// <summary>The assist levels: the gauge shows one pip for every entry the value reaches.</summary>
        public static readonly int[] ASIST_GAGENUM = { 10, 55, 100, 145, 190 };

        public const int RESBASKETCOM_IMG_ASIST_GAGE = 57;

        /// <summary>The assist gauge of the club's assist value at (ox, oy).</summary>
        public static void Draw_asistGageNum(Graphics g, int ox, int oy) => Draw_asistGageNum(g, ox, oy, UserData.GetInstance().Get_fanParam(UserData.FANPARAMID_ASSIST));

        /// <summary>The assist gauge of <paramref name="value"/> at (ox, oy): its frame and one pip per level reached.</summary>
        public static void Draw_asistGageNum(Graphics g, int ox, int oy, int value)
        {
            Image? img = AppData.GetInstance().resBasketCom_?.GetImage(RESBASKETCOM_IMG_ASIST_GAGE);
            if (img == null)
            {
                return;
            }
            g.DrawImage(img, ox, oy, 0, 0, 55, 11);
            int level = Get_asistLevel(value);
            for (int j = 0; j < level; j++)
            {
                g.DrawImage(img, ox + 10 * j + 3, oy + 1, 55, 1, 9, 9);
            }
        }

        /// <summary>The number of assist levels the value reaches before the first it is below (5 when it reaches all).</summary>
        public static int Get_asistLevel(int value)
        {
            int level = 0;
            while (level < ASIST_GAGENUM.Length && value >= ASIST_GAGENUM[level])
            {
                level++;
            }
            return level;
        }

        /// <summary>The fan label beside a fan count: this game shows none.</summary>
        public static void Draw_fanStr(Graphics g, int ox, int oy)
        {
        }
    }
}
