using System;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using venmar.ui;
using venmar.util;
using game.kit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.grounds;
using game.rules.match;
using game.view;

namespace game.kit.hub
{
    // The depth list: the grounds, the court and the world map put every piece they draw into one list with
    // its depth, sort it and draw it back to front. Records are int arrays reused from frame to frame.
    public static partial class HubDrawing
    {
        // Each hub's depth lists and the sort's scratch arrays, made on first use.
        private sealed class DepthState
        {
            public int[][][] gameObjects_ = { NewGameObjects(AppData.GOBJ_INIT_NUM) };
            // List 0's records in the order they were made (next to one another in memory), and the list they
            // are the records of: a sort leaves the list's places pointing all over them, and a frame that fills
            // the list again writes them scattered; a cleared list gets them back in this order.
            public int[][] home_;
            public int[][] homeOf_;
            public bool permuted_;
            // how far from the front the sorts since the last clear put the records in another order
            public int permutedCount_;

            public DepthState()
            {
                homeOf_ = gameObjects_[0];
                home_ = (int[][])homeOf_.Clone();
            }
            public int[] gameObjectSize_ = new int[1];
            public int[] sortDepths_ = new int[(AppData.GOBJ_INIT_NUM + SORT_BLOCK - 1) & ~(SORT_BLOCK - 1)];
            public int[] sortOrder_ = new int[AppData.GOBJ_INIT_NUM];
            public int[][] sortRecords_ = new int[AppData.GOBJ_INIT_NUM][];
            public int[] sortFloors_ = Array.Empty<int>();
            public readonly int[] boundsTmp_ = new int[4];
        }

        // The sort's depths go in blocks of SORT_BLOCK (64, one bit each in a mask), each with a bound none of its
        // depths is below: the partition's search for a depth below the pivot passes over a block whose bound is
        // not below it. The club screen's still records come sorted, so each split peels off the lowest depths,
        // and the search down from the end would otherwise read every depth above them again.
        private const int SORT_BLOCK_SHIFT = 6;
        private const int SORT_BLOCK = 1 << SORT_BLOCK_SHIFT;

        /// <summary>What <c>DrawSpriteRecord</c> did: not a record it draws, a record outside the view, a record drawn.</summary>
        public const int SPRITERECORD_OTHER = 0;
        public const int SPRITERECORD_OUTSIDE = 1;
        public const int SPRITERECORD_DRAWN = 2;

        private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<AppData, DepthState> depthStates_ = new();

        private static int[][] NewGameObjects(int n)
        {
            int[][] records = new int[n][];
            for (int i = 0; i < n; i++)
            {
                records[i] = new int[AppData.GOBJP_END];
            }
            return records;
        }

        // The hub asked last and its state: a frame asks for the same hub's lists thousands of times.
        private sealed class LastDepth
        {
            public readonly WeakReference<AppData> app;
            public readonly DepthState state;

            public LastDepth(AppData app, DepthState state)
            {
                this.app = new WeakReference<AppData>(app);
                this.state = state;
            }
        }

        private static LastDepth? lastDepth_;

        // The grounds' characters by their id while a drawing pass holds them (see BeginPlayerLookup): the first
        // of each id in the list, as SchoolManager.Get_player finds it.
        private static System.Collections.Generic.Dictionary<int, Player>? schoolPlayers_;
        private static SchoolManager? schoolPlayersOf_;

        /// <summary>
        /// For one drawing pass of the depth list, which changes no character: the characters the records name
        /// are found through an index of the grounds' list made now, not by a walk along the list for each record.
        /// <see cref="EndPlayerLookup"/> drops it.
        /// </summary>
        public static void BeginPlayerLookup()
        {
            SchoolManager school = SchoolManager.GetInstance();
            var players = schoolPlayers_ ?? new System.Collections.Generic.Dictionary<int, Player>();
            players.Clear();
            venmar.util.Vector<Player> list = school.playerList_;
            for (int i = 0; i < list.Size(); i++)
            {
                Player p = list.ElementAt(i);
                players.TryAdd(p.schoolParamI_[Player.SCHOOLPARAMI_ID], p);
            }
            schoolPlayers_ = players;
            schoolPlayersOf_ = school;
        }

        public static void EndPlayerLookup()
        {
            schoolPlayersOf_ = null;
            schoolPlayers_?.Clear();
        }

        // The grounds' character of an id, as SchoolManager.Get_player finds it.
        private static Player? SchoolPlayer(int id)
        {
            SchoolManager school = SchoolManager.GetInstance();
            if (schoolPlayersOf_ != null && ReferenceEquals(school, schoolPlayersOf_))
            {
                return schoolPlayers_!.TryGetValue(id, out Player? p) ? p : null;
            }
            return school.Get_player(id);
        }

        private static DepthState DepthOf(AppData app)
        {
            LastDepth? last = lastDepth_;
            if (last != null && last.app.TryGetTarget(out AppData? known) && ReferenceEquals(known, app))
            {
                return last.state;
            }
            DepthState state = depthStates_.GetValue(app, _ => new DepthState());
            lastDepth_ = new LastDepth(app, state);
            return state;
        }

        extension(AppData app)
        {
            /// <summary>The depth lists (one, list 0) and the number of used records of each.</summary>
            public int[][][] gameObjects_ { get => DepthOf(app).gameObjects_; set => DepthOf(app).gameObjects_ = value; }

