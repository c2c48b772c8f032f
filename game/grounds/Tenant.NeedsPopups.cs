using System;
using venmar.ui;

namespace game
{
    // What the pop-up balloons and the depth list need of a facility on the grounds before the grounds
    // draw their facilities.
    public partial class Tenant
    {
        /// <summary>The icon sheet of the facility parameters (SubForm.Draw_icon's mode).</summary>
        public const int ICONMODE_TENANTPARAM = 25;

        /// <summary>The icon of each facility parameter, by parameter id.</summary>
        public static readonly int[] TENANTPARAM_ICONINDEX = { 0, 3, 1, 2, 4, 0, 0, 0, 0 };

        // Missing: the facility's in-use picture (a visitor using it), drawn by the grounds.
        public void Draw_tenantUse(Graphics g, int x, int y)
        {
            throw new NotImplementedException("facility drawing: not built yet");
        }

        // Missing: the facility's moving parts, drawn by the grounds.
        public void Draw_dynamicRender(Graphics g)
        {
            throw new NotImplementedException("facility drawing: not built yet");
        }

        // Missing: the facility's speech balloon of a kind, drawn by the grounds.
        public void Draw_fukidashi(Graphics g, int x, int y, int kind)
        {
            throw new NotImplementedException("facility balloons: not built yet");
        }
    }
}
