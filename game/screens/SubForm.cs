using System;
using System.Globalization;
using System.Threading;
using venmar.ui;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.events;
using game.rules.grounds;
using game.rules.match;
using game.view;

namespace game.screens
{
    /// <summary>
    /// One sub-screen: every window that opens over the club screen, the match screen or another
    /// sub-screen (menus, dialogs, talk and event windows, lists, detail pages, result animations, fades)
    /// is an object of this one class, and its int <see cref="type_"/> says which. The class is split by
    /// concern: this file holds the object (types, fields, constructors, small queries); the life cycle is
    /// in SubForm.Lifecycle.cs, the type table in SubForm.Types.cs and its dispatch in SubForm.Dispatch.cs,
    /// the dialogs and waits in SubForm.Dialogs.cs, the shared effect list in SubForm.Effects.cs, the
    /// family helpers kept here in SubForm.FamilyOps.cs; each type's behaviour is its screen (SubScreen.cs),
    /// made with what its opener hands it (one <see cref="ScreenArgs"/> record, ScreenArgs.cs), which draws
    /// with the kit of game/kit/ (Windows, StyledText, Icons, Meters, BottomMessages ...). See
    /// game/screens/README.md.
    /// </summary>
    public partial class SubForm : MyFormBase, IOpenedScreen, IViewSubScreen
    {
        // ---- types --------------------------------------------------------------------------------

