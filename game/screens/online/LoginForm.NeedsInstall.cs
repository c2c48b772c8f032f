namespace game.screens.online
{
    // What the install bonus needs of the account link before the account pages are built.
    public partial class LoginForm
    {
        // Placeholder: the account pages are not built, so no account is ever linked.
        public static bool IsLogined() => false;

        // Placeholder: no account link id is stored until the account pages exist.
        public static string? GetUsrObjId() => null;

        // Placeholder: the login page is not built; false says it did not open.
        public static bool OpenLoginPage() => false;
    }
}
