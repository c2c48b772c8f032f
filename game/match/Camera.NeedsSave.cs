using System;
using venmar.util;

namespace game
{
    // Placeholder: what the game save and new game call of the camera before the match is built.
    public partial class Camera
    {
        // Missing: the camera's reset; the camera holds no state yet.
        public void Init()
        {
        }

        // Missing the camera's own start positions: the club grounds' view and cursor start on the club's school building (the origin without one).
        public void Set_initPos(int kind)
        {
            SchoolManager grounds = SchoolManager.GetInstance();
            for (int i = 0; i < grounds.tenantList_.Size(); i++)
            {
                Tenant t = grounds.tenantList_.ElementAt(i);
                TenantData? row = t.Get_tenantData();
                if (row == null || !row.IsData_school())
                {
                    continue;
                }
                int[][] footprint = row.Get_footprint(t.Get_rotate());
                float x = 0, y = 0;
                foreach (int[] cell in footprint)
                {
                    int[] spos = MapMain.Get_spos(t.address_[0] + cell[0], t.address_[1] + cell[1]);
                    x += spos[0] + 30;
                    y += spos[1] - 15;
                }
                int n = Math.Max(1, footprint.Length);
                pos = new venmar.m3d4.util3d.Vector3D(x / n, y / n, 0);
                cursor_pos = new venmar.m3d4.util3d.Vector3D(x / n, y / n, 0);
                return;
            }
            pos = new venmar.m3d4.util3d.Vector3D();
            cursor_pos = new venmar.m3d4.util3d.Vector3D();
        }

        // Missing: the camera's remembered position; the camera holds no state yet.
        public void Back_cameraPos()
        {
        }

        // Missing: the camera's saved state; it holds none yet, so its block is empty.
        public void Serialize(OutputStream os)
        {
        }

        // Missing: the camera's saved state; a block that holds any cannot be read yet.
        public void Deserialize(InputStream stream)
        {
            if (stream.Available() > 0)
            {
                throw new NotImplementedException("the camera's save block cannot be read yet");
            }
        }
    }
}
