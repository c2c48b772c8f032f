/*
 * Exercises the command queue of a Player. Builder methods queue int arrays whose first element is
 * the opcode, and one call of Script() is one step: it works from the head, dropping finished
 * commands, until one has to hold, the queue is empty or the step bound is reached. Tests take
 * their Player from an ActorScope, which also gathers the logged errors. Handlers sit in the
 * static Player.SCRIPT_TABLE, so a test that replaces one must put the old one back in a finally
 * block.
 */
using System;
using Xunit;
using game.render;
using game.rules.data;
using game.rules.match;

namespace game.tests.match
{
    [Collection("DataTables")]
    public class CommandQueueTests
    {
        private static int[] Cmd(params int[] elements) => elements;

        [Theory]
        // a wait of n lets the next command run in the n-th step; 1, 0 and negative counts hold nothing
        [InlineData(3, 3)]
        [InlineData(2, 2)]
        [InlineData(1, 1)]
        [InlineData(0, 1)]
        [InlineData(-4, 1)]
        public void AWaitHoldsTheQueueForItsCountLessOneSteps(int wait, int stepOfTheNext)
        {
            using var scope = new ActorScope();
            Player p = scope.Actor();
            p.AddScript_wait(wait);
            p.AddCommandChangeDirect(3);
            int step = 0;
            // The start direction must differ from 3, or no step would be counted. The bound of 10
            // turns a queue that never reaches the command into a failed test instead of an
            // endless loop.
            while (p.direct_ != 3)
            {
                step++;
                p.Script();
                Assert.True(step < 10);
            }
            Assert.Equal(stepOfTheNext, step);
            Assert.Null(p.GetFirstScript());
        }

        [Fact]
        public void OneShotCommandsRunInOrderInOneStep()
        {
            using var scope = new ActorScope();
            Player p = scope.Actor();
            // Both counters start at 9 so that the zeros expected below show the change of seb
            // restarting them.
            p.sebCnt_ = 9;
            p.frame_ = 9;
            p.AddCommandChangeSeb(Player.SEB_H_CATCH);
            p.AddCommandChangeDirect(2);
            // FEINT and DRIVE go on together and DRIVE goes off afterwards. Run in the opposite
            // order DRIVE would still be on, so the flag checks below also prove the queue order.
            p.AddScript_on_gameFlag(Player.GAMEFLAG_FEINT | Player.GAMEFLAG_DRIVE);
            p.AddScript_off_gameFlag(Player.GAMEFLAG_DRIVE);
            p.AddScript_on_gameFlag2(Player.GAMEFLAG2_ALLEYOOP_STOP);
            p.AddCommandChangeState(7);
            p.AddScript_basket_changeAnime(Player.ANIMEID_BASKET_HAVE);

            p.Script();

            Assert.True(p.script_.IsEmpty());
            Assert.Equal((Player.SEB_H_CATCH, 0, 0), (p.seb_, p.sebCnt_, p.frame_));
            Assert.Equal(2, p.direct_);
            Assert.True(p.Check_gameFlag(Player.GAMEFLAG_FEINT));
            Assert.False(p.Check_gameFlag(Player.GAMEFLAG_DRIVE));
            Assert.True(p.Check_gameFlag2(Player.GAMEFLAG2_ALLEYOOP_STOP));
            Assert.Equal((7, 0), (p.state_, p.stateCnt_));
            Assert.Equal(Player.ANIMEID_BASKET_HAVE, p.Get_animeId());
        }

        [Fact]
        public void ABlockingCommandNotDoneEndsTheStepBeforeTheOneShotsBehindIt()
        {
            using var scope = new ActorScope();
            Player p = scope.Actor();
            p.AddScript_wait_stop(3);
            p.AddCommandChangeDirect(1);
            p.sebCnt_ = 5;

            p.Script();

            Assert.Equal(0, p.direct_);
            Assert.Equal(0, p.sebCnt_);
            // The unfinished wait stays at the head and its remaining count, 3 less 1, is written
            // into its own array. A queued array is therefore working state, and one array queued
            // twice would share its count.
            Assert.Equal(2, p.script_.Size());
            Assert.Equal(2, p.GetFirstScript()![1]);
        }

        /// <summary>
        /// An opcode that has no handler by design is neither dropped nor logged: after five steps
        /// both commands are still queued, and ClearScript is what frees the queue. This differs
        /// from a one-shot command whose handler is missing, which is logged and dropped.
        /// </summary>
        [Theory]
        [InlineData(Player.SCR_MOVE)]
        [InlineData(Player.SCR_FLAG)]
        [InlineData(Player.SCR_FLAG2)]
        [InlineData(Player.SCR_BASKET_THROW_PASS_POSTIME)]
        [InlineData(71)]
        [InlineData(-1)]
        public void ACommandWithoutAHandlerHoldsTheQueueUntilItIsCleared(int opcode)
        {
            using var scope = new ActorScope();
            Player p = scope.Actor();
            p.AddScript(Cmd(opcode, 0));
            p.AddCommandChangeDirect(3);
            for (int i = 0; i < 5; i++)
            {
                p.Script();
            }
            Assert.Equal(2, p.script_.Size());
            Assert.Equal(0, p.direct_);

            p.ClearScript();
            p.Script();
            Assert.Null(p.GetFirstScript());
            Assert.Empty(scope.Errors);
        }

