/*
 * Reduces a draw, clip or clear request to one integer of flag bits, and derives the shader's
 * name, source and state from that integer alone. Control runs from Init, which fills the fields,
 * to GetNameId, which packs them, and on to GetName and GetCode; ToShader joins these steps and
 * hands the result to the drawing backend. Init has to run before the instance methods give a
 * meaningful answer for a request. The static methods need only a word, so OutputShaders can walk
 * a tree of flag choices and write sources to storage without any request.
 */
using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Text;
using venmar.engine;
using venmar.util;

namespace venmar.graphics
{
    /// <summary>
    /// Condenses the drawing state of a material request into a shader flag word, and makes the name
    /// and the source of the shader of a word. Names are cached class-wide.
    /// </summary>
    public partial class ShaderBuilder
    {
        /// <summary>
        /// Each flag is a single bit, so words can be combined with OR. The values feed both the
        /// names and ShaderState.FromNameId, so renumbering one changes the meaning of words held
        /// elsewhere.
        /// </summary>
        public const int NAMEBIT_GUI = 1;
        public const int NAMEBIT_SETCLIP = 2;
        public const int NAMEBIT_USECLIP = 4;
        public const int NAMEBIT_MASKMODE = 8;
        public const int NAMEBIT_TEXTURE = 16;
        public const int NAMEBIT_BLEND = 32;
        public const int NAMEBIT_ADD = 64;
        public const int NAMEBIT_SUB = 128;
        public const int NAMEBIT_OPAQUE = 256;
        public const int NAMEBIT_TRANSPARENT = 512;
        public const int NAMEBIT_ALPHATEST = 1024;
        /// <summary>
        /// These two mark the halves of a two-step draw: the first keeps fragments with alpha above
        /// 0.99, the second those at or below it.
        /// </summary>
        public const int NAMEBIT_OPATRANS1 = 2048;
        public const int NAMEBIT_OPATRANS2 = 4096;
        /// <summary>
        /// The index bits tell apart the source and destination ratio cases within add or subtract;
        /// BlendText picks the blend factors from them.
        /// </summary>
        public const int NAMEBIT_INDEX0 = 8192;
        public const int NAMEBIT_INDEX1 = 16384;
        public const int NAMEBIT_INDEX2 = 32768;
        /// <summary>
        /// Set when the draw colour would not change the image, so the shader can leave out vertex
        /// colour.
        /// </summary>
        public const int NAMEBIT_UNTICOLOR = 65536;
        public const int NAMEBIT_CLEAR_COLOR = 131072;
        public const int NAMEBIT_CLEAR_DEPTH = 262144;
        public const int NAMEBIT_CLEAR_STENCIL = 524288;
        /// <summary>
        /// The union of the three clear bits (131072 + 262144 + 524288), used as a mask to test for
        /// any clear. It must be extended if another clear bit is added.
        /// </summary>
        public const int NAMEBIT_CLEAR = 917504;

        // Render operators and blend modes of the drawing context.
        private const int OP_REPL = 0;
        private const int OP_ADD = 1;
        private const int OP_SUB = 2;
        private const int BLEND_NONE = 0;
        private const int BLEND_COLOR = 1;

        /// <summary>
        /// Init assigns an opaTransOrder of 1 or 2 straight to alphaType, so ALPHATEST and
        /// TRANSPARENT must keep the values 1 and 2.
        /// </summary>
        private const int ALPHATYPE_OPAQUE = 0;
        private const int ALPHATYPE_ALPHATEST = 1;
        private const int ALPHATYPE_TRANSPARENT = 2;

        /// <summary>
        /// Init overwrites every one of these fields, so a builder can be reused for another
        /// request. GetNameId reads them afresh on each call, so a change made by hand shows up in
        /// the next word.
        /// </summary>
        public bool setClip;
        public bool useClip;
        public bool maskMode;
        public bool useTexture;
        public bool useBlendColor;
        public int renderOperator;
        public int renderSrcAlpha;
        public int renderDstAlpha;
        public bool isGUI;
        /// <summary>
        /// The value -1 means no image and so no alpha type; it sets none of the opaque,
        /// transparent or alpha test bits.
        /// </summary>
        public int alphaType = -1;
        /// <summary>
        /// Only 1 and 2 have an effect; any other value, such as this -1, means the draw is not
        /// split in two.
        /// </summary>
        public int opaTransOrder = -1;
        public bool untiColor;
        public bool clearDepth;
        public bool clearColor;
        public bool clearStencil;

