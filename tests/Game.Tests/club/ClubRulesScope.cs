using System;
using System.Linq;
using game.tests.content;
using game.tests.data;
using tools.content;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;

namespace game.tests.club
{
    /// <summary>
    /// A reset club state over the hub's emptied tables, with a game loaded (money, calendar) and a seeded
    /// generator; everything it touches is emptied again afterwards. Runs in the data tables' collection,
    /// since it shares the hub and the club state with those tests.
    /// </summary>
    public sealed class ClubRulesScope : IDisposable
    {
        public readonly PlayerScope Players = new PlayerScope();

        public ClubRulesScope(int month = 3, long money = 10000, int seed = 12345)
        {
            User.Init_common();
            int[] ints = new int[17];
            ints[AppData.SAVEI_MONTH] = month;
            App.save_ = new Property(null, ints, new[] { money }, new[] { "Club" }, null);
            App.sysSave_ = new Property(null, new int[64], null, new string?[16], null);
            GameUtil.SetRandom(new JRandom(seed));
            UserData.effect_btmBar_.Clear();
        }

        public AppData App => Players.App;

        public UserData User => Players.User;

        public GameManager Match => Players.Match;

        public void Dispose()
        {
            UserData.effect_btmBar_.Clear();
            App.sysSave_ = null;
            App.save_ = null;
            User.Init_common();
            Players.Dispose();
        }

        /// <summary>A table row with the plainest valid cells and the given ones, as the content check writes it.</summary>
        public static string Row(string table, int id, params (int Column, string Value)[] cells) => ContentFixture.Row(table, id, cells);

        /// <summary>Reads rows into a table of the hub and gives every row its new-game state.</summary>
        public static T[] Load<T>(TableInfo<T> table, params string[] rows) where T : BaseData
        {
            T[] records = DataFixture.Load(table, rows);
            foreach (T r in records)
            {
                r.NewGame();
            }
            return records;
        }

        /// <summary>Players from rows (see PlayerFixture.Row), made the club's members in that order.</summary>
        public PlayerData[] Members(string[] rows, string[]? skills = null)
        {
            PlayerData[] players = PlayerFixture.Load(rows, skills);
            foreach (PlayerData p in players)
            {
                User.memberPlayerDataList_.Add(p);
            }
            return players;
        }

        /// <summary>n plain players, all members.</summary>
        public PlayerData[] Members(int n) => Members(Enumerable.Range(0, n).Select(i => PlayerFixture.Row(i)).ToArray());
    }
}
