using System;
using venmar.util;

namespace game
{
    // Placeholder: a grounds tile's saved state, before the grounds are built.
    public partial class MapchipMain
    {
        // Missing: the tile's saved state.
        public void Serialize(OutputStream os)
        {
            throw new NotImplementedException("grounds tiles: not built yet");
        }

        // Missing: the tile's saved state.
        public void Deserialize(InputStream stream)
        {
            throw new NotImplementedException("grounds tiles: not built yet");
        }

        // Missing: the tile's completion after a load.
        public void Deserialize_final()
        {
            throw new NotImplementedException("grounds tiles: not built yet");
        }
    }
}