        public const int TYPE_TALK = 0;
        public const int TYPE_DIALOG = 1;
        public const int TYPE_DIALOG_PRACTICECOAT = 2;
        public const int TYPE_MAIN_MENU = 3;
        public const int TYPE_MAIN_MENU_BASKET = 4;
        public const int TYPE_STREN_MENU = 5;
        public const int TYPE_CLUB_MANAGE = 6;
        public const int TYPE_SETTING_MENU = 7;
        public const int TYPE_INFO_MENU = 8;
        public const int TYPE_SYSTEM_MENU = 9;
        public const int TYPE_EVENT = 10;
        public const int TYPE_CONFIG = 11;
        public const int TYPE_MANUAL = 12;
        public const int TYPE_SAVE = 13;
        public const int TYPE_NEWS = 14;
        public const int TYPE_NEWS_TV = 15;
        public const int TYPE_WAIT = 16;
        public const int TYPE_CLEARPOINT = 17;
        public const int TYPE_CLEARPOINT2 = 18;
        public const int TYPE_ENDING = 19;
        public const int TYPE_NO_MYMENU = 20;
        public const int TYPE_SAVE_MENU = 21;
        public const int TYPE_FADEIN = 22;
        public const int TYPE_FADEOUT = 23;
        public const int TYPE_EDIT = 24;
        public const int TYPE_MEMBER = 25;
        public const int TYPE_MEMBER_BENCH = 26;
        public const int TYPE_MEMBER_MAIN = 27;
        public const int TYPE_MEMBER_MAIN_EDIT = 28;
        public const int TYPE_MEMBER_MAIN_DIRECT = 29;
        public const int TYPE_MEMBER_MAIN_DIRECT2 = 30;
        public const int TYPE_MEMBER_SKIL_TOP_BASKET = 31;
        public const int TYPE_MEMBER_SKIL_TOP = 32;
        public const int TYPE_MEMBER_SKIL_TOP_FROMITEM = 33;
        public const int TYPE_MEMBER_SKIL_SELECT = 34;
        public const int TYPE_MEMBER_ITEM_SELECT = 35;
        public const int TYPE_MEMBER_ITEM_SELECT2 = 36;
        public const int TYPE_MEMBER_ITEM_ANIME = 37;
        public const int TYPE_MEMBER_ITEM_CATEGORYCHANGE = 38;
        public const int TYPE_MEMBER_EXPLAIN_P = 39;
        public const int TYPE_MEMBER_CHANGE_NAME = 40;
        public const int TYPE_MEMBERLIST_ITEM = 41;
        public const int TYPE_MEMBERLIST_SKILL = 42;
        public const int TYPE_LEAGUEINFO = 43;
        public const int TYPE_LEAGUESELECT_NEW = 44;
        public const int TYPE_LEAGUESELECT_ENEMYLIST = 45;
        public const int TYPE_MATCHNEXT = 46;
        public const int TYPE_TOMATCH_BUS = 47;
        public const int TYPE_TOMATCH_BATTLEPIC = 48;
        public const int TYPE_MATCHEND = 49;
        public const int TYPE_MATCHEND_BONUS_FAN = 50;
        public const int TYPE_MATCHEND_BONUS_EXP = 51;
        public const int TYPE_MATCHEND_BONUS_INCOME = 52;
        public const int TYPE_MATCHEND_MATCHELSE = 53;
        public const int TYPE_MATCHEND_SPONSOR = 54;
        public const int TYPE_MATCH_VICTORY = 55;
        public const int TYPE_FAN_FANACT = 56;
        public const int TYPE_FAN_FANACT2 = 57;
        public const int TYPE_FAN_FANACT2_GUESTSELECT = 58;
        public const int TYPE_FAN_FANACT_EF3 = 59;
        public const int TYPE_FAN_GET_FANBONUS = 60;
        public const int TYPE_FAN_FANACT_CONTINUE = 61;
        public const int TYPE_FAN_BONUS_FANNUM = 62;
        public const int TYPE_SPONSOR_TOP = 63;
        public const int TYPE_SPONSOR_TOP_OLD = 64;
        public const int TYPE_SPONSOR = 65;
        public const int TYPE_SPONSOR2 = 66;
        public const int TYPE_SPONSOR_EF3 = 67;
        public const int TYPE_SPONSOR_CONTRACT = 68;
        public const int TYPE_SPONSOR_MAIN_TOP = 69;
        public const int TYPE_SPONSOR_MAIN_SELECT = 70;
        public const int TYPE_TRAINING_TOP = 71;
        public const int TYPE_TRAINING_SELECT_TRAINING = 72;
        public const int TYPE_TRAINING_SELECT_PLAYER = 73;
        public const int TYPE_TRAINING_EF3 = 74;
        public const int TYPE_TRAINING_COMBI_DIC = 75;
        public const int TYPE_TRAINING_COMBI_DIC_FROMINFO = 76;
        public const int TYPE_TRAINING_COMBI_ALL = 77;
        public const int TYPE_TRAINING_COMBI_ALL_FROMINFO = 78;
        public const int TYPE_TRADE_TOP = 79;
        public const int TYPE_TRADE = 80;
        public const int TYPE_TRADE_CHECK = 81;
        public const int TYPE_TRADE_EF = 82;
        public const int TYPE_TRADE_SUCCESS = 83;
        public const int TYPE_TRADE_SCOUTLVUP = 84;
        public const int TYPE_ITEMDROP = 85;
        public const int TYPE_EDITFORMATION_PRINT = 86;
        public const int TYPE_QUESTMATCH_LIST_NEW = 87;
        public const int TYPE_TENANT_STRENGTH = 88;
        public const int TYPE_TENANT_VAC = 89;
        public const int TYPE_TENANT_VAC2 = 90;
        public const int TYPE_TENANT_STRENGTH2 = 91;
        public const int TYPE_TENANT_LVUP = 92;
        public const int TYPE_TENANT_INFO = 93;
        public const int TYPE_TENANT_INFO_PRACTICEPOLICY = 94;
        public const int TYPE_TENANT_SERVICE = 95;
        public const int TYPE_TENANT_DESTRUCT = 96;
        public const int TYPE_TENANT_INITBUILD = 97;
        public const int TYPE_TENANT_ITEM_SELECT = 98;
        public const int TYPE_TENANT_ITEM_SELECT2 = 99;
        public const int TYPE_TENANT_ITEM_ANIME = 100;
        public const int TYPE_TEAM_INFO = 101;
        public const int TYPE_TICKET_PRICE = 102;
        public const int TYPE_FADE_OUT = 103;
        public const int TYPE_FADE_IN = 104;
        public const int TYPE_NEWGAME = 105;
        public const int TYPE_NEWGAME_CREATE = 106;
        public const int TYPE_TRAINING_INIT = 107;
        public const int TYPE_INCOME = 108;
        public const int TYPE_INFO_ITEMALL = 109;
        public const int TYPE_FADE_OUT2 = 110;
        public const int TYPE_FADE_IN2 = 111;
        public const int TYPE_CLUB_HISTORY = 112;
        public const int TYPE_STARTUPBONUS = 113;
        public const int TYPE_REPORT = 114;
        public const int TYPE_GET_INJURY = 115;
        public const int TYPE_SHOP_TOP = 116;
        public const int TYPE_SHOP_ITEMSELECT = 117;
        public const int TYPE_SHOP_ITEMSELECT2 = 118;
        public const int TYPE_SHOP_TENANT = 119;
        public const int TYPE_LUCKYTARGET = 120;
        public const int TYPE_LUCKYTARGET_TRIAL = 121;
        public const int TYPE_LUCKYTARGET_GETCHARA = 122;
        public const int TYPE_LUCKYTARGET_PRIZELIST = 123;
        public const int TYPE_WORLDMAP = 124;
        public const int TYPE_WORLDMAP_LEAGUESELECT = 125;
        public const int TYPE_WORLDMAP_WINBONUS = 126;
        public const int TYPE_YEAR_STUDIO = 127;
        public const int TYPE_YEAR_WORLDMVP = 128;
        public const int TYPE_YEAR_BEST5 = 129;
        public const int TYPE_YEAR_BEST5_INFO = 130;
        public const int TYPE_YEAR_SUPERVISOR = 131;
        public const int TYPE_REPRESENTAION_REPORT = 132;
        public const int TYPE_EVENT_GETMONEY = 133;
        public const int TYPE_EVENT_ONLY_GETMONEY = 134;
        public const int TYPE_EVENT_REPRESENTAION_PLAYER = 135;
        public const int TYPE_EVENT_RANKUP = 136;
        public const int TYPE_EVENT_QUESTMATCH_VICTORY = 137;
        public const int TYPE_EVENT_GETEXP_ALL = 138;
        public const int TYPE_CHANGE_GAMEFORM = 139;
        public const int TYPE_CHANGE_GAMEFORM_FROMWORLDMAP = 140;
        public const int TYPE_EDIT_TACTICS = 141;
        public const int TYPE_EDIT_OFFENCE = 142;
        public const int TYPE_EDIT_DEFFENCE = 143;
        public const int TYPE_MATCH_STATS = 144;
        public const int TYPE_EXTEND_CONFIRM = 145;
        public const int TYPE_BUILD = 146;
        public const int TYPE_GETOBJ_EVENT = 147;
        public const int TYPE_EVENT_GUEST_APPEAR = 148;
        public const int TYPE_BECOME_BOOSTER = 149;
        public const int TYPE_SPECIALCONNER_DICTIONARY = 150;
        public const int TYPE_SPECIALCONNER_DICTIONARY_DISCOVER = 151;
        public const int TYPE_SPECIALCONNER_DICTIONARY_LIST = 152;
        public const int TYPE_GUEST_INFO = 153;
        public const int TYPE_GUEST_INFO_FROMLIST = 154;
        public const int TYPE_GUEST_INFO_BOOSTERACHIVE = 155;
        public const int TYPE_GUEST_LIST = 156;
        public const int TYPE_BUILD_GUESTSEAT = 157;
        public const int TYPE_CHEER_SEAT_BEFORE_GAME = 158;
        public const int TYPE_CHEER_SEAT_AFTER_GAME = 159;
        public const int TYPE_CHEER_SEAT_BONUS = 160;
        public const int TYPE_DEBUG_CHECK_CHARA = 161;
        public const int TYPE_DEBUG_CHECK_FANACTCOMBI = 162;
        public const int TYPE_REVIEW = 163;
        public const int TYPE_LINEUP = 164;
        public const int TYPE_MARKET_NOTES = 165;
        public const int TYPE_USER_SEND = 166;
        public const int TYPE_RECOVERY_RECEIVE = 167;
        public const int TYPE_HTTP_CONNECT_ERR = 168;
        public const int TYPE_ANNOUNCE_NETBATTLE = 169;
        public const int TYPE_ANNOUNCE_NETBATTLE_GETCOIN = 170;
        public const int TYPE_MATCH_FRIENDAPPLY = 171;
        public const int TYPE_CH_CONNANNOUNCE = 172;
        public const int TYPE_RESTORE = 173;
        public const int TYPE_MIGRATION = 174;

