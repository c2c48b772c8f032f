/*
 * Builds a scroll list in Init, advances it and a sprite's frame counter in Update, and draws both
 * through the hooks that SampleWindow.Draw calls. The list does not exist until Init has run, so
 * the methods that use it check for null first. Update keeps the list's answer in
 * bScrollListStay_, which the paging arrows read when they are drawn. The array test_str_ ties the
 * parts together: it sizes the list, supplies the row texts and is counted again on a page change.
 * TestFormSub fills that array in its constructor, ahead of Init, and changes the rest by
 * overriding the drawing, selection and touch hooks.
 */
using System;
using System.Globalization;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.resources;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using static game.rules.core.Texts;

namespace game.view.editor.samples
{
    /// <summary>
    /// A paged sample window with a scroll list of rows three at a time, paging arrows, a button, a
    /// character figure and an animated sprite.
    /// </summary>
    public class TestForm : SampleWindow
    {
        /// <summary>
        /// The numbers are the ids that OnTimeLineEventTyped receives as plain ints and casts
        /// without a range check, so renumbering a member changes which event a handler sees.
        /// </summary>
        public enum TimeLineEventId
        {
            event2 = 0,
            eventId = 1,
            MAX_ID = 2,
        }

        /// <summary>Rows of the list when the window has no texts of its own.</summary>
        public const int DEFAULT_ROWS = 30;
        /// <summary>The list's row pitch and visible rows.</summary>
        public const int ROW_H = 30, ROWS_SHOWN = 3;

        /// <summary>
        /// Has to stay above LIST_BOX_COLORS: static initialisers run in textual order, so the
        /// array would otherwise copy a zero in place of this colour.
        /// </summary>
        private static readonly int RING = Graphics.GetColorOfRGB(130, 151, 206);
        // The list's box: two rings and a white fill, read by the box's drawing every frame.
        private static readonly int[] LIST_BOX_COLORS = { RING, RING, unchecked((int)0xFFFFFFFF) };

        /// <summary>
        /// The first adds the page count to the title, the second allows the arrows, which also
        /// need more than one page.
        /// </summary>
        protected bool isDispPageNumber_ = true, isDispPageButton_ = true;

        // element 21: the list's box; 26: the list; 27: a row's text; 22: the button; 23: the figure; 25: the sprite
        protected bool isVisible21_ = true, isVisible26_ = true, isVisible27_ = true, isVisible22_ = true, isVisible23_ = true, isVisible25_ = true;
        protected int alpha21_ = 255, alpha27_ = 255, alpha25_ = 255;
        /// <summary>
        /// frame25_ starts at 2 and is moved by Update; loopNum25_ goes up by one at each wrap to
        /// frame 0. sebId25_ is an index into the seb array of resFormEditor2_.
        /// </summary>
        protected int scale25_ = 100, frame25_ = 2, loopNum25_, flipMode25_, sebId25_;
        /// <summary>
        /// Null until Init creates it.
        /// </summary>
        protected ScrollList? scrollList0_;
        protected bool isEnableScrollListKeyInput0_ = true;
        /// <summary>
        /// Null means DEFAULT_ROWS rows that each show "0"; an empty array means no rows at all.
        /// Set it before Init so that the list is created with the right count.
        /// </summary>
        protected string[]? test_str_;

        /// <summary>The two values are not used.</summary>
        public TestForm(object? test, object? test2)
        {
            dx3_ = 0;
            dy3_ = -4;
            width3_ = 240;
            height3_ = 217;
            text3_ = "Window";
            // With pageNum_ at 0 the title reads "Window 1 / 10", and a value above 1 is what lets
            // the arrows appear.
            maxPage_ = 10;
        }

        public ScrollList? List => scrollList0_;

        public int Frame25 => frame25_;

