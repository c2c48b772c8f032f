using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using tools.content;
using Xunit;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;

namespace game.tests.content
{
    /// <summary>The content check on small folders that each break one rule: the right file, line and column.</summary>
    public class ContentCheckTests
    {
        private static readonly string Item0 = ContentFixture.Row(Tables.Item, 0);

        /// <summary>The 1-based character column where cell <paramref name="cell"/> of a row starts.</summary>
        private static int Col(string row, int cell)
        {
            int at = 0;
            for (int i = 0; i < cell; i++) at = row.IndexOf('\t', at) + 1;
            return at + 1;
        }

        private static object[] Case(string rule, Action<ContentFixture> setup, string file, int line, int column, string message, string? alsoIn = null)
        {
            return new object[] { rule, setup, file, line, column, message, alsoIn ?? file };
        }

        private static string Talks(int count, string text = "hello")
        {
            return string.Join("|", Enumerable.Range(0, count).Select(i => "0\t0\t0\t-1\t" + text));
        }

        public static IEnumerable<object[]> BrokenRules()
        {
            yield return Case("not UTF-8", f => f.PutBytes("tables/item.txt",
                System.Text.Encoding.UTF8.GetBytes(Item0 + "\n1\t").Concat(new byte[] { 0xFF, 0xFE }).ToArray()),
                "tables/item.txt", 2, 1, "not UTF-8");

            string shortRow = "0\tname\t0";
            yield return Case("too few cells", f => f.Put("tables/skill.txt", shortRow),
                "tables/skill.txt", 1, shortRow.Length + 1, "the row has 3 cells, the table has 13 columns");
            string skill0 = ContentFixture.Row(Tables.Skill, 0);
            yield return Case("too many cells", f => f.Put("tables/skill.txt", skill0 + "\textra"),
                "tables/skill.txt", 1, skill0.Length + 2, "the row has 14 cells");

            yield return Case("final line break", f => f.Put("tables/item.txt", Item0 + "\n" + ContentFixture.Row(Tables.Item, 1) + "\n"),
                "tables/item.txt", 3, 1, "ends with a line break");
            yield return Case("empty line", f => f.Put("tables/item.txt", Item0 + "\n\n" + ContentFixture.Row(Tables.Item, 1)),
                "tables/item.txt", 2, 1, "an empty line");
            yield return Case("id is not the row number", f => f.Put("tables/item.txt", Item0 + "\n" + ContentFixture.Row(Tables.Item, 5)),
                "tables/item.txt", 2, 1, "id 5 is not the row number 1");

            string badInt = ContentFixture.Row(Tables.Item, 0, (2, "abc"));
            yield return Case("int cell", f => f.Put("tables/item.txt", badInt), "tables/item.txt", 1, Col(badInt, 2), "column 2 (dispOlder_): \"abc\" is not an int");
            string emptyInt = ContentFixture.Row(Tables.Item, 0, (3, ""));
            yield return Case("empty int cell", f => f.Put("tables/item.txt", emptyInt), "tables/item.txt", 1, Col(emptyInt, 3), "an empty cell");
            string badList = ContentFixture.Row(Tables.Player, 0, (19, "1&x"));
            yield return Case("list cell", f => f.Put("tables/player.txt", badList), "tables/player.txt", 1, Col(badList, 19), "list value \"x\" is not an int");
            string badScript = ContentFixture.Row(Tables.Events, 0, (4, "1,,2"));
            yield return Case("script cell", f => f.Put("text/events.txt", badScript), "text/events.txt", 1, Col(badScript, 4), "an empty number");
            string shortList = ContentFixture.Row(Tables.Player, 0, (12, "1&2&3"));
            yield return Case("list length", f => f.Put("tables/player.txt", shortList), "tables/player.txt", 1, Col(shortList, 12), "holds 3 values; 6 are needed");

            string faceRef = ContentFixture.Row(Tables.Player, 0, (4, "3"));
            yield return Case("reference", f => f.Table(Tables.FaceImg, 1).Put("tables/player.txt", faceRef),
                "tables/player.txt", 1, Col(faceRef, 4), "3 is not a row of faceImgData.txt (it has 1 rows)");
            string listRef = ContentFixture.Row(Tables.League, 0, (3, "0,7"));
            yield return Case("reference in a list", f => f.Table(Tables.Team, 2).Put("tables/leagueData.txt", listRef),
                "tables/leagueData.txt", 1, Col(listRef, 3), "7 is not a row of team.txt");
            string noneRef = ContentFixture.Row(Tables.Player, 0, (10, "-1"));
            yield return Case("no row where one is needed", f => f.Table(Tables.Category, 1).Put("tables/player.txt", noneRef),
                "tables/player.txt", 1, Col(noneRef, 10), "-1 (none) is not allowed here");

            yield return Case("skill ids", f => f.Table(Tables.Skill, 97), "tables/skill.txt", 97, 1, "at most 96 (a player keeps one learned-skill bit per skill id, 0 to 95)");
            // the grounds map's facilities go with the replaced rows
            yield return Case("facility ids", f => f.Table(Tables.Tenant, 129), "tables/tenantData.txt", 129, 1, "at most 128", "tables/tenantData.txt|" + ContentCheck.GroundsMapPath);
            yield return Case("item ids", f => f.Table(Tables.Item, 161), "tables/item.txt", 161, 1, "at most 160");
            string bigTeam = ContentFixture.Row(Tables.Team, 0, (11, "40000"));
            yield return Case("16-bit save field", f => f.Put("tables/team.txt", bigTeam + "\n" + ContentFixture.Row(Tables.Team, 1)), "tables/team.txt", 1, Col(bigTeam, 11), "does not fit the 16 bits");
            string level0 = ContentFixture.Row(Tables.Player, 0, (9, "0"));
            yield return Case("range", f => f.Put("tables/player.txt", level0), "tables/player.txt", 1, Col(level0, 9), "0 is outside 1 to 99");
            string greeting = ContentFixture.Row(Tables.FanAct, 0, (28, "5"));
            yield return Case("fan-activity greeting kind", f => f.Put("tables/fanActData.txt", greeting), "tables/fanActData.txt", 1, Col(greeting, 28), "5 is outside 0 to 1");

            // a cost or price is never negative: paying it would give the club money or points
            string freeActivity = ContentFixture.Row(Tables.FanAct, 0, (13, "-50"));
            yield return Case("negative cost", f => f.Put("tables/fanActData.txt", freeActivity), "tables/fanActData.txt", 1, Col(freeActivity, 13),
                "column 13 (cost_[0]): -50 is negative; a cost or price is never below 0");
            string paidItem = ContentFixture.Row(Tables.Item, 0, (5, "1"), (20, "-1"));
            yield return Case("negative price", f => f.Put("tables/item.txt", paidItem), "tables/item.txt", 1, Col(paidItem, 20), "-1 is negative");
            string upkeep = ContentFixture.Row(Tables.Service, 0, (7, "-30"));
            yield return Case("negative upkeep", f => f.Put("tables/serviceData.txt", upkeep), "tables/serviceData.txt", 1, Col(upkeep, 7), "-30 is negative");
            (int, string)[] Facility(int i, string shop) => new[] { (3, i == 0 ? "1" : "0"), (7, i == 1 ? "6" : "0"), (50, i == 2 ? "32" : "0"), (15, new[] { "5", "0", "6" }[i]), (17, "0"), (22, shop) };
            string shop = ContentFixture.Row(Tables.Tenant, 1, Facility(1, "2&-10&-1"));
            yield return Case("negative shop price", f => f.Table(Tables.Tenant, 3, i => Facility(i, i == 1 ? "2&-10&-1" : "0&0&0")),
                "tables/tenantData.txt", 2, Col(shop, 22), "the shop price (value 2 of the list) is -10");

            yield return Case("fixed event", f => f.Put("text/events.txt",
                    string.Join("\n", FixedIds.Events.Where(id => id != 1025).Select(id => ContentFixture.Row(Tables.Events, id)))),
                "text/events.txt", 0, 0, "event 1025 has no row (the game starts it by number)");
            yield return Case("fixed event of the code", f => f.Put("text/events.txt", ContentFixture.Row(Tables.Events, 0))
                    .Code_("Club.cs", "class Club\n{\n    void F() { AppData.GetInstance().ExecEvent(4242, null, null); }\n}\n"),
                "text/events.txt", 0, 0, "event 4242 has no row (started by game/Club.cs:3)");
            yield return Case("fixed talk", f => f.Put("text/talk.txt", Talks(10)), "text/talk.txt", 0, 0, "talk 60 is missing");
            yield return Case("fixed speech bubble", f => f.Table(Tables.GuestFukidashi, 21), "tables/guestFukidashiData.txt", 0, 0, "speech bubble 21 has no row");
            yield return Case("the user's team", f => f.Put("tables/team.txt", ""), "tables/team.txt", 0, 0, "team 0, the user's club, has no row",
                "tables/leagueData.txt|tables/worldMap.txt");
            yield return Case("trade candidate event", f => f.Table(Tables.Category, 3)
                    .Table(Tables.Player, 5, i => new[] { (10, i == 0 ? "2" : "0"), (21, new[] { "320", "17", "33", "1", "1" }[i]) }),
                "text/events.txt", 0, 0, "event 75 has no row (the trade screen runs event 73 + the candidate's category");

            string japanese = ContentFixture.Row(Tables.Item, 0, (1, "回復ドリンク"));
            yield return Case("visible text", f => f.Put("tables/item.txt", japanese), "tables/item.txt", 1, Col(japanese, 1), "no English for \"回復ドリンク\"");
            string bubble = ContentFixture.Row(Tables.GuestFukidashi, 0, (6, "やあ&こんにちは"));
            yield return Case("visible text list", f => f.Put("tables/guestFukidashiData.txt", bubble).Put(EnglishSource.RelativePath, "やあ\tHi"),
                "tables/guestFukidashiData.txt", 1, Col(bubble, 6), "no English for \"こんにちは\"");
            yield return Case("talk text", f => f.Put("text/talk.txt", "0\t0\t0\t-1\tこんにちは"), "text/talk.txt", 1, 10, "no English for \"こんにちは\"");
            yield return Case("news text", f => f.Put("text/news.txt", "0\tNews\t開幕"), "text/news.txt", 1, 8, "no English for \"開幕\"");
            yield return Case("note text", f => f.Put("text/notes.txt", "Notes|\n注意"), "text/notes.txt", 2, 1, "no English for \"注意\"");
            yield return Case("text-table row", f => f.Put("text/text.txt", "a\tb\n旧名\t新名"), "text/text.txt", 2, 1, "no English for \"旧名\"");

            string callsMissing = ContentFixture.Row(Tables.Events, 0, (4, "2,0&1,4242"));
            yield return Case("script reference", f => f.Put("text/events.txt", callsMissing),
                "text/events.txt", 1, Col(callsMissing, 4), "script line 2 (1,4242): SCR_EVENT: event 4242 has no row");
            string talkMissing = ContentFixture.Row(Tables.Events, 0, (4, "2,600"));
            yield return Case("script talk", f => f.Put("text/events.txt", talkMissing),
                "text/events.txt", 1, Col(talkMissing, 4), "SCR_TALK: 600 is not an entry of talk.txt (it has 533, numbered from 0)");
            string opcode = ContentFixture.Row(Tables.Events, 0, (4, "99,1"));
            yield return Case("opcode", f => f.Put("text/events.txt", opcode), "text/events.txt", 1, Col(opcode, 4), "opcode 99 is not one of 0 to 71");
            string operands = ContentFixture.Row(Tables.Events, 0, (4, "0"));
            yield return Case("operands", f => f.Put("text/events.txt", operands), "text/events.txt", 1, Col(operands, 4), "SCR_MONEY needs 1 operand");
            string condition = ContentFixture.Row(Tables.Events, 0, (3, "0,2,77"));
            yield return Case("condition reference", f => f.Put("text/events.txt", condition), "text/events.txt", 1, Col(condition, 3), "event 77 has no row");
            yield return Case("duplicate event id", f => f.Put("text/events.txt", ContentFixture.Row(Tables.Events, 3) + "\n" + ContentFixture.Row(Tables.Events, 3)),
                "text/events.txt", 2, 1, "id 3 is already the id of line 1");

            string oddLeague = ContentFixture.Row(Tables.League, 0, (3, "0,1,2"));
            yield return Case("league team count", f => f.Put("tables/leagueData.txt", oddLeague), "tables/leagueData.txt", 1, Col(oddLeague, 3), "an even number of teams");
            string twin = ContentFixture.Row(Tables.Player, 0, (21, "2"));
            yield return Case("computer twin", f => f.Put("tables/player.txt", twin), "tables/player.txt", 1, Col(twin, 21), "second-half twin (flag_ bit 4) at id 11");
            yield return Case("captain skill", f => f.Table(Tables.Skill, 2), "tables/skill.txt", 0, 0, "the captain skill");
            yield return Case("talk that follows", f => f.Put("text/talk.txt", "0\t0\t0\t7\thello"), "text/talk.txt", 1, 7, "the talk that follows is 7, but there are 1 talks");
            yield return Case("talk fields", f => f.Put("text/talk.txt", Talks(1) + "|0\t0"), "text/talk.txt", 1, 16, "talk 1 has 2 fields");
            yield return Case("empty talk", f => f.Put("text/talk.txt", Talks(1) + "|"), "text/talk.txt", 1, 16, "talk 1 is empty");
            yield return Case("text table line break", f => f.Put("text/text.txt", "a\tb\n"), "text/text.txt", 2, 1, "ends with a line break");
            yield return Case("soft-key row", f => f.Put("text/softkey.txt", "OK\tOK\nBack"), "text/softkey.txt", 2, 1, "two columns");
            yield return Case("news fields", f => f.Put("text/news.txt", "0\tTitle"), "text/news.txt", 1, 1, "news 0 has 2 fields");
            yield return Case("empty note", f => f.Put("text/notes.txt", "Notes||Other"), "text/notes.txt", 1, 7, "note 1 is one page of text");
            yield return Case("missing notes", f => f.Delete("text/notes.txt"), "text/notes.txt", 0, 0, "missing text entry notes.txt");
            yield return Case("missing table", f => f.Delete("tables/worldMap.txt"), "tables/worldMap.txt", 0, 0, "missing table worldMap.txt");
            yield return Case("English source", f => f.Put(EnglishSource.RelativePath, "はい\tYes\nはい\tYes!"), EnglishSource.RelativePath, 2, 1, "already translated on line 1");
        }