        /// <summary>
        /// Shared by all builders and keyed by flag word. A name depends only on its word, so an
        /// entry does not go stale.
        /// </summary>
        private static readonly ConcurrentDictionary<int, string> nameCache_ = new ConcurrentDictionary<int, string>();

        public ShaderBuilder()
        {
        }

        /// <summary>
        /// Captures a request. The image is given by whether there is one and its alpha type
        /// (<c>Image.GetAlphaType</c>).
        /// </summary>
        public void Init(in DrawingState g, bool hasImage, int imageAlphaType, EngineColor[]? colours, float alpha,
            bool clipRegion, int opaTransOrder, bool clearDepth, bool clearColor, bool clearStencil)
        {
            useTexture = hasImage;
            renderOperator = g.RenderOperator;
            renderSrcAlpha = g.RenderSrcRatio;
            renderDstAlpha = g.RenderDstRatio;
            isGUI = g.IsGUIMode;

            // Adding at full source ratio with nothing kept of the destination is plain
            // replacement. Folding it into OP_REPL here lets such a draw still count as opaque or
            // colourless below, so this must come before addOrSub is worked out.
            if (renderOperator == OP_ADD && renderSrcAlpha >= 255 && renderDstAlpha == 0)
            {
                renderOperator = OP_REPL;
            }
            bool addOrSub = renderOperator == OP_ADD || renderOperator == OP_SUB;

            // Either a clip region or a figure drawn as a clip turns the request into a stencil
            // writer instead of a visible draw.
            bool clip = clipRegion || g.SetFigureClip;
            setClip = clip;
            useClip = g.ClipEnable;
            if (clip)
            {
                // Blend and colour choices do not matter to a stencil writer, so they are cleared.
                // Mask mode needs the figure clip; a clip region alone leaves it false.
                useBlendColor = false;
                maskMode = g.SetFigureClip && g.FigureClipMask;
                untiColor = false;
            }
            else
            {
                useBlendColor = g.BlendMode == BLEND_COLOR;
                maskMode = false;
                // The colour can be dropped only when it would multiply by one: an image is
                // present, alpha is at least 0.99, and neither an operator, a reduced source ratio
                // nor a blend mode is in play.
                untiColor = hasImage && alpha >= 0.99f && !addOrSub && renderSrcAlpha >= 255 && g.BlendMode == BLEND_NONE;
                if (colours != null && untiColor)
                {
                    foreach (EngineColor c in colours)
                    {
                        // One component below full in any colour is enough to need vertex colours
                        // again. Only r, g and b are looked at here; a null array leaves the flag
                        // as it was.
                        if (c.r < 1f || c.g < 1f || c.b < 1f)
                        {
                            untiColor = false;
                            break;
                        }
                    }
                }
            }

            this.clearDepth = clearDepth;
            this.clearColor = clearColor;
            this.clearStencil = clearStencil;

            alphaType = hasImage ? imageAlphaType : -1;
            this.opaTransOrder = opaTransOrder;
            // The split order replaces the image's own type: 1 becomes alpha test and 2 becomes
            // transparent. The rules below may still raise the first to transparent.
            if (opaTransOrder == 1 || opaTransOrder == 2)
            {
                alphaType = opaTransOrder;
            }

            if (renderOperator != OP_REPL)
            {
                // Add and subtract need the destination's pixels, so they count as transparent
                // whatever the image or the split order says.
                alphaType = ALPHATYPE_TRANSPARENT;
            }
            else if (alpha < 0.01f)
            {
                // For an alpha under 0.01 only an opaque type is changed; transparent, alpha test
                // and -1 stay as they are.
                if (alphaType == ALPHATYPE_OPAQUE)
                {
                    alphaType = ALPHATYPE_ALPHATEST;
                }
            }
            else if (alpha <= 0.99f && alphaType != ALPHATYPE_TRANSPARENT)
            {
                // An alpha from 0.01 to 0.99 forces blending even for an opaque image or for none.
                // With 0.5 an opaque image becomes transparent; with 1 it keeps its type.
                alphaType = ALPHATYPE_TRANSPARENT;
            }
        }

