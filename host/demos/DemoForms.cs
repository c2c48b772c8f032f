/*
 * Maps command-line flags to makers of demonstration screens and builds the help text that lists
 * them. Two tables hold the same kind of entry, a flag, a description and a delegate, but stay
 * apart because the entries of the second run inside the game's own application. Find searches the
 * first table and FindOverGame the second; both hand back the delegate without calling it, so a
 * screen comes into being only when the caller invokes the maker. Usage walks both tables in their
 * written order. The lookups keep no state between calls, so they can be made in any order and
 * repeated.
 */
using System;
using venmar.util;

namespace host
{
    /// <summary>
    /// The host's demonstration screens, each behind its own command-line flag; one of them replaces
    /// the stand-in screen as the first form. Add a demonstration here and nowhere else.
    /// </summary>
    internal static class DemoForms
    {
        /// <summary>
        /// An entry's three parts are read by position and name: flag is what Find compares, about
        /// is the text Usage prints, make is what Find returns. Every maker is a lambda or a method
        /// group, so filling the table constructs no form; writing a constructed form here instead
        /// would build it as soon as the class is initialised. The order matters twice: Usage
        /// prints it, and a flag entered twice would reach its first entry only, while both would
        /// still be listed. Variants of one screen get an entry each with the argument fixed in the
        /// lambda, as GroundsBenchForm does with true and false.
        /// </summary>
        public static readonly (string flag, string about, Func<FormBase> make)[] All =
        {
            ("--demo", "the drawing demonstration: shapes, images, blend modes, a clip; music with a chime", () => new DemoForm()),
            ("--debug-input", "key bits and pointer events as coloured cells", () => new DebugInputForm()),
            ("--text-demo", "texts in Japanese and English with their anchors, box-fitted, outlined and shadowed", () => new TextDemoForm()),
            ("--talk-demo", "a talk text typing out in a framed box", () => new TalkDemoForm()),
            ("--balloon-demo", "a speech balloon whose coloured two-line talk types out, and plain balloons", () => new BalloonDemoForm()),
            ("--offscreen-demo", "an off-screen target of depth-sorted shapes", () => new OffscreenDemoForm()),
            ("--touch-demo", "buttons and a draggable ball on the touch dispatch, beside an off-screen panel of depth-sorted sprites", () => new TouchDemoForm()),
            ("--seb-demo", "sprite animations and stretched boxes from the \"sebdemo\" set", () => new SebDemoForm()),
            ("--grounds-bench", "a grounds-like screen (400 tiles, 150 sprites, 12 labels) for measuring, with --stats", () => new GroundsBenchForm(true)),
            ("--grounds-bench-unbatched", "the same screen with every tile and sprite drawn one by one", () => new GroundsBenchForm(false)),
            ("--language-form", "the language choice over the stand-in screen, the current language marked", LanguageChoice),
        };

