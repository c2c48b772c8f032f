using System;

namespace game
{
    // Placeholder: only the form and its id exist; the title screen comes later.
    public partial class TitleForm : MyFormBase
    {
        public TitleForm() : base(AppData.FORMID_TITLE)
        {
        }

        // Placeholder: needs the title screen.
        public override bool Init()
        {
            throw new NotImplementedException("the title screen is not built yet");
        }
    }
}
