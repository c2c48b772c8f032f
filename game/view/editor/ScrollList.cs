/*
 * Turns touch events and direction keys into a pixel offset along the scroll axis and the index of
 * a selected element. Touch handlers switch the state and move the offset between frames; Update,
 * called once a frame, runs the settling scroll and ends a drag whose finger has gone. While
 * drawing, the owner sets the touch rectangle, draws its elements at the offset, then calls
 * DrawScrollBar, AddTouch and Draw in that order: AddTouch registers the bar area that
 * DrawScrollBar stored, and decides whether Draw has a selection frame to show. Stored rectangles
 * are in surface coordinates, while registration and drawing are relative to the graphics origin.
 */
using System;
using venmar.surface;
using venmar.ui;
using venmar.util;

namespace game.view.editor
{
    /// <summary>
    /// The kit's list widget: a grid of elements that scrolls along one axis under the finger, keeps moving
    /// after release, snaps to whole lines, resists past its ends, follows a drag on its scroll bar, reports
    /// the element tapped and moves a selection with the direction keys. It draws no elements: the window
    /// draws them at <see cref="GetScroll"/>. A line is a row of a vertical list, a column of a horizontal one.
    /// </summary>
    public class ScrollList
    {
        /// <summary>
        /// A tap runs PUSH to STAY; a drag runs PUSH, DRAG, AUTO_SCROLL, STAY; a bar drag runs
        /// DRAG_BAR, AUTO_SCROLL, STAY. START lasts until the first touch or scroll request, and
        /// Update returns true in STAY alone.
        /// </summary>
        public enum STATE
        {
            START = 0,
            STAY = 1,
            PUSH = 2,
            DRAG = 3,
            DRAG_BAR = 4,
            AUTO_SCROLL = 5,
        }

        public enum OrientationId
        {
            Vertical = 0,
            Horizontal = 1,
        }

        /// <summary>
        /// Thickness of the plain bar in pixels; its touch area reaches 4 pixels further on each
        /// side.
        /// </summary>
        public const int ScrollBarSize = 6;
        public const int DEFAULT_VALUE_TYPE = 0x20000;
        public const int VALUE_KEY_SCROLL_LIST_ENTER = 0x40000;
        /// <summary>
        /// The unchecked cast is needed because a constant with FF in its top byte exceeds
        /// int.MaxValue and would not compile as a plain cast.
        /// </summary>
        public const int DEF_SCROLL_BAR_COLOR = unchecked((int)0xFFEB7A00);
        public const int DEF_SCROLL_BAR_BG_COLOR = unchecked((int)0xFFC9B692);
        public const int DEF_SCROLL_BAR_BORDER_COLOR = unchecked((int)0xFFE3E3E3);
        public const int DEF_SCROLL_BAR_KNOB_BG_COLOR = unchecked((int)0xFF00EB30);
        public const int DEF_SCROLL_BAR_KNOB_BORDER_COLOR = unchecked((int)0xFF009F21);

        /// <summary>Frames an auto scroll (a snap, a fling or a requested line) takes.</summary>
        public const int AUTO_SCROLL_FRAME = 16;

        private readonly MyFormEditor.State<STATE> state_ = new MyFormEditor.State<STATE>(STATE.START);
        /// <summary>
        /// Pixels added to each cell's position along the axis: 0 shows the first line, negative
        /// values show later ones. A drag may carry it past either end; the auto scroll then brings
        /// it back.
        /// </summary>
        private int touchScroll_;
        /// <summary>
        /// Signed finger travel since the press, which decides whether a press is still a tap.
        /// </summary>
        private int dragValue_;
        /// <summary>
        /// Both ends are fixed in the first frame of an auto scroll and stay put until it finishes.
        /// </summary>
        private int startAutoScroll_, endAutoScroll_;
        /// <summary>
        /// Added to the element index in the value that DrawTouch registers; selectedId_ does not
        /// include it.
        /// </summary>
        private int startTouchId_;
        private bool isTouchEnable_ = true;
        private readonly int scrollBarAlpha_ = 255;
        private readonly SubFormEx.EffectData[] effectData_;
        /// <summary>
        /// Columns and rows of the whole grid, then of the part that shows. The cursor helpers read
        /// dispYNum_ as an element count instead.
        /// </summary>
        private int XNum_, YNum_, dispXNum_, dispYNum_;
        private int cursorX_, cursorY_;
        private readonly int lineHeight_, lineSpace_, columnSpace_;
        /// <summary>
        /// In the order left, right, top, bottom.
        /// </summary>
        private readonly int[] margin_ = new int[4];
        private int elementWidth_, elementHeight_;
        private int scrollBarOffset_ = 3;
        private int touchingElementIndex_ = -1;
        private readonly int valueType_;
        private OrientationId orientation_ = OrientationId.Vertical;
        private int listAreaOffsetX_, listAreaOffsetY_;
        /// <summary>
        /// Upper limits for the bar's length; int.MaxValue leaves it unlimited.
        /// </summary>
        private int listAreaWidthMax_ = int.MaxValue, listAreaHeightMax_ = int.MaxValue;
        private bool drawsScrollBar_;
        private int touchOptionFlag_ = 5;
        /// <summary>
        /// Null until SetTouchRect is called. Until then a press anywhere off the bar counts as a
        /// press on the list, but no cell can be hit or registered.
        /// </summary>
        private MyFormEditor.Rect? touchRect_;
        private MyFormEditor.Rect touchRectBar_ = new MyFormEditor.Rect(0, 0, 0, 0);
        /// <summary>
        /// Last drag step in pixels, after any stiffening; AutoScroll turns it into extra lines on
        /// release.
        /// </summary>
        private int dragSpeed_;
        /// <summary>
        /// Element index counted line by line, or -1 for no selection.
        /// </summary>
        private int selectedId_ = -1;
        private int selectEffectCounter_;
        /// <summary>
        /// Line wanted by RequestAutoScroll; -1 means none, and the auto scroll then snaps from the
        /// current position.
        /// </summary>
        private int requestScroll_ = -1;
        /// <summary>
        /// Number of real elements, which may be less than the grid holds when the last line is not
        /// full.
        /// </summary>
        private int allNum_;
        private int oldPos_;
        private readonly EffectSelect effectSelect_ = new EffectSelect { isVisible = false };

