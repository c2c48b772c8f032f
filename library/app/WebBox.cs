using System;
using System.Collections.Generic;

namespace venmar.util
{
    // Placeholder: web boxes are not built yet; none is ever opened, so the list stays empty.
    /// <summary>A web page shown over the game.</summary>
    public class WebBox
    {
        /// <summary>The open web boxes, in order of opening.</summary>
        public static readonly List<WebBox> WebList = new List<WebBox>();

        public bool FullScreen;
        public bool Gree;
        public bool IsDisposed;

        /// <summary>Goes back a page, or closes the box.</summary>
        public virtual void Back() => throw new NotImplementedException("WebBox.Back");
    }
}
