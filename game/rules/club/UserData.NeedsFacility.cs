using System;

namespace game.rules.club
{
    // What the facility records need of the club state before it is built: whether a cost can be paid.
    public partial class UserData
    {
        /// <summary>The event run when the club cannot pay in money.</summary>
        public const int EVENTID_NOMONEY = 14;

    }
}
