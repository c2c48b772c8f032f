using System;
using venmar.graph;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit.resources;
using game.rules.core;

namespace game.view.editor
{
    // The drawing side of a form-editor window: the frame with its opening and closing effects, the cancel
    // button with its pop-in, the paging arrows, the slide-in curves of list rows and images, and what every
    // window's draw ends with.
    public partial class SubFormEx
    {
        /// <summary>Corners of the frame pictures, which are drawn stretched in nine pieces to the window's size.</summary>
        public const int FRAME_CORNER = 8;

        // The touch margins (left, right, top, bottom) of the cancel button and of the paging arrows above a list,
        // read and never written by the touches: one array each for every frame.
        private static readonly int[] CANCEL_MARGIN = { 5, 15, 15, 15 };
        private static readonly int[] ARROW_LEFT_MARGIN = { 120, 20, 0, 0 };
        private static readonly int[] ARROW_RIGHT_MARGIN = { 20, 120, 0, 0 };

        /// <summary>The end of every window's draw: the after hook, the sub-screen's draw, the touch ripples, the debug name, the third soft key.</summary>
        public virtual void Draw(Graphics g)
        {
            DrawAfter(g);
            Host.Draw_subScreen(g);
            if (isSubForm_)
            {
                touchEffectManager_.Draw(g);
            }
            FormManagerBase? forms = FormManagerBase.GetInstance();
            if (MyConfig.DEBUG && forms != null && !forms.IsCapturing() && ReferenceEquals(forms.GetTopForm(), Form))
            {
                if (debug_)
                {
                    spBtnDebugLeft_?.Draw(g);
                    spBtnDebugRight_?.Draw(g);
                }
                g.DrawStringBold(subFormName_, 120, GameH - 64, unchecked((int)0xFFFFFFFF), Graphics.ANCHOR_CENTER);
            }
            if (softId3_ != SoftLabel.SOFT.NONE && softId3_ != SoftLabel.SOFT.MAX)
            {
                DrawSoft3(g);
            }
        }

        /// <summary>What a window draws before its frame; nothing by default.</summary>
        public virtual void DrawBefore(Graphics g)
        {
        }

