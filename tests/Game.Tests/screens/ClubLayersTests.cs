using System;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.screens;

namespace game.tests.screens
{
    /// <summary>
    /// The club screen's two map layers: a request renders the static layer at once and again in the next
    /// frame, nothing is laid out again while another form is on top, and the part of the map the view
    /// shows follows the zoom.
    /// </summary>
    [Collection("Core")]
    public sealed class ClubLayersTests : IDisposable
    {
        private readonly ClubScreenRig rig_ = new ClubScreenRig();

        public void Dispose() => rig_.Dispose();

        private GameForm Club => rig_.Club;

        [Fact]
        public void A_request_renders_the_static_layer_at_once_and_again_in_the_next_frame()
        {
            rig_.Frames(4);
            int n = Club.Layers.staticRenderCount_;
            Club.SetAllDraw();
            rig_.Frames(1);
            Assert.Equal(n + 1, Club.Layers.staticRenderCount_);
            rig_.Frames(1);
            Assert.Equal(n + 2, Club.Layers.staticRenderCount_);
            rig_.Frames(3);
            Assert.Equal(n + 2, Club.Layers.staticRenderCount_);
            Assert.False(Club.Layers.isUpdateStaticRender);
        }

        [Fact]
        public void With_a_sub_screen_on_top_neither_layer_is_laid_out_and_the_last_picture_stays()
        {
            rig_.Frames(2);
            ClubScreenRig.Forms.Push(SubForm.MakeDialog("テスト"));
            rig_.Frames(2);
            int statics = Club.Layers.staticRenderCount_, dynamics = Club.Layers.dynamicRenderCount_;
            Club.SetAllDraw();
            rig_.Frames(3);
            Assert.Equal((statics, dynamics), (Club.Layers.staticRenderCount_, Club.Layers.dynamicRenderCount_));

            ClubScreenRig.Press(Canvas.KEY_SELECT);
            rig_.Frames(3);
            Assert.Same(Club, ClubScreenRig.Top);
            Assert.Equal(statics + 2, Club.Layers.staticRenderCount_);
            Assert.True(Club.Layers.dynamicRenderCount_ > dynamics);
        }

        [Theory]
        [InlineData(100, 240, 240)]
        [InlineData(60, 400, 400)]
        [InlineData(200, 120, 120)]
        public void The_view_shows_the_map_at_the_zoom(int zoom, int w, int h)
        {
            Club.scale_ = zoom;
            Assert.Equal((w, h), (Club.GetGameWidth(), Club.GetGameHeight()));
        }

        [Fact]
        public void The_zoom_is_brought_into_its_range_when_the_screen_is_drawn()
        {
            Club.scale_ = 20;
            rig_.Frames(1);
            Assert.Equal(GameForm.SCALE_SMALLEST, Club.scale_);
            Club.scale_ = 500;
            rig_.Frames(1);
            Assert.InRange(Club.scale_, GameForm.SCALE_SMALLEST, 240);
            Assert.Equal(Club.scale_, rig_.User.paramI_[UserData.PARAMI_CAMERASCALE_GAMEFORM]);
        }
    }

    /// <summary>
    /// Which still pieces go into the floor picture, under everything drawn after it: only those that lie on
    /// the ground (their depth at most their own y); the map's border is one, the other pieces of its set
    /// (the practice area's corns, the level-up marks) stand and are drawn in the depth order.
    /// </summary>
    public sealed class FloorRecordTests
    {
        private static int[] Record(int type, int img, int seb, int depth, int y)
        {
            int[] r = new int[AppData.GOBJP_END];
            r[AppData.GOBJP_TYPE] = type;
            r[AppData.GOBJP_IMG] = img;
            r[AppData.GOBJP_SEB] = seb;
            r[AppData.GOBJP_DEPTH] = depth;
            r[AppData.GOBJP_Y] = y;
            return r;
        }

        [Theory]
        [InlineData(AppData.GOBJTYPE_MAPCHIPMAIN, 0, 0, 115, 300, true)]
        [InlineData(AppData.GOBJTYPE_MAPCHIPMAIN_ROADEDGE, 0, 0, 116, 300, true)]
        [InlineData(AppData.GOBJTYPE_MAPCHIPMAIN_SEB, 0, 0, 1115, 300, false)]
        [InlineData(AppData.GOBJTYPE_MAPCHIPELSE, 0, 0, 115, 300, false)]
        [InlineData(AppData.GOBJTYPE_BASEBALL, GroundsView.IMG_BASEBALL_BORDER, GroundsView.SEB_BASEBALL_BORDER, 116, 300, true)]
        [InlineData(AppData.GOBJTYPE_BASEBALL, GroundsView.IMG_BASEBALL_BORDER, GroundsView.SEB_BASEBALL_BORDER, 301, 300, false)]
        [InlineData(AppData.GOBJTYPE_BASEBALL, PracticeAreaView.IMG_CORN, PracticeAreaView.SEB_CORN, 116, 300, false)]
        [InlineData(AppData.GOBJTYPE_BASEBALL, FacilityView.IMG_LVUPMARK, FacilityView.SEB_LVUPMARK, 116, 300, false)]
        [InlineData(AppData.GOBJTYPE_BASEBALL, GroundsView.IMG_BASEBALL_BORDER, PracticeAreaView.SEB_CORN, 116, 300, false)]
        public void Only_pieces_lying_on_the_ground_are_floor(int type, int img, int seb, int depth, int y, bool floor)
        {
            Assert.Equal(floor, ClubLayers.IsFloorRecord(Record(type, img, seb, depth, y)));
        }
    }
}
