using System;
using venmar.ui;
using venmar.util;

namespace game
{
    // What a small practice court needs of its practice ball before the ball is built.
    public partial class Ball
    {
        /// <summary>The ball of a small practice court.</summary>
        public const int OBJTYPE_MINIPRACTICE = 2;

        // Missing: the ball itself.
        public Ball(int objType)
        {
            throw new NotImplementedException("the ball: not built yet");
        }

        // Missing: the ball's physics step.
        public void Update(bool isGameForm)
        {
            throw new NotImplementedException("the ball: not built yet");
        }

        // Missing: the ball's drawing.
        public void Draw(Graphics g)
        {
            throw new NotImplementedException("the ball: not built yet");
        }

        // Missing: the ball's record.
        public void Serialize(OutputStream os)
        {
            throw new NotImplementedException("the ball: not built yet");
        }

        public void Deserialize(InputStream stream)
        {
            throw new NotImplementedException("the ball: not built yet");
        }

        public void Deserialize_final()
        {
            throw new NotImplementedException("the ball: not built yet");
        }
    }
}
