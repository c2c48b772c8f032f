using System;
using System.Collections.Generic;

namespace tools.art.chara
{
    /// <summary>How the legs are placed: standing on them, sitting on a bench, or sitting on the floor.</summary>
    public enum LegKind { Stand, Bench, Floor }

    /// <summary>What the figure holds, for the held-item point of the layout table.</summary>
    public enum Hold
    {
        /// <summary>Nothing; the point follows the lead hand anyway.</summary>
        None,
        /// <summary>In the lead hand (food, a bag, a megaphone, a dribbled ball).</summary>
        Lead,
        /// <summary>Between both hands (a ball, a bowl).</summary>
        Both,
    }

    public readonly record struct Pt(int X, int Y);

    /// <summary>
    /// One frame of a character animation, facing right (the layouts of the two left facings are its
    /// mirror). Coordinates are pixels from the figure's drawing point, x to the right and y down, for an
    /// adult; a child's figure is worked out from them (<see cref="Child"/>). The lead side is the side the
    /// figure faces.
    /// </summary>
    public sealed record Pose
    {
        /// <summary>Vertical shift of hips, torso, arms and head (negative: up; a walking bob, a crouch).</summary>
        public int Bob { get; init; }

        /// <summary>Horizontal shift of the torso and the head towards the facing.</summary>
        public int Lean { get; init; }

        /// <summary>Top-left pixel of the lead fist (2 x 2), before the bob.</summary>
        public Pt LeadHand { get; init; } = new Pt(5, -8);

        /// <summary>Top-left pixel of the trailing fist, before the bob.</summary>
        public Pt TrailHand { get; init; } = new Pt(-6, -8);

        /// <summary>The lead foot: x of the shoe's middle column and its lift above the ground (rows).</summary>
        public Pt LeadFoot { get; init; } = new Pt(2, 0);

        /// <summary>The trailing foot, likewise.</summary>
        public Pt TrailFoot { get; init; } = new Pt(-2, 0);

        public LegKind Legs { get; init; }

        /// <summary>Extra head shift on top of lean and bob (a nod, a look up).</summary>
        public int HeadDx { get; init; }

        public int HeadDy { get; init; }

        public Hold Hold { get; init; }

        /// <summary>Moves the item point of <see cref="Hold"/> by this much (a bowl sits above the hands).</summary>
        public Pt ItemShift { get; init; }

        /// <summary>The arms are drawn behind the torso in the front view too (hands on the back, arms folded behind).</summary>
        public bool ArmsBehind { get; init; }
    }

    /// <summary>One animation set: its name as the layout table names it and its frames.</summary>
    public sealed record CharaAnim(int Id, string Name, Pose[] Frames, int FaceExpression = 0);

    /// <summary>
    /// The poses of every character animation set, in set order (the sets 0 to 22 of club members and match
    /// players, 23 to 39 of visitors). Every part set (bodies, hands, shoes, tops, bottoms) draws each of
    /// these frames in four facings, so that any face, clothes and shoes combine.
    /// </summary>
    public static class CharaPoses
    {
        public const int SET_NUM = 40;
        public const int DIRECT_NUM = 4;

        /// <summary>Sprite animations per part set: one per set and facing, id = set x 4 + facing.</summary>
        public const int SEB_NUM = SET_NUM * DIRECT_NUM;

        /// <summary>Head point (the chin) of a standing adult and of a standing child.</summary>
        public const int HEAD_Y_ADULT = -14, HEAD_Y_CHILD = -13;

        private static readonly Pt HangLead = new Pt(5, -8), HangTrail = new Pt(-6, -8);

        /// <summary>A facing that shows the figure's back (0 up-right, 3 up-left); 1 and 2 show its front.</summary>
        public static bool IsBackFacing(int direct) => direct == 0 || direct == 3;

        /// <summary>A facing to the left (2, 3): drawn as the mirror of the right facing of the same side.</summary>
        public static bool IsLeftFacing(int direct) => direct == 2 || direct == 3;

        /// <summary>The child's point for an adult point (a child is smaller and its arms are shorter).</summary>
        public static Pt Child(Pt p) => new Pt(RoundAway(p.X * 0.82), RoundAway(p.Y * 0.92));

        private static int RoundAway(double v) => (int)Math.Round(v, MidpointRounding.AwayFromZero);

        private static Pose P(int bob = 0, int lean = 0, Pt? lh = null, Pt? th = null, Pt? lf = null, Pt? tf = null,
            LegKind legs = LegKind.Stand, int hdx = 0, int hdy = 0, Hold hold = Hold.None, Pt? shift = null, bool behind = false)
        {
            return new Pose
            {
                Bob = bob, Lean = lean,
                LeadHand = lh ?? HangLead, TrailHand = th ?? HangTrail,
                LeadFoot = lf ?? new Pt(2, 0), TrailFoot = tf ?? new Pt(-2, 0),
                Legs = legs, HeadDx = hdx, HeadDy = hdy, Hold = hold, ItemShift = shift ?? default, ArmsBehind = behind,
            };
        }

