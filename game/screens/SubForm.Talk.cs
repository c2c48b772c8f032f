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
    // The talk window (type 0): a character speaks one or more pages with a typewriter effect, a portrait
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
        private const int TALK_NEXT_PAGE_COLUMN = 2;

        // ---- the window's state -------------------------------------------------------------------

        /// <summary>The speaker's type, a TALK_CHARATYPE_ value (<see cref="humanCharaIndex_"/> is its index).</summary>
        public int humanCharaType_;
        /// <summary>The special-animation bits of the speaker.</summary>
        public int spProcType_;
        /// <summary>The talk line that continues this one; -1 none.</summary>
        public int nextIndex_ = -1;
        /// <summary>The placeholder argument (tab-separated), applied to every line of the talk.</summary>
        public string? talkArg_;
        /// <summary>The pages of the current line, untranslated and unfilled.</summary>
        public string[] textAry_ = Array.Empty<string>();
        /// <summary>The page shown.</summary>
        public int textIdx_;

        private static void AddTypes_Talk()
        {
            LegacyHandlers(TYPE_TALK, s => s.Init_talk(), s => s.Update_talk(), (s, g) => s.Draw_talk(g));
        }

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
            form.textIdx_ = 0;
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
            form.textIdx_ = 0;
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
        private static string[] SplitTalk(string? line)
        {
            string[] f = StringUtil.Split(line ?? "", "\t");
            for (int i = 0; i < f.Length; i++)
            {
                f[i] = f[i].Trim();
            }
            return f;
        }

        private static int ParseField(string[] f, int index, int fallback)
        {
            return index < f.Length && int.TryParse(f[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : fallback;
        }

        private static string[] Columns(string[] f, int from)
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
        public string TalkPage(int index)
        {
            if (index < 0 || index >= textAry_.Length)
            {
                return "";
            }
            string page = textAry_[index];
            return page.Length == 0 ? "" : LT(page, talkArg_);
        }

        /// <summary>True when any of the given bits is set in the speaker's animation bits.</summary>
        public bool IsSpProc(int spProcType) => (spProcType_ & spProcType) != 0;

        // ---- set-up and update ----------------------------------------------------------------------

        /// <summary>Nothing: the factories set the talk up.</summary>
        public bool Init_talk() => true;

        /// <summary>
        /// The typewriter runs a step; on the select key (or at once on an empty page) a page that is still
        /// typing is shown whole, else the next page, else the next line of the talk, else the window closes.
        /// </summary>
        public bool Update_talk()
        {
            TextLayout? layout = textLay_;
            layout?.Frame();
            bool empty = textIdx_ >= textAry_.Length || textAry_[textIdx_].Length == 0;
            bool select = Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT);
            if (!empty && !select)
            {
                return true;
            }
            if (!empty && layout != null && !layout.IsEnd())
            {
                layout.Flush();
                return true;
            }
            textIdx_++;
            if (textIdx_ < textAry_.Length)
            {
                layout?.SetText(TalkPage(textIdx_));
                return true;
            }
            if (nextIndex_ == -1)
            {
                FormManager.GetInstance().Pop();
                return true;
            }
            string[] talks = AppData.talks_;
            if (nextIndex_ < 0 || nextIndex_ >= talks.Length)
            {
                Log.Info("■SubForm.Update_talk: the talk continues into line " + nextIndex_.ToString(CultureInfo.InvariantCulture)
                    + ", which the talk table does not hold");
                FormManager.GetInstance().Pop();
                return true;
            }
            string[] f = SplitTalk(talks[nextIndex_]);
            nextIndex_ = ParseField(f, 1, -1);
            textAry_ = Columns(f, TALK_NEXT_PAGE_COLUMN);
            textIdx_ = 0;
            layout?.SetText(TalkPage(0));
            return true;
        }

        // ---- drawing --------------------------------------------------------------------------------

        /// <summary>The window, the portrait frame, the text, the speaker's name and portrait, and the tap-anywhere touch.</summary>
        public void Draw_talk(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            bool en = En();
            hub.Draw_window(g, 204, 118, 0, LT(TALK_WINDOW_TITLE), 0, false, AppData.WINDOWFLAG_NO_HEADER);
            Pictures.DrawImgWhole(g, 20, 67, hub.resBasketCom_, RESBASKETCOM_IMG_TALK_PORTRAIT);
            if (textLay_ != null)
            {
                int saved = g.GetColor();
                g.SetColor(Windows.SC_WINDOW_BLACK);
                textLay_.Draw(g, en ? 35 : 32, 79);
                g.SetColor(saved);
            }
            string? name = TalkSpeakerName();
            if (name != null)
            {
                if (en)
                {
                    StyledText.DrawString_colorAndFontSize(g, name, 84, 160, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                }
                else
                {
                    int saved = g.GetColor();
                    g.SetColor(Windows.SC_WINDOW_BLACK);
                    g.DrawString(name, 84, 159, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    g.SetColor(saved);
                }
            }
            Draw_talkPortrait(g, 48, 171);
            GameView.AddTouch(GameView.ID_DLGCMD, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
        }

        /// <summary>The speaker's name in the current language (a player's or a typed name as it is); none when the speaker shows none.</summary>
        public string? TalkSpeakerName()
        {
            AppData hub = AppData.GetInstance();
            int i = humanCharaIndex_;
            switch (humanCharaType_)
            {
                case TALK_CHARATYPE_HISHO:
                    return LT(HISHOKO_NAME);
                case TALK_CHARATYPE_PLAYER:
                    return i == -1 ? null : UserData.Get_playerData(i)?.Get_fullName();
                case TALK_CHARATYPE_SPONSOR:
                    return i >= 0 && i < hub.sponsorData_.Length && hub.sponsorData_[i] != null ? LT(hub.sponsorData_[i].name_) : null;
                case TALK_CHARATYPE_SVISOR:
                    return LT(SVISOR_NAME);
                case TALK_CHARATYPE_SPCHARA:
                    return i >= 0 && i < UserData.TALK_SCHARA_NAME.Length ? LT(UserData.TALK_SCHARA_NAME[i]) : null;
                case TALK_CHARATYPE_GUEST:
                    return i >= 0 && i < hub.guestData_.Length && hub.guestData_[i] != null ? LT(hub.guestData_[i].Get_name()) : null;
                case TALK_CHARATYPE_ASSOCIATION:
                    return LT(ASSOCIATION_NAME);
                case TALK_CHARATYPE_MARROWBY:
                    return LT(MARROWBY_NAME);
                case TALK_CHARATYPE_OZZLET:
                    return LT(OZZLET_NAME);
                case TALK_CHARATYPE_TOVRIK:
                    return LT(TOVRIK_NAME);
                case TALK_CHARATYPE_TEAMDATA:
                    return i >= 0 && i < hub.teamData_.Length && hub.teamData_[i] != null ? LT(hub.teamData_[i].name_) : null;
                default:
                    return null;
            }
        }

        /// <summary>The pose a window character speaks in: the first animation bit set, in the order of the talk window's table.</summary>
        public int Get_talkWindowCharaSeb()
        {
            if (IsSpProc(SPPROCTYPE_CHEER2)) return WindowCharacters.WINDOWCHARA_SEB_CHEER2;
            if (IsSpProc(SPPROCTYPE_SPECIAL)) return WindowCharacters.WINDOWCHARA_SEB_SPECIAL;
            if (IsSpProc(SPPROCTYPE_GOOD)) return WindowCharacters.WINDOWCHARA_SEB_GOOD;
            if (IsSpProc(SPPROCTYPE_CRY)) return WindowCharacters.WINDOWCHARA_SEB_CRY;
            if (IsSpProc(SPPROCTYPE_CHEER)) return WindowCharacters.WINDOWCHARA_SEB_CHEER;
            if (IsSpProc(SPPROCTYPE_APPLAUSE)) return WindowCharacters.WINDOWCHARA_SEB_APPLAUSE;
            if (IsSpProc(SPPROCTYPE_WALK)) return WindowCharacters.WINDOWCHARA_SEB_WALK;
            return WindowCharacters.WINDOWCHARA_SEB_TATI;
        }

        /// <summary>
        /// A player speaker's character animation and frame {animation, frame}: walk, run, dribble or cheer by
        /// the bits (later ones win), then down, crying or screening in place of the animation.
        /// </summary>
        public int[] Get_talkPlayerAnime()
        {
            int f = 0, a = 0;
            if (IsSpProc(SPPROCTYPE_WALK))
            {
                f = frame_ % 16 / 4;
            }
            if (IsSpProc(SPPROCTYPE_PLAYER_RUN))
            {
                f = frame_ % 16 / 4;
                a = 1;
            }
            if (IsSpProc(SPPROCTYPE_PLAYER_DRIBBLE))
            {
                f = frame_ % 8 / 4;
                a = 2;
            }
            if (IsSpProc(SPPROCTYPE_CHEER))
            {
                f = frame_ % 12 / 6;
                a = 13;
            }
            if (IsSpProc(SPPROCTYPE_PLAYER_DOWN))
            {
                a = 22;
            }
            else if (IsSpProc(SPPROCTYPE_CRY2))
            {
                a = 18;
            }
            else if (IsSpProc(SPPROCTYPE_CRY))
            {
                a = 17;
            }
            else if (IsSpProc(SPPROCTYPE_PLAYER_SCREEN))
            {
                a = 15;
            }
            return new[] { a, f };
        }

        /// <summary>A visitor speaker's animation and frame {animation, frame} (later bits win).</summary>
        public int[] Get_talkGuestAnime()
        {
            int f = 0, a = 0;
            if (IsSpProc(SPPROCTYPE_WALK))
            {
                f = frame_ % 16 / 4;
                a = 23;
            }
            if (IsSpProc(SPPROCTYPE_CHEER))
            {
                f = frame_ % 12 / 6;
                a = 39;
            }
            if (IsSpProc(SPPROCTYPE_GUEST_HAVEWALK))
            {
                f = frame_ % 16 / 4;
                a = 36;
            }
            return new[] { a, f };
        }

        /// <summary>The face flags of a player or visitor speaker.</summary>
        public int Get_talkFaceFlags()
        {
            int flags = 0;
            if (IsSpProc(SPPROCTYPE_HUMAN_FACE_SURPRIZE)) flags |= 0x20000;
            if (IsSpProc(SPPROCTYPE_HUMAN_FACE_GLAD)) flags |= 0x40000;
            if (IsSpProc(SPPROCTYPE_HUMAN_FACE_GLAD2)) flags |= 0x80000;
            if (IsSpProc(SPPROCTYPE_HUMAN_FACE_QUIET)) flags |= 0x100000;
            return flags;
        }

        // The portrait on its shadow, by speaker type; speakers with an index draw nothing without one.
        private void Draw_talkPortrait(Graphics g, int x, int y)
        {
            AppData hub = AppData.GetInstance();
            int i = humanCharaIndex_;
            switch (humanCharaType_)
            {
                case TALK_CHARATYPE_HISHO:
                    WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_HISHOKO, Get_talkWindowCharaSeb(), 1, frame_, x, y);
                    break;
                case TALK_CHARATYPE_SVISOR:
                    WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_PRESIDENT, Get_talkWindowCharaSeb(), 1, frame_, x, y);
                    break;
                case TALK_CHARATYPE_ASSOCIATION:
                    WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_ASSOCIATION, Get_talkWindowCharaSeb(), 1, frame_, x, y);
                    break;
                case TALK_CHARATYPE_MARROWBY:
                    WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_MARROWBY, WindowCharacters.WINDOWCHARA_SEB_TATI, 1, 0, x, y);
                    break;
                case TALK_CHARATYPE_TOVRIK:
                    WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_TOVRIK, WindowCharacters.WINDOWCHARA_SEB_TATI, 1, 0, x, y);
                    break;
                case TALK_CHARATYPE_OZZLET:
                    Pictures.DrawSebOwn(g, x, y, hub.resCom_, RESCOM_SEB_OZZLET, 0);
                    break;
                case TALK_CHARATYPE_PLAYER:
                {
                    PlayerData? p = i == -1 ? null : UserData.Get_playerData(i);
                    if (p != null)
                    {
                        int[] anime = Get_talkPlayerAnime();
                        Figures.Draw_figureShadow(g, x, y);
                        Figures.Draw_dispFigure(g, x, y, null, p, p.Get_faceImgDataId(), anime[0], anime[1], 1, Get_talkFaceFlags());
                    }
                    break;
                }
                case TALK_CHARATYPE_SPONSOR:
                    if (i >= 0 && i < hub.sponsorData_.Length && hub.sponsorData_[i] != null)
                    {
                        SponsorData.Draw_sponsorChara(g, hub.sponsorData_[i].charaIndex_, x, 173, 1);
                    }
                    break;
                case TALK_CHARATYPE_SPCHARA:
                    if (i >= 0 && i < UserData.TALK_SCHARA_IMGINDEX.Length)
                    {
                        SponsorData.Draw_sponsorChara(g, UserData.TALK_SCHARA_IMGINDEX[i], x, 173, 1);
                    }
                    break;
                case TALK_CHARATYPE_GUEST:
                    if (i >= 0 && i < hub.guestData_.Length && hub.guestData_[i] != null)
                    {
                        int[] anime = Get_talkGuestAnime();
                        Figures.Draw_figureShadow(g, x, y);
                        Draw_guestFigure(g, x, y, hub.guestData_[i].id_, anime[0], anime[1], Get_talkFaceFlags());
                    }
                    break;
                case TALK_CHARATYPE_TEAMDATA:
                    if (i >= 0 && i < hub.teamData_.Length && hub.teamData_[i] is TeamData team)
                    {
                        int face = team.memberFaceId_.Length > 0 ? team.memberFaceId_[0] : 0;
                        Figures.Draw_figureShadow(g, x, y);
                        Figures.Draw_dispFigure(g, x, y, team, null, face, 0, 0, 2, 0);
                    }
                    break;
            }
        }

        // A visitor's portrait through the character actor; nothing while the actor is not built.
        private static void Draw_guestFigure(Graphics g, int x, int y, int guestId, int seb, int animeIndex, int faceFlags)
        {
            if (Figures.actorMissing_)
            {
                return;
            }
            try
            {
                Player.Draw_subWindow_guest(g, x, y, guestId, seb, animeIndex, 1, faceFlags, 0, 0);
            }
            catch (NotImplementedException)
            {
                Figures.ActorMissing();
            }
        }
    }
}
