/*
 * Checks how a drawing request is turned into a word of flag bits, and how that word alone yields
 * the shader's name, render state and source text. Build feeds a DrawingState and the image,
 * colour and clear options to Init, after which GetNameId gives the word and GetName its name.
 * ShaderState.FromNameId and GetCode start from the word, so their tests can also compose one
 * directly from the bit constants. Further tests cover the source formatter and the node tree, and
 * the last class writes the shader files to disk.
 */
using System;
using System.IO;
using System.Linq;
using venmar.engine;
using venmar.graphics;
using venmar.tests.Records;
using Xunit;
using SB = venmar.graphics.ShaderBuilder;

namespace venmar.tests.Drawing
{
    public class ShaderBuilderTests
    {
        /// <summary>
        /// The colour for which the tinted variant is not needed. A vertex colour that differs from
        /// it removes the untinted flag.
        /// </summary>
        private static readonly EngineColor White = new EngineColor(1f, 1f, 1f, 1f);

        /// <summary>
        /// The defaults describe plain replacement: operator 0 with the source at 255 and the
        /// destination at 0. A test therefore names only the settings it is about.
        /// </summary>
        private static DrawingState State(bool gui, bool clip, int op = 0, int src = 255, int dst = 0, int blend = 0)
        {
            DrawingState s = gui ? DrawingState.Screen() : DrawingState.Mesh();
            s.ClipEnable = clip;
            s.RenderOperator = op;
            s.RenderSrcRatio = src;
            s.RenderDstRatio = dst;
            s.BlendMode = blend;
            return s;
        }

        /// <summary>
        /// One number carries two arguments of Init: -1 and above mean that an image is present,
        /// while -2 means a plain shape. An order of -1 asks for no split, and 1 or 2 pick the
        /// opaque or transparent half of a mixed image.
        /// </summary>
        private static SB Build(DrawingState s, int imageAlpha, float alpha = 1f, bool clipRegion = false,
            int order = -1, EngineColor[]? colours = null, bool clearDepth = false, bool clearColor = false,
            bool clearStencil = false)
        {
            SB sb = new SB();
            sb.Init(s, imageAlpha >= -1, imageAlpha, colours, alpha, clipRegion,
                order, clearDepth, clearColor, clearStencil);
            return sb;
        }

