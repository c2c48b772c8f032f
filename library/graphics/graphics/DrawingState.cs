using venmar.engine;

namespace venmar.graphics
{
    /// <summary>
    /// What a material request reads of its drawing context: the render mode, GUI immediate mode,
    /// the clip flags, the blend mode and colour, and the render-queue offset.
    /// </summary>
    public partial struct DrawingState
    {
        public int RenderOperator;
        public int RenderSrcRatio;
        /// <summary>The stored (normalised) destination ratio.</summary>
        public int RenderDstRatio;
        /// <summary>GUI immediate mode: a GUI context with no GL render section open.</summary>
        public bool IsGUIMode;
        /// <summary>Primitives are writing a figure clip.</summary>
        public bool SetFigureClip;
        /// <summary>The clip switch.</summary>
        public bool ClipEnable;
        /// <summary>Figures cut holes into the clip.</summary>
        public bool FigureClipMask;
        public int BlendMode;
        public EngineColor BlendColor;
        public int RenderQueue;

        /// <summary>Whether every field is the other's: a material asked for under one is the one asked for under the other.</summary>
        public readonly bool SameAs(in DrawingState o)
            => RenderOperator == o.RenderOperator && RenderSrcRatio == o.RenderSrcRatio && RenderDstRatio == o.RenderDstRatio
                && IsGUIMode == o.IsGUIMode && SetFigureClip == o.SetFigureClip && ClipEnable == o.ClipEnable
                && FigureClipMask == o.FigureClipMask && BlendMode == o.BlendMode && BlendColor.Equals(o.BlendColor)
                && RenderQueue == o.RenderQueue;

        /// <summary>The default screen state: plain replacement in GUI immediate mode with clipping on.</summary>
        public static DrawingState Screen()
        {
            return new DrawingState
            {
                RenderOperator = 0,
                RenderSrcRatio = 255,
                RenderDstRatio = 0,
                IsGUIMode = true,
                ClipEnable = true,
            };
        }

        /// <summary>The default state of a context drawing into meshes: replacement, no clipping.</summary>
        public static DrawingState Mesh()
        {
            return new DrawingState
            {
                RenderOperator = 0,
                RenderSrcRatio = 255,
                RenderDstRatio = 0,
                IsGUIMode = false,
                ClipEnable = false,
            };
        }
    }
}
