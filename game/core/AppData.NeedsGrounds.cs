/*
 * Queues drawing records for the grounds and paints them in depth order. A round runs
 * ClearZSortObjects, then InsertGameObject for each thing to show, then zsort, then
 * DrawZSortObjects; inserting does not sort, so a record added after zsort is painted last
 * whatever its depth. The record arrays outlive a round and are refilled, and the count in
 * gameObjectSize_ alone says which of them are in use. While painting, the record's kind picks the
 * resource set, and a set that is not loaded yet draws nothing.
 */
using venmar.ui;
using venmar.util;

namespace game
{
    // What the club grounds draw through before the hub's depth list and screen effects are built: the
    // depth list itself (records of 12 ints, sorted by depth, drawn back to front) with the kinds the
    // grounds queue, and the screen-effect entry the map chips call.
    public partial class AppData
    {
        /// <summary>
        /// Slots of one record. The kind decides how some are read: a road edge, for instance,
        /// keeps the two arguments of its map cell lookup in the SEB and FRAME slots. GOBJP_END is
        /// the record length, so a new slot must go before it and be filled in InsertGameObject
        /// too.
        /// </summary>
        public const int GOBJP_TYPE = 0;
        public const int GOBJP_ID = 1;
        public const int GOBJP_DEPTH = 2;
        public const int GOBJP_IMG = 3;
        public const int GOBJP_SEB = 4;
        public const int GOBJP_FRAME = 5;
        public const int GOBJP_X = 6;
        public const int GOBJP_Y = 7;
        public const int GOBJP_DARK = 8;
        public const int GOBJP_LAYER = 9;
        public const int GOBJP_ALPHA = 10;
        public const int GOBJP_SCALE = 11;
        public const int GOBJP_END = 12;

        /// <summary>
        /// The numbers of the low kinds double as bit positions in the typeBits filter of
        /// DrawZSortObjects, so renumbering a kind can change whether it is filtered.
        /// </summary>
        public const int GOBJTYPE_MAPCHIPMAIN = 1;
        public const int GOBJTYPE_MAPCHIPMAIN_SEB = 2;
        public const int GOBJTYPE_MAPCHIPELSE = 3;
        public const int GOBJTYPE_COM_SEB = 6;
        public const int GOBJTYPE_COM_EFFECT = 7;
        public const int GOBJTYPE_BASKET_COM_IMG = 17;
        public const int GOBJTYPE_BASKET_COM_SEB = 18;
        public const int GOBJTYPE_BASKET_COM_SEB2 = 19;
        public const int GOBJTYPE_BASEBALL = 33;
        public const int GOBJTYPE_MAPCHIPMAIN_ROADEDGE = 34;

        /// <summary>
        /// -1 has all 32 bits set, so the filter lets every kind through.
        /// </summary>
        public const int GOBJTYPEBITS_ALL = -1;

        /// <summary>The smoke of a removal.</summary>
        public const int EFID_MAIN_SMOKE = 0;

        private const int GOBJ_LIST_START = 200;
        private const int GOBJ_LIST_GROW = 100;

        /// <summary>The depth lists (one, index 0) and the number of records used in each.</summary>
        public int[][][] gameObjects_ = { NewRecords(GOBJ_LIST_START) };
        /// <summary>
        /// Runs parallel to gameObjects_: entry z counts the used records of list z, and records at
        /// or past that count are leftovers that must not be read.
        /// </summary>
        public int[] gameObjectSize_ = { 0 };

        private static int[][] NewRecords(int n)
        {
            int[][] records = new int[n][];
            for (int i = 0; i < n; i++)
            {
                records[i] = new int[GOBJP_END];
            }
            return records;
        }

        public void ClearZSortObjects()
        {
            // Only the count is reset; the arrays stay allocated with their old values, which is
            // why an insert has to write all the slots.
            gameObjectSize_[0] = 0;
        }

