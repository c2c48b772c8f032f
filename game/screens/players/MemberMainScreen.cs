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
    /// <summary>
    /// What the openers hand a player's page: the player it opens on and, from the team edit (28), the
    /// players it turns through in line-up order (the page from the member list and the grounds, 27, turns
    /// through every member).
    /// </summary>
    public sealed record MemberMainArgs(PlayerData? Player, IReadOnlyList<PlayerData>? LineUp = null) : ScreenArgs;

    // A player's page: 27 from the member list and the grounds pages through every member, 28 from the team
    // edit through the five players its opener hands over (MemberMainArgs). The drawing is in
    // MemberMainScreen.Draw.cs.
    public sealed partial class MemberMainScreen : SubScreen
    {
        private readonly MemberMainArgs args_;

        public MemberMainScreen(SubForm form, MemberMainArgs args) : base(form)
        {
            args_ = args;
            player_ = args.Player;
        }

        /// <summary>The player shown: the one handed over until the page is set up, then the page's; none when no player is left.</summary>
        private PlayerData? player_;

        /// <summary>The player the page shows.</summary>
        public PlayerData? Player => player_;

        /// <summary>The players the page turns through, in line-up order.</summary>
        private List<PlayerData> members_ = new List<PlayerData>();

        /// <summary>The players the page turns through.</summary>
        public IReadOnlyList<PlayerData> Members => members_;

        // ---- set-up ----------------------------------------------------------------------------------

        /// <summary>Type 27 pages through every member, 28 through the list its opener gave; the page opens on the shown player.</summary>
        public override bool Init()
        {
            members_ = new List<PlayerData>();
            if (Form.type_ == TYPE_MEMBER_MAIN || args_.LineUp == null)
            {
                Vector<PlayerData> members = UserData.GetInstance().memberPlayerDataList_;
                for (int i = 0; i < members.Size(); i++)
                {
                    members_.Add(members.ElementAt(i));
                }
            }
            else
            {
                members_.AddRange(args_.LineUp);
            }
            int n = members_.Count;
            if (n == 0)
            {
                return Form.Pop();
            }
            Form.page_ = player_ != null ? Math.Max(0, members_.IndexOf(player_)) : 0;
            player_ = members_[Form.page_];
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
            if (Form.page_ != old || player_ == null)
            {
                player_ = members_[Form.page_];
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP) || canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                Form.select_ = Mod(Form.select_ + 1, 2);
            }
            Form.select_ = Mod(Form.select_, 2);
            Form.scrollValue_ = Form.select_;

            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                Form.Push(new SubForm(TYPE_MEMBER_MAIN_DIRECT, new MemberDirectArgs(player_)));
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                return Form.Pop();
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_EXPLAIN))
            {
                Form.Push(new SubForm(TYPE_MEMBER_EXPLAIN_P));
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
                player_ = n > 0 ? members_[Form.page_] : null;
            }
        }
    }
}