        /// <summary>
        /// Demonstrations that run inside the game's own application: the screen takes the boot's place on
        /// the game's surfaces and form stack, at the window's shape like the game, so that the game's own
        /// drawing and screens work over it. They keep their saves in <see cref="GameDemoDataFolder"/>.
        /// </summary>
        public static readonly (string flag, string about, Func<FormBase> make)[] OverGame =
        {
            ("--kit-demo", "the game's drawing kit: a window and its boxes, numbers and money in number sprites, text commands and system buttons", () => new KitDemoForm()),
            ("--subform-demo", "sub-screens over the game's form: kit windows (text, icons, meters, position marks, characters with balloons, a scrolling list), a yes/no dialog answered by keys or clicks, a wait, a small notice", () => new SubFormDemoForm()),
            ("--form-editor-demo", "the form-editor kit's sample windows, played by a scripted mouse and keys: each opens with its effect; the player list is dragged and flung, scrolled by the wheel and the down key, a row tapped, its page turned by the arrow, closed by the back soft key; the key-frame window plays its timeline; the list and the small window close by a click of the back key", FormEditorDemo.Open),
            ("--title-demo", "the title screen (its parade, logo, menu and slot window) in the game", () => TitleDemo.Open(false)),
            ("--title-demo-slots", "the same title opened on its save-slot window", () => TitleDemo.Open(true)),
            ("--transfer-demo", "the data transfer over the title without a server: its choice, the file's way, the account route that needs a connection", () => TransferDemo.Open(false)),
            ("--transfer-demo-account", "the data transfer over the title with an account linked, answered by a server of the demonstration's own: receive asks for the data kept under the account", () => TransferDemo.Open(true)),
            ("--worldmap-demo", "the region board, the world map with the cursor's area highlighted, a league's sheet, the entry and the standings, played from a recorded input", CompetitionDemo.WorldMap),
            ("--awards-demo", "the world MVP ceremony, then the season's end: the supervisor's evaluation and the best five with the season pages", CompetitionDemo.Awards),
            ("--awards-demo-eval", "the season's end from the supervisor's evaluation", CompetitionDemo.AwardsEval),
            ("--awards-demo-best5", "the season's best five and its season pages", CompetitionDemo.AwardsBest5),
            ("--events-demo", "the club screen's news and effects: pop-up balloons over the bottom bar, grounds effects over a depth-sorted patch of the grounds", () => new EventsDemoForm()),
            ("--monthend-demo", "the club's month-end report (its balance and fan pages, a tap skips, the close button ends) under the opening-league banner whose fans rise in jumps", () => new MonthEndDemoForm()),
            ("--card-demo", "the player cards on a members page: four club members from the tables on the team edit's cards, the selected one's frame and cursor, and its details (gender, class, position ranks, skill slots, parameter gauges); up and down or a click select", () => new CardDemoForm()),
            ("--match-demo", "a match between two clubs of the tables: the court, the goals, ten players and the ball, banners, score and mini-map; key 7 switches the automatic and manual camera, a drag scrolls, the wheel zooms", () => new MatchDemoForm()),
            ("--matchscreen-demo", "the match screen on a set-up match: the stadium intro with the attendance (select skips it), the fade, then the match with the top bar, the player buttons and their cursor; a drag moves the camera, the wheel zooms", MatchScreenDemo.Open),
            ("--grounds-demo", "the club grounds of a new game: the map, its facilities, a stall being built, balloons, visitors in groups at the stalls and in the stands, the seasons and the mouse hover", () => new GroundsDemoForm()),
            ("--newgame-demo", "a new game from the title: the team registration (names typed on the keyboard, colours, your own player) and its departure scene", NewGameDemo.Open),
            ("--talk-window-demo", "the talk window with the table's talks, the joy and sorrow event windows, then the club's main menu", () => new TalkWindowDemoForm(false)),
            ("--menu-demo", "the club's main menu with its submenus and information bar, then the talk and event windows", () => new TalkWindowDemoForm(true)),
            ("--edit-demo", "the team edit from the club menu (two players swapped with the preview and the walk, the line-up slot switched) and the tactics summary, offence and defence screens, played from a recorded input", EditDemo.Open),
            ("--edit-demo-match", "the team edit as a match's start gate: the start button and its words, member change and back, the tip-off", EditDemo.OpenMatch),
            ("--matchday-demo", "a match day: the trip to the round's match and the pre-match picture, then a match played headless and the result chain after it (match end, fans, experience, cheer seats, main sponsors, income, other results, standings), a page confirmed every 30 frames", MatchDayDemo.Open),
            ("--practice-demo", "the practice court of a new game: club members walk over, practise the drills with balls and props, are paid and leave", () => new PracticeDemoForm()),
            ("--club-demo", "the club screen of a new game: the grounds, the top bar with the date, the week gauge and the money, the calendar running through the day into weeks and months with the month-end report and its save", () => ClubDemo.Open(false)),
            ("--club-demo-fast", "the same club screen at the fast speed, two calendar steps a frame", () => ClubDemo.Open(true)),
            ("--tenant-item-demo", "items used on a facility of a new game's grounds: the item list over the club screen, the count with its preview, the use animation and the rises", () => TenantItemDemo.Open(false)),
            ("--tenant-item-demo-count", "the same with the count choice of the first item open over the list", () => TenantItemDemo.Open(false, true)),
            ("--tenant-item-demo-court", "the same on the practice court: only its practice effect rises", () => TenantItemDemo.Open(true)),
            ("--fanbar-demo", "the fan activity's bar walking along the bottom of the club screen of a new game: greetings, chests, the goal and the result", FanBarDemo.Open),
            ("--shop-demo", "the shop over the club screen of a new game with shopping points: the entrance with its three counters", () => ShopDemo.Open(ShopDemo.PAGE_TOP)),
            ("--shop-demo-items", "the same with the buying list open: stock, prices, the held count and the thanks after a purchase", () => ShopDemo.Open(ShopDemo.PAGE_ITEMS)),
            ("--shop-demo-count", "the same with the count choice of the first item open over the list", () => ShopDemo.Open(ShopDemo.PAGE_COUNT)),
            ("--shop-demo-tenant", "the same with the facilities for sale open: pictures, prices, the points they yield", () => ShopDemo.Open(ShopDemo.PAGE_TENANT)),
            ("--sponsor-demo", "the sponsor list over the sponsor menu of a new game with sponsors found, one signed as a main sponsor and one besides", () => SponsorDemo.Open(SponsorDemo.LIST)),
            ("--sponsor-demo-page", "a found sponsor's page: its feeling, the negotiation's cost and difficulty, its rewards", () => SponsorDemo.Open(SponsorDemo.PAGE)),
            ("--sponsor-demo-main", "the main sponsors' three slots over the sponsor menu", () => SponsorDemo.Open(SponsorDemo.MAIN)),
            ("--sponsor-demo-contract", "the contract made with a sponsor", () => SponsorDemo.Open(SponsorDemo.CONTRACT)),
            ("--negotiation-demo", "a negotiation with a found sponsor in progress: the approaches, the feeling rising, the stamps", () => SponsorDemo.Open(SponsorDemo.NEGOTIATION)),
            ("--training-demo", "the training top over the club screen of a new game with the Strengthen menu's training row open: three members in the slots, the chosen training with its cost, the aura switch, the start", TrainingDemo.Open),
            ("--training-result-demo", "the result of a seeded training of a new game's first three members in aura over its club screen: the rises, the values counting up, the experience", () => TrainingResultDemo.Open(false)),
            ("--combi-demo", "the list of every training combination over the club screen of a new game, two of them found", () => TrainingResultDemo.Open(true)),
            ("--trade-demo", "the trade's index of offers by position over the club screen of a new game with six offers on show", () => TradeDemo.Open(TradeDemo.TOP)),
            ("--trade-demo-list", "the trade's page of all candidates: faces, positions, names and costs, the selected one's portrait and parameters", () => TradeDemo.Open(TradeDemo.LIST)),
            ("--trade-demo-check", "a trade candidate's page: his feeling, the negotiation's cost and difficulty, the negotiate button", () => TradeDemo.Open(TradeDemo.CHECK)),
            ("--trade-demo-signed", "the signing of a trade candidate: the press room flashing and the fans he brings", () => TradeDemo.Open(TradeDemo.SIGNED)),
            ("--itemdrop-demo", "the item a released member leaves: he sets his bag down and walks off, the bag opens and the item hops out", () => TradeDemo.Open(TradeDemo.ITEMDROP)),
            ("--skill-demo", "a member's skill slots over the club screen of a new game: open the offered slot for training points, set a learned skill", () => PlayerItemDemo.Open(false)),
            ("--skill-demo-list", "a member's equipped skills, each with its ticked check box, the chosen one's explanation", PlayerItemDemo.OpenEquipped),
            ("--player-item-demo", "the items used on a member: the list, the count with the member's panel, the use animation, the category change", () => PlayerItemDemo.Open(true)),
            ("--notices-demo", "the all-star selection of a new game's first member over its club screen, as the season opens it", () => NoticesDemo.Open("allstar")),
            ("--notices-demo-rankup", "the club's rank-up notice", () => NoticesDemo.Open("rankup")),
            ("--notices-demo-rankup-new", "the club's rank-up notice on its second page: the new rank in a light burst", () => NoticesDemo.Open("rankup-new")),
            ("--notices-demo-money", "the money-received notice (50,000 G, booked by the event that sends it, not by the notice)", () => NoticesDemo.Open("money")),
            ("--notices-demo-visitor", "the notice of a visitor's arrival", () => NoticesDemo.Open("visitor")),
            ("--notices-demo-victory", "the notice of a tournament won: the members hop by the trophy", () => NoticesDemo.Open("victory")),
            ("--notices-demo-news", "the year's breaking news: the newscaster at the studio desk, the banner coming in", () => NoticesDemo.Open("news")),
            ("--notices-demo-tv", "the TV news flash before an announcement: the newscaster at the studio desk, the banner, her bow", () => NoticesDemo.Open("tv")),
            ("--notices-demo-exp", "the experience-for-all notice (120 for each member)", () => NoticesDemo.Open("exp")),
            ("--extend-demo", "the site extension's confirmation over the club screen of a new game granted its first extension: the area's cost, yes pays and starts it, no closes it", () => ExtendDemo.Open()),
            ("--getobj-demo", "the association's object-get notice of the site extension over the club screen of a new game: select skips a step, then grants the permit; the shop's notice of two flyers follows", () => GetObjDemo.Open()),
            ("--score-demo", "the final score of an ending over the club screen of a new game: the categories counted up, the total, the best score", () => SystemScoreDemo.Open(SystemScoreDemo.SCORE)),
            ("--highscore-demo", "the high-score screen with a best score, its club and its trophy kept", () => SystemScoreDemo.Open(SystemScoreDemo.HIGHSCORE)),
            ("--ranking-demo", "the high-score screen's all-time ranking, a page answered by a server of the demonstration's own", () => OnlineDemo.Open(OnlineDemo.RANKING)),
            ("--ranking-demo-button", "the high-score screen with the ranking button and the account button under its window, offline", () => OnlineDemo.Open(OnlineDemo.BUTTONS)),
            ("--install-demo", "the install bonus opened from the shop, offline: its connection failure", () => OnlineDemo.Open(OnlineDemo.INSTALL)),
            ("--friend-demo", "the friend sign-up over the club screen of a new game, a nickname entered", () => OnlineDemo.Open(OnlineDemo.SIGNUP)),
            ("--friend-demo-list", "the friend list: three friends and an applicant, answered by a server of the demonstration's own", () => OnlineDemo.Open(OnlineDemo.LIST)),
            ("--friend-demo-bonus", "the new-friend bonus's offer: the band slides in, then take it or later", () => OnlineDemo.Open(OnlineDemo.BONUS)),
            ("--friend-demo-grant", "a new friend's bonus granted: the coins, OK after a moment", () => OnlineDemo.Open(OnlineDemo.GRANT)),
            ("--friend-demo-random", "the panel that suggests a random player over the club screen, answered by a server of the demonstration's own; a click asks for the friendship", () => OnlineDemo.Open(OnlineDemo.RANDOM)),
            ("--review-demo", "the store review request over the club screen of a new game", () => SystemScoreDemo.Open(SystemScoreDemo.REVIEW)),
            ("--offerwall-demo", "the offer wall over the club screen of a new game: this computer has none, and the notice says so", () => ShopPagesDemo.Open(ShopPagesDemo.OFFERWALL)),
            ("--lineup-demo", "the recommended apps over the club screen of a new game, without the lineup server", () => ShopPagesDemo.Open(ShopPagesDemo.LINEUP)),
            ("--banner-demo", "the banner strip over the bottom of the club screen of a new game: the game's own banners one at a time, drawn faint, plain while a finger is on one", ShopPagesDemo.OpenBanner),
            ("--restore-demo", "the restore of purchases over the club screen of a new game: without a store there is nothing to restore", () => ShopPagesDemo.Open(ShopPagesDemo.RESTORE)),
            ("--guests-demo", "the guest list over the club screen of a new game whose first guests have come, one of them a booster", () => GuestsDemo.Open(GuestsDemo.LIST)),
            ("--guest-demo", "the same with the booster's information open over the list: paging with left and right", () => GuestsDemo.Open(GuestsDemo.CARD)),
            ("--corners-demo", "the special-corner list with a few corners found, the others hidden", () => GuestsDemo.Open(GuestsDemo.CORNERS)),
            ("--corner-demo", "the same with a found corner's page open over the list: its facilities, its bonus, paging with left and right", () => GuestsDemo.Open(GuestsDemo.CORNER)),
            ("--fanact-demo", "the fan activities' grid over the club screen of a new game with a few activities found", () => FanActDemo.Open(FanActDemo.LIST)),
            ("--fanact-demo-page", "a fan activity's page: its rank, cost and three main targets with the start", () => FanActDemo.Open(FanActDemo.PAGE)),
            ("--fanact-demo-target", "the choice of a fan activity's main target over its page", () => FanActDemo.Open(FanActDemo.TARGET)),
            ("--fanact-demo-running", "the fan activities' grid while one walks along the bar, its card under the running ribbon", () => FanActDemo.Open(FanActDemo.RUNNING)),
            ("--fanact-result-demo", "a fan activity's result: the activity done, then its rank, fans and cheering rising", () => FanActDemo.Open(FanActDemo.RESULT)),
            ("--settings-demo", "the settings over the club screen of a new game: up and down choose an option, left and right change it at once, back saves them", () => SystemPagesDemo.Open(game.screens.SubForm.TYPE_CONFIG)),
            ("--manual-demo", "the manual over the club screen of a new game: left and right turn its pages round, the last one the credits with the cast", () => SystemPagesDemo.Open(game.screens.SubForm.TYPE_MANUAL)),
            ("--history-demo", "the club history over the club screen of a new game with a few deeds achieved: the grid of plaques, the trophies, the chosen deed's band", () => HistoryDemo.Open(false)),
            ("--report-demo", "the report of a sponsor found over the club screen of a new game: the sponsor hops in and greets; select ends it", () => HistoryDemo.Open(true)),
            ("--notes-demo", "the shop notes over the shop's entrance on a new game: select or right and left turn their pages round, back closes them", () => SystemPagesDemo.OpenNotes()),
            ("--build-demo", "the club screen's build state: a facility walked over the grounds with its bonus area, entrances and price, refused on a taken cell, turned and placed, each chosen first in the build menu", () => new BuildDemoForm()),
        };

