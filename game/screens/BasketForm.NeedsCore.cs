using System;

namespace game
{
    // Placeholder: only the form and its id exist; the match screen comes later.
    public partial class BasketForm : MyFormBase
    {
        public BasketForm() : base(AppData.FORMID_BASKET)
        {
        }

        // Placeholder: needs the match screen.
        public override bool Init()
        {
            throw new NotImplementedException("the match screen is not built yet");
        }
    }
}
