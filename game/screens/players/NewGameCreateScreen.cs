/*
 * Edits the hero of a new game over eleven rows, with Form.select_ naming the current one. Init
 * loads the position and the face list, and until it has run the face row has nothing to step
 * through. Each frame Update applies the keys to the selected row, while Draw reads the same state
 * back and registers touches when the form is topmost. Placed points live on the title form, not
 * on the player, so the displayed values are computed from both. Two answers arrive later by
 * callback: typed names through the OnFinishMethod methods, and the leave question through leave_,
 * which Update consumes first.
 */
using System;
using System.Collections.Generic;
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
using game.screens;
using game.view;
using static game.rules.core.Texts;
using static game.screens.SubForm;

namespace game.screens.players
{
    /// <summary>What the registration hands the making of the club's own player (106): the player record made.</summary>
    public sealed record NewGameCreateArgs(PlayerData? Player) : ScreenArgs;

    // The club's own player (type 106), opened from the registration: the face, the surname and given name,
    // the position, and 30 points to spread over the six parameters. Every change is written at once to the
    // player record and the title's fields, so leaving undoes nothing; leaving with points still to place
    // asks first. When the game goes on from a finished one with its carried-over data, the hero comes from
    // that data: his parameters are shown as they are and cannot change, and leaving asks nothing.
    public sealed class NewGameCreateScreen : SubScreen
    {
        /// <summary>
        /// Player inside may be null. Update then ignores left, right and the name rows, Draw
        /// leaves out the figure, and the screen can still be closed.
        /// </summary>
        private readonly NewGameCreateArgs args_;

        public NewGameCreateScreen(SubForm form, NewGameCreateArgs args) : base(form)
        {
            args_ = args;
        }

        /// <summary>The player made.</summary>
        public PlayerData? Player => args_.Player;

        /// <summary>The position chosen, written into the player and the title as it changes.</summary>
        private int position_;

        /// <summary>The position chosen.</summary>
        public int Position => position_;

        /// <summary>The faces the player may take, in table order.</summary>
        private List<FaceImgData> faces_ = new List<FaceImgData>();

        /// <summary>The faces offered.</summary>
        public IReadOnlyList<FaceImgData> Faces => faces_;

        public const string NEWGAME_CREATE_TITLE = "ｵﾘｼﾞﾅﾙｷｬﾗ作成";
        public const string NEWGAME_CREATE_DONE = "作成";
        public const string NEWGAME_CREATE_LEFT = "残り";
        public const string NEWGAME_CREATE_POINT = "ﾎﾟｲﾝﾄ";
        public const string NEWGAME_CREATE_ASK = "ｵﾘｼﾞﾅﾙｷｬﾗの振り分け値が<br>まだありますがよろしいですか";

        /// <summary>The captions of the face, surname, given name and position rows.</summary>
        public static readonly string[] NEWGAME_CREATE_ROWS = { "顔", "姓", "名", "ﾎﾟｼﾞｼｮﾝ" };

        /// <summary>
        /// Rows 0 to 3 also index NEWGAME_CREATE_ROWS and the rowY and rowH arrays in Draw, so a
        /// new row among them needs an entry in all three.
        /// </summary>
        public const int NEWGAME_CREATE_ROW_FACE = 0;
        public const int NEWGAME_CREATE_ROW_NAME1 = 1;
        public const int NEWGAME_CREATE_ROW_NAME2 = 2;
        public const int NEWGAME_CREATE_ROW_POSITION = 3;
        /// <summary>
        /// First of six consecutive parameter rows: row 4 + k edits parameter k, so rows 4 to 9
        /// stand for k = 0 to 5. The done row must follow directly at 4 + 6 = 10, because Update
        /// takes everything from here up to it as a parameter.
        /// </summary>
        public const int NEWGAME_CREATE_ROW_PARAM = 4;
        public const int NEWGAME_CREATE_ROW_DONE = 10;
        /// <summary>
        /// Modulus for the up and down wrap, so it must stay one more than the done row.
        /// </summary>
        public const int NEWGAME_CREATE_ROWS_NUM = 11;