        // imageAlpha: -2 no image, -1 image of unknown alpha type, 0..3 the image's alpha type
        public static TheoryData<string, DrawingState, int, float, bool, int, int, string> Requests => new()
        {
            { "screen, opaque image, white", State(true, true), 0, 1f, false, -1,
                SB.NAMEBIT_GUI | SB.NAMEBIT_TEXTURE | SB.NAMEBIT_USECLIP | SB.NAMEBIT_UNTICOLOR | SB.NAMEBIT_OPAQUE,
                "Venmar/GUI/Unc/ClippedTexture-Opaque" },
            { "screen, image with transparent parts", State(true, true), 1, 1f, false, -1,
                SB.NAMEBIT_GUI | SB.NAMEBIT_TEXTURE | SB.NAMEBIT_USECLIP | SB.NAMEBIT_UNTICOLOR,
                "Venmar/GUI/Unc/ClippedTexture" },
            { "add 255/0 is replacement", State(true, true, 1, 255, 0), 0, 1f, false, -1,
                SB.NAMEBIT_GUI | SB.NAMEBIT_TEXTURE | SB.NAMEBIT_USECLIP | SB.NAMEBIT_UNTICOLOR | SB.NAMEBIT_OPAQUE,
                "Venmar/GUI/Unc/ClippedTexture-Opaque" },
            { "rectangle clip written into a mesh", State(false, false), -2, 1f, true, -1,
                SB.NAMEBIT_SETCLIP, "Venmar/Clip/Shape" },
            { "additive source pass into a mesh", State(false, true, 1, 128, 255), 0, 0.5f, false, -1,
                SB.NAMEBIT_USECLIP | SB.NAMEBIT_TEXTURE | SB.NAMEBIT_ADD | SB.NAMEBIT_INDEX1 | SB.NAMEBIT_TRANSPARENT,
                "Venmar/ClippedTexture-Add1-Trans" },
            { "additive destination pass", State(false, false, 1, 0, 200), -2, 1f, false, -1,
                SB.NAMEBIT_ADD | SB.NAMEBIT_INDEX2 | SB.NAMEBIT_TRANSPARENT, "Venmar/Shape-Add2-Trans" },
            { "one-pass add 128/127", State(true, false, 1, 128, 127), -2, 0.5f, false, -1,
                SB.NAMEBIT_GUI | SB.NAMEBIT_ADD | SB.NAMEBIT_INDEX0, "Venmar/GUI/Shape-Add0" },
            { "subtract at full strength", State(false, false, 2, 255, 0), -2, 1f, false, -1,
                SB.NAMEBIT_SUB | SB.NAMEBIT_INDEX0 | SB.NAMEBIT_TRANSPARENT, "Venmar/Shape-Sub0-Trans" },
            { "subtract source pass", State(false, false, 2, 255, 255), -2, 1f, false, -1,
                SB.NAMEBIT_SUB | SB.NAMEBIT_INDEX1 | SB.NAMEBIT_TRANSPARENT, "Venmar/Shape-Sub1-Trans" },
            { "half alpha image in a mesh", State(false, false), 0, 0.5f, false, -1,
                SB.NAMEBIT_TEXTURE | SB.NAMEBIT_TRANSPARENT, "Venmar/Texture-Trans" },
            { "invisible opaque image becomes alpha test", State(false, false), 0, 0f, false, -1,
                SB.NAMEBIT_TEXTURE | SB.NAMEBIT_ALPHATEST, "Venmar/Texture-Alpha" },
            { "opaque half of a mixed image", State(false, false), 3, 1f, false, 1,
                SB.NAMEBIT_TEXTURE | SB.NAMEBIT_UNTICOLOR | SB.NAMEBIT_ALPHATEST | SB.NAMEBIT_OPATRANS1,
                "Venmar/Unc/Texture-AlphaOT1" },
            { "transparent half of a mixed image", State(false, false), 3, 1f, false, 2,
                SB.NAMEBIT_TEXTURE | SB.NAMEBIT_UNTICOLOR | SB.NAMEBIT_TRANSPARENT | SB.NAMEBIT_OPATRANS2,
                "Venmar/Unc/Texture-TransOT2" },
            { "blend colour tint", State(false, true, 0, 255, 0, 1), 0, 1f, false, -1,
                SB.NAMEBIT_TEXTURE | SB.NAMEBIT_USECLIP | SB.NAMEBIT_BLEND | SB.NAMEBIT_OPAQUE,
                "Venmar/ClippedTextureBlend-Opaque" },
            { "blend colour is not part of a clip", State(false, true, 0, 255, 0, 1), -2, 1f, true, -1,
                SB.NAMEBIT_SETCLIP, "Venmar/Clip/Shape" },
            { "half brightness replacement is not untinted", State(true, false, 0, 128, 0), 0, 0.5f, false, -1,
                SB.NAMEBIT_GUI | SB.NAMEBIT_TEXTURE, "Venmar/GUI/Texture" },
        };

        /// <summary>
        /// The first column only labels the row. In the additive rows the ratios choose the pass:
        /// 128/127 fits into one pass and gives Add0, 128/255 gives the source pass Add1, and 0/200
        /// gives the destination pass Add2. Word and name are both checked, so a change in flag
        /// selection can be told from a change in naming.
        /// </summary>
        [Theory]
        [MemberData(nameof(Requests))]
        public void Requests_GiveTheirFlagWordAndName(string _, DrawingState s, int imageAlpha, float alpha, bool clipRegion,
            int order, int word, string name)
        {
            SB sb = Build(s, imageAlpha, alpha, clipRegion, order);
            Assert.Equal(word, sb.GetNameId());
            Assert.Equal(name, sb.GetName());
        }

        /// <summary>
        /// The table above uses the same constants as the builder and would not notice if they were
        /// renumbered. This literal would: 65813 is 65536 + 256 + 16 + 4 + 1, one bit for each of
        /// the five flags of that request.
        /// </summary>
        [Fact]
        public void ScreenOpaqueImage_IsTheWord65813()
        {
            Assert.Equal(65813, Build(State(true, true), 0).GetNameId());
        }

