using venmar.ui;
using venmar.util;
using game.rules.core;
using game.view;

namespace game.screens
{
    // The form's screen and the three dispatches of the type table. A form made with its opener's argument
    // (new SubForm(type, args)) gets its screen at once from its row; one made by its number gets it at its
    // first set-up, its argument (where its screen takes one) made from its values by the row. Init runs the
    // screen's set-up, Update its update and Draw its drawing. A type whose row has no screen yet is refused
    // when it is set up: it closes at once and a notice says that the screen is not available, so the opener
    // gets no answer and the player is never left on an empty window.
    public partial class SubForm
    {
        /// <summary>The notice shown in place of a screen that the game does not have yet.</summary>
        public const string NOT_AVAILABLE_TEXT = "この画面はまだ使えません";

        /// <summary>True when this sub-screen was refused because its type has no screen.</summary>
        public bool refused_;

        private SubScreen? screen_;

        /// <summary>The type's screen: made with the form when its opener gave it its argument, else at its first set-up; none for a refused type.</summary>
        public SubScreen? Screen => screen_;

        /// <summary>
        /// Gives the form its screen before it is set up, for the form editor's windows, whose types lie beyond
        /// the type table; a type of the table gets its screen from its row (with its argument, when its screen
        /// takes one: <c>new SubForm(type, args)</c>).
        /// </summary>
        internal void Attach(SubScreen screen)
        {
            screen_ = screen;
        }

        /// <summary>
        /// A sub-screen that the rules or an event script open by its type number, with the values they hand
        /// over: a type whose screen takes an argument gets it from its row, made from the values (the one place where they turn into it, SubForm.Types.cs).
        /// </summary>
        public static SubForm FromValues(int type, OpenValues values)
        {
            ScreenArgs? args = RowOf(type)?.ArgsOf(values);
            SubForm form = args == null ? new SubForm(type) : new SubForm(type, args);
            form.opened_ = values;
            return form;
        }

        /// <summary>The type's screen, made from its row at the first set-up, and its set-up; a type without a screen is refused (closed, with the notice above it).</summary>
        public bool Init_type()
        {
            if (screen_ == null)
            {
                TypeRow? row = RowOf(type_);
                screen_ = row?.Make(this);
                if (screen_ == null)
                {
                    Refuse(row);
                    return true;
                }
            }
            return screen_.Init();
        }

        /// <summary>The type's update; true for a type without a screen.</summary>
        public bool Update_type() => screen_ == null || screen_.Update();

        /// <summary>The type's drawing; nothing for a type without a screen.</summary>
        public void Draw_type(Graphics g) => screen_?.Draw(g);

        // Closes this sub-screen and shows the notice in its place. The answer stays -1.
        private void Refuse(TypeRow? row)
        {
            refused_ = true;
            Log.Info("■SubForm.Init: type " + type_ + " (" + (row?.name ?? "unknown") + ") has no screen yet");
            Pop();
            AppData.Push(MakeDialog(NOT_AVAILABLE_TEXT));
        }
    }
}
