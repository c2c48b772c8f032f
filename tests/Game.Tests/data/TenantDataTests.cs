/*
 * Checks how facility rows are read from tab-separated table text and how the resulting objects
 * behave during play. Most tests build rows with Facility(id, (column, value)...), which overrides
 * chosen columns of a default row, and load them through the scope's Tenants; the tests for
 * malformed rows hand the text straight to DataTables.Tenant.ReadRows. The tests then drive
 * levels, costs, stock, discovery, recommendations and saving, and compare the fields and return
 * values. Several of the queries are static and look over the whole loaded table, so a test loads
 * its rows before it asks them.
 */
using System;
using System.Linq;
using venmar.util;
using Xunit;
using static game.tests.data.DataFixture;
using static game.tests.data.FacilityRows;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.screens;

namespace game.tests.data
{
    /// <summary>
    /// The table, the practice ground and the translator text are reached through static members,
    /// so tests that replace them must not overlap. xUnit runs the tests of one collection one
    /// after another, which keeps this class apart from others that carry the same collection name.
    /// </summary>
    [Collection("DataTables")]
    public class TenantDataTests : IDisposable
    {
        /// <summary>
        /// xUnit creates a new instance of the class for each test case, so each Fact and each
        /// InlineData row starts with its own scope and disposes it afterwards.
        /// </summary>
        private readonly FacilityScope s = new FacilityScope();

        public void Dispose()
        {
            s.Dispose();
        }

        /// <summary>
        /// Sets a distinct value in many columns at once, so that a parser reading a neighbouring
        /// column gives a visible mismatch. Columns left out of the list keep the defaults that
        /// Facility supplies.
        /// </summary>
        [Fact]
        public void A_row_reads_its_columns()
        {
            TenantData t = s.Tenants(Facility(0,
                (3, TenantData.SPPROCTYPE_SHOWERROOM), (7, TenantData.TYPE_MAPOBJ), (9, "1,2&3,4&&5,6"), (10, "-1,0"), (11, "2&3&0&1"),
                (15, "7&8"), (17, TenantData.MAPCHIPPATTERN_1_2), (20, 1500), (22, "3&900&2"), (23, 40), (24, "120&1"),
                (25, "10&100"), (33, "1&9"), (34, 50), (35, 800), (41, "さっぱり!&ふう"), (43, "疲れを癒やします。"), (46, "3&4"),
                (50, TenantData.FLAG_ROTATE | TenantData.FLAG_BUILDABLE)))[0];

            Assert.Equal("t0", t.tag_);
            Assert.Equal("施設0", t.Get_name());
            // The argument is a mask: sharing one bit with the row is enough, so shower room or
            // park matches a shower room while park alone does not.
            Assert.True(t.IsSpProc(TenantData.SPPROCTYPE_SHOWERROOM | TenantData.SPPROCTYPE_PARK));
            Assert.False(t.IsSpProc(TenantData.SPPROCTYPE_PARK));
            Assert.Equal(TenantData.TYPE_MAPOBJ, t.type_);
            // The cell splits first on & and then on commas. The empty part between the two &
            // signs stays as an empty point, so later points keep their index: 5,6 is at 3, not at
            // 2.
            Assert.Equal(new[] { "1,2", "3,4", "", "5,6" }, t.use_offPos_[0].Select(p => string.Join(",", p)).ToArray());
            Assert.Equal(new[] { -1, 0 }, t.use_offPos_[1][0]);
            Assert.Equal(new[] { 2, 3, 0, 1 }, t.use_humanDirect_);
            Assert.Equal(new[] { 7, 8 }, t.mapchipDataId_);
            Assert.Equal(1500, t.buildCost_);
            // The price is the second part of column 22, here 900 out of 3&900&2.
            Assert.Equal(900, t.Get_price());
            Assert.Equal(40, t.buildTime_);
            Assert.Equal(120, t.xls_setParam_[0]);
            // Columns 25 to 33 hold parameters 0 to 8, each as its level 1 and level 10 value, so
            // column 33 lands at index 8.
            Assert.Equal(new[] { 10, 100 }, t.xls_tenantParam_[0]);
            Assert.Equal(new[] { 1, 9 }, t.xls_tenantParam_[8]);
            // Two separate columns, 34 and 35, are joined into one pair: the experience needed at
            // level 1 and at level 10.
            Assert.Equal(new[] { 50, 800 }, t.xls_lvUpNum_);
            Assert.Equal(new[] { "さっぱり!", "ふう" }, t.tenantUseFukidashi_);
            Assert.Equal("疲れを癒やします。", t.explain_);
            Assert.Equal(new[] { 3, 4 }, t.itemCombi_data_good_);
            Assert.True(t.Check(TenantData.FLAG_ROTATE));
            Assert.Equal(TenantData.STATE_UNFINDED, t.state_);
            // Reading a row leaves the live values at zero, the level included; NewGame, SetLv or
            // a loaded save has to fill them before the level means anything.
            Assert.Equal(new int[TenantData.PARAMI_MAX], t.paramI_);
        }

