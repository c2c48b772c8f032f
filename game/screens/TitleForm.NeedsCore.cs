namespace game
{
    // Placeholder: only the form and its id exist; the title screen comes later.
    public partial class TitleForm : MyFormBase
    {
        public TitleForm() : base(AppData.FORMID_TITLE)
        {
        }
    }
}
