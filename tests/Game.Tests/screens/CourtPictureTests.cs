using System;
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
    /// The match screen's court picture on a 3x screen: the stands and the court's still layer are painted into
    /// it once and laid over the view from then on, painted again when the view leaves its block or the still
    /// layer changes (the time-up boards), and drawn directly at another zoom or on a screen too small for the
    /// block.
    /// </summary>
    [Collection("Core")]
    public class CourtPictureTests
    {
        [Fact]
        public void The_still_layer_is_painted_once_and_laid_until_it_changes()
        {
            using MatchScreenRig rig = new MatchScreenRig(720, 840);
            BasketForm screen = rig.Screen;
            RecordingDrawBackend backend = rig.Rig.Backend;
            GameManager gm = MatchScreenRig.Match;
            Graphics.InitGUIGroup();
            Graphics g = new Graphics();
            g.ResetRender();
            g.UpdateGLClip();
            float x0 = Camera.pos.x_, y0 = Camera.pos.y_, time0 = gm.gameTime_;
            int scale0 = screen.scale_;
            try
            {
                Camera.pos.Set(0, 0, 0);
                screen.scale_ = 100;
                screen.Draw_main(g);
                Assert.True(screen.Get_courtPainted() > 0, "the first frame paints the court's picture");
                var steps = new (string What, float X, float Y, int Scale, bool EndOfHalf, int Painted, bool Laid)[]
                {
                    ("the same view", 0, 0, 100, false, 0, true),
                    ("a view moved within the block", BasketForm.COURT_MARGIN - 1, 30, 100, false, 0, true),
                    ("a view past the block", 2 * BasketForm.COURT_MARGIN + 1, 30, 100, false, 1, true),
                    ("the time-up boards at the half's end", 2 * BasketForm.COURT_MARGIN + 1, 30, 100, true, 1, true),
                    ("the boards back", 2 * BasketForm.COURT_MARGIN + 1, 30, 100, false, 1, true),
                    ("another zoom", 2 * BasketForm.COURT_MARGIN + 1, 30, 75, false, 0, false),
                    ("the zoom of 100 again", 2 * BasketForm.COURT_MARGIN + 1, 30, 100, false, 0, true),
                };
                foreach (var s in steps)
                {
                    Camera.pos.Set(s.X, s.Y, 0);
                    screen.scale_ = s.Scale;
                    gm.gameTime_ = s.EndOfHalf ? gm.Get_endTimeFrame() : time0;
                    int before = screen.Get_courtPainted();
                    backend.ClearRecords();
                    screen.Draw_main(g);
                    Assert.True(s.Painted == screen.Get_courtPainted() - before, s.What + ": painted " + (screen.Get_courtPainted() - before) + " times");
                    // the picture is a render texture of the screen's size; the stands' own picture is not one
                    bool laid = backend.Draws.Any(d => d.Target == null && d.Texture is { IsRenderTexture: true });
                    Assert.True(s.Laid == laid, s.What + (laid ? ": the picture was laid" : ": the picture was not laid"));
                    if (s.Painted == 0 && s.Laid)
                    {
                        // nothing of the still layer is drawn again
                        Assert.DoesNotContain(backend.Draws, d => d.Target != null);
                    }
                }
            }
            finally
            {
                Camera.pos.Set(x0, y0, 0);
                screen.scale_ = scale0;
                gm.gameTime_ = time0;
            }
        }

        [Fact]
        public void A_screen_too_small_for_the_block_draws_the_court_directly()
        {
            using MatchScreenRig rig = new MatchScreenRig();
            BasketForm screen = rig.Screen;
            Graphics.InitGUIGroup();
            Graphics g = new Graphics();
            g.ResetRender();
            g.UpdateGLClip();
            screen.Draw_main(g);
            screen.Draw_main(g);
            Assert.Equal(0, screen.Get_courtPainted());
        }
    }
}
