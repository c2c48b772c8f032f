/*
 * Maps a sub-screen type number to the screen class that serves it, and to the captions and the
 * argument that go with it. BuildTypes lists the rows in number order, TypeTable keeps the
 * finished array, and Types, RowOf and IsBuilt read it from there. A form made by its number alone
 * gets its screen from the row's screen factory; withArgs is the matching factory for a form that
 * already has its opener's argument. ServeWith and SoftKeys change the kept rows in place, so the
 * readers of the table share the change until ResetTypes drops the array and the next read builds
 * new rows.
 */
using System;
using venmar.ui;
using game.render;
using game.rules.core;
using game.rules.match;
using game.view;

namespace game.screens
{
    // The type table, the one registry of the sub-screen types: one row per type, holding the type's family,
    // its two soft-key captions and its screen, one of
    //  - a factory (f => new SettingsScreen(f)): the screen class that serves the type, made from the form;
    //  - a factory of a screen that takes its opener's argument (Row<WorldMapArgs>(..., (f, a) => new
    //    WorldMapScreen(f, a))), with, for a type the rules or the scripts open by number, the maker of that
    //    argument from the values they hand over (v => new WorldMvpArgs(v.Player));
    //  - ClosesAtOnce: a type the game defines that closes as soon as it opens;
    //  - NotBuilt: a type no screen serves yet; pushing it shows the "not available" notice (SubForm.Dispatch.cs).
    // A new screen is one class of its family's folder and its factory in the type's row.
    public partial class SubForm
    {
        // ---- families -----------------------------------------------------------------------------

        /// <summary>No family: a type the game defines but never shows.</summary>
        public const int FAMILY_NONE = 0;
        /// <summary>The core: talk, dialogs, event windows, waits, menus, fades and small notices.</summary>
        public const int FAMILY_CORE = 14;
        /// <summary>Team and club management (game/screens/players/).</summary>
        public const int FAMILY_PLAYERS = 15;
        /// <summary>Leagues, matches and the season (game/screens/competition/).</summary>
        public const int FAMILY_COMPETITION = 16;
        /// <summary>Facilities, shop and system screens (game/screens/club/).</summary>
        public const int FAMILY_CLUB = 17;

        /// <summary>Makes the screen of a type for the form that is set up.</summary>
        public delegate SubScreen ScreenFactory(SubForm form);

        /// <summary>What serves a type: its row's screen.</summary>
        public enum ScreenKind
        {
            /// <summary>A screen class of the type's family, made by the row's factory.</summary>
            Factory,
            /// <summary>A type that closes as soon as it opens.</summary>
            ClosesAtOnce,
            /// <summary>A type that no screen serves yet: it is refused with the "not available" notice.</summary>
            NotBuilt,
        }

        /// <summary>The screen of a type that closes as soon as it opens.</summary>
        public static readonly ScreenFactory ClosesAtOnce = f => new ClosingScreen(f);

        /// <summary>The screen of a type that is not built yet (never made: the type is refused).</summary>
        public static readonly ScreenFactory NotBuilt = f => throw new InvalidOperationException("type " + f.type_ + " is not built");

        /// <summary>Makes the screen of a type for a form made with its opener's argument (of the row's <see cref="TypeRow.args"/>).</summary>
        public delegate SubScreen ArgsScreenFactory(SubForm form, ScreenArgs args);

        /// <summary>One row of the type table.</summary>
        public sealed class TypeRow
        {
            /// <summary>
            /// The type number, which must equal the row's index in the table, because RowOf finds
            /// a row by plain indexing and not by searching. Type 3 (TYPE_MAIN_MENU) is the fourth
            /// row, type 124 (TYPE_WORLDMAP) the 125th. BuildTypes checks this after the rows are
            /// listed; the constructor takes any number.
            /// </summary>
            public readonly int type;
            /// <summary>The TYPE_ constant's name, for logs and reports.</summary>
            public readonly string name;
            /// <summary>
            /// One of the FAMILY_ numbers. It groups the types but does not decide whether one can
            /// be shown; that is Kind, which looks at the screen factory alone. The FAMILY_NONE
            /// rows in the table close at once, yet other rows that close at once have a real
            /// family, such as TYPE_CLEARPOINT in the core and TYPE_TENANT_VAC in the club. So test
            /// Kind or built, not the family, to learn what opening a type does.
            /// </summary>
            public readonly int family;
            /// <summary>The soft-key captions shown while the type is on top: indexes into <see cref="AppData.softLabels_"/>.</summary>
            public int softLeft, softRight;
            /// <summary>
            /// The type's screen for a form made by its number: a factory, or <see cref="ClosesAtOnce"/>,
            /// <see cref="NotBuilt"/>. For a screen that takes an argument it makes the argument from the form's
            /// values, or refuses a form that came without one.
            /// </summary>
            public ScreenFactory screen;
            /// <summary>The record the type's screen takes from its opener; none for a screen made from its form alone.</summary>
            public readonly Type? args;
            /// <summary>The screen of a form made with its argument; none for a row without <see cref="args"/>.</summary>
            public ArgsScreenFactory? withArgs;
            /// <summary>The argument of a form the rules or the scripts open by number; none where they never do.</summary>
            public readonly Func<OpenValues, ScreenArgs>? fromValues;

            /// <summary>
            /// Makes a row whose screen needs nothing but its form. It leaves args, withArgs and
            /// fromValues null, and that is how such a row is told from one that takes an argument:
            /// ArgsOf then gives null, and ServeWith has no second factory to replace. The other
            /// constructor runs this one first and then fills in those three.
            /// </summary>
            public TypeRow(int type, string name, int family, int softLeft, int softRight, ScreenFactory screen)
            {
                this.type = type;
                this.name = name;
                this.family = family;
                // The two captions are plain fields, not readonly, because SoftKeys changes them
                // after the table is built. They hold indexes into the label array, not texts, and
                // are stored here without a range check, so pass the AppData.SOFT_ constants as
                // the table does.
                this.softLeft = softLeft;
                this.softRight = softRight;
                // Kind compares this delegate by reference with ClosesAtOnce and NotBuilt. A row
                // must therefore hold those very instances to count as one of the two. A new
                // lambda with the same body, such as f => new ClosingScreen(f), would close just
                // the same but be reported as Factory.
                this.screen = screen;
            }

            /// <summary>
            /// Makes a row whose screen takes an argument, and derives the by-number factory from
            /// the one with an argument, so both ways of opening end in the same withArgs call. For
            /// TYPE_WAIT opened by number, the derived factory calls ArgsFromValues, the row's
            /// maker turns Value1 of the form's opened_ values into a WaitArgs, and withArgs makes
            /// the WaitScreen from the form and that record. The work is done when the factory is
            /// called, not while the row is made, so a type without a maker can still be listed and
            /// fails only when it is opened by number.
            /// </summary>
            public TypeRow(int type, string name, int family, int softLeft, int softRight, Type args, ArgsScreenFactory withArgs, Func<OpenValues, ScreenArgs>? fromValues)
                : this(type, name, family, softLeft, softRight, f => withArgs(f, ArgsFromValues(f, args, fromValues)))
            {
                // The factory passed to the first constructor captured the parameters args,
                // withArgs and fromValues, not these fields, since a constructor initializer
                // cannot use the object being made. Assigning the withArgs field later therefore
                // does not change what that factory calls, which is why ServeWith replaces both
                // screen and withArgs.
                this.args = args;
                // Not readonly, unlike args and fromValues: ServeWith puts another factory here.
                // It is non-null for the rows made by this constructor, and ServeWith takes that
                // as the sign that the type accepts an argument.
                this.withArgs = withArgs;
                // May be null, which means that the type cannot be opened from bare values: ArgsOf
                // then gives null, while the by-number factory throws. A screen that can do
                // without input has a maker that returns its record's None instead, as TYPE_TALK
                // has, and so opens by number without an error.
                this.fromValues = fromValues;
            }

