namespace game
{
    // The sub-screens' text kit: texts laid out in a box, texts shrunk into a width, numbers and money
    // in the window colours. The smallest pieces (a text at a colour and size, outlined or shadowed,
    // its width, the size that fits) are in SubForm.TextKit.cs.
    public partial class SubForm
    {
    }
}