        public ScrollList(int XNum, int YNum, int dispXNum, int dispYNum, int lineHeight, int lineSpace, int valueType, int columnSpace, bool drawsScrollBar, int allNum)
        {
            XNum_ = XNum;
            YNum_ = YNum;
            // At least 1, because the visible counts and the line height are divisors later on,
            // and because Update reads effectData_[0] without a check.
            dispXNum_ = Math.Max(1, dispXNum);
            dispYNum_ = Math.Max(1, dispYNum);
            lineHeight_ = Math.Max(1, lineHeight);
            lineSpace_ = lineSpace;
            valueType_ = valueType;
            columnSpace_ = columnSpace;
            drawsScrollBar_ = drawsScrollBar;
            // -1 stands for a full grid: 4 columns by 10 rows give 40. Passing 38 instead keeps
            // the last two cells from being selected by a tap.
            allNum_ = allNum == -1 ? XNum * YNum : allNum;
            effectData_ = new SubFormEx.EffectData[dispYNum_];
            for (int i = 0; i < effectData_.Length; i++)
            {
                effectData_[i] = new SubFormEx.EffectData(0, 0);
            }
        }

        // ---- geometry ------------------------------------------------------------------------------

        private bool Vertical => orientation_ == OrientationId.Vertical;

        private int Num => Vertical ? YNum_ : XNum_;

        private int Disp => Vertical ? dispYNum_ : dispXNum_;

        /// <summary>
        /// With 10 rows, 4 of them visible and lines of 20 pixels, the list does not fit and
        /// MinScroll is (4 - 10) * 20 = -120.
        /// </summary>
        private bool Fits => Num <= Disp;

        /// <summary>The scroll offset at the far end; 0 when the list fits.</summary>
        public int MinScroll => Fits ? 0 : (Disp - Num) * lineHeight_;

        /// <summary>
        /// Changes the grid but neither the offset nor the selected index; a caller that shortens
        /// the list has to set those through SetScroll and SetSelectId.
        /// </summary>
        public void SetNum(int XNum, int YNum, int allNum)
        {
            XNum_ = XNum;
            YNum_ = YNum;
            allNum_ = allNum == -1 ? XNum * YNum : allNum;
        }

        /// <summary>
        /// Unlike SetNum, this leaves allNum_ as it was.
        /// </summary>
        public void SetXNum(int n) => XNum_ = n;

        public void SetYNum(int n) => YNum_ = n;

        public int XNum { get => XNum_; set => XNum_ = value; }

        public int YNum { get => YNum_; set => YNum_ = value; }

        public int dispXNum => dispXNum_;

        public int dispYNum => dispYNum_;

        /// <summary>
        /// The margins are only kept for GetMargin; no calculation in this class uses them.
        /// </summary>
        public ScrollList Margin(int left, int right, int top, int bottom)
        {
            margin_[0] = left;
            margin_[1] = right;
            margin_[2] = top;
            margin_[3] = bottom;
            return this;
        }

        /// <summary>
        /// Kept for the owner to read back. Hit testing takes its cell size from the touch
        /// rectangle, not from here.
        /// </summary>
        public ScrollList SetElementSize(int width, int height)
        {
            elementWidth_ = width;
            elementHeight_ = height;
            return this;
        }

        public ScrollList SetScrollBarOffset(int offset)
        {
            scrollBarOffset_ = offset;
            return this;
        }

        public ScrollList SetOrientation(OrientationId orientation)
        {
            orientation_ = orientation;
            return this;
        }

        public ScrollList SetListAreaWidthMax(int max)
        {
            listAreaWidthMax_ = max;
            return this;
        }

        public ScrollList SetListAreaHeightMax(int max)
        {
            listAreaHeightMax_ = max;
            return this;
        }

        public ScrollList SetDrawsScrollBar(bool draws)
        {
            drawsScrollBar_ = draws;
            return this;
        }

        public ScrollList SetListAreaOffsetX(int x)
        {
            listAreaOffsetX_ = x;
            return this;
        }

        public ScrollList SetListAreaOffsetY(int y)
        {
            listAreaOffsetY_ = y;
            return this;
        }

        public ScrollList SetTouchOptionFlag(int flag)
        {
            touchOptionFlag_ = flag;
            return this;
        }

        public ScrollList AddTouchOptionFlag(int flag)
        {
            touchOptionFlag_ |= flag;
            return this;
        }

        public void SetStartTouchId(int startId) => startTouchId_ = startId;

