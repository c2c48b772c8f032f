using System;
using venmar.util;

namespace game.rules.core
{
    // The frame-rate watcher: it averages the frames of the last five seconds and proposes how many steps
    // to run per frame when the game falls behind.
    public static partial class Lib
    {
        public static long nextTime_;
        public static int fpsCount_, skipFps_, fpsAveFocus_, aveFps_, skipCount_, frameSkipCount_;
        public static int[] fpsAve_ = new int[5];
        public static bool frameSkip;
        public static int[] frameSkipList_ = { 1 };

        /// <summary>The clock the watcher reads (tests set it).</summary>
        public static Func<long> clock_ = JSystem.CurrentTimeMillis;

        public static void InitFpsBoost()
        {
            nextTime_ = 0;
            fpsCount_ = skipFps_ = fpsAveFocus_ = aveFps_ = skipCount_ = frameSkipCount_ = 0;
            fpsAve_ = new int[5];
            frameSkip = false;
            frameSkipList_ = new[] { 1 };
        }

        /// <summary>Counts one frame; once a second takes the count into the history and renews the plan. The skip flag.</summary>
        public static bool CheckFpsBoost()
        {
            long now = clock_();
            if (now <= nextTime_)
            {
                fpsCount_++;
                return frameSkip;
            }
            nextTime_ = now + 1000;
            fpsAve_[fpsAveFocus_] = fpsCount_;
            fpsAveFocus_ = (fpsAveFocus_ + 1) % fpsAve_.Length;
            fpsCount_ = 1;
            int sum = 1, slots = 0;
            foreach (int f in fpsAve_)
            {
                if (f > 0)
                {
                    sum += f;
                    slots++;
                }
            }
            if (slots == 0)
            {
                frameSkip = false;
                return frameSkip;
            }
            aveFps_ = sum / slots;
            frameSkip = aveFps_ < 15;
            frameSkipList_ = SkipPlan(aveFps_);
            if (aveFps_ >= 13)
            {
                frameSkipCount_ = 0;
            }
            return frameSkip;
        }

        /// <summary>Steps per frame for an average rate.</summary>
        public static int[] SkipPlan(int average)
        {
            if (average <= 5)
            {
                return new[] { 4 };
            }
            if (average <= 8)
            {
                return new[] { 3 };
            }
            if (average <= 12)
            {
                return new[] { 2 };
            }
            if (average <= 17)
            {
                int[] plan = new int[average];
                int twos = (20 - average) / 2;
                for (int i = 0; i < plan.Length; i++)
                {
                    plan[i] = i < twos ? 2 : 1;
                }
                for (int i = 0; i < plan.Length; i++)
                {
                    int j = Random(plan.Length);
                    (plan[i], plan[j]) = (plan[j], plan[i]);
                }
                return plan;
            }
            return new[] { 1 };
        }

        /// <summary>The next entry of the plan.</summary>
        public static int GetFpsSkipNum()
        {
            frameSkipCount_ = (frameSkipCount_ + 1) % frameSkipList_.Length;
            return frameSkipList_[frameSkipCount_];
        }
    }
}
