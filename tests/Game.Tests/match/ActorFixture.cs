using System;
using System.Collections.Generic;
using game;
using game.tests.data;
using venmar.util;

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
            UserData.GetInstance().ball_ = null;
            UserData.GetInstance().matchRecordList_ = new Vector<int[]>();
            GameManager gm = GameManager.GetInstance();
            gm.state_ = GameManager.STATE_MAIN;
            gm.stateCnt_ = 0;
            gm.gameState_ = GameManager.GAMESTATE_LOOSE_BALL;
            Array.Clear(gm.paramI_);
        }

        /// <summary>The error lines logged while the scope was open.</summary>
        public List<string> Errors => errors_.Lines;

        /// <summary>A match character of player row 'row' on a side and place, with its match values.</summary>
        public Player Actor(int row = 0, int side = 0, int pId = 0)
        {
            Player p = new Player();
            p.Init_match(Rows[row].id_, pId, side, side);
            Rows[row].Set_gameData(p);
            return p;
        }

        public void Dispose()
        {
            Log.SetListener(null);
            UserData.isBasketForm_ = false;
            UserData.GetInstance().ball_ = null;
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
