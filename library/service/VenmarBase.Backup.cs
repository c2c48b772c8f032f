namespace venmar.util
{
    public abstract partial class VenmarBase
    {
        // Placeholder: automatic backups are not built yet; without a backup method the check has no work.
        public void UpdateBackupReserve() { }
    }
}
