/*
 * Answers the match and camera code from the two main screens, each looked up afresh through
 * AppData on every call. Redraws and zoom changes are dropped when the screen is missing, while
 * size queries fall back to the starting sizes in ScreenAreas or to zero, so callers need no null
 * checks. Result screens and the second court's dialog go straight to AppData.Push, which means
 * EventScreens.Holding does not keep them back.
 */
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.screens.online;
using game.rules.shop;
using game.view;
using game.screens.club;

namespace game.screens
{
    // The screens' answers to the match and the camera: the match screen's redraws and delayed events, the
    // result screens, the form on top, and the two main screens' sizes, zoom, build drag and fade-out.
    public partial class EventScreens
    {
        private static BasketForm? MatchScreen => AppData.GetInstance().frmBasket_;

        private static GameForm? ClubScreen => AppData.GetInstance().frmGame_;

        public virtual void Redraw_match() => MatchScreen?.SetAllDraw();

        public virtual void Redraw_matchCourt() => MatchScreen?.update_staticRender();

        /// <summary>
        /// Registered on the form's class rather than on the current screen, so this call does not
        /// check that a match screen exists.
        /// </summary>
        public virtual void Run_matchDelayed(int eventId, int wait, string? args) => BasketForm.Regist_matchDelayEvent(eventId, wait, args);

        public virtual void Open_matchResult(int type, int value1, int value2, int value3) => AppData.Push(SubForm.FromValues(type, new OpenValues(value1, value2, value3)));

        /// <summary>
        /// The type pattern fails on null, so a missing match screen counts as not fading out.
        /// </summary>
        public bool Is_matchFadingOut() => MatchScreen is BasketForm screen && screen.state_ == BasketForm.STATE_STADIUM_FADEOUT;

        public int Match_viewTop() => BasketForm.VIEW_Y;

        public int Match_viewHeight() => MatchScreen?.VIEW_H ?? ScreenAreas.MATCH_START_H;

        public int Match_gameWidth() => MatchScreen?.GAME_VIEW_W ?? ScreenAreas.MATCH_START_W;

        public int Match_gameHeight() => MatchScreen?.GAME_VIEW_H ?? ScreenAreas.MATCH_START_H;

        public int Club_gameWidth() => ClubScreen?.GAME_VIEW_W ?? ScreenAreas.CLUB_START_W;

        public int Club_gameHeight() => ClubScreen?.GAME_VIEW_H ?? ScreenAreas.CLUB_START_H;

        public bool Is_clubMain() => ClubScreen is GameForm club && club.state_ == GameForm.STATE_MAIN;

        /// <summary>
        /// Unlike the view sizes above, the area has no starting size to fall back to: zero means
        /// there is no club screen.
        /// </summary>
        public int Club_areaWidth() => ClubScreen?.GetGameWidth() ?? 0;

        public int Club_areaHeight() => ClubScreen?.GetGameHeight() ?? 0;

        public void Set_clubZoom(int zoom)
        {
            GameForm? club = ClubScreen;
            club?.SetScale(zoom);
            club?.SetAllDraw();
        }

        /// <summary>
        /// Answers true with the last touch position only while a build drag is under way and the
        /// view's first touch is on the camera area. The view size is filled in either way; on
        /// false, x and y are both 0, which is not a touch position.
        /// </summary>
        public bool Get_buildDragTouch(out int x, out int y, out int viewW, out int viewH)
        {
            GameForm? club = ClubScreen;
            GameView view = GameView.GetInstance();
            x = y = 0;
            viewW = club?.VIEW_W ?? ScreenAreas.CLUB_START_W;
            viewH = club?.VIEW_H ?? ScreenAreas.CLUB_START_H;
            // The null test must come first, since the drag test reads the club's touches.
            if (club == null || !club.Touches.Is_buildDragging() || !view.CheckFirstTouch(GameView.ID_CAMERA))
            {
                return false;
            }
            x = view.lastTouchX;
            y = view.lastTouchY;
            return true;
        }

        public string Get_friendId()
        {
            // The id is the first saved string. Missing save data, an empty array and a null first
            // entry all give an empty string, so callers never receive null.
            string?[]? fs = FriendData.GetInstance().friSave_?.strs;
            return fs != null && fs.Length > 0 ? fs[0] ?? "" : "";
        }

        public string Get_friendName() => FriendData.GetInstance().GetFriendName() ?? "";

        /// <summary>
        /// Compares the sub-screen type, not the form id; a top form that is not a SubForm answers
        /// false.
        /// </summary>
        public bool Is_onTop(int type) => FormManager.GetInstance().GetTopForm() is SubForm top && top.type_ == type;
    }

    // The club screen's offer of the second court: a yes/no dialog the club screen answers.
    public static class NextCourtDialog
    {
        /// <summary>
        /// The extension block lets code call the method on a UserData as if that class declared
        /// it; the instance itself is not read.
        /// </summary>
        extension(UserData u)
        {
            /// <summary>Asks the player whether to build the second court.</summary>
            public void Select_nextBasketCourt()
            {
                AppData.Push(PracticeCourtDialogScreen.MakeDialog_practiceCoat(Texts.LT(UserData.TEXT_NEXTBASKETCOURT), Texts.LT(UserData.TEXT_YESNO)));
            }
        }
    }
}
