/*
 * Draws one window element and reports clicks on it. A sprite is set up first with its picture or
 * animation, then its size, position, caption and touch id. From then on Update takes the frame's
 * touch events and Draw paints the result. The two are linked through the touch area: Draw
 * registers it under touchId_ and touchValue_, and Update picks out the events carrying that same
 * pair. The pressed state that Update keeps for a button selects the animation frame and caption
 * offset in Draw. SaveOrLoad passes the layout fields through a stream in a fixed order.
 */
using System;
using venmar.surface;
using venmar.ui;
using venmar.util;

namespace game.view.editor
{
    /// <summary>
    /// A laid-out element of a window: a rectangle cut from a picture, a sprite animation, or a two-state
    /// button animation; with an optional caption and an optional touch area.
    /// </summary>
    public class MySprite : ISaveOrLoad
    {
        public Image? image_;
        public Seb? seb_;
        /// <summary>
        /// Stays a plain field of a struct type, because SetX writes into it and SaveOrLoad passes
        /// its coordinates by ref; a property would allow neither.
        /// </summary>
        public Pos pos_;
        public int offsetX_, offsetY_;
        /// <summary>
        /// The source rectangle in the picture. uW_ and vH_ also size the touch area and the box
        /// the caption is placed in, while width_ and height_ give the drawn size of a picture.
        /// </summary>
        public int u_, v_, uW_, vH_;
        /// <summary>
        /// -1 means no limit of its own, so Draw lays the caption out in width_.
        /// </summary>
        public int textLimitWidth_ = -1;
        public Pos plusTextPos_;
        public Pos plusTextPosPushing_;
        public Image?[]? images_;
        /// <summary>
        /// MAX stands for no touch area: Draw then registers nothing and Update returns false.
        /// </summary>
        public Key.STATE touchId_ = Key.STATE.MAX;
        public int touchValue_ = -1;
        public string? strText_;
        public int fontColor_;
        public bool bButton_;
        /// <summary>
        /// The animation frame Draw forces on a non-button sprite; -1 leaves the animation at its
        /// own current frame. The constructor taking an animation sets -1, otherwise it starts at
        /// 0.
        /// </summary>
        public int sebFrame_;
        public bool bPushing_;
        public int buttonFrame_, buttonFramePushing_;
        public bool bTextBold_, bTextCenter_;
        public int textBoldColor_;
        public int alpha_ = 255;
        public bool bVisible_ = true;
        public int width_, height_;

        public MySprite()
        {
        }

        public MySprite(Image? image)
        {
            SetImage(image);
        }

        /// <summary>
        /// No picture is set at this point, so the size comes from the animation's bounding
        /// rectangle, and a null animation throws. UpdateUv then takes the touch area from the
        /// sprite itself, so the two sizes can differ.
        /// </summary>
        public MySprite(Seb seb, Image?[]? images, bool bButton)
        {
            seb_ = seb;
            images_ = images;
            bButton_ = bButton;
            sebFrame_ = -1;
            width_ = GetOriginalWidth();
            height_ = GetOriginalHeight();
            UpdateUv();
        }

        public int GetOriginalWidth() => image_ != null ? image_.GetWidth() : SebOrFail().GetBoundingRect()[2];

        public int GetOriginalHeight() => image_ != null ? image_.GetHeight() : SebOrFail().GetBoundingRect()[3];

        private Seb SebOrFail() => seb_ ?? throw new InvalidOperationException("a sprite needs a picture or an animation");

        public virtual void SetImage(Image? image)
        {
            image_ = image;
            // A null picture keeps the previous sizes, and Draw turns to the animation instead. A
            // new picture resets the sizes but leaves u_ and v_ as they were.
            if (image != null)
            {
                uW_ = width_ = image.GetWidth();
                vH_ = height_ = image.GetHeight();
            }
        }

        public void SetUV(int u, int v, int uW, int vH)
        {
            u_ = u;
            v_ = v;
            // Resets the drawn size to the cut-out's, so a stretched sprite needs SetWidth and
            // SetHeight after this call, not before.
            uW_ = width_ = uW;
            vH_ = height_ = vH;
        }

