using System;
using System.Collections.Generic;
using game.rules.core;

namespace game.rules.data
{
    /// <summary>
    /// A comment of the guest-information screen ("guestCommentData.txt"): a text of one comment
    /// type with a weight, offered while its condition holds. The table is not saved.
    /// </summary>
    public partial class GuestCommentData : BaseData
    {
        public const int GUESTCOMMENT_TYPE_CHAT = 0;
        public const int GUESTCOMMENT_TYPE_CHAT_SEASON = 1;
        public const int GUESTCOMMENT_TYPE_TENANT_EXIST = 2;
        public const int GUESTCOMMENT_TYPE_TENANT_LETSBUILD = 3;
        public const int GUESTCOMMENT_TYPE_TOURNAMENT_VICTORY = 4;
        public const int GUESTCOMMENT_TYPE_QUESTION = 5;
        public const int GUESTCOMMENT_TYPE_ASSOCIATION_SHOPLIST = 6;
        public const int GUESTCOMMENT_TYPE_PLAYER = 7;
        public const int GUESTCOMMENT_TYPE_SCHOOL_POINT = 8;

        /// <summary>The comment types in the order the pick walks them.</summary>
        public static readonly int[] CH_GUESTCOMMENT_TYPE = { 0, 1, 2, 3, 4, 5, 6, 7, 8 };

        public const int FLAG_TERM_SEMESTER = 1;
        public const int FLAG_TERM_SEMESTER_ONEACT = 2;

        public const int PARAMI_ACTINFO = 0;
        public const int PARAMI_MAX = 1;

        public readonly string name_;
        public readonly int type_;
        public readonly int typeIndex_;
        public readonly int selectRate_;
        public readonly int[][] termsScript_;
        public readonly string msg_;
        public readonly int spProcType_;

        public int[] paramI_ = new int[PARAMI_MAX];

        public GuestCommentData(string row)
        {
            TableRow r = new TableRow(row);
            id_ = r.Int(0);
            name_ = r.Text(1);
            type_ = r.Int(2);
            typeIndex_ = r.Int(3);
            selectRate_ = r.Int(4);
            termsScript_ = r.Script(5);
            msg_ = r.Text(6);
            spProcType_ = r.Int(7);
            flag_ = r.Int(8);
        }

        /// <summary>A new game: no state, no mark, act info 0.</summary>
        public override void NewGame()
        {
            base.NewGame();
            paramI_ = new int[PARAMI_MAX];
        }

        public bool IsSpProc(int bit)
        {
            return (spProcType_ & bit) != 0;
        }

        public void Set_actInfo(int v)
        {
            paramI_[PARAMI_ACTINFO] = v;
        }

        public int Get_actInfo()
        {
            return paramI_[PARAMI_ACTINFO];
        }

        /// <summary>Whether the row can be offered: a text, its condition holding, and for type 4 a set act info.</summary>
        private bool Is_candidate(Func<int[][], bool> holds)
        {
            if (msg_.Length == 0)
            {
                return false;
            }
            if (type_ == GUESTCOMMENT_TYPE_TOURNAMENT_VICTORY && Get_actInfo() == 0)
            {
                return false;
            }
            return holds(termsScript_);
        }

        /// <summary>The rows of a type that can be offered now, in id order.</summary>
        public static List<GuestCommentData> Get_guestCommenetData_type(int type)
        {
            return Get_guestCommenetData_type(type, s => appData_.CheckTermScript(s));
        }

        public static List<GuestCommentData> Get_guestCommenetData_type(int type, Func<int[][], bool> holds)
        {
            List<GuestCommentData> list = new List<GuestCommentData>();
            foreach (GuestCommentData c in appData_.guestCommentData_)
            {
                if (c.type_ == type && c.Is_candidate(holds))
                {
                    list.Add(c);
                }
            }
            return list;
        }

        /// <summary>The comment the guest-information screen shows, or none.</summary>
        public static GuestCommentData? Get_guestCommentData()
        {
            return Get_guestCommentData(s => appData_.CheckTermScript(s), GameUtil.Random);
        }

        /// <summary>
        /// The pick: a type is drawn with the weight of its best candidate (type 0 when no weight
        /// is drawn), then a candidate of that type by its rate (the first when none is drawn);
        /// none when the type has no candidate. A row flagged FLAG_TERM_SEMESTER_ONEACT loses its
        /// act info once picked. random(n) gives 0 to n - 1.
        /// </summary>
        public static GuestCommentData? Get_guestCommentData(Func<int[][], bool> holds, Func<int, int> random)
        {
            int types = CH_GUESTCOMMENT_TYPE.Length;
            List<GuestCommentData>[] candidates = new List<GuestCommentData>[types];
            int[] weight = new int[types];
            int sum = 0;
            for (int i = 0; i < types; i++)
            {
                candidates[i] = Get_guestCommenetData_type(CH_GUESTCOMMENT_TYPE[i], holds);
                foreach (GuestCommentData c in candidates[i])
                {
                    weight[i] = Math.Max(weight[i], c.selectRate_);
                }
                sum += weight[i];
            }
            int taken = 0;
            int r = random(sum);
            for (int i = 0; i < types; i++)
            {
                if (r < weight[i])
                {
                    taken = i;
                    break;
                }
                r -= weight[i];
            }
            List<GuestCommentData> list = candidates[taken];
            if (list.Count == 0)
            {
                return null;
            }
            int rates = 0;
            foreach (GuestCommentData c in list)
            {
                rates += c.selectRate_;
            }
            GuestCommentData pick = list[0];
            r = random(rates);
            foreach (GuestCommentData c in list)
            {
                if (r < c.selectRate_)
                {
                    pick = c;
                    break;
                }
                r -= c.selectRate_;
            }
            if (pick.Check(FLAG_TERM_SEMESTER_ONEACT))
            {
                pick.Set_actInfo(0);
            }
            return pick;
        }
    }
}
