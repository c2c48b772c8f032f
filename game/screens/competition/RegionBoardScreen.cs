/*
 * Lets the player pick a league region to visit, or withdraw from the competition the club is in.
 * Init builds two lists that share one index, the regions and the discovered spots of each, and
 * Form.select_ uses that same index; Init must run before the others. A region counts as known
 * when its spot list is not empty, and this one test decides the box colours, the name and whether
 * it can be entered. The lists are filled only in Init, so a spot discovered later shows up after
 * the next Init. Update settles a pending dialog before it reads any key.
 */
using System;
using System.Globalization;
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
    // The region board (type 125), eight boxes in two rows of four: whether each region has been discovered,
    // its achievement, its difficulty and whether the club plays there; choosing a discovered region opens its
    // world map (124). While the club is entered in a competition it also offers the withdrawal.
    public sealed class RegionBoardScreen : SubScreen
    {
        /// <summary>The regions of the board: the league rows but the friends' and the net battle's.</summary>
        private Vector<LeagueData> regions_ = new Vector<LeagueData>();

        /// <summary>The discovered spots of each region of the board.</summary>
        private Vector<WorldMapData>[] regionSpots_ = Array.Empty<Vector<WorldMapData>>();

        /// <summary>
        /// The upper 16 bits of a touch type name its kind and the lower 16 carry a value, such as
        /// the box index in Draw. The constant does not fit a signed int, so the cast needs
        /// unchecked.
        /// </summary>
        private const int TOUCH_TYPE_MASK = unchecked((int)0xFFFF0000);

        public RegionBoardScreen(SubForm form) : base(form)
        {
        }

        /// <summary>The board is redrawn whole when its page changes.</summary>
        public override void SetTouchValue(int type, int value)
        {
            // The form takes the value first, so the redraw below already works with the new
            // state.
            Form.SetTouchValue_core(type, value);
            if ((type & TOUCH_TYPE_MASK) == GameView.VALUE_PAGE)
            {
                FormManager.GetInstance().DrawAllForms();
            }
        }

        /// <summary>
        /// The placeholder is filled with the number of regions that have at least one discovered
        /// spot.
        /// </summary>
        public const string REGIONS_TITLE = "他のリーグへ行く  <0>つ選択可能";
        public const string REGIONS_UNKNOWN = "？？？？";
        public const string REGIONS_JOINED = "登録中";
        public const string REGIONS_DIFFICULTY = "難易度";
        public const string REGIONS_TEAMS = "所属";
        public const string REGIONS_ACHIEVEMENT = "達成";
        public const string REGIONS_PERCENT = "<0>%";

        /// <summary>The club screen's menu-open flag of the match menu, cleared when the board is left.</summary>
        public const int MENUOPENID_MATCH = 6;

        /// <summary>The small picture beside the president and the secretary on the board: a picture of the common set.</summary>
        public const int RESCOM_IMG_REGION_SIGN = 58;
        /// <summary>The side of a region's box.</summary>
        public const int REGIONS_BOX_SIZE = 43;

        /// <summary>
        /// Each box is three nested fills: outer, middle and inner. Known regions use the blue set,
        /// with brighter outer and middle colours when selected; unknown ones use the grey set,
        /// selected or not.
        /// </summary>
        private static readonly int RG_OUTER = Graphics.GetColorOfRGB(30, 102, 255), RG_OUTER_SEL = Graphics.GetColorOfRGB(55, 142, 255);
        private static readonly int RG_MIDDLE = Graphics.GetColorOfRGB(28, 44, 146), RG_MIDDLE_SEL = Graphics.GetColorOfRGB(91, 187, 255);
        private static readonly int RG_INNER = Graphics.GetColorOfRGB(231, 250, 255);
        private static readonly int RG_GREY_OUTER = Graphics.GetColorOfRGB(49, 49, 49), RG_GREY_MIDDLE = Graphics.GetColorOfRGB(170, 170, 170),
            RG_GREY_INNER = Graphics.GetColorOfRGB(243, 243, 243);
        private static readonly int RG_YELLOW = Graphics.GetColorOfRGB(255, 252, 0);
        private static readonly int RG_BAR_FRAME = Graphics.GetColorOfRGB(22, 87, 105), RG_BAR = Graphics.GetColorOfRGB(5, 218, 89);
        private static readonly int RG_PLATE_EDGE = Graphics.GetColorOfRGB(0, 53, 201), RG_PLATE = Graphics.GetColorOfRGB(31, 87, 247);
        private static readonly int RG_BAND = Graphics.GetColorOfRGB(79, 142, 246);

        // ---- the region board -----------------------------------------------------------------------

        /// <summary>The region at <paramref name="index"/> of the board.</summary>
        public LeagueData Region(int index) => regions_.Get(index);

        /// <summary>The discovered spots of the region at <paramref name="index"/> of the board.</summary>
        public Vector<WorldMapData> RegionSpots(int index) => regionSpots_[index];

        public override bool Init()
        {
            AppData hub = AppData.GetInstance();
            WorldMapScreen.Reload_mapChipWMap();
            regions_ = new Vector<LeagueData>();
            // Two leagues are left out, so a position on the board need not match the position in
            // leagueData_. Compare regions by id_, never by index across the two.
            foreach (LeagueData league in hub.leagueData_)
            {
                if (league.id_ != WorldMapData.WORLDMAPID_FRIEND && league.id_ != WorldMapData.WORLDMAPID_NETBATTLE)
                {
                    regions_.Add(league);
                }
            }
            // The array takes its length from regions_, so the regions must be complete by now.
            // Every region gets a list, empty if nothing is discovered there, so callers can ask
            // for its size without a null test.
            regionSpots_ = new Vector<WorldMapData>[regions_.Size()];
            for (int n = 0; n < regionSpots_.Length; n++)
            {
                regionSpots_[n] = new Vector<WorldMapData>();
                foreach (WorldMapData spot in hub.worldMapData_)
                {
                    if (spot.mapId_ == Region(n).id_ && spot.IsDiscover())
                    {
                        regionSpots_[n].Add(spot);
                    }
                }
            }
            // The withdrawal label is set only while the club is in a competition. Update repeats
            // this condition before it accepts the key, so the two must be changed together.
            if (UserData.GetInstance().matchInfoJoin_ != UserData.MATCHINFOJOIN_NOTHING)
            {
                Form.SetSoftLabel(AppData.softLabels_[AppData.SOFT_ABSTENTION], AppData.softLabels_[AppData.SOFT_MODORU], null, null);
            }
            // The board opens on the region of the spot last entered; a club in nothing that may enter a league
            // finds the board on that league's region (the best one it may enter), not on the one it has played out.
            WorldMapData[] spots = hub.worldMapData_;
            LeagueData? next = LeagueData.Get_entryAbleLeague();
            WorldMapData? nextSpot = next == null ? null : LeagueData.Get_foundSpot(next.id_);
            // A found spot of an enterable league wins over the remembered one. The remembered
            // index is used only if it lies inside the spot array; if neither applies, the
            // selection stays as it was.
            if (nextSpot != null)
            {
                Select_region(nextSpot.mapId_);
            }
            else if (hub.worldMapSaveSelect_ >= 0 && hub.worldMapSaveSelect_ < spots.Length)
            {
                Select_region(spots[hub.worldMapSaveSelect_].mapId_);
            }
            return true;
        }

        // The box of the region of that id selected, when the board has it.
        private void Select_region(int regionId)
        {
            // If no region has this id, the selection is left alone. That happens for a spot on
            // one of the two maps that Init leaves out.
            for (int n = 0; n < regions_.Size(); n++)
            {
                if (Region(n).id_ == regionId)
                {
                    Form.select_ = n;
                }
            }
        }

        /// <summary>The box the arrow keys move to from <paramref name="select"/> of <paramref name="n"/> boxes in rows of four (wrapping within a row and around the rows).</summary>
        public static int Get_regionBoxMove(int select, int n, int key)
        {
            // An empty board answers 0 here, because the remainders below would otherwise be taken
            // by zero.
            if (n <= 0)
            {
                return 0;
            }
            switch (key)
            {
                case Canvas.KEY_UP:
                    // Adding n first keeps the sum from going negative on a board of four or more.
                    // With 8 boxes, up from 1 gives Mod(5, 8) = 5, the box below it in the other
                    // row.
                    return Mod(n + select - 4, n);
                case Canvas.KEY_DOWN:
                    // With 8 boxes, down from 5 gives Mod(9, 8) = 1, back in the upper row.
                    return Mod(select + 4, n);
                case Canvas.KEY_RIGHT:
                {
                    // The row's end is cut to the last box that exists. With 6 boxes, box 5 has
                    // rowStart 4 and rowEnd 5, so right from 5 wraps to 4 and not to an empty
                    // place.
                    int rowStart = select - select % 4;
                    int rowEnd = Math.Min(rowStart + 3, n - 1);
                    return select >= rowEnd ? rowStart : select + 1;
                }
                case Canvas.KEY_LEFT:
                {
                    // The same row limits seen from the other side: with 6 boxes, left from 4 goes
                    // to 5, and left from 5 goes to 4.
                    int rowStart = select - select % 4;
                    int rowEnd = Math.Min(rowStart + 3, n - 1);
                    return select == rowStart ? rowEnd : select - 1;
                }
                default:
                    return select;
            }
        }

        public override bool Update()
        {
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            if (Form.dialog_ != null)
            {
                // The answer is read and the dialog forgotten at once, so each answer is acted on
                // a single time.
                int answer = Form.dialog_.result_;
                Form.dialog_ = null;
                // Only 0 means yes: the club withdraws and the board closes, and the return keeps
                // the key handling from running on a closed form. Any other answer falls through
                // to the normal keys in this same update.
                if (answer == 0)
                {
                    WorldMapScreen.Abstain();
                    Form.Pop();
                    return true;
                }
            }
            int n = regions_.Size();
            // The keys are tested one after the other without an else, so two held together both
            // move the selection, giving a diagonal step.
            foreach (int key in new[] { Canvas.KEY_UP, Canvas.KEY_DOWN, Canvas.KEY_RIGHT, Canvas.KEY_LEFT })
            {
                if (canvas.CheckKeyRepeat(key))
                {
                    Form.select_ = Get_regionBoxMove(Form.select_, n, key);
                }
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                // The range test must come first because RegionSpots indexes its array directly.
                // Choosing a region with no discovered spot does nothing.
                if (Form.select_ >= 0 && Form.select_ < n && RegionSpots(Form.select_).Size() > 0)
                {
                    Form.Push(new SubForm(SubForm.TYPE_WORLDMAP, new WorldMapArgs(Region(Form.select_))));
                }
            }
            else if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                u.Off_menuOpenFlag(MENUOPENID_MATCH, true);
                Form.Pop();
            }
            else if (u.matchInfoJoin_ != UserData.MATCHINFOJOIN_NOTHING && hub.IsPushSoftLabel(AppData.SOFT_ABSTENTION))
            {
                // The dialog is kept in the form so that a later Update can find its result.
                Form.dialog_ = SubForm.MakeDialog(WorldMapScreen.ABSTAIN_QUESTION, SubForm.DIALOG_YESNO, 1);
                Form.Push(Form.dialog_);
            }
            return true;
        }

        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            int n = regions_.Size();
            int open = 0;
            for (int i = 0; i < n; i++)
            {
                open += RegionSpots(i).Size() > 0 ? 1 : 0;
            }
            // over the whole game area, as the world map it leads to: the window is too tall to stand under the
            // club screen's top bar, and on a wide screen it would cut through the bar's date
            Draw_backPatternScreen(Form, g, 0);
            hub.Draw_window(g, 234, 231, 0, LT(REGIONS_TITLE, open), 0, true, 0);
            MapchipWMap? grass = MapchipWMap.mapchipWMapData_grass, question = MapchipWMap.mapchipWMapData_question;
            // Two rows of four is all the window holds. Box 5 has column 1 and row 1, so its
            // corner is at 18 + 53 = 71 and 41 + 55 = 96.
            for (int i = 0; i < Math.Min(8, n); i++)
            {
                int col = i % 4, row = i / 4;
                int ox = 18 + 53 * col, oy = 41 + 55 * row;
                bool sel = i == Form.select_;
                bool known = RegionSpots(i).Size() > 0;
                // The two yellow outlines lie two and three pixels outside the box, so the fills
                // that follow do not cover them.
                if (sel)
                {
                    g.SetColor(RG_YELLOW);
                    g.DrawRect(ox - 3, oy - 3, 48, 48);
                    g.DrawRect(ox - 2, oy - 2, 46, 46);
                }
                // Each fill is inset by one pixel (sides 43, 41 and 39), which leaves the outer
                // two visible as thin borders.
                Pictures.Fill(g, ox, oy, REGIONS_BOX_SIZE, REGIONS_BOX_SIZE, known ? (sel ? RG_OUTER_SEL : RG_OUTER) : RG_GREY_OUTER);
                Pictures.Fill(g, ox + 1, oy + 1, 41, 41, known ? (sel ? RG_MIDDLE_SEL : RG_MIDDLE) : RG_GREY_MIDDLE);
                Pictures.Fill(g, ox + 2, oy + 2, 39, 39, known ? RG_INNER : RG_GREY_INNER);
                TouchOption margin = TouchOption.Create();
                margin.margin = new[] { 5, 5, 5, 5 };
                // The index is put into the low bits of the value, the part that TOUCH_TYPE_MASK
                // cuts off. The touch area starts four pixels before the box on both axes.
                GameView.AddTouch(g, GameView.ID_RECT, 14 + 53 * col, 37 + 55 * row, 50, 50, GameView.VALUE_SELECT | i, margin);
                // The clip keeps the map tile inside the box. It is removed in the finally block,
                // so an exception while drawing cannot leave the clip on the stack.
                g.PushClip(20 + 53 * col, 43 + 55 * row, 40, 40);
                try
                {
                    MapchipWMap? chip = known ? grass : question;
                    // Without a loaded tile the box keeps its plain fill.
                    if (chip != null)
                    {
                        hub.DrawSeb(g, 20 + 53 * col, 61 + 55 * row, Pictures.SebOf(hub.resMapChipWMap_, chip.seb_), Pictures.ImgOf(hub.resMapChipWMap_, chip.img_), 0);
                    }
                    if (!known)
                    {
                        Pictures.Fill(g, 20 + 53 * col, 43 + 55 * row, 40, 40, Graphics.GetColorOfRGB(0, 0, 0, 110));
                    }
                }
                finally
                {
                    g.PopClip();
                }
                if (!known)
                {
                    // Unknown boxes end here, so the achievement bar, stars, new mark and entry
                    // plate appear only on known regions.
                    continue;
                }
                LeagueData region = Region(i);
                g.SetColor(RG_BAR_FRAME);
                g.DrawRect(ox + 6, oy + 33, 31, 4);
                // An achievement of 0 to 100 is mapped to a width of 0 to 30 pixels inside the
                // frame.
                Pictures.Fill(g, ox + 7, oy + 34, GameUtil.RateConvert(WorldMapData.GetLeagueArchiveValue(region.id_), 0, 100, 0, 30, true), 3, RG_BAR);
                // The rank counts from zero, so rank 0 has one star. The box stops at five stars;
                // the lower part of the board draws rank_ + 1 without that limit.
                hub.Draw_starMini(g, ox + 3, oy + 3, Math.Min(region.rank_ + 1, 5), Graphics.ANCHOR_LEFT);
                bool isNew = false;
                Vector<WorldMapData> spots = RegionSpots(i);
                for (int k = 0; k < spots.Size(); k++)
                {
                    // One new spot is enough to mark the whole region.
                    isNew |= spots.Get(k).IsNew();
                }
                if (isNew)
                {
                    Icons.Draw_newMark(g, ox + 27, oy - 4, Form.frame_);
                }
                if (u.GetJoinMatchLeagueId() == region.id_)
                {
                    Pictures.Fill(g, ox - 2, oy + 16, 47, 12, RG_PLATE_EDGE);
                    Pictures.Fill(g, ox - 1, oy + 17, 45, 10, RG_PLATE);
                    Draw_fitText(g, LT(REGIONS_JOINED), ox + 21, oy + 17, AppData.COLOR_WHITE, 10, 7, 50, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                }
            }
            Draw_regionLower(g, hub, u);
        }

        // The lower part: the president, the secretary and the captain, the region's opponents, its name and its figures.
        private void Draw_regionLower(Graphics g, AppData hub, UserData u)
        {
            // Everything below depends on the selected region, so an empty board or a selection
            // out of range leaves the lower part undrawn.
            if (Form.select_ < 0 || Form.select_ >= regions_.Size())
            {
                return;
            }
            LeagueData region = Region(Form.select_);
            bool known = RegionSpots(Form.select_).Size() > 0;
            WindowCharacters.Draw_miniPresidentAndHisho(g, 20, 38, 170, Form.frame_, 0);
            PlayerData? captain = u.GetCaptainData();
            if (captain != null)
            {
                Player.Draw_shadow(g, 58, 165, false, false, 0);
                Draw_memberFigure(g, captain, 58, 165, 0, 0, 1, 0);
            }
            Pictures.DrawImgWhole(g, 72, 140, hub.resCom_, RESCOM_IMG_REGION_SIGN);

            Vector<TeamData> teams = Get_leagueOpponents(region);
            int count = teams.Size();
            // Up to 11 opponents are all shown. From 12 on only the last five of the list are: 14
            // teams give first = 9 and shown = 5.
            int first = count >= 12 ? count - 5 : 0;
            int shown = count - first;
            // More figures stand closer together so that the row ends near the same place: the
            // last x is 212 for 5 figures, 218 for 7 and 220 for 11.
            int step = shown <= 5 ? 18 : shown <= 7 ? 13 : shown <= 11 ? 8 : 18;
            for (int k = 0; k < shown; k++)
            {
                TeamData t = teams.Get(first + k);
                int x = 140 + step * k;
                // From 8 figures on, each second one stands five pixels higher, so that the
                // crowded figures can be told apart.
                int y = 165 - (shown >= 8 && shown <= 11 && k % 2 == 1 ? 5 : 0);
                WorldMapData? spot = WorldMapData.GetWorldMapDataFromTeamData(t);
                // Discovery is tested for each team's own spot, so a known region can still show
                // unknown figures. A team without a spot counts as unseen.
                bool seen = spot != null && spot.IsDiscover();
                Player.Draw_shadow(g, x, y, false, false, 0);
                if (seen)
                {
                    Draw_teamFigure(g, t, x, y, 0, 0, 2, 0);
                }
                else
                {
                    Icons.Draw_unknownChara(g, x, y, 2);
                }
            }

            Pictures.Fill(g, 6, 173, 228, 18, AppData.COLOR_WHITE);
            Pictures.Fill(g, 7, 174, 226, 16, RG_BAND);
            // Only the name is hidden for an unknown region; its difficulty, team count and
            // achievement are drawn below all the same.
            Draw_fitText(g, known ? LT(region.name_) : REGIONS_UNKNOWN, 120, 176, AppData.COLOR_WHITE, 12, 7, 220, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);

            hub.Draw_box(g, 8, 183, 232, 220);
            StyledText.DrawString_colorAndFontSize(g, LT(REGIONS_DIFFICULTY), 14, 196, AppData.COLOR_BLACK, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            hub.Draw_starMini(g, 50, 198, region.rank_ + 1, Graphics.ANCHOR_LEFT);
            StyledText.DrawString_colorAndFontSize(g, LT(REGIONS_TEAMS), 100, 196, AppData.COLOR_BLACK, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            // This number is asked for separately and is not the count of figures above, which
            // drop to five in a large league.
            hub.DrawNumImage(g, 7, Get_leagueOpponentNum(region), 128, 198, 0, Graphics.ANCHOR_LEFT);
            Pictures.DrawImgWhole(g, 146, 195, hub.resCommon2_, WorldMapScreen.RESCOM2_IMG_ENTRANTS);
            // Read once and used for both the meter and the percentage, so the two agree.
            int archive = WorldMapData.GetLeagueArchiveValue(region.id_);
            StyledText.DrawString_colorAndFontSize(g, LT(REGIONS_ACHIEVEMENT), 164, 196, AppData.COLOR_BLACK, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            UserData.Draw_meter(g, 188, 203, UserData.METERID_LEAGUE_BONUS, new[] { archive });
            StyledText.DrawString_colorAndFontSize(g, LT(REGIONS_PERCENT, archive), 228, 192, AppData.COLOR_BLACK, 9, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
        }
    }
}
