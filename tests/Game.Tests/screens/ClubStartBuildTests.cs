/*
 * Checks what Start_build leaves in the form's state and in TenantData's static build fields, and
 * that a later select spends money on a stall. xUnit creates the class anew for each case, so each
 * gets its own rig, released by Dispose; the shared collection keeps its tests from running in
 * parallel over those statics.
 */
using System;
using Xunit;
using static game.tests.screens.ClubBuildRig;
using game.render;
using game.rules.data;
using game.screens;

namespace game.tests.screens
{
    /// <summary>The build menu's hand-over to the club screen's build state: the mode by row, the rotation, the refusal of an unknown row.</summary>
    [Collection("DataTables")]
    public sealed class ClubStartBuildTests : IDisposable
    {
        private readonly ClubBuildRig r_ = new ClubBuildRig();

        public void Dispose() => r_.Dispose();

        [Theory]
        [InlineData(STALL, TenantData.TBMODE_B_TENANT)]
        [InlineData(PATH, TenantData.TBMODE_B_ROAD1)]
        [InlineData(TenantData.DESTRUCT_TENANTID, TenantData.TBMODE_D_TENANT)]
        [InlineData(TenantData.TENANTMOVE_TENANTID, TenantData.TBMODE_M_TENANT1)]
        public void A_chosen_row_arms_the_build_state_in_its_mode(int row, int mode)
        {
            // Plants a stale rotation, so the last assertion shows that Start_build overwrites it.
            TenantData.tenantBuildRotate = 3;
            Assert.True(r_.Form.Start_build(row));
            Assert.Equal(GameForm.STATE_BUILD, r_.Form.state_);
            Assert.Equal((mode, row), (TenantData.tenantBuildMode, TenantData.tenantBuildId));
            // A negative row cannot index tenantData_, so rotation 0 is expected for it.
            int rotate = row >= 0 ? r_.App.tenantData_[row].Get_defaultDispDirect() : 0;
            Assert.Equal(rotate, TenantData.tenantBuildRotate);
        }

        [Fact]
        public void A_stall_chosen_from_the_menu_is_placed_by_a_select_on_a_free_cell()
        {
            long before = r_.Money;
            Assert.True(r_.Form.Start_build(STALL));
            r_.Update();
            r_.SelectAt(3, 3);
            Assert.NotNull(r_.At(3, 3));
            // Only a drop is required, so the stall's price can change freely.
            Assert.True(r_.Money < before);
        }

        [Theory]
        [InlineData(-3)]
        [InlineData(999)]
        public void A_row_off_the_table_leaves_the_club_screen_as_it_was(int row)
        {
            // Refusal means both a false return and a form still in STATE_MAIN.
            Assert.False(r_.Form.Start_build(row));
            Assert.Equal(GameForm.STATE_MAIN, r_.Form.state_);
        }
    }
}
