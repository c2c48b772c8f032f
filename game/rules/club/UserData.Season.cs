namespace game.rules.club
{
    // The club's year (game/club/Season.cs): the calendar's steps and their hooks, owned by the club state.
    public partial class UserData
    {
        private Season? season_obj_;

        /// <summary>The club's year, made on first use; nothing of it is saved but the calendar in the game save.</summary>
        public Season season_
        {
            get => season_obj_ ??= new Season(this);
            set => season_obj_ = value;
        }
    }
}
