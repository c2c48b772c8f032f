using System;
using venmar.ui;
using venmar.util;

namespace game
{
    // Placeholder: what the grounds manager, the map and the route blocking call of a facility before
    // the facility instance is built.
    public partial class Tenant
    {
        public const int PARAMI_FLAG = 6;
        public const int PARAMI_TENANTUSE_STATE = 8;
        public const int PARAMI_TENANTUSE_GETBONUS_HAVENUM = 15;

        /// <summary>Bit of PARAMI_FLAG: no cell of the facility can be reached from the visitors' entrance.</summary>
        public const int FLAG_NOTROUTE = 1;

        // The characters inside the facility; element 0 is the active user.
        public Vector<Player> usePlayerList_ = new Vector<Player>();

        // The practice area of a practice court, else null.
        public TArea? tArea_;

        // Scratch: the sort key of the bonus-mark hit test.
        public int value1_;

        // Missing: one grounds step of the facility.
        public void Update()
        {
            throw new NotImplementedException("the facility instance is not built yet");
        }

        // Missing: the part of the step that also runs in building mode.
        public void Update_common()
        {
            throw new NotImplementedException("the facility instance is not built yet");
        }

        // Missing: the facility's pieces in the depth list.
        public void Draw_insert(Graphics g, bool isStaticRender)
        {
            throw new NotImplementedException("the facility drawing is not built yet");
        }
    }
}
