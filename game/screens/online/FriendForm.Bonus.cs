using System;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;

namespace game.screens.online
{
    // The friend bonuses: an offer window (14 play time, 16 new friends) lets the player take the bonus or
    // leave it for later; taking it opens grant windows (15, one 17 per new friend), each of which credits
    // its coins when it closes. The play-time bonus is credited and its minutes taken off in one step as
    // its grant window closes, so a quit while the window shows neither loses it nor pays it twice.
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
        /// <summary>The coins a grant window credited (0 until it closes).</summary>
        public int granted_;

        /// <summary>After the list came: offers the play-time bonus and the new-friend bonus unless they wait for later.</summary>
        private void OfferBonuses()
        {
            FriendData data = friendData_!;
            if (!data.alreadyCheckPlayTimeBonus_ && data.GetPlayBonus() > 0)
            {
                Push(new FriendForm(TYPE_PLAY_BONUS1));
            }
            if (!data.alreadyCheckNewFriendBonus_ && data.newFriendList_.Size() > 0)
            {
                Push(new FriendForm(TYPE_NEW_FRIEND_BONUS1));
            }
        }

        /// <summary>One update of an offer window: the darkening, the window sliding in, then the choice.</summary>
        public bool Update_bonusWindow()
        {
            formManager_?.DrawAllForms();
            frame_++;
            switch (page_)
            {
                case STATUSBONUS_P0_FADEOUT:
                    if (frame_ >= STATUSBONUS_FADEOUT_TIME)
                    {
                        page_ = STATUSBONUS_P1_APPEAR;
                        frame_ = 0;
                    }
                    return true;
                case STATUSBONUS_P1_APPEAR:
                    if (frame_ == STATUSBONUS_ANIME_P1[3] - 22)
                    {
                        SubForm.AddEffectAnime(AppData.EFID_WIN_KIRAN_EFF_SE, 120, 111, 0, 0);
                    }
                    if (frame_ >= STATUSBONUS_ANIME_P1[3])
                    {
                        page_ = STATUSBONUS_P4_SELECT;
                        frame_ = 0;
                    }
                    return true;
            }
            if (Repeat(Canvas.KEY_LEFT) || Repeat(Canvas.KEY_RIGHT))
            {
                Toggle();
            }
            if (!Pulse(Canvas.KEY_SELECT))
            {
                return true;
            }
            FriendData data = friendData_!;
            if (type_ == TYPE_NEW_FRIEND_BONUS1)
            {
                if (select_ == 1)
                {
                    data.alreadyCheckNewFriendBonus_ = true;
                }
                else
                {
                    // each pushed directly above this window, so the first new friend's ends on top
                    for (int i = 0; i < data.newFriendList_.Size(); i++)
                    {
                        Push(new FriendForm(TYPE_NEW_FRIEND_BONUS2) { friend_ = data.newFriendList_.ElementAt(i) });
                    }
                }
            }
            else if (select_ == 1)
            {
                data.alreadyCheckPlayTimeBonus_ = true;
            }
            else
            {
                Push(new FriendForm(TYPE_PLAY_BONUS2) { value1_ = data.GetPlayBonus(), value2_ = data.GetInt(FriendData.FRISAVEI_MINUTE_DIFF) });
            }
            Pop();
            return true;
        }

        /// <summary>A grant window: the first 50 frames a select only skips ahead; then select (or back) credits and closes.</summary>
        private void Update_grantWindow()
        {
            frame_++;
            formManager_?.DrawAllForms();
            bool key = Pulse(Canvas.KEY_SELECT);
            if (frame_ < PLAY_BONUS2_END_FRAME)
            {
                if (key)
                {
                    frame_ = PLAY_BONUS2_END_FRAME;
                }
                return;
            }
            if (!key && !Back())
            {
                return;
            }
            FriendData data = friendData_!;
            granted_ = type_ == TYPE_PLAY_BONUS2 ? data.GrantPlayBonus() : data.GrantNewFriendBonus(friend_);
            Pop();
        }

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
            foreach (PlayerData p in matchDispList)
            {
                copy.AddElement(p);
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
