namespace game
{
    /// <summary>
    /// What the club's year asks of the screen it runs under: the saves and the screens its calendar steps
    /// open. The club screen implements it in the game; a headless run (the season tool, tests) gives a
    /// stand-in. The calendar never draws, pushes a screen or changes a screen's state but through these.
    /// </summary>
    public interface ISeasonScreens
    {
        /// <summary>
        /// The interrupted save at a month's end, written while the calendar stands one step before the
        /// boundary; a save that fails is told to the player here. False when no save was written.
        /// </summary>
        bool Save_monthEnd();

        /// <summary>The weeks to the next match were just counted down (the club screen rolls the counter it shows).</summary>
        void Roll_weekCounter();

        /// <summary>A league match is due: the screen stops the club's time for it (called before the match's talks).</summary>
        void Match_due();

        /// <summary>The trip to the match that is due (a league's or a tournament's), after its talks.</summary>
        void Open_matchTrip();

        /// <summary>The calendar reached the game's ending: the final score is shown over everything.</summary>
        void Open_ending();

        /// <summary>The grounds' look changed with the time of day (the facilities' lights): the map is drawn again.</summary>
        void Redraw_grounds();
    }
}
