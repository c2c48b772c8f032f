using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using venmar.ui;
using Xunit;

namespace venmar.tests.Drawing
{
    /// <summary>
    /// A wash marks what is drawn after it is set and before it is cleared, and nothing else: what the
    /// context still holds batched when the wash changes (a run of one picture's quads, a section's meshes) is
    /// handed over under the wash it was drawn under.
    /// </summary>
    [Collection("AppState")]
    public class WashTests
    {
        private static readonly int Wash = Graphics.GetColorOfRGB(24, 34, 92, 96);

        public static IEnumerable<object[]> Modes()
        {
            yield return new object[] { "immediate, fills", false, false };
            yield return new object[] { "immediate, a picture's run", false, true };
            yield return new object[] { "section, fills", true, false };
            yield return new object[] { "section, a picture", true, true };
        }

        [Theory]
        [MemberData(nameof(Modes))]
        public void OnlyWhatIsDrawnWhileTheWashIsSet_IsWashed(string mode, bool section, bool picture)
        {
            _ = mode;
            using var s = new ScreenContext();
            Graphics g = s.G;
            Image? image = picture ? g.CreatePicture() : null;
            if (section) DrawnBatch.OpenSection(s);
            else DrawnBatch.Immediate(s);

            // three columns: before the wash, under it, after it
            for (int column = 0; column < 3; column++)
            {
                if (column == 1) g.SetWash(Wash);
                if (column == 2) g.ClearWash();
                for (int row = 0; row < 2; row++)
                {
                    if (image != null) g.DrawImage(image, column * 80, row * 40, 0, 0, 20, 20);
                    else
                    {
                        g.SetColor(Graphics.GetColorOfRGB(200, 40 + row * 100, 10));
                        g.FillRect(column * 80, row * 40, 20, 20);
                    }
                }
            }
            if (section) g.FlushGLRender(false);

            // the washes of the draws of each column (the section's clear at its end, across the screen, left out)
            var washes = new Dictionary<int, HashSet<float>>();
            foreach (RecordedDraw d in s.Backend.Draws.Where(d => d.Kind is DrawKind.Quad or DrawKind.Triangle or DrawKind.Mesh))
            {
                float left = d.Vertices.Min(v => v.X), right = d.Vertices.Max(v => v.X);
                if (right - left > 100) continue;
                int column = (int)((left + right) / 2 / 80);
                if (!washes.TryGetValue(column, out HashSet<float>? set)) washes[column] = set = new HashSet<float>();
                set.Add(d.Wash.a);
            }
            Assert.Equal(new[] { 0, 1, 2 }, washes.Keys.OrderBy(k => k));
            Assert.Equal(new[] { 0f }, washes[0]);
            Assert.Equal(new[] { 96 / 255f }, washes[1]);
            Assert.Equal(new[] { 0f }, washes[2]);
        }
    }
}