        /// <summary>The data folder of the in-game demonstrations, so that nothing they save touches the player's saves.</summary>
        public static string GameDemoDataFolder => System.IO.Path.Combine(System.IO.Path.GetTempPath(), "BasketClub-demo");

        // The drawn language choice as the game's language screen opens it: the offered names, the current one marked.
        private static FormBase LanguageChoice()
        {
            // The packs are asked for when the maker is invoked, not when the table is filled,
            // because the table holds this method as a delegate. The list therefore reflects the
            // languages known at the moment the screen is opened. The result may be null, which
            // the next step treats the same as an empty list.
            string[][]? packs = Language.GetSystemLanguagePackFiles();
            // One name is offered per pack, taken from the pack's first string, so each pack needs
            // at least one element. Array.ConvertAll keeps the order and the count: three packs
            // give three names, and name 2 belongs to pack 2. That order has to stay, since the
            // current language is marked by its index in this array. With no packs the two fixed
            // names are used, so the array is never empty and the clamp below has a valid range.
            string[] names = packs == null || packs.Length == 0
                ? new[] { "日本語", "English" }
                : Array.ConvertAll(packs, p => p[0]);
            // The language number serves as an index into names, so it is forced into 0 to
            // names.Length - 1. With the two fixed names the range is 0 to 1: a number of 1 marks
            // the second name, 4 also becomes 1, and -1 becomes 0. Math.Clamp throws when its
            // upper bound lies below its lower one, which an empty names array would cause (0 to
            // -1); the fixed names above rule that out.
            int current = Math.Clamp(Language.Get(), 0, names.Length - 1);
            // The form receives the names and the marked index as a matching pair: current is a
            // valid position in names at this point, whatever number the language setting gave. A
            // change to the order or the filtering of names has to be made before the index is
            // worked out, or the mark would land on another language.
            return new LanguageSelectForm(names, current, null);
        }

