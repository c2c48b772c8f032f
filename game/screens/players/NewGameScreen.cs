using System;
using System.Collections.Generic;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;
using game.view;
using static game.rules.core.Texts;
using static game.screens.SubForm;

namespace game.screens.players
{
    // The new team's registration (type 105), opened by the title's new-game choice: the club's name, its
    // short name, the team colour and the club's own player (type 106), then "加盟申請する", which plays
    // the departure scene (the starting members stand, the hero calls out, they run off) and starts the
    // game in the chosen slot. The new game then hands over to the club screen
    // (GameForm.Open_fromNewGame); a start that fails drops the half-made game and says so over the title.
    public sealed class NewGameScreen : SubScreen
    {
        public NewGameScreen(SubForm form) : base(form)
        {
        }

        /// <summary>The starting members walking across the picture, from the table's last row to its first.</summary>
        private List<PlayerData> members_ = new List<PlayerData>();

        /// <summary>The starting members the picture shows.</summary>
        public IReadOnlyList<PlayerData> Members => members_;

        /// <summary>True once select hurried the departure: it runs three times as fast from then on.</summary>
        private bool hurried_;

        /// <summary>True once select hurried the departure.</summary>
        public bool Hurried => hurried_;

        public const string NEWGAME_TITLE = "新チーム情報登録";
        public const string NEWGAME_APPLY = "加盟申請する";
        public const string NEWGAME_HELLO = "よろしく";
        public const string NEWGAME_GO = "いくぞー!";
        public const string NEWGAME_FAILED = "ゲーム開始に失敗しました";

        /// <summary>The row captions of the registration.</summary>
        public static readonly string[] NEWGAME_ROWS = { "チームの名前", "短縮名(4文字)", "チームカラー", "ｵﾘｼﾞﾅﾙｷｬﾗ作成" };

        /// <summary>The rows: club name, short name, colour, the club's own player, the apply button.</summary>
        public const int NEWGAME_ROW_NAME = 0;
        public const int NEWGAME_ROW_SHORTNAME = 1;
        public const int NEWGAME_ROW_COLOR = 2;
        public const int NEWGAME_ROW_CREATE = 3;
        public const int NEWGAME_ROW_APPLY = 4;
        public const int NEWGAME_ROWS_NUM = 5;

        /// <summary>The departure scene: the members start to run at frame 32, the game starts at frame 92.</summary>
        public static readonly int[] NEWGAME_ANIME = { 32, 92 };

        /// <summary>The points of the club's own player when none were placed: 30 spread over the six parameters.</summary>
        public const int NEWGAME_CREATE_POINTS = 30;

        public const int SE_NEWGAME_START = 2;

        /// <summary>Where the cursor points at the selected row's right end.</summary>
        public const int NEWGAME_CURSOR_X = 226;

        private static readonly int NEWGAME_FRAME_BLUE = Graphics.GetColorOfRGB(102, 137, 229);
        internal static readonly int NEWGAME_HEADER = Graphics.GetColorOfRGB(44, 54, 105);

        // ---- set-up -------------------------------------------------------------------------------

        /// <summary>
        /// The club's own player starts at the captain's position; the starting members (the player rows
        /// flagged as such) walk across the picture, from the table's last row to its first.
        /// </summary>
        public override bool Init()
        {
            UserData u = UserData.GetInstance();
            TitleForm? title = AppData.GetInstance().frmTitle_;
            PlayerData? captain = u.GetCaptainData();
            if (title != null && captain != null)
            {
                title.createPlayerSuitablePosition_ = captain.suitablePosition_;
            }
            members_ = StartingMembers();
            Form.page_ = 0;
            hurried_ = false;
            return true;
        }

        /// <summary>Every player row flagged as a starting member, from the last row of the table to the first.</summary>
        public static List<PlayerData> StartingMembers()
        {
            List<PlayerData> list = new List<PlayerData>();
            PlayerData[] players = AppData.GetInstance().playerData_;
            for (int i = players.Length - 1; i >= 0; i--)
            {
                if (players[i] != null && players[i].Check(PlayerData.FLG_INIT))
                {
                    list.Add(players[i]);
                }
            }
            return list;
        }