        public override bool Init()
        {
            bool result = base.Init();
            Image? arrow = Res.GetImage(Res.RESFORMEDITOR_IMG.ARW_BASE);
            if (arrow != null)
            {
                // One picture holds both arrows side by side: the left key's part starts at 0 and
                // the right key's at half. A picture 40 wide gives two parts of 20.
                int half = arrow.GetWidth() / 2;
                imageByKeyId_[Key.ID.LEFT] = new ImageDataByKeyId(arrow, 0, 0, half, -1, 0, 0, false, false);
                imageByKeyId_[Key.ID.RIGHT] = new ImageDataByKeyId(arrow, half, 0, half, -1, 0, 0, false, false);
            }
            int n = test_str_?.Length ?? DEFAULT_ROWS;
            // Three rows of 30 fill the height of 90. DrawList repeats the 100 x 90 area as
            // literal numbers, so a change of row size or visible rows has to be made there too.
            scrollList0_ = new ScrollList(1, n, 1, ROWS_SHOWN, ROW_H, 0, Key.VALUE_KEY_SCROLL_LIST, 0, true, n)
                .SetElementSize(100, ROW_H).SetListAreaHeightMax(90).SetOrientation(ScrollList.OrientationId.Vertical);
            scrollList0_.isOneTouchSelect = false;
            scrollList0_.isShowSelectEffect = true;
            return result;
        }

        public override bool Update()
        {
            // Calls UpdateWindow further down instead of base.Update, because SampleWindow.Update
            // would overwrite this value with true.
            bScrollListStay_ = scrollList0_?.Update(isEnableScrollListKeyInput0_) ?? false;
            frame25_++;
            Seb? seb = AnimationOf(sebId25_);
            // With 10 frames the counter runs 0 to 9 and then returns to 0. When no animation is
            // found the counter just keeps rising and no loop is counted.
            if (seb != null && frame25_ >= seb.GetMaxFrame())
            {
                frame25_ = 0;
                loopNum25_++;
            }
            UpdateWindow();
            return true;
        }

        // The form-editor window's own update, without the sample windows' shared one.
        protected bool UpdateWindow() => UpdateBase();

        /// <summary>
        /// Gives null while the resource set is absent or when the id is outside its array, so
        /// callers need only one check.
        /// </summary>
        private static Seb? AnimationOf(int id)
        {
            ResourceManager? set = AppData.GetInstance().resFormEditor2_;
            return set != null && id >= 0 && id < set.seb.Length ? set.seb[id] : null;
        }

        protected override Image? FrameImage() => Res.GetImage(Res.RESFORMEDITOR_IMG.WINDOW_BASE);

        /// <summary>
        /// The title is centred 75 to the right of this, at 120, which is the middle of the
        /// 240-wide frame.
        /// </summary>
        protected override int TitleX => 45;

        protected override bool DrawsBefore => true;

        protected override string Title => isDispPageNumber_
            ? text3_ + " " + (pageNum_ + 1).ToString(CultureInfo.InvariantCulture) + " / " + maxPage_.ToString(CultureInfo.InvariantCulture)
            : text3_;

        protected override void DrawElements(Graphics g, int addX, int addY)
        {
            if (maxPage_ > 1 && isDispPageButton_)
            {
                DrawArrowLR(g, 16, addX + 70, addY + 14, bScrollListStay_, Res.GetImage(Res.RESFORMEDITOR_IMG.ARW_BASE), buttonEffect_, Key.STATE.DLGPAGE);
            }
            if (isVisible21_)
            {
                g.SetRenderMode(Graphics.OP_ADD, alpha21_);
                MyFormEditor.Shape.DrawBox(g, addX + 15, addY + 34, 210, 147, LIST_BOX_COLORS);
                g.SetRenderMode();
                // Nested in the box's test, so hiding element 21 hides the list too and its touch
                // area is not registered.
                if (isVisible26_ && scrollList0_ != null)
                {
                    DrawList(g, addX + 15 + 49, addY + 34 + 7);
                }
            }
            if (isVisible22_)
            {
                // Both overloads are called on every draw, so a subclass should override just one
                // of them or its button is drawn twice. The figure's pair below works the same
                // way.
                OnDraw_button00(g, addX + 53, addY + 186);
                OnDraw_button00(new OnDrawData(g, addX + 53, addY + 186, 127, 24));
            }
            if (isVisible23_)
            {
                OnDraw_chara00(g, addX + 144, addY + 125);
                OnDraw_chara00(new OnDrawData(g, addX + 144, addY + 125, 70, 56));
            }
            if (isVisible25_)
            {
                ResourceManager? set = AppData.GetInstance().resFormEditor2_;
                if (set != null)
                {
                    g.SetRenderMode(Graphics.OP_ADD, alpha25_);
                    SebImage.Draw(set, g, addX + 34, addY + 55, sebId25_, frame25_, -1, -1, scale25_, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP, flipMode25_);
                    g.SetRenderMode();
                }
            }
        }

