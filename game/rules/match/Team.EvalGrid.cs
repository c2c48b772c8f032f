using System;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.club;
using game.rules.core;

namespace game.rules.match
{
    // The court evaluation grid: 14 x 24 cells over the court that tell the attacking players how good each
    // spot is (near the attacked ring, away from defenders, the sidelines, the attack side and the 3-point
    // arc), with the address system that players and the ball use, the per-ring 3-point and rebound cells and
    // the debug overlay.
    public partial class Team
    {
        /// <summary>Width (x) and depth (z) of a grid cell.</summary>
        public const float COATEVA_CELL_W = 900f / COATEVA_DIV_W;
        public const float COATEVA_CELL_H = 1800f / COATEVA_DIV_H;

        public const float MULTI_POS_ENEMY_1 = 0.2f;
        public const float MULTI_POS_ENEMY_2 = 0.4f;
        public const float MULTI_POS_ENEMY_3 = 0.7f;
        public const float MULTI_POS_ENEMY_4 = 0.85f;

        /// <summary>The cells 0..8 of a 3 x 3 block as (dx, dy), row by row from (-1, -1).</summary>
        public static readonly int[][] PANEL_DIRECT_R_9BLOCK = MakeBlock(1);

        /// <summary>The cells 0..24 of a 5 x 5 block as (dx, dy), row by row from (-2, -2).</summary>
        public static readonly int[][] PANEL_DIRECT_R_25BLOCK = MakeBlock(2);

        /// <summary>Work copies of the multipliers scaled for one player at a time.</summary>
        public static readonly float[] TEMP_COATEVA_BASKET_POS_ENEMY = new float[9];
        public static readonly float[] TEMP_COATEVA_BASKET_POS_ENEMY25 = new float[25];

        /// <summary>The cells just outside each ring's 3-point line, [ring].</summary>
        public static Vector<int[]>[] point3Address_data = { new Vector<int[]>(), new Vector<int[]>() };

        /// <summary>The cells where a rebound off each ring is expected, [ring].</summary>
        public static Vector<int[]>[] reboundAddress_data = { new Vector<int[]>(), new Vector<int[]>() };

        /// <summary>The result of one walk along the 3-point line.</summary>
        public static readonly Vector<int[]> point3AddressList = new Vector<int[]>();

        /// <summary>The shared address array of <see cref="Convert_CoatEvaAddressToGPos(int, int, Vector3D)"/>.</summary>
        public static readonly int[] coatEvaAddress = new int[2];

        /// <summary>Screen offsets of a cell's four corners from its centre, for the debug overlay.</summary>
        public static readonly int[][] coatEvaBlock_ = { new int[2], new int[2], new int[2], new int[2] };

        // Work positions of the grid update.
        private static readonly Vector3D evaCellPos = new Vector3D();
        internal static readonly Vector3D evaWorkPos = new Vector3D();
        private static readonly int[] evaWorkAddress = new int[2];

        private static int[][] MakeBlock(int r)
        {
            int n = 2 * r + 1;
            int[][] b = new int[n * n][];
            for (int dy = -r; dy <= r; dy++)
            {
                for (int dx = -r; dx <= r; dx++)
                {
                    b[(dy + r) * n + dx + r] = new[] { dx, dy };
                }
            }
            return b;
        }

        // ---- addresses ----

        /// <summary>The grid cell of a court position, truncated and clamped to the grid.</summary>
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        public static void Convert_GPosToCoatEvaAddress(Vector3D pos, int[] address)
        {
            address[0] = Math.Clamp((int)((pos.x_ + 450) / 64.28571f), 0, COATEVA_DIV_W - 1);
            address[1] = Math.Clamp((int)((pos.z_ + 900) / 75f), 0, COATEVA_DIV_H - 1);
        }

        /// <summary>The corner point (y 0) of a grid cell.</summary>
        public static void Convert_CoatEvaAddressToGPos(int ax, int ay, Vector3D pos)
        {
            coatEvaAddress[0] = ax;
            coatEvaAddress[1] = ay;
            Convert_CoatEvaAddressToGPos(coatEvaAddress, pos);
        }

        public static void Convert_CoatEvaAddressToGPos(int[] address, Vector3D pos)
        {
            pos.Set(address[0] * 64.28571f - 450, 0, address[1] * 75f - 900);
        }

