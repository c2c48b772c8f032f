using venmar.ui;
using venmar.util;
using game.rules.club;
using game.rules.data;

namespace game.screens
{
    // What the items used on a member (players/SubForm.PlayerItems*.cs) still take from the skill screens,
    // now SkillsScreen: the members' paging, the page counter of the title and two of the skill colours;
    // and the training combinations' list its digit count.
    // They go when the item screens move to a screen class of their own.
    public partial class SubForm
    {
        internal static readonly int SKILL_RULE = Graphics.GetColorOfRGB(71, 131, 245);
        internal static readonly int SKILL_RED = Graphics.GetColorOfRGB(255, 49, 49);

        // The skill screens are SkillsScreen's; the item screens and the category change are still registered from here.
        private static void AddTypes_Skills()
        {
            AddTypes_PlayerItems();
            AddTypes_Category();
        }

        /// <summary>Every club member, in member order.</summary>
        private static Vector Get_allMemberList()
        {
            Vector list = new Vector();
            Vector<PlayerData> members = UserData.GetInstance().memberPlayerDataList_;
            for (int i = 0; i < members.Size(); i++)
            {
                list.Add(members.ElementAt(i));
            }
            return list;
        }

        // The member's index in a list of members; 0 when he is not in it.
        private static int IndexOfMember(Vector? list, PlayerData? player)
        {
            if (list == null || player == null)
            {
                return 0;
            }
            for (int i = 0; i < list.Size(); i++)
            {
                if (ReferenceEquals(list.Get(i), player))
                {
                    return i;
                }
            }
            return 0;
        }

        /// <summary>Pages through the members of <paramref name="list"/> with left and right, wrapping; true when the member changed.</summary>
        private bool PageMembers(Vector? list)
        {
            int n = list?.Size() ?? 0;
            if (n < 2)
            {
                return false;
            }
            Canvas canvas = Canvas.GetInstance();
            int step = canvas.CheckKeyRepeat(Canvas.KEY_RIGHT) ? 1 : canvas.CheckKeyRepeat(Canvas.KEY_LEFT) ? -1 : 0;
            if (step == 0)
            {
                return false;
            }
            page_ = Mod(page_ + step, n);
            if (list!.Get(page_) is PlayerData p && !ReferenceEquals(p, playerData_))
            {
                playerData_ = p;
                return true;
            }
            return false;
        }

        // The digits of a number as drawn (the combination list's counts use it too).
        internal static int Digits(int v) => System.Math.Max(1, v.ToString(System.Globalization.CultureInfo.InvariantCulture).Length);

        internal static void Draw_titleText(int page, int count, out string suffix)
        {
            suffix = " " + (page + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