        [Theory]
        [MemberData(nameof(BrokenRules))]
        public void EachBrokenRule_IsReportedAtItsPlace(string rule, Action<ContentFixture> setup, string file, int line, int column, string message, string alsoIn)
        {
            // a complete content with the one rule broken
            using ContentFixture fixture = new ContentFixture();
            MinimalContent(fixture);
            setup(fixture);
            List<Problem> problems = fixture.Check();
            Assert.True(problems.Exists(p => p.File == file && p.Line == line && p.Column == column && p.Message.Contains(message, StringComparison.Ordinal)),
                rule + ": expected " + file + ":" + line + ":" + column + " \"" + message + "\"; got\n" + string.Join("\n", problems));
            // nothing else fails, but where the broken rule itself leads (a missing row's references)
            Assert.True(problems.TrueForAll(p => p.File == file || alsoIn.Split('|').Contains(p.File)), rule + ": problems elsewhere:\n" + string.Join("\n", problems.Where(p => p.File != file)));
        }

        /// <summary>The least content every rule accepts: one plain row per table and the rows the code asks for.</summary>
        internal static void MinimalContent(ContentFixture f)
        {
            foreach (TableSchema t in Tables.All) f.Table(t.File, 1);
            f.Put("text/events.txt", string.Join("\n", FixedIds.Events.Append(FixedIds.TradeCategoryEventBase).OrderBy(id => id).Select(id => ContentFixture.Row(Tables.Events, id))));
            f.Put("text/talk.txt", Talks(533)).Put("text/news.txt", "0\tNews\tText").Put("text/evtmsgs.txt", "0&0&Hello").Put("text/talk_specialChara.txt", "0\tVenmar\t0")
                .Put("text/notes.txt", "Notes");
            f.Table(Tables.GuestFukidashi, 33);
            f.Table(Tables.Team, 2);
            // The stadiums' court: the court chip (0) over 7 x 12 cells inside the out-court chip (1).
            f.Table(Tables.Stadium, 3, i => new[] { (2, "court"), (6, (1 << i).ToString()) });
            f.Table(Tables.MapchipMatch, 2);
            f.Put("maps/court.gmap", "court\n" + string.Join("\t", Enumerable.Range(0, 14).Select(y => string.Join(",",
                Enumerable.Range(0, 9).Select(x => x >= 1 && x <= 7 && y >= 1 && y <= 12 ? "0" : "1")))) + "\n2\n1,1,7,12&0,0,0,0");
            f.Table(Tables.CoatGround, 1, i => new[] { (4, "1"), (11, "2") });
            f.Table(Tables.DeffenceFormation, 1, i => new[] { (3, "50,50&20,80"), (4, "1") });
            f.Table(Tables.League, 1, i => new[] { (3, "0,1"), (15, "1") });
            f.Table(Tables.Player, 5, i => new[] { (21, new[] { "320", "17", "33", "1", "1" }[i]) });
            f.Table(Tables.Skill, 1, i => new[] { (4, "39") });
            f.Table(Tables.Item, 1, i => new[] { (5, "1") });
            f.Table(Tables.Tenant, 3, i => new[] { (3, i == 0 ? "1" : "0"), (7, i == 1 ? "6" : "0"), (50, i == 2 ? "32" : "0"), (15, new[] { "5", "0", "6" }[i]), (17, "0") });
            f.Table(Tables.MapchipMain, 8, i => new[] { (5, new[] { "4", "8", "256", "32", "1", "0", "0", "0" }[i]), (18, new[] { "0", "0", "0", "0", "0", "2048", "4096", "16504" }[i]) });
            // The grounds map: the club building (chip 5), the court (6) and the gate (4) over a row that visitors walk on (7).
            f.Put(ContentCheck.GroundsMapPath, "map\n5&0,6&0,4&0\t7&0,7&0,7&0\nfree\n1\n0,1,0,1\nfree\nfree");
            f.Table(Tables.MapchipWMap, 4, i => new[] { (4, (2 << i).ToString()) });
            // Region 0's world map: a 2 x 2 grid whose area 0 holds the one spot of worldMap.txt.
            f.Put("maps/worldmap00.gmap", "x\n1&0,1&0\t1&0,1&0\n-\n1\n0,0,1,1,0,0");
            f.Table(Tables.Guest, 1, i => new[] { (13, "1") });
            f.Table(Tables.TrainingCombi, 1);
            f.Put(EnglishSource.RelativePath, "");
        }

