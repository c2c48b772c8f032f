using venmar.util;

namespace game
{
    // Placeholder: the facilities on the grounds are not built yet; only what the data records call exists.
    public partial class Tenant
    {
        public const int PARAMI_GETBONUS_EFF_STATE = 22;
        public const int PARAMI_GETBONUS_EFF_STATECNT = 23;
        public const int PARAMI_MAX = 37;

        // The facility's live values (ints by PARAMI_ slot).
        public Property param_ = new Property(null, new int[PARAMI_MAX], null, null, null);
    }
}
