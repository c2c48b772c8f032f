/*
 * Collects what is to be drawn as flat int records in a reusable pool, so that they can be put in
 * depth order before any drawing happens. The calls belong in this order: clear list 0, insert
 * records, zsort, then DrawZSortObjects, which neither sorts nor clears. These steps share
 * gameObjects_ and gameObjectSize_, and only records below the stored size count. Drawing turns
 * the kind of a record into a sprite, a picture or a call back to a facility or player that is
 * looked up from the record. The two screen-effect methods at the end do nothing.
 */
using System;
using venmar.ui;
using venmar.util;

namespace game
{
    // The hub's depth-sorted drawing list as the club grounds use it, before the hub's drawing kit is
    // merged: the records, insertion, the sort and the drawing of the kinds the grounds and the
    // facilities queue. Kinds whose drawing belongs to screens not built yet (characters, the match, the
    // world map) draw nothing.
    public partial class AppData
    {
        /// <summary>
        /// Indexes into one record, which is a plain int array; several fields change meaning with
        /// the kind, as the cases of DrawGameObject show.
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
        /// <summary>
        /// The length of a record, used by both places that allocate them. A new field has to come
        /// before it and push it up, or writing that field runs past the array.
        /// </summary>
        public const int GOBJP_END = 12;

        /// <summary>
        /// The kinds select the case in DrawGameObject. Kinds 0 to 8 and 17 to 22 also serve as bit
        /// positions in the typeBits filter, so renumbering one of them changes which bit lets it
        /// through.
        /// </summary>
        public const int GOBJTYPE_MAPCHIP = 0;
        public const int GOBJTYPE_MAPCHIPMAIN = 1;
        public const int GOBJTYPE_MAPCHIPMAIN_SEB = 2;
        public const int GOBJTYPE_MAPCHIPELSE = 3;
        public const int GOBJTYPE_MAPCHIPWMAP = 4;
        public const int GOBJTYPE_MAPOBJECT = 5;
        public const int GOBJTYPE_COM_SEB = 6;
        public const int GOBJTYPE_COM_EFFECT = 7;
        public const int GOBJTYPE_BALL = 8;
        public const int GOBJTYPE_TENANT_USE = 9;
        public const int GOBJTYPE_ICON = 10;
        public const int GOBJTYPE_BASKET_COM_IMG = 17;
        public const int GOBJTYPE_BASKET_COM_SEB = 18;
        public const int GOBJTYPE_BASKET_COM_SEB2 = 19;
        public const int GOBJTYPE_BASKET_MATCH_IMG = 20;
        public const int GOBJTYPE_BASKET_MATCH_SEB = 21;
        public const int GOBJTYPE_BASKET_COATGROUND = 22;
        public const int GOBJTYPE_BASKET_HUMAN_FACE = 23;
        public const int GOBJTYPE_BASKET_HUMAN_HAND = 24;
        public const int GOBJTYPE_BASKET_HUMAN_SHOES = 25;
        public const int GOBJTYPE_BASKET_HUMAN_BODY = 26;
        public const int GOBJTYPE_BASKET_HUMAN_ELSE = 27;
        public const int GOBJTYPE_BASKET_GUEST_FACE = 29;
        public const int GOBJTYPE_BASKET_GUEST_HAND = 30;
        public const int GOBJTYPE_BASKET_GUEST_BOTTOMS = 31;
        public const int GOBJTYPE_BASKET_GUEST_TOPS = 32;
        public const int GOBJTYPE_BASEBALL = 33;
        public const int GOBJTYPE_MAPCHIPMAIN_ROADEDGE = 34;
        public const int GOBJTYPE_TENANT = 35;
        public const int GOBJTYPE_TENANT_FUKIDASHI = 36;

        /// <summary>Every kind passes the filter.</summary>
        public const int GOBJTYPEBITS_ALL = -1;

