/*
 * Tests how neighbouring facilities of certain kinds are detected as a corner and receive its
 * bonus. A test opens a PlayerScope, loads three combinations with Rows, places facilities in the
 * SchoolManager's list, links them with Touch and runs Detect. The results are then read from the
 * facilities' marks and bonus rows, or from the combination records. The order matters: facilities
 * and links must exist before Detect, and Detect must be repeated after a change. The last tests
 * cover ownership, discovery, the save record and the checks on table rows.
 */
using System;
using System.Linq;
using venmar.util;
using Xunit;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.screens;

namespace game.tests.data
{
    /// <summary>
    /// The tests share the SchoolManager singleton and the App's tables, so they must not run in
    /// parallel with other classes of this collection.
    /// </summary>
    [Collection("DataTables")]
    public class SpecialConnerTests
    {
        // Facility kinds 0..5; combination 0 of kinds 1 and 2 (popularity +10, upkeep bonus 10), combination 1
        // of kinds 3, 4 and 5 (income +5), combination 2 of kinds 1 and 2 but never used.
        private static SpecialConnerData[] Rows(AppData app, int flag0 = 0)
        {
            TenantData[] kinds = Enumerable.Range(0, 6).Select(i =>
            {
                TenantData t = DataFixture.Stand_in<TenantData>();
                t.id_ = i;
                return t;
            }).ToArray();
            app.tenantData_ = kinds;
            // The kinds cell has three places, with -1 filling one that is not needed. The bonus
            // cell may be shorter than nine values, as in row 1. flag0 lets a test make
            // combination 0 known from the start.
            return DataFixture.Load(DataTables.SpecialConner,
                Cells.Row(0, "屋台横丁", "1&2&-1", "0&10&10&0&0&0&0&0&0", flag0),
                Cells.Row(1, "通り", "3&4&5", "5", 0),
                Cells.Row(2, "使わない", "1&2&-1", "0&0&0&0&0&0&0&0&99", SpecialConnerData.FLAG_NOT_USE));
        }

        /// <summary>
        /// Adding the facility to the manager's list is what makes detection see it. It starts with
        /// an empty neighbour list, so it touches nothing until Touch is called.
        /// </summary>
        private static Tenant Facility(int id, int kind, bool building = false)
        {
            Tenant t = new Tenant();
            t.param_.ints![Tenant.PARAMI_ID] = id;
            t.param_.ints![Tenant.PARAMI_DATAID] = kind;
            t.param_.ints![Tenant.PARAMI_STATE] = building ? Tenant.STATE_BUILD : 1;
            t.aroundTenantList_ = new Vector<Tenant>();
            SchoolManager.GetInstance().tenantList_.Add(t);
            return t;
        }

        /// <summary>
        /// Adjacency is stored on both sides, so both lists must be filled for the search to cross
        /// the link from either facility.
        /// </summary>
        private static void Touch(Tenant a, Tenant b)
        {
            a.aroundTenantList_!.Add(b);
            b.aroundTenantList_!.Add(a);
        }

        // The grounds' part of a detection: every facility's bonus row and marks are cleared (its
        // neighbours are set by the test).
        private static void Detect(bool effect = false, Tenant? built = null)
        {
            // Both the bonus row and the marks have to be cleared before detection. Otherwise a
            // corner that has since been broken up would still show.
            Vector<Tenant> all = SchoolManager.GetInstance().tenantList_;
            for (int i = 0; i < all.Size(); i++)
            {
                Array.Clear(Bonus(all.ElementAt(i)));
                all.ElementAt(i).Clear_specialConnerData();
            }
            SpecialConnerData.Proc_mark_specialConnerData(effect, built);
        }

        /// <summary>
        /// Returns the facility's own array, not a copy, which is why Detect can clear the bonus
        /// through it.
        /// </summary>
        private static int[] Bonus(Tenant t) => t.tenantParam_[Tenant.TENANTPARAMIDX_ADD_BONUS];

        [Fact]
        public void TwoTouchingFacilitiesOfTheKindsFormACorner()
        {
            using var scope = new PlayerScope();
            SpecialConnerData[] rows = Rows(scope.App);
            Tenant a = Facility(10, 1);
            Tenant b = Facility(11, 2);
            // This facility has a fitting kind but touches nothing, so it must stay without mark
            // and bonus although a corner of its combination exists elsewhere.
            Tenant far = Facility(12, 1);
            Touch(a, b);
            Detect();
            Assert.True(a.Is_specialConnerData(rows[0]) && b.Is_specialConnerData(rows[0]));
            Assert.False(far.Is_specialConnerData(rows[0]));
            // Row 2 asks for the same two kinds but is flagged as not in use, so only row 0 may
            // mark the pair.
            Assert.False(a.Is_specialConnerData(rows[2]));
            // the upkeep bonus lowers the upkeep, the popularity bonus raises the popularity
            Assert.Equal(new[] { 0, -10, 10, 0, 0, 0, 0, 0, 0 }, Bonus(a));
            // Both members receive the full bonus; it is not divided between them.
            Assert.Equal(new[] { 0, -10, 10, 0, 0, 0, 0, 0, 0 }, Bonus(b));
            Assert.Equal(new int[9], Bonus(far));
            // without effect nothing is discovered
            Assert.Equal((BaseData.STATE_UNFINDED, false), (rows[0].state_, rows[0].new_));
        }

