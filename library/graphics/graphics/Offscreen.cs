using System;
using venmar.engine;
using venmar.ui;

namespace venmar.graphics
{
    // Placeholder: only the low-depth scaling, the depth bits and the rendering flag exist; render targets, cameras and post-render drawing come later.
    public class Offscreen
    {
        private static float lowDepthScaling_ = 1f;

        /// <summary>Depth-buffer bits of render textures, set by the canvas when it probes the depth buffer.</summary>
        public static int DepthBits;

        /// <summary>Whether the class-wide low-depth scaling applies to this target.</summary>
        public bool useLowDepthScaling_ = true;

        public static void SetLowDepthScaling(float scaling) => lowDepthScaling_ = scaling;

        public static float GetLowDepthScaling() => lowDepthScaling_;

        /// <summary>True while a target's post-render drawing runs; no target renders yet.</summary>
        public static bool IsRendering() => false;

        /// <summary>The image the target renders into.</summary>
        public virtual Image GetImage() => throw new NotImplementedException("Offscreen.GetImage");

        /// <summary>The camera that renders into the target.</summary>
        public virtual IEngineCamera GetCamera() => throw new NotImplementedException("Offscreen.GetCamera");

        /// <summary>Submits the meshes batched so far.</summary>
        public virtual void Flush() => throw new NotImplementedException("Offscreen.Flush");
    }
}
