using game.rules.core;
using game.rules.data;

namespace game.rules.match
{
    // Which sprite set and which frame of it a character shows in a step: from its own set, its match
    // animation, its flags, the ball and its dash, the frame marks of the set table, and the visitor sets.
    public partial class Player
    {
        /// <summary>The step of the ball-taken pose from which its second frame shows.</summary>
        public static int SLIP_FRAME_SWITCH => SEB_H_SLIP_ANIME[0] / 2;

        /// <summary>
        /// The set and frame to draw this step, animated by <paramref name="updateCnt"/> (normally
        /// <c>sebCnt_</c>); visitors get their own sets.
        /// </summary>
        public void Set_drawSebAndAnimeIndex(out int seb, out int animeIndex, int updateCnt) => Set_drawSebAndAnimeIndex(out seb, out animeIndex, updateCnt, null);

        /// <summary>
        /// The same with whether the character holds the ball told by a caller that has asked already (null: asked
        /// here when it matters), so that a frame's drawing asks once.
        /// </summary>
        public void Set_drawSebAndAnimeIndex(out int seb, out int animeIndex, int updateCnt, bool? haveBall)
        {
            int a = paramI_[PARAMI_ANIME_ID];
            seb = SebOfAnime(a, seb_);
            if (Check_gameFlag(GAMEFLAG_JUMP) && !Is_airborneAnime(a))
            {
                seb = Get_convertGuestSeb(SEB_H_HAVEWALK_UP);
                animeIndex = 0;
                return;
            }
            CharaSebSetData[] sets = AppData.GetInstance().charaSebSetData_;
            if (seb != SEB_H_WALK)
            {
                if (seb < 0 || seb >= sets.Length)
                {
                    seb = SEB_H_WALK;
                }
            }
            else if (haveBall ?? Is_haveBall())
            {
                seb = SEB_H_DRIBBLE_WALK;
            }
            else if (Is_dash() && Check_gameFlag(GAMEFLAG_OFFENCERUN))
            {
                seb = SEB_H_RUN;
            }
            int[] marks = seb >= 0 && seb < sets.Length ? sets[seb].animeFrame_ : System.Array.Empty<int>();
            int first = marks.Length > 0 ? marks[0] : 0;
            switch (a)
            {
                case ANIMEID_BASKET_SHOOTJUMP:
                    animeIndex = 0;
                    break;
                case ANIMEID_BASKET_SHOOT_LAYUP:
                case ANIMEID_BASKET_SHOOT_DUNK:
                    animeIndex = updateCnt < first ? 0 : v_.y_ > 0 ? 1 : 2;
                    break;
                case ANIMEID_BASKET_THROW_SHOOT:
                    animeIndex = 1;
                    break;
                case ANIMEID_BASKET_BALLTAKEN:
                    animeIndex = updateCnt >= SLIP_FRAME_SWITCH ? 1 : 0;
                    break;
                default:
                    if (Is_walkSeb(seb))
                    {
                        animeIndex = WalkFrame(first, updateCnt);
                        if (seb == SEB_H_DRIBBLE_WALK && Is_dash() && Check_gameFlag(GAMEFLAG_DRIVE))
                        {
                            seb = SEB_H_DRIBBLE_RUN;
                        }
                        if (paramI_[PARAMI_CHARATYPE] == CHARATYPE_SCHOOL_GUEST)
                        {
                            seb = Get_haveWalkSeb(seb);
                        }
                        if (Check_gameFlag(GAMEFLAG_DRIBBLE_STOP))
                        {
                            animeIndex = 0;
                        }
                    }
                    else
                    {
                        bool loops = seb >= 0 && seb < sets.Length && sets[seb].Check(CharaSebSetData.FLAG_ROOP);
                        animeIndex = MarkFrame(marks, updateCnt, loops);
                    }
                    break;
            }
            seb = Get_convertGuestSeb(seb);
        }

