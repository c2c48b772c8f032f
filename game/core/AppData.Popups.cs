using System;
using System.Collections.Generic;
using venmar.ui;
using venmar.util;

namespace game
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
        public static readonly int POPUP_TEXT_COLOR = Graphics.GetColorOfRGB(30, 30, 30);
        /// <summary>The facility level-up line's colour.</summary>
        public static readonly int POPUP_TENANT_LVUP_COLOR = Graphics.GetColorOfRGB(0, 15, 115);

        /// <summary>The lines the match code logs; the oldest go beyond this many.</summary>
        public const int DEBUGLOG_MAX = 50;

        /// <summary>The queued pop-ups in queue order.</summary>
        public readonly List<PopupMessage> popupMessages_ = new List<PopupMessage>();
        /// <summary>The heights of the two visible pop-ups as last drawn (entries 0 and 1).</summary>
        public int[] drawPopupMessage_heights = new int[100];
        /// <summary>[script, kind, text] triples; kept for scripts that want a pop-up later.</summary>
        public readonly List<object[]> popupScriptBuffer_ = new List<object[]>();
        /// <summary>The match code's debug lines, the newest last.</summary>
        public readonly List<string> debugLog_ = new List<string>();

        private static readonly int[] BALLOON_LEFT = { 0, 0, 25, 22 };
        private static readonly int[] BALLOON_CENTER = { 25, 0, 210, 22 };
        private static readonly int[] BALLOON_RIGHT = { 235, 0, 5, 22 };

        // The facility parameters a facility level-up shows the gains of.
        private static readonly int[] TENANT_LVUP_PARAMS = { 0, 2, 3 };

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

        /// <summary>Draws the live pop-ups stacked up from <paramref name="bottom"/>, the first on top, clipped to the part above it.</summary>
        public void DrawPopupMessage(Graphics g, int bottom)
        {
            GameView view = GameView.GetInstance();
            int x = GamePad.GetInstance().GetMode() == GamePad.MODE_OVERLAP ? view.GetSideSoftWidth() : 0;
            int n = Math.Min(POPUP_LIVE, popupMessages_.Count);
            int top = bottom;
            bool any = false;
            for (int i = 0; i < POPUP_LIVE; i++)
            {
                drawPopupMessage_heights[i] = 0;
                if (i >= n)
                {
                    continue;
                }
                int[] p = popupMessages_[i].param;
                if (p[POPUPP_COUNTER] < 0)
                {
                    continue;
                }
                int h = GetPopupHeight(i, p[POPUPP_COUNTER], p[POPUPP_TIME]);
                drawPopupMessage_heights[i] = h;
                top -= Math.Max(0, h);
                any |= h > 0;
            }
            if (!any)
            {
                return;
            }
            g.PushClip(0, 0, view.GetGameWidth(), bottom);
            try
            {
                for (int i = 0; i < n; i++)
                {
                    int h = drawPopupMessage_heights[i];
                    if (h <= 0)
                    {
                        continue;
                    }
                    PopupMessage m = popupMessages_[i];
                    Draw_helpMessage(g, m.Text, x, top, m.param[POPUPP_CHARA], m.Kind, m.intAry);
                    top += h;
                }
            }
            finally
            {
                g.PopClip();
            }
        }

        /// <summary>The width of a balloon: the view less both side pads, at least 240.</summary>
        public static int GetHelpMessageWidth()
        {
            GameView view = GameView.GetInstance();
            return Math.Max(240, view.GetGameWidth() - 2 * view.GetSideSoftWidth());
        }

        /// <summary>One help balloon at (x, y): the strip, the character on its left, then the figure and the text of the kind.</summary>
        public void Draw_helpMessage(Graphics g, string text, int x, int y, int character, int kind, int[]? intAry)
        {
            int w = GetHelpMessageWidth();
            Image? back = resCom_?.GetImage(RESCOM_IMG_HELP_BALLOON);
            if (w > 240)
            {
                this.Draw_extendImg_yoko(g, back, x, y, w, BALLOON_LEFT[3], BALLOON_LEFT, BALLOON_CENTER, BALLOON_RIGHT);
            }
            else if (back != null)
            {
                AppData.DrawPiece(g, back, x, y, 0, 0, back.GetWidth(), back.GetHeight());
            }

            g.PushClip(x, y, 20, 20);
            try
            {
                if (character == POPUPCHARA_OZZLET)
                {
                    AppData.DrawSetSeb(g, x + 10, y + 30, resCom_, RESCOM_SEB_CHARA_OZZLET, 0);
                }
                else if (character == POPUPCHARA_MARROWBY)
                {
                    // The shop keeper is a window character: his head, facing the text, in the well.
                    AppData.DrawSetSeb(g, x + 10, y + 10 + SubForm.WINDOWCHARA_HEAD_DY, resCom_, RESCOM_SEB_CHARA_MARROWBY, 0);
                }
                else
                {
                    SubForm.Draw_windowCharaClip(g, x - 3, y + 1, SubForm.WINDOWCHARAID_HISHOKO, 0, 0, 30, 19, 1);
                }
            }
            finally
            {
                g.PopClip();
            }

            int textX;
            int room;
            switch (kind)
            {
                case 5:
                case 13:
                case 27:
                case 35:
                case 37:
                    if (intAry == null || intAry.Length == 0)
                    {
                        return;
                    }
                    DrawPopupFigure(g, x, y, kind, intAry[0]);
                    textX = x + 48;
                    room = w - 54;
                    break;
                case TenantData.POPUPID_TENANT_LVUP:
                    if (intAry == null || intAry.Length == 0)
                    {
                        return;
                    }
                    DrawTenantLevelUp(g, x, y, w, intAry[0]);
                    return;
                default:
                    textX = x + 28;
                    room = w - 32;
                    break;
            }
            int size = FitPopupFontSize(g, text, room);
            g.SetColor(COLOR_BLACK);
            DrawPopupText(g, text, textX, y + (12 - size) / 2 + 6, size);
        }

        /// <summary>The largest size from 12 down to 7 at which the text, its tags left out and room kept for its pictures, fits.</summary>
        public static int FitPopupFontSize(Graphics g, string text, int room)
        {
            string plain = Get_removeTagStr(text);
            int size = SubForm.Get_strFitLen_fontSize(g, plain, 12, room - 18 * Get_picTagNum(text), 7);
            return Math.Max(7, size);
        }

        // A text at a font size in the current colour; a marked-up one (colours, pictures) through the text layout.
        private static void DrawPopupText(Graphics g, string text, int x, int y, int size)
        {
            g.PushFont(size);
            try
            {
                if (text.IndexOf('<') >= 0)
                {
                    g.DrawString2(text, x, y, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                }
                else
                {
                    g.DrawString(text, x, y, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                }
            }
            finally
            {
                g.PopFont();
            }
        }

        // The small figure of a player (kinds 5 and 13) or a guest (27, 35, 37), clipped beside the character.
        private void DrawPopupFigure(Graphics g, int x, int y, int kind, int row)
        {
            bool player = kind == 5 || kind == 13;
            bool cheer = kind == 13 || kind == 35;
            int d = (cheer ? 2 : 0) + (player ? 1 : 0);
            g.PushClip(x + 16, y, 40, 19);
            try
            {
                if (player)
                {
                    PlayerData pd = playerData_[row];
                    int uniform = teamData_.Length > 0 ? teamData_[0].Get_uniformId() : 0;
                    Player.Draw_subWindow(g, x + 36, y + 26 + d, row, uniform, pd.Get_shoesImgId(), pd.Get_handImgId(),
                        cheer ? 13 : 0, cheer ? 1 : 0, 1, cheer ? 0x40000 : 0, pd.Get_faceImgDataId(), -1, -1);
                }
                else
                {
                    Player.Draw_subWindow_guest(g, x + 36, y + 26 + d, row, cheer ? 39 : 23, cheer ? 1 : 0, 1, cheer ? 0x40000 : 0, -1, -1);
                }
            }
            finally
            {
                g.PopClip();
            }
        }

        /// <summary>The gains of a facility's parameters 0, 2 and 3 from the level before to <paramref name="lv"/>; 0 where none.</summary>
        public static int[] GetTenantLevelUpGains(TenantData tenant, int lv)
        {
            int[] gains = new int[TENANT_LVUP_PARAMS.Length];
            for (int i = 0; i < gains.Length; i++)
            {
                gains[i] = tenant.Get_param(TENANT_LVUP_PARAMS[i], lv) - tenant.Get_param(TENANT_LVUP_PARAMS[i], lv - 1);
            }
            return gains;
        }

        // A facility level-up: "name Lv n up" in dark blue, then each parameter gain with its icon.
        private void DrawTenantLevelUp(Graphics g, int x, int y, int w, int row)
        {
            TenantData tenant = tenantData_[row];
            int lv = tenant.Get_lv();
            string arg = tenant.name_ + "\t" + lv.ToString(System.Globalization.CultureInfo.InvariantCulture);
            string line = Texts.LT("<0> Lv<co=0000FF><1></co>にｱｯﾌﾟ", arg);
            string measured = Texts.LT("<0> Lv<1>にｱｯﾌﾟ", arg);
            int[] gains = GetTenantLevelUpGains(tenant, lv);
            string[] gainText = new string[gains.Length];
            for (int i = 0; i < gains.Length; i++)
            {
                gainText[i] = gains[i] > 0 ? "+" + gains[i].ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
            }

            int size = 7;
            for (int s = 12; s >= 8; s--)
            {
                int total = SubForm.Get_strLen(g, measured, s);
                for (int i = 0; i < gains.Length; i++)
                {
                    if (gains[i] > 0)
                    {
                        total += SubForm.Get_strLen(g, gainText[i], s) + 22;
                    }
                }
                if (total < w - 40)
                {
                    size = s;
                    break;
                }
            }

            int ty = y + (12 - size) / 2 + 6;
            g.SetColor(POPUP_TENANT_LVUP_COLOR);
            DrawPopupText(g, line, x + 26, ty, size);
            int pos = x + 26 + SubForm.Get_strLen(g, measured, size);
            for (int i = 0; i < gains.Length; i++)
            {
                if (gains[i] <= 0)
                {
                    continue;
                }
                SubForm.Draw_icon(g, pos + 6, y + 4, Tenant.ICONMODE_TENANTPARAM, Tenant.TENANTPARAM_ICONINDEX[TENANT_LVUP_PARAMS[i]], null);
                g.SetColor(COLOR_BLACK);
                DrawPopupText(g, gainText[i], pos + 24, ty, size);
                pos += SubForm.Get_strLen(g, gainText[i], size) + 22;
            }
        }
    }
}
