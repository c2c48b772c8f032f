namespace game
{
    // What the game view needs of the game's configuration before the core builds it.
    public partial class MyConfig
    {
        // The game's own build switches, off as shipped; the configuration comes with the core.
        public static bool PTW;
        public static bool DEBUG_USABLE_DEBUGMODE;
    }
}
