using System;

namespace game
{
    // Placeholder: only the fields and factories the core calls exist; the sub-screen core comes later.
    public partial class SubForm : MyFormBase
    {
        public const int TYPE_TALK = 0;

        // Placeholder: the sub-screen's type, talking character and held steps, set by the sub-screen core.
        public int type_;
        public int humanCharaIndex_;
        public int wait_;

        protected SubForm() : base(AppData.FORMID_SUB)
        {
        }

        // Placeholder: needs the sub-screen core's dialog.
        public static SubForm MakeDialog(string text)
        {
            throw new NotImplementedException("the dialog sub-screen is not built yet");
        }

        // Placeholder: needs the sub-screen core's dialog with buttons.
        public static SubForm MakeDialog(string text, string cmds)
        {
            throw new NotImplementedException("the dialog sub-screen is not built yet");
        }

        // Placeholder: needs the sub-screen core's dialog with buttons.
        public static SubForm MakeDialog(string text, string cmds, int defaultSelect)
        {
            throw new NotImplementedException("the dialog sub-screen is not built yet");
        }

        // Placeholder: needs the news sub-screen.
        public static SubForm MakeNews(int id, int arg)
        {
            throw new NotImplementedException("the news sub-screen is not built yet");
        }

        // Placeholder: needs the sub-screen type table.
        public virtual bool IsMenu()
        {
            throw new NotImplementedException("the sub-screen types are not built yet");
        }
    }
}