        /// <summary>The side of a column: 0 for columns 0-4 (and anything off the grid), 1 for 5-8, 2 for 9-13.</summary>
        public static int Get_sideIndex(int addressX)
        {
            if (addressX >= 0 && addressX <= 4)
            {
                return 0;
            }
            if (addressX >= 5 && addressX <= 8)
            {
                return 1;
            }
            if (addressX >= 9 && addressX <= 13)
            {
                return 2;
            }
            return 0;
        }

        /// <summary>The one side with the most ball losses, to be avoided in attack; -1 on a tie or with no losses.</summary>
        public int Get_myCoat_avoidSideIndex()
        {
            int m = 0;
            int s = -1;
            for (int i = 0; i < 3; i++)
            {
                int c = paramI_[PARAMI_OFFENCE_SIDE_BALLTAKENNUM1 + i];
                if (c > m)
                {
                    m = c;
                    s = i;
                }
            }
            int ties = 0;
            for (int i = 0; i < 3; i++)
            {
                if (paramI_[PARAMI_OFFENCE_SIDE_BALLTAKENNUM1 + i] == m)
                {
                    ties++;
                }
            }
            return ties < 2 ? s : -1;
        }

        // ---- the update ----

        /// <summary>Recomputes the team's three grids from scratch.</summary>
        public void Update_coatEva_basket()
        {
            UserData u = Udat;
            Ball? ball = GameManager.GetInstance().ball_;
            Player? holder = Get_ballHolder();
            bool charge = Is_chargeTern();
            bool drive = holder != null && charge && holder.Check_gameFlag(Player.GAMEFLAG_DRIVE);
            int ring = 1 - teamId_;
            Vector3D ringPos = Map.Get_ringPos(ring);
            float ballZ = ball?.pos_.z_ ?? 0;
            bool beyond = teamId_ == 0 ? ballZ > ringPos.z_ : ballZ < ringPos.z_;
            int sr = Get_tacticeEva_shootRange();
            int lo = GameUtil.RateConvert(Get_tacticeEva_positioning(), 500, 1000, 0, 200, true);
            int avoid = charge ? Get_myCoat_avoidSideIndex() : -1;
            int side = paramI_[PARAMI_OFFENCE_SIDE_INDEX];
            bool halfFlag = Check_gameFlag(GAMEFLAG_HALFCOAT_ENTER);

            int[][] grid = coatEva_basket_pos_;
            int[][] basis = Get_coatEvaBasis(ringPos, lo);
            int b3 = drive ? 0 : GameUtil.RateConvert(sr, 500, 1000, 80, 150, true);
            Vector<int[]> arc = point3Address_data[ring];
            // The grid before the players' blocks: what the ring, the tactics, the attack side, the half court,
            // the ball behind the ring and the 3-point bonus make of it. These change seldom in a match, so the
            // grid they made last is kept and copied while they stay.
            if (coatEvaPlain_ != null && coatEvaPlainBasis_ == basis && coatEvaPlainSide_ == side && coatEvaPlainAvoid_ == avoid
                && coatEvaPlainHalf_ == halfFlag && coatEvaPlainBeyond_ == beyond && coatEvaPlainTeam_ == teamId_ && coatEvaPlainDrive_ == drive
                && coatEvaPlainB3_ == b3 && ReferenceEquals(coatEvaPlainArc_?.List, arc.List) && coatEvaPlainArcSize_ == arc.Size() && coatEvaPlainLo_ == lo
                && coatEvaPlainRingX_ == ringPos.x_ && coatEvaPlainRingZ_ == ringPos.z_)
            {
                CopyGrid(coatEvaPlain_, grid);
            }
            else
            {
                Make_coatEvaPlain(grid, basis, ringPos, side, avoid, halfFlag, beyond, drive, b3, arc);
                coatEvaPlain_ ??= NewGrid();
                CopyGrid(grid, coatEvaPlain_);
                coatEvaPlainShown_ = null;
                coatEvaPlainBasis_ = basis;
                coatEvaPlainSide_ = side;
                coatEvaPlainAvoid_ = avoid;
                coatEvaPlainHalf_ = halfFlag;
                coatEvaPlainBeyond_ = beyond;
                coatEvaPlainTeam_ = teamId_;
                coatEvaPlainDrive_ = drive;
                coatEvaPlainB3_ = b3;
                coatEvaPlainArc_ = arc;
                coatEvaPlainArcSize_ = arc.Size();
                coatEvaPlainLo_ = lo;
                coatEvaPlainRingX_ = ringPos.x_;
                coatEvaPlainRingZ_ = ringPos.z_;
            }

            // the grid without the players' blocks: only this update writes it, so it still holds the kept grid
            // when that stood and the grid is the same one
            if (coatEvaPlainShown_ != coatEva_basket_pos_notEnemy_)
            {
                CopyGrid(grid, coatEva_basket_pos_notEnemy_);
                coatEvaPlainShown_ = coatEva_basket_pos_notEnemy_;
            }

            Team? enemy = GameManager.GetInstance().teams_[1 - teamId_];
            if (enemy != null)
            {
                int stamina = -1;
                foreach (Player? e in enemy.players_)
                {
                    if (e == null || e.Is_jump())
                    {
                        continue;
                    }
                    Player? mark = holder != null ? e.Get_markPlayer() : null;
                    if (mark != null && mark.pId_ == holder!.pId_)
                    {
                        if (stamina < 0)
                        {
                            stamina = holder.Get_playerData().Get_matchStaminaParcent();
                        }
                        for (int k = 0; k < 9; k++)
                        {
                            TEMP_COATEVA_BASKET_POS_ENEMY[k] = GameUtil.RateConvert((float)stamina, 100f, 0f, 1.0f, COATEVA_BASKET_POS_ENEMY[k], true);
                        }
                        Cal_evaCoatMulti9block(grid, e.coatEvaAddress_[0], e.coatEvaAddress_[1], TEMP_COATEVA_BASKET_POS_ENEMY);
                    }
                    else
                    {
                        Cal_evaCoatMulti9block(grid, e.coatEvaAddress_[0], e.coatEvaAddress_[1], COATEVA_BASKET_POS_ENEMY);
                    }
                }
            }

            if (Gm.Is_gameSituation(GameManager.GAMESITUATION_SHOOT))
            {
                Vector<int[]> cells = reboundAddress_data[ring];
                for (int i = 0; i < cells.Size(); i++)
                {
                    int[] c = cells.ElementAt(i);
                    grid[c[1]][c[0]] = Math.Min(grid[c[1]][c[0]] + 500, 1000);
                }
            }

            // the pass-into-space grid: this grid and the cells of the own players on the ground now, made when read
            int[] own = myMultiCells_.Length >= 2 * players_.Length ? myMultiCells_ : myMultiCells_ = new int[2 * players_.Length];
            int n = 0;
            foreach (Player? p in players_)
            {
                if (p != null && !p.Is_jump())
                {
                    own[2 * n] = p.coatEvaAddress_[0];
                    own[2 * n + 1] = p.coatEvaAddress_[1];
                    n++;
                }
            }
            myMultiCount_ = n;
            myMultiFrom_ = grid;
            myMultiDue_ = true;
            if (myMultiAtUpdate_)
            {
                Make_coatEvaMyMulti();
            }
        }

