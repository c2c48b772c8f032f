using System;
using venmar.ui;
using game.kit.hub;
using game.rules.club;
using game.rules.core;
using game.rules.match;
using game.view;
using Camera = game.rules.match.Camera;

namespace game.render
{
    // Drawing a ball: it and its darkened shadow go into the depth-sorted list at the depth of the shadow's
    // floor point, on the court or on the club grounds. A ball the holder's pose already shows is left out.
    public static class BallView
    {
        extension(Ball self)
        {
            // States in which the ball shows its still frame.
            private static bool Is_stillBallState(int state) =>
                state == 1 || state == 2 || state == 3 || state == 4 || state == 5 || state == 7 || state == 13 || state == 16;

            /// <summary>Queues the ball and its shadow; g is not used.</summary>
            public void Draw(Graphics g)
            {
                if ((self.flag_ & Ball.FLG_NOTDISP) != 0)
                {
                    return;
                }
                bool match = UserData.isBasketForm_;
                self.shadowPos_.Set(self.pos_.x_, 0, self.pos_.z_);
                if (match)
                {
                    Camera.ConvertGlobalToCamera(self.pos_, self.camera_pos_);
                    Camera.ConvertGlobalToCamera(self.shadowPos_, self.camera_pos_shadow);
                    Camera.ConvertGlobalToCamera_staticRender(self.pos_, self.camera_pos_staticRender);
                    Camera.ConvertGlobalToCamera_staticRender(self.shadowPos_, self.camera_pos_shadow_staticRender);
                }
                else
                {
                    Camera.ConvertGlobalToCamera_main(self.pos_, self.camera_pos_);
                    Camera.ConvertGlobalToCamera_main(self.shadowPos_, self.camera_pos_shadow);
                    Camera.ConvertGlobalToCamera_staticRender_main(self.pos_, self.camera_pos_staticRender);
                    Camera.ConvertGlobalToCamera_staticRender_main(self.shadowPos_, self.camera_pos_shadow_staticRender);
                }
                Player? holder = self.owner_;
                if (holder != null && Is_shownByHolder(holder))
                {
                    return;
                }
                int frame = self.Get_drawFrame(match);
                int d = self.camera_pos_shadow_staticRender[1] + 800;
                if (holder != null)
                {
                    d += holder.direct_ == 1 || holder.direct_ == 2 ? 1 : -1;
                }
                AppData hub = AppData.GetInstance();
                hub.InsertGameObject(AppData.GOBJTYPE_BALL, 0, d, Player.RESCOM_IMG_BALL, Player.RESCOM_BALL, Player.RESCOM_BALL_SHADOW_FRAME,
                    self.camera_pos_shadow[0], self.camera_pos_shadow[1] + 1, true, 0, 255);
                hub.InsertGameObject(AppData.GOBJTYPE_BALL, 0, d, Player.RESCOM_IMG_BALL, Player.RESCOM_BALL, frame, self.camera_pos_[0], self.camera_pos_[1], false, 0, 255);
            }

            /// <summary>The holder's current pose carries the ball in its sprite.</summary>
            public static bool Is_shownByHolder(Player holder)
            {
                holder.Set_drawSebAndAnimeIndex(out int s, out int k, holder.Check_gameFlag(Player.GAMEFLAG_ANIME) ? holder.sebCnt_ : 0);
                AppData hub = AppData.GetInstance();
                if (s < 0 || s >= hub.charaSebSetData_.Length)
                {
                    return false;
                }
                int[] ids = hub.charaSebSetData_[s].sebDataId_;
                int id = holder.direct_ >= 0 && holder.direct_ < ids.Length ? ids[holder.direct_] : -1;
                if (id < 0 || id >= hub.charaSebData_.Length)
                {
                    return false;
                }
                int[] info = hub.charaSebData_[id].ballHaveInfo_;
                return k >= 0 && k < info.Length && info[k] == 1;
            }

            /// <summary>Frame 0 while the ball is (nearly) still or the match is in a kick-off state; else turning through 0 to 3, 6 steps each.</summary>
            public int Get_drawFrame(bool match)
            {
                if (Math.Abs(self.v_.x_) + Math.Abs(self.v_.y_) + Math.Abs(self.v_.z_) < 0.1f)
                {
                    return 0;
                }
                if (match && Is_stillBallState(GameManager.GetInstance().state_))
                {
                    return 0;
                }
                return (self.frame_ % 24) / 6;
            }
        }
    }
}
