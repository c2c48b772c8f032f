namespace venmar.util
{
    // Placeholder: the Seb file reader and its frame lookup are not built yet, so a Seb holds no layers and is never flipped.
    public class Seb
    {
        /// <summary>Advances the automatic animations drawn in the previous frame; none is drawn yet.</summary>
        public static void ThisFrameRenderAnimation()
        {
        }

        /// <summary>Clears the list of animations drawn this frame; none is drawn yet.</summary>
        public static void ResetThisFrameRender()
        {
        }

        /// <summary>The sprite record of layer <paramref name="lineNo"/> at frame <paramref name="frameNo"/>; none without layers.</summary>
        public int[]? GetSprite(int frameNo, int lineNo)
        {
            return null;
        }

        // Placeholder: sprite images come with the Seb reader; until then a sprite has none.
        /// <summary>The image of the sprite of layer <paramref name="lineNo"/> at frame <paramref name="frameNo"/>; none without layers.</summary>
        public venmar.ui.Image? GetSpriteImage(int frameNo, int lineNo)
        {
            return null;
        }

        /// <summary>A box from the first layer, stretched or repeated; a Seb without layers draws nothing.</summary>
        public void DrawRect(venmar.ui.Graphics g, int x, int y, int w, int h, int wrapMode)
        {
        }

        /// <summary>A nine-slice box from the frame's layers starting at <paramref name="layer"/>; a Seb without layers draws nothing.</summary>
        public void DrawRectLayer(venmar.ui.Graphics g, int x, int y, int w, int h, int frame, int layer)
        {
        }

        /// <summary>A three-slice strip from the frame's layers starting at <paramref name="layer"/>; a Seb without layers draws nothing.</summary>
        public void DrawHorizontalLayer(venmar.ui.Graphics g, int x, int y, int w, int frame, int layer)
        {
        }

        /// <summary>Whether the animation is drawn mirrored left to right.</summary>
        public virtual bool IsFlipHorizontal() => false;

        /// <summary>Whether the animation is drawn mirrored top to bottom.</summary>
        public virtual bool IsFlipVertical() => false;
    }
}
