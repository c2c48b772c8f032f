using System;
using venmar.ui;
using venmar.util;
using game.render;
using game.rules.core;
using game.rules.data;
using game.view;

namespace game.screens
{
    // The parade: club members flagged for the title walk across the ground, left or right, one more every
    // 20 to 70 frames, at most 20 at once. With no member flagged nobody walks.
    public partial class TitleForm
    {
        public const int HOBJ_MAX = 20;

        public const int HOBJP_EXIST = 0;
        public const int HOBJP_PDATAID = 1;
        public const int HOBJP_PX = 2;
        public const int HOBJP_PY = 3;
        public const int HOBJP_DIRECT = 4;
        public const int HOBJP_FRAME = 5;
        public const int HOBJP_MAX = 6;

        public const int TITLE_INIT_PY_MIN = 212;
        public const int TITLE_INIT_PY_MAX = 230;

        /// <summary>The walk animation set and the figure's facings when walking right (1) and left (2).</summary>
        public const int SEB_WALK = 0;
        public const int DIRECT_WALK_RIGHT = 1;
        public const int DIRECT_WALK_LEFT = 2;

        /// <summary>The parade walkers, one row each (the HOBJP_ values).</summary>
        public int[][] ta_data = NewRows(HOBJ_MAX, HOBJP_MAX);
        /// <summary>Per walker: its row and its y, sorted by y for drawing.</summary>
        public int[][] zsort_mhobj = NewRows(HOBJ_MAX, 2);
        /// <summary>The players who may walk in the parade.</summary>
        public Vector<PlayerData> titleAnimePlayerDataList = new Vector<PlayerData>();
        /// <summary>Frames until the next walker appears.</summary>
        public int APPEAR_TIME;
        /// <summary>Frames since the last walker appeared.</summary>
        public int apeear_cnt;

        private static int[][] NewRows(int rows, int columns)
        {
            int[][] a = new int[rows][];
            for (int i = 0; i < rows; i++) a[i] = new int[columns];
            return a;
        }

        /// <summary>
        /// Fills the parade list with every player row flagged for the title parade that is not the hero, and
        /// clears the walkers.
        /// </summary>
        public void Init_titleAnime()
        {
            titleAnimePlayerDataList.Clear();
            foreach (PlayerData p in (apdat_ ?? AppData.GetInstance()).playerData_)
            {
                if (p != null && p.Check(PlayerData.FLG_TITLEANIME) && !p.Check(PlayerData.FLG_HERO))
                {
                    titleAnimePlayerDataList.Add(p);
                }
            }
            foreach (int[] row in ta_data) Array.Clear(row);
            APPEAR_TIME = 0;
            apeear_cnt = 0;
        }

        /// <summary>
        /// One frame of the parade: every walker takes a step and leaves 10 pixels beyond the edge; when the
        /// wait is over the next one starts in the first free row, unless all rows walk or nobody may walk.
        /// </summary>
        public void Update_titleAnime()
        {
            int W = GameW();
            foreach (int[] row in ta_data)
            {
                if (row[HOBJP_EXIST] != 1) continue;
                row[HOBJP_PX] += 2 * row[HOBJP_DIRECT] - 1;
                row[HOBJP_FRAME] = row[HOBJP_FRAME] == int.MaxValue ? 0 : row[HOBJP_FRAME] + 1;
                if (row[HOBJP_PX] <= -11 || row[HOBJP_PX] > W + 10)
                {
                    row[HOBJP_EXIST] = 0;
                }
            }
            apeear_cnt++;
            if (apeear_cnt < APPEAR_TIME)
            {
                return;
            }
            apeear_cnt = 0;
            APPEAR_TIME = GameUtil.RateConvert(GameUtil.Random(100), 0, 99, 20, 70, true);
            int count = titleAnimePlayerDataList.Size();
            // an empty list has nobody to send out
            if (count == 0)
            {
                return;
            }
            foreach (int[] row in ta_data)
            {
                if (row[HOBJP_EXIST] == 1) continue;
                PlayerData p = titleAnimePlayerDataList.Get(GameUtil.Random(count));
                int direct = GameUtil.Random(2);
                row[HOBJP_EXIST] = 1;
                row[HOBJP_PDATAID] = p.id_;
                row[HOBJP_DIRECT] = direct;
                row[HOBJP_PX] = direct == 1 ? 0 : W;
                row[HOBJP_PY] = GameUtil.RateConvert(GameUtil.Random(100), 0, 99, TITLE_INIT_PY_MIN, TITLE_INIT_PY_MAX, true);
                row[HOBJP_FRAME] = 0;
                return;
            }
        }

        /// <summary>The number of walkers on the ground now.</summary>
        public int WalkerCount()
        {
            int n = 0;
            foreach (int[] row in ta_data) if (row[HOBJP_EXIST] == 1) n++;
            return n;
        }

        // The walkers from back to front: each with its ground shadow and its figure.
        private void Draw_titleAnime(Graphics g, int H)
        {
            int n = 0;
            for (int i = 0; i < HOBJ_MAX; i++)
            {
                if (ta_data[i][HOBJP_EXIST] != 1) continue;
                zsort_mhobj[n][0] = i;
                zsort_mhobj[n][1] = ta_data[i][HOBJP_PY];
                n++;
            }
            for (int i = 0; i < n - 1; i++)
            {
                for (int j = n - 1; j > i; j--)
                {
                    if (zsort_mhobj[j][1] < zsort_mhobj[j - 1][1])
                    {
                        (zsort_mhobj[j], zsort_mhobj[j - 1]) = (zsort_mhobj[j - 1], zsort_mhobj[j]);
                    }
                }
            }
            int uniform = Get_gameStartUniformId();
            for (int k = 0; k < n; k++)
            {
                int[] row = ta_data[zsort_mhobj[k][0]];
                int x = row[HOBJP_PX], y = row[HOBJP_PY] + H - 240;
                int direct = row[HOBJP_DIRECT] == 1 ? DIRECT_WALK_RIGHT : DIRECT_WALK_LEFT;
                int frame = (row[HOBJP_FRAME] % 20) / 5;
                DrawShadow(g, x, y);
                DrawWalker(g, x, y, row[HOBJP_PDATAID], uniform, SEB_WALK, frame, direct);
            }
        }
    }
}
