using venmar.ui;
using venmar.util;
using game.kit.hub;
using game.rules.core;
using game.rules.data;
using game.view;

namespace game.render
{
    // A sponsor character (sprite sheets of the match common set over its picture 166) on the talks, the
    // sponsor screens and the stadium's stands.
    public static class SponsorView
    {
        extension(SponsorData)
        {
            /// <summary>Draws a sponsor character at (dx, dy) (its feet 3 pixels lower), facing by direct.</summary>
            public static void Draw_sponsorChara(Graphics g, int charaId, int dx, int dy, int direct)
            {
                AppData app = AppData.GetInstance();
                ResourceManager? res = app.resBasketCom_;
                Seb? seb = DataDraw.SebOf(res, SponsorData.Get_sponsorCharaSeb(charaId, direct));
                Image? img = res?.GetImage(166);
                if (seb != null && img != null)
                {
                    app.DrawSeb(g, dx, dy + 3, seb, img, charaId % 9);
                }
            }
        }
    }
}
