using System;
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
using game.view;
using static game.rules.core.Texts;
using static game.screens.competition.CompetitionKit;

namespace game.screens.competition
{
    /// <summary>
    /// What the election hands the world MVP ceremony: the club's member nominated (none when the club has
    /// none), and whether the club's team wins the vote (else the light stops on a rival).
    /// </summary>
    public sealed record WorldMvpArgs(PlayerData? Nominee, bool OwnWins = false) : ScreenArgs;

    // The world MVP ceremony (type 128): three teams on a stage, the club's and two rivals in random order,
    // a spotlight sweeping over them in the dark and stopping on the winner, the trophy, the applause; the
    // club's nominee gets the world MVP mark when the club's team wins. Opened by UserData.ChElectWorldMVP.
    public sealed class WorldMvpScreen : SubScreen
    {
        private readonly WorldMvpArgs args_;

        public WorldMvpScreen(SubForm form, WorldMvpArgs args) : base(form)
        {
            args_ = args;
        }

        /// <summary>The club's member nominated; none when the club has none.</summary>
        public PlayerData? Nominee => args_.Nominee;

        /// <summary>Whether the club's own player is the one who wins.</summary>
        public bool OwnWins => args_.OwnWins;

        // The stage index of the team the light stops on; -1 nobody.
        private int winner_ = -1;

        /// <summary>The stage index of the team the light stops on; -1 nobody.</summary>
        public int Winner => winner_;

        public const int SPOTLIGHTIDX_PX = 0;
        public const int SPOTLIGHTIDX_PY = 1;
        public const int SPOTLIGHTIDX_STATE = 2;
        public const int SPOTLIGHTIDX_MAX = 3;

        public const int SPOTLIGHTSTATE_BRIGHT = 0;
        public const int SPOTLIGHTSTATE_DARK_LOFF = 1;
        public const int SPOTLIGHTSTATE_DARK_LON = 2;

        public const int YEARWORLDMVP_DRAW_BASEY = 97;
        public const int YEARWORLDMVP_CHARA_MA = 35;

        /// <summary>The spotlight's sweep starts and ends (frames after the stage goes dark), and the dark phase's length.</summary>
        public static readonly int[] LIGHT_TIME = { 30, 110, 140 };

        public const int YWMVP_P0_MSG1 = 0;
        public const int YWMVP_P1_MSG2 = 1;
        public const int YWMVP_P2_JUMPUP = 2;
        public const int YWMVP_P3_JUMPWAIT = 3;
        public const int YWMVP_P4_JUMPDOWN = 4;
        public const int YWMVP_P5_MSG3 = 5;

        /// <summary>The frames that start the ceremony's phases; the last one is the first frame the screen may be closed.</summary>
        public static readonly int[] YE_WMMVP_ANIME = BuildWorldMvpAnime();

        private static int[] BuildWorldMvpAnime()
        {
            int l = LIGHT_TIME[LIGHT_TIME.Length - 1];
            return new[] { 40, l + 40, l + 48, l + 94, l + 102, l + 132 };
        }

        /// <summary>The weights of the first three rival candidates; every further one weighs 5.</summary>
        public static readonly int[] WORLDMVP_RIVAL_WEIGHT = { 30, 20, 10 };
        public const int WORLDMVP_RIVAL_WEIGHT_REST = 5;
        public const int WORLDMVP_REGION_MAX = 7;

        public const string WORLDMVP_TITLE = "年間 MVP賞";
        public const string WORLDMVP_TITLE2 = "発表";
        public const string WORLDMVP_MSG1 = "今年のﾜｰﾙﾄﾞMVP賞を発表します";
        public const string WORLDMVP_MSG2 = "見事今年の栄冠に輝いたのは…";
        public const string WORLDMVP_MSG3 = "<0> <1>選手です!!";
        public const string WORLDMVP_MSG4 = "おめでとう!";

