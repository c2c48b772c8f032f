/*
 * Shows a celebration in which the club's members, two staff figures and five cheerers hop under a
 * growing title, confetti and a trophy. Init places the figures at random and sorts them by depth
 * once; Draw then derives all movement from Form.frame_, using Get_victoryPhase and
 * Get_victoryTitleScale, and leaves the figures out if Init has not filled the arrays. Update
 * starts the jingle and the sparkles, moves frame_ ahead on a press, and closes the form when a
 * press comes after the last time mark.
 */
using System;
using System.Collections.Generic;
using venmar.graph;
using venmar.m3d4.util3d;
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
using static game.screens.competition.MatchDayKit;

namespace game.screens.competition
{
    /// <summary>What the match end hands the victory scene: its sky, 0 to 2.</summary>
    public sealed record VictoryArgs(int Backdrop) : ScreenArgs;

    // 55 the victory scene when the match decided a league or a victory quest.
    public sealed class VictoryScreen : SubScreen
    {
        private readonly VictoryArgs args_;

        public VictoryScreen(SubForm form, VictoryArgs args) : base(form)
        {
            args_ = args;
        }

        public override bool DrawsImmediate => true;

        public const string VICTORY_TITLE = "優勝";

        /// <summary>
        /// Each row holds start scale, end scale, easing value and frames. The title grows to 140
        /// percent, settles at 100, then bounces once more to 110 and back, 36 frames in all; the
        /// row with 0 frames takes no time.
        /// </summary>
        public static readonly int[][] ANIME_MATCHVICTORY_STR =
        {
            new[] { 0, 140, 80, 18 }, new[] { 140, 100, -80, 6 }, new[] { 100, 100, 0, 0 }, new[] { 100, 110, 80, 6 }, new[] { 110, 100, -80, 6 },
        };
        public const int ANIME_MATCHVICTORY_STR_INDEX_SCALEMIN = 0, ANIME_MATCHVICTORY_STR_INDEX_SCALEMAX = 1, ANIME_MATCHVICTORY_STR_INDEX_EASINGVALUE = 2, ANIME_MATCHVICTORY_STR_INDEX_TIME = 3;
        /// <summary>
        /// Indexes into ANIME_MATCHVICTORY_DATA. The first three entries are the ends of their
        /// phases; the last is the frame from which a press may close the scene, as phase 3 itself
        /// has no end.
        /// </summary>
        public const int ANIME_MATCHVICTORYID_00_START = 0, ANIME_MATCHVICTORYID_01_STR = 1, ANIME_MATCHVICTORYID_02_WAIT = 2, ANIME_MATCHVICTORYID_03_ACTION = 3;
        /// <summary>
        /// Must stay below ANIME_MATCHVICTORY_STR, because static initialisers run in written order
        /// and the builder reads that table.
        /// </summary>
        public static readonly int[] ANIME_MATCHVICTORY_DATA = Build_victoryData();
        /// <summary>
        /// Red, green and blue of the sky, chosen by the Backdrop of the arguments.
        /// </summary>
        public static readonly int[][] VICTORY_BACK_COLOR_RECT = { new[] { 58, 158, 255 }, new[] { 58, 158, 255 }, new[] { 23, 32, 58 } };

        /// <summary>Where each figure of the scene stands (x, 0, z), and what it is: {kind (0 a member, 1 the president or the secretary, 2 a cheerer), its id, its hop's phase}.</summary>
        public Vector3D[]? w_vic_pos;
        /// <summary>
        /// Index i means the same figure here and in w_vic_pos; zsort_mhobj refers to that index,
        /// so neither array is itself reordered.
        /// </summary>
        public int[][]? w_vic_data;
        /// <summary>The figures' drawing order, back first: {index, z}.</summary>
        public int[][]? zsort_mhobj;

        private static int[] Build_victoryData()
        {
            int sum = 0;
            foreach (int[] s in ANIME_MATCHVICTORY_STR)
            {
                sum += s[ANIME_MATCHVICTORY_STR_INDEX_TIME];
            }
            // The title steps add up to 36, which gives 10, 46, 56 and 86.
            return new[] { 10, 10 + sum, 20 + sum, 50 + sum };
        }