        /// <summary>The face set's expression animation the portrait is cut from (0 the normal look; frame 1 the face).</summary>
        private const int FACE_SEB_NORMAL = 0;

        // ---- set-up -------------------------------------------------------------------------------

        /// <summary>
        /// The position row starts at the player's position; the faces offered are the face rows in table
        /// order that are neither visitors' faces nor the starting members', and that have been seen or are
        /// offered to every new game.
        /// </summary>
        public override bool Init()
        {
            PlayerData? p = args_.Player;
            position_ = p?.suitablePosition_ ?? 0;
            TitleForm? title = AppData.GetInstance().frmTitle_;
            // Without a title form the position still goes to the player, but no points can be
            // placed, since they are stored on the title.
            if (title != null)
            {
                title.createPlayerSuitablePosition_ = position_;
            }
            faces_ = SelectableFaces();
            return true;
        }

        /// <summary>The faces the club's own player may take, in table order.</summary>
        public static List<FaceImgData> SelectableFaces()
        {
            // The starting members' flags of the five positions, joined into one mask so that a
            // single IsSpProc call tests for them.
            const int startingFaces = FaceImgData.SPPROCTYPE_INIT_PG | FaceImgData.SPPROCTYPE_INIT_SG | FaceImgData.SPPROCTYPE_INIT_SF
                                      | FaceImgData.SPPROCTYPE_INIT_PF | FaceImgData.SPPROCTYPE_INIT_C;
            List<FaceImgData> list = new List<FaceImgData>();
            foreach (FaceImgData f in AppData.GetInstance().faceImgData_)
            {
                // Exclusions come before the test for a found face, so a visitor's or starting
                // member's face stays out even when its state is found. The null test must stay
                // first, as the other two call into the row.
                if (f == null || f.Check(FaceImgData.FLAG_GUEST_FACE) || f.IsSpProc(startingFaces))
                {
                    continue;
                }
                if (f.state_ == BaseData.STATE_FINDED || f.Check(FaceImgData.FLAG_NEWGAME_SELECTABLE))
                {
                    list.Add(f);
                }
            }
            return list;
        }

        /// <summary>True when the hero comes from a finished game's carried-over data.</summary>
        public static bool Is_newGameCarryOver()
        {
            AppData hub = AppData.GetInstance();
            // All three conditions must hold: the title says continued data is used, the system
            // save has its ints, and the game has reached its ending. Update and Draw ask again
            // each frame instead of keeping the answer.
            return TitleForm.IsUse_continueGameData() && hub.sysSave_?.ints != null && hub.Is_ending();
        }

        /// <summary>The points placed on the title's six parameters.</summary>
        public static int Get_createPointsPlaced()
        {
            // No title or no array counts as nothing placed, so outside the carry-over case
            // leaving then still asks the question.
            int[]? points = AppData.GetInstance().frmTitle_?.createPlayerUpParam;
            int sum = 0;
            if (points != null)
            {
                foreach (int p in points)
                {
                    sum += p;
                }
            }
            return sum;
        }

        /// <summary>The index in the offered faces of the player's face; 0 when it is not among them.</summary>
        public int Get_createFaceIndex()
        {
            List<FaceImgData> faces = faces_;
            // With no player the id searched for is -1.
            int id = args_.Player?.faceImgDataId_ ?? -1;
            {
                for (int i = 0; i < faces.Count; i++)
                {
                    if (faces[i] is FaceImgData f && f.id_ == id)
                    {
                        return i;
                    }
                }
            }
            // A face outside the list is treated as standing at index 0, so from it right leads to
            // index 1 and left to the last face.
            return 0;
        }

        // ---- update ---------------------------------------------------------------------------------

        /// <summary>The answer of the question about leaving with points to place, taken at the next update.</summary>
        private int? leave_;