        /// <summary>The same request without colours.</summary>
        public void Init(in DrawingState g, bool hasImage, int imageAlphaType, float alpha, bool clipRegion,
            int opaTransOrder, bool clearDepth, bool clearColor, bool clearStencil)
            => Init(g, hasImage, imageAlphaType, null, alpha, clipRegion, opaTransOrder, clearDepth, clearColor, clearStencil);

        /// <summary>The flag word of the captured request.</summary>
        public int GetNameId()
        {
            // A clear outranks everything else: the word holds clear bits only, so clears that
            // differ in clip, texture or GUI mode share one shader.
            if (clearDepth || clearColor || clearStencil)
            {
                return (clearDepth ? NAMEBIT_CLEAR_DEPTH : 0)
                    | (clearColor ? NAMEBIT_CLEAR_COLOR : 0)
                    | (clearStencil ? NAMEBIT_CLEAR_STENCIL : 0);
            }
            // Example: an opaque image drawn in GUI mode at full alpha without colours, operator
            // or blend mode gives 1 + 16 + 65536 + 256 = 65809, named
            // "Venmar/GUI/Unc/Texture-Opaque".
            int word = (isGUI ? NAMEBIT_GUI : 0) | (useTexture ? NAMEBIT_TEXTURE : 0);
            if (setClip)
            {
                // Clip writers stop here, so useClip, the operator and the alpha type do not
                // multiply their variants.
                return word | NAMEBIT_SETCLIP | (maskMode ? NAMEBIT_MASKMODE : 0);
            }
            if (useClip)
            {
                word |= NAMEBIT_USECLIP;
            }
            if (useBlendColor)
            {
                word |= NAMEBIT_BLEND;
            }
            if (untiColor)
            {
                word |= NAMEBIT_UNTICOLOR;
            }
            if (renderOperator == OP_SUB)
            {
                word |= NAMEBIT_SUB;
                // The cases are tested in order. For subtract, ratios 100 and 155 give index 0,
                // 255 and 255 give index 1, and a source of 0 gives index 2 unless the destination
                // is 255, which the first test catches.
                if (renderSrcAlpha + renderDstAlpha == 255)
                {
                    word |= NAMEBIT_INDEX0;
                }
                else if (renderSrcAlpha >= 1)
                {
                    word |= NAMEBIT_INDEX1;
                }
                else
                {
                    word |= NAMEBIT_INDEX2;
                }
            }
            else if (renderOperator == OP_ADD)
            {
                word |= NAMEBIT_ADD;
                // For add, ratios 128 and 127 give index 0 and 255 with 255 gives index 1.
                // Everything else falls to index 2, so 128 with 100 lands there too.
                if (renderSrcAlpha + renderDstAlpha == 255)
                {
                    word |= NAMEBIT_INDEX0;
                }
                else if (renderDstAlpha == 255)
                {
                    word |= NAMEBIT_INDEX1;
                }
                else
                {
                    word |= NAMEBIT_INDEX2;
                }
            }
            else if (alphaType == ALPHATYPE_OPAQUE)
            {
                // Reached only for plain replacement, so the opaque bit is not joined with add or
                // subtract in words made here.
                word |= NAMEBIT_OPAQUE;
            }
            if (isGUI)
            {
                // GUI words end before the transparency and split bits, since the GUI branch of
                // DrawingCode fixes its queue, depth writing and alpha test without them.
                return word;
            }
            if (alphaType == ALPHATYPE_TRANSPARENT)
            {
                word |= NAMEBIT_TRANSPARENT;
            }
            else if (alphaType == ALPHATYPE_ALPHATEST)
            {
                word |= NAMEBIT_ALPHATEST;
            }
            if (opaTransOrder == 1)
            {
                word |= NAMEBIT_OPATRANS1;
            }
            else if (opaTransOrder == 2)
            {
                word |= NAMEBIT_OPATRANS2;
            }
            return word;
        }

        public string GetName() => GetName(GetNameId());

        public string GetCode() => GetCode(GetNameId());

