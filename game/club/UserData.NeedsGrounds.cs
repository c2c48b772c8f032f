using venmar.m3d4.util3d;

namespace game
{
    // What the club grounds need of the club state before it is built.
    public partial class UserData
    {
        public const int PARAMI_BUILD_CHEERSEAT_NUM = 58;

        private static readonly Vector3D nearAddressPos_ = new Vector3D();

        // Missing: the month-end sequence; none starts until the club state is built.
        public void Proc_checkStartEndMonth()
        {
        }

        // Missing: the month-end sequence; none runs until the club state is built.
        public void Update_endMonth()
        {
        }

        /// <summary>
        /// The neighbour of start (directions in GameUtil.DIRECT order, inside the map) whose cell point,
        /// the court conversion moved by half a cell, lies nearest to now_pos in x and z; the first of equal
        /// ones; null when no neighbour lies in the map.
        /// </summary>
        public int[]? Get_nearAddress(int[] start_address, Vector3D now_pos)
        {
            AppData app = AppData.GetInstance();
            float best = float.MaxValue;
            int[]? result = null;
            foreach (int[] d in GameUtil.DIRECT)
            {
                int x = start_address[0] + d[0], y = start_address[1] + d[1];
                if (!app.mapMain_.IsInMap(x, y))
                {
                    continue;
                }
                Camera.GetInstance().ConvertAddressToGlobal(x, y, nearAddressPos_);
                float dx = now_pos.x_ - (nearAddressPos_.x_ + Camera.MAP_STEP_GW / 2);
                float dz = now_pos.z_ - (nearAddressPos_.z_ + Camera.MAP_STEP_GH / 2);
                float dist = dx * dx + dz * dz;
                if (dist < best && app.GetMapchipMain(x, y) is MapchipMain cell)
                {
                    best = dist;
                    result = cell.address_;
                }
            }
            return result;
        }
    }
}
