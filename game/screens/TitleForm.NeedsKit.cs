using venmar.util;

namespace game
{
    // What the system button needs of the title screen before it is built.
    public partial class TitleForm
    {
        // Missing: the title archive, loaded by the title screen; none until then.
        public ResourceManager? resTitle_;
    }
}
