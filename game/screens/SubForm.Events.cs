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
    // plain event window (type 10: two figures jumping under confetti or drooping in the rain, with the
    // text uncovered under them) or one of the event notices (types 133, 136, 137, 138, drawn by their
    // own family). Also the newspaper's set-up (type 14, drawn and paged by its family), the object-gained
    // notice's set-up (147), the guests of the new-guests notice (148), and the drawing every event notice
    // shares: the backgrounds, the small background with its clip, confetti, rain and the jump curves.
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
        public const int RESEVENT_IMG_SAD = 1;
        /// <summary>The two event figures: animation 0 cut from picture 2 (frames i, i + 2 jumping, i + 4 and i + 6 drooping for figure i).</summary>
        public const int RESEVENT_IMG_FIGURES = 2;
        public const int RESEVENT_SEB_FIGURES = 0;
        public const int RESEVENT_IMG_BACKMINI = 8;
        /// <summary>The new-game screens' picture: a court side by the club house.</summary>
        public const int RESEVENT_IMG_NEWGAME = 11;
        public const int RESEVENT_IMG_CONFETTI = 28;
        public const int RESEVENT_IMG_RAIN = 29;

        public const int JINGLE_EVENT_GLAD = 34;
        public const int JINGLE_EVENT_SAD = 36;

        // ---- the object-gained notice's work slots ---------------------------------------------------

        public const int WORKI_GETOBJEVENT_TYPE = 0;
        public const int WORKI_GETOBJEVENT_PRIZE_TYPE = 1;
        public const int WORKI_GETOBJEVENT_PRIZE_VALUE1 = 2;
        public const int WORKI_GETOBJEVENT_PRIZE_VALUE2 = 3;
        public const int WORKI_GETOBJEVENT_CHARA_TYPE = 4;
        public const int WORKI_GETOBJEVENT_CHARA_VALUE1 = 5;
        public const int WORKI_GETOBJEVENT_CHARA_VALUE2 = 6;
        public const int WORKI_GETOBJEVENT_MAX = 7;

        public const int ANIME_GETOBJEVENT_TYPE_PRESENT_FROMCHARA = 0;
        public const int ANIME_GETOBJEVENT_TYPE_PRESENT_NOTCHARA = 1;

        // ---- jump curves: segments [from, to, frames, easing] ------------------------------------------

        public static readonly int[][] ANIME_EVENT_YOROKOBI_JUMP = { new[] { -13, 0, 20, 50 }, new[] { 0, -3, 10, -50 }, new[] { -3, 0, 10, 50 } };
        public static readonly int[][] ANIME_EVENT_KANASHIMI_JUMP = { new[] { 0, -7, 19, -50 }, new[] { -7, -1, 19, 50 }, new[] { -1, -3, 8, -50 } };

        /// <summary>The small background's clip: x and y offset, width, height.</summary>
        public static readonly int[] EVENT_BACKMINI_CLIPDATA = { 4, 4, 60, 60 };

        /// <summary>The newspaper's lines a page.</summary>
        public const int NEWS_LINES = 6;

        /// <summary>The frame at which the event window's animation ends (the text is uncovered, the cursor shows).</summary>
        private const int EVENT_ANIME_END = 60;

        // ---- state -------------------------------------------------------------------------------------

        /// <summary>The entries of the event definition: ids, data and texts (translated, placeholders filled).</summary>
        public int[] eventIds_ = Array.Empty<int>();
        public int[] eventData_ = Array.Empty<int>();
        public string[] eventTexts_ = Array.Empty<string>();

        /// <summary>The guests the new-guests notice shows.</summary>
        public Vector<GuestData>? work_event_guestAppearList;

        private static void AddTypes_Events()
        {
            LegacyHandlers(TYPE_EVENT, null, s => s.Update_eventMessage(), (s, g) => s.Draw_eventMessage(g));
        }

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
                return new SubForm(TYPE_WAIT);
            }

            SubForm form = new SubForm();
            form.eventIds_ = ids;
            form.eventData_ = data;
            form.eventTexts_ = texts;
            switch (ids[0])
            {
                case EVENT_TYPE_GLAD:
                case EVENT_TYPE_SAD:
                    form.type_ = TYPE_EVENT;
                    break;
                case EVENT_TYPE_QUESTVICTORY:
                {
                    form.type_ = TYPE_EVENT_QUESTMATCH_VICTORY;
                    QuestMatchData[] quests = AppData.GetInstance().qmData_;
                    form.qmData_ = data[0] >= 0 && data[0] < quests.Length ? quests[data[0]] : null;
                    break;
                }
                case EVENT_TYPE_ALLGETEXP:
                    form.type_ = TYPE_EVENT_GETEXP_ALL;
                    form.value2_ = data[0];
                    break;
                case EVENT_TYPE_GETMONEY:
                    form.type_ = TYPE_EVENT_GETMONEY;
                    form.value2_ = data[0];
                    break;
                case EVENT_TYPE_TEAMRANKUP:
                    form.type_ = TYPE_EVENT_RANKUP;
                    break;
                default:
                    Log.Info("■SubForm.MakeEvent: " + ids[0].ToString(CultureInfo.InvariantCulture) + " is not an event kind");
                    return new SubForm(TYPE_WAIT);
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
            SubForm form = new SubForm(TYPE_NEWS);
            form.x_ = 0;
            form.y_ = 0;
            form.select_ = 0;
            form.text_ = text;
            form.name_ = id >= 0 && id < hub.newsTitles_.Length ? hub.newsTitles_[id] : "";
            TextLayout layout = new TextLayout(false, true);
            layout.SetSize(183, 106);
            layout.SetColor(Graphics.GetColorOfRGB(37, 35, 54));
            layout.SetLineSpace(6);
            layout.SetText(text);
            layout.Flush();
            form.textLay_ = layout;
            form.page_ = 0;
            form.pagesNum_ = Get_newsPagesNum(layout.GetHeight());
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
            SubForm form = new SubForm(TYPE_GETOBJ_EVENT);
            form.workI_ = new int[WORKI_GETOBJEVENT_MAX];
            form.workI_[WORKI_GETOBJEVENT_TYPE] = getObjEventType;
            if ((getObjEventType == ANIME_GETOBJEVENT_TYPE_PRESENT_FROMCHARA || getObjEventType == ANIME_GETOBJEVENT_TYPE_PRESENT_NOTCHARA) && ary != null)
            {
                for (int k = 0; k < WORKI_GETOBJEVENT_MAX - 1 && k < ary.Length; k++)
                {
                    form.workI_[WORKI_GETOBJEVENT_PRIZE_TYPE + k] = ary[k];
                }
            }
            return form;
        }

        /// <summary>Hands the new-guests notice its guests, in order (a copy of the list).</summary>
        public void Set_event_guestAppearList(Vector<GuestData>? guestDataList)
        {
            Vector<GuestData> list = new Vector<GuestData>();
            if (guestDataList != null)
            {
                for (int i = 0; i < guestDataList.Size(); i++)
                {
                    list.Add(guestDataList.Get(i));
                }
            }
            work_event_guestAppearList = list;
        }

        // ---- the event window (type 10) ------------------------------------------------------------

        /// <summary>The jingle at the first update; select ends the animation at once, then closes the window.</summary>
        public bool Update_eventMessage()
        {
            if (frame_ == 1)
            {
                AppData.GetInstance().PlayJingle(Is_eventGlad() ? JINGLE_EVENT_GLAD : JINGLE_EVENT_SAD);
            }
            if (Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (frame_ < EVENT_ANIME_END)
                {
                    frame_ = EVENT_ANIME_END;
                }
                else
                {
                    FormManager.GetInstance().Pop();
                }
            }
            else if (AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                FormManager.GetInstance().Pop();
            }
            return true;
        }

        private bool Is_eventGlad() => (eventIds_.Length > page_ && page_ >= 0 ? eventIds_[page_] : EVENT_TYPE_SAD) == EVENT_TYPE_GLAD;

        /// <summary>The window, the scene under confetti or rain, the text uncovered downward, the two figures and the cursor.</summary>
        public void Draw_eventMessage(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            bool glad = Is_eventGlad();
            hub.Draw_window(g, 222, 181, 0, LT(EVENT_WINDOW_TITLE), 0, false, 0);
            hub.Draw_box(g, 14, 130, 226, 193);

            ResourceManager? ev = hub.resEvent_;
            Image? scene = Pictures.ImgOf(ev, glad ? RESEVENT_IMG_GLAD : RESEVENT_IMG_SAD);
            Pictures.DrawImgWhole(g, 30, 56, ev, glad ? RESEVENT_IMG_GLAD : RESEVENT_IMG_SAD);
            if (scene != null)
            {
                int w = scene.GetWidth() - 2, h = scene.GetHeight() - 2;
                if (glad)
                {
                    Draw_eventWindow_confetti(g, 31, 57, w, h, frame_);
                }
                else
                {
                    Draw_eventWindow_rain(g, 31, 57, w, h, frame_);
                }
            }

            string text = page_ >= 0 && page_ < eventTexts_.Length ? eventTexts_[page_] : "";
            int band = GameUtil.RateConvert(frame_, 5, EVENT_ANIME_END, 0, 48, true);
            if (band > 0 && text.Length > 0)
            {
                bool jp = Jp();
                g.ClipRect(0, 148, 240, band, true);
                try
                {
                    TextLayout.Draw(g, text, 28, 148, 182, jp ? 49 : 46, Windows.SC_WINDOW_BLACK, 6,
                        jp ? Graphics.ANCHOR_CENTER : Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE, false);
                }
                finally
                {
                    g.PopClip();
                }
            }
            GameView.AddTouch(GameView.ID_DLGCMD, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));

            g.ClipRect(0, 56, 240, 79, true);
            try
            {
                for (int i = 0; i < 2; i++)
                {
                    int[] p = Get_eventFigure(glad, i, frame_);
                    Pictures.DrawSebImg(g, p[0], p[1], ev, RESEVENT_SEB_FIGURES, RESEVENT_IMG_FIGURES, p[2]);
                }
            }
            finally
            {
                g.PopClip();
            }
            if (frame_ >= EVENT_ANIME_END)
            {
                BottomMessages.Draw_btmCursor(g, 216, 196, frame_ - EVENT_ANIME_END);
            }
        }

        /// <summary>
        /// Where event figure <paramref name="i"/> (0 or 1) stands at <paramref name="frame"/> {x, y, sprite frame}:
        /// in joy both stand for 24 frames of every 38 and hop together for 14; in sorrow they droop, the
        /// second 3 frames behind, hanging their heads for 6 frames of every 30.
        /// </summary>
        public static int[] Get_eventFigure(bool glad, int i, int frame)
        {
            if (!glad)
            {
                int x = i == 0 ? 93 : 146;
                int y = 132 - GetAnimeEventKanashimiJumpY(frame - 3 * i);
                int f = frame % 30 < 24 ? i + 4 : i + 6;
                return new[] { x, y, f };
            }
            int t = frame % 38;
            int jx = i == 0 ? 93 : 148;
            if (t < 24)
            {
                return new[] { jx, 135, i };
            }
            int lift = (int)GameUtil.GetParabolaValue(3, 14, t - 24);
            return new[] { jx, 135 + 3 - lift, i + 2 };
        }

        // ---- shared drawing of the event notices ----------------------------------------------------

        /// <summary>Picture <paramref name="imgId"/> of the event set at (ox, oy); <paramref name="drawEdge"/> is not used.</summary>
        public static void Draw_eventBack(Graphics g, int ox, int oy, int imgId, bool drawEdge)
        {
            Pictures.DrawImgWhole(g, ox, oy, AppData.GetInstance().resEvent_, imgId);
        }

        /// <summary>The small background: event picture 8 at (ox + 1, oy + 1).</summary>
        public void Draw_event_backMini(Graphics g, int ox, int oy)
        {
            Pictures.DrawImgWhole(g, ox + 1, oy + 1, AppData.GetInstance().resEvent_, RESEVENT_IMG_BACKMINI);
        }

        /// <summary>Clips to the small background's inside; <see cref="PopClip_eventBackMini"/> ends it.</summary>
        public static void ClipRect_eventBackMini(Graphics g, int ox, int oy)
        {
            int[] c = EVENT_BACKMINI_CLIPDATA;
            g.ClipRect(ox + c[0], oy + c[1], c[2], c[3], true);
        }

        public static void PopClip_eventBackMini(Graphics g) => g.PopClip();

        /// <summary>
        /// Confetti over (ox, oy, w, h): a view of width w onto the horizontal strip (event picture 28), jumping
        /// by w every 12 frames, 8 steps in 96 frames, wrapping round the strip's end.
        /// </summary>
        public static void Draw_eventWindow_confetti(Graphics g, int ox, int oy, int w, int h, int updateCnt)
        {
            ResourceManager? ev = AppData.GetInstance().resEvent_;
            Image? strip = Pictures.ImgOf(ev, RESEVENT_IMG_CONFETTI);
            if (strip == null || w <= 0 || h <= 0)
            {
                return;
            }
            int W = strip.GetWidth();
            if (W <= 0)
            {
                return;
            }
            int step = Mod(updateCnt, 96) / 12;
            int s = (int)((long)w * step % W);
            int first = Math.Min(w, W - s);
            Pictures.DrawImgPieceScaled(g, ox, oy, first, h, ev, RESEVENT_IMG_CONFETTI, s, 0, first, Math.Min(h, strip.GetHeight()));
            if (first < w)
            {
                int rest = Math.Min(w - first, W);
                Pictures.DrawImgPieceScaled(g, ox + first, oy, rest, h, ev, RESEVENT_IMG_CONFETTI, 0, 0, rest, Math.Min(h, strip.GetHeight()));
            }
        }

        /// <summary>Rain over (ox, oy, w, h): a view of height h onto the vertical strip (event picture 29), moving down 2 pixels a frame.</summary>
        public static void Draw_eventWindow_rain(Graphics g, int ox, int oy, int w, int h, int updateCnt)
        {
            ResourceManager? ev = AppData.GetInstance().resEvent_;
            Image? strip = Pictures.ImgOf(ev, RESEVENT_IMG_RAIN);
            if (strip == null || w <= 0 || h <= 0)
            {
                return;
            }
            int H = strip.GetHeight();
            if (H <= 0)
            {
                return;
            }
            int s = Mod(H - Mod(2 * updateCnt, H), H);
            int first = Math.Min(h, H - s);
            int sw = Math.Min(w, strip.GetWidth());
            Pictures.DrawImgPieceScaled(g, ox, oy, w, first, ev, RESEVENT_IMG_RAIN, 0, s, sw, first);
            if (first < h)
            {
                int rest = Math.Min(h - first, H);
                Pictures.DrawImgPieceScaled(g, ox, oy + first, w, rest, ev, RESEVENT_IMG_RAIN, 0, 0, sw, rest);
            }
        }

        /// <summary>The joy jump's offset at <paramref name="frame"/>: up from -13 to 0 in 20 frames, a dip to -3 and back in 20 more, then 0.</summary>
        public static int GetAnimeEventYorokobiJumpY(int frame) => JumpCurve(ANIME_EVENT_YOROKOBI_JUMP, frame);

        /// <summary>The sorrow curve's offset at <paramref name="frame"/>, less 3: 0, -7, -1, -3 over 46 frames, then -6.</summary>
        public static int GetAnimeEventKanashimiJumpY(int frame) => JumpCurve(ANIME_EVENT_KANASHIMI_JUMP, frame) - 3;

        private static int JumpCurve(int[][] segments, int frame)
        {
            int f = frame;
            for (int i = 0; i < segments.Length; i++)
            {
                int[] s = segments[i];
                if (f < s[2] || i == segments.Length - 1)
                {
                    return Graph.Easing(s[0], s[1], s[2], f, s[3]);
                }
                f -= s[2];
            }
            return 0;
        }
    }
}
