using System;
using System.Globalization;
using venmar.graph;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.core;
using game.rules.data;
using game.view;
using static game.rules.core.Texts;

namespace game.screens
{
    // The event windows: MakeEvent turns a definition of the event-message table into its sub-screen, the
    // plain event window (type 10, core/EventScreen.cs, which keeps the definition's entries) or one of the
    // event notices (types 133, 136, 137, 138, drawn by their own family). Also the newspaper's set-up
    // (type 14, drawn and paged by its family), the object-gained notice's set-up (147), the guests of the
    // new-guests notice (148). The scenes the event notices share are the kit's (Pictures.Draw_eventBack ...).
    //
    // A definition is split into its entries and fields before anything is filled in, and each text is
    // translated before its placeholders are filled, so that an argument holding a tab or an "&" (a
    // typed name, say) can neither break the definition nor lose the window.
    public partial class SubForm
    {
        // ---- the definition's first id --------------------------------------------------------------

        public const int EVENT_TYPE_GLAD = 0;
        public const int EVENT_TYPE_SAD = 1;
        public const int EVENT_TYPE_QUESTVICTORY = 2;
        public const int EVENT_TYPE_ALLGETEXP = 3;
        public const int EVENT_TYPE_GETMONEY = 4;
        public const int EVENT_TYPE_TEAMRANKUP = 5;

        public const string EVENT_WINDOW_TITLE = "イベント";

        // ---- the event set's pictures -----------------------------------------------------------------

        public const int RESEVENT_IMG_GLAD = 0;
        /// <summary>The new-game screens' picture: a court side by the club house.</summary>
        public const int RESEVENT_IMG_NEWGAME = 11;

        public const int JINGLE_EVENT_GLAD = 34;

        // ---- the object-gained notice's kinds with a prize -------------------------------------------

        public const int ANIME_GETOBJEVENT_TYPE_PRESENT_FROMCHARA = 0;
        public const int ANIME_GETOBJEVENT_TYPE_PRESENT_NOTCHARA = 1;

        /// <summary>The newspaper's lines a page.</summary>
        public const int NEWS_LINES = 6;

        // ---- factories ---------------------------------------------------------------------------------

