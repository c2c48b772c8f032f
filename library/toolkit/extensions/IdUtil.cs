/*
 * Finds a free id by trying 0, 1, 2 and so on against the whole sequence until no element reports
 * the candidate.
 */
using System;
using System.Collections.Generic;

namespace venmar.util
{
    /// <summary>Search for a free id.</summary>
    public static class IdUtil
    {
        /// <summary>The smallest non-negative id that no element carries.</summary>
        public static int SearchUnusedId<T>(IEnumerable<T> elements, Func<T, int> getId)
        {
            ArgumentNullException.ThrowIfNull(getId);
            if (elements == null)
            {
                throw new NullReferenceException("elements is null.");
            }
            // The sequence is enumerated afresh for each candidate, so it must yield the same
            // elements every time. Ids 0, 1 and 3 give 2; an empty sequence gives 0.
            for (int id = 0; ; id++)
            {
                bool used = false;
                foreach (T element in elements)
                {
                    if (getId(element) == id)
                    {
                        used = true;
                        break;
                    }
                }
                if (!used)
                {
                    return id;
                }
            }
        }
    }
}
