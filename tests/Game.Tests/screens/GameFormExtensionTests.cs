using System;
using System.Collections.Generic;
using System.Linq;
using game.tests.data;
using venmar.m3d4.util3d;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;
using Camera = game.rules.match.Camera;
using Map = game.rules.match.Map;

namespace game.tests.screens
{
    /// <summary>
    /// The site extension: which tap offers an area, the five steps of the extension state driven update by
    /// update as the frame would (its counters advanced first), and what adding an area changes on the map.
    /// The rig's map lies inside the site up to x 9; the extension base cell is (11, 2).
    /// </summary>
    [Collection("DataTables")]
    public sealed class GameFormExtensionTests : IDisposable
    {
        private readonly ClubBuildRig r_ = new ClubBuildRig();

        // rows: 0 the offered area x 10 to 11, y 2 to 4; 1 the next court's area, all off the map; 2 an area
        // whose two conditions fail; 3 an area x 10 to 11, y 10 to 15, partly off the map; 4 done already
        private const int EAST = 0, COURT = 1, CLOSED = 2, EDGE = 3, DONE = 4;

        public GameFormExtensionTests()
        {
            DataFixture.Load(DataTables.Extend,
                DataFixture.Row(EAST, "東の森", 0, 0, "0&0", 2, 3, 3000, "1,0", "0,0", 0, 0),
                DataFixture.Row(COURT, "新しい練習場", 1, 0, "30&30", 3, 3, 5000, "1,0", "0,0", 0, ExtendData.FLAG_NEXT_BASKETCOURT),
                DataFixture.Row(CLOSED, "北の森", 2, 0, "0&4", 2, 2, 3000, "0,0", "0,0", 0, 0),
                DataFixture.Row(EDGE, "奥の森", 3, 0, "0&8", 2, 6, 3000, "1,0", "0,0", 0, 0),
                DataFixture.Row(DONE, "南の森", 4, 0, "0&-2", 2, 2, 3000, "1,0", "0,0", 0, 0));
            r_.App.extendData_[DONE].Set_actInfo();
            r_.Map.extendBaseAddressList_.AddElement(new[] { 11, 2 });
            r_.App.effect_.Clear();
            SchoolManager.GetInstance().paramI_[SchoolManager.PARAMI_SECOND_BASKETCOURT_OPEN] = 0;
        }

        public void Dispose()
        {
            r_.App.effect_.Clear();
            UserData.GetInstance().paramI_[UserData.PARAMI_EXTENDDATAID] = 0;
            r_.Dispose();
        }

        private GameForm F => r_.Form;

        // One update of the extension state, as the frame runs it.
        private void Step()
        {
            F.stateCnt_++;
            F.stepCnt_++;
            F.Update_extend();
        }

        private void Start(int row)
        {
            F.ChangeState(GameForm.STATE_MAIN);
            UserData.GetInstance().Proc_extend(r_.App.extendData_[row]);
        }

        [Theory]
        [InlineData(10, 3, EAST)]
        [InlineData(11, 4, EAST)]
        [InlineData(9, 3, -1)]    // inside the site: no area
        [InlineData(10, 6, -1)]   // the closed area's cells
        [InlineData(10, 1, -1)]   // the area already added
        [InlineData(11, 11, EDGE)]
        public void Only_an_open_area_not_yet_added_is_offered(int x, int y, int row)
        {
            ClubBuildRig.Cursor(x, y);
            ExtendData? offered = ExtendData.Get_extendData(F.GetCameraAddress());
            Assert.Equal(row, offered?.id_ ?? -1);
        }