        /// <summary>The maker of the demonstration behind <paramref name="flag"/>, or null.</summary>
        public static Func<FormBase>? Find(string flag)
        {
            // The entries are tried one after another from the top, and the search ends at the
            // first match. A plain scan is enough for a table this short and looked up by
            // hand-typed flags, and it lets the array's written order double as the order of the
            // help text, which a dictionary would not promise.
            foreach (var d in All)
            {
                // The whole string has to be equal, with its leading dashes and in the same case:
                // "--demo" finds the drawing demonstration, while "demo", "--Demo" and "--demo-x"
                // find nothing. A null flag is harmless to the comparison and matches no entry.
                // What is returned is the delegate itself, so a caller that only wants to know
                // whether a flag exists pays for no form, and invoking the delegate twice runs the
                // maker twice.
                if (d.flag == flag) return d.make;
            }
            // Null means only that this table lacks the flag. "--kit-demo", for example, ends here
            // although it is a valid demonstration, because its entry stands in OverGame; a caller
            // has to ask FindOverGame as well before it treats a flag as unknown.
            return null;
        }

        /// <summary>The maker of the in-game demonstration behind <paramref name="flag"/>, or null.</summary>
        public static Func<FormBase>? FindOverGame(string flag)
        {
            // The search is the same as in Find but sees only the in-game table, so a non-null
            // answer also tells the caller which way the demonstration has to be started. Joining
            // the two lookups into one would lose that distinction, as the returned delegates have
            // the same type in both tables.
            foreach (var d in OverGame)
            {
                // Equality of the whole flag is needed here, since many flags begin with another
                // one. "--title-demo-slots" passes over "--title-demo" and returns the maker that
                // calls TitleDemo.Open(true); a test by prefix would stop at the shorter flag,
                // which stands first, and open the title without its slot window. The start page
                // or mode is already fixed inside each maker, so the caller passes nothing on.
                if (d.flag == flag) return d.make;
            }
            // A flag of the other table, such as "--demo", also ends here. Callers must check for
            // null before invoking the result, as an unknown flag raises no exception.
            return null;
        }

        /// <summary>One usage line per demonstration.</summary>
        public static string Usage()
        {
            // The text is built afresh at each call from the tables themselves, so a new entry
            // appears in the help without a change here. Only flags and descriptions are read and
            // no maker is invoked, so the help can be produced without opening a screen.
            var text = new System.Text.StringBuilder();
            // A line is two spaces, the flag, two spaces, the description and a line feed, for
            // example "  --debug-input  key bits and pointer events as coloured cells". The
            // descriptions are not aligned in a column, because the flags differ in length and are
            // not padded. A description should hold no line break of its own, or its entry would
            // spread over more than one line.
            foreach (var d in All) text.Append("  ").Append(d.flag).Append("  ").Append(d.about).Append('\n');
            // The in-game demonstrations follow in the same format, with no heading or blank line
            // between the groups. The two loops have to keep the same layout for the help to read
            // as one list.
            foreach (var d in OverGame) text.Append("  ").Append(d.flag).Append("  ").Append(d.about).Append('\n');
            // The text already ends with a line feed after the last entry, so a caller that prints
            // it with Console.WriteLine gets an empty line below the list, and one that uses
            // Console.Write does not.
            return text.ToString();
        }
    }
}
