using venmar.m3d4.util3d;
using venmar.ui;
using venmar.util;
using static game.rules.grounds.TArea;
using game.kit.hub;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.view;
using Camera = game.rules.match.Camera;
using Map = game.rules.match.Map;

namespace game.render
{
    // The practice area in the club screen's depth list. An area draws only once its court has stands:
    // the goal in both passes (not while its facility is being built); in the still pass the court floor
    // of the stands' court design (16 chips), the design's overlay and the half-court lines; in the moving
    // pass the groups' balls and props: a cone or a basket standing (hopping while it vanishes, then a
    // puff of smoke), a mat flat on the ground.
    public static class PracticeAreaView
    {
        /// <summary>The half-court lines: pictures 19 (half 0) and 20 (half 1) of the match set.</summary>
        public const int IMG_HALFCOURT = 19;

        private static readonly int[] draw_cpos = new int[2];
        private static readonly int[] draw_cpos2 = new int[2];

        // ---- the props' pictures (set, picture, sprite sheet) ----
        /// <summary>The cone: picture 51, sprite 24 of the ball-game set.</summary>
        public const int IMG_CORN = 51;
        public const int SEB_CORN = 24;
        /// <summary>The ball basket: picture and sprite 106 of the match common set.</summary>
        public const int IMG_BALLBASKET = 106;
        public const int SEB_BALLBASKET = 106;
        /// <summary>The rest mat: picture 245, sprite 37 of the common set.</summary>
        public const int IMG_MAT = 245;
        public const int SEB_MAT = 37;
        /// <summary>The puff of smoke: picture and sprite 2 of the common effects, frames 0 to 2.</summary>
        public const int IMG_SMOKE = 2;
        public const int SEB_SMOKE = 2;

        public const int DEPTH_STANDING = 801;
        public const int DEPTH_MAT = 1;

        private static readonly int[] camera_pos = new int[2];
        private static readonly int[] camera_pos_staticRender = new int[2];

        public static void Draw_insert(this TArea area, Graphics g, bool isStaticRender)
        {
            GuestSeat? seat = area.guestSeat_;
            if (seat == null)
            {
                return;
            }
            int i = area.Get_tAreaIndex();
            if (area.tenant_ == null || !area.tenant_.Is_building())
            {
                Map.Draw_goal_gameForm(g, isStaticRender, area.polePos_, area.gameBoardPos_, area.ringPos_, area.Get_ringDirect(), area.paramI_[PARAMI_GOAL_EFFCNT], area.Is_existDunkPlayer());
            }
            CoatGroundData? design = seat.Get_coatGroundData();
            if (!isStaticRender)
            {
                for (int k = 0; k < area.tAreaGroupList_.Size(); k++)
                {
                    area.tAreaGroupList_.ElementAt(k).Draw_insert(g, false);
                }
                return;
            }
            if (design == null)
            {
                return;
            }
            AppData app = area.apdat_ ?? AppData.GetInstance();
            Camera.ConvertGlobalToCamera_main(area.connerPos_[CONNERPOS_LT], draw_cpos);
            int cx = draw_cpos[0], cy = draw_cpos[1];
            MapchipMainData[] chips = app.mapchipMainData_;
            int chipId = design.mapchipDataId_inCoat_;
            if (chipId >= 0 && chipId < chips.Length && chips[chipId] is MapchipMainData chip)
            {
                int x0 = i == 0 ? -14 : -30, y0 = i == 0 ? 7 : 15;
                for (int r = 0; r < 4; r++)
                {
                    int sx = r == 3 ? (i == 0 ? 14 : 16) : 0, sy = r == 3 ? (i == 0 ? -7 : -8) : 0;
                    for (int c = 0; c < 4; c++)
                    {
                        app.InsertGameObject(AppData.GOBJTYPE_MAPCHIPMAIN, 0, cy - 10, chip.img_, chip.seb_, 0,
                            cx + x0 - 30 * r + 30 * c + sx, cy + y0 + 15 * r + 15 * c + sy, false, 0, 255);
                    }
                }
            }
            if (design.mapchipDataId_box_ != -1)
            {
                app.InsertGameObject(AppData.GOBJTYPE_BASKET_COATGROUND, 0, cy - 9, design.mapchipDataId_box_, -1, 0,
                    i == 0 ? cx - 49 : cx - 13, i == 0 ? cy + 53 : cy + 35, false, 0, 255);
            }
            app.InsertGameObject(AppData.GOBJTYPE_BASKET_MATCH_IMG, 0, cy, IMG_HALFCOURT + i, 0, 0,
                i == 0 ? cx - 89 : cx - 105, i == 0 ? cy + 7 : cy + 15, false, 0, 255);
        }

