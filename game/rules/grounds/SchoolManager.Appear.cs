using System;
using venmar.m3d4.util3d;
using venmar.graph;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using Camera = game.rules.match.Camera;

namespace game.rules.grounds
{
    // Arrivals on the grounds: once per step, after a countdown, an absent club member (90 %) or else a
    // group of one to four visitors comes in at an appear point near the gate, as one walking group whose
    // leader sets off for a first destination. How often depends on the fans and on how full the grounds
    // already are; the visitors on the grounds are limited by the fans.
    public partial class SchoolManager
    {
        /// <summary>Rows {fan threshold, evaluation}.</summary>
        public static readonly int[][] APPEARMAX_FANNUM_DATA =
        {
            new[] { 1000, 80 }, new[] { 5000, 200 }, new[] { 10000, 350 }, new[] { 20000, 500 }, new[] { 30000, 600 },
            new[] { 50000, 700 }, new[] { 70000, 800 }, new[] { 100000, 900 }, new[] { 150000, 1000 },
        };

        /// <summary>The visitor limit at evaluation 0 and 1000.</summary>
        public static readonly int[] GUESTNUM_LIMIT = { 3, 100 };

        /// <summary>Steps between visitor groups {empty grounds, at the limit}, at evaluation 0 and 1000.</summary>
        public static readonly int[][] PASSERNUM_APPEAR_RATE = { new[] { 20, 60 }, new[] { 5, 20 } };

        /// <summary>Weights of visitor groups of 1, 2, 3 and 4 people.</summary>
        public static readonly int[][] APPEAR_GROUNUM_RATEDATA = { new[] { 90, 10, 0, 0 }, new[] { 65, 25, 5, 0 }, new[] { 40, 40, 10, 10 } };

        public static readonly int[] PASSER_APPEARRATE_DATA = { 0, 0, 0, 200, 300, 600, 800, 1000, 800, 500, 400, 300, 200, 100, 100, 100, 0, 0, 0, 0, 0, 0, 0, 0 };

        /// <summary>The greeting-cell distance within which an appear point is a candidate.</summary>
        public const int APPEAR_NEAR_DIS = 24;

        public static readonly int[] APPEAR_GROUPNUM_RATEDATA_CAL = new int[4];

        // Work lists of one call.
        public Vector<PlayerData> appearAbleDataList = new Vector<PlayerData>();
        public Vector<Player> appearPlayerList = new Vector<Player>();
        public Vector<GuestData> work_appearAbleGuestDataList = new Vector<GuestData>();
        private static readonly Vector<PlayerData> setDataList = new Vector<PlayerData>();
        private static readonly Vector<int[]> appearAddressList_ = new Vector<int[]>();
        private static readonly Vector<int> appearDistList_ = new Vector<int>();
        private static readonly int[] appearRates_ = new int[64];

        private void Init_appear()
        {
            appearAbleDataList.RemoveAllElements();
            appearPlayerList.RemoveAllElements();
            work_appearAbleGuestDataList.RemoveAllElements();
        }

        /// <summary>The appearance evaluation 0 to 1000 of a fan count (it jumps at each threshold).</summary>
        public static int Get_eva_appearNum(int fans)
        {
            int i = 0;
            while (i < APPEARMAX_FANNUM_DATA.Length - 1 && APPEARMAX_FANNUM_DATA[i][0] <= fans)
            {
                i++;
            }
            int prev = i == 0 ? 0 : APPEARMAX_FANNUM_DATA[i - 1][1];
            return Graph.Easing(prev, APPEARMAX_FANNUM_DATA[i][1], APPEARMAX_FANNUM_DATA[i][0], fans, 0);
        }

        /// <summary>The visitor limit at evaluation e: 3 at 0, 100 at 1000.</summary>
        public static int Get_guestLimit(int e) => Graph.Easing(GUESTNUM_LIMIT[0], GUESTNUM_LIMIT[1], 1000, e, 0);

