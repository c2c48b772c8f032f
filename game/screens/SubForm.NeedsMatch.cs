using System;

namespace game
{
    // Placeholder: the sub-screens the match end pushes are not built yet.
    public partial class SubForm
    {
        public const int TYPE_MATCHEND = 49;
        public const int TYPE_MATCHEND_BONUS_FAN = 50;
        public const int TYPE_MATCHEND_BONUS_EXP = 51;
        public const int TYPE_MATCHEND_MATCHELSE = 53;
        public const int TYPE_MATCH_VICTORY = 55;

        // Missing: a sub-screen of a type with its three values.
        public SubForm(int type, int value1, int value2, int value3) : base(5)
        {
            throw new NotImplementedException("sub-screens: not built yet");
        }
    }
}