            public int[] gameObjectSize_ { get => DepthOf(app).gameObjectSize_; set => DepthOf(app).gameObjectSize_ = value; }


            /// <summary>The depth lists (one, list 0) and the number of used records of each.</summary>


            /// <summary>Whether a type is drawn only when its bit is in the caller's filter (types 0 to 8 and 17 to 22).</summary>
            public static bool IsFilteredGameObjectType(int type) => (type >= 0 && type <= 8) || (type >= 17 && type <= 22);

            /// <summary>List 0 becomes empty; its records stay for the next frame.</summary>
            public void ClearZSortObjects()
            {
                DepthState state = DepthOf(app);
                state.gameObjectSize_[0] = 0;
                int[][] list = state.gameObjects_[0];
                if (state.permuted_ && ReferenceEquals(list, state.homeOf_))
                {
                    // only the front the sorts reordered differs from the records' own places
                    Array.Copy(state.home_, list, Math.Min(state.permutedCount_, list.Length));
                    state.permuted_ = false;
                    state.permutedCount_ = 0;
                }
            }

            public void InsertGameObject(int type, int id, int depth, int seb, int frame, int x, int y)
            {
                app.InsertGameObject(type, id, depth, -1, seb, frame, x, y, false, -1, 255);
            }

            public void InsertGameObject(int type, int id, int depth, int img, int seb, int frame, int x, int y)
            {
                app.InsertGameObject(type, id, depth, img, seb, frame, x, y, false, -1, 255);
            }

            public void InsertGameObject(int type, int id, int depth, int seb, int frame, int x, int y, bool dark)
            {
                app.InsertGameObject(type, id, depth, -1, seb, frame, x, y, dark, -1, 255);
            }

            public void InsertGameObject(int type, int id, int depth, int img, int seb, int frame, int x, int y, bool dark)
            {
                app.InsertGameObject(type, id, depth, img, seb, frame, x, y, dark, -1, 255);
            }

            /// <summary>Writes the next free record of list 0; a full list grows by 100 records, the old ones staying where they are.</summary>
            public void InsertGameObject(int type, int id, int depth, int img, int seb, int frame, int x, int y, bool dark, int layer, int alpha)
            {
                DepthState state = DepthOf(app);
                int[][] list = state.gameObjects_[0];
                int n = state.gameObjectSize_[0];
                if (n >= list.Length)
                {
                    int[][] grown = new int[list.Length + AppData.GOBJ_GROW_NUM][];
                    Array.Copy(list, grown, list.Length);
                    for (int i = list.Length; i < grown.Length; i++)
                    {
                        grown[i] = new int[AppData.GOBJP_END];
                    }
                    if (ReferenceEquals(list, state.homeOf_))
                    {
                        int[][] home = new int[grown.Length][];
                        Array.Copy(state.home_, home, state.home_.Length);
                        Array.Copy(grown, list.Length, home, list.Length, grown.Length - list.Length);
                        state.home_ = home;
                        state.homeOf_ = grown;
                    }
                    state.gameObjects_[0] = list = grown;
                }
                int[] r = list[n];
                r[AppData.GOBJP_TYPE] = type;
                r[AppData.GOBJP_ID] = id;
                r[AppData.GOBJP_DEPTH] = depth;
                r[AppData.GOBJP_IMG] = img;
                r[AppData.GOBJP_SEB] = seb;
                r[AppData.GOBJP_FRAME] = frame;
                r[AppData.GOBJP_X] = x;
                r[AppData.GOBJP_Y] = y;
                r[AppData.GOBJP_DARK] = dark ? 1 : 0;
                r[AppData.GOBJP_LAYER] = layer;
                r[AppData.GOBJP_ALPHA] = alpha;
                r[AppData.GOBJP_STILL] = 0;
                r[AppData.GOBJP_STATIC] = 0;
                state.gameObjectSize_[0] = n + 1;
            }

            // ---- sorting ---------------------------------------------------------------------------

            /// <summary>Sorts the used records of a list by depth, smallest first; records of equal depth may change places.</summary>
            public void zsort(int zlist)
            {
                int n = app.gameObjectSize_[zlist];
                if (n > 0)
                {
                    app.SortFlat(app.gameObjects_[zlist], n);
                }
            }

            // The depths and the records' places, side by side, for the sort's steps.

            // quickSort's very steps over a plain array of the depths, carrying each record's place along, and the
            // records then put in the order reached: the same order, without reaching into a record at each step.
            private void SortFlat(int[][] list, int n)
            {
                DepthState state = DepthOf(app);
                int[] d = app.SortScratch(n), o = state.sortOrder_;
                for (int i = 0; i < n; i++)
                {
                    d[i] = list[i][AppData.GOBJP_DEPTH];
                    o[i] = i;
                }
                if (n > 1)
                {
                    QuickSortFlat(d, o, n, DepthOf(app));
                }
                Array.Copy(list, state.sortRecords_, n);
                for (int i = 0; i < n; i++)
                {
                    list[i] = state.sortRecords_[o[i]];
                }
                state.permuted_ = true;
                state.permutedCount_ = Math.Max(state.permutedCount_, n);
                Array.Clear(state.sortRecords_, 0, n);
            }