        /// <summary>The countdown after a visitors' turn: a steps on empty grounds up to b at the limit, with a slow start.</summary>
        public static int Get_guestAppearRate(int e, int visitors, int limit)
        {
            int a = GameUtil.RateConvert(e, 0, 1000, PASSERNUM_APPEAR_RATE[0][0], PASSERNUM_APPEAR_RATE[1][0], true);
            int b = GameUtil.RateConvert(e, 0, 1000, PASSERNUM_APPEAR_RATE[0][1], PASSERNUM_APPEAR_RATE[1][1], true);
            return Graph.Easing(a, b, 100, visitors * 100 / Math.Max(1, limit), -50);
        }

        /// <summary>One step: the countdown, then a member (90 % while one is absent) or a visitor group; nothing on grounds without appear points.</summary>
        public void Update_appear()
        {
            // Grounds without a map (a build without content) have no gate to come in by: nobody comes.
            if (MapMain.APPEAR_POINT_LIST_FRONT.Size() == 0)
            {
                return;
            }
            int[] p = paramI_;
            if (p[PARAMI_APPEAR_RATE] > 0)
            {
                p[PARAMI_APPEAR_RATE]--;
                if (p[PARAMI_APPEAR_RATE] != 0)
                {
                    return;
                }
            }
            UserData club = udat_ ?? UserData.GetInstance();
            int e = Get_eva_appearNum(club.Get_teamParam(UserData.TEAMPARAMID_FAN, null));
            Set_appearPlayerDataList(appearAbleDataList, false);
            int absent = appearAbleDataList.Size();
            if (absent > 0 && GameUtil.Random(100) >= 10)
            {
                int n = GameUtil.Random(20) + 10;
                int q = playerList_.Size() * 100 / absent;
                p[PARAMI_APPEAR_RATE] = GameUtil.RateConvert(q, 50, 70, n * 30 / 100, n, true);
                Appear_oneGroup(Player.CHARATYPE_SCHOOL_PLAYER, appearAbleDataList, e);
                return;
            }
            appearAbleDataList.RemoveAllElements();
            PlayerData? template = Get_guestTemplate();
            if (template != null)
            {
                appearAbleDataList.AddElement(template);
            }
            int v = paramI_[PARAMI_CHARATYPENUM_STUDENT];
            int limit = Get_guestLimit(e);
            p[PARAMI_APPEAR_RATE] = Get_guestAppearRate(e, v, limit);
            if (v < limit && club.Check_gameFlag(UserData.GAMEFLAG_GUESTAPPEAR_OK))
            {
                Appear_oneGroup(Player.CHARATYPE_SCHOOL_GUEST, appearAbleDataList, e);
            }
        }

        // The first visitor template row of the player table.
        private static PlayerData? Get_guestTemplate()
        {
            foreach (PlayerData d in AppData.GetInstance().playerData_)
            {
                if (d != null && d.Is_guestData())
                {
                    return d;
                }
            }
            return null;
        }

        /// <summary>The candidates: the visitor template rows (with includePasser), then every member with no character on the grounds.</summary>
        public void Set_appearPlayerDataList(Vector<PlayerData> list, bool includePasser)
        {
            list.RemoveAllElements();
            if (includePasser)
            {
                foreach (PlayerData d in AppData.GetInstance().playerData_)
                {
                    if (d != null && d.Is_guestData())
                    {
                        list.AddElement(d);
                    }
                }
            }
            Vector<PlayerData> members = (udat_ ?? UserData.GetInstance()).memberPlayerDataList_;
            for (int i = 0; i < members.Size(); i++)
            {
                PlayerData d = members.ElementAt(i);
                bool present = false;
                for (int k = 0; k < playerList_.Size() && !present; k++)
                {
                    Player c = playerList_.ElementAt(k);
                    present = c.Is_charaType_schoolPlayer() && c.paramI_[Player.PARAMI_PLAYERDATAID] == d.id_;
                }
                if (!present)
                {
                    list.AddElement(d);
                }
            }
        }