        // The pass-into-space grid, and what the last update left for it: the grid it copies (only the update
        // writes it) and the own players' cells, x and y by turns.
        private int[][] myMulti_ = NewGrid();
        private bool myMultiDue_;
        private int[][]? myMultiFrom_;
        private int[] myMultiCells_ = Array.Empty<int>();
        private int myMultiCount_;

        /// <summary>Test aid: the pass-into-space grid is made by the update itself, as soon as it can be.</summary>
        internal static bool myMultiAtUpdate_;

        private void Make_coatEvaMyMulti()
        {
            myMultiDue_ = false;
            CopyGrid(myMultiFrom_!, myMulti_);
            int[] cells = myMultiCells_;
            for (int i = 0; i < myMultiCount_; i++)
            {
                Cal_evaCoatMulti9block(myMulti_, cells[2 * i], cells[2 * i + 1], COATEVA_BASKET_POS_ENEMY);
            }
        }

        /// <summary>Drops the kept parts of the grids (the basis and the grid before the blocks), so that the next update works them out anew.</summary>
        internal void Forget_coatEvaGrids()
        {
            coatEvaPlain_ = null;
            coatEvaPlainShown_ = null;
            coatEvaBasis_ = null;
            coatEvaBasisLo_ = -1;
        }

        // The grid before the players' blocks and what it was made from.
        private int[][]? coatEvaPlain_;
        private int[][]? coatEvaPlainBasis_;
        private int coatEvaPlainSide_, coatEvaPlainAvoid_, coatEvaPlainTeam_, coatEvaPlainB3_, coatEvaPlainArcSize_, coatEvaPlainLo_;
        private bool coatEvaPlainHalf_, coatEvaPlainBeyond_, coatEvaPlainDrive_;
        private Vector<int[]>? coatEvaPlainArc_;
        // The grid without the players' blocks that was given the kept grid, or none since it was made anew.
        private int[][]? coatEvaPlainShown_;
        private float coatEvaPlainRingX_, coatEvaPlainRingZ_;