        /// <summary>The list's visible area in surface coordinates; the selection frame becomes one cell large.</summary>
        public void SetTouchRect(MyFormEditor.Rect rect)
        {
            touchRect_ = rect;
            // HitCell and DrawTouch divide the same way, so the frame matches their cells. The
            // remainder is dropped: 100 pixels over 3 columns give cells of 33.
            effectSelect_.width = rect.width / dispXNum_;
            effectSelect_.height = rect.height / dispYNum_;
        }

        public bool isShowSelectEffect { get; set; } = true;

        public bool isOneTouchSelect { get; set; }

        public SubFormEx.EffectData[] EffectData => effectData_;

        public int elementWidth => elementWidth_;

        public int elementHeight => elementHeight_;

        public int elementsNum => dispXNum_;

        public int scrollBarOffset => scrollBarOffset_;

        public OrientationId Orientation => orientation_;

        public int GetScroll() => touchScroll_;

        /// <summary>Line <paramref name="line"/> at the start, without limits.</summary>
        public void SetScroll(int line) => touchScroll_ = -line * lineHeight_;

        /// <summary>
        /// Counts the whole lines scrolled away, dropping a partial one, times the visible cells of
        /// a line: offset -50 with 20-pixel lines and 4 columns gives 2 * 4 = 8.
        /// </summary>
        public int GetTopContentsNum() => -(touchScroll_ / lineHeight_) * (Vertical ? dispXNum_ : dispYNum_);

        /// <summary>
        /// The line is limited to the scroll range when AutoScroll picks it up in its first frame.
        /// A line of -1 reads as no request and gives an ordinary snap.
        /// </summary>
        public void RequestAutoScroll(int line)
        {
            requestScroll_ = line;
            state_.Set(STATE.AUTO_SCROLL);
        }

        public STATE GetState() => state_.Get();

        public int GetSelectId() => selectedId_;

        public void SetSelectId(int id) => selectedId_ = id;

        /// <summary>
        /// Cells are lineHeight_ wide here, and no gap follows the last one: 3 columns of 40 with a
        /// gap of 5 give 3 * 45 - 5 = 130.
        /// </summary>
        public int GetAreaWidth() => dispXNum_ * (lineHeight_ + columnSpace_) - columnSpace_;

        public int GetAreaHeight() => dispYNum_ * (lineHeight_ + lineSpace_) - lineSpace_;

        /// <summary>The knob's length: the bar's share of the visible lines, at least 1.</summary>
        public static int GetScrollBarSize(int length, int maxNum, int numView) => Math.Max(1, (int)((float)length / maxNum * numView));

        public int GetWidth() => XNum_;

        public int GetHeight() => YNum_;

        public int GetMaxNum() => XNum_ * YNum_;

        public int GetColumnSpace() => columnSpace_;

        /// <summary>
        /// Hands out the list's own array, so writing to it changes the margins.
        /// </summary>
        public int[] GetMargin() => margin_;

        public int GetTouchingElementIndex() => touchingElementIndex_;

        public int GetTouchOptionFlag() => touchOptionFlag_;

        public int GetScrollBarAlpha() => scrollBarAlpha_;

        public int GetValueType() => valueType_;

        public int GetListAreaOffsetX() => listAreaOffsetX_;

        public int GetListAreaOffsetY() => listAreaOffsetY_;

        public bool IsSelectEffectVisible => effectSelect_.isVisible;

        public MyFormEditor.Rect SelectFrame => effectSelect_;

        public MyFormEditor.Rect BarTouchRect => touchRectBar_;

        // The bar's touch rectangle, set in place at every drawing (no new rectangle a frame).
        private void SetBarRect(int x, int y, int width, int height)
        {
            touchRectBar_.x = x;
            touchRectBar_.y = y;
            touchRectBar_.width = width;
            touchRectBar_.height = height;
        }

        public int DragSpeed => dragSpeed_;

        public void SetUseScroll(bool flag)
        {
        }

        public bool StateStart() => false;

        // ---- cursor helpers (dispYNum the element count, XNum the elements per line) ----------------

        public void SetElementsNum(int n) => dispXNum_ = n;

        /// <summary>
        /// Writes the same field that the scrolling code reads as the number of visible rows, so
        /// for a vertical list it also moves MinScroll and the bar's length.
        /// </summary>
        public void SetElementsMaxNum(int n) => dispYNum_ = n;

        public int GetCursorIndex() => cursorX_ + cursorY_ * XNum_;

        /// <summary>
        /// Splits an index into column and row: 10 with 4 per line gives column 2, row 2. XNum_
        /// must not be 0, or the division throws.
        /// </summary>
        public void SetCursorIndex(int i)
        {
            cursorX_ = i % XNum_;
            cursorY_ = i / XNum_;
        }

        public int GetColumnsNum() => dispYNum_ / YNum_;

        /// <summary>
        /// Rounds up so that a partly filled line counts: 10 elements at 4 per line give (10 + 3) /
        /// 4 = 3.
        /// </summary>
        public int GetLinesNum() => XNum_ == 0 ? 0 : (dispYNum_ + XNum_ - 1) / XNum_;

        /// <summary>
        /// A remainder of 0 means the last line is full, not empty: 8 elements at 4 per line give
        /// 4, while 10 give 2.
        /// </summary>
        private int LastLineElements => dispYNum_ % XNum_ == 0 ? XNum_ : dispYNum_ % XNum_;

        /// <summary>
        /// Lines before the last are full; the last line, or any number beyond it, gets the last
        /// line's count.
        /// </summary>
        public int GetLineElementsNum(int line) => line < GetLinesNum() - 1 ? XNum_ : LastLineElements;

