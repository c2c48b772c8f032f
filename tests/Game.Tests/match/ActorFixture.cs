using System;
using System.Collections.Generic;
using game.tests.data;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;
using Camera = game.rules.match.Camera;

namespace game.tests.match
{
    /// <summary>
    /// A hub with two player rows, the shared generator on a fixed seed, and characters made as the match
    /// makes them. Everything class-wide the characters touch is put back afterwards.
    /// </summary>
    public sealed class ActorScope : IDisposable
    {
        public const long SEED = 20260126;

        public readonly PlayerScope Players = new PlayerScope();
        public readonly PlayerData[] Rows;
        private readonly ErrorLog errors_ = new ErrorLog();

        public ActorScope(string[]? skills = null, params string[] rows)
        {
            Rows = PlayerFixture.Load(rows.Length > 0 ? rows : new[] { PlayerFixture.Row(0), PlayerFixture.Row(1) }, skills);
            GameUtil.SetSeed(SEED);
            Log.SetListener(errors_);
            GameManager.GetInstance().ball_ = null;
            UserData.GetInstance().matchRecordList_ = new Vector<int[]>();
            GameManager gm = GameManager.GetInstance();
            gm.state_ = GameManager.STATE_MAIN;
            gm.stateCnt_ = 0;
            gm.gameState_ = GameManager.GAMESTATE_LOOSE_BALL;
            Array.Clear(gm.paramI_);
        }

        /// <summary>The error lines logged while the scope was open.</summary>
        public List<string> Errors => errors_.Lines;

        /// <summary>A match character of player row 'row' on a side and place, with its match values and full match stamina.</summary>
        public Player Actor(int row = 0, int side = 0, int pId = 0)
        {
            Player p = new Player();
            p.Init_match(Rows[row].id_, pId, side, side);
            Rows[row].Set_gameData(p);
            Rows[row].Set_matchStamina(Rows[row].Get_matchStaminaMax());
            return p;
        }

        /// <summary>
        /// The match screen with an empty court: two sides of team rows 0 and 1 without players, side
        /// 'offence' on offence, no ball.
        /// </summary>
        public Team[] Court(int offence = 0)
        {
            UserData.isBasketForm_ = true;
            Camera.SetScreenData();
            Team[] teams = { new Team { teamId_ = 0, teamDataId_ = 0 }, new Team { teamId_ = 1, teamDataId_ = 1 } };
            GameManager.GetInstance().teams_ = teams;
            GameManager.GetInstance().paramI_[GameManager.PARAMI_LAST_DECIDEACTION_TEAMID] = offence;
            return teams;
        }

        /// <summary>A match character placed on the court at (x, z), its court cell and screen point set.</summary>
        public Player OnCourt(int row, int side, int pId, float x, float z)
        {
            Player p = Actor(row, side, pId);
            p.pos_.Set(x, 0, z);
            p.old_pos.Set(p.pos_);
            GameManager.GetInstance().teams_[side]!.players_[pId] = p;
            Place(p);
            return p;
        }

        /// <summary>The court cell and screen point of a character from its position.</summary>
        public static void Place(Player p)
        {
            Camera.ConvertGlobalToAddress(p.pos_, p.address_);
            Camera.ConvertGlobalToScreen(p.pos_, p.screen_pos_);
        }

        /// <summary>The match ball at (x, y, z), held by 'owner' when given.</summary>
        public Ball MatchBall(float x, float y, float z, Player? owner = null)
        {
            Ball ball = new Ball(Ball.OBJTYPE_MATCH);
            ball.pos_.Set(x, y, z);
            ball.old_pos.Set(ball.pos_);
            ball.owner_ = owner;
            Camera.ConvertGlobalToAddress(ball.pos_, ball.address_);
            Camera.ConvertGlobalToScreen(ball.pos_, ball.screen_pos_);
            GameManager.GetInstance().ball_ = ball;
            return ball;
        }

        /// <summary>Seeds the shared generator with the first seed from SEED on whose first draws 'test' holds.</summary>
        public static long SeedWhere(Func<JRandom, bool> test)
        {
            for (long s = SEED; s < SEED + 100000; s++)
            {
                if (test(new JRandom(s)))
                {
                    GameUtil.SetSeed(s);
                    return s;
                }
            }
            throw new InvalidOperationException("no seed found");
        }

        /// <summary>What GameUtil.Random(n) answers for the generator's next draw.</summary>
        public static int Draw(JRandom r, int n) => GameUtil.RandomOf(r.NextInt(), n);

        public void Dispose()
        {
            GameManager.GetInstance().teams_ = new Team?[2];
            AppData.GetInstance().mapchipMain_ = null;
            AppData.GetInstance().effect_.Clear();
            GameManager.GetInstance().score_ = new int[2];
            Log.SetListener(null);
            UserData.isBasketForm_ = false;
            GameManager.GetInstance().ball_ = null;
            UserData.GetInstance().matchRecordList_ = new Vector<int[]>();
            GameManager.GetInstance().state_ = GameManager.STATE_MAIN;
            Array.Clear(GameManager.GetInstance().paramI_);
            Players.Dispose();
        }

        private sealed class ErrorLog : LogListener
        {
            public readonly List<string> Lines = new List<string>();

            public void OnRecvLog(string log) => Lines.Add(log);
        }
    }
}
