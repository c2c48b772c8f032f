using System;
using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using venmar.ui;
using venmar.util;
using Xunit;
using game.render;
using game.rules.data;
using game.rules.match;
using game.view;
using game.tests.data;
using static game.tests.data.FacilityRows;
using Camera = game.rules.match.Camera;

namespace game.tests.render
{
    /// <summary>
    /// A recording screen 280 high and resource sets whose pictures and sprites can be told apart in what
    /// was drawn: picture i of a set is a 64 x 64 texture of its own; frame f of sprite j takes the source
    /// rectangle (8 f, 2 j, 8, 2) of picture 0 (up to 32 sprites). The screen is twice the view's 240 wide,
    /// so that what a view 240 wide places past its right edge is drawn, not left out as unseen.
    /// </summary>
    internal sealed class GroundsCanvas : IDisposable
    {
        public readonly RecordingDrawBackend Backend = new RecordingDrawBackend(480, 280);
        public readonly Graphics G;
        private readonly IDisposable use_;
        private readonly Dictionary<ITexture, string> names_ = new Dictionary<ITexture, string>();

        public GroundsCanvas()
        {
            use_ = DrawBackend.Use(Backend);
            Graphics.InitGUIGroup();
            G = new Graphics();
            G.ResetRender();
            G.UpdateGLClip();
        }

        /// <summary>A set named name with the given numbers of pictures and of sprites of frames frames (at most 8).</summary>
        public ResourceManager Set(string name, int pictures, int sprites, int frames = 4)
        {
            ResourceManager set = new ResourceManager();
            set.img = new Image?[pictures];
            for (int i = 0; i < pictures; i++)
            {
                ITexture tex = Backend.CreateTexture(64, 64, TextureFormat.ARGB32, false);
                names_[tex] = name + "." + i;
                Image img = new Image(tex);
                img.SetAlphaType(Image.ALPHATYPE_OPAQUE);
                set.img[i] = img;
            }
            set.seb = new Seb?[sprites];
            for (int j = 0; j < sprites; j++)
            {
                SebWriter w = new SebWriter { Frames = frames };
                w.AddLayer(Enumerable.Range(0, frames).Select(f => SebWriter.Key(f, 0, 8 * f, 2 * j, 8, 2, 0, 0)).ToArray());
                set.seb[j] = new Seb(w.Write()) { Resource = set };
            }
            Backend.ClearRecords();
            return set;
        }

        /// <summary>
        /// What was drawn since the last call, one text per quad: "picture x,y" for a whole picture and
        /// "picture sprite/frame x,y" for a sprite frame (sprite j from the source v / 2, frame from u / 8),
        /// x and y the top left on the screen.
        /// </summary>
        public List<string> Drawn()
        {
            List<string> drawn = new List<string>();
            foreach (RecordedDraw d in Backend.Draws.Where(d => d.Kind == DrawKind.Quad && d.Texture != null))
            {
                RecordedVertex[] v = d.Vertices;
                int x = (int)MathF.Round(v.Min(p => p.X));
                int y = (int)MathF.Round(280 - v.Max(p => p.Y));
                int w = (int)MathF.Round(v.Max(p => p.X) - v.Min(p => p.X));
                int u = (int)MathF.Round(v.Min(p => p.U) * 64);
                int top = (int)MathF.Round((1 - v.Max(p => p.V)) * 64);
                string picture = names_.TryGetValue(d.Texture!, out string? n) ? n : "?";
                drawn.Add(w == 64 ? picture + " " + x + "," + y : picture + " " + top / 2 + "/" + u / 8 + " " + x + "," + y);
            }
            Backend.ClearRecords();
            return drawn;
        }

        public void Dispose()
        {
            Seb.ResetThisFrameRender();
            Graphics.InitGUIGroup();
            use_.Dispose();
        }
    }

    [Collection("DataTables")]
    public class TenantDrawTests : IDisposable
    {
        private readonly FacilityScope s = new FacilityScope();
        private readonly GroundsCanvas c = new GroundsCanvas();

