using venmar.ui;
using static game.rules.grounds.MapchipMain;
using game.kit.hub;
using game.rules.core;
using game.rules.grounds;
using game.rules.match;
using game.view;
using Camera = game.rules.match.Camera;

namespace game.render
{
    // The construction of a cell: the scaffold and the builder with his hammer.
    public static class MapchipView
    {
        /// <summary>The builder's sprite in the match common set.</summary>
        public const int SEB_BUILDER = 156;

        private static readonly int[] drawPos_ = new int[2];
        private static readonly int[] drawStaticPos_ = new int[2];

        /// <summary>
        /// Queues the scaffold of stage animeF (the part behind, the part in front) and the builder, who
        /// hammers on the left for 16 steps, on the right for 16 and rests for 4. The rotation changes nothing.
        /// </summary>
        public static void Draw_constructAnime(this MapchipMain cell, Graphics g, int rotate, int animeF, int sebId, int updateCnt)
        {
            int[][][] spos = MapMain.MAPCHIP_SPOS;
            int ax = cell.address_[0], ay = cell.address_[1];
            if (ay < 0 || ay >= spos.Length || ax < 0 || ax >= spos[ay].Length)
            {
                return;
            }
            int[] s = spos[ay][ax];
            Camera.ConvertScreenToCamera_main(s, drawPos_);
            Camera.ConvertScreenToCamera_staticRender(s, drawStaticPos_);
            int px = drawPos_[0], py = drawPos_[1];
            int d = drawStaticPos_[1] + 815;
            AppData app = AppData.GetInstance();
            app.InsertGameObject(AppData.GOBJTYPE_BASKET_COM_SEB2, 0, d - 1, -1, sebId, 2 * animeF, px, py, false, -1, 255);
            app.InsertGameObject(AppData.GOBJTYPE_BASKET_COM_SEB2, 0, d + 1, -1, sebId, 2 * animeF + 1, px, py, false, -1, 255);
            int c = updateCnt % 36;
            if (c < 0)
            {
                c += 36;
            }
            if (c >= 32)
            {
                return;
            }
            int frame = 2 * ((c / 4) % 2) + (c >= 16 ? 1 : 0);
            int x = px + (c < 16 ? 14 : 45);
            int y = py + animeF switch
            {
                0 => 9,
                1 => 1,
                2 => -12,
                _ => 33,
            };
            app.InsertGameObject(AppData.GOBJTYPE_BASKET_COM_SEB2, 0, d, -1, SEB_BUILDER, frame, x, y, false, -1, 255);
        }
    }
}
