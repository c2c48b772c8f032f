using System;
using System.Collections.Generic;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit.resources;
using game.rules.core;

namespace game.view.editor
{
    /// <summary>
    /// The base of the windows built from form-editor data, each running in a sub-screen of its own type that
    /// the screens make for it (<see cref="Form"/>), with keyed touch buttons (a press effect and a confirmation delay after a click, hooks that decide whether a click
    /// closes the window), key handling with left/right paging, a timeline of frame events, a closing sequence
    /// of 3 frames, soft-key captions from the kit's table and its own touch ripples. Its drawing and
    /// effects are in SubFormEx.Draw.cs.
    /// </summary>
    public partial class SubFormEx
    {
        public enum STATE
        {
            STAY = 0,
        }

        public enum EVENT_ID
        {
            START = 0,
            OPENED = 1,
            END = 2,
        }

        public enum FORM_EDITOR
        {
            Max = 0,
        }

        public enum CUSTOM_KEY_ID
        {
            MAIN_COMPANY_INFO = 0,
            MAIN_ACTOR_INFO = 1,
            OBSTACLE_LOCATION = 2,
            OBSTACLE_TOWN = 3,
            STUDIO_DIRECTOR = 4,
            STUDIO_TEAM = 5,
            STUDIO_MOVIE = 6,
            GOTO_BUILDING = 7,
            MAX = 8,
        }

        public const int WAIT_SELECT_FRAME = 16;
        public const int WINDOW_FLAG_CANCEL_BUTTON = 1;
        public const int WINDOW_FLAG_NO_EFFECT = 2;
        public const int START_PRODCTION_TIME = 3;
        public const int FINISH_PRODCTION_TIME = 3;
        public const int BUTTON_START_FRAME = 6;
        public const int BUTTON_END_FRAME = 6;
        public const int SCROLL_LIST_FRAME = 16;

        /// <summary>
        /// Most frame-event jumps one timeline step follows: frame events whose jumps form a cycle would
        /// otherwise never let the step end.
        /// </summary>
        public const int MAX_EVENT_JUMPS = 64;

        /// <summary>A slide, fade or scale of one drawn thing, set from its frame by the effect curves.</summary>
        public class EffectData
        {
            public EffectData(int width, int height)
            {
                Width = width;
                Height = height;
            }

            public int Alpha { get; set; } = 255;

            public int Scale { get; set; } = 100;

            public int AddX { get; set; }

            public int AddY { get; set; }

            public int Frame { get; set; }

            public int Width { get; }

            public int Height { get; }
        }

        /// <summary>An image button: its picture's source rectangle and the offset of its press effect.</summary>
        public sealed record ImageDataByKeyId(Image image, int u, int v, int w, int h, int marginX, int marginY, bool isFlipHorizontal, bool isFlipVertical);

        /// <summary>A sprite-animation button: the animation, the offset and the frame of its press effect.</summary>
        public sealed record SebDataByKeyId(Seb seb, int marginX, int marginY, int frame);

        /// <summary>A solid box button: the offset of its press effect and its picture, made from the colour.</summary>
        public sealed class BoxDataByKeyId
        {
            public BoxDataByKeyId(float r, float g, float b, int marginX, int marginY, int width, int height)
            {
                this.marginX = marginX;
                this.marginY = marginY;
                image = MyEffect.SolidImage(width, height, (int)(r * 255), (int)(g * 255), (int)(b * 255));
            }

            public int marginX { get; }

            public int marginY { get; }

            public Image image { get; }
        }

        /// <summary>The window-event hook: (window's name, window, event); raised only when set.</summary>
        public delegate bool OnEvent(string subFormName, SubFormEx window, EVENT_ID id);

        public static OnEvent? onEvent_;

        // frames run by the windows, for the paging arrows' bob
        private static int arrowFrames_;

