using venmar.ui;

namespace game.kit
{
    /// <summary>
    /// The screen a piece of the kit or a view draws for, as the drawing asks it: whether it is the top form
    /// (only the top screen bobs its window's arrows, shows its command cursors and takes the touches of its
    /// buttons), its animation counter, the array its windows hand back their geometry in, the touch
    /// rectangles it registers and its system button. The screens implement it; the drawing never asks
    /// which screen it is.
    /// </summary>
    public interface IKitScreen
    {
        /// <summary>True when this screen is the top form.</summary>
        bool Is_top();

        /// <summary>The animation counter the screen advances itself (the phase of its command cursors and window arrows).</summary>
        int LoopCounter { get; }

        /// <summary>Where the screen's windows hand back their geometry (the WNDRET_ indices); shared until the next window.</summary>
        int[] WindowGeometry { get; }

        /// <summary>Registers a touch rectangle as <paramref name="command"/> describes (a touch command of the view).</summary>
        int[] AddTouch(Graphics g, int x, int y, int w, int h, int[]? command);

        /// <summary>The screen's system button; none until the screen made it.</summary>
        ISystemButton? SystemButton { get; }

        /// <summary>The screen's system button, made on the first ask.</summary>
        ISystemButton Get_systemButton();

        /// <summary>What the screen's window is moved by on a game area of <paramref name="width"/> x <paramref name="height"/>.</summary>
        int[] Get_centring(int width, int height);
    }
}