        public int GetCurrentLineElementsNum() => GetLineElementsNum(cursorY_);

        /// <summary>
        /// Columns beyond the end of a short last line are one element shorter: with 10 elements at
        /// 4 per line, columns 0 and 1 hold 3 and the other two hold 2. Without columns the answer
        /// is -1.
        /// </summary>
        public int GetCurrentColumnElementsNum()
        {
            if (XNum_ == 0)
            {
                return -1;
            }
            return cursorX_ < LastLineElements ? GetLinesNum() : GetLinesNum() - 1;
        }

        // ---- the frame ---------------------------------------------------------------------------

        /// <summary>One frame: the rows' slide-in, then the state; true in the selection state.</summary>
        public bool Update(bool isTouchEnable)
        {
            effectData_[0].Frame++;
            // Row i starts once row 0 has counted 10 * i frames, so row 2 waits for frame 20. The
            // loop may stop at the first waiting row because later rows wait longer still.
            for (int i = 1; i < effectData_.Length; i++)
            {
                if (effectData_[0].Frame < 10 * i)
                {
                    break;
                }
                effectData_[i].Frame++;
            }
            // Kept for OnTouchEvent. Only touches are switched off; an auto scroll under way goes
            // on.
            isTouchEnable_ = isTouchEnable;
            if (Vertical)
            {
                // a vertical list reads the up and down keys: the desktop's wheel then turns into them, not into left and right
                Canvas.GetInstance().GetKeyPulse(Canvas.KEY_UP | Canvas.KEY_DOWN);
            }
            switch (state_.Get())
            {
                // The frame that finishes the scroll still returns false; true follows from the
                // next call, in STAY.
                case STATE.AUTO_SCROLL:
                    if (AutoScroll())
                    {
                        state_.Set(STATE.STAY);
                    }
                    return false;
                case STATE.DRAG:
                    // Clearing the speed keeps a fling from an earlier drag from being repeated,
                    // and a drag gives up the selection.
                    if (state_.IsInit(true))
                    {
                        dragSpeed_ = 0;
                        selectedId_ = -1;
                    }
                    // Ends the drag even when no release event reached the list; otherwise it
                    // could stay in DRAG with no finger down.
                    if (!GameView.GetInstance().IsTouch())
                    {
                        state_.Set(STATE.AUTO_SCROLL);
                    }
                    return false;
                case STATE.STAY:
                    return true;
                default:
                    return false;
            }
        }

        // One step of the auto scroll; true when it is finished.
        private bool AutoScroll()
        {
            // Start and target are worked out once. A list that fits finishes at once, with its
            // offset untouched.
            if (state_.IsInit(true))
            {
                if (Fits)
                {
                    return true;
                }
                startAutoScroll_ = touchScroll_;
                int target;
                // A requested line takes precedence over both the snap and the fling.
                if (requestScroll_ != -1)
                {
                    target = -requestScroll_ * lineHeight_;
                }
                else
                {
                    // Rounds to the nearest line. Division drops the partial line first: with
                    // lines of 20, -53 becomes -40, and since the remainder 13 exceeds 10 the snap
                    // moves on to -60. Exactly half a line stays with the earlier line.
                    int snap = touchScroll_ / lineHeight_ * lineHeight_;
                    if (-touchScroll_ % lineHeight_ > lineHeight_ / 2)
                    {
                        snap -= lineHeight_;
                    }
                    // Each full 10 pixels of the last drag step add one line. Dividing before
                    // multiplying keeps the target on a line boundary: a step of -25 gives -2
                    // lines, and a step of 9 gives none.
                    target = snap + dragSpeed_ / 10 * lineHeight_;
                }
                // Keeps the target between the two ends, which also pulls back a list that was
                // dragged past one of them.
                endAutoScroll_ = Math.Max(MinScroll, Math.Min(0, target));
            }
            // The position comes from the two ends and the frame counter, not from the previous
            // offset, so a change made to touchScroll_ meanwhile is overwritten.
            touchScroll_ = MyMath.GetPosByCosMaxToMinSpeed(AUTO_SCROLL_FRAME, state_.counter_, startAutoScroll_, endAutoScroll_);
            if (state_.Wait(AUTO_SCROLL_FRAME))
            {
                // Forgets the request so that the next release snaps from where the finger left
                // the list.
                requestScroll_ = -1;
                return true;
            }
            return false;
        }

        // ---- touches -----------------------------------------------------------------------------

        public void OnTouchEvent(TouchEvent e)
        {
            // Releases are dropped too. A drag running when touches are switched off is still
            // ended by Update, which asks the game view about the finger.
            if (!isTouchEnable_)
            {
                return;
            }
            // TYPE_DRAG can only turn a press into a drag or move the bar; the content itself
            // follows TYPE_GRID_DRAG and TYPE_ON.
            switch (e.type)
            {
                case TouchEvent.TYPE_DOWN: TouchDown(e); break;
                case TouchEvent.TYPE_UP: TouchUp(e); break;
                case TouchEvent.TYPE_LOST: Lost(e); break;
                case TouchEvent.TYPE_DRAG: Drag(e); break;
                case TouchEvent.TYPE_GRID_DRAG:
                case TouchEvent.TYPE_ON: GridDrag(e); break;
            }
        }

        private int Along(TouchEvent e) => Vertical ? e.y : e.x;