        protected bool isFirstDraw_ = true;
        protected bool isUseBlur_ = true;
        protected EffectData? buttonEffect_;
        protected bool isNotEffectStartOrEnd_;
        protected int loopCounterEx_ = -2;
        protected int maxTimeLineFrameNum_ = 1;
        protected int currentTimeLineFrameId_ = -1;
        protected bool bScrollListStay_;
        protected bool isHideWhenNotTopForm_ = true;
        protected readonly MyFormEditor.State<STATE> state_ = new MyFormEditor.State<STATE>(STATE.STAY);
        protected int waitSelectCounter_;
        protected Key.ID keyId_;
        protected CUSTOM_KEY_ID customKeyId_;
        protected bool debug_;
        protected string subFormName_;
        protected Key.ID touchedKeyId_ = Key.ID.MAX;
        protected int touchedScrollListId_ = -1;
        protected readonly Dictionary<Key.ID, SebDataByKeyId> sebByKeyId_ = new Dictionary<Key.ID, SebDataByKeyId>();
        protected readonly Dictionary<Key.ID, ImageDataByKeyId> imageByKeyId_ = new Dictionary<Key.ID, ImageDataByKeyId>();
        protected readonly Dictionary<Key.ID, BoxDataByKeyId> boxByKeyId_ = new Dictionary<Key.ID, BoxDataByKeyId>();
        protected readonly Dictionary<Key.ID, int> imageScaleByKeyId_ = new Dictionary<Key.ID, int>();
        protected int leftX_, topY_;
        protected bool bEnd_;
        protected MySprite? spBtnDebugLeft_, spBtnDebugRight_;
        protected int pageNum_, maxPage_;
        protected bool isSelectBack_;
        protected string? oldSoftLabelLeft_ = "", oldSoftLabelRight_ = "";
        protected bool isFinished_;
        protected int finishFrame_ = -1;
        protected bool isPlayTimeLine_;
        protected int maxTimeLineEventId;
        protected readonly List<MyFrameEvent> listFrameEvents_ = new List<MyFrameEvent>();
        protected bool isSubForm_ = true;
        protected readonly MyFormEditor.TouchEffectManager touchEffectManager_ = new MyFormEditor.TouchEffectManager();
        protected SoftLabel.SOFT softId1_ = SoftLabel.SOFT.MAX, softId2_ = SoftLabel.SOFT.MAX, softId3_ = SoftLabel.SOFT.MAX;

        public SubFormEx()
        {
            subFormName_ = GetType().Name;
            ShowDebugButton(subFormName_, false);
        }

        /// <summary>The sub-screen this window runs in; none until the screens made it for the window.</summary>
        public IEditorHost? Form { get; private set; }

        /// <summary>Runs this window in <paramref name="host"/> (the screens' sub-screen made for it).</summary>
        public void Attach(IEditorHost host) => Form = host;

        // The sub-screen, which every step of a window that runs needs.
        protected IEditorHost Host => Form ?? throw new InvalidOperationException(subFormName_ + " runs in no sub-screen");

        public int GameW => Host.GameW;

        public int GameH => Host.GameH;

        /// <summary>The kit's factory of windows by id: it makes none.</summary>
        public static SubFormEx? MakeFormEditor(FORM_EDITOR id) => null;

        // ---- properties ----------------------------------------------------------------------------

        public bool IsNotEffectStartOrEnd => isNotEffectStartOrEnd_;

        public Key.ID KeyId => keyId_;

        public int leftX { get => leftX_; set => leftX_ = value; }

        public int topY { get => topY_; set => topY_ = value; }

        public bool bEnd => bEnd_;

        public bool IsFinished => isFinished_;

        public bool IsPlayTimeLine { get => isPlayTimeLine_; set => isPlayTimeLine_ = value; }

        public bool IsSelectBack => isSelectBack_;

        /// <summary>Frames since the window started (-2 before its first update).</summary>
        public int LoopCounterEx => loopCounterEx_;

        public int CurrentTimeLineFrame => currentTimeLineFrameId_;

        /// <summary>The closing countdown: 3 to 1 while closing, -1 while not.</summary>
        public int FinishFrame => finishFrame_;

        public int PageNum => pageNum_;

        public int MaxPage => maxPage_;

        public int WaitSelectCounter => waitSelectCounter_;

        public IReadOnlyList<MyFormEditor.TouchEffect> TouchEffects => touchEffectManager_.Effects;

        public void SetPos(int dx, int dy)
        {
            leftX_ = dx;
            topY_ = dy;
        }

        /// <summary>The window closes at the next update, at once (no closing effect, no finishing hooks).</summary>
        public void RequestEnd() => bEnd_ = true;

        public bool Push(FormBase form, bool isHideWhenNotTopForm)
        {
            isHideWhenNotTopForm_ = isHideWhenNotTopForm;
            return Host.Push(form);
        }

