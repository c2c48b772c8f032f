namespace venmar.util
{
    /// <summary>
    /// The drawn text-input panel that text entry uses while <c>Config.GUI_INPUTPANEL</c> is on: the
    /// application object's fallback panel, fed by the characters the host types into it.
    /// </summary>
    public interface IFepInput
    {
        /// <summary>Opens the panel with a title, the initial text and the two button captions.</summary>
        void Start(string? title, string? text, int mode, string? positive, string? negative);

        /// <summary>True when nothing is open (or the panel has just closed).</summary>
        bool IsEnd();

        /// <summary>{text, text} when the panel was confirmed, else {null, null}.</summary>
        string?[] Result();
    }
}