        // a cell the game reads by position and that cannot serve is an error at its column
        [Theory]
        [InlineData(17, "7", 17)]               // no footprint pattern 7
        [InlineData(17, "-1", 17)]
        [InlineData(15, "", 15)]                // a 1 x 1 footprint without its chip
        [InlineData(25, "10", 25)]              // a parameter without its level-10 value
        [InlineData(33, "", 33)]
        [InlineData(22, "3&500", 22)]           // the shop cell without its rank
        [InlineData(11, "0&1&2", 11)]           // a facing per rotation
        [InlineData(11, "0&1&4&3", 11)]         // a facing is a direction 0 to 3
        [InlineData(24, "", 24)]                // the war potential of the discovery
        [InlineData(20, "1,000", 20)]           // not a decimal integer
        [InlineData(34, "x", 34)]
        public void A_bad_cell_is_a_table_error_at_its_column(int column, string value, int errorColumn)
        {
            TableException e = Assert.Throws<TableException>(() => DataTables.Tenant.ReadRows(Facility(0, (column, value))));
            Assert.Equal("tenantData.txt", e.FileName);
            Assert.Equal(1, e.Line);
            Assert.Equal(errorColumn, e.Column);
        }

        /// <summary>
        /// Columns count from 0, so a row cut to 50 cells ends at column 49 and the error names 50,
        /// the first one missing. A surplus cell at the end is ignored, and the row still reads
        /// with id 0.
        /// </summary>
        [Fact]
        public void A_row_of_fewer_than_51_columns_is_a_table_error_and_a_longer_one_reads()
        {
            string row = Facility(0);
            string[] cells = row.Split('\t');
            Assert.Equal(COLUMNS, cells.Length);
            TableException e = Assert.Throws<TableException>(() => DataTables.Tenant.ReadRows(string.Join("\t", cells.Take(50))));
            Assert.Equal(50, e.Column);
            Assert.Equal(0, DataTables.Tenant.ReadRows(row + "\textra")[0].id_);
        }

        /// <summary>
        /// The footprint pattern in column 17 decides how many chips column 15 must list. A 3 x 3
        /// pattern needs nine: eight are refused and nine are kept.
        /// </summary>
        [Fact]
        public void A_larger_footprint_needs_a_chip_for_every_cell()
        {
            Assert.Throws<TableException>(() => DataTables.Tenant.ReadRows(Facility(0, (17, TenantData.MAPCHIPPATTERN_3_3), (15, "1&2&3&4&5&6&7&8"))));
            Assert.Equal(9, DataTables.Tenant.ReadRows(Facility(0, (17, TenantData.MAPCHIPPATTERN_3_3), (15, "1&2&3&4&5&6&7&8&9")))[0].mapchipDataId_.Length);
        }

        // ---- levels ----

        // parameter 0 from 10 at level 1 to 100 at level 10; parameter 1 falling from 90 to 0; the level clamped to 1..10
        [Theory]
        [InlineData(0, 1, 10)]
        [InlineData(0, 5, 50)]      // 10 + 90 * 4 / 9
        [InlineData(0, 10, 100)]
        [InlineData(0, 0, 10)]
        [InlineData(0, 12, 100)]
        [InlineData(1, 2, 80)]      // 90 - 90 / 9
        [InlineData(1, 6, 40)]
        [InlineData(2, 7, 3)]       // 1 + 3 * 6 / 9, truncated
        [InlineData(-1, 5, 0)]      // no such parameter
        [InlineData(9, 5, 0)]
        public void A_parameter_runs_in_a_straight_line_over_the_levels(int id, int lv, int value)
        {
            // Columns 25, 26 and 27 are parameters 0, 1 and 2. The value is first + (last - first)
            // * (level - 1) / 9 in integers, multiplied before dividing: for 1&4 at level 7 that
            // is 1 + 18 / 9 = 3.
            TenantData t = s.Tenants(Facility(0, (25, "10&100"), (26, "90&0"), (27, "1&4")))[0];
            Assert.Equal(value, t.Get_param(id, lv));
        }