        public void SetSoftLabel(SoftLabel.SOFT soft1, SoftLabel.SOFT soft2)
        {
            softId1_ = soft1;
            softId2_ = soft2;
            Host.SetSoftLabel(SoftLabel.Of(soft1), SoftLabel.Of(soft2), null, null);
        }

        /// <summary>True when the caption of <paramref name="soft"/> shows on a soft key that was pressed in this frame.</summary>
        public static bool IsPushSoftLabel(SoftLabel.SOFT soft)
        {
            Canvas canvas = Canvas.GetInstance();
            string label = SoftLabel.Of(soft);
            return (canvas.GetSoftLabelL() == label && canvas.CheckKeyPulse(Canvas.KEY_SOFT1))
                || (canvas.GetSoftLabelR() == label && canvas.CheckKeyPulse(Canvas.KEY_SOFT2))
                || (canvas.GetSoftLabelL() == label && canvas.CheckKeyPulse(Canvas.KEY_SOFT3));
        }

        public bool IsScreenTate() => GameH >= GameW;

        /// <summary>The game view's key-click component of a kit key, else its enter component; none without either.</summary>
        public TouchComponent? GetTouchComponent(Key.ID keyId)
        {
            GameView view = GameView.GetInstance();
            int value = Key.VALUE_KEY | (int)keyId;
            return view.GetComponent(GameView.ID_KEYCLICK, value) ?? view.GetComponent(Key.ToGameViewKind(Key.STATE.KEYENTER), value);
        }

        public int GetWindowScale() => 100;

        public Key.ID GetTouchId() => touchedKeyId_;

        public int GetTouchScrollListId() => touchedScrollListId_;

        // ---- hooks ---------------------------------------------------------------------------------

        public virtual void PlayTimeLine() => isPlayTimeLine_ = true;

        /// <summary>Gives back the soft-key captions of the window's start, then closes.</summary>
        public virtual bool Final(bool immediately)
        {
            FormBase? current = FormManagerBase.GetInstance()?.GetCurrentForm();
            current?.SetSoftLabel(oldSoftLabelLeft_, oldSoftLabelRight_, null, null);
            return Pop(immediately);
        }

        /// <summary>At once: the window leaves the stack now; else the 3-frame closing sequence starts.</summary>
        public virtual bool Pop(bool immediately)
        {
            if (immediately)
            {
                RaiseEvent(EVENT_ID.END);
                return Host.Pop();
            }
            finishFrame_ = FINISH_PRODCTION_TIME;
            return true;
        }

        public virtual void DrawAfter(Graphics g)
        {
        }

        public virtual void OnTouchTextInput(Key.ID id)
        {
        }

        /// <summary>Whether a click of the key closes the window.</summary>
        public virtual bool OnTouch(Key.ID id) => true;

        public virtual bool OnTouch(CUSTOM_KEY_ID id) => true;

        public virtual void OnHold(CUSTOM_KEY_ID id)
        {
        }

        public virtual void OnHold(int scrollListId)
        {
        }

        public virtual void OnHold(Key.ID id)
        {
        }

        public virtual void PlaySe(CUSTOM_KEY_ID id)
        {
        }

        public virtual void PlaySe(Key.ID id)
        {
        }

        public virtual void PlaySeScrollList()
        {
        }

        public virtual bool OnClick(CUSTOM_KEY_ID id) => false;

        public virtual void OnFinish()
        {
        }

        public virtual void OnFinish(Key.ID id)
        {
        }

        public virtual void OnFinish(CUSTOM_KEY_ID id)
        {
        }

        public virtual void OnTimeLineEvent(int eventId)
        {
        }

        public virtual bool OnSelectBack() => true;

        /// <summary>True (a press effect and the confirmation delay follow) for a key with button data whose component is on the view.</summary>
        public virtual bool OnClick(Key.ID keyId)
        {
            touchedKeyId_ = keyId;
            touchedScrollListId_ = -1;
            if (sebByKeyId_.ContainsKey(keyId) && GetTouchComponent(keyId) != null)
            {
                return true;
            }
            return imageByKeyId_.ContainsKey(keyId) && GetTouchComponent(keyId) != null;
        }

        public virtual bool OnSelectedScrollList(int id) => true;

        public virtual void UpdatePage()
        {
        }

        protected void RaiseEvent(EVENT_ID id)
        {
            onEvent_?.Invoke(subFormName_, this, id);
        }

        // ---- life cycle ----------------------------------------------------------------------------