            // A form made by number of a type whose screen takes an argument: the argument made from its values,
            // or, for a type the rules and the scripts never open by number, the error that names what it lacks.
            private static ScreenArgs ArgsFromValues(SubForm form, Type args, Func<OpenValues, ScreenArgs>? fromValues)
            {
                // The error is thrown in two cases: the row has no maker, or the maker itself
                // returned null. The screen constructor is thus not reached without an argument on
                // this path. TYPE_WORLDMAP has no maker, so a form made by number 124 fails with
                // "sub-screen type 124 (TYPE_WORLDMAP) opens with its WorldMapArgs, and none was
                // given". The name is looked up through RowOf, which gives null for a number
                // outside the table; the text then shows "?" in its place, so that building the
                // message does not fail in turn.
                return fromValues?.Invoke(form.opened_)
                    ?? throw new InvalidOperationException("sub-screen type " + form.type_ + " (" + (RowOf(form.type_)?.name ?? "?") + ") opens with its "
                        + args.Name + ", and none was given");
            }

            /// <summary>
            /// The argument of a form of this type that the rules or the scripts open by number with
            /// <paramref name="values"/>; none for a row whose screen takes none (the form's values are its input).
            /// </summary>
            public ScreenArgs? ArgsOf(OpenValues values) => fromValues?.Invoke(values);

            /// <summary>Which of the three serves the type.</summary>
            public ScreenKind Kind =>
                ReferenceEquals(screen, ClosesAtOnce) ? ScreenKind.ClosesAtOnce
                : ReferenceEquals(screen, NotBuilt) ? ScreenKind.NotBuilt
                : ScreenKind.Factory;

            /// <summary>True when the type has a screen that can be shown (or closes at once).</summary>
            public bool built => Kind != ScreenKind.NotBuilt;

            /// <summary>The screen of <paramref name="form"/>; none for a type that is not built.</summary>
            public SubScreen? Make(SubForm form) => built ? screen(form) : null;

            /// <summary>
            /// A row written into a log or a message reads as its constant, for example
            /// TYPE_WORLDMAP. The table takes the names with nameof, so the text follows when a
            /// constant is renamed.
            /// </summary>
            public override string ToString() => name;
        }

        /// <summary>The soft-key captions of the form editor's sample types 200 and 201; none for another type.</summary>
        public static int[]? SoftKeysOfFormEditor(int type) => (type - TYPE_FORMEDITOR_FIRST) switch
        {
            0 => new[] { AppData.SOFT_NONE, AppData.SOFT_NONE },
            1 => new[] { AppData.SOFT_NONE, AppData.SOFT_MODORU },
            _ => null,
        };

        /// <summary>The type table, indexed by type (0 to <see cref="TYPE_MIGRATION"/>); filled on first use.</summary>
        public static TypeRow[] Types => TypeTable.Rows;

        /// <summary>The row of <paramref name="type"/>; none outside the table.</summary>
        public static TypeRow? RowOf(int type) => type >= 0 && type < Types.Length ? Types[type] : null;

        /// <summary>True when <paramref name="type"/> has a screen that can be shown.</summary>
        public static bool IsBuilt(int type) => RowOf(type)?.built == true;

        /// <summary>Forgets what tests served and builds the table again.</summary>
        internal static void ResetTypes() => TypeTable.Reset();

        /// <summary>
        /// Used for a screen made from the form alone, and for ClosesAtOnce and NotBuilt, which are
        /// ScreenFactory delegates and so fit only this overload. The lambda's shape also keeps the
        /// two overloads apart: f =&gt; ... belongs here, (f, a) =&gt; ... to the generic one
        /// below. A screen class that has an argument record can still be listed here by passing
        /// the record's None inside the lambda, as TYPE_SHOP_TOP does with ShopArgs.None; its row
        /// then has no args, and the form's own values are not turned into an argument.
        /// </summary>
        private static TypeRow Row(int type, string name, int family, int softLeft, int softRight, ScreenFactory screen) => new TypeRow(type, name, family, softLeft, softRight, screen);

        /// <summary>
        /// The row of a type whose screen takes <typeparamref name="TArgs"/> from its opener; with
        /// <paramref name="fromValues"/> when the rules or the scripts open the type by number.
        /// </summary>
        private static TypeRow Row<TArgs>(int type, string name, int family, int softLeft, int softRight, Func<SubForm, TArgs, SubScreen> screen,
            Func<OpenValues, TArgs>? fromValues = null)
            where TArgs : ScreenArgs
        {
            // Wraps the typed factory in one that takes the common ScreenArgs, so that rows with
            // different argument records fit in one array. The compiler no longer checks the
            // record from here on; the cast does it at the moment of opening, and a form handed a
            // record of another type fails there with an InvalidCastException instead of reaching
            // the screen's constructor. A null fromValues has to stay null and not become a
            // wrapper, because ArgsOf and ArgsFromValues read null as "not opened by number"; a
            // wrapper around null would instead fail when called.
            return new TypeRow(type, name, family, softLeft, softRight, typeof(TArgs), (f, a) => screen(f, (TArgs)a),
                fromValues == null ? null : v => fromValues(v));
        }

