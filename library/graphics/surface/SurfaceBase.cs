using System;
using System.Collections.Generic;
using venmar.ui;

namespace venmar.util
{
    // Placeholder: a surface keeps its registered touch rectangles and form hooks; its layout, pointer
    // records and touch dispatch come with the 2D graphics.
    /// <summary>A screen area that forms draw on and register their touch rectangles with.</summary>
    public class SurfaceBase
    {
        public int x_, y_, width_, height_;

        /// <summary>Registration of touch rectangles is open.</summary>
        public bool registTouch;

        private readonly List<TouchComponent> touchComponents_ = new List<TouchComponent>();
        private readonly Dictionary<FormBase, Func<TouchEvent, bool>> touchHooks_ =
            new Dictionary<FormBase, Func<TouchEvent, bool>>();

        /// <summary>The touch rectangles registered in this frame, in order.</summary>
        public IReadOnlyList<TouchComponent> TouchComponents => touchComponents_;

        public virtual int GetGameWidth() => width_;

        public virtual int GetGameHeight() => height_;

        /// <summary>Registers a touch rectangle for this frame while registration is open.</summary>
        public virtual void AddTouchComponent(int id, int x, int y, int w, int h, int value, TouchOption? option)
        {
            if (!registTouch) return;
            touchComponents_.Add(new TouchComponent(id, x, y, w, h, value, option));
        }

        public virtual void ClearTouchComponent() => touchComponents_.Clear();

        public virtual void SetTouchRegistEnable(bool enable) => registTouch = enable;

        /// <summary>Whether a form below the top may register touches here; none may until the surfaces say otherwise.</summary>
        public virtual bool CanForceRegistTouch(FormBase form) => false;

        /// <summary>Whether the surface shows the game (its touch rectangles are cleared between form steps).</summary>
        public virtual bool IsGameSurface() => false;

        public void RegistTouchEventHook(FormBase form, Func<TouchEvent, bool> handler)
        {
            touchHooks_[form] = handler;
        }

        public void UnregistTouchEventHook(FormBase form)
        {
            touchHooks_.Remove(form);
        }

        /// <summary>The touch hook of a form, or none.</summary>
        public Func<TouchEvent, bool>? GetTouchEventHook(FormBase form)
            => touchHooks_.TryGetValue(form, out Func<TouchEvent, bool>? h) ? h : null;
    }
}
