namespace game
{
    // What the facility drawing needs of the camera before the club screen's camera is built.
    public partial class Camera
    {
        /// <summary>The cursor shows while its idle counter stays below this.</summary>
        public const int CURSOR_SHOW_TIME = 80;

        /// <summary>Whether the cursor may be drawn: the club or the match screen is on top, the cursor is shown and not idle too long.</summary>
        public bool Is_drawAbleCursor()
        {
            AppData app = AppData.GetInstance();
            bool onTop = (app.frmGame_ != null && app.frmGame_.Is_topForm()) || (app.frmBasket_ != null && app.frmBasket_.Is_topForm());
            return onTop && flg_disp && cursorCnt_ < CURSOR_SHOW_TIME;
        }
    }
}
