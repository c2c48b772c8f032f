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
using Map = game.rules.match.Map;
using static game.rules.core.Texts;
using static game.screens.competition.CompetitionKit;

namespace game.screens.competition
{
    // The drawing of the world-map screen (type 124): the map through the depth-sorted list, the camera cursor,
    // the title plate with the name of what is under the cursor, the banner and the bottom panel with the
    // spot's details (an opponent's rank, record, evaluation, fans and bonus missions, or the entrants of a
    // league or tournament), and the touch area of the map. The screens opened over the map draw it behind
    // themselves (Draw_behind, which the core calls for every sub-screen).
    public sealed partial class WorldMapScreen
    {
        public const string WM_MSG_SELECT = "対戦相手を選択してください";
        public const string WM_MSG_TOURNAMENT = "トーナメントに参加できます";
        public const string WM_MSG_LEAGUE = "リーグ戦に参加できます";
        public const string WM_RECORD = "<0>勝 <1>敗";
        public const string WM_TEAM_EVA = "ﾁｰﾑ評価";
        public const string WM_FANS = "ファン数";
        public const string WM_BONUS_MISSIONS = "ﾎﾞｰﾅｽﾐｯｼｮﾝ";
        /// <summary>
        /// The panel's "出場" before the number of clubs that enter the spot's league or cup: a source of its own,
        /// which the text table shows as "出場" in Japanese, since the same word on a player's page counts the
        /// matches he played ("Played"), and here it is the entrants.
        /// </summary>
        public const string WM_ENTRANTS = "出場ﾁｰﾑ数";

        /// <summary>The banner strip (a 60-pixel picture drawn four times, as tall as from its place down to the band) of the match-common set.</summary>
        public const int RESBASKETCOM_IMG_WM_BANNER = 109;
        /// <summary>The bonus missions' check marks (two frames: open, achieved) and the entrants icon of the second common set.</summary>
        public const int RESCOM2_SEB_CHECK = 8, RESCOM2_IMG_CHECK = 55;
        public const int RESCOM2_IMG_ENTRANTS = 11;

        private static readonly int WM_PLATE_EDGE = Graphics.GetColorOfRGB(26, 202, 94);
        private static readonly int WM_PLATE_FRAME = Graphics.GetColorOfRGB(161, 170, 174);
        private static readonly int WM_PLATE_FILL = Graphics.GetColorOfRGB(24, 42, 54, 127);
        private static readonly int WM_PANEL = Graphics.GetColorOfRGB(76, 139, 246);
        private static readonly int WM_STRIP = Graphics.GetColorOfRGB(237, 240, 247);
        private static readonly int WM_TEXT_BROWN = Graphics.GetColorOfRGB(70, 41, 26);
        private static readonly int WM_FAN_TEXT = Graphics.GetColorOfRGB(255, 247, 120);
        private static readonly int WM_FAN_EDGE = Graphics.GetColorOfRGB(14, 21, 77);
        private static readonly int WM_UNIFORM_FRAME = Graphics.GetColorOfRGB(255, 94, 198);

        /// <summary>
        /// Draws the world-map screen that lies below <paramref name="form"/> on the stack, once a frame: only for
        /// the top form, so that the map shows behind the window over it. Every sub-screen calls it before its
        /// own drawing.
        /// </summary>
        public static void Draw_behind(SubForm form, Graphics g)
        {
            SubForm? map = Find_worldMapForm(form);
            if (map == null || ReferenceEquals(map, form) || !AppData.IsTopForm(form) || map.Screen is not WorldMapScreen screen)
            {
                return;
            }
            int[] off = form.GetCentring(form.GameW, form.GameH);
            g.PushOrigin(-(form.x_ + off[0]), -(form.y_ + off[1]), true);
            try
            {
                screen.Draw_worldMapScreen(g);
            }
            finally
            {
                g.PopOrigin();
            }
        }

        /// <summary>This world-map screen, while it is the top form.</summary>
        public override void Draw(Graphics g)
        {
            if (!AppData.IsTopForm(Form))
            {
                return;
            }
            int[] own = Form.GetCentring(Form.GameW, Form.GameH);
            g.PushOrigin(-(Form.x_ + own[0]), -(Form.y_ + own[1]), true);
            try
            {
                Draw_worldMapScreen(g);
            }
            finally
            {
                g.PopOrigin();
            }
        }

        // The first form from the bottom of the stack that is a world-map sub-screen, when it lies below <form>.
        private static SubForm? Find_worldMapForm(SubForm form)
        {
            FormManager forms = FormManager.GetInstance();
            int self = -1;
            for (int i = 0; i < forms.GetFormsNum(); i++)
            {
                if (ReferenceEquals(forms.GetForm(i), form))
                {
                    self = i;
                }
            }
            for (int i = 0; i < forms.GetFormsNum(); i++)
            {
                if (forms.GetForm(i) is SubForm s && s.GetId() == AppData.FORMID_SUB && s.type_ == SubForm.TYPE_WORLDMAP)
                {
                    return self < 0 || i < self ? s : null;
                }
            }
            return null;
        }

