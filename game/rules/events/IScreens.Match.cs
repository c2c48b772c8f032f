using venmar.util;

namespace game.rules.events
{
    // What the match and the camera ask of the screens: the match screen's redraws and delayed events, the
    // result screens after a match, whether the world map is on top, and what the camera reads of the two
    // main screens (their view sizes, the club screen's zoom and build drag, the match screen's fade-out), and
    // the friend and the owned products the save stamp records.
    // Each default is the answer without screens: nothing is drawn or opened, the sizes are the screens'
    // starting ones.
    public partial interface IScreens
    {
        const int TYPE_MATCHEND = 49;
        const int TYPE_MATCHEND_BONUS_FAN = 50;
        const int TYPE_MATCHEND_BONUS_EXP = 51;
        const int TYPE_MATCHEND_MATCHELSE = 53;
        const int TYPE_MATCH_VICTORY = 55;
        const int TYPE_WORLDMAP = 124;

        // ---- the match screen ------------------------------------------------------------------------

        /// <summary>The match screen draws everything again (a basket, a restart, the court's floor laid).</summary>
        void Redraw_match()
        {
        }

        /// <summary>The court's chips changed: the match screen draws its still layer again.</summary>
        void Redraw_matchCourt()
        {
        }

        /// <summary>Runs a match event after <paramref name="wait"/> match steps, on the match screen's list.</summary>
        void Run_matchDelayed(int eventId, int wait, string? args)
        {
        }

        /// <summary>One result screen of the chain after a match: its type and three ints.</summary>
        void Open_matchResult(int type, int value1, int value2, int value3)
        {
        }

        /// <summary>True while the match screen fades out of the stadium (the camera stands still).</summary>
        bool Is_matchFadingOut() => false;

        /// <summary>The match view's top edge on the screen.</summary>
        int Match_viewTop() => 21;

        /// <summary>The match view's height below its top edge.</summary>
        int Match_viewHeight() => 219;

        /// <summary>The match screen's game area (width, height) the camera keeps the cursor within.</summary>
        int Match_gameWidth() => 240;

        int Match_gameHeight() => 219;

        // ---- the club screen, as the camera reads it ---------------------------------------------------

        /// <summary>The club screen's game area (width, height) the camera keeps the cursor within.</summary>
        int Club_gameWidth() => 240;

        int Club_gameHeight() => 240;

        /// <summary>True while the club screen is in its main state (the camera may chase a member).</summary>
        bool Is_clubMain() => false;

        /// <summary>The club screen's drawn game area (width, height); 0 without a club screen.</summary>
        int Club_areaWidth() => 0;

        int Club_areaHeight() => 0;

        /// <summary>Sets the club screen's zoom and redraws it (nothing without a club screen).</summary>
        void Set_clubZoom(int zoom)
        {
        }

        /// <summary>
        /// The point of a build drag that holds the camera's touch, in the club view of size (viewW, viewH):
        /// false while no facility is being dragged there.
        /// </summary>
        bool Get_buildDragTouch(out int x, out int y, out int viewW, out int viewH)
        {
            x = y = viewW = viewH = 0;
            return false;
        }

        // ---- the platform's part of the save stamp ---------------------------------------------------

        /// <summary>The friend id of the friend save ("" without one).</summary>
        string Get_friendId() => "";

        /// <summary>The friend's name ("" without one).</summary>
        string Get_friendName() => "";

        // ---- sub-screens --------------------------------------------------------------------------------

        /// <summary>True when the topmost form is a sub-screen of <paramref name="type"/>.</summary>
        bool Is_onTop(int type) => false;
    }
}