        private void TouchDown(TouchEvent e)
        {
            // Puts the rows' slide-in counters on one common frame, so rows still waiting for
            // their turn no longer lag behind.
            foreach (SubFormEx.EffectData d in effectData_)
            {
                d.Frame = 16;
            }
            // Tested before the list area because the bar's touch area is wider than the bar and
            // may overlap the cells; the bar then wins.
            if (MyMath.IsHit(touchRectBar_, e.x, e.y, 0, 0))
            {
                selectedId_ = -1;
                state_.Set(STATE.DRAG_BAR);
                return;
            }
            // A press outside the list changes no state, so a running auto scroll continues.
            if (touchRect_ != null && !MyMath.IsHit(touchRect_, e.x, e.y, 0, 0))
            {
                return;
            }
            // Leaving AUTO_SCROLL here stops a moving list under the finger at its current offset.
            state_.Set(STATE.PUSH);
            dragValue_ = 0;
        }

        private void Drag(TouchEvent e)
        {
            if (state_.Get() == STATE.PUSH)
            {
                PushDrag(e);
            }
            else if (state_.Get() == STATE.DRAG_BAR)
            {
                BarDrag(e);
            }
        }

        private void PushDrag(TouchEvent e)
        {
            // Steps add up with their sign, so a trembling finger cancels itself out. Travel up to
            // 5 pixels remains a tap; 6 make it a drag.
            dragValue_ += Vertical ? e.dy : e.dx;
            if (Math.Abs(dragValue_) > 5)
            {
                // Measuring starts from here, so the travel that proved the drag does not make the
                // content jump.
                oldPos_ = Along(e);
                state_.Set(STATE.DRAG);
            }
        }

        private void GridDrag(TouchEvent e)
        {
            // When all lines show there is nothing to scroll, so these events are ignored.
            if (Fits)
            {
                return;
            }
            switch (state_.Get())
            {
                case STATE.PUSH:
                    PushDrag(e);
                    break;
                case STATE.DRAG:
                    int pos = Along(e);
                    int delta = pos - oldPos_;
                    oldPos_ = pos;
                    DragBy(delta);
                    break;
                case STATE.DRAG_BAR:
                    BarDrag(e);
                    break;
            }
        }

        /// <summary>Moves the content by a drag step: freely between the ends, more and more stiffly past them.</summary>
        public void DragBy(int delta)
        {
            // Past an end, the step shrinks by one percent for each pixel of overshoot: at offset
            // 50 a delta of 20 moves 10, and at 100 it moves nothing. At the far end the overshoot
            // counts from MinScroll.
            int min = MinScroll;
            int step;
            if (touchScroll_ > 0)
            {
                step = (int)(delta * (1 - touchScroll_ / 100f));
            }
            else if (touchScroll_ < min)
            {
                step = (int)(delta * (1 + (touchScroll_ - min) / 100f));
            }
            else
            {
                step = delta;
            }
            dragSpeed_ = step;
            touchScroll_ += step;
        }

        /// <summary>
        /// A lost drag settles like a released one. A lost press becomes a drag, so that a later
        /// release cannot select a cell; Update then settles it once the finger is gone.
        /// </summary>
        private void Lost(TouchEvent e)
        {
            if (state_.Get() == STATE.DRAG)
            {
                state_.Set(STATE.AUTO_SCROLL);
            }
            else if (state_.Get() == STATE.PUSH)
            {
                selectedId_ = -1;
                oldPos_ = Along(e);
                state_.Set(STATE.DRAG);
            }
        }

        private void TouchUp(TouchEvent e)
        {
            STATE s = state_.Get();
            // A bar drag settles too, since the bar can leave the offset between two lines.
            if (s == STATE.DRAG || s == STATE.DRAG_BAR)
            {
                state_.Set(STATE.AUTO_SCROLL);
            }
            else if (s == STATE.PUSH && touchRect_ != null)
            {
                HitCell(e.x, e.y);
            }
        }

        private void HitCell(int x, int y)
        {
            MyFormEditor.Rect r = touchRect_!;
            // Tries each cell of the grid at its scrolled place. The comparisons are strict, so a
            // point exactly on the border between two cells hits neither.
            int cellW = r.width / dispXNum_, cellH = r.height / dispYNum_;
            for (int i = 0; i < XNum_; i++)
            {
                for (int j = 0; j < YNum_; j++)
                {
                    // The offset moves in steps of lineHeight_ while cells are sized by the touch
                    // rectangle. The two agree when the rectangle holds the visible lines at
                    // lineHeight_ each.
                    int left = r.x + i * cellW + (Vertical ? 0 : touchScroll_);
                    int top = r.y + j * cellH + (Vertical ? touchScroll_ : 0);
                    if (left < x && x < left + cellW && top < y && y < top + cellH)
                    {
                        // Indices run along a line first: vertically, row 2 and column 1 of 4
                        // columns give 9; horizontally, column 2 and row 1 of 3 rows give 7.
                        int index = Vertical ? j * XNum_ + i : i * YNum_ + j;
                        // An unfilled cell at the end of the grid keeps the old selection and
                        // state.
                        if (index < allNum_)
                        {
                            selectedId_ = index;
                            state_.Set(STATE.STAY);
                        }
                        return;
                    }
                }
            }
        }

        /// <summary>
        /// The visible lines with the gaps between them, cut to the limit set for the axis: 5 rows
        /// of 20 with gaps of 2 give 108.
        /// </summary>
        private int BarLength => Vertical
            ? Math.Min(dispYNum_ * (lineHeight_ + lineSpace_) - lineSpace_, listAreaHeightMax_)
            : Math.Min(dispXNum_ * (lineHeight_ + columnSpace_) - columnSpace_, listAreaWidthMax_);

