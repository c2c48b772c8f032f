/*
 * Checks table rules that no single cell can show: at least one row must carry a given flag or
 * type, some rows need a partner at a fixed distance, and some list cells must match in length or
 * point to rows of other tables. CheckTableRules runs the checks one after another. They fetch
 * their tables with GetTable, stop quietly when it gives null, and hand broken rules to Fail, so
 * one run can report many faults. A failure carries a row and column where one row is to blame,
 * and the path with 0, 0 where the table as a whole lacks something.
 */
using System;
using System.Collections.Generic;

namespace tools.content
{
    /// <summary>
    /// Rules of single tables beyond their cells: the rows the code picks by a flag (the club building,
    /// the cheering item, the captain skill, the special map chips ...), pairs of rows that belong
    /// together and lists that must run in parallel.
    /// </summary>
    public sealed partial class ContentCheck
    {
        /// <summary>
        /// True when at least one bit of the mask is set, so a mask of several bits would not
        /// demand all of them. With a cell of 5, bits 1 and 4 answer true and bit 2 false.
        /// </summary>
        private static bool Has(Row r, int column, long bit) => (r.Int(column) & bit) != 0;

        /// <summary>Fails the table when no row answers <paramref name="test"/>.</summary>
        private void RequireRow(string file, Func<Row, bool> test, string what)
        {
            Table? t = GetTable(file);
            if (t == null) return;
            foreach (Row r in t.Rows)
            {
                if (test(r)) return;
            }
            Fail(t.Path, 0, 0, "no row is " + what);
        }

        /// <summary>
        /// The checks do not use each other's results, so their order only decides the order of the
        /// failures.
        /// </summary>
        private void CheckTableRules()
        {
            CheckPlayers();
            RequireRow(Tables.Skill, r => r.Int(4) == 39, "the captain skill (effRoot_ 39, ROOT_ELSE_CAPTAIN)");
            RequireRow(Tables.Item, r => r.Int(5) == 1, "the cheering item (spItemType_ 1)");
            RequireRow(Tables.Tenant, r => Has(r, 3, 1), "the club building (spProcTypeFlag_ bit 1, SPPROCTYPE_SCHOOL)");
            RequireRow(Tables.Tenant, r => r.Int(7) == 6, "a road (type_ 6)");
            RequireRow(Tables.Tenant, r => Has(r, 50, 32), "the practice ground (flag_ bit 32, FLAG_PRACTICE_GROUND)");
            RequireRow(Tables.League, r => Has(r, 15, 1), "a league of a new game (flag_ bit 1, FLAG_INIT)");
            // Both conditions must hold for one row: a flag_ of 1 or 5 passes, 3 does not, because
            // bit 2 rules it out.
            RequireRow(Tables.DeffenceFormation, r => Has(r, 4, 1) && !Has(r, 4, 2),
                "a formation the computer teams can use at a new game (flag_ bit 1 without bit 2)");
            RequireRow(Tables.CoatGround, r => r.Int(4) == 1 && Has(r, 11, 2), "the floor of a new practice court (placeId_ 1 with flag_ bit 2, FLAG_TEST)");
            foreach ((long bit, string name) in new[] { (1L, "FLAG_STADIUM_FIRST"), (2L, "FLAG_STADIUM_SECOND"), (4L, "FLAG_STADIUM_THIRD") })
                RequireRow(Tables.Stadium, r => Has(r, 6, bit), "the stadium of flag_ bit " + bit + " (" + name + ")");
            foreach ((long bit, string name) in new[] { (2L, "FLAG_GRASS"), (4L, "FLAG_QUESTION"), (8L, "FLAG_QUESTION_GROUND"), (16L, "FLAG_FLAG") })
                RequireRow(Tables.MapchipWMap, r => Has(r, 4, bit), "the world-map chip of flag_ bit " + bit + " (" + name + ")");
            foreach ((long bit, string name) in new[] { (2048L, "FLAG_BASE_MAPCHIPDATA_OUT"), (4096L, "FLAG_BASE_MAPCHIPDATA_PLAIN"), (16384L, "FLAG_SCHOOL_LOADMAP_GROUND") })
                RequireRow(Tables.MapchipMain, r => Has(r, 18, bit), "the grounds chip of flag_ bit " + bit + " (" + name + ")");
            foreach ((long bit, string name) in new[] { (4L, "SPPROCTYPE_EXTEND_RIGHTBTM"), (8L, "SPPROCTYPE_EXTEND_LEFTBTM"), (256L, "SPPROCTYPE_DESTRUCT_GROUND") })
                RequireRow(Tables.MapchipMain, r => Has(r, 5, bit), "the grounds chip of spProcType_ bit " + bit + " (" + name + ")");
            CheckGateChips();
            CheckCourtFloorChips();
            CheckLeagues();
            CheckWorldMap();
            CheckParallelLists(Tables.Service, 4, 5);
            CheckFormations();
            CheckGuests();
            CheckCorners();
            CheckCostElement(Tables.Tenant, 22, 1, "the shop price");
        }

