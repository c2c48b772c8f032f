/*
 * Draws the set's Sebs by slot number: straight at a position, shifted to an anchor point, or
 * split into depth groups. The Render methods set the depth on the Graphics and then go through
 * the Draw methods, which look the slot up with SebAt and end in Seb.DrawFrame. An out-of-range or
 * empty slot draws nothing. Anchored drawing puts a temporary offset on the Seb and clears it
 * after the draw.
 */
using venmar.ui;

namespace venmar.util
{
    // Drawing the set's Sebs by slot.
    public partial class ResourceManager
    {
        /// <summary>
        /// Static and reused, so a caller must read both values before the next anchor call, from
        /// whichever set, overwrites them.
        /// </summary>
        private static readonly float[] anchorResult_ = new float[2];

        private Seb? SebAt(int slot) => slot >= 0 && slot < seb.Length ? seb[slot] : null;

        // Frame % frame count (unchanged without frames): flip frames are not kept.
        private static int Wrap(Seb s, int frame) => s.maxFrame_ == 0 ? frame : frame % s.maxFrame_;

        /// <summary>Draws Seb <paramref name="seb"/> of the set at its current frame, all layers.</summary>
        public void DrawSeb(Graphics g, float x, float y, int seb)
        {
            Seb? s = SebAt(seb);
            if (s == null) return;
            // Called here and in the anchored counterpart, which draw the Seb's own current frame;
            // the overloads given a frame number do not call it.
            s.PushThisFrameRender();
            s.DrawFrame(g, x, y, img, CustomImages, s.currentFrame_, -1);
        }

        public void DrawSeb(Graphics g, float x, float y, int seb, int frame) => DrawSeb(g, x, y, seb, frame, -1);

        public void DrawSeb(Graphics g, float x, float y, int seb, int frame, int layer)
        {
            Seb? s = SebAt(seb);
            if (s == null) return;
            // With 10 frames a request for frame 23 draws frame 3.
            s.DrawFrame(g, x, y, img, CustomImages, Wrap(s, frame), layer);
        }

        /// <summary>Where to draw the Seb so that its frame rectangle's corner or anchor point lies at (x, y); a shared array.</summary>
        public float[] GetSebAnchorPosition(float x, float y, int seb, int frame, int anchor)
        {
            Seb? s = SebAt(seb);
            float bx = 0, by = 0, bw = 0, bh = 0;
            if (s != null)
            {
                // The rectangle is read as x, y, width, height. Without a Seb it stays zero, and
                // the anchor applies to a zero-sized box at (x, y).
                short[] b = s.GetBoundingRect(frame);
                bx = b[0]; by = b[1]; bw = b[2]; bh = b[3];
            }
            // Subtracting the rectangle's corner cancels its distance from the Seb's origin:
            // corner (-8, -16) and target (100, 100) pass on (108, 116).
            float[] p = Graphics.GetAnchorPositionF(x - bx, y - by, bw, bh, anchor);
            anchorResult_[0] = p[0];
            anchorResult_[1] = p[1];
            return anchorResult_;
        }

        public float[] GetSebAnchorPositionF(float x, float y, int seb, int frame, int anchor) => GetSebAnchorPosition(x, y, seb, frame, anchor);

        public void DrawSebAnchor(Graphics g, float x, float y, int seb, int anchor)
        {
            Seb? s = SebAt(seb);
            if (s == null) return;
            s.PushThisFrameRender();
            DrawAnchored(g, x, y, s, seb, s.currentFrame_, -1, anchor);
        }

        public void DrawSebAnchor(Graphics g, float x, float y, int seb, int frame, int anchor) => DrawSebAnchor(g, x, y, seb, frame, -1, anchor);

        public void DrawSebAnchor(Graphics g, float x, float y, int seb, int frame, int layer, int anchor)
        {
            Seb? s = SebAt(seb);
            if (s == null) return;
            DrawAnchored(g, x, y, s, seb, Wrap(s, frame), layer, anchor);
        }

        private void DrawAnchored(Graphics g, float x, float y, Seb s, int slot, int frame, int layer, int anchor)
        {
            // Asking for the position of (0, 0) gives just the shift for this frame and anchor; x
            // and y go to DrawFrame unchanged.
            float[] p = GetSebAnchorPosition(0, 0, slot, frame, anchor);
            s.SetOffset(p[0], p[1]);
            try
            {
                s.DrawFrame(g, x, y, img, CustomImages, frame, layer);
            }
            finally
            {
                // Runs even if DrawFrame throws; otherwise the shift would stay on the Seb for its
                // later draws.
                s.ClearOffset();
            }
        }

        public void RenderSeb(Graphics g, float x, float y, float depth, int seb)
        {
            Seb? s = SebAt(seb);
            if (s != null) RenderSeb(g, x, y, depth, seb, s.currentFrame_);
        }

        /// <summary>Draws the Seb's depth groups, each at its depth plus <paramref name="depth"/>.</summary>
        public void RenderSeb(Graphics g, float x, float y, float depth, int seb, int frame)
        {
            Seb? s = SebAt(seb);
            DepthInfo[]? groups = s?.GetDepthInfo(frame, 1, 0, int.MaxValue);
            if (groups == null) return;
            foreach (DepthInfo d in groups)
            {
                g.SetDepth(d.depth + depth);
                // A group with start 2 and length 3 draws layers 2, 3 and 4, one by one, at the
                // depth just set.
                for (int l = d.start; l < d.start + d.length; l++) DrawSeb(g, x, y, seb, frame, l);
            }
        }

        public void RenderSeb(Graphics g, float x, float y, float depth, int seb, int frame, int layer)
        {
            g.SetDepth(depth);
            DrawSeb(g, x, y, seb, frame, layer);
        }

        public void RenderSebAnchor(Graphics g, float x, float y, float depth, int seb, int anchor)
        {
            Seb? s = SebAt(seb);
            if (s != null) RenderSebAnchor(g, x, y, depth, seb, s.currentFrame_, anchor);
        }

        public void RenderSebAnchor(Graphics g, float x, float y, float depth, int seb, int frame, int anchor)
        {
            Seb? s = SebAt(seb);
            DepthInfo[]? groups = s?.GetDepthInfo(frame, 1, 0, int.MaxValue);
            if (groups == null) return;
            foreach (DepthInfo d in groups)
            {
                g.SetDepth(d.depth + depth);
                // The anchor is worked out from the rectangle of the whole frame, not of the
                // layer, so the layers keep their places relative to each other.
                for (int l = d.start; l < d.start + d.length; l++) DrawSebAnchor(g, x, y, seb, frame, l, anchor);
            }
        }

        public void RenderSebAnchor(Graphics g, float x, float y, float depth, int seb, int frame, int layer, int anchor)
        {
            g.SetDepth(depth);
            DrawSebAnchor(g, x, y, seb, frame, layer, anchor);
        }
    }
}