        // experience needed from 100 at level 1 to 1000 at level 10
        [Theory]
        [InlineData(1, 100)]
        [InlineData(5, 500)]        // 100 + 900 * 4 / 9
        [InlineData(10, 1000)]
        public void The_experience_a_level_needs_runs_from_its_level_1_to_its_level_10_value(int lv, int need)
        {
            TenantData t = s.Tenants(Facility(0))[0];
            // The need is read for the current level, so the level is set first. The values 100
            // and 1000 come from the default row.
            t.SetLv(lv);
            Assert.Equal(need, t.Get_needLvUpExp());
        }

        /// <summary>
        /// Follows one facility from level 1 to 2, then checks the ceiling at 10 and the school,
        /// which gathers no experience.
        /// </summary>
        [Fact]
        public void Levelling_up_takes_the_need_from_the_experience_one_level_at_a_time_up_to_10()
        {
            s.Game();
            TenantData t = s.Tenants(Facility(0), Facility(1, (3, TenantData.SPPROCTYPE_SCHOOL)))[0];
            t.NewGame();
            t.Add_exp(250);
            // 250 of the 100 needed would be 250 percent; the rate stops at 100.
            Assert.Equal(100, t.Get_expLvUpRate());
            Assert.True(t.Is_lvUpAble());
            t.Proc_lvUp(null);
            // One call raises one level and subtracts only that level's need: 250 - 100 leaves
            // 150. The rest is carried over, and the next need is 100 + 900 / 9 = 200, so the rate
            // becomes 150 * 100 / 200 = 75.
            Assert.Equal((2, 150), (t.Get_lv(), t.Get_exp()));   // level 2 needs 200
            Assert.Equal(75, t.Get_expLvUpRate());
            Assert.False(t.Is_lvUpAble());
            // With 150 of 200 the call changes neither level nor experience, so it can be made
            // without asking Is_lvUpAble first.
            t.Proc_lvUp(null);
            Assert.Equal((2, 150), (t.Get_lv(), t.Get_exp()));

            // At level 10 no amount of experience allows another level. LvUp is called directly as
            // well, because it must hold the ceiling itself and not rely on the check in
            // Proc_lvUp.
            t.SetLv(10);
            t.Add_exp(100000);
            Assert.True(t.Is_lvMax());
            Assert.False(t.Is_lvUpAble());
            t.Proc_lvUp(null);
            t.LvUp();
            Assert.Equal(10, t.Get_lv());
            Assert.True(TenantData.Is_lvMax(10));
            Assert.False(TenantData.Is_lvMax(9));

            TenantData school = s.App.tenantData_[1];
            // A facility of the school kind drops experience when it is added, so its total stays
            // 0.
            school.Add_exp(500);
            Assert.Equal(0, school.Get_exp());
        }

        [Fact]
        public void The_evaluation_maps_parameters_other_than_income_and_upkeep_onto_0_to_1000()
        {
            // Both ends of each pair are equal, so the level cannot influence the result and only
            // the mapping is tested.
            TenantData t = s.Tenants(Facility(0, (25, "40&40"), (26, "7&7"), (27, "25&25"), (28, "80&80")))[0];
            t.SetLv(1);
            Assert.Equal(40, t.Get_evaParam(Tenant.TENANTPARAM_USEINCOME));
            Assert.Equal(7, t.Get_evaParam(Tenant.TENANTPARAM_UPKEEP));
            // Popularity 25 maps to 500. The stock value 80 reaches 1000, the upper end of the
            // scale, while income and upkeep above come back unscaled.
            Assert.Equal(500, t.Get_evaParam(Tenant.TENANTPARAM_POPULAR));
            Assert.Equal(1000, t.Get_evaParam(Tenant.TENANTPARAM_STOCK));
        }

        [Fact]
        public void The_research_points_of_a_use_are_parameters_5_to_7_at_the_level()
        {
            TenantData t = s.Tenants(Facility(0, (30, "1&10"), (31, "0&9"), (32, "5&5")))[0];
            t.SetLv(10);
            // Each entry pairs a point kind, 0 to 2, with the parameter's value; at level 10 the
            // second number of each cell applies, giving 10, 9 and 5.
            Assert.Equal(new[] { "0,10", "1,9", "2,5" }, Cells(t.Get_addResearchPointList()));
        }

        // ---- costs ----

