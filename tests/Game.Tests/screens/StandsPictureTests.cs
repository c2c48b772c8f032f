/*
 * Checks the match screen's cached picture of the stands in two ways: that it looks right and that
 * it is not repainted needlessly. The first test draws each case directly and then from the
 * picture, turns both recordings into pixels with Paint, and compares them inside the view. The
 * second moves the camera around the picture's margin and watches the screen's paint counter. Both
 * move the static camera position, so each puts it back in a finally block.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using venmar.ui;
using Xunit;
using game.rules.match;
using game.screens;
using Camera = game.rules.match.Camera;

namespace game.tests.screens
{
    /// <summary>
    /// The stands laid down from their picture must be the stands drawn cell by cell: both drawings of the
    /// match screen's intro go to the recording backend, each is painted into pixels as the screen would show
    /// them (the fills by their colours, the picture's quads by the texels they sample), and the view's pixels
    /// must be the same, for cameras left, right, above and below the start, at other zooms and both hops.
    /// </summary>
    [Collection("Core")]
    public class StandsPictureTests
    {
        [Fact]
        public void The_picture_shows_the_cells_the_direct_drawing_draws()
        {
            using MatchScreenRig rig = new MatchScreenRig();
            BasketForm screen = rig.Screen;
            RecordingDrawBackend backend = rig.Rig.Backend;
            Graphics.InitGUIGroup();
            Graphics g = new Graphics();
            g.ResetRender();
            g.UpdateGLClip();
            float x0 = Camera.pos.x_, y0 = Camera.pos.y_;
            int scale0 = screen.scale_, state0 = screen.state_, frame0 = screen.frame_;
            try
            {
                // The cases mix fractional and negative positions, where rounding could shift a
                // cell by a pixel, with zooms below and above 100 and with different frames for
                // the hop.
                var cases = new (float X, float Y, int Scale, int State, int Frame)[]
                {
                    (0, 0, 100, BasketForm.STATE_STADIUM, 0),
                    (37.5f, -12.25f, 100, BasketForm.STATE_MAIN, 4),
                    (-250, 140, 100, BasketForm.STATE_MAIN, 8),
                    (613, -377, 75, BasketForm.STATE_MAIN, 12),
                    (-1, 1, 240, BasketForm.STATE_STADIUM, 5),
                    (40, -13, 100, BasketForm.STATE_MAIN, 7),
                };
                foreach (var c in cases)
                {
                    Camera.pos.Set(c.X, c.Y, 0);
                    screen.scale_ = c.Scale;
                    screen.state_ = c.State;
                    screen.frame_ = c.Frame;
                    // Paint replays whatever the backend holds, so the records must be emptied
                    // before each of the two drawings or one would show through in the other.
                    backend.ClearRecords();
                    screen.Draw_standsDirect(g);
                    int[] direct = Paint(backend);
                    // The reference must come from plain fills alone. If it used a texture, the
                    // picture could be compared with itself.
                    Assert.DoesNotContain(backend.Draws, d => d.Texture != null);
                    backend.ClearRecords();
                    screen.Draw_stands(g);
                    Assert.Contains(backend.Draws, d => d.Texture != null);
                    // No plain fill may help out here, or cells missing from the picture could be
                    // hidden by direct drawing.
                    Assert.DoesNotContain(backend.Draws, d => d.Kind == DrawKind.Quad && d.Texture == null);
                    int[] pictured = Paint(backend);
                    string at = "camera (" + c.X + ", " + c.Y + ") at zoom " + c.Scale + ", state " + c.State + ", frame " + c.Frame;
                    // Only the view is compared, because the picture reaches beyond it by a margin
                    // and may differ there from the direct drawing.
                    for (int y = BasketForm.VIEW_Y; y < BasketForm.VIEW_Y + screen.VIEW_H; y++)
                    {
                        for (int x = BasketForm.VIEW_X; x < BasketForm.VIEW_X + screen.VIEW_W; x++)
                        {
                            int i = y * backend.ScreenWidth + x;
                            if (direct[i] != pictured[i])
                            {
                                Assert.Fail(at + ": pixel (" + x + ", " + y + ") is " + pictured[i].ToString("X8") + " in the picture, " + direct[i].ToString("X8") + " drawn");
                            }
                        }
                    }
                }
            }
            finally
            {
                Camera.pos.Set(x0, y0, 0);
                screen.scale_ = scale0;
                screen.state_ = state0;
                screen.frame_ = frame0;
            }
        }

        [Fact]
        public void The_picture_is_painted_again_only_when_the_view_leaves_its_block()
        {
            using MatchScreenRig rig = new MatchScreenRig();
            BasketForm screen = rig.Screen;
            Graphics.InitGUIGroup();
            Graphics g = new Graphics();
            g.ResetRender();
            g.UpdateGLClip();
            float x0 = Camera.pos.x_, y0 = Camera.pos.y_;
            try
            {
                Camera.pos.Set(0, 0, 0);
                screen.Draw_stands(g);
                // The counter is read after the first draw and used as a baseline, so paintings
                // made earlier by the rig do not matter.
                int painted = screen.Get_standsPainted();
                // within the margin, and the other hop: the same picture
                Camera.pos.Set(BasketForm.STANDS_MARGIN - 1, 0, 0);
                // Four frames on is the other hop, which must be served without painting again.
                screen.frame_ += 4;
                screen.Draw_stands(g);
                Assert.Equal(painted, screen.Get_standsPainted());
                // past it: painted again, around the new view
                Camera.pos.Set(BasketForm.STANDS_MARGIN + 1, 0, 0);
                screen.Draw_stands(g);
                // Exactly one more: leaving the margin costs a single painting.
                Assert.Equal(painted + 1, screen.Get_standsPainted());
            }
            finally
            {
                Camera.pos.Set(x0, y0, 0);
            }
        }

        // The recorded quads painted into the screen's pixels in their order (ARGB, rows from the top): a fill
        // in its colour, a picture's quad by the texel its uv gives at each pixel's centre.
        private static int[] Paint(RecordingDrawBackend backend)
        {
            int w = backend.ScreenWidth, h = backend.ScreenHeight;
            int[] pixels = new int[w * h];
            // Later quads overwrite earlier ones, so the recorded order decides what stays
            // visible.
            foreach (RecordedDraw d in backend.Draws.Where(d => d.Kind == DrawKind.Quad && d.Vertices.Length >= 4))
            {
                RecordedVertex[] v = d.Vertices;
                float left = v.Min(p => p.X), right = v.Max(p => p.X), bottom = v.Min(p => p.Y), top = v.Max(p => p.Y);
                // These vertices supply the texture coordinates at the four edges. This holds for
                // upright rectangles, where U changes only along X and V only along Y.
                RecordedVertex l = v.First(p => p.X == left), r = v.First(p => p.X == right);
                RecordedVertex b = v.First(p => p.Y == bottom), t = v.First(p => p.Y == top);
                // Read once per quad, since the loops below look up a texel for each covered
                // pixel. It stays null for a plain fill.
                EngineColor[]? texels = d.Texture?.GetPixels(0, 0, d.Texture.Width, d.Texture.Height);
                for (int py = 0; py < h; py++)
                {
                    // The recorded Y runs upwards while the rows run down, so in a screen 320 high
                    // row 0 has its centre at 319.5.
                    float cy = h - (py + 0.5f);
                    // The lower edge counts as inside and the upper as outside, as with left and
                    // right below, so a pixel centre on the seam of two quads belongs to just one.
                    if (cy < bottom || cy >= top)
                    {
                        continue;
                    }
                    for (int px = 0; px < w; px++)
                    {
                        float cx = px + 0.5f;
                        if (cx < left || cx >= right)
                        {
                            continue;
                        }
                        EngineColor c = v[0].Color;
                        if (texels != null)
                        {
                            // The coordinate is interpolated at the pixel's centre. In a quad from
                            // 0 to 4 with U from 0 to 1 and a texture 4 wide, pixel 1 has its
                            // centre at 1.5, giving U 0.375 and texel 1.
                            float u = l.U + (cx - left) / (right - left) * (r.U - l.U);
                            float vv = b.V + (cy - bottom) / (top - bottom) * (t.V - b.V);
                            // A coordinate of exactly 1 would give an index equal to the width,
                            // one past the last texel, so it is clamped.
                            int tx = Math.Clamp((int)MathF.Floor(u * d.Texture!.Width), 0, d.Texture.Width - 1);
                            int ty = Math.Clamp((int)MathF.Floor(vv * d.Texture.Height), 0, d.Texture.Height - 1);
                            c = texels[ty * d.Texture.Width + tx];
                        }
                        // The colour replaces the old pixel without blending, alpha included.
                        pixels[py * w + px] = Graphics.ColorToArgb(c);
                    }
                }
            }
            return pixels;
        }
    }
}
