using System.Linq;
using venmar.util;
using game.rules.club;
using game.rules.data;

namespace game.rules.match
{
    // What the match display keeps in the manager and advances every step: the banners, the interface
    // effects and the score scroll. Drawing them belongs to the match display; stepping needs no screen.
    public partial class GameManager
    {
        public const int SLIDEMSG_ID_GETSCORE = 0;
        public const int SLIDEMSG_ID_GETSCORE_10 = 1;
        public const int SLIDEMSG_ID_AURA = 2;
        public const int SLIDEMSG_ID_COATIN = 3;
        public const int SLIDEMSG_ID_IS_3PSHOOT = 4;
        public const int SLIDEMSG_ID_PRIPARE_CHANGE = 5;
        public const int SLIDEMSG_ID_GETSCORE_CONTINUE = 6;
        public const int SLIDEMSG_ID_BUZZER_BEATER = 7;

        /// <summary>A banner slides in during counter 0..5, starts to leave at 45 and is removed at 52.</summary>
        public static readonly int[] SLIDEMSG_ANIME = { 5, 45, 52 };

        public const int SLIDEMSG_ANIME_FADETIME = 5;
        public const int SLIDEMSG_ANIME_UPDOWNMOVETIME = 2;

        public const int SCOREANIME_STATE_NORMAL = 0;
        public const int SCOREANIME_STATE_SCROLL = 1;

        /// <summary>Queues a banner; a second "substitution being prepared" banner is not queued.</summary>
        public void Regist_slideMsg(int slideMsgId, object[] objs, int boxColorF)
        {
            Log.Info("■GameManager.Regist_slideMsg: id " + slideMsgId + " queued " + slideMsgList_.Size());
            if (slideMsgId == SLIDEMSG_ID_PRIPARE_CHANGE && Is_slideMsg(SLIDEMSG_ID_PRIPARE_CHANGE))
            {
                return;
            }
            object[] entry = new object[3 + (objs?.Length ?? 0)];
            entry[0] = slideMsgId;
            entry[1] = 0;
            entry[2] = boxColorF;
            objs?.CopyTo(entry, 3);
            slideMsgList_.AddElement(entry);
        }

        /// <summary>Whether a banner of that id is queued.</summary>
        public bool Is_slideMsg(int slideMsgId)
        {
            for (int i = 0; i < slideMsgList_.Size(); i++)
            {
                if ((int)slideMsgList_.ElementAt(i)[0] == slideMsgId)
                {
                    return true;
                }
            }
            return false;
        }

        // The counts a banner's frame counter runs through, boxed once: the counter is set every step.
        private static readonly object[] BOXED_COUNTS = Enumerable.Range(0, 64).Select(i => (object)i).ToArray();

        /// <summary>One step of the banners, from the last to the first.</summary>
        public void Update_slideMsg()
        {
            int last = SLIDEMSG_ANIME[SLIDEMSG_ANIME.Length - 1];
            for (int i = slideMsgList_.Size() - 1; i >= 0; i--)
            {
                object[] e = slideMsgList_.ElementAt(i);
                int id = (int)e[0];
                int c = (int)e[1] + 1;
                e[1] = c < BOXED_COUNTS.Length ? BOXED_COUNTS[c] : c;
                bool remove;
                if (id == SLIDEMSG_ID_PRIPARE_CHANGE && Udat.Check_gameFlag(UserData.GAMEFLAG_MATCHMEMBER_REFLECT))
                {
                    remove = false;
                }
                else if (id == SLIDEMSG_ID_IS_3PSHOOT)
                {
                    Ball? ball = ball_;
                    remove = ball != null && ball.v_.y_ < 0 && ball.pos_.y_ < Map.Get_ringPos(0).y_ + 10;
                }
                else
                {
                    remove = c >= last;
                }
                if (remove)
                {
                    slideMsgList_.RemoveElementAt(i);
                }
            }
        }

        /// <summary>One step of the interface effects; the aura sparkle of the user's players fades with them.</summary>
        public void Update_uiEffect()
        {
            for (int i = uiEffectList_.Size() - 1; i >= 0; i--)
            {
                int[] e = uiEffectList_.ElementAt(i);
                e[1]++;
                if (e[1] >= e[2])
                {
                    uiEffectList_.RemoveElementAt(i);
                }
            }
            Team?[]? teams = Teams();
            if (teams == null)
            {
                return;
            }
            foreach (Player? p in Get_userTeam().players_)
            {
                if (p == null)
                {
                    continue;
                }
                PlayerData data = p.Get_playerData();
                if (data.auraEffCnt_ > 0)
                {
                    data.auraEffCnt_--;
                }
            }
        }

        /// <summary>Starts the score scroll of club i before <paramref name="add"/> points are added.</summary>
        public void Regist_scoreAnime(int add, int i)
        {
            paramI_[PARAMI_SCOREANIME_STATE] = SCOREANIME_STATE_SCROLL;
            paramI_[PARAMI_SCOREANIME_STATECNT] = 0;
            paramI_[PARAMI_SCOREANIME_STARTTEAMDATAINDEX] = i;
            paramI_[PARAMI_SCOREANIME_SCORE_OLD] = score_[i];
            paramI_[PARAMI_SCOREANIME_SCORE_NEXT] = score_[i] + add;
        }

        public void Update_scoreAnime()
        {
            if (paramI_[PARAMI_SCOREANIME_STATE] != SCOREANIME_STATE_SCROLL)
            {
                return;
            }
            paramI_[PARAMI_SCOREANIME_STATECNT]++;
            if (paramI_[PARAMI_SCOREANIME_STATECNT] > 14)
            {
                paramI_[PARAMI_SCOREANIME_STATE] = SCOREANIME_STATE_NORMAL;
                paramI_[PARAMI_SCOREANIME_STATECNT] = 0;
            }
        }
    }
}