        /// <summary>The window's set-up, run by its sub-screen's: the sub-screen's own, then the timeline's first frame.</summary>
        public virtual bool Init()
        {
            bool result = Host.Init_subScreen();
            UpdateEvent(FirstEventAt(currentTimeLineFrameId_));
            return result;
        }

        /// <summary>The window's update, run by its sub-screen's; the sub-screen's own update ends it while the window stays.</summary>
        public virtual bool Update()
        {
            if (isFirstDraw_ && onEvent_ != null)
            {
                RaiseEvent(EVENT_ID.START);
                isFirstDraw_ = false;
            }
            if (isUseBlur_)
            {
                AppData.GetInstance().UpdateMainBlur();
            }
            if (finishFrame_ >= 0)
            {
                return UpdateFinishProduction();
            }
            if (isPlayTimeLine_)
            {
                currentTimeLineFrameId_++;
                if (currentTimeLineFrameId_ >= maxTimeLineFrameNum_)
                {
                    currentTimeLineFrameId_ = 0;
                }
                UpdateEvent(FirstEventAt(currentTimeLineFrameId_));
            }
            loopCounterEx_ = loopCounterEx_ >= int.MaxValue ? 0 : loopCounterEx_ + 1;
            arrowFrames_ = arrowFrames_ >= int.MaxValue ? 0 : arrowFrames_ + 1;
            if (bEnd_)
            {
                return Final(true);
            }
            if (StateStay())
            {
                return true;
            }
            touchEffectManager_.Update();
            if (loopCounterEx_ <= 10)
            {
                buttonEffect_ ??= new EffectData(0, 0);
                buttonEffect_.Frame = loopCounterEx_ - 5;
                ButtonEffectOpen(buttonEffect_);
            }
            else
            {
                buttonEffect_ = null;
            }
            return Host.Update_subScreen();
        }

        /// <summary>The key handling of one frame; true when it closed the window.</summary>
        public bool StateStay()
        {
            if (waitSelectCounter_ > 0)
            {
                waitSelectCounter_--;
                if (waitSelectCounter_ == 0)
                {
                    if (keyId_ == Key.ID.BACK && OnSelectBack())
                    {
                        isSelectBack_ = true;
                    }
                    if (isSelectBack_
                        || (keyId_ != Key.ID.MAX && OnTouch(keyId_))
                        || (customKeyId_ != CUSTOM_KEY_ID.MAX && OnTouch(customKeyId_)))
                    {
                        return Final(false);
                    }
                }
            }
            try
            {
                return BackKey() || CanvasKeys();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Info("■SubFormEx.StateStay: " + subFormName_, e);
                return false;
            }
        }

        // The soft key showing "back" closes the window: after the press effect and the delay when the window
        // has a back button on the view, else at once.
        private bool BackKey()
        {
            if (!isSubForm_ || !IsPushSoftLabel(SoftLabel.SOFT.MODORU) || !OnSelectBack())
            {
                return false;
            }
            isSelectBack_ = true;
            TouchComponent? c = GameView.GetInstance().GetComponent(GameView.ID_KEYCLICK, Key.VALUE_KEY | (int)Key.ID.SOFT2);
            if (c == null)
            {
                RaiseEvent(EVENT_ID.END);
                return Final(false);
            }
            ImageDataByKeyId button = imageByKeyId_[Key.ID.SOFT2];
            MyEffect.AddButtonEffect(c, button.image, 0, 0, -1, -1, 100);
            waitSelectCounter_ = WAIT_SELECT_FRAME;
            return false;
        }