        public override bool Update()
        {
            // The dialog's callback only stores its answer; the screen is closed here. The field
            // is cleared first so that one answer acts once. Answer 0 leaves, and any other falls
            // through to a normal frame with the edits kept.
            if (leave_ is int answer)
            {
                leave_ = null;
                if (answer == 0)
                {
                    Form.Pop();
                    return true;
                }
            }
            Canvas canvas = Canvas.GetInstance();
            AppData hub = AppData.GetInstance();
            TitleForm? title = hub.frmTitle_;
            PlayerData? p = args_.Player;
            bool carry = Is_newGameCarryOver();
            if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
            {
                // Adding the row count before subtracting keeps the left operand of % from going
                // negative, which in C# would give a negative row: from row 0, (0 + 11 - 1) % 11 =
                // 10, the done row.
                Form.select_ = (Form.select_ + NEWGAME_CREATE_ROWS_NUM - 1) % NEWGAME_CREATE_ROWS_NUM;
            }
            else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
            {
                Form.select_ = (Form.select_ + 1) % NEWGAME_CREATE_ROWS_NUM;
            }

            // Read after the up and down step, so a sideways key in the same frame acts on the row
            // just reached.
            bool left = canvas.CheckKeyRepeat(Canvas.KEY_LEFT), right = canvas.CheckKeyRepeat(Canvas.KEY_RIGHT);
            if ((left || right) && p != null)
            {
                if (Form.select_ == NEWGAME_CREATE_ROW_POSITION)
                {
                    int before = position_;
                    // Both directions are applied in turn, so left and right together cancel out
                    // and the comparison with before skips the write. Left from position 0 wraps
                    // to POSITIONID_MAX - 1.
                    if (left) position_ = (position_ + PlayerData.POSITIONID_MAX - 1) % PlayerData.POSITIONID_MAX;
                    if (right) position_ = (position_ + 1) % PlayerData.POSITIONID_MAX;
                    if (position_ != before)
                    {
                        p.suitablePosition_ = position_;
                        if (title != null) title.createPlayerSuitablePosition_ = position_;
                    }
                }
                else if (Form.select_ == NEWGAME_CREATE_ROW_FACE)
                {
                    int n = faces_.Count;
                    // An empty list would make the modulo below divide by zero.
                    if (n > 0)
                    {
                        int i = Get_createFaceIndex(), before = i;
                        // With 12 faces, left from index 0 gives (0 - 1 + 12) % 12 = 11, and right
                        // from 11 gives 12 % 12 = 0.
                        if (left) i = (i - 1 + n) % n;
                        if (right) i = (i + 1) % n;
                        // A list of one face never changes the index, so a player whose face is
                        // not in it keeps his own.
                        if (i != before && faces_[i] is FaceImgData f)
                        {
                            // The face's id is stored, not its place in the offered list;
                            // Draw_createRow later uses that id as an index into the full face
                            // table.
                            p.faceImgDataId_ = f.id_;
                            title?.Set_addReflectContinueDataFaceDataId(f.id_);
                        }
                    }
                }
                else if (Form.select_ >= NEWGAME_CREATE_ROW_PARAM && Form.select_ < NEWGAME_CREATE_ROW_DONE && !carry && title != null)
                {
                    int k = Form.select_ - NEWGAME_CREATE_ROW_PARAM;
                    // The total is taken before left is applied. With all 30 points placed,
                    // pressing both keys removes one and adds none, because right still sees 30.
                    int s = Get_createPointsPlaced();
                    if (left)
                    {
                        // Stops at 0, so a parameter cannot go below its position's base to free
                        // extra points elsewhere.
                        title.createPlayerUpParam[k] = Math.Max(title.createPlayerUpParam[k] - 1, 0);
                    }
                    // Right adds a point only while the total is at most one below the limit: at
                    // 29 of 30 it is accepted, at 30 refused. This keeps the points left from
                    // going negative through this screen.
                    if (right && s <= NewGameScreen.NEWGAME_CREATE_POINTS - 1)
                    {
                        title.createPlayerUpParam[k]++;
                    }
                }
            }

            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                switch (Form.select_)
                {
                    case NEWGAME_CREATE_ROW_NAME1:
                        // The panel gets the current surname and a callback. The name is not
                        // changed here but when the panel calls back, and the given name below
                        // works the same way.
                        if (p != null) NamePanel.Show_namePanel(NamePanel.PANEL_SURNAME, p.name_, NamePanel.PANEL_PLAYER_NAME_MAX, OnFinishMethod_SetPlayerName1);
                        break;
                    case NEWGAME_CREATE_ROW_NAME2:
                        if (p != null) NamePanel.Show_namePanel(NamePanel.PANEL_GIVEN_NAME, p.name2_, NamePanel.PANEL_PLAYER_NAME_MAX, OnFinishMethod_SetPlayerName2);
                        break;
                    case NEWGAME_CREATE_ROW_DONE:
                        Leave_newGameCreate(carry);
                        break;
                }
                // Ends the frame for select on any row, so the soft key below cannot start a
                // second leave, with a second pop or dialog, in the same frame.
                return true;
            }
            if (hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Leave_newGameCreate(carry);
            }
            return true;
        }

