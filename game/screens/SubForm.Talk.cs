using System;
using System.Collections.Generic;
using System.Globalization;
using venmar.util;
using game.rules.core;

namespace game.screens
{
    // The talk window's factories (type 0, its screen core/TalkScreen.cs): event scripts open it from a line
    // of the talk table (MakeTalkForm), a few screens with a text of their own (MakeTalkForm2). The speaker's
    // kind and index are the form's (the event scripts and the form manager read them as the opened screen's
    // speaker); the pages, the animation bits and the continuing line are the screen's.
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
            string[] f = core.TalkScreen.SplitTalk(line);
            return MakeTalkForm(line, arg, core.TalkScreen.ParseField(f, 0, TALK_CHARATYPE_HISHO), core.TalkScreen.ParseField(f, 1, -1),
                core.TalkScreen.ParseField(f, 2, 0));
        }

        /// <summary>
        /// An unpushed talk window of a talk-table line (speaker, index, animation bits, next line, pages);
        /// <paramref name="spProcType"/> -1 takes the line's own animation bits.
        /// </summary>
        public static SubForm MakeTalkForm(string text, string? arg, int charaType, int charaIndex, int spProcType)
        {
            return NewTalk(charaType, charaIndex, core.TalkArgs.OfLine(text, arg, spProcType));
        }

        /// <summary>
        /// An unpushed talk window of a plain text whose pages are separated by tabs, with no continuation and
        /// no special animation.
        /// </summary>
        public static SubForm MakeTalkForm2(string text, string? arg, int characterType, int characterIndex, int spProcType)
        {
            return NewTalk(characterType, characterIndex, core.TalkArgs.OfText(text, arg));
        }

        private static SubForm NewTalk(int charaType, int charaIndex, core.TalkArgs talk)
        {
            SubForm form = new SubForm(TYPE_TALK, talk);
            form.x_ = 0;
            form.y_ = 0;
            form.select_ = 0;
            core.TalkScreen screen = (core.TalkScreen)form.Screen!;
            screen.SpeakerType = charaType;
            screen.SpeakerIndex = charaIndex;
            return form;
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
    }
}
