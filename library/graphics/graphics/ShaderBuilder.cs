namespace venmar.graphics
{
    /// <summary>Condenses the drawing state of a material request into a shader flag word.</summary>
    public partial class ShaderBuilder
    {
        public const int NAMEBIT_GUI = 1;
        public const int NAMEBIT_SETCLIP = 2;
        public const int NAMEBIT_USECLIP = 4;
        public const int NAMEBIT_MASKMODE = 8;
        public const int NAMEBIT_TEXTURE = 16;
        public const int NAMEBIT_BLEND = 32;
        public const int NAMEBIT_ADD = 64;
        public const int NAMEBIT_SUB = 128;
        public const int NAMEBIT_OPAQUE = 256;
        public const int NAMEBIT_TRANSPARENT = 512;
        public const int NAMEBIT_ALPHATEST = 1024;
        public const int NAMEBIT_OPATRANS1 = 2048;
        public const int NAMEBIT_OPATRANS2 = 4096;
        public const int NAMEBIT_INDEX0 = 8192;
        public const int NAMEBIT_INDEX1 = 16384;
        public const int NAMEBIT_INDEX2 = 32768;
        public const int NAMEBIT_UNTICOLOR = 65536;
        public const int NAMEBIT_CLEAR_COLOR = 131072;
        public const int NAMEBIT_CLEAR_DEPTH = 262144;
        public const int NAMEBIT_CLEAR_STENCIL = 524288;
        public const int NAMEBIT_CLEAR = 917504;
    }
}
