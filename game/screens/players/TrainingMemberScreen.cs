using System;
using System.Collections.Generic;
using venmar.ui;
using venmar.util;
using game.kit;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using static game.screens.SubForm;

namespace game.screens.players
{
    /// <summary>What the training top hands the choice of a slot's member (73): the slot (0 to 2).</summary>
    public sealed record TrainingMemberArgs(int Slot) : ScreenArgs;

    // The choice of a training slot's member (73), opened from the training top (TrainingScreen) with the slot
    // (TrainingMemberArgs): the members in no slot, the slot's own member first, drawn as the member list
    // (MemberListScreen.Draw_member). The choice is written into the slot and the screen closes.
    public sealed class TrainingMemberScreen : SubScreen
    {
        private readonly TrainingMemberArgs args_;

        public TrainingMemberScreen(SubForm form, TrainingMemberArgs args) : base(form)
        {
            args_ = args;
        }

        /// <summary>The slot whose member is chosen.</summary>
        public int Slot => args_.Slot;

        /// <summary>Rows shown of the member choice.</summary>
        public const int TRAINING_PLAYER_ROWS = 9;

        /// <summary>The members offered for the slot, in list order.</summary>
        private List<PlayerData> members_ = new List<PlayerData>();

        /// <summary>The members the choice shows.</summary>
        public IReadOnlyList<PlayerData> Members => members_;

        /// <summary>The member at row <paramref name="row"/> of the choice, null past its ends.</summary>
        public PlayerData? Get_memberRow(int row) => row >= 0 && row < members_.Count ? members_[row] : null;

        /// <summary>The members in no slot, the slot's own member first, their parameters recomputed.</summary>
        public override bool Init()
        {
            members_ = new List<PlayerData>();
            foreach (PlayerData p in Training.Get_playerChoices(UserData.GetInstance(), args_.Slot))
            {
                p.Update_physicalParam();
                members_.Add(p);
            }
            return true;
        }

        /// <summary>Up and down wrap in a 9-row window; select puts the chosen member in the slot and closes; back closes.</summary>
        public override bool Update()
        {
            AppData hub = AppData.GetInstance();
            int n = members_.Count;
            ListScroll.ScrollControl(ref Form.select_, ref Form.scrollValue_, n, TRAINING_PLAYER_ROWS);
            Form.select_ = n > 0 ? Math.Clamp(Form.select_, 0, n - 1) : 0;
            if (Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT) && Get_memberRow(Form.select_) is PlayerData chosen
                && args_.Slot >= 0 && args_.Slot < Training.SLOT_NUM)
            {
                TrainingData.TRA_PLAYER[args_.Slot] = chosen.id_;
                hub.PlaySe(1);
                return Form.Pop();
            }
            if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                return Form.Pop();
            }
            return true;
        }

        /// <summary>The full names the choice shows, joined again only when a name changes.</summary>
        private readonly FullNames names_ = new FullNames();

        public override void Draw(Graphics g) => MemberListScreen.Draw_member(Form, members_, g, null, names_);
    }
}