        /// <summary>
        /// Makes a whole new table on each call and keeps no reference to it, so changes made
        /// earlier by ServeWith or SoftKeys are not in the result. Read the table through Types:
        /// rows taken straight from this method are not the ones that RowOf looks up, and changing
        /// them has no effect on the table in use. It is internal so that TypeTable, which stands
        /// outside SubForm, can call it.
        /// </summary>
        internal static TypeRow[] BuildTypes()
        {
            // A row's position is its type number, so a new type goes at the index its constant
            // names and the rows keep the order of the constants. The lambdas run when a form is
            // opened, so building the table makes no screen. Several types may share one class, as
            // types 3 to 9 share MenuScreen; the form passed in carries type_, which tells them
            // apart. The last parameter of a generic row picks what the record needs from the
            // opening values: TYPE_MEMBER_BENCH takes the player and whether the opener was
            // TYPE_EDIT, TYPE_YEAR_WORLDMVP the player and whether Value2 is 1.
            TypeRow[] t =
            {
                Row<core.TalkArgs>(TYPE_TALK, nameof(TYPE_TALK), FAMILY_CORE, AppData.SOFT_NONE, AppData.SOFT_NONE, (f, a) => new core.TalkScreen(f, a), _ => core.TalkArgs.None),
                Row<core.DialogArgs>(TYPE_DIALOG, nameof(TYPE_DIALOG), FAMILY_CORE, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new core.DialogScreen(f, a), _ => core.DialogArgs.None),
                Row(TYPE_DIALOG_PRACTICECOAT, nameof(TYPE_DIALOG_PRACTICECOAT), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new club.PracticeCourtDialogScreen(f)),
                Row(TYPE_MAIN_MENU, nameof(TYPE_MAIN_MENU), FAMILY_CORE, AppData.SOFT_SITE, AppData.SOFT_MODORU, f => new core.MenuScreen(f, core.MenuArgs.None)),
                Row(TYPE_MAIN_MENU_BASKET, nameof(TYPE_MAIN_MENU_BASKET), FAMILY_CORE, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new core.MenuScreen(f, core.MenuArgs.None)),
                Row(TYPE_STREN_MENU, nameof(TYPE_STREN_MENU), FAMILY_CORE, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new core.MenuScreen(f, core.MenuArgs.None)),
                Row(TYPE_CLUB_MANAGE, nameof(TYPE_CLUB_MANAGE), FAMILY_CORE, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new core.MenuScreen(f, core.MenuArgs.None)),
                Row(TYPE_SETTING_MENU, nameof(TYPE_SETTING_MENU), FAMILY_CORE, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new core.MenuScreen(f, core.MenuArgs.None)),
                Row(TYPE_INFO_MENU, nameof(TYPE_INFO_MENU), FAMILY_CORE, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new core.MenuScreen(f, core.MenuArgs.None)),
                Row(TYPE_SYSTEM_MENU, nameof(TYPE_SYSTEM_MENU), FAMILY_CORE, AppData.SOFT_SITE, AppData.SOFT_MODORU, f => new core.MenuScreen(f, core.MenuArgs.None)),
                Row<core.EventWindowArgs>(TYPE_EVENT, nameof(TYPE_EVENT), FAMILY_CORE, AppData.SOFT_NONE, AppData.SOFT_NONE, (f, a) => new core.EventScreen(f, a), _ => core.EventWindowArgs.None),
                Row(TYPE_CONFIG, nameof(TYPE_CONFIG), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new game.screens.system.SettingsScreen(f)),
                Row(TYPE_MANUAL, nameof(TYPE_MANUAL), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new game.screens.system.ManualScreen(f)),
                Row(TYPE_SAVE, nameof(TYPE_SAVE), FAMILY_CORE, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new core.SaveNoticeScreen(f)),
                Row<system.NewsArgs>(TYPE_NEWS, nameof(TYPE_NEWS), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new system.NewsScreen(f, a)),
                Row(TYPE_NEWS_TV, nameof(TYPE_NEWS_TV), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new game.screens.system.NewsFlashScreen(f)),
                Row<core.WaitArgs>(TYPE_WAIT, nameof(TYPE_WAIT), FAMILY_CORE, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new core.WaitScreen(f, a), v => new core.WaitArgs(v.Value1)),
                Row(TYPE_CLEARPOINT, nameof(TYPE_CLEARPOINT), FAMILY_CORE, AppData.SOFT_NONE, AppData.SOFT_NONE, ClosesAtOnce),
                Row(TYPE_CLEARPOINT2, nameof(TYPE_CLEARPOINT2), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_NONE, f => new game.screens.system.FinalScoreScreen(f)),
                Row(TYPE_ENDING, nameof(TYPE_ENDING), FAMILY_CORE, AppData.SOFT_NONE, AppData.SOFT_NONE, ClosesAtOnce),
                Row<core.DialogArgs>(TYPE_NO_MYMENU, nameof(TYPE_NO_MYMENU), FAMILY_CORE, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new core.DialogScreen(f, a), _ => core.DialogArgs.None),
                Row<core.MenuArgs>(TYPE_SAVE_MENU, nameof(TYPE_SAVE_MENU), FAMILY_CORE, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new core.MenuScreen(f, a), _ => core.MenuArgs.None),
                Row(TYPE_FADEIN, nameof(TYPE_FADEIN), FAMILY_CORE, AppData.SOFT_NONE, AppData.SOFT_NONE, f => new core.FadeScreen(f)),
                Row(TYPE_FADEOUT, nameof(TYPE_FADEOUT), FAMILY_CORE, AppData.SOFT_NONE, AppData.SOFT_NONE, f => new core.FadeScreen(f)),
                Row(TYPE_EDIT, nameof(TYPE_EDIT), FAMILY_CORE, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new core.TeamEditScreen(f)),
                Row(TYPE_MEMBER, nameof(TYPE_MEMBER), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new players.MemberListScreen(f, players.MemberListArgs.None)),
                Row<players.MemberListArgs>(TYPE_MEMBER_BENCH, nameof(TYPE_MEMBER_BENCH), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new players.MemberListScreen(f, a), v => new players.MemberListArgs(v.Player, v.Opener == TYPE_EDIT)),
                Row<players.MemberMainArgs>(TYPE_MEMBER_MAIN, nameof(TYPE_MEMBER_MAIN), FAMILY_PLAYERS, AppData.SOFT_EXPLAIN, AppData.SOFT_MODORU, (f, a) => new players.MemberMainScreen(f, a)),
                Row<players.MemberMainArgs>(TYPE_MEMBER_MAIN_EDIT, nameof(TYPE_MEMBER_MAIN_EDIT), FAMILY_PLAYERS, AppData.SOFT_EXPLAIN, AppData.SOFT_MODORU, (f, a) => new players.MemberMainScreen(f, a), v => new players.MemberMainArgs(v.Player, v.Members)),
                Row<players.MemberDirectArgs>(TYPE_MEMBER_MAIN_DIRECT, nameof(TYPE_MEMBER_MAIN_DIRECT), FAMILY_PLAYERS, AppData.SOFT_CHANGENAME, AppData.SOFT_MODORU, (f, a) => new players.MemberDirectScreen(f, a)),
                Row<players.MemberDirectArgs>(TYPE_MEMBER_MAIN_DIRECT2, nameof(TYPE_MEMBER_MAIN_DIRECT2), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new players.MemberDirectScreen(f, a), v => new players.MemberDirectArgs(v.Player)),
                Row<players.SkillsArgs>(TYPE_MEMBER_SKIL_TOP_BASKET, nameof(TYPE_MEMBER_SKIL_TOP_BASKET), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new players.SkillsScreen(f, a)),
                Row<players.SkillsArgs>(TYPE_MEMBER_SKIL_TOP, nameof(TYPE_MEMBER_SKIL_TOP), FAMILY_PLAYERS, AppData.SOFT_REMOVE, AppData.SOFT_MODORU, (f, a) => new players.SkillsScreen(f, a)),
                Row<players.SkillsArgs>(TYPE_MEMBER_SKIL_TOP_FROMITEM, nameof(TYPE_MEMBER_SKIL_TOP_FROMITEM), FAMILY_PLAYERS, AppData.SOFT_REMOVE, AppData.SOFT_MODORU, (f, a) => new players.SkillsScreen(f, a)),
                Row<players.SkillsArgs>(TYPE_MEMBER_SKIL_SELECT, nameof(TYPE_MEMBER_SKIL_SELECT), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new players.SkillsScreen(f, a)),
                Row<players.PlayerItemListArgs>(TYPE_MEMBER_ITEM_SELECT, nameof(TYPE_MEMBER_ITEM_SELECT), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new players.PlayerItemListScreen(f, a)),
                Row<players.PlayerItemCountArgs>(TYPE_MEMBER_ITEM_SELECT2, nameof(TYPE_MEMBER_ITEM_SELECT2), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new players.PlayerItemCountScreen(f, a)),
                Row<players.PlayerItemUseArgs>(TYPE_MEMBER_ITEM_ANIME, nameof(TYPE_MEMBER_ITEM_ANIME), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_NONE, (f, a) => new players.PlayerItemUseScreen(f, a)),
                Row<players.CategoryArgs>(TYPE_MEMBER_ITEM_CATEGORYCHANGE, nameof(TYPE_MEMBER_ITEM_CATEGORYCHANGE), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new players.CategoryScreen(f, a)),
                Row(TYPE_MEMBER_EXPLAIN_P, nameof(TYPE_MEMBER_EXPLAIN_P), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new players.MemberExplainScreen(f)),
                Row<players.MemberRenameArgs>(TYPE_MEMBER_CHANGE_NAME, nameof(TYPE_MEMBER_CHANGE_NAME), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new players.MemberRenameScreen(f, a)),
                Row(TYPE_MEMBERLIST_ITEM, nameof(TYPE_MEMBERLIST_ITEM), FAMILY_PLAYERS, AppData.SOFT_CHANGE, AppData.SOFT_MODORU, f => new players.MemberListScreen(f, players.MemberListArgs.None)),
                Row(TYPE_MEMBERLIST_SKILL, nameof(TYPE_MEMBERLIST_SKILL), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new players.MemberListScreen(f, players.MemberListArgs.None)),
                Row(TYPE_LEAGUEINFO, nameof(TYPE_LEAGUEINFO), FAMILY_COMPETITION, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new game.screens.competition.LeagueInfoScreen(f)),
                Row<competition.MatchSheetArgs>(TYPE_LEAGUESELECT_NEW, nameof(TYPE_LEAGUESELECT_NEW), FAMILY_COMPETITION, AppData.SOFT_JOINTEAM, AppData.SOFT_MODORU, (f, a) => new competition.MatchSheetScreen(f, a)),
                Row<competition.EnemyListArgs>(TYPE_LEAGUESELECT_ENEMYLIST, nameof(TYPE_LEAGUESELECT_ENEMYLIST), FAMILY_COMPETITION, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new competition.EnemyListScreen(f, a)),
                Row(TYPE_MATCHNEXT, nameof(TYPE_MATCHNEXT), FAMILY_COMPETITION, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new game.screens.competition.MatchNextScreen(f)),
                Row(TYPE_TOMATCH_BUS, nameof(TYPE_TOMATCH_BUS), FAMILY_COMPETITION, AppData.SOFT_NONE, AppData.SOFT_NONE, f => new competition.MatchTripScreen(f)),
                Row(TYPE_TOMATCH_BATTLEPIC, nameof(TYPE_TOMATCH_BATTLEPIC), FAMILY_COMPETITION, AppData.SOFT_NONE, AppData.SOFT_NONE, f => new competition.PreMatchScreen(f)),
                Row<competition.MatchEndArgs>(TYPE_MATCHEND, nameof(TYPE_MATCHEND), FAMILY_COMPETITION, AppData.SOFT_MATCHSTATS, AppData.SOFT_NONE, (f, a) => new competition.MatchEndScreen(f, a), v => new competition.MatchEndArgs(v.Value1, v.Value2, v.Value3)),
                Row(TYPE_MATCHEND_BONUS_FAN, nameof(TYPE_MATCHEND_BONUS_FAN), FAMILY_COMPETITION, AppData.SOFT_MATCHSTATS, AppData.SOFT_NONE, f => new competition.MatchFansScreen(f)),
                Row(TYPE_MATCHEND_BONUS_EXP, nameof(TYPE_MATCHEND_BONUS_EXP), FAMILY_COMPETITION, AppData.SOFT_MATCHSTATS, AppData.SOFT_NONE, f => new competition.MatchExpScreen(f)),
                Row(TYPE_MATCHEND_BONUS_INCOME, nameof(TYPE_MATCHEND_BONUS_INCOME), FAMILY_COMPETITION, AppData.SOFT_NONE, AppData.SOFT_NONE, f => new competition.MatchIncomeScreen(f)),
                Row(TYPE_MATCHEND_MATCHELSE, nameof(TYPE_MATCHEND_MATCHELSE), FAMILY_COMPETITION, AppData.SOFT_NONE, AppData.SOFT_NONE, f => new competition.OtherResultsScreen(f)),
                Row(TYPE_MATCHEND_SPONSOR, nameof(TYPE_MATCHEND_SPONSOR), FAMILY_COMPETITION, AppData.SOFT_NONE, AppData.SOFT_NONE, f => new competition.MainSponsorsScreen(f)),
                Row<competition.VictoryArgs>(TYPE_MATCH_VICTORY, nameof(TYPE_MATCH_VICTORY), FAMILY_COMPETITION, AppData.SOFT_NONE, AppData.SOFT_NONE, (f, a) => new competition.VictoryScreen(f, a), v => new competition.VictoryArgs(v.Value1)),
                Row(TYPE_FAN_FANACT, nameof(TYPE_FAN_FANACT), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new players.FanActScreen(f, players.FanActArgs.None)),
                Row<players.FanActArgs>(TYPE_FAN_FANACT2, nameof(TYPE_FAN_FANACT2), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new players.FanActScreen(f, a)),
                Row<players.FanActArgs>(TYPE_FAN_FANACT2_GUESTSELECT, nameof(TYPE_FAN_FANACT2_GUESTSELECT), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new players.FanActScreen(f, a)),
                Row<players.FanActArgs>(TYPE_FAN_FANACT_EF3, nameof(TYPE_FAN_FANACT_EF3), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_NONE, (f, a) => new players.FanActScreen(f, a)),
                Row<players.FanBonusArgs>(TYPE_FAN_GET_FANBONUS, nameof(TYPE_FAN_GET_FANBONUS), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new players.FanBonusScreen(f, a)),
                Row<players.FanActArgs>(TYPE_FAN_FANACT_CONTINUE, nameof(TYPE_FAN_FANACT_CONTINUE), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new players.FanActScreen(f, a)),
                Row<players.FanNumArgs>(TYPE_FAN_BONUS_FANNUM, nameof(TYPE_FAN_BONUS_FANNUM), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new players.FanNumScreen(f, a)),
                Row(TYPE_SPONSOR_TOP, nameof(TYPE_SPONSOR_TOP), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new players.SponsorScreen(f, players.SponsorArgs.None)),
                Row(TYPE_SPONSOR_TOP_OLD, nameof(TYPE_SPONSOR_TOP_OLD), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new players.SponsorScreen(f, players.SponsorArgs.None)),
                Row(TYPE_SPONSOR, nameof(TYPE_SPONSOR), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new players.SponsorScreen(f, players.SponsorArgs.None)),
                Row<players.SponsorArgs>(TYPE_SPONSOR2, nameof(TYPE_SPONSOR2), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new players.SponsorScreen(f, a)),
                Row<players.NegotiationArgs>(TYPE_SPONSOR_EF3, nameof(TYPE_SPONSOR_EF3), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_NONE, (f, a) => new players.NegotiationScreen(f, a)),
                Row<players.SponsorArgs>(TYPE_SPONSOR_CONTRACT, nameof(TYPE_SPONSOR_CONTRACT), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_NONE, (f, a) => new players.SponsorScreen(f, a)),
                Row(TYPE_SPONSOR_MAIN_TOP, nameof(TYPE_SPONSOR_MAIN_TOP), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new players.SponsorScreen(f, players.SponsorArgs.None)),
                Row<players.SponsorArgs>(TYPE_SPONSOR_MAIN_SELECT, nameof(TYPE_SPONSOR_MAIN_SELECT), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new players.SponsorScreen(f, a)),
                Row<players.TrainingArgs>(TYPE_TRAINING_TOP, nameof(TYPE_TRAINING_TOP), FAMILY_PLAYERS, AppData.SOFT_COMBI, AppData.SOFT_MODORU, (f, a) => new players.TrainingScreen(f, a), _ => players.TrainingArgs.None),
                Row<players.TrainingArgs>(TYPE_TRAINING_SELECT_TRAINING, nameof(TYPE_TRAINING_SELECT_TRAINING), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new players.TrainingScreen(f, a), _ => players.TrainingArgs.None),
                Row<players.TrainingMemberArgs>(TYPE_TRAINING_SELECT_PLAYER, nameof(TYPE_TRAINING_SELECT_PLAYER), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new players.TrainingMemberScreen(f, a)),
                Row<players.TrainingResultArgs>(TYPE_TRAINING_EF3, nameof(TYPE_TRAINING_EF3), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_NONE, (f, a) => new players.TrainingResultScreen(f, a)),
                Row(TYPE_TRAINING_COMBI_DIC, nameof(TYPE_TRAINING_COMBI_DIC), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new players.TrainingCombiScreen(f, players.TrainingCombiArgs.None)),
                Row<players.TrainingCombiArgs>(TYPE_TRAINING_COMBI_DIC_FROMINFO, nameof(TYPE_TRAINING_COMBI_DIC_FROMINFO), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new players.TrainingCombiScreen(f, a)),
                Row(TYPE_TRAINING_COMBI_ALL, nameof(TYPE_TRAINING_COMBI_ALL), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new players.TrainingCombiScreen(f, players.TrainingCombiArgs.None)),
                Row(TYPE_TRAINING_COMBI_ALL_FROMINFO, nameof(TYPE_TRAINING_COMBI_ALL_FROMINFO), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new players.TrainingCombiScreen(f, players.TrainingCombiArgs.None)),
                Row(TYPE_TRADE_TOP, nameof(TYPE_TRADE_TOP), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new players.TradeScreen(f, players.TradeArgs.None)),
                Row<players.TradeArgs>(TYPE_TRADE, nameof(TYPE_TRADE), FAMILY_PLAYERS, AppData.SOFT_CHANGE, AppData.SOFT_MODORU, (f, a) => new players.TradeScreen(f, a)),
                Row<players.TradeArgs>(TYPE_TRADE_CHECK, nameof(TYPE_TRADE_CHECK), FAMILY_PLAYERS, AppData.SOFT_CHANGE, AppData.SOFT_MODORU, (f, a) => new players.TradeScreen(f, a)),
                Row<players.NegotiationArgs>(TYPE_TRADE_EF, nameof(TYPE_TRADE_EF), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_NONE, (f, a) => new players.NegotiationScreen(f, a)),
                Row<players.TradeArgs>(TYPE_TRADE_SUCCESS, nameof(TYPE_TRADE_SUCCESS), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_NONE, (f, a) => new players.TradeScreen(f, a)),
                Row<players.TradeArgs>(TYPE_TRADE_SCOUTLVUP, nameof(TYPE_TRADE_SCOUTLVUP), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_NONE, (f, a) => new players.TradeScreen(f, a)),
                Row<players.ItemDropArgs>(TYPE_ITEMDROP, nameof(TYPE_ITEMDROP), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_NONE, (f, a) => new players.ItemDropScreen(f, a)),
                Row(TYPE_EDITFORMATION_PRINT, nameof(TYPE_EDITFORMATION_PRINT), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new game.screens.players.FormationPrintScreen(f)),
                Row<competition.MatchSheetArgs>(TYPE_QUESTMATCH_LIST_NEW, nameof(TYPE_QUESTMATCH_LIST_NEW), FAMILY_COMPETITION, AppData.SOFT_BONUS, AppData.SOFT_MODORU, (f, a) => new competition.MatchSheetScreen(f, a)),
                Row(TYPE_TENANT_STRENGTH, nameof(TYPE_TENANT_STRENGTH), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new club.TenantListsScreen(f, club.TenantListsArgs.None)),
                Row(TYPE_TENANT_VAC, nameof(TYPE_TENANT_VAC), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, ClosesAtOnce),
                Row(TYPE_TENANT_VAC2, nameof(TYPE_TENANT_VAC2), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, ClosesAtOnce),
                Row<club.TenantListsArgs>(TYPE_TENANT_STRENGTH2, nameof(TYPE_TENANT_STRENGTH2), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new club.TenantListsScreen(f, a)),
                // nothing opens the level-up screen and nothing sets up or draws it: facilities level up on the map
                Row(TYPE_TENANT_LVUP, nameof(TYPE_TENANT_LVUP), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_NONE, ClosesAtOnce),
                Row<club.TenantInfoArgs>(TYPE_TENANT_INFO, nameof(TYPE_TENANT_INFO), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new club.TenantInfoScreen(f, a)),
                Row<club.TenantInfoArgs>(TYPE_TENANT_INFO_PRACTICEPOLICY, nameof(TYPE_TENANT_INFO_PRACTICEPOLICY), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new club.TenantInfoScreen(f, a)),
                Row(TYPE_TENANT_SERVICE, nameof(TYPE_TENANT_SERVICE), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new club.TenantListsScreen(f, club.TenantListsArgs.None)),
                Row(TYPE_TENANT_DESTRUCT, nameof(TYPE_TENANT_DESTRUCT), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, ClosesAtOnce),
                Row(TYPE_TENANT_INITBUILD, nameof(TYPE_TENANT_INITBUILD), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_NONE, ClosesAtOnce),
                Row<club.TenantItemsArgs>(TYPE_TENANT_ITEM_SELECT, nameof(TYPE_TENANT_ITEM_SELECT), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new club.TenantItemsScreen(f, a)),
                Row<club.TenantItemsArgs>(TYPE_TENANT_ITEM_SELECT2, nameof(TYPE_TENANT_ITEM_SELECT2), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new club.TenantItemsScreen(f, a)),
                Row<club.TenantItemsArgs>(TYPE_TENANT_ITEM_ANIME, nameof(TYPE_TENANT_ITEM_ANIME), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_NONE, (f, a) => new club.TenantItemsScreen(f, a)),
                Row(TYPE_TEAM_INFO, nameof(TYPE_TEAM_INFO), FAMILY_PLAYERS, AppData.SOFT_YEARSTATS, AppData.SOFT_MODORU, f => new players.TeamInfoScreen(f)),
                Row(TYPE_TICKET_PRICE, nameof(TYPE_TICKET_PRICE), FAMILY_NONE, AppData.SOFT_DECIDE, AppData.SOFT_MODORU, ClosesAtOnce),
                Row<core.SceneWipeArgs>(TYPE_FADE_OUT, nameof(TYPE_FADE_OUT), FAMILY_CORE, AppData.SOFT_NONE, AppData.SOFT_NONE, (f, a) => new core.SceneWipeScreen(f, a), v => new core.SceneWipeArgs(v.Value1)),
                Row(TYPE_FADE_IN, nameof(TYPE_FADE_IN), FAMILY_CORE, AppData.SOFT_NONE, AppData.SOFT_NONE, f => new core.SceneFadeInScreen(f)),
                Row(TYPE_NEWGAME, nameof(TYPE_NEWGAME), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new players.NewGameScreen(f)),
                Row<players.NewGameCreateArgs>(TYPE_NEWGAME_CREATE, nameof(TYPE_NEWGAME_CREATE), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new players.NewGameCreateScreen(f, a)),
                Row(TYPE_TRAINING_INIT, nameof(TYPE_TRAINING_INIT), FAMILY_CORE, AppData.SOFT_NONE, AppData.SOFT_NONE, f => new core.TrainingStartScreen(f)),
                Row(TYPE_INCOME, nameof(TYPE_INCOME), FAMILY_CORE, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new core.IncomeScreen(f)),
                Row(TYPE_INFO_ITEMALL, nameof(TYPE_INFO_ITEMALL), FAMILY_PLAYERS, AppData.SOFT_CHANGE, AppData.SOFT_MODORU, f => new players.PlayerItemListScreen(f, players.PlayerItemListArgs.None)),
                Row(TYPE_FADE_OUT2, nameof(TYPE_FADE_OUT2), FAMILY_CORE, AppData.SOFT_NONE, AppData.SOFT_NONE, f => new core.BlackFadeScreen(f)),
                Row(TYPE_FADE_IN2, nameof(TYPE_FADE_IN2), FAMILY_CORE, AppData.SOFT_NONE, AppData.SOFT_NONE, f => new core.BlackFadeScreen(f)),
                Row(TYPE_CLUB_HISTORY, nameof(TYPE_CLUB_HISTORY), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new game.screens.system.ClubHistoryScreen(f)),
                Row<core.StartupBonusArgs>(TYPE_STARTUPBONUS, nameof(TYPE_STARTUPBONUS), FAMILY_CORE, AppData.SOFT_NONE, AppData.SOFT_NONE, (f, a) => new game.screens.core.StartupBonusScreen(f, a), _ => core.StartupBonusArgs.None),
                Row<system.ReportArgs>(TYPE_REPORT, nameof(TYPE_REPORT), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_NONE, (f, a) => new system.ReportScreen(f, a)),
                Row(TYPE_GET_INJURY, nameof(TYPE_GET_INJURY), FAMILY_CORE, AppData.SOFT_NONE, AppData.SOFT_NONE, f => new core.InjuryNoticeScreen(f)),
                Row(TYPE_SHOP_TOP, nameof(TYPE_SHOP_TOP), FAMILY_CLUB, AppData.SOFT_EXPLAIN, AppData.SOFT_MODORU, f => new club.ShopScreen(f, club.ShopArgs.None)),
                Row<club.ShopArgs>(TYPE_SHOP_ITEMSELECT, nameof(TYPE_SHOP_ITEMSELECT), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new club.ShopScreen(f, a)),
                Row<club.ShopArgs>(TYPE_SHOP_ITEMSELECT2, nameof(TYPE_SHOP_ITEMSELECT2), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new club.ShopScreen(f, a)),
                Row(TYPE_SHOP_TENANT, nameof(TYPE_SHOP_TENANT), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new club.ShopScreen(f, club.ShopArgs.None)),
                Row(TYPE_LUCKYTARGET, nameof(TYPE_LUCKYTARGET), FAMILY_NONE, AppData.SOFT_NONE, AppData.SOFT_NONE, ClosesAtOnce),
                Row(TYPE_LUCKYTARGET_TRIAL, nameof(TYPE_LUCKYTARGET_TRIAL), FAMILY_NONE, AppData.SOFT_NONE, AppData.SOFT_NONE, ClosesAtOnce),
                Row<core.TradeListAddArgs>(TYPE_LUCKYTARGET_GETCHARA, nameof(TYPE_LUCKYTARGET_GETCHARA), FAMILY_CORE, AppData.SOFT_NONE, AppData.SOFT_NONE, (f, a) => new core.TradeListAddScreen(f, a)),
                Row(TYPE_LUCKYTARGET_PRIZELIST, nameof(TYPE_LUCKYTARGET_PRIZELIST), FAMILY_NONE, AppData.SOFT_NONE, AppData.SOFT_MODORU, ClosesAtOnce),
                Row<competition.WorldMapArgs>(TYPE_WORLDMAP, nameof(TYPE_WORLDMAP), FAMILY_COMPETITION, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new competition.WorldMapScreen(f, a)),
                Row(TYPE_WORLDMAP_LEAGUESELECT, nameof(TYPE_WORLDMAP_LEAGUESELECT), FAMILY_COMPETITION, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new game.screens.competition.RegionBoardScreen(f)),
                Row<competition.WinBonusArgs>(TYPE_WORLDMAP_WINBONUS, nameof(TYPE_WORLDMAP_WINBONUS), FAMILY_COMPETITION, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new competition.WinBonusScreen(f, a)),
                Row(TYPE_YEAR_STUDIO, nameof(TYPE_YEAR_STUDIO), FAMILY_COMPETITION, AppData.SOFT_NONE, AppData.SOFT_NONE, f => new game.screens.competition.YearStudioScreen(f)),
                Row<competition.WorldMvpArgs>(TYPE_YEAR_WORLDMVP, nameof(TYPE_YEAR_WORLDMVP), FAMILY_COMPETITION, AppData.SOFT_NONE, AppData.SOFT_NONE, (f, a) => new competition.WorldMvpScreen(f, a), v => new competition.WorldMvpArgs(v.Player, v.Value2 == 1)),
                Row(TYPE_YEAR_BEST5, nameof(TYPE_YEAR_BEST5), FAMILY_COMPETITION, AppData.SOFT_NONE, AppData.SOFT_NONE, f => new game.screens.competition.YearBest5Screen(f)),
                Row<competition.SeasonPagesArgs>(TYPE_YEAR_BEST5_INFO, nameof(TYPE_YEAR_BEST5_INFO), FAMILY_COMPETITION, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new competition.SeasonPagesScreen(f, a)),
                Row(TYPE_YEAR_SUPERVISOR, nameof(TYPE_YEAR_SUPERVISOR), FAMILY_COMPETITION, AppData.SOFT_NONE, AppData.SOFT_NONE, f => new game.screens.competition.YearSupervisorScreen(f)),
                Row(TYPE_REPRESENTAION_REPORT, nameof(TYPE_REPRESENTAION_REPORT), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_NONE, f => new club.EventNoticeScreen(f, club.EventNoticeArgs.None)),
                Row<club.EventNoticeArgs>(TYPE_EVENT_GETMONEY, nameof(TYPE_EVENT_GETMONEY), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_NONE, (f, a) => new club.EventNoticeScreen(f, a)),
                Row<club.EventNoticeArgs>(TYPE_EVENT_ONLY_GETMONEY, nameof(TYPE_EVENT_ONLY_GETMONEY), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_NONE, (f, a) => new club.EventNoticeScreen(f, a), v => new club.EventNoticeArgs(null, null, v.Value1)),
                Row<club.EventNoticeArgs>(TYPE_EVENT_REPRESENTAION_PLAYER, nameof(TYPE_EVENT_REPRESENTAION_PLAYER), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_NONE, (f, a) => new club.EventNoticeScreen(f, a), v => new club.EventNoticeArgs(v.Player, null)),
                Row(TYPE_EVENT_RANKUP, nameof(TYPE_EVENT_RANKUP), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_NONE, f => new club.EventNoticeScreen(f, club.EventNoticeArgs.None)),
                Row<club.EventNoticeArgs>(TYPE_EVENT_QUESTMATCH_VICTORY, nameof(TYPE_EVENT_QUESTMATCH_VICTORY), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_NONE, (f, a) => new club.EventNoticeScreen(f, a)),
                Row<club.EventNoticeArgs>(TYPE_EVENT_GETEXP_ALL, nameof(TYPE_EVENT_GETEXP_ALL), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_SKIP, (f, a) => new club.EventNoticeScreen(f, a)),
                Row(TYPE_CHANGE_GAMEFORM, nameof(TYPE_CHANGE_GAMEFORM), FAMILY_COMPETITION, AppData.SOFT_NONE, AppData.SOFT_NONE, f => new game.screens.competition.BackToClubScreen(f)),
                Row(TYPE_CHANGE_GAMEFORM_FROMWORLDMAP, nameof(TYPE_CHANGE_GAMEFORM_FROMWORLDMAP), FAMILY_COMPETITION, AppData.SOFT_NONE, AppData.SOFT_NONE, f => new game.screens.competition.BackToClubScreen(f)),
                Row(TYPE_EDIT_TACTICS, nameof(TYPE_EDIT_TACTICS), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new players.TacticsScreen(f)),
                Row(TYPE_EDIT_OFFENCE, nameof(TYPE_EDIT_OFFENCE), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new players.TacticsScreen(f)),
                Row(TYPE_EDIT_DEFFENCE, nameof(TYPE_EDIT_DEFFENCE), FAMILY_PLAYERS, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new players.TacticsScreen(f)),
                Row<competition.MatchStatsArgs>(TYPE_MATCH_STATS, nameof(TYPE_MATCH_STATS), FAMILY_COMPETITION, AppData.SOFT_CHANGETEAM, AppData.SOFT_MODORU, (f, a) => new competition.MatchStatsScreen(f, a), v => new competition.MatchStatsArgs(v.Value1)),
                Row<club.BuildArgs>(TYPE_EXTEND_CONFIRM, nameof(TYPE_EXTEND_CONFIRM), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new club.BuildScreen(f, a)),
                Row(TYPE_BUILD, nameof(TYPE_BUILD), FAMILY_CLUB, AppData.SOFT_INFO, AppData.SOFT_MODORU, f => new club.BuildScreen(f, club.BuildArgs.None)),
                Row<club.GetObjArgs>(TYPE_GETOBJ_EVENT, nameof(TYPE_GETOBJ_EVENT), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_NONE, (f, a) => new club.GetObjScreen(f, a), _ => club.GetObjArgs.None),
                Row<club.GetObjArgs>(TYPE_EVENT_GUEST_APPEAR, nameof(TYPE_EVENT_GUEST_APPEAR), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_NONE, (f, a) => new club.GetObjScreen(f, a), _ => club.GetObjArgs.None),
                Row<club.GetObjArgs>(TYPE_BECOME_BOOSTER, nameof(TYPE_BECOME_BOOSTER), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_NONE, (f, a) => new club.GetObjScreen(f, a), _ => club.GetObjArgs.None),
                Row<club.SpecialConnerArgs>(TYPE_SPECIALCONNER_DICTIONARY, nameof(TYPE_SPECIALCONNER_DICTIONARY), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new club.SpecialConnerScreen(f, a), _ => club.SpecialConnerArgs.None),
                Row<club.SpecialConnerArgs>(TYPE_SPECIALCONNER_DICTIONARY_DISCOVER, nameof(TYPE_SPECIALCONNER_DICTIONARY_DISCOVER), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new club.SpecialConnerScreen(f, a)),
                Row(TYPE_SPECIALCONNER_DICTIONARY_LIST, nameof(TYPE_SPECIALCONNER_DICTIONARY_LIST), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new club.SpecialConnerScreen(f, club.SpecialConnerArgs.None)),
                Row<club.GuestArgs>(TYPE_GUEST_INFO, nameof(TYPE_GUEST_INFO), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new club.GuestsScreen(f, a)),
                Row<club.GuestArgs>(TYPE_GUEST_INFO_FROMLIST, nameof(TYPE_GUEST_INFO_FROMLIST), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new club.GuestsScreen(f, a)),
                Row<club.GuestArgs>(TYPE_GUEST_INFO_BOOSTERACHIVE, nameof(TYPE_GUEST_INFO_BOOSTERACHIVE), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new club.GuestsScreen(f, a)),
                Row(TYPE_GUEST_LIST, nameof(TYPE_GUEST_LIST), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new club.GuestsScreen(f, club.GuestArgs.None)),
                Row<club.BuildArgs>(TYPE_BUILD_GUESTSEAT, nameof(TYPE_BUILD_GUESTSEAT), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new club.BuildScreen(f, a)),
                Row<competition.CheerSeatsArgs>(TYPE_CHEER_SEAT_BEFORE_GAME, nameof(TYPE_CHEER_SEAT_BEFORE_GAME), FAMILY_COMPETITION, AppData.SOFT_NONE, AppData.SOFT_NONE, (f, a) => new competition.CheerSeatsScreen(f, a)),
                Row<competition.CheerSeatsArgs>(TYPE_CHEER_SEAT_AFTER_GAME, nameof(TYPE_CHEER_SEAT_AFTER_GAME), FAMILY_COMPETITION, AppData.SOFT_NONE, AppData.SOFT_NONE, (f, a) => new competition.CheerSeatsScreen(f, a)),
                Row<competition.CheerSeatBonusArgs>(TYPE_CHEER_SEAT_BONUS, nameof(TYPE_CHEER_SEAT_BONUS), FAMILY_COMPETITION, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new competition.CheerSeatBonusScreen(f, a)),
                Row<system.CharacterCheckArgs>(TYPE_DEBUG_CHECK_CHARA, nameof(TYPE_DEBUG_CHECK_CHARA), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new system.CharacterCheckScreen(f, a)),
                Row(TYPE_DEBUG_CHECK_FANACTCOMBI, nameof(TYPE_DEBUG_CHECK_FANACTCOMBI), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new game.screens.system.FanActCheckScreen(f)),
                Row(TYPE_REVIEW, nameof(TYPE_REVIEW), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_NONE, f => new game.screens.system.ReviewScreen(f)),
                Row(TYPE_LINEUP, nameof(TYPE_LINEUP), FAMILY_NONE, AppData.SOFT_NONE, AppData.SOFT_MODORU, ClosesAtOnce),
                Row(TYPE_MARKET_NOTES, nameof(TYPE_MARKET_NOTES), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new game.screens.system.NotesScreen(f)),
                Row(TYPE_USER_SEND, nameof(TYPE_USER_SEND), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, ClosesAtOnce),
                Row(TYPE_RECOVERY_RECEIVE, nameof(TYPE_RECOVERY_RECEIVE), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, ClosesAtOnce),
                Row(TYPE_HTTP_CONNECT_ERR, nameof(TYPE_HTTP_CONNECT_ERR), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new game.screens.system.ConnectErrorScreen(f)),
                Row(TYPE_ANNOUNCE_NETBATTLE, nameof(TYPE_ANNOUNCE_NETBATTLE), FAMILY_NONE, AppData.SOFT_NONE, AppData.SOFT_NONE, ClosesAtOnce),
                Row(TYPE_ANNOUNCE_NETBATTLE_GETCOIN, nameof(TYPE_ANNOUNCE_NETBATTLE_GETCOIN), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, ClosesAtOnce),
                Row(TYPE_MATCH_FRIENDAPPLY, nameof(TYPE_MATCH_FRIENDAPPLY), FAMILY_NONE, AppData.SOFT_NONE, AppData.SOFT_NONE, ClosesAtOnce),
                Row(TYPE_CH_CONNANNOUNCE, nameof(TYPE_CH_CONNANNOUNCE), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, f => new game.screens.club.ConnAnnounceScreen(f)),
                Row(TYPE_RESTORE, nameof(TYPE_RESTORE), FAMILY_NONE, AppData.SOFT_NONE, AppData.SOFT_NONE, ClosesAtOnce),
                Row<online.MigrationArgs>(TYPE_MIGRATION, nameof(TYPE_MIGRATION), FAMILY_CLUB, AppData.SOFT_NONE, AppData.SOFT_MODORU, (f, a) => new online.MigrationScreen(f, a)),
            };
            // Checks the order before anyone can use the table, since a shifted row would open the
            // wrong screen for its number and for the numbers after it. If the row of
            // TYPE_MAIN_MENU (3) were left out, TYPE_MAIN_MENU_BASKET (4) would land at index 3
            // and the check would stop there. A row listed twice is caught in the same way, at its
            // second place. The loop looks at the rows that are present; a number beyond the last
            // row has no entry, and RowOf gives null for it.
            for (int i = 0; i < t.Length; i++)
            {
                // Equality at each index also proves that no number occurs twice and that there is
                // no gap between 0 and the last row, so no separate test for those is needed.
                if (t[i].type != i)
                {
                    // Names the first row that is out of place. After a forgotten row that is the
                    // one following the gap, so look just before the named row for the mistake.
                    // Because the exception leaves BuildTypes before TypeTable stores anything,
                    // the table stays unbuilt, and each later read of Types builds it again and
                    // fails with the same message until the list is corrected.
                    throw new InvalidOperationException("the sub-screen type table is out of order at " + t[i].name);
                }
            }
            // The array goes out as it is, not as a copy: TypeTable keeps it and Types hands the
            // same array to its callers. Treat its slots as read-only and change a row through
            // ServeWith or SoftKeys, since writing another row into a slot would get past the
            // order check above.
            return t;
        }