        /// <summary>Records a fresh list holds, and how many more it takes when full.</summary>
        public const int GOBJ_INIT_NUM = 200;
        /// <summary>
        /// A fixed step, not a doubling: the list goes from 200 to 300 to 400 records and does not
        /// shrink again.
        /// </summary>
        public const int GOBJ_GROW_NUM = 100;

        /// <summary>The depth lists (one, list 0) and the used records of each.</summary>
        public int[][][] gameObjects_ = { NewRecords(GOBJ_INIT_NUM) };
        /// <summary>
        /// Runs parallel to the outer array of gameObjects_: a further list needs an entry in both.
        /// Records at or beyond the size are leftovers of earlier use.
        /// </summary>
        public int[] gameObjectSize_ = new int[1];

        /// <summary>
        /// Allocates the records up front, so that inserting only writes numbers until the list is
        /// full.
        /// </summary>
        private static int[][] NewRecords(int n)
        {
            int[][] records = new int[n][];
            for (int i = 0; i < n; i++)
            {
                records[i] = new int[GOBJP_END];
            }
            return records;
        }

        /// <summary>List 0 becomes empty; its records stay for reuse.</summary>
        public void ClearZSortObjects()
        {
            // Only the count is reset. The old numbers stay in the records until InsertGameObject
            // writes over them.
            gameObjectSize_[0] = 0;
        }

        /// <summary>
        /// Seven numbers carry no picture, so img is stored as -1: sprite kinds then use each
        /// layer's own picture, while kinds that draw a plain picture show nothing.
        /// </summary>
        public void InsertGameObject(int type, int id, int depth, int seb, int frame, int x, int y)
        {
            InsertGameObject(type, id, depth, -1, seb, frame, x, y, false, -1, 255);
        }

        /// <summary>
        /// With eight numbers the fourth is img and seb moves to fifth place. Both forms take only
        /// ints, so one argument too many or too few silently picks the other overload.
        /// </summary>
        public void InsertGameObject(int type, int id, int depth, int img, int seb, int frame, int x, int y)
        {
            InsertGameObject(type, id, depth, img, seb, frame, x, y, false, -1, 255);
        }

        /// <summary>
        /// The seven-number form with the dark flag; as in the shorter forms, layer becomes -1 and
        /// alpha 255, which means fully opaque.
        /// </summary>
        public void InsertGameObject(int type, int id, int depth, int seb, int frame, int x, int y, bool dark)
        {
            InsertGameObject(type, id, depth, -1, seb, frame, x, y, dark, -1, 255);
        }

        public void InsertGameObject(int type, int id, int depth, int img, int seb, int frame, int x, int y, bool dark)
        {
            InsertGameObject(type, id, depth, img, seb, frame, x, y, dark, -1, 255);
        }

        /// <summary>Writes the next free record of list 0, growing the list by 100 records when it is full.</summary>
        public void InsertGameObject(int type, int id, int depth, int img, int seb, int frame, int x, int y, bool dark, int layer, int alpha)
        {
            int[][] list = gameObjects_[0];
            int n = gameObjectSize_[0];
            // Full when the count has reached the length: with 200 records in use, the next insert
            // makes a list of 300 and writes index 200.
            if (n >= list.Length)
            {
                int[][] grown = new int[list.Length + GOBJ_GROW_NUM][];
                // Copies the references, so the records already queued are kept as they are; only
                // the added slots need new arrays.
                Array.Copy(list, grown, list.Length);
                for (int i = list.Length; i < grown.Length; i++)
                {
                    grown[i] = new int[GOBJP_END];
                }
                // The local list must change along with the field, because the write below goes
                // through it and index n does not exist in the old array.
                gameObjects_[0] = list = grown;
            }
            int[] r = list[n];
            // A reused record still holds the numbers of its former use, so type to alpha are all
            // written, including those a shorter overload fills with defaults.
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
            gameObjectSize_[0] = n + 1;
        }

