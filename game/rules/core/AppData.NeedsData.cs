using game.rules.grounds;

namespace game.rules.core
{
    // The hub's grounds map, which the data records, the grounds and the club screen read.
    public partial class AppData
    {
        // The grounds map; empty until a new game or a loaded save lays out its own.
        public MapMain mapMain_ = new MapMain();
    }
}
