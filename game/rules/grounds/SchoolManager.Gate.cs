using System.Collections.Generic;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using Camera = game.rules.match.Camera;

namespace game.rules.grounds
{
    // The school gate: its cells on the map, the greeting cells beside them from which arrivals enter,
    // and a small open-and-close state.
    public partial class SchoolManager
    {
        public const int SCHOOLGATESTATE_CLOSE = 0;
        public const int SCHOOLGATESTATE_CLOSE_TO_OPEN = 1;
        public const int SCHOOLGATESTATE_OPEN = 2;
        public const int SCHOOLGATESTATE_OPEN_TO_CLOSE = 3;

        /// <summary>The steps of each gate state.</summary>
        public static readonly int[] SCHOOLGATETIME = { 0, 10, 0, 10 };

        /// <summary>The club screen's time judgements that open and close the gate (neither holds in this game).</summary>
        public const int TIMEJUDGE_GATE_OPEN = 10;
        public const int TIMEJUDGE_GATE_CLOSE = 11;

        /// <summary>
        /// Finds the gate cells (top chip of gate kind "left-bottom" or "right-bottom", rows from y 0, each
        /// from x 0) and sets up their two points each, their directions, the closed state and the greeting
        /// cells: (x + 1, y + 1) and (x + 2, y + 1) of a left-bottom gate, (x - 1, y + 1) and (x - 1, y + 2)
        /// of a right-bottom one. Then the extension bases and the inside of the grounds follow.
        /// </summary>
        public void Init_schoolGate()
        {
            AppData app = AppData.GetInstance();
            MapchipMain?[][] rows = app.mapchipMain_ ?? [];
            // each gate's {x, y, 1 for a left-bottom gate}: a list of arrays, whose code comes compiled with the
            // runtime, where a list of tuples is compiled when a new grounds is first laid out
            List<int[]> gates = new List<int[]>();
            for (int y = 0; y < rows.Length; y++)
            {
                for (int x = 0; x < rows[y].Length; x++)
                {
                    MapchipMainData? d = rows[y][x]?.GetMapchipMainData();
                    if (d == null)
                    {
                        continue;
                    }
                    if (d.IsSpProc(MapchipMainData.SPPROCTYPE_SCHOOLGATE_LB_LEFT))
                    {
                        gates.Add(new[] { x, y, 1 });
                    }
                    else if (d.IsSpProc(MapchipMainData.SPPROCTYPE_SCHOOLGATE_RB_LEFT))
                    {
                        gates.Add(new[] { x, y, 0 });
                    }
                }
            }
            int n = gates.Count;
            schoolGatePos_ = new Vector3D[n][];
            schoolGateBasePos_ = new Vector3D[n][];
            schoolGateDirect_ = new int[n];
            Vector<int[]> greet = app.mapMain_.greetAddressList_;
            greet.RemoveAllElements();
            for (int i = 0; i < n; i++)
            {
                int x = gates[i][0], y = gates[i][1];
                bool leftBottom = gates[i][2] == 1;
                schoolGatePos_[i] = new Vector3D[2];
                schoolGateBasePos_[i] = new Vector3D[2];
                schoolGateDirect_[i] = leftBottom ? 2 : 1;
                for (int k = 0; k < 2; k++)
                {
                    int ax = leftBottom ? x + 1 + k : x - 1;
                    int ay = leftBottom ? y + 1 : y + 1 + k;
                    Vector3D b = new Vector3D();
                    Camera.ConvertAddressToGlobal(ax, ay, b);
                    schoolGateBasePos_[i][k] = b;
                    schoolGatePos_[i][k] = new Vector3D(b.x_, b.y_, b.z_);
                }
            }
            ChangeSchoolGateState(SCHOOLGATESTATE_CLOSE);
            for (int i = 0; i < n; i++)
            {
                int x = gates[i][0], y = gates[i][1];
                bool leftBottom = gates[i][2] == 1;
                for (int k = 0; k < 2; k++)
                {
                    greet.AddElement(leftBottom ? new[] { x + 1 + k, y + 1 } : new[] { x - 1, y + 1 + k });
                }
            }
            app.mapMain_.Set_extendBaseAddress();
            app.mapMain_.Proc_updateInSchoolInfo();
        }

        /// <summary>One grounds step of the gate: opening and closing take 10 steps each.</summary>
        public void Update_schoolGate()
        {
            paramI_[PARAMI_SCHOOLGATE_STATECNT]++;
            if (Season.Is_timeJudge(TIMEJUDGE_GATE_OPEN))
            {
                ChangeSchoolGateState(SCHOOLGATESTATE_CLOSE_TO_OPEN);
            }
            else if (Season.Is_timeJudge(TIMEJUDGE_GATE_CLOSE))
            {
                ChangeSchoolGateState(SCHOOLGATESTATE_OPEN_TO_CLOSE);
            }
            int state = paramI_[PARAMI_SCHOOLGATE_STATE];
            if ((state == SCHOOLGATESTATE_CLOSE_TO_OPEN || state == SCHOOLGATESTATE_OPEN_TO_CLOSE)
                && paramI_[PARAMI_SCHOOLGATE_STATECNT] >= SCHOOLGATETIME[state])
            {
                ChangeSchoolGateState(state == SCHOOLGATESTATE_CLOSE_TO_OPEN ? SCHOOLGATESTATE_OPEN : SCHOOLGATESTATE_CLOSE);
            }
        }

        public void ChangeSchoolGateState(int nextState)
        {
            paramI_[PARAMI_SCHOOLGATE_STATE] = nextState;
            paramI_[PARAMI_SCHOOLGATE_STATECNT] = 0;
        }
    }
}