        /// <summary>The shader name of a flag word, built once per word.</summary>
        public static string GetName(int nameBits)
        {
            // A quick lookup first, so the text is built only when the word is not yet cached.
            if (nameCache_.TryGetValue(nameBits, out string? cached))
            {
                return cached;
            }
            StringBuilder sb = new StringBuilder("Venmar/");
            // The order of the tests matches GetCode: clear first, then the rest. Each piece is
            // appended in a fixed order, so the same word gives the same text, and the slashes
            // become path parts in OutputShaders.
            if ((nameBits & NAMEBIT_CLEAR) != 0)
            {
                sb.Append("Clear/");
                if ((nameBits & NAMEBIT_CLEAR_COLOR) != 0) sb.Append("Color");
                if ((nameBits & NAMEBIT_CLEAR_DEPTH) != 0) sb.Append("Depth");
                if ((nameBits & NAMEBIT_CLEAR_STENCIL) != 0) sb.Append("Stencil");
            }
            else
            {
                if ((nameBits & NAMEBIT_GUI) != 0) sb.Append("GUI/");
                if ((nameBits & NAMEBIT_SETCLIP) != 0) sb.Append((nameBits & NAMEBIT_MASKMODE) != 0 ? "Mask/" : "Clip/");
                if ((nameBits & NAMEBIT_UNTICOLOR) != 0) sb.Append("Unc/");
                if ((nameBits & NAMEBIT_USECLIP) != 0) sb.Append("Clipped");
                sb.Append((nameBits & NAMEBIT_TEXTURE) != 0 ? "Texture" : "Shape");
                if ((nameBits & NAMEBIT_BLEND) != 0) sb.Append("Blend");
                if ((nameBits & NAMEBIT_ADD) != 0) sb.Append("-Add");
                if ((nameBits & NAMEBIT_SUB) != 0) sb.Append("-Sub");
                if ((nameBits & NAMEBIT_INDEX0) != 0) sb.Append('0');
                if ((nameBits & NAMEBIT_INDEX1) != 0) sb.Append('1');
                if ((nameBits & NAMEBIT_INDEX2) != 0) sb.Append('2');
                if ((nameBits & NAMEBIT_OPAQUE) != 0) sb.Append("-Opaque");
                if ((nameBits & NAMEBIT_TRANSPARENT) != 0) sb.Append("-Trans");
                if ((nameBits & NAMEBIT_ALPHATEST) != 0) sb.Append("-Alpha");
                if ((nameBits & NAMEBIT_OPATRANS1) != 0) sb.Append("OT1");
                if ((nameBits & NAMEBIT_OPATRANS2) != 0) sb.Append("OT2");
            }
            string name = sb.ToString();
            // If two threads build the same name at once, both get the one string that was stored
            // first.
            return nameCache_.GetOrAdd(nameBits, name);
        }

        /// <summary>The shader source of a flag word in the engine's shader language.</summary>
        public static string GetCode(int nameId)
        {
            string code;
            // Clear wins over clip writing, and clip writing over drawing, as in GetNameId.
            if ((nameId & NAMEBIT_CLEAR) != 0)
            {
                code = Fill(ClearTemplate, GetName(nameId),
                    ("ZWRITE", (nameId & NAMEBIT_CLEAR_DEPTH) != 0 ? "On" : "Off"),
                    ("COLORMASK", (nameId & NAMEBIT_CLEAR_COLOR) != 0 ? "RGBA" : "0"),
                    ("STENCIL", (nameId & NAMEBIT_CLEAR_STENCIL) != 0 ? ClearStencilPiece : ""),
                    ("COMBINE", (nameId & NAMEBIT_CLEAR_COLOR) != 0 ? PrimaryStagePiece : ""));
            }
            else if ((nameId & NAMEBIT_SETCLIP) != 0)
            {
                // A normal clip writes 1 into the stencil, where clipped drawing is allowed; mask
                // mode writes 0, which shuts the covered pixels out.
                code = Fill(SetClipTemplate, GetName(nameId),
                    ("STENCILREF", (nameId & NAMEBIT_MASKMODE) != 0 ? "0" : "1"),
                    ("COMBINE", (nameId & NAMEBIT_TEXTURE) != 0 ? TextureStagePiece : ""));
            }
            else
            {
                code = DrawingCode(nameId);
            }
            // The templates use single quotes to stay readable inside C# strings and are switched
            // here in one go. A template, piece or name therefore cannot carry an apostrophe that
            // should survive.
            return code.Replace('\'', '"');
        }

