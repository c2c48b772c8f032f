namespace game
{
    // What the new game reads of the match team before the match is built.
    public partial class Team
    {
        /// <summary>
        /// The six base parameters (stamina, shoot, dribble, pass, defence, jump) of a newly created
        /// player-made character, by its role (PG, SG, SF, PF, C).
        /// </summary>
        public static readonly int[][] ROLE_INITPARAM =
        {
            new[] { 3, 4, 3, 5, 6, 9 },
            new[] { 6, 5, 2, 3, 8, 2 },
            new[] { 5, 4, 5, 8, 4, 1 },
            new[] { 5, 8, 6, 4, 4, 1 },
            new[] { 5, 8, 6, 4, 4, 1 },
        };
    }
}
