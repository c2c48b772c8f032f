using System;
using venmar.util;

namespace game
{
    // Placeholder: what the game save and new game call of the camera before the match is built.
    public partial class Camera
    {
        // Missing: the camera's reset; the camera holds no state yet.
        public void Init()
        {
        }

        // Missing: the camera's start position; the camera holds no state yet.
        public void Set_initPos(int kind)
        {
        }

        // Missing: the camera's remembered position; the camera holds no state yet.
        public void Back_cameraPos()
        {
        }

        // Missing: the camera's saved state; it holds none yet, so its block is empty.
        public void Serialize(OutputStream os)
        {
        }

        // Missing: the camera's saved state; a block that holds any cannot be read yet.
        public void Deserialize(InputStream stream)
        {
            if (stream.Available() > 0)
            {
                throw new NotImplementedException("the camera's save block cannot be read yet");
            }
        }
    }
}