        /// <summary>
        /// Builds the source for a visible draw by choosing one text for each placeholder of
        /// DrawTemplate from the word's bits.
        /// </summary>
        private static string DrawingCode(int nameId)
        {
            bool gui = (nameId & NAMEBIT_GUI) != 0;
            bool texture = (nameId & NAMEBIT_TEXTURE) != 0;
            // The blend stages need an image to work on, so the blend bit has no effect on a
            // shape's source, although it still shows in the name.
            bool blend = texture && (nameId & NAMEBIT_BLEND) != 0;
            bool trans = (nameId & NAMEBIT_TRANSPARENT) != 0;
            bool alphaTest = (nameId & NAMEBIT_ALPHATEST) != 0;
            bool unti = (nameId & NAMEBIT_UNTICOLOR) != 0;

            string queue;
            string kind;
            // GUI comes first, and transparent is tested before alpha test, so a word with both
            // bits goes to the transparent queue.
            if (gui)
            {
                queue = "Geometry";
                kind = "Opaque";
            }
            else if (trans)
            {
                queue = "Transparent";
                kind = "Transparent";
            }
            else if (alphaTest)
            {
                queue = "AlphaTest";
                kind = "TransparentCutout";
            }
            else
            {
                queue = "Geometry";
                kind = "Opaque";
            }
            if (!gui && (nameId & NAMEBIT_INDEX2) != 0)
            {
                // Moves index 2 draws one step earlier, so "Transparent" becomes "Transparent-1"
                // and they run before the other draws of that queue. Their blend only darkens what
                // is already there.
                queue += "-1";
            }

            string alphaTestText = "";
            if (!gui)
            {
                // The split bits outrank the plain test. "Greater 0.99" and "LEqual 0.99" are
                // exact opposites, so across both steps a given alpha passes just once.
                if ((nameId & NAMEBIT_OPATRANS1) != 0) alphaTestText = "AlphaTest Greater 0.99";
                else if ((nameId & NAMEBIT_OPATRANS2) != 0) alphaTestText = "AlphaTest LEqual 0.99";
                else if (alphaTest && !trans) alphaTestText = "AlphaTest GEqual 0.01";
            }

            string combine;
            if (blend)
            {
                combine = BlendStagesPiece;
            }
            else if (texture)
            {
                // Without vertex colour the texture is used alone; otherwise it is multiplied by
                // the colour. This must agree with the BIND choice below, which leaves the colour
                // channel out under the same bit.
                combine = unti ? TextureStagePiece : TextureVertexStagePiece;
            }
            else
            {
                combine = PrimaryStagePiece;
            }

            return Fill(DrawTemplate, GetName(nameId),
                ("PROPERTIES", blend ? BlendPropertiesPiece : ""),
                ("QUEUE", queue),
                ("KIND", kind),
                ("ZWRITE", gui || trans ? "Off" : "On"),
                ("ALPHATEST", alphaTestText),
                ("STENCIL", (nameId & NAMEBIT_USECLIP) != 0 ? UseClipPiece : ""),
                ("BLEND", BlendText(nameId)),
                ("BIND", unti ? BindNoColorPiece : BindPiece),
                ("COMBINE", combine));
        }

        /// <summary>
        /// Maps operator and index bits to blend factors. Index 0 is the fall-through case for both
        /// operators, so a word with add or subtract but no index bit is treated the same.
        /// </summary>
        private static string BlendText(int nameId)
        {
            bool add = (nameId & NAMEBIT_ADD) != 0;
            bool sub = (nameId & NAMEBIT_SUB) != 0;
            bool i1 = (nameId & NAMEBIT_INDEX1) != 0;
            bool i2 = (nameId & NAMEBIT_INDEX2) != 0;
            if (!add && !sub)
            {
                // A replacing draw without the opaque bit, such as a shape with no image, still
                // gets ordinary alpha blending.
                return (nameId & NAMEBIT_OPAQUE) != 0 ? "Blend Off" : "Blend SrcAlpha OneMinusSrcAlpha, One OneMinusSrcAlpha";
            }
            if (add)
            {
                if (i1) return "Blend SrcAlpha One, SrcAlpha One";
                // The source colour is multiplied by zero, so the draw only fades the destination
                // by the source's alpha.
                if (i2) return "Blend Zero OneMinusSrcAlpha, One OneMinusSrcAlpha";
                return "Blend SrcAlpha OneMinusSrcAlpha, One OneMinusSrcAlpha";
            }
            // RevSub takes the source away from the destination instead of the other way round,
            // which is what darkens the picture.
            if (i1) return "BlendOp RevSub, RevSub\nBlend SrcAlpha One, SrcAlpha One";
            if (i2) return "BlendOp Add, Add\nBlend Zero OneMinusSrcAlpha, One OneMinusSrcAlpha";
            return "BlendOp RevSub, RevSub\nBlend SrcAlpha One, One OneMinusSrcAlpha";
        }

