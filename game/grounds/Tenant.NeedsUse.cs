using System;
using venmar.util;

namespace game
{
    // What the facility needs of its use by the characters (queue, entering, the timed use cycle, the
    // places of the users, the goal of a small court) before that part of the grounds is built.
    public partial class Tenant
    {
        /// <summary>Sends every user, from the last to the first, then every queuer away; with none there is nothing to do.</summary>
        public void OutUserTPlayers()
        {
            OutAll(usePlayerList_);
            OutAll(orderPlayerList_);
        }

        private void OutAll(Vector<Player> list)
        {
            for (int i = list.Size() - 1; i >= 0; i--)
            {
                if (i < list.Size())
                {
                    Set_tenantOut(list.ElementAt(i));
                }
            }
            list.RemoveAllElements();
        }

        /// <summary>A character leaves the facility: false for none. Missing: the leaving itself (display, commands, next destination).</summary>
        public bool Set_tenantOut(Player? player)
        {
            if (player == null)
            {
                return false;
            }
            throw new NotImplementedException("facility use: not built yet");
        }

        // Missing: the use step of the active user (the timed use cycle).
        private void Update_useStep(Player user)
        {
            throw new NotImplementedException("facility use: not built yet");
        }

        /// <summary>Missing: the goal and board of a small practice court; nothing reads them before facility use is built.</summary>
        public void Create_goalInfo()
        {
        }

        /// <summary>Missing: where the users stand or sit; nothing reads it before facility use is built.</summary>
        public void Set_usePosList()
        {
        }
    }
}
