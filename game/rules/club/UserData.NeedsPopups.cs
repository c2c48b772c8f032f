using System;

namespace game.rules.club
{
    // What the pop-up queue and the screen effects read of the club state: the pop-up texts and their
    // settings, fixed data of the club state.
    public partial class UserData
    {
        /// <summary>The source text of each pop-up kind; &lt;0&gt;, &lt;1&gt;, &lt;2&gt; are filled from the tab-separated argument.</summary>
        public static readonly string[] POPUP_MEM =
        {
            "臨時収入 <0>ｹﾞｯﾄ！",
            "ｽﾎﾟﾝｻｰから特別ﾎﾞｰﾅｽ <0>ｹﾞｯﾄ！",
            "協会から臨時ﾎﾞｰﾅｽ <0>ｹﾞｯﾄ！",
            "<pic=subMenu4>選手の獲得リストが追加！",
            "<pic=subMenu4>選手の獲得リストが追加！",
            "<0>選手が加入しました",
            "<pic=menu0><0>に参戦可能です。",
            "<pic=menu0>参戦可能な試合が追加!",
            "<pic=subMenu0>スポンサー候補が追加!",
            "特訓 <0>が追加!",
            "<0>が建設可能です。",
            "<pic=subMenu2>地域活動<co=0000FF><0></co>を発見",
            "<0>と契約成立",
            "<0>選手がLv<co=0000FF><1></co>にｱｯﾌﾟ！",
            "<0>がLv<1>にｱｯﾌﾟ!",
            "<0>の建設開始!",
            "<0>の活動開始!",
            "今年もよろしくお願いします。",
            "練習方針を切り替えました。",
            "施設の強化 <0>が追加!",
            "<pic=item<0>><co=0000FF><1></co> を入手!",
            "練習を変更します",
            "<0>選手を解雇しました",
            "ｼｮｯﾌﾟにｱｲﾃﾑが入荷しました",
            "ｼｮｯﾌﾟに<0>が追加",
            "施設の在庫が補充されました",
            "<1><co=0000FF><0></co>を建設可能になりました!",
            "<co=0000FF><0></co>さんが訪れるようになりました!",
            "<co=0000FF>敷地拡張</co>が可能になりました!",
            "<co=0000FF>新しい練習場</co>を建設になりました!",
            "<co=0000FF>配置替え</co>が可能になりました!",
            "<pic=pic_icon_money><co=0000FF><0></co>を入手しました",
            "ﾒﾆｭｰ <co=0000FF><0></co>が追加されました!",
            "観客席の工事がはじまりました！",
            "ﾊﾞｽｹｯﾄｺｰﾄの工事がはじまりました！",
            "<0>さんが<pic=booster1><co=0000FF>ブースター</co>になりました！",
            "<0>が<co=0000FF><1></co>にｱｯﾌﾟ",
            "<0>さんが<co=0000FF>Lv<1></co>にﾚﾍﾞﾙｱｯﾌﾟ! 所持金+<2>G",
        };

        /// <summary>Per pop-up kind: {1, 60, balloon character}; the shop's kinds 23 and 24 show the shop keeper.</summary>
        public static readonly int[][] POPUP_DATA = MakePopupData();

        private static int[][] MakePopupData()
        {
            int[][] rows = new int[POPUP_MEM.Length][];
            for (int i = 0; i < rows.Length; i++)
            {
                rows[i] = new[] { i == 35 ? 3 : 1, 60, i == 23 || i == 24 ? 1 : 0 };
            }
            return rows;
        }
    }
}