        /// <summary>Compiles the shader of the captured request through the drawing backend.</summary>
        public EngineShader ToShader()
        {
            // The word is read once and used for name, source and state, so the three cannot
            // disagree. Each call makes and compiles a new shader; nothing is reused here.
            int nameId = GetNameId();
            string name = GetName(nameId);
            if (Config.PRINT)
            {
                Log.Info("ｼｪｰﾀﾞｰのﾗﾝﾀｲﾑ生成:" + name);
            }
            EngineShader shader = new EngineShader(name, nameId, GetCode(nameId), ShaderState.FromNameId(nameId));
            DrawBackend.Get().CompileShader(shader);
            return shader;
        }

        /// <summary>Equal to a shader or a text carrying the same name; anything else only to itself.</summary>
        public override bool Equals(object? obj)
        {
            if (obj is EngineShader shader)
            {
                return shader.Name == GetName();
            }
            if (obj is string text)
            {
                return text == GetName();
            }
            return ReferenceEquals(this, obj);
        }

        /// <summary>
        /// Hashes the name, in step with the comparison to text above. It changes when the fields
        /// do, so do not run Init on a builder while it is a key in a hash collection.
        /// </summary>
        public override int GetHashCode() => GetName().GetHashCode();

        /// <summary>Writes the source of every shader variant under "shader/" for building into the application.</summary>
        public static void OutputShaders()
        {
            Node root = Node.New(new[] { 0 });

            // Three levels with the same three choices yield every non-empty mix of clear bits: 27
            // paths make 7 different words, and repeated words write the same file again.
            Node clear = root.Add(new[] { NAMEBIT_CLEAR_COLOR, NAMEBIT_CLEAR_DEPTH, NAMEBIT_CLEAR_STENCIL });
            clear.Add(new[] { NAMEBIT_CLEAR_COLOR, NAMEBIT_CLEAR_DEPTH, NAMEBIT_CLEAR_STENCIL })
                .Add(new[] { NAMEBIT_CLEAR_COLOR, NAMEBIT_CLEAR_DEPTH, NAMEBIT_CLEAR_STENCIL });

            Node[] gui = DrawingSubtree(false);
            Node[] mesh = DrawingSubtree(true);
            // The array overload of Add copies the subtrees, so each place in the tree owns its
            // nodes. The GUI and mesh halves differ because only mesh words carry transparency and
            // split bits.
            root.Add(new[] { NAMEBIT_GUI }).Add(new[] { 0, NAMEBIT_TEXTURE }).Add(gui);
            root.Add(new[] { 0 }).Add(new[] { 0, NAMEBIT_TEXTURE }).Add(mesh);

            OutputShaders(root, 0);
        }

        // The two branches below the texture level: clip writers, and drawing shaders.
        private static Node[] DrawingSubtree(bool mesh)
        {
            Node setClip = Node.New(new[] { NAMEBIT_SETCLIP });
            setClip.Add(new[] { 0, NAMEBIT_MASKMODE });

            Node draw = Node.New(new[] { 0, NAMEBIT_USECLIP });
            // Blend colour and dropped colour are alternatives on one level, so no word in this
            // tree has both. The operator and opaque branches below are kept apart in the same
            // way.
            Node colour = draw.Add(new[] { 0, NAMEBIT_BLEND, NAMEBIT_UNTICOLOR });
            Node op = colour.Add(new[] { NAMEBIT_ADD, NAMEBIT_SUB });
            Node index = op.Add(new[] { NAMEBIT_INDEX0, NAMEBIT_INDEX1, NAMEBIT_INDEX2 });
            Node opaque = colour.Add(new[] { NAMEBIT_OPAQUE });
            if (mesh)
            {
                index.Add(new[] { 0, NAMEBIT_TRANSPARENT, NAMEBIT_ALPHATEST })
                    .Add(new[] { 0, NAMEBIT_OPATRANS1, NAMEBIT_OPATRANS2 });
                opaque.Add(new[] { 0, NAMEBIT_TRANSPARENT, NAMEBIT_ALPHATEST })
                    .Add(new[] { 0, NAMEBIT_TRANSPARENT, NAMEBIT_ALPHATEST })
                    .Add(new[] { 0, NAMEBIT_OPATRANS1, NAMEBIT_OPATRANS2 });
            }
            return new[] { setClip, draw };
        }