        [Fact]
        public void AMinimalCompleteContent_PassesTheCheck_WithTheGamesReaders()
        {
            using ContentFixture fixture = new ContentFixture();
            MinimalContent(fixture);
            List<Problem> problems = fixture.Check(readers: true);
            Assert.True(problems.Count == 0, string.Join("\n", problems));
        }

        [Fact]
        public void GoodFiles_HaveNoProblems()
        {
            using ContentFixture fixture = new ContentFixture();
            fixture.Put("tables/item.txt", string.Join("\n", Enumerable.Range(0, 3).Select(i => ContentFixture.Row(Tables.Item, i, (1, "回復ドリンク"), (5, i == 2 ? "1" : "0")))))
                .Put("tables/faceImgData.txt", ContentFixture.Row(Tables.FaceImg, 0) + "\r\n" + ContentFixture.Row(Tables.FaceImg, 1))
                .Table(Tables.Player, 5, i => new[] { (4, "1"), (12, " 1 & 2&3&4&5&6 "), (21, new[] { "320", "17", "33", "1", "1" }[i]) })
                .Put("text/talk.txt", Talks(533, "こんにちは<br>元気?") + "\n")
                .Put("text/text.txt", "旧名\t新名")
                .Put(EnglishSource.RelativePath, "回復ドリンク\tRecovery drink\nこんにちは<br>元気?\tHello<br>How are you?\n旧名\tOld name\n");
            List<Problem> problems = fixture.Check();
            string[] files = { "tables/item.txt", "tables/faceImgData.txt", "tables/player.txt", "text/talk.txt", "text/text.txt", EnglishSource.RelativePath };
            Assert.True(!problems.Exists(p => files.Contains(p.File)), string.Join("\n", problems.Where(p => files.Contains(p.File))));
        }