        // a discounted cost as charged: a facility rounded down to hundreds, a road as it is
        [Theory]
        [InlineData(1234, TenantData.TYPE_TENANT, 100, 1200)]
        [InlineData(1200, TenantData.TYPE_TENANT, 100, 1200)]
        [InlineData(99, TenantData.TYPE_MAPOBJ, 100, 0)]
        [InlineData(15, TenantData.TYPE_ROAD, 100, 15)]
        [InlineData(1234, TenantData.TYPE_TENANT, 80, 900)]  // 1234 * 80 / 100 = 987
        [InlineData(15, TenantData.TYPE_ROAD, 80, 12)]
        public void Build_costs(int buildCost, int type, int skillPercent, int cost)
        {
            // The percentage is applied before the rounding. In the other order 1234 at 80 percent
            // would give 1200 * 80 / 100 = 960 and not 900. Rounding down also makes a facility
            // that costs less than 100 free.
            Assert.Equal(cost, TenantData.Reduce_buildCost(SponsorSkillData.Scale(buildCost, skillPercent), type));
        }

        [Fact]
        public void Without_a_sponsor_skill_the_cost_is_the_rounded_build_cost_and_the_price_the_shop_price()
        {
            // The second row is a road, so its cost of 15 escapes the rounding to hundreds. The
            // shop price of 77 is likewise returned as written.
            TenantData[] t = s.Tenants(Facility(0, (20, 1234)), Facility(1, (7, TenantData.TYPE_ROAD), (20, 15), (22, "3&77&-1")));
            Assert.Equal(1200, t[0].Get_buildCost());
            Assert.Equal(15, t[1].Get_buildCost());
            Assert.Equal(77, t[1].Get_price());
        }

        /// <summary>
        /// The pairs 19 and 20, and 219 and 220, sit on either side of a step: a rank begins at its
        /// threshold. Rank 6 is the highest, however large the value.
        /// </summary>
        [Theory]
        [InlineData(0, 0)]
        [InlineData(19, 0)]
        [InlineData(20, 1)]
        [InlineData(69, 2)]
        [InlineData(159, 4)]
        [InlineData(219, 5)]
        [InlineData(220, 6)]
        [InlineData(290, 6)]
        [InlineData(5000, 6)]
        public void The_popularity_rank_steps(int value, int rank)
        {
            Assert.Equal(rank, TenantData.Get_popularRank(value));
        }

        /// <summary>
        /// The lowest result is one mark, even for a negative value, and the highest is five from
        /// 130 on.
        /// </summary>
        [Theory]
        [InlineData(-5, 1)]
        [InlineData(9, 1)]
        [InlineData(10, 2)]
        [InlineData(79, 3)]
        [InlineData(129, 4)]
        [InlineData(130, 5)]
        [InlineData(1000, 5)]
        public void The_plus_marks_step(int value, int marks)
        {
            Assert.Equal(marks, TenantData.Get_paramPlusNum(value));
        }

        // ---- the live state ----

        [Fact]
        public void A_new_game_holds_the_initial_kinds_with_their_piece_and_forgets_the_earlier_game()
        {
            TenantData[] t = s.Tenants(
                Facility(0, (50, TenantData.FLAG_INIT | TenantData.FLAG_BUILD_PIECE)),
                Facility(1, (50, TenantData.FLAG_INIT | TenantData.FLAG_INIT_NEW)),
                Facility(2, (50, TenantData.FLAG_BUILDABLE)));
            // Each row is first filled with leftovers of an earlier game, so a field that NewGame
            // fails to reset shows up as a 9, a 7 or a stray mark.
            foreach (TenantData r in t)
            {
                r.state_ = 1;
                r.stateCnt_ = 9;
                r.new_ = true;
                r.paramI_ = Enumerable.Repeat(7, TenantData.PARAMI_MAX).ToArray();
                r.NewGame();
            }
            Assert.Equal((TenantData.STATE_HAVE, 0, false), (t[0].state_, t[0].stateCnt_, t[0].new_));
            // Index 1 is the level, back at 1, index 2 the stock and index 8 the shop-seen flag.
            // The piece flag gives one in stock, and a kind held from the start counts as already
            // seen in the shop.
            Assert.Equal(new[] { 0, 1, 1, 0, 0, 0, 0, 0, 1 }, t[0].paramI_);
            Assert.False(t[0].IsNew_shopSee());
            // Being held from the start does not raise the new mark by itself; that takes the
            // separate FLAG_INIT_NEW. Without the piece flag the stock stays 0.
            Assert.Equal((TenantData.STATE_HAVE, true), (t[1].state_, t[1].new_));
            Assert.Equal(0, t[1].paramI_[TenantData.PARAMI_HAVENUM]);
            Assert.Equal((TenantData.STATE_UNFINDED, 0, false), (t[2].state_, t[2].stateCnt_, t[2].new_));
            // A kind that is not initial keeps level 1 but has no stock and is still unseen in the
            // shop.
            Assert.Equal(new[] { 0, 1, 0, 0, 0, 0, 0, 0, 0 }, t[2].paramI_);
            Assert.True(t[2].IsNew_shopSee());
        }

