using System;
using venmar.ui;
using venmar.util;
using game.kit;
using game.rules.club;
using game.rules.core;
using game.rules.data;

namespace game.screens
{
    // The choice of a training slot's member (73), opened from the training top (TrainingScreen) with the slot
    // as value2_. It is drawn as the member list (SubForm.MemberList.cs, whose rows it reads from ary1_), so it
    // stays a SubForm type until the member list is a screen of its own.
    public partial class SubForm
    {
        private static void AddTypes_TrainingPlayers()
        {
            LegacyHandlers(TYPE_TRAINING_SELECT_PLAYER, s => s.Init_trainingSelectPlayer(), s => s.Update_trainingSelectPlayer(), (s, g) => s.Draw_member(g));
        }

        /// <summary>Rows shown of the member choice.</summary>
        public const int TRAINING_PLAYER_ROWS = 9;

        /// <summary>The members in no slot, the slot's own member first.</summary>
        public bool Init_trainingSelectPlayer()
        {
            ary1_ = new Vector();
            foreach (PlayerData p in Training.Get_playerChoices(UserData.GetInstance(), value2_))
            {
                p.Update_physicalParam();
                ary1_.Add(p);
            }
            return true;
        }

        public bool Update_trainingSelectPlayer()
        {
            AppData hub = AppData.GetInstance();
            int n = ary1_?.Size() ?? 0;
            ListScroll.ScrollControl(this, n, TRAINING_PLAYER_ROWS);
            select_ = n > 0 ? Math.Clamp(select_, 0, n - 1) : 0;
            if (Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT) && Get_memberRow(select_) is PlayerData chosen
                && value2_ >= 0 && value2_ < Training.SLOT_NUM)
            {
                TrainingData.TRA_PLAYER[value2_] = chosen.id_;
                hub.PlaySe(1);
                return Pop();
            }
            if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                return Pop();
            }
            return true;
        }
    }
}
