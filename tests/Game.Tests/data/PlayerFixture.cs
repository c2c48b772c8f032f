using System;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;

namespace game.tests.data
{
    /// <summary>Small player, skill, class, face and team tables for the player record tests.</summary>
    public static class PlayerFixture
    {
        /// <summary>A player row; the start parameters, positions and skills are "&amp;" lists.</summary>
        public static string Row(int id, string param = "100&200&300&400&500&600", int lv = 1, int category = 0, int stren = 50,
            string position = "1&5&3&5&2", string rank = "0&1&2&3&7", int salary0 = 10, int salary1 = 60, int popular = 5,
            string skills = "", int open = 2, int flag = 1, int face = 0, int spProc = 0, string name = "青空", string name2 = "翔")
        {
            return Cells.Row(id, name, name2, spProc, face, face, 3, 4, 9, lv, category, stren, param, position, 0, rank,
                salary0, salary1, popular, skills, open, flag);
        }

        /// <summary>A skill row: rank 1, no headdress unless given.</summary>
        public static string SkillRow(int id, int root, int root2 = 0, int value = 0, int spProc = 0, int flag = 1, int headdress = -1)
        {
            return Cells.Row(id, "技" + id, spProc, 1, root, root2, value, "説明", headdress, 0, "", 0, flag);
        }

        /// <summary>A class row whose growth maxima are given; the salary raise sallaryUp.</summary>
        public static string CategoryRow(int id, string max = "300&300&300&300&300&300", int sallaryUp = 0)
        {
            return Cells.Row(id, "tag", "クラス" + id, 0, id, 1, "1&1&1&1&1&1", max, "1&1&1&1&1", "1", sallaryUp, "説明", 1);
        }

        /// <summary>A face row of a gender (0 man) and age (0 adult).</summary>
        public static string FaceRow(int id, int gender = 0, int age = 0)
        {
            return Cells.Row(id, "face" + id, 0, id, gender, age, 0, -1, -1, -1, 4);
        }

        /// <summary>A team row with its special processing, match stamina value and computer skill set.</summary>
        public static string TeamRow(int id, int spProc = 0, int matchStamina = 50, int enemySet = -1, int uniform = 7)
        {
            return Cells.Row(id, "チーム" + id, "A", spProc, 1, "B", 2, 0, 0, "1&2", 0, 300, 0, "1&1", 50, 60, matchStamina, 1000, uniform,
                1, 2, -1, 3, "エース", "シューター", "0&0", enemySet, 0, 1);
        }

        /// <summary>
        /// The hub's tables for players: three classes, four faces, the skills given (by default none),
        /// one team, and the players from their rows; every player through its new-game reset.
        /// </summary>
        public static PlayerData[] Load(string[] players, string[]? skills = null, string[]? categories = null)
        {
            DataFixture.Load(DataTables.Category, categories ?? new[] { CategoryRow(0), CategoryRow(1, "600&0&0&0&0&0", 40), CategoryRow(2) });
            DataFixture.Load(DataTables.FaceImg, FaceRow(0), FaceRow(1, 1, 0), FaceRow(2, 0, 1), FaceRow(3, 1, 1));
            foreach (TeamData team in DataFixture.Load(DataTables.Team, TeamRow(0), TeamRow(1, uniform: 8)))
            {
                team.NewGame();
            }
            SkillData[] s = skills == null || skills.Length == 0 ? Array.Empty<SkillData>() : DataFixture.Load(DataTables.Skill, skills);
            DataTables.Skill.Store(DataFixture.App, s);
            SkillData.SetupLookups(s);
            PlayerData[] p = DataFixture.Load(DataTables.Player, players);
            foreach (PlayerData row in p)
            {
                row.NewGame();
            }
            return p;
        }

        /// <summary>One player of the default row, reset for a new game.</summary>
        public static PlayerData One(string[]? skills = null, string? row = null)
        {
            return Load(new[] { row ?? Row(0) }, skills)[0];
        }

        /// <summary>Empties the class-wide skill lookups the player records read.</summary>
        public static void ClearLookups()
        {
            SkillData.SetupLookups(Array.Empty<SkillData>());
            UserData.isBasketForm_ = false;
            UserData u = UserData.GetInstance();
            GameManager.GetInstance().teams_ = new Team?[2];
            u.matchResult_ = new int[3];
            u.yearEva_ = new int[UserData.YEAREVA_NUM];
            u.memberList_edit_ = new Vector<PlayerData>();
            Array.Clear(u.paramI_);
            foreach (Vector<PlayerData>[] edit in u.memberPlayerDataList_save_)
            {
                edit[0].Clear();
                edit[1].Clear();
            }
            GameManager gm = GameManager.GetInstance();
            gm.halfTime_ = false;
            gm.gameTime_ = 0;
            PlayerCardView.kit_ = new PlayerCardKit();
            GameUtil.SetRandom(null);
        }
    }

    /// <summary>A hub scope that also empties what the player records keep class-wide.</summary>
    public sealed class PlayerScope : IDisposable
    {
        public readonly HubScope Hub = new HubScope();

        public PlayerScope()
        {
            PlayerFixture.ClearLookups();
        }

        public AppData App => Hub.App;

        public UserData User => Hub.User;

        public GameManager Match => Hub.Match;

        public void Dispose()
        {
            PlayerFixture.ClearLookups();
            Hub.Dispose();
        }
    }
}
