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
    }
}