        private bool CanvasKeys()
        {
            Canvas canvas = Canvas.GetInstance();
            int key = canvas.GetKeyState();
            if (key >= 0 && (key & 0x20000000) != 0)
            {
                CUSTOM_KEY_ID id = (CUSTOM_KEY_ID)(key & 0x1FFFFFFF);
                OnHold(id);
                if (canvas.CheckKeyRepeat((int)id))
                {
                    customKeyId_ = id;
                    keyId_ = Key.ID.MAX;
                    PlaySe(id);
                    if (OnClick(id))
                    {
                        waitSelectCounter_ = WAIT_SELECT_FRAME;
                    }
                    else if (OnTouch(id))
                    {
                        return Final(false);
                    }
                }
                return false;
            }
            if (key >= 0)
            {
                for (Key.ID id = Key.ID._0; id <= Key.ID.MAX; id++)
                {
                    if (!Enum.IsDefined(id))
                    {
                        continue;
                    }
                    int k = Key.CanvasKey(id);
                    if (!canvas.CheckKeyState(k))
                    {
                        continue;
                    }
                    OnHold(id);
                    if (!canvas.CheckKeyRepeat(k))
                    {
                        continue;
                    }
                    if (id == Key.ID.LEFT || id == Key.ID.RIGHT)
                    {
                        TurnPage(id);
                        continue;
                    }
                    if (waitSelectCounter_ != 0)
                    {
                        continue;
                    }
                    keyId_ = id;
                    customKeyId_ = CUSTOM_KEY_ID.MAX;
                    OnTouchTextInput(id);
                    PlaySe(id);
                    if (OnClick(id))
                    {
                        UpdateEffect(id);
                        waitSelectCounter_ = WAIT_SELECT_FRAME;
                    }
                    else if (OnTouch(id))
                    {
                        return Final(false);
                    }
                }
                return false;
            }
            touchedKeyId_ = Key.ID.MAX;
            touchedScrollListId_ = key & 0xFFF;
            OnHold(touchedScrollListId_);
            if (canvas.CheckKeyRepeat(key))
            {
                PlaySeScrollList();
                if (OnSelectedScrollList(touchedScrollListId_))
                {
                    return Final(false);
                }
            }
            return false;
        }

        private void TurnPage(Key.ID id)
        {
            if (id == Key.ID.LEFT)
            {
                pageNum_--;
                if (pageNum_ < 0) pageNum_ = maxPage_ - 1;
            }
            else
            {
                pageNum_++;
                if (pageNum_ >= maxPage_) pageNum_ = 0;
            }
            UpdateEffect(id);
            PlaySe(id);
            OnClick(id);
            UpdatePage();
        }

        /// <summary>
        /// Touch values into key clicks: the game view's custom keys and scroll-list rows, and the kit's keys
        /// as their canvas key bits; any other value is the sub-screen's own.
        /// </summary>
        public virtual void SetTouchValue(int type, int value)
        {
            switch (type & unchecked((int)0xFFFF0000))
            {
                case GameView.VALUE_KEY_CUSTOM:
                    Canvas.GetInstance().KeyClick(value | 0x20000000);
                    break;
                case GameView.VALUE_KEY_SCROLL_LIST:
                    Canvas.GetInstance().KeyClick(value | unchecked((int)0x80000000));
                    break;
                case Key.VALUE_KEY:
                    Canvas.GetInstance().KeyClick(1 << (value & 31));
                    break;
                default:
                    Host.SetTouchValue_subScreen(type, value);
                    break;
            }
        }

        /// <summary>A touch event on the window's sub-screen; true lets the view's own handling run.</summary>
        public virtual bool OnTouchEvent(TouchEvent e) => Host.OnTouchEvent_subScreen(e);

        /// <summary>The press effect of a keyed button at its component.</summary>
        public void UpdateEffect(Key.ID keyId)
        {
            TouchComponent? c;
            if (sebByKeyId_.TryGetValue(keyId, out SebDataByKeyId? seb) && (c = GetTouchComponent(keyId)) != null)
            {
                c.paintX += seb.marginX;
                c.paintY += seb.marginY;
                MyEffect.AddButtonEffect(c, seb.seb, seb.frame, 0, 100);
            }
            else if (imageByKeyId_.TryGetValue(keyId, out ImageDataByKeyId? image) && (c = GetTouchComponent(keyId)) != null)
            {
                c.paintX += image.marginX;
                c.paintY += image.marginY;
                int scale = imageScaleByKeyId_.TryGetValue(keyId, out int s) ? s : 100;
                MyEffect.AddButtonEffect(c, image.image, image.u, image.v, image.w, image.h, scale);
            }
        }

        // ---- timeline ------------------------------------------------------------------------------

        private MyFrameEvent? FirstEventAt(int frame)
        {
            foreach (MyFrameEvent e in listFrameEvents_)
            {
                if (e.frameId == frame) return e;
            }
            return null;
        }

        private MyFrameEvent? FirstEventWithId(int eventId)
        {
            foreach (MyFrameEvent e in listFrameEvents_)
            {
                if (e.eventId == eventId) return e;
            }
            return null;
        }

