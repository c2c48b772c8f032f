using System;
using System.Collections.Generic;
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

namespace game.screens
{
    // The talk window (type 0, core/TalkScreen.cs): a character speaks one or more pages with a typewriter effect, a portrait
    // and the speaker's name on the left, the text on the right. Event scripts open it from a line of the
    // talk table (MakeTalkForm), a few screens with a text of their own (MakeTalkForm2). The select key
    // or a tap anywhere first completes a page that is still typing, then turns to the next page; a line
    // may continue into further lines of the table; after the last page the window closes itself and
    // gives no answer.
    //
    // A page is translated before its placeholders are filled (the English of a talk is keyed by its text
    // with <0>, <1> ...), and the line is split into its fields before that, so that an argument holding
    // a tab (a typed name, say) can neither add pages nor move the fields.
    public partial class SubForm
    {
        // ---- speakers -----------------------------------------------------------------------------

        public const int TALK_CHARATYPE_HISHO = 0;
        public const int TALK_CHARATYPE_PLAYER = 1;
        public const int TALK_CHARATYPE_SPONSOR = 2;
        public const int TALK_CHARATYPE_SVISOR = 3;
        public const int TALK_CHARATYPE_SPCHARA = 4;
        public const int TALK_CHARATYPE_GUEST = 5;
        public const int TALK_CHARATYPE_ASSOCIATION = 6;
        public const int TALK_CHARATYPE_MARROWBY = 7;
        public const int TALK_CHARATYPE_OZZLET = 8;
        public const int TALK_CHARATYPE_TOVRIK = 9;
        public const int TALK_CHARATYPE_FANTARGET00 = 10;
        public const int TALK_CHARATYPE_FANTARGET01 = 11;
        public const int TALK_CHARATYPE_FANTARGET02 = 12;
        public const int TALK_CHARATYPE_FANTARGET03 = 13;
        public const int TALK_CHARATYPE_FANTARGET04 = 14;
        public const int TALK_CHARATYPE_FANTARGET05 = 15;
        public const int TALK_CHARATYPE_TEAMDATA = 99;

        public const string HISHOKO_NAME = "Lirabeth";
        public const string SVISOR_NAME = "監督";
        public const string ASSOCIATION_NAME = "ﾊﾞｽｹｯﾄ協会会長";
        public const string MARROWBY_NAME = "Marrowby商会";
        public const string OZZLET_NAME = "Ozzlet君";
        public const string TOVRIK_NAME = "Tovrik工務店";
        public const string TALK_WINDOW_TITLE = "会話ウィンドウ";

        /// <summary>Ozzlet's portrait: frame 0 of this animation of the common set.</summary>
        public const int RESCOM_SEB_OZZLET = 20;
        /// <summary>The portrait frame of the talk window in the match-common set.</summary>
        public const int RESBASKETCOM_IMG_TALK_PORTRAIT = 15;

        // ---- special animations (an OR of these bits) ----------------------------------------------

        public const int SPPROCTYPE_WALK = 1;
        public const int SPPROCTYPE_APPLAUSE = 2;
        public const int SPPROCTYPE_CHEER = 4;
        public const int SPPROCTYPE_CRY = 8;
        public const int SPPROCTYPE_SURPRISE = 16;
        public const int SPPROCTYPE_GOOD = 32;
        public const int SPPROCTYPE_SPECIAL = 64;
        public const int SPPROCTYPE_CHEER2 = 128;
        public const int SPPROCTYPE_PLAYER_RUN = 256;
        public const int SPPROCTYPE_PLAYER_DRIBBLE = 512;
        public const int SPPROCTYPE_PLAYER_SCREEN = 1024;
        public const int SPPROCTYPE_PLAYER_DOWN = 2048;
        public const int SPPROCTYPE_HUMAN_FACE_SURPRIZE = 4096;
        public const int SPPROCTYPE_HUMAN_FACE_GLAD = 8192;
        public const int SPPROCTYPE_HUMAN_FACE_GLAD2 = 16384;
        public const int SPPROCTYPE_HUMAN_FACE_QUIET = 32768;
        public const int SPPROCTYPE_GUEST_HAVEWALK = 65536;
        public const int SPPROCTYPE_CRY2 = 131072;

        /// <summary>The talk text's box: width, height, line spacing and its colour (37, 35, 54).</summary>
        public static readonly int[] TALKFORM_TEXTLAYOUT_DATA = { 172, 70, 5, Graphics.GetColorOfRGB(37, 35, 54) };

        private const int TALK_SPEED = 2000;
        private const int TALK2_SPEED = 3000;
        private const int TALK_FIRST_PAGE_COLUMN = 4;
        /// <summary>The column of a continuing line's first page.</summary>
        internal const int TALK_NEXT_PAGE_COLUMN = 2;

        // ---- the window's state -------------------------------------------------------------------

        /// <summary>The speaker's type, a TALK_CHARATYPE_ value (<see cref="humanCharaIndex_"/> is its index).</summary>
        public int humanCharaType_;
        /// <summary>The special-animation bits of the speaker.</summary>
        public int spProcType_;
        /// <summary>The talk line that continues this one; -1 none (what the factories hand the window: core/TalkScreen.cs turns the pages).</summary>
        public int nextIndex_ = -1;
        /// <summary>The placeholder argument (tab-separated), applied to every line of the talk.</summary>
        public string? talkArg_;
        /// <summary>The pages of the talk's first line, untranslated and unfilled.</summary>
        public string[] textAry_ = Array.Empty<string>();

        // ---- factories ----------------------------------------------------------------------------

