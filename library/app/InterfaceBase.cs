using System;
using System.Collections.Generic;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;

namespace venmar.util
{
    /// <summary>
    /// A named holder of framework components. The desktop has no scene: these objects live in one
    /// process-wide table by name, and the host starts their new components once a frame.
    /// </summary>
    public sealed class FrameworkObject
    {
        private static readonly List<FrameworkObject> objects_ = new List<FrameworkObject>();
        private static readonly List<FrameworkComponent> starting_ = new List<FrameworkComponent>();

        private readonly List<FrameworkComponent> components_ = new List<FrameworkComponent>();

        public string Name { get; }

        public FrameworkObject? Parent { get; set; }

        public bool IsDestroyed { get; private set; }

        private FrameworkObject(string name) => Name = name;

        /// <summary>The first live object of that name, or null.</summary>
        public static FrameworkObject? Find(string name)
        {
            foreach (FrameworkObject o in objects_)
            {
                if (o.Name == name) return o;
            }
            return null;
        }

        public static FrameworkObject Create(string name)
        {
            var o = new FrameworkObject(name);
            objects_.Add(o);
            return o;
        }

        /// <summary>The components not destroyed.</summary>
        public IReadOnlyList<FrameworkComponent> Components => components_.FindAll(c => !c.IsDestroyed);

        /// <summary>Adds a new component, which is set up at once and started at the host's next frame.</summary>
        public T AddComponent<T>() where T : FrameworkComponent, new()
        {
            var c = new T();
            c.Attach(this);
            components_.Add(c);
            starting_.Add(c);
            c.Awake();
            return c;
        }

        public T? GetComponent<T>() where T : FrameworkComponent
        {
            foreach (FrameworkComponent c in components_)
            {
                if (!c.IsDestroyed && c is T t) return t;
            }
            return null;
        }

        /// <summary>Destroys the object with its components and the objects below it.</summary>
        public void Destroy()
        {
            if (IsDestroyed) return;
            IsDestroyed = true;
            foreach (FrameworkComponent c in components_) c.Destroy();
            objects_.Remove(this);
            foreach (FrameworkObject child in objects_.FindAll(o => o.Parent == this)) child.Destroy();
        }

        /// <summary>Starts the components added since the last call; the host calls this once a frame.</summary>
        public static void StartPending()
        {
            while (starting_.Count > 0)
            {
                FrameworkComponent c = starting_[0];
                starting_.RemoveAt(0);
                if (!c.IsDestroyed) c.Start();
            }
        }

        /// <summary>Destroys every object (the end of the process, and tests).</summary>
        internal static void DestroyAll()
        {
            foreach (FrameworkObject o in objects_.ToArray()) o.Destroy();
            starting_.Clear();
        }
    }

    /// <summary>A component of a <see cref="FrameworkObject"/>.</summary>
    public abstract class FrameworkComponent
    {
        public FrameworkObject? gameObject { get; private set; }

        public bool IsDestroyed { get; private set; }

        internal void Attach(FrameworkObject owner) => gameObject = owner;

        /// <summary>Set-up when the component is added.</summary>
        protected internal virtual void Awake() { }

        /// <summary>Set-up at the host's first frame after the component was added.</summary>
        protected internal virtual void Start() { }

        public void Destroy() => IsDestroyed = true;
    }

    /// <summary>A named getter and setter of a framework setting.</summary>
    public struct VenmarFrameworkFieldAccessor
    {
        public string Name;
        public Func<object?>? GetMethod;
        public Action<object?>? SetMethod;

        public VenmarFrameworkFieldAccessor(string name, Func<object?>? getMethod, Action<object?>? setMethod)
        {
            Name = name;
            GetMethod = getMethod;
            SetMethod = setMethod;
        }
    }

    /// <summary>
    /// The base of a framework singleton: one component on an object named after the singleton, found or
    /// made on demand, whose settings come from the text resource "SerializedObjects/" + its class name,
    /// one "name = value" a line, into its fields; the marked fields then go to its properties.
    /// </summary>
    public abstract class InterfaceBase<T> : FrameworkComponent where T : InterfaceBase<T>, new()
    {
        /// <summary>Reads a settings resource as text (null when missing); tests put their own here.</summary>
        internal static Func<string, string?> settingsReader_ = ReadSettings;

