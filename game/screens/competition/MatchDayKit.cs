using System;
using System.Collections.Generic;
using System.Globalization;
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
using static game.screens.SubForm;

namespace game.screens.competition
{
    // Drawing pieces the match-day screens share: the season's sky band, the team header with both clubs,
    // the stadium picture, the standing strip, buttons, the statistics button and small text helpers. The
    // pictures are in the match-common set (tools/art/BasketComArt.MatchDay.cs).
    public static class MatchDayKit
    {
        internal static AppData Hub => AppData.GetInstance();

        // ---- pictures of the match-common set ----

        /// <summary>The spectators' mark beside a count.</summary>
        public const int RESBASKETCOM_IMG_SPECTATORS = 280;
        /// <summary>A blue banner strip 40 x 22, stretched to a row's width.</summary>
        public const int RESBASKETCOM_IMG_MD_BANNER = 281;
        /// <summary>The boarding scene behind the walking members (184 x 100).</summary>
        public const int RESBASKETCOM_IMG_TRIP_BOARDING = 282;
        /// <summary>The club's bus, its door on the left (its bottom-left corner at the drawing point).</summary>
        public const int RESBASKETCOM_IMG_TRIP_BUS = 283;
        /// <summary>The plane parked at the gate.</summary>
        public const int RESBASKETCOM_IMG_TRIP_PLANE = 284;
        /// <summary>The stadium pictures (200 x 56), by stadium id modulo their count.</summary>
        public const int RESBASKETCOM_IMG_STADIUM0 = 285;
        public const int STADIUM_PICTURES = 3;
        /// <summary>The trophy of the victory scene and the fans' trophy scene.</summary>
        public const int RESBASKETCOM_IMG_TROPHY = 288;
        /// <summary>The stand of the victory scene, tiled across the width.</summary>
        public const int RESBASKETCOM_IMG_VICTORY_STAND = 289;

        // ---- colours ----

        public static readonly int MD_YELLOW = Graphics.GetColorOfRGB(255, 247, 120);
        public static readonly int MD_NAVY = Graphics.GetColorOfRGB(14, 21, 77);
        public static readonly int MD_HEADING = Graphics.GetColorOfRGB(139, 210, 255);
        /// <summary>The dark band the light-blue column headings stand on, where they read.</summary>
        public static readonly int MD_HEADING_BAND = Graphics.GetColorOfRGB(44, 81, 119);
        public static readonly int MD_STRIP_LINE = Graphics.GetColorOfRGB(120, 255, 248);
        public static readonly int MD_ROW = Graphics.GetColorOfRGB(237, 240, 247);

        /// <summary>The sky colour of each season (spring, summer, autumn, winter).</summary>
        public static readonly int[] SEASON_SKY =
        {
            Graphics.GetColorOfRGB(94, 161, 231), Graphics.GetColorOfRGB(8, 159, 249), Graphics.GetColorOfRGB(62, 157, 231), Graphics.GetColorOfRGB(171, 187, 204),
        };

        /// <summary>The ground strip under the sky of each season.</summary>
        private static readonly int[] SEASON_GROUND =
        {
            Graphics.GetColorOfRGB(140, 214, 96), Graphics.GetColorOfRGB(64, 178, 72), Graphics.GetColorOfRGB(214, 150, 70), Graphics.GetColorOfRGB(236, 242, 250),
        };

        public const string MD_HOME = "ホーム";
        public const string MD_AWAY = "アウェー";
        public const string MD_LEAGUE = "ﾘｰｸﾞ";
        public const string MD_PLACE = "位";
        public const string MD_TEAMEVA = "ﾁｰﾑ評価";
        public const string MD_STATS_BUTTON = "試合ｽﾀｯﾂ";
        public const string INCOME_SPECTATORS = "観客";

        /// <summary>The calendar's season index (0 spring ... 3 winter), or 0 without a game.</summary>
        internal static int SeasonNow()
        {
            try
            {
                return Math.Clamp(Hub.Get_season(), 0, 3);
            }
            catch (Exception e) when (e is InvalidOperationException || e is NullReferenceException || e is IndexOutOfRangeException)
            {
                return 0;
            }
        }

