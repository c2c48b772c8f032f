using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using venmar.m3d4.util3d;
using venmar.surface;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;
using game.screens.core;
using game.view;
using Camera = game.rules.match.Camera;

namespace host
{
    /// <summary>
    /// Recorded input played into the game (--play FILE): one command a line, run in order, each in its own
    /// frame, before that frame's update. '#' starts a comment. The commands:
    /// <list type="bullet">
    /// <item>wait N: N frames without input.</item>
    /// <item>key NAME: a press of a key (Canvas.KEY_NAME: UP, DOWN, LEFT, RIGHT, SELECT, SOFT1, SOFT2 ...).</item>
    /// <item>type TEXT: the open text panel gets TEXT and is confirmed, as the desktop's panel is by Enter.
    /// "type JA | OTHER" types JA where the game runs in Japanese and OTHER in any other language, as a
    /// player of that language would name a club.</item>
    /// <item>shot NAME: the window as it shows this frame is written to NAME (a .png in the shots folder).</item>
    /// <item>speed normal|fast: the club screen's speed, as the speed button of the soft-key pad sets it.</item>
    /// <item>back WHAT N: back every fifth frame (select on a talk or an event window) until "expect WHAT"
    /// holds, at most N frames.</item>
    /// <item>tap TAG N: the pointer over the first finished facility of the row TAG and a select on it, every
    /// tenth frame while the club screen is on top, until its information is open (at most N frames; a tap on a
    /// facility ready for its next level levels it up first; a window the tap opened on somebody walking past
    /// is closed with back).</item>
    /// <item>hold WEB N: a finger on the soft-key pad's web key for N frames, lifted without a click (held five
    /// seconds over the title it opens the support screen).</item>
    /// <item>point TAG: the pointer over the first finished facility of the row TAG, as before a tap on it
    /// (a "key SELECT" then opens its information, or levels it up when it is ready).</item>
    /// <item>press language|transfer: a tap on the title's language or data-transfer button.</item>
    /// <item>dismiss N: N frames in which every window over the club screen is answered with select.</item>
    /// <item>monthend N: frames as with dismiss until the calendar's month changes, at most N.</item>
    /// <item>until WHAT N: frames as with dismiss until "expect WHAT" holds, at most N; the match screen is
    /// not answered while its match is in play, so the match plays on its own.</item>
    /// <item>expect title|registration|club|build|regions|nextregion|worldmap|nextleague|leaguesheet|league|match|edit|kickoff|
    /// income|matchend|stats|entrytalk|played|tenantinfo|teaminfo|shopopen|shop|shopitems|shopcount|shopfacilities|getobj|
    /// coinshop|coinpurchase|coinhistory|talk|score|scoreresult|ending|bestscore|carryover|standings|monthreport|monthfans|
    /// seasonover|evaluation|best5|january|noleague: the screen that must be on top now, or the state that must hold
    /// (nextregion: the region board on the region of the best league the club may enter; nextleague: the world map, its
    /// reveal flights over, with its cursor on the region's league the club may enter; match: the match screen; kickoff: the match screen in play; income: the after-match income; matchend: the match end's
    /// result page; stats: the match statistics; entrytalk: the talk that a league is open for entry has started; tenantinfo: a facility's
    /// information; teaminfo: the team information; played: the league's round has been counted; shopopen: the menu's Shop row
    /// has opened; shop, shopitems, shopcount, shopfacilities: the shop's entrance, its buying list, its count choice, its
    /// facilities for sale; getobj: an object-get notice; coinshop: the coin shop with its list shown, coinpurchase: its
    /// purchase of one product, coinhistory: its coin sets and coin log; talk: a talk window; score, scoreresult: the ending's
    /// final score, and it showing its total; ending: the system save marks the ending reached; bestscore: it holds a best
    /// score; carryover: the title's question whether to take the carry-over data; standings: the league's table;
    /// monthreport, monthfans: the month-end report on its balance, on its fans' page; seasonover: the season's last words
    /// have been said (once in a game); evaluation, best5: the supervisor's evaluation, the best five of the year; january:
    /// the calendar in January; noleague: the club entered in nothing); expect autosave: the game's slot must hold an
    /// interrupted save; expect saved: the current slot's normal save holds the calendar as it stands.</item>
    /// </list>
    /// The pointer is not read while a file plays. A line that cannot run prints "[play] failed: ..." and the
    /// playback ends; the end of the file prints "[play] done" and ends the run. The frames run as fast as
    /// the machine draws them, the game's clock following the frames (<see cref="NextFrame"/>), so that a wait
    /// of N frames is N frames of the game whatever the machine.
    /// </summary>
    internal sealed class Playback
    {
        private readonly List<(int line, string cmd, string arg)> lines_ = new List<(int, string, string)>();
        private readonly string shots_;
        private int next_;
        private int wait_;
        private string mode_ = "";
        private int modeLeft_;
        private int month_ = -1;
        private int dismissClock_;
        private string until_ = "";
        private int untilClock_;
        private string tapTag_ = "";
        private int tapClock_;

