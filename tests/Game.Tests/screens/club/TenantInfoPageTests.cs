using System;
using game.tests.data;
using Xunit;
using game.rules.data;
using game.screens;
using game.screens.club;

namespace game.tests.screens.club
{
    /// <summary>The pages of a facility's information: a first page, then eight neighbour entries a page; one page for a practice ground.</summary>
    [Collection("Core")]
    public sealed class TenantInfoPageTests : IDisposable
    {
        private readonly SubFormRig rig_ = new SubFormRig();

        public void Dispose() => rig_.Dispose();

        [Theory]
        [InlineData(0, 1)]
        [InlineData(1, 2)]
        [InlineData(8, 2)]
        [InlineData(9, 3)]
        [InlineData(17, 4)]
        public void AFacilitysInformationHasAFirstPageAndEightEntriesAPage(int entries, int pages)
        {
            Assert.Equal(pages, TenantInfoScreen.PageCount(new TenantData(FacilityRows.Facility(1)), entries));
            Assert.Equal(pages, TenantInfoScreen.PageCount(null, entries));
            // before its set-up the screen has no entries: the first page alone
            Assert.Equal(1, new SubForm(SubForm.TYPE_TENANT_INFO, new TenantInfoArgs(null, null)).TenantInfo().Get_tenantInfo_pageNum());
        }

        [Fact]
        public void APracticeGroundHasOnePage()
        {
            var ground = new TenantData(FacilityRows.Facility(0));
            TenantData? before = TenantData.data_practiceGround;
            TenantData.data_practiceGround = ground;
            try
            {
                Assert.Equal(1, TenantInfoScreen.PageCount(ground, 20));
                Assert.Equal(4, TenantInfoScreen.PageCount(new TenantData(FacilityRows.Facility(1)), 20));
            }
            finally
            {
                TenantData.data_practiceGround = before;
            }
        }
    }
}
