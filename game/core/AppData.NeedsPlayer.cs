using System;
using venmar.ui;
using venmar.util;

namespace game
{
    // Placeholder: what the player records call of the hub before its core work is merged in (the
    // core work defines these; drop this file when it is merged).
    public partial class AppData
    {
        // Missing: the common resource set; none until the boot loads it.
        public ResourceManager? resCom_;

        /// <summary>True when the language is Japanese, Chinese or Korean (names join without a space).</summary>
        public static bool IsJapaneseStyle()
        {
            string code = Language.GetLanguageCode() ?? "";
            return code.StartsWith("ja", StringComparison.OrdinalIgnoreCase) || code.StartsWith("zh", StringComparison.OrdinalIgnoreCase)
                || code.StartsWith("ko", StringComparison.OrdinalIgnoreCase);
        }

        /// <summary>True for Korean.</summary>
        public static bool IsKO() => Language.GetLanguageCode() == "ko";

        // Missing: the drawing kit's money with a plus sign and the money unit.
        public void Draw_plusMoney(Graphics g, int x, int y, long value, int seb, int anchor)
        {
            throw new NotImplementedException("the number sprites are not built yet");
        }
    }
}