        [Fact]
        public void The_extension_waits_glides_smokes_and_returns_to_the_main_state()
        {
            Camera.pos = new Vector3D(100, 0, 0);
            Start(EAST);
            Assert.Equal((GameForm.STATE_EXTEND, ClubExtension.STEP_EXTEND_00_WAIT), (F.state_, F.step_));
            for (int i = 0; i < 9; i++)
            {
                Step();
            }
            Assert.Equal(ClubExtension.STEP_EXTEND_00_WAIT, F.step_);
            Step();
            Assert.Equal(ClubExtension.STEP_EXTEND_01_CAMERAMOVE, F.step_);
            // the glide's goal: the corner of cell (10, 3), half a cell on in z for the odd height, then half a
            // cell back in x and half on in z
            Assert.Equal((F.Extension.extend_address[0], F.Extension.extend_address[1], F.Extension.extend_w, F.Extension.extend_h), (11, 2, 2, 3));
            Assert.Equal(Camera.MAP_STEP_GW * 9.5f, F.Extension.extend_goalPos.x_, 2);
            Assert.Equal(Camera.MAP_STEP_GH * 4f, F.Extension.extend_goalPos.z_, 2);
            int glide = 0;
            while (F.step_ == ClubExtension.STEP_EXTEND_01_CAMERAMOVE && glide < 100)
            {
                Step();
                glide++;
            }
            Assert.Equal((F.Extension.extend_goalSPos[0], F.Extension.extend_goalSPos[1]), ((int)Camera.pos.x_, (int)Camera.pos.y_));
            Assert.InRange(glide, 2, 99);
            for (int i = 0; i < 19; i++)
            {
                Step();
            }
            Assert.Equal(ClubExtension.STEP_EXTEND_02_WAIT, F.step_);
            Assert.Empty(r_.App.effect_);
            Step();
            Assert.Equal(ClubExtension.STEP_EXTEND_03_SMOKE, F.step_);
            // smoke over each of the six cells, which turn into the ground a removal leaves
            Assert.Equal(6, r_.App.effect_.Count(e => e[0] == AppData.EFID_MAIN_SMOKE));
            Assert.Equal(ClubBuildRig.DIRT, r_.Cell(10, 2).mapchipDataId_[MapchipMain.DATAINDEX_TOP]);
            Assert.Equal(ClubBuildRig.GRASS, r_.Cell(9, 2).mapchipDataId_[MapchipMain.DATAINDEX_TOP]);
            for (int i = 0; i < 12; i++)
            {
                Step();
            }
            Assert.Equal(ClubExtension.STEP_EXTEND_04_WAIT, F.step_);
            for (int i = 0; i < 19; i++)
            {
                Step();
            }
            Assert.Equal(GameForm.STATE_EXTEND, F.state_);
            Step();
            Assert.Equal(GameForm.STATE_MAIN, F.state_);
            Assert.True(r_.App.extendData_[EAST].Is_finsh());
            // never offered again
            ClubBuildRig.Cursor(10, 3);
            Assert.Null(ExtendData.Get_extendData(F.GetCameraAddress()));
        }

        [Fact]
        public void A_camera_already_on_the_goal_ends_the_glide_in_its_first_update()
        {
            Start(EAST);
            F.Set_extendParam();
            int[] goal = new int[2];
            Camera.ConvertGlobalToScreen_main(F.Extension.extend_goalPos, goal);
            Camera.pos = new Vector3D(goal[0] + 3, goal[1] + 3, 0);
            F.ChangeStep(ClubExtension.STEP_EXTEND_01_CAMERAMOVE);
            Step();
            Assert.Equal(ClubExtension.STEP_EXTEND_02_WAIT, F.step_);
            Assert.Equal((goal[0], goal[1]), ((int)Camera.pos.x_, (int)Camera.pos.y_));
        }

        [Fact]
        public void The_next_court_s_area_opens_the_second_court_even_off_the_map()
        {
            F.Proc_extend(r_.App.extendData_[COURT], true);
            Assert.Equal(1, SchoolManager.GetInstance().paramI_[SchoolManager.PARAMI_SECOND_BASKETCOURT_OPEN]);
            Assert.Empty(r_.App.effect_);
        }

        [Fact]
        public void An_area_partly_off_the_map_changes_and_smokes_only_its_cells_on_the_map()
        {
            F.Proc_extend(r_.App.extendData_[EDGE], true);
            // x 10 to 11, y 10 to 15: the rows 10 and 11 lie on the 12-row map
            Assert.Equal(4, r_.App.effect_.Count(e => e[0] == AppData.EFID_MAIN_SMOKE));
            List<string> changed = r_.S.AllCells.Where(c => c.mapchipDataId_[MapchipMain.DATAINDEX_TOP] == ClubBuildRig.DIRT)
                .Select(c => c.address_[0] + "," + c.address_[1]).OrderBy(s => s).ToList();
            Assert.Equal(new[] { "10,10", "10,11", "11,10", "11,11" }, changed);
        }

        [Fact]
        public void An_extension_naming_no_row_does_not_hold_the_screen()
        {
            F.ChangeState(GameForm.STATE_EXTEND);
            UserData.GetInstance().paramI_[UserData.PARAMI_EXTENDDATAID] = 99;
            Step();
            Assert.Equal(GameForm.STATE_MAIN, F.state_);
        }

        [Fact]
        public void A_tap_on_an_offered_area_opens_its_confirmation()
        {
            ClubBuildRig.Cursor(10, 3);
            F.Select_extend();
            SubForm? top = FormManager.GetInstance().GetTopForm() as SubForm;
            Assert.NotNull(top);
            Assert.Equal(SubForm.TYPE_EXTEND_CONFIRM, top!.type_);
            Assert.Same(r_.App.extendData_[EAST], Assert.IsType<game.screens.club.BuildScreen>(top.Screen).Extend);
            ClubBuildRig.Cursor(5, 5);
            int forms = FormManager.GetInstance().GetFormsNum();
            F.Select_extend();
            Assert.Equal(forms, FormManager.GetInstance().GetFormsNum());
        }
    }
}
