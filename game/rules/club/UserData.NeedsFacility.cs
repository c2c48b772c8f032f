using System;

namespace game.rules.club
{
    // The event the facility records run when the club cannot pay a cost in money.
    public partial class UserData
    {
        /// <summary>The event run when the club cannot pay in money.</summary>
        public const int EVENTID_NOMONEY = 14;

    }
}