        /// <summary>Types from here on are the form editor's sample windows.</summary>
        public const int TYPE_FORMEDITOR_FIRST = 200;

        // The hub and the game view are the form's own apdat_ and view_ (bound by MyFormBase.Init); the
        // connection that makes every sub-screen wait is the form stack's.

        // ---- the object ---------------------------------------------------------------------------

        /// <summary>The sub-screen's kind, one of the TYPE_ constants.</summary>
        public int type_;
        /// <summary>The cursor position (touch value VALUE_SELECT).</summary>
        public int select_;
        /// <summary>The window's offset inside the 240 x 240 design area (menus open at a position).</summary>
        public int x_, y_;
        /// <summary>The list's scroll position (touch value VALUE_SCROLL).</summary>
        public int scrollValue_;
        /// <summary>True until the first update: nothing is drawn before it.</summary>
        public bool untilActiveHide_ = true;
        /// <summary>The animation counter of the type: 0 after set-up, 1 in the first update.</summary>
        public int frame_;
        /// <summary>Frames of pure waiting before the type's update runs.</summary>
        public int wait_;
        /// <summary>The jingle to start at the next update; -1 none.</summary>
        public int jingle_ = -1;
        /// <summary>The numbers a form made by its number was opened with: its row makes its screen's argument of them at the set-up.</summary>
        private OpenValues opened_;
        /// <summary>Page indexes of paged types (touch values VALUE_PAGE and VALUE_PAGE2).</summary>
        public int page_, page2_;
        /// <summary>The dialog's text.</summary>
        public string? text_;
        /// <summary>The dialog's button captions.</summary>
        public string[]? selectButtons_;
        /// <summary>The counter of the up and down arrow marks (touch value VALUE_UDARROWCNT).</summary>
        public int udArrowCnt = 200;
        /// <summary>The step in progress, for error reports.</summary>
        public string err_method = "";

