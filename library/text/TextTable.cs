using System;

namespace venmar.util
{
    // Placeholder: the text table of user-registered texts (ids from 1000000) is not built yet.
    public static class TextTable
    {
        /// <summary>Registers a text and gives its id.</summary>
        public static int Regist(string text) => throw new NotImplementedException("TextTable.Regist");

        /// <summary>The text of an id, or none.</summary>
        public static string? Get(int id) => throw new NotImplementedException("TextTable.Get");
    }
}