        [Theory]
        [InlineData(0, 1, true)]
        [InlineData(0, 2, true)]
        [InlineData(1, 2, false)]
        [InlineData(2, 0, false)]
        [InlineData(0, 0, false)]
        public void Leaving_state_0_raises_the_new_mark(int from, int to, bool newMark)
        {
            TenantData t = s.Tenants(Facility(0))[0];
            t.state_ = from;
            t.stateCnt_ = 30;
            t.ChangeState(to);
            // The counter restarts at 0 even when the state stays the same, as in the 0 to 0 case.
            // The mark needs both a start in state 0 and a different target.
            Assert.Equal((to, 0, newMark), (t.state_, t.stateCnt_, t.new_));
        }

        [Fact]
        public void The_save_holds_state_counter_mark_and_nine_values()
        {
            TenantData t = s.Tenants(Facility(0))[0];
            t.state_ = 2;
            t.stateCnt_ = 0x01020304;
            t.new_ = true;
            t.paramI_ = new[] { 5, 3, 2, 1, 0, 0, 0, -1, 1 };
            byte[] bytes = Save(t);
            // Numbers are stored high byte first: state 2 as a short, the counter as four bytes,
            // the mark as one, the count 9 as a short, then the first value, 5. Changing the order
            // or a width makes existing saves unreadable.
            Assert.Equal(new byte[] { 0, 2, 1, 2, 3, 4, 1, 0, 9, 0, 0, 0, 5 }, bytes.Take(13).ToArray());
            Assert.Equal(2 + 4 + 1 + 2 + 9 * 4, bytes.Length);

            TenantData u = s.Tenants(Facility(0))[0];
            Load(u, bytes);
            Assert.Equal((2, 0x01020304, true), (u.state_, u.stateCnt_, u.new_));
            Assert.Equal(t.paramI_, u.paramI_);
            // The level is not stored separately; it comes back as the live value at index 1.
            Assert.Equal(3, u.Get_lv());
        }

        // the stored count of live values: more than nine are read and dropped, fewer leave 0
        [Theory]
        [InlineData(12)]
        [InlineData(3)]
        [InlineData(0)]
        public void Stored_counts_other_than_nine_keep_the_stream_aligned(int count)
        {
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            // Writes the saved form by hand in the order Deserialize reads it, since saving an
            // object gives a count of nine.
            StreamUtil.WriteShort(os, 1);
            StreamUtil.WriteInt(os, 4);
            StreamUtil.WriteBoolean(os, false);
            StreamUtil.WriteShort(os, (short)count);
            for (int i = 0; i < count; i++)
            {
                StreamUtil.WriteInt(os, 10 + i);
            }
            // A marker after the record: it reads back intact only if Deserialize consumed exactly
            // the stored number of values, which whatever follows in a save depends on.
            StreamUtil.WriteInt(os, 0x7777);
            TenantData t = s.Tenants(Facility(0))[0];
            using ByteArrayInputStream stream = new ByteArrayInputStream(os.ToByteArray());
            t.Deserialize(stream);
            Assert.Equal(0x7777, StreamUtil.ReadInt(stream));
            for (int i = 0; i < TenantData.PARAMI_MAX; i++)
            {
                // With a count of 3 the values are 10, 11, 12 and then zeros. With 12, the values
                // 19, 20 and 21 are dropped and the array keeps its nine places.
                Assert.Equal(i < count ? 10 + i : 0, t.paramI_[i]);
            }
            Assert.Equal(TenantData.PARAMI_MAX, t.paramI_.Length);
        }

        [Fact]
        public void A_damaged_count_is_the_saves_error()
        {
            TenantData t = s.Tenants(Facility(0))[0];
            // Builds a record with the given count but a single value behind it. A count of -1 is
            // rejected as an illegal file, while 30000 is accepted as a count and fails when the
            // stream ends.
            byte[] Head(short count) => new byte[] { 0, 1, 0, 0, 0, 0, 0, (byte)(count >> 8), (byte)count, 0, 0, 0, 1 };
            Assert.Throws<IllegalFileException>(() => Load(t, Head(-1)));
            Assert.Throws<EOFException>(() => Load(t, Head(30000)));
        }