        /// <summary>The touch area and caption box from the sprite of frame 0, layer 0, whatever frame shows.</summary>
        public void UpdateUv()
        {
            int[]? sp = seb_?.GetSprite(0, 0);
            // Without an animation or a sprite at that place, the earlier offsets and sizes stay
            // in force.
            if (sp == null)
            {
                return;
            }
            offsetX_ = sp[Seb.SP_TRANS_X];
            offsetY_ = sp[Seb.SP_TRANS_Y];
            uW_ = sp[Seb.SP_W];
            vH_ = sp[Seb.SP_H];
        }

        public void SetSebFrame(int frame)
        {
            sebFrame_ = frame;
            UpdateUv();
        }

        public void SetSebFrameForButton(int buttonFrame, int buttonFramePushing)
        {
            buttonFrame_ = buttonFrame;
            buttonFramePushing_ = buttonFramePushing;
        }

        /// <summary>The caption; a pressed offset of -1 takes the normal one, per coordinate.</summary>
        public void SetText(string? strText, int fontColor, int plusX, int plusY, int textLimitWidth, int plusXPushing, int plusYPushing)
        {
            strText_ = strText;
            fontColor_ = fontColor;
            plusTextPos_ = new Pos(plusX, plusY);
            // A normal offset of (4, 6) with a pressed one of (-1, 8) gives (4, 8).
            plusTextPosPushing_ = new Pos(plusXPushing == -1 ? plusX : plusXPushing, plusYPushing == -1 ? plusY : plusYPushing);
            textLimitWidth_ = textLimitWidth;
        }

        public void SetTextBold(bool bBold, int color)
        {
            bTextBold_ = bBold;
            textBoldColor_ = color;
        }

        public void SetTextCenter(bool bCenter) => bTextCenter_ = bCenter;

        public void SetAlpha(int alpha) => alpha_ = alpha;

        public void SetTouch(Key.STATE id, int value)
        {
            touchId_ = id;
            touchValue_ = value;
        }

        public int GetTouchValue() => touchValue_;

        public void SetVisible(bool bVisible) => bVisible_ = bVisible;

        public bool IsVisible() => bVisible_;

        public void SetWidth(int width) => width_ = width;

        public void SetHeight(int height) => height_ = height;

        public int GetWidth() => width_;

        public int GetHeight() => height_;

        public void SetX(int x) => pos_.x = x;

        public void SetY(int y) => pos_.y = y;

        public int GetX() => pos_.x;

        public int GetY() => pos_.y;

        public virtual void SetPos(Pos pos) => pos_ = pos;

        /// <summary>Centres the sprite on the game view.</summary>
        public void UpdatePosCenter()
        {
            GameView view = GameView.GetInstance();
            // Uses the size at the time of the call, so call it again after a resize. A width of
            // 101 in a view of 480 gives x = 379 / 2 = 189; a sprite larger than the view gets a
            // negative coordinate.
            pos_ = new Pos((view.GetGameWidth() - width_) / 2, (view.GetGameHeight() - height_) / 2);
        }

        /// <summary>
        /// One frame: the animation advances; a button follows the events of its touch area (pressed from a
        /// down until a lost). True only in the frame with a click on it.
        /// </summary>
        public bool Update(TouchEvent[]? touchEvents)
        {
            // Runs before the early return so that sprites without a touch area are animated too.
            seb_?.Frame();
            if (touchId_ == Key.STATE.MAX || touchEvents == null)
            {
                return false;
            }
            int kind = Key.ToGameViewKind(touchId_);
            bool clicked = false;
            foreach (TouchEvent e in touchEvents)
            {
                TouchComponent? c = e.component;
                // Both id and value must match, which lets several sprites share one id and differ
                // by value.
                if (c == null || c.id != kind || c.value != touchValue_)
                {
                    continue;
                }
                if (bButton_)
                {
                    if (e.type == TouchEvent.TYPE_DOWN) bPushing_ = true;
                    else if (e.type == TouchEvent.TYPE_LOST) bPushing_ = false;
                }
                // Accumulates instead of returning at once, so a lost event later in the same
                // array still releases the button.
                clicked |= e.type == TouchEvent.TYPE_CLICK;
            }
            return clicked;
        }