        /// <summary>Creates one arriving group of the kind; false when nothing could be chosen.</summary>
        public bool Appear_oneGroup(int charaType, Vector<PlayerData> candidates, int eva)
        {
            if (candidates.Size() == 0)
            {
                return false;
            }
            setDataList.RemoveAllElements();
            if (charaType == Player.CHARATYPE_SCHOOL_PLAYER)
            {
                for (int i = 0; i < candidates.Size(); i++)
                {
                    int j = GameUtil.Random(candidates.Size());
                    if (j != i)
                    {
                        PlayerData t = candidates.ElementAt(i);
                        candidates.SetElementAt(candidates.ElementAt(j), i);
                        candidates.SetElementAt(t, j);
                    }
                }
                for (int i = candidates.Size() - 1; i >= 0; i--)
                {
                    if (!candidates.ElementAt(i).Is_guestData())
                    {
                        setDataList.AddElement(candidates.ElementAt(i));
                        break;
                    }
                }
            }
            else
            {
                int[] w = APPEAR_GROUPNUM_RATEDATA_CAL;
                for (int k = 0; k < 4; k++)
                {
                    w[k] = eva < 500 ? GameUtil.RateConvert(eva, 0, 500, APPEAR_GROUNUM_RATEDATA[0][k], APPEAR_GROUNUM_RATEDATA[1][k], true) : APPEAR_GROUNUM_RATEDATA[2][k];
                }
                int size = 1 + GameUtil.GetAryRateIndex2(w);
                for (int i = 0; i < candidates.Size(); i++)
                {
                    if (candidates.ElementAt(i).Is_guestData())
                    {
                        for (int k = 0; k < size; k++)
                        {
                            setDataList.AddElement(candidates.ElementAt(i));
                        }
                        break;
                    }
                }
            }
            if (setDataList.Size() == 0)
            {
                return false;
            }
            appearPlayerList.RemoveAllElements();
            for (int i = 0; i < setDataList.Size(); i++)
            {
                PlayerData d = setDataList.ElementAt(i);
                Player? p = Appear_human(charaType, Player.GetPlayerSchoolId(), d.id_, d);
                if (p == null)
                {
                    continue;
                }
                p.Set_schoolParamId(Get_id());
                playerList_.AddElement(p);
                d.Set_gameData(p);
                p.Set_foodIconId(-1);
                appearPlayerList.AddElement(p);
            }
            if (appearPlayerList.Size() == 0)
            {
                return false;
            }
            Set_group(true, appearPlayerList.ToArray());
            appearPlayerList.ElementAt(0).AddScript_goPlace_regist(Player.Get_appear_goType(charaType));
            Update_charaTypeNum();
            return true;
        }

        /// <summary>Creates one arriving character on an appear point; a visitor with no visitor type to take is not made (null).</summary>
        public Player? Appear_human(int charaType, int schoolId, int dataId, PlayerData playerData)
        {
            Player p = new Player(0);
            p.Init();
            p.Set_charaType(charaType);
            p.paramI_[Player.PARAMI_SCHOOLID] = schoolId;
            p.paramI_[Player.PARAMI_PLAYERDATAID] = dataId;
            SetInitPosData(Get_appearAddress_rand(), p);
            p.Set_moveSpeedAry();
            if (charaType == Player.CHARATYPE_SCHOOL_PLAYER)
            {
                return p;
            }
            GuestData? g = Get_appearAbleGuestData();
            if (g == null)
            {
                return null;
            }
            p.Set_guestDataId(g.id_);
            g.Set_guestUnifomImgId(p);
            p.schoolParamI_[Player.SCHOOLPARAMI_IMG_FACE] = g.faceImgDataId_;
            p.Set_haveMoney(g.Get_haveMoney(false));
            return p;
        }

