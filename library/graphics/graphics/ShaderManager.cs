using System.Collections.Generic;
using System.Runtime.CompilerServices;
using venmar.engine;

namespace venmar.graphics
{
    /// <summary>The shaders in use by name: those that came with the application and those generated at run time.</summary>
    public sealed class ShaderManager
    {
        private static ShaderManager? instance_;
        private static readonly ConditionalWeakTable<IDrawBackend, ShaderManager> perBackend_ =
            new ConditionalWeakTable<IDrawBackend, ShaderManager>();

        private readonly Dictionary<string, EngineShader> shaders_ = new Dictionary<string, EngineShader>();

        /// <summary>The shaders of the current drawing backend (compiled shaders belong to the backend that made them).</summary>
        public static ShaderManager GetInstance()
        {
            IDrawBackend? backend = DrawBackend.Find();
            if (backend == null)
            {
                return instance_ ??= new ShaderManager();
            }
            return perBackend_.GetValue(backend, _ => new ShaderManager());
        }

        /// <summary>A known shader; otherwise the engine's shader of that name, which is then kept; else null.</summary>
        public EngineShader? Find(string name)
        {
            if (shaders_.TryGetValue(name, out EngineShader? shader))
            {
                return shader;
            }
            shader = DrawBackend.Get().FindShader(name);
            if (shader != null)
            {
                shaders_[name] = shader;
            }
            return shader;
        }

        internal bool Has(string name) => shaders_.ContainsKey(name);

        /// <summary>Keeps the shader under its name, replacing one of that name.</summary>
        public void Regist(EngineShader shader) => shaders_[shader.Name] = shader;
    }
}
