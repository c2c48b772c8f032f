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
    /// A member's skill and item screens over the club screen of a new game (--skill-demo, --skill-demo-list,
    /// --player-item-demo),
    /// until the member lists open them: the first member with two skills learned and a slot offered, a few
    /// member items held and training points to spend. The screens are the game's own.
    /// </summary>
    internal static class PlayerItemDemo
    {
        private static readonly (int Item, int Held)[] HELD = { (0, 3), (3, 5), (15, 1), (22, 1), (29, 1) };

        /// <summary>The list of a member's equipped skills, each ticked in its check box, as the developer's screens open it.</summary>
        public static FormBase OpenEquipped()
        {
            FormBase club = ClubDemo.Open(false);
            if (club is not GameForm form)
            {
                return club;
            }
            return new OverClub(form, c => c.Push(game.screens.system.DevChecks.MakeScreen(SubForm.TYPE_MEMBER_SKIL_TOP_BASKET)));
        }

        public static FormBase Open(bool items)
        {
            FormBase club = ClubDemo.Open(false);
            if (club is not GameForm form)
            {
                return club;
            }
            AppData hub = AppData.GetInstance();
            foreach ((int item, int held) in HELD)
            {
                if (item < hub.itemData_.Length)
                {
                    hub.itemData_[item].AddItem(held);
                }
            }
            UserData u = UserData.GetInstance();
            u.Add_researchPoint(UserData.COSTTYPE_RP_TRAINING, 40);
            if (u.memberPlayerDataList_.Size() == 0)
            {
                return form;
            }
            PlayerData member = u.memberPlayerDataList_.ElementAt(0);
            return new OverClub(form, club =>
            {
                member.Learn_skill(1, true);
                member.Learn_skill(2, false);
                if (items)
                {
                    PlayerItemListScreen.Open_memberItemSelect(club, member);
                }
                else
                {
                    SkillsScreen.Open_memberSkilTop(club, member);
                }
            });
        }
    }
}
