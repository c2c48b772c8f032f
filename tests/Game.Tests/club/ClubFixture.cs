using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using game.tests.content;
using game.tests.support;
using tools.content;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;

namespace game.tests.club
{
    /// <summary>Tests of the club state share its singleton and the hub's tables: they run alone.</summary>
    [CollectionDefinition("Club", DisableParallelization = true)]
    public class ClubCollection { }

    /// <summary>
    /// A hub that notes the events and scripts the season rules run instead of running them (the event
    /// interpreter is not part of the club state).
    /// </summary>
    public sealed class ClubHub : AppData
    {
        public readonly List<string> Ran = new List<string>();
        public readonly HashSet<int> AlreadyRun = new HashSet<int>();

        public override SubForm? ExecEvent(int id, string? args, int[]? argi)
        {
            Ran.Add("event " + id.ToString(CultureInfo.InvariantCulture) + (args != null ? " " + args : ""));
            return null;
        }

        public override bool CheckAlreadyEvent(int id) => AlreadyRun.Contains(id);

        /// <summary>A script is noted by the first line's numbers, "-" for a script of no lines.</summary>
        public override SubForm? ExecuteScript(int[][]? script, bool popup, string? args, int[]? argi, int line, int talkCharaType, int talkCharaIndex)
        {
            string lines = script == null || script.Length == 0 ? "-" : string.Join(",", script[0]);
            Ran.Add("script " + lines + (args != null ? " " + args : ""));
            return null;
        }
    }

    /// <summary>
    /// The club state over a hub of its own (<see cref="ClubHub"/>) with empty tables and a seeded random
    /// source; everything is put back afterwards.
    /// </summary>
    public sealed class ClubScope : IDisposable
    {
        public readonly ClubHub Hub = new ClubHub();
        public readonly UserData User = UserData.GetInstance();
        public readonly GameManager Match = GameManager.GetInstance();

        private readonly JRandom random_ = GameUtil.GetRandom();
        private readonly AppData? prior_ = AppData.CheckInstance() ? AppData.GetInstance() : null;

        public ClubScope(long seed = 1)
        {
            AppData.SetInstance(Hub);
            data.DataFixture.Reset();
            Hub.sysSave_ = null;
            Hub.eventNum_ = new int[0];
            GameUtil.SetRandom(new JRandom(seed));
            User.selectUniform_ = 0;
            User.Init_common();
            Match.Init();
            TrainingData.TRA_PLAYER = new[] { -1, -1, -1 };
            TrainingData.TRA_SELECT_TRA = 0;
        }

        public void Dispose()
        {
            RulesState.Reset();
            GameUtil.SetRandom(random_);
            AppData.SetInstance(prior_);
        }

        /// <summary>A game save of defaults, so that the calendar and the money can be read.</summary>
        public Property Calendar(int year, int month, int week)
        {
            Property save = AppData.NewGameSave();
            save.ints![AppData.SAVEI_YEAR] = year;
            save.ints[AppData.SAVEI_MONTH] = month;
            save.ints[AppData.SAVEI_WEEK] = week;
            Hub.save_ = save;
            return save;
        }

        // ---- fixture rows ------------------------------------------------------------------------

        public static string Cell(object value) => Convert.ToString(value, CultureInfo.InvariantCulture)!;

        /// <summary>A team row with its offence and defence strength, uniform and war potential.</summary>
        public static string Team(int id, int offence = 100, int defence = 100, int uniform = 1, int warPotential = 100)
        {
            return ContentFixture.Row(Tables.Team, id, (1, "チーム" + Cell(id)), (11, Cell(warPotential)), (14, Cell(offence)), (15, Cell(defence)),
                (18, Cell(uniform)), (22, Cell(uniform)));
        }

        /// <summary>A league row: its teams, the scripts of a first title, a repeated title and any other place (one number each), its flag.</summary>
        public static string League(int id, string teams, int flag = 0, string victory = "91", string victory2 = "92", string order2 = "93")
        {
            return ContentFixture.Row(Tables.League, id, (1, "リーグ" + Cell(id)), (3, teams), (4, victory), (5, victory2), (6, order2), (15, Cell(flag)));
        }

        /// <summary>A history row of a league.</summary>
        public static string History(int id, int league, int flag = 0, int clearPoint = 0)
        {
            return ContentFixture.Row(Tables.FanBonus, id, (13, Cell(clearPoint)), (17, Cell(league)), (19, Cell(flag)));
        }

        /// <summary>A quest row: its form, opponents and victory scripts.</summary>
        public static string Quest(int id, int form, string opponents)
        {
            return ContentFixture.Row(Tables.QuestMatch, id, (1, "大会" + Cell(id)), (2, Cell(form)), (3, opponents), (5, "81"), (6, "82"));
        }

        /// <summary>A player row with its face and flag.</summary>
        public static string Player(int id, int face = 0, int flag = 0)
        {
            return ContentFixture.Row(Tables.Player, id, (1, "選手" + Cell(id)), (4, Cell(face)), (21, Cell(flag)));
        }

        public static string Face(int id, int spProc = 0)
        {
            return ContentFixture.Row(Tables.FaceImg, id, (2, Cell(spProc)));
        }

        public static string Formation(int id, int flag = 0)
        {
            return ContentFixture.Row(Tables.DeffenceFormation, id, (4, Cell(flag)));
        }

        public static string Category(int id)
        {
            return ContentFixture.Row(Tables.Category, id);
        }

        /// <summary>Team rows 0 .. n - 1 of equal strength.</summary>
        public static string[] Teams(int n) => Enumerable.Range(0, n).Select(i => Team(i)).ToArray();

        /// <summary>The league's team ids "0,1,...,n-1".</summary>
        public static string Ids(int n) => string.Join(",", Enumerable.Range(0, n));
    }
}