        /// <summary>
        /// An appear cell near a greeting cell of the gate: a greeting cell drawn, the appear points within
        /// 24 of it ordered nearest first and weighted 60 down to 20. With none within reach the nearest
        /// appear point is taken; without greeting cells the first one. A shared array: do not change it.
        /// </summary>
        public int[] Get_appearAddress_rand()
        {
            Vector<int[]> front = MapMain.APPEAR_POINT_LIST_FRONT;
            Vector<int[]> greet = AppData.GetInstance().mapMain_.greetAddressList_;
            if (front.Size() == 0)
            {
                throw new InvalidOperationException("the grounds map has no appear point");
            }
            if (greet.Size() == 0)
            {
                return front.ElementAt(0);
            }
            int[] g = greet.ElementAt(GameUtil.Random(greet.Size()));
            Vector<int[]> cand = appearAddressList_;
            Vector<int> dist = appearDistList_;
            cand.RemoveAllElements();
            dist.RemoveAllElements();
            int nearest = 0;
            int nearestDist = int.MaxValue;
            for (int i = 0; i < front.Size(); i++)
            {
                int[] a = front.ElementAt(i);
                int d = Math.Abs(a[0] - g[0]) + Math.Abs(a[1] - g[1]);
                if (d < nearestDist)
                {
                    nearestDist = d;
                    nearest = i;
                }
                if (d <= APPEAR_NEAR_DIS)
                {
                    cand.AddElement(a);
                    dist.AddElement(d);
                }
            }
            if (cand.Size() == 0)
            {
                return front.ElementAt(nearest);
            }
            int n = cand.Size();
            for (int i = 0; i < n; i++)
            {
                for (int j = n - 1; j > i; j--)
                {
                    if (dist.ElementAt(j) < dist.ElementAt(i))
                    {
                        int[] ta = cand.ElementAt(i);
                        cand.SetElementAt(cand.ElementAt(j), i);
                        cand.SetElementAt(ta, j);
                        int td = dist.ElementAt(i);
                        dist.SetElementAt(dist.ElementAt(j), i);
                        dist.SetElementAt(td, j);
                    }
                }
            }
            int sum = 0;
            int[] rates = n <= appearRates_.Length ? appearRates_ : new int[n];
            for (int i = 0; i < n; i++)
            {
                rates[i] = n == 1 ? 60 : GameUtil.RateConvert(i, 0, n - 1, 60, 20, true);
                sum += rates[i];
            }
            int r = GameUtil.Random(sum);
            for (int i = 0; i < n; i++)
            {
                if (r < rates[i])
                {
                    return cand.ElementAt(i);
                }
                r -= rates[i];
            }
            return cand.ElementAt(n - 1);
        }

        private static readonly Vector3D initPos_ = new Vector3D();

        /// <summary>Stands the character a quarter cell into the cell from its low corner, on the ground.</summary>
        public static void SetInitPosData(int[] appearAddress, Player player)
        {
            Camera.ConvertAddressToGlobal_main(appearAddress[0], appearAddress[1], initPos_);
            player.pos_.Set(initPos_.x_ + 0.25f * Camera.MAP_STEP_GW, 0, initPos_.z_ + 0.25f * Camera.MAP_STEP_GH);
            Camera.ConvertGlobalToAddress_main(player.pos_, player.address_);
        }

        /// <summary>A visitor type drawn with equal chance among the available ones, or null.</summary>
        public GuestData? Get_appearAbleGuestData()
        {
            Vector<GuestData> list = work_appearAbleGuestDataList;
            list.RemoveAllElements();
            foreach (GuestData g in AppData.GetInstance().guestData_)
            {
                if (g != null && g.state_ != 0)
                {
                    list.AddElement(g);
                }
            }
            return list.Size() == 0 ? null : list.ElementAt(GameUtil.Random(list.Size()));
        }

        /// <summary>Without a caller: the visitor limit with a slow start.</summary>
        public static int Get_appearMaxNum(int fans) => Graph.Easing(GUESTNUM_LIMIT[0], GUESTNUM_LIMIT[1], 1000, Get_eva_appearNum(fans), -50);
    }
}