        /// <summary>
        /// The sub-screen of an event definition, unpushed: type 10 for joy and sorrow, else the notice its
        /// first id names. A definition that does not parse is logged and answered by a wait that closes at once.
        /// </summary>
        public static SubForm MakeEvent(string var_event, string? arg)
        {
            string[] entries = StringUtil.Split(var_event ?? "", "\t");
            int n = entries.Length;
            int[] ids = new int[n], data = new int[n];
            string[] texts = new string[n];
            try
            {
                if (n == 0)
                {
                    throw new FormatException("the event definition is empty");
                }
                for (int i = 0; i < n; i++)
                {
                    string[] piece = entries[i].Trim().Split('&', 3);
                    if (piece.Length < 3)
                    {
                        throw new FormatException("event entry " + i.ToString(CultureInfo.InvariantCulture) + " has " + piece.Length.ToString(CultureInfo.InvariantCulture)
                            + " of its three fields: \"" + entries[i] + "\"");
                    }
                    ids[i] = int.Parse(piece[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
                    data[i] = int.Parse(piece[1], NumberStyles.Integer, CultureInfo.InvariantCulture);
                    texts[i] = piece[2].Length == 0 ? "" : LT(piece[2], arg);
                }
            }
            catch (Exception e) when (e is FormatException || e is OverflowException)
            {
                Log.Info("■SubForm.MakeEvent: the event definition does not parse", e);
                return new SubForm(TYPE_WAIT, core.WaitArgs.None);
            }

            SubForm form;
            switch (ids[0])
            {
                case EVENT_TYPE_GLAD:
                case EVENT_TYPE_SAD:
                    form = new SubForm(TYPE_EVENT, new core.EventWindowArgs(ids, texts));
                    break;
                case EVENT_TYPE_QUESTVICTORY:
                {
                    QuestMatchData[] quests = AppData.GetInstance().qmData_;
                    form = new SubForm(TYPE_EVENT_QUESTMATCH_VICTORY, new club.EventNoticeArgs(null, data[0] >= 0 && data[0] < quests.Length ? quests[data[0]] : null));
                    break;
                }
                case EVENT_TYPE_ALLGETEXP:
                    form = new SubForm(TYPE_EVENT_GETEXP_ALL, new club.EventNoticeArgs(null, null, data[0]));
                    break;
                case EVENT_TYPE_GETMONEY:
                    form = new SubForm(TYPE_EVENT_GETMONEY, new club.EventNoticeArgs(null, null, data[0]));
                    break;
                case EVENT_TYPE_TEAMRANKUP:
                    form = new SubForm(TYPE_EVENT_RANKUP);
                    break;
                default:
                    Log.Info("■SubForm.MakeEvent: " + ids[0].ToString(CultureInfo.InvariantCulture) + " is not an event kind");
                    return new SubForm(TYPE_WAIT, core.WaitArgs.None);
            }
            form.x_ = 0;
            form.y_ = 0;
            form.select_ = 0;
            return form;
        }

        /// <summary>The newspaper of news item <paramref name="id"/>; the hub's int argument is the text's first placeholder.</summary>
        public static SubForm MakeNews(int id, int arg) => MakeNews(id, arg.ToString(CultureInfo.InvariantCulture));

        /// <summary>
        /// The newspaper of news item <paramref name="id"/> (type 14), unpushed: its text translated with the
        /// placeholders filled from <paramref name="arg"/> (the club's name when none), laid out whole in
        /// 183 x 106 and counted in pages of six 18-pixel lines; the title. An item the table does not hold has an empty text.
        /// </summary>
        public static SubForm MakeNews(int id, string? arg)
        {
            AppData hub = AppData.GetInstance();
            if (arg == null)
            {
                string?[]? strs = hub.save_?.strs;
                arg = strs != null && strs.Length > AppData.SAVES_NAME ? strs[AppData.SAVES_NAME] ?? "" : "";
            }
            string raw = id >= 0 && id < hub.newsTexts_.Length ? hub.newsTexts_[id] ?? "" : "";
            string text = raw.Length == 0 ? "" : LT(raw, arg);
            TextLayout layout = new TextLayout(false, true);
            layout.SetSize(183, 106);
            layout.SetColor(Graphics.GetColorOfRGB(37, 35, 54));
            layout.SetLineSpace(6);
            layout.SetText(text);
            layout.Flush();
            string title = id >= 0 && id < hub.newsTitles_.Length ? hub.newsTitles_[id] ?? "" : "";
            SubForm form = new SubForm(TYPE_NEWS, new system.NewsArgs(layout, title, Get_newsPagesNum(layout.GetHeight())));
            form.x_ = 0;
            form.y_ = 0;
            form.select_ = 0;
            form.text_ = text;
            form.page_ = 0;
            return form;
        }

        /// <summary>The newspaper's pages for a text <paramref name="height"/> pixels high: its 18-pixel lines in pages of six, rounded up.</summary>
        public static int Get_newsPagesNum(int height) => ((height + 6) / 18 + NEWS_LINES - 1) / NEWS_LINES;

        /// <summary>
        /// The object-gained notice (type 147): the kind, and for the two present kinds the prize type, its two
        /// values and the giver's type and two values from <paramref name="ary"/> (missing ones 0).
        /// </summary>
        public static SubForm Make_getObj_event(int getObjEventType, int[]? ary)
        {
            bool present = getObjEventType == ANIME_GETOBJEVENT_TYPE_PRESENT_FROMCHARA || getObjEventType == ANIME_GETOBJEVENT_TYPE_PRESENT_NOTCHARA;
            int At(int k) => present && ary != null && k < ary.Length ? ary[k] : 0;
            return new SubForm(TYPE_GETOBJ_EVENT, new club.GetObjArgs(new GetObjNotice(getObjEventType, At(0), At(1), At(2), At(3), At(4), At(5)), null, null));
        }
    }
}
