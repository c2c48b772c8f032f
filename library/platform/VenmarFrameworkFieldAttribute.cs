using System;

namespace venmar.util
{
    /// <summary>Marks a field of a framework singleton whose value is applied as a setting.</summary>
    [AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
    public sealed class VenmarFrameworkFieldAttribute : Attribute
    {
        /// <summary>The group in which an editor shows the field.</summary>
        public string Folder { get; }

        public string Summary { get; }

        /// <summary>Applied in the singleton's creation-time pass rather than at its start.</summary>
        public bool OnCreate { get; }

        /// <summary>May not be changed while the game runs.</summary>
        public bool PlayingReadOnly { get; }

        /// <summary>The allowed range; NaN when none is given.</summary>
        public double Minimum { get; } = double.NaN;

        public double Maximum { get; } = double.NaN;

        public VenmarFrameworkFieldAttribute(string foldout, string summary, bool playingReadOnly, bool onAwake)
        {
            Folder = foldout;
            Summary = summary;
            PlayingReadOnly = playingReadOnly;
            OnCreate = onAwake;
        }

        public VenmarFrameworkFieldAttribute(string foldout, string summary, double minimum, double maximum, bool playingReadOnly, bool onAwake)
            : this(foldout, summary, playingReadOnly, onAwake)
        {
            Minimum = minimum;
            Maximum = maximum;
        }
    }
}
