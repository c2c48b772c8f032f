using System;
using venmar.ui;

namespace game
{
    // Placeholder: what the match screen and the team-edit sub-screen call of the club state's team edit
    // before it is built.
    public partial class UserData
    {
        // Missing: the team edit's set-up (the match start from the pre-match edit).
        public void Init_edit()
        {
            throw new NotImplementedException("the team edit screen is not built yet");
        }

        // Missing: the team edit's step; true closes the edit.
        public bool Update_edit()
        {
            throw new NotImplementedException("the team edit screen is not built yet");
        }

        // Missing: the team edit's drawing.
        public void Draw_edit(Graphics g, int type)
        {
            throw new NotImplementedException("the team edit screen is not built yet");
        }

        // Missing: the shade behind the team edit; nothing is drawn until it is built.
        public void Draw_editBack(Graphics g)
        {
        }

        // Missing: the line-up as it was at tip-off, restored after the match.
        public void Back_teamEditBackUp()
        {
            throw new NotImplementedException("the team edit's tip-off backup is not built yet");
        }
    }
}
