using System;
using venmar.util;
using game.rules.club;
using game.rules.data;

namespace game.rules.core
{
    // Music, jingles and effects, all from the sound set; nothing sounds while that set is not loaded.
    public partial class AppData
    {
        /// <summary>The sound <paramref name="id"/> of the sound set; none while the set is not loaded.</summary>
        public SoundBase? GetSound(int id)
        {
            ResourceManager? set = resSound_;
            if (set == null)
            {
                return null;
            }
            // An id outside the set is the caller's error.
            return set.sound[id];
        }

        private bool IsSilentPlatform() => platform_ != null && platform_.StartsWith("ap", StringComparison.Ordinal);

        /// <summary>
        /// Starts music <paramref name="bgm"/> (-1 stops all music). Music already playing goes on without a
        /// restart; any other music stops first. The id is kept in the game save while a game is loaded.
        /// </summary>
        public void PlayBgm(int bgm)
        {
            if (IsSilentPlatform() || resSound_ == null)
            {
                return;
            }
            if (bgm != -1 && GetSound(bgm)?.GetState() == SoundBase.PLAYING)
            {
                return;
            }
            foreach (int id in BGM)
            {
                SoundBase? music = id < resSound_.sound.Length ? resSound_.sound[id] : null;
                if (music != null && music.GetState() == SoundBase.PLAYING)
                {
                    SoundPlayer.Stop(music);
                }
            }
            if (bgm == -1)
            {
                return;
            }
            SoundBase? sound = GetSound(bgm);
            if (sound != null)
            {
                SoundPlayer.Play(sound);
            }
            int[]? ints = save_?.ints;
            if (ints != null && ints.Length > SAVEI_BGMID)
            {
                ints[SAVEI_BGMID] = bgm;
            }
        }

        /// <summary>Plays effect <paramref name="se"/>.</summary>
        public void PlaySe(int se)
        {
            if (IsSilentPlatform())
            {
                return;
            }
            SoundBase? sound = GetSound(se);
            if (sound != null)
            {
                SoundPlayer.Play(sound);
            }
        }

        /// <summary>Plays a jingle: the music is silent while it plays and comes back 20 steps after it ends.</summary>
        public void PlayJingle(int jingle)
        {
            SoundBase? sound = GetSound(jingle);
            if (sound == null)
            {
                return;
            }
            eventScreens_.Play_jingle(sound, 20, false);
            PlaySe(jingle);
        }

        /// <summary>The same, with the music at half its volume instead of silent.</summary>
        public void PlayJingle2(int jingle)
        {
            SoundBase? sound = GetSound(jingle);
            if (sound == null)
            {
                return;
            }
            eventScreens_.Play_jingle(sound, 20, true);
            PlaySe(jingle);
        }

        /// <summary>
        /// The music for the situation: the club screen's off the match screen; on it the decisive-match
        /// introduction when the match can decide the league or win the quest, else the match music.
        /// </summary>
        public int Get_now_bgmId()
        {
            if (!UserData.isBasketForm_)
            {
                return RESSOUND_SND_BGM_MAIN;
            }
            switch ((udat_ ?? UserData.GetInstance()).matchInfoJoin_)
            {
                case UserData.MATCHINFOJOIN_LEAGUE:
                    return IsDecisiveLeagueMatch() ? RESSOUND_SND_BGM_MATCH01_INTRO : RESSOUND_SND_BGM_MATCH00;
                case UserData.MATCHINFOJOIN_QUEST:
                    return IsDecisiveQuestMatch() ? RESSOUND_SND_BGM_MATCH01_INTRO : RESSOUND_SND_BGM_MATCH00;
                default:
                    return RESSOUND_SND_BGM_MATCH00;
            }
        }

        /// <summary>The decisive match starts with its introduction, played once.</summary>
        public void Play_bgm_match01()
        {
            GetSound(RESSOUND_SND_BGM_MATCH01_INTRO)?.SetLoop(SoundPlayer.LOOP_NONE);
            PlayBgm(RESSOUND_SND_BGM_MATCH01_INTRO);
        }

        /// <summary>When the introduction of a decisive match has ended, its loop follows.</summary>
        public void Update_bgm_match01()
        {
            int[]? ints = save_?.ints;
            bool introStored = ints == null || (ints.Length > SAVEI_BGMID && ints[SAVEI_BGMID] == RESSOUND_SND_BGM_MATCH01_INTRO);
            if (!introStored || Get_now_bgmId() != RESSOUND_SND_BGM_MATCH01_INTRO)
            {
                return;
            }
            SoundBase? intro = GetSound(RESSOUND_SND_BGM_MATCH01_INTRO);
            if (intro != null && intro.GetState() != SoundBase.PLAYING)
            {
                PlayBgm(RESSOUND_SND_BGM_MATCH01_LOOP);
            }
        }

        // The running league match can decide the league.
        private bool IsDecisiveLeagueMatch() => LeagueData.IsVictoryMatch();

        // The selected quest is a final (flag 2) and this match, against its last opponent, can win it.
        private bool IsDecisiveQuestMatch()
        {
            int id = UserData.GetInstance().selectQmId_;
            return id >= 0 && id < qmData_.Length && qmData_[id] != null && qmData_[id].Check(2) && QuestMatchData.IsVictoryMatch();
        }
    }
}
