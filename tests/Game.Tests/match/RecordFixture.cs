using System;
using System.Collections.Generic;
using venmar.m3d4.util3d;
using venmar.util;
using Xunit;
using game.render;
using game.rules.core;
using game.rules.grounds;
using game.rules.match;

namespace game.tests.match
{
    /// <summary>
    /// A match started as the pre-match edit starts it (the game's tables, members 1-5 against the
    /// computer squad of team 1, the shared generator on a fixed seed) and stepped in the match step's
    /// order: the manager, the players of side 0 then side 1, the ball, the contacts. The teams' own AI
    /// (evaluation grid, marks, lines) is left out, and the players' queues are kept filled with moves,
    /// dribbles, jumps and passes drawn from the shared generator, so the match runs its clock, commands,
    /// movement, ball flight and contacts without the match AI. Each player gets a grounds display id so that a ball record can name its holder. The
    /// grounds manager's lists are emptied again afterwards.
    /// </summary>
    public sealed class DrivenMatch : IDisposable
    {
        public readonly MatchScope Scope = new MatchScope();

        public GameManager Gm => Scope.Match;

        public Ball Ball => GameManager.GetInstance().ball_!;

        public readonly Team[] Teams;

        /// <summary>Steps run so far.</summary>
        public int Steps;

        public DrivenMatch()
        {
            ClearGrounds();
            Scope.MakeTeams();
            Gm.Init_match();
            try
            {
                Gm.Start_match();
            }
            catch (NotImplementedException)
            {
                // Only the camera's start position may be missing here; it is Start_match's last step.
            }
            Teams = new[] { GameManager.GetInstance().teams_[0]!, GameManager.GetInstance().teams_[1]! };
            foreach (Player p in Players())
            {
                p.paramI_[Player.PARAMI_SCHOOLID] = 100 + p.teamId_ * 10 + p.pId_;
            }
        }

        /// <summary>The ten players, side 0 first, by slot.</summary>
        public IEnumerable<Player> Players()
        {
            foreach (Team t in Teams)
            {
                foreach (Player? p in t.players_)
                {
                    yield return p!;
                }
            }
        }

        /// <summary>Steps the match up to n more times, stopping early when play stops (a restart or the end of the period).</summary>
        public void Run(int n)
        {
            for (int i = 0; i < n && Gm.state_ == GameManager.STATE_MAIN; i++)
            {
                foreach (Player p in Players())
                {
                    Feed(p);
                }
                Gm.Update();
                foreach (Player p in Players())
                {
                    p.Update();
                }
                Ball.Update(false);
                Gm.Collision();
                Steps++;
            }
        }

        // Keeps two commands queued, so that the queue never runs dry within a step and the match AI stays out.
        private static void Feed(Player p)
        {
            while (p.script_.Size() < 2)
            {
                int k = GameUtil.Random(4);
                if (k == 0)
                {
                    p.AddScript_wait(5 + GameUtil.Random(15));
                }
                else if (k == 1)
                {
                    p.AddScript_basket_fixMove(new Vector3D(GameUtil.Random(800) - 400, 0, GameUtil.Random(1600) - 800), 10 + GameUtil.Random(20));
                }
                else if (k == 2 && p.Is_haveBall())
                {
                    p.AddScript_basket_dribble(GameUtil.Random(800) - 400, GameUtil.Random(1600) - 800);
                }
                else if (k == 3 && p.Is_haveBall())
                {
                    p.AddScript_basket_throwPassSpace2((p.pId_ + 1 + GameUtil.Random(4)) % 5, false, false);
                }
                else
                {
                    p.AddScript_basket_jump();
                }
            }
        }

        /// <summary>Puts the ten players on the grounds manager's list, where the ball record's holder ids are looked up.</summary>
        public void ListPlayersOnGrounds()
        {
            foreach (Player p in Players())
            {
                SchoolManager.GetInstance().playerList_.AddElement(p);
            }
        }

        public void Dispose()
        {
            ClearGrounds();
            Scope.Dispose();
        }

        public static void ClearGrounds()
        {
            SchoolManager.GetInstance().playerList_.RemoveAllElements();
            SchoolManager.GetInstance().tenantList_.RemoveAllElements();
        }
    }

    /// <summary>Writing and reading records in memory, and damaging them.</summary>
    public static class RecordBytes
    {
        public static byte[] Write(Action<OutputStream> write)
        {
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            write(os);
            return os.ToByteArray();
        }

        public static void Read(byte[] bytes, Action<InputStream> read)
        {
            using ByteArrayInputStream stream = new ByteArrayInputStream(bytes);
            read(stream);
        }

        /// <summary>The bytes with the int16 at offset replaced.</summary>
        public static byte[] PatchShort(byte[] bytes, int offset, int value)
        {
            byte[] b = (byte[])bytes.Clone();
            b[offset] = (byte)(value >> 8);
            b[offset + 1] = (byte)value;
            return b;
        }

        /// <summary>The offset of the first occurrence of a byte pattern; the pattern must be there.</summary>
        public static int Find(byte[] bytes, params byte[] pattern)
        {
            for (int i = 0; i + pattern.Length <= bytes.Length; i++)
            {
                bool match = true;
                for (int k = 0; k < pattern.Length && match; k++)
                {
                    match = bytes[i + k] == pattern[k];
                }
                if (match)
                {
                    return i;
                }
            }
            throw new Xunit.Sdk.XunitException("pattern not found in the record");
        }

        /// <summary>
        /// Every prefix of a record shorter than the whole fails with the stream's end-of-data error (or, when
        /// the cut lands in a count, the damaged-file error); nothing else escapes.
        /// </summary>
        public static void AssertEveryCutFails(byte[] whole, Action<InputStream> read)
        {
            for (int n = 0; n < whole.Length; n++)
            {
                byte[] cut = whole.AsSpan(0, n).ToArray();
                Exception? e = Record.Exception(() => Read(cut, read));
                Assert.True(e is EOFException || e is IllegalFileException, "cut at " + n + " of " + whole.Length + ": " + (e?.GetType().Name ?? "no error"));
            }
        }
    }
}
