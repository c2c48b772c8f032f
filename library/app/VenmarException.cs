using System;

namespace venmar.util
{
    /// <summary>An error that carries a text for the player beside its message.</summary>
    public class VenmarException : Exception
    {
        protected string? displayMessage_;
        private readonly bool hasMessage_;

        /// <summary>The text shown to the player.</summary>
        public string? DisplayMessage => displayMessage_;

        /// <summary>An error given only the text for the player; that text is also its message.</summary>
        public VenmarException(string? displayMessage)
        {
            displayMessage_ = displayMessage;
        }

        public VenmarException(string? message, string? displayMessage, Exception? inner)
            : base(message, inner)
        {
            displayMessage_ = displayMessage;
            hasMessage_ = message != null;
        }

        public override string Message => hasMessage_ || displayMessage_ == null ? base.Message : displayMessage_;
    }
}