        // A cost kept as one element of a list cell (the others may be negative): never below 0.
        private void CheckCostElement(string file, int column, int element, string what)
        {
            Table? t = GetTable(file);
            if (t == null) return;
            foreach (Row r in t.Rows)
            {
                // Cells that are not lists, or lists too short to have the element, pass here. For
                // element 1, the list -5, 300 passes and 300, -5 fails as value 2.
                if (r.Cells[column].Value is List<long> list && list.Count > element && list[element] < 0)
                    Fail(t, r, column, what + " (value " + (element + 1) + " of the list) is " + N(list[element]) + "; a cost or price is never below 0");
            }
        }

        private void CheckPlayers()
        {
            Table? t = GetTable(Tables.Player);
            if (t == null) return;
            int starters = 0;
            foreach (Row r in t.Rows)
            {
                if (Has(r, 21, 1) || Has(r, 21, 64)) starters++;
                // a computer player's first-half row has its second-half twin 11 rows on, and back
                if (Has(r, 21, 2))
                {
                    // Row 20 with bit 2 needs row 31 with bit 4; a missing row and a row without
                    // the bit fail alike.
                    Row? twin = t.Get(r.Index + 11);
                    if (twin == null || !Has(twin, 21, 4))
                        Fail(t, r, 21, "a first-half computer player (flag_ bit 2) needs its second-half twin (flag_ bit 4) at id " + (r.Index + 11));
                }
                // The way back needs its own test: a second-half row that no first-half row points
                // to would pass the test above unseen. It is no else branch, so a row with both
                // bits must satisfy both.
                if (Has(r, 21, 4))
                {
                    Row? twin = t.Get(r.Index - 11);
                    if (twin == null || !Has(twin, 21, 2))
                        Fail(t, r, 21, "a second-half computer player (flag_ bit 4) needs its first-half twin (flag_ bit 2) at id " + (r.Index - 11));
                }
            }
            RequireRow(Tables.Player, r => Has(r, 21, 64), "the hero of a new game (flag_ bit 64, FLG_HERO)");
            RequireRow(Tables.Player, r => Has(r, 21, 16), "the first special character (flag_ bit 16, FLG_DATA_VENMAR)");
            RequireRow(Tables.Player, r => Has(r, 21, 32), "the second special character (flag_ bit 32, FLG_DATA_PELLAM)");
            RequireRow(Tables.Player, r => Has(r, 21, 256), "shown in the title animation (flag_ bit 256, FLG_TITLEANIME)");
            // The hero counts towards the five: four rows with bit 1 and a separate hero row are
            // enough.
            if (starters < 5) Fail(t.Path, 0, 0, "a new game starts with " + starters + " players (flag_ bit 1 or the hero); a team needs five");
        }

        // The gate chip (spProcType_ bit 32) and its right half, the row after it.
        private void CheckGateChips()
        {
            Table? t = GetTable(Tables.MapchipMain);
            if (t == null) return;
            // RequireRow would stop at the first gate chip; this loop goes on so that the
            // neighbour of every gate chip is looked at, and the flag remembers whether there was
            // one.
            bool found = false;
            foreach (Row r in t.Rows)
            {
                if (!Has(r, 5, 32)) continue;
                found = true;
                // Only the existence of the next row is tested, not its flags, so a gate chip in
                // the last row fails.
                if (!t.HasRow(r.Index + 1)) Fail(t, r, 5, "the left gate chip (spProcType_ bit 32) needs its right half in the next row");
            }
            if (!found) Fail(t.Path, 0, 0, "no row is the club gate chip (spProcType_ bit 32, SPPROCTYPE_SCHOOLGATE_RB_LEFT)");
        }

