using venmar.util;
using game.rules.core;

namespace game.screens.online
{
    /// <summary>
    /// A form that asks the player for a text through the game's text panel and keeps the answer for its
    /// owner: the entered text and whether one was confirmed, or the initial text when the entry was
    /// cancelled. The panel is shown without blocking the frame loop; the form closes when it answers.
    /// </summary>
    public class KeyboardForm : MyFormBase
    {
        public static int FORMID_KEYBOARD = 910;

        public int frame_;
        public int inputID_ = -1;
        public string title_ = "";
        public string text_ = "";
        public int maxLength_;
        public string? resultText_;
        public bool isChange_;

        // the panel's answer, handed from its finish callback to the next update
        private bool shown_;
        private volatile bool answered_;
        private string? answer_;

        /// <summary>Shows the panel (tests replace it with an answer of their own).</summary>
        internal static System.Action<string, string, int, zbt.panel.MainPanel.OnFinishMethod> show_ = (title, text, max, done) =>
        {
            game.view.panel.MainPanel p = new game.view.panel.MainPanel(title, text, max);
            p.SetEndMark(false);
            p.Show(Canvas.GetInstance(), done);
        };

        public KeyboardForm() : base(FORMID_KEYBOARD)
        {
            resultText_ = null;
            inputID_ = -1;
            isChange_ = false;
        }

        public static KeyboardForm MakeKeyboardForm(int inputID, string title, string text, int maxLength)
        {
            return new KeyboardForm { inputID_ = inputID, title_ = title, text_ = text, maxLength_ = maxLength };
        }

        public override bool Init()
        {
            base.Init();
            frame_ = 0;
            SetSoftLabel("", "", null, null);
            return true;
        }

        public override bool Update()
        {
            base.Update();
            frame_ = Advance(frame_);
            if (!shown_)
            {
                shown_ = true;
                show_(title_, text_, maxLength_, result =>
                {
                    answer_ = result;
                    answered_ = true;
                });
            }
            if (!answered_)
            {
                return true;
            }
            if (answer_ != null)
            {
                isChange_ = true;
                resultText_ = answer_;
            }
            else
            {
                resultText_ = text_;
            }
            return Pop();
        }

        public override string ToString() => "KeyboardForm";
    }
}