            // The sort's depth array, at least n long and a whole number of blocks (its order and record arrays at least n long).
            private int[] SortScratch(int n)
            {
                DepthState state = DepthOf(app);
                int whole = (n + SORT_BLOCK - 1) & ~(SORT_BLOCK - 1);
                if (state.sortDepths_.Length < whole || state.sortOrder_.Length < n)
                {
                    state.sortDepths_ = new int[whole];
                    state.sortOrder_ = new int[n];
                    state.sortRecords_ = new int[n][];
                }
                return state.sortDepths_;
            }

            /// <summary>
            /// The order zsort would leave a list in that held <paramref name="leadNum"/> records of the depths
            /// <paramref name="leadDepths"/> first and then the used records of list 0: entry k of the returned array
            /// (the first leadNum + used ones count) names the record at sorted place k, below leadNum the lead
            /// record of that index, from leadNum on list 0's record of that index less leadNum. List 0 stays as it is.
            /// The array is the sort's own, good until the next sort.
            /// </summary>
            public int[] zsortOrderAfter(int[] leadDepths, int leadNum)
            {
                int used = app.gameObjectSize_[0];
                int n = leadNum + used;
                int[] d = app.SortScratch(n), o = DepthOf(app).sortOrder_;
                Array.Copy(leadDepths, d, leadNum);
                int[][] list = app.gameObjects_[0];
                for (int i = 0; i < used; i++)
                {
                    d[leadNum + i] = list[i][AppData.GOBJP_DEPTH];
                }
                for (int i = 0; i < n; i++)
                {
                    o[i] = i;
                }
                if (n > 1)
                {
                    QuickSortFlat(d, o, n, DepthOf(app));
                }
                return o;
            }

            // The blocks' bounds (see SORT_BLOCK_SHIFT) from the depths, then the sort. The depth array runs on to
            // a whole number of blocks, its tail above every depth, so that a block is always read whole.
            private static void QuickSortFlat(int[] d, int[] o, int n, DepthState state)
            {
                int blocks = (n + SORT_BLOCK - 1) >> SORT_BLOCK_SHIFT;
                Array.Fill(d, int.MaxValue, n, (blocks << SORT_BLOCK_SHIFT) - n);
                if (state.sortFloors_.Length < blocks)
                {
                    state.sortFloors_ = new int[blocks];
                }
                int[] floors = state.sortFloors_;
                for (int b = 0; b < blocks; b++)
                {
                    floors[b] = BlockMin(d, b << SORT_BLOCK_SHIFT);
                }
                QuickSortFlat(d, o, floors, 0, n - 1);
            }

            private static void QuickSortFlat(int[] d, int[] o, int[] floors, int i, int j)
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
                    int k = PartitionFlat(d, o, floors, i, j, d[p]);
                    QuickSortFlat(d, o, floors, i, k - 1);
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
                int k = i + 1;
                if (Vector256.IsHardwareAccelerated)
                {
                    // eight at a time to the first depth that differs
                    ref int at = ref MemoryMarshal.GetArrayDataReference(d);
                    Vector256<int> vf = Vector256.Create(first);
                    for (; k + 7 <= j; k += 8)
                    {
                        uint bits = ~Vector256.Equals(Vector256.LoadUnsafe(ref at, (nuint)k), vf).ExtractMostSignificantBits() & 0xFF;
                        if (bits != 0)
                        {
                            int e = k + BitOperations.TrailingZeroCount(bits);
                            return first < d[e] ? e : i;
                        }
                    }
                }
                for (; k <= j; k++)
                {
                    if (d[k] != first)
                    {
                        return first < d[k] ? k : i;
                    }
                }
                return -1;
            }

            // The partition's steps: from the left, each place whose depth is x or more, rising; from the right,
            // each place below x, falling; the two swap while the left one comes first. The places between the
            // two ends are untouched until an end reaches them, so both runs are read off the depths as they stood
            // when a block was first looked at: a block's places of each kind as the bits of one mask.
            //   The sort's split is at the first place of depth x or more once the swaps are done: the next left
            // place, or the last right place swapped (which now holds a depth of x or more) if that comes first.
            private static int PartitionFlat(int[] d, int[] o, int[] floors, int i, int j, int x)
            {
                int lb = i >> SORT_BLOCK_SHIFT;
                ulong lm = ~BelowMask(d, lb << SORT_BLOCK_SHIFT, x) & (~0UL << (i & (SORT_BLOCK - 1)));
                int rb = j >> SORT_BLOCK_SHIFT;
                ulong rm = 0;
                bool rRead = false;
                int lastR = -1;
                while (true)
                {
                    // the next left place (none past j)
                    int l;
                    while (true)
                    {
                        if (lm != 0)
                        {
                            l = (lb << SORT_BLOCK_SHIFT) + BitOperations.TrailingZeroCount(lm);
                            break;
                        }
                        lb++;
                        if ((lb << SORT_BLOCK_SHIFT) > j)
                        {
                            l = int.MaxValue;
                            break;
                        }
                        lm = ~BelowMask(d, lb << SORT_BLOCK_SHIFT, x);
                    }
                    // the next right place above it: a block whose bound is not below x holds none, and nor does
                    // a block wholly before the left place
                    int r = -1;
                    while ((rb << SORT_BLOCK_SHIFT) + SORT_BLOCK - 1 >= l)
                    {
                        if (!rRead)
                        {
                            if (floors[rb] >= x)
                            {
                                rb--;
                                continue;
                            }
                            // past j every depth is at least every depth of i..j (the upper parts of earlier splits, the tail):
                            // none is below x
                            rm = BelowMask(d, rb << SORT_BLOCK_SHIFT, x);
                            rRead = true;
                        }
                        if (rm != 0)
                        {
                            r = (rb << SORT_BLOCK_SHIFT) + SORT_BLOCK - 1 - BitOperations.LeadingZeroCount(rm);
                            break;
                        }
                        rRead = false;
                        rb--;
                    }
                    if (r < l)
                    {
                        // no swap at all leaves the split at the first left place, which the pivot assures
                        return lastR < 0 ? l : Math.Min(l, lastR);
                    }
                    (d[l], d[r]) = (d[r], d[l]);
                    (o[l], o[r]) = (o[r], o[l]);
                    // l's block took the lower depth; r's took a higher one, which leaves its bound a bound
                    ref int floor = ref floors[lb];
                    floor = Math.Min(floor, d[l]);
                    lm &= lm - 1;
                    rm &= ~(1UL << (r & (SORT_BLOCK - 1)));
                    lastR = r;
                }
            }

