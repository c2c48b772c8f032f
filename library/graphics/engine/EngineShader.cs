using venmar.graphics;

namespace venmar.engine
{
    /// <summary>
    /// A shader as the engine knows it. Generated shaders carry their flag word and the render state
    /// it stands for; the backend compiles its own program for the word and keeps it in <see cref="Handle"/>.
    /// </summary>
    public sealed class EngineShader
    {
        /// <summary>The shader's name, the key of the shader cache.</summary>
        public string Name { get; }

        /// <summary>The flag word of a generated shader; -1 for a shader that came with the application.</summary>
        public int NameId { get; }

        /// <summary>The generated source in the engine's shader language, or null.</summary>
        public string? Source { get; }

        /// <summary>The render state of the flag word (blending, depth, stencil, alpha test, combiners).</summary>
        public ShaderState State { get; }

        /// <summary>The render queue batches of this shader are drawn in.</summary>
        public int RenderQueue { get; set; }

        /// <summary>The backend's compiled program, whatever it needs.</summary>
        public object? Handle { get; set; }

        public EngineShader(string name, int nameId, string? source, ShaderState state)
        {
            Name = name;
            NameId = nameId;
            Source = source;
            State = state;
            RenderQueue = state.Queue;
        }

        public override string ToString() => Name;
    }
}
