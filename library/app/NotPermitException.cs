using System;

namespace venmar.util
{
    /// <summary>A permission the operation needs is missing (for example refused file access).</summary>
    public class NotPermitException : Exception
    {
        public enum PermissionType
        {
            Storage = 0,
        }

        public PermissionType Type { get; }

        public NotPermitException(PermissionType type, string? message, Exception? cause)
            : base(message, cause)
        {
            Type = type;
        }
    }
}
