/*
 * Decodes an integer of shader flag bits into separate render settings: queue, depth, colour mask,
 * alpha test, stencil, colour combination and blending. FromNameId starts from the field defaults
 * and takes one of three paths, tried in this order: clear, clip write, ordinary drawing. The
 * first two return early, so flags that only a later path reads have no effect on them. The
 * ordinary path ends by choosing blend factors, which SetBlend stores together. The enums are the
 * vocabulary of the result, and each call fills a new object.
 */
namespace venmar.graphics
{
    public enum BlendFactor
    {
        Zero,
        One,
        SrcAlpha,
        OneMinusSrcAlpha,
    }

    /// <summary>Add: src × sf + dst × df. ReverseSubtract: dst × df − src × sf.</summary>
    public enum BlendOp
    {
        Add,
        ReverseSubtract,
    }

    /// <summary>Which fragments pass the alpha test.</summary>
    public enum AlphaTest
    {
        None,
        /// <summary>alpha ≥ reference</summary>
        GreaterEqual,
        /// <summary>alpha &gt; reference</summary>
        Greater,
        /// <summary>alpha ≤ reference</summary>
        LessEqual,
    }

    /// <summary>
    /// The two active modes work as a pair: a shape drawn with Write marks the area, and later
    /// draws with TestNotZero look that mark up, so the shape has to be drawn first.
    /// </summary>
    public enum StencilMode
    {
        None,
        /// <summary>Writes the reference wherever the primitive draws (compare always, replace).</summary>
        Write,
        /// <summary>Draws only where the stencil is not 0.</summary>
        TestNotZero,
    }

    /// <summary>How the fragment colour is made.</summary>
    public enum CombineMode
    {
        /// <summary>The vertex colour (shapes, clears).</summary>
        VertexColor,
        /// <summary>The texture alone (untinted images, clip writes).</summary>
        Texture,
        /// <summary>The texture times the vertex colour.</summary>
        TextureTimesVertex,
        /// <summary>
        /// rgb = (blend rgb × texture alpha × blend alpha + texture rgb × (1 − blend alpha)) × vertex rgb,
        /// alpha = texture alpha × vertex alpha, with "_BlendColor" and "_BlendAlpha" of the material.
        /// </summary>
        BlendColor,
    }

    /// <summary>
    /// The render state a shader flag word stands for. The generated source says the same in the
    /// engine's shader language; a backend that builds its own programs reads this instead.
    /// </summary>
    public sealed class ShaderState
    {
        /// <summary>
        /// The numbers rise from geometry through alpha-tested to transparent. FromNameId may
        /// subtract 1 from them, so the gaps keep a lowered queue from meeting the kind below it.
        /// </summary>
        public const int QUEUE_GEOMETRY = 2000;
        public const int QUEUE_ALPHATEST = 2450;
        public const int QUEUE_TRANSPARENT = 3000;

        /// <summary>Material parameters of the blend-colour combiner: the tint (alpha 1) and its strength.</summary>
        public const string BlendColorName = "_BlendColor";
        public const string BlendAlphaName = "_BlendAlpha";

        public int NameId;
        public int Queue = QUEUE_GEOMETRY;
        public bool DepthWrite = true;
        /// <summary>False: the depth test always passes (clear shaders); true: nearer or equal passes.</summary>
        public bool DepthTest = true;
        /// <summary>
        /// Goes false only for a clear without the colour bit. Clip writes leave it true and keep
        /// the picture unchanged through their blend factors instead.
        /// </summary>
        public bool ColorWrite = true;
        /// <summary>
        /// While this is false the factors below stay at One and Zero, which describe the same
        /// result: source × 1 + target × 0.
        /// </summary>
        public bool Blend;
        public BlendOp ColorOp = BlendOp.Add;
        public BlendFactor SrcColor = BlendFactor.One;
        public BlendFactor DstColor = BlendFactor.Zero;
        public BlendOp AlphaOp = BlendOp.Add;
        /// <summary>
        /// Weights for the alpha channel, held apart from the colour weights because several modes
        /// use different ones. This field shares its name with the enum value BlendFactor.SrcAlpha.
        /// </summary>
        public BlendFactor SrcAlpha = BlendFactor.One;
        public BlendFactor DstAlpha = BlendFactor.Zero;
        public AlphaTest AlphaTest = AlphaTest.None;
        /// <summary>
        /// Has a meaning only while AlphaTest is not None.
        /// </summary>
        public float AlphaRef;
        public StencilMode Stencil = StencilMode.None;
        /// <summary>
        /// Under Write this is the value stored; under TestNotZero it is the 0 that the stencil is
        /// compared with.
        /// </summary>
        public int StencilRef;
        /// <summary>Clear shaders: the stencil is set to 0 wherever they draw.</summary>
        public bool ClearStencil;
        public CombineMode Combine = CombineMode.VertexColor;
        public bool UseTexture;
        /// <summary>The vertex colour stream is read.</summary>
        public bool UseVertexColor = true;

