/*
 * Lets callers pass a Graphics where the material code works on a DrawingState. The overloads take
 * the state through DrawingState.Of and forward it, so a later change to the context counts only
 * for the next request. The shader builder learns of the image only whether there is one and its
 * alpha type, -1 standing for no image.
 */
using venmar.engine;
using venmar.ui;

namespace venmar.graphics
{
    public partial struct DrawingState
    {
        /// <summary>What a material request reads of a drawing context, at this moment.</summary>
        public static DrawingState Of(Graphics g) => g.GetDrawingState();
    }

    public partial class ShaderBuilder
    {
        /// <summary>Captures a request from a drawing context and an image.</summary>
        public void Init(Graphics g, Image? img, EngineColor[]? colours, float alpha, bool clipRegion, int opaTransOrder,
            bool clearDepth, bool clearColor, bool clearStencil)
            => Init(DrawingState.Of(g), img != null, img != null ? img.GetAlphaType() : -1, colours, alpha, clipRegion,
                opaTransOrder, clearDepth, clearColor, clearStencil);

        /// <summary>
        /// Sends null colours to the overload above, which reads the state.
        /// </summary>
        public void Init(Graphics g, Image? img, float alpha, bool clipRegion, int opaTransOrder, bool clearDepth,
            bool clearColor, bool clearStencil)
            => Init(g, img, null, alpha, clipRegion, opaTransOrder, clearDepth, clearColor, clearStencil);
    }

    public sealed partial class MaterialManager
    {
        public Material GetMaterial(Graphics g, Image? image, EngineColor[]? colors, float alpha, bool clipRegion,
            int opaTransOrder, bool clearDepth, bool clearColor, bool clearStencil)
            => GetMaterial(DrawingState.Of(g), image, colors, alpha, clipRegion, opaTransOrder, clearDepth, clearColor, clearStencil);

        public Material GetMaterial(Graphics g, Image? image, float alpha, bool clipRegion, int opaTransOrder,
            bool clearDepth, bool clearColor, bool clearStencil)
            => GetMaterial(DrawingState.Of(g), image, null, alpha, clipRegion, opaTransOrder, clearDepth, clearColor, clearStencil);

        /// <summary>
        /// Ends up as a request with no image and alpha 1, so the result is cached among the
        /// image-less materials.
        /// </summary>
        public Material GetMaterial(Graphics g, bool clearDepth, bool clearColor, bool clearStencil)
            => GetMaterial(DrawingState.Of(g), clearDepth, clearColor, clearStencil);

        /// <summary>
        /// The alpha is derived from the colours by AlphaOf; null colours give 1.
        /// </summary>
        public Material GetMaterial(Graphics g, Image? image, EngineColor[]? colors, bool clipRegion)
            => GetMaterial(DrawingState.Of(g), image, colors, clipRegion);
    }
}
