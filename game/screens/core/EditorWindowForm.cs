using venmar.surface;
using venmar.ui;
using venmar.util;
using game.view.editor;

namespace game.screens.core
{
    /// <summary>
    /// The sub-screen a form-editor window runs in: a sub-screen of the form-editor windows' type that hands
    /// its set-up, update, drawing and touches to the window, which runs the sub-screen's own steps at its
    /// points of them. The window keeps its own position on a large game area.
    /// </summary>
    public sealed class EditorWindowForm : SubForm, IEditorHost
    {
        /// <summary>The sub-screen type of every form-editor window.</summary>
        public const int TYPE_WINDOW_FORM_EDITOR = TYPE_FORMEDITOR_FIRST + 1;

        private readonly SubFormEx window_;

        private EditorWindowForm(SubFormEx window) : base(TYPE_WINDOW_FORM_EDITOR)
        {
            window_ = window;
            window.Attach(this);
            // the sub-screen core runs a screen per type; a form-editor window is its own screen
            Attach(new EditorWindowScreen(this));
        }

        /// <summary>The sub-screen <paramref name="window"/> runs in, to push.</summary>
        public static EditorWindowForm Of(SubFormEx window) => new EditorWindowForm(window);

        /// <summary>The window this sub-screen runs.</summary>
        public SubFormEx Window => window_;

        // The type's screen of the sub-screen core: the window does its own work in its steps.
        private sealed class EditorWindowScreen : SubScreen
        {
            public EditorWindowScreen(SubForm form) : base(form)
            {
            }

            public override bool IsCentred() => false;
        }

        // ---- the window's steps ----------------------------------------------------------------------

        public override bool Init() => window_.Init();

        public override bool Update() => window_.Update();

        public override void Draw(Graphics g) => window_.Draw(g);

        public override void SetTouchValue(int type, int value) => window_.SetTouchValue(type, value);

        public override bool OnTouchEvent(TouchEvent e) => window_.OnTouchEvent(e);

        // ---- the sub-screen's own steps, which the window runs ---------------------------------------

        bool IEditorHost.Init_subScreen()
        {
            type_ = TYPE_WINDOW_FORM_EDITOR;
            return base.Init();
        }

        bool IEditorHost.Update_subScreen() => base.Update();

        void IEditorHost.Draw_subScreen(Graphics g) => base.Draw(g);

        void IEditorHost.SetTouchValue_subScreen(int type, int value) => base.SetTouchValue(type, value);

        bool IEditorHost.OnTouchEvent_subScreen(TouchEvent e) => base.OnTouchEvent(e);

        // ---- the stack --------------------------------------------------------------------------------

        bool IEditorHost.Push_window(SubFormEx window) => Push(Of(window));

        bool IEditorHost.Push_dialog(string text) => Push((FormBase)MakeDialog(text));
    }
}