        // Leaving: with points still to place (and not in the carry-over case) the question first.
        private void Leave_newGameCreate(bool carry)
        {
            // Shared by the done row and the soft key, so both ask the same question. Placing
            // fewer than the full number of points is allowed once the question is answered with
            // 0.
            if (!carry && Get_createPointsPlaced() < NewGameScreen.NEWGAME_CREATE_POINTS)
            {
                Form.Push(MakeDialog(NEWGAME_CREATE_ASK, DIALOG_YESNO, 1, a => leave_ = a));
                return;
            }
            Form.Pop();
        }

        // ---- drawing --------------------------------------------------------------------------------

        /// <summary>The value shown for parameter <paramref name="k"/>: the position's base and the points placed, or the carried-over hero's own value.</summary>
        public int Get_createParamValue(int k, bool carry)
        {
            if (carry)
            {
                // The carried-over hero's own value is used alone; neither the position's base nor
                // points on the title are added to it.
                return args_.Player?.Get_physicalParam(k) ?? 0;
            }
            // position_ comes unchecked from the player record in Init, so it is clamped before it
            // indexes the base table.
            int position = Math.Clamp(position_, 0, PlayerData.POSITIONID_MAX - 1);
            int[]? points = AppData.GetInstance().frmTitle_?.createPlayerUpParam;
            // The sum is worked out afresh on each call, so changing the position swaps the base
            // under the points already placed: with 3 placed, a base of 40 shows 43 and a base of
            // 35 shows 38. A missing or short points array counts as 0.
            return Team.ROLE_INITPARAM[position][k] + (points != null && k < points.Length ? points[k] : 0);
        }

        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            PlayerData? p = args_.Player;
            bool carry = Is_newGameCarryOver();
            // Passed down to the rows, the parameter lines and the button. The rows and lines
            // register touches only while it is true, so a dialog or name panel form above does
            // not leave them active.
            bool top = AppData.IsTopForm(Form);
            hub.Draw_window(g, 234, 231, 0, LT(NEWGAME_CREATE_TITLE), 0, false, 0);
            hub.Draw_box(g, 8, 24, 232, 231);

            // The character in his picture, his gender below.
            NewGameScreen.Draw_newGamePicture(g, 12, 27, 90, 45);
            if (p != null)
            {
                // Holds the figure inside the 90 by 45 picture. The finally block removes the clip
                // even if drawing throws; otherwise the rest of the screen would be cut to this
                // box.
                g.ClipRect(12, 27, 90, 45, true);
                try
                {
                    Figures.Draw_figureShadow(g, 57, 66);
                    // Form.frame_ % 20 / 5 runs from left to right and gives steps 0 to 3, each
                    // lasting five frames: frame 33 gives 13 / 5 = 2.
                    Figures.Draw_memberFigure(g, 57, 66, p, u.selectUniform_, 0, Form.frame_ % 20 / 5, 1, 0);
                }
                finally
                {
                    g.PopClip();
                }
                p.Draw_genderIcon(g, 14, 74);
            }