        // The closeness and sideline basis plus the attack side's bonus and the avoided side's malus; a tenth in
        // the own half of the half court; a third behind the ring when the ball is beyond it; then the 3-point
        // bonus on the arc's cells unless the holder drives.
        private void Make_coatEvaPlain(int[][] grid, int[][] basis, Vector3D ringPos, int side, int avoid, bool halfFlag, bool beyond, bool drive, int b3, Vector<int[]> arc)
        {
            // what the column adds: the bonus of the attack side, less the side to avoid
            Span<int> columnBonus = stackalloc int[COATEVA_DIV_W];
            for (int ax = 0; ax < COATEVA_DIV_W; ax++)
            {
                int cellSide = Get_sideIndex(ax);
                int v = cellSide == side ? (side == 2 ? 150 : 100) : 0;
                if (cellSide == avoid)
                {
                    v -= 150;
                }
                columnBonus[ax] = v;
            }
            for (int ay = 0; ay < COATEVA_DIV_H; ay++)
            {
                Span<int> row = grid[ay].AsSpan(0, COATEVA_DIV_W);
                ReadOnlySpan<int> basisRow = basis[ay].AsSpan(0, COATEVA_DIV_W);
                float cz = ay * 1800f / 24f + 900f / 24f - 900f;
                bool tenth = halfFlag && (teamId_ == 0 ? ay <= 11 : ay >= 13);
                bool third = beyond && (teamId_ == 0 ? cz > ringPos.z_ : cz < ringPos.z_);
                for (int ax = 0; ax < row.Length; ax++)
                {
                    int v = basisRow[ax] + columnBonus[ax];
                    if (tenth)
                    {
                        v = v * 10 / 100;
                    }
                    if (third)
                    {
                        v /= 3;
                    }
                    row[ax] = v;
                }
            }
            if (!drive)
            {
                for (int i = 0; i < arc.Size(); i++)
                {
                    int[] c = arc.ElementAt(i);
                    grid[c[1]][c[0]] += b3;
                }
            }
        }

        // The part of a cell's value that only the ring and the positioning tactic decide: the closeness to the
        // ring (lo at 1800 away, 1000 at the ring) plus the sideline bonus. Kept per side until either changes.
        private int[][]? coatEvaBasis_;
        private float coatEvaBasisX_ = float.NaN, coatEvaBasisZ_ = float.NaN;
        private int coatEvaBasisLo_ = -1;

        private int[][] Get_coatEvaBasis(Vector3D ringPos, int lo)
        {
            if (coatEvaBasis_ != null && coatEvaBasisLo_ == lo && coatEvaBasisX_ == ringPos.x_ && coatEvaBasisZ_ == ringPos.z_)
            {
                return coatEvaBasis_;
            }
            int[][] basis = coatEvaBasis_ ?? NewGrid();
            for (int ay = 0; ay < COATEVA_DIV_H; ay++)
            {
                float cz = ay * 1800f / 24f + 900f / 24f - 900f;
                for (int ax = 0; ax < COATEVA_DIV_W; ax++)
                {
                    float cx = ax * 900f / 14f + 450f / 14f - 450f;
                    evaCellPos.Set(cx, 0, cz);
                    int dist = (int)GameUtil.RateConvert(GameUtil.Get_posDis_xz(evaCellPos, ringPos), 1800f, 0f, lo, 1000f, true);
                    int wide = GameUtil.RateConvert(Math.Abs(ax - 7), 3, 7, 0, 50, true);
                    if ((ay <= 1 || ay >= COATEVA_DIV_H - 2) && (ax == 0 || ax == COATEVA_DIV_W - 1))
                    {
                        wide *= 2;
                    }
                    basis[ay][ax] = wide + dist;
                }
            }
            coatEvaBasis_ = basis;
            coatEvaBasisLo_ = lo;
            coatEvaBasisX_ = ringPos.x_;
            coatEvaBasisZ_ = ringPos.z_;
            return basis;
        }

