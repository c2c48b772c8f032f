using venmar.surface;
using venmar.ui;
using venmar.util;

namespace game.view
{
    /// <summary>
    /// What the game view and the pad ask of a screen on the form stack: it sees each touch event before the
    /// view handles it, it may answer a long hold of one of the pad's keys (the support screens) and it opens
    /// the random friend's screen. The screens implement it; the view never asks which screen it is.
    /// </summary>
    public interface IViewScreen
    {
        /// <summary>True lets the view's own handling of the event run; false when the screen consumed it.</summary>
        bool OnTouchEvent(TouchEvent e);

        /// <summary>True when a long hold of the pad key <paramref name="padKeyId"/> (a GamePad ID_) opens something over this screen.</summary>
        bool Holds(int padKeyId);

        /// <summary>The hold of the pad key <paramref name="padKeyId"/> lasted long enough.</summary>
        void On_hold(int padKeyId);

        /// <summary>The screen of the random friend a tap on its banner opens; none without a random friend.</summary>
        FormBase? Random_friendForm();
    }

    /// <summary>What the game view and the pad ask of a sub-screen on the form stack.</summary>
    public interface IViewSubScreen
    {
        /// <summary>True for a menu (menus over menus all take touches).</summary>
        bool IsMenu();

        /// <summary>True for the club's main menu.</summary>
        bool Is_mainMenu();

        /// <summary>True for a screen on which the mouse wheel zooms instead of giving the up and down keys (the world map).</summary>
        bool Zooms_byWheel();
    }
}