        // The list at (x, y): its bar, its touches, the rows that show in its 100 x 90 area, its selection frame.
        private void DrawList(Graphics g, int x, int y)
        {
            ScrollList list = scrollList0_!;
            list.SetStartTouchId(0);
            // Drawing positions are relative to the graphics origin, so the origin is added to
            // place the touch area where the list really appears.
            list.SetTouchRect(new MyFormEditor.Rect(x + g.GetOriginX(), y + g.GetOriginY(), 100, 90));
            // Three rows or fewer fit the area without a bar; four or more need one, as do the 30
            // default rows.
            if (test_str_ == null || test_str_.Length >= ROWS_SHOWN + 1)
            {
                list.DrawScrollBar(g, x + 104, y, Graphics.GetColorOfRGB(234, 122, 0), Graphics.GetColorOfRGB(226, 226, 226), Graphics.GetColorOfRGB(201, 181, 145));
            }
            g.PushClip(x, y, 100, 90);
            try
            {
                // Only the top window registers its list for touches, so a window lying under
                // another does not offer its rows.
                if (Host.Is_top())
                {
                    list.AddTouch(g);
                }
                int rows = test_str_?.Length ?? DEFAULT_ROWS;
                for (int id = 0; id < rows; id++)
                {
                    // The scroll offset is added, so a negative one moves rows up. At -45 row 0
                    // spans y-45 to y-15 and is skipped, while rows 1 to 4 show, the first and
                    // last cut by the clip.
                    int rowY = y + ROW_H * id + list.GetScroll();
                    if (MyMath.IsHit(x, y, 100, 90, x, rowY, 100, ROW_H))
                    {
                        DrawScrollList0(g, x, rowY, id);
                    }
                }
            }
            finally
            {
                // In a finally block so that an exception from an overridden row drawing cannot
                // leave the clip pushed for later drawing.
                g.PopClip();
            }
            // Drawn after the clip is popped, so the selection frame is not cut at the list's
            // edge, and left out while waitSelectCounter_ is not zero.
            if (waitSelectCounter_ == 0)
            {
                list.Draw(g);
            }
        }

        public virtual void DrawScrollList0(Graphics g, int x, int y, int id)
        {
            if (!isVisible27_)
            {
                return;
            }
            g.SetColor(0, 0, 0, alpha27_);
            TagTextDrawing.SetFontSize(g, 12);
            // The length test covers an id past the end of the texts, which shows "0" instead of
            // throwing.
            string row = test_str_ != null && id < test_str_.Length ? test_str_[id] : "0";
            g.DrawString(LT("<0>", row), x + 7, y + 7, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
        }

        public virtual void OnDraw_button00(Graphics g, float x, float y)
        {
        }

        public virtual void OnDraw_button00(OnDrawData arg)
        {
        }

        public virtual void OnDraw_chara00(Graphics g, float x, float y)
        {
        }

        public virtual void OnDraw_chara00(OnDrawData arg)
        {
        }

        public override bool OnTouchEvent(TouchEvent e)
        {
            base.OnTouchEvent(e);
            scrollList0_?.OnTouchEvent(e);
            return true;
        }

        public override void PlaySeScrollList()
        {
            AppData.GetInstance().PlaySe(SE_KEY);
            base.PlaySeScrollList();
        }

        public override void UpdatePage()
        {
            // Brings the list's count in line with test_str_ if the array was replaced after Init.
            // Without texts the count from Init stays.
            if (test_str_ != null && scrollList0_ != null)
            {
                scrollList0_.SetNum(1, test_str_.Length, test_str_.Length);
            }
            base.UpdatePage();
        }

        /// <summary>The direction keys move the list's selection; select asks whether the selected row closes the window.</summary>
        public override bool OnClick(Key.ID keyId)
        {
            // The list handles the key first, so GetSelectId below is read after any move. When
            // OnSelectedScrollList answers true the window ends here and base.OnClick is not
            // reached.
            scrollList0_?.OnClick(keyId);
            if (keyId == Key.ID.SELECT && scrollList0_ != null && OnSelectedScrollList(scrollList0_.GetSelectId()))
            {
                return Final(false);
            }
            return base.OnClick(keyId);
        }

        public virtual void OnTimeLineEvent(TimeLineEventId id)
        {
        }

        protected override void OnTimeLineEventTyped(int eventId) => OnTimeLineEvent((TimeLineEventId)eventId);

        /// <summary>
        /// The cast selects the inherited int overload; without it this method would call itself
        /// endlessly. The two methods below rely on the same cast.
        /// </summary>
        public void GotoTimeLineFrame(TimeLineEventId id) => GotoTimeLineFrame((int)id);

        public int GetTimeLineFrame(TimeLineEventId id) => GetTimeLineFrame((int)id);

        public bool IsOnTimeLineFrame(TimeLineEventId id) => IsOnTimeLineFrame((int)id);
    }

