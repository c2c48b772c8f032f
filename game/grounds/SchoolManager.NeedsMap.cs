using System;

namespace game
{
    // Placeholder: what the grounds manager's step and the map load call of the visitors, the walking
    // groups, the practice areas and the stands before they are built.
    public partial class SchoolManager
    {
        // Missing: the state of visitor appearance; there is none to reset yet.
        private void Init_appear()
        {
        }

        // Missing: visitor and member appearance; nobody arrives until it is built.
        public void Update_appear()
        {
        }

        // Missing: the walking groups; a character can lead none while there are no groups.
        public void Delete_group(Player player)
        {
            for (int i = 0; i < groupList_.Size(); i++)
            {
                if (ReferenceEquals(groupList_.ElementAt(i).leader_, player))
                {
                    throw new NotImplementedException("walking groups: not built yet");
                }
            }
        }

        // Missing: the stands of the practice courts; none are made until they are built.
        public void Create_guestSeatAll()
        {
        }

        // Missing: the practice area of a practice court; none is made until the areas are built.
        public void CreateTArea(Tenant tenant)
        {
        }
    }
}
