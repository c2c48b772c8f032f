using System;
using venmar.ui;
using venmar.util;
using game.kit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.screens;
using game.view;

namespace host
{
    /// <summary>
    /// The club screen on a fresh club (--club-demo), until the boot and the new-game screens lead there:
    /// the resource sets and the tables are loaded as the boot loads them, a new game is started in slot 1
    /// of the demonstration's own data folder (a fresh system save, the club named here), and the club
    /// screen takes the boot's place as the new game hands over to it. From then on it is the game's own
    /// club screen: the grounds, the top bar, the calendar running (with the month-end report and its
    /// interrupted save), the zoom and the soft keys. With --club-demo-fast the calendar runs at the fast
    /// speed, so that a month passes in 40 seconds.
    /// </summary>
    /// <summary>
    /// Hands over to the club screen of a demonstration and runs <c>open</c> over it on its first update: the
    /// demonstrations of the windows that open over the club screen.
    /// </summary>
    internal sealed class OverClub : MyFormBase
    {
        private readonly GameForm club_;
        private readonly Action<GameForm> open_;

        public OverClub(GameForm club, Action<GameForm> open) : base(AppData.FORMID_DEBUG)
        {
            club_ = club;
            open_ = open;
        }

        public override bool Update()
        {
            FormManager.GetInstance().ChangeCurrentForm(club_, false);
            open_(club_);
            return true;
        }
    }

    internal static class ClubDemo
    {
        public const string CLUB_NAME = "ブルーウイングス";

        /// <summary>The club screen of a new game, ready to open in the boot's place; a form that shows the problem when the game cannot start.</summary>
        public static FormBase Open(bool fast)
        {
            AppData hub = AppData.GetInstance();
            try
            {
                Start(hub, fast);
                return hub.frmGame_!;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                return new Problem(GameDemoApp.Failed("club demo", e));
            }
        }

        /// <summary>The sets the club screen draws from, loaded as the boot loads them, and the build menu's category marks.</summary>
        public static void LoadSets(AppData hub)
        {
            string? problem = GameDemoApp.LoadWindowSets(hub);
            if (problem != null)
            {
                throw new System.IO.IOException(problem);
            }
            hub.resEvent_ = GameDemoApp.LoadSet(AppData.RSRES_EVENT);
            hub.resMapChipMain_ = GameDemoApp.LoadSet(AppData.RSRES_BASEBALL_MAPCHIPMAIN);
            hub.resMapChipElse_ = GameDemoApp.LoadSet(AppData.RSRES_BASEBALL_MAPCHIPELSE);
            hub.resCommonElse_ = GameDemoApp.LoadSet(AppData.RSRES_COMMON_ELSE);
            hub.resBaseball_ = GameDemoApp.LoadSet(AppData.RSRES_BASEBALL);
            hub.resFreePlay_ = GameDemoApp.LoadSet(AppData.RSRES_FREEPLAY);
            hub.resBasketPlayerBody_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_PLAYER_BODY);
            hub.resBasketPlayerFace_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_PLAYER_FACE);
            hub.resBasketPlayerHand_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_PLAYER_HAND);
            hub.resBasketPlayerShoes_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_PLAYER_SHOES);
            Pictographs(hub);
        }

        private static void Start(AppData hub, bool fast)
        {
            LoadSets(hub);
            byte[] data = RecordStore.ReadRecord(AppData.RS_RESOURCE, AppData.RSRES_XLS) ?? throw new System.IO.FileNotFoundException("the data archive is missing");
            using (JarInflater jar = new JarInflater(data))
            {
                hub.LoadDataTables(jar);
            }
            AppData.SettingDataTables();
            GameForm.Setting();
            GameUtil.SetSeed(25);

            hub.InitSystemSaveData();
            hub.NewGame(0, CLUB_NAME);
            UserData club = UserData.GetInstance();
            club.Get_userTeamData().name_ = CLUB_NAME;
            if (fast)
            {
                // The fast speed, and the match menu open, so that the month-end report shows at the month's end.
                hub.save_!.ints![AppData.SAVEI_GAME_SPEED] = 1;
                club.On_menuOpenFlag(UserData.MENUOPENID_06_MATCH, false);
            }
            // The demonstration's application makes the returned club screen the current form, as the new
            // game's hand-over (GameForm.Open_fromNewGame) does.
            hub.frmGame_!.ChangeState(GameForm.STATE_MAIN);
        }

        // The build menu's category marks that facility names start with, as the boot registers them.
        private static void Pictographs(AppData hub)
        {
            Seb? tabs = hub.resBasketCom_?.seb?[Icons.RESBASKETCOM_SEB_BUILDTAB];
            for (int k = 0; tabs != null && k < tabs.GetMaxFrame(); k++)
            {
                TextLayout.AddPictograph("buildTab" + k.ToString(System.Globalization.CultureInfo.InvariantCulture), tabs, k, 0, 0, -2, 1, 100, false);
            }
        }

        /// <summary>What the demonstration shows when the game could not start: the problem on the grass.</summary>
        private sealed class Problem : MyFormBase
        {
            private readonly string text_;

            public Problem(string text) : base(AppData.FORMID_DEBUG) => text_ = text;

            public override void Draw(Graphics g)
            {
                base.Draw(g);
                g.SetColor(unchecked((int)0xFF5DBB4A));
                g.FillRect(0, 0, 240, 280);
                g.SetColor(AppData.COLOR_WHITE);
                g.DrawString(text_, 120, 140, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
            }
        }
    }
}