        /// <summary>Writes the source of every word the node's alternatives make, ORed into flag.</summary>
        public static void OutputShaders(Node node, int flag)
        {
            foreach (int f in node.Flags)
            {
                // The word is a local value passed down, so one alternative's bits do not leak
                // into its siblings.
                int word = flag | f;
                if (node.Nodes.Count > 0)
                {
                    foreach (Node child in node.Nodes)
                    {
                        OutputShaders(child, word);
                    }
                }
                else
                {
                    // Only leaves write. The word 131072, for example, goes to
                    // "shader/Venmar/Clear/Color.shader".
                    string path = "shader/" + GetName(word) + ".shader";
                    byte[] bytes = Encoding.UTF8.GetBytes(FormatSource(GetCode(word)));
                    Storage.Write(Storage.MEDIA_DATAFOLDER, false, path, bytes);
                }
            }
        }

        /// <summary>Tidies a source for a file: trimmed lines without blanks, indented one tab per open brace.</summary>
        public static string FormatSource(string code)
        {
            string[] lines = code.Replace("\t", "    ").Split('\n');
            List<string> result = new List<string>();
            int depth = 0;
            foreach (string raw in lines)
            {
                string line = raw.Trim();
                if (line.Length == 0)
                {
                    continue;
                }
                // A leading closing brace lowers the depth before its own line is indented, so it
                // lines up with the line that opened the block.
                if (line.StartsWith('}'))
                {
                    depth--;
                }
                // The clamp keeps a source with too many closing braces from asking for a negative
                // number of tabs, which would throw.
                result.Add(new string('\t', Math.Max(0, depth)) + line);
                for (int i = 0; i < line.Length; i++)
                {
                    if (line[i] == '{')
                    {
                        depth++;
                    }
                    else if (line[i] == '}' && i > 0)
                    {
                        // Index 0 is skipped because a leading brace was already counted above. A
                        // line ending in "{}" goes up and down once and leaves the depth
                        // unchanged.
                        depth--;
                    }
                }
            }
            return string.Join("\n", result);
        }

        /// <summary>A tree of flag alternatives: a word takes one alternative of each node on a root-to-leaf path.</summary>
        public sealed class Node
        {
            public Node? Parent;
            /// <summary>
            /// Zero stands for adding no bit. An empty array would produce no words at all for the
            /// node and everything below it.
            /// </summary>
            public int[] Flags = { 0 };
            public List<Node> Nodes = new List<Node>();

            public static Node New(int[] flags)
            {
                return new Node { Flags = (int[])flags.Clone() };
            }

            /// <summary>A deep copy with the same parent.</summary>
            public static Node New(Node copy)
            {
                // The copy points to the old parent but is not in that parent's Nodes list; Add
                // then sets the right parent.
                Node node = new Node { Parent = copy.Parent, Flags = (int[])copy.Flags.Clone() };
                foreach (Node child in copy.Nodes)
                {
                    Node c = New(child);
                    c.Parent = node;
                    node.Nodes.Add(c);
                }
                return node;
            }

            public Node Clone() => New(this);

            /// <summary>
            /// Returns the new child, so chained calls go one level deeper each time, unlike the
            /// array overload, which returns this node.
            /// </summary>
            public Node Add(int[] flags)
            {
                Node child = New(flags);
                child.Parent = this;
                Nodes.Add(child);
                return child;
            }

            public Node Add(Node node)
            {
                // Hangs a deep copy, so one subtree can be added in several places. Later changes
                // to the argument do not show in the tree; use the returned child instead.
                Node child = New(node);
                child.Parent = this;
                Nodes.Add(child);
                return child;
            }

            /// <summary>Replaces the children by copies of the nodes (none for null); returns this node.</summary>
            public Node Add(Node[]? nodes)
            {
                Nodes.Clear();
                if (nodes != null)
                {
                    foreach (Node n in nodes)
                    {
                        Add(n);
                    }
                }
                return this;
            }

            public Node Top()
            {
                Node node = this;
                while (node.Parent != null)
                {
                    node = node.Parent;
                }
                return node;
            }
        }

