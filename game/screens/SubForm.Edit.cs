using venmar.ui;
using game.render;
using game.rules.club;
using game.rules.core;
using game.view;

namespace game.screens
{
    // The team edit (type 24) on the form stack, and the tactics screens it opens (141 to 143): the
    // type table's rows for them. The edit's own logic and drawing live in the club state
    // (UserData.Edit*.cs); the tactics screens in players/SubForm.Tactics*.cs.
    public partial class SubForm
    {
        private static void AddTypes_TeamEdit()
        {
            LegacyHandlers(TYPE_EDIT, s => s.Init_teamEdit(), s => s.Update_teamEdit(), (s, g) => s.Draw_teamEdit(g));
            LegacyHandlers(TYPE_EDIT_TACTICS, s => s.Init_editTactics(), s => s.Update_editTactics(), (s, g) => s.Draw_editTactics(g));
            LegacyHandlers(TYPE_EDIT_OFFENCE, s => s.Init_editOffence(), s => s.Update_editOffence(), (s, g) => s.Draw_editOffence(g));
            LegacyHandlers(TYPE_EDIT_DEFFENCE, s => s.Init_editDeffence(), s => s.Update_editDeffence(), (s, g) => s.Draw_editDeffence(g));
        }

        /// <summary>The edit's set-up: the club state's (the opener has set where it was opened from).</summary>
        public bool Init_teamEdit()
        {
            (udat_ ?? UserData.GetInstance()).Init_edit();
            return true;
        }

        /// <summary>The edit's step; a start gate plays the opening music on its first step; the edit closes when its step says so.</summary>
        public bool Update_teamEdit()
        {
            UserData u = udat_ ?? UserData.GetInstance();
            if (frame_ == 1 && u.Is_editStartGate())
            {
                AppData.GetInstance().PlayBgm(0);
            }
            if (u.Update_edit())
            {
                Pop();
            }
            return true;
        }

        public void Draw_teamEdit(Graphics g)
        {
            (udat_ ?? UserData.GetInstance()).Draw_edit(g, false);
        }
    }
}
