using System;
using venmar.ui;
using venmar.util;

namespace game
{
    // The depth list: the grounds, the court and the world map put every piece they draw into one list with
    // its depth, sort it and draw it back to front. Records are int arrays reused from frame to frame.
    public partial class AppData
    {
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
        /// <summary>1 for a piece the club screen draws in its still picture of the grounds (the floor), else 0.</summary>
        public const int GOBJP_STILL = 12;
        /// <summary>1 + the index of the club screen's static piece a record is a copy of; 0 for every other record.</summary>
        public const int GOBJP_STATIC = 13;
        public const int GOBJP_END = 14;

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
        public const int GOBJTYPE_WMCHARA = 11;
        public const int GOBJTYPE_CLOUD_ALPHA = 12;
        public const int GOBJTYPE_GOALBOARD = 13;
        public const int GOBJTYPE_TEAM_COATEVA = 14;
        public const int GOBJTYPE_TEST_DRAWLINE = 15;
        public const int GOBJTYPE_TEST_POSITIONSTR = 16;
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
        public const int GOBJTYPE_BASKET_HUMAN_NAME = 28;
        public const int GOBJTYPE_BASKET_GUEST_FACE = 29;
        public const int GOBJTYPE_BASKET_GUEST_HAND = 30;
        public const int GOBJTYPE_BASKET_GUEST_BOTTOMS = 31;
        public const int GOBJTYPE_BASKET_GUEST_TOPS = 32;
        public const int GOBJTYPE_BASEBALL = 33;
        public const int GOBJTYPE_MAPCHIPMAIN_ROADEDGE = 34;
        public const int GOBJTYPE_TENANT = 35;
        public const int GOBJTYPE_TENANT_FUKIDASHI = 36;
        public const int GOBJTYPE_BASKET_TEST_RECT = 37;
        public const int GOBJTYPE_BASKET_TEST_RECT2 = 38;

        /// <summary>Every bit set: every type is drawn.</summary>
        public const int GOBJTYPEBITS_ALL = -1;

        /// <summary>Records a fresh list holds, and how many more it takes each time it is full.</summary>
        public const int GOBJ_INIT_NUM = 200;
        public const int GOBJ_GROW_NUM = 100;

        /// <summary>The depth lists (one, list 0) and the number of used records of each.</summary>
        public int[][][] gameObjects_ = { NewGameObjects(GOBJ_INIT_NUM) };
        public int[] gameObjectSize_ = new int[1];

        private static int[][] NewGameObjects(int n)
        {
            int[][] records = new int[n][];
            for (int i = 0; i < n; i++)
            {
                records[i] = new int[GOBJP_END];
            }
            return records;
        }

        /// <summary>Whether a type is drawn only when its bit is in the caller's filter (types 0 to 8 and 17 to 22).</summary>
        public static bool IsFilteredGameObjectType(int type) => (type >= 0 && type <= 8) || (type >= 17 && type <= 22);

        /// <summary>List 0 becomes empty; its records stay for the next frame.</summary>
        public void ClearZSortObjects()
        {
            gameObjectSize_[0] = 0;
        }

        public void InsertGameObject(int type, int id, int depth, int seb, int frame, int x, int y)
        {
            InsertGameObject(type, id, depth, -1, seb, frame, x, y, false, -1, 255);
        }

        public void InsertGameObject(int type, int id, int depth, int img, int seb, int frame, int x, int y)
        {
            InsertGameObject(type, id, depth, img, seb, frame, x, y, false, -1, 255);
        }

        public void InsertGameObject(int type, int id, int depth, int seb, int frame, int x, int y, bool dark)
        {
            InsertGameObject(type, id, depth, -1, seb, frame, x, y, dark, -1, 255);
        }

        public void InsertGameObject(int type, int id, int depth, int img, int seb, int frame, int x, int y, bool dark)
        {
            InsertGameObject(type, id, depth, img, seb, frame, x, y, dark, -1, 255);
        }

