using venmar.util;

namespace game
{
    // Placeholder: only the text translation exists; the game's form base (drawing, menus, sub-screens) comes with the core.
    public abstract partial class MyFormBase : FormBase
    {
        protected MyFormBase(int id) : base(id)
        {
        }

        public static string LT(string text)
        {
            return Language.TranslateText(text, true) ?? text;
        }

        public static string LT(string text, string arg)
        {
            return Language.LT(text, arg) ?? text;
        }

        public static string LT(string text, long arg)
        {
            return Language.LT(text, arg) ?? text;
        }
    }
}
