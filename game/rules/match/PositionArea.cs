using venmar.m3d4.util3d;
using venmar.util;
using game.rules.core;

namespace game.rules.match
{
    /// <summary>
    /// One of the thirteen offence places of a team in the half it attacks: seven on or beyond the 3-point
    /// line (places 0..6) and six inside it, each a few cells of the court evaluation grid. A player who
    /// needs an offence spot draws a place by weights of its slot and the positioning tactic, then a cell.
    /// </summary>
    public partial class PositionArea
    {
        public const int PARAMI_TEAMID = 0;
        public const int PARAMI_PLACEID = 1;
        public const int PARAMI_MAX = 2;

        public const int PLACE_NUM = 13;

        /// <summary>The last place that is a 3-point place.</summary>
        public const int PLACE_3POINT_LAST = 6;

        /// <summary>
        /// The cells of each place as (column, row from the halfway line 0 to the attacked end line 11);
        /// team 0 adds 12 to the row, team 1 mirrors it to 11 - row.
        /// </summary>
        public static readonly int[][][] POSITIONAREA_DATA =
        {
            new[] { new[] { 6, 2 }, new[] { 7, 2 } },
            new[] { new[] { 2, 4 }, new[] { 3, 3 } },
            new[] { new[] { 11, 4 }, new[] { 10, 3 } },
            new[] { new[] { 0, 7 }, new[] { 1, 6 } },
            new[] { new[] { 13, 7 }, new[] { 12, 6 } },
            new[] { new[] { 0, 11 }, new[] { 0, 10 } },
            new[] { new[] { 13, 11 }, new[] { 13, 10 } },
            new[] { new[] { 6, 6 }, new[] { 7, 6 }, new[] { 6, 7 }, new[] { 7, 7 } },
            new[] { new[] { 4, 7 }, new[] { 3, 8 } },
            new[] { new[] { 9, 7 }, new[] { 10, 8 } },
            new[] { new[] { 3, 10 }, new[] { 4, 10 } },
            new[] { new[] { 10, 10 }, new[] { 9, 10 } },
            new[] { new[] { 6, 10 }, new[] { 7, 10 }, new[] { 6, 9 }, new[] { 7, 9 } },
        };

        /// <summary>The weights of the thirteen places by slot, at positioning evaluation 0 ([slot][0]) and 1000 ([slot][1]).</summary>
        public static readonly int[][][] POSITION_W =
        {
            new[]
            {
                new[] { 50, 40, 40, 15, 15, 0, 0, 100, 80, 80, 10, 10, 0 },
                new[] { 100, 80, 80, 30, 30, 10, 10, 15, 5, 5, 0, 0, 0 },
            },
            new[]
            {
                new[] { 10, 20, 20, 20, 20, 15, 15, 80, 80, 80, 80, 80, 20 },
                new[] { 30, 80, 80, 80, 80, 80, 80, 15, 15, 15, 5, 5, 0 },
            },
            new[]
            {
                new[] { 10, 20, 20, 20, 20, 15, 15, 80, 80, 80, 80, 80, 50 },
                new[] { 10, 60, 60, 80, 80, 120, 120, 15, 15, 15, 10, 10, 0 },
            },
            new[]
            {
                new[] { 10, 10, 10, 15, 15, 15, 15, 80, 80, 80, 80, 80, 70 },
                new[] { 10, 30, 30, 60, 60, 90, 90, 20, 20, 20, 20, 20, 15 },
            },
            new[]
            {
                new[] { 0, 0, 0, 0, 0, 0, 0, 10, 5, 5, 15, 15, 100 },
                new[] { 1, 1, 1, 3, 3, 5, 5, 7, 7, 7, 7, 7, 25 },
            },
        };

        /// <summary>The place weights of the last draw.</summary>
        public static int[] positionPosW_ary = new int[PLACE_NUM];

        /// <summary>The spot of the last <see cref="Get_positionPos"/>; the next call overwrites it.</summary>
        public static readonly Vector3D next_positionPos = new Vector3D();

        /// <summary>Team id and place id.</summary>
        public int[] paramI_ = new int[PARAMI_MAX];

        /// <summary>The grid cells (column, row) of the place in the team's court frame.</summary>
        public Vector<int[]> addressList_ = new Vector<int[]>();

        public PositionArea()
        {
            Init();
        }

