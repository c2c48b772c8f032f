using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using game.tests.content;
using game.tests.screens;
using game.tests.support;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;

namespace game.tests.screens.core
{
    /// <summary>
    /// The game on the recording backend with a new club on the game's own tables (eight members), a plain
    /// club screen at the bottom of the stack, and a hub that notes the events it is asked to run instead of
    /// running them. <see cref="StartMatch"/> sets up a match against team 1 as the match screen would.
    /// </summary>
    internal sealed class EditRig : IDisposable
    {
        public sealed class NotingHub : AppData
        {
            public readonly List<string> Events = new List<string>();
            private readonly HashSet<int> seen_ = new HashSet<int>();

            public override SubForm? ExecEvent(int id, string? args, int[]? argi)
            {
                Events.Add(id + (args != null ? " " + args : ""));
                seen_.Add(id);
                return null;
            }

            public override bool CheckAlreadyEvent(int id) => seen_.Contains(id);
        }

        public readonly NotingHub Hub = new NotingHub();
        public readonly SubFormRig Rig;
        public readonly StandIn Club = new StandIn();
        private readonly JRandom random_ = GameUtil.GetRandom();

        public EditRig()
        {
            Rig = new SubFormRig(hub: Hub);
            GameUtil.SetRandom(new JRandom(7));
            byte[]? Read(string name)
            {
                foreach (string folder in new[] { "tables", "text" })
                {
                    string path = Path.Combine(Repo.Content, folder, name);
                    if (File.Exists(path)) return File.ReadAllBytes(path);
                }
                return null;
            }
            Hub.LoadDataTables(Read);
            Hub.LoadEventTable(Read);
            AppData.SettingDataTables();
            SkillData.SetupLookups(Hub.skillData_);
            User.Setting();
            Hub.InitSystemSaveData();
            Hub.NewGame(0, "Club");
            UserData.isBasketForm_ = false;
            GameManager.resultScreenSink_ = null;
            User.edit_eventMessageCnt = 0;
            User.editMenuAry_ = new int[5];
            SubFormRig.Forms.ChangeCurrentForm(Club, false);
            Rig.Frames(1);
        }

        public static UserData User => UserData.GetInstance();

        public static GameManager Match => GameManager.GetInstance();

        public static SubForm? TopSub => SubFormRig.Top as SubForm;

        /// <summary>The ids of the member list in order.</summary>
        public static int[] Lineup() => Enumerable.Range(0, User.memberPlayerDataList_.Size()).Select(i => User.memberPlayerDataList_.Get(i).id_).ToArray();

        /// <summary>The player rows of the user's five on court, by court position.</summary>
        public static int[] Court() => Match.Get_userTeam().players_.Select(p => p!.Get_playerData().id_).ToArray();

        /// <summary>Clicks a key and runs the frames (2 by default).</summary>
        public void Press(int key, int frames = 2)
        {
            SubFormRig.Press(key);
            Rig.Frames(frames);
        }

        /// <summary>A match of the club against team 1 on the match screen: the two teams, the ball, the club at side 0.</summary>
        public void StartMatch()
        {
            UserData u = User;
            for (int i = 0; i < 5; i++)
            {
                u.cpuPlayerDatas_[1][i] = Hub.playerData_[34 + i];
            }
            Match.Set_battleTeamDataId(0, 1, GameManager.GAME_HOME);
            Match.Start_match();
            UserData.isBasketForm_ = true;
        }

        /// <summary>Opens the team edit from <paramref name="from"/> over the club screen and runs its set-up and first frames.</summary>
        public SubForm OpenEdit(int from)
        {
            Club.OnUpdate = () => User.Push_editForm(from);
            Rig.Frames(3);
            SubForm edit = Xunit.Assert.IsType<SubForm>(SubFormRig.Top);
            Xunit.Assert.Equal(SubForm.TYPE_EDIT, edit.type_);
            return edit;
        }

        public void Dispose()
        {
            UserData.isBasketForm_ = false;
            GameManager.resultScreenSink_ = null;
            GameManager.GetInstance().teams_ = new Team?[2];
            GameManager.GetInstance().ball_ = null;
            GameManager.GetInstance().Init();
            Rig.Dispose();
            GameUtil.SetRandom(random_);
        }

        /// <summary>The club screen's stand-in: it runs an action in its next update.</summary>
        public sealed class StandIn : MyFormBase
        {
            public Action? OnUpdate;

            public StandIn() : base(AppData.FORMID_DEBUG)
            {
            }

            public override bool Update()
            {
                base.Update();
                Action? once = OnUpdate;
                OnUpdate = null;
                once?.Invoke();
                return true;
            }
        }
    }
}