        /// <summary>The season's sky band <paramref name="w"/> x <paramref name="h"/> with its ground strip along the bottom.</summary>
        internal static void Draw_seasonBand(Graphics g, int x, int y, int w, int h)
        {
            int s = SeasonNow();
            Pictures.Fill(g, x, y, w, h, SEASON_SKY[s]);
            Pictures.Fill(g, x, y, w, 2, Graphics.GetColorOfRGB(255, 255, 255, 90));
            Pictures.Fill(g, x, y + h - 6, w, 6, SEASON_GROUND[s]);
            Pictures.Fill(g, x, y + h - 6, w, 1, Graphics.GetColorOfRGB(255, 255, 255, 110));
            // A few soft clouds.
            int cloud = Graphics.GetColorOfRGB(255, 255, 255, 150);
            for (int i = 0; i < w / 60 + 1; i++)
            {
                int cx = x + 14 + 60 * i + (i % 2) * 17;
                if (cx + 22 > x + w)
                {
                    break;
                }
                Pictures.Fill(g, cx, y + 6 + (i % 2) * 5, 22, 4, cloud);
                Pictures.Fill(g, cx + 5, y + 3 + (i % 2) * 5, 11, 3, cloud);
            }
        }

        /// <summary>A header band (the team rows' plates): a dark blue gradient with a light top line.</summary>
        internal static void Draw_headerBand(Graphics g, int x, int y, int w, int h)
        {
            for (int r = 0; r < h; r++)
            {
                int t = h <= 1 ? 0 : 255 * r / (h - 1);
                Pictures.Fill(g, x, y + r, w, 1, Graphics.GetColorOfRGB(46 - 26 * t / 255, 84 - 44 * t / 255, 178 - 68 * t / 255));
            }
            Pictures.Fill(g, x, y, w, 1, Graphics.GetColorOfRGB(139, 190, 255));
            Pictures.Fill(g, x, y + h - 1, w, 1, Graphics.GetColorOfRGB(14, 21, 77));
            Pictures.Fill(g, x + w / 2, y + 2, 1, h - 4, Graphics.GetColorOfRGB(139, 190, 255, 120));
        }

        /// <summary>The stadium picture of stadium <paramref name="stadiumId"/> centred on (cx, cy).</summary>
        internal static void Draw_stadium(Graphics g, int cx, int cy, int stadiumId)
        {
            AppData hub = Hub;
            int img = RESBASKETCOM_IMG_STADIUM0 + Math.Abs(stadiumId) % STADIUM_PICTURES;
            Image? i = Pictures.ImgOf(hub.resBasketCom_, img);
            if (i != null)
            {
                AppData.DrawPiece(g, i, cx - i.GetWidth() / 2, cy - i.GetHeight() / 2, 0, 0, i.GetWidth(), i.GetHeight());
            }
        }