        public void Init()
        {
            paramI_ = new int[PARAMI_MAX];
            addressList_ = new Vector<int[]>();
        }

        // Team and place, and the place's cells appended in the team's frame, in table order.
        private void Set_positionArea(int teamId, int placeId)
        {
            paramI_[PARAMI_TEAMID] = teamId;
            paramI_[PARAMI_PLACEID] = placeId;
            foreach (int[] c in POSITIONAREA_DATA[placeId])
            {
                int row = teamId == 0 ? c[1] + 12 : 11 - c[1];
                addressList_.AddElement(new[] { c[0], row });
            }
        }

        /// <summary>Fills the two team lists (index = team id) with the thirteen places each, in place order.</summary>
        public static void Create_positionArea(Vector<PositionArea>[] positionAreaAry)
        {
            for (int t = 0; t < positionAreaAry.Length; t++)
            {
                if (!positionAreaAry[t].IsEmpty())
                {
                    positionAreaAry[t].RemoveAllElements();
                }
            }
            for (int teamId = 0; teamId < 2 && teamId < positionAreaAry.Length; teamId++)
            {
                for (int placeId = 0; placeId < PLACE_NUM; placeId++)
                {
                    PositionArea a = new PositionArea();
                    a.Set_positionArea(teamId, placeId);
                    positionAreaAry[teamId].AddElement(a);
                }
            }
        }

        /// <summary>Whether the cell is in this place.</summary>
        public bool Is_include(int addressX, int addressY)
        {
            for (int i = 0; i < addressList_.Size(); i++)
            {
                int[] c = addressList_.ElementAt(i);
                if (c[0] == addressX && c[1] == addressY)
                {
                    return true;
                }
            }
            return false;
        }

        /// <summary>Whether the cell belongs to any place of either team.</summary>
        public static bool Is_includePositionArea(int addressX, int addressY)
        {
            Vector<PositionArea>[] all = GameManager.GetInstance().positionAreaAry_;
            for (int t = 0; t < all.Length; t++)
            {
                for (int i = 0; i < all[t].Size(); i++)
                {
                    if (all[t].ElementAt(i).Is_include(addressX, addressY))
                    {
                        return true;
                    }
                }
            }
            return false;
        }

        /// <summary>Whether the cell belongs to one of the team's 3-point places (0..6).</summary>
        public static bool Is_3PointPositionArea(int teamId, int addressX, int addressY)
        {
            Vector<PositionArea>[] all = GameManager.GetInstance().positionAreaAry_;
            if (teamId < 0 || teamId >= all.Length)
            {
                return false;
            }
            Vector<PositionArea> list = all[teamId];
            for (int i = 0; i < list.Size(); i++)
            {
                PositionArea a = list.ElementAt(i);
                if (a.paramI_[PARAMI_PLACEID] <= PLACE_3POINT_LAST && a.Is_include(addressX, addressY))
                {
                    return true;
                }
            }
            return false;
        }

        /// <summary>
        /// An offence spot for slot <paramref name="positionId"/> of team <paramref name="teamId"/>: a place drawn
        /// by the slot's weights at the team's positioning tactic, then one of its cells, its centre returned in
        /// the shared <see cref="next_positionPos"/>.
        /// </summary>
        public static Vector3D Get_positionPos(int teamId, int positionId)
        {
            Team team = GameManager.GetInstance().teams_[teamId] ?? throw new System.InvalidOperationException("no match team on side " + teamId);
            int e = team.Get_tacticeEva_positioning();
            int[] w0 = POSITION_W[positionId][0];
            int[] w1 = POSITION_W[positionId][1];
            for (int k = 0; k < PLACE_NUM; k++)
            {
                positionPosW_ary[k] = GameUtil.RateConvert(e, 0, 1000, w0[k], w1[k], true);
            }
            int place = GameUtil.GetAryRateIndex2(positionPosW_ary);
            PositionArea area = GameManager.GetInstance().positionAreaAry_[teamId].ElementAt(place);
            int[] cell = area.addressList_.ElementAt(GameUtil.Random(area.addressList_.Size()));
            Team.Convert_CoatEvaAddressToGPos(cell[0], cell[1], next_positionPos);
            next_positionPos.x_ += 32.142857f;
            next_positionPos.z_ += 37.5f;
            return next_positionPos;
        }
    }
}