        [Fact]
        public void ARowTheRecordReaderRefuses_IsNamedByItsLine()
        {
            using ContentFixture fixture = new ContentFixture();
            fixture.Table(Tables.Manual, 3, i => new[] { (1, i == 1 ? "refused" : "title") });
            List<Problem> problems = ContentCheck.Run(fixture.Content, new ContentCheck.Options
            {
                CodeFolder = fixture.Code,
                Readers = new Dictionary<string, Func<string, object>>
                {
                    [Tables.Manual] = row => row.Contains("refused", StringComparison.Ordinal) ? throw new FormatException("the title is refused") : new object(),
                },
            });
            Problem p = Assert.Single(problems, p => p.File == "tables/myManual.txt");
            Assert.Equal((2, 1), (p.Line, p.Column));
            Assert.Equal("ManualData refuses the row: FormatException: the title is refused", p.Message);
        }

        [Fact]
        public void TheCommand_PrintsEachProblemAsFileLineColumn_AndFails()
        {
            using ContentFixture fixture = new ContentFixture();
            fixture.Put("tables/item.txt", Item0 + "\n" + ContentFixture.Row(Tables.Item, 4));
            StringWriter output = new StringWriter(), error = new StringWriter();
            int code = tools.Program.Run(new[] { "check", fixture.Content, "--code", fixture.Code, "--no-readers" }, output, error);
            Assert.Equal(1, code);
            Assert.Contains("tables/item.txt:2:1: column 0 (id_): id 4 is not the row number 1", output.ToString());
            Assert.Equal(2, tools.Program.Run(new[] { "check" }, output, error));
        }
    }
}