        /// <summary>The stage, the spotlight, the light over the winner and the ribbon band: pictures of the common set.</summary>
        public const int RESCOM_IMG_MVP_STAGE = 303;
        public const int RESCOM_IMG_SPOTLIGHT = 304;
        public const int RESCOM_IMG_WINNER_LIGHT = 305;
        public const int RESCOM_SEB_RIBBON = 62, RESCOM_IMG_RIBBON = 306;

        /// <summary>The figures' animation sets: standing and the cheering of the others.</summary>
        public const int SEB_WINDOW_FIGURE = 20;
        public const int SEB_WINDOW_FIGURE_CHEER = 21;

        /// <summary>The spotlight: x, y and its state.</summary>
        public readonly float[] spotLightPos_ = new float[SPOTLIGHTIDX_MAX];

        /// <summary>The teams on the stage, left to right: the club's and its rivals, shuffled.</summary>
        public Vector<TeamData> stage_ = new Vector<TeamData>();

        private static readonly int MVP_EDGE = Graphics.GetColorOfRGB(248, 208, 6);
        private static readonly int MVP_BAND = Graphics.GetColorOfRGB(13, 29, 70);

        // ---- set-up ---------------------------------------------------------------------------------

        /// <summary>The league whose teams supply the rivals: the highest region with a discovered spot (at most 7), 0 when none is.</summary>
        public static int Get_worldMvpRegion()
        {
            int region = -1;
            foreach (WorldMapData spot in AppData.GetInstance().worldMapData_)
            {
                if (spot.IsDiscover() && spot.mapId_ > region)
                {
                    region = spot.mapId_;
                }
            }
            return Math.Clamp(region, 0, WORLDMVP_REGION_MAX);
        }

        /// <summary>
        /// The rival candidates of league <paramref name="leagueIndex"/>: its opponents from the last backwards.
        /// A league with fewer than two is topped up from the leagues below it, then those above, so that two
        /// rivals can be drawn whenever the tables hold two teams; a team is a candidate once.
        /// </summary>
        public static Vector<TeamData> Get_worldMvpRivals(int leagueIndex)
        {
            LeagueData[] leagues = AppData.GetInstance().leagueData_;
            Vector<TeamData> list = new Vector<TeamData>();
            void AddFrom(int index)
            {
                if (index < 0 || index >= leagues.Length)
                {
                    return;
                }
                Vector<TeamData> opponents = Get_leagueOpponents(leagues[index]);
                for (int i = opponents.Size() - 1; i >= 0; i--)
                {
                    if (!list.Contains(opponents.Get(i)))
                    {
                        list.Add(opponents.Get(i));
                    }
                }
            }
            AddFrom(leagueIndex);
            for (int k = leagueIndex - 1; k >= 0 && list.Size() < 2; k--)
            {
                AddFrom(k);
            }
            for (int k = leagueIndex + 1; k < leagues.Length && list.Size() < 2; k++)
            {
                AddFrom(k);
            }
            return list;
        }

        /// <summary>The weight of the rival candidate at <paramref name="position"/>: 30, 20, 10, then 5.</summary>
        public static int Get_worldMvpWeight(int position) => position < WORLDMVP_RIVAL_WEIGHT.Length ? WORLDMVP_RIVAL_WEIGHT[position] : WORLDMVP_RIVAL_WEIGHT_REST;

        /// <summary>
        /// Draws up to <paramref name="count"/> rivals without replacement, each by weight: a number below the
        /// weights left, and the first candidate whose weight is above what is left of it after the weights passed.
        /// </summary>
        public static Vector<TeamData> Draw_worldMvpRivals(Vector<TeamData> candidates, int count)
        {
            Vector<TeamData> list = new Vector<TeamData>();
            Vector<int> weights = new Vector<int>();
            for (int i = 0; i < candidates.Size(); i++)
            {
                list.Add(candidates.Get(i));
                weights.Add(Get_worldMvpWeight(i));
            }
            Vector<TeamData> drawn = new Vector<TeamData>();
            while (drawn.Size() < count && list.Size() > 0)
            {
                int total = 0;
                for (int i = 0; i < weights.Size(); i++)
                {
                    total += weights.Get(i);
                }
                int r = GameUtil.Random(total);
                int taken = list.Size() - 1;
                for (int i = 0; i < list.Size(); i++)
                {
                    if (weights.Get(i) > r)
                    {
                        taken = i;
                        break;
                    }
                    r -= weights.Get(i);
                }
                drawn.Add(list.Get(taken));
                list.Remove(taken);
                weights.Remove(taken);
            }
            return drawn;
        }