        /// <summary>The set an animation shows in place of the character's own.</summary>
        private static int SebOfAnime(int anime, int own)
        {
            return anime switch
            {
                ANIMEID_BASKET_HAVE or ANIMEID_BASKET_HAVEWALK => SEB_H_HAVEWALK,
                ANIMEID_BASKET_HAVEWALK_UP => SEB_H_HAVEWALK_UP,
                ANIMEID_BASKET_THROW_SHOOT or ANIMEID_BASKET_SHOOTJUMP => SEB_H_SHOOT_JUMP,
                ANIMEID_BASKET_THROW_PASS => SEB_H_PASS,
                ANIMEID_BASKET_RECEIVE => SEB_H_CATCH,
                ANIMEID_BASKET_JUMPPASS => SEB_H_PASS_JUMP,
                ANIMEID_BASKET_SHOOT_LAYUP => SEB_H_SHOOT_LAYUP,
                ANIMEID_BASKET_SHOOT_DUNK => SEB_H_SHOOT_DUNK,
                ANIMEID_BASKET_BALLTAKEN => SEB_H_BALLTAKEN,
                _ => own,
            };
        }

        /// <summary>The animations that keep their own pose in the air.</summary>
        private static bool Is_airborneAnime(int anime)
        {
            return anime == ANIMEID_BASKET_THROW_SHOOT || anime == ANIMEID_BASKET_SHOOTJUMP || anime == ANIMEID_BASKET_JUMPPASS
                || anime == ANIMEID_BASKET_SHOOT_LAYUP || anime == ANIMEID_BASKET_SHOOT_DUNK;
        }

        private static bool Is_walkSeb(int seb)
        {
            return seb == SEB_H_WALK || seb == SEB_H_RUN || seb == SEB_H_DRIBBLE_WALK || seb == SEB_H_HAVEWALK;
        }

        /// <summary>A walking cycle of four frames of <paramref name="f"/> steps each.</summary>
        public static int WalkFrame(int f, int updateCnt)
        {
            int cycle = 4 * f;
            if (cycle != 0)
            {
                updateCnt %= cycle;
            }
            return f == 0 ? 0 : updateCnt / f;
        }

        /// <summary>The first frame whose mark lies beyond the count (the last frame past every mark); a looping set wraps at its last mark.</summary>
        public static int MarkFrame(int[] marks, int updateCnt, bool loops)
        {
            if (marks.Length == 0)
            {
                return 0;
            }
            if (loops)
            {
                int c = marks[marks.Length - 1];
                if (c == -1)
                {
                    updateCnt = 0;
                }
                else if (c != 0)
                {
                    updateCnt %= c;
                }
            }
            for (int i = 0; i < marks.Length; i++)
            {
                if (updateCnt < marks[i])
                {
                    return i;
                }
            }
            return marks.Length - 1;
        }

        /// <summary>A passer-by visitor: its player row is a visitor record.</summary>
        public bool Is_passer() => Get_playerData().Is_guestData();

        /// <summary>A passer-by visitor shows the visitor versions of the walking, dribbling, carrying and shooting sets.</summary>
        public int Get_convertGuestSeb(int seb)
        {
            if (!Is_passer())
            {
                return seb;
            }
            return seb switch
            {
                SEB_H_WALK => SEB_GUEST_WALK,
                SEB_H_DRIBBLE => SEB_GUEST_DRIBBLE,
                SEB_H_DRIBBLE_WALK => SEB_GUEST_DRIBBLE_WALK,
                SEB_H_HAVEWALK => SEB_GUEST_HAVEWALK,
                SEB_H_SHOOT_JUMP => SEB_GUEST_SHOOT_JUMP,
                _ => seb,
            };
        }

        /// <summary>A visitor's walk while carrying a shopping bag or food (food icons above 99 are carried in two hands).</summary>
        public int Get_haveWalkSeb(int walkSeb)
        {
            if (Check_gameFlag(GAMEFLAG_NOTDISP_HAVEITEM))
            {
                return walkSeb;
            }
            int last = paramI_[PARAMI_HAVE_LASTUSE];
            if (last == HAVEOBJ_LASTUSE_ID_SHOPPINGBAG)
            {
                return Check_gameFlag(GAMEFLAG_GUEST_HAVESHOPPINGBAG) ? SEB_GUEST_WALK_SHOPPINGBAG : walkSeb;
            }
            if (last == HAVEOBJ_LASTUSE_ID_FOOD && Is_haveFood())
            {
                return paramI_[PARAMI_HAVE_FOODICONID] > 99 ? SEB_GUEST_WALK_TWOHAND : SEB_GUEST_WALK_ONEHAND;
            }
            return walkSeb;
        }
    }
}