        [Fact]
        public void Items_0_to_159_leave_their_bit_and_others_none()
        {
            s.Tenants(Facility(0));
            TenantData t = s.App.tenantData_[0];
            ItemData Item(int id)
            {
                ItemData i = Stand_in<ItemData>();
                i.id_ = id;
                return i;
            }
            foreach (int id in new[] { 0, 31, 32, 100, 159 })
            {
                Assert.False(t.Is_actItem(Item(id)));
                // Registered twice on purpose: the bit must be set, not toggled, so a repeat
                // leaves it on.
                t.Regist_actItem(Item(id));
                t.Regist_actItem(Item(id));
                Assert.True(t.Is_actItem(Item(id)));
            }
            // Five ints of 32 bits at indices 3 to 7 cover 160 items: the word is id / 32 and the
            // bit id % 32. Item 100 is word 3, bit 4; item 159 is word 4, bit 31, the sign bit.
            Assert.Equal(new[] { 1 | 1 << 31, 1, 0, 1 << 4, 1 << 31 }, t.paramI_.Skip(3).Take(5).ToArray());
            int[] before = (int[])t.paramI_.Clone();
            // Ids outside the range are ignored. Item 160 would otherwise fall into index 8, which
            // holds the shop-seen flag.
            t.Regist_actItem(Item(160));
            t.Regist_actItem(Item(-1));
            Assert.Equal(before, t.paramI_);
            Assert.False(t.Is_actItem(Item(160)));
            Assert.False(t.Is_actItem(Item(-1)));
        }

        [Fact]
        public void Stock_goes_not_below_0()
        {
            TenantData t = s.Tenants(Facility(0))[0];
            t.Add_haveNum(2);
            t.Sub_haveNum(5);
            Assert.Equal(0, t.paramI_[TenantData.PARAMI_HAVENUM]);
        }

        // held, added (Add_haveNum) or taken (Sub_haveNum), the amount → the stock after: never below 0, never wrapped
        [Theory]
        [InlineData(2, true, -5, 0)]
        [InlineData(3, true, int.MinValue, 0)]
        [InlineData(int.MaxValue, true, 1, int.MaxValue)]
        [InlineData(3, false, -2, 5)]
        [InlineData(3, false, int.MinValue, int.MaxValue)]
        public void Stock_added_or_taken_with_either_sign_stays_between_0_and_the_largest_int(int held, bool add, int amount, int expected)
        {
            TenantData t = s.Tenants(Facility(0))[0];
            // Stock is set directly to start at the limits. Subtracting int.MinValue from 3 is
            // past the int range, as is adding 1 to int.MaxValue; both must stop at int.MaxValue
            // instead of turning negative.
            t.paramI_[TenantData.PARAMI_HAVENUM] = held;
            if (add)
            {
                t.Add_haveNum(amount);
            }
            else
            {
                t.Sub_haveNum(amount);
            }
            Assert.Equal(expected, t.paramI_[TenantData.PARAMI_HAVENUM]);
        }

        // ---- the class-wide queries ----

        [Fact]
        public void The_practice_ground_is_the_last_row_flagged_as_one()
        {
            TenantData[] t = s.Tenants(Facility(0, (50, TenantData.FLAG_PRACTICE_GROUND)), Facility(1), Facility(2, (50, TenantData.FLAG_PRACTICE_GROUND)));
            Assert.Same(t[2], TenantData.data_practiceGround);
            // Two similar names differ here: IsData_practiceGround asks for the row's flag,
            // Is_data_practiceGround whether this row is the one chosen for the table.
            Assert.True(t[0].IsData_practiceGround());
            Assert.False(t[0].Is_data_practiceGround());
            Assert.True(t[2].Is_data_practiceGround());
            // Loading a table without a flagged row clears the static reference, so a row of the
            // previous table is not kept.
            s.Tenants(Facility(0));
            Assert.Null(TenantData.data_practiceGround);
        }

        [Fact]
        public void Standing_facilities_mark_their_kind_once_finished_and_are_counted_by_kind()
        {
            TenantData[] t = s.Tenants(Facility(0), Facility(1), Facility(2));
            s.Standing(0);
            s.Standing(0, Tenant.STATE_BUILD);
            s.Standing(1, Tenant.STATE_BUILD);
            // A stale mark on a kind with nothing standing; the update has to clear marks as well
            // as set them.
            t[2].isExist_ = true;
            TenantData.Proc_updateExistInfo();
            Assert.Equal(new[] { true, false, false }, t.Select(r => r.isExist_).ToArray());
            // Facilities under construction are included in the count, though they do not mark the
            // kind as existing: kind 0 has one finished and one in progress, which gives 2.
            Assert.Equal(new[] { 2, 1, 0 }, t.Select(TenantData.Get_buildNum).ToArray());
        }

