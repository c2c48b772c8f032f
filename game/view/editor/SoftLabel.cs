/*
 * Maps soft-key ids to the Japanese source captions that windows hand to their host.
 * SubFormEx.SetSoftLabel looks both captions up through Of, and IsPushSoftLabel later looks the
 * caption up again and compares it with the text on the canvas, so a press is recognised by
 * caption, not by id.
 */
using System.Collections.Generic;

namespace game.view.editor
{
    /// <summary>The kit's soft-key captions: source texts, translated by the soft-key pad when it shows them.</summary>
    public static class SoftLabel
    {
        public enum SOFT
        {
            NONE = 0,
            KETTEI = 1,
            SYURYOU = 2,
            /// <summary>
            /// SubFormEx.BackKey watches for this caption; a press closes the window if
            /// OnSelectBack agrees.
            /// </summary>
            MODORU = 3,
            HAI = 4,
            IIE = 5,
            KAKUNIN = 6,
            SAVE = 7,
            MENU = 8,
            PASSWORD = 9,
            RENAME = 10,
            SETTING = 11,
            SITE = 12,
            GO = 13,
            NEXT = 14,
            OK = 15,
            EQUIPMENT = 16,
            OPEN = 17,
            EDIT = 18,
            BONUS = 19,
            AFTER = 20,
            SUPPORT = 21,
            RESTORE = 22,
            OMAKASE = 23,
            ALL = 24,
            REMOVAL = 25,
            DISMISSAL = 26,
            RIYOU_KIYAKU = 27,
            KIRIKAE = 28,
            SKIP = 29,
            /// <summary>
            /// One past the last caption id, and the value SubFormEx's soft ids start with. Draw
            /// skips the third soft key for MAX as for NONE.
            /// </summary>
            MAX = 30,
        }

        /// <summary>
        /// Keep captions distinct: if two ids shared a text, IsPushSoftLabel would report a press
        /// for both. An id without an entry makes the indexer throw, while Of falls back.
        /// </summary>
        public static readonly IReadOnlyDictionary<SOFT, string> softLabels_ = new Dictionary<SOFT, string>
        {
            [SOFT.NONE] = "",
            [SOFT.KETTEI] = "決定",
            [SOFT.SYURYOU] = "終了",
            [SOFT.MODORU] = "戻る",
            [SOFT.HAI] = "はい",
            [SOFT.IIE] = "いいえ",
            [SOFT.KAKUNIN] = "確認",
            [SOFT.SAVE] = "セーブ",
            [SOFT.MENU] = "メニュー",
            [SOFT.PASSWORD] = "ﾊﾟｽﾜｰﾄﾞ",
            [SOFT.RENAME] = "改名",
            [SOFT.SETTING] = "設定",
            [SOFT.SITE] = "ｻｲﾄ",
            [SOFT.GO] = "出発",
            [SOFT.NEXT] = "次へ",
            [SOFT.OK] = "OK",
            [SOFT.EQUIPMENT] = "装備",
            [SOFT.OPEN] = "あける",
            [SOFT.EDIT] = "編成",
            [SOFT.BONUS] = "ﾎﾞｰﾅｽ",
            [SOFT.AFTER] = "後で",
            [SOFT.SUPPORT] = "ｻﾎﾟｰﾄ",
            [SOFT.RESTORE] = "復元",
            [SOFT.OMAKASE] = "おまかせ",
            [SOFT.ALL] = "全部",
            [SOFT.REMOVAL] = "撤去",
            [SOFT.DISMISSAL] = "解雇",
            [SOFT.RIYOU_KIYAKU] = "利用規約",
            [SOFT.KIRIKAE] = "切替",
            [SOFT.SKIP] = "ｽｷｯﾌﾟ",
            [SOFT.MAX] = "",
        };

        /// <summary>The caption of <paramref name="soft"/>; empty for an id without one.</summary>
        public static string Of(SOFT soft) => softLabels_.TryGetValue(soft, out string? s) ? s : "";
    }
}
