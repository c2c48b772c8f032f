using venmar.ui;

namespace host
{
    /// <summary>The screen's drawing context in the host: the library's Graphics over the raylib drawing backend.</summary>
    public sealed class RaylibGraphics : Graphics
    {
    }
}
