using System;
using System.Collections.Generic;
using System.Linq;
using game.tests.support;
using venmar.engine;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.rules.core;
using game.screens;
using game.view;

namespace game.tests.kit
{
    /// <summary>
    /// The recording backend of the drawing kit's tests: every picture piece with its flip mode, texts,
    /// fills and outlines, texts with their size and colour, and texts measured 1 pixel a character per 2
    /// points of font size (a 12-point "abc" is 18 wide).
    /// </summary>
    internal sealed class KitGraphics : venmar.tests.support.RecordingGraphics
    {
        // A colour of three components is written down as the colour it sets.
        public override void SetColor(int r, int g, int b) => SetColor(GetColorOfRGB(r, g, b));

        public override void DrawScaledImage(Image image, float dx, float dy, float width, float height, int sx, int sy, int swidth, int sheight)
            => Calls.Add($"image {Name(image)} {dx} {dy} {width} {height} {sx} {sy} {swidth} {sheight}" + (flipmode_ != 0 ? $" flip {flipmode_}" : ""));

        public override void DrawString(string? text, float x, float y, int anchor)
            => Calls.Add($"text {text} {x} {y} size {GetFont().GetSize()} color {(uint)GetColor():X8}");

        public override int StringWidth(string? text) => (text?.Length ?? 0) * GetFont().GetSize() / 2;

        /// <summary>The pictures' names for the records.</summary>
        public readonly Dictionary<Image, string> Names = new Dictionary<Image, string>();

        private string Name(Image image) => Names.TryGetValue(image, out string? n) ? n : "?";
    }

    /// <summary>
    /// The drawing kit's fixture: a fresh hub on the core scope, a recording drawing backend for the
    /// pictures, the game's surfaces, and small resource sets built in the test.
    /// </summary>
    internal sealed class KitRig : IDisposable
    {
        private readonly CoreScope scope_ = new CoreScope();
        private readonly IDisposable backend_;
        public readonly RecordingDrawBackend backend = new RecordingDrawBackend(240, 280);
        public readonly KitGraphics g = new KitGraphics();
        public readonly AppData hub;

        public KitRig()
        {
            backend_ = DrawBackend.Use(backend);
            hub = AppData.GetInstance();
            // The surfaces are laid out only for a game that has a screen: one plain form stands on the stack.
            FormManager.GetInstance().Push(new KitForm(AppData.FORMID_DEBUG));
            Canvas.GetInstance().GetSurfaceManager()?.AdjustSurfaceLayout();
            g.ResetRender();
            g.Calls.Clear();
        }

        public CoreScope Scope => scope_;

        public GameView View => GameView.GetInstance();

        /// <summary>A picture w x h named for the records.</summary>
        public Image Picture(string name, int w, int h)
        {
            Image img = new Image(backend.CreateTexture(w, h, TextureFormat.ARGB32, false));
            g.Names[img] = name;
            return img;
        }

        /// <summary>A set with the given pictures at their slots (gaps empty) and sprites at theirs.</summary>
        public static ResourceManager Set(Dictionary<int, Image> images, Dictionary<int, Seb> sebs)
        {
            ResourceManager set = new ResourceManager();
            set.img = new Image?[images.Count == 0 ? 0 : images.Keys.Max() + 1];
            foreach (var p in images) set.img[p.Key] = p.Value;
            set.seb = new Seb?[sebs.Count == 0 ? 0 : sebs.Keys.Max() + 1];
            foreach (var p in sebs)
            {
                set.seb[p.Key] = p.Value;
                p.Value.Resource = set;
            }
            return set;
        }

