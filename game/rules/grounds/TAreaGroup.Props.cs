using System.Globalization;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.match;

namespace game.rules.grounds
{
    // What furnishes a drill group: the props of its drill (a ball basket, the cones, the rest mats), its
    // practice balls, and their place in the club screen's drawing.
    public partial class TAreaGroup
    {
        /// <summary>Practice balls by drill: catch ball 1, 3P 10, dash none, dribble 7, lay-up 4, rest none.</summary>
        public static readonly int[] PRACTICE_BALLNUM = { 1, 10, 0, 7, 4, 0 };

        /// <summary>How high a ball lies in the basket.</summary>
        public const float BALL_BASKET_HEIGHT = 6;

        /// <summary>
        /// Lays out the props of the group's drill (the old ones removed first, but for rest): a ball basket
        /// for catch ball, 3P and lay-up; one cone for the dash; five cones then a basket for the dribble; for
        /// rest a mat for every member place that has none yet.
        /// </summary>
        public void Set_tAreaObject()
        {
            int drill = paramI_[PARAMI_PRACTICE_ID];
            if (drill != TArea.PRACTICE_05_REST)
            {
                tAreaObjectList_.RemoveAllElements();
            }
            switch (drill)
            {
                case TArea.PRACTICE_00_CATCHBALL:
                case TArea.PRACTICE_01_3PSHOOT:
                case TArea.PRACTICE_04_LAYUPSHOOT:
                    Create_tAreaObject_ballBasket();
                    break;
                case TArea.PRACTICE_02_DASH:
                    NewProp(TAreaObject.OBJID_CORN).pos_.Set(Get_practice_dashCornPos());
                    break;
                case TArea.PRACTICE_03_DRIBBLE:
                    for (int c = 0; c < 5; c++)
                    {
                        NewProp(TAreaObject.OBJID_CORN).pos_.Set(Get_practice_dribbleCornPos(c));
                    }
                    Create_tAreaObject_ballBasket();
                    break;
                case TArea.PRACTICE_05_REST:
                    for (int k = tAreaObjectList_.Size(); k < playerList_.Size(); k++)
                    {
                        NewProp(TAreaObject.OBJID_MAT).pos_.Set(Get_practice_rest_actionPos(k));
                    }
                    break;
            }
        }

        private TAreaObject NewProp(int objId)
        {
            TAreaObject o = new TAreaObject();
            o.Set_tAreaGroup(this, objId);
            tAreaObjectList_.AddElement(o);
            return o;
        }

        /// <summary>The ball basket, 100 left of the goal's pole and 30 outside it (towards the low z for half 0, the high z for half 1).</summary>
        public void Create_tAreaObject_ballBasket()
        {
            Vector3D pole = tArea_?.polePos_ ?? new Vector3D();
            NewProp(TAreaObject.OBJID_BALLBASKET).pos_.Set(pole.x_ - 100, 0, pole.z_ + (Half == 0 ? -30 : 30));
        }

        /// <summary>The group's practice balls, made afresh for its drill.</summary>
        public void Set_ballObj()
        {
            ballList_.RemoveAllElements();
            int drill = paramI_[PARAMI_PRACTICE_ID];
            int n = drill >= 0 && drill < PRACTICE_BALLNUM.Length ? PRACTICE_BALLNUM[drill] : 0;
            for (int i = 0; i < n; i++)
            {
                Create_practiceBall();
            }
            Log.Info("■TAreaGroup Set_ballObj() ボールを生成します, ballList_.Size() = " + ballList_.Size().ToString(CultureInfo.InvariantCulture));
        }

        /// <summary>
        /// One more practice ball of the group, knowing its area, group and index, shown, waiting in the
        /// group's ball basket (a few units apart from the others) until a member takes it.
        /// </summary>
        public Ball Create_practiceBall()
        {
            Ball b = new Ball(Ball.OBJTYPE_TAREA);
            Vector3D pole = tArea_?.polePos_ ?? new Vector3D();
            int k = ballList_.Size();
            b.pos_.Set(pole.x_ - 100 + (k % 3 - 1) * 4, BALL_BASKET_HEIGHT, pole.z_ + (Half == 0 ? -30 : 30) + (k / 3 % 3 - 1) * 4);
            b.tAreaGroup_ = this;
            b.paramI_[Ball.PARAMI_PRACTICE_TAREAID] = tArea_?.Get_id() ?? -1;
            b.paramI_[Ball.PARAMI_PRACTICE_TAREAGROUPID] = Get_id();
            b.paramI_[Ball.PARAMI_PRACTICE_BALLINDEX] = ballList_.Size();
            b.flag_ &= ~Ball.FLG_NOTDISP;
            ballList_.AddElement(b);
            return b;
        }
    }
}
