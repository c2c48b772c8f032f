using venmar.util;

namespace game
{
    // Placeholder: only the singleton exists; the game's form stack comes with the core.
    public class FormManager : FormManagerBase
    {
        private static FormManager? instance_;

        public static FormManager GetInstance()
        {
            return instance_ ??= new FormManager();
        }
    }
}