        private static Pt H(int x, int y) => new Pt(x, y);

        // ---- the frames of each set -------------------------------------------------------------

        // Walking: contact, passing (up one), contact on the other foot, passing; the arms swing against the legs.
        private static Pose[] Walk(Func<int, Pt>? lead = null, Func<int, Pt>? trail = null, Hold hold = Hold.None, Pt? shift = null)
        {
            Pt[] lf = { H(3, 0), H(2, 0), H(2, 1), H(2, 2) };
            Pt[] tf = { H(-2, 1), H(-2, 2), H(-1, 0), H(-2, 0) };
            Pt[] lh = { H(4, -8), H(5, -8), H(6, -9), H(5, -8) };
            Pt[] th = { H(-5, -9), H(-6, -8), H(-7, -8), H(-6, -8) };
            Pose[] f = new Pose[4];
            for (int i = 0; i < 4; i++)
                f[i] = P(bob: i % 2 == 1 ? -1 : 0, lh: lead?.Invoke(i) ?? lh[i], th: trail?.Invoke(i) ?? th[i], lf: lf[i], tf: tf[i], hold: hold, shift: shift);
            return f;
        }

        // Running: a longer stride, leaning in, the arms bent and pumping.
        private static Pose[] Run(Func<int, Pt>? lead = null, Func<int, Pt>? trail = null, Hold hold = Hold.None)
        {
            Pt[] lf = { H(4, 0), H(2, 0), H(1, 2), H(2, 3) };
            Pt[] tf = { H(-2, 2), H(-2, 3), H(0, 0), H(-2, 0) };
            Pt[] lh = { H(3, -10), H(5, -10), H(7, -11), H(5, -10) };
            Pt[] th = { H(-4, -11), H(-6, -10), H(-8, -10), H(-6, -10) };
            Pose[] f = new Pose[4];
            for (int i = 0; i < 4; i++)
                f[i] = P(bob: i % 2 == 1 ? -1 : 0, lean: 1, lh: lead?.Invoke(i) ?? lh[i], th: trail?.Invoke(i) ?? th[i], lf: lf[i], tf: tf[i], hold: hold);
            return f;
        }

        // The dribbling hand: holding the ball at the side, pushing it down, letting it go, coming back.
        private static readonly Pt[] DribbleHand = { H(7, -10), H(7, -9), H(7, -7), H(7, -9) };

        private static Pose[] Dribble()
        {
            Pose[] f = new Pose[4];
            for (int i = 0; i < 4; i++)
                f[i] = P(bob: i == 2 ? 1 : 0, lh: DribbleHand[i], th: H(-7, -10), lf: H(3, 0), tf: H(-3, 0), hold: Hold.Lead);
            return f;
        }

        private static Pose[] Sit(Pt lh, Pt th, int lean = 0, int hdy = 0, Hold hold = Hold.None, Pt? shift = null) =>
            new[] { SitPose(lh, th, lean, hdy, hold, shift) };

        private static Pose SitPose(Pt lh, Pt th, int lean = 0, int hdy = 0, Hold hold = Hold.None, Pt? shift = null) =>
            P(bob: 1, lean: lean, lh: lh, th: th, lf: H(5, 0), tf: H(2, 0), legs: LegKind.Bench, hdy: hdy, hold: hold, shift: shift);

        /// <summary>The sets by number (declared after the tables the frames are built from).</summary>
        public static readonly CharaAnim[] Sets = Build();