        [Fact]
        public void AnyClearFlag_GivesOnlyClearBits_WhateverTheState()
        {
            // The state combines subtraction, partial ratios, a blend colour, a figure clip, a
            // clip region and a split order. None of these may leave a bit behind once a clear is
            // requested.
            DrawingState busy = State(false, true, 2, 100, 30, 1);
            busy.SetFigureClip = true;
            SB sb = Build(busy, 3, 0.3f, true, 2, null, clearDepth: true, clearStencil: true);
            Assert.Equal(SB.NAMEBIT_CLEAR_DEPTH | SB.NAMEBIT_CLEAR_STENCIL, sb.GetNameId());
            Assert.Equal("Venmar/Clear/DepthStencil", sb.GetName());
            Assert.Equal("Venmar/Clear/ColorDepthStencil", SB.GetName(SB.NAMEBIT_CLEAR));
        }

        /// <summary>
        /// Clipping goes through the stencil: a rectangle clip writes 1, a mask figure writes 0,
        /// and clipped drawing passes where the value is not zero. Drawing a mask figure therefore
        /// cuts a hole into the area that is open for drawing.
        /// </summary>
        [Fact]
        public void FigureClipInMaskMode_WritesStencilZero_AndLaterDrawsTestTheStencil()
        {
            DrawingState s = State(false, true);
            s.SetFigureClip = true;
            s.FigureClipMask = true;
            int mask = Build(s, 0).GetNameId();
            Assert.Equal(SB.NAMEBIT_SETCLIP | SB.NAMEBIT_MASKMODE | SB.NAMEBIT_TEXTURE, mask);
            Assert.Equal("Venmar/Mask/Texture", SB.GetName(mask));
            ShaderState write = ShaderState.FromNameId(mask);
            Assert.Equal(StencilMode.Write, write.Stencil);
            Assert.Equal(0, write.StencilRef);
            Assert.False(write.DepthWrite);
            // A source factor of zero and a destination factor of one leave the colour already
            // there unchanged, so the figure affects the stencil only.
            Assert.Equal((BlendFactor.Zero, BlendFactor.One), (write.SrcColor, write.DstColor));

            // The same mask flag outside figure drawing means nothing.
            s.SetFigureClip = false;
            // FigureClipMask is still set here. Only SetFigureClip was cleared, so the mask bit
            // has to depend on both.
            int draw = Build(s, 0).GetNameId();
            Assert.Equal(0, draw & SB.NAMEBIT_MASKMODE);
            ShaderState test = ShaderState.FromNameId(draw);
            Assert.Equal(StencilMode.TestNotZero, test.Stencil);

            ShaderState rect = ShaderState.FromNameId(SB.NAMEBIT_SETCLIP);
            Assert.Equal(1, rect.StencilRef);
        }

        /// <summary>
        /// One vertex that is not white is enough to need the tinted variant. The second array
        /// starts with white, so a check of the first colour alone would fail here.
        /// </summary>
        [Fact]
        public void NonWhiteColour_DrawsTinted()
        {
            EngineColor grey = new EngineColor(0.5f, 1f, 1f, 1f);
            Assert.Equal(SB.NAMEBIT_UNTICOLOR, Build(State(true, false), 0, colours: new[] { White, White }).GetNameId() & SB.NAMEBIT_UNTICOLOR);
            Assert.Equal(0, Build(State(true, false), 0, colours: new[] { White, grey }).GetNameId() & SB.NAMEBIT_UNTICOLOR);
        }

        /// <summary>
        /// The two halves must complement each other so that each pixel passes exactly one test: an
        /// alpha of 1 goes to the first, and 0.99 or less to the second. The opaque half writes
        /// depth and has the alpha-test queue, while the transparent half leaves depth alone.
        /// </summary>
        [Fact]
        public void OpaqueAndTransparentHalves_SplitTheAlphaRange()
        {
            ShaderState first = ShaderState.FromNameId(Build(State(false, false), 3, order: 1).GetNameId());
            Assert.True(first.DepthWrite);
            Assert.Equal((AlphaTest.Greater, 0.99f), (first.AlphaTest, first.AlphaRef));
            Assert.Equal(ShaderState.QUEUE_ALPHATEST, first.Queue);

            ShaderState second = ShaderState.FromNameId(Build(State(false, false), 3, order: 2).GetNameId());
            Assert.False(second.DepthWrite);
            Assert.Equal((AlphaTest.LessEqual, 0.99f), (second.AlphaTest, second.AlphaRef));
            Assert.Equal(ShaderState.QUEUE_TRANSPARENT, second.Queue);
        }

