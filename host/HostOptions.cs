using System;
using System.Globalization;
using venmar.util;

namespace host
{
    /// <summary>
    /// The host's command line. Options: --frames N (run N frames, then quit), --screenshot FILE (write the
    /// logical screen as PNG when the run ends: 240 x 280 for a demonstration, the game's screen of the
    /// window's shape for the game), --screenshot-window FILE (write what the window shows, at the window's
    /// size), one of the demonstration flags of <see cref="DemoForms"/> (that screen instead of the game, or for
    /// the in-game ones, that screen over the game's first form),
    /// --size WxH (the window's starting size in pixels; for the game it also sets the logical screen's
    /// shape, which picks the soft-key pad's layout), --pad full|plain (a developer option: the pad's choice
    /// where the screen has room for the full keypad, as if the player had switched it), --developer (the
    /// information menu also lists the developer's check screens, which a player never sees), --check-screenshot
    /// FILE (no window: exit 1 when the picture is one colour; after --demo, also when chosen pixels of the
    /// demonstration are wrong; with --reference REF after it, also when it differs from the reference picture
    /// REF beyond the tolerance of <see cref="PictureCompare"/>, the picture of their difference then written to
    /// the file of --diff FILE; several of them may follow one another), --renew-reference FILE REF (no window:
    /// the screenshot FILE, not blank, becomes the reference REF, written in its smallest exact encoding),
    /// --check-title FILE (no window: exit 1 unless the picture is the game's 240 x 280
    /// screen showing its title, see <see cref="TitleCheck"/>), --stats (print the draws and milliseconds a frame
    /// when the run ends), --play FILE (play the recorded input of a play file, see <see cref="Playback"/>; its
    /// window screenshots go beside the file unless --play-shots DIR says where; the run's own data folder
    /// under the temporary folder is removed when the run ends unless --play-keep-data; --play-hold FILE holds
    /// screens before lines of the play, see <see cref="Playback.LoadHolds"/>), --club-bench
    /// [--characters N] (the real game's club screen of a new game with N characters on the grounds, 150 unless
    /// given, for --stats; --frames then counts the frames from the moment it shows), --unpaced (a developer
    /// option: the frames run as fast as the machine draws them, the game's clock following the frames, as in
    /// recorded play, so that a picture taken at frame N is the one a paced run takes there), --help.
    /// </summary>
    internal sealed class HostOptions
    {
        /// <summary>What --help adds about recorded play.</summary>
        public const string PLAY_HELP =
            "--play FILE plays the recorded input of FILE on a new data folder (BasketClub-play-* in the temporary\n" +
            "  folder), removed when the run ends; --play-keep-data keeps it and prints where it is;\n" +
            "  --play-shots DIR writes the play's window screenshots there (else beside FILE);\n" +
            "  --play-data DIR plays on that data folder instead (made when missing, kept), to go on from an earlier play\n" +
            "  or from a save that tools season --save-slot K --data DIR wrote;\n" +
            "  --play-hold FILE holds screens without input before lines of the play (rows LINE SCREEN FRAMES), for the\n" +
            "  screens bench's steady frames\n";

        public const string USAGE =
            "usage: Host [DEMO] [--size WxH] [--pad full|plain] [--developer] [--frames N] [--screenshot FILE] [--screenshot-window FILE] [--play FILE [--play-shots DIR] [--play-keep-data | --play-data DIR] [--play-hold FILE]] [--club-bench [--characters N] [--monthend]] [--stats] [--frame-log FILE] [--unpaced] | [--demo] --check-screenshot FILE [--reference REF [--diff FILE]] ... | --check-title FILE | --renew-reference FILE REF ...";