        private static CharaAnim[] Build()
        {
            List<CharaAnim> s = new List<CharaAnim>();
            void Add(string name, Pose[] frames, int face = 0) => s.Add(new CharaAnim(s.Count, name, frames, face));

            Pose[] walk = Walk();
            Add("walk", walk);
            Add("run", Run());
            Add("dribble", Dribble());
            Add("dribble_walk", Walk(lead: i => DribbleHand[i], trail: i => H(-7, -9 - (i % 2)), hold: Hold.Lead));
            Add("dribble_run", Run(lead: i => DribbleHand[i], hold: Hold.Lead));
            // Pass: the ball at the chest, both arms pushing out, the follow-through.
            Add("pass", new[]
            {
                P(bob: 1, lh: H(2, -11), th: H(-1, -11), lf: H(3, 0), tf: H(-3, 0), hold: Hold.Both),
                P(lean: 1, lh: H(8, -12), th: H(6, -12), lf: H(4, 0), tf: H(-2, 0), hold: Hold.Both),
                P(lean: 1, lh: H(8, -10), th: H(6, -10), lf: H(4, 0), tf: H(-2, 1), hold: Hold.Both),
            });
            // Pass in the air: the same arms, the legs tucked.
            Add("pass_jump", new[]
            {
                P(lh: H(2, -12), th: H(-1, -12), lf: H(2, 2), tf: H(-2, 3), hold: Hold.Both),
                P(lean: 1, lh: H(8, -13), th: H(6, -13), lf: H(2, 2), tf: H(-2, 3), hold: Hold.Both),
                P(lean: 1, lh: H(8, -11), th: H(6, -11), lf: H(2, 1), tf: H(-2, 2), hold: Hold.Both),
            });
            // Walking with the ball held in both hands at the side.
            Add("havewalk", Walk(lead: i => H(6, -10), trail: i => H(3, -10), hold: Hold.Both));
            // The ball held up over the head (shot feint, in the air).
            Add("havewalk_up", Walk(lead: i => H(4, -22), trail: i => H(-4, -22), hold: Hold.Both, shift: H(0, -6)));
            // Catch: arms out to take the ball, then the ball at the chest.
            Add("catch", new[]
            {
                P(lean: 1, lh: H(8, -12), th: H(6, -13), lf: H(3, 0), tf: H(-3, 0), hold: Hold.Both),
                P(bob: 1, lh: H(3, -11), th: H(0, -11), lf: H(3, 0), tf: H(-3, 0), hold: Hold.Both),
            });
            // Set shot: knees bent with the ball at the chest, arms up with the ball over the head, the follow-through.
            Add("shoot", new[]
            {
                P(bob: 1, lh: H(3, -11), th: H(0, -11), lf: H(3, 0), tf: H(-3, 0), hold: Hold.Both),
                P(bob: -1, lh: H(3, -22), th: H(-3, -22), lf: H(2, 1), tf: H(-2, 1), hold: Hold.Both, shift: H(0, -6)),
                P(lh: H(5, -22), th: H(0, -21), lf: H(3, 0), tf: H(-3, 0)),
            });
            // Jump shot: the ball up with the legs tucked, the release, coming down.
            Pose[] jumpShot =
            {
                P(lh: H(3, -22), th: H(-3, -22), lf: H(2, 2), tf: H(-2, 3), hold: Hold.Both, shift: H(0, -6)),
                P(lh: H(5, -23), th: H(1, -22), lf: H(2, 2), tf: H(-2, 3)),
                P(lh: H(6, -20), th: H(-1, -18), lf: H(3, 1), tf: H(-2, 1)),
            };
            Add("shoot_jump", jumpShot);
            // Lay-up: the take-off with the ball at the hip, the ball up in the lead hand, coming down.
            Add("shoot_layup", new[]
            {
                P(lean: 1, lh: H(6, -11), th: H(4, -11), lf: H(3, 2), tf: H(-2, 0), hold: Hold.Both),
                P(lh: H(6, -22), th: H(-7, -11), lf: H(3, 3), tf: H(-2, 1), hold: Hold.Lead, shift: H(1, -3)),
                P(lh: H(7, -21), th: H(-7, -10), lf: H(2, 1), tf: H(-2, 2)),
            });
            // Cheering: both arms up, then the fists at the shoulders.
            Pose[] cheer =
            {
                P(bob: -1, lh: H(7, -20), th: H(-8, -20), lf: H(3, 0), tf: H(-3, 0)),
                P(lh: H(7, -15), th: H(-8, -15), lf: H(3, 0), tf: H(-3, 0)),
            };
            Add("cheer", cheer, 2);
            // Defence: a low wide stance with the arms spread, shuffling.
            Add("defence", new[]
            {
                P(bob: 1, lh: H(8, -13), th: H(-9, -12), lf: H(4, 0), tf: H(-4, 0)),
                P(bob: 1, lh: H(8, -12), th: H(-9, -13), lf: H(3, 1), tf: H(-4, 0)),
            });
            // Screen: planted feet, arms folded across the chest.
            Add("screen", new[] { P(lh: H(-1, -11), th: H(1, -11), lf: H(3, 0), tf: H(-3, 0)) });
            // The ball taken: losing balance with the arms up, then sitting on the floor.
            Add("balltaken", new[]
            {
                P(lean: -1, lh: H(7, -18), th: H(-9, -17), lf: H(4, 1), tf: H(-2, 0)),
                P(bob: 5, lean: -1, lh: H(6, -9), th: H(-7, -9), lf: H(7, 0), tf: H(5, 0), legs: LegKind.Floor, hdx: -1),
            });
            // Crying: rubbing the eyes with both hands, in turn.
            Add("cry1", new[]
            {
                P(lh: H(2, -17), th: H(-3, -17), hdy: 1),
                P(bob: 1, lh: H(2, -16), th: H(-3, -17), hdy: 1),
            }, 4);
            // Crying: head down, arms hanging, the shoulders shaking.
            Add("cry2", new[]
            {
                P(lh: H(4, -8), th: H(-5, -8), hdy: 1),
                P(bob: 1, lh: H(4, -7), th: H(-5, -7), hdy: 1),
            }, 4);
            // Dunk: the take-off with the ball at the chest, the ball up high, hanging on the ring.
            Add("shoot_dunk", new[]
            {
                P(lh: H(3, -11), th: H(0, -11), lf: H(3, 2), tf: H(-2, 1), hold: Hold.Both),
                P(lh: H(5, -23), th: H(1, -22), lf: H(2, 3), tf: H(-2, 2), hold: Hold.Both, shift: H(0, -5)),
                P(lh: H(4, -23), th: H(-2, -23), lf: H(2, 1), tf: H(-2, 1)),
            });
            // Joy: a jump with both fists up, and landing.
            Add("glad_front", new[]
            {
                P(bob: -2, lh: H(6, -21), th: H(-7, -21), lf: H(2, 2), tf: H(-2, 2)),
                P(lh: H(6, -19), th: H(-7, -19), lf: H(3, 0), tf: H(-3, 0)),
            }, 2);
            // Applause: hands apart, hands together.
            Pose[] applause =
            {
                P(lh: H(5, -12), th: H(-1, -12)),
                P(lh: H(3, -12), th: H(1, -12)),
            };
            Add("applause_front", applause, 2);
            // Resting on the floor, the hands on the mat at the sides.
            Add("down", new[] { P(bob: 5, lh: H(6, -8), th: H(-7, -8), lf: H(7, 0), tf: H(5, 0), legs: LegKind.Floor) }, 3);

            // ---- visitors ----
            Add("g_walk", walk);
            Add("g_havewalk", Walk(lead: i => H(6, -10), trail: i => H(3, -10), hold: Hold.Both));
            Add("g_sit", Sit(H(4, -9), H(1, -9)));
            // Shouting with the hands at the mouth, leaning in and back.
            Add("g_sit_vocal", new[]
            {
                SitPose(H(3, -16), H(-1, -16), lean: 1),
                SitPose(H(3, -17), H(-1, -17), hdy: -1),
            }, 3);
            // Shouting through a megaphone held at the mouth.
            Add("g_sit_vocal_megaphone", new[]
            {
                SitPose(H(4, -16), H(1, -9), lean: 1, hold: Hold.Lead, shift: H(2, 0)),
                SitPose(H(4, -17), H(1, -9), hdy: -1, hold: Hold.Lead, shift: H(2, 0)),
            }, 3);
            Add("g_sit_applause", new[] { SitPose(H(5, -12), H(-1, -12)), SitPose(H(3, -12), H(1, -12)) });
            Add("g_sit_cheer", new[]
            {
                SitPose(H(6, -15), H(-7, -15)),
                SitPose(H(6, -20), H(-7, -20), hdy: -1),
            }, 2);
            // Waving a megaphone overhead, then shouting through it.
            Add("g_sit_megaphone", new[]
            {
                SitPose(H(6, -20), H(1, -9), hold: Hold.Lead, shift: H(0, -2)),
                SitPose(H(4, -16), H(1, -9), hold: Hold.Lead, shift: H(2, 0)),
            });
            Add("g_dribble", Dribble());
            Add("g_dribble_walk", Walk(lead: i => DribbleHand[i], trail: i => H(-7, -9 - (i % 2)), hold: Hold.Lead));
            Add("g_shoot_jump", jumpShot);
            // Carrying food: in the lead hand in front, in both hands, a bag at the side.
            Add("g_walk_onehand", Walk(lead: i => H(6, -11), hold: Hold.Lead));
            Add("g_walk_twohand", Walk(lead: i => H(5, -11), trail: i => H(1, -11), hold: Hold.Both, shift: H(0, -1)));
            Add("g_walk_shoppingbag", Walk(lead: i => H(6, -8), hold: Hold.Lead, shift: H(0, 2)));
            // Eating on the stands: the food at the chest, then at the mouth.
            Add("g_sit_eat_onehand", new[]
            {
                SitPose(H(4, -11), H(1, -9), hold: Hold.Lead),
                SitPose(H(3, -15), H(1, -9), hold: Hold.Lead),
            });
            Add("g_sit_eat_twohand", new[]
            {
                SitPose(H(4, -11), H(0, -11), hold: Hold.Both, shift: H(0, -1)),
                SitPose(H(4, -14), H(0, -14), hold: Hold.Both, shift: H(0, -1)),
            });
            Add("g_cheer", cheer, 2);
            if (s.Count != SET_NUM) throw new InvalidOperationException("the pose table has " + s.Count + " sets, not " + SET_NUM);
            return s.ToArray();
        }
    }
}
