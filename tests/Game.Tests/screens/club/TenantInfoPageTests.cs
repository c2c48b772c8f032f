/*
 * Checks how the facility information screen counts its pages and when it joins its title and
 * stock strings anew. Page counts are asked of the static PageCount with rows built from
 * FacilityRows, while the string tests call one screen repeatedly, since the kept strings belong
 * to the sequence of calls. The practice ground is told apart through a static field of
 * TenantData, which the last test replaces and must put back.
 */
using System;
using game.tests.data;
using Xunit;
using game.rules.core;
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
            // With entries the count is (entries - 1) / 8 + 2 in whole numbers: 8 entries give 2
            // pages, 9 give 3 and 17 give 4.
            Assert.Equal(pages, TenantInfoScreen.PageCount(new TenantData(FacilityRows.Facility(1)), entries));
            // A missing row counts as an ordinary facility, not as a practice ground.
            Assert.Equal(pages, TenantInfoScreen.PageCount(null, entries));
            // before its set-up the screen has no entries: the first page alone
            Assert.Equal(1, new SubForm(SubForm.TYPE_TENANT_INFO, new TenantInfoArgs(null, null)).TenantInfo().Get_tenantInfo_pageNum());
        }

        // The title and the stock are joined once and kept from frame to frame: another page, another count of
        // pages, another stock or another language joins them again.
        [Fact]
        public void TheKeptTitleAndStockFollowThePageThePagesTheStockAndTheLanguage()
        {
            TenantInfoScreen s = new SubForm(SubForm.TYPE_TENANT_INFO, new TenantInfoArgs(null, null)).TenantInfo();
            Assert.Equal(Texts.LT(TenantInfoScreen.TENANTINFO_TITLE), s.Get_tenantInfoTitle(0, 1));
            string first = s.Get_tenantInfoTitle(0, 3);
            Assert.Equal(Texts.LT(TenantInfoScreen.TENANTINFO_TITLE_PAGED, " 1/3"), first);
            // Same, not Equal: an equal string joined afresh each frame would pass Equal and hide
            // that nothing was kept.
            Assert.Same(first, s.Get_tenantInfoTitle(0, 3));
            Assert.Equal(Texts.LT(TenantInfoScreen.TENANTINFO_TITLE_PAGED, " 2/3"), s.Get_tenantInfoTitle(1, 3));
            Assert.Equal(Texts.LT(TenantInfoScreen.TENANTINFO_TITLE_PAGED, " 2/4"), s.Get_tenantInfoTitle(1, 4));

            string stock = s.Get_tenantInfoStock(4, 10);
            Assert.Equal("4/10", stock);
            Assert.Same(stock, s.Get_tenantInfoStock(4, 10));
            Assert.Equal("3/10", s.Get_tenantInfoStock(3, 10));
            Assert.Equal("3/12", s.Get_tenantInfoStock(3, 12));

            // Page and count stay at 2/4 across the switch, so only the language can cause the new
            // text.
            string japanese = s.Get_tenantInfoTitle(1, 4);
            using (new game.tests.support.EnglishTexts())
            {
                string english = s.Get_tenantInfoTitle(1, 4);
                Assert.NotEqual(japanese, english);
                Assert.Equal(Texts.LT(TenantInfoScreen.TENANTINFO_TITLE_PAGED, " 2/4"), english);
            }
            Assert.Equal(japanese, s.Get_tenantInfoTitle(1, 4));
        }

        [Fact]
        public void APracticeGroundHasOnePage()
        {
            var ground = new TenantData(FacilityRows.Facility(0));
            TenantData? before = TenantData.data_practiceGround;
            TenantData.data_practiceGround = ground;
            try
            {
                // Both rows get 20 entries: the practice ground ignores them, the other facility
                // makes 19 / 8 + 2 = 4 pages.
                Assert.Equal(1, TenantInfoScreen.PageCount(ground, 20));
                Assert.Equal(4, TenantInfoScreen.PageCount(new TenantData(FacilityRows.Facility(1)), 20));
            }
            finally
            {
                // The field is static, so a failed assertion must not leave this row behind for
                // later tests.
                TenantData.data_practiceGround = before;
            }
        }
    }
}
