using System.Collections.Generic;
using venmar.graphics;
using venmar.ui;

namespace venmar.tests.Kit
{
    /// <summary>Records the drawing calls as text.</summary>
    public class RecordingGraphics : Graphics
    {
        public readonly List<string> Calls = new List<string>();
        public readonly MeshManager Mesh = new MeshManager();

        public override void SetColor(int argb) => Calls.Add($"color {argb:X8}");
        public override void SetColor(int r, int g, int b) => Calls.Add($"rgb {r} {g} {b}");
        public override void FillRect(float x, float y, float w, float h) => Calls.Add($"fill {x} {y} {w} {h}");
        public override void DrawRect2(float x, float y, float w, float h) => Calls.Add($"rect {x} {y} {w} {h}");
        public override void DrawScaledImage(Image image, float dx, float dy, float width, float height, int sx, int sy, int swidth, int sheight)
            => Calls.Add($"image {dx} {dy} {width} {height} {sx} {sy} {swidth} {sheight}");
        public override MeshManager GetMeshManager() => Mesh;
    }
}

namespace game.tests.Kit
{
    /// <summary>The same recorder under the name the game's tests use.</summary>
    public sealed class RecordingGraphics : venmar.tests.Kit.RecordingGraphics
    {
    }
}
