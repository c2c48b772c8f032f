using venmar.ui;
using game.kit;
using game.view;

namespace game.screens
{
    public abstract partial class MyFormBase
    {
        /// <summary>
        /// A drawable button owned by a form: an active test, a touch area, a render and an action, each
        /// replaceable. Drawing goes through the owner's <see cref="DrawButton"/>, so it gets the press feedback.
        /// </summary>
        public class Button : ISystemButton
        {
            /// <summary>May clear <paramref name="active"/> (darkened, no touch) and <paramref name="light"/> (no highlight while pressed).</summary>
            public delegate void Active(ref bool active, ref bool light, object?[]? objs);

            /// <summary>The touch rectangle (x, y, w, h) relative to the button's position.</summary>
            public delegate int[]? Area(object?[]? objs);

            /// <summary>Draws the button at (x, y).</summary>
            public delegate void Render(Graphics g, float x, float y, object?[]? objs);

            /// <summary>What <see cref="PushAction"/> runs.</summary>
            public delegate void Action(object?[]? objs);

            public Active? active_;
            public Area? area_;
            public Render? render_;
            public Action? action_;
            public readonly MyFormBase parent_;
            public readonly object? object_;

            public Button(MyFormBase form, object? obj)
            {
                parent_ = form;
                object_ = obj;
            }

            public void SetActive(Active? active) => active_ = active;

            public void SetArea(Area? area) => area_ = area;

            public void SetRender(Render? render) => render_ = render;

            public void SetAction(Action? action) => action_ = action;

            /// <summary>Draws the button and registers its command.</summary>
            public int[]? Draw(Graphics g, float x, float y, int[]? command, object?[]? objs)
            {
                return parent_.DrawButton(g, command, x, y, render_, area_, active_, objs, true);
            }

            /// <summary>Draws the button without registering its command (scroll lists register their rows themselves).</summary>
            public int[]? DrawScrollList(Graphics g, float x, float y, int[]? command, object?[]? objs)
            {
                return parent_.DrawButton(g, command, x, y, render_, area_, active_, objs, false);
            }

            public void PushAction() => action_?.Invoke(null);
        }
    }
}