        /// <summary>
        /// Assert.Same compares references, so the second call must return the stored string and
        /// not an equal new one.
        /// </summary>
        [Fact]
        public void GetName_IsBuiltOncePerWord()
        {
            int word = SB.NAMEBIT_TEXTURE | SB.NAMEBIT_SUB | SB.NAMEBIT_INDEX2 | SB.NAMEBIT_TRANSPARENT;
            Assert.Same(SB.GetName(word), SB.GetName(word));
        }

        // (word, colour op, src colour, dst colour, alpha op, src alpha, dst alpha)
        public static TheoryData<int, BlendOp, BlendFactor, BlendFactor, BlendOp, BlendFactor, BlendFactor> Blends => new()
        {
            { 0, BlendOp.Add, BlendFactor.SrcAlpha, BlendFactor.OneMinusSrcAlpha, BlendOp.Add, BlendFactor.One, BlendFactor.OneMinusSrcAlpha },
            { SB.NAMEBIT_ADD | SB.NAMEBIT_INDEX0, BlendOp.Add, BlendFactor.SrcAlpha, BlendFactor.OneMinusSrcAlpha, BlendOp.Add, BlendFactor.One, BlendFactor.OneMinusSrcAlpha },
            { SB.NAMEBIT_ADD | SB.NAMEBIT_INDEX1, BlendOp.Add, BlendFactor.SrcAlpha, BlendFactor.One, BlendOp.Add, BlendFactor.SrcAlpha, BlendFactor.One },
            { SB.NAMEBIT_ADD | SB.NAMEBIT_INDEX2, BlendOp.Add, BlendFactor.Zero, BlendFactor.OneMinusSrcAlpha, BlendOp.Add, BlendFactor.One, BlendFactor.OneMinusSrcAlpha },
            { SB.NAMEBIT_SUB | SB.NAMEBIT_INDEX0, BlendOp.ReverseSubtract, BlendFactor.SrcAlpha, BlendFactor.One, BlendOp.ReverseSubtract, BlendFactor.One, BlendFactor.OneMinusSrcAlpha },
            { SB.NAMEBIT_SUB | SB.NAMEBIT_INDEX1, BlendOp.ReverseSubtract, BlendFactor.SrcAlpha, BlendFactor.One, BlendOp.ReverseSubtract, BlendFactor.SrcAlpha, BlendFactor.One },
            { SB.NAMEBIT_SUB | SB.NAMEBIT_INDEX2, BlendOp.Add, BlendFactor.Zero, BlendFactor.OneMinusSrcAlpha, BlendOp.Add, BlendFactor.One, BlendFactor.OneMinusSrcAlpha },
        };

        /// <summary>
        /// Index 2 scales the destination by one minus alpha, and index 1 then adds or subtracts
        /// the source. With a destination of 0.5, an index 2 alpha of 0.2 leaves 0.4, and adding a
        /// source of 0.8 at alpha 0.5 gives 0.8. ReverseSubtract means destination minus source, so
        /// 0.9 less 0.4 at alpha 0.5 gives 0.7.
        /// </summary>
        [Theory]
        [MemberData(nameof(Blends))]
        public void FlagWord_GivesItsBlendEquation(int word, BlendOp colourOp, BlendFactor srcColour, BlendFactor dstColour,
            BlendOp alphaOp, BlendFactor srcAlpha, BlendFactor dstAlpha)
        {
            // The transparent bit is added to each word here, and the opaque word at the end is
            // the counterpart for which blending is off.
            ShaderState s = ShaderState.FromNameId(word | SB.NAMEBIT_TRANSPARENT);
            Assert.True(s.Blend);
            Assert.Equal((colourOp, srcColour, dstColour), (s.ColorOp, s.SrcColor, s.DstColor));
            Assert.Equal((alphaOp, srcAlpha, dstAlpha), (s.AlphaOp, s.SrcAlpha, s.DstAlpha));
            Assert.False(ShaderState.FromNameId(SB.NAMEBIT_OPAQUE).Blend);
        }

