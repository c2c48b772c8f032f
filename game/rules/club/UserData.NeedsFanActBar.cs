namespace game.rules.club
{
    // What the fan-activity screens need of the bar at the bottom of the club screen before it is built.
    public partial class UserData
    {
        // Missing: the walk along the bottom bar (its objects, its walker and the result it pushes); no walk starts yet.
        public void Init_fanActBtmBar()
        {
        }
    }
}
