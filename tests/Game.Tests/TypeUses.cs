using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using System.Reflection.Emit;

namespace game.tests
{
    /// <summary>
    /// What the code of a compiled type names, read from the type itself and from the IL of its methods: its
    /// base and interfaces, its fields, its methods' signatures and locals, and every type, field and method
    /// its instructions refer to (each with the types of its signature). The layering tests read it.
    /// </summary>
    internal static class TypeUses
    {
        private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static
                                              | BindingFlags.DeclaredOnly;

        private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => (OpCode)f.GetValue(null)!)
            .ToDictionary(o => o.Value);

        /// <summary>One thing a type names: what names it (a member or the type itself) and what is named.</summary>
        internal readonly record struct Use(string Where, string What, MemberInfo? Member, Type Named);

        /// <summary>The outermost type of a nested one (a closure's or a lambda's class is its method's type's).</summary>
        internal static Type Outer(Type t)
        {
            while (t.DeclaringType != null)
            {
                t = t.DeclaringType;
            }
            return t;
        }

        /// <summary>The types <paramref name="t"/> is built from: itself, its element type, its generic arguments.</summary>
        internal static IEnumerable<Type> Parts(Type? t)
        {
            if (t == null || t.IsGenericParameter)
            {
                yield break;
            }
            if (t.HasElementType)
            {
                foreach (Type p in Parts(t.GetElementType()))
                {
                    yield return p;
                }
                yield break;
            }
            yield return t.IsGenericType && !t.IsGenericTypeDefinition ? t.GetGenericTypeDefinition() : t;
            if (t.IsGenericType)
            {
                foreach (Type a in t.GetGenericArguments())
                {
                    foreach (Type p in Parts(a))
                    {
                        yield return p;
                    }
                }
            }
        }

        /// <summary>Everything <paramref name="t"/> (one type, not its nested ones) names.</summary>
        internal static IEnumerable<Use> Of(Type t)
        {
            string where = t.FullName ?? t.Name;
            foreach (Type p in Parts(t.BaseType))
            {
                yield return new Use(where, "derives from", null, p);
            }
            foreach (Type i in t.GetInterfaces())
            {
                foreach (Type p in Parts(i))
                {
                    yield return new Use(where, "implements", null, p);
                }
            }
            foreach (FieldInfo f in t.GetFields(Declared))
            {
                foreach (Type p in Parts(f.FieldType))
                {
                    yield return new Use(where + "." + f.Name, "has a field of", f, p);
                }
            }
            foreach (MethodBase m in t.GetMethods(Declared).Cast<MethodBase>().Concat(t.GetConstructors(Declared)))
            {
                string at = where + "." + m.Name;
                IEnumerable<Type> signature = m.GetParameters().Select(p => p.ParameterType);
                if (m is MethodInfo mi)
                {
                    signature = signature.Append(mi.ReturnType);
                }
                foreach (Type p in signature.SelectMany(Parts))
                {
                    yield return new Use(at, "takes or answers", m, p);
                }
                MethodBody? body = m.GetMethodBody();
                if (body == null)
                {
                    continue;
                }
                foreach (Type p in body.LocalVariables.SelectMany(l => Parts(l.LocalType)))
                {
                    yield return new Use(at, "keeps a local of", m, p);
                }
                foreach ((OpCode op, MemberInfo member) in Operands(t, m, body))
                {
                    foreach (Type p in Named(member))
                    {
                        yield return new Use(at, op.Name + " " + Describe(member), member, p);
                    }
                }
            }
        }

        /// <summary>The types a referred member names: its declaring type and the types of its signature.</summary>
        private static IEnumerable<Type> Named(MemberInfo member)
        {
            IEnumerable<Type> types = member switch
            {
                Type type => new[] { type },
                FieldInfo f => new[] { f.DeclaringType!, f.FieldType },
                MethodInfo m => m.GetParameters().Select(p => p.ParameterType).Append(m.ReturnType).Append(m.DeclaringType!)
                    .Concat(m.IsGenericMethod ? m.GetGenericArguments() : Type.EmptyTypes),
                ConstructorInfo c => c.GetParameters().Select(p => p.ParameterType).Append(c.DeclaringType!),
                _ => Type.EmptyTypes,
            };
            return types.SelectMany(Parts);
        }

        private static string Describe(MemberInfo member) => member is Type type ? type.Name : (member.DeclaringType?.Name ?? "") + "." + member.Name;

        /// <summary>The member operands of a method's instructions, with their opcodes.</summary>
        internal static IEnumerable<(OpCode Op, MemberInfo Member)> Operands(Type t, MethodBase m, MethodBody body)
        {
            byte[] il = body.GetILAsByteArray() ?? Array.Empty<byte>();
            Type[]? typeArgs = t.IsGenericType ? t.GetGenericArguments() : null;
            Type[]? methodArgs = m.IsGenericMethod ? m.GetGenericArguments() : null;
            int i = 0;
            while (i < il.Length)
            {
                short value = il[i] == 0xFE ? (short)(0xFE00 | il[i + 1]) : il[i];
                OpCode op = OpCodesByValue[value];
                i += op.Size;
                int token = 0;
                switch (op.OperandType)
                {
                    case OperandType.InlineNone:
                        break;
                    case OperandType.ShortInlineBrTarget:
                    case OperandType.ShortInlineI:
                    case OperandType.ShortInlineVar:
                        i += 1;
                        break;
                    case OperandType.InlineVar:
                        i += 2;
                        break;
                    case OperandType.InlineI8:
                    case OperandType.InlineR:
                        i += 8;
                        break;
                    case OperandType.InlineSwitch:
                        i += 4 + 4 * BitConverter.ToInt32(il, i);
                        break;
                    default:
                        token = BitConverter.ToInt32(il, i);
                        i += 4;
                        break;
                }
                if (op.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok)
                {
                    MemberInfo? member = m.Module.ResolveMember(token, typeArgs, methodArgs);
                    if (member != null)
                    {
                        yield return (op, member);
                    }
                }
            }
        }
    }
}
