/*
 * Checks what Draw_buildObj draws at the cursor in the placing, road, removal and move modes. A
 * test enters a mode on the ClubBuildRig, sets the cursor, and compares the quads recorded by the
 * GroundsCanvas with expected strings. The constructor swaps two of the app's picture sets for
 * recording ones and fixes the camera, so that View can work out where a cell appears. Dispose
 * takes the sets out again before it closes the canvas and the rig.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using game.tests.data;
using venmar.m3d4.util3d;
using venmar.util;
using Xunit;
using game.render;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.view;
using game.tests.render;
using static game.tests.screens.ClubBuildRig;
using Camera = game.rules.match.Camera;

namespace game.tests.screens
{
    /// <summary>
    /// What the build state draws of the object being placed, on the recording backend: "set.picture
    /// sprite/frame x,y" per quad (GroundsCanvas), the sets' sprites told apart by their number mod 32.
    /// </summary>
    [Collection("DataTables")]
    public sealed class GameFormBuildDrawTests : IDisposable
    {
        private readonly ClubBuildRig r_;
        private readonly GroundsCanvas c_ = new GroundsCanvas();

        public GameFormBuildDrawTests()
        {
            r_ = new ClubBuildRig();
            r_.App.resBaseball_ = Wide(c_.Set("ball", 230, 32, 8), 133);
            r_.App.resBasketCom_ = Wide(c_.Set("com", 263, 32, 8), 263);
            // The view is 240 by 240, so its middle is (120, 120). The camera must be fixed before
            // View or a draw uses it.
            Camera.SetDrawCenter(0, 0, 240, 240);
            Camera.pos = new Vector3D(200, 0, 0);
        }

        public void Dispose()
        {
            r_.App.resBaseball_ = null;
            r_.App.resBasketCom_ = null;
            c_.Dispose();
            r_.Dispose();
        }

        /// <summary>
        /// Stretches a set of 32 sprites by repeating them, so that higher sprite numbers find an
        /// entry. Sprite 52 is the same object as sprite 20, and both are recorded as 20. ToArray
        /// reads the old array to its end before the field is replaced.
        /// </summary>
        private static ResourceManager Wide(ResourceManager set, int sprites)
        {
            set.seb = Enumerable.Range(0, sprites).Select(j => set.seb[j % 32]).ToArray();
            return set;
        }

        /// <summary>
        /// The position table is indexed row first, [y][x], while the tests speak of (x, y).
        /// </summary>
        private static (int x, int y) View(int x, int y)
        {
            int[] o = new int[2];
            Camera.ConvertScreenToCamera_main(MapMain.MAPCHIP_SPOS[y][x], o);
            return (o[0], o[1]);
        }

        private List<string> Draw()
        {
            // The record holds only the quads since the last call: the facility test draws twice
            // and expects the first refusal mark to be gone from the second list.
            r_.Form.Draw_buildObj(c_.G);
            return c_.Drawn();
        }

        [Fact]
        public void A_cursor_off_the_map_shows_only_the_refusal_mark_in_the_middle_of_the_view()
        {
            r_.Enter(TenantData.TBMODE_B_TENANT, STALL);
            Cursor(3, 20);
            // 88 is 120 - 32: the mark's corner lies 32 left of and above the middle of the view.
            // Equal on the whole list shows that nothing else is drawn.
            Assert.Equal(new[] { "ball.174 88,88" }, Draw());
        }

        [Fact]
        public void A_facility_shows_its_cursor_bonus_area_plate_and_entrances_and_the_refusal_where_it_cannot_stand()
        {
            // The statue takes the cell first, so the stall held at the cursor cannot stand there.
            r_.Put(STATUE, 3, 3);
            r_.Enter(TenantData.TBMODE_B_TENANT, STALL);
            Cursor(3, 3);
            (int cx, int cy) = View(3, 3);
            List<string> drawn = Draw();
            Assert.Contains($"ball.44 21/0 {cx},{cy}", drawn);
            // The mark is centred on the point 30 right of and 15 below the cell's position, with
            // the same offset of 32 as in the middle of the view.
            Assert.Contains($"ball.174 {cx + 30 - 32},{cy + 15 - 32}", drawn);
            // the eight neighbours glow in the popularity frame of the bonus area
            Assert.Equal(8, drawn.Count(d => d.StartsWith("ball.0 20/1 ", StringComparison.Ordinal)));
            (int px, int py) = View(2, 4);   // the area's smallest x and largest y
            // The stall covers only (3, 3) and reaches one cell, so its area runs from 2 to 4 both
            // ways and the plate hangs at (2, 4).
            Assert.Contains($"com.210 {px + 30 - 32},{py - 3}", drawn);
            Assert.Contains(drawn, d => d.StartsWith("ball.224 ", StringComparison.Ordinal));
            Assert.Contains(drawn, d => d.StartsWith("com.262 6/", StringComparison.Ordinal));
            // Drawing also leaves the cursor cell's position in this static array.
            Assert.Equal(new[] { cx, cy }, TenantData.effect_pos);

            // on free ground there is no refusal mark
            Cursor(6, 6);
            Assert.DoesNotContain(Draw(), d => d.StartsWith("ball.174", StringComparison.Ordinal));
        }

        [Fact]
        public void A_reach_of_0_draws_no_area_and_no_plate()
        {
            // Changes the loaded row itself, before the mode is entered.
            r_.App.tenantData_[STALL].buildBonusLen_ = new[] { 0, 0 };
            r_.Enter(TenantData.TBMODE_B_TENANT, STALL);
            Cursor(3, 3);
            List<string> drawn = Draw();
            Assert.DoesNotContain(drawn, d => d.StartsWith("ball.0 20/", StringComparison.Ordinal) || d.StartsWith("com.210", StringComparison.Ordinal));
        }

        [Fact]
        public void The_road_rectangle_marks_every_cell_but_the_facilities()
        {
            r_.Put(STALL, 2, 3);
            r_.Enter(TenantData.TBMODE_B_ROAD1, PATH);
            // The first pick fixes one corner and the cursor gives the other: a 2 x 2 rectangle
            // with the stall in one of its cells.
            r_.SelectAt(2, 2);
            Cursor(3, 3);
            List<string> drawn = Draw();
            foreach ((int x, int y) in new[] { (2, 2), (3, 2), (3, 3) })
            {
                (int vx, int vy) = View(x, y);
                Assert.Contains($"ball.45 22/7 {vx},{vy}", drawn);
            }
            (int sx, int sy) = View(2, 3);
            Assert.DoesNotContain($"ball.45 22/7 {sx},{sy}", drawn);
            (int cx, int cy) = View(3, 3);
            Assert.Contains($"ball.44 21/2 {cx},{cy}", drawn);
        }

        [Fact]
        public void Removal_and_move_show_their_cursors()
        {
            (int cx, int cy) = View(4, 4);
            // The cursor is set once, before either mode is entered, and keeps its place through
            // both Enter calls.
            Cursor(4, 4);
            r_.Enter(TenantData.TBMODE_D_TENANT, TenantData.DESTRUCT_TENANTID);
            Assert.Contains($"ball.45 22/0 {cx},{cy}", Draw());
            r_.Enter(TenantData.TBMODE_M_TENANT1, TenantData.TENANTMOVE_TENANTID);
            Assert.Contains($"ball.44 21/0 {cx},{cy}", Draw());
        }
    }
}