        /// <summary>A sprite of one layer whose frame f shows keys[f] (tex, u, v, w, h, x, y[, flipU, flipV]).</summary>
        public static Seb Sprite(params int[][] keys)
        {
            SebWriter w = new SebWriter { Frames = keys.Length };
            List<int[]> layer = new List<int[]>();
            for (int f = 0; f < keys.Length; f++)
            {
                int[] k = keys[f];
                int[] key = SebWriter.Key(f, k[0], k[1], k[2], k[3], k[4], k[5], k[6]);
                if (k.Length > 7) key[Seb.SP_REVERS_U] = k[7];
                if (k.Length > 8) key[Seb.SP_REVERS_V] = k[8];
                layer.Add(key);
            }
            w.AddLayer(layer.ToArray());
            return new Seb(w.Write());
        }

        /// <summary>A sprite whose frames are given per layer (each layer one key per frame).</summary>
        public static Seb Layered(int frames, params int[][][] layers)
        {
            SebWriter w = new SebWriter { Frames = frames };
            foreach (int[][] keys in layers)
            {
                List<int[]> layer = new List<int[]>();
                foreach (int[] k in keys)
                {
                    int[] key = SebWriter.Key(k[0], k[1], k[2], k[3], k[4], k[5], k[6], k[7]);
                    if (k.Length > 8) key[Seb.SP_REVERS_U] = k[8];
                    if (k.Length > 9) key[Seb.SP_REVERS_V] = k[9];
                    layer.Add(key);
                }
                w.AddLayer(layer.ToArray());
            }
            return new Seb(w.Write());
        }

        /// <summary>
        /// A number set: sprite <paramref name="sheet"/> with 26 glyph frames, frame f cut at (glyph × f, 0)
        /// of image <paramref name="sheet"/>, glyphs <paramref name="glyph"/> wide and 10 high.
        /// </summary>
        public ResourceManager NumberSet(int sheet, int glyph)
        {
            int[][] keys = new int[26][];
            for (int f = 0; f < 26; f++) keys[f] = new[] { sheet, glyph * f, 0, glyph, 10, 0, 0 };
            return Set(new Dictionary<int, Image> { [sheet] = Picture("num", glyph * 26, 10) }, new Dictionary<int, Seb> { [sheet] = Sprite(keys) });
        }

        /// <summary>The frames of the number pictures drawn, with their x: "frame@x", glyph width given.</summary>
        public string[] Glyphs(int glyph)
        {
            List<string> r = new List<string>();
            foreach (string c in g.Of("image"))
            {
                string[] p = c.Split(' ');
                if (p[1] != "num") continue;
                r.Add((int.Parse(p[6], System.Globalization.CultureInfo.InvariantCulture) / glyph).ToString(System.Globalization.CultureInfo.InvariantCulture)
                      + "@" + p[2]);
            }
            return r.ToArray();
        }

        /// <summary>
        /// One paint pass with touch registration open on the game view; <paramref name="open"/> sees the
        /// components as registered, before the view's own end-of-pass changes.
        /// </summary>
        public void Register(Action<Graphics> layout, Action<TouchComponent[]>? open = null)
        {
            SurfaceManagerBase manager = Canvas.GetInstance().GetSurfaceManager()!;
            manager.ClearTouchComponent();
            manager.BeginTouchRegist(g);
            layout(g);
            open?.Invoke(Components());
            manager.EndTouchRegist(g);
        }

        public TouchComponent[] Components()
        {
            GameView v = View;
            TouchComponent[] list = new TouchComponent[v.GetComponentLength()];
            for (int i = 0; i < list.Length; i++) list[i] = v.GetComponent(i);
            return list;
        }

        public void Dispose()
        {
            TouchOption.UnlockAll();
            backend_.Dispose();
            scope_.Dispose();
        }
    }

    /// <summary>A form of the kit's tests: a plain game form of a given id.</summary>
    internal sealed class KitForm : MyFormBase
    {
        public KitForm(int id) : base(id) { }
    }

    /// <summary>A sub-screen of a given type for the tests (the sub-screen core is not built).</summary>
    internal sealed class KitSubForm : SubForm
    {
        public KitSubForm(int type)
        {
            type_ = type;
        }
    }
}
