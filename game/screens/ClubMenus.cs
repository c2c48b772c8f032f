using venmar.ui;
using game.rules.core;

namespace game.screens
{
    // The menus over the club screen: the main menu, made each time the screen is entered and pushed by
    // the menu soft key and the top bar, and the shade laid over the screen while a menu is on top.
    public sealed class ClubMenus
    {
        private readonly GameForm screen_;

        public ClubMenus(GameForm screen)
        {
            screen_ = screen;
        }

        /// <summary>Extra height of the menu shade below the view.</summary>
        public static int BOTTOM_INFO_BAR = 0;
        /// <summary>The shade over the club screen while a menu is open.</summary>
        public static readonly int MENU_BACK = Graphics.GetColorOfRGB(175, 230, 255, 128);

        /// <summary>The main menu, made afresh each time the screen is entered and pushed by the menu soft key and the top bar; none before the screen is first entered.</summary>
        public SubForm? Main { get; private set; }

        /// <summary>The screen is entered: the main menu is made afresh.</summary>
        public void Make() => Main = new SubForm(SubForm.TYPE_MAIN_MENU, 0, 25);

        /// <summary>The shade over the view while the top form is a menu.</summary>
        public void Draw_shade(Graphics g)
        {
            if (FormManager.GetInstance().GetTopForm() is SubForm top && top.IsMenu())
            {
                g.SetColor(MENU_BACK);
                g.FillRect(0, 0, screen_.VIEW_W, screen_.VIEW_H + BOTTOM_INFO_BAR);
                g.SetColor(AppData.COLOR_BLACK);
            }
        }
    }
}
