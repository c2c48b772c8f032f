using System;
using venmar.ui;
using venmar.util;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;
using game.view;
using static game.rules.core.Texts;

namespace host
{
    /// <summary>
    /// The match screen demonstration (--matchscreen-demo): the game's own match screen opened on a match set
    /// up in the match manager, as the pre-match picture opens it: the stadium intro with its attendance
    /// panel (select or a tap skips it after a while), the fade, then the match with the top bar, the player
    /// buttons and their cursor, the camera's drag and zoom. In place of the team edit (shown by
    /// --edit-demo-match) a small stand-in sits over the screen and starts the play as the edit's start button would; the
    /// after-match screens are pushed as the match ends them.
    /// </summary>
    internal static class MatchScreenDemo
    {
        private const int HOME = 27, AWAY = 23;
        private const long SEED = 28;

        public static FormBase Open()
        {
            AppData hub = AppData.GetInstance();
            string? problem = GameDemoApp.LoadWindowSets(hub) ?? LoadMatchSets(hub) ?? LoadTables(hub);
            BasketForm screen = hub.frmBasket_ ??= new BasketForm();
            if (problem != null)
            {
                return screen;
            }
            try
            {
                HeadlessMatch.NewClub(SEED);
                HeadlessMatch.Field_homeTeam(HOME);
                GameUtil.SetSeed(SEED);
                GameManager.matchEvents_ = new GameManager.HeadlessMatchEvents();
                GameManager.resultScreenSink_ = (type, v1, v2, v3) =>
                {
                    if (type == SubForm.TYPE_EDIT)
                    {
                        AppData.Push(new EditStandIn(v1));
                    }
                    else
                    {
                        AppData.Push(new SubForm(type, v1, v2, v3));
                    }
                };
                GameManager.GetInstance().Set_battleTeamDataId(HOME, AWAY, GameManager.GAME_HOME);
                screen.ChangeState(BasketForm.STATE_STADIUM);
                TeamData[] teams = hub.teamData_;
                Console.WriteLine("[matchscreen-demo] the match screen opens on " + LT(teams[HOME].name_) + " against "
                    + LT(teams[AWAY].name_));
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                GameDemoApp.Failed("match screen demo", e);
            }
            return screen;
        }

        private static string? LoadMatchSets(AppData hub)
        {
            try
            {
                hub.resBasketMatch_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_MATCH);
                hub.resBasketCoatGround_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_COATGROUND);
                hub.resBasketPlayerBody_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_PLAYER_BODY);
                hub.resBasketPlayerFace_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_PLAYER_FACE);
                hub.resBasketPlayerHand_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_PLAYER_HAND);
                hub.resBasketPlayerShoes_ = GameDemoApp.LoadSet(AppData.RSRES_BASKET_PLAYER_SHOES);
                return null;
            }
            catch (Exception e) when (e is System.IO.IOException || e is FormatException || e is ArgumentException)
            {
                return GameDemoApp.Failed("match screen demo sets", e);
            }
        }

        private static string? LoadTables(AppData hub)
        {
            byte[]? data = RecordStore.ReadRecord(AppData.RS_RESOURCE, AppData.RSRES_XLS);
            if (data == null)
            {
                return GameDemoApp.Failed("match screen demo tables", new System.IO.FileNotFoundException("no data archive"));
            }
            try
            {
                JarInflater jar = new JarInflater(data);
                try
                {
                    HeadlessMatch.LoadTables(name => jar.Exist(name) ? jar.GetData(name) : null);
                }
                finally
                {
                    jar.Close();
                }
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                return GameDemoApp.Failed("match screen demo tables", e);
            }
            return null;
        }

        /// <summary>
        /// In place of the team edit: before the match its set-up starts the match and puts the screen into
        /// play, and its first step tips off, as the edit's start button does; at half time it starts the
        /// second half; opened during play it closes at once.
        /// </summary>
        private sealed class EditStandIn : MyFormBase
        {
            private readonly int from_;

            public EditStandIn(int from) : base(AppData.FORMID_SUB) => from_ = from;

            public override bool Init()
            {
                base.Init();
                GameManager gm = GameManager.GetInstance();
                if (from_ == GameManager.EDITFROM_BEFOREMATCH)
                {
                    gm.Start_match();
                }
                if (from_ == GameManager.EDITFROM_BEFOREMATCH || from_ == GameManager.EDITFROM_HALFTIME)
                {
                    AppData.GetInstance().frmBasket_?.ChangeState(BasketForm.STATE_MAIN);
                }
                return true;
            }

            public override bool Update()
            {
                base.Update();
                GameManager gm = GameManager.GetInstance();
                gm.Proc_closeTeamEdit(from_);
                if (from_ == GameManager.EDITFROM_BEFOREMATCH)
                {
                    gm.Change_cameraMoveType(GameManager.MATCHINFOTYPE_AUTO);
                    BasketForm.Set_matchBgm();
                }
                Pop();
                return true;
            }

            public override void Draw(Graphics g)
            {
            }
        }
    }
}
