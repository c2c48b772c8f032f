using System;

namespace game
{
    // Placeholder: the sub-screens the match end pushes are not built yet.
    public partial class SubForm
    {
        // Missing: a sub-screen of a type with its three values.
        public SubForm(int type, int value1, int value2, int value3) : base(5)
        {
            throw new NotImplementedException("sub-screens: not built yet");
        }
    }
}
