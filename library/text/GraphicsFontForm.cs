using System;

namespace venmar.util
{
    // Placeholder: the font tool that renders the queued pre-rendered texts is not built yet.
    public class GraphicsFontForm : LibraryFormBase
    {
        public GraphicsFontForm() : base(208) => throw new NotImplementedException("GraphicsFontForm");
    }
}