        /// <summary>
        /// Replaces placeholders one after another, the name first. A placeholder inside a piece is
        /// filled only if its key comes later in the list, and one without a matching key stays in
        /// the text.
        /// </summary>
        private static string Fill(string template, string name, params (string Key, string Value)[] pieces)
        {
            string text = template.Replace("{NAME}", name);
            foreach ((string key, string value) in pieces)
            {
                // The multi-line pieces start with a line break, which is cut so that their first
                // line takes the placeholder's place. Braces without a key, such as "{}", are left
                // alone.
                text = text.Replace("{" + key + "}", value.TrimStart('\r', '\n'));
            }
            return text;
        }

        private const string ClearTemplate = @"Shader '{NAME}' {
	SubShader {
		Tags { 'Queue'='Geometry' 'IgnoreProjector'='True' 'RenderType'='Opaque' }
		Pass {
			Cull Off
			Lighting Off
			ZWrite {ZWRITE}
			ZTest Always
			ColorMask {COLORMASK}
			BindChannels {
				Bind 'Vertex', vertex
				Bind 'Color', color
			}
			{STENCIL}
			{COMBINE}
		}
	}
}
";

        /// <summary>
        /// "Blend Zero One" leaves the picture unchanged, so only the stencil is written. The alpha
        /// test drops fragments below 0.01, which lets an image's outline shape the clip.
        /// </summary>
        private const string SetClipTemplate = @"Shader '{NAME}' {
	Properties {
		_MainTex ('Base (RGB)', 2D) = 'white' {}
	}
	SubShader {
		Tags { 'Queue'='Transparent' 'IgnoreProjector'='True' 'RenderType'='Transparent' }
		Pass {
			Cull Off
			Lighting Off
			ZWrite Off
			Blend Zero One
			AlphaTest GEqual 0.01
			Stencil {
				Ref {STENCILREF}
				Comp Always
				Pass Replace
			}
			BindChannels {
				Bind 'Vertex', vertex
				Bind 'TexCoord', texcoord
				Bind 'Color', color
			}
			{COMBINE}
		}
	}
}
";

        private const string DrawTemplate = @"Shader '{NAME}' {
	Properties {
		_MainTex ('Base (RGB)', 2D) = 'white' {}
		{PROPERTIES}
	}
	SubShader {
		Tags { 'Queue'='{QUEUE}' 'IgnoreProjector'='True' 'RenderType'='{KIND}' }
		Pass {
			Cull Off
			Lighting Off
			ZWrite {ZWRITE}
			{ALPHATEST}
			{STENCIL}
			{BLEND}
			{BIND}
			{COMBINE}
		}
	}
}
";

        private const string ClearStencilPiece = @"
Stencil {
	Ref 0
	Comp Always
	Pass Replace
}";

        /// <summary>
        /// Passes only where the stencil is not 0, that is, where a clip writer has put 1. After a
        /// stencil clear, nothing drawn with this piece shows until a clip is set.
        /// </summary>
        private const string UseClipPiece = @"
Stencil {
	Ref 0
	Comp NotEqual
}";

        private const string BlendPropertiesPiece = @"
_BlendColor ('Blend Color', Color) = (1,1,1,1)
		_BlendAlpha ('Blend Alpha', Range(0,1)) = 1";

        private const string BindPiece = @"
BindChannels {
	Bind 'Vertex', vertex
	Bind 'TexCoord', texcoord
	Bind 'Color', color
}";

        private const string BindNoColorPiece = @"
BindChannels {
	Bind 'Vertex', vertex
	Bind 'TexCoord', texcoord
}";

        private const string PrimaryStagePiece = @"
SetTexture [_MainTex] {
	combine primary
}";

        private const string TextureStagePiece = @"
SetTexture [_MainTex] {
	combine texture
}";

        private const string TextureVertexStagePiece = @"
SetTexture [_MainTex] {
	combine texture * primary
}";

        /// <summary>
        /// The first stage tints the texture, the second mixes tinted and plain texture by
        /// _BlendAlpha, and the last applies the vertex colour. Each stage reads the previous
        /// result, so their order matters.
        /// </summary>
        private const string BlendStagesPiece = @"
SetTexture [_MainTex] {
	constantColor [_BlendColor]
	combine constant * texture alpha, texture
}
SetTexture [_MainTex] {
	constantColor (0,0,0,[_BlendAlpha])
	combine previous lerp(constant) texture, texture
}
SetTexture [_MainTex] {
	combine previous * primary, texture * primary
}";
    }
}
