/*
 * Keeps three pieces of drawing state, the image clip, the culling rectangle and the image expand,
 * each with its own save stack. A push copies the current value to the slot at the stack's count
 * and raises the count; the overloads with arguments then install a new value. A pop lowers the
 * count and restores that slot, so pushes and pops must pair in nested order. Drawing reads the
 * clip and culling as they stand when an image is drawn.
 */
using System;
using venmar.type;
using venmar.util;

namespace venmar.ui
{
    // The image clip, culling and image-expand stacks that every reset and state snapshot unwinds.
    public partial class Graphics
    {
        /// <summary>Saves the image clip.</summary>
        public void PushImageClip()
        {
            float[] slot;
            // Popping lowers only the count, so the list keeps its arrays for reuse. With three
            // arrays and a count of 1, this push overwrites the second array and allocates
            // nothing.
            if (imageClipCount_ < imageClipStack_.Count)
            {
                slot = imageClipStack_[imageClipCount_];
            }
            else
            {
                slot = new float[4];
                imageClipStack_.Add(slot);
            }
            // The values are copied because SetImageClip writes into imageClip_ in place; storing
            // the reference would let later changes alter the saved clip.
            Array.Copy(imageClip_, slot, 4);
            imageClipCount_++;
        }

        public void PushImageClip(float x, float y, float width, float height)
        {
            PushImageClip();
            SetImageClip(x, y, width, height);
        }

        public void SetImageClip(float x, float y, float width, float height)
        {
            // Drawing tests each axis separately: a NaN in x or width leaves the horizontal axis
            // unclipped, and likewise y or height the vertical.
            imageClip_[0] = x;
            imageClip_[1] = y;
            imageClip_[2] = width;
            imageClip_[3] = height;
        }

        public void PopImageClip()
        {
            // A pop without a matching push leaves the current clip unchanged.
            if (imageClipCount_ < 1)
            {
                return;
            }
            imageClipCount_--;
            Array.Copy(imageClipStack_[imageClipCount_], imageClip_, 4);
        }

        /// <summary>The image clip, or null when it is not set.</summary>
        public float[]? GetImageClip() => float.IsNaN(imageClip_[0]) ? null : imageClip_;

        public void ClearImageClip()
        {
            imageClip_[0] = float.NaN;
            imageClip_[1] = float.NaN;
            imageClip_[2] = float.NaN;
            imageClip_[3] = float.NaN;
        }

        /// <summary>Saves the culling rectangle.</summary>
        public void PushCulling()
        {
            if (cullingCount_ < cullingStack_.Count)
            {
                cullingStack_[cullingCount_] = culling_;
            }
            else
            {
                cullingStack_.Add(culling_);
            }
            cullingCount_++;
        }

        public void PushCulling(float x, float y, float width, float height)
        {
            PushCulling();
            SetCulling(x, y, width, height);
        }

        public void SetCulling(float x, float y, float width, float height)
        {
            culling_ = new RectF(x, y, width, height);
        }

        /// <summary>Restores the saved rectangle; a saved empty one clears culling.</summary>
        public void PopCulling()
        {
            if (cullingCount_ < 1)
            {
                return;
            }
            cullingCount_--;
            RectF saved = cullingStack_[cullingCount_];
            // Drawing skips the culling test while the rectangle is empty, so restoring an empty
            // one lets images through again.
            culling_ = saved.IsEmpty ? RectF.Null : saved;
        }

        public RectF GetCulling() => culling_;

        public void ClearCulling() => culling_ = RectF.Null;

        /// <summary>Sets the quad growth of images; inside the engine's editor 0.24 is taken as 0.2.</summary>
        public static void SetImageExpand(float expand)
        {
            // The comparison is exact, so other values pass unchanged even in the editor. The
            // field is static, so the result applies to every Graphics instance.
            imageExpand_ = Config.HOSTREL_EDITOR && expand == DefaultImageExpand ? 0.2f : expand;
        }

        public static float GetImageExpand() => imageExpand_;

        public void PushImageExpand()
        {
            if (imageExpandCount_ < imageExpandStack_.Count)
            {
                imageExpandStack_[imageExpandCount_] = imageExpand_;
            }
            else
            {
                imageExpandStack_.Add(imageExpand_);
            }
            imageExpandCount_++;
        }

        public void PushImageExpand(float expand)
        {
            PushImageExpand();
            // Assigned directly, so the editor substitution in SetImageExpand does not apply to a
            // pushed value.
            imageExpand_ = expand;
        }

        public void PopImageExpand()
        {
            if (imageExpandCount_ < 1)
            {
                return;
            }
            imageExpandCount_--;
            imageExpand_ = imageExpandStack_[imageExpandCount_];
        }
    }
}