        [Fact]
        public void New_marks_over_all_rows()
        {
            TenantData[] t = s.Tenants(Facility(0), Facility(1));
            Assert.False(TenantData.Is_existNewMark());
            t[1].new_ = true;
            Assert.True(TenantData.Is_existNewMark());
            TenantData.Remove_newMark();
            Assert.False(t[1].IsNew());
        }

        [Fact]
        public void The_discovery_by_war_potential_finds_one_unfound_kind_within_reach()
        {
            // Rows 0 and 1 are the candidates for a potential of 100, as the limit is inclusive.
            // Row 2 needs 101, row 3 lacks the withdrawal kind, and row 4 is in reach but no
            // longer in the unfound state.
            TenantData[] t = s.Tenants(
                Facility(0, (3, TenantData.SPPROCTYPE_WITHDRAWAL), (24, "60")),
                Facility(1, (3, TenantData.SPPROCTYPE_WITHDRAWAL), (24, "100")),
                Facility(2, (3, TenantData.SPPROCTYPE_WITHDRAWAL), (24, "101")),
                Facility(3, (24, "0")),
                Facility(4, (3, TenantData.SPPROCTYPE_WITHDRAWAL), (24, "10")));
            t[4].state_ = TenantData.STATE_NOTHAVE;
            Assert.Null(TenantData.Get_tenantData_fromWarPotensial(59));

            GameUtil.SetSeed(5);
            bool[] chosen = new bool[5];
            for (int i = 0; i < 40; i++)
            {
                // A discovery moves the row to held with a new mark, so both candidates are reset
                // before each draw; otherwise the choice would run dry after two.
                t[0].state_ = t[1].state_ = 0;
                t[0].new_ = t[1].new_ = false;
                TenantData? found = TenantData.Get_tenantData_fromWarPotensial(100);
                Assert.NotNull(found);
                Assert.True(found!.id_ == 0 || found.id_ == 1);
                Assert.Equal((TenantData.STATE_HAVE, true, 0), (found.state_, found.new_, found.stateCnt_));
                Assert.Equal(TenantData.SELECTRATE_UNFINDED, found.selectRate_);
                chosen[found.id_] = true;
            }
            // The pick is random among the candidates. Forty draws from a fixed seed must show
            // both, so a version that returns the first match fails here.
            Assert.True(chosen[0] && chosen[1]);

            // once both are found, nothing is left within reach
            t[0].state_ = t[1].state_ = TenantData.STATE_HAVE;
            Assert.Null(TenantData.Get_tenantData_fromWarPotensial(100));
        }

        [Fact]
        public void While_no_practice_ground_stands_only_the_practice_ground_is_recommended()
        {
            // With no money at all the practice ground is still recommended, so the ability to pay
            // does not matter in this case.
            s.Game(money: 0);
            TenantData[] t = s.Tenants(
                Facility(0, (50, TenantData.FLAG_PRACTICE_GROUND)),
                Facility(1),
                Facility(2, (7, TenantData.TYPE_ROAD)));
            Assert.True(t[0].Is_associationRecommend());
            Assert.False(t[1].Is_associationRecommend());
            Assert.False(t[2].Is_associationRecommend());

            // with the new mark, only when a piece is in stock
            t[0].new_ = true;
            Assert.False(t[0].Is_associationRecommend());
            t[0].Add_haveNum(1);
            Assert.True(t[0].Is_associationRecommend());
        }

        [Theory]
        [InlineData(1000, false, false, true)]
        [InlineData(999, false, false, false)]  // the money does not reach the cost
        [InlineData(5000, true, false, false)]  // one stands already
        [InlineData(5000, false, true, false)]  // the new mark
        public void Once_the_practice_ground_stands_a_kind_not_built_yet_that_the_club_can_pay_is_recommended(long money, bool standing, bool newMark, bool recommended)
        {
            s.Game(money: money);
            // The cost of 1050 is charged as 1000, which is why exactly 1000 is enough and 999 is
            // not.
            TenantData[] t = s.Tenants(Facility(0, (50, TenantData.FLAG_PRACTICE_GROUND)), Facility(1, (20, 1050)));
            s.Standing(0);
            if (standing)
            {
                s.Standing(1);
            }
            t[1].new_ = newMark;
            Assert.Equal(recommended, t[1].Is_associationRecommend());
            // The practice ground itself stands by now, so it is no longer recommended.
            Assert.False(t[0].Is_associationRecommend());
        }

