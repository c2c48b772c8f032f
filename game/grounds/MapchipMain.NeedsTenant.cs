using venmar.ui;

namespace game
{
    // What the facility drawing needs of a grounds cell before the map chips are built: its
    // construction picture (the scaffold and the builder at work) in the depth list.
    public partial class MapchipMain
    {
        /// <summary>The builder's sprite of the match common set.</summary>
        public const int SEB_BUILDER = 156;

        private static readonly int[] constructPos_ = new int[2];
        private static readonly int[] constructPos_staticRender_ = new int[2];

        /// <summary>
        /// Queues the construction picture of the cell: sprite sebId (frame 2 animeF just behind the cell's
        /// depth, 2 animeF + 1 just in front) and the builder hammering, left for 16 updates and right for
        /// 16, resting 4, his height by the stage. The rotation does not change the picture.
        /// </summary>
        public void Draw_constructAnime(Graphics g, int rotate, int animeF, int sebId, int updateCnt)
        {
            int[][][] spos = MapMain.MAPCHIP_SPOS;
            int x = address_[0];
            int y = address_[1];
            if (y < 0 || y >= spos.Length || x < 0 || x >= spos[y].Length)
            {
                return;
            }
            Camera.ConvertScreenToCamera_main(spos[y][x], constructPos_);
            Camera.ConvertScreenToCamera_staticRender(spos[y][x], constructPos_staticRender_);
            AppData app = AppData.GetInstance();
            int depth = constructPos_staticRender_[1] + 815;
            int px = constructPos_[0];
            int py = constructPos_[1];
            app.InsertGameObject(AppData.GOBJTYPE_BASKET_COM_SEB2, 0, depth - 1, -1, sebId, 2 * animeF, px, py, false, -1, 255);
            app.InsertGameObject(AppData.GOBJTYPE_BASKET_COM_SEB2, 0, depth + 1, -1, sebId, 2 * animeF + 1, px, py, false, -1, 255);
            int c = updateCnt % 36;
            if (c >= 32)
            {
                return;
            }
            int frame = 2 * (c / 4 % 2) + (c >= 16 ? 1 : 0);
            int bx = px + (c < 16 ? 14 : 45);
            int by = py + (animeF == 0 ? 9 : animeF == 1 ? 1 : animeF == 2 ? -12 : 33);
            app.InsertGameObject(AppData.GOBJTYPE_BASKET_COM_SEB2, 0, depth, -1, SEB_BUILDER, frame, bx, by, false, -1, 255);
        }
    }
}