        public override bool Init()
        {
            UserData u = Club;
            Vector<PlayerData> members = u.memberPlayerDataList_;
            // Seven more than the members: two staff figures and five cheerers.
            int n = members.Size() + 7;
            w_vic_data = new int[n][];
            w_vic_pos = new Vector3D[n];
            for (int i = 0; i < n; i++)
            {
                int m = members.Size();
                // With ten members, indexes 0 to 9 are the members, 10 and 11 the staff with ids 0
                // and 1, and 12 to 16 the cheerers with ids 0 to 4. The third entry is filled in
                // below.
                w_vic_data[i] = i < m ? new[] { 0, members.ElementAt(i).id_, 0 } : i < m + 2 ? new[] { 1, i - m, 0 } : new[] { 2, i - m - 2, 0 };
            }
            List<int> cells = GameUtil.Get_notOverLapPosList(null, 16, 4, n, 1);
            for (int i = 0; i < n; i++)
            {
                // If the list holds fewer cells than there are figures, the rest take cells by
                // their index, kept within the 64 of the 16 by 4 grid.
                int cell = i < cells.Count ? cells[i] : i % 64;
                // Shifts of up to ten pixels, the size of a cell, so that the figures do not stand
                // in a visible grid.
                float r1 = GameUtil.RateConvert((float)GameUtil.Random(100), 0f, 99f, 0f, 10f, true);
                float r2 = GameUtil.RateConvert((float)GameUtil.Random(100), 0f, 99f, 0f, 10f, true);
                // Cell 37 is column 5, row 2, which gives x from 90 to 100 and z from 190 to 200.
                // Over the whole grid x runs from 40 to 200 and z from 170 to 210.
                w_vic_pos[i] = new Vector3D((int)((cell % 16) * 10 + r1 + 40), 0, (int)((cell / 16) * 10 + r2 + 170));
                // A delay of 5 to 24 frames for each figure, so that they do not all hop in step.
                w_vic_data[i][2] = GameUtil.Random(20) + 5;
            }
            List<int[]> order = new List<int[]>();
            for (int i = 0; i < n; i++)
            {
                order.Add(new[] { i, (int)w_vic_pos[i].z_ });
            }
            // A smaller z is higher on the screen and so further back; it is drawn first and
            // covered by those in front. The figures never change places, so one sort is enough
            // and the order of equals stays fixed.
            order.Sort((a, b) => a[1].CompareTo(b[1]));
            zsort_mhobj = order.ToArray();
            return true;
        }

        /// <summary>The victory scene's phase at a frame: 0 start, 1 the title grows, 2 wait, 3 the celebration.</summary>
        public static int Get_victoryPhase(int frame)
        {
            // Frames 0 to 9 give 0, 10 to 45 give 1, 46 to 55 give 2, and everything later gives
            // 3.
            for (int p = 0; p < 3; p++)
            {
                if (frame < ANIME_MATCHVICTORY_DATA[p])
                {
                    return p;
                }
            }
            return 3;
        }

        public override bool Update()
        {
            AppData hub = Hub;
            if (Form.frame_ == 1)
            {
                hub.PlayJingle(38);
            }
            // Phase 3 starts at frame 56, so the first sparkle comes at 60 and then one every 60
            // frames.
            if (Get_victoryPhase(Form.frame_) == 3 && Form.frame_ % 60 == 0)
            {
                AddEffectAnime(AppData.EFID_KIRAN, Form.GameW / 2 + 89 - 120, 92, 0, 0);
            }
            if (SelectPulse())
            {
                int f = Form.frame_;
                int[] d = ANIME_MATCHVICTORY_DATA;
                // Each press moves to the next mark only: 10, 46, 56, then 66. From 66 to 85 a
                // press does nothing, and from 86 it closes the scene.
                if (f < d[0])
                {
                    Form.frame_ = d[0];
                }
                else if (f < d[1])
                {
                    Form.frame_ = d[1];
                }
                else if (f < d[2])
                {
                    Form.frame_ = d[2];
                }
                else if (f < d[2] + 10)
                {
                    Form.frame_ = d[2] + 10;
                }
                else if (f >= d[3])
                {
                    // The counter is cleared only on this closing press, just before the form is
                    // popped.
                    Club.paramI_[UserData.PARAMI_VICTORY_AFTERWEEKNUM] = 0;
                    Form.Pop();
                }
            }
            return true;
        }

        /// <summary>The title's scale in percent at frame c of phase 1.</summary>
        public static int Get_victoryTitleScale(int c)
        {
            // The frames left over after the steps already passed.
            int t = c;
            for (int i = 0; i < ANIME_MATCHVICTORY_STR.Length; i++)
            {
                int[] s = ANIME_MATCHVICTORY_STR[i];
                if (t < s[3] || i == ANIME_MATCHVICTORY_STR.Length - 1)
                {
                    // At c = 20 the first step has used 18 frames, so the second is at frame 2 of
                    // 6 on its way from 140 to 100. The lower limit of 1 keeps a step of 0 frames
                    // from giving a zero duration, and the upper limit on t holds the last step at
                    // its end.
                    return Graph.Easing(s[0], s[1], Math.Max(1, s[3]), Math.Min(t, s[3]), s[2]);
                }
                t -= s[3];
            }
            return 100;
        }