        // The holds of --play-hold: before an input of a line, the screen named with it held so many frames.
        private readonly Dictionary<int, List<(string Screen, int Frames)>> holds_ = new Dictionary<int, List<(string, int)>>();
        private readonly HashSet<string> held_ = new HashSet<string>(StringComparer.Ordinal);
        private string holding_ = "";
        private int holdLeft_;

        /// <summary>The line of the play file whose command gave this frame its input or its wait; 0 before the first.</summary>
        public int Line { get; private set; }

        /// <summary>The file of the window screenshot to write after this frame, or null.</summary>
        public string? Shot { get; private set; }

        /// <summary>True once the file has run out or a line failed.</summary>
        public bool Finished { get; private set; }

        public bool Failed { get; private set; }

        private Playback(string shots) => shots_ = shots;

        /// <summary>The game clock of the play: it moves on by one frame of the game's rate with every frame.</summary>
        public FrameClock Clock { get; } = new FrameClock();

        /// <summary>The game clock of the play, as the game reads it (JSystem.GameTimeMillis).</summary>
        public long ClockMillis => Clock.Millis;

        /// <summary>
        /// One frame more of the play (<see cref="FrameClock.NextFrame"/>): true when this frame is to keep the
        /// game's rate (while the boot's worker loads).
        /// </summary>
        public bool NextFrame(int frameRate) => Clock.NextFrame(frameRate);

        /// <summary>Reads a play file; null with the problem when it cannot be read.</summary>
        public static Playback? Load(string file, string? shots, out string? problem)
        {
            problem = null;
            string[] text;
            try
            {
                text = File.ReadAllLines(file);
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
                problem = "--play: " + e.Message;
                return null;
            }
            var p = new Playback(shots ?? Path.GetDirectoryName(Path.GetFullPath(file)) ?? ".");
            for (int i = 0; i < text.Length; i++)
            {
                string l = text[i];
                int hash = l.IndexOf('#');
                if (hash >= 0) l = l.Substring(0, hash);
                l = l.Trim();
                if (l.Length == 0) continue;
                int sp = l.IndexOf(' ');
                string cmd = sp < 0 ? l : l.Substring(0, sp);
                string arg = sp < 0 ? "" : l.Substring(sp + 1).Trim();
                if (Array.IndexOf(COMMANDS, cmd) < 0)
                {
                    problem = "--play: line " + (i + 1).ToString(CultureInfo.InvariantCulture) + ": unknown command " + cmd;
                    return null;
                }
                p.lines_.Add((i + 1, cmd, arg));
            }
            return p;
        }

        private static readonly string[] COMMANDS = { "wait", "key", "type", "shot", "speed", "dismiss", "monthend", "until", "await", "expect", "point", "tap", "back", "hold", "press" };

        /// <summary>Before a frame's update: the next line's input.</summary>
        public void BeforeFrame()
        {
            Shot = null;
            if (Finished) return;
            GameCursor.MousePoint = () => venmar.type.Point.Null;
            // the frames in which the game waits for a worker, however many the machine takes, are not the play's
            if (Clock.Held) return;
            if (holdLeft_ > 0)
            {
                // a held screen that leaves by itself ends its hold
                if (FrameLog.Screen() == holding_)
                {
                    holdLeft_--;
                    return;
                }
                holdLeft_ = 0;
            }
            if (wait_ > 0)
            {
                wait_--;
                return;
            }
            if (mode_.Length > 0)
            {
                if (HoldsNow(Line)) return;
                StepMode();
                return;
            }
            if (next_ >= lines_.Count)
            {
                Console.WriteLine("[play] done");
                Finished = true;
                return;
            }
            if (HoldsNow(lines_[next_].line)) return;
            (int line, string cmd, string arg) = lines_[next_++];
            Line = line;
            try
            {
                Run(cmd, arg);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Fail(line, cmd + " " + arg + ": " + e.Message);
            }
        }

