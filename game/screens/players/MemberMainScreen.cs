using System;
using System.Collections.Generic;
using venmar.ui;
using venmar.util;
using game.kit.hub;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using static game.screens.SubForm;

namespace game.screens.players
{
    // A player's page: 27 from the member list and the grounds pages through every member, 28 from the team
    // edit through the five players its opener hands over in the form's lineUp_. The drawing is in
    // MemberMainScreen.Draw.cs.
    public sealed partial class MemberMainScreen : SubScreen
    {
        public MemberMainScreen(SubForm form) : base(form)
        {
        }

        /// <summary>The players the page turns through, in line-up order.</summary>
        private List<PlayerData> members_ = new List<PlayerData>();

        /// <summary>The players the page turns through.</summary>
        public IReadOnlyList<PlayerData> Members => members_;

        // ---- set-up ----------------------------------------------------------------------------------

        /// <summary>Type 27 pages through every member, 28 through the list its opener gave; the page opens on the shown player.</summary>
        public override bool Init()
        {
            members_ = new List<PlayerData>();
            if (Form.type_ == TYPE_MEMBER_MAIN || Form.lineUp_ == null)
            {
                Vector<PlayerData> members = UserData.GetInstance().memberPlayerDataList_;
                for (int i = 0; i < members.Size(); i++)
                {
                    members_.Add(members.ElementAt(i));
                }
            }
            else
            {
                members_.AddRange(Form.lineUp_);
            }
            int n = members_.Count;
            if (n == 0)
            {
                return Form.Pop();
            }
            Form.page_ = Form.playerData_ != null ? Math.Max(0, members_.IndexOf(Form.playerData_)) : 0;
            Form.playerData_ = members_[Form.page_];
            return true;
        }

        // ---- update ----------------------------------------------------------------------------------

        /// <summary>
        /// Left and right page through the players (wrapping both ways); up and down switch the page's half;
        /// select opens the direct actions, the explanation key the parameter explanation; back closes.
        /// </summary>
        public override bool Update()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            Drop_formerMembers();
            int n = members_.Count;
            if (n == 0)
            {
                return Form.Pop();
            }
            int old = Form.page_;
            if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
            {
                Form.page_ = Mod(Form.page_ - 1, n);
            }
            else if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
            {
                Form.page_ = Mod(Form.page_ + 1, n);
            }
            Form.page_ = Math.Clamp(Form.page_, 0, n - 1);
            if (Form.page_ != old || Form.playerData_ == null)
            {
                Form.playerData_ = members_[Form.page_];
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP) || canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                Form.select_ = Mod(Form.select_ + 1, 2);
            }
            Form.select_ = Mod(Form.select_, 2);
            Form.scrollValue_ = Form.select_;

            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                Form.Push(new SubForm(TYPE_MEMBER_MAIN_DIRECT) { playerData_ = Form.playerData_ });
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                return Form.Pop();
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_EXPLAIN))
            {
                Form.Push(new SubForm(TYPE_MEMBER_EXPLAIN_P) { playerData_ = Form.playerData_ });
            }
            return true;
        }

        // A member released while the page of every member was open leaves it, and the page shows his
        // neighbour; the team edit's five stay as they were handed over.
        private void Drop_formerMembers()
        {
            if (Form.type_ != TYPE_MEMBER_MAIN)
            {
                return;
            }
            Vector<PlayerData> members = UserData.GetInstance().memberPlayerDataList_;
            bool dropped = false;
            for (int i = members_.Count - 1; i >= 0; i--)
            {
                if (!members.Contains(members_[i]))
                {
                    members_.RemoveAt(i);
                    dropped = true;
                }
            }
            if (dropped)
            {
                int n = members_.Count;
                Form.page_ = n > 0 ? Math.Clamp(Form.page_, 0, n - 1) : 0;
                Form.playerData_ = n > 0 ? members_[Form.page_] : null;
            }
        }
    }
}