        /// <summary>A team's row: side plate, uniform icon and name fitted to 80 pixels at (cx, y).</summary>
        internal static void Draw_teamName(Graphics g, TeamData? team, int cx, int y)
        {
            if (team == null)
            {
                return;
            }
            CompetitionKit.Draw_fitText(g, CompetitionKit.Get_teamName(team), cx, y, AppData.COLOR_BLUE3, 12, 7, 80, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
        }

        /// <summary>A team's uniform icon.</summary>
        internal static void Draw_teamUniform(Graphics g, TeamData? team, int x, int y)
        {
            if (team != null)
            {
                Club.Draw_uniformIcon(g, x, y, team.Get_uniformId());
            }
        }

        /// <summary>The league position of a team after this matchday, or -1 when it has no row.</summary>
        internal static int LeaguePlace(int teamId)
        {
            try
            {
                int[]? row = Club.GetLeagueData(teamId);
                return row == null ? -1 : row[UserData.LEAGUE_DATA_OLDER];
            }
            catch (Exception e) when (e is IndexOutOfRangeException || e is NullReferenceException || e is InvalidOperationException)
            {
                return -1;
            }
        }

        /// <summary>The place as a reader says it ("1位", "5位"; in English "1st", "5th"): the first three have texts of their own.</summary>
        public const string MD_PLACE_TEXT = "<0>位", MD_PLACE_1 = "1位", MD_PLACE_2 = "2位", MD_PLACE_3 = "3位";

        /// <summary>
        /// What follows the place's digits: the place's text with its number taken off the front ("位"; in
        /// English "st", "nd", "rd" or "th"), or null when the translation does not begin with the number.
        /// </summary>
        public static string? Get_placeSuffix(int place)
        {
            string num = place.ToString(CultureInfo.InvariantCulture);
            string text = Get_placeText(place);
            return text.StartsWith(num, StringComparison.Ordinal) ? text.Substring(num.Length) : null;
        }

        /// <summary>The width of <paramref name="digits"/> digits of number sheet <paramref name="sheet"/> (8 a digit without the sheet).</summary>
        internal static int Get_digitsWidth(int sheet, int digits)
        {
            int w = AppData.GetSebWidth(Hub.GetNumberSeb(sheet));
            return (w > 0 ? w : 8) * digits;
        }

        /// <summary>The place's whole text, translated ("5位", "5th").</summary>
        public static string Get_placeText(int place) => place switch
        {
            1 => LT(MD_PLACE_1),
            2 => LT(MD_PLACE_2),
            3 => LT(MD_PLACE_3),
            _ => LT(MD_PLACE_TEXT, place.ToString(CultureInfo.InvariantCulture)),
        };

        /// <summary>"League 5th" ("ﾘｰｸﾞ 5位"): the label, the place's digits and its suffix, centred on the half starting at <paramref name="x"/> (120 wide).</summary>
        internal static void Draw_leaguePlace(Graphics g, int x, int y, int place)
        {
            AppData hub = Hub;
            string league = LT(MD_LEAGUE);
            string? suffix = Get_placeSuffix(place);
            string num = place.ToString(CultureInfo.InvariantCulture);
            int wl = StyledText.Get_strLen(g, league, 12);
            int yellow = Graphics.GetColorOfRGB(255, 255, 0);
            if (suffix == null)
            {
                // a translation that words the place otherwise: its text whole
                string text = Get_placeText(place);
                int wt = StyledText.Get_strLen(g, text, 12);
                int l = x + 60 - (wl + 4 + wt) / 2;
                StyledText.DrawString_colorAndFontSize(g, league, l, y, AppData.COLOR_WHITE, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                StyledText.DrawString_colorAndFontSize(g, text, l + wl + 4, y, yellow, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                return;
            }
            int wp = StyledText.Get_strLen(g, suffix, 12), wn = Get_digitsWidth(2, num.Length);
            int left = x + 60 - (wl + 4 + wn + 1 + wp) / 2;
            StyledText.DrawString_colorAndFontSize(g, league, left, y, AppData.COLOR_WHITE, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            hub.DrawNumImage(g, 2, place, left + wl + 4, y + 2, 0, Graphics.ANCHOR_LEFT);
            StyledText.DrawString_colorAndFontSize(g, suffix, left + wl + 4 + wn + 1, y, yellow, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
        }

        /// <summary>A bold outlined text.</summary>
        internal static void DrawString_bold(Graphics g, string text, int x, int y, int color, int outline, int size, int anchor)
        {
            StyledText.DrawStringBold_colorAndFontSize(g, text, x, y, color, outline, size, anchor);
        }

        internal static int Get_strWidth(Graphics g, string text, int size) => StyledText.Get_strLen(g, text, size);

        /// <summary>
        /// Ends the batched pass the core opens for the after-match screens (Is_glRenderFast): the batch draws its
        /// texts after every picture and garbles the clipped pictures these screens draw, so they draw at once.
        /// </summary>
        internal static void Draw_unbatched(Graphics g)
        {
            if (g.IsGLRender())
            {
                g.EndGLRender(true);
            }
        }

        /// <summary>A framed box exactly from (x1, y1) to (x2, y2) (the kit's box is drawn half the match view's top band lower).</summary>
        internal static void Draw_boxAt(Graphics g, int x1, int y1, int x2, int y2)
        {
            int drop = BasketForm.VIEW_Y / 2;
            Hub.Draw_box(g, x1, y1 - drop, x2, y2 - drop);
        }

        /// <summary>True when a form is on the stack.</summary>
        internal static bool IsOnStack(FormBase form) => FormManager.GetInstance().GetFormIndex(form) >= 0;

        // ---- the statistics button ----

        /// <summary>True when a window of height <paramref name="windowH"/> leaves room above it for the statistics button.</summary>
        public static bool Is_drawAble_statsButton(SubForm form, int windowH) => form.GameH - windowH > 59;

        /// <summary>
        /// The head of a result page: its 226 x 215 window titled <paramref name="title"/>, the season band, the
        /// statistics button where the game area leaves room for it, and the header band with both clubs'
        /// uniforms and names; answers the two clubs.
        /// </summary>
        internal static (TeamData? Own, TeamData? Opp) Draw_resultHead(SubForm form, Graphics g, string title)
        {
            GameManager gm = Gm;
            AppData.GetInstance().Draw_window(g, 226, 215, 0, title, 0, true, 0);
            Draw_seasonBand(g, 10, 32, 220, 132);
            if (Is_drawAble_statsButton(form, 215))
            {
                Draw_statsButton(form, g, 150, -16);
            }
            TeamData? own = CompetitionKit.TeamOf(gm.teamId_[0]), opp = CompetitionKit.TeamOf(gm.teamId_[1]);
            Draw_headerBand(g, 10, 32, 220, 20);
            Draw_teamUniform(g, own, 14, 36);
            Draw_teamUniform(g, opp, 214, 36);
            Draw_teamName(g, own, 70, 36);
            Draw_teamName(g, opp, 168, 36);
            return (own, opp);
        }

        /// <summary>The statistics button at (ox, oy): it sends KEY_1.</summary>
        public static void Draw_statsButton(SubForm form, Graphics g, int ox, int oy) => BottomMessages.Draw_captionButton(form, g, LT(MD_STATS_BUTTON), ox, oy, 85, GameView.KEYID_1);

        /// <summary>
        /// Moves the origin up on short screens so that <paramref name="btmH"/> pixels stay free below a window
        /// of height <paramref name="windowH"/> centred on the game area; answers the shift (0 when none). It
        /// pushes the origin either way: the caller pops it.
        /// </summary>
        public static int Proc_updateBtmSpaceY(SubForm form, Graphics g, int btmH, int windowH)
        {
            int free = (form.GameH - windowH) / 2;
            int shift = free < btmH ? Math.Max(0, free - 1) : 0;
            g.PushOrigin(0, -shift, true);
            return shift;
        }

        /// <summary>
        /// The message box at the foot of the game area with a window character on its left (drawn from the
        /// screen's origin). Where the game area leaves no room below a window of <paramref name="windowH"/>, the
        /// box lies over the top of the window's picture instead, without the character.
        /// </summary>
        internal static void Draw_footMessage(SubForm form, Graphics g, string text, bool cursor, int windowH, int compactY = 86)
        {
            if (form.GameH - windowH < 2 * 26)
            {
                int free = (form.GameH - windowH) / 2;
                int y = compactY - (free < 28 ? Math.Max(0, free - 1) : 0);
                if (text.Length > 0)
                {
                    Draw_boxAt(g, 14, y, 226, y + 20);
                    CompetitionKit.Draw_fitText(g, text, 120, y + 4, Windows.SC_WINDOW_BLACK, 12, 7, 200, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                }
                if (cursor && form.frame_ % 25 < 15)
                {
                    BottomMessages.Draw_cursorDown(g, 216, y + 18, 0);
                }
                return;
            }
            int[] off = form.GetCentring(form.GameW, form.GameH);
            g.PushOrigin(-(form.x_ + off[0]), -(form.y_ + off[1]), true);
            try
            {
                int c = form.GameW / 2, h = form.GameH;
                Draw_boxAt(g, c - 106, h - 38, c + 107, h - 13);
                WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_HISHOKO, WindowCharacters.WINDOWCHARA_SEB_TATI, 1, 0, c - 92, h - 15);
                CompetitionKit.Draw_fitText(g, text, c + 6, h - 33, Windows.SC_WINDOW_BLACK, 12, 7, 162, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                if (cursor && form.frame_ % 25 < 15)
                {
                    BottomMessages.Draw_cursorDown(g, c + 97, h - 11, 0);
                }
            }
            finally
            {
                g.PopOrigin();
            }
        }

        // ---- what the chain's screens share ---------------------------------------------------------

        /// <summary>The match manager of the club state (the running or just finished match).</summary>
        internal static GameManager Gm => GameManager.GetInstance();

        internal static UserData Club => UserData.GetInstance();

        /// <summary>The war potential of side <paramref name="side"/> of the match (0 the club, 1 the opponent).</summary>
        internal static int War(int side)
        {
            TeamData? t = CompetitionKit.TeamOf(Gm.teamId_[side]);
            return t?.warPotential_ ?? 0;
        }

        /// <summary>The host team of the match: the club at home, the opponent away.</summary>
        internal static TeamData? HostTeam()
        {
            GameManager gm = Gm;
            return CompetitionKit.TeamOf(gm.Is_homeMatch() ? gm.teamId_[0] : gm.teamId_[1]);
        }

        /// <summary>True when the select key was pressed in this frame (a tap on the whole-screen touch counts).</summary>
        internal static bool SelectPulse() => Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT);

        /// <summary>The statistics key: KEY_1 pressed or repeating (the statistics button sends it) or the statistics soft key.</summary>
        internal static bool StatsPulse()
        {
            Canvas c = Canvas.GetInstance();
            return c.CheckKeyPulse(Canvas.KEY_1) || c.CheckKeyRepeat(Canvas.KEY_1) || Hub.IsPushSoftLabel(AppData.SOFT_MATCHSTATS);
        }

        /// <summary>Pushes the match statistics above this screen: its MVP from the club's list after a win, else the opponent's.</summary>
        internal static void Push_matchStats(SubForm form)
        {
            form.Push(new SubForm(TYPE_MATCH_STATS, new MatchStatsArgs(Club.Get_matchResult() == UserData.MATCHRESULT_WIN ? 0 : 1)));
        }

        /// <summary>A clamped integer line (the screens' timing and formula map).</summary>
        internal static int Rc(int x, int a, int b, int c, int d) => GameUtil.RateConvert(x, a, b, c, d, true);

        // ---- the players of the match ----

        /// <summary>The members who took part in the match, in roster order (rebuilt by the experience and income screens).</summary>
        public static readonly List<PlayerData> matchJoinList = new List<PlayerData>();

        /// <summary>The research points a member won in the match ({-1, 0} when none was won), as the match's end booked them.</summary>
        public static int[] Get_bonusResearch(PlayerData p) => Club.matchRewards_.Get_research(p);

        /// <summary>The members who took part in the match, in roster order, into <see cref="matchJoinList"/>.</summary>
        public static void Set_matchJoinList()
        {
            matchJoinList.Clear();
            Vector<PlayerData> members = Club.memberPlayerDataList_;
            for (int i = 0; i < members.Size(); i++)
            {
                PlayerData p = members.ElementAt(i);
                if (p.Is_joinMatch())
                {
                    matchJoinList.Add(p);
                }
            }
        }

        /// <summary>The opponent's i-th player: a generic player of its team with that face.</summary>
        internal static void Draw_oppFigure(Graphics g, TeamData team, int i, int x, int y, int seb, int frame, int direction, int gameFlag)
        {
            int face = team.memberFaceId_.Length > 0 ? team.memberFaceId_[i % team.memberFaceId_.Length] : 0;
            UserData u = Club;
            u.Set_dispPlayerData(seb, team, null, face, frame, direction, gameFlag, 0);
            u.DrawDispPlayer(g, x, y);
        }
    }
}
