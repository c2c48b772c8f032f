/*
 * Wraps a bool in an immutable object that compares by value, so two wrappers of true are equal
 * and hash alike.
 */
namespace venmar.util
{
    public class JBoolean
    {
        private readonly bool value_;

        public JBoolean(bool value) => value_ = value;

        public bool BooleanValue() => value_;

        public override bool Equals(object? obj) => obj is JBoolean o ? value_ == o.value_ : ReferenceEquals(this, obj);

        public override int GetHashCode() => value_.GetHashCode();

        public override string ToString() => value_ ? "True" : "False";
    }
}
