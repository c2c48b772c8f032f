using System;
using venmar.ui;
using venmar.util;

namespace game
{
    // Placeholder: the hub's grounds map and drawing kit are not built yet; only what the data records
    // call exists.
    public partial class AppData
    {
        // The grounds map; empty until the grounds are built.
        public MapMain mapMain_ = new MapMain();

        // Missing: one frame of a sprite sheet of the match common set.
        public void DrawSeb_basketCom(Graphics g, int x, int y, int seb, int frame)
        {
            throw new NotImplementedException("sprite drawing: not built yet");
        }
    }
}