        // The screen in game-area coordinates.
        private void Draw_worldMapScreen(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            Map? map = WmMap;
            int w = Form.GameW, h = Form.GameH;
            g.PushClip(0, 0, w, h);
            try
            {
                hub.ClearZSortObjects();
                if (map != null)
                {
                    GameForm? club = AppData.GetInstance().frmGame_;
                    map.Draw_worldMap(g, Form.frame_, state_ == WMSTATE_NORMAL, club?.VIEW_W ?? ScreenAreas.CLUB_START_W, club?.VIEW_H ?? ScreenAreas.CLUB_START_H);
                }
                else
                {
                    Draw_backPattern(g, 0);
                }
                hub.zsort(0);
                hub.DrawZSortObjects(g, 0);
                WmCamera.DrawCursor(g);
                if (map == null)
                {
                    return;
                }
                int[] cursor = map.GetWorldCursorAddress();
                WorldMapData? spot = map.GetWorldMapData(args_.Region.id_, cursor[0], cursor[1]);
                if (state_ != WMSTATE_CAMERAMOVE)
                {
                    Draw_wmTitlePlate(g, spot);
                    Draw_wmPanel(g, spot);
                }
                if (AppData.IsTopForm(Form))
                {
                    Add_wmTouch(g, w, h);
                }
            }
            finally
            {
                g.PopClip();
            }
        }

        private static bool IsFound(WorldMapData? spot) => spot != null && spot.state_ == BaseData.STATE_FINDED;

