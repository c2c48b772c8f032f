using venmar.ui;
using venmar.util;
using game.rules.core;
using game.view;

namespace game.screens
{
    // The three dispatches of the type table: Init runs the type's set-up, Update its update and Draw its
    // drawing, each looked up in the type's row (SubForm.Types.cs). A type whose row has no screen yet is
    // refused when it is set up: it closes at once and a notice says that the screen is not available, so
    // the opener reads no answer (result_ -1) and the player is never left on an empty window.
    public partial class SubForm
    {
        /// <summary>The notice shown in place of a screen that the game does not have yet.</summary>
        public const string NOT_AVAILABLE_TEXT = "この画面はまだ使えません";

        /// <summary>True when this sub-screen was refused because its type has no screen.</summary>
        public bool refused_;

        /// <summary>The type's set-up; a type without a screen is refused (closed, with the notice above it).</summary>
        public bool Init_type()
        {
            TypeRow? row = RowOf(type_);
            if (row == null || !row.built)
            {
                Refuse(row);
                return true;
            }
            return row.init == null || row.init(this);
        }

        /// <summary>The type's update; true for a type without one.</summary>
        public bool Update_type()
        {
            if (refused_)
            {
                return true;
            }
            TypeRow? row = RowOf(type_);
            return row?.update == null || row.update(this);
        }

        /// <summary>The type's drawing; nothing for a type without one.</summary>
        public void Draw_type(Graphics g)
        {
            if (refused_)
            {
                return;
            }
            RowOf(type_)?.draw?.Invoke(this, g);
        }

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
