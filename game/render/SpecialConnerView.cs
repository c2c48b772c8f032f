using venmar.ui;
using game.kit;
using game.kit.hub;
using game.rules.core;
using game.rules.data;
using game.view;

namespace game.render
{
    // A facility combination's bonus information: the money icon and a plus-money value.
    public static class SpecialConnerView
    {
        extension(SpecialConnerData row)
        {
            /// <summary>The bonus information: the money icon and a plus-money value of 0 (anchor bit 2 centres, bit 4 right-aligns).</summary>
            public void Draw_bonusInfo(Graphics g, int ox, int oy, int anchor)
            {
                int w = row.Get_drawBonusInfo();
                if ((anchor & Graphics.ANCHOR_CENTER) != 0)
                {
                    ox -= w / 2;
                }
                if ((anchor & Graphics.ANCHOR_RIGHT) != 0)
                {
                    ox -= w;
                }
                Icons.Draw_icon(g, ox, oy + 1, Icons.ICON_MONEY, 0, null);
                AppData.GetInstance().Draw_plusMoney(g, ox + w, oy, 0, 4, Graphics.ANCHOR_RIGHT);
            }
        }
    }
}