        public override bool Init()
        {
            TeamData own = UserData.GetInstance().Get_userTeamData();
            stage_ = new Vector<TeamData>();
            stage_.Add(own);
            Vector<TeamData> rivals = Draw_worldMvpRivals(Get_worldMvpRivals(Get_worldMvpRegion()), 2);
            for (int i = 0; i < rivals.Size(); i++)
            {
                stage_.Add(rivals.Get(i));
            }
            int n = stage_.Size();
            for (int i = 0; i < n; i++)
            {
                int j = GameUtil.Random(n);
                if (j != i)
                {
                    TeamData t = stage_.Get(i);
                    stage_.Set(stage_.Get(j), i);
                    stage_.Set(t, j);
                }
            }
            int ownIndex = stage_.IndexOf(own);
            if (args_.OwnWins)
            {
                winner_ = ownIndex;
            }
            else if (rivals.Size() > 0)
            {
                int k = GameUtil.Random(rivals.Size());
                winner_ = -1;
                for (int i = 0, seen = 0; i < n; i++)
                {
                    if (i == ownIndex)
                    {
                        continue;
                    }
                    if (seen++ == k)
                    {
                        winner_ = i;
                        break;
                    }
                }
            }
            else
            {
                // No rival in the tables at all: the light finds nobody and nobody gets the mark.
                winner_ = -1;
            }
            spotLightPos_[SPOTLIGHTIDX_PX] = 120;
            spotLightPos_[SPOTLIGHTIDX_PY] = YEARWORLDMVP_DRAW_BASEY;
            spotLightPos_[SPOTLIGHTIDX_STATE] = SPOTLIGHTSTATE_BRIGHT;
            return true;
        }

        /// <summary>The index in <see cref="stage_"/> of the club's own team.</summary>
        private int OwnStageIndex() => stage_.IndexOf(UserData.GetInstance().Get_userTeamData());

        /// <summary>True when the winner on the stage is the club's own team.</summary>
        public bool Is_worldMvpOwnWin() => winner_ >= 0 && winner_ == OwnStageIndex();

        // ---- update ---------------------------------------------------------------------------------

        public override bool Update()
        {
            int f = Form.frame_;
            if (f < 40)
            {
                spotLightPos_[SPOTLIGHTIDX_STATE] = SPOTLIGHTSTATE_BRIGHT;
            }
            else if (f == 40)
            {
                spotLightPos_[SPOTLIGHTIDX_STATE] = SPOTLIGHTSTATE_DARK_LOFF;
            }
            else if (f < 180)
            {
                int t = f - 40;
                if (t >= LIGHT_TIME[0] && t < LIGHT_TIME[1])
                {
                    float a = GameUtil.RateConvert((float)(t - LIGHT_TIME[0]), 0f, LIGHT_TIME[1] - LIGHT_TIME[0], 0f, 360f, false);
                    spotLightPos_[SPOTLIGHTIDX_PX] = GameUtil.RateConvert((float)Math.Sin(a * Math.PI / 180), -1f, 1f, 161f, 81f, false);
                    spotLightPos_[SPOTLIGHTIDX_PY] = 96;
                    spotLightPos_[SPOTLIGHTIDX_STATE] = SPOTLIGHTSTATE_DARK_LON;
                }
                else
                {
                    spotLightPos_[SPOTLIGHTIDX_STATE] = SPOTLIGHTSTATE_DARK_LOFF;
                }
            }
            else if (f == 180)
            {
                int n = stage_.Size();
                spotLightPos_[SPOTLIGHTIDX_PX] = n == 3 ? 84 + 36 * winner_ : StageX(winner_, n);
                spotLightPos_[SPOTLIGHTIDX_PY] = 96;
                spotLightPos_[SPOTLIGHTIDX_STATE] = winner_ >= 0 ? SPOTLIGHTSTATE_DARK_LON : SPOTLIGHTSTATE_DARK_LOFF;
            }
            if (f >= YE_WMMVP_ANIME[YWMVP_P5_MSG3] && Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (Is_worldMvpOwnWin() && args_.OwnWins)
                {
                    args_.Nominee?.SetPopularGet(UserData.POPULARGET_WORLDMVP);
                }
                Form.Pop();
            }
            return true;
        }

