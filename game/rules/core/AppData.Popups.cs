using System;
using System.Collections.Generic;
using venmar.util;
using game.rules.club;

namespace game.rules.core
{
    /// <summary>
    /// One queued pop-up of the club screen: its text, laid out once when it was queued, its four ints
    /// (kind, step counter, showing time and balloon character, indexed by the <c>POPUPP_</c> constants)
    /// and the figure data of its balloon (a player or guest row for the kinds that show one).
    /// </summary>
    public sealed class PopupMessage
    {
        public readonly TextLayout layout;
        public readonly int[] param = new int[AppData.POPUPP_MAX];
        public readonly int[]? intAry;

        public PopupMessage(TextLayout layout, int kind, int counter, int time, int character, int[]? intAry)
        {
            this.layout = layout;
            param[AppData.POPUPP_KIND] = kind;
            param[AppData.POPUPP_COUNTER] = counter;
            param[AppData.POPUPP_TIME] = time;
            param[AppData.POPUPP_CHARA] = character;
            this.intAry = intAry;
        }

        public int Kind => param[AppData.POPUPP_KIND];

        public int Counter => param[AppData.POPUPP_COUNTER];

        /// <summary>The text as laid out.</summary>
        public string Text => layout.GetText();
    }

    // The club screen's pop-up news lines: a queue of which the first two show, each drawn as a help
    // balloon (a one-line strip with a small character on its left) sliding up from the bottom edge.
    public partial class AppData
    {
        public const int POPUPP_KIND = 0;
        public const int POPUPP_COUNTER = 1;
        public const int POPUPP_TIME = 2;
        public const int POPUPP_CHARA = 3;
        public const int POPUPP_MAX = 4;

        /// <summary>Balloon characters: the secretary (and any value but the two others), the shop keeper, the talk character.</summary>
        public const int POPUPCHARA_HISHO = 0;
        public const int POPUPCHARA_MARROWBY = 1;
        public const int POPUPCHARA_OZZLET = 2;

        public const int RESCOM_SEB_CHARA_MARROWBY = 19;
        public const int RESCOM_SEB_CHARA_OZZLET = 20;
        /// <summary>The help balloon's strip, 240 x 22.</summary>
        public const int RESCOM_IMG_HELP_BALLOON = 81;

        /// <summary>The step counter a pop-up starts with, and how long it shows at full height.</summary>
        public const int POPUP_START_COUNTER = -2;
        public const int POPUP_TIME = 60;
        /// <summary>Steps a balloon takes to grow in, and to shrink away.</summary>
        public const int POPUP_SLIDE = 8;
        /// <summary>The chime of a pop-up that starts to show.</summary>
        public const int POPUP_SE = 6;
        /// <summary>How many pop-ups show at once.</summary>
        public const int POPUP_LIVE = 2;

        /// <summary>The text colour of a pop-up's layout.</summary>
        public static readonly int POPUP_TEXT_COLOR = ColorWord.Of(30, 30, 30);

        /// <summary>The lines the match code logs; the oldest go beyond this many.</summary>
        public const int DEBUGLOG_MAX = 50;

        /// <summary>The queued pop-ups in queue order.</summary>
        public readonly List<PopupMessage> popupMessages_ = new List<PopupMessage>();
        /// <summary>[script, kind, text] triples; kept for scripts that want a pop-up later.</summary>
        public readonly List<object[]> popupScriptBuffer_ = new List<object[]>();
        /// <summary>The match code's debug lines, the newest last.</summary>
        public readonly List<string> debugLog_ = new List<string>();

        /// <summary>How many pop-ups of a kind may wait in the queue at once.</summary>
        public static int GetPopupLimit(int kind)
        {
            if (kind == 21)
            {
                return 1;
            }
            return kind == 26 || kind == 27 ? 10 : 2;
        }

