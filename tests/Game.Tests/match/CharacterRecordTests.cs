/*
 * Checks the saved record of a Player: that it reads back to the same bytes, and that damaged or
 * cut records are refused. Save writes a character to bytes, and Load reads them into a new one,
 * which at first knows its ball, group and facility only by type and id. Deserialize_final then
 * looks those up among the live objects, so whatever is to be found must be registered before that
 * call. The damage tests start from Visitor, whose lists begin with marked values, find a mark in
 * the bytes and alter the count in front of it. The grounds are shared state and are cleared
 * before and after each test.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.m3d4.util3d;
using venmar.util;
using Xunit;
using game.render;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using Group = game.rules.grounds.Group;

namespace game.tests.match
{
    [Collection("DataTables")]
    public class CharacterRecordTests : IDisposable
    {
        // Values that stand out in a record, to find a list's count in front of them.
        private const int QUEUE_MARK = 0x7A7A7A7A;
        private const int DECISION_MARK = 0x0BADF00D;
        private const int BALLOON_MARK = 0x0F0F0F0F;
        private const int EFFECT_MARK = 0x0E0E0E0E;
        private const int VISIT_MARK = 0x0D0D0D0D;
        private const int PARAM_MARK = 0x0A0A0A0A;
        /// <summary>
        /// Stored as the bits of a float. The pattern is an ordinary finite number, so it passes
        /// through the float array unchanged and can be found in the bytes like the integer marks.
        /// </summary>
        private const int SPEED_MARK = 0x4C4C4C4C;

        /// <summary>
        /// Facilities live in a shared manager, and one left behind by another test could be bound
        /// by its id here.
        /// </summary>
        public CharacterRecordTests()
        {
            DrivenMatch.ClearGrounds();
        }

        public void Dispose()
        {
            DrivenMatch.ClearGrounds();
        }

        private static byte[] Save(Player p) => RecordBytes.Write(p.Serialize);

        /// <summary>
        /// Stops before the final pass, so a test can look at the ids that were read while the
        /// references are still unbound.
        /// </summary>
        private static Player Load(byte[] bytes)
        {
            Player p = new Player(0);
            RecordBytes.Read(bytes, p.Deserialize);
            return p;
        }

        /// <summary>
        /// The record stores integers with the high byte first, so the mark has to be laid out the
        /// same way to be found.
        /// </summary>
        private static byte[] Mark(int v) => new[] { (byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v };

        // A visitor on the grounds with something in every list: a queued command, decisions, a balloon,
        // an effect, walking speeds, a route, visited places, and a facility in use.
        private static Player Visitor(Tenant? tenant = null)
        {
            Player p = new Player(0);
            p.Set_charaType(Player.CHARATYPE_SCHOOL_GUEST);
            p.pId_ = 3;
            p.teamId_ = 1;
            p.teamDataId_ = 17;
            p.frame_ = 1234;
            p.direct_ = 2;
            p.seb_ = 5;
            p.sebCnt_ = 99999;
            // In the record a command is its length followed by its values, and the queue's count
            // stands before the first command. The command's length is therefore 2 bytes in front
            // of this mark and the queue's count 4 bytes in front.
            p.script_.AddElement(new[] { QUEUE_MARK, 7 });
            p.script_.AddElement(new[] { Player.SCR_WAIT, 12 });
            p.pos_.Set(-120.25f, 0, 333.5f);
            p.goalPos_.Set(1, 2, 3);
            p.oldFreeRunGoalPos[1].Set(4, 5, 6);
            p.v_.Set(0.5f, -0.25f, 1e-3f);
            p.deffenceFormation_ = new[] { 2, 3 };
            p.deffenceFormation_conner_[4] = new[] { -7, 8 };
            p.deffenceFormation_address_[0] = new[] { 9, 10 };
            p.address_ = new[] { 11, 12 };
            p.coatEvaAddress_ = new[] { 13, 23 };
            p.screen_pos_ = new[] { 100000, -5 };
            p.state_ = 4;
            p.stateCnt_ = 77;
            p.coliState_ = 1;
            p.coliBallState_ = 2;
            // Decisions are stored as bare values without a length of their own, so the list's
            // count lies directly in front of the first one.
            p.decideAction_saveList_.AddElement(new[] { DECISION_MARK });
            p.decideAction_saveList_.AddElement(new[] { 300 });
            p.fukidashiList_.AddElement(new[] { BALLOON_MARK, 1, 2 });
            p.effect_.AddElement(new[] { EFFECT_MARK, -3, 4, 5, 6 });
            p.savePos_dispInTenant_.Set(7, 8, 9);
            // Thirty speeds is the longest list the record accepts; 31 is refused both on reading
            // and on writing.
            p.moveSpeedAry_ = Enumerable.Range(0, 30).Select(i => 4.8f + i * 0.25f).ToArray();
            p.moveSpeedAry_[0] = BitConverter.Int32BitsToSingle(SPEED_MARK);
            p.eva_pos_ = 21;
            p.eva_receivePos_ = -22;
            p.ballHaveTime_ = 23;
            p.dashCnt_ = 20;
            p.dashFreeRunCnt_ = 120;
            p.dashPassGoCnt_ = 60;
            p.scriptCnt_ = 4;
            p.paramI_[0] = PARAM_MARK;
            p.paramI_[Player.PARAMI_SCHOOLID] = 42;
            p.schoolParamI_[Player.SCHOOLPARAMI_ID] = 4242;
            p.schoolParamI_[43] = -9;
            // Route values take 16 bits each, so this pair lies in the bytes as 12 34 56 78 and
            // can be searched for as the single integer 0x12345678. Pairs carry no length, which
            // puts the route's count right in front of it.
            p.routeData_.AddElement(new[] { 0x1234, 0x5678 });
            p.routeData_.AddElement(new[] { 3, 4 });
            p.useTenantParamList_.AddElement(new[] { VISIT_MARK, 5, 0, 3 });
            p.speed_min_dribble = 6;
            p.speed_max_dribble = 15;
            p.pass_data = 0.75f;
            p.chargeDamage_dribble = 31;
            p.physicalHpMax_deffence = 500;
            p.jump_data = 1.5f;
            p.jumptop_data = 2.5f;
            p.eva_param_shoot = 812;
            p.eva_param_jump = 1000;
            p.tenant_ = tenant;
            return p;
        }

        /// <summary>
        /// Adding the facility to the manager's list is what lets the final pass find it again by
        /// its id. Its ball is never saved itself; a character holding it gets it back through the
        /// facility.
        /// </summary>
        private static Tenant PracticeFacility(int id)
        {
            Tenant t = new Tenant();
            t.param_.ints![Tenant.PARAMI_ID] = id;
            t.practice_ball_ = new Ball(Ball.OBJTYPE_TENANT);
            SchoolManager.GetInstance().tenantList_.AddElement(t);
            return t;
        }

        [Fact]
        public void The_players_of_a_match_stepped_hundreds_of_steps_load_and_save_to_the_same_bytes()
        {
            using DrivenMatch m = new DrivenMatch();
            m.Run(600);
            // Guards against a match that ended early, which would leave the players close to
            // their starting state and prove little.
            Assert.True(m.Steps >= 300);
            int queued = 0;
            foreach (Player p in m.Players())
            {
                byte[] saved = Save(p);
                Player loaded = Load(saved);
                // The references have to be bound before the second save, because the ids in the
                // record are written from the live objects.
                loaded.Deserialize_final();
                Assert.Equal(saved, Save(loaded));
                Assert.Equal(p.pos_.x_, loaded.pos_.x_);
                Assert.Equal(p.pos_.z_, loaded.pos_.z_);
                Assert.Equal(p.paramI_, loaded.paramI_);
                Assert.Equal(p.script_.Size(), loaded.script_.Size());
                for (int i = 0; i < p.script_.Size(); i++)
                {
                    Assert.Equal(p.script_.ElementAt(i), loaded.script_.ElementAt(i));
                }
                Assert.Equal(p.oldFreeRunGoalPos[2].z_, loaded.oldFreeRunGoalPos[2].z_);
                Assert.Equal(p.eva_param_pass, loaded.eva_param_pass);
                queued += p.script_.Size();
            }
            // Without this, a match that left the queues empty would pass the command comparison
            // above without comparing anything.
            Assert.True(queued >= 5, queued + " commands queued");
        }

        /// <summary>
        /// After Load the character holds only the facility's id, 42, and the ball's type; a
        /// facility ball needs no ids of its own, so its parameters stay null. The final pass must
        /// then return the very same objects, not copies, since the facility and the character
        /// share one ball.
        /// </summary>
        [Fact]
        public void A_grounds_character_comes_back_with_every_list_and_its_facility_ball_after_the_final_pass()
        {
            Tenant facility = PracticeFacility(42);
            Player p = Visitor(facility);
            p.haveBall_ = facility.practice_ball_;
            byte[] saved = Save(p);

            Player loaded = Load(saved);
            Assert.Null(loaded.tenant_);
            Assert.Null(loaded.haveBall_);
            Assert.Equal(Ball.OBJTYPE_TENANT, loaded.deserializeFinal_ballObjType_);
            Assert.Null(loaded.deserializeFinal_ballParmm_);
            Assert.Equal(42, loaded.deserializeFinal_tenantId_);
            loaded.Deserialize_final();
            Assert.Same(facility, loaded.tenant_);
            Assert.Same(facility.practice_ball_, loaded.haveBall_);
            Assert.Equal(saved, Save(loaded));

            Assert.Equal(new[] { QUEUE_MARK, 7 }, loaded.script_.ElementAt(0));
            // Each decision is a one-element array, so taking the first element of each gives the
            // whole list.
            Assert.Equal(new[] { DECISION_MARK, 300 }, Enumerable.Range(0, loaded.decideAction_saveList_.Size()).Select(i => loaded.decideAction_saveList_.ElementAt(i)[0]).ToArray());
            Assert.Equal(new[] { 0x1234, 0x5678 }, loaded.routeData_.ElementAt(0));
            Assert.Equal(p.moveSpeedAry_, loaded.moveSpeedAry_);
            Assert.Equal(new[] { -7, 8 }, loaded.deffenceFormation_conner_[4]);
            Assert.Equal(4242, loaded.schoolParamI_[Player.SCHOOLPARAMI_ID]);
            Assert.Equal(-9, loaded.schoolParamI_[43]);
            Assert.Equal(-22, loaded.eva_receivePos_);
            Assert.Equal(0.75f, loaded.pass_data);
        }

        /// <summary>
        /// A missing ball, group, facility or area is recorded as -1, and the final pass must leave
        /// those references null instead of looking for an object with that id.
        /// </summary>
        [Fact]
        public void A_character_with_nothing_writes_empty_counts_and_no_ids_and_binds_nothing()
        {
            Player p = new Player(0);
            byte[] saved = Save(p);
            // The empty queue's count follows the seven head fields.
            Assert.Equal(0, saved[18] << 8 | saved[19]);
            Player loaded = Load(saved);
            Assert.Equal(-1, loaded.deserializeFinal_ballObjType_);
            Assert.Equal(-1, loaded.deserializeFinal_groupId_);
            Assert.Equal(-1, loaded.deserializeFinal_tenantId_);
            Assert.Equal(-1, loaded.deserializeFinal_tAreaId_);
            loaded.Deserialize_final();
            Assert.Null(loaded.group_);
            Assert.Null(loaded.tenant_);
            Assert.Null(loaded.tArea_);
            Assert.Null(loaded.haveBall_);
            Assert.True(loaded.script_.IsEmpty());
            Assert.Empty(loaded.moveSpeedAry_);
            Assert.Equal(saved, Save(loaded));
        }

        /// <summary>
        /// The length grows by exactly 12, three 4-byte ids for the area's ball. The group adds
        /// nothing, because the place for its id is written even when there is no group.
        /// </summary>
        [Fact]
        public void An_area_ball_writes_its_three_ids_and_a_group_its_id_and_gone_ones_bind_to_nothing()
        {
            Player plain = Visitor();
            int plainLength = Save(plain).Length;
            Player p = Visitor();
            Ball areaBall = new Ball(Ball.OBJTYPE_TAREA);
            areaBall.paramI_[Ball.PARAMI_PRACTICE_TAREAID] = 3;
            areaBall.paramI_[Ball.PARAMI_PRACTICE_TAREAGROUPID] = 4;
            areaBall.paramI_[Ball.PARAMI_PRACTICE_BALLINDEX] = 5;
            p.haveBall_ = areaBall;
            p.group_ = new Group { id_ = 8 };
            byte[] saved = Save(p);
            Assert.Equal(plainLength + 12, saved.Length);

            Player loaded = Load(saved);
            Assert.Equal(Ball.OBJTYPE_TAREA, loaded.deserializeFinal_ballObjType_);
            Assert.Equal(new[] { 3, 4, 5 }, loaded.deserializeFinal_ballParmm_);
            Assert.Equal(8, loaded.deserializeFinal_groupId_);
            // Neither the area's ball nor the group exists on the grounds any more.
            loaded.Deserialize_final();
            Assert.Null(loaded.haveBall_);
            Assert.Null(loaded.group_);
        }

        /// <summary>
        /// Storing drops the upper half and reading extends the sign: 70000 - 65536 = 4464, 40000
        /// becomes -25536, 65543 becomes 7 and -40000 becomes 25536. The sebCnt_ field is the
        /// contrast: it is stored in 32 bits, so 70000 survives.
        /// </summary>
        [Fact]
        public void Fields_stored_as_16_bits_keep_their_low_16_bits_and_read_back_signed()
        {
            Player p = Visitor();
            p.frame_ = 70000;
            p.direct_ = 40000;
            p.ballHaveTime_ = 65536 + 7;
            p.state_ = -40000;
            p.routeData_.ElementAt(1)[0] = 70000;
            p.address_[1] = 32768;
            p.sebCnt_ = 70000;
            Player loaded = Load(Save(p));
            Assert.Equal(4464, loaded.frame_);
            Assert.Equal(40000 - 65536, loaded.direct_);
            Assert.Equal(7, loaded.ballHaveTime_);
            Assert.Equal(-40000 + 65536, loaded.state_);
            Assert.Equal(4464, loaded.routeData_.ElementAt(1)[0]);
            Assert.Equal(-32768, loaded.address_[1]);
            Assert.Equal(70000, loaded.sebCnt_);
        }

        /// <summary>
        /// The record allows 36 character values and 44 grounds values. Saving 30 and 2 must give
        /// full arrays back, with 6 and 42 zeros at the end, so code that indexes the later values
        /// still works on a shorter record.
        /// </summary>
        [Fact]
        public void Shorter_value_arrays_leave_the_rest_zero_and_a_negative_queue_or_decision_count_reads_none()
        {
            Player p = Visitor();
            p.paramI_ = Enumerable.Range(1, 30).ToArray();
            p.schoolParamI_ = new[] { 5, 6 };
            p.decideAction_saveList_.RemoveAllElements();
            p.decideAction_saveList_.AddElement(new[] { DECISION_MARK });
            p.script_.RemoveAllElements();
            byte[] saved = Save(p);
            Player loaded = Load(saved);
            Assert.Equal(Enumerable.Range(1, 30).Concat(new int[6]), loaded.paramI_);
            Assert.Equal(new[] { 5, 6 }.Concat(new int[42]), loaded.schoolParamI_);

            // The empty queue's count at 18 made -1; the one decision dropped and its count made -1.
            byte[] negative = RecordBytes.PatchShort(saved, 18, -1);
            // With a single decision in the list, the 2 bytes in front of the mark are its count.
            int d = RecordBytes.Find(negative, Mark(DECISION_MARK)) - 2;
            // Keeps everything up to and including the patched count, skips the decision's 4 bytes
            // and goes on with the rest. A reader that takes -1 as no entries then finds the next
            // list exactly where it expects it.
            negative = RecordBytes.PatchShort(negative, d, -1).Take(d + 2).Concat(negative.Skip(d + 6)).ToArray();
            Player read = Load(negative);
            Assert.True(read.script_.IsEmpty());
            Assert.True(read.decideAction_saveList_.IsEmpty());
            // The balloon and the pass value come later in the record, so reading them correctly
            // shows the reader did not slip out of step after the negative counts.
            Assert.Equal(new[] { BALLOON_MARK, 1, 2 }, read.fukidashiList_.ElementAt(0));
            Assert.Equal(0.75f, read.pass_data);
        }

        // Each damage makes a record the game cannot have written: either a field of the wrong shape
        // (written as it is), or a count changed in the stored bytes in front of a marked value.
        private static readonly Dictionary<string, Func<byte[]>> Damaged = new Dictionary<string, Func<byte[]>>
        {
            ["two last run targets"] = () => Shape(p => p.oldFreeRunGoalPos = new[] { new Vector3D(), new Vector3D() }),
            ["four last run targets"] = () => Shape(p => p.oldFreeRunGoalPos = new[] { new Vector3D(), new Vector3D(), new Vector3D(), new Vector3D() }),
            ["three formation slots"] = () => Shape(p => p.deffenceFormation_ = new int[3]),
            ["four formation corner rows"] = () => Shape(p => p.deffenceFormation_conner_ = p.deffenceFormation_conner_.Take(4).ToArray()),
            ["a formation corner row of one"] = () => Shape(p => p.deffenceFormation_conner_[2] = new int[1]),
            ["six formation address rows"] = () => Shape(p => p.deffenceFormation_address_ = p.deffenceFormation_address_.Append(new int[2]).ToArray()),
            ["an address of three"] = () => Shape(p => p.address_ = new int[3]),
            ["an evaluation address of one"] = () => Shape(p => p.coatEvaAddress_ = new int[1]),
            ["an empty screen position"] = () => Shape(p => p.screen_pos_ = new int[0]),
            ["37 character values"] = () => Shape(p => p.paramI_ = new int[37]),
            ["45 grounds values"] = () => Shape(p => p.schoolParamI_ = new int[45]),
            ["a negative value count"] = () => Count(PARAM_MARK, 2, -1),
            ["a queue past its limit"] = () => Count(QUEUE_MARK, 4, MatchSave.LIST_MAX + 1),
            ["a command past its limit"] = () => Count(QUEUE_MARK, 2, MatchSave.INTARRAY_MAX + 1),
            ["a command of negative length"] = () => Count(QUEUE_MARK, 2, -1),
            ["11 decisions"] = () => Count(DECISION_MARK, 2, 11),
            ["balloons past their limit"] = () => Count(BALLOON_MARK, 4, 32767),
            ["an effect past its limit"] = () => Count(EFFECT_MARK, 2, 1000),
            ["31 walking speeds"] = () => Count(SPEED_MARK, 2, 31),
            ["a negative speed count"] = () => Count(SPEED_MARK, 2, -2),
            ["a route past its limit"] = () => Count(0x12345678, 2, MatchSave.LIST_MAX + 1),
            ["a negative route count"] = () => Count(0x12345678, 2, -1),
            ["a visit past its limit"] = () => Count(VISIT_MARK, 2, MatchSave.INTARRAY_MAX + 1),
        };

        /// <summary>
        /// Only the name is handed to the theory. The damaged bytes are built inside the test, so
        /// each case is reported under a readable name and a failure while building belongs to that
        /// case.
        /// </summary>
        public static IEnumerable<object[]> DamagedNames() => Damaged.Keys.Select(k => new object[] { k });

        /// <summary>
        /// For arrays of a fixed shape or a maximum size: the writer does not check these, so the
        /// wrong size reaches the bytes and it is the reader that has to refuse it.
        /// </summary>
        private static byte[] Shape(Action<Player> damage)
        {
            Player p = Visitor();
            damage(p);
            return Save(p);
        }

        /// <summary>
        /// The distance back from the mark chooses which count is changed: 2 bytes reaches the one
        /// directly in front of the value, 4 bytes reaches a list's count when the first entry has
        /// its own length in between.
        /// </summary>
        private static byte[] Count(int mark, int back, int count)
        {
            byte[] saved = Save(Visitor());
            return RecordBytes.PatchShort(saved, RecordBytes.Find(saved, Mark(mark)) - back, count);
        }

        /// <summary>
        /// Damage has to surface as IllegalFileException in particular; an index error or an
        /// end-of-data error would mean the count was used before it was checked. The message names
        /// the case and shows what was thrown instead.
        /// </summary>
        [Theory]
        [MemberData(nameof(DamagedNames))]
        public void A_damaged_count_fails_the_load_as_a_damaged_save(string damage)
        {
            byte[] bad = Damaged[damage]();
            Exception? e = Record.Exception(() => Load(bad));
            Assert.True(e is IllegalFileException, damage + ": " + e);
        }

        [Fact]
        public void A_count_past_the_bytes_left_and_every_cut_record_fail_with_the_end_of_data_error()
        {
            // A queue of 4000 commands is allowed, but the record is far shorter.
            byte[] saved = Save(Visitor());
            // The count passes the limit check, so the failure comes from running out of bytes and
            // has a different type from the one for a damaged count.
            Assert.Throws<EOFException>(() => Load(RecordBytes.PatchShort(saved, RecordBytes.Find(saved, Mark(QUEUE_MARK)) - 4, 4000)));
            RecordBytes.AssertEveryCutFails(saved, new Player(0).Deserialize);
        }

        /// <summary>
        /// The writer applies the reader's limits to these lists, so an oversized one fails at
        /// saving, while the game still has its data, and not at the next load.
        /// </summary>
        [Fact]
        public void A_list_the_reader_would_refuse_is_never_written()
        {
            Player p = Visitor();
            p.moveSpeedAry_ = new float[31];
            Assert.Throws<InvalidOperationException>(() => Save(p));
            // Starts from a fresh visitor, because the 31 speeds of the first one would throw by
            // themselves and hide whether the effect is checked.
            p = Visitor();
            p.effect_.AddElement(new int[MatchSave.INTARRAY_MAX + 1]);
            Assert.Throws<InvalidOperationException>(() => Save(p));
        }
    }
}
