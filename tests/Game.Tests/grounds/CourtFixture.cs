using System;
using game.tests.support;
using venmar.m3d4.util3d;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;
using Group = game.rules.grounds.Group;
using Camera = game.rules.match.Camera;
using Map = game.rules.match.Map;

namespace game.tests.grounds
{
    /// <summary>
    /// The committed grounds map with the game's own tables, as a new game has it: the first practice
    /// court's two halves (half 0 at (27, 4), half 1 at (27, 8)) with their areas and bare stands. Members
    /// are made from the player table; the random numbers are seeded; a step is one grounds step with the
    /// clock one minute on. Everything class-wide is put back afterwards.
    /// </summary>
    public sealed class CourtScope : IDisposable
    {
        public readonly MapScope M = new MapScope();
        public AppData App => M.App;
        public SchoolManager School => M.School;
        public TArea Half0 => School.tAreaList_.ElementAt(0);
        public TArea Half1 => School.tAreaList_.ElementAt(1);

        private int minute_;
        private int nextPlayer_;
        private readonly int debugDrill_ = MyConfig.DEBUG_CHMODE_SCHOOL_PRACTICE_ID;

        public CourtScope(int seed = 1)
        {
            M.ContentTables();
            M.Map.Init();
            M.Map.LoadMap(MapScope.ContentMap(), "mapMain01.gmap");
            GameUtil.SetRandom(new JRandom(seed));
            UserData.GetInstance().paramI_[UserData.PARAMI_PRACTICE_POLICY] = 0;
            UserData.GetInstance().paramI_[UserData.PARAMI_PRACTICE_AMOUNTLV] = 0;
        }

        public void Dispose()
        {
            MyConfig.DEBUG_CHMODE_SCHOOL_PRACTICE_ID = debugDrill_;
            GameUtil.SetRandom(new JRandom(0));
            M.Dispose();
        }

        /// <summary>A club member on the grounds at a world point (its cell worked out), with the next player row that has a face.</summary>
        public Player Member(float x, float z)
        {
            PlayerData?[] rows = App.playerData_;
            PlayerData pd;
            int id;
            do
            {
                id = nextPlayer_++ % rows.Length;
                pd = rows[id]!;
            }
            while (pd == null || pd.Get_faceImgDataId() < 0);
            Player p = new Player();
            p.Set_charaType(Player.CHARATYPE_SCHOOL_PLAYER);
            p.paramI_[Player.PARAMI_PLAYERDATAID] = id;
            p.Set_schoolParamId(SchoolManager.Get_id());
            p.paramI_[Player.PARAMI_SCHOOLID] = FreeSchoolId();
            p.pos_.Set(x, 0, z);
            Camera.ConvertGlobalToAddress_main(p.pos_, p.address_);
            pd.Set_gameData(p);
            School.playerList_.AddElement(p);
            return p;
        }

        /// <summary>A member standing in the middle of an area.</summary>
        public Player MemberOn(TArea a)
        {
            Vector3D lt = a.connerPos_[TArea.CONNERPOS_LT], rb = a.connerPos_[TArea.CONNERPOS_RB];
            return Member((lt.x_ + rb.x_) / 2, (lt.z_ + rb.z_) / 2);
        }

        /// <summary>n members in one walking group, standing on the area.</summary>
        public Player[] Group(TArea a, int n)
        {
            Vector<Player> list = new Vector<Player>();
            Player[] all = new Player[n];
            for (int i = 0; i < n; i++)
            {
                all[i] = MemberOn(a);
                list.AddElement(all[i]);
            }
            School.Set_group(false, list.ToArray());
            return all;
        }

        /// <summary>n groups of one joining the area now (true for every accepted join).</summary>
        public Player[] Join(TArea a, int n)
        {
            if (a.Is_state(TArea.STATE_P00_INIT))
            {
                Steps(1);
            }
            Player[] all = Group(a, n);
            for (int i = 0; i < n; i++)
            {
                School.Reorganize_group_one(all[i]);
            }
            foreach (Player p in all)
            {
                a.Join_practice(p);
            }
            return all;
        }

        /// <summary>Events with these ids whose script does nothing (the talks they open are not the point), none run yet.</summary>
        public void Events(params int[] ids)
        {
            int max = 0;
            foreach (int id in ids)
            {
                max = Math.Max(max, id);
            }
            EventData?[] table = new EventData?[max + 1];
            foreach (int id in ids)
            {
                table[id] = new EventData(id + "\tevent\t0\t\t");
            }
            App.eventData_ = table;
            App.eventNum_ = new int[table.Length];
        }

        public int FreeSchoolId()
        {
            for (int id = 0; ; id++)
            {
                if (School.Get_player_fromSchoolId(id) == null)
                {
                    return id;
                }
            }
        }

        /// <summary>n grounds steps, the clock a minute on each.</summary>
        public void Steps(int n)
        {
            for (int i = 0; i < n; i++)
            {
                minute_ = (minute_ + 1) % SchoolManager.MINUTE_DAY;
                School.Set_minute_now(minute_);
                School.Update_main(false);
            }
        }

        /// <summary>Steps until the condition holds (at most max); the steps taken.</summary>
        public int StepsUntil(Func<bool> done, int max = 5000)
        {
            for (int i = 0; i < max; i++)
            {
                if (done())
                {
                    return i;
                }
                Steps(1);
            }
            throw new InvalidOperationException("the grounds did not get there in " + max + " steps");
        }
    }
}
