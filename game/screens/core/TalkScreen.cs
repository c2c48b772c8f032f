using System;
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

namespace game.screens.core
{
    /// <summary>
    /// What a talk window is handed: the first line's pages (untranslated and unfilled), the talk-table line
    /// that continues it (-1 none), the placeholder argument of every line, the speaker's animation bits, and
    /// how its text is typed (<see cref="Typing"/>). <see cref="OfLine"/> reads a line of the talk table,
    /// <see cref="OfText"/> a plain text; <see cref="None"/> is a talk with no page, which closes at once.
    /// </summary>
    public sealed record TalkArgs(string[] Pages, int NextLine, string? Arg, int SpProcType, TalkArgs.TypingKind Typing) : ScreenArgs
    {
        /// <summary>How the pages are typed: none (no page), a talk-table line's, a plain text's.</summary>
        public enum TypingKind
        {
            None,
            Line,
            Text,
        }

        /// <summary>A talk with no page (a talk window opened by its type alone).</summary>
        public static readonly TalkArgs None = new TalkArgs(Array.Empty<string>(), -1, null, 0, TypingKind.None);

        /// <summary>
        /// The talk of a talk-table line (speaker, index, animation bits, next line, pages);
        /// <paramref name="spProcType"/> -1 takes the line's own animation bits.
        /// </summary>
        public static TalkArgs OfLine(string text, string? arg, int spProcType)
        {
            string[] f = TalkScreen.SplitTalk(text);
            return new TalkArgs(TalkScreen.Columns(f, TalkScreen.TALK_FIRST_PAGE_COLUMN), TalkScreen.ParseField(f, 3, -1), arg,
                spProcType == -1 ? TalkScreen.ParseField(f, 2, 0) : spProcType, TypingKind.Line);
        }

        /// <summary>The talk of a plain text whose pages are separated by tabs, with no continuation and no special animation.</summary>
        public static TalkArgs OfText(string? text, string? arg) => new TalkArgs(StringUtil.Split(text ?? "", "\t"), -1, arg, 0, TypingKind.Text);
    }

    /// <summary>
    /// The talk window (0): a character speaks one or more pages with a typewriter effect, a portrait and the
    /// speaker's name on the left, the text on the right. The factories (SubForm.MakeTalkForm,
    /// MakeTalkForm2) hand it the speaker and its <see cref="TalkArgs"/> (the animation bits, the first
    /// line's pages and the line that continues it); the screen turns the pages, goes on into the continuing
    /// lines and closes after the last page, with no answer.
    /// </summary>
    public sealed class TalkScreen : SubScreen
    {
        public const string HISHOKO_NAME = "リラベス";
        public const string SVISOR_NAME = "監督";
        public const string ASSOCIATION_NAME = "ﾊﾞｽｹｯﾄ協会会長";
        public const string MARROWBY_NAME = "マロウビー商会";
        public const string OZZLET_NAME = "オズレット君";
        public const string TOVRIK_NAME = "トヴリク工務店";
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
        internal const int TALK_FIRST_PAGE_COLUMN = 4;
        /// <summary>The column of a continuing line's first page.</summary>
        internal const int TALK_NEXT_PAGE_COLUMN = 2;

        // The pages of the line being spoken, untranslated and unfilled, the page shown, the line that
        // continues this one (-1 none) and the placeholder argument (tab-separated) of every line of the talk.
        private string[] pages_;
        private int shown_;
        private int nextLine_;
        private readonly string? arg_;

        /// <summary>The special-animation bits of the speaker.</summary>
        public int SpProcType;

        /// <summary>The speaker's kind, a TALK_CHARATYPE_ value (the opener's, or what an event script gives the talk it opens).</summary>
        public int SpeakerType;

        /// <summary>The talking character (the form manager holds a talk a moment when it changes).</summary>
        public int SpeakerIndex;

        /// <summary>The page being typed.</summary>
        public TextLayout? Layout;

        /// <summary>The talk of <paramref name="args"/>; one with no page closes at once.</summary>
        public TalkScreen(SubForm form, TalkArgs args) : this(form, args.Pages, args.NextLine, args.Arg, args.SpProcType, LayoutOf(args.Typing))
        {
        }

        private TalkScreen(SubForm form, string[] pages, int nextLine, string? arg, int spProcType, TextLayout? layout) : base(form)
        {
            pages_ = pages;
            shown_ = 0;
            nextLine_ = nextLine;
            arg_ = arg;
            SpProcType = spProcType;
            Layout = layout;
            Layout?.SetText(TalkPage(0));
        }