        public override void Draw(Graphics g)
        {
            Draw_unbatched(g);
            AppData hub = Hub;
            UserData u = Club;
            int w = Form.GameW, h = Form.GameH;
            int[] off = Form.GetCentring(w, h);
            // Moves the origin to the corner of the game area so that the scene fills it; the
            // finally block undoes this even if drawing throws.
            g.PushOrigin(-(Form.x_ + off[0]), -(Form.y_ + off[1]), true);
            try
            {
                int f = Form.frame_;
                int phase = Get_victoryPhase(f);
                // Frames since the phase began. Phase 0 has no earlier mark to subtract.
                int c = phase == 0 ? f : f - ANIME_MATCHVICTORY_DATA[phase - 1];
                // A Backdrop outside 0 to 2 takes the nearest sky.
                int[] sky = VICTORY_BACK_COLOR_RECT[Math.Clamp(args_.Backdrop, 0, 2)];
                Pictures.Fill(g, 0, 0, w, h, Graphics.GetColorOfRGB(sky[0], sky[1], sky[2]));
                Image? stand = Pictures.ImgOf(hub.resBasketCom_, RESBASKETCOM_IMG_VICTORY_STAND);
                // The scene is laid out for a height of 240 and tied to the bottom edge, so the
                // stand begins 105 pixels above it at any height.
                int standTop = h - 240 + 135;
                // The width test matters as well as the null test: with a width of 0 the loop
                // below would never advance.
                if (stand != null && stand.GetWidth() > 0)
                {
                    for (int x = 0; x < w; x += stand.GetWidth())
                    {
                        AppData.DrawPiece(g, stand, x, standTop, 0, 0, stand.GetWidth(), stand.GetHeight());
                    }
                    Pictures.Fill(g, 0, standTop + stand.GetHeight(), w, h, Graphics.GetColorOfRGB(236, 170, 96));
                }
                else
                {
                    Pictures.Fill(g, 0, standTop, w, h - standTop, Graphics.GetColorOfRGB(236, 170, 96));
                }
                if (zsort_mhobj != null && w_vic_pos != null && w_vic_data != null)
                {
                    foreach (int[] z in zsort_mhobj)
                    {
                        int i = z[0];
                        // The layout is centred across the width and tied to the bottom, as the
                        // stand is.
                        int x = w / 2 - 120 + (int)w_vic_pos[i].x_, y = h - 240 + (int)w_vic_pos[i].z_;
                        int hop = 0;
                        if (phase == 3)
                        {
                            // A cycle of 24 frames. The difference is negative until the figure's
                            // delay has passed, and the added 24 brings it back into range: c = 0
                            // with a delay of 10 gives 14.
                            int e = (((c - w_vic_data[i][2]) % 24) + 24) % 24;
                            if (e >= 5)
                            {
                                // The first five frames of the cycle are spent on the ground; the
                                // hop is a parabola over the rest, and the limit of 0 keeps the
                                // figure from sinking below its place.
                                int t = e - 5;
                                float v = GameUtil.SetVStop(6, 7), a = GameUtil.SetAStop(6, 7);
                                hop = Math.Max(0, (int)(v * t + a * t * (t + 1) / 2));
                            }
                        }
                        // The shadow uses y without the hop, so it stays on the ground while the
                        // figure rises.
                        Windows.Draw_shadow(g, x, y);
                        int[] d = w_vic_data[i];
                        // A member whose id yields no player matches none of the branches, and
                        // only the shadow is drawn.
                        if (d[0] == 0 && UserData.Get_playerData(d[1]) is PlayerData p)
                        {
                            CompetitionKit.Draw_memberFigure(g, p, x, y - hop, hop > 0 ? 13 : 0, hop > 0 ? 1 : 0, 1, hop > 0 ? Player.GAMEFLAG_FACE_GLAD : 0);
                        }
                        else if (d[0] == 1)
                        {
                            WindowCharacters.Draw_windowChara(g, d[1] == 0 ? WindowCharacters.WINDOWCHARAID_PRESIDENT : WindowCharacters.WINDOWCHARAID_HISHOKO, hop > 0 ? WindowCharacters.WINDOWCHARA_SEB_CHEER : WindowCharacters.WINDOWCHARA_SEB_TATI, 1, f, x, y - hop);
                        }
                        else if (d[0] == 2)
                        {
                            WindowCharacters.Draw_cheer2(g, x, y + 3 - hop, d[1], 1, hop > 0 ? WindowCharacters.WINDOWCHARA_SEB_CHEER : WindowCharacters.WINDOWCHARA_SEB_TATI, hop > 0 ? 1 : 0);
                        }
                    }
                }
                if (phase == 3)
                {
                    int[] colors = { Graphics.GetColorOfRGB(255, 90, 90), Graphics.GetColorOfRGB(255, 220, 60), Graphics.GetColorOfRGB(90, 200, 255), Graphics.GetColorOfRGB(120, 230, 120) };
                    // The confetti keeps no state: each piece's place follows from its number and
                    // the frame. In a width of 240, piece 5 at frame 100 is at x = 585 % 240 = 105
                    // and y = 665 % 120 = 65.
                    for (int k = 0; k < 24; k++)
                    {
                        int x = (k * 37 + f * (2 + k % 3)) % w;
                        int y = (k * 53 + f * (3 + k % 2)) % 120;
                        Pictures.Fill(g, x, y, 3, 4, colors[k % 4]);
                    }
                }
                // The club's name and the competition's.
                Pictures.Fill(g, 0, 0, w, 22, Graphics.GetColorOfRGB(41, 82, 200));
                Pictures.Fill(g, 0, 21, w, 1, Graphics.GetColorOfRGB(14, 21, 77));
                StyledText.DrawString_colorAndFontSize(g, CompetitionKit.Get_teamName(u.Get_userTeamData()), w / 2, 5, AppData.COLOR_WHITE, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                // The name comes from the league or the quest table, depending on what the club
                // has joined; an id outside the table leaves it empty.
                string competition = u.matchInfoJoin_ == UserData.MATCHINFOJOIN_LEAGUE
                    ? (u.selectLeagueId_ >= 0 && u.selectLeagueId_ < hub.leagueData_.Length ? hub.leagueData_[u.selectLeagueId_].name_ : "")
                    : (u.selectQmId_ >= 0 && u.selectQmId_ < hub.qmData_.Length ? hub.qmData_[u.selectQmId_].name_ : "");
                Pictures.Fill(g, w / 2 - 80, 28, 160, 18, Graphics.GetColorOfRGB(255, 231, 150));
                Pictures.Fill(g, w / 2 - 80, 45, 160, 1, Graphics.GetColorOfRGB(150, 100, 40));
                CompetitionKit.Draw_fitText(g, LT(competition), w / 2, 31, Graphics.GetColorOfRGB(72, 17, 0), 12, 7, 150, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                if (phase >= 1)
                {
                    int scale = phase == 1 ? Get_victoryTitleScale(c) : 100;
                    // A scale of 140 gives size 33 and 100 gives 24. Taking half the size from y
                    // lets the title grow about its middle, and below 6 percent it is not drawn.
                    int size = Math.Max(1, 24 * scale / 100);
                    if (scale > 5)
                    {
                        DrawString_bold(g, LT(VICTORY_TITLE), w / 2, 101 - size / 2, Graphics.GetColorOfRGB(255, 220, 60), Graphics.GetColorOfRGB(150, 60, 0), size, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                    }
                }
                if (phase == 3)
                {
                    // Chosen from the same tables as the name, with trophy 2 standing in when the
                    // id is out of range.
                    int trophyId = u.matchInfoJoin_ == UserData.MATCHINFOJOIN_LEAGUE
                        ? (u.selectLeagueId_ >= 0 && u.selectLeagueId_ < hub.leagueData_.Length ? hub.leagueData_[u.selectLeagueId_].victoryTrophy_ : 2)
                        : (u.selectQmId_ >= 0 && u.selectQmId_ < hub.qmData_.Length ? hub.qmData_[u.selectQmId_].victoryTrophy_ : 2);
                    int frame = UserData.Get_matchVicotryTrophySebF(trophyId);
                    // The trophy jumps during the first eight frames of phase 3; limiting c to 8
                    // then holds it where the jump ends.
                    int jump = (int)GameUtil.GetParabolaValue(6f, 8, Math.Min(c, 8));
                    Icons.Draw_icon(g, w / 2 - 8, 132 - jump, Icons.ICON_TROPHY, frame, null);
                }
                BottomMessages.AddTouch_wholeScreen();
            }
            finally
            {
                g.PopOrigin();
            }
        }
    }
}