        /// <summary>Writes the next free record of list 0; a full list grows by 100 records, the old ones staying where they are.</summary>
        public void InsertGameObject(int type, int id, int depth, int img, int seb, int frame, int x, int y, bool dark, int layer, int alpha)
        {
            int[][] list = gameObjects_[0];
            int n = gameObjectSize_[0];
            if (n >= list.Length)
            {
                int[][] grown = new int[list.Length + GOBJ_GROW_NUM][];
                Array.Copy(list, grown, list.Length);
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
            r[GOBJP_STILL] = 0;
            r[GOBJP_STATIC] = 0;
            gameObjectSize_[0] = n + 1;
        }

        // ---- sorting ---------------------------------------------------------------------------

        /// <summary>Sorts the used records of a list by depth, smallest first; records of equal depth may change places.</summary>
        public void zsort(int zlist)
        {
            int n = gameObjectSize_[zlist];
            if (n > 0)
            {
                SortFlat(gameObjects_[zlist], n);
            }
        }

        // The depths and the records' places, side by side, for the sort's steps.
        private int[] sortDepths_ = new int[GOBJ_INIT_NUM];
        private int[] sortOrder_ = new int[GOBJ_INIT_NUM];
        private int[][] sortRecords_ = new int[GOBJ_INIT_NUM][];

        // quickSort's very steps over a plain array of the depths, carrying each record's place along, and the
        // records then put in the order reached: the same order, without reaching into a record at each step.
        private void SortFlat(int[][] list, int n)
        {
            if (sortDepths_.Length < n)
            {
                sortDepths_ = new int[n];
                sortOrder_ = new int[n];
                sortRecords_ = new int[n][];
            }
            int[] d = sortDepths_, o = sortOrder_;
            for (int i = 0; i < n; i++)
            {
                d[i] = list[i][GOBJP_DEPTH];
                o[i] = i;
            }
            if (n > 1)
            {
                QuickSortFlat(d, o, 0, n - 1);
            }
            Array.Copy(list, sortRecords_, n);
            for (int i = 0; i < n; i++)
            {
                list[i] = sortRecords_[o[i]];
            }
            Array.Clear(sortRecords_, 0, n);
        }

        private static void QuickSortFlat(int[] d, int[] o, int i, int j)
        {
            if (i == j)
            {
                return;
            }
            while (true)
            {
                int p = PivotFlat(d, i, j);
                if (p == -1)
                {
                    return;
                }
                int k = PartitionFlat(d, o, i, j, d[p]);
                QuickSortFlat(d, o, i, k - 1);
                i = k;
                if (k == j)
                {
                    return;
                }
            }
        }

        private static int PivotFlat(int[] d, int i, int j)
        {
            int first = d[i];
            for (int k = i + 1; k <= j; k++)
            {
                if (d[k] != first)
                {
                    return first < d[k] ? k : i;
                }
            }
            return -1;
        }

        private static int PartitionFlat(int[] d, int[] o, int i, int j, int x)
        {
            int l = i;
            int r = j;
            while (l <= r)
            {
                while (l <= j && d[l] < x)
                {
                    l++;
                }
                while (r >= i && d[r] >= x)
                {
                    r--;
                }
                if (l > r)
                {
                    break;
                }
                (d[l], d[r]) = (d[r], d[l]);
                (o[l], o[r]) = (o[r], o[l]);
                l++;
                r--;
            }
            return l;
        }

        /// <summary>Sorts a[i..j] by depth: split at a pivot that is never the smallest depth, sort the lower part, go on with the upper.</summary>
        public static void quickSort(int[][] a, int i, int j)
        {
            if (i == j)
            {
                return;
            }
            while (true)
            {
                int p = pivot(a, i, j);
                if (p == -1)
                {
                    return;
                }
                int k = partition(a, i, j, a[p][GOBJP_DEPTH]);
                quickSort(a, i, k - 1);
                i = k;
                if (k == j)
                {
                    return;
                }
            }
        }

        /// <summary>The index of the larger depth of a[i] and the first later record whose depth differs; -1 when all of i..j are equal.</summary>
        public static int pivot(int[][] a, int i, int j)
        {
            int d = a[i][GOBJP_DEPTH];
            for (int k = i + 1; k <= j; k++)
            {
                int e = a[k][GOBJP_DEPTH];
                if (e != d)
                {
                    return d < e ? k : i;
                }
            }
            return -1;
        }

        /// <summary>Moves the records of depth below x before those of depth x or more; returns the first index of the second part.</summary>
        public static int partition(int[][] a, int i, int j, int x)
        {
            int l = i;
            int r = j;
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

        // ---- drawing ---------------------------------------------------------------------------

        /// <summary>Draws list 0 with every type; the off-screen flag changes nothing.</summary>
        public void DrawZSortObjects(Graphics g, bool offscreen)
        {
            DrawZSortObjects(g, 0, GOBJTYPEBITS_ALL);
        }

        public void DrawZSortObjects(Graphics g, int zlist)
        {
            DrawZSortObjects(g, zlist, GOBJTYPEBITS_ALL);
        }

        /// <summary>
        /// Draws the used records of a list in list order, each at its depth in the mesh batcher so that
        /// batched pictures keep the order; a filtered type is drawn only when its bit is in
        /// <paramref name="typeBits"/>, and a sprite that lies outside the view is not drawn. Afterwards the batcher draws in front of every record again, so that
        /// what the screen draws next (score bars, buttons) lies over the list.
        /// </summary>
        public void DrawZSortObjects(Graphics g, int zlist, int typeBits)
        {
            Check_characterSheet();
            int[][] list = gameObjects_[zlist];
            int n = gameObjectSize_[zlist];
            venmar.graphics.MeshManager mesh = g.GetMeshManager();
            for (int i = 0; i < n; i++)
            {
                int[] r = list[i];
                mesh.SetDepth(r[GOBJP_DEPTH], false);
                int type = r[GOBJP_TYPE];
                if ((IsFilteredGameObjectType(type) && (typeBits & (1 << type)) == 0) || IsOutsideView(g, r))
                {
                    continue;
                }
                DrawGameObject(g, r);
            }
            mesh.SetDepthFront();
        }

        /// <summary>
        /// Whether a record surely draws nothing the view shows: a sprite record whose frame's pieces all lie
        /// outside the screen or the clip. Records of other kinds are never skipped.
        /// </summary>
        public bool IsOutsideView(Graphics g, int[] r)
        {
            int[] b = boundsTmp_;
            if (!GetSpriteBounds(r, b))
            {
                return false;
            }
            // a pixel's margin around the pieces (a flip turns a piece within its own rectangle)
            return g.IsOutsideView(r[GOBJP_X] + b[0] - 1, r[GOBJP_Y] + b[1] - 1, b[2] - b[0] + 2, b[3] - b[1] + 2);
        }

        private readonly int[] boundsTmp_ = new int[4];

        /// <summary>
        /// The rectangle a sprite record's pieces cover, from its point: {left, top, right, bottom}; false for a
        /// record of another kind, or one that draws no piece.
        /// </summary>
        public bool GetSpriteBounds(int[] r, int[] into)
        {
            Seb? s;
            switch (r[GOBJP_TYPE])
            {
                case GOBJTYPE_MAPCHIP: s = SebOf(resMapChip_, r[GOBJP_SEB]); break;
                case GOBJTYPE_MAPCHIPMAIN:
                case GOBJTYPE_MAPCHIPMAIN_SEB: s = SebOf(resMapChipMain_, r[GOBJP_SEB]); break;
                case GOBJTYPE_MAPCHIPWMAP: s = SebOf(resMapChipWMap_, r[GOBJP_SEB]); break;
                case GOBJTYPE_COM_SEB:
                case GOBJTYPE_BALL: s = SebOf(resCom_, r[GOBJP_SEB]); break;
                case GOBJTYPE_COM_EFFECT: s = SebOf(resCommonEffect_, r[GOBJP_SEB]); break;
                case GOBJTYPE_BASKET_MATCH_SEB: s = SebOf(resBasketMatch_, r[GOBJP_SEB]); break;
                case GOBJTYPE_BASKET_HUMAN_FACE: s = SebOf(resBasketPlayerFace_, r[GOBJP_SEB]); break;
                case GOBJTYPE_BASKET_HUMAN_HAND: s = SebOf(resBasketPlayerHand_, r[GOBJP_SEB]); break;
                case GOBJTYPE_BASKET_HUMAN_SHOES: s = SebOf(resBasketPlayerShoes_, r[GOBJP_SEB]); break;
                case GOBJTYPE_BASKET_HUMAN_BODY: s = SebOf(resBasketPlayerBody_, r[GOBJP_SEB]); break;
                case GOBJTYPE_BASKET_GUEST_FACE: s = SebOf(resBasketGuestFace_, r[GOBJP_SEB]); break;
                case GOBJTYPE_BASKET_GUEST_HAND: s = SebOf(resBasketGuestHand_, r[GOBJP_SEB]); break;
                case GOBJTYPE_BASKET_GUEST_BOTTOMS: s = SebOf(resBasketGuestBottoms_, r[GOBJP_SEB]); break;
                case GOBJTYPE_BASKET_GUEST_TOPS: s = SebOf(resBasketGuestTops_, r[GOBJP_SEB]); break;
                default: return false;
            }
            if (s == null)
            {
                return false;
            }
            int left = int.MaxValue, top = int.MaxValue, right = int.MinValue, bottom = int.MinValue;
            foreach (int[]? sp in s.GetSprites(r[GOBJP_FRAME]))
            {
                if (sp == null || sp[SEB_IMAGE] < 0)
                {
                    continue;
                }
                left = Math.Min(left, sp[SEB_DX]);
                top = Math.Min(top, sp[SEB_DY]);
                right = Math.Max(right, sp[SEB_DX] + sp[SEB_W]);
                bottom = Math.Max(bottom, sp[SEB_DY] + sp[SEB_H]);
            }
            if (left > right)
            {
                return false;
            }
            into[0] = left;
            into[1] = top;
            into[2] = right;
            into[3] = bottom;
            return true;
        }

        /// <summary>One record of the depth list as its type draws it.</summary>
        public void DrawGameObject(Graphics g, int[] r)
        {
            int id = r[GOBJP_ID];
            int img = r[GOBJP_IMG];
            int seb = r[GOBJP_SEB];
            int frame = r[GOBJP_FRAME];
            int x = r[GOBJP_X];
            int y = r[GOBJP_Y];
            switch (r[GOBJP_TYPE])
            {
                case GOBJTYPE_MAPCHIP:
                    DrawObjectSeb(g, resMapChip_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_MAPCHIPMAIN:
                    DrawObjectSeb(g, resMapChipMain_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_MAPCHIPMAIN_SEB:
                    AppData.DrawSetSeb(g, x, y, resMapChipMain_, seb, frame);
                    break;
                case GOBJTYPE_MAPCHIPELSE:
                    if (seb == -1)
                    {
                        DrawObjectImage(g, resMapChipElse_, x, y, img);
                    }
                    else
                    {
                        AppData.DrawSetSeb(g, x, y, resMapChipElse_, seb, frame);
                    }
                    break;
                case GOBJTYPE_MAPCHIPWMAP:
                    DrawObjectSeb(g, resMapChipWMap_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_MAPOBJECT:
                    DrawObjectImage(g, resMapObject_, x, y, img);
                    break;
                case GOBJTYPE_COM_SEB:
                case GOBJTYPE_BALL:
                    DrawObjectSeb(g, resCom_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_COM_EFFECT:
                    DrawObjectSeb(g, resCommonEffect_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_TENANT_USE:
                    SchoolManager.GetInstance().GetTenant_fromUId(id)?.Draw_tenantUse(g, x, y);
                    break;
                case GOBJTYPE_ICON:
                    SubForm.Draw_icon(g, x, y, id, img, new[] { seb });
                    break;
                case GOBJTYPE_WMCHARA:
                    if (id >= 0 && id < worldMapData_.Length)
                    {
                        worldMapData_[id].Draw_standChara(g, x, y, frame);
                    }
                    break;
                case GOBJTYPE_CLOUD_ALPHA:
                    g.SetRenderMode(Graphics.OP_ADD, id, 255 - id);
                    try
                    {
                        DrawObjectSeb(g, resCommon2_, x, y, seb, img, frame);
                    }
                    finally
                    {
                        g.SetRenderMode(Graphics.OP_REPL, 255, 0);
                    }
                    break;
                case GOBJTYPE_GOALBOARD:
                    UserData.GetInstance().Draw_basketGoal(g, new[] { x, y, seb }, img);
                    break;
                case GOBJTYPE_TEAM_COATEVA:
                    Team.Draw_coatEva_block(g, x, y, frame);
                    break;
                case GOBJTYPE_TEST_DRAWLINE:
                    g.DrawLine(x, y, img, seb, 3, frame);
                    break;
                case GOBJTYPE_TEST_POSITIONSTR:
                    SubForm.Draw_icon(g, x - 21, y - 6, 11, frame, null);
                    break;
                case GOBJTYPE_BASKET_COM_IMG:
                    DrawObjectImage(g, resBasketCom_, x, y, img);
                    break;
                case GOBJTYPE_BASKET_COM_SEB:
                    if (SebOf(resBasketCom_, seb) == null)
                    {
                        DrawObjectImage(g, resBasketCom_, x, y, img);
                    }
                    else
                    {
                        DrawObjectSeb(g, resBasketCom_, x, y, seb, img, frame);
                    }
                    break;
                case GOBJTYPE_BASKET_COM_SEB2:
                    AppData.DrawSetSeb(g, x, y, resBasketCom_, seb, frame);
                    break;
                case GOBJTYPE_BASKET_MATCH_IMG:
                    DrawObjectImage(g, resBasketMatch_, x, y, img);
                    break;
                case GOBJTYPE_BASKET_MATCH_SEB:
                    DrawObjectSeb(g, resBasketMatch_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_BASKET_COATGROUND:
                    if (seb == -1)
                    {
                        DrawObjectImage(g, resBasketCoatGround_, x, y, img);
                    }
                    else
                    {
                        DrawObjectSeb(g, resBasketCoatGround_, x, y, seb, img, frame);
                    }
                    break;
                case GOBJTYPE_BASKET_HUMAN_FACE:
                    DrawObjectSeb(g, resBasketPlayerFace_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_BASKET_HUMAN_HAND:
                    DrawObjectSeb(g, resBasketPlayerHand_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_BASKET_HUMAN_SHOES:
                    DrawObjectSeb(g, resBasketPlayerShoes_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_BASKET_HUMAN_BODY:
                    DrawObjectSeb(g, resBasketPlayerBody_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_BASKET_HUMAN_ELSE:
                    if (id != 0)
                    {
                        SchoolManager.GetInstance().Get_player(frame)?.Draw_else(g, x, y);
                    }
                    else
                    {
                        MatchPlayer(img, seb)?.Draw_else(g, x, y);
                    }
                    break;
                case GOBJTYPE_BASKET_HUMAN_NAME:
                    if (id == 0)
                    {
                        MatchPlayer(img, seb)?.Draw_name(g, x, y);
                    }
                    break;
                case GOBJTYPE_BASKET_GUEST_FACE:
                    DrawObjectSeb(g, resBasketGuestFace_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_BASKET_GUEST_HAND:
                    DrawObjectSeb(g, resBasketGuestHand_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_BASKET_GUEST_BOTTOMS:
                    DrawObjectSeb(g, resBasketGuestBottoms_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_BASKET_GUEST_TOPS:
                    DrawObjectSeb(g, resBasketGuestTops_, x, y, seb, img, frame);
                    break;
                case GOBJTYPE_BASEBALL:
                    DrawBallGamePiece(g, r);
                    break;
                case GOBJTYPE_MAPCHIPMAIN_ROADEDGE:
                    GroundsView.Draw_roadEdge(g, x, y, img, MapChipAt(frame, seb));
                    break;
                case GOBJTYPE_TENANT:
                    SchoolManager.GetInstance().GetTenant_fromUId(id)?.Draw_dynamicRender(g);
                    break;
                case GOBJTYPE_TENANT_FUKIDASHI:
                    SchoolManager.GetInstance().GetTenant_fromUId(id)?.Draw_fukidashi(g, x, y, img);
                    break;
                case GOBJTYPE_BASKET_TEST_RECT:
                    g.SetColor(img);
                    g.FillRect(x - 1, y - 1, 3, 3);
                    break;
                case GOBJTYPE_BASKET_TEST_RECT2:
                    g.SetColor(img);
                    g.FillRect(x, y, seb, frame);
                    break;
            }
        }

        // A piece of the ball-game set, see-through below full opacity.
        private void DrawBallGamePiece(Graphics g, int[] r)
        {
            int alpha = r[GOBJP_ALPHA];
            if (alpha < 255)
            {
                g.SetRenderMode(Graphics.OP_REPL, Math.Max(0, alpha), 0);
            }
            try
            {
                if (r[GOBJP_SEB] == -1)
                {
                    DrawObjectImage(g, resBaseball_, r[GOBJP_X], r[GOBJP_Y], r[GOBJP_IMG]);
                }
                else
                {
                    DrawObjectSeb(g, resBaseball_, r[GOBJP_X], r[GOBJP_Y], r[GOBJP_SEB], r[GOBJP_IMG], r[GOBJP_FRAME]);
                }
            }
            finally
            {
                if (alpha < 255)
                {
                    g.SetRenderMode(Graphics.OP_REPL, 255, 0);
                }
            }
        }

        // Sprite seb of a set at a frame, every piece cut from picture img of the set (from the pictures its
        // pieces name when img is -1); nothing when the set or the sprite is missing.
        private void DrawObjectSeb(Graphics g, ResourceManager? set, int x, int y, int seb, int img, int frame)
        {
            Seb? s = SebOf(set, seb);
            if (s == null)
            {
                return;
            }
            if (img < 0)
            {
                AppData.DrawSebFrame(g, x, y, s, set!.img, frame);
            }
            else
            {
                this.DrawSeb(g, x, y, s, set!.GetImage(img), frame);
            }
        }

        private static void DrawObjectImage(Graphics g, ResourceManager? set, int x, int y, int img)
        {
            Image? image = set?.GetImage(img);
            if (image != null)
            {
                g.DrawImage(image, x, y);
            }
        }

        // Player seb of match team index team; none when either is missing.
        private static Player? MatchPlayer(int team, int seb)
        {
            Team?[] teams = GameManager.GetInstance().teams_;
            if (team < 0 || team >= teams.Length || teams[team] == null)
            {
                return null;
            }
            Player?[] players = teams[team]!.players_;
            return seb >= 0 && seb < players.Length ? players[seb] : null;
        }

        // The grounds tile at a row and column; none off the map.
        private MapchipMain? MapChipAt(int row, int column)
        {
            MapchipMain?[][]? map = mapchipMain_;
            if (map == null || row < 0 || row >= map.Length || column < 0 || column >= map[row].Length)
            {
                return null;
            }
            return map[row][column];
        }
    }
}
