using System;
using venmar.ui;
using venmar.util;

namespace game
{
    // The depth-sorted drawing list: the club grounds, the match court and the world map put every piece
    // into it with a depth, sort it and draw it back to front. Records are reused int arrays, so a frame of
    // hundreds of pieces allocates nothing once the list has grown.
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
        public const int GOBJP_END = 12;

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

        /// <summary>Every type drawn.</summary>
        public const int GOBJTYPEBITS_ALL = -1;

        private const int GAMEOBJECT_FIRST = 200;
        private const int GAMEOBJECT_GROW = 100;

        /// <summary>The drawing lists (one, index 0), their records reused from frame to frame.</summary>
        public int[][][] gameObjects_ = { NewRecords(GAMEOBJECT_FIRST) };

        /// <summary>The used records of each list.</summary>
        public int[] gameObjectSize_ = new int[1];

        private static int[][] NewRecords(int n)
        {
            int[][] records = new int[n][];
            for (int i = 0; i < n; i++)
            {
                records[i] = new int[GOBJP_END];
            }
            return records;
        }

        /// <summary>Empties list 0.</summary>
        public void ClearZSortObjects()
        {
            gameObjectSize_[0] = 0;
        }

        /// <summary>Appends one record to list 0, growing the list by 100 records when it is full.</summary>
        public void InsertGameObject(int type, int id, int depth, int img, int seb, int frame, int x, int y, bool dark, int layer, int alpha)
        {
            int n = gameObjectSize_[0];
            int[][] list = gameObjects_[0];
            if (n >= list.Length)
            {
                int[][] grown = new int[list.Length + GAMEOBJECT_GROW][];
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
            gameObjectSize_[0] = n + 1;
        }

        public void InsertGameObject(int type, int id, int depth, int seb, int frame, int x, int y)
            => InsertGameObject(type, id, depth, -1, seb, frame, x, y, false, -1, 255);

        public void InsertGameObject(int type, int id, int depth, int img, int seb, int frame, int x, int y)
            => InsertGameObject(type, id, depth, img, seb, frame, x, y, false, -1, 255);

        public void InsertGameObject(int type, int id, int depth, int seb, int frame, int x, int y, bool dark)
            => InsertGameObject(type, id, depth, -1, seb, frame, x, y, dark, -1, 255);

        public void InsertGameObject(int type, int id, int depth, int img, int seb, int frame, int x, int y, bool dark)
            => InsertGameObject(type, id, depth, img, seb, frame, x, y, dark, -1, 255);

        // ---- sorting ----

        /// <summary>Sorts the used records of a list by depth, smallest first (equal depths in no fixed order).</summary>
        public void zsort(int zlist)
        {
            int n = gameObjectSize_[zlist];
            if (n > 0)
            {
                quickSort(gameObjects_[zlist], 0, n - 1);
            }
        }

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

        /// <summary>The index of the larger of a[i] and the first later record of another depth; -1 when all are equal.</summary>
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

        /// <summary>Moves the records below x before those at or above it; the first index of the upper part.</summary>
        public static int partition(int[][] a, int i, int j, int x)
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

        // ---- drawing ----

        public void DrawZSortObjects(Graphics g, bool offscreen) => DrawZSortObjects(g, 0, GOBJTYPEBITS_ALL);

        public void DrawZSortObjects(Graphics g, int zlist) => DrawZSortObjects(g, zlist, GOBJTYPEBITS_ALL);

        /// <summary>
        /// Draws the used records of a list in order; the filtered types (0 to 8, 17 to 22) only when their bit
        /// is set in <paramref name="typeBits"/>. The batcher gets each record's depth, so batched pieces keep
        /// the painter's order.
        /// </summary>
        public void DrawZSortObjects(Graphics g, int zlist, int typeBits)
        {
            int n = gameObjectSize_[zlist];
            int[][] list = gameObjects_[zlist];
            venmar.graphics.MeshManager mesh = g.GetMeshManager();
            for (int i = 0; i < n; i++)
            {
                int[] r = list[i];
                int type = r[GOBJP_TYPE];
                mesh.SetDepth(r[GOBJP_DEPTH], false);
                if (Is_filteredType(type) && (typeBits & (1 << type)) == 0)
                {
                    continue;
                }
                DrawGameObject(g, r);
            }
            mesh.SetDepthFront();
        }

        private static bool Is_filteredType(int type) => (type >= 0 && type <= 8) || (type >= 17 && type <= 22);

        private void DrawGameObject(Graphics g, int[] r)
        {
            int x = r[GOBJP_X], y = r[GOBJP_Y], img = r[GOBJP_IMG], seb = r[GOBJP_SEB], frame = r[GOBJP_FRAME];
            switch (r[GOBJP_TYPE])
            {
                case GOBJTYPE_MAPCHIP: SetSprite(g, resMapChip_, r); break;
                case GOBJTYPE_MAPCHIPMAIN: SetSprite(g, resMapChipMain_, r); break;
                case GOBJTYPE_MAPCHIPMAIN_SEB: DrawSetSeb(g, x, y, resMapChipMain_, seb, frame); break;
                case GOBJTYPE_MAPCHIPELSE:
                    if (seb == -1)
                    {
                        SetImage(g, resMapChipElse_, img, x, y);
                    }
                    else
                    {
                        DrawSetSeb(g, x, y, resMapChipElse_, seb, frame);
                    }
                    break;
                case GOBJTYPE_MAPCHIPWMAP: SetSprite(g, resMapChipWMap_, r); break;
                case GOBJTYPE_MAPOBJECT: SetImage(g, resMapObject_, img, x, y); break;
                case GOBJTYPE_COM_SEB:
                case GOBJTYPE_BALL: SetSprite(g, resCom_, r); break;
                case GOBJTYPE_COM_EFFECT: SetSprite(g, resCommonEffect_, r); break;
                case GOBJTYPE_ICON: SubForm.Draw_icon(g, x, y, r[GOBJP_ID], img, new[] { seb }); break;
                case GOBJTYPE_WMCHARA:
                    if (r[GOBJP_ID] >= 0 && r[GOBJP_ID] < worldMapData_.Length)
                    {
                        worldMapData_[r[GOBJP_ID]].Draw_standChara(g, x, y, frame);
                    }
                    break;
                case GOBJTYPE_CLOUD_ALPHA:
                    g.SetRenderMode(Graphics.OP_ADD, r[GOBJP_ID], 255 - r[GOBJP_ID]);
                    SetSprite(g, resCommon2_, r);
                    g.SetRenderMode(Graphics.OP_REPL, 255, 0);
                    break;
                case GOBJTYPE_TEAM_COATEVA: Team.Draw_coatEva_block(g, x, y, frame); break;
                case GOBJTYPE_TEST_DRAWLINE:
                    g.SetColor(frame);
                    g.DrawLine(x, y, img, seb, 3);
                    break;
                case GOBJTYPE_TEST_POSITIONSTR: SubForm.Draw_icon(g, x - 21, y - 6, 11, frame, null); break;
                case GOBJTYPE_BASKET_COM_IMG: SetImage(g, resBasketCom_, img, x, y); break;
                case GOBJTYPE_BASKET_COM_SEB:
                    if (DataDraw.SebOf(resBasketCom_, seb) == null)
                    {
                        SetImage(g, resBasketCom_, img, x, y);
                    }
                    else
                    {
                        SetSprite(g, resBasketCom_, r);
                    }
                    break;
                case GOBJTYPE_BASKET_COM_SEB2: DrawSetSeb(g, x, y, resBasketCom_, seb, frame); break;
                case GOBJTYPE_BASKET_MATCH_IMG: SetImage(g, resBasketMatch_, img, x, y); break;
                case GOBJTYPE_BASKET_MATCH_SEB: SetSprite(g, resBasketMatch_, r); break;
                case GOBJTYPE_BASKET_COATGROUND:
                    if (seb == -1)
                    {
                        SetImage(g, resBasketCoatGround_, img, x, y);
                    }
                    else
                    {
                        SetSprite(g, resBasketCoatGround_, r);
                    }
                    break;
                case GOBJTYPE_BASKET_HUMAN_FACE: SetSprite(g, resBasketPlayerFace_, r); break;
                case GOBJTYPE_BASKET_HUMAN_HAND: SetSprite(g, resBasketPlayerHand_, r); break;
                case GOBJTYPE_BASKET_HUMAN_SHOES: SetSprite(g, resBasketPlayerShoes_, r); break;
                case GOBJTYPE_BASKET_HUMAN_BODY: SetSprite(g, resBasketPlayerBody_, r); break;
                case GOBJTYPE_BASKET_HUMAN_ELSE:
                    Get_drawListPlayer(r)?.Draw_else(g, x, y);
                    break;
                case GOBJTYPE_BASKET_HUMAN_NAME:
                    if (r[GOBJP_ID] == 0)
                    {
                        Get_drawListPlayer(r)?.Draw_name(g, x, y);
                    }
                    break;
                case GOBJTYPE_BASKET_GUEST_FACE: SetSprite(g, resBasketGuestFace_, r); break;
                case GOBJTYPE_BASKET_GUEST_HAND: SetSprite(g, resBasketGuestHand_, r); break;
                case GOBJTYPE_BASKET_GUEST_BOTTOMS: SetSprite(g, resBasketGuestBottoms_, r); break;
                case GOBJTYPE_BASKET_GUEST_TOPS: SetSprite(g, resBasketGuestTops_, r); break;
                case GOBJTYPE_BASEBALL:
                    int alpha = r[GOBJP_ALPHA];
                    if (alpha < 255)
                    {
                        g.SetRenderMode(Graphics.OP_REPL, alpha, 0);
                    }
                    if (seb == -1)
                    {
                        SetImage(g, resBaseball_, img, x, y);
                    }
                    else
                    {
                        SetSprite(g, resBaseball_, r);
                    }
                    if (alpha < 255)
                    {
                        g.SetRenderMode(Graphics.OP_REPL, 255, 0);
                    }
                    break;
                case GOBJTYPE_TENANT_USE:
                case GOBJTYPE_GOALBOARD:
                case GOBJTYPE_MAPCHIPMAIN_ROADEDGE:
                case GOBJTYPE_TENANT:
                case GOBJTYPE_TENANT_FUKIDASHI:
                    // Missing: these pieces are drawn by the grounds' facilities, goals and roads, not built yet.
                    throw new NotImplementedException("the grounds' drawing of list type " + r[GOBJP_TYPE] + " is not built yet");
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

        // The character of an extras or name record: a grounds character by its id, or a match player by team and slot.
        private Player? Get_drawListPlayer(int[] r)
        {
            if (r[GOBJP_ID] != 0)
            {
                return SchoolManager.GetInstance().Get_player(r[GOBJP_FRAME]);
            }
            Team?[]? teams = UserData.GetInstance().teams_;
            int t = r[GOBJP_IMG], slot = r[GOBJP_SEB];
            if (teams == null || t < 0 || t >= teams.Length || teams[t] == null)
            {
                return null;
            }
            Player?[] players = teams[t]!.players_;
            return slot >= 0 && slot < players.Length ? players[slot] : null;
        }

        // Sheet seb of the set over its picture img, at the record's frame.
        private void SetSprite(Graphics g, ResourceManager? set, int[] r)
        {
            Image? image = set != null && r[GOBJP_IMG] >= 0 && r[GOBJP_IMG] < set.img.Length ? set.img[r[GOBJP_IMG]] : null;
            DrawSeb(g, r[GOBJP_X], r[GOBJP_Y], DataDraw.SebOf(set, r[GOBJP_SEB]), image, r[GOBJP_FRAME]);
        }

        private static void SetImage(Graphics g, ResourceManager? set, int img, int x, int y)
        {
            Image? image = set != null && img >= 0 && img < set.img.Length ? set.img[img] : null;
            if (image != null)
            {
                g.DrawImage(image, x, y);
            }
        }
    }
}
