using venmar.ui;
using game.rules.core;

namespace game.screens.competition
{
    // Back to the club screen: type 140 at once when it opens (the world map after a withdrawal), type 139
    // once it is on top (it lies under the windows that still have something to say, the item drop after a
    // release, a talk: when it comes to the top, the club screen comes back with its camera free). Every
    // sub-screen closes.
    public sealed class BackToClubScreen : SubScreen
    {
        public BackToClubScreen(SubForm form) : base(form)
        {
        }

        public override bool Init() => Form.type_ != SubForm.TYPE_CHANGE_GAMEFORM_FROMWORLDMAP || Init_changeGameForm();

        /// <summary>Back to the club screen once this is on top: the camera's mode 0, every sub-screen closes.</summary>
        public override bool Update()
        {
            if (Form.type_ != SubForm.TYPE_CHANGE_GAMEFORM)
            {
                return true;
            }
            game.rules.match.Camera.GetInstance().mode_ = game.rules.match.Camera.CAMERA_MODE_FREE;
            return Init_changeGameForm();
        }

        /// <summary>Back to the club screen: every sub-screen closes.</summary>
        private bool Init_changeGameForm()
        {
            GameForm? club = AppData.GetInstance().frmGame_;
            if (club != null)
            {
                FormManager.GetInstance().ChangeCurrentForm(club, false);
            }
            else
            {
                Form.Pop();
            }
            return true;
        }
    }
}
