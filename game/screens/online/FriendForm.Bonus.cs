using System;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;

namespace game.screens.online
{
    // The friend bonuses: an offer window (14 play time, 16 new friends) lets the player take the bonus or
    // leave it for later; taking it opens grant windows (15, one 17 per new friend), each of which credits
    // its coins when it closes (their pages are in FriendBonusPages.cs). Here is what the offer windows
    // time themselves by, and the club's players that the approval and the grant windows line up.
    public partial class FriendForm
    {
        public const int STATUSBONUS_P0_FADEOUT = 0;
        public const int STATUSBONUS_P1_APPEAR = 1;
        public const int STATUSBONUS_P2_CNT = 2;
        public const int STATUSBONUS_P3_GET = 3;
        public const int STATUSBONUS_P4_SELECT = 4;
        public const int STATUSBONUS_FADEOUT_TIME = 35;
        public static readonly int[] STATUSBONUS_ANIME_P1 = { 5, 15, 23, 55 };
        public const int PLAY_BONUS2_END_FRAME = 50;

        /// <summary>By the number of the new-friend bonus: the players of the second line, of the first line, unused.</summary>
        public static readonly int[][] YOROKOBI_LINE =
        {
            new[] { 0, 1, 0 }, new[] { 0, 1, 0 }, new[] { 0, 2, 0 }, new[] { 0, 3, 0 }, new[] { 0, 4, 0 }, new[] { 2, 3, 0 },
            new[] { 3, 3, 1 }, new[] { 3, 4, 0 }, new[] { 4, 4, 1 }, new[] { 4, 5, 0 }, new[] { 5, 5, 0 }, new[] { 5, 5, 0 },
        };

        public readonly Vector<PlayerData> matchDispList = new Vector<PlayerData>();
        public Vector<PlayerData>[]? gladLine;
        /// <summary>The club's players shown in the windows: five of the members (or of the club's own players), shuffled, the captain first.</summary>
        public void UpdateMatchDispList_friend()
        {
            matchDispList.RemoveAllElements();
            UserData u = udat_ ?? UserData.GetInstance();
            Vector<PlayerData> members = u.memberPlayerDataList_;
            if (members.Size() > 0)
            {
                for (int i = 0; i < members.Size() && i < 5; i++)
                {
                    matchDispList.AddElement(members.ElementAt(i));
                }
            }
            else
            {
                foreach (PlayerData p in (apdat_ ?? AppData.GetInstance()).playerData_)
                {
                    if (matchDispList.Size() >= 5)
                    {
                        break;
                    }
                    if (p != null && !p.Is_cpuData())
                    {
                        matchDispList.AddElement(p);
                    }
                }
            }
            int n = matchDispList.Size();
            for (int i = 0; i < n; i++)
            {
                int j = GameUtil.Random(n);
                if (j != i)
                {
                    PlayerData a = matchDispList.ElementAt(i);
                    matchDispList.SetElementAt(matchDispList.ElementAt(j), i);
                    matchDispList.SetElementAt(a, j);
                }
            }
            PlayerData? captain = u.GetCaptainData();
            if (captain != null)
            {
                matchDispList.RemoveElement(captain);
                matchDispList.InsertElementAt(captain, 0);
            }
        }

        /// <summary>The two rejoicing lines: the first takes as many players as the bonus's row says, the second the next ones.</summary>
        public void SetGladLine()
        {
            gladLine ??= new[] { new Vector<PlayerData>(), new Vector<PlayerData>() };
            gladLine[0].RemoveAllElements();
            gladLine[1].RemoveAllElements();
            int r = Math.Clamp((friendData_ ?? FriendData.GetInstance()).GetInt(FriendData.FRISAVEI_FRIEND_SUM_EFF) + 1, 1, 10);
            Vector<PlayerData> copy = new Vector<PlayerData>();
            for (int i = 0; i < matchDispList.Size(); i++)
            {
                copy.AddElement(matchDispList.ElementAt(i));
            }
            for (int k = 0; k < YOROKOBI_LINE[r][1] && copy.Size() > 0; k++)
            {
                gladLine[1].AddElement(copy.ElementAt(0));
                copy.RemoveElementAt(0);
            }
            for (int k = 0; k < YOROKOBI_LINE[r][0] && copy.Size() > 0; k++)
            {
                gladLine[0].AddElement(copy.ElementAt(0));
                copy.RemoveElementAt(0);
            }
        }
    }
}