        /// <summary>The render state of a flag word of the shader builder.</summary>
        public static ShaderState FromNameId(int nameId)
        {
            ShaderState s = new ShaderState { NameId = nameId };
            // Clear wins over the other flags. Blend and alpha test keep their defaults, so the
            // vertex colour replaces the target unmixed. With only the depth bit added, depth is
            // written and colour is masked off.
            if ((nameId & ShaderBuilder.NAMEBIT_CLEAR) != 0)
            {
                s.Queue = QUEUE_GEOMETRY;
                s.DepthWrite = (nameId & ShaderBuilder.NAMEBIT_CLEAR_DEPTH) != 0;
                s.DepthTest = false;
                s.ColorWrite = (nameId & ShaderBuilder.NAMEBIT_CLEAR_COLOR) != 0;
                s.Combine = CombineMode.VertexColor;
                s.UseTexture = false;
                if ((nameId & ShaderBuilder.NAMEBIT_CLEAR_STENCIL) != 0)
                {
                    // Clearing is expressed as an ordinary stencil write of 0, so a backend that
                    // handles Write needs no separate path for it.
                    s.ClearStencil = true;
                    s.Stencil = StencilMode.Write;
                    s.StencilRef = 0;
                }
                return s;
            }
            bool texture = (nameId & ShaderBuilder.NAMEBIT_TEXTURE) != 0;
            s.UseTexture = texture;
            if ((nameId & ShaderBuilder.NAMEBIT_SETCLIP) != 0)
            {
                s.Queue = QUEUE_TRANSPARENT;
                s.DepthWrite = false;
                s.Blend = true;
                // Source × 0 + target × 1 leaves the target's colour and alpha as they were, so
                // only the stencil changes.
                s.SrcColor = s.SrcAlpha = BlendFactor.Zero;
                s.DstColor = s.DstAlpha = BlendFactor.One;
                // Fragments with alpha under 0.01 are dropped before they can mark the stencil, so
                // a textured clip follows the visible outline of its image and not its whole
                // rectangle.
                s.AlphaTest = AlphaTest.GreaterEqual;
                s.AlphaRef = 0.01f;
                s.Stencil = StencilMode.Write;
                // 1 opens an area for TestNotZero draws; mask mode writes 0 and so closes the area
                // the shape covers.
                s.StencilRef = (nameId & ShaderBuilder.NAMEBIT_MASKMODE) != 0 ? 0 : 1;
                s.Combine = texture ? CombineMode.Texture : CombineMode.VertexColor;
                return s;
            }

            bool gui = (nameId & ShaderBuilder.NAMEBIT_GUI) != 0;
            bool trans = (nameId & ShaderBuilder.NAMEBIT_TRANSPARENT) != 0;
            bool alphaTest = (nameId & ShaderBuilder.NAMEBIT_ALPHATEST) != 0;
            bool untiColor = (nameId & ShaderBuilder.NAMEBIT_UNTICOLOR) != 0;
            // The order decides when several flags are set: gui beats transparent, which beats
            // alpha test.
            if (gui)
            {
                s.Queue = QUEUE_GEOMETRY;
            }
            else if (trans)
            {
                s.Queue = QUEUE_TRANSPARENT;
            }
            else if (alphaTest)
            {
                s.Queue = QUEUE_ALPHATEST;
            }
            else
            {
                s.Queue = QUEUE_GEOMETRY;
            }
            // Places these one step below their kind, for example 2999 in place of 3000.
            if (!gui && (nameId & ShaderBuilder.NAMEBIT_INDEX2) != 0)
            {
                s.Queue -= 1;
            }
            s.DepthWrite = !gui && !trans;
            if (!gui)
            {
                // The two flags split one image into complementary passes at 0.99: alpha 1 passes
                // only the first, alpha 0.5 or exactly the reference only the second. They also
                // apply to transparent shaders, unlike the plain alpha test below.
                if ((nameId & ShaderBuilder.NAMEBIT_OPATRANS1) != 0)
                {
                    s.AlphaTest = AlphaTest.Greater;
                    s.AlphaRef = 0.99f;
                }
                else if ((nameId & ShaderBuilder.NAMEBIT_OPATRANS2) != 0)
                {
                    s.AlphaTest = AlphaTest.LessEqual;
                    s.AlphaRef = 0.99f;
                }
                else if (alphaTest && !trans)
                {
                    s.AlphaTest = AlphaTest.GreaterEqual;
                    s.AlphaRef = 0.01f;
                }
            }
            if ((nameId & ShaderBuilder.NAMEBIT_USECLIP) != 0)
            {
                s.Stencil = StencilMode.TestNotZero;
                s.StencilRef = 0;
            }
            s.UseVertexColor = !untiColor;
            // The blend flag counts only together with a texture; without one the vertex colour is
            // used.
            if (texture && (nameId & ShaderBuilder.NAMEBIT_BLEND) != 0)
            {
                s.Combine = CombineMode.BlendColor;
            }
            else if (texture)
            {
                s.Combine = untiColor ? CombineMode.Texture : CombineMode.TextureTimesVertex;
            }
            else
            {
                s.Combine = CombineMode.VertexColor;
            }

            bool add = (nameId & ShaderBuilder.NAMEBIT_ADD) != 0;
            bool sub = (nameId & ShaderBuilder.NAMEBIT_SUB) != 0;
            // The lowest index flag wins; with none the result is -1, which the switches below
            // treat like index 0.
            int index = (nameId & ShaderBuilder.NAMEBIT_INDEX0) != 0 ? 0
                : (nameId & ShaderBuilder.NAMEBIT_INDEX1) != 0 ? 1
                : (nameId & ShaderBuilder.NAMEBIT_INDEX2) != 0 ? 2 : -1;
            if (!add && !sub)
            {
                // The opaque flag is read only here, so an add or subtract flag overrides it.
                if ((nameId & ShaderBuilder.NAMEBIT_OPAQUE) != 0)
                {
                    s.Blend = false;
                }
                else
                {
                    // The usual mix: source 0.8 at alpha 0.25 over target 0.4 gives 0.2 + 0.3 =
                    // 0.5.
                    s.SetBlend(BlendOp.Add, BlendFactor.SrcAlpha, BlendFactor.OneMinusSrcAlpha,
                        BlendOp.Add, BlendFactor.One, BlendFactor.OneMinusSrcAlpha);
                }
            }
            else if (add)
            {
                switch (index)
                {
                    case 1:
                        // Brightens: the target is kept whole and the source, scaled by its alpha,
                        // is added to it.
                        s.SetBlend(BlendOp.Add, BlendFactor.SrcAlpha, BlendFactor.One,
                            BlendOp.Add, BlendFactor.SrcAlpha, BlendFactor.One);
                        break;
                    case 2:
                        // The source colour is dropped and only its alpha counts: at alpha 0.25 a
                        // target of 0.8 darkens to 0.6.
                        s.SetBlend(BlendOp.Add, BlendFactor.Zero, BlendFactor.OneMinusSrcAlpha,
                            BlendOp.Add, BlendFactor.One, BlendFactor.OneMinusSrcAlpha);
                        break;
                    default:
                        s.SetBlend(BlendOp.Add, BlendFactor.SrcAlpha, BlendFactor.OneMinusSrcAlpha,
                            BlendOp.Add, BlendFactor.One, BlendFactor.OneMinusSrcAlpha);
                        break;
                }
            }
            else
            {
                switch (index)
                {
                    case 1:
                        s.SetBlend(BlendOp.ReverseSubtract, BlendFactor.SrcAlpha, BlendFactor.One,
                            BlendOp.ReverseSubtract, BlendFactor.SrcAlpha, BlendFactor.One);
                        break;
                    case 2:
                        s.SetBlend(BlendOp.Add, BlendFactor.Zero, BlendFactor.OneMinusSrcAlpha,
                            BlendOp.Add, BlendFactor.One, BlendFactor.OneMinusSrcAlpha);
                        break;
                    default:
                        // Colour is target − source × alpha. Alpha follows its own formula: with
                        // source alpha 0.25 on target alpha 1 it becomes 0.75 − 0.25 = 0.5.
                        s.SetBlend(BlendOp.ReverseSubtract, BlendFactor.SrcAlpha, BlendFactor.One,
                            BlendOp.ReverseSubtract, BlendFactor.One, BlendFactor.OneMinusSrcAlpha);
                        break;
                }
            }
            return s;
        }

        /// <summary>
        /// Turns blending on and replaces all six operands at once, so no default or earlier factor
        /// is left in the mix.
        /// </summary>
        private void SetBlend(BlendOp colorOp, BlendFactor srcColor, BlendFactor dstColor,
            BlendOp alphaOp, BlendFactor srcAlpha, BlendFactor dstAlpha)
        {
            Blend = true;
            ColorOp = colorOp;
            SrcColor = srcColor;
            DstColor = dstColor;
            AlphaOp = alphaOp;
            SrcAlpha = srcAlpha;
            DstAlpha = dstAlpha;
        }
    }
}