        // ---- update ---------------------------------------------------------------------------------

        public override bool Update()
        {
            return Form.page_ == 0 ? Update_newGameForm() : Update_newGameDeparture();
        }

        private bool Update_newGameForm()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
            {
                Form.select_ = (Form.select_ + NEWGAME_ROWS_NUM - 1) % NEWGAME_ROWS_NUM;
            }
            else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                Form.select_ = (Form.select_ + 1) % NEWGAME_ROWS_NUM;
            }
            if (Form.select_ != NEWGAME_ROW_APPLY)
            {
                if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
                {
                    u.selectUniform_ = (u.selectUniform_ + UserData.UNIFORM_SELECTNUM - 1) % UserData.UNIFORM_SELECTNUM;
                }
                else if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
                {
                    u.selectUniform_ = (u.selectUniform_ + 1) % UserData.UNIFORM_SELECTNUM;
                }
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                TeamData team = u.Get_userTeamData();
                switch (Form.select_)
                {
                    case NEWGAME_ROW_NAME:
                        NamePanel.Show_namePanel(NamePanel.PANEL_TEAM_NAME, team.name_, NamePanel.PANEL_TEAM_NAME_MAX, OnFinishMethod_SetTeamName1);
                        break;
                    case NEWGAME_ROW_SHORTNAME:
                        NamePanel.Show_namePanel(NamePanel.PANEL_TEAM_SHORT_NAME, team.name2_, NamePanel.PANEL_TEAM_SHORT_NAME_MAX, OnFinishMethod_SetTeamName2);
                        break;
                    case NEWGAME_ROW_CREATE:
                    {
                        PlayerData? hero = u.Get_createPlayerData() ?? u.GetCaptainData();
                        if (hero != null)
                        {
                            Form.Push(new SubForm(TYPE_NEWGAME_CREATE, new NewGameCreateArgs(hero)));
                        }
                        break;
                    }
                    case NEWGAME_ROW_APPLY:
                        Form.page_ = 1;
                        Form.frame_ = 0;
                        hurried_ = false;
                        break;
                }
                return true;
            }
            if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
            }
            return true;
        }

        private bool Update_newGameDeparture()
        {
            AppData hub = AppData.GetInstance();
            if (Form.frame_ == 1)
            {
                hub.PlaySe(SE_NEWGAME_START);
            }
            if (hurried_)
            {
                Form.frame_ += 3;
            }
            if (Form.frame_ >= NEWGAME_ANIME[1])
            {
                Start_newGame();
                return true;
            }
            if (Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT))
            {
                hurried_ = true;
                if (Form.frame_ < NEWGAME_ANIME[0])
                {
                    Form.frame_ = NEWGAME_ANIME[0];
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
            }
            return true;
        }

        /// <summary>
        /// The end of the departure scene: the club's own player gets 5 points in each parameter when none
        /// were placed; the game starts in the title's slot with the club's name (the names and face chosen
        /// here outlast the tables' renewal); the colour is kept for the title; the club screen takes over.
        /// A failure drops the half-made game and says so over the title; a club screen that is not built yet
        /// shows the core's "not available" notice there instead.
        /// </summary>
        public void Start_newGame()
        {
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            TitleForm? title = hub.frmTitle_;
            try
            {
                if (title != null)
                {
                    int sum = 0;
                    foreach (int p in title.createPlayerUpParam)
                    {
                        sum += p;
                    }
                    if (sum == 0)
                    {
                        for (int k = 0; k < title.createPlayerUpParam.Length; k++)
                        {
                            title.createPlayerUpParam[k] = NEWGAME_CREATE_POINTS / PlayerData.PARAM_MAX;
                        }
                    }
                }
                NewGameChoices kept = NewGameChoices.Take(u);
                hub.NewGame(title?.selectSave_ ?? 0, u.Get_userTeamData().name_);
                kept.Restore(u);
                TitleForm.Set_gameStartUniformId(u.selectUniform_);
                GameForm club = hub.frmGame_ ?? throw new InvalidOperationException("the hub has no club screen");
                club.Open_fromNewGame();
                Form.Pop();
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                hub.save_ = null;
                if (Config.PRINT)
                {
                    Log.Info("■SubForm.Start_newGame", e);
                }
                AppData.Push(MakeDialog(NEWGAME_FAILED));
                Form.Pop();
            }
        }

        /// <summary>
        /// The names and face chosen on the new-game screens, taken before the tables are renewed for the new
        /// game and put back after: the club's name and short name, the club's own player's names and face.
        /// </summary>
        private sealed class NewGameChoices
        {
            private string teamName_ = "", teamShortName_ = "";
            private PlayerData? hero_;
            private string name1_ = "", name2_ = "";
            private int face_;

            public static NewGameChoices Take(UserData u)
            {
                TeamData team = u.Get_userTeamData();
                NewGameChoices c = new NewGameChoices { teamName_ = team.name_, teamShortName_ = team.name2_ };
                c.hero_ = u.Get_createPlayerData();
                if (c.hero_ != null)
                {
                    c.name1_ = c.hero_.name_;
                    c.name2_ = c.hero_.name2_;
                    c.face_ = c.hero_.faceImgDataId_;
                }
                return c;
            }

            public void Restore(UserData u)
            {
                TeamData team = u.Get_userTeamData();
                team.name_ = teamName_;
                team.name2_ = teamShortName_;
                // the carried-over hero has had his kept names and face put back by the new game itself
                if (hero_ != null && !TitleForm.IsUse_continueGameData())
                {
                    hero_.SetName1(name1_);
                    hero_.SetName2(name2_);
                    hero_.faceImgDataId_ = face_;
                }
            }
        }

        // ---- drawing --------------------------------------------------------------------------------

        /// <summary>The window, the picture with the starting members, the four rows, the apply button and the two staff.</summary>
        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            hub.Draw_window(g, 234, 231, 0, LT(NEWGAME_TITLE), 0, false, 0);
            hub.Draw_box(g, 8, 24, 232, 231);
            Draw_newGamePicture(g, 30, 30, 180, 60);
            Draw_newGameMembers(g);

            TeamData team = u.Get_userTeamData();
            PlayerData? captain = u.GetCaptainData();
            string[] values =
            {
                LT(team.name_),
                LT(team.name2_),
                LT(UserData.UNIFORM_NAME[Math.Clamp(u.selectUniform_, 0, UserData.UNIFORM_NAME.Length - 1)]),
                captain?.Get_fullName() ?? "",
            };
            bool top = AppData.IsTopForm(Form) && Form.page_ == 0;
            for (int i = 0; i < NEWGAME_ROWS.Length; i++)
            {
                int y = 92 + 24 * i;
                Draw_newGameRow(g, y, LT(NEWGAME_ROWS[i]), values[i], i == Form.select_, i, top);
                if (i == NEWGAME_ROW_COLOR)
                {
                    Icons.Draw_uniformIconAndBack(g, 112, y + 3, 0, u.selectUniform_);
                    Draw_rowArrows(g, 94, 218, y + 11, top);
                }
            }
            Draw_newGameButton(Form, g, 54, 193, 135, LT(NEWGAME_APPLY), Form.select_ == NEWGAME_ROW_APPLY, NEWGAME_ROW_APPLY, AppData.RESBASKETCOM_SEB_BUTTON01, top);

            g.ClipRect(0, 200, 240, 40, true);
            try
            {
                WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_PRESIDENT, WindowCharacters.WINDOWCHARA_SEB_GOOD, 1, Form.frame_, 26, 234);
                WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_HISHOKO, WindowCharacters.WINDOWCHARA_SEB_SPECIAL, 2, Form.frame_, 214, 234);
            }
            finally
            {
                g.PopClip();
            }
            if (Form.page_ == 1)
            {
                GameView.AddTouch(GameView.ID_DLGCMD, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
            }
        }

        /// <summary>The x of the first starting member at <paramref name="frame"/>: walking in over 75 frames, running off from frame 32 of the departure.</summary>
        public static int Get_newGameMemberX(int page, int frame)
        {
            return page == 0
                ? GameUtil.RateConvert(frame, 0, 75, -150, 0, true) + 65
                : GameUtil.RateConvert(frame, NEWGAME_ANIME[0], NEWGAME_ANIME[1], 0, 180, true) + 65;
        }

        /// <summary>The speech balloon over the last member: "よろしく" once the walk-in is over, "いくぞー!" until the run; none otherwise.</summary>
        public static string? Get_newGameBalloon(int page, int frame)
        {
            if (page == 0)
            {
                return frame > 89 ? NEWGAME_HELLO : null;
            }
            return frame < NEWGAME_ANIME[0] ? NEWGAME_GO : null;
        }

        // The court-side picture in its blue frame.
        internal static void Draw_newGamePicture(Graphics g, int x, int y, int w, int h)
        {
            int saved = g.GetColor();
            g.SetColor(NEWGAME_FRAME_BLUE);
            g.DrawRect(x - 1, y - 1, w + 1, h + 1);
            g.SetColor(saved);
            g.ClipRect(x, y, w, h, true);
            try
            {
                Pictures.DrawImgPiece(g, x, y, AppData.GetInstance().resEvent_, RESEVENT_IMG_NEWGAME, 0, 0, w, h);
            }
            finally
            {
                g.PopClip();
            }
        }

        private void Draw_newGameMembers(Graphics g)
        {
            UserData u = UserData.GetInstance();
            List<PlayerData> members = members_;
            if (members.Count == 0)
            {
                return;
            }
            int x0 = Get_newGameMemberX(Form.page_, Form.frame_);
            bool running = Form.page_ == 1 && Form.frame_ >= NEWGAME_ANIME[0];
            int seb = running ? 1 : 0;
            int pose = Form.page_ == 0 ? Form.frame_ % 20 / 5 : running ? Form.frame_ % 16 / 4 : 0;
            g.ClipRect(30, 30, 180, 60, true);
            try
            {
                for (int i = 0; i < members.Count; i++)
                {
                    if (members[i] is not PlayerData p)
                    {
                        continue;
                    }
                    int x = x0 + 19 * i;
                    Figures.Draw_figureShadow(g, x, 80);
                    Figures.Draw_memberFigure(g, x, 80, p, u.selectUniform_, seb, pose, 1, 0);
                }
            }
            finally
            {
                g.PopClip();
            }
            // the balloon over the last member may reach past the picture; it stays inside the window
            string? balloon = Get_newGameBalloon(Form.page_, Form.frame_);
            if (balloon != null)
            {
                string text = LT(balloon);
                int half = (g.StringWidth(text) + 12) / 2;
                Balloons.Draw_fukidashi(g, text, Math.Min(x0 + 19 * (members.Count - 1), 228 - half), 50);
            }
        }

        // A row: its caption on the blue header, its value (the selected row lit), the cursor, and its touch.
        private void Draw_newGameRow(Graphics g, int y, string caption, string value, bool selected, int row, bool touch)
        {
            int saved = g.GetColor();
            g.SetColor(NEWGAME_HEADER);
            g.FillRect(14, y, 72, 21);
            g.SetColor(selected ? Windows.SC_WINDOW_SELECT : AppData.COLOR_WHITE);
            g.FillRect(87, y, 139, 21);
            g.SetColor(saved);
            int cs = StyledText.Get_strFitLen_fontSize(g, caption, 10, 68, 6);
            StyledText.DrawString_colorAndFontSize(g, caption, 50, y + 4 + (10 - cs) / 2, AppData.COLOR_WHITE, cs, Graphics.ANCHOR_CENTER);
            int vs = StyledText.Get_strFitLen_fontSize(g, value, 12, row == NEWGAME_ROW_COLOR ? 80 : 120, 7);
            StyledText.DrawString_colorAndFontSize(g, value, row == NEWGAME_ROW_COLOR ? 166 : 156, y + 4 + (12 - vs) / 2, Windows.SC_WINDOW_BLACK, vs, Graphics.ANCHOR_CENTER);
            if (selected && touch)
            {
                // just past the row's right end (226), clear of the colour arrow and on the screen
                Pictures.DrawSebCurrent(g, NEWGAME_CURSOR_X, y + 10, AppData.GetInstance().resCom_, AppData.RESCOM_SEB_COMMAND_CURSOR);
            }
            if (touch)
            {
                GameView.AddTouch(g, GameView.ID_LIST, 14, y, 212, 21, GameView.VALUE_SELECT | row, RowTouches.RowTouch(selected));
            }
        }

        // The left and right arrows centred on (leftX, cy) and (rightX, cy); their touches act as the left
        // and right keys and go before the row's own touch beneath them.
        internal static void Draw_rowArrows(Graphics g, int leftX, int rightX, int cy, bool touch)
        {
            ResourceManager? com = AppData.GetInstance().resCom_;
            Pictures.DrawSebOwn(g, leftX, cy, com, Windows.RESCOM_SEB_PAGE_ARROW, 3);
            Pictures.DrawSebOwn(g, rightX, cy, com, Windows.RESCOM_SEB_PAGE_ARROW, 0);
            if (touch)
            {
                RowTouches.Add_arrowTouch(g, leftX, cy, GameView.KEYID_LEFT);
                RowTouches.Add_arrowTouch(g, rightX, cy, GameView.KEYID_RIGHT);
            }
        }

        // A caption button, lit while its row is selected; a tap selects its row and presses select.
        internal static void Draw_newGameButton(SubForm form, Graphics g, int x, int y, int w, string caption, bool selected, int row, int buttonSeb, bool touch)
        {
            if (form.systemButton_ == null)
            {
                form.Init_systemButton();
            }
            int[] command = MyFormBase.GetTouchCommand_select(GameView.VALUE_SELECT | row, 0, 0, 0, 0, -1);
            if (BottomMessages.HasButtonPicture())
            {
                object?[] objs = BottomMessages.CaptionButtonObjs(caption, w, buttonSeb, selected);
                form.systemButton_!.Draw(g, x, y, command, objs);
            }
            else
            {
                BottomMessages.Draw_plainButton(form, g, x, y, w, caption, selected, command);
            }
        }

        // ---- the panels' answers ---------------------------------------------------------------------

        /// <summary>The club-name panel's answer: the club's name (also kept for the title) and the short name made from it.</summary>
        public void OnFinishMethod_SetTeamName1(string? ret)
        {
            UserData u = UserData.GetInstance();
            TeamData team = u.Get_userTeamData();
            string? name = TypedNames.Accept_typedName(ret, team.name_, NamePanel.PANEL_TEAM_NAME_MAX);
            if (name == null)
            {
                return;
            }
            team.name_ = name;
            TitleForm? title = AppData.GetInstance().frmTitle_;
            if (title != null)
            {
                title.newGameName_ = name;
            }
            team.name2_ = NamePanel.Get_shortName(name);
        }

        /// <summary>The short-name panel's answer: the club's short name.</summary>
        public void OnFinishMethod_SetTeamName2(string? ret)
        {
            UserData u = UserData.GetInstance();
            TeamData team = u.Get_userTeamData();
            string? name = TypedNames.Accept_typedName(ret, team.name2_, NamePanel.PANEL_TEAM_SHORT_NAME_MAX);
            if (name != null)
            {
                team.name2_ = name;
            }
        }
    }
}
