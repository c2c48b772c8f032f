using venmar.ui;
using Xunit;
using game.screens;

namespace game.tests.screens
{
    /// <summary>
    /// The top bar paints its rows with opaque pixels, so that the map's still picture leaves them out: only
    /// while its picture is there and the context draws pictures as they are.
    /// </summary>
    [Collection("Core")]
    public sealed class ClubTopBarCoverTests
    {
        [Theory]
        [InlineData(true, ClubTopBar.TOPBAR_H)]
        [InlineData(false, 0)]
        public void The_map_leaves_out_the_rows_of_an_opaque_top_bar(bool sets, int rows)
        {
            using var rig = new ClubScreenRig(sets: sets);
            rig.Frames(2);
            Assert.Equal(rows, rig.Club.Layers.CoveredTop);
        }

        [Fact]
        public void A_blend_or_a_weaker_render_mode_leaves_no_row_covered()
        {
            using var rig = new ClubScreenRig(sets: true);
            var g = new Graphics();
            Assert.Equal(ClubTopBar.TOPBAR_H, rig.Club.TopBar.OpaqueRows(g));
            g.SetBlendMode(Graphics.BLEND_COLOR, Graphics.GetColorOfRGB(255, 0, 0));
            Assert.Equal(0, rig.Club.TopBar.OpaqueRows(g));
            g.SetBlendMode(Graphics.BLEND_NONE, 0);
            g.SetRenderMode(Graphics.OP_ADD, 128);
            Assert.Equal(0, rig.Club.TopBar.OpaqueRows(g));
            g.SetRenderMode();
            Assert.Equal(ClubTopBar.TOPBAR_H, rig.Club.TopBar.OpaqueRows(g));
        }
    }
}