        // The third soft key in the pad's scale, under the middle of the game area.
        private void DrawSoft3(Graphics g)
        {
            GamePad? pad = SurfaceManager.gpad_;
            if (pad == null)
            {
                return;
            }
            float saved = g.GetScale();
            float padScale = pad.GetScaleRatio();
            g.Scale(padScale);
            try
            {
                int[] cell = GamePad.TEXTURES[GamePad.COMPONENTS[GamePad.ID_SOFT3][GamePad.C_TEX]];
                int tx = cell[1], ty = cell[2], w = cell[5], h = cell[6];
                int x = (pad.GetGameWidth() - w) / 2;
                int y = (int)(pad.GetHeight() * 100 / padScale) - 39;
                pad.AddTouch(g, x, y, GamePad.ID_SOFT3, Canvas.KEY_SOFT3);
                g.DrawText(SoftLabel.Of(softId3_), x + (tx + w) / 2 - 1 - 30, y + (ty + h) / 2 - 1, 60, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
            }
            finally
            {
                g.Scale(saved);
            }
        }

        /// <summary>
        /// The frame for this frame of the window's life: the opening effect over its first four frames, the
        /// closing effect while it closes; true when the contents may be drawn.
        /// </summary>
        public bool DrawWindow(Graphics g, string title, int flag, Image? imageWindow, Image? imageCancel, int addX, int addY, int scaleCancel, EffectData? buttonEffect)
            => DrawWindow(g, title, flag, imageWindow, imageCancel, addX, addY, scaleCancel, buttonEffect, 0, 0);

        /// <summary>The same for a window of <paramref name="width"/> × <paramref name="height"/> (0: the frame picture's size).</summary>
        public bool DrawWindow(Graphics g, string title, int flag, Image? imageWindow, Image? imageCancel, int addX, int addY, int scaleCancel, EffectData? buttonEffect, int width, int height)
        {
            EffectData? windowEffect = null;
            bool result;
            if (finishFrame_ < 0)
            {
                if (loopCounterEx_ <= START_PRODCTION_TIME + 1)
                {
                    windowEffect = new EffectData(0, 0) { Frame = loopCounterEx_ };
                    WindowEffectOpen(windowEffect);
                    result = loopCounterEx_ > START_PRODCTION_TIME;
                }
                else
                {
                    result = true;
                }
            }
            else
            {
                windowEffect = new EffectData(0, 0) { Frame = FINISH_PRODCTION_TIME - finishFrame_ };
                WindowEffectClose(windowEffect);
                result = false;
                if (finishFrame_ == 1)
                {
                    RaiseEvent(EVENT_ID.END);
                    finishFrame_ = 0;
                }
            }
            _DrawWindow(g, title, 0, flag, imageWindow, imageCancel, addX, addY, scaleCancel, windowEffect, buttonEffect, width, height);
            isNotEffectStartOrEnd_ = result;
            return result;
        }

        /// <summary>The frame, centred in the game area, with an effect or with the cancel button.</summary>
        public void _DrawWindow(Graphics g, string title, int ofy, int flag, Image? imageWindow, Image? imageCancel, int addX, int addY, int scaleCancel,
            EffectData? windowEffect, EffectData? buttonEffect, int width = 0, int height = 0)
        {
            Image? frame = imageWindow ?? Res.GetImage(Res.RESFORMEDITOR_IMG.WINDOW_BASE);
            int w = width > 0 ? width : frame?.GetWidth() ?? 0;
            int h = height > 0 ? height : frame?.GetHeight() ?? 0;
            bool noEffect = (flag & WINDOW_FLAG_NO_EFFECT) != 0;
            if (noEffect)
            {
                ofy = 0;
            }
            int[] pos = MyMath.SetOffsetPosCenter(g, w, h, ofy);
            g.PushOrigin(addX + pos[0], addY + ofy + pos[1], false);
            try
            {
                if (windowEffect != null)
                {
                    bool mode = !noEffect && windowEffect.Alpha < 255;
                    if (mode) g.PushRenderMode(Graphics.OP_ADD, windowEffect.Alpha, 255 - windowEffect.Alpha);
                    // scaled about the frame's middle: the nine pieces laid out at the scaled size
                    int sw = w * windowEffect.Scale / 100, sh = h * windowEffect.Scale / 100;
                    g.PushOrigin((w - sw) / 2, (h - sh) / 2, true);
                    DrawFrame(g, frame, sw, sh);
                    g.PopOrigin();
                    if (mode) g.PopRenderMode();
                    return;
                }
                DrawFrame(g, frame, w, h);
                g.SetColor(-1);
                if ((flag & WINDOW_FLAG_CANCEL_BUTTON) != 0)
                {
                    DrawCancel(g, w, imageCancel, scaleCancel, buttonEffect);
                }
            }
            finally
            {
                g.PopOrigin();
            }
        }

        // The frame picture at (0, 0): as it is when it has the window's size, else in nine pieces.
        private static void DrawFrame(Graphics g, Image? frame, int w, int h)
        {
            if (frame == null || w <= 0 || h <= 0)
            {
                return;
            }
            int fw = frame.GetWidth(), fh = frame.GetHeight();
            if (fw == w && fh == h)
            {
                g.DrawImage(frame, 0, 0);
                return;
            }
            int c = Math.Min(FRAME_CORNER, Math.Min(fw / 2, fh / 2));
            int cw = Math.Min(c, w / 2), ch = Math.Min(c, h / 2);
            int[] sx = { 0, c, fw - c }, sw = { c, fw - 2 * c, c };
            int[] sy = { 0, c, fh - c }, sh = { c, fh - 2 * c, c };
            int[] dx = { 0, cw, w - cw }, dw = { cw, w - 2 * cw, cw };
            int[] dy = { 0, ch, h - ch }, dh = { ch, h - 2 * ch, ch };
            for (int i = 0; i < 3; i++)
            {
                for (int j = 0; j < 3; j++)
                {
                    if (dw[j] > 0 && dh[i] > 0 && sw[j] > 0 && sh[i] > 0)
                    {
                        g.DrawScaledImage(frame, dx[j], dy[i], dw[j], dh[i], sx[j], sy[i], sw[j], sh[i]);
                    }
                }
            }
        }

        // The cancel button at the frame's top right, popping in with the button effect; a click is the kit's back key.
        private void DrawCancel(Graphics g, int w, Image? imageCancel, int scaleCancel, EffectData? buttonEffect)
        {
            int s2 = buttonEffect != null ? (int)(scaleCancel * buttonEffect.Scale / 100f) : scaleCancel;
            Image? cancel = imageCancel ?? Res.GetImage(Res.RESFORMEDITOR_IMG.CANCEL_BUTTON);
            if (cancel == null)
            {
                return;
            }
            int cw = cancel.GetWidth(), ch = cancel.GetHeight();
            bool fade = buttonEffect != null && buttonEffect.Alpha < 255;
            if (fade)
            {
                g.PushRenderQueue(1);
                g.PushRenderMode(Graphics.OP_ADD, buttonEffect!.Alpha, 255 - buttonEffect.Alpha);
            }
            try
            {
                int x = w - cw * scaleCancel / 200 - cw * s2 / 200 - 2;
                int y = ch * scaleCancel / 200 - ch * s2 / 200 + 2;
                int bw = cw * s2 / 100, bh = ch * s2 / 100;
                g.DrawScaledImage(cancel, x, y, bw, bh, 0, 0, cw, ch);
                TouchOption touch = TouchOption.Create(TouchOption.FLAG_MAX_PRIORITY);
                touch.margin = CANCEL_MARGIN;
                GameView.AddTouch(g, GameView.ID_KEYCLICK, x, y, bw, bh, Key.VALUE_KEY | (int)Key.ID.BACK, touch);
            }
            finally
            {
                if (fade)
                {
                    g.PopRenderMode();
                    g.PopRenderQueue();
                }
            }
        }

        // ---- effect curves -------------------------------------------------------------------------

        /// <summary>Alpha 100 → 255 and scale 50 → 100 over three frames.</summary>
        public static void WindowEffectOpen(EffectData e)
        {
            e.Alpha = Graph.Easing(100, 255, START_PRODCTION_TIME, e.Frame, 80);
            e.Scale = Graph.Easing(50, 100, START_PRODCTION_TIME, e.Frame, 80);
        }

        /// <summary>Alpha 255 → 0 and scale 100 → 60 over three frames.</summary>
        public static void WindowEffectClose(EffectData e)
        {
            e.Alpha = Graph.Easing(255, 0, FINISH_PRODCTION_TIME, e.Frame, 80);
            e.Scale = Graph.Easing(100, 60, FINISH_PRODCTION_TIME, e.Frame, 80);
        }

        /// <summary>The buttons' pop-in: fading in over six frames while the scale swings 80, 85, 100, 114, 120.</summary>
        public static void ButtonEffectOpen(EffectData e)
        {
            e.Alpha = MyMath.GetPosByCos(BUTTON_START_FRAME, e.Frame, 0, 255);
            e.Scale = (int)(100 + 20 * Math.Sin(e.Frame * Math.PI / 4 - Math.PI / 2));
        }

        /// <summary>Each row slides in from the right over 16 frames.</summary>
        public static void ScrollListEffectOpen(EffectData[] effectData, ScrollList scrollList)
        {
            foreach (EffectData e in effectData)
            {
                e.AddX = MyMath.GetPosByCos(SCROLL_LIST_FRAME, e.Frame, scrollList.elementWidth * scrollList.dispXNum, 0);
            }
        }

        public static void ImageEffectOpen(EffectData e) => e.AddX = MyMath.GetPosByCos(SCROLL_LIST_FRAME, e.Frame, e.Width, 0);

        // ---- paging arrows -------------------------------------------------------------------------

        public static void DrawArrowLR(Graphics g, int touchAnchor, bool bEnableButton, Image? imageLR)
            => DrawArrowLR(g, touchAnchor, 70, 14, bEnableButton, imageLR, null, Key.STATE.KEYENTER);

        /// <summary>The left and right arrows either side of the middle, one pixel apart and back every 6 frames, and their touch targets.</summary>
        public static void DrawArrowLR(Graphics g, int touchAnchor, int betweenX, int topY, bool bEnableButton, Image? imageLR, EffectData? effectLr, Key.STATE keyState)
        {
            Image? image = imageLR ?? Res.GetImage(Res.RESFORMEDITOR_IMG.ARW_BASE);
            if (image == null)
            {
                return;
            }
            int aw = image.GetWidth() / 2, ah = image.GetHeight();
            int centre = (GameView.GetInstance().GetGameWidth() + 1) / 2 - g.GetOriginX();
            int bob = (FrameCounter() / 6) % 2;
            int lx = centre - betweenX - bob - aw, rx = centre + betweenX + bob, y = topY - ah / 2;
            bool fade = effectLr != null && effectLr.Alpha < 255;
            if (fade)
            {
                g.PushRenderQueue(1);
                g.PushRenderMode(Graphics.OP_ADD, effectLr!.Alpha, 255 - effectLr.Alpha);
            }
            try
            {
                float d = effectLr != null ? effectLr.Scale / 100f : 1;
                if (d == 1)
                {
                    g.DrawImage(image, lx, y, 0, 0, aw, ah);
                    g.DrawImage(image, rx, y, aw, 0, aw, ah);
                }
                else
                {
                    float sw = aw * d, sh = ah * d;
                    g.DrawScaledImage(image, lx + (aw - sw) / 2, y + (ah - sh) / 2, sw, sh, 0, 0, aw, ah);
                    g.DrawScaledImage(image, rx + (aw - sw) / 2, y + (ah - sh) / 2, sw, sh, aw, 0, aw, ah);
                }
            }
            finally
            {
                if (fade)
                {
                    g.PopRenderMode();
                    g.PopRenderQueue();
                }
            }
            int left = Key.VALUE_KEY | (int)Key.ID.LEFT, right = Key.VALUE_KEY | (int)Key.ID.RIGHT;
            if ((touchAnchor & 16) != 0)
            {
                GameView.AddTouch(g, keyState, lx, y, aw, 27, left);
                GameView.AddTouch(g, keyState, rx, y, aw, 27, right);
            }
            else if ((touchAnchor & 32) != 0)
            {
                TouchOption leftTouch = TouchOption.Create(0);
                leftTouch.margin = ARROW_LEFT_MARGIN;
                GameView.AddTouch(g, keyState, lx, topY - ah, 24, ah, left, leftTouch);
                TouchOption rightTouch = TouchOption.Create(0);
                rightTouch.margin = ARROW_RIGHT_MARGIN;
                GameView.AddTouch(g, keyState, rx, topY - ah, 24, ah, right, rightTouch);
            }
        }

        // The frames the windows have run, which move the paging arrows.
        private static int FrameCounter() => arrowFrames_;
    }
}