        private void BarDrag(TouchEvent e)
        {
            if (Fits)
            {
                touchScroll_ = 0;
                return;
            }
            int length = BarLength;
            int knob = GetScrollBarSize(length, Num, Disp);
            int maxScroll = (Num - Disp) * lineHeight_;
            // This is the edge of the touch area, 4 pixels before the drawn bar.
            int top = Vertical ? touchRectBar_.y : touchRectBar_.x;
            int at = Vertical ? e.y : e.x;
            // At least 1, so that a knob as long as the bar does not cause a division by zero.
            int range = Math.Max(1, length - knob);
            // Centres the knob on the finger. With a bar of 100, 20 lines of 10 pixels and 5
            // visible, the knob is 25 and the range 75: a finger 12 pixels past top gives 0, one
            // at 87 gives the full -150.
            int scroll = (int)((float)(knob / 2 + top - at) / range * maxScroll);
            // Unlike a drag on the content, the bar cannot pull the list past its ends.
            touchScroll_ = Math.Max(-maxScroll, Math.Min(0, scroll));
        }

        public void OnTouchList(int type, int value, TouchEvent e)
        {
            if ((type == TouchEvent.TYPE_DOWN || type == TouchEvent.TYPE_ENTER) && e.component != null)
            {
                // Keeps the low 16 bits, where DrawTouch puts the index, and so still includes
                // startTouchId_.
                touchingElementIndex_ = e.component.value & 0xFFFF;
            }
        }

        // ---- drawing and registration ------------------------------------------------------------

        /// <summary>The plain bar beside the list (nothing unless the list draws one), and its touch area.</summary>
        public void DrawScrollBar(Graphics g, int x, int y, int colorBar, int colorBorder, int colorBg)
        {
            if (!drawsScrollBar_)
            {
                return;
            }
            int length = BarLength;
            if (Vertical)
            {
                DrawScrollBar(g, x, y, ScrollBarSize, length, YNum_, dispYNum_, -touchScroll_, scrollBarAlpha_, colorBar, colorBg, colorBorder);
                // Adds the origin because touch events arrive in surface coordinates. The 4 extra
                // pixels on each side make the thin bar easier to catch.
                SetBarRect(x + g.GetOriginX() - 4, y + g.GetOriginY() - 4, ScrollBarSize + 8, length + 8);
            }
            else
            {
                DrawHorizontalScrollBar(g, x, y, length, ScrollBarSize, XNum_, dispXNum_, -touchScroll_, scrollBarAlpha_, colorBar, colorBg, colorBorder);
                SetBarRect(x + g.GetOriginX() - 4, y + g.GetOriginY() - 4, length + 8, ScrollBarSize + 8);
            }
        }

        public void DrawScrollBar(Graphics g, int x, int y, int width, int height, int maxNum, int numView, int pos, int alpha, int colorBar, int colorBg, int colorBorder)
        {
            DrawBar(g, x, y, width, height, maxNum, numView, pos, alpha, colorBar, colorBg, colorBorder, true);
        }

        public void DrawHorizontalScrollBar(Graphics g, int x, int y, int width, int height, int max, int numView, int pos, int alpha, int colorScrollBar, int colorBg, int colorBorder)
        {
            DrawBar(g, x, y, width, height, max, numView, pos, alpha, colorScrollBar, colorBg, colorBorder, false);
        }

        private void DrawBar(Graphics g, int x, int y, int width, int height, int maxNum, int numView, int pos, int alpha, int colorBar, int colorBg, int colorBorder, bool vertical)
        {
            if (alpha < 1)
            {
                return;
            }
            if (alpha < 255)
            {
                g.SetRenderMode(Graphics.OP_ADD, alpha, 255 - alpha);
            }
            g.FillRect(x + 1, y + 1, width - 2, height - 2, colorBg);
            // A knob is drawn only when something can scroll; the test also keeps a zero maxNum
            // out of the division for its length.
            if (numView < maxNum && numView > 0 && maxNum > 0)
            {
                int length = vertical ? height : width;
                int knob = GetScrollBarSize(length, maxNum, numView);
                // The whole content's length in pixels, taken from this list's own grid and not
                // from maxNum.
                int total = Math.Max(1, (vertical ? YNum_ : XNum_) * lineHeight_);
                // the horizontal knob may end one pixel further than the vertical one
                int limit = vertical ? length - knob - 2 : length - knob - 1;
                // Maps the scrolled pixels onto the track inside the border. With a vertical
                // length of 102, 10 rows of 20 and 4 visible, the knob is 40 and the limit 60: pos
                // 60 gives 30, pos 120 gives 60. Positions past an end leave the knob at that end.
                int offset = Math.Max(0, Math.Min(limit, pos * (length - 2) / total));
                if (vertical) g.FillRect(x + 1, y + 1 + offset, width - 2, knob, colorBar);
                else g.FillRect(x + 1 + offset, y + 1, knob, height - 2, colorBar);
            }
            g.DrawRect2(x, y, width, height, colorBorder);
            if (alpha < 255)
            {
                // Restores the normal mode so that later drawing is not blended as well.
                g.SetRenderMode();
            }
        }