        /// <summary>
        /// The tests on a team list are independent, so one list can fail several: 5, 5, 7 has an
        /// odd count, lacks the club's own team and repeats team 5.
        /// </summary>
        private void CheckLeagues()
        {
            Table? t = GetTable(Tables.League);
            if (t == null) return;
            foreach (Row r in t.Rows)
            {
                if (r.Cells[3].Value is not List<long> teams) continue;
                if (teams.Count < 2 || teams.Count % 2 != 0) Fail(t, r, 3, "a league has an even number of teams, at least two; this one has " + teams.Count);
                if (!teams.Contains(FixedIds.UserTeam)) Fail(t, r, 3, "the club's own team (id 0) is not among the league's teams");
                HashSet<long> seen = new HashSet<long>();
                foreach (long id in teams)
                {
                    if (!seen.Add(id)) Fail(t, r, 3, "team " + N(id) + " is in the league twice");
                }
            }
        }

        // The four win-bonus lists run in parallel; a bonus's value names a team, and a prize an item or a sponsor.
        private void CheckWorldMap()
        {
            Table? t = GetTable(Tables.WorldMap);
            if (t == null) return;
            foreach (Row r in t.Rows)
            {
                List<long> types = r.List(9), values = r.List(10), prizes = r.List(11), prizeValues = r.List(12);
                if (types.Count != values.Count || types.Count != prizes.Count || types.Count != prizeValues.Count)
                {
                    Fail(t, r, 9, "the win-bonus lists (columns 9 to 12) hold " + types.Count + ", " + values.Count + ", " + prizes.Count
                        + " and " + prizeValues.Count + " values; one per bonus in each");
                    // The loop below indexes all four lists by the positions of types, so a row
                    // with unequal lists must not reach it: a shorter list would throw.
                    continue;
                }
                for (int i = 0; i < types.Count; i++)
                {
                    // Position i describes one bonus across the lists. Type 0 makes the value a
                    // team id, prize 4 makes the prize value an item id and prize 6 a sponsor id;
                    // other codes are not looked up here.
                    if (types[i] == 0) CheckListRef(t, r, 10, values[i], Tables.Team);
                    if (prizes[i] == 4) CheckListRef(t, r, 12, prizeValues[i], Tables.Item);
                    if (prizes[i] == 6) CheckListRef(t, r, 12, prizeValues[i], Tables.Sponsor);
                }
            }
        }

        private void CheckListRef(Table t, Row r, int column, long id, string target)
        {
            if (Exists(target, id, out int count) == false) Fail(t, r, column, Missing(target, id, count));
        }

        private void CheckParallelLists(string file, int a, int b)
        {
            Table? t = GetTable(file);
            if (t == null) return;
            foreach (Row r in t.Rows)
            {
                // Two empty lists agree. The failure is placed on column b and names column a from
                // the schema, so a reader sees both sides.
                if (r.Cells[a].Value is List<long> x && r.Cells[b].Value is List<long> y && x.Count != y.Count)
                    Fail(t, r, b, "the list holds " + y.Count + " values, column " + t.Schema[a] + " " + x.Count + "; one each");
            }
        }

        private void CheckFormations()
        {
            Table? t = GetTable(Tables.DeffenceFormation);
            if (t == null) return;
            foreach (Row r in t.Rows)
            {
                if (r.Cells[3].Value is not List<List<long>> places) continue;
                for (int i = 0; i < places.Count; i++)
                {
                    // Two is a minimum: a position with three numbers passes. Positions are
                    // reported from 1 although i starts at 0.
                    if (places[i].Count < 2) Fail(t, r, 3, "position " + (i + 1) + " needs two numbers (down, across)");
                }
            }
        }

        // A visitor's liking of the fan actions is read by fan-action id.
        private void CheckGuests()
        {
            Table? t = GetTable(Tables.Guest), acts = GetTable(Tables.FanAct);
            if (t == null || acts == null) return;
            foreach (Row r in t.Rows)
            {
                // A longer list passes, because surplus values leave no fan action without a
                // liking; with 10 actions a list of 9 fails.
                if (r.Cells[13].Value is List<long> favor && favor.Count < acts.Count)
                    Fail(t, r, 13, "the list holds " + favor.Count + " likings; " + acts.Path + " has " + acts.Count + " fan actions, one each");
            }
        }

        private void CheckCorners()
        {
            Table? t = GetTable(Tables.SpecialConner);
            if (t == null) return;
            foreach (Row r in t.Rows)
            {
                List<long> kinds = r.List(2);
                // 3, 5, -1 passes and 3, -1, 5 fails. The count comes first to guard the two
                // indexed reads, so a list with fewer than two kinds is not judged here.
                if (kinds.Count >= 2 && (kinds[0] == -1 || kinds[1] == -1)) Fail(t, r, 2, "a combination has at least two facility kinds; only the third may be -1");
            }
        }
    }
}