            // The places of one block whose depth is below x, as bits (bit k for place start + k).
            [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
            private static ulong BelowMask(int[] d, int start, int x)
            {
                ulong mask = 0;
                if (Vector256.IsHardwareAccelerated)
                {
                    ref int at = ref MemoryMarshal.GetArrayDataReference(d);
                    Vector256<int> vx = Vector256.Create(x);
                    for (int k = 0; k < SORT_BLOCK; k += 8)
                    {
                        mask |= (ulong)Vector256.LessThan(Vector256.LoadUnsafe(ref at, (nuint)(start + k)), vx).ExtractMostSignificantBits() << k;
                    }
                    return mask;
                }
                for (int k = 0; k < SORT_BLOCK; k++)
                {
                    if (d[start + k] < x)
                    {
                        mask |= 1UL << k;
                    }
                }
                return mask;
            }

            // The smallest depth of one block.
            private static int BlockMin(int[] d, int start)
            {
                if (Vector256.IsHardwareAccelerated)
                {
                    ref int at = ref MemoryMarshal.GetArrayDataReference(d);
                    Vector256<int> m = Vector256.LoadUnsafe(ref at, (nuint)start);
                    for (int k = 8; k < SORT_BLOCK; k += 8)
                    {
                        m = Vector256.Min(m, Vector256.LoadUnsafe(ref at, (nuint)(start + k)));
                    }
                    Vector128<int> h = Vector128.Min(m.GetLower(), m.GetUpper());
                    h = Vector128.Min(h, Vector128.Shuffle(h, Vector128.Create(2, 3, 0, 1)));
                    h = Vector128.Min(h, Vector128.Shuffle(h, Vector128.Create(1, 0, 3, 2)));
                    return h.ToScalar();
                }
                int min = int.MaxValue;
                for (int k = 0; k < SORT_BLOCK; k++)
                {
                    min = Math.Min(min, d[start + k]);
                }
                return min;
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
                    int k = partition(a, i, j, a[p][AppData.GOBJP_DEPTH]);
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
                int d = a[i][AppData.GOBJP_DEPTH];
                for (int k = i + 1; k <= j; k++)
                {
                    int e = a[k][AppData.GOBJP_DEPTH];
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
                    while (l <= j && a[l][AppData.GOBJP_DEPTH] < x)
                    {
                        l++;
                    }
                    while (r >= i && a[r][AppData.GOBJP_DEPTH] >= x)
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
                app.DrawZSortObjects(g, 0, AppData.GOBJTYPEBITS_ALL);
            }

            public void DrawZSortObjects(Graphics g, int zlist)
            {
                app.DrawZSortObjects(g, zlist, AppData.GOBJTYPEBITS_ALL);
            }

            /// <summary>
            /// Draws the used records of a list in list order, each at its depth in the mesh batcher so that
            /// batched pictures keep the order; a filtered type is drawn only when its bit is in
            /// <paramref name="typeBits"/>, and a sprite that lies outside the view is not drawn. Afterwards the batcher draws in front of every record again, so that
            /// what the screen draws next (score bars, buttons) lies over the list.
            /// </summary>
            public void DrawZSortObjects(Graphics g, int zlist, int typeBits)
            {
                app.Check_characterSheet();
                int[][] list = app.gameObjects_[zlist];
                int n = app.gameObjectSize_[zlist];
                venmar.graphics.MeshManager mesh = g.GetMeshManager();
                for (int i = 0; i < n; i++)
                {
                    int[] r = list[i];
                    mesh.SetDepth(r[AppData.GOBJP_DEPTH], false);
                    int type = r[AppData.GOBJP_TYPE];
                    if (IsFilteredGameObjectType(type) && (typeBits & (1 << type)) == 0)
                    {
                        continue;
                    }
                    if (app.DrawSpriteRecord(g, r, null) != SPRITERECORD_OTHER)
                    {
                        continue;
                    }
                    if (app.IsOutsideView(g, r))
                    {
                        continue;
                    }
                    app.DrawGameObject(g, r);
                }
                mesh.SetDepthFront();
            }

            /// <summary>
            /// Whether a record surely draws nothing the view shows: a sprite record whose frame's pieces all lie
            /// outside the screen or the clip. Records of other kinds are never skipped.
            /// </summary>
            public bool IsOutsideView(Graphics g, int[] r) => app.IsOutsideView(g, r, g.ReadViewEdges());

            /// <summary><see cref="IsOutsideView(Graphics, int[])"/> with the view's edges read before.</summary>
            public bool IsOutsideView(Graphics g, int[] r, in Graphics.ViewEdges edges)
            {
                int[] b = DepthOf(app).boundsTmp_;
                if (!app.GetSpriteBounds(r, b))
                {
                    return false;
                }
                // a pixel's margin around the pieces (a flip turns a piece within its own rectangle)
                return g.IsOutsideView(edges, r[AppData.GOBJP_X] + b[0] - 1, r[AppData.GOBJP_Y] + b[1] - 1, b[2] - b[0] + 2, b[3] - b[1] + 2);
            }


            /// <summary>
            /// A record whose type draws one sprite frame from one picture of its set (a character's body, face,
            /// hands and shoes among them): its frame's pieces are looked up once, for the view test and for the
            /// drawing, the depth set on <paramref name="depthAfterTest"/> when given once the record is to be
            /// drawn. <see cref="SPRITERECORD_OTHER"/> for a record of another kind or one that names no picture
            /// (nothing done: the caller tests and draws it the general way). With <paramref name="gather"/> the frame
            /// is added to it instead of drawn, for the caller to draw with the frames around it.
            /// </summary>
            public int DrawSpriteRecord(Graphics g, int[] r, venmar.graphics.MeshManager? depthAfterTest, SpriteFrames? gather = null)
                => app.DrawSpriteRecord(g, r, depthAfterTest, gather, g.ReadViewEdges());

            /// <summary><see cref="DrawSpriteRecord(Graphics, int[], venmar.graphics.MeshManager?, SpriteFrames?)"/> with the view's edges read before.</summary>
            public int DrawSpriteRecord(Graphics g, int[] r, venmar.graphics.MeshManager? depthAfterTest, SpriteFrames? gather, in Graphics.ViewEdges edges)
            {
                int img = r[AppData.GOBJP_IMG];
                if (img < 0)
                {
                    return SPRITERECORD_OTHER;
                }
                ResourceManager? set;
                switch (r[AppData.GOBJP_TYPE])
                {
                    case AppData.GOBJTYPE_BASKET_HUMAN_FACE: set = app.resBasketPlayerFace_; break;
                    case AppData.GOBJTYPE_BASKET_HUMAN_HAND: set = app.resBasketPlayerHand_; break;
                    case AppData.GOBJTYPE_BASKET_HUMAN_SHOES: set = app.resBasketPlayerShoes_; break;
                    case AppData.GOBJTYPE_BASKET_HUMAN_BODY: set = app.resBasketPlayerBody_; break;
                    case AppData.GOBJTYPE_BASKET_GUEST_FACE: set = app.resBasketGuestFace_; break;
                    case AppData.GOBJTYPE_BASKET_GUEST_HAND: set = app.resBasketGuestHand_; break;
                    case AppData.GOBJTYPE_BASKET_GUEST_BOTTOMS: set = app.resBasketGuestBottoms_; break;
                    case AppData.GOBJTYPE_BASKET_GUEST_TOPS: set = app.resBasketGuestTops_; break;
                    case AppData.GOBJTYPE_COM_SEB:
                    case AppData.GOBJTYPE_BALL: set = app.resCom_; break;
                    // the characters' shared pieces: shadows, auras, held items
                    case AppData.GOBJTYPE_BASKET_COM_SEB: set = app.resBasketCom_; break;
                    default: return SPRITERECORD_OTHER;
                }
                Seb? s = SebOf(set, r[AppData.GOBJP_SEB]);
                if (s == null && r[AppData.GOBJP_TYPE] == AppData.GOBJTYPE_BASKET_COM_SEB)
                {
                    // without its sprite the shared set's record is its whole picture: the general way
                    return SPRITERECORD_OTHER;
                }
                if (s == null)
                {
                    // the general way draws nothing for it either
                    depthAfterTest?.SetDepth(r[AppData.GOBJP_DEPTH], false);
                    return SPRITERECORD_DRAWN;
                }
                int x = r[AppData.GOBJP_X], y = r[AppData.GOBJP_Y];
                int[]?[] sprites = s.GetSprites(r[AppData.GOBJP_FRAME]);
                // a pixel's margin around the pieces (a flip turns a piece within its own rectangle)
                if (BoundsOf(sprites, out int left, out int top, out int right, out int bottom)
                    && g.IsOutsideView(edges, x + left - 1, y + top - 1, right - left + 2, bottom - top + 2))
                {
                    return SPRITERECORD_OUTSIDE;
                }
                depthAfterTest?.SetDepth(r[AppData.GOBJP_DEPTH], false);
                if (gather != null)
                {
                    gather.Add(set!.GetImage(img), x, y, sprites);
                }
                else
                {
                    AppData.DrawSprites(g, x, y, sprites, set!.GetImage(img));
                }
                return SPRITERECORD_DRAWN;
            }

            /// <summary>
            /// A record that draws a set's sprite with the set's own pictures (a standing map chip, one of the map's
            /// extras): its pieces added to <paramref name="gather"/> as <see cref="DrawGameObject"/> would draw them,
            /// for the caller to draw with the frames around it, the record's depth set first; false for a record of
            /// another kind (nothing done).
            /// </summary>
            public bool GatherSetSebRecord(Graphics g, int[] r, venmar.graphics.MeshManager mesh, SpriteFrames gather)
            {
                ResourceManager? set;
                switch (r[AppData.GOBJP_TYPE])
                {
                    case AppData.GOBJTYPE_MAPCHIPMAIN_SEB: set = app.resMapChipMain_; break;
                    case AppData.GOBJTYPE_MAPCHIPELSE when r[AppData.GOBJP_SEB] != -1: set = app.resMapChipElse_; break;
                    default: return false;
                }
                mesh.SetDepth(r[AppData.GOBJP_DEPTH], false);
                AppData.DrawSetSeb(g, r[AppData.GOBJP_X], r[AppData.GOBJP_Y], set, r[AppData.GOBJP_SEB], r[AppData.GOBJP_FRAME], gather);
                return true;
            }

            /// <summary>
            /// A character's extras record that shows nothing now: its depth is set and its extras point noted as
            /// <see cref="DrawGameObject"/> would, so that the gathered frames can keep waiting; false for any other
            /// record (nothing done).
            /// </summary>
            public bool PassBlankExtras(int[] r, venmar.graphics.MeshManager mesh)
            {
                if (r[AppData.GOBJP_TYPE] != AppData.GOBJTYPE_BASKET_HUMAN_ELSE)
                {
                    return false;
                }
                Player? p = r[AppData.GOBJP_ID] != 0 ? SchoolPlayer(r[AppData.GOBJP_FRAME]) : MatchPlayer(r[AppData.GOBJP_IMG], r[AppData.GOBJP_SEB]);
                if (p != null && !p.Pass_elseBlank(r[AppData.GOBJP_X], r[AppData.GOBJP_Y]))
                {
                    return false;
                }
                mesh.SetDepth(r[AppData.GOBJP_DEPTH], false);
                return true;
            }

            /// <summary>
            /// The rectangle a sprite record's pieces cover, from its point: {left, top, right, bottom}; false for a
            /// record of another kind, or one that draws no piece.
            /// </summary>
            public bool GetSpriteBounds(int[] r, int[] into)
            {
                Seb? s;
                switch (r[AppData.GOBJP_TYPE])
                {
                    case AppData.GOBJTYPE_MAPCHIP: s = SebOf(app.resMapChip_, r[AppData.GOBJP_SEB]); break;
                    case AppData.GOBJTYPE_MAPCHIPMAIN:
                    case AppData.GOBJTYPE_MAPCHIPMAIN_SEB: s = SebOf(app.resMapChipMain_, r[AppData.GOBJP_SEB]); break;
                    case AppData.GOBJTYPE_MAPCHIPWMAP: s = SebOf(app.resMapChipWMap_, r[AppData.GOBJP_SEB]); break;
                    case AppData.GOBJTYPE_COM_SEB:
                    case AppData.GOBJTYPE_BALL: s = SebOf(app.resCom_, r[AppData.GOBJP_SEB]); break;
                    case AppData.GOBJTYPE_COM_EFFECT: s = SebOf(app.resCommonEffect_, r[AppData.GOBJP_SEB]); break;
                    case AppData.GOBJTYPE_BASKET_MATCH_SEB: s = SebOf(app.resBasketMatch_, r[AppData.GOBJP_SEB]); break;
                    case AppData.GOBJTYPE_BASKET_COM_SEB: s = SebOf(app.resBasketCom_, r[AppData.GOBJP_SEB]); break;
                    case AppData.GOBJTYPE_BASKET_HUMAN_FACE: s = SebOf(app.resBasketPlayerFace_, r[AppData.GOBJP_SEB]); break;
                    case AppData.GOBJTYPE_BASKET_HUMAN_HAND: s = SebOf(app.resBasketPlayerHand_, r[AppData.GOBJP_SEB]); break;
                    case AppData.GOBJTYPE_BASKET_HUMAN_SHOES: s = SebOf(app.resBasketPlayerShoes_, r[AppData.GOBJP_SEB]); break;
                    case AppData.GOBJTYPE_BASKET_HUMAN_BODY: s = SebOf(app.resBasketPlayerBody_, r[AppData.GOBJP_SEB]); break;
                    case AppData.GOBJTYPE_BASKET_GUEST_FACE: s = SebOf(app.resBasketGuestFace_, r[AppData.GOBJP_SEB]); break;
                    case AppData.GOBJTYPE_BASKET_GUEST_HAND: s = SebOf(app.resBasketGuestHand_, r[AppData.GOBJP_SEB]); break;
                    case AppData.GOBJTYPE_BASKET_GUEST_BOTTOMS: s = SebOf(app.resBasketGuestBottoms_, r[AppData.GOBJP_SEB]); break;
                    case AppData.GOBJTYPE_BASKET_GUEST_TOPS: s = SebOf(app.resBasketGuestTops_, r[AppData.GOBJP_SEB]); break;
                    default: return false;
                }
                if (s == null || !BoundsOf(s.GetSprites(r[AppData.GOBJP_FRAME]), out int left, out int top, out int right, out int bottom))
                {
                    return false;
                }
                into[0] = left;
                into[1] = top;
                into[2] = right;
                into[3] = bottom;
                return true;
            }

            // The rectangle the drawn pieces of a frame cover; false when it draws none.
            private static bool BoundsOf(int[]?[] sprites, out int left, out int top, out int right, out int bottom)
            {
                left = int.MaxValue;
                top = int.MaxValue;
                right = int.MinValue;
                bottom = int.MinValue;
                foreach (int[]? sp in sprites)
                {
                    if (sp == null || sp[AppData.SEB_IMAGE] < 0)
                    {
                        continue;
                    }
                    left = Math.Min(left, sp[AppData.SEB_DX]);
                    top = Math.Min(top, sp[AppData.SEB_DY]);
                    right = Math.Max(right, sp[AppData.SEB_DX] + sp[AppData.SEB_W]);
                    bottom = Math.Max(bottom, sp[AppData.SEB_DY] + sp[AppData.SEB_H]);
                }
                return left <= right;
            }

            /// <summary>One record of the depth list as its type draws it.</summary>
            public void DrawGameObject(Graphics g, int[] r)
            {
                int id = r[AppData.GOBJP_ID];
                int img = r[AppData.GOBJP_IMG];
                int seb = r[AppData.GOBJP_SEB];
                int frame = r[AppData.GOBJP_FRAME];
                int x = r[AppData.GOBJP_X];
                int y = r[AppData.GOBJP_Y];
                switch (r[AppData.GOBJP_TYPE])
                {
                    case AppData.GOBJTYPE_MAPCHIP:
                        app.DrawObjectSeb(g, app.resMapChip_, x, y, seb, img, frame);
                        break;
                    case AppData.GOBJTYPE_MAPCHIPMAIN:
                        app.DrawObjectSeb(g, app.resMapChipMain_, x, y, seb, img, frame);
                        break;
                    case AppData.GOBJTYPE_MAPCHIPMAIN_SEB:
                        AppData.DrawSetSeb(g, x, y, app.resMapChipMain_, seb, frame);
                        break;
                    case AppData.GOBJTYPE_MAPCHIPELSE:
                        if (seb == -1)
                        {
                            DrawObjectImage(g, app.resMapChipElse_, x, y, img);
                        }
                        else
                        {
                            AppData.DrawSetSeb(g, x, y, app.resMapChipElse_, seb, frame);
                        }
                        break;
                    case AppData.GOBJTYPE_MAPCHIPWMAP:
                        app.DrawObjectSeb(g, app.resMapChipWMap_, x, y, seb, img, frame);
                        break;
                    case AppData.GOBJTYPE_MAPOBJECT:
                        DrawObjectImage(g, app.resMapObject_, x, y, img);
                        break;
                    case AppData.GOBJTYPE_COM_SEB:
                    case AppData.GOBJTYPE_BALL:
                        app.DrawObjectSeb(g, app.resCom_, x, y, seb, img, frame);
                        break;
                    case AppData.GOBJTYPE_COM_EFFECT:
                        app.DrawObjectSeb(g, app.resCommonEffect_, x, y, seb, img, frame);
                        break;
                    case AppData.GOBJTYPE_TENANT_USE:
                        SchoolManager.GetInstance().GetTenant_fromUId(id)?.Draw_tenantUse(g, x, y);
                        break;
                    case AppData.GOBJTYPE_ICON:
                        Icons.Draw_icon(g, x, y, id, img, new[] { seb });
                        break;
                    case AppData.GOBJTYPE_WMCHARA:
                        if (id >= 0 && id < app.worldMapData_.Length)
                        {
                            app.worldMapData_[id].Draw_standChara(g, x, y, frame);
                        }
                        break;
                    case AppData.GOBJTYPE_CLOUD_ALPHA:
                        g.SetRenderMode(Graphics.OP_ADD, id, 255 - id);
                        try
                        {
                            app.DrawObjectSeb(g, app.resCommon2_, x, y, seb, img, frame);
                        }
                        finally
                        {
                            g.SetRenderMode(Graphics.OP_REPL, 255, 0);
                        }
                        break;
                    case AppData.GOBJTYPE_GOALBOARD:
                        UserData.GetInstance().Draw_basketGoal(g, new[] { x, y, seb }, img);
                        break;
                    case AppData.GOBJTYPE_TEAM_COATEVA:
                        Team.Draw_coatEva_block(g, x, y, frame);
                        break;
                    case AppData.GOBJTYPE_TEST_DRAWLINE:
                        g.DrawLine(x, y, img, seb, 3, frame);
                        break;
                    case AppData.GOBJTYPE_TEST_POSITIONSTR:
                        Icons.Draw_icon(g, x - 21, y - 6, 11, frame, null);
                        break;
                    case AppData.GOBJTYPE_BASKET_COM_IMG:
                        DrawObjectImage(g, app.resBasketCom_, x, y, img);
                        break;
                    case AppData.GOBJTYPE_BASKET_COM_SEB:
                        if (SebOf(app.resBasketCom_, seb) == null)
                        {
                            DrawObjectImage(g, app.resBasketCom_, x, y, img);
                        }
                        else
                        {
                            app.DrawObjectSeb(g, app.resBasketCom_, x, y, seb, img, frame);
                        }
                        break;
                    case AppData.GOBJTYPE_BASKET_COM_SEB2:
                        AppData.DrawSetSeb(g, x, y, app.resBasketCom_, seb, frame);
                        break;
                    case AppData.GOBJTYPE_BASKET_MATCH_IMG:
                        DrawObjectImage(g, app.resBasketMatch_, x, y, img);
                        break;
                    case AppData.GOBJTYPE_BASKET_MATCH_SEB:
                        app.DrawObjectSeb(g, app.resBasketMatch_, x, y, seb, img, frame);
                        break;
                    case AppData.GOBJTYPE_BASKET_COATGROUND:
                        if (seb == -1)
                        {
                            DrawObjectImage(g, app.resBasketCoatGround_, x, y, img);
                        }
                        else
                        {
                            app.DrawObjectSeb(g, app.resBasketCoatGround_, x, y, seb, img, frame);
                        }
                        break;
                    case AppData.GOBJTYPE_BASKET_HUMAN_FACE:
                        app.DrawObjectSeb(g, app.resBasketPlayerFace_, x, y, seb, img, frame);
                        break;
                    case AppData.GOBJTYPE_BASKET_HUMAN_HAND:
                        app.DrawObjectSeb(g, app.resBasketPlayerHand_, x, y, seb, img, frame);
                        break;
                    case AppData.GOBJTYPE_BASKET_HUMAN_SHOES:
                        app.DrawObjectSeb(g, app.resBasketPlayerShoes_, x, y, seb, img, frame);
                        break;
                    case AppData.GOBJTYPE_BASKET_HUMAN_BODY:
                        app.DrawObjectSeb(g, app.resBasketPlayerBody_, x, y, seb, img, frame);
                        break;
                    case AppData.GOBJTYPE_BASKET_HUMAN_ELSE:
                        if (id != 0)
                        {
                            SchoolPlayer(frame)?.Draw_else(g, x, y);
                        }
                        else
                        {
                            MatchPlayer(img, seb)?.Draw_else(g, x, y);
                        }
                        break;
                    case AppData.GOBJTYPE_BASKET_HUMAN_NAME:
                        if (id == 0)
                        {
                            MatchPlayer(img, seb)?.Draw_name(g, x, y);
                        }
                        break;
                    case AppData.GOBJTYPE_BASKET_GUEST_FACE:
                        app.DrawObjectSeb(g, app.resBasketGuestFace_, x, y, seb, img, frame);
                        break;
                    case AppData.GOBJTYPE_BASKET_GUEST_HAND:
                        app.DrawObjectSeb(g, app.resBasketGuestHand_, x, y, seb, img, frame);
                        break;
                    case AppData.GOBJTYPE_BASKET_GUEST_BOTTOMS:
                        app.DrawObjectSeb(g, app.resBasketGuestBottoms_, x, y, seb, img, frame);
                        break;
                    case AppData.GOBJTYPE_BASKET_GUEST_TOPS:
                        app.DrawObjectSeb(g, app.resBasketGuestTops_, x, y, seb, img, frame);
                        break;
                    case AppData.GOBJTYPE_BASEBALL:
                        app.DrawBallGamePiece(g, r);
                        break;
                    case AppData.GOBJTYPE_MAPCHIPMAIN_ROADEDGE:
                        GroundsView.Draw_roadEdge(g, x, y, img, app.MapChipAt(frame, seb));
                        break;
                    case AppData.GOBJTYPE_TENANT:
                        SchoolManager.GetInstance().GetTenant_fromUId(id)?.Draw_dynamicRender(g);
                        break;
                    case AppData.GOBJTYPE_TENANT_FUKIDASHI:
                        SchoolManager.GetInstance().GetTenant_fromUId(id)?.Draw_fukidashi(g, x, y, img);
                        break;
                    case AppData.GOBJTYPE_BASKET_TEST_RECT:
                        g.SetColor(img);
                        g.FillRect(x - 1, y - 1, 3, 3);
                        break;
                    case AppData.GOBJTYPE_BASKET_TEST_RECT2:
                        g.SetColor(img);
                        g.FillRect(x, y, seb, frame);
                        break;
                }
            }

            // A piece of the ball-game set, see-through below full opacity.
            private void DrawBallGamePiece(Graphics g, int[] r)
            {
                int alpha = r[AppData.GOBJP_ALPHA];
                if (alpha < 255)
                {
                    g.SetRenderMode(Graphics.OP_REPL, Math.Max(0, alpha), 0);
                }
                try
                {
                    if (r[AppData.GOBJP_SEB] == -1)
                    {
                        DrawObjectImage(g, app.resBaseball_, r[AppData.GOBJP_X], r[AppData.GOBJP_Y], r[AppData.GOBJP_IMG]);
                    }
                    else
                    {
                        app.DrawObjectSeb(g, app.resBaseball_, r[AppData.GOBJP_X], r[AppData.GOBJP_Y], r[AppData.GOBJP_SEB], r[AppData.GOBJP_IMG], r[AppData.GOBJP_FRAME]);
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
                    app.DrawSeb(g, x, y, s, set!.GetImage(img), frame);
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
                MapchipMain?[][]? map = app.mapchipMain_;
                if (map == null || row < 0 || row >= map.Length || column < 0 || column >= map[row].Length)
                {
                    return null;
                }
                return map[row][column];
            }
        }
    }
}
