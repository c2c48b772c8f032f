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
    /// The talk window (0): a character speaks one or more pages with a typewriter effect, a portrait and the
    /// speaker's name on the left, the text on the right. The factories (SubForm.MakeTalkForm,
    /// MakeTalkForm2) hand it the speaker, the animation bits, the first line's pages and the line that
    /// continues it; the screen turns the pages, goes on into the continuing lines and closes after the
    /// last page, with no answer.
    /// </summary>
    public sealed class TalkScreen : SubScreen
    {
        // The pages of the line being spoken, untranslated and unfilled, the page shown and the line that
        // continues this one (-1 none).
        private string[] pages_;
        private int shown_;
        private int nextLine_;

        public TalkScreen(SubForm form) : base(form)
        {
            pages_ = form.textAry_;
            shown_ = 0;
            nextLine_ = form.nextIndex_;
        }

        /// <summary>The page shown, 0 for the first page of a line.</summary>
        public int PageShown => shown_;

        /// <summary>
        /// The typewriter runs a step; on the select key (or at once on an empty page) a page that is still
        /// typing is shown whole, else the next page, else the next line of the talk, else the window closes.
        /// </summary>
        public override bool Update()
        {
            TextLayout? layout = Form.textLay_;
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
                layout?.SetText(SubForm.TalkPageOf(pages_, shown_, Form.talkArg_));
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
            string[] f = SubForm.SplitTalk(talks[nextLine_]);
            nextLine_ = SubForm.ParseField(f, 1, -1);
            pages_ = SubForm.Columns(f, SubForm.TALK_NEXT_PAGE_COLUMN);
            shown_ = 0;
            layout?.SetText(SubForm.TalkPageOf(pages_, 0, Form.talkArg_));
            return true;
        }

        // ---- drawing --------------------------------------------------------------------------------

        /// <summary>The window, the portrait frame, the text, the speaker's name and portrait, and the tap-anywhere touch.</summary>
        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            bool en = En();
            hub.Draw_window(g, 204, 118, 0, LT(SubForm.TALK_WINDOW_TITLE), 0, false, AppData.WINDOWFLAG_NO_HEADER);
            Pictures.DrawImgWhole(g, 20, 67, hub.resBasketCom_, SubForm.RESBASKETCOM_IMG_TALK_PORTRAIT);
            if (Form.textLay_ != null)
            {
                int saved = g.GetColor();
                g.SetColor(Windows.SC_WINDOW_BLACK);
                Form.textLay_.Draw(g, en ? 35 : 32, 79);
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
            int i = Form.humanCharaIndex_;
            switch (Form.humanCharaType_)
            {
                case SubForm.TALK_CHARATYPE_HISHO:
                    return LT(SubForm.HISHOKO_NAME);
                case SubForm.TALK_CHARATYPE_PLAYER:
                    return i == -1 ? null : UserData.Get_playerData(i)?.Get_fullName();
                case SubForm.TALK_CHARATYPE_SPONSOR:
                    return i >= 0 && i < hub.sponsorData_.Length && hub.sponsorData_[i] != null ? LT(hub.sponsorData_[i].name_) : null;
                case SubForm.TALK_CHARATYPE_SVISOR:
                    return LT(SubForm.SVISOR_NAME);
                case SubForm.TALK_CHARATYPE_SPCHARA:
                    return i >= 0 && i < UserData.TALK_SCHARA_NAME.Length ? LT(UserData.TALK_SCHARA_NAME[i]) : null;
                case SubForm.TALK_CHARATYPE_GUEST:
                    return i >= 0 && i < hub.guestData_.Length && hub.guestData_[i] != null ? LT(hub.guestData_[i].Get_name()) : null;
                case SubForm.TALK_CHARATYPE_ASSOCIATION:
                    return LT(SubForm.ASSOCIATION_NAME);
                case SubForm.TALK_CHARATYPE_MARROWBY:
                    return LT(SubForm.MARROWBY_NAME);
                case SubForm.TALK_CHARATYPE_OZZLET:
                    return LT(SubForm.OZZLET_NAME);
                case SubForm.TALK_CHARATYPE_TOVRIK:
                    return LT(SubForm.TOVRIK_NAME);
                case SubForm.TALK_CHARATYPE_TEAMDATA:
                    return i >= 0 && i < hub.teamData_.Length && hub.teamData_[i] != null ? LT(hub.teamData_[i].name_) : null;
                default:
                    return null;
            }
        }

        /// <summary>The pose a window character speaks in: the first animation bit set, in the order of the talk window's table.</summary>
        public int Get_talkWindowCharaSeb()
        {
            if (Form.IsSpProc(SubForm.SPPROCTYPE_CHEER2)) return WindowCharacters.WINDOWCHARA_SEB_CHEER2;
            if (Form.IsSpProc(SubForm.SPPROCTYPE_SPECIAL)) return WindowCharacters.WINDOWCHARA_SEB_SPECIAL;
            if (Form.IsSpProc(SubForm.SPPROCTYPE_GOOD)) return WindowCharacters.WINDOWCHARA_SEB_GOOD;
            if (Form.IsSpProc(SubForm.SPPROCTYPE_CRY)) return WindowCharacters.WINDOWCHARA_SEB_CRY;
            if (Form.IsSpProc(SubForm.SPPROCTYPE_CHEER)) return WindowCharacters.WINDOWCHARA_SEB_CHEER;
            if (Form.IsSpProc(SubForm.SPPROCTYPE_APPLAUSE)) return WindowCharacters.WINDOWCHARA_SEB_APPLAUSE;
            if (Form.IsSpProc(SubForm.SPPROCTYPE_WALK)) return WindowCharacters.WINDOWCHARA_SEB_WALK;
            return WindowCharacters.WINDOWCHARA_SEB_TATI;
        }

        /// <summary>
        /// A player speaker's character animation and frame {animation, frame}: walk, run, dribble or cheer by
        /// the bits (later ones win), then down, crying or screening in place of the animation.
        /// </summary>
        public int[] Get_talkPlayerAnime()
        {
            int f = 0, a = 0;
            if (Form.IsSpProc(SubForm.SPPROCTYPE_WALK))
            {
                f = Form.frame_ % 16 / 4;
            }
            if (Form.IsSpProc(SubForm.SPPROCTYPE_PLAYER_RUN))
            {
                f = Form.frame_ % 16 / 4;
                a = 1;
            }
            if (Form.IsSpProc(SubForm.SPPROCTYPE_PLAYER_DRIBBLE))
            {
                f = Form.frame_ % 8 / 4;
                a = 2;
            }
            if (Form.IsSpProc(SubForm.SPPROCTYPE_CHEER))
            {
                f = Form.frame_ % 12 / 6;
                a = 13;
            }
            if (Form.IsSpProc(SubForm.SPPROCTYPE_PLAYER_DOWN))
            {
                a = 22;
            }
            else if (Form.IsSpProc(SubForm.SPPROCTYPE_CRY2))
            {
                a = 18;
            }
            else if (Form.IsSpProc(SubForm.SPPROCTYPE_CRY))
            {
                a = 17;
            }
            else if (Form.IsSpProc(SubForm.SPPROCTYPE_PLAYER_SCREEN))
            {
                a = 15;
            }
            return new[] { a, f };
        }

        /// <summary>A visitor speaker's animation and frame {animation, frame} (later bits win).</summary>
        public int[] Get_talkGuestAnime()
        {
            int f = 0, a = 0;
            if (Form.IsSpProc(SubForm.SPPROCTYPE_WALK))
            {
                f = Form.frame_ % 16 / 4;
                a = 23;
            }
            if (Form.IsSpProc(SubForm.SPPROCTYPE_CHEER))
            {
                f = Form.frame_ % 12 / 6;
                a = 39;
            }
            if (Form.IsSpProc(SubForm.SPPROCTYPE_GUEST_HAVEWALK))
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
            if (Form.IsSpProc(SubForm.SPPROCTYPE_HUMAN_FACE_SURPRIZE)) flags |= 0x20000;
            if (Form.IsSpProc(SubForm.SPPROCTYPE_HUMAN_FACE_GLAD)) flags |= 0x40000;
            if (Form.IsSpProc(SubForm.SPPROCTYPE_HUMAN_FACE_GLAD2)) flags |= 0x80000;
            if (Form.IsSpProc(SubForm.SPPROCTYPE_HUMAN_FACE_QUIET)) flags |= 0x100000;
            return flags;
        }

        // The portrait on its shadow, by speaker type; speakers with an index draw nothing without one.
        private void Draw_talkPortrait(Graphics g, int x, int y)
        {
            AppData hub = AppData.GetInstance();
            int i = Form.humanCharaIndex_;
            switch (Form.humanCharaType_)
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
                    Pictures.DrawSebOwn(g, x, y, hub.resCom_, SubForm.RESCOM_SEB_OZZLET, 0);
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