        public TenantDrawTests()
        {
            s.Game(month: 5);   // summer
            s.App.resMapChipMain_ = c.Set("main", 2, 16);
            s.App.resMapChipElse_ = c.Set("else", 1, 8);
            // chips: 0..3 one sprite each (sprites 1..4); 4 a season group (spring 5, summer 6); 7 a park chip on ground 0
            s.Chips(
                Chip(0, seb: 1), Chip(1, seb: 2), Chip(2, seb: 3, addDraw: 3), Chip(3, seb: 4, addDraw: 5),
                Chip(4, seb: 7, group: 1), Chip(5, seb: 8, group: 1, flag: MapchipMainData.FLAG_SEASONMAPCHIP_SPRING),
                Chip(6, seb: 9, group: 1, flag: MapchipMainData.FLAG_SEASONMAPCHIP_SUMMER), Chip(7, seb: 10, ground: 0),
                Chip(8, img: 1, seb: 11), Chip(9, seb: 12, group: 2));
        }

        public void Dispose()
        {
            c.Dispose();
            s.Dispose();
        }

        private static (int, object) Turns => (50, TenantData.FLAG_ROTATE);

        [Fact]
        public void A_cell_at_dx_dy_is_drawn_at_30_dx_plus_dy_and_15_dx_minus_dy_with_the_patterns_offset()
        {
            // a 2 x 2 that turns, rotation 1: cells (-1, 1) (-1, 0) (0, 1) (0, 0); the pattern's offset (-30, 15)
            s.Tenants(Facility(0, (17, TenantData.MAPCHIPPATTERN_2_2), (15, "0&1&2&3"), Turns));
            FacilityRowView.DrawMapchip2(c.G, 100, 100, 0, 1, false);
            Assert.Equal(new[] { "main.0 1/1 70,85", "main.0 2/1 40,100", "main.0 3/1 100,100", "main.0 4/1 70,115" }, c.Drawn());

            // inside the match screen there is no pattern offset
            FacilityRowView.DrawMapchip2(c.G, 100, 100, 0, 1, true);
            Assert.Equal(new[] { "main.0 1/1 100,70", "main.0 2/1 70,85", "main.0 3/1 130,85", "main.0 4/1 100,100" }, c.Drawn());
        }

        // the offset of the whole picture by pattern and the cells of the rotation, for a 1 x 1 and the two 1 x 2 forms
        [Theory]
        [InlineData(TenantData.MAPCHIPPATTERN_1_1, TenantData.TYPE_TENANT, 3, "0", "main.0 1/3 70,100")]
        [InlineData(TenantData.MAPCHIPPATTERN_1_1, TenantData.TYPE_ROAD, 0, "0", "main.0 1/0 70,86")]
        [InlineData(TenantData.MAPCHIPPATTERN_1_2, TenantData.TYPE_TENANT, 0, "0&1", "main.0 1/0 55,107|main.0 2/0 85,92")]
        [InlineData(TenantData.MAPCHIPPATTERN_1_2, TenantData.TYPE_TENANT, 2, "0&1", "main.0 1/2 55,107|main.0 2/2 25,122")]
        [InlineData(TenantData.MAPCHIPPATTERN_2_1, TenantData.TYPE_TENANT, 3, "0&1", "main.0 1/3 55,107|main.0 2/3 25,92")]
        public void Small_footprints_by_pattern_and_rotation(int pattern, int type, int rotate, string chips, string drawn)
        {
            s.Tenants(Facility(0, (17, pattern), (7, type), (15, chips), Turns));
            FacilityRowView.DrawMapchip2(c.G, 100, 100, 0, rotate, false);
            Assert.Equal(drawn.Split('|'), c.Drawn());
        }

