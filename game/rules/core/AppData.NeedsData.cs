using game.rules.grounds;

namespace game.rules.core
{
    // Placeholder: the hub's grounds map is not built yet; only what the data records call exists.
    public partial class AppData
    {
        // The grounds map; empty until the grounds are built.
        public MapMain mapMain_ = new MapMain();
    }
}