        [Fact]
        public void RenderState_QueuesDepthAndCombiners()
        {
            // Screen words stay at queue 2000 even when transparent, and the opaque one checked
            // next writes no depth.
            Assert.Equal(2000, ShaderState.FromNameId(SB.NAMEBIT_GUI | SB.NAMEBIT_TRANSPARENT).Queue);
            Assert.False(ShaderState.FromNameId(SB.NAMEBIT_GUI | SB.NAMEBIT_OPAQUE).DepthWrite);
            // The destination pass sits one below its base queue, 2000 - 1 or 3000 - 1, so that it
            // runs before the source pass it prepares for. Screen words get no such shift and stay
            // at 2000.
            Assert.Equal(1999, ShaderState.FromNameId(SB.NAMEBIT_ADD | SB.NAMEBIT_INDEX2).Queue);
            Assert.Equal(2999, ShaderState.FromNameId(SB.NAMEBIT_ADD | SB.NAMEBIT_INDEX2 | SB.NAMEBIT_TRANSPARENT).Queue);
            Assert.Equal(2000, ShaderState.FromNameId(SB.NAMEBIT_GUI | SB.NAMEBIT_ADD | SB.NAMEBIT_INDEX2).Queue);

            Assert.Equal(CombineMode.BlendColor, ShaderState.FromNameId(SB.NAMEBIT_TEXTURE | SB.NAMEBIT_BLEND).Combine);
            ShaderState unti = ShaderState.FromNameId(SB.NAMEBIT_TEXTURE | SB.NAMEBIT_UNTICOLOR);
            Assert.Equal((CombineMode.Texture, false), (unti.Combine, unti.UseVertexColor));
            Assert.Equal(CombineMode.TextureTimesVertex, ShaderState.FromNameId(SB.NAMEBIT_TEXTURE).Combine);
            // The blend bit without a texture falls back to plain vertex colour, because the blend
            // combiner needs a texture to work on.
            Assert.Equal(CombineMode.VertexColor, ShaderState.FromNameId(SB.NAMEBIT_BLEND).Combine);

            // A clear has to overwrite whatever is there, so it writes depth with the depth test
            // off. Colour writing stays off unless the colour bit is set.
            ShaderState clear = ShaderState.FromNameId(SB.NAMEBIT_CLEAR_DEPTH | SB.NAMEBIT_CLEAR_STENCIL);
            Assert.Equal((true, false, false, true), (clear.DepthWrite, clear.DepthTest, clear.ColorWrite, clear.ClearStencil));
            Assert.True(ShaderState.FromNameId(SB.NAMEBIT_CLEAR_COLOR).ColorWrite);
        }

        [Fact]
        public void Source_CarriesNameAndStates_WithDoubleQuotes()
        {
            // The text has to agree with the state derived from the same word: ZTest Always is the
            // disabled depth test, ColorMask 0 the disabled colour write, and Pass Replace the
            // stencil write.
            string clear = SB.GetCode(SB.NAMEBIT_CLEAR_DEPTH | SB.NAMEBIT_CLEAR_STENCIL);
            Assert.Contains("Shader \"Venmar/Clear/DepthStencil\"", clear);
            Assert.DoesNotContain("'", clear);
            Assert.Contains("ZWrite On", clear);
            Assert.Contains("ZTest Always", clear);
            Assert.Contains("ColorMask 0", clear);
            Assert.Contains("Pass Replace", clear);

            // Each bit leaves its trace in the text: the blend bit the two properties, the clip
            // bit the stencil comparison, and the transparent half its alpha range and queue.
            string blend = SB.GetCode(SB.NAMEBIT_TEXTURE | SB.NAMEBIT_BLEND | SB.NAMEBIT_USECLIP | SB.NAMEBIT_TRANSPARENT | SB.NAMEBIT_OPATRANS2);
            Assert.Contains("_BlendColor", blend);
            Assert.Contains("_BlendAlpha", blend);
            Assert.Contains("Comp NotEqual", blend);
            Assert.Contains("\"Queue\"=\"Transparent\"", blend);
            Assert.Contains("AlphaTest LEqual 0.99", blend);
            Assert.Contains("ZWrite Off", blend);

            // Geometry-1 is the textual form of queue 1999. Without clip and blend bits, the
            // stencil block and the blend property must be missing altogether.
            string shape = SB.GetCode(SB.NAMEBIT_SUB | SB.NAMEBIT_INDEX2);
            Assert.Contains("\"Queue\"=\"Geometry-1\"", shape);
            Assert.DoesNotContain("_BlendColor", shape);
            Assert.DoesNotContain("Stencil", shape);

            string mask = SB.GetCode(SB.NAMEBIT_SETCLIP | SB.NAMEBIT_MASKMODE);
            Assert.Contains("Ref 0", mask);
            Assert.Contains("Blend Zero One", mask);
            Assert.DoesNotContain("SetTexture", mask);
        }

