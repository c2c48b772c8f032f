using System;

namespace game
{
    // Placeholder: what the new game and the load call of the grounds map before it is built.
    public partial class MapMain
    {
        // Missing: making the grounds map of a new game (the reset logs the failure and goes on).
        public void CreateMap()
        {
            throw new NotImplementedException("the grounds map is not built yet");
        }

        // Missing: the map chips' derived values; a map without tiles has none to refresh.
        public void Update_mapchipBaseInfo(int x, int y, int w, int h)
        {
            if (AppData.GetInstance().mapchipMain_ is { Length: > 0 })
            {
                throw new NotImplementedException("the grounds map is not built yet");
            }
        }
    }
}
