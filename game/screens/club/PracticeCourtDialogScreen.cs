using venmar.ui;
using venmar.util;
using game.kit;
using game.rules.core;
using game.rules.grounds;
using static game.screens.SubForm;

namespace game.screens.club
{
    // The yes/no dialog about building the second practice court (type 2), asked by an event script: the
    // core's dialog window and buttons, whose first button starts the court's work.
    public sealed class PracticeCourtDialogScreen : SubScreen
    {
        public PracticeCourtDialogScreen(SubForm form) : base(form)
        {
        }

        /// <summary>The pop-up after the second court's work starts.</summary>
        public const int POPUPID_BASKETCOURT_BUILD = 34;

        /// <summary>The unpushed yes/no dialog about the second court (buttons split at a tab, "了解" when none).</summary>
        public static SubForm MakeDialog_practiceCoat(string text, string buttons)
        {
            SubForm dialog = new SubForm { type_ = TYPE_DIALOG_PRACTICECOAT };
            dialog.InitDialog(text, buttons);
            return dialog;
        }

        /// <summary>
        /// Left and right move round the buttons; select on the first builds the second court with bench stands
        /// (the work starts and its pop-up is queued), then answers and closes; back closes with no answer.
        /// </summary>
        public override bool Update()
        {
            Canvas canvas = Canvas.GetInstance();
            bool s = canvas.CheckKeyPulse(Canvas.KEY_SELECT);
            int n = Form.GetDialogButtonNum();
            if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
            {
                Form.select_ = Pictures.Mod(Form.select_ + 1, n);
            }
            else if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
            {
                Form.select_ = Pictures.Mod(Form.select_ - 1, n);
            }
            if (n == 1 && s)
            {
                Form.select_ = 0;
            }
            Form.select_ = System.Math.Clamp(Form.select_, 0, n - 1);
            if (s)
            {
                if (Form.select_ == 0)
                {
                    SchoolManager.GetInstance().Build_basketCoart(1, 0, true);
                    AppData.GetInstance().AddPopupMessage(POPUPID_BASKETCOURT_BUILD, null, null);
                }
                Form.Pop();
            }
            else if (AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
            }
            return true;
        }

        public override void Draw(Graphics g) => Form.Draw_dialog(g);
    }
}
