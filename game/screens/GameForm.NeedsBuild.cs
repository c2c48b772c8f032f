using System;
using venmar.ui;

namespace game
{
    // Placeholder: what the club screen's frame and drawing call of the build mode, the site extension
    // and the camera's touches before they are built (they replace this file).
    public partial class GameForm
    {
        // Missing: one update of the build state (keys, placement, rotation).
        public void Update_build()
        {
            throw new NotImplementedException("the build mode is not built yet");
        }

        // Missing: the object under placement on the map's moving layer.
        public void Draw_buildObj(Graphics g)
        {
            throw new NotImplementedException("the build mode is not built yet");
        }

        // Missing: the placement test of one cell in a build mode.
        public bool ChBuild(int ax, int ay, int tenantBuildMode, bool updateHelpMsg)
        {
            throw new NotImplementedException("the build mode is not built yet");
        }

        // Missing: one update of the site extension (glide, smoke, the new ground).
        public void Update_extend()
        {
            throw new NotImplementedException("the site extension is not built yet");
        }

        // Missing the extension's own screen: the offered area's confirmation is opened as it will be (type 145).
        public void Select_extend()
        {
            ExtendData? area = ExtendData.Get_extendData(GetCameraAddress());
            if (area != null)
            {
                Push(new SubForm(SubForm.TYPE_EXTEND_CONFIRM) { extendData_ = area });
            }
        }

        // Missing the camera's touches and the pointer: the cell under the camera's cursor.
        public int[] GetCameraAddress()
        {
            Camera.ConvertScreenToGlobal_main(new[] { (int)Camera.cursor_pos.x_, (int)Camera.cursor_pos.y_ }, cameraAddressWork_);
            Camera.ConvertGlobalToAddress_main(cameraAddressWork_, lastWorldCursorAddress_);
            return lastWorldCursorAddress_;
        }

        private readonly venmar.m3d4.util3d.Vector3D cameraAddressWork_ = new venmar.m3d4.util3d.Vector3D();

        // Missing the camera's zoom rules: the zoom is clamped to 60 (75 on a wide view) to 200, kept in the club state, and the map re-rendered.
        public void SetScale(int scale)
        {
            int min = VIEW_W <= 240 ? SCALE_SMALLEST : 75;
            scale = Math.Clamp(scale, min, 200);
            if (scale == scale_)
            {
                return;
            }
            scale_ = scale;
            UserData.GetInstance().paramI_[UserData.PARAMI_CAMERASCALE_GAMEFORM] = scale;
            update_staticRender();
        }
    }
}
