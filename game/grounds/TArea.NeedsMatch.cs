using System;

namespace game
{
    // Placeholder: what the character values need of a practice area before the grounds are built.
    public partial class TArea
    {
        public const int PRACTICE_00_CATCHBALL = 0;
        public const int PRACTICE_01_3PSHOOT = 1;
        public const int PRACTICE_02_DASH = 2;
        public const int PRACTICE_03_DRIBBLE = 3;
        public const int PRACTICE_04_LAYUPSHOOT = 4;
        public const int PRACTICE_05_REST = 5;

        // The facility the area belongs to, or null.
        public Tenant? tenant_;

        // Missing: the drill the area runs.
        public bool Is_practice(int practiceId)
        {
            throw new NotImplementedException("practice areas: not built yet");
        }
    }
}
