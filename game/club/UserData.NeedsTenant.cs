namespace game
{
    // What the facility drawing needs of the club state's time of day before it is built.
    public partial class UserData
    {
        public const int TIMEDAY_LIGHTALPHA_COMMON = 0;

        /// <summary>The kind of light of a cell: always the common one.</summary>
        public int Get_timeDay_lightAlpha_id(int addressX, int addressY) => TIMEDAY_LIGHTALPHA_COMMON;

        /// <summary>Missing: the time of day; until it is built every place is drawn in full daylight (opaque).</summary>
        public int Get_timeDayLightAlpha(int timeDay_lightAlpha_id) => 255;
    }
}