        /// <summary>Appends one record to list 0, growing it by 100 records when full.</summary>
        public void InsertGameObject(int type, int id, int depth, int img, int seb, int frame, int x, int y, bool dark, int layer, int alpha)
        {
            int n = gameObjectSize_[0];
            int[][] list = gameObjects_[0];
            // With 200 records in use, n is 200 and the list grows to 300. The copy carries over
            // the references to the old records, and the new places need arrays of their own
            // before they can be written. Both the field and the local must point to the grown
            // list, or the record would land in the old one.
            if (n >= list.Length)
            {
                int[][] grown = new int[list.Length + GOBJ_LIST_GROW][];
                System.Array.Copy(list, grown, list.Length);
                for (int i = list.Length; i < grown.Length; i++)
                {
                    grown[i] = new int[GOBJP_END];
                }
                gameObjects_[0] = list = grown;
            }
            int[] r = list[n];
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
            // No parameter sets the scale, so it is cleared here to drop what an earlier use of
            // the record left.
            r[GOBJP_SCALE] = 0;
            gameObjectSize_[0] = n + 1;
        }

        public void InsertGameObject(int type, int id, int depth, int img, int seb, int frame, int x, int y)
        {
            // The defaults are not dark, layer -1 and alpha 255; an alpha of 0 would keep a
            // GOBJTYPE_BASEBALL record from being drawn.
            InsertGameObject(type, id, depth, img, seb, frame, x, y, false, -1, 255);
        }

        /// <summary>Sorts the used records of a list by depth, smallest first (records of equal depth in no set order).</summary>
        public void zsort(int zlist)
        {
            int n = gameObjectSize_[zlist];
            if (n > 1)
            {
                QuickSort(gameObjects_[zlist], 0, n - 1);
            }
        }

        /// <summary>
        /// Sorts a[i..j] in place, moving references only; i must not be above j. It recurses into
        /// the left part and loops on the right. Depths 5, 5, 3, 9 give pivot 5 and become 3, 5, 5,
        /// 9 with k = 1; the right part then splits off 9, and the remaining 5, 5 ends the
        /// recursion because Pivot finds no differing depth.
        /// </summary>
        private static void QuickSort(int[][] a, int i, int j)
        {
            while (i != j)
            {
                int p = Pivot(a, i, j);
                if (p == -1)
                {
                    return;
                }
                // The pivot's depth is passed rather than its index, since the swaps may move that
                // record.
                int k = Partition(a, i, j, a[p][GOBJP_DEPTH]);
                QuickSort(a, i, k - 1);
                i = k;
            }
        }

        // The larger depth of a[i] and the first record after it with another depth; -1 when all are equal.
        private static int Pivot(int[][] a, int i, int j)
        {
            for (int k = i + 1; k <= j; k++)
            {
                if (a[k][GOBJP_DEPTH] != a[i][GOBJP_DEPTH])
                {
                    // Taking the larger of two different depths guarantees one record below the
                    // pivot and one at or above it, so both parts are non-empty and the sort ends.
                    return a[i][GOBJP_DEPTH] < a[k][GOBJP_DEPTH] ? k : i;
                }
            }
            return -1;
        }

        /// <summary>
        /// Moves depths below x to the front and the rest behind them, and returns the index of the
        /// first record of the back part.
        /// </summary>
        private static int Partition(int[][] a, int i, int j, int x)
        {
            int l = i, r = j;
            while (l <= r)
            {
                while (l <= j && a[l][GOBJP_DEPTH] < x)
                {
                    l++;
                }
                while (r >= i && a[r][GOBJP_DEPTH] >= x)
                {
                    r--;
                }
                if (l > r)
                {
                    break;
                }
                (a[l], a[r]) = (a[r], a[l]);
                l++;
                r--;
            }
            return l;
        }

        public void DrawZSortObjects(Graphics g, int zlist)
        {
            DrawZSortObjects(g, zlist, GOBJTYPEBITS_ALL);
        }