        /// <summary>
        /// Reads the holds of --play-hold: a line "LINE SCREEN FRAMES" each (a '#' starts a comment): before the
        /// play's line LINE gives its input (or, for a line that answers windows over frames, before its first
        /// frame on that screen), the screen SCREEN, as the frame log names it, is held FRAMES frames when it is on
        /// top and has not been held before: the frames go by without input, the play's waits and modes standing
        /// still, until they have passed or the screen leaves by itself. Held before the input that left it in a
        /// run without holds, a screen is met as that run met it, at its steadiest, and the play goes on as it
        /// would have. The screens bench reads the held frames from the frame log. Null with the problem when the
        /// file cannot be read.
        /// </summary>
        public string? LoadHolds(string file)
        {
            string[] text;
            try
            {
                text = File.ReadAllLines(file);
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
                return "--play-hold: " + e.Message;
            }
            for (int i = 0; i < text.Length; i++)
            {
                string l = text[i];
                int hash = l.IndexOf('#');
                if (hash >= 0) l = l.Substring(0, hash);
                string[] f = l.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (f.Length == 0) continue;
                if (f.Length != 3 || !int.TryParse(f[0], NumberStyles.None, CultureInfo.InvariantCulture, out int line)
                    || !int.TryParse(f[2], NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                {
                    return "--play-hold: line " + (i + 1).ToString(CultureInfo.InvariantCulture) + ": LINE SCREEN FRAMES";
                }
                if (!holds_.TryGetValue(line, out List<(string, int)>? at)) holds_[line] = at = new List<(string, int)>();
                at.Add((f[1], frames));
            }
            return null;
        }

        // Whether a hold starts in this frame, before the input of the play's line: the screen on top is held
        // there and has not been held yet.
        private bool HoldsNow(int line)
        {
            if (holds_.Count == 0 || !holds_.TryGetValue(line, out List<(string Screen, int Frames)>? at)) return false;
            string screen = FrameLog.Screen();
            foreach ((string name, int frames) in at)
            {
                if (name != screen || !held_.Add(screen)) continue;
                holding_ = screen;
                holdLeft_ = frames - 1;
                Console.WriteLine("[play] line " + line.ToString(CultureInfo.InvariantCulture) + ": " + screen + " held " + frames.ToString(CultureInfo.InvariantCulture) + " frames");
                return true;
            }
            return false;
        }

        private void Fail(int line, string text)
        {
            Console.WriteLine("[play] failed: line " + line.ToString(CultureInfo.InvariantCulture) + ": " + text);
            Failed = true;
            Finished = true;
        }

        /// <summary>What a type line types: its text, or of "JA | OTHER" the side of the game's language.</summary>
        internal static string TypedText(string arg, bool japanese)
        {
            int bar = arg.IndexOf(" | ", StringComparison.Ordinal);
            if (bar < 0)
            {
                return arg;
            }
            return japanese ? arg.Substring(0, bar).Trim() : arg.Substring(bar + 3).Trim();
        }

        private static int Number(string arg)
        {
            if (!int.TryParse(arg, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 0)
            {
                throw new FormatException("a count of frames is needed");
            }
            return n;
        }

        private void Run(string cmd, string arg)
        {
            // the game's hub, for the lines that need a game (a wait or a shot does not)
            static AppData Hub() => AppData.GetInstance();
            switch (cmd)
            {
                case "wait":
                    wait_ = Math.Max(0, Number(arg) - 1);
                    return;
                case "key":
                    Canvas.GetInstance().KeyClick(Key(arg));
                    return;
                case "type":
                {
                    IApplication app = IApplication.instance_ ?? throw new InvalidOperationException("no application");
                    if (app.guiMode_ != IApplication.GUI_MODE_INPUT)
                    {
                        throw new InvalidOperationException("no text panel is open");
                    }
                    app.inputText_ = TypedText(arg, Language.Japanese());
                    Canvas.GetInstance().KeyClick(Canvas.KEY_SELECT);
                    return;
                }
                case "shot":
                    if (arg.Length == 0 || arg.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
                    {
                        throw new FormatException("a plain file name is needed");
                    }
                    Directory.CreateDirectory(shots_);
                    Shot = Path.Combine(shots_, arg);
                    return;
                case "speed":
                    if (arg != "normal" && arg != "fast") throw new FormatException("normal or fast");
                    (Hub().save_ ?? throw new InvalidOperationException("no game is loaded")).ints![AppData.SAVEI_GAME_SPEED] = arg == "fast" ? 1 : 0;
                    return;
                case "point":
                    PointFacility(Hub(), arg);
                    return;
                case "back":
                {
                    int sp = arg.LastIndexOf(' ');
                    if (sp < 0) throw new FormatException("back WHAT N");
                    until_ = arg.Substring(0, sp).Trim();
                    Is(Hub(), until_);
                    mode_ = cmd;
                    modeLeft_ = Number(arg.Substring(sp + 1));
                    tapClock_ = 0;
                    return;
                }
                case "tap":
                {
                    int sp = arg.LastIndexOf(' ');
                    if (sp < 0) throw new FormatException("tap TAG N");
                    tapTag_ = arg.Substring(0, sp).Trim();
                    mode_ = cmd;
                    modeLeft_ = Number(arg.Substring(sp + 1));
                    tapClock_ = 0;
                    return;
                }
                case "hold":
                {
                    int sp = arg.LastIndexOf(' ');
                    if (sp < 0 || arg.Substring(0, sp).Trim() != "WEB") throw new FormatException("hold WEB N");
                    mode_ = cmd;
                    modeLeft_ = Number(arg.Substring(sp + 1));
                    tapClock_ = 0;
                    return;
                }
                case "dismiss":
                    mode_ = cmd;
                    modeLeft_ = Number(arg);
                    return;
                case "monthend":
                    mode_ = cmd;
                    modeLeft_ = Number(arg);
                    month_ = (Hub().save_ ?? throw new InvalidOperationException("no game is loaded")).ints![AppData.SAVEI_MONTH];
                    return;
                case "until":
                {
                    int sp = arg.LastIndexOf(' ');
                    if (sp < 0) throw new FormatException("until WHAT N");
                    until_ = arg.Substring(0, sp).Trim();
                    Is(Hub(), until_);
                    mode_ = cmd;
                    modeLeft_ = Number(arg.Substring(sp + 1));
                    return;
                }
                case "await":
                {
                    // what comes of a worker (a request that fails offline) takes as long as the worker does
                    int sp = arg.LastIndexOf(' ');
                    if (sp < 0) throw new FormatException("await WHAT N");
                    until_ = arg.Substring(0, sp).Trim();
                    Is(Hub(), until_);
                    mode_ = cmd;
                    modeLeft_ = Number(arg.Substring(sp + 1));
                    return;
                }
                case "expect":
                    Expect(Hub(), arg);
                    return;
                case "press":
                    if (FormManager.GetInstance().GetTopForm() is not TitleForm title || !title.PressButton(arg))
                    {
                        throw new InvalidOperationException("the title's " + arg + " button is not on screen");
                    }
                    return;
            }
        }

        // "point TAG": the pointer over the first finished facility of that row, as a player's before a tap
        // (a "key SELECT" after it opens its information, or levels it up when it is ready).
        private static void PointFacility(AppData hub, string tag, int attempt = 0)
        {
            GameForm club = hub.frmGame_ ?? throw new InvalidOperationException("no club screen");
            Vector<Tenant> all = SchoolManager.GetInstance().tenantList_;
            for (int i = 0; i < all.Size(); i++)
            {
                Tenant t = all.Get(i);
                if (t.Get_tenantData()?.tag_ != tag || t.Is_building())
                {
                    continue;
                }
                Vector3D g = new Vector3D();
                Camera.ConvertAddressToGlobal_main(t.address_[0], t.address_[1], g);
                // the tile's middle first, then its four corners in turn: a customer standing in front of a
                // stall hides it from the pointer, not all of its tile
                float[] at = POINT_SPOTS[attempt % POINT_SPOTS.Length];
                g.x_ += Camera.MAP_STEP_GW * at[0];
                g.z_ += Camera.MAP_STEP_GH * at[1];
                int[] s = new int[2];
                Camera.ConvertGlobalToScreen_main(g, s);
                Camera.cursor_pos = new Vector3D(s[0], s[1], 0);
                Camera.pos = new Vector3D(s[0], s[1], 0);
                club.SetAllDraw();
                Console.WriteLine("[play] pointing at " + tag + " at " + t.address_[0].ToString(CultureInfo.InvariantCulture) + ", " + t.address_[1].ToString(CultureInfo.InvariantCulture));
                return;
            }
            throw new InvalidOperationException("no finished " + tag + " on the grounds");
        }

        private static readonly float[][] POINT_SPOTS = { new[] { 0.5f, 0.5f }, new[] { 0.2f, 0.2f }, new[] { 0.8f, 0.2f }, new[] { 0.2f, 0.8f }, new[] { 0.8f, 0.8f } };

        private static int Key(string name)
        {
            var field = typeof(Canvas).GetField("KEY_" + name, System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static);
            if (field == null || field.FieldType != typeof(int))
            {
                throw new FormatException("no key " + name);
            }
            return (int)field.GetValue(null)!;
        }

        private static void Expect(AppData hub, string what)
        {
            FormBase? top = FormManager.GetInstance().GetTopForm();
            if (what == "autosave")
            {
                int slot = hub.frmTitle_?.selectSave_ ?? 0;
                int date = hub.Get_saveSummary(slot, true).Date;
                if (date == -1)
                {
                    throw new InvalidOperationException("slot " + (slot + 1).ToString(CultureInfo.InvariantCulture) + " has no interrupted save");
                }
                Console.WriteLine("[play] the interrupted save of slot " + (slot + 1).ToString(CultureInfo.InvariantCulture) + " is dated " + date.ToString(CultureInfo.InvariantCulture));
                return;
            }
            if (what == "saved")
            {
                // the slot's normal save, made from the menu's save row, holds the calendar as it stands
                int slot = AppData.currentSaveSlot_;
                int date = hub.Get_saveSummary(slot, false).Date;
                int now = AppData.SummaryOf(hub.save_ ?? throw new InvalidOperationException("no game is loaded")).Date;
                if (date != now)
                {
                    throw new InvalidOperationException("slot " + (slot + 1).ToString(CultureInfo.InvariantCulture) + "'s save is dated "
                        + date.ToString(CultureInfo.InvariantCulture) + ", the calendar " + now.ToString(CultureInfo.InvariantCulture));
                }
                Console.WriteLine("[play] the save of slot " + (slot + 1).ToString(CultureInfo.InvariantCulture) + " is dated " + date.ToString(CultureInfo.InvariantCulture));
                return;
            }
            if (!Is(hub, what))
            {
                throw new InvalidOperationException("the top screen is " + (top?.ToString() ?? "none"));
            }
        }

        // Whether "expect WHAT" holds now (autosave apart).
        private static bool Is(AppData hub, string what)
        {
            FormBase? top = FormManager.GetInstance().GetTopForm();
            return what switch
            {
                "title" => top is TitleForm,
                "highscore" => top is game.screens.online.RankForm,
                "talk" => top is SubForm { type_: SubForm.TYPE_TALK },
                "score" => top is SubForm { type_: SubForm.TYPE_CLEARPOINT2 },
                "scoreresult" => top is SubForm { type_: SubForm.TYPE_CLEARPOINT2, Screen: game.screens.system.FinalScoreScreen { state_: game.screens.system.FinalScoreScreen.CLEARPOINT_STATE_RESULT } },
                "ending" => hub.sysSave_ != null && hub.Is_ending(),
                "bestscore" => hub.sysSave_?.lngs != null && hub.GetHighScore() > 0,
                "carryover" => top is TitleForm.TitleDialog { dialogId_: TitleForm.DIALOG_CHCONTINUE },
                "standings" => top is SubForm { type_: SubForm.TYPE_LEAGUEINFO },
                // the month-end report's balance page over the club screen (shown once the match menu is open)
                "monthreport" => top is GameForm { state_: GameForm.STATE_MAIN }
                    && UserData.GetInstance().paramI_[UserData.PARAMI_ENDMONTH_STATE] == UserData.ENDMONTHSTATE_INCOME,
                "monthfans" => UserData.GetInstance().paramI_[UserData.PARAMI_ENDMONTH_STATE] == UserData.ENDMONTHSTATE_CUSTOMERNUM,
                "seasonover" => hub.CheckAlreadyEvent(game.rules.club.Season.EVENTID_SEASON_END),
                "evaluation" => top is SubForm { type_: SubForm.TYPE_YEAR_SUPERVISOR },
                "best5" => top is SubForm { type_: SubForm.TYPE_YEAR_BEST5 },
                "january" => hub.save_?.ints is int[] calendar && calendar[AppData.SAVEI_MONTH] == 0,
                "noleague" => UserData.GetInstance().matchInfoJoin_ == UserData.MATCHINFOJOIN_NOTHING,
                "support" => top is game.screens.online.SpForm,
                "rankmenu" => top is game.screens.online.RankForm { state_: game.screens.online.RankForm.STATE_RANK_MENU },
                "offline" => top is SubForm { type_: SubForm.TYPE_DIALOG } d && d.text_ == game.rules.core.Texts.LT(game.screens.online.ConnectFailureTexts.NO_SERVER),
                "friendsignup" => top is game.screens.online.FriendForm { type_: game.screens.online.FriendForm.TYPE_INPUT_NAME },
                "frienderror" => top is game.screens.online.FriendForm { type_: game.screens.online.FriendForm.TYPE_ERROR_MSG },
                "language" => top is venmar.util.LanguageSelectForm,
                "transfer" => top is SubForm { type_: SubForm.TYPE_MIGRATION },
                "registration" => top is SubForm { type_: SubForm.TYPE_NEWGAME },
                "club" => top is GameForm { state_: GameForm.STATE_MAIN },
                "build" => top is GameForm { state_: GameForm.STATE_BUILD },
                "regions" => top is SubForm { type_: SubForm.TYPE_WORLDMAP_LEAGUESELECT },
                "worldmap" => top is SubForm { type_: SubForm.TYPE_WORLDMAP },
                "leaguesheet" => top is SubForm { type_: SubForm.TYPE_LEAGUESELECT_NEW },
                // the region board on the region of the best league the club may enter
                "nextregion" => top is SubForm { type_: SubForm.TYPE_WORLDMAP_LEAGUESELECT, Screen: game.screens.competition.RegionBoardScreen board } b
                    && LeagueData.Get_entryAbleLeague() is LeagueData next && LeagueData.Get_foundSpot(next.id_) is WorldMapData nextSpot
                    && board.Region(b.select_).id_ == nextSpot.mapId_,
                // the world map, its reveal flights over, its cursor on the region's league the club may enter
                "nextleague" => top is SubForm { type_: SubForm.TYPE_WORLDMAP, Screen: game.screens.competition.WorldMapScreen map }
                    && map.script_.Size() == 0 && LeagueData.Get_entryAbleSpot(map.Region.id_) is WorldMapData entrySpot
                    && ReferenceEquals(hub.map_?.GetWorldMapData(map.Region.id_, Camera.camera_address[0], Camera.camera_address[1]), entrySpot),
                "league" => UserData.GetInstance().matchInfoJoin_ == UserData.MATCHINFOJOIN_LEAGUE,
                "match" => top is BasketForm,
                "edit" => top is SubForm { type_: SubForm.TYPE_EDIT },
                "kickoff" => top is BasketForm { state_: BasketForm.STATE_MAIN },
                "income" => top is SubForm { type_: SubForm.TYPE_MATCHEND_BONUS_INCOME },
                "matchend" => top is SubForm { type_: SubForm.TYPE_MATCHEND },
                "stats" => top is SubForm { type_: SubForm.TYPE_MATCH_STATS },
                "entrytalk" => hub.CheckAlreadyEvent(game.rules.club.Season.EVENTID_LEAGUE_ENTRY_OPEN),
                "played" => UserData.GetInstance().league_setu_ > 0,
                "tenantinfo" => top is SubForm { type_: SubForm.TYPE_TENANT_INFO },
                "teaminfo" => top is SubForm { type_: SubForm.TYPE_TEAM_INFO },
                "settings" => top is SubForm { type_: SubForm.TYPE_CONFIG },
                "manual" => top is SubForm { type_: SubForm.TYPE_MANUAL },
                "history" => top is SubForm { type_: SubForm.TYPE_CLUB_HISTORY },
                "skillmembers" => top is SubForm { type_: SubForm.TYPE_MEMBERLIST_SKILL },
                "itemmembers" => top is SubForm { type_: SubForm.TYPE_MEMBERLIST_ITEM },
                "skills" => top is SubForm { type_: SubForm.TYPE_MEMBER_SKIL_TOP },
                "shopopen" => UserData.GetInstance().Is_menuOpenFlag(UserData.MENUOPENID_05_SHOP, false),
                "shop" => top is SubForm { type_: SubForm.TYPE_SHOP_TOP },
                "shopitems" => top is SubForm { type_: SubForm.TYPE_SHOP_ITEMSELECT },
                "shopcount" => top is SubForm { type_: SubForm.TYPE_SHOP_ITEMSELECT2 },
                "shopfacilities" => top is SubForm { type_: SubForm.TYPE_SHOP_TENANT },
                "getobj" => top is SubForm { type_: SubForm.TYPE_GETOBJ_EVENT },
                "coinshop" => top is game.screens.shop.BillingForm { Screen: game.screens.shop.ShopPage { sales_: not null } },
                "coinpurchase" => top is game.screens.shop.BillingForm { type_: game.screens.shop.BillingForm.TYPE_BILLING_ITEM },
                "coinhistory" => top is game.screens.shop.BillingForm { type_: game.screens.shop.BillingForm.TYPE_CHECK_MARKET_LIST },
                "trainingopen" => UserData.GetInstance().Is_menuOpenFlag(UserData.MENUOPENID_01_TRAINING, false),
                "training" => top is SubForm { type_: SubForm.TYPE_TRAINING_TOP },
                "trainingselect" => top is SubForm { type_: SubForm.TYPE_TRAINING_SELECT_TRAINING },
                "trainingresult" => top is SubForm { type_: SubForm.TYPE_TRAINING_EF3 },
                "sponsoropen" => UserData.GetInstance().Is_menuOpenFlag(UserData.MENUOPENID_03_SPONSOR, false),
                "sponsors" => top is SubForm { type_: SubForm.TYPE_SPONSOR_TOP },
                "sponsorlist" => top is SubForm { type_: SubForm.TYPE_SPONSOR },
                "sponsorpage" => top is SubForm { type_: SubForm.TYPE_SPONSOR2 },
                "negotiation" => top is SubForm { type_: SubForm.TYPE_SPONSOR_EF3 },
                "contract" => top is SubForm { type_: SubForm.TYPE_SPONSOR_CONTRACT },
                "fanactrow" => top is SubForm { type_: SubForm.TYPE_CLUB_MANAGE, Screen: MenuScreen ms } m && ms.MenuIdAt(m.select_) == MenuScreen.MENU_FAN_ACT,
                "fanacts" => top is SubForm { type_: SubForm.TYPE_FAN_FANACT },
                "fanactpage" => top is SubForm { type_: SubForm.TYPE_FAN_FANACT2 },
                "fanbar" => UserData.GetInstance().GetJoinFanActId() >= 0,
                "fanactresult" => top is SubForm { type_: SubForm.TYPE_FAN_FANACT_EF3 },
                "fanactagain" => top is SubForm { type_: SubForm.TYPE_FAN_FANACT_CONTINUE },
                "tradeopen" => UserData.GetInstance().Is_menuOpenFlag(UserData.MENUOPENID_04_TRADE, false),
                "trade" => top is SubForm { type_: SubForm.TYPE_TRADE_TOP },
                "tradelist" => top is SubForm { type_: SubForm.TYPE_TRADE },
                "tradecheck" => top is SubForm { type_: SubForm.TYPE_TRADE_CHECK },
                "tradesigned" => top is SubForm { type_: SubForm.TYPE_TRADE_SUCCESS },
                "tradenegotiation" => top is SubForm { type_: SubForm.TYPE_TRADE_EF },
                "traderow" => top is SubForm { type_: SubForm.TYPE_CLUB_MANAGE, Screen: MenuScreen ts } t && ts.MenuIdAt(t.select_) == MenuScreen.MENU_TRADE,
                "managerow" => top is SubForm { type_: SubForm.TYPE_MAIN_MENU, Screen: MenuScreen mms } mm && mms.MenuIdAt(mm.select_) == MenuScreen.MENU_MANAGE,
                "systemrow" => top is SubForm { type_: SubForm.TYPE_MAIN_MENU, Screen: MenuScreen mss } msy && mss.MenuIdAt(msy.select_) == MenuScreen.MENU_SYSTEM,
                "friendrow" => top is SubForm { type_: SubForm.TYPE_SYSTEM_MENU, Screen: MenuScreen mfs } mf && mfs.MenuIdAt(mf.select_) == MenuScreen.MENU_FRIEND,
                "buildrow" => top is SubForm { type_: SubForm.TYPE_MAIN_MENU, Screen: MenuScreen mbs } mb && mbs.MenuIdAt(mb.select_) == MenuScreen.MENU_BUILD,
                _ => throw new FormatException("title, highscore, registration, club, build, regions, nextregion, worldmap, nextleague, leaguesheet, league, match, edit, kickoff, income, played, tenantinfo, skillmembers, itemmembers, skills, teaminfo, settings, manual, history, shopopen, shop, shopitems, shopcount, shopfacilities, getobj, coinshop, coinpurchase, coinhistory, trainingopen, training, trainingselect, trainingresult, sponsoropen, sponsors, sponsorlist, sponsorpage, negotiation, contract, fanactrow, fanacts, fanactpage, fanbar, fanactresult, fanactagain, tradeopen, trade, tradelist, tradecheck, tradesigned, tradenegotiation, traderow, managerow, buildrow, talk, score, scoreresult, ending, bestscore, carryover, standings, monthreport, monthfans, seasonover, evaluation, best5, january, noleague, autosave or saved"),
            };
        }

        // Where the calendar and the league stand, for a wait that runs long.
        private static string Calendar(AppData hub)
        {
            int[]? ints = hub.save_?.ints;
            if (ints == null) return "";
            UserData u = UserData.GetInstance();
            return string.Format(CultureInfo.InvariantCulture, "; year {0} month {1} week {2} time {3} speed {4}; joined {5}, round {6}",
                ints[AppData.SAVEI_YEAR], ints[AppData.SAVEI_MONTH], ints[AppData.SAVEI_WEEK], ints[AppData.SAVEI_TIME],
                ints[AppData.SAVEI_GAME_SPEED], u.matchInfoJoin_, u.league_setu_);
        }

        // The frames of dismiss and monthend: a window over the club screen is answered every third frame.
        private void StepMode()
        {
            AppData hub = AppData.GetInstance();
            FormBase? top = FormManager.GetInstance().GetTopForm();
            if (mode_ == "back")
            {
                // Back, every fifth frame, until WHAT holds; a talk or an event window is read on with select.
                if (Is(hub, until_))
                {
                    Console.WriteLine("[play] back to " + until_);
                    mode_ = "";
                    return;
                }
                if (tapClock_++ % 5 == 0)
                {
                    bool talk = top is SubForm { type_: SubForm.TYPE_TALK or SubForm.TYPE_EVENT };
                    Canvas.GetInstance().KeyClick(talk ? Canvas.KEY_SELECT : Canvas.KEY_SOFT2);
                }
                if (--modeLeft_ <= 0)
                {
                    Fail(lines_[next_ - 1].line, "not back to " + until_ + ": the top screen is " + (top?.ToString() ?? "none"));
                    mode_ = "";
                }
                return;
            }
            if (mode_ == "await")
            {
                // nothing pressed: the frames go by until WHAT holds
                if (Is(hub, until_))
                {
                    mode_ = "";
                    return;
                }
                if (--modeLeft_ <= 0)
                {
                    Fail(lines_[next_ - 1].line, "expect " + until_ + ": the top screen is " + (top?.ToString() ?? "none"));
                    mode_ = "";
                }
                return;
            }
            if (mode_ == "hold")
            {
                // a finger on the pad's web key: down, on every frame while held, then lifted without a click
                GamePad pad = SurfaceManager.gpad_ ?? throw new InvalidOperationException("no soft-key pad");
                TouchComponent web = new TouchComponent { id = GamePad.ID_WEB, value = Canvas.KEY_SOFT1 };
                bool last = --modeLeft_ <= 0;
                pad.OnTouchEvent(new TouchEvent(last ? TouchEvent.TYPE_CANCEL : tapClock_++ == 0 ? TouchEvent.TYPE_DOWN : TouchEvent.TYPE_ON, web));
                if (last) mode_ = "";
                return;
            }
            if (mode_ == "tap")
            {
                // A tap on a facility ready for its next level levels it up; the player taps again.
                if (Is(hub, "tenantinfo"))
                {
                    Console.WriteLine("[play] the information of " + tapTag_);
                    mode_ = "";
                    return;
                }
                if (top is GameForm { state_: GameForm.STATE_MAIN } && tapClock_++ % 10 == 0)
                {
                    PointFacility(hub, tapTag_, tapClock_ / 10);
                }
                else if (top is GameForm { state_: GameForm.STATE_MAIN } && tapClock_ % 10 == 3)
                {
                    // tapped only when the pointer has the facility and nobody walking past it
                    Camera cam = Camera.GetInstance();
                    if (cam.subPlayer_ == null && cam.subTenant_?.Get_tenantData()?.tag_ == tapTag_)
                    {
                        Canvas.GetInstance().KeyClick(Canvas.KEY_SELECT);
                    }
                }
                else if (top is SubForm && tapClock_++ % 10 == 5)
                {
                    // the tap found somebody walking past the facility: his page is closed and the tap tried again
                    Canvas.GetInstance().KeyClick(Canvas.KEY_SOFT2);
                }
                if (--modeLeft_ <= 0)
                {
                    Fail(lines_[next_ - 1].line, "the information of " + tapTag_ + " did not open: the top screen is " + (top?.ToString() ?? "none"));
                    mode_ = "";
                }
                return;
            }
            if (mode_ == "until" && Is(hub, until_))
            {
                Console.WriteLine("[play] " + until_);
                mode_ = "";
                return;
            }
            bool playing = top is BasketForm { state_: BasketForm.STATE_MAIN };
            if (mode_ == "until" && ++untilClock_ % 1000 == 0)
            {
                GameManager gm = GameManager.GetInstance();
                Console.WriteLine("[play] waiting for " + until_ + ": " + (top?.GetType().Name ?? "none")
                    + (top is SubForm sub ? " " + sub.type_.ToString(CultureInfo.InvariantCulture) : "")
                    + (top is BasketForm b ? " state " + b.state_.ToString(CultureInfo.InvariantCulture) + ", clock " + ((int)gm.gameTime_).ToString(CultureInfo.InvariantCulture) : "")
                    + Calendar(hub));
            }
            if (top != null && !ReferenceEquals(top, hub.frmGame_) && !playing && ++dismissClock_ % 3 == 0)
            {
                Canvas.GetInstance().KeyClick(Canvas.KEY_SELECT);
            }
            if (mode_ == "monthend" && hub.save_ != null && hub.save_.ints![AppData.SAVEI_MONTH] != month_)
            {
                Console.WriteLine("[play] the month ended");
                mode_ = "";
                return;
            }
            if (--modeLeft_ <= 0)
            {
                if (mode_ == "monthend")
                {
                    Fail(lines_[next_ - 1].line, "the month did not end");
                }
                else if (mode_ == "until")
                {
                    Fail(lines_[next_ - 1].line, "not " + until_ + ": the top screen is " + (top?.ToString() ?? "none"));
                }
                mode_ = "";
            }
        }
    }
}