        // The name over the map: the region's, or the found spot's quest or league.
        private void Draw_wmTitlePlate(Graphics g, WorldMapData? spot)
        {
            int c = Form.GameW / 2;
            Pictures.Fill(g, c - 71, 42, 141, 22, WM_PLATE_EDGE);
            Pictures.Fill(g, c - 70, 43, 139, 20, WM_PLATE_FRAME);
            Pictures.Fill(g, c - 69, 44, 138, 19, WM_PLATE_FILL);
            string? name;
            if (!IsFound(spot))
            {
                name = args_.Region.name2_;
            }
            else
            {
                name = spot!.GetQuestData()?.name_ ?? (spot.IsLeagueData() ? spot.GetLeagueData()?.name2_ : null);
            }
            if (!string.IsNullOrEmpty(name))
            {
                Draw_fitText(g, LT(name), c, 47, AppData.COLOR_WHITE, 12, 7, 135, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
        }

        // The line under the panel's details: what the player can do at the spot.
        private static string? WmMessage(WorldMapData? spot)
        {
            if (!IsFound(spot))
            {
                return WM_MSG_SELECT;
            }
            QuestMatchData? qm = spot!.IsQuestData() ? spot.GetQuestData() : null;
            if (qm != null && qm.Is_tournamentMatch())
            {
                return WM_MSG_TOURNAMENT;
            }
            if (qm != null && qm.Is_oneMatch())
            {
                return null;
            }
            return WM_MSG_LEAGUE;
        }

        private void Draw_wmPanel(Graphics g, WorldMapData? spot)
        {
            AppData hub = AppData.GetInstance();
            int c = Form.GameW / 2, h = Form.GameH;
            bool found = IsFound(spot);
            QuestMatchData? qm = found && spot!.IsQuestData() ? spot.GetQuestData() : null;
            LeagueData? league = found && qm == null && spot!.IsLeagueData() ? spot.GetLeagueData() : null;
            TeamData? opponent = qm != null && qm.Is_oneMatch() ? TeamOf(spot!.team_) : null;
            string? message = WmMessage(spot);

            // The banner.
            if (found)
            {
                Image? strip = Pictures.ImgOf(hub.resBasketCom_, RESBASKETCOM_IMG_WM_BANNER);
                if (strip != null)
                {
                    AppData.DrawPieceScaled(g, strip, c - 120, h - 87, 240, strip.GetHeight(), 0, 0, strip.GetWidth(), strip.GetHeight());
                }
                int by = h - 81;
                if (opponent != null)
                {
                    string name = LT(opponent.name_);
                    int nw = StyledText.Get_strLen(g, name, 12);
                    int x0 = c - (nw + 19) / 2;
                    Pictures.Fill(g, x0, by - 2, 15, 15, WM_UNIFORM_FRAME);
                    UserData.GetInstance().Draw_uniformIcon(g, x0 + 1, by - 1, opponent.Get_uniformId());
                    StyledText.DrawString_colorAndFontSize(g, name, x0 + 19, by, AppData.COLOR_BLUE3, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                }
                else if (qm != null && qm.Is_tournamentMatch())
                {
                    Draw_fitText(g, LT(qm.name_), c, by, AppData.COLOR_BLUE3, 12, 7, 200, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                }
                else if (league != null)
                {
                    Draw_fitText(g, LT(league.name2_), c, by, AppData.COLOR_BLUE3, 12, 7, 200, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                }
            }

            // The bottom panel. The box is asked for from 10 pixels over the band to 32 into it, and the content
            // box lands 10 pixels lower than asked: it is drawn from the band's top to 42 into it, and what it
            // holds is placed from there; the white lines under it sit on the band.
            int top = h - 64;
            Pictures.Fill(g, c - 120, top, 240, 64, WM_PANEL);
            int left = c - 116;
            if (found)
            {
                hub.Draw_box(g, left, top - 10, c + 116, top + 32);
            }
            if (opponent != null)
            {
                Pictures.Fill(g, left + 3, top + 3, 226, 36, WM_STRIP);
                Meters.Draw_matchRank(g, left + 8, top + 7 + (En() ? -1 : 0));
                int rank = UserData.GetInstance().Get_userTeamRankIndex(opponent.warPotential_) + 1;
                hub.DrawNumImage(g, 7, rank, left + (En() ? 40 : 37), top + 7, 0, Graphics.ANCHOR_LEFT);
                StyledText.DrawString_colorAndFontSize(g, LT(WM_RECORD, opponent.battleResult_[TeamData.BRETIDX_WIN] + "\t" + opponent.battleResult_[TeamData.BRETIDX_LOSE]),
                    left + 228, top + 7, WM_TEXT_BROWN, 11, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                string eva = LT(WM_TEAM_EVA);
                StyledText.DrawString_colorAndFontSize(g, eva, left + 8, top + 24, WM_TEXT_BROWN, 11, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                hub.DrawNumImage(g, 7, opponent.warPotential_, left + 12 + StyledText.Get_strLen(g, eva, 11), top + 26, 0, Graphics.ANCHOR_LEFT);
                string fans = LT(WM_FANS);
                int fansX = left + 228 - 8 * AppData.GetFig(opponent.fan_ * 100L) - 4;
                StyledText.DrawStringBold_colorAndFontSize(g, fans, fansX, top + 24, WM_FAN_TEXT, WM_FAN_EDGE, 11, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                hub.DrawNumImage(g, 7, opponent.fan_ * 100L, left + 228, top + 26, 0, Graphics.ANCHOR_RIGHT);
                StyledText.DrawString_colorAndFontSize(g, LT(WM_BONUS_MISSIONS), left + 10, top + 47, AppData.COLOR_WHITE, 11, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                int n = spot!.Get_winBonusNum();
                for (int i = 0; i < n; i++)
                {
                    bool got = i < spot.winBonus_isGet_.Length && spot.winBonus_isGet_[i];
                    Pictures.DrawSebImg(g, c + 116 - 16 * (n - i), top + 46, hub.resCommon2_, RESCOM2_SEB_CHECK, RESCOM2_IMG_CHECK, got ? 1 : 0);
                }
                return;
            }
            if (!found)
            {
                Draw_fitText(g, LT(message!), c, top + 23, AppData.COLOR_WHITE, 12, 7, 228, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                return;
            }
            int entrants = qm != null ? qm.matchEnemy_.Length : league != null ? Get_leagueOpponentNum(league) : 0;
            string label = LT(WM_ENTRANTS);
            int lw = StyledText.Get_strLen(g, label, 12);
            int digits = 8 * AppData.GetFig(entrants);
            int total = lw + 4 + digits + 4 + 16;
            int x = c - total / 2;
            StyledText.DrawString_colorAndFontSize(g, label, x, top + 8, WM_TEXT_BROWN, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            hub.DrawNumImage(g, 7, entrants, x + lw + 4, top + 10, 0, Graphics.ANCHOR_LEFT);
            Pictures.DrawImgWhole(g, x + lw + 8 + digits, top + 7, hub.resCommon2_, RESCOM2_IMG_ENTRANTS);
            if (message != null)
            {
                Draw_fitText(g, LT(message), c, top + 46, AppData.COLOR_WHITE, 12, 7, 228, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
        }

        // The map's one touch area: the game area, or while a touch that began on it is held, a large area at
        // the top priority without the screen's limit, so that a drag goes on off the screen.
        private void Add_wmTouch(Graphics g, int w, int h)
        {
            TouchOption drag = TouchOption.Drag(1, 1);
            if (touchDragCamera_ && WmMap?.lockWorldCursor_ == true)
            {
                drag.flag = TouchOption.FLAG_TOP_PRIORITY | TouchOption.FLAG_CANCEL_SCREEN_LIMIT;
                GameView.AddTouch(g, GameView.ID_CAMERA, -1000, -1000, 2000, 2000, 0, drag);
            }
            else
            {
                GameView.AddTouch(g, GameView.ID_CAMERA, 0, 0, w, h, 0, drag);
            }
        }
    }
}
