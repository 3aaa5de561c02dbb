/*
 * Lists the methods that an assembly's code refers to, by decoding the raw IL of its method
 * bodies. CalledBy visits the methods and constructors of each type and hands their bytes to Walk,
 * which adds resolved targets to one shared set. Walk must know the exact length of every
 * instruction, because a single wrong step would make it read operand bytes as opcodes.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Tornaby.Dev.Lint;

/// <summary>
/// The methods and constructors an assembly's code calls, found by walking the instructions of every method
/// body it holds (lambdas, iterators and async steps included, as the compiler's nested types).
/// </summary>
public static class IlReferences
{
    /// <summary>
    /// The lookup from an instruction's numeric value to its description, filled by reflection from
    /// the fields of OpCodes.
    /// </summary>
    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    public static HashSet<MethodBase> CalledBy(Assembly assembly)
    {
        var called = new HashSet<MethodBase>();
        // DeclaredOnly keeps inherited methods from being walked again for every derived type.
        const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var type in assembly.GetTypes())
        {
            foreach (var method in type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)))
            {
                // Abstract and extern methods have no IL body and are passed over.
                if (method.GetMethodBody()?.GetILAsByteArray() is { } code)
                {
                    Walk(method, code, called);
                }
            }
        }

        return called;
    }

    private static void Walk(MethodBase method, byte[] code, HashSet<MethodBase> called)
    {
        // A token inside generic code may mention type parameters, which ResolveMethod can only
        // settle when given the arguments of the enclosing type and method.
        var typeArguments = method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var at = 0;
        while (at < code.Length)
        {
            var value = (short)code[at++];
            // 0xFE opens a two-byte opcode. The bytes FE 06 become (short)0xFE06, which is -506,
            // the same signed form that OpCode.Value uses as the key.
            if (value == 0xFE && at < code.Length)
            {
                value = (short)(0xFE00 | code[at++]);
            }

            if (!Codes.TryGetValue(value, out var op))
            {
                // The operand length of an unknown opcode is unknown too, so the rest of the body
                // cannot be decoded.
                return;
            }

            // This operand type covers call, callvirt and newobj, but also ldftn, so a method that
            // is only turned into a delegate counts as called.
            if (op.OperandType == OperandType.InlineMethod && at + 4 <= code.Length)
            {
                try
                {
                    if (method.Module.ResolveMethod(BitConverter.ToInt32(code, at), typeArguments, methodArguments) is { } target)
                    {
                        called.Add(target);
                    }
                }
                catch (ArgumentException)
                {
                    // A token of a generic context this walk does not rebuild; it names none of the wire's records.
                }
            }

            // Steps over the operand to the next opcode. A switch holds a four-byte count and then
            // that many four-byte targets, so three targets take 4 + 12 = 16 bytes. The remaining
            // kinds, such as tokens, long branches and 32-bit numbers, take four.
            at += op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(code, at)),
                _ => 4,
            };
        }
    }
}
