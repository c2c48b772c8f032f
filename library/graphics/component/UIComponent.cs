using System;
using System.Collections.Generic;
using venmar.ui;

namespace venmar.util
{
    /// <summary>How a UI component is drawn: by its form, over all forms, or only by hand.</summary>
    public enum DisplayMode
    {
        Form = 0,
        Float = 1,
        Manual = 2,
    }

    // Placeholder: a node knows its form, layer, display mode and containers; the component tree itself
    // (children, layout, input, drawing) comes with the 2D graphics, so Update and Draw throw until then.
    /// <summary>A node of the UI component tree.</summary>
    public class UIComponent
    {
        private readonly List<object> containers_ = new List<object>();

        public string? Name { get; set; }
        public FormBase? Form { get; set; }
        public int Layer { get; set; }
        public virtual int DefaultLayer => 0;
        public DisplayMode DisplayMode { get; set; }
        public virtual DisplayMode DefaultDisplayMode => DisplayMode.Form;

        /// <summary>True once the component has been removed from its last container.</summary>
        public bool IsDisposed { get; private set; }

        public virtual void Update() => throw new NotImplementedException("UIComponent.Update");

        public virtual void Draw(Graphics g) => throw new NotImplementedException("UIComponent.Draw");

        /// <summary>Mirrors the component into the development scene tree; there is none outside the editor.</summary>
        public virtual void AddComponentHierarchy() { }

        /// <summary>Attaches the component to a container and runs its add hook.</summary>
        public void InvokeAddComponent(object container)
        {
            if (!containers_.Contains(container)) containers_.Add(container);
            OnAddComponent(container);
        }

        /// <summary>Detaches the component from one container; disposes it when no container is left.</summary>
        public void InvokeRemoveComponent(object container)
        {
            if (!containers_.Remove(container)) return;
            OnRemoveComponent(container);
            if (containers_.Count == 0) IsDisposed = true;
        }

        protected virtual void OnAddComponent(object container) { }

        protected virtual void OnRemoveComponent(object container) { }
    }
}
