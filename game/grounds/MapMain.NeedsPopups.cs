using System;
using venmar.ui;

namespace game
{
    // What the depth list needs of the grounds map before the map draws its road edges.
    public partial class MapMain
    {
        // Missing: the kerb pieces of a road cell of a kind, drawn by the grounds map.
        public static void Draw_roadEdge(Graphics g, int x, int y, int kind, MapchipMain? mapChip)
        {
            throw new NotImplementedException("road edges: not built yet");
        }
    }
}