        /// <summary>Draws the used records of a list in order; the filtered kinds only when their bit is set.</summary>
        public void DrawZSortObjects(Graphics g, int zlist, int typeBits)
        {
            int n = gameObjectSize_[zlist];
            int[][] list = gameObjects_[zlist];
            for (int i = 0; i < n; i++)
            {
                int[] r = list[i];
                int type = r[GOBJP_TYPE];
                // Only kinds 0 to 8 and 17 to 22 obey typeBits. The others are drawn whatever the
                // mask: an int shift uses just the low five bits of its count, so 1 << 33 would
                // equal 1 << 1 and test the bit of kind 1.
                bool filtered = (type >= 0 && type <= 8) || (type >= 17 && type <= 22);
                if (filtered && (typeBits & (1 << type)) == 0)
                {
                    continue;
                }
                DrawGameObject(g, r);
            }
        }

        private void DrawGameObject(Graphics g, int[] r)
        {
            int x = r[GOBJP_X], y = r[GOBJP_Y], img = r[GOBJP_IMG], seb = r[GOBJP_SEB], frame = r[GOBJP_FRAME];
            switch (r[GOBJP_TYPE])
            {
                case GOBJTYPE_MAPCHIPMAIN:
                    Sprite(g, resMapChipMain_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_MAPCHIPMAIN_SEB:
                    resMapChipMain_?.DrawSeb(g, x, y, seb, frame);
                    break;
                case GOBJTYPE_MAPCHIPELSE:
                    if (seb == -1)
                    {
                        Picture(g, resMapChipElse_, img, x, y);
                    }
                    else
                    {
                        resMapChipElse_?.DrawSeb(g, x, y, seb, frame);
                    }
                    break;
                case GOBJTYPE_COM_SEB:
                    Sprite(g, resCom_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_COM_EFFECT:
                    Sprite(g, resCommonEffect_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_BASKET_COM_IMG:
                    Picture(g, resBasketCom_, img, x, y);
                    break;
                case GOBJTYPE_BASKET_COM_SEB:
                    // Falls back to the plain picture when the set has no sheet at this index, so
                    // seb may be out of range here.
                    if (resBasketCom_ != null && seb >= 0 && seb < resBasketCom_.seb.Length && resBasketCom_.seb[seb] != null)
                    {
                        Sprite(g, resBasketCom_, x, y, seb, img, frame);
                    }
                    else
                    {
                        Picture(g, resBasketCom_, img, x, y);
                    }
                    break;
                case GOBJTYPE_BASKET_COM_SEB2:
                    resBasketCom_?.DrawSeb(g, x, y, seb, frame);
                    break;
                case GOBJTYPE_BASEBALL:
                    if (r[GOBJP_ALPHA] <= 0)
                    {
                        break;
                    }
                    if (seb == -1)
                    {
                        Picture(g, resBaseball_, img, x, y);
                    }
                    else
                    {
                        Sprite(g, resBaseball_, x, y, seb, img, frame);
                    }
                    break;
                case GOBJTYPE_MAPCHIPMAIN_ROADEDGE:
                    // Here seb and frame are not a sheet and its frame but the arguments that find
                    // the map cell, and img is handed on to the edge drawing. Without a cell
                    // nothing is drawn.
                    MapchipMain? cell = GetMapchipMain(seb, frame);
                    if (cell != null)
                    {
                        MapMain.Draw_roadEdge(g, x, y, img, cell);
                    }
                    break;
            }
        }

        // A frame of a sheet drawn with one picture for every layer (the sheet's own pictures for -1).
        private static void Sprite(Graphics g, ResourceManager? set, int x, int y, int seb, int img, int frame)
        {
            if (set == null)
            {
                return;
            }
            if (img < 0)
            {
                set.DrawSeb(g, x, y, seb, frame);
            }
            else
            {
                set.DrawSebImg(g, x, y, seb, frame, img, -1, 100, Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT, 0);
            }
        }

        private static void Picture(Graphics g, ResourceManager? set, int img, int x, int y)
        {
            // A missing set, an index outside the picture array or an empty entry is skipped
            // silently, so img may be -1.
            if (set != null && img >= 0 && img < set.img.Length && set.img[img] != null)
            {
                g.DrawImage(set.img[img], x, y);
            }
        }

        // Missing: the screen effects; nothing is shown until they are built.
        public void AddEffectAnime(int id, int sx, int sy, int wait, int value)
        {
        }
    }
}
