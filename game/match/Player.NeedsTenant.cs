using System;

namespace game
{
    // What the facilities need of a grounds character before the character actor is built.
    public partial class Player
    {
        public const int PARAMI_SCHOOLID = 25;
        public const int SCR_TENANT_IN = 37;

        /// <summary>The cell the character stands on.</summary>
        public int[] address_ = new int[2];

        /// <summary>The character's walking group, or null.</summary>
        public Group? group_;

        /// <summary>The display id of a grounds character: the id the facility records refer to it by.</summary>
        public int Get_schoolId() => paramI_[PARAMI_SCHOOLID];

        // Missing: the character's command queue.
        public bool Is_existScript(int scriptId)
        {
            throw new NotImplementedException("the character's commands: not built yet");
        }
    }
}