        [Fact]
        public void FacilitiesApartFormNoCorner()
        {
            // Both kinds are standing, but without Touch they are not connected, and that alone
            // prevents the corner.
            using var scope = new PlayerScope();
            SpecialConnerData[] rows = Rows(scope.App);
            Tenant a = Facility(1, 1);
            Tenant b = Facility(2, 2);
            Detect();
            Assert.False(a.Is_specialConnerData(rows[0]) || b.Is_specialConnerData(rows[0]));
        }

        [Fact]
        public void TheSearchPassesOnlyThroughFacilitiesOfTheKinds()
        {
            using var scope = new PlayerScope();
            SpecialConnerData[] rows = Rows(scope.App);
            Tenant a = Facility(1, 1);
            // Kind 0 belongs to neither combination in use, so it blocks the way between a and c
            // although both needed kinds are linked through it.
            Tenant other = Facility(2, 0);
            Tenant c = Facility(3, 2);
            Touch(a, other);
            Touch(other, c);
            Detect();
            Assert.False(a.Is_specialConnerData(rows[0]) || c.Is_specialConnerData(rows[0]));

            // a chain of the three kinds of combination 1 forms a corner through its middle
            Tenant x = Facility(4, 3);
            Tenant y = Facility(5, 4);
            Tenant z = Facility(6, 5);
            Touch(x, y);
            Touch(y, z);
            Detect();
            Assert.True(x.Is_specialConnerData(rows[1]) && y.Is_specialConnerData(rows[1]) && z.Is_specialConnerData(rows[1]));
            // z is an end of the chain and does not touch x, yet it gets the income bonus like the
            // other members.
            Assert.Equal(5, Bonus(z)[Tenant.TENANTPARAM_USEINCOME]);
            // The check value left by detection is the same constant that Get_completeMask returns
            // for this combination in OwnedAndStandingKinds.
            Assert.Equal(SpecialConnerData.CH_VALUE1, rows[1].paramI_[SpecialConnerData.PARAMI_CHECKVALUE]);
        }

        [Fact]
        public void AFacilityUnderConstructionNeitherStartsNorJoins()
        {
            using var scope = new PlayerScope();
            SpecialConnerData[] rows = Rows(scope.App);
            // Only a is under construction. Starting from a must fail, and starting from the
            // finished b must not take a in, so b stays without bonus too.
            Tenant a = Facility(1, 1, building: true);
            Tenant b = Facility(2, 2);
            Touch(a, b);
            Detect();
            Assert.False(a.Is_specialConnerData(rows[0]) || b.Is_specialConnerData(rows[0]));
            Assert.Equal(new int[9], Bonus(b));
        }

        [Fact]
        public void SeparatePairsEachFormACorner()
        {
            using var scope = new PlayerScope();
            SpecialConnerData[] rows = Rows(scope.App);
            Tenant a = Facility(1, 1);
            Tenant b = Facility(2, 2);
            Tenant c = Facility(3, 1);
            Tenant d = Facility(4, 2);
            Touch(a, b);
            Touch(c, d);
            Detect();
            // Two corners of the same combination may exist side by side. A facility's bonus comes
            // from its own group, so it is 10 here and not 20.
            foreach (Tenant t in new[] { a, b, c, d })
            {
                Assert.True(t.Is_specialConnerData(rows[0]));
                Assert.Equal(10, Bonus(t)[Tenant.TENANTPARAM_POPULAR]);
            }
            // a facility next to two of the other kind belongs to one group and gets the bonus once
            Tenant e = Facility(5, 2);
            Touch(a, e);
            Detect();
            // a now touches b and e, both of kind 2. Its popularity would be 20 if a group were
            // formed for each of those links.
            Assert.Equal(10, Bonus(a)[Tenant.TENANTPARAM_POPULAR]);
        }

        [Fact]
        public void ACombinationNotInUseIsNeverDetected()
        {
            using var scope = new PlayerScope();
            SpecialConnerData[] rows = Rows(scope.App);
            Tenant a = Facility(1, 1);
            Tenant b = Facility(2, 2);
            Touch(a, b);
            Detect();
            Assert.False(a.Is_specialConnerData(rows[2]));
            // Row 2's one non-zero bonus is 99. The pair does form row 0's corner, and the zero
            // here shows that nothing of row 2 came along with it.
            Assert.Equal(0, Bonus(a)[Tenant.TENANTPARAM_CHEER]);
        }

        [Fact]
        public void DetectionStartsFromScratch()
        {
            using var scope = new PlayerScope();
            SpecialConnerData[] rows = Rows(scope.App);
            Tenant a = Facility(1, 1);
            Tenant b = Facility(2, 2);
            Touch(a, b);
            Detect();
            // Emptying the neighbour lists breaks up the pair, while both facilities keep
            // standing.
            a.aroundTenantList_!.Clear();
            b.aroundTenantList_!.Clear();
            Detect();
            Assert.False(a.Is_specialConnerData(rows[0]));
            Assert.Equal(new int[9], Bonus(a));
        }