        [Fact]
        public void In_a_tab_other_than_equipment_only_the_first_recommended_kind_by_order_is_marked()
        {
            s.Game(money: 100000);
            // Column 13 is the build tab and column 14 the order within it. In tab 1, row 4 comes
            // first but is not buildable and row 3 is not found, so row 2 with order 2 wins over
            // orders 5 and 7.
            TenantData[] t = s.Tenants(
                Facility(0, (50, TenantData.FLAG_PRACTICE_GROUND)),
                Facility(1, (13, 1), (14, 5), (50, TenantData.FLAG_BUILDABLE)),
                Facility(2, (13, 1), (14, 2), (50, TenantData.FLAG_BUILDABLE)),
                Facility(3, (13, 1), (14, 1), (50, TenantData.FLAG_BUILDABLE)),
                Facility(4, (13, 1), (14, 0)),
                Facility(5, (13, 1), (14, 7), (50, TenantData.FLAG_BUILDABLE)),
                Facility(6, (13, 0), (50, TenantData.FLAG_BUILDABLE)));
            s.Standing(0);
            foreach (TenantData r in t.Skip(1))
            {
                r.state_ = TenantData.STATE_HAVE;
            }
            t[3].state_ = TenantData.STATE_UNFINDED;   // not found: left out
            Assert.Equal(new[] { false, true, false, false, false, false },
                t.Skip(1).Take(5).Append(t[6]).Select(r => TenantData.Is_associationRecommend_buildCategory(1, r)).ToArray());
            // Row 6 belongs to tab 0, so it is marked there and not when asked about tab 1 or 2.
            Assert.True(TenantData.Is_associationRecommend_buildCategory(0, t[6]));
            Assert.False(TenantData.Is_associationRecommend_buildCategory(2, t[6]));
        }

        [Fact]
        public void Shop_new_marks_follow_the_team_rank()
        {
            // The third part of column 22 is the team rank a kind needs in the shop. userTeamRank_
            // counts from 0, so rank 2 is reached at 1, and the row with -1 raises no mark.
            TenantData[] t = s.Tenants(Facility(0, (22, "3&0&2")), Facility(1, (22, "3&0&-1")), Facility(2, (22, "3&0&0")));
            t[2].state_ = TenantData.STATE_HAVE;
            s.App.tenantData_[2].paramI_[TenantData.PARAMI_IS_SHOPSEE] = 0;
            UserData.GetInstance().userTeamRank_ = 0;
            Assert.False(TenantData.Is_exist_shopSeeNew());     // rank 2 not reached; the held one does not count
            UserData.GetInstance().userTeamRank_ = 1;
            Assert.True(TenantData.Is_exist_shopSeeNew());
            TenantData.Remove_shopSeeNew();
            Assert.False(TenantData.Is_exist_shopSeeNew());
            // Clearing marks the reached row as seen and also the held one, although the latter
            // never counted as new. The row with -1 keeps its 0.
            Assert.Equal(new[] { 1, 0, 1 }, t.Select(r => r.paramI_[TenantData.PARAMI_IS_SHOPSEE]).ToArray());
        }

        [Fact]
        public void An_item_suits_a_facility_when_it_is_one_of_its_good_rows()
        {
            TenantData t = s.Tenants(Facility(0, (46, "1&9")))[0];
            ItemData[] items = new ItemData[3];
            for (int i = 0; i < 3; i++)
            {
                items[i] = Stand_in<ItemData>();
                items[i].id_ = i;
            }
            s.App.itemData_ = items;
            // The good list names items 1 and 9; only item 1 is in this table of three, so the
            // others give false.
            Assert.Equal(new[] { false, true, false }, items.Select(t.Is_itemUse_good).ToArray());
        }

        [Fact]
        public void With_the_debug_commands_on_the_texts_for_translators_are_collected_without_markup()
        {
            // The text gathers in a static string over several loads, so it is emptied before the
            // test and again at the end.
            TenantData.translateStr_ = "";
            s.Tenants(Facility(0, (41, "")));
            Assert.Equal("", TenantData.translateStr_);
            bool debug = MyConfig.DEBUG_CMD;
            try
            {
                MyConfig.DEBUG_CMD = true;
                s.Tenants(Facility(0, (2, "<co=0000ff>屋台</co>"), (41, "うまい!&<b>また</b>ね"), (43, "")), Facility(1, (41, "")));
                // Each text ends in a line break: name, use texts, explanation, row by row. Tags
                // go but the & between use texts stays, and empty cells add no line. The last line
                // is the default explanation of the second row.
                Assert.Equal("屋台\nうまい!&またね\n施設1\n説明\n", TenantData.translateStr_);
                TenantData.logOut_translateStr();
            }
            finally
            {
                // Restored in finally, because the switch is static and a failed assertion would
                // otherwise leave it on for later tests.
                MyConfig.DEBUG_CMD = debug;
                TenantData.translateStr_ = "";
            }
        }
    }
}
