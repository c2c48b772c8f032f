using System;

namespace game
{
    // Placeholder: only the form and its id exist; the club screen comes later.
    public partial class GameForm : MyFormBase
    {
        public GameForm() : base(AppData.FORMID_GAME)
        {
        }

        // Placeholder: needs the club screen.
        public override bool Init()
        {
            throw new NotImplementedException("the club screen is not built yet");
        }
    }
}
