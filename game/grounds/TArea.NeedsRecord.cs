using System;

namespace game
{
    // Placeholder: what the ball record asks of a practice area before the grounds are built.
    public partial class TArea
    {
        // Missing: the area's drill group with that id.
        public TAreaGroup? Get_tAreaGroup(int id) => throw new NotImplementedException("practice areas: not built yet");
    }
}