        private static void CopyGrid(int[][] from, int[][] to)
        {
            for (int ay = 0; ay < COATEVA_DIV_H; ay++)
            {
                from[ay].AsSpan(0, COATEVA_DIV_W).CopyTo(to[ay]);
            }
        }

        /// <summary>Multiplies the 3 x 3 cells around (cx, cy) by the nine multipliers, truncating; off-grid cells are skipped.</summary>
        public void Cal_evaCoatMulti9block(int[][] data, int cx, int cy, float[] muliti_param)
        {
            MultiBlock(data, cx, cy, muliti_param, 1);
        }

        /// <summary>Multiplies the 5 x 5 cells around (cx, cy) by the 25 multipliers, truncating.</summary>
        public void Cal_evaCoatMulti25block(int[][] data, int cx, int cy, float[] muliti_param)
        {
            MultiBlock(data, cx, cy, muliti_param, 2);
        }

        // The (2r + 1) x (2r + 1) block round (cx, cy), its multipliers row by row from (-r, -r) as
        // PANEL_DIRECT_R_9BLOCK and PANEL_DIRECT_R_25BLOCK list the cells; the cells off the grid are left out.
        private static void MultiBlock(int[][] data, int cx, int cy, float[] m, int r)
        {
            if (r == 1 && cx >= 1 && cx < COATEVA_DIV_W - 1 && cy >= 1 && cy < COATEVA_DIV_H - 1 && m.Length >= 9)
            {
                // the whole 3 x 3 block lies on the grid
                int[] up = data[cy - 1];
                int[] mid = data[cy];
                int[] down = data[cy + 1];
                up[cx - 1] = (int)(m[0] * up[cx - 1]);
                up[cx] = (int)(m[1] * up[cx]);
                up[cx + 1] = (int)(m[2] * up[cx + 1]);
                mid[cx - 1] = (int)(m[3] * mid[cx - 1]);
                mid[cx] = (int)(m[4] * mid[cx]);
                mid[cx + 1] = (int)(m[5] * mid[cx + 1]);
                down[cx - 1] = (int)(m[6] * down[cx - 1]);
                down[cx] = (int)(m[7] * down[cx]);
                down[cx + 1] = (int)(m[8] * down[cx + 1]);
                return;
            }
            int n = 2 * r + 1;
            int x0 = Math.Max(cx - r, 0);
            int x1 = Math.Min(cx + r, COATEVA_DIV_W - 1);
            int y0 = Math.Max(cy - r, 0);
            int y1 = Math.Min(cy + r, COATEVA_DIV_H - 1);
            for (int y = y0; y <= y1; y++)
            {
                int[] row = data[y];
                int k = (y - cy + r) * n + r - cx;
                for (int x = x0; x <= x1; x++)
                {
                    row[x] = (int)(m[k + x] * row[x]);
                }
            }
        }

        // ---- the ring's cell lists ----

        /// <summary>The cells just outside both rings' 3-point lines: two walks per ring, from each corner to the middle.</summary>
        public static void Init_point3AddressData()
        {
            point3Address_data = new[] { new Vector<int[]>(), new Vector<int[]>() };
            for (int r = 0; r < 2; r++)
            {
                for (int e = 0; e < 2; e++)
                {
                    int[] start = { e == 1 ? COATEVA_DIV_W - 1 : 0, r == 1 ? COATEVA_DIV_H - 1 : 0 };
                    Vector<int[]> walk = Get_point3Address(Map.Get_ringPos(r), r == 0 ? 2 : 0, start, r == 1 ? 2 : 0, e == 1 ? 3 : 1, e == 1 ? 8 : 7);
                    Log.Info("Init_point3AddressData: ring " + r + " end " + e + " cells " + walk.Size());
                    for (int i = 0; i < walk.Size(); i++)
                    {
                        point3Address_data[r].AddElement(walk.ElementAt(i));
                    }
                }
            }
        }

