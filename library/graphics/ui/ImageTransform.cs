using venmar.m3d4.util3d;

namespace venmar.ui
{
    /// <summary>
    /// A fixed-point placement of an image: position, scale, rotation and offsets turned with the image.
    /// The result of <see cref="GetTransform(bool)"/> is a 2x3 matrix where 4096 stands for 1.0.
    /// </summary>
    public class ImageTransform
    {
        public const int ONE = 4096;

        public int x;
        public int y;
        public float scaleX;
        public float scaleY;
        public float rotate;
        public int localX;
        public int localY;
        public int imageTransX_;
        public int imageTransY_;
        public float imageScaleX_;
        public float imageScaleY_;
        public int[] transform = new int[6];

        // sine and cosine of the last angle used by any transform
        private static float cacheRotate = float.NaN;
        private static float cacheSin;
        private static float cacheCos;

        private static readonly int[] getPoint_result = new int[2];
        private static readonly ImageTransform getPoint_transform = new ImageTransform();

        public ImageTransform()
        {
            Init();
        }

        public void Init()
        {
            x = 0;
            y = 0;
            scaleX = 1;
            scaleY = 1;
            rotate = 0;
            localX = 0;
            localY = 0;
            imageTransX_ = 0;
            imageTransY_ = 0;
            imageScaleX_ = 1;
            imageScaleY_ = 1;
        }

        /// <summary>Copies every field except the result array.</summary>
        public void Copy(ImageTransform from)
        {
            x = from.x;
            y = from.y;
            scaleX = from.scaleX;
            scaleY = from.scaleY;
            rotate = from.rotate;
            localX = from.localX;
            localY = from.localY;
            imageTransX_ = from.imageTransX_;
            imageTransY_ = from.imageTransY_;
            imageScaleX_ = from.imageScaleX_;
            imageScaleY_ = from.imageScaleY_;
        }

        public void Set(int x, int y, float scaleX, float scaleY, float rotate)
        {
            Set(x, y, scaleX, scaleY, rotate, 0, 0, 0, 0, 1, 1);
        }

        public void Set(int x, int y, float scaleX, float scaleY, float rotate, int localX, int localY)
        {
            Set(x, y, scaleX, scaleY, rotate, localX, localY, 0, 0, 1, 1);
        }

        public void Set(int x, int y, float scaleX, float scaleY, float rotate, int localX, int localY,
            int imageTransX, int imageTransY, float imageScaleX, float imageScaleY)
        {
            this.x = x;
            this.y = y;
            this.scaleX = scaleX;
            this.scaleY = scaleY;
            this.rotate = rotate;
            this.localX = localX;
            this.localY = localY;
            imageTransX_ = imageTransX;
            imageTransY_ = imageTransY;
            imageScaleX_ = imageScaleX;
            imageScaleY_ = imageScaleY;
        }

        public void SetPosition(int x, int y)
        {
            this.x = x;
            this.y = y;
        }

        public void SetScale(float scale)
        {
            scaleX = scale;
            scaleY = scale;
        }

        public void SetScale(float sx, float sy)
        {
            scaleX = sx;
            scaleY = sy;
        }

        public void SetRotate(float angle)
        {
            rotate = angle;
        }

        public void SetLocalOffset(int x, int y)
        {
            localX = x;
            localY = y;
        }

        public int[] GetTransform() => GetTransform(false);

        /// <summary>
        /// The placement matrix. With translate true only the position terms (2 and 5) are refreshed
        /// and the linear part keeps its previous values.
        /// </summary>
        public int[] GetTransform(bool translate)
        {
            // NaN never equals itself, so the first call always fills the cache
            if (!(rotate == cacheRotate))
            {
                cacheRotate = rotate;
                cacheSin = FastMath.Sin(rotate);
                cacheCos = FastMath.Cos(rotate);
            }
            float s = cacheSin;
            float c = cacheCos;
            int[] t = transform;
            if (!translate)
            {
                t[0] = (int)(c * scaleX * imageScaleX_ * ONE);
                t[1] = (int)(-s * scaleY * imageScaleY_ * ONE);
                t[3] = (int)(s * scaleX * imageScaleX_ * ONE);
                t[4] = (int)(c * scaleY * imageScaleY_ * ONE);
            }
            float ox = imageTransX_ + localX;
            float oy = imageTransY_ + localY;
            t[2] = (int)((x + c * scaleX * ox - s * scaleY * oy) * ONE);
            t[5] = (int)((y + s * scaleX * ox + c * scaleY * oy) * ONE);
            return t;
        }

        /// <summary>The turned anchor, in a shared array.</summary>
        public int[] GetPoint()
        {
            int[] t = GetTransform(true);
            getPoint_result[0] = t[2] / ONE;
            getPoint_result[1] = t[5] / ONE;
            return getPoint_result;
        }

        /// <summary>The turned anchor of the given placement, in a shared array.</summary>
        public static int[] GetPoint(int x, int y, float scaleX, float scaleY, float rotate, int localX, int localY)
        {
            getPoint_transform.Set(x, y, scaleX, scaleY, rotate, localX, localY);
            return getPoint_transform.GetPoint();
        }
    }
}
