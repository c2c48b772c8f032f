/*
 * Checks the picture set embedded in the library from three sides: against its sources in
 * content/venmarlib, against the art generator that draws those sources, and against the constants
 * in Venmarlib that index it. The source checks compare bytes and collect the names that differ
 * for the failure message. The index checks share LoadedSet, which loads the set once and decodes
 * its pictures separately from the pack, so that sprite rectangles can be tested against real
 * pixels. VenmarlibDrawingTests draws with the same instance.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Reflection;
using System.Text;
using venmar.engine;
using venmar.util;
using Xunit;
using game.kit;

namespace venmar.tests.Resources
{
    /// <summary>
    /// The library's own picture set as it ships: the embedded pack is exactly what its sources in
    /// content/venmarlib make, and every fixed id of <see cref="Venmarlib"/> finds a real picture in it.
    /// </summary>
    public class VenmarlibContentTests
    {
        private static string RepoRoot()
        {
            // Climbs from the output directory until the solution file is found, because the
            // sources are read from the repository and not from the build output.
            for (DirectoryInfo? d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "BasketClub.slnx"))) return d.FullName;
            throw new DirectoryNotFoundException("the repository root is not above " + AppContext.BaseDirectory);
        }

        private static byte[] EmbeddedPack()
        {
            Assembly library = typeof(Venmarlib).Assembly;
            // Single makes the test fail when no resource or more than one has this ending, so the
            // wrong pack cannot be picked silently.
            string name = library.GetManifestResourceNames().Single(n => n.EndsWith(".venmarlib.bytes", StringComparison.Ordinal));
            using Stream s = library.GetManifestResourceStream(name)!;
            using MemoryStream m = new MemoryStream();
            s.CopyTo(m);
            return m.ToArray();
        }

        private static Dictionary<string, byte[]> PackEntries()
        {
            Dictionary<string, byte[]> entries = new Dictionary<string, byte[]>(StringComparer.Ordinal);
            // Add throws on a name that is already there, so a pack holding the same entry twice
            // fails here instead of hiding one of them.
            foreach (KeyValuePair<string, byte[]> e in JarPacker.ReadEntries(EmbeddedPack())) entries.Add(e.Key, e.Value);
            return entries;
        }

        // What the content tools pack from the folder.
        private static byte[] Repack(string folder) => JarPacker.Pack(tools.SetBuilder.BuildEntries(folder));

        [Fact]
        public void TheEmbeddedPackIsWhatItsSourcesMake()
        {
            string folder = Path.Combine(RepoRoot(), "content", "venmarlib");
            byte[] rebuilt = Repack(folder);
            byte[] shipped = EmbeddedPack();
            // The whole pack is compared, not just its entries. A difference only in entry order
            // or packing therefore fails too, and the list of names below is then empty.
            if (!rebuilt.AsSpan().SequenceEqual(shipped))
            {
                // Name the entries that drifted, so the message says which source to rebuild from.
                Dictionary<string, byte[]> have = PackEntries();
                List<string> drift = new List<string>();
                // First direction: entries the sources make that the shipped pack lacks or holds
                // with other bytes.
                foreach (KeyValuePair<string, byte[]> e in JarPacker.ReadEntries(rebuilt))
                    if (!have.TryGetValue(e.Key, out byte[]? old) || !old.AsSpan().SequenceEqual(e.Value)) drift.Add(e.Key);
                // Second direction: entries still in the shipped pack that the sources no longer
                // produce. The loop above cannot see these, as it walks the rebuilt entries only.
                foreach (string name in have.Keys)
                    if (!JarPacker.ReadEntries(rebuilt).Any(e => e.Key == name)) drift.Add(name + " (gone from the sources)");
                Assert.Fail("the embedded venmarlib pack is out of date; repack content/venmarlib. Differs: " + string.Join(", ", drift));
            }
        }

        [Fact]
        public void TheSourcesAreWhatTheArtGeneratorDraws()
        {
            string content = Path.Combine(RepoRoot(), "content");
            var art = tools.art.VenmarlibArt.Draw(tools.art.Palette.Load(Path.Combine(content, "palette.txt")));
            List<string> drift = new List<string>();
            // Walks the files the generator returns, so a further file in the folder that the
            // generator does not draw goes unnoticed here.
            foreach (KeyValuePair<string, byte[]> f in tools.art.ArtWriter.Files(art))
            {
                string file = Path.Combine(content, "venmarlib", f.Key);
                if (!File.Exists(file) || !File.ReadAllBytes(file).AsSpan().SequenceEqual(f.Value)) drift.Add(f.Key);
            }
            Assert.True(drift.Count == 0, "content/venmarlib is not what `Tools art` draws; run it and repack. Differs: " + string.Join(", ", drift));
        }

        /// <summary>Every sprite-animation id constant of the index (the image and layer constants aside).</summary>
        public static IEnumerable<object[]> FixedIds()
        {
            foreach (FieldInfo f in typeof(Venmarlib).GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                // GetRawConstantValue works only on compile-time constants, so static fields that
                // are not const are passed over along with other types.
                if (!f.IsLiteral || f.FieldType != typeof(int)) continue;
                // These values index pictures and layers, not animations. SCREEN_CURSOR itself has
                // no trailing underscore, so it stays in the list as an animation id.
                if (f.Name.StartsWith("IMG_", StringComparison.Ordinal) || f.Name.StartsWith("SCREEN_CURSOR_", StringComparison.Ordinal)) continue;
                yield return new object[] { f.Name, (int)f.GetRawConstantValue()! };
            }
        }

        [Fact]
        public void TheIndexNamesThirtyOneAnimations()
        {
            // Comparing the sorted ids with 0 to 30 catches a gap, a duplicate and a missing or
            // extra constant in one step.
            List<int> ids = FixedIds().Select(o => (int)o[1]).OrderBy(i => i).ToList();
            Assert.Equal(Enumerable.Range(0, 31), ids);
        }

        [Theory]
        [MemberData(nameof(FixedIds))]
        public void EveryFixedIdIsAnAnimationWhoseSpritesLieInsideTheirPictures(string name, int id)
        {
            LoadedSet set = LoadedSet.Instance;
            // An id past the end becomes null, so the failure below names the constant instead of
            // being a bare index exception.
            Seb? seb = id < set.Resource.seb.Length ? set.Resource.seb[id] : null;
            Assert.True(seb != null, name + " (" + id + ") has no animation in the set");
            Assert.True(seb!.GetMaxFrame() > 0, name + " has no frames");
            // Counts the sprites really checked. Without it, an animation made only of empty cells
            // would skip the whole loop body and pass.
            int sprites = 0;
            for (int f = 0; f < seb.GetMaxFrame(); f++)
                for (int l = 0; l < seb.GetLayersNum(); l++)
                {
                    int[]? sp = seb.GetSprite(f, l);
                    // A null sprite or a negative texture id marks a cell that draws nothing,
                    // which is allowed as long as another cell draws.
                    if (sp == null || sp[Seb.SP_TEX_ID] < 0) continue;
                    sprites++;
                    int tex = sp[Seb.SP_TEX_ID];
                    Assert.True(tex < set.Pictures.Length && set.Pictures[tex] != null, name + " frame " + f + " layer " + l + " uses missing image " + tex);
                    DecodedPicture p = set.Pictures[tex]!;
                    Assert.True(sp[Seb.SP_W] > 0 && sp[Seb.SP_H] > 0, name + " frame " + f + " has an empty sprite");
                    // The right and bottom edges may touch the border of the picture: a 16 wide
                    // piece at u 32 fits a 48 wide image, since 32 + 16 = 48, while u 33 would
                    // not. This has to hold before HasInk, which does not check bounds.
                    Assert.True(sp[Seb.SP_U] >= 0 && sp[Seb.SP_V] >= 0 && sp[Seb.SP_U] + sp[Seb.SP_W] <= p.Width && sp[Seb.SP_V] + sp[Seb.SP_H] <= p.Height,
                        name + " frame " + f + " layer " + l + " cuts outside image " + tex);
                    Assert.True(HasInk(p, sp[Seb.SP_U], sp[Seb.SP_V], sp[Seb.SP_W], sp[Seb.SP_H]), name + " frame " + f + " layer " + l + " is blank");
                }
            Assert.True(sprites > 0, name + " shows no picture");
        }

        [Fact]
        public void EveryImageOfTheSetIsAPictureAndTheFixedImagesHaveTheirSizes()
        {
            LoadedSet set = LoadedSet.Instance;
            int images = 0;
            for (int i = 0; i < set.Pictures.Length; i++)
            {
                // An empty slot of the list has no image and is not counted.
                if (set.Resource.img[i] == null) continue;
                images++;
                DecodedPicture? p = set.Pictures[i];
                Assert.True(p != null, "image " + i + " does not decode");
                Assert.True(HasInk(p!, 0, 0, p!.Width, p.Height), "image " + i + " is blank");
            }
            // A lower bound, so a set whose images all failed to load cannot pass by skipping each
            // slot.
            Assert.True(images >= 32);
            Assert.Equal((80, 80), Size(set.Pictures[Venmarlib.IMG_TOUCH_EFFECT]));
            Assert.NotNull(set.Pictures[Venmarlib.IMG_SAFEAREA]);
            // The review window is cut from 16 x 16 pieces and a title row of 16 x 20 pieces from row 48.
            Assert.Equal((48, 68), Size(set.Pictures[34]));
        }

        [Fact]
        public void TheAnimationsHaveTheFramesAndLayersTheScreensDrawFrom()
        {
            Seb?[] seb = LoadedSet.Instance.Resource.seb;
            // Window: nine slices and a title strip on frame 0, button strips on frames 1 and 2.
            Seb window = seb[Venmarlib.WINDOW]!;
            for (int l = 0; l < 12; l++) Assert.NotNull(window.GetSprite(0, l));
            for (int f = 1; f <= 2; f++)
                for (int l = 0; l < 3; l++) Assert.NotNull(window.GetSprite(f, l));
            // The button strips fill layers 0 to 2 only. Layer 4 belongs to the window's slices on
            // frame 0 and must be empty here.
            Assert.Null(window.GetSprite(1, 4));
            // Balloon: nine slices and the tail as frames 0 .. 9 of layer 0.
            for (int f = 0; f < 10; f++) Assert.NotNull(seb[Venmarlib.BALLOON]!.GetSprite(f, 0));
            // Controller glyphs: one frame per controller index, 0 .. 43.
            foreach (int id in new[] { Venmarlib.BUTTONS_SWITCH, Venmarlib.BUTTONS_PS4, Venmarlib.BUTTONS_XBOX })
                Assert.Equal(44, seb[id]!.GetMaxFrame());
            // Review: frames 12, 13 (character), 14 (balloon), 15 (pointer).
            for (int f = 12; f <= 15; f++) Assert.NotNull(seb[Venmarlib.REVIEW]!.GetSprite(f, 0));
            // Screen cursor: window, finger, and the mascot with either pad, the finger pressed on frame 1.
            Seb cursor = seb[Venmarlib.SCREEN_CURSOR]!;
            Assert.NotNull(cursor.GetSprite(0, Venmarlib.SCREEN_CURSOR_WINDOW));
            foreach (int l in new[] { Venmarlib.SCREEN_CURSOR_FINGER, Venmarlib.SCREEN_CURSOR_VENMARKUN, Venmarlib.SCREEN_CURSOR_VENMARKUN_PS4 })
                for (int f = 0; f < 2; f++) Assert.NotNull(cursor.GetSprite(f, l));
            Assert.Equal(16, seb[Venmarlib.NEW]!.GetMaxFrame());
            Assert.Equal(4, seb[Venmarlib.CURRENCY_POLICY]!.GetMaxFrame());
        }

        [Fact]
        public void TheListsNameEverySourceAndNoFileIsLeftOver()
        {
            Dictionary<string, byte[]> entries = PackEntries();
            string[] images = Encoding.UTF8.GetString(entries["img.inf"]).Split('\n');
            string[] sebs = Encoding.UTF8.GetString(entries["seb.inf"]).Split('\n');
            HashSet<string> listed = new HashSet<string>(StringComparer.Ordinal) { "img.inf", "seb.inf" };
            foreach (string line in images.Concat(sebs))
            {
                string file = line.Trim();
                if (file.Length == 0) continue;
                // The whole trimmed line is looked up as an entry name, so a line carrying a slot
                // number or an option after a comma would fail here.
                Assert.True(entries.ContainsKey(file), file + " is listed but not packed");
                listed.Add(file);
            }
            // The reverse check: an entry that neither list names could not be reached through a
            // slot. The lists themselves were put in the set at the start, as they do not name
            // themselves.
            Assert.DoesNotContain(entries.Keys, k => !listed.Contains(k));
        }

        /// <summary>
        /// A missing picture gives (0, 0), so the comparison fails showing the expected size rather
        /// than with a null reference.
        /// </summary>
        private static (int, int) Size(DecodedPicture? p) => p == null ? (0, 0) : (p.Width, p.Height);

        /// <summary>
        /// Looks for one pixel that is not fully transparent and stops at the first. The rectangle
        /// must lie inside the picture, because pixels are found by row times width plus column:
        /// (16, 2) in a 48 wide picture is index 112, and an x beyond the width would read from the
        /// next row. An empty rectangle has no ink.
        /// </summary>
        private static bool HasInk(DecodedPicture p, int x, int y, int w, int h)
        {
            for (int j = y; j < y + h; j++)
                for (int i = x; i < x + w; i++)
                    if (p.TopDownPixels[j * p.Width + i].a > 0) return true;
            return false;
        }

        /// <summary>The set loaded once from the library's embedded resources, and its pictures decoded from the pack.</summary>
        internal sealed class LoadedSet
        {
            /// <summary>
            /// Lazy runs the constructor once even if tests reach it from several threads. It also
            /// keeps an exception from the constructor, so after a failed load each later use
            /// reports the same error.
            /// </summary>
            private static readonly Lazy<LoadedSet> instance_ = new Lazy<LoadedSet>(() => new LoadedSet());

            public static LoadedSet Instance => instance_.Value;

            /// <summary>
            /// Shared by tests of two classes and put into Venmarlib.resource by the drawing tests,
            /// so a test must not dispose it or change its contents.
            /// </summary>
            public readonly ResourceManager Resource = new ResourceManager();
            public readonly DecodedPicture?[] Pictures;

            private LoadedSet()
            {
                // Pictures decode into textures of a drawing backend.
                using (DrawBackend.Use(new RecordingDrawBackend(240, 280)))
                    Resource.Load(typeof(Venmarlib).Assembly, "venmarlib");
                // The pictures are decoded again from the pack bytes, because the pixel checks
                // need the decoded colours and the backend is already gone at this point.
                Dictionary<string, byte[]> entries = PackEntries();
                string[] lines = Encoding.UTF8.GetString(entries["img.inf"]).Split('\n');
                // The generated list has one line per slot, an unused slot an empty line.
                Pictures = new DecodedPicture?[Resource.img.Length];
                // The line number is the slot number. The loop stops at the shorter of the two,
                // and slots without a name stay null in Pictures.
                for (int slot = 0; slot < lines.Length && slot < Pictures.Length; slot++)
                {
                    string line = lines[slot].Trim();
                    if (line.Length > 0) Pictures[slot] = PngDecoder.Decode(entries[line]);
                }
            }
        }
    }
}