        /// <summary>
        /// One walk along a 3-point line: from the start cell sideways (chDirect2) while the cells lie on or
        /// outside the line, one row further out (chDirect1) from the last accepted cell when one does not, up to
        /// column <paramref name="end_addressX"/> or 99 tests. Returns the shared list.
        /// </summary>
        public static Vector<int[]> Get_point3Address(Vector3D ringPos, int ringDirect, int[] start_address, int chDirect1, int chDirect2, int end_addressX)
        {
            Vector<int[]> list = point3AddressList;
            list.RemoveAllElements();
            int a = start_address[0];
            int b = start_address[1];
            int c = a;
            int d = b;
            int n = 1;
            while (true)
            {
                evaWorkPos.Set(a * 64.28571f - 450 + 32.142857f, 0, b * 75f - 900 + 37.5f);
                bool inLine = Map.Is_point3InLine(evaWorkPos, ringPos, ringDirect);
                n++;
                if (!inLine)
                {
                    a = c + GameUtil.DIRECT[chDirect1][0];
                    b = d + GameUtil.DIRECT[chDirect1][1];
                    if (n > 99)
                    {
                        return list;
                    }
                    continue;
                }
                list.AddElement(new[] { a, b });
                if (a == end_addressX || n > 99)
                {
                    return list;
                }
                c = a;
                d = b;
                a += GameUtil.DIRECT[chDirect2][0];
                b += GameUtil.DIRECT[chDirect2][1];
            }
        }

        /// <summary>The rebound cells of both rings: within 100 of the ring, or on the arc 600 out at 70 to 110 degrees.</summary>
        public static void Init_reboundAddressData()
        {
            reboundAddress_data = new[] { new Vector<int[]>(), new Vector<int[]>() };
            for (int r = 0; r < 2; r++)
            {
                Vector3D ring = Map.Get_ringPos(r);
                for (int ay = 0; ay < COATEVA_DIV_H; ay++)
                {
                    for (int ax = 0; ax < COATEVA_DIV_W; ax++)
                    {
                        evaWorkPos.Set(ax * 64.28571f - 450 + 32.142857f, 0, ay * 75f - 900 + 37.5f);
                        if (GameUtil.Get_posDis_xz(evaWorkPos, ring) < 100 || Map.Is_onLine(evaWorkPos, ring, r == 0 ? 2 : 0, 70, 110, 600))
                        {
                            reboundAddress_data[r].AddElement(new[] { ax, ay });
                        }
                    }
                }
            }
        }

        /// <summary>Whether a cell is listed (column, row).</summary>
        public static bool Is_inAddressList(Vector<int[]> list, int ax, int ay)
        {
            for (int i = 0; i < list.Size(); i++)
            {
                int[] c = list.ElementAt(i);
                if (c[0] == ax && c[1] == ay)
                {
                    return true;
                }
            }
            return false;
        }

        // ---- the debug overlay ----

        /// <summary>The screen offsets of a grid cell's four corners from its centre.</summary>
        public static void Init_coatEva_block()
        {
            int[] centre = new int[2];
            evaWorkPos.Set(32.142857f, 0, 37.5f);
            Camera.ConvertGlobalToScreen(evaWorkPos, centre);
            float[][] corners = { new[] { 0f, 0f }, new[] { COATEVA_CELL_W, 0f }, new[] { COATEVA_CELL_W, COATEVA_CELL_H }, new[] { 0f, COATEVA_CELL_H } };
            for (int i = 0; i < 4; i++)
            {
                evaWorkPos.Set(corners[i][0], 0, corners[i][1]);
                Camera.ConvertGlobalToScreen(evaWorkPos, coatEvaBlock_[i]);
                coatEvaBlock_[i][0] -= centre[0];
                coatEvaBlock_[i][1] -= centre[1];
            }
        }

    }
}
