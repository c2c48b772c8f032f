using System;

namespace game.screens
{
    // Placeholder: what the menus call of the facility screens before they are built.
    public partial class SubForm
    {
        // Missing: the practice-policy window of the first practice ground (nothing when there is none).
        public static void Push_practicePolicy()
        {
            throw new NotImplementedException("the practice-policy window is not built yet");
        }
    }
}