        private static readonly Regex NamePattern = new Regex("Venmar([a-zA-Z0-9]+)Interface", RegexOptions.CultureInvariant);

        private static readonly Regex RectPattern = new Regex(
            @"x\s*:\s*([0-9.]+).*y\s*:\s*([0-9.]+).*width\s*:\s*([0-9.]+).*height\s*:\s*([0-9.]+)", RegexOptions.CultureInvariant);

        protected bool initialized_;

        protected List<VenmarFrameworkFieldAccessor> fieldAccessors_ = new List<VenmarFrameworkFieldAccessor>();

        public static IApplication? App => IApplication.GetCurrentApp();

        /// <summary>The object's name: the part between "Venmar" and "Interface" of the class name, else the class name.</summary>
        public static string Name
        {
            get
            {
                string type = typeof(T).Name;
                Match m = NamePattern.Match(type);
                return m.Success ? m.Groups[1].Value : type;
            }
        }

        public static bool Exist() => FrameworkObject.Find(Name) != null;

        public static T? GetInstance() => FrameworkObject.Find(Name)?.GetComponent<T>();

        /// <summary>Finds or makes the singleton's object and component.</summary>
        public static FrameworkObject Instantiate()
        {
            FrameworkObject? root = null;
            if ((typeof(T).FullName ?? "").Contains("framework", StringComparison.Ordinal))
                root = FrameworkObject.Find("VenmarFramework") ?? FrameworkObject.Create("VenmarFramework");
            FrameworkObject? o = FrameworkObject.Find(Name);
            if (o == null)
            {
                o = FrameworkObject.Create(Name);
                if (root != null) o.Parent = root;
                o.AddComponent<T>();
                return o;
            }
            if (o.Components.Count > 0) return o;
            T c = o.AddComponent<T>();
            MethodInfo? load = typeof(T).GetMethod("LoadSerializedObjects", BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
            load?.Invoke(c, null);
            return o;
        }

        protected internal override void Awake() => OnCreate();

        /// <summary>Creation-time set-up, once: the settings (not in the editor), then <see cref="Init"/>.</summary>
        public void OnCreate()
        {
            if (initialized_) return;
            initialized_ = true;
            if (!Config.HOSTREL_EDITOR) LoadSerializedObjects();
            Init();
        }

        protected internal override void Start()
        {
            if (!initialized_) LoadSerializedObjects();
            InitField(false);
        }

        /// <summary>Applies the settings marked for creation time.</summary>
        public virtual void Init() => InitField(true);

        private static string? ReadSettings(string path)
        {
            byte[]? data = AssetReader.GetData(path + ".txt");
            return data == null ? null : new UTF8Encoding(false, true).GetString(data);
        }

        /// <summary>Reads the settings resource into this component's non-public fields; a faulty line is logged and skipped.</summary>
        public void LoadSerializedObjects()
        {
            string? text;
            try
            {
                text = settingsReader_("SerializedObjects/" + GetType().Name);
            }
            catch (Exception e)
            {
                Log.Info("SerializedObjects/" + GetType().Name, e);
                return;
            }
            if (text == null) return;
            foreach (string line in text.Split('\n'))
            {
                if (line.Trim().Length == 0) continue;
                try
                {
                    int eq = line.IndexOf('=');
                    if (eq < 0) throw new FormatException("no \"=\" in \"" + line.Trim() + "\"");
                    string name = line.Substring(0, eq).Trim();
                    string value = line.Substring(eq + 1).Trim();
                    FieldInfo field = GetType().GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)
                        ?? throw new MissingFieldException(GetType().Name, name);
                    if (Convert(field.FieldType, value, out object? converted)) field.SetValue(this, converted);
                }
                catch (Exception e)
                {
                    Log.Info(e);
                }
            }
        }