        /// <summary>The area's outline in red, a line from each corner to the next (a developer's aid).</summary>
        public static void Draw(this TArea area, Graphics g)
        {
            g.SetColor(AppData.COLOR_RED);
            for (int k = 0; k < CONNERPOS_MAX; k++)
            {
                Camera.ConvertGlobalToCamera_main(area.connerPos_[k], draw_cpos);
                Camera.ConvertGlobalToCamera_main(area.connerPos_[(k + 1) % CONNERPOS_MAX], draw_cpos2);
                g.DrawLine(draw_cpos[0], draw_cpos[1], draw_cpos2[0], draw_cpos2[1], 1);
            }
        }

        /// <summary>Every ball, then every prop, into the depth list.</summary>
        public static void Draw_insert(this TAreaGroup group, Graphics g, bool isStaticRender)
        {
            for (int i = 0; i < group.ballList_.Size(); i++)
            {
                group.ballList_.ElementAt(i).Draw(g);
            }
            for (int i = 0; i < group.tAreaObjectList_.Size(); i++)
            {
                group.tAreaObjectList_.ElementAt(i).Draw_insert(g, isStaticRender);
            }
        }

        /// <summary>
        /// The prop into the depth list: a cone or a basket standing (hopping while it vanishes, then a puff
        /// of smoke), a mat flat on the ground; nothing when hidden or when its vanishing is over.
        /// </summary>
        public static void Draw_insert(this TAreaObject prop, Graphics g, bool isStaticRender)
        {
            if ((prop.paramI_[TAreaObject.PARAMI_FLAG] & TAreaObject.FLAG_NOTDISP) != 0)
            {
                return;
            }
            bool destruct = prop.paramI_[TAreaObject.PARAMI_STATE] == TAreaObject.STATE_DESTRUCT;
            int n = prop.paramI_[TAreaObject.PARAMI_STATECNT];
            if (destruct && n >= TAreaObject.DESTRUCT_ANIME[2])
            {
                return;
            }
            Camera.ConvertGlobalToCamera_main(prop.pos_, camera_pos);
            Camera.ConvertGlobalToCamera_staticRender_main(prop.pos_, camera_pos_staticRender);
            AppData app = prop.apdat_ ?? AppData.GetInstance();
            int objId = prop.paramI_[TAreaObject.PARAMI_OBJID];
            int px = camera_pos[0], py = camera_pos[1], qy = camera_pos_staticRender[1];
            if (destruct && n >= TAreaObject.DESTRUCT_ANIME[1])
            {
                if (objId != TAreaObject.OBJID_MAT)
                {
                    int frame = System.Math.Min((n - TAreaObject.DESTRUCT_ANIME[1]) / 4, 2);
                    app.InsertGameObject(AppData.GOBJTYPE_COM_EFFECT, 0, qy + DEPTH_STANDING, IMG_SMOKE, SEB_SMOKE, frame, px, py, false, 0, 255);
                }
                return;
            }
            int h = prop.Get_hopHeight();
            switch (objId)
            {
                case TAreaObject.OBJID_CORN:
                    app.InsertGameObject(AppData.GOBJTYPE_BASEBALL, 0, qy + DEPTH_STANDING, IMG_CORN, SEB_CORN, 0, px, py - h, false, 0, 255);
                    break;
                case TAreaObject.OBJID_BALLBASKET:
                    app.InsertGameObject(AppData.GOBJTYPE_BASKET_COM_SEB, 0, qy + DEPTH_STANDING, IMG_BALLBASKET, SEB_BALLBASKET, 0, px, py - h, false, 0, 255);
                    break;
                case TAreaObject.OBJID_MAT:
                    app.InsertGameObject(AppData.GOBJTYPE_COM_SEB, 0, qy + DEPTH_MAT, IMG_MAT, SEB_MAT, 0, px, py, false, 0, 255);
                    break;
            }
        }
    }
}
