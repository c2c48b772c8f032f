using System;

namespace game
{
    // What the camera's touch hit tests and the drawing list need of the grounds manager before it is built.
    public partial class SchoolManager
    {
        /// <summary>The grounds character with that club-grounds id, or null.</summary>
        public Player? Get_player(int id)
        {
            for (int i = 0; i < playerList_.Size(); i++)
            {
                Player p = playerList_.ElementAt(i);
                if (p.Get_schoolParamId() == id)
                {
                    return p;
                }
            }
            return null;
        }

        // Missing: the facilities' bonus-item markers under a touch.
        public void Proc_updateTouchGetBonusItemTenant(int sx, int sy, ref Tenant? tenant)
        {
            throw new NotImplementedException("the grounds' bonus markers are not built yet");
        }

        // Missing: the facilities' upgrade markers under a touch.
        public void Proc_updateTouchLvUpTenant(int sx, int sy, ref Tenant? tenant)
        {
            throw new NotImplementedException("the grounds' upgrade markers are not built yet");
        }
    }
}
