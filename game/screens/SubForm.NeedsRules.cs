using System;

namespace game.screens
{
    // Placeholder: what the club state opens of the sub-screens before they are built.
    public partial class SubForm
    {
        // Missing: the yes/no dialog about the practice court (buttons split at a tab).
        public static SubForm MakeDialog_practiceCoat(string text, string buttons)
        {
            throw new NotImplementedException("the practice-court dialog is not built yet");
        }
    }
}
