using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;

namespace game.view.editor
{
    /// <summary>
    /// The sub-screen a form-editor window runs in, as the window uses it: its game area, the form stack it is
    /// on, its soft keys, and the sub-screen's own steps, which the window runs at its points of its own steps
    /// (its set-up, update, drawing and touches). The screens make it for a window and push it; the window
    /// composes it.
    /// </summary>
    public interface IEditorHost : IKitScreen
    {
        /// <summary>The game area's width and height.</summary>
        int GameW { get; }

        int GameH { get; }

        /// <summary>Pushes <paramref name="form"/> above this sub-screen.</summary>
        bool Push(FormBase form);

        /// <summary>Pushes the sub-screen of another form-editor window above this one.</summary>
        bool Push_window(SubFormEx window);

        /// <summary>Pushes a message dialog of <paramref name="text"/> above this sub-screen.</summary>
        bool Push_dialog(string text);

        /// <summary>Takes this sub-screen off the stack.</summary>
        bool Pop();

        /// <summary>The soft keys' captions while this sub-screen is on top.</summary>
        void SetSoftLabel(string? left, string? right, string? soft3, string? soft4);

        /// <summary>The sub-screen's own set-up (the window's type set first).</summary>
        bool Init_subScreen();

        /// <summary>The sub-screen's own update.</summary>
        bool Update_subScreen();

        /// <summary>The sub-screen's own drawing.</summary>
        void Draw_subScreen(Graphics g);

        /// <summary>The sub-screen's own writing of a touch value.</summary>
        void SetTouchValue_subScreen(int type, int value);

        /// <summary>The sub-screen's own handling of a touch event; true lets the view's handling run.</summary>
        bool OnTouchEvent_subScreen(TouchEvent e);
    }
}
