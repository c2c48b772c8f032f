namespace venmar.util
{
    // Placeholder: the Seb file reader and its frame lookup are not built yet, so a Seb holds no layers and is never flipped.
    public class Seb
    {
        /// <summary>The sprite record of layer <paramref name="lineNo"/> at frame <paramref name="frameNo"/>; none without layers.</summary>
        public int[]? GetSprite(int frameNo, int lineNo)
        {
            return null;
        }

        /// <summary>Whether the animation is drawn mirrored left to right.</summary>
        public virtual bool IsFlipHorizontal() => false;

        /// <summary>Whether the animation is drawn mirrored top to bottom.</summary>
        public virtual bool IsFlipVertical() => false;
    }
}