        // ---- drawing --------------------------------------------------------------------------------

        /// <summary>The x of figure <paramref name="i"/> of <paramref name="n"/> on the stage: 85, 120 and 155 for three, centred for fewer.</summary>
        public static int StageX(int i, int n) => 120 - YEARWORLDMVP_CHARA_MA * (n - 1) / 2 + YEARWORLDMVP_CHARA_MA * i;

        // The winner's lift: up 8 along a parabola until frame 188, held until 234, down until 242, then hops.
        private int WinnerLift(int f)
        {
            if (f < 180)
            {
                return 0;
            }
            if (f < 188)
            {
                return -(int)GameUtil.GetParabolaValue(8f, 16, f - 180);
            }
            if (f < 234)
            {
                return -8;
            }
            if (f < 242)
            {
                return -(int)GameUtil.GetParabolaValue(8f, 16, 8 + (f - 234));
            }
            return WindowCharacters.GetJumpH(f - 242, 8);
        }

        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            int f = Form.frame_;
            Draw_backPatternScreen(Form, g, 0);
            Pictures.Fill(g, 0, 27, 240, 23, MVP_EDGE);
            Pictures.Fill(g, 0, 29, 240, 19, MVP_BAND);
            Draw_fitText(g, LT(WORLDMVP_TITLE) + (Jp() ? "" : " ") + LT(WORLDMVP_TITLE2), 120, 31, AppData.COLOR_WHITE, 12, 7, 155, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            hub.Draw_star(g, 30, 31, 1, 1, Graphics.ANCHOR_LEFT);
            hub.Draw_star(g, 210, 31, 1, 1, Graphics.ANCHOR_RIGHT);
            Pictures.DrawImgWhole(g, 0, 50, hub.resCom_, RESCOM_IMG_MVP_STAGE);

            int state = (int)spotLightPos_[SPOTLIGHTIDX_STATE];
            if (state != SPOTLIGHTSTATE_BRIGHT || f > 40)
            {
                int alpha = f < 40 ? 0 : f < 55 ? GameUtil.RateConvert(f, 40, 55, 0, 255, true) : f < 242 ? 255 : GameUtil.RateConvert(f, 242, 257, 255, 0, true);
                if (alpha > 0)
                {
                    Pictures.Fill(g, 0, 50, 240, 92, Graphics.GetColorOfRGB(0, 0, 0, Math.Min(alpha, 200)));
                }
                int lx = (int)spotLightPos_[SPOTLIGHTIDX_PX], ly = (int)spotLightPos_[SPOTLIGHTIDX_PY];
                if (state == SPOTLIGHTSTATE_DARK_LON && f < 242)
                {
                    g.PushRenderMode();
                    g.SetRenderMode(Graphics.OP_ADD, 255, 255);
                    DrawCentred(g, hub.resCom_, RESCOM_IMG_SPOTLIGHT, lx, ly + 26);
                    if (f >= 180)
                    {
                        DrawCentred(g, hub.resCom_, RESCOM_IMG_WINNER_LIGHT, lx - 3, ly - 36);
                    }
                    g.PopRenderMode();
                }
            }

            int ownIndex = OwnStageIndex();
            int n = stage_.Size();
            for (int i = 0; i < n; i++)
            {
                int x = StageX(i, n);
                bool winner = i == winner_ && f >= 180;
                int lift = winner ? WinnerLift(f) : 0;
                bool glad = f >= 242 || (winner && f >= 180);
                int flags = glad ? Player.GAMEFLAG_FACE_GLAD : 0;
                int seb = f >= 242 && !winner ? SEB_WINDOW_FIGURE_CHEER : SEB_WINDOW_FIGURE;
                int frame = f >= 242 && !winner ? (f / 3) % 2 : 0;
                Player.Draw_shadow(g, x, 120, false, false, 0);
                TeamData team = stage_.Get(i);
                if (i == ownIndex && args_.Nominee != null)
                {
                    Draw_memberFigure(g, args_.Nominee, x, 120 + lift, seb, frame, 1, flags);
                }
                else
                {
                    Draw_teamFigure(g, team, x, 120 + lift, seb, frame, 1, flags);
                }
                if (i == ownIndex && f >= 10 && f < 35)
                {
                    BottomMessages.Draw_cursorDown(g, x, 86, f);
                }
                if (winner && f >= 188)
                {
                    int t = f < 218 ? GameUtil.RateConvert(f, 188, 218, -46, -8, true) : (lift < 0 ? -8 + lift : 6 - 14);
                    UserData.GetInstance().Draw_trophy(g, x - 9, 120 + t - 20, UserData.TROPHY_DRAWTYPE_STAND, 4);
                    if (f == 218)
                    {
                        SubForm.AddEffectAnime(AppData.EFID_KIRAN2, x, 120 + t - 20, 0, 0);
                    }
                }
            }

            int pose = f >= 242 ? WindowCharacters.WINDOWCHARA_SEB_APPLAUSE : WindowCharacters.WINDOWCHARA_SEB_WALK;
            WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_PRESENTER, pose, 1, f >= 242 ? f : 0, 21, 123);
            WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_ASSOCIATION, pose, 0, f >= 242 ? f : 0, 213, 123);
            if (f >= 242)
            {
                Pictures.DrawSebImg(g, 0, 50, hub.resCom_, RESCOM_SEB_RIBBON, RESCOM_IMG_RIBBON, (f / 10) % 2);
            }