        /// <summary>
        /// The talk of line <paramref name="msgId"/> of the talk table: its speaker type, speaker index and
        /// animation bits from the line's first three fields. A line the table does not hold opens a talk
        /// with no page, which closes at once.
        /// </summary>
        public static SubForm MakeTalkForm(int msgId, string? arg)
        {
            string[] talks = AppData.talks_;
            string line = msgId >= 0 && msgId < talks.Length ? talks[msgId] ?? "" : "";
            if (!(msgId >= 0 && msgId < talks.Length))
            {
                Log.Info("■SubForm.MakeTalkForm: talk " + msgId.ToString(CultureInfo.InvariantCulture) + " is not in the talk table ("
                    + talks.Length.ToString(CultureInfo.InvariantCulture) + " talks)");
            }
            string[] f = SplitTalk(line);
            return MakeTalkForm(line, arg, ParseField(f, 0, TALK_CHARATYPE_HISHO), ParseField(f, 1, -1), ParseField(f, 2, 0));
        }

        /// <summary>
        /// An unpushed talk window of a talk-table line (speaker, index, animation bits, next line, pages);
        /// <paramref name="spProcType"/> -1 takes the line's own animation bits.
        /// </summary>
        public static SubForm MakeTalkForm(string text, string? arg, int charaType, int charaIndex, int spProcType)
        {
            string[] f = SplitTalk(text);
            SubForm form = new SubForm();
            form.talkArg_ = arg;
            form.type_ = TYPE_TALK;
            form.x_ = 0;
            form.y_ = 0;
            form.select_ = 0;
            form.humanCharaType_ = charaType;
            form.humanCharaIndex_ = charaIndex;
            form.spProcType_ = spProcType == -1 ? ParseField(f, 2, 0) : spProcType;
            form.nextIndex_ = ParseField(f, 3, -1);
            form.textAry_ = Columns(f, TALK_FIRST_PAGE_COLUMN);
            bool en = En();
            form.textLay_ = NewTalkLayout(en ? TALKFORM_TEXTLAYOUT_DATA[0] : 176, TALK_SPEED, TALKFORM_TEXTLAYOUT_DATA[2]);
            form.textLay_.SetText(form.TalkPage(0));
            return form;
        }

        /// <summary>
        /// An unpushed talk window of a plain text whose pages are separated by tabs, with no continuation and
        /// no special animation.
        /// </summary>
        public static SubForm MakeTalkForm2(string text, string? arg, int characterType, int characterIndex, int spProcType)
        {
            SubForm form = new SubForm();
            form.talkArg_ = arg;
            form.type_ = TYPE_TALK;
            form.x_ = 0;
            form.y_ = 0;
            form.select_ = 0;
            form.humanCharaType_ = characterType;
            form.humanCharaIndex_ = characterIndex;
            form.spProcType_ = 0;
            form.nextIndex_ = -1;
            form.textAry_ = StringUtil.Split(text ?? "", "\t");
            form.textLay_ = NewTalkLayout(TALKFORM_TEXTLAYOUT_DATA[0], TALK2_SPEED, 4);
            form.textLay_.SetText(form.TalkPage(0));
            return form;
        }

        private static TextLayout NewTalkLayout(int width, int speed, int lineSpace)
        {
            TextLayout layout = new TextLayout();
            layout.SetSize(width, TALKFORM_TEXTLAYOUT_DATA[1]);
            layout.SetSpeed(speed);
            layout.SetColor(TALKFORM_TEXTLAYOUT_DATA[3]);
            layout.SetLineSpace(lineSpace);
            return layout;
        }

        /// <summary>
        /// Splits a text file of talks, news items or event messages as the boot reads it: pieces at "|",
        /// the line break after each trimmed away.
        /// </summary>
        public static string[] Split_textEntry(string? text)
        {
            if (string.IsNullOrEmpty(text))
            {
                return Array.Empty<string>();
            }
            string[] pieces = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('|');
            List<string> list = new List<string>(pieces.Length);
            for (int i = 0; i < pieces.Length; i++)
            {
                string p = pieces[i].TrimStart('\n');
                if (i == pieces.Length - 1 && p.Trim().Length == 0)
                {
                    break;
                }
                list.Add(p);
            }
            return list.ToArray();
        }

        // The fields of a talk-table line: split at tabs and trimmed.
        internal static string[] SplitTalk(string? line)
        {
            string[] f = StringUtil.Split(line ?? "", "\t");
            for (int i = 0; i < f.Length; i++)
            {
                f[i] = f[i].Trim();
            }
            return f;
        }

        internal static int ParseField(string[] f, int index, int fallback)
        {
            return index < f.Length && int.TryParse(f[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : fallback;
        }

        internal static string[] Columns(string[] f, int from)
        {
            if (f.Length <= from)
            {
                return Array.Empty<string>();
            }
            string[] pages = new string[f.Length - from];
            Array.Copy(f, from, pages, 0, pages.Length);
            return pages;
        }

        /// <summary>Page <paramref name="index"/> in the current language with the talk's argument filled in; the empty text past the last page.</summary>
        public string TalkPage(int index) => TalkPageOf(textAry_, index, talkArg_);

        /// <summary>Page <paramref name="index"/> of <paramref name="pages"/> in the current language with <paramref name="arg"/> filled in; the empty text past the last page.</summary>
        internal static string TalkPageOf(string[] pages, int index, string? arg)
        {
            if (index < 0 || index >= pages.Length)
            {
                return "";
            }
            string page = pages[index];
            return page.Length == 0 ? "" : LT(page, arg);
        }

        /// <summary>True when any of the given bits is set in the speaker's animation bits.</summary>
        public bool IsSpProc(int spProcType) => (spProcType_ & spProcType) != 0;
    }
}
