namespace venmar.util
{
    /// <summary>Kinds of application events handed to the open forms.</summary>
    public enum AppEventType
    {
        Hidden = 0,
        Sleep = 1,
        Browser = 2,
        Exit = 3,
        Resume = 4,
    }

    /// <summary>An application event; its arguments are never null.</summary>
    public class AppEvent
    {
        public AppEventType Type { get; }
        public object[] Args { get; }

        public AppEvent(AppEventType type, object[]? args)
        {
            Type = type;
            Args = args ?? new object[0];
        }
    }
}
