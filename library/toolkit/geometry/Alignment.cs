namespace venmar.type
{
    // A side of the screen, e.g. where the sensor housing of a notched display sits.
    public enum Alignment
    {
        None = 0,
        Left = 1,
        Top = 2,
        Right = 3,
        Bottom = 4,
    }
}
