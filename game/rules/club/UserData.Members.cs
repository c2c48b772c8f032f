using game.rules.core;
using game.rules.data;

namespace game.rules.club
{
    // The club's members as the member screens change them: the bench swap and the release with its refusals.
    public partial class UserData
    {
        /// <summary>The club keeps at least this many members: with fewer than six a release is refused.</summary>
        public const int DISMISSAL_MEMBER_MIN = 6;

        /// <summary>The events that refuse a release: too few members, the member on the running fan activity, a junior in a junior match.</summary>
        public const int EVENT_DISMISSAL_FEW_MEMBERS = 114;
        public const int EVENT_DISMISSAL_FANACT = 161;
        public const int EVENT_DISMISSAL_JUNIOR = 1040;

        /// <summary>The help line of the team edit after a bench swap.</summary>
        public const string EDIT_MESSAGE_MEMBERCHANGE = "メンバーを変更しました";

        /// <summary>No fan activity runs.</summary>
        public const int HFPSTATE_NONE = 0;

        /// <summary>
        /// The event that refuses releasing <paramref name="p"/>, tested in order (too few members, the member
        /// of the running fan activity, a junior in a junior league's match), or 0 when he may be released.
        /// </summary>
        public int Get_dismissalRefusal(PlayerData p)
        {
            if (memberPlayerDataList_.Size() < DISMISSAL_MEMBER_MIN)
            {
                return EVENT_DISMISSAL_FEW_MEMBERS;
            }
            if (hfp_[HFP_STATE] != HFPSTATE_NONE && ReferenceEquals(Get_joinFanActPlayerData(), p))
            {
                return EVENT_DISMISSAL_FANACT;
            }
            if (Is_juniorLeagueMatch() && !p.Get_faceImgData().Is_ageAdult())
            {
                return EVENT_DISMISSAL_JUNIOR;
            }
            return 0;
        }

        /// <summary>
        /// The bench swap: <paramref name="target"/> and <paramref name="chosen"/> take each other's place in the
        /// line-up (choosing the target himself changes nothing); during a match the user's five court players
        /// are bound to the new first five; opened from the team edit, the edit goes back to its member phase.
        /// The edit's help line says so and the change is counted.
        /// </summary>
        public void Swap_benchMember(PlayerData target, PlayerData chosen, bool fromEdit)
        {
            int a = memberPlayerDataList_.IndexOf(target);
            int b = memberPlayerDataList_.IndexOf(chosen);
            if (a >= 0 && b >= 0 && a != b)
            {
                memberPlayerDataList_.SetElementAt(chosen, a);
                memberPlayerDataList_.SetElementAt(target, b);
            }
            if (isBasketForm_ && Is_matchTeamReady())
            {
                Rebind_userTeam();
            }
            if (fromEdit)
            {
                Change_editSelectPhase(EDIT_SELECTPHASE1_FIRSTSELECT);
                editMenuAry_[EDITMENU_TOP] = paramI_[PARAMI_EDIT_SELECT1] + 10;
            }
            Set_editEventMessage(EDIT_MESSAGE_MEMBERCHANGE);
            Count_testLogParam(TESTLOG_41_EDIT_MEMBERCHANGE, 1);
        }
    

        /// <summary>The name parts a member's renaming changes.</summary>
        public const int NAMEPART_SURNAME = 0;
        public const int NAMEPART_GIVEN = 1;

        /// <summary>
        /// A member's surname or given name from the text panel's answer: cleaned as every typed name is (no tabs
        /// or line breaks, '&lt;' and '&gt;' made harmless); a cancelled or empty answer, or one longer than a
        /// name may be, changes nothing (false).
        /// </summary>
        public static bool Rename_member(PlayerData p, int part, string? typed)
        {
            string? name = TypedNames.Accept_typedName(typed, part == NAMEPART_GIVEN ? p.name2_ : p.name_, TypedNames.PLAYER_NAME_MAX);
            if (name == null)
            {
                return false;
            }
            if (part == NAMEPART_GIVEN)
            {
                p.SetName2(name);
            }
            else
            {
                p.SetName1(name);
            }
            return true;
        }
    }
}