        [Fact]
        public void InsertIndexZeroPutsASequenceAheadOfTheQueue()
        {
            using var scope = new ActorScope();
            Player p = scope.Actor();
            Assert.Equal(-1, p.paramI_[Player.PARAMI_SCRIPT_INSERTINDEX]);
            p.AddScript_wait(9);
            // At -1 builders append; from 0 up they insert at that index and move it on by one.
            // Here [wait 9] becomes [1, wait 9] and then [1, 2, wait 9], with the index at 2. If
            // the index stayed at 0, the second command would land ahead of the first and the
            // sequence would run backwards.
            p.paramI_[Player.PARAMI_SCRIPT_INSERTINDEX] = 0;
            p.AddCommandChangeDirect(1);
            p.AddCommandChangeDirect(2);
            Assert.Equal(2, p.paramI_[Player.PARAMI_SCRIPT_INSERTINDEX]);
            // The index keeps its value until someone resets it, so without this line the next
            // command would also go in ahead of the wait.
            p.paramI_[Player.PARAMI_SCRIPT_INSERTINDEX] = -1;
            p.AddCommandChangeDirect(3);

            Assert.Equal(new[] { Player.SCR_CHANGE_DIRECT, Player.SCR_CHANGE_DIRECT, Player.SCR_WAIT, Player.SCR_CHANGE_DIRECT },
                Array.ConvertAll(p.script_.ToArray(), s => s[0]));
            Assert.Equal(new[] { 1, 2, 9, 3 }, Array.ConvertAll(p.script_.ToArray(), s => s[1]));
            p.Script();
            // Both inserted commands ran in this step, and the wait of 9 then held back the
            // direction 3 behind it.
            Assert.Equal(2, p.direct_);
        }

        [Fact]
        public void QueriesOfAnEmptyQueue()
        {
            using var scope = new ActorScope();
            Player p = scope.Actor();
            Assert.Null(p.GetFirstScript());
            Assert.False(p.Is_existScript(Player.SCR_BASKET_DUNK));
            Assert.False(p.Is_anime_ballTaken());
            Assert.False(p.Is_nowDunk());
            p.AddScript_wait(5);
            p.AddScript_basket_dunk();
            // Is_existScript searches the whole queue, while Is_nowDunk asks about the command at
            // the head, which is still the wait.
            Assert.True(p.Is_existScript(Player.SCR_BASKET_DUNK));
            Assert.False(p.Is_nowDunk());
        }

        [Fact]
        public void GatheringWithoutAGroupEndsInTheStepItIsReached()
        {
            using var scope = new ActorScope();
            Player p = scope.Actor();
            // With nobody to gather with, the wait counts as finished at once, so the command
            // behind it runs in the same step instead of being held.
            p.AddScript_wait_gather();
            p.AddCommandChangeDirect(2);
            p.Script();
            Assert.Equal(2, p.direct_);
            Assert.True(p.script_.IsEmpty());
        }

        // The fault: a command whose handler throws stayed at the head and was retried for ever, so the step never
        // ended. Now it is logged and dropped, and the commands behind it run in the same step.
        [Fact]
        public void AFailingCommandIsLoggedAndDroppedAndTheQueueGoesOn()
        {
            using var scope = new ActorScope();
            Player p = scope.Actor();
            // a grounds command without its handler (the grounds, once started in the process, give them all)
            Player.ScriptCommand row = Player.SCRIPT_TABLE[Player.SCR_PRACTICE_SHOOT];
            Func<Player, int[], bool>? given = row.Handler;
            // Writing to the row changes the shared table, not a copy, so the handler has to be
            // restored even when an assertion or Script() throws.
            row.Handler = null;
            try
            {
                // the drive asks for the character's team, and there is no match: the handler throws
                p.AddScript_basket_drive();
                p.AddScript(Cmd(Player.SCR_PRACTICE_SHOOT, 0));
                p.AddCommandChangeDirect(3);

                p.Script();
            }
            finally
            {
                row.Handler = given;
            }

            Assert.True(p.script_.IsEmpty());
            Assert.Equal(3, p.direct_);
            // Two kinds of failure give one entry each, in queue order: a handler that throws, and
            // a one-shot command with no handler to call.
            Assert.Equal(2, scope.Errors.Count);
            Assert.Contains("SCR_BASKET_DRIVE", scope.Errors[0]);
            Assert.Contains("SCR_PRACTICE_SHOOT", scope.Errors[1]);
        }

