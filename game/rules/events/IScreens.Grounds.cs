using venmar.type;
using game.rules.data;

namespace game.rules.events
{
    // What the records and the grounds ask of the screens: the screens they open, the club screen's
    // pointer, zoom and build test, and a text's width. Without screens each has a plain answer.
    public partial interface IScreens
    {
        /// <summary>A visitor became a supporter: the supporter screen, then the supporter's achievement notice.</summary>
        void Open_becomeBooster(GuestData guest)
        {
        }

        /// <summary>A facility combination was found for the first time: its discovery notice.</summary>
        void Open_specialConnerDiscover(SpecialConnerData row)
        {
        }

        /// <summary>The match screen's court changed (its season's chips): its still layer is drawn again.</summary>
        void Redraw_court()
        {
        }

        /// <summary>Where the mouse is over the game view; the null point when it is elsewhere or there is no view.</summary>
        Point Mouse_point() => Point.Null;

        /// <summary>The club screen's zoom in percent (100 without a club screen).</summary>
        int Club_zoom() => 100;

        /// <summary>The club screen's build test of a cell in a build mode; false without a club screen.</summary>
        bool Can_build(int x, int y, int mode) => false;

        /// <summary>Where a bar of the club screen's bottom bars sits: beside the side pad, at the bar's top (0 without a club screen).</summary>
        (int X, int Y) Tutorial_bar(int bar) => (0, 0);

        /// <summary>The width of a text in the default font; 0 where nothing is drawn.</summary>
        int Text_width(string text) => 0;
    }
}