        // False for a type that is neither read nor refused.
        private static bool Convert(Type type, string value, out object? result)
        {
            const NumberStyles real = NumberStyles.Float | NumberStyles.AllowThousands;
            CultureInfo inv = CultureInfo.InvariantCulture;
            result = null;
            if (type == typeof(int)) result = int.Parse(value, NumberStyles.Integer, inv);
            else if (type == typeof(long)) result = long.Parse(value, NumberStyles.Integer, inv);
            else if (type == typeof(float)) result = float.Parse(value, real, inv);
            else if (type == typeof(double)) result = double.Parse(value, real, inv);
            else if (type == typeof(bool))
            {
                if (string.Equals(value, "True", StringComparison.OrdinalIgnoreCase)) result = true;
                else if (string.Equals(value, "False", StringComparison.OrdinalIgnoreCase)) result = false;
                else throw new FormatException("not a bool: " + value);
            }
            else if (type == typeof(string)) result = value;
            else if (type == typeof(System.Drawing.RectangleF))
            {
                Match m = RectPattern.Match(value);
                if (!m.Success) throw new FormatException("not a rectangle: " + value);
                float F(int g) => float.Parse(m.Groups[g].Value, real, inv);
                result = new System.Drawing.RectangleF(F(1), F(2), F(3), F(4));
            }
            else if (type == typeof(venmar.engine.EngineColor))
                result = venmar.ui.Graphics.ArgbToColor(int.Parse(value, NumberStyles.Integer, inv));
            else if (type == typeof(System.Numerics.Vector2) || type == typeof(System.Numerics.Vector3)
                || type == typeof(System.Numerics.Vector4) || type == typeof(System.Numerics.Quaternion)
                || typeof(FrameworkComponent).IsAssignableFrom(type) || type == typeof(FrameworkObject))
                throw new NotSupportedException("un suppoerted type");
            else return false;
            return true;
        }

        /// <summary>Pushes the marked fields of one pass (creation time or start) into the properties of the same name.</summary>
        public void InitField(bool onCreate)
        {
            var accessors = new Dictionary<string, VenmarFrameworkFieldAccessor>();
            MethodInfo? get = GetType().GetMethod("GetFieldAccessor", BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
            if (get?.Invoke(this, null) is VenmarFrameworkFieldAccessor[] list)
            {
                foreach (VenmarFrameworkFieldAccessor a in list) accessors[a.Name] = a;
            }
            foreach (FieldInfo field in GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            {
                var mark = field.GetCustomAttribute<VenmarFrameworkFieldAttribute>();
                if (mark == null || mark.OnCreate != onCreate) continue;
                string property = PropertyName(field.Name);
                PropertyInfo? p = GetType().GetProperty(property, BindingFlags.Public | BindingFlags.Instance);
                try
                {
                    if (p != null) p.SetValue(this, field.GetValue(this));
                    else if (accessors.TryGetValue(field.Name, out VenmarFrameworkFieldAccessor a)) a.SetMethod?.Invoke(field.GetValue(this));
                    else Log.Error("プロパティ「" + property + "」が見つかりません");
                }
                catch (Exception e)
                {
                    Log.Info(e);
                }
            }
        }

        /// <summary>volume_ gives Volume: the first letter upper-cased, one trailing "_" dropped.</summary>
        internal static string PropertyName(string field)
        {
            if (field.Length == 0) return field;
            string name = char.ToUpperInvariant(field[0]) + field.Substring(1);
            return name.EndsWith('_') ? name.Substring(0, name.Length - 1) : name;
        }

        public void Add(string fieldName, Func<object?>? getter, Action<object?>? setter)
        {
            fieldAccessors_.Add(new VenmarFrameworkFieldAccessor(fieldName, getter, setter));
        }

        /// <summary>Where a subclass registers accessors with <see cref="Add"/>.</summary>
        public virtual void OnInitFieldAccessor() { }

        public VenmarFrameworkFieldAccessor[] GetFieldAccessor()
        {
            fieldAccessors_ = new List<VenmarFrameworkFieldAccessor>();
            OnInitFieldAccessor();
            return fieldAccessors_.ToArray();
        }
    }
}