    /// <summary>
    /// The same window listing every player of the table, with its "next" button and the first player's
    /// figure; no click or selection closes it, and select opens another such window and a dialog over it.
    /// </summary>
    public class TestFormSub : TestForm
    {
        public const string NEXT = "次へ";
        public const string DIALOG_TEXT = "test";

        public TestFormSub(object? test, object? test2) : base(test, test2)
        {
            PlayerData[] players = AppData.GetInstance().playerData_;
            // Row n is player n of the table, with names taken once at construction, so later
            // changes to the table do not reach this window's list.
            test_str_ = Array.ConvertAll(players, p => p.Get_fullName());
        }

        public override bool Update()
        {
            base.Update();
            // Polled here each update, separately from the SELECT handling in TestForm.OnClick.
            // The pushed window is of this same class, so it reacts to the key in the same way and
            // windows can pile up.
            if (Canvas.GetInstance().CheckKeyRepeat(Canvas.KEY_SELECT))
            {
                Host.Push_dialog(DIALOG_TEXT);
                Host.Push_window(new TestFormSub(null, null));
            }
            return true;
        }

        public override void OnDraw_button00(OnDrawData arg)
        {
            // The touch command carries Key.ID.SELECT, tying a tap on the button to the same key
            // that Update watches.
            Host.SystemButton?.Draw(arg.G, (int)arg.X, (int)arg.Y, TouchCommands.GetTouchCommand_click((int)Key.ID.SELECT, 0, 0, 1, 0, -1),
                new object?[] { SystemButtons.SYSTEMBUTTON_BASE_BUTTON, LT(NEXT), (int)Key.ID.SELECT, (int)arg.Width, 2 });
        }

        public override void OnDraw_chara00(OnDrawData arg)
        {
            PlayerData[] players = AppData.GetInstance().playerData_;
            // An empty player table leaves the figure out, since players[0] would throw.
            if (players.Length == 0)
            {
                return;
            }
            PlayerData p = players[0];
            // The figure is placed by the middle of its box and a point 4 above the bottom: a box
            // at (144, 125) sized 70 x 56 gives (179, 177).
            Player.Draw_subWindow(arg.G, (int)arg.X + (int)arg.Width / 2, (int)arg.Y - 4 + (int)arg.Height, p.id_, 0, p.Get_shoesImgId(), p.Get_handImgId(),
                0, 0, 1, 0, 0, -1, -1);
        }

        public override bool OnSelectedScrollList(int id)
        {
            base.OnSelectedScrollList(id);
            // The base method still runs, but its answer is dropped. False sends TestForm.OnClick
            // on to base.OnClick instead of Final.
            return false;
        }

        /// <summary>
        /// Touches arrive with either of two id types, so both overloads are overridden; changing
        /// one alone would make the two kinds of key answer differently.
        /// </summary>
        public override bool OnTouch(Key.ID id)
        {
            base.OnTouch(id);
            return false;
        }

        public override bool OnTouch(CUSTOM_KEY_ID id)
        {
            base.OnTouch(id);
            return false;
        }
    }
}