        /// <summary>Sorts the used records of a list by depth, ascending (not stable).</summary>
        public void zsort(int zlist)
        {
            int n = gameObjectSize_[zlist];
            if (n > 1)
            {
                // Only the first n records take part, which keeps leftovers out of the order.
                // Records of equal depth can change places: depths 5 (A), 5 (B), 3 come out as 3,
                // 5 (B), 5 (A). Give overlapping things different depths if their order matters.
                quickSort(gameObjects_[zlist], 0, n - 1);
            }
        }

        /// <summary>
        /// Sorts a[i] to a[j], both included, and expects i &lt;= j. The left part is sorted by
        /// recursion and the right part by going round the loop with a new i, until one record is
        /// left or all depths are equal.
        /// </summary>
        private static void quickSort(int[][] a, int i, int j)
        {
            while (i != j)
            {
                int p = pivot(a, i, j);
                if (p == -1)
                {
                    return;
                }
                // The depth is passed as a value, not as an index, because partition moves the
                // records about. k lies above i and at most at j, so both parts hold at least one
                // record and shrink each time.
                int k = partition(a, i, j, a[p][GOBJP_DEPTH]);
                quickSort(a, i, k - 1);
                i = k;
            }
        }

        // The index of the larger of a[i] and the first later record of another depth; -1 when all are equal.
        private static int pivot(int[][] a, int i, int j)
        {
            int d = a[i][GOBJP_DEPTH];
            for (int k = i + 1; k <= j; k++)
            {
                int e = a[k][GOBJP_DEPTH];
                if (e != d)
                {
                    // Taking the larger depth is what makes the sort end: one of the two records
                    // is below it and the other is not, so neither part is empty. With the smaller
                    // one, depths 3 and 5 would split at i and the loop would repeat the same
                    // range for ever.
                    return d < e ? k : i;
                }
            }
            return -1;
        }

        /// <summary>
        /// Moves records with a depth below x to the front of the range and returns the index of
        /// the first one at or above x. For 5, 5, 3, 9 with x = 5, the first 5 and the 3 swap,
        /// giving 3, 5, 5, 9 and the result 1.
        /// </summary>
        private static int partition(int[][] a, int i, int j, int x)
        {
            int l = i;
            int r = j;
            while (l <= r)
            {
                // The range checks stop both scans at the ends of this part, so records outside i
                // to j are not touched.
                while (l <= j && a[l][GOBJP_DEPTH] < x)
                {
                    l++;
                }
                while (r >= i && a[r][GOBJP_DEPTH] >= x)
                {
                    r--;
                }
                // The scans have crossed, so the split is complete. l and r cannot be equal here,
                // as a[l] is at least x and a[r] is below it.
                if (l > r)
                {
                    break;
                }
                (a[l], a[r]) = (a[r], a[l]);
                // The swapped pair is now on its proper sides, so both scans go on past it. Only
                // references were swapped, not the numbers.
                l++;
                r--;
            }
            return l;
        }

        /// <summary>Draws list 0 with every kind (the flag changes nothing).</summary>
        public void DrawZSortObjects(Graphics g, bool offscreen)
        {
            DrawZSortObjects(g, 0, GOBJTYPEBITS_ALL);
        }

        public void DrawZSortObjects(Graphics g, int zlist)
        {
            DrawZSortObjects(g, zlist, GOBJTYPEBITS_ALL);
        }

