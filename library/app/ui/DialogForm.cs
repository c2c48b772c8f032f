namespace venmar.util
{
    // Placeholder: the drawn message box (layout, buttons, answer) is not built yet; only its place on the
    // form stack exists, which the form manager's closing of all forms leaves open.
    /// <summary>The drawn message box form.</summary>
    public class DialogForm : LibraryFormBase
    {
        public DialogForm() : base(FORMID_DIALOG) { }
    }
}