        [Fact]
        public void A_4x4_is_drawn_from_its_far_cell_and_a_row_that_does_not_turn_stays_in_rotation_0()
        {
            s.Tenants(Facility(0, (17, TenantData.MAPCHIPPATTERN_4_4), (15, "0&0&0&0&0&0&0&0&0&0&0&0&0&0&0&1")));
            FacilityRowView.DrawMapchip2(c.G, 120, 60, 0, 3, false);
            List<string> drawn = c.Drawn();
            Assert.Equal(16, drawn.Count);
            // rotation 0 whatever was asked: the first cell (-3, 3) at (0, -90) + (120, 60) + (0, 30), the last (0, 0) at (120, 90)
            Assert.Equal("main.0 1/0 120,0", drawn[0]);
            Assert.Equal("main.0 2/0 120,90", drawn[15]);
            Assert.All(drawn, d => Assert.Contains("/0 ", d));
        }

        [Fact]
        public void A_chip_of_a_season_group_shows_the_seasons_chip_and_keeps_its_own_without_one()
        {
            s.Tenants(Facility(0, (15, "4")), Facility(1, (15, "9")));
            FacilityRowView.DrawMapchip2(c.G, 100, 100, 0, 0, false);
            Assert.Equal(new[] { "main.0 9/0 70,100" }, c.Drawn());
            s.Game(month: 3);   // spring
            FacilityRowView.DrawMapchip2(c.G, 100, 100, 0, 0, false);
            Assert.Equal(new[] { "main.0 8/0 70,100" }, c.Drawn());
            FacilityRowView.DrawMapchip2(c.G, 100, 100, 1, 0, false);
            Assert.Equal(new[] { "main.0 12/0 70,100" }, c.Drawn());
        }

        [Fact]
        public void Shower_rooms_and_parks_draw_something_first_and_goals_and_additions_after()
        {
            s.Tenants(
                Facility(0, (3, TenantData.SPPROCTYPE_SHOWERROOM | TenantData.SPPROCTYPE_SUBFORM_ADDDRAW), (17, TenantData.MAPCHIPPATTERN_1_2), (15, "2&3"), Turns),
                Facility(1, (3, TenantData.SPPROCTYPE_PARK), (15, "7")),
                Facility(2, (3, TenantData.SPPROCTYPE_MAIN_GOAL), (17, TenantData.MAPCHIPPATTERN_1_2), (15, "0&1"), Turns),
                Facility(3, (3, TenantData.SPPROCTYPE_SUBFORM_ADDDRAW), (17, TenantData.MAPCHIPPATTERN_1_2), (15, "2&3")),
                Facility(4, (3, TenantData.SPPROCTYPE_MAIN_GOAL), (15, "0"), (50, TenantData.FLAG_PRACTICE_GROUND)));
            TenantData.Setting();

            // the shower room: the sprite before the chip's, then the chip; no addition
            FacilityRowView.DrawMapchip2(c.G, 100, 100, 0, 1, false);
            Assert.Equal(new[] { "main.0 2/1 55,107", "main.0 3/1 55,107", "main.0 3/1 85,122", "main.0 4/1 85,122" }, c.Drawn());
            // the park: its ground chip, then its own
            FacilityRowView.DrawMapchip2(c.G, 100, 100, 1, 0, false);
            Assert.Equal(new[] { "main.0 1/0 70,100", "main.0 10/0 70,100" }, c.Drawn());
            // the small court: its goal (sprite 6 of the other set) after the last cell, in its rotation
            FacilityRowView.DrawMapchip2(c.G, 100, 100, 2, 1, false);
            Assert.Equal(new[] { "main.0 1/1 55,107", "main.0 2/1 85,122", "else.0 6/1 85,122" }, c.Drawn());
            // an addition at every cell, from the other set
            FacilityRowView.DrawMapchip2(c.G, 100, 100, 3, 2, false);
            Assert.Equal(new[] { "main.0 3/0 55,107", "else.0 3/0 55,107", "main.0 4/0 85,92", "else.0 5/0 85,92" }, c.Drawn());
            // nothing more for the practice ground
            FacilityRowView.DrawMapchip2(c.G, 100, 100, 4, 0, false);
            Assert.Equal(new[] { "main.0 1/0 70,100" }, c.Drawn());
        }

