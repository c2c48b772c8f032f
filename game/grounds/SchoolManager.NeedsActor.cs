using System;

namespace game
{
    // Placeholder: what the characters call of the grounds manager before the grounds are built.
    public partial class SchoolManager
    {

        // Missing: taking a character out of its walking group.
        public void Reorganize_group_one(Player player) => throw new NotImplementedException("the grounds: not built yet");
    }
}