        [Fact]
        public void OwnedAndStandingKinds()
        {
            using var scope = new PlayerScope();
            SpecialConnerData[] rows = Rows(scope.App);
            Assert.False(rows[0].Is_buildAble());
            // Being buildable depends on the owned kinds: one of two is not enough, and the -1
            // place is not counted as a missing kind.
            scope.App.tenantData_[1].state_ = TenantData.STATE_HAVE;
            Assert.False(rows[0].Is_buildAble());
            scope.App.tenantData_[2].state_ = TenantData.STATE_HAVE;
            Assert.True(rows[0].Is_buildAble());

            Assert.False(rows[1].Is_alreadyBuild());
            // Standing kinds are counted wherever they are, so no Touch is needed. Two facilities
            // of kind 3 do not make up for the missing kind 4, while the kind 5 one counts
            // although it is still being built.
            Facility(1, 3);
            Facility(2, 3);
            Facility(3, 5, building: true);
            Assert.False(rows[1].Is_alreadyBuild());
            Facility(4, 4);
            Assert.True(rows[1].Is_alreadyBuild());
            Assert.Equal((SpecialConnerData.CH_VALUE2, SpecialConnerData.CH_VALUE1), (rows[0].Get_completeMask(), rows[1].Get_completeMask()));

            // The list holds pairs of bonus index and value and skips the zeros, so row 0's nine
            // cells become {1,10} and {2,10}.
            Assert.Equal(new[] { new[] { 1, 10 }, new[] { 2, 10 } }, rows[0].Get_bonusList().ToArray());
            Assert.Equal(new[] { new[] { 0, 5 } }, rows[1].Get_bonusList().ToArray());
            Assert.Equal(46, rows[0].Get_drawBonusInfo());
        }

        [Fact]
        public void DiscoveryMarksAndTheSaveRecord()
        {
            using var scope = new PlayerScope();
            SpecialConnerData[] rows = Rows(scope.App, SpecialConnerData.FLAG_INIT);
            rows[0].NewGame();
            rows[1].NewGame();
            // A combination known from the start is found without a new mark; only a later
            // discovery sets one.
            Assert.Equal((BaseData.STATE_FINDED, false), (rows[0].state_, rows[0].new_));
            Assert.Equal(BaseData.STATE_UNFINDED, rows[1].state_);
            rows[1].stateCnt_ = 5;
            // Going to the found state raises the mark and restarts the state count, so the 5 set
            // above becomes 0.
            rows[1].ChangeState(BaseData.STATE_FINDED);
            Assert.Equal((true, 0), (rows[1].new_, rows[1].stateCnt_));
            Assert.True(SpecialConnerData.IsExistNew());
            rows[1].paramI_[SpecialConnerData.PARAMI_CHECKVALUE] = 3;
            byte[] bytes = Cells.Save(rows[1]);
            // Big-endian layout: state in four bytes, new mark in one, array length in two, then
            // four bytes for each value. Here that is 1, true, length 1 and value 3.
            Assert.Equal(new byte[] { 0, 0, 0, 1, 1, 0, 1, 0, 0, 0, 3 }, bytes);
            // The bytes were taken before the marks are removed, so loading them below must bring
            // the mark back.
            SpecialConnerData.RemoveNew();
            Assert.False(SpecialConnerData.IsExistNew());
            // The 9 is there to be overwritten by the 3 in the saved bytes.
            rows[2].paramI_[0] = 9;
            Cells.Load(rows[2], bytes);
            Assert.Equal((1, true, 3), (rows[2].state_, rows[2].new_, rows[2].paramI_[0]));
            // a longer stored array is read and cut to its one value
            Cells.Load(rows[2], new byte[] { 0, 0, 0, 0, 0, 0, 2, 0, 0, 0, 7, 0, 0, 0, 8 });
            // The stored length was 2 with values 7 and 8. The array keeps its own length of one,
            // so 8 is read and dropped.
            Assert.Equal(new[] { 7 }, rows[2].paramI_);
        }

        /// <summary>
        /// The expected column is that of the offending cell, counted from 0: an id out of range on
        /// either side, two kinds where three places are needed, or ten bonus values where a
        /// facility's bonus row holds nine.
        /// </summary>
        [Theory]
        [InlineData("160\tx\t1&2&-1\t1\t0", 0)]
        [InlineData("-1\tx\t1&2&-1\t1\t0", 0)]
        [InlineData("0\tx\t1&2\t1\t0", 2)]
        [InlineData("0\tx\t1&2&3\t1&1&1&1&1&1&1&1&1&1\t0", 3)]
        public void ARowThatAFacilityCannotCarryFailsTheTable(string row, int column)
        {
            TableException e = Assert.Throws<TableException>(() => DataTables.SpecialConner.ReadRows(row));
            Assert.Equal(column, e.Column);
        }
    }
}