        /// <summary>Gives <paramref name="type"/> another screen once the table is built (the tests' probes), also for a form made with its argument.</summary>
        protected static void ServeWith(int type, ScreenFactory screen)
        {
            // Indexes the table directly, where RowOf would give null: a type outside the table
            // throws an IndexOutOfRangeException, so a wrong number shows up at once instead of
            // being passed over. Reading Types also builds the table if this is its first use, so
            // no earlier call is needed.
            TypeRow row = Types[type];
            // Changes the result of Kind and built too, as both are worked out from this field on
            // each read. Serving a factory for a type that closed at once, such as TYPE_LINEUP,
            // turns its kind into Factory; serving NotBuilt makes IsBuilt false and Make return
            // null. Forms that already have their screen are not touched here.
            row.screen = screen;
            // Only a row that takes an argument has a second factory to replace. For the other
            // rows withArgs stays null; filling it in would make a type look as if it took an
            // argument while its args is still null.
            if (row.withArgs != null)
            {
                // Drops the argument, since the replacement is made from the form alone. Without
                // this step a form opened with its argument would still get the earlier screen,
                // while one opened by number got the new one. The row's args and fromValues stay
                // as they were, so ArgsOf still makes a record for the type although the
                // replacement does not receive it.
                row.withArgs = (f, a) => screen(f);
            }
        }

