using System;

namespace venmar.ui
{
    // Placeholder: the drawing transforms come with the 2D graphics.
    /// <summary>A 2D drawing transform.</summary>
    public class Matrix
    {
        /// <summary>A shared scale about (px, py) for one immediate <see cref="Graphics.PushMatrix"/>.</summary>
        public static Matrix ScaleTemporary(float sx, float sy, float px, float py)
            => throw new NotImplementedException("Matrix.ScaleTemporary");

        /// <summary>A shared rotation about (px, py) for one immediate <see cref="Graphics.PushMatrix"/>.</summary>
        public static Matrix RotateTemporary(float degrees, float px, float py)
            => throw new NotImplementedException("Matrix.RotateTemporary");
    }
}
