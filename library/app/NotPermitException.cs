using System;

namespace venmar.util
{
    /// <summary>A permission the operation needs is missing (for example refused storage access).</summary>
    public class NotPermitException : VenmarException
    {
        public enum PermissionType
        {
            Storage = 0,
        }

        protected PermissionType type_;

        public PermissionType Type => type_;

        public NotPermitException(PermissionType type, string? message, string? displayMessage, Exception? inner)
            : base(message, displayMessage, inner)
        {
            type_ = type;
        }

        /// <summary>The text for the player tells how to grant the permission, followed by the message.</summary>
        public NotPermitException(PermissionType type, string? message, Exception? inner)
            : this(type, message, DisplayFor(type, message), inner)
        {
        }

        private static string DisplayFor(PermissionType type, string? message)
        {
            string text = type == PermissionType.Storage
                ? "デバイスに設定済みのメインアカウントに切り替えてゲームを再起動してください。"
                : "アプリの設定画面から「アプリの権限」をすべてオンにして再起動して下さい。";
            return Language.LT(text, (string?)null) + "<br>" + message;
        }

        /// <summary>The cause's full text when there is one, else this error's.</summary>
        public override string ToString() => InnerException != null ? InnerException.ToString() : base.ToString();
    }
}
