using System;
using venmar.type;
using venmar.util;
using Xunit;

namespace venmar.tests.Resources
{
    /// <summary>The frame rectangles a Seb works out when it loads: their cost, and that they stay what they were.</summary>
    public class SebLoadCostTests
    {
        [Fact]
        public void TensOfThousandsOfLayersWithoutKeys_CostNothingPerFrame()
        {
            SebWriter w = new SebWriter { Frames = 30000 };
            for (int l = 0; l < 30000; l++) w.AddLayer();
            w.AddLayer(SebWriter.Key(0, 0, 0, 0, 4, 4, 0, 0), SebWriter.Key(9999, 0, 0, 0, 4, 4, 30, 0));
            byte[] file = w.Write();
            Assert.True(file.Length < 70_000, file.Length + " bytes");

            Seb s = new Seb(file);

            Assert.Equal(30001, s.GetLayersNum());
            Assert.Equal(30000, s.GetMaxFrame());
            Assert.Equal(new Rect(0, 0, 4, 4), s.GetBRect(0));
            Assert.Equal(new Rect(30, 0, 4, 4), s.GetBRect(9999));
            // every layer looked up in every frame took 900 million look-ups; the keyed layer's frames (its
            // span and its mirrored spans) are all there is to look up: judged by the count, which the
            // machine's load does not move as it moves a clock
            Assert.InRange(s.loadLookUps_, 1, 30_000);
        }

        // The stored rectangle of frame f, {x, y, w, h}.
        private static int[] Stored(Seb s, int f)
        {
            sbyte[] b = s.boundingRects_;
            if (b[f * 4] == -128)
            {
                int e = (b[f * 4 + 1] & 0xFF) * 4;
                short[] ex = s.boundingRectsEx_;
                return new int[] { ex[e], ex[e + 1], ex[e + 2], ex[e + 3] };
            }
            return new int[] { b[f * 4], b[f * 4 + 1], b[f * 4 + 2], b[f * 4 + 3] };
        }

        // Every layer's record in every frame, as a frame's rectangle was worked out before.
        private static int[] EveryLayer(Seb s, int f)
        {
            int left = int.MaxValue, top = int.MaxValue, right = int.MinValue, bottom = int.MinValue;
            for (int l = 0; l < s.GetLayersNum(); l++)
            {
                int[]? sp = s.GetSprite(f, l);
                if (sp == null) continue;
                int t = sp[Seb.SP_TEX_ID];
                if (t == Seb.TEXID_NONE || t == Seb.TEXID_HIDELINE || t == Seb.TEXID_HIDERECT) continue;
                left = Math.Min(left, sp[Seb.SP_TRANS_X]);
                top = Math.Min(top, sp[Seb.SP_TRANS_Y]);
                right = Math.Max(right, sp[Seb.SP_TRANS_X] + sp[Seb.SP_W]);
                bottom = Math.Max(bottom, sp[Seb.SP_TRANS_Y] + sp[Seb.SP_H]);
            }
            return left == int.MaxValue ? new int[4] : new[] { left, top, right - left, bottom - top };
        }

        [Fact]
        public void RandomSebs_KeepTheFrameRectanglesOfLookingUpEveryLayerInEveryFrame()
        {
            Random random = new Random(1515);
            int[] texes = { 0, 1, Seb.TEXID_NONE, Seb.TEXID_HIDELINE, Seb.TEXID_HIDERECT, Seb.TEXID_FRECT };
            for (int n = 0; n < 60; n++)
            {
                // some long enough to have mirrored frames (10000 on), whose rectangles are kept too
                int frames = random.Next(3) == 0 ? 10000 + random.Next(300) : 1 + random.Next(40);
                SebWriter w = new SebWriter { Frames = frames };
                int layers = random.Next(7);
                for (int l = 0; l < layers; l++)
                {
                    var keyFrames = new System.Collections.Generic.SortedSet<int>();
                    for (int c = random.Next(4); c > 0; c--) keyFrames.Add(frames > 10000 ? random.Next(300) : random.Next(frames + 3));
                    int[][] k = new int[keyFrames.Count][];
                    int i = 0;
                    foreach (int frame in keyFrames)
                    {
                        int tex = texes[random.Next(texes.Length)];
                        k[i] = tex < 0
                            ? SebWriter.Shape(frame, tex, random.Next(-150, 150), random.Next(-40, 40), random.Next(1, 200), random.Next(1, 20), -1)
                            : SebWriter.Key(frame, tex, 0, 0, random.Next(1, 30), random.Next(1, 30), random.Next(-150, 150), random.Next(-40, 40));
                        i++;
                    }
                    w.AddLayer(k);
                }
                Seb s = new Seb(w.Write());
                for (int f = 0; f < frames; f++)
                {
                    if (frames > 10000 && f % 10000 >= 300) continue;
                    Assert.Equal(EveryLayer(s, f), Stored(s, f));
                }
            }
        }
    }
}
