using System.Collections.Generic;

namespace venmar.util
{
    /// <summary>Helpers over dictionaries.</summary>
    public static class IDictionaryExtension
    {
        /// <summary>The value under <paramref name="key"/>, or the value type's default when the key is absent.</summary>
        public static TValue? GetValue<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key)
        {
            return dictionary.TryGetValue(key, out TValue? value) ? value : default;
        }

        /// <summary>True when the dictionary holds no entry.</summary>
        public static bool IsEmpty<TKey, TValue>(this IDictionary<TKey, TValue> dictionary)
        {
            return dictionary.Count == 0;
        }
    }
}