        /// <summary>
        /// The bar from a picture whose first half is the track and second half the knob (side by side for a
        /// vertical list, one above the other for a horizontal one); with <paramref name="equalScaleSize"/> ≥ 1
        /// the ends of that many pixels stay unscaled.
        /// </summary>
        public void DrawScrollBar(Graphics g, Image image, int x, int y, int equalScaleSize)
        {
            // Draws regardless of drawsScrollBar_, but AddTouch registers the bar's area only when
            // that flag is set.
            int length = BarLength;
            int thickness = Vertical ? image.GetWidth() / 2 : image.GetHeight() / 2;
            int knob = GetScrollBarSize(length, Num, Disp);
            int total = Math.Max(1, Num * lineHeight_);
            // The offset is negative, hence the sign; the limits keep the knob on the track while
            // the list is dragged past an end.
            int offset = Math.Max(0, Math.Min(length - knob, -(length * touchScroll_) / total));
            int imageLength = Vertical ? image.GetHeight() : image.GetWidth();
            if (equalScaleSize <= 0)
            {
                Slice(g, image, false, 0, imageLength, x, y, thickness, length);
                // Takes as many source pixels as the knob is long, so along the axis the knob is
                // cut from the picture, not stretched as the track is.
                Slice(g, image, true, 0, knob, x, y, thickness, knob, offset);
            }
            else
            {
                int e = equalScaleSize;
                ThreeSlices(g, image, false, e, imageLength, x, y, thickness, length, 0);
                ThreeSlices(g, image, true, e, imageLength, x, y, thickness, knob, offset);
            }
            if (Vertical) SetBarRect(x + g.GetOriginX() - 4, y + g.GetOriginY() - 4, thickness + 8, length + 8);
            else SetBarRect(x + g.GetOriginX() - 4, y + g.GetOriginY() - 4, length + 8, thickness + 8);
        }

        private void ThreeSlices(Graphics g, Image image, bool knobHalf, int e, int imageLength, int x, int y, int thickness, int length, int at)
        {
            // The two ends keep their size and only the middle stretches: a knob of 40 with ends
            // of 6 has a middle of 28. If the ends leave no room, Slice skips the middle.
            Slice(g, image, knobHalf, 0, e, x, y, thickness, e, at);
            Slice(g, image, knobHalf, e, imageLength - 2 * e, x, y, thickness, length - 2 * e, at + e);
            Slice(g, image, knobHalf, imageLength - e, e, x, y, thickness, e, at + length - e);
        }

        // One piece of the track or the knob half: source [from, from + sourceLength) along the axis, drawn at
        // `at` along it and `drawLength` long.
        private void Slice(Graphics g, Image image, bool knobHalf, int from, int sourceLength, int x, int y, int thickness, int drawLength, int at = 0)
        {
            if (drawLength <= 0 || sourceLength <= 0)
            {
                return;
            }
            if (Vertical)
            {
                g.DrawScaledImage(image, x, y + at, thickness, drawLength, knobHalf ? thickness : 0, from, thickness, sourceLength);
            }
            else
            {
                g.DrawScaledImage(image, x + at, y, drawLength, thickness, from, knobHalf ? thickness : 0, sourceLength, thickness);
            }
        }

        /// <summary>
        /// Registers the list with the game view (the window calls it while it draws, only as the top form):
        /// the list area and the bar, or the whole surface while a drag runs; then the cells and the selection.
        /// </summary>
        public void AddTouch(Graphics g)
        {
            // Hidden anew each frame; DrawTouch shows it again only if the selected cell is in
            // view, so Draw has to follow this call.
            effectSelect_.isVisible = false;
            int value = Key.VALUE_KEY | (int)Key.ID.SCROLL_LIST_DRAG;
            STATE s = state_.Get();
            if (s != STATE.DRAG && s != STATE.DRAG_BAR)
            {
                if (touchRect_ != null)
                {
                    // Takes the origin off again, because AddTouch is given positions relative to
                    // it.
                    GameView.AddTouch(g, GameView.ID_KEYCLICK, touchRect_.x - g.GetOriginX(), touchRect_.y - g.GetOriginY(), touchRect_.width, touchRect_.height, value, TouchOption.Drag(1, 1));
                }
                if (drawsScrollBar_)
                {
                    GameView.AddTouch(g, GameView.ID_KEYCLICK, touchRectBar_.x - g.GetOriginX(), touchRectBar_.y - g.GetOriginY(), touchRectBar_.width, touchRectBar_.height, value);
                }
            }
            else
            {
                GameView view = GameView.GetInstance();
                int w = view.GetGameWidth(), h = view.GetGameHeight();
                // During a drag the finger may leave the list or the thin bar, so the surface is
                // registered as an upper and a lower half to keep receiving its events.
                GameView.AddTouch(g, GameView.ID_KEYCLICK, 0, -g.GetOriginY(), w, h / 2, value);
                GameView.AddTouch(g, GameView.ID_KEYCLICK, 0, h / 2 - g.GetOriginY(), w, h / 2, value);
            }
            if (!isShowSelectEffect)
            {
                return;
            }
            if (isOneTouchSelect)
            {
                for (int i = 0; i < XNum_; i++)
                {
                    for (int j = 0; j < YNum_; j++)
                    {
                        // The formula yields each index of the grid once, whatever the
                        // orientation; DrawTouch works out the place and leaves out cells that are
                        // not in view.
                        DrawTouch(g, i + j * XNum_, false);
                    }
                }
            }
            else if (selectedId_ != -1)
            {
                // Counts 0 to 59 for one full sine wave, so the fourth colour value swings between
                // 96 and 160 and repeats without a jump.
                selectEffectCounter_ = selectEffectCounter_ + 1 >= 60 ? 0 : selectEffectCounter_ + 1;
                g.SetColor(0, 255, 0, 128 + (int)(32 * Math.Sin(selectEffectCounter_ * Math.PI / 30)));
                DrawTouch(g, selectedId_, true);
            }
        }