        /// <summary>
        /// Runs a frame event and the events it jumps to (at most <see cref="MAX_EVENT_JUMPS"/> jumps): its sound,
        /// its report, a stop, an end that closes the window. True when an end closed it or a jump was followed.
        /// </summary>
        public bool UpdateEvent(MyFrameEvent? frameEvent)
        {
            bool result = false;
            int jumps = 0;
            MyFrameEvent? e = frameEvent;
            while (e != null)
            {
                if (e.seId != -1) AppData.GetInstance().PlaySe(e.seId);
                if (e.eventId != maxTimeLineEventId) OnTimeLineEvent(e.eventId);
                if (e.isStop) isPlayTimeLine_ = false;
                if (e.IsEnd)
                {
                    Pop(false);
                    return true;
                }
                if (e.gotoEventId == maxTimeLineEventId) break;
                MyFrameEvent? next = FirstEventWithId(e.gotoEventId);
                if (next == null) break;
                if (++jumps > MAX_EVENT_JUMPS)
                {
                    Log.Info("■SubFormEx.UpdateEvent: " + subFormName_ + " stops after " + MAX_EVENT_JUMPS + " jumps at event " + e.eventId);
                    break;
                }
                currentTimeLineFrameId_ = next.frameId;
                result = true;
                e = next;
            }
            return result;
        }

        public void GotoTimeLineFrame(int eventId)
        {
            MyFrameEvent? e = FirstEventWithId(eventId);
            if (e == null) return;
            currentTimeLineFrameId_ = e.frameId;
            UpdateEvent(e);
        }

        public int GetTimeLineFrame(int eventId) => FirstEventWithId(eventId)?.frameId ?? -1;

        public bool IsOnTimeLineFrame(int eventId) => GetTimeLineFrame(eventId) == currentTimeLineFrameId_;

        public int GetCurrentFrameEvent() => FirstEventAt(currentTimeLineFrameId_)?.eventId ?? -1;

        public void SetCurrentTimeLineFrame(int frame, bool isPlay)
        {
            if (frame == -1) return;
            currentTimeLineFrameId_ = frame;
            MyFrameEvent? e = FirstEventAt(frame);
            if (e != null)
            {
                UpdateEvent(e);
                OnTimeLineEvent(e.eventId);
            }
            if (isPlay) PlayTimeLine();
        }

        public void AddCurrentTimeLineFrame(int addFrame, bool isPlay) => SetCurrentTimeLineFrame(currentTimeLineFrameId_ + addFrame, isPlay);

        // ---- closing -------------------------------------------------------------------------------

        /// <summary>One step of the closing countdown; at its end the finishing hooks run and the window leaves the stack.</summary>
        public bool UpdateFinishProduction()
        {
            int old = finishFrame_;
            finishFrame_--;
            if (old >= 2)
            {
                return true;
            }
            OnFinish();
            if (keyId_ == Key.ID.MAX)
            {
                if (customKeyId_ != CUSTOM_KEY_ID.MAX) OnFinish(customKeyId_);
            }
            else
            {
                OnFinish(keyId_);
            }
            isFinished_ = true;
            finishFrame_ = -1;
            return Host.Pop();
        }

        // ---- debug buttons -------------------------------------------------------------------------

        /// <summary>Debug builds: the window's name and, when asked, two buttons from the arrow picture.</summary>
        public void ShowDebugButton(string subFormName, bool bShowButtons)
        {
            if (!MyConfig.DEBUG)
            {
                return;
            }
            subFormName_ = subFormName;
            debug_ = bShowButtons;
            if (!bShowButtons)
            {
                return;
            }
            Image? arrow = Res.GetImage(Res.RESFORMEDITOR_IMG.ARW_BASE);
            if (arrow == null)
            {
                return;
            }
            int half = arrow.GetWidth() / 2;
            spBtnDebugLeft_ = new MySprite(arrow);
            spBtnDebugLeft_.SetUV(0, 0, half, arrow.GetHeight());
            spBtnDebugLeft_.SetPos(new Pos(GameW / 2 - half - 60, GameH - 80));
            spBtnDebugLeft_.SetTouch(Key.STATE.KEYCLICK, 26);
            spBtnDebugRight_ = new MySprite(arrow);
            spBtnDebugRight_.SetUV(half, 0, half, arrow.GetHeight());
            spBtnDebugRight_.SetPos(new Pos(GameW / 2 + 60, GameH - 80));
            spBtnDebugRight_.SetTouch(Key.STATE.KEYCLICK, 25);
        }
    }
}
