using System;
using System.Collections.Generic;
using venmar.ui;

namespace venmar.util
{
    // Placeholder: the surface list and the per-surface clearing and registration exist; touch dispatch,
    // surface drawing, the touch overlay and the layout come with the 2D graphics and throw until then.
    /// <summary>The application's surfaces, in screen order (the first is the game view).</summary>
    public class SurfaceManagerBase
    {
        /// <summary>The surface being drawn.</summary>
        public static SurfaceBase? currentSurface_;

        /// <summary>Forms draw inside an immediate-mode GL section.</summary>
        public static bool autoGLRender_;

        public readonly List<SurfaceBase> surfaceList_ = new List<SurfaceBase>();

        /// <summary>Dispatches the touch events gathered at the last paint.</summary>
        public virtual void DoEvents() => throw new NotImplementedException("SurfaceManagerBase.DoEvents");

        /// <summary>Clears every surface's touch rectangles.</summary>
        public virtual void ClearTouchComponent()
        {
            foreach (SurfaceBase s in surfaceList_) s.ClearTouchComponent();
        }

        /// <summary>Opens touch registration on every surface.</summary>
        public virtual void BeginTouchRegist(Graphics g)
        {
            foreach (SurfaceBase s in surfaceList_) s.SetTouchRegistEnable(true);
        }

        /// <summary>Closes touch registration on every surface.</summary>
        public virtual void EndTouchRegist(Graphics g)
        {
            foreach (SurfaceBase s in surfaceList_) s.SetTouchRegistEnable(false);
        }

        /// <summary>Draws every surface; the game surface draws the forms.</summary>
        public virtual void Draw(Graphics g) => throw new NotImplementedException("SurfaceManagerBase.Draw");

        /// <summary>Draws the development overlay of touch rectangles.</summary>
        public virtual void DrawComponents(Graphics g) => throw new NotImplementedException("SurfaceManagerBase.DrawComponents");

        /// <summary>Lays out every surface again for the current screen.</summary>
        public virtual void DoAdjustSurfaceLayout() => throw new NotImplementedException("SurfaceManagerBase.DoAdjustSurfaceLayout");
    }
}