        /// <summary>Frames to run; -1: until the window closes.</summary>
        public int Frames = -1;
        public string? Screenshot;
        public string? WindowScreenshot;
        public string? DemoFlag;
        public Func<FormBase>? StartForm;
        /// <summary>An in-game demonstration: the game runs and this screen is pushed over its first form.</summary>
        public Func<FormBase>? GameForm;
        public int WindowWidth, WindowHeight;
        public string? CheckScreenshot;
        /// <summary>
        /// The screenshots to check (--check-screenshot FILE, each with the reference it is compared with,
        /// --reference REF, and where the picture of their difference goes when they differ, --diff FILE).
        /// </summary>
        public readonly System.Collections.Generic.List<ScreenshotCheck.Item> Checks = new System.Collections.Generic.List<ScreenshotCheck.Item>();
        /// <summary>The references to renew (--renew-reference FILE REF: the screenshot FILE becomes the reference REF).</summary>
        public readonly System.Collections.Generic.List<(string File, string Reference)> Renewals = new System.Collections.Generic.List<(string, string)>();
        /// <summary>With <see cref="CheckScreenshot"/>: the picture must show the game's title (<see cref="TitleCheck"/>).</summary>
        public bool CheckTitle;
        public bool Help;
        public bool Stats;
        /// <summary>A file that gets a line for every frame (<see cref="FrameLog"/>).</summary>
        public string? FrameLog;
        /// <summary>A play file of recorded input, and the folder its screenshots are written to.</summary>
        public string? Play;
        public string? PlayShots;
        /// <summary>Recorded play keeps its data folder when it ends (to look at the saves afterwards).</summary>
        public bool PlayKeepData;
        /// <summary>Recorded play on this data folder (made when missing, kept when the run ends) in place of a new one.</summary>
        public string? PlayData;
        /// <summary>Recorded play holds screens before lines of the play as this file says (<see cref="Playback.LoadHolds"/>).</summary>
        public string? PlayHold;
        /// <summary>The soft-key pad's choice for this run (<see cref="game.view.GamePad.MODE_FULL"/> or <see cref="game.view.GamePad.MODE_PLAIN"/>); -1: the saved one.</summary>
        public int Pad = -1;
        /// <summary>The developer option: the information menu lists the check screens of the characters and the fan activities.</summary>
        public bool Developer;
        /// <summary>The club screen bench (the real game, a new game's club screen) and its characters.</summary>
        public bool ClubBench;
        public int Characters = 150;
        /// <summary>
        /// The developer option: frames run unpaced with the game's clock following them (<see cref="FrameClock"/>),
        /// as recorded play always runs; the window shows every tenth frame.
        /// </summary>
        public bool Unpaced;
        /// <summary>The club bench takes its calendar to a month end (with its save) after its first frames.</summary>
        public bool MonthEnd;

