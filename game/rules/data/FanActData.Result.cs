using System;
using venmar.util;
using game.rules.club;
using game.rules.core;

namespace game.rules.data
{
    // What an activity ends with: how many of the walk's entries went well, the gains of its four lines
    // (the activity's rank points, the fans, the cheering and the name value) and their booking; and the
    // greeting kinds of the walk, of which an unknown one counts as a plain talk.
    public partial class FanActData
    {
        /// <summary>The greeting the walker plays on meeting a guest: a handshake or a talk.</summary>
        public const int FANACT_ACTANIMETYPE_HANDSHAKE = 0;
        public const int FANACT_ACTANIMETYPE_TALK = 1;

        /// <summary>The walk's entries: element 1 the kind (1 a guest group), element 8 the failure mark.</summary>
        public const int FAOBJ_TYPE = 1;
        public const int FAOBJ_ACTRET = 8;
        public const int FAOBJTYPE_HUMAN = 1;

        /// <summary>The root of the sponsor skill that scales the rank points an activity brings.</summary>
        public const int SPONSORSKILL_ROOT_RANKPOINT = 13;

        /// <summary>The result's line order: rank points, fans, cheering, name value.</summary>
        public static readonly int[] RESULT_LINES = { FANPARAMID_RANKP, FANPARAMID_FAN, FANPARAMID_ASSIST, FANPARAMID_NAMEVALUE };

        /// <summary>True for the greetings the walk knows (handshake, talk).</summary>
        public static bool Is_knownActAnimeType(int type) => type == FANACT_ACTANIMETYPE_HANDSHAKE || type == FANACT_ACTANIMETYPE_TALK;

        /// <summary>
        /// The greeting a table cell asks for; an unknown kind (the content check refuses it) is played as a
        /// plain talk, so that a walk can never wait for a greeting that has no end.
        /// </summary>
        public static int Get_knownActAnimeType(int type) => Is_knownActAnimeType(type) ? type : FANACT_ACTANIMETYPE_TALK;

        /// <summary>The walk's entries without a failure mark: every find and every guest group that reacted well.</summary>
        public static int Count_resultOk(Vector<int[]>? walk)
        {
            int n = 0;
            for (int i = 0; walk != null && i < walk.Size(); i++)
            {
                int[] e = walk.Get(i);
                if (e != null && e.Length > FAOBJ_ACTRET && e[FAOBJ_ACTRET] == 0)
                {
                    n++;
                }
            }
            return n;
        }

        /// <summary>The guest groups of the walk that reacted well.</summary>
        public static int Count_resultGuestOk(Vector<int[]>? walk)
        {
            int n = 0;
            for (int i = 0; walk != null && i < walk.Size(); i++)
            {
                int[] e = walk.Get(i);
                if (e != null && e.Length > FAOBJ_ACTRET && e[FAOBJ_TYPE] == FAOBJTYPE_HUMAN && e[FAOBJ_ACTRET] == 0)
                {
                    n++;
                }
            }
            return n;
        }

        /// <summary>The per-cent scale of the rank points: an equipped sponsor skill of root 13, else 100.</summary>
        public static int Get_resultRankRate(UserData u)
        {
            return u.Is_equipSponsorSkill_rootId(SPONSORSKILL_ROOT_RANKPOINT) ? u.Get_sponsorSkillEffValue_rootId(SPONSORSKILL_ROOT_RANKPOINT) : 100;
        }

        /// <summary>
        /// The gain of one line with <paramref name="okCount"/> entries that went well: rank points are the
        /// difficulty (none at rank 6) scaled by <paramref name="rankRate"/> per cent and by 10 per cent an
        /// entry, at most 100; the other lines their effect at the rank (between its rank-0 and rank-6
        /// values) scaled the same, the fans cut to a multiple of 10.
        /// </summary>
        public int Get_resultGain(int fanParamId, int okCount, int rankRate)
        {
            int bonus = 10 * Math.Max(0, okCount) + 100;
            if (fanParamId == FANPARAMID_RANKP)
            {
                int d = rank_ >= RANK_MAX ? 0 : difficult_;
                return Math.Min(d * rankRate / 100 * bonus / 100, RANKUP_POINT);
            }
            int r = GameUtil.RateConvert(rank_, 0, RANK_MAX, eff_[fanParamId][0], eff_[fanParamId][1], true);
            int gain = r * bonus / 100;
            return fanParamId == FANPARAMID_FAN ? gain / 10 * 10 : gain;
        }

        /// <summary>
        /// Books the result's gains (in the order of <see cref="RESULT_LINES"/>): the rank points on the
        /// activity, the others on the club's fan values. True when the activity's rank rose.
        /// </summary>
        public bool Apply_result(UserData u, int[] gains)
        {
            int before = rank_;
            for (int l = 0; l < RESULT_LINES.Length && l < gains.Length; l++)
            {
                if (RESULT_LINES[l] == FANPARAMID_RANKP)
                {
                    Add_rankUpParam(gains[l], this);
                }
                else
                {
                    u.Add_fanParam(RESULT_LINES[l], gains[l]);
                }
            }
            return rank_ != before;
        }
    }
}