        /// <summary>
        /// Draws the used records of a list in their order, each at its depth in the mesh batcher. The
        /// kinds 0 to 8 and 17 to 22 are drawn only when their bit (1 &lt;&lt; kind) is in typeBits.
        /// </summary>
        public void DrawZSortObjects(Graphics g, int zlist, int typeBits)
        {
            int[][] list = gameObjects_[zlist];
            int n = gameObjectSize_[zlist];
            for (int i = 0; i < n; i++)
            {
                int[] r = list[i];
                int type = r[GOBJP_TYPE];
                // Set before the filter, so a record that is then skipped has changed the
                // batcher's depth too.
                g.GetMeshManager().SetDepth(r[GOBJP_DEPTH], false);
                // The range test has to come before the shift: C# uses only the low five bits of
                // the count for an int, so 1 << 33 equals 1 << 1 and kind 33 would answer to the
                // bit of kind 1. Kinds outside the two ranges are drawn whatever typeBits says;
                // with typeBits 32, kind 5 is drawn and kind 6 is not, but kind 23 still is.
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
            int x = r[GOBJP_X];
            int y = r[GOBJP_Y];
            int img = r[GOBJP_IMG];
            int seb = r[GOBJP_SEB];
            int frame = r[GOBJP_FRAME];
            switch (r[GOBJP_TYPE])
            {
                case GOBJTYPE_MAPCHIP:
                    DrawSetSprite(g, resMapChip_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_MAPCHIPMAIN:
                    DrawSetSprite(g, resMapChipMain_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_MAPCHIPMAIN_SEB:
                    // Passes -1 in place of the record's img, so each layer keeps its own picture
                    // even if the record names one.
                    DrawSetSprite(g, resMapChipMain_, x, y, seb, -1, frame);
                    break;
                case GOBJTYPE_MAPCHIPELSE:
                    // A seb of -1 marks a plain picture chosen by img; otherwise seb and frame
                    // choose the sprite and img is ignored.
                    if (seb == -1)
                    {
                        DrawSetImage(g, resMapChipElse_, x, y, img);
                    }
                    else
                    {
                        DrawSetSprite(g, resMapChipElse_, x, y, seb, -1, frame);
                    }
                    break;
                case GOBJTYPE_MAPCHIPWMAP:
                    DrawSetSprite(g, resMapChipWMap_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_MAPOBJECT:
                    DrawSetImage(g, resMapObject_, x, y, img);
                    break;
                case GOBJTYPE_COM_SEB:
                case GOBJTYPE_BALL:
                    DrawSetSprite(g, resCom_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_COM_EFFECT:
                    DrawSetSprite(g, resCommonEffect_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_TENANT_USE:
                    // The id is the facility's unique id. If the lookup finds none at drawing
                    // time, the record draws nothing.
                    SchoolManager.GetInstance().GetTenant_fromUId(r[GOBJP_ID])?.Draw_tenantUse(g, x, y);
                    break;
                case GOBJTYPE_BASKET_COM_IMG:
                    DrawSetImage(g, resBasketCom_, x, y, img);
                    break;
                case GOBJTYPE_BASKET_COM_SEB:
                    // Falls back to the plain picture img when the set has no sheet for seb, where
                    // DrawSetSprite alone would draw nothing.
                    if (DataDraw.SebOf(resBasketCom_, seb) == null)
                    {
                        DrawSetImage(g, resBasketCom_, x, y, img);
                    }
                    else
                    {
                        DrawSetSprite(g, resBasketCom_, x, y, seb, img, frame);
                    }
                    break;
                case GOBJTYPE_BASKET_COM_SEB2:
                    DrawSetSprite(g, resBasketCom_, x, y, seb, -1, frame);
                    break;
                case GOBJTYPE_BASKET_MATCH_IMG:
                    DrawSetImage(g, resBasketMatch_, x, y, img);
                    break;
                case GOBJTYPE_BASKET_MATCH_SEB:
                    DrawSetSprite(g, resBasketMatch_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_BASKET_COATGROUND:
                    if (seb == -1)
                    {
                        DrawSetImage(g, resBasketCoatGround_, x, y, img);
                    }
                    else
                    {
                        DrawSetSprite(g, resBasketCoatGround_, x, y, seb, img, frame);
                    }
                    break;
                case GOBJTYPE_BASKET_HUMAN_FACE:
                    DrawSetSprite(g, resBasketPlayerFace_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_BASKET_HUMAN_HAND:
                    DrawSetSprite(g, resBasketPlayerHand_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_BASKET_HUMAN_SHOES:
                    DrawSetSprite(g, resBasketPlayerShoes_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_BASKET_HUMAN_BODY:
                    DrawSetSprite(g, resBasketPlayerBody_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_BASKET_HUMAN_ELSE:
                    // Here the id is only a switch, with 0 for nothing to draw, and frame holds
                    // the number the player is looked up by.
                    if (r[GOBJP_ID] != 0)
                    {
                        SchoolManager.GetInstance().Get_player(frame)?.Draw_else(g, x, y);
                    }
                    break;
                case GOBJTYPE_BASKET_GUEST_FACE:
                    DrawSetSprite(g, resBasketGuestFace_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_BASKET_GUEST_HAND:
                    DrawSetSprite(g, resBasketGuestHand_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_BASKET_GUEST_BOTTOMS:
                    DrawSetSprite(g, resBasketGuestBottoms_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_BASKET_GUEST_TOPS:
                    DrawSetSprite(g, resBasketGuestTops_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_BASEBALL:
                    int alpha = r[GOBJP_ALPHA];
                    // Alpha is applied for this kind alone. Negative values are raised to 0, and
                    // 255 or more leaves the render mode untouched.
                    if (alpha < 255)
                    {
                        g.SetRenderMode(Graphics.OP_REPL, Math.Max(0, alpha), 0);
                    }
                    if (seb == -1)
                    {
                        DrawSetImage(g, resBaseball_, x, y, img);
                    }
                    else
                    {
                        DrawSetSprite(g, resBaseball_, x, y, seb, img, frame);
                    }
                    if (alpha < 255)
                    {
                        // Puts full opacity back, or the records drawn after this one would be
                        // faded as well.
                        g.SetRenderMode(Graphics.OP_REPL, 255, 0);
                    }
                    break;
                case GOBJTYPE_MAPCHIPMAIN_ROADEDGE:
                    // For this kind seb and frame are the two arguments that find the map cell,
                    // and img is handed on to the edge drawing. No cell, no edge.
                    if (GetMapchipMain(seb, frame) is MapchipMain edgeCell)
                    {
                        MapMain.Draw_roadEdge(g, x, y, img, edgeCell);
                    }
                    break;
                case GOBJTYPE_TENANT:
                    // The facility draws itself without the record's x and y; only its id and its
                    // place in the depth order matter here.
                    SchoolManager.GetInstance().GetTenant_fromUId(r[GOBJP_ID])?.Draw_dynamicRender(g);
                    break;
                case GOBJTYPE_TENANT_FUKIDASHI:
                    SchoolManager.GetInstance().GetTenant_fromUId(r[GOBJP_ID])?.Draw_fukidashi(g, x, y, img);
                    break;
                default:
                    // Missing: the kinds of the characters, the match, the world map and the icons come with
                    // the screens that draw them.
                    break;
            }
        }

        // A sprite of a set: its frame with picture img on every layer (-1: each layer's own); nothing when the set or the sheet is missing.
        private static void DrawSetSprite(Graphics g, ResourceManager? res, int x, int y, int seb, int img, int frame)
        {
            if (res == null || DataDraw.SebOf(res, seb) == null)
            {
                return;
            }
            // Mind the order: this helper takes img before frame, while DrawSebImg takes frame
            // before img.
            res.DrawSebImg(g, x, y, seb, frame, img, -1, 100, Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT, 0);
        }

        private static void DrawSetImage(Graphics g, ResourceManager? res, int x, int y, int img)
        {
            // An img of -1 or beyond the set, an empty slot and a missing set all end in drawing
            // nothing, so callers need no check of their own.
            if (res != null && img >= 0 && img < res.img.Length && res.img[img] is Image image)
            {
                g.DrawImage(image, x, y);
            }
        }

        // ---- grounds effects ----

        // Missing: the hub's screen-effect list. The one-shot animations of the grounds (a construction
        // finished, an item picked up) are not shown until it is merged; nothing else depends on them.
        public void AddEffectAnime(int id, int sx, int sy, int wait, int value)
        {
        }

        // Missing: the hub's screen-effect list (an icon rising from a facility's mark).
        public void AddEffectVStop(int id, int sx, int sy, int wait, int value1, int value2, int value3, int value4)
        {
        }
    }
}