            // The points left.
            int placed = Get_createPointsPlaced();
            // Carry-over shows 0 whatever the title holds, since there is nothing to place.
            int leftPoints = carry ? 0 : NewGameScreen.NEWGAME_CREATE_POINTS - placed;
            StyledText.DrawString_colorAndFontSize(g, LT(NEWGAME_CREATE_LEFT), 30, 84, Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_LEFT);
            hub.DrawNumImage(g, leftPoints > 0 && !carry ? 4 : 11, leftPoints, 70, 83, 0, Graphics.ANCHOR_RIGHT);
            string pt = LT(NEWGAME_CREATE_POINT);
            StyledText.DrawString_colorAndFontSize(g, pt, 102, 84, Windows.SC_WINDOW_BLACK, StyledText.Get_strFitLen_fontSize(g, pt, 10, 30, 7), Graphics.ANCHOR_RIGHT);

            // The face, surname, given name and position rows.
            int[] rowY = { 27, 47, 65, 83 };
            int[] rowH = { 19, 17, 17, 17 };
            for (int i = 0; i < NEWGAME_CREATE_ROWS.Length; i++)
            {
                Draw_createRow(g, i, rowY[i], rowH[i], top, p);
            }

            // The parameters.
            int saved = g.GetColor();
            g.SetColor(Graphics.GetColorOfRGB(237, 240, 247));
            g.FillRect(12, 101, 216, 99);
            g.SetColor(saved);
            int[]? points = hub.frmTitle_?.createPlayerUpParam;
            for (int k = 0; k < PlayerData.PARAM_MAX; k++)
            {
                // Lines are 16 pixels apart. The sixth starts at 104 + 80 = 184 and its highlight
                // ends at 198, inside the panel, which ends at 200.
                Draw_createParamLine(g, k, 104 + 16 * k, carry, points != null && k < points.Length ? points[k] : 0, top);
            }

