using venmar.util;
using game.view;

namespace game.render
{
    /// <summary>Small look-ups the records' drawing shares.</summary>
    public static class DataDraw
    {
        /// <summary>Sprite sheet i of a resource set; null when the set has none there (nothing is drawn then).</summary>
        public static Seb? SebOf(ResourceManager? res, int i)
        {
            return res != null && i >= 0 && i < res.seb.Length ? res.seb[i] : null;
        }
    }
}
