using venmar.util;
using game.rules.core;
using game.rules.data;

namespace game.rules.events
{
    // What the hub's services and the club's team edit ask of the screens: the forms the screens hold, the
    // form on top and its soft keys, the text panel, the match screen's state and music, a jingle.
    public partial interface IScreens
    {
        /// <summary>The hub was made: the screens make their surfaces and their long-lived forms for it.</summary>
        void Setup_hub(AppData app)
        {
        }

        /// <summary>The id of the top form; -1 while none shows.</summary>
        int Top_formId() => -1;

        /// <summary>
        /// A sub-screen of a type above the form being processed, with the member it shows, the members it
        /// lists and the type it goes back to (none, none, 0: not set).
        /// </summary>
        void Open_subForm(int type, PlayerData? player = null, Vector? members = null, int oldType = 0)
        {
        }


        /// <summary>An information box with <paramref name="title"/> and <paramref name="text"/>; without screens the text goes to the log.</summary>
        void Show_info(string? title, string? text) => Log.Info((title ?? "") + ": " + text);

        /// <summary>A yes/no box; <paramref name="answer"/> gets true for yes. Without screens nobody answers yes.</summary>
        void Ask_yesNo(string? title, string? text, System.Action<bool> answer) => answer(false);

        /// <summary>The online friend data takes a user id (the screens' online side keeps it).</summary>
        void Set_friendId(string id)
        {
        }

        /// <summary>The online friend data is written to its record.</summary>
        void Save_friendData()
        {
        }

        /// <summary>The soft keys (left, right) a sub-screen type shows.</summary>
        int[] Soft_keysOf(int type) => new[] { AppData.SOFT_NONE, AppData.SOFT_NONE };

        /// <summary>
        /// The soft keys of the sub-screen on top, by soft-key number (a negative one keeps that side's);
        /// set only where they differ unless <paramref name="always"/>. Nothing when no sub-screen is on top.
        /// </summary>
        void Set_topSoftKeys(int left, int right, bool always = false)
        {
        }

        /// <summary>The text panel with a caption and the text it starts from; its answer goes to <paramref name="onFinish"/>.</summary>
        void Open_namePanel(string label, string current, int maxLength, System.Action<string?> onFinish)
        {
        }

        /// <summary>A saved club was loaded: the club screen takes its zoom (percent) and is drawn again whole.</summary>
        void Show_loadedClub(int scale)
        {
        }

        /// <summary>The club screen goes to a state of its own (0 its first; the land extension's ...).</summary>
        void Change_clubState(int state)
        {
        }

        /// <summary>The club screen is drawn again whole.</summary>
        void Redraw_club()
        {
        }

        /// <summary>The title screen's choices for the new game being made; none without a title screen.</summary>
        INewGameChoices? New_gameChoices() => null;

        /// <summary>Whether the match screen exists.</summary>
        bool Has_matchScreen() => false;

        /// <summary>The match screen goes to its main state (the play).</summary>
        void Show_matchMain()
        {
        }

        /// <summary>The match's own music replaces what plays.</summary>
        void Play_matchBgm()
        {
        }

        /// <summary>A jingle: the music is silent (or at half its volume) while it plays and comes back <paramref name="resumeSteps"/> steps after it ends.</summary>
        void Play_jingle(SoundBase sound, int resumeSteps, bool halfVolume)
        {
        }
    }

    /// <summary>What the player chose on the title screen for a new game, read as the new game is made.</summary>
    public interface INewGameChoices
    {
        /// <summary>Whether the new game takes over the carried-over data of a finished one.</summary>
        bool UseCarryOver { get; }

        /// <summary>The position chosen for the first player.</summary>
        int Position { get; }

        /// <summary>The first player's parameter bonus; none when none was given.</summary>
        int[]? ParamBonus { get; }

        /// <summary>The game mode chosen.</summary>
        int Mode { get; }

        /// <summary>The carried-over data went into the new game: the title screen adds its own part.</summary>
        void CarriedOver();
    }
}
