using venmar.util;

namespace game
{
    // Placeholder: only the singleton exists; the game's form stack comes with the core.
    public partial class FormManager : FormManagerBase
    {
        private static new FormManager? instance_;

        public static new FormManager GetInstance()
        {
            return instance_ ??= new FormManager();
        }
    }
}
