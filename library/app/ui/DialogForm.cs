namespace venmar.util
{
    // Placeholder: the drawn message box (layout, buttons, answer) is not built yet; only its place on the
    // form stack exists, which the form manager's closing of all forms leaves open.
    /// <summary>The drawn message box form.</summary>
    public class DialogForm : LibraryFormBase
    {
        public DialogForm() : base(FORMID_DIALOG) { }

        // Placeholder: the drawn message box is not built yet.
        /// <summary>Opens a drawn message box of the type with the title, text and button captions on top of the stack.</summary>
        public static void Start(string title, string text, string[] buttons, int type)
            => throw new System.NotImplementedException("DialogForm.Start");
    }
}
