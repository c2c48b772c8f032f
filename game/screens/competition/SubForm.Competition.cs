using venmar.ui;
using game.rules.core;

namespace game.screens
{
    // The rows of the type table for the league, match and award sub-screens: each type's set-up, update and
    // drawing, in one place. A type of this family without a row here has no screen yet and shows the "not
    // available" notice; a row with no set-up is set up by the shared steps alone, and a row with no update
    // or drawing does nothing there.
    public partial class SubForm
    {
        private static void AddTypes_Competition()
        {
        }
    }
}
