using System;

namespace game
{
    // What a practice-court facility needs of its practice area before the areas are built.
    public partial class TArea
    {
        // Missing: the practice area's unique id.
        public int Get_id()
        {
            throw new NotImplementedException("practice areas: not built yet");
        }
    }
}