        /// <summary>The options of a command line, or null with the problem to tell the user.</summary>
        public static HostOptions? Parse(string[] args, int windowWidth, int windowHeight, out string? problem)
        {
            problem = null;
            var o = new HostOptions { WindowWidth = windowWidth, WindowHeight = windowHeight };
            for (int i = 0; i < args.Length; i++)
            {
                string arg = args[i];
                // An option that takes a value says what it needs when the value is missing.
                string? value = i + 1 < args.Length ? args[i + 1] : null;
                switch (arg)
                {
                    case "--frames":
                        if (value == null || !int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out o.Frames) || o.Frames < 1)
                        {
                            problem = "--frames needs a positive number";
                            return null;
                        }
                        i++;
                        break;
                    case "--frame-log":
                        if (value == null || value.Length == 0)
                        {
                            problem = "--frame-log needs a file name";
                            return null;
                        }
                        o.FrameLog = value;
                        i++;
                        break;
                    case "--screenshot":
                    case "--screenshot-window":
                    case "--check-screenshot":
                    case "--check-title":
                        if (value == null || value.Length == 0)
                        {
                            problem = arg + " needs a file name";
                            return null;
                        }
                        i++;
                        if (arg == "--screenshot") o.Screenshot = value;
                        else if (arg == "--screenshot-window") o.WindowScreenshot = value;
                        else
                        {
                            // The check runs at once, without a window: what follows it is not read, but more
                            // screenshots to check, each with its reference and its difference's file.
                            o.CheckScreenshot = value;
                            o.CheckTitle = arg == "--check-title";
                            if (o.CheckTitle) return o;
                            return ParseChecks(args, i - 1, o, out problem);
                        }
                        break;
                    case "--renew-reference":
                        if (value == null || value.Length == 0 || i + 2 >= args.Length || args[i + 2].Length == 0)
                        {
                            problem = "--renew-reference needs a screenshot and the reference it becomes";
                            return null;
                        }
                        o.Renewals.Add((value, args[i + 2]));
                        i += 2;
                        break;
                    case "--size":
                        if (value == null || !ParseSize(value, out o.WindowWidth, out o.WindowHeight))
                        {
                            problem = "--size needs WIDTHxHEIGHT, each from 1 to 16384";
                            return null;
                        }
                        i++;
                        break;
                    case "--pad":
                        if (value != "full" && value != "plain")
                        {
                            problem = "--pad needs full or plain";
                            return null;
                        }
                        o.Pad = value == "full" ? game.view.GamePad.MODE_FULL : game.view.GamePad.MODE_PLAIN;
                        i++;
                        break;
                    case "--stats":
                        o.Stats = true;
                        break;
                    case "--developer":
                        o.Developer = true;
                        break;
                    case "--unpaced":
                        o.Unpaced = true;
                        break;
                    case "--club-bench":
                        o.ClubBench = true;
                        break;
                    case "--monthend":
                        o.MonthEnd = true;
                        break;
                    case "--characters":
                        if (value == null || !int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out o.Characters))
                        {
                            problem = "--characters needs a number";
                            return null;
                        }
                        i++;
                        break;
                    case "--play-keep-data":
                        o.PlayKeepData = true;
                        break;
                    case "--play":
                    case "--play-shots":
                    case "--play-data":
                    case "--play-hold":
                        if (value == null || value.Length == 0)
                        {
                            problem = arg + (arg == "--play" || arg == "--play-hold" ? " needs a file name" : " needs a folder");
                            return null;
                        }
                        i++;
                        if (arg == "--play") o.Play = value;
                        else if (arg == "--play-data") o.PlayData = value;
                        else if (arg == "--play-hold") o.PlayHold = value;
                        else o.PlayShots = value;
                        break;
                    case "--help":
                        o.Help = true;
                        return o;
                    default:
                        Func<FormBase>? demo = DemoForms.Find(arg);
                        Func<FormBase>? overGame = demo == null ? DemoForms.FindOverGame(arg) : null;
                        if (demo == null && overGame == null)
                        {
                            problem = "unknown option " + arg;
                            return null;
                        }
                        o.StartForm = demo;
                        o.GameForm = overGame;
                        o.DemoFlag = arg;
                        break;
                }
            }
            if (o.PlayHold != null && o.Play == null)
            {
                problem = "--play-hold goes with --play";
                return null;
            }
            if (o.MonthEnd && !o.ClubBench)
            {
                problem = "--monthend goes with --club-bench";
                return null;
            }
            if (o.ClubBench && (o.DemoFlag != null || o.Play != null))
            {
                problem = "--club-bench runs the game itself: it takes no demonstration and no --play";
                return null;
            }
            return o;
        }

        // The screenshot checks from args[start] (a --check-screenshot): each --check-screenshot FILE with the
        // --reference REF and --diff FILE that follow it; the first other argument ends them.
        private static HostOptions? ParseChecks(string[] args, int start, HostOptions o, out string? problem)
        {
            problem = null;
            for (int i = start; i < args.Length; i += 2)
            {
                string arg = args[i];
                if (arg != "--check-screenshot" && arg != "--reference" && arg != "--diff") break;
                if (i + 1 >= args.Length || args[i + 1].Length == 0)
                {
                    problem = arg + " needs a file name";
                    return null;
                }
                string value = args[i + 1];
                if (arg == "--check-screenshot")
                {
                    o.Checks.Add(new ScreenshotCheck.Item(value));
                }
                else if (arg == "--reference")
                {
                    o.Checks[^1].Reference = value;
                }
                else
                {
                    o.Checks[^1].Diff = value;
                }
            }
            return o;
        }

        internal static bool ParseSize(string text, out int width, out int height)
        {
            width = height = 0;
            string[] parts = text.Split('x');
            return parts.Length == 2
                   && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
                   && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
                   && width >= 1 && height >= 1 && width <= 16384 && height <= 16384;
        }
    }
}