        /// <summary>Registers the cell of element <paramref name="selectId"/> when it shows in the list area.</summary>
        public void DrawTouch(Graphics g, int selectId, bool isShowSelectEffect)
        {
            if (touchRect_ == null)
            {
                return;
            }
            MyFormEditor.Rect r = touchRect_;
            int cellW = r.width / dispXNum_, cellH = r.height / dispYNum_;
            // Reverses the numbering used in HitCell: index 9 with 4 columns is column 1, row 2.
            int column = Vertical ? selectId % XNum_ : selectId / YNum_;
            int row = Vertical ? selectId / XNum_ : selectId % YNum_;
            int sx = r.x + column * cellW + (Vertical ? 0 : touchScroll_);
            int sy = r.y + row * cellH + (Vertical ? touchScroll_ : 0);
            // Cells scrolled out of the list area are not registered; they would otherwise take
            // touches meant for whatever lies beside the list.
            if (!MyMath.IsHit(r, sx, sy, cellW, cellH))
            {
                return;
            }
            int x = sx - g.GetOriginX(), y = sy - g.GetOriginY();
            // The index and its base share the value with the key's flag bits, so their sum must
            // stay below those bits.
            GameView.AddTouch(g, GameView.ID_KEYCLICK, x, y, cellW, cellH, Key.VALUE_KEY_SCROLL_LIST | (selectId + startTouchId_));
            if (isShowSelectEffect)
            {
                effectSelect_.x = x;
                effectSelect_.y = y;
                effectSelect_.isVisible = true;
            }
        }

        /// <summary>The selection frame; it shows only when the selected cell was registered in this frame.</summary>
        public void Draw(Graphics g) => effectSelect_.Draw(g);

        // ---- keys --------------------------------------------------------------------------------

        /// <summary>The direction keys move the selection; with nothing selected the first visible element is selected.</summary>
        public void OnClick(Key.ID keyId)
        {
            if (keyId != Key.ID.LEFT && keyId != Key.ID.UP && keyId != Key.ID.RIGHT && keyId != Key.ID.DOWN)
            {
                return;
            }
            // The first key press only picks a starting element; movement begins with the next
            // one.
            if (selectedId_ == -1)
            {
                selectedId_ = GetTopContentsNum();
                return;
            }
            // Elements per line. Keys along the scroll axis move by this many and may scroll; keys
            // across it move by one within the line.
            int n = Vertical ? XNum_ : YNum_;
            bool prevLine = Vertical ? keyId == Key.ID.UP : keyId == Key.ID.LEFT;
            bool nextLine = Vertical ? keyId == Key.ID.DOWN : keyId == Key.ID.RIGHT;
            bool prevIn = Vertical ? keyId == Key.ID.LEFT : keyId == Key.ID.UP;
            if (prevLine) MoveSelectPrev(Disp, n);
            else if (nextLine) MoveSelectNext(Disp, n);
            else if (prevIn) MoveSelectPrevSub(n);
            else MoveSelectNextSub(n);
        }

        public void MoveSelectPrevSub(int numByScroll)
        {
            if (numByScroll <= 0) return;
            // Wraps from the start of a line to its end: with 4 per line, 6 goes to 5 and 4 goes
            // to 7.
            selectedId_ = selectedId_ % numByScroll == 0 ? selectedId_ + numByScroll - 1 : Math.Max(0, selectedId_ - 1);
        }

        public void MoveSelectNextSub(int numByScroll)
        {
            if (numByScroll <= 0) return;
            // Wraps from the end of a line to its start: with 4 per line, 7 goes to 4. The last of
            // 10 elements, 9, sits in a short line and stays where it is.
            selectedId_ = selectedId_ % numByScroll == numByScroll - 1 ? selectedId_ - (numByScroll - 1) : Math.Min(allNum_ - 1, selectedId_ + 1);
        }

        public void MoveSelectPrev(int dispNum, int numByScroll)
        {
            if (numByScroll <= 0) return;
            selectedId_ = Math.Max(selectedId_ - numByScroll, 0);
            if (selectedId_ <= GetTopContentsNum())
            {
                touchScroll_ = -(selectedId_ / numByScroll) * lineHeight_;
            }
        }

        public void MoveSelectNext(int dispNum, int numByScroll)
        {
            if (numByScroll <= 0) return;
            selectedId_ = Math.Min(selectedId_ + numByScroll, allNum_ - 1);
            int perLine = Vertical ? dispXNum_ : dispYNum_;
            // Index just behind the last visible element; the offset is negative, so subtracting
            // adds the lines scrolled away. With 4 columns, 3 visible rows, 20-pixel lines and
            // offset -40 it is 12 + 8 = 20.
            int end = dispXNum_ * dispYNum_ - perLine * (touchScroll_ / lineHeight_);
            if (selectedId_ >= end)
            {
                // Makes the selected line the last visible one: in that example, going from 17 to
                // 21 gives -20 * ((21 - 12) / 4 + 1) = -60, which shows rows 3 to 5.
                touchScroll_ = -lineHeight_ * ((selectedId_ - dispXNum_ * dispYNum_) / numByScroll + 1);
            }
        }
    }
}