        /// <summary>Changes the soft-key captions of <paramref name="type"/> (indexes into <see cref="AppData.softLabels_"/>).</summary>
        protected static void SoftKeys(int type, int left, int right)
        {
            // The lookup is unchecked as in ServeWith, so a number outside the table throws. The
            // row is the shared one: the new captions hold for the type as a whole, not for one
            // open form, and stay until the table is reset.
            TypeRow row = Types[type];
            // Both sides are set on each call, so to change one caption pass the row's present
            // value for the other. AppData.SOFT_NONE is what the table uses for a side without a
            // caption.
            row.softLeft = left;
            row.softRight = right;
        }
    }

    // The type table once it is built: the registry's own, which its first use fills (tests build it again).
    internal static class TypeTable
    {
        /// <summary>
        /// Null until the first read and again after Reset. It holds either no table or one that
        /// passed the order check, because the assignment happens only once BuildTypes has
        /// returned.
        /// </summary>
        private static SubForm.TypeRow[]? rows_;

        /// <summary>
        /// Builds on the first read and gives back the same array afterwards, so a change to a row
        /// is seen by later readers. Filling it on demand, and not in a static field initializer of
        /// SubForm, matters for ClosesAtOnce and NotBuilt: C# does not define the order of static
        /// initializers across the files of a partial class, and rows built too early could store
        /// null there, which Kind would then report as Factory.
        /// </summary>
        internal static SubForm.TypeRow[] Rows => rows_ ??= SubForm.BuildTypes();

        /// <summary>
        /// Only forgets the array; the new one is built by the next read of Rows. That undoes what
        /// ServeWith and SoftKeys changed, as the new rows come straight from the list. A row or
        /// array fetched before the reset is still usable but no longer belongs to the table, so
        /// fetch it again after this call instead of keeping it.
        /// </summary>
        internal static void Reset() => rows_ = null;
    }
}
