using System;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.view;

namespace game.screens
{
    // What the season's panels (the month-end report, the opening-league banner) draw with that the
    // sub-screens' drawing kit (game/kit/: Windows, Icons, Meters, WindowCharacters) has not got yet:
    // the negotiation timing, icons at half size and the fan label (the assist gauge is the menus'
    // own, SubForm.MenuDrawing.cs).
    public partial class SubForm
    {
        // ---- negotiation timing -------------------------------------------------------------------

        /// <summary>The timing of one negotiation turn: its last entry (127) is the turn's length in frames, entry 6 (90) the frame at which the turn's result is counted up.</summary>
        public static readonly int[] SPANIME_ONE = UserData.SPANIME_ONE;

        // ---- icons --------------------------------------------------------------------------------

        /// <summary>
        /// An icon at half its size (the season marks under the month-end graphs): the audience (18), the
        /// seasons (20) and the money (28), from the sprites the kit's <see cref="Icons.Draw_icon"/> draws them with.
        /// </summary>
        public static void Draw_icon_halfSize(Graphics g, int x, int y, int iconMode, int iconIndex)
        {
            AppData hub = Hub;
            (ResourceManager? set, int seb, int img, int frame) = iconMode switch
            {
                Icons.ICON_AUDIENCE01 => (hub.resBasketCom_, Icons.RESBASKETCOM_SEB_AUDIENCE, Icons.RESBASKETCOM_SEB_AUDIENCE, iconIndex),
                Icons.ICON_SEASON => (hub.resCom_, Icons.RESCOM_SEB_SEASON, Icons.RESCOM_IMG_SEASON, iconIndex),
                Icons.ICON_MONEY => (hub.resBasketCom_, Icons.RESBASKETCOM_SEB_MONEY, Icons.RESBASKETCOM_SEB_MONEY, 0),
                _ => throw new NotImplementedException("the half-size icons of mode " + iconMode.ToString(System.Globalization.CultureInfo.InvariantCulture) + " are not built yet"),
            };
            hub.DrawSeb_halfSize(g, x, y, Pictures.SebOf(set, seb), Pictures.ImgOf(set, img), frame);
        }

        /// <summary>The fan label beside a fan count: this game shows none.</summary>
        public static void Draw_fanStr(Graphics g, int ox, int oy)
        {
        }
    }
}
