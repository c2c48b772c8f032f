using System;

namespace game.rules.core
{
    // Step kinematics: a move runs as steps in which the speed first grows by the acceleration and the
    // position then grows by the speed, so after k steps it has moved k × v + a × k (k + 1) / 2.
    public partial class GameUtil
    {
        /// <summary>Start speed of a decelerating move over t steps (0 when t is 1).</summary>
        public static float SetVStop(float dis, int t)
        {
            return t == 1 ? 0f : 2f * dis / (t - 1);
        }

        /// <summary>Deceleration of that move (0 when t is 0 or 1).</summary>
        public static float SetAStop(float dis, int t)
        {
            return t == 0 || t == 1 ? 0f : -2f * dis / ((float)(t - 1) * t);
        }

        /// <summary>Start speed of a move out and back.</summary>
        public static float SetVReturn(float dis, int t)
        {
            return 2f * dis / (t + 2);
        }

        /// <summary>Acceleration of a move out and back.</summary>
        public static float SetAReturn(float dis, int t)
        {
            return -4f * dis / ((float)t * (t + 2));
        }

        public static float SetVVelocity(float dis, int t)
        {
            return dis / t;
        }

        public static float SetAVelocity(float dis, int t)
        {
            return 0f;
        }

        public static float SetAMSet(float dis, int t1, int t2)
        {
            float p = (float)t1 * (t1 + t2);
            return p == 0f ? 0f : dis / p;
        }

        /// <summary>Start speed of a move whose speed changes by the factor rate over time steps.</summary>
        public static float SetVdecreV(float rate, float dis, int time)
        {
            return 2f * dis / ((rate - 1f) * (time + 1) + 2f * time);
        }

        public static float SetAdecreV(float rate, float dis, int time)
        {
            return (rate - 1f) * SetVdecreV(rate, dis, time) / time;
        }

        public static float SetV(float a, float dis, int time)
        {
            return dis / time - (time + 1) * a / 2f;
        }

        public static float GetA_fixV0DIS(float speed, float dis, int time)
        {
            return 2f * (dis - time * speed) / ((float)time * (time + 1));
        }

        /// <summary>Position at step time of an out-and-back move of TIME steps reaching DIS; 0 outside 1..TIME.</summary>
        public static float Convert_return(int time, int TIME, float DIS)
        {
            if (time <= 0 || time > TIME)
            {
                return 0f;
            }
            float b = -8f * DIS / ((float)TIME * TIME);
            return (time + 1) * time * b / 2f + (2f * DIS / TIME - b * (TIME + 2) / 4f) * time;
        }

        public static float GetParabolaValue(float DIS, int TIME, int nowCnt)
        {
            return GetParabolaValue(DIS, TIME, nowCnt, true);
        }

        /// <summary>
        /// Height at step nowCnt of an arc of TIME steps that reaches DIS at step TIME / 2 - 1 and falls back
        /// to 0 after about TIME steps; with limitPy a value below 0 is 0.
        /// </summary>
        public static float GetParabolaValue(float DIS, int TIME, int nowCnt, bool limitPy)
        {
            int h = TIME / 2;
            int c = h - 1;
            float speed = 0f;
            float accel = 0f;
            if (TIME != 2 && TIME != 3)
            {
                speed = 2f * DIS / c;
                if (unchecked((uint)(TIME + 1)) >= 5u)
                {
                    accel = -2f * DIS / ((float)h * c);
                }
            }
            float v = speed * nowCnt + accel * nowCnt * (nowCnt + 1f) / 2f;
            if (limitPy && v < 0f)
            {
                v = 0f;
            }
            return v;
        }

        public static float Get_sinRateValue(float min, float max, int oneLoopTime, int cnt)
        {
            return Get_sinRateValue(min, max, oneLoopTime, cnt, false);
        }

        /// <summary>A value swinging between min and max along a sine (cosine with procCos) of period oneLoopTime.</summary>
        public static float Get_sinRateValue(float min, float max, int oneLoopTime, int cnt, bool procCos)
        {
            if (oneLoopTime == -1)
            {
                cnt = 0;
            }
            else if (oneLoopTime != 0)
            {
                cnt %= oneLoopTime;
            }
            long angle = 0;
            if (oneLoopTime != 0 && !((cnt < 0 && oneLoopTime > 0) || (cnt > 0 && oneLoopTime < 0)))
            {
                angle = (long)cnt * 360 / oneLoopTime;
            }
            double rad = angle * Math.PI / 180.0;
            double s = procCos ? Math.Cos(rad) : Math.Sin(rad);
            return (float)(min + (max - min) * (s + 1.0) / 2.0);
        }
    }
}