            hub.Draw_box(g, 14, 139, 226, 205);
            if (f < 40)
            {
                Draw_fitText(g, LT(WORLDMVP_MSG1), 120, 164, AppData.COLOR_BLACK, 12, 7, 204, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
            else if (f < 180)
            {
                Draw_fitText(g, LT(WORLDMVP_MSG2), 120, 164, AppData.COLOR_BLACK, 12, 7, 204, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
            else if (winner_ >= 0 && winner_ < n)
            {
                TeamData team = stage_.Get(winner_);
                string who = winner_ == ownIndex && args_.Nominee != null ? args_.Nominee.GetDisplayName() : LT(team.goalGetter_.Length > 0 ? team.goalGetter_[0] ?? "" : "");
                Draw_fitText(g, LT(WORLDMVP_MSG3, Get_teamName(team) + "\t" + who), 120, 154, AppData.COLOR_BLACK, 12, 7, 204, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                Draw_fitText(g, LT(WORLDMVP_MSG4), 120, 174, AppData.COLOR_BLACK, 12, 7, 204, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
            if (f >= YE_WMMVP_ANIME[YWMVP_P5_MSG3])
            {
                BottomMessages.Draw_btmCursor(g, 220, 196, f);
            }
            GameView.AddTouch(GameView.ID_DLGCMD, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
        }

        // A picture of a set centred on (x, y).
        private static void DrawCentred(Graphics g, ResourceManager? set, int img, int x, int y)
        {
            Image? i = Pictures.ImgOf(set, img);
            if (i != null)
            {
                AppData.DrawPiece(g, i, x - i.GetWidth() / 2, y - i.GetHeight() / 2, 0, 0, i.GetWidth(), i.GetHeight());
            }
        }
    }
}
