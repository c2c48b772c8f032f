namespace game
{
    // Placeholder: the match display's camera switch, which the re-forming of the teams applies again. The
    // match display's files replace the members here; these follow its rules.
    public partial class GameManager
    {
        /// <summary>The match camera follows play by itself.</summary>
        public bool Is_cameraMoveAuto() => paramI_[PARAMI_MATCHINFO_MOVETYPE] == MATCHINFOTYPE_AUTO;

        /// <summary>Switches the match camera (automatic or manual) and shows the mode caption for 20 steps.</summary>
        public void Change_cameraMoveType(int type)
        {
            paramI_[PARAMI_MATCHINFO_MOVETYPE] = type;
            paramI_[PARAMI_MATCHINFO_MOVETYPE_STEP] = 0;
            paramI_[PARAMI_MATCHINFO_MOVETYPE_DISPINFO_CNT] = CAMERA_MOVETYPE_DISPINFO_TIME;
            if (!UserData.isBasketForm_)
            {
                return;
            }
            Camera camera = Camera.GetInstance();
            if (type == MATCHINFOTYPE_AUTO)
            {
                camera.mode_ = Camera.CAMERA_MODE_AUTO;
            }
            else
            {
                camera.mode_ = Camera.CAMERA_MODE_FREE;
                Camera.cursor_pos.Set(Camera.pos);
            }
        }
    }
}
