
namespace game.rules.club
{
    // What the club screen needs of the fan activities before they are built: their bar at the bottom of
    // the club screen. No fan activity runs yet, so the bar is hidden.
    public partial class UserData
    {
        // Missing: the fan activity's bar (slides in while an activity runs); there is none to move.
        public void Update_fanActBtmBar()
        {
        }


        /// <summary>The height the fan activity's bar takes at the bottom of the club screen: 0, hidden, while none runs.</summary>
        public int GetDrawOy_fanAct() => 0;
    }
}