        [Fact]
        public void AQueueThatKeepsRefillingItselfStopsAtTheStepBound()
        {
            using var scope = new ActorScope();
            Player.ScriptCommand row = Player.SCRIPT_TABLE[Player.SCR_FUKIDASHI];
            var saved = row.Handler;
            int runs = 0;
            try
            {
                // The handler queues a copy of its own command and returns true for finished, so
                // the queue is never empty when the next command is looked for. Without a bound
                // Script() would not return.
                Player.SetScriptHandler(Player.SCR_FUKIDASHI, (c, s) =>
                {
                    runs++;
                    c.AddScript(new[] { Player.SCR_FUKIDASHI, 0 });
                    return true;
                });
                Player p = scope.Actor();
                p.AddScript(new[] { Player.SCR_FUKIDASHI, 0 });

                p.Script();
                Assert.Equal(Player.SCRIPT_STEP_MAX, runs);
                // One command was dropped and one added in each run, so a single command is left.
                // The next step takes it up and runs to the bound again, which makes twice
                // SCRIPT_STEP_MAX in total.
                Assert.Equal(1, p.script_.Size());

                p.Script();
                Assert.Equal(2 * Player.SCRIPT_STEP_MAX, runs);
            }
            finally
            {
                row.Handler = saved;
            }
        }

        [Fact]
        public void OnlyTheGroundsCommandsTakeAHandlerFromOutside()
        {
            // An opcode outside the range open to other code is refused with an exception. If it
            // were accepted, the lambda would replace a built-in command for the whole process.
            Assert.Throws<ArgumentOutOfRangeException>(() => Player.SetScriptHandler(Player.SCR_WAIT, (p, s) => true));
            Assert.Throws<ArgumentOutOfRangeException>(() => Player.SetScriptHandler(Player.SCR_BASKET_VSTOP, (p, s) => true));
            Assert.Equal(Player.ScriptKind.OneShot, Player.Get_scriptKind(Player.SCR_PRACTICE_SHOOT));
            Assert.Equal(Player.ScriptKind.Blocking, Player.Get_scriptKind(Player.SCR_GOPLACE_MOVE));
            Assert.Equal(Player.ScriptKind.None, Player.Get_scriptKind(Player.SCR_MOVE));
            // An opcode of 99 has to give None rather than throw, since Script() may meet such a
            // value in a queue.
            Assert.Equal(Player.ScriptKind.None, Player.Get_scriptKind(99));
            Assert.Equal(Player.SCR_MAX, Player.SCR_NAME.Length);
            // SCR_NAME is indexed by opcode, and its text need not match the constant's spelling,
            // as these two entries show.
            Assert.Equal("SCR_FLAG_ON", Player.SCR_NAME[Player.SCR_ON_GAMEFLAG]);
            Assert.Equal("SCR_BASKET_CHANGE_ACTION", Player.SCR_NAME[Player.SCR_BASKET_CHANGE_ANIME]);
        }

        [Fact]
        public void BuildersLayTheirArraysOutAsTheHandlersReadThem()
        {
            using var scope = new ActorScope();
            Player p = scope.Actor();
            // Coordinates are cut toward zero, not rounded down: 10.9 gives 10 and -20.7 gives
            // -20. The fixed move drops y, the 5 here, while the pass into space keeps it, 30.2
            // becoming 30.
            p.AddScript_basket_fixMove(new venmar.m3d4.util3d.Vector3D(10.9f, 5, -20.7f), 7);
            p.AddScript_basket_throwPassSpace(new venmar.m3d4.util3d.Vector3D(1.5f, 30.2f, -3.9f), 4);
            // Booleans are stored as 1 and 0, because a command can hold nothing but ints.
            p.AddScript_basket_throwPassSpace2(2, true, false);
            p.AddScript_basket_feint();
            p.AddScript_basket_doubleClutchShoot(6);
            p.AddScript_basket_shootJump();
            p.AddCommandMove(12);
            int[][] s = p.script_.ToArray();
            // The order of elements is a contract with the handlers, which read by index. Most
            // builders here put a 0 in element 1 ahead of the arguments, but the move has its
            // argument there and the shoot jump is an opcode alone.
            Assert.Equal(new[] { Player.SCR_BASKET_FIXMOVE, 0, 10, -20, 7 }, s[0]);
            Assert.Equal(new[] { Player.SCR_BASKET_THROW_PASS_SPACE, 0, 1, 30, -3, 4 }, s[1]);
            Assert.Equal(new[] { Player.SCR_BASKET_THROW_PASS_SPACE2, 0, 2, 1, 0 }, s[2]);
            Assert.Equal(new[] { Player.SCR_BASKET_FEINT, 0, 10 }, s[3]);
            Assert.Equal(new[] { Player.SCR_BASKET_DOUBLECLUTCH_SHOOT, 0, 6 }, s[4]);
            Assert.Equal(new[] { Player.SCR_BASKET_SHOOTJUMP }, s[5]);
            Assert.Equal(new[] { Player.SCR_MOVE, 12 }, s[6]);
        }
    }
}