            NewGameScreen.Draw_newGameButton(Form, g, 84, 207, 72, LT(NEWGAME_CREATE_DONE), Form.select_ == NEWGAME_CREATE_ROW_DONE, NEWGAME_CREATE_ROW_DONE,
                AppData.RESBASKETCOM_SEB_BUTTON00, top);
        }

        private void Draw_createRow(Graphics g, int row, int y, int h, bool top, PlayerData? p)
        {
            AppData hub = AppData.GetInstance();
            bool selected = Form.select_ == row;
            int saved = g.GetColor();
            g.SetColor(NewGameScreen.NEWGAME_HEADER);
            g.FillRect(106, y, 34, h);
            g.SetColor(selected ? Windows.SC_WINDOW_SELECT : AppData.COLOR_WHITE);
            g.FillRect(141, y, 87, h);
            g.SetColor(saved);
            string caption = LT(NEWGAME_CREATE_ROWS[row]);
            // The font size is fitted to the caption's width first, and that size then centres the
            // text vertically: a size of 10 in a row 17 high starts 3 pixels down.
            int cs = StyledText.Get_strFitLen_fontSize(g, caption, 10, 32, 6);
            StyledText.DrawString_colorAndFontSize(g, caption, 123, y + (h - cs) / 2, AppData.COLOR_WHITE, cs, Graphics.ANCHOR_CENTER);
            int cy = y + h / 2;
            switch (row)
            {
                case NEWGAME_CREATE_ROW_FACE:
                {
                    int index = Get_createFaceIndex();
                    // The id is used directly as a table index, so it is checked against both ends
                    // and for an empty slot. If it fails, no portrait is drawn, but the number
                    // still appears, as 00 when the face is not among those offered.
                    if (p != null && p.faceImgDataId_ >= 0 && p.faceImgDataId_ < hub.faceImgData_.Length && hub.faceImgData_[p.faceImgDataId_] is FaceImgData face)
                    {
                        g.ClipRect(152, y + 1, 17, h - 2, true);
                        try
                        {
                            Pictures.DrawSebImg(g, 160, y + 17, hub.resBasketPlayerFace_, FACE_SEB_NORMAL, face.img_, 1);
                        }
                        finally
                        {
                            g.PopClip();
                        }
                    }
                    StyledText.DrawString_colorAndFontSize(g, index.ToString("00", System.Globalization.CultureInfo.InvariantCulture), 196, y + (h - 10) / 2,
                        Windows.SC_WINDOW_BLACK, 10, Graphics.ANCHOR_CENTER);
                    if (selected)
                    {
                        NewGameScreen.Draw_rowArrows(g, 146, 222, cy, top);
                    }
                    break;
                }
                case NEWGAME_CREATE_ROW_NAME1:
                case NEWGAME_CREATE_ROW_NAME2:
                {
                    string name = p == null ? "" : row == NEWGAME_CREATE_ROW_NAME1 ? p.GetName1() : p.GetName2();
                    int ns = StyledText.Get_strFitLen_fontSize(g, name, 12, 80, 7);
                    StyledText.DrawString_colorAndFontSize(g, name, 184, y + (h - ns) / 2, Windows.SC_WINDOW_BLACK, ns, Graphics.ANCHOR_CENTER);
                    break;
                }
                case NEWGAME_CREATE_ROW_POSITION:
                {
                    int position = Math.Clamp(position_, 0, PlayerData.POSITIONID_MAX - 1);
                    Icons.Draw_positionIcon(g, 152, y + 2, position);
                    string name = LT(PlayerData.POSITION_NAME_STR[position]);
                    int ns = StyledText.Get_strFitLen_fontSize(g, name, 10, 56, 6);
                    StyledText.DrawString_colorAndFontSize(g, name, 192, y + (h - ns) / 2, Windows.SC_WINDOW_BLACK, ns, Graphics.ANCHOR_CENTER);
                    if (selected)
                    {
                        NewGameScreen.Draw_rowArrows(g, 146, 222, cy, top);
                    }
                    break;
                }
            }
            if (top)
            {
                // Covers caption and value together: 34 pixels, a gap of 1 and 87 pixels make 122.
                // The row number is combined with VALUE_SELECT, so one touch value carries both.
                GameView.AddTouch(g, GameView.ID_LIST, 106, y, 122, h, GameView.VALUE_SELECT | row, RowTouches.RowTouch(selected));
            }
        }

        /// <summary>The parameter lines' arrows: their centres' x and their height on a line drawn from y.</summary>
        public const int CREATE_ARROW_LEFT_X = 82, CREATE_ARROW_RIGHT_X = 222, CREATE_LINE_MID = 6;

        private void Draw_createParamLine(Graphics g, int k, int y, bool carry, int placed, bool top)
        {
            AppData hub = AppData.GetInstance();
            int row = NEWGAME_CREATE_ROW_PARAM + k;
            bool selected = Form.select_ == row;
            if (selected)
            {
                int saved = g.GetColor();
                g.SetColor(Windows.SC_WINDOW_SELECT);
                g.FillRect(13, y - 1, 214, 15);
                g.SetColor(saved);
            }
            Icons.Draw_icon(g, 16, y, Icons.ICON_PARAM, k, null);
            string name = LT(PlayerData.PARAM_NAME[k]);
            int ns = StyledText.Get_strFitLen_fontSize(g, name, 10, 52, 6);
            StyledText.DrawString_colorAndFontSize(g, name, 34, y + (12 - ns) / 2, Windows.SC_WINDOW_BLACK, ns, Graphics.ANCHOR_LEFT);

            int value = Get_createParamValue(k, carry);
            // A carried-over value is converted from a range of 0 to 1000 to the bar's 80 pixels.
            // A new hero's value is drawn at one pixel a point and cut at 80, while the number
            // beside it is not cut: 95 shows a full bar and the figure 95.
            int bar = carry ? GameUtil.RateConvert(value, 0, 1000, 0, 80, true) : Math.Clamp(value, 0, 80);
            int saved2 = g.GetColor();
            g.SetColor(Graphics.GetColorOfRGB(130, 151, 206));
            // The frame is 82 by 8 and the bar at most 80 by 6, set in by one pixel, so a full bar
            // still leaves the border visible.
            g.FillRect(90, y + 3, 82, 8);
            g.SetColor(Graphics.GetColorOfRGB(255, 182, 92));
            g.FillRect(91, y + 4, bar, 6);
            g.SetColor(saved2);
            hub.DrawNumImage(g, !carry && placed > 0 ? 4 : 7, value, 198, y + 1, 0, Graphics.ANCHOR_RIGHT);
            if (!carry && placed > 0)
            {
                // between the value and the right arrow, which starts at 216
                string plus = "+" + placed.ToString(System.Globalization.CultureInfo.InvariantCulture);
                int ps = StyledText.Get_strFitLen_fontSize(g, plus, 9, 15, 7);
                StyledText.DrawString_colorAndFontSize(g, plus, 200, y + 1 + (9 - ps) / 2, Windows.SC_WINDOW_RED, ps, Graphics.ANCHOR_LEFT);
            }
            // the arrows are centred on the line, where their touches are
            int cy = y + CREATE_LINE_MID;
            ResourceManager? com = hub.resCom_;
            // Both arrows are drawn on all six lines, even for a carried-over hero; whether they
            // respond is settled by the touches below.
            Pictures.DrawSebOwn(g, CREATE_ARROW_LEFT_X, cy, com, Windows.RESCOM_SEB_PAGE_ARROW, 3);
            Pictures.DrawSebOwn(g, CREATE_ARROW_RIGHT_X, cy, com, Windows.RESCOM_SEB_PAGE_ARROW, 0);
            if (top)
            {
                // An arrow's touch carries a key id and no row, and Update applies left and right
                // to Form.select_. It is therefore added on the selected line alone, and not in
                // carry-over, where the keys do nothing on these rows.
                if (selected && !carry)
                {
                    RowTouches.Add_arrowTouch(g, CREATE_ARROW_LEFT_X, cy, GameView.KEYID_LEFT);
                    RowTouches.Add_arrowTouch(g, CREATE_ARROW_RIGHT_X, cy, GameView.KEYID_RIGHT);
                }
                // Spans x 13 to 213, so it takes in the left arrow at 82 but ends before the right
                // arrow centred at 222.
                GameView.AddTouch(g, GameView.ID_LIST, 13, y - 1, 200, 15, GameView.VALUE_SELECT | row, RowTouches.RowTouch(selected));
            }
        }

        // ---- the panels' answers ---------------------------------------------------------------------

        /// <summary>The surname panel's answer: the player's surname, kept on the title for the carried-over hero as well.</summary>
        public void OnFinishMethod_SetPlayerName1(string? ret)
        {
            PlayerData? p = args_.Player;
            // The typed text is passed on with the current surname and the length limit. A null
            // result means no change, and then neither the player nor the title is touched.
            string? name = p == null ? null : TypedNames.Accept_typedName(ret, p.name_, NamePanel.PANEL_PLAYER_NAME_MAX);
            if (p == null || name == null)
            {
                return;
            }
            p.SetName1(name);
            // The title gets its own copy of the accepted name, after the player and only if a
            // title form exists.
            AppData.GetInstance().frmTitle_?.Set_addReflectContinueDataName1(name);
        }

        /// <summary>The given-name panel's answer: the player's given name, kept on the title as well.</summary>
        public void OnFinishMethod_SetPlayerName2(string? ret)
        {
            PlayerData? p = args_.Player;
            // Follows the surname's path with name2_ as the current value; the two names are
            // accepted or refused separately.
            string? name = p == null ? null : TypedNames.Accept_typedName(ret, p.name2_, NamePanel.PANEL_PLAYER_NAME_MAX);
            if (p == null || name == null)
            {
                return;
            }
            p.SetName2(name);
            AppData.GetInstance().frmTitle_?.Set_addReflectContinueDataName2(name);
        }
    }
}