        /// <summary>The cheering figures this screen shows (<see cref="game.kit.WindowCharacters.Set_cheerIds"/>).</summary>
        public int[] cheerIds_ = { 0, 1, 2, 3 };

        // The speaker the event scripts give the screen they open is the talk window's (the other types show none).
        int IOpenedScreen.SpeakerType
        {
            get => (screen_ as core.TalkScreen)?.SpeakerType ?? 0;
            set
            {
                if (screen_ is core.TalkScreen talk)
                {
                    talk.SpeakerType = value;
                }
            }
        }

        int IOpenedScreen.SpeakerIndex
        {
            get => (screen_ as core.TalkScreen)?.SpeakerIndex ?? 0;
            set
            {
                if (screen_ is core.TalkScreen talk)
                {
                    talk.SpeakerIndex = value;
                }
            }
        }

        // ---- constructors -------------------------------------------------------------------------

        /// <summary>A sub-screen whose type the factory sets.</summary>
        public SubForm() : base(AppData.FORMID_SUB)
        {
        }

        public SubForm(int type) : this()
        {
            type_ = type;
            select_ = 0;
        }

        public SubForm(int type, int value1) : this(type)
        {
            opened_ = new OpenValues(value1);
        }

        /// <summary>A sub-screen with three values (the result screens the match end pushes).</summary>
        public SubForm(int type, int value1, int value2, int value3) : this(type, value1)
        {
            opened_ = new OpenValues(value1, value2, value3);
        }

