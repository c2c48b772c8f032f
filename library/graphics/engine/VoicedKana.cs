using System;

namespace venmar.engine
{
    /// <summary>
    /// A kana and the combining voiced or semi-voiced mark after it (U+3099, U+309A) as the one precomposed
    /// kana, "カ" and U+3099 as "ガ", for the hiragana and the katakana alike. The game runs without the
    /// system's Unicode data, so the pairs are our own: the regular rows (ka, sa, ta, ha), where the voiced
    /// kana follows its plain one, and the few that do not (ゔ, ヴ, ヷ to ヺ, ゞ, ヾ).
    /// </summary>
    public static class VoicedKana
    {
        public const int VoicedMark = 0x3099;
        public const int SemiVoicedMark = 0x309A;

        // the hiragana (the katakana are 0x60 above) that the voiced mark turns into the next codepoint
        private static readonly int[] VoicedNext =
        {
            0x304B, 0x304D, 0x304F, 0x3051, 0x3053, // か き く け こ
            0x3055, 0x3057, 0x3059, 0x305B, 0x305D, // さ し す せ そ
            0x305F, 0x3061, 0x3064, 0x3066, 0x3068, // た ち つ て と
            0x306F, 0x3072, 0x3075, 0x3078, 0x307B, // は ひ ふ へ ほ
        };

        /// <summary>The precomposed kana of a kana and a combining mark, else -1 (the pair has none).</summary>
        public static int Compose(int kana, int mark)
        {
            if (mark == VoicedMark)
            {
                switch (kana)
                {
                    case 0x3046: return 0x3094; // う ゔ
                    case 0x309D: return 0x309E; // ゝ ゞ
                    case 0x30A6: return 0x30F4; // ウ ヴ
                    case 0x30EF: case 0x30F0: case 0x30F1: case 0x30F2: return kana + 8; // ワ ヰ ヱ ヲ: ヷ ヸ ヹ ヺ
                    case 0x30FD: return 0x30FE; // ヽ ヾ
                }
                int hiragana = kana >= 0x30A0 ? kana - 0x60 : kana;
                return Array.IndexOf(VoicedNext, hiragana) >= 0 ? kana + 1 : -1;
            }
            if (mark == SemiVoicedMark)
            {
                // は ひ ふ へ ほ and ハ ヒ フ ヘ ホ: ぱ ぴ ぷ ぺ ぽ two codepoints on
                int hiragana = kana >= 0x30A0 ? kana - 0x60 : kana;
                return hiragana >= 0x306F && hiragana <= 0x307B && (hiragana - 0x306F) % 3 == 0 ? kana + 2 : -1;
            }
            return -1;
        }
    }
}