        /// <summary>
        /// Queues a pop-up of <paramref name="kind"/> with its text filled from the tab-separated
        /// <paramref name="args"/>, unless enough of that kind are queued already (dropped silently).
        /// </summary>
        public virtual void AddPopupMessage(int kind, string? args, int[]? ints)
        {
            if (kind < 0 || kind >= UserData.POPUP_MEM.Length)
            {
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "no pop-up of this kind");
            }
            if (GetExistPopupNum(kind) >= GetPopupLimit(kind))
            {
                return;
            }
            string text = StringUtil.Replace(Language.TranslateText(UserData.POPUP_MEM[kind], true), args) ?? "";
            popupMessages_.Add(new PopupMessage(MakePopupLayout(text), kind, POPUP_START_COUNTER, POPUP_TIME,
                UserData.POPUP_DATA[kind][2], ints));
        }

        /// <summary>Queues a pop-up with a ready text; <paramref name="wait"/> is its first counter (negative delays it). No limit applies.</summary>
        public void AddPopupMessage(int kind, string? text, int wait, int time, int character, int[]? ints)
        {
            popupMessages_.Add(new PopupMessage(MakePopupLayout(text ?? ""), kind, wait, time, character, ints));
        }

        private static TextLayout MakePopupLayout(string text)
        {
            TextLayout layout = new TextLayout();
            layout.SetColor(POPUP_TEXT_COLOR);
            layout.SetMultiLine(false);
            layout.SetText(text);
            layout.Flush();
            return layout;
        }

        /// <summary>Whether a pop-up of the kind is queued.</summary>
        public virtual bool ChExistPopup(int kind) => GetExistPopupNum(kind) > 0;

        /// <summary>How many pop-ups of the kind are queued (showing or waiting).</summary>
        public int GetExistPopupNum(int kind)
        {
            int n = 0;
            foreach (PopupMessage p in popupMessages_)
            {
                if (p.Kind == kind)
                {
                    n++;
                }
            }
            return n;
        }

        public void RemovePopupMessages(int kind)
        {
            popupMessages_.RemoveAll(p => p.Kind == kind);
        }

        public void ClearPopupMessages()
        {
            popupMessages_.Clear();
        }

        /// <summary>The newest queued pop-up with that balloon character, or null.</summary>
        public PopupMessage? GetPopupMessage(int character)
        {
            for (int i = popupMessages_.Count - 1; i >= 0; i--)
            {
                if (popupMessages_[i].param[POPUPP_CHARA] == character)
                {
                    return popupMessages_[i];
                }
            }
            return null;
        }

        public void AddPopupScriptBuffer(int[][]? script, int kind, string? text)
        {
            popupScriptBuffer_.Add(new object[] { script ?? Array.Empty<int[]>(), kind, text ?? "" });
        }

        public void AddDebugLog(string text)
        {
            debugLog_.Add(text);
            if (debugLog_.Count > DEBUGLOG_MAX)
            {
                debugLog_.RemoveAt(0);
            }
        }

        /// <summary>
        /// One step of the queue: the two live pop-ups count up (the second first); one that reaches counter
        /// 1 chimes, one past its time and the shrinking leaves. The others wait without counting.
        /// </summary>
        public void UpdatePopupMessage()
        {
            for (int i = Math.Min(POPUP_LIVE, popupMessages_.Count) - 1; i >= 0; i--)
            {
                int[] p = popupMessages_[i].param;
                int before = p[POPUPP_COUNTER];
                int now = ++p[POPUPP_COUNTER];
                if (now < 0)
                {
                    continue;
                }
                if (before == 0)
                {
                    PlaySe(POPUP_SE);
                }
                if (now > p[POPUPP_TIME] + 2 * POPUP_SLIDE)
                {
                    popupMessages_.RemoveAt(i);
                }
            }
        }

        /// <summary>The height of a live pop-up at its counter: growing over 8 steps, full, then shrinking over 8.</summary>
        public static int GetPopupHeight(int index, int counter, int time)
        {
            int full = index == 0 ? 21 : 19;
            if (counter <= POPUP_SLIDE)
            {
                return GameUtil.RateConvert(counter, 0, POPUP_SLIDE, 0, full, true);
            }
            if (counter >= time + POPUP_SLIDE)
            {
                return GameUtil.RateConvert(counter, time + POPUP_SLIDE, time + 2 * POPUP_SLIDE, full, 0, true);
            }
            return full;
        }
    }
}