        /// <summary>
        /// Lines are trimmed, blank ones dropped and the rest indented by one tab per open brace. A
        /// line that starts with a closing brace is already moved back one level. The first input
        /// closes one brace more than it opens, and the depth stays at 0 instead of turning
        /// negative. In the second, a line with two opening braces and one closing brace indents
        /// the next line once.
        /// </summary>
        [Fact]
        public void FormatSource_DropsBlanksAndIndentsByBraces()
        {
            string code = "a {\n\n   b {  \n\tc\n  }\n} x\n}\n";
            Assert.Equal("a {\n\tb {\n\t\tc\n\t}\n} x\n}", SB.FormatSource(code));
            Assert.Equal("a { b } {\n\tc\n}", SB.FormatSource("a { b } {\nc\n}"));
        }

        [Fact]
        public void Node_CopiesAreDeep_AndTopFindsTheRoot()
        {
            SB.Node root = SB.Node.New(new[] { 1, 2 });
            // Adding an array of flags creates a child node and returns it, which is how the
            // three-level chain is built.
            SB.Node child = root.Add(new[] { 4 });
            SB.Node leaf = child.Add(new[] { 8, 16 });
            Assert.Same(root, leaf.Top());
            Assert.Equal(new[] { 0 }, new SB.Node().Flags);

            SB.Node copy = root.Clone();
            copy.Nodes[0].Flags[0] = 99;
            Assert.Equal(4, child.Flags[0]);

            SB.Node other = SB.Node.New(new[] { 32 });
            // Adding an existing node attaches a copy, so child keeps its place under root. The
            // parent links inside the copy must lead to the copy and not back to the source.
            SB.Node added = other.Add(child);
            Assert.NotSame(child, added);
            Assert.Same(other, added.Parent);
            Assert.Same(added, added.Nodes[0].Parent);
            // Adding an array replaces the children and returns the receiver itself. One child was
            // attached before, so a count of 2 rather than 3 shows the replacement.
            Assert.Same(other, other.Add(new[] { child, leaf }));
            Assert.Equal(2, other.Nodes.Count);
            // The cast selects the array overload, for which null removes the children.
            other.Add((SB.Node[]?)null);
            Assert.Empty(other.Nodes);
        }
    }

    /// <summary>
    /// Runs in the same collection as the other tests that use static application state, so it is
    /// not run in parallel with them.
    /// </summary>
    [Collection("AppState")]
    public class ShaderOutputTests
    {
        [Fact]
        public void OutputShaders_WritesEveryVariantOnce_Indented()
        {
            using DataFolder data = new DataFolder();
            // The data folder must be set up before this call, because the files are looked up
            // below its Files path afterwards.
            SB.OutputShaders();
            // Slashes in a shader name become directories, so Venmar/GUI/Unc/ClippedTexture-Opaque
            // ends up in GUI/Unc below this folder.
            string folder = Path.Combine(data.Files, "shader", "Venmar");
            string[] files = Directory.GetFiles(folder, "*.shader", SearchOption.AllDirectories);

            // clear: the 7 non-empty combinations of three bits
            Assert.Equal(7, files.Count(f => f.Contains("/Clear/")));
            Assert.True(File.Exists(Path.Combine(folder, "GUI", "Unc", "ClippedTexture-Opaque.shader")));
            Assert.True(File.Exists(Path.Combine(folder, "ClippedTexture-Add1-TransOT2.shader")));
            Assert.True(File.Exists(Path.Combine(folder, "Mask", "Shape.shader")));
            Assert.True(File.Exists(Path.Combine(folder, "GUI", "Mask", "Texture.shader")));
            // GUI words never carry the mesh-only bits
            Assert.DoesNotContain(files, f => f.Contains("/GUI/") && (f.Contains("-Trans") || f.Contains("OT1")));

            string text = File.ReadAllText(Path.Combine(folder, "GUI", "Unc", "ClippedTexture-Opaque.shader"));
            Assert.StartsWith("Shader \"Venmar/GUI/Unc/ClippedTexture-Opaque\" {\n\tProperties {", text);
            Assert.DoesNotContain("\n\n", text);
            Assert.EndsWith("\n}", text);
        }
    }
}