        /// <summary>A sub-screen at a position (menus open their submenus there).</summary>
        public SubForm(int type, int x, int y) : this(type)
        {
            x_ = x;
            y_ = y;
        }

        /// <summary>
        /// A sub-screen of <paramref name="type"/> with what its opener hands its screen. The type's row checks
        /// the argument here, at the opener: a record other than the one the type's screen takes, or any
        /// record for a type whose screen takes none, is an <see cref="ArgumentException"/>. The screen is made
        /// at once; it reads the form's values, cursor and position at its set-up, so an opener may still set them.
        /// </summary>
        public SubForm(int type, ScreenArgs args) : this(type)
        {
            ArgumentNullException.ThrowIfNull(args);
            TypeRow? row = RowOf(type);
            if (row?.args == null || row.withArgs == null)
            {
                throw new ArgumentException("sub-screen type " + type.ToString(CultureInfo.InvariantCulture) + " (" + (row?.name ?? "outside the type table")
                    + ") takes no argument, and was given " + args.GetType().Name, nameof(args));
            }
            if (!row.args.IsInstanceOfType(args))
            {
                throw new ArgumentException("sub-screen type " + type.ToString(CultureInfo.InvariantCulture) + " (" + row.name + ") takes "
                    + row.args.Name + ", not " + args.GetType().Name, nameof(args));
            }
            screen_ = row.withArgs(this, args);
        }

        // ---- small queries ------------------------------------------------------------------------

        /// <summary>True for the menus (types 3 to 9 and 21).</summary>
        public virtual bool IsMenu() => IsMenuType(type_);

        bool IViewSubScreen.Is_mainMenu() => type_ == TYPE_MAIN_MENU;

        bool IViewSubScreen.Zooms_byWheel() => type_ == TYPE_WORLDMAP;

        public static bool IsMenuType(int type) => (type >= TYPE_MAIN_MENU && type <= TYPE_SYSTEM_MENU) || type == TYPE_SAVE_MENU;

        /// <summary>True for the after-match types (49 to 55 and 159).</summary>
        public static bool Is_matchAfterSubFormType(int type) => (type >= TYPE_MATCHEND && type <= TYPE_MATCH_VICTORY) || type == TYPE_CHEER_SEAT_AFTER_GAME;

        /// <summary>True for the types drawn in an immediate-mode section: the after-match types and the cheer seats before a game.</summary>
        public bool Is_glRenderFast() => Is_matchAfterSubFormType(type_) || type_ == TYPE_CHEER_SEAT_BEFORE_GAME;

        /// <summary>True for the world map and the fade-out, which draw under the windows above them.</summary>
        public bool IsDrawWindow() => type_ == TYPE_WORLDMAP || type_ == TYPE_FADE_OUT;

        /// <summary><paramref name="a"/> modulo <paramref name="n"/>, never negative.</summary>
        internal static int Mod(int a, int n) => ((a % n) + n) % n;

        internal GameView ViewOf() => view_ ?? SurfaceManager.view_ ?? GameView.GetInstance();

        /// <summary>The game area's size, as the game view has it (the logical 240 x 280 while it has none).</summary>
        public int GameW
        {
            get
            {
                int w = ViewOf().GetGameWidth();
                return w > 0 ? w : 240;
            }
        }

        public int GameH
        {
            get
            {
                int h = ViewOf().GetGameHeight();
                return h > 0 ? h : 280;
            }
        }

        /// <summary>"SubForm:", the type, the step and the line mark, as the error report lists the open forms.</summary>
        public override string ToString() => "SubForm:" + type_.ToString(CultureInfo.InvariantCulture) + "," + err_method + ",0";

        /// <summary>A sub-screen is never a main window.</summary>
        public override bool CheckMainWindow() => false;

        /// <summary>
        /// A sub-screen is a window over the forms below it: they go on being drawn every frame (the desktop
        /// clears its screen each frame), and each sub-screen's own drawing decides whether it shows.
        /// </summary>
        public override bool IsShowLowerForm => true;

        public override bool Resume() => true;
    }
}
