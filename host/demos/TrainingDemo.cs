using venmar.ui;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.screens.players;

namespace host
{
    /// <summary>
    /// The training top (--training-demo) over the club screen of a new game, with the Strengthen menu's training row
    /// open: the first three members in the slots, the first training chosen, some training points and the assist
    /// points of the aura at hand, the tutorials' talks left out. The screens are the game's own.
    /// </summary>
    internal static class TrainingDemo
    {
        public static FormBase Open()
        {
            FormBase club = ClubDemo.Open(false);
            if (club is not GameForm form)
            {
                return club;
            }
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            u.On_menuOpenFlag(UserData.MENUOPENID_01_TRAINING, false);
            u.Add_researchPoint(UserData.COSTTYPE_RP_TRAINING, 40);
            u.Add_fanParam(UserData.FANPARAMID_ASSIST, 40);
            foreach (int id in new[] { TrainingScreen.EVENT_TRA_TUTORIAL, TrainingScreen.EVENT_TRA_SELECT_TUTORIAL, TrainingScreen.EVENT_TRA_AURA_TUTORIAL })
            {
                if (id < hub.eventNum_.Length)
                {
                    hub.eventNum_[id] = 1;
                }
            }
            for (int i = 0; i < TrainingData.TRA_PLAYER.Length; i++)
            {
                TrainingData.TRA_PLAYER[i] = TrainingData.TRA_NOTSET;
            }
            TrainingData.TRA_SELECT_TRA = 0;
            return new OverClub(form, c => c.Push(new SubForm(SubForm.TYPE_TRAINING_TOP)));
        }
    }
}
