using venmar.ui;
using game.render;
using game.rules.club;
using game.rules.core;
using game.view;

namespace game.screens.core
{
    /// <summary>
    /// The team edit (24) on the form stack. The edit's own logic and drawing live in the club state
    /// (UserData.Edit*.cs); the screen runs them and scrolls the edit's own list.
    /// </summary>
    public sealed class TeamEditScreen : SubScreen
    {
        private const int TOUCH_TYPE_MASK = unchecked((int)0xFFFF0000);

        public TeamEditScreen(SubForm form) : base(form)
        {
        }

        private static UserData Club => UserData.GetInstance();

        /// <summary>The edit's set-up: the club state's (the opener has set where it was opened from).</summary>
        public override bool Init()
        {
            Club.Init_edit();
            return true;
        }

        /// <summary>The edit's step; a start gate plays the opening music on its first step; the edit closes when its step says so.</summary>
        public override bool Update()
        {
            UserData u = Club;
            if (Form.frame_ == 1 && u.Is_editStartGate())
            {
                AppData.GetInstance().PlayBgm(0);
            }
            if (u.Update_edit())
            {
                Form.Pop();
            }
            return true;
        }

        // The edit's rows: its window from row 19 and the help line at the game area's foot, too tall together
        // for the room under the club screen's top bar: over the club screen the page stands over all of the
        // bar's digits, as the tactics summary it opens does.
        private static readonly int[] ROWS = { 19, 240 };

        /// <summary>The edit moves off the club screen's top bar, its help line with it.</summary>
        public override int[]? WindowRows => ROWS;

        public override void Draw(Graphics g)
        {
            Club.Draw_edit(g, false, FormManager.GetInstance().GetTopForm() as MyFormBase);
        }

        /// <summary>The scroll is the edit list's own.</summary>
        public override int GetTouchValue(int type, int index)
        {
            if ((type & TOUCH_TYPE_MASK) == GameView.VALUE_SCROLL)
            {
                return UserData.scrollValue_;
            }
            return Form.GetTouchValue_core(type, index);
        }
    }
}
