using System;
using System.IO;
using game.tests.content;
using game.tests.data;
using game.tests.support;
using tools.match;
using venmar.m3d4.util3d;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;
using Camera = game.rules.match.Camera;
using Map = game.rules.match.Map;

namespace game.tests.match
{
    /// <summary>
    /// A match-ready hub: the game's own tables read from content/, every row at its new-game state, the club
    /// state's match fields, the match manager, the court and the view emptied, and the shared generator on a
    /// fixed seed. Everything is emptied again afterwards.
    /// </summary>
    public sealed class MatchScope : IDisposable
    {
        public const long SEED = 26;

        public readonly PlayerScope Players = new PlayerScope();

        public AppData App => Players.App;

        public UserData User => Players.User;

        public GameManager Match => Players.Match;

        public MatchScope(bool contentTables = true)
        {
            Reset();
            if (contentTables)
            {
                App.LoadDataTables(ReadContent);
                AppData.SettingDataTables();
                SkillData.SetupLookups(App.skillData_);
                App.NewGame_dataTables();
            }
            GameUtil.SetSeed(SEED);
        }

        /// <summary>An entry of the content folder as the data and map archives hold it (tables and texts; maps).</summary>
        public static byte[]? ReadContent(string name)
        {
            foreach (string folder in new[] { "tables", "text", "maps" })
            {
                string path = Path.Combine(Repo.Content, folder, name);
                if (File.Exists(path))
                {
                    return File.ReadAllBytes(path);
                }
            }
            return null;
        }

        /// <summary>
        /// Readies a new club's run without a window: the match's tables and the season's events loaded, and the
        /// system save (a cleared game's carry-over, which a new game reads) set aside until the scope ends, when
        /// the run's own save goes too.
        /// </summary>
        public void Begin_headlessRun()
        {
            keptSysSave_ = App.sysSave_;
            headlessRun_ = true;
            App.sysSave_ = null;
            HeadlessMatch.LoadTables(ReadContent);
            HeadlessSeason.LoadEvents(ReadContent);
        }

        private bool headlessRun_;
        private Property? keptSysSave_;

        public void Dispose()
        {
            if (headlessRun_)
            {
                App.sysSave_ = keptSysSave_;
                App.save_ = null;
            }
            Reset();
            Players.Dispose();
        }

        private void Reset()
        {
            GameManager gm = GameManager.GetInstance();
            gm.Init();
            GameManager.resultScreenSink_ = null;
            UserData u = UserData.GetInstance();
            GameManager.GetInstance().teams_ = new Team?[2];
            GameManager.GetInstance().ball_ = null;
            u.cpuPlayerDatas_ = new[] { new PlayerData?[5], new PlayerData?[5] };
            u.fanParam_ = new int[3];
            u.matchRecordList_ = new Vector<int[]>();
            u.matchGetGoalTotal_ = 0;
            u.selectFormationId_ = 0;
            u.Set_matchCoatGroundDataId(0);
            Array.Clear(u.paramI_);
            AppData.GetInstance().map_ = null;
            UserData.isBasketForm_ = false;
            Map.Reset_field();
            Camera.pos.Set(0, 0, 0);
            Camera.old_pos.Set(0, 0, 0);
            Camera.SetDrawCenter(0, 0, 0, 0);
            Camera.SetScreenData();
        }

        /// <summary>
        /// The club's members 1-5 and the opponent's computer squad 34-38 as the two sides of a match of team 0
        /// against team 1, side 0 the club's, the ball lying at the centre.
        /// </summary>
        public Team[] MakeTeams(int opponent = 1)
        {
            UserData u = User;
            u.memberPlayerDataList_ = new Vector<PlayerData>();
            for (int i = 1; i <= 5; i++)
            {
                u.memberPlayerDataList_.AddElement(App.playerData_[i]);
            }
            for (int i = 0; i < 5; i++)
            {
                u.cpuPlayerDatas_[1][i] = App.playerData_[34 + i];
            }
            Match.Set_battleTeamDataId(0, opponent, GameManager.GAME_HOME);
            Team[] teams = { new Team(), new Team() };
            GameManager.GetInstance().teams_ = teams;
            teams[0].Init(true, 0, 0);
            teams[1].Init(false, 1, opponent);
            GameManager.GetInstance().ball_ = new Ball(Ball.OBJTYPE_MATCH);
            UserData.isBasketForm_ = true;
            return teams;
        }

        /// <summary>Equips the skill of a root on a player (learnt into its first open slot).</summary>
        public void EquipRoot(PlayerData p, int rootId)
        {
            int id = SkillData.SKILLDATA_ROOT_TO_ID[rootId];
            p.Learn_skill(id, true);
            Xunit.Assert.True(p.Is_equipSkill_checkRoot(rootId));
        }

        /// <summary>Hands the ball to a player (what the ball's receive will do, for the tests that need a holder).</summary>
        public void GiveBall(Player p)
        {
            Ball ball = GameManager.GetInstance().ball_!;
            ball.owner_ = p;
            ball.lastOwner_ = p;
            ball.pos_.Set(p.pos_);
        }

        public static Vector3D V(float x, float y, float z) => new Vector3D(x, y, z);
    }
}