        // A talk-table line is typed in a box a little wider in Japanese than a plain text; a talk with no page has no box.
        private static TextLayout? LayoutOf(TalkArgs.TypingKind typing) => typing switch
        {
            TalkArgs.TypingKind.Line => NewTalkLayout(En() ? TALKFORM_TEXTLAYOUT_DATA[0] : 176, TALK_SPEED, TALKFORM_TEXTLAYOUT_DATA[2]),
            TalkArgs.TypingKind.Text => NewTalkLayout(TALKFORM_TEXTLAYOUT_DATA[0], TALK2_SPEED, 4),
            _ => null,
        };

        private static TextLayout NewTalkLayout(int width, int speed, int lineSpace)
        {
            TextLayout layout = new TextLayout();
            layout.SetSize(width, TALKFORM_TEXTLAYOUT_DATA[1]);
            layout.SetSpeed(speed);
            layout.SetColor(TALKFORM_TEXTLAYOUT_DATA[3]);
            layout.SetLineSpace(lineSpace);
            return layout;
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

        /// <summary>The pages of the line being spoken, untranslated and unfilled.</summary>
        public string[] Pages => pages_;

        /// <summary>The talk line that continues the one being spoken; -1 none.</summary>
        public int NextLine => nextLine_;

        /// <summary>The page shown, 0 for the first page of a line.</summary>
        public int PageShown => shown_;

        /// <summary>Page <paramref name="index"/> of the line being spoken in the current language with the talk's argument filled in; the empty text past the last page.</summary>
        public string TalkPage(int index)
        {
            if (index < 0 || index >= pages_.Length)
            {
                return "";
            }
            string page = pages_[index];
            return page.Length == 0 ? "" : LT(page, arg_);
        }

        /// <summary>True when any of the given bits is set in the speaker's animation bits.</summary>
        public bool IsSpProc(int spProcType) => (SpProcType & spProcType) != 0;

        /// <summary>
        /// The typewriter runs a step; on the select key (or at once on an empty page) a page that is still
        /// typing is shown whole, else the next page, else the next line of the talk, else the window closes.
        /// </summary>
        public override bool Update()
        {
            TextLayout? layout = Layout;
            layout?.Frame();
            bool empty = shown_ >= pages_.Length || pages_[shown_].Length == 0;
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
            shown_++;
            if (shown_ < pages_.Length)
            {
                layout?.SetText(TalkPage(shown_));
                return true;
            }
            if (nextLine_ == -1)
            {
                FormManager.GetInstance().Pop();
                return true;
            }
            string[] talks = AppData.talks_;
            if (nextLine_ < 0 || nextLine_ >= talks.Length)
            {
                Log.Info("■TalkScreen.Update: the talk continues into line " + nextLine_.ToString(CultureInfo.InvariantCulture)
                    + ", which the talk table does not hold");
                FormManager.GetInstance().Pop();
                return true;
            }
            string[] f = SplitTalk(talks[nextLine_]);
            nextLine_ = ParseField(f, 1, -1);
            pages_ = Columns(f, TALK_NEXT_PAGE_COLUMN);
            shown_ = 0;
            layout?.SetText(TalkPage(0));
            return true;
        }

        // ---- drawing --------------------------------------------------------------------------------

        /// <summary>The window, the portrait frame, the text, the speaker's name and portrait, and the tap-anywhere touch.</summary>
        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            bool en = En();
            hub.Draw_window(g, 204, 118, 0, LT(TALK_WINDOW_TITLE), 0, false, AppData.WINDOWFLAG_NO_HEADER);
            Pictures.DrawImgWhole(g, 20, 67, hub.resBasketCom_, RESBASKETCOM_IMG_TALK_PORTRAIT);
            if (Layout != null)
            {
                int saved = g.GetColor();
                g.SetColor(Windows.SC_WINDOW_BLACK);
                Layout.Draw(g, en ? 35 : 32, 79);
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
            int i = SpeakerIndex;
            switch (SpeakerType)
            {
                case SubForm.TALK_CHARATYPE_HISHO:
                    return LT(HISHOKO_NAME);
                case SubForm.TALK_CHARATYPE_PLAYER:
                    return i == -1 ? null : UserData.Get_playerData(i)?.Get_fullName();
                case SubForm.TALK_CHARATYPE_SPONSOR:
                    return i >= 0 && i < hub.sponsorData_.Length && hub.sponsorData_[i] != null ? LT(hub.sponsorData_[i].name_) : null;
                case SubForm.TALK_CHARATYPE_SVISOR:
                    return LT(SVISOR_NAME);
                case SubForm.TALK_CHARATYPE_SPCHARA:
                    return i >= 0 && i < UserData.TALK_SCHARA_NAME.Length ? LT(UserData.TALK_SCHARA_NAME[i]) : null;
                case SubForm.TALK_CHARATYPE_GUEST:
                    return i >= 0 && i < hub.guestData_.Length && hub.guestData_[i] != null ? LT(hub.guestData_[i].Get_name()) : null;
                case SubForm.TALK_CHARATYPE_ASSOCIATION:
                    return LT(ASSOCIATION_NAME);
                case SubForm.TALK_CHARATYPE_MARROWBY:
                    return LT(MARROWBY_NAME);
                case SubForm.TALK_CHARATYPE_OZZLET:
                    return LT(OZZLET_NAME);
                case SubForm.TALK_CHARATYPE_TOVRIK:
                    return LT(TOVRIK_NAME);
                case SubForm.TALK_CHARATYPE_TEAMDATA:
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
                f = Form.frame_ % 16 / 4;
            }
            if (IsSpProc(SPPROCTYPE_PLAYER_RUN))
            {
                f = Form.frame_ % 16 / 4;
                a = 1;
            }
            if (IsSpProc(SPPROCTYPE_PLAYER_DRIBBLE))
            {
                f = Form.frame_ % 8 / 4;
                a = 2;
            }
            if (IsSpProc(SPPROCTYPE_CHEER))
            {
                f = Form.frame_ % 12 / 6;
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
                f = Form.frame_ % 16 / 4;
                a = 23;
            }
            if (IsSpProc(SPPROCTYPE_CHEER))
            {
                f = Form.frame_ % 12 / 6;
                a = 39;
            }
            if (IsSpProc(SPPROCTYPE_GUEST_HAVEWALK))
            {
                f = Form.frame_ % 16 / 4;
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
            int i = SpeakerIndex;
            switch (SpeakerType)
            {
                case SubForm.TALK_CHARATYPE_HISHO:
                    WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_HISHOKO, Get_talkWindowCharaSeb(), 1, Form.frame_, x, y);
                    break;
                case SubForm.TALK_CHARATYPE_SVISOR:
                    WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_PRESIDENT, Get_talkWindowCharaSeb(), 1, Form.frame_, x, y);
                    break;
                case SubForm.TALK_CHARATYPE_ASSOCIATION:
                    WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_ASSOCIATION, Get_talkWindowCharaSeb(), 1, Form.frame_, x, y);
                    break;
                case SubForm.TALK_CHARATYPE_MARROWBY:
                    WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_MARROWBY, WindowCharacters.WINDOWCHARA_SEB_TATI, 1, 0, x, y);
                    break;
                case SubForm.TALK_CHARATYPE_TOVRIK:
                    WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_TOVRIK, WindowCharacters.WINDOWCHARA_SEB_TATI, 1, 0, x, y);
                    break;
                case SubForm.TALK_CHARATYPE_OZZLET:
                    Pictures.DrawSebOwn(g, x, y, hub.resCom_, RESCOM_SEB_OZZLET, 0);
                    break;
                case SubForm.TALK_CHARATYPE_PLAYER:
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
                case SubForm.TALK_CHARATYPE_SPONSOR:
                    if (i >= 0 && i < hub.sponsorData_.Length && hub.sponsorData_[i] != null)
                    {
                        SponsorData.Draw_sponsorChara(g, hub.sponsorData_[i].charaIndex_, x, 173, 1);
                    }
                    break;
                case SubForm.TALK_CHARATYPE_SPCHARA:
                    if (i >= 0 && i < UserData.TALK_SCHARA_IMGINDEX.Length)
                    {
                        SponsorData.Draw_sponsorChara(g, UserData.TALK_SCHARA_IMGINDEX[i], x, 173, 1);
                    }
                    break;
                case SubForm.TALK_CHARATYPE_GUEST:
                    if (i >= 0 && i < hub.guestData_.Length && hub.guestData_[i] != null)
                    {
                        int[] anime = Get_talkGuestAnime();
                        Figures.Draw_figureShadow(g, x, y);
                        Draw_guestFigure(g, x, y, hub.guestData_[i].id_, anime[0], anime[1], Get_talkFaceFlags());
                    }
                    break;
                case SubForm.TALK_CHARATYPE_TEAMDATA:
                    if (i >= 0 && i < hub.teamData_.Length && hub.teamData_[i] is TeamData team)
                    {
                        int face = team.memberFaceId_.Length > 0 ? team.memberFaceId_[0] : 0;
                        Figures.Draw_figureShadow(g, x, y);
                        Figures.Draw_dispFigure(g, x, y, team, null, face, 0, 0, 2, 0);
                    }
                    break;
            }
        }

        // A visitor's portrait through the character actor.
        private static void Draw_guestFigure(Graphics g, int x, int y, int guestId, int seb, int animeIndex, int faceFlags)
        {
            Player.Draw_subWindow_guest(g, x, y, guestId, seb, animeIndex, 1, faceFlags, 0, 0);
        }
    }
}