        [Fact]
        public void Missing_rows_sets_and_sprites_draw_nothing()
        {
            s.Tenants(Facility(0, (15, "99")), Facility(1, (15, "8")));
            FacilityRowView.DrawMapchip2(c.G, 0, 0, 0, 0, false);
            FacilityRowView.DrawMapchip2(c.G, 0, 0, 5, 0, false);
            FacilityRowView.DrawMapchip2(c.G, 0, 0, -1, 0, false);
            Assert.Empty(c.Drawn());
            s.App.resMapChipMain_ = c.Set("main", 1, 4);   // chip 8's sprite 11 is not in this set
            FacilityRowView.DrawMapchip2(c.G, 0, 0, 1, 0, false);
            s.App.resMapChipMain_ = null;
            FacilityRowView.DrawMapchip2(c.G, 0, 0, 1, 0, false);
            Assert.Empty(c.Drawn());
        }

        [Fact]
        public void A_court_floor_is_4_by_4_chips_with_its_box_and_the_match_picture_over_it()
        {
            s.App.resBasketCoatGround_ = c.Set("floor", 3, 0);
            s.App.resBasketMatch_ = c.Set("match", 21, 0);
            CoatGroundData floor = DataFixture.Load(DataTables.CoatGround, DataFixture.Row(0, "wood", "木", 0, 1, 0, 8, 2, 0, 0, -1, 0))[0];
            Assert.Equal((8, 2), (floor.mapchipDataId_inCoat_, floor.mapchipDataId_box_));

            FacilityRowView.Draw_mainCoat(c.G, 150, 50, floor);
            List<string> drawn = c.Drawn();
            Assert.Equal(18, drawn.Count);
            // chip 8: sprite 11, frame 0, with its picture 1; row r, column c at (150 + 30c - 30r - 60, 50 + 15(r + c))
            Assert.Equal("main.1 11/0 90,50", drawn[0]);
            Assert.Equal("main.1 11/0 180,95", drawn[3]);
            Assert.Equal("main.1 11/0 60,65", drawn[4]);
            Assert.Equal("main.1 11/0 16,87", drawn[12]);    // row 3 moved by (+16, -8)
            Assert.Equal("main.1 11/0 106,132", drawn[15]);
            Assert.Equal(new[] { "floor.2 107,70", "match.20 15,50" }, drawn.Skip(16).ToArray());

            CoatGroundData plain = DataFixture.Load(DataTables.CoatGround, DataFixture.Row(0, "base", "基本", 0, 1, 0, 8, -1, 0, 0, -1, 0))[0];
            FacilityRowView.Draw_mainCoat(c.G, 150, 50, plain);
            Assert.Equal("match.20 15,50", c.Drawn().Last());
        }

        [Fact]
        public void The_road_removal_line_marks_each_cell_of_its_axis_at_its_view_position()
        {
            s.Grounds(8, 8);
            s.App.resBaseball_ = c.Set("marks", 46, 23, 8);
            Camera.SetDrawCenter(0, 0, 240, 280);
            Camera.pos.x_ = 100;
            Camera.pos.y_ = 20;
            TenantData.DestructRoadFirstSelect(new[] { 2, 3 });
            int[] end = { 6, 4 };
            FacilityRowView.Draw_roadDestructLine(c.G, end);
            Assert.Equal(new[] { 6, 3 }, end);   // the end moved onto the line
            // cell (x, 3): map-screen (30 (x + 3), 15 (3 - x) + 15), in view (sx + 120 - 100, 20 + 280 - sy - 140)
            Assert.Equal(new[] { 2, 3, 4, 5, 6 }.Select(x => "marks.45 22/7 " + (30 * (x + 3) + 20) + "," + (160 - (15 * (3 - x) + 15))).ToArray(), c.Drawn());

            // a column running off the grid marks only its cells on the grid
            TenantData.DestructRoadFirstSelect(new[] { 7, 6 });
            FacilityRowView.Draw_roadDestructLine(c.G, new[] { 7, 12 });
            Assert.Equal(2, c.Drawn().Count);
        }
    }
}
