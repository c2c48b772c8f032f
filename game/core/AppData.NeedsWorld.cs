using System;
using venmar.ui;
using venmar.util;

namespace game
{
    // Placeholder: the depth-sorted drawing list comes with the club grounds and the match. Until then this is
    // the least the world map needs of it: the list of one frame's pieces, sorted by depth (pieces of one depth
    // keep the order they were queued in) and drawn back to front, for the kinds the world map queues.
    public partial class AppData
    {
        public const int GOBJTYPE_MAPCHIPWMAP = 4;
        public const int GOBJTYPE_COM_SEB = 6;
        public const int GOBJTYPE_ICON = 10;
        public const int GOBJTYPE_WMCHARA = 11;
        public const int GOBJTYPE_CLOUD_ALPHA = 12;
        public const int GOBJTYPE_BASKET_COM_SEB = 18;

        private const int GOBJP_TYPE = 0, GOBJP_ID = 1, GOBJP_DEPTH = 2, GOBJP_IMG = 3, GOBJP_SEB = 4, GOBJP_FRAME = 5, GOBJP_X = 6, GOBJP_Y = 7,
            GOBJP_DARK = 8, GOBJP_LAYER = 9, GOBJP_ALPHA = 10, GOBJP_END = 11;

        // Missing: the current world map (the match puts its court here too); replaced by Map.CreateWorldMap.
        public Map? map_;

        private int[][] zsortObjects_ = Array.Empty<int[]>();
        private long[] zsortKeys_ = Array.Empty<long>();
        private int[][] zsortScratch_ = Array.Empty<int[]>();
        private int zsortSize_;

        /// <summary>Empties the list.</summary>
        public void ClearZSortObjects()
        {
            zsortSize_ = 0;
        }

        /// <summary>The number of pieces queued since the list was emptied.</summary>
        public int GetZSortObjectCount() => zsortSize_;

        /// <summary>Piece <paramref name="index"/> of the list (kind, id, depth, image, sprite, frame, x, y, dark, layer, alpha).</summary>
        public int[] GetZSortObject(int index) => zsortObjects_[index];

        /// <summary>Queues one piece; its records are reused from frame to frame.</summary>
        public void InsertGameObject(int type, int id, int depth, int img, int seb, int frame, int x, int y, bool dark, int layer, int alpha)
        {
            if (zsortSize_ >= zsortObjects_.Length)
            {
                int n = Math.Max(200, zsortObjects_.Length * 2);
                int[][] grown = new int[n][];
                Array.Copy(zsortObjects_, grown, zsortObjects_.Length);
                for (int i = zsortObjects_.Length; i < n; i++)
                {
                    grown[i] = new int[GOBJP_END];
                }
                zsortObjects_ = grown;
                zsortKeys_ = new long[n];
            }
            int[] r = zsortObjects_[zsortSize_++];
            r[GOBJP_TYPE] = type;
            r[GOBJP_ID] = id;
            r[GOBJP_DEPTH] = depth;
            r[GOBJP_IMG] = img;
            r[GOBJP_SEB] = seb;
            r[GOBJP_FRAME] = frame;
            r[GOBJP_X] = x;
            r[GOBJP_Y] = y;
            r[GOBJP_DARK] = dark ? 1 : 0;
            r[GOBJP_LAYER] = layer;
            r[GOBJP_ALPHA] = alpha;
        }

        /// <summary>Sorts the list by depth, smallest first; pieces of one depth keep their order.</summary>
        public void zsort(int zlist)
        {
            int n = zsortSize_;
            for (int i = 0; i < n; i++)
            {
                zsortKeys_[i] = ((long)zsortObjects_[i][GOBJP_DEPTH] << 32) | (uint)i;
            }
            Array.Sort(zsortKeys_, 0, n);
            if (zsortScratch_.Length < zsortObjects_.Length)
            {
                zsortScratch_ = new int[zsortObjects_.Length][];
            }
            for (int i = 0; i < n; i++)
            {
                zsortScratch_[i] = zsortObjects_[(int)(zsortKeys_[i] & 0xFFFFFFFF)];
            }
            Array.Copy(zsortScratch_, zsortObjects_, n);
        }

        private readonly int[] iconExtra_tmp = new int[1];

        /// <summary>Draws the list back to front: world-map chips, common and match-common sprites, icons, spots' characters and clouds.</summary>
        public void DrawZSortObjects(Graphics g, int zlist)
        {
            for (int i = 0; i < zsortSize_; i++)
            {
                int[] r = zsortObjects_[i];
                int x = r[GOBJP_X], y = r[GOBJP_Y];
                switch (r[GOBJP_TYPE])
                {
                    case GOBJTYPE_MAPCHIPWMAP:
                        DrawSeb(g, x, y, SubForm.SebOf(resMapChipWMap_, r[GOBJP_SEB]), SubForm.ImgOf(resMapChipWMap_, r[GOBJP_IMG]), r[GOBJP_FRAME]);
                        break;
                    case GOBJTYPE_COM_SEB:
                        DrawSeb(g, x, y, SubForm.SebOf(resCom_, r[GOBJP_SEB]), SubForm.ImgOf(resCom_, r[GOBJP_IMG]), r[GOBJP_FRAME]);
                        break;
                    case GOBJTYPE_BASKET_COM_SEB:
                        DrawSeb(g, x, y, SubForm.SebOf(resBasketCom_, r[GOBJP_SEB]), SubForm.ImgOf(resBasketCom_, r[GOBJP_IMG]), r[GOBJP_FRAME]);
                        break;
                    case GOBJTYPE_ICON:
                        iconExtra_tmp[0] = r[GOBJP_SEB];
                        SubForm.Draw_icon(g, x, y, r[GOBJP_ID], r[GOBJP_IMG], iconExtra_tmp);
                        break;
                    case GOBJTYPE_WMCHARA:
                    {
                        int id = r[GOBJP_ID];
                        if (id >= 0 && id < worldMapData_.Length)
                        {
                            worldMapData_[id].Draw_standChara(g, x, y, r[GOBJP_FRAME]);
                        }
                        break;
                    }
                    case GOBJTYPE_CLOUD_ALPHA:
                    {
                        int alpha = Math.Clamp(r[GOBJP_ID], 0, 255);
                        if (alpha == 0)
                        {
                            break;
                        }
                        g.PushRenderMode();
                        g.SetRenderMode(Graphics.OP_ADD, alpha, 255 - alpha);
                        DrawSeb(g, x, y, SubForm.SebOf(resCommon2_, r[GOBJP_SEB]), SubForm.ImgOf(resCommon2_, r[GOBJP_IMG]), r[GOBJP_FRAME]);
                        g.PopRenderMode();
                        break;
                    }
                }
            }
        }
    }
}
