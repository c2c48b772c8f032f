using venmar.ui;
using venmar.util;
using game.rules.core;
using game.rules.match;
using game.view;
using Camera = game.rules.match.Camera;

namespace game.render
{
    // The camera's cursor drawn at its view point.
    public static class CameraView
    {
        extension(Camera self)
        {
            /// <summary>The cursor picture at the cursor's view point, scaled by the club screen's zoom; not while the mouse is in use.</summary>
            public void DrawCursor(venmar.ui.Graphics g)
            {
                if (self.canvas_.IsMouseLastInput() || !self.flg_disp || self.cursorCnt_ > Camera.CURSOR_MAX - 1)
                {
                    return;
                }
                int zoom = AppData.GetInstance().clubScene_?.Zoom ?? 100;
                self.temp_cpos[0] = (Camera.DRAW_CENTER_X + (int)(Camera.cursor_pos.x_ - Camera.pos.x_)) * zoom / 100;
                self.temp_cpos[1] = zoom * (Camera.DRAW_VIEW_Y + Camera.DRAW_VIEW_H - ((int)(Camera.cursor_pos.y_ - Camera.pos.y_) + Camera.DRAW_CENTER_Y)) / 100;
                ResourceManager? com = AppData.GetInstance().resCom_;
                venmar.ui.Image? img = com != null && Camera.RESCOM_IMG_CURSOR < com.img.Length ? com.img[Camera.RESCOM_IMG_CURSOR] : null;
                if (img != null)
                {
                    g.DrawImage(img, self.temp_cpos[0], self.temp_cpos[1]);
                }
            }
        }
    }
}
