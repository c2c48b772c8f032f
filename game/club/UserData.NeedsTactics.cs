using System;
using venmar.m3d4.util3d;

namespace game
{
    // Placeholder: what the restarts need of the club state's team edit before it is built.
    public partial class UserData
    {
        /// <summary>
        /// Opens the team edit from an origin (1 before the match, 2 during play, 3 half time or overtime; 3
        /// first rounds the playing times). A headless run with a result-screen collector gets the edit there
        /// (type TYPE_EDIT, the origin) and closes it with GameManager.Proc_closeTeamEdit.
        /// </summary>
        public void Push_editForm(int editFromId)
        {
            if (editFromId == 3)
            {
                GameManager.GetInstance().Adjust_playintTime();
            }
            paramI_[PARAMI_EDIT_FROMID] = editFromId;
            Action<int, int, int, int>? sink = GameManager.resultScreenSink_;
            if (sink != null)
            {
                sink(SubForm.TYPE_EDIT, editFromId, 0, 0);
                return;
            }
            // Missing: the team-edit sub-screen and its banner check during play.
            throw new NotImplementedException("the team edit screen is not built yet");
        }

        /// <summary>Puts the five edited during play on court; nothing while no substitution is pending.</summary>
        public void Reflect_matchMember(bool regist_slideMessage)
        {
            if (!Check_gameFlag(GAMEFLAG_MATCHMEMBER_REFLECT))
            {
                return;
            }
            // Missing: the substitution of the team edit (the edited five on court, their banners).
            throw new NotImplementedException("the team edit's substitutions are not built yet");
        }
    }
}
