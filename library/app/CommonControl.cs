namespace venmar.util
{
    /// <summary>
    /// Gives shared objects of the application an int id for the streams. The base knows no objects;
    /// the game's control, held by the application object, overrides the lookups.
    /// </summary>
    public class CommonControl
    {
        /// <summary>The id under which this control knows <paramref name="obj"/>; -1 when it does not.</summary>
        public virtual int GetId<T>(T obj) => -1;

        /// <summary>The object known under <paramref name="id"/>; the default of T when none.</summary>
        public virtual T? GetObject<T>(int id) => default;

        public static int ToId<T>(T obj)
        {
            CommonControl? control = IApplication.instance_?.commonControl_;
            return control == null ? -1 : control.GetId(obj);
        }

        public static T? FromId<T>(int id)
        {
            CommonControl? control = IApplication.instance_?.commonControl_;
            return control == null ? default : control.GetObject<T>(id);
        }
    }
}
