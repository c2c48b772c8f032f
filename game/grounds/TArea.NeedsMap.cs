using System;
using venmar.ui;
using venmar.util;

namespace game
{
    // Placeholder: what the grounds manager and the map read of a practice area before the areas are built.
    public partial class TArea
    {
        public const int PARAMI_UID = 0;
        public const int PARAMI_TAREAINDEX = 1;
        public const int PARAMI_MAX = 12;

        public int[] paramI_ = new int[PARAMI_MAX];

        // The members taking part, in joining order.
        public Vector<Player> playerList_ = new Vector<Player>();

        // The address of the owning facility's base cell.
        public int[] address_ = new int[2];

        public int Get_id() => paramI_[PARAMI_UID];

        // Missing: one step of the practice state machine.
        public void Update()
        {
            throw new NotImplementedException("practice areas: not built yet");
        }

        // Missing: the area's pieces in the depth list.
        public void Draw_insert(Graphics g, bool isStaticRender)
        {
            throw new NotImplementedException("practice areas: not built yet");
        }
    }
}
