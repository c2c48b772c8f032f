using System.Collections.Generic;
using System.Numerics;

namespace venmar.engine
{
    /// <summary>
    /// An engine material: a shader, its main texture and named parameters. The backend reads it when
    /// a pass is activated.
    /// </summary>
    public sealed class EngineMaterial
    {
        public const string MainTextureName = "_MainTex";

        private readonly Dictionary<string, object> parameters_ = new Dictionary<string, object>();

        public EngineShader Shader { get; }

        /// <summary>The main texture; null draws without one.</summary>
        public ITexture? MainTexture { get; set; }

        /// <summary>Set by <see cref="Destroy"/>.</summary>
        public bool IsDestroyed { get; private set; }

        /// <summary>The backend's own data for this material, whatever it needs.</summary>
        public object? Handle { get; set; }

        public EngineMaterial(EngineShader shader)
        {
            Shader = shader;
        }

        /// <summary>A copy of another material: same shader, texture and parameters.</summary>
        public EngineMaterial(EngineMaterial source)
        {
            Shader = source.Shader;
            MainTexture = source.MainTexture;
            foreach (KeyValuePair<string, object> pair in source.parameters_)
            {
                parameters_[pair.Key] = pair.Value;
            }
        }

        public int RenderQueue => Shader.RenderQueue;

        /// <summary>The named parameters set so far.</summary>
        public IReadOnlyDictionary<string, object> Parameters => parameters_;

        public void SetFloat(string name, float value) => parameters_[name] = value;

        public void SetInt(string name, int value) => parameters_[name] = value;

        public void SetColor(string name, EngineColor value) => parameters_[name] = value;

        public void SetVector(string name, Vector4 value) => parameters_[name] = value;

        public void SetMatrix(string name, Matrix4x4 value) => parameters_[name] = value;

        public void SetTexture(string name, ITexture? value)
        {
            if (name == MainTextureName)
            {
                MainTexture = value;
                return;
            }
            if (value == null)
            {
                parameters_.Remove(name);
            }
            else
            {
                parameters_[name] = value;
            }
        }

        /// <summary>A compute or data buffer handed through to the backend.</summary>
        public void SetBuffer(string name, object value) => parameters_[name] = value;

        public bool TryGetFloat(string name, out float value)
        {
            if (parameters_.TryGetValue(name, out object? v) && v is float f)
            {
                value = f;
                return true;
            }
            value = 0f;
            return false;
        }

        public bool TryGetColor(string name, out EngineColor value)
        {
            if (parameters_.TryGetValue(name, out object? v) && v is EngineColor c)
            {
                value = c;
                return true;
            }
            value = default;
            return false;
        }

        public void Destroy()
        {
            IsDestroyed = true;
            Handle = null;
        }

        public override string ToString() => Shader.Name;
    }
}