        public virtual void Draw(Graphics g)
        {
            // Leaving here also skips the touch registration, so a hidden sprite offers no area to
            // press.
            if (!bVisible_)
            {
                return;
            }
            if (touchId_ != Key.STATE.MAX)
            {
                GameView.AddTouch(g, touchId_, pos_.x + offsetX_, pos_.y + offsetY_, uW_, vH_, touchValue_);
            }
            // The two weights add up to 255: an alpha_ of 200 gives 200 and 55, and 255 gives 255
            // and 0.
            g.PushRenderMode(Graphics.OP_ADD, alpha_, 255 - alpha_);
            try
            {
                if (image_ != null)
                {
                    g.DrawScaledImage(image_, pos_.x, pos_.y, width_, height_, u_, v_, uW_, vH_);
                }
                else
                {
                    Seb seb = SebOrFail();
                    // The frame is set on every draw, overriding the advance made in Update; only
                    // a non-button sprite with sebFrame_ -1 plays freely.
                    if (bButton_) seb.SetCurFrame(bPushing_ ? buttonFramePushing_ : buttonFrame_);
                    else if (sebFrame_ != -1) seb.SetCurFrame(sebFrame_);
                    seb.Draw(g, pos_.x, pos_.y, images_ ?? seb.GetImages(), -1);
                }
                if (strText_ != null)
                {
                    g.SetColor(fontColor_);
                    int w = textLimitWidth_ == -1 ? width_ : textLimitWidth_;
                    Pos offset = bPushing_ ? plusTextPosPushing_ : plusTextPos_;
                    // Centres the caption's box on the element: uW_ 100 and w 60 shift it by 20,
                    // while a w of 140 shifts it by -20. The anchor then places the text inside
                    // that box.
                    int x = pos_.x + offset.x + (uW_ - w) / 2;
                    int y = pos_.y + offset.y + (vH_ - g.CurrentFontHeight()) / 2;
                    int anchor = bTextCenter_ ? Graphics.ANCHOR_CENTER : Graphics.ANCHOR_LEFT;
                    if (bTextBold_) g.DrawTextBold(strText_, x, y, w, textBoldColor_, anchor);
                    else g.DrawText(strText_, x, y, w, anchor);
                }
            }
            finally
            {
                // In a finally block so that the push is undone even when drawing throws, as
                // SebOrFail does without a picture or animation.
                g.PopRenderMode();
            }
        }

        /// <summary>The sprite's record: its layout, touch, caption and button fields (not its pictures).</summary>
        public void SaveOrLoad(object stream)
        {
            // Each field goes by ref so that one list of calls can serve both directions. The
            // order and types of these calls are the record's layout, so inserting, removing or
            // moving one changes how existing records are read. The editor prefix is needed
            // because the plain name means this method here.
            editor.SaveOrLoad.Set(stream, ref offsetX_);
            editor.SaveOrLoad.Set(stream, ref offsetY_);
            editor.SaveOrLoad.Set(stream, ref u_);
            editor.SaveOrLoad.Set(stream, ref v_);
            editor.SaveOrLoad.Set(stream, ref uW_);
            editor.SaveOrLoad.Set(stream, ref vH_);
            editor.SaveOrLoad.Set(stream, ref textLimitWidth_);
            editor.SaveOrLoad.Set(stream, ref pos_.x);
            editor.SaveOrLoad.Set(stream, ref pos_.y);
            editor.SaveOrLoad.Set(stream, ref plusTextPosPushing_.x);
            editor.SaveOrLoad.Set(stream, ref plusTextPosPushing_.y);
            editor.SaveOrLoad.Set(stream, ref touchId_);
            editor.SaveOrLoad.Set(stream, ref touchValue_);
            editor.SaveOrLoad.Set(stream, ref strText_);
            editor.SaveOrLoad.Set(stream, ref fontColor_);
            editor.SaveOrLoad.Set(stream, ref bButton_);
            editor.SaveOrLoad.Set(stream, ref sebFrame_);
            editor.SaveOrLoad.Set(stream, ref bPushing_);
            editor.SaveOrLoad.Set(stream, ref buttonFrame_);
            editor.SaveOrLoad.Set(stream, ref buttonFramePushing_);
            editor.SaveOrLoad.Set(stream, ref bTextBold_);
            editor.SaveOrLoad.Set(stream, ref bTextCenter_);
            editor.SaveOrLoad.Set(stream, ref textBoldColor_);
            editor.SaveOrLoad.Set(stream, ref alpha_);
            editor.SaveOrLoad.Set(stream, ref bVisible_);
            editor.SaveOrLoad.Set(stream, ref width_);
            editor.SaveOrLoad.Set(stream, ref height_);
        }
    }
}
