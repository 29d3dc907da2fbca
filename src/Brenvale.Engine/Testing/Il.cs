/*
 * Decodes a method's IL bytes into a list of steps that other code can search for calls, strings,
 * field accesses and uses of locals. Read makes one forward pass: it finds each opcode in ByValue,
 * takes the operand's size from the opcode and turns member and string tokens into objects through
 * the method's own module. Step then gives the short and long forms of argument and local
 * instructions one index.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Brenvale.Engine.Testing;

/// <summary>A method's compiled code as steps: each opcode with its operand resolved (a member, a string, a number).</summary>
static class Il
{
    /// <summary>
    /// DeclaredOnly leaves out inherited members, so a caller that goes through every type meets a
    /// method under its declaring type and not again under each subclass.
    /// </summary>
    public const BindingFlags Declared =
        BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Operand stays null for branch targets, numeric constants, type tokens and tokens that did
    /// not resolve, so a test for a constant has to look at Op.
    /// </summary>
    public readonly record struct Step(OpCode Op, object? Operand)
    {
        /// <summary>The argument a load of an argument loads, or -1.</summary>
        public int ArgIndex =>
            Op == OpCodes.Ldarg_0 ? 0
            : Op == OpCodes.Ldarg_1 ? 1
            : Op == OpCodes.Ldarg_2 ? 2
            : Op == OpCodes.Ldarg_3 ? 3
            : (Op == OpCodes.Ldarg_S || Op == OpCodes.Ldarg) && Operand is int n ? n
            : -1;

        /// <summary>The local a store to a local stores to, or -1.</summary>
        public int LocalStored =>
            Op == OpCodes.Stloc_0 ? 0
            : Op == OpCodes.Stloc_1 ? 1
            : Op == OpCodes.Stloc_2 ? 2
            : Op == OpCodes.Stloc_3 ? 3
            : (Op == OpCodes.Stloc_S || Op == OpCodes.Stloc) && Operand is int n ? n
            : -1;

        /// <summary>The local a load of a local loads, or -1.</summary>
        public int LocalLoaded =>
            Op == OpCodes.Ldloc_0 ? 0
            : Op == OpCodes.Ldloc_1 ? 1
            : Op == OpCodes.Ldloc_2 ? 2
            : Op == OpCodes.Ldloc_3 ? 3
            : (Op == OpCodes.Ldloc_S || Op == OpCodes.Ldloc) && Operand is int n ? n
            : -1;
    }

    /// <summary>
    /// The keys are signed: ceq, encoded FE 01, is stored under -511.
    /// </summary>
    static readonly Dictionary<short, OpCode> ByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>
    /// Gives an empty list for a method with no IL, such as an abstract one, or whose body cannot
    /// be fetched.
    /// </summary>
    public static List<Step> Read(MethodBase m)
    {
        var steps = new List<Step>();
        byte[]? il;
        try
        {
            il = m.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception)
        {
            return steps;
        }
        if (il == null)
            return steps;
        // Tokens inside generic code may refer to type parameters, which resolve only against
        // these arguments.
        var generic = m.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
        var genericMethod = m.IsGenericMethod ? m.GetGenericArguments() : null;
        // The header has no increment: each case must advance i by its operand's exact size, or
        // operand bytes would be read as opcodes.
        for (var i = 0; i < il.Length; )
        {
            short value = il[i++];
            if (value == 0xFE && i < il.Length)
                value = unchecked((short)(0xFE00 | il[i++]));
            // An unknown opcode has an unknown operand size, so decoding stops and keeps the steps
            // read so far.
            if (!ByValue.TryGetValue(value, out var op))
                break;
            object? operand = null;
            switch (op.OperandType)
            {
                case OperandType.InlineMethod:
                    // Resolve runs the lambda at once, so it sees i before the advance below.
                    operand = Resolve(() =>
                        m.Module.ResolveMethod(BitConverter.ToInt32(il, i), generic, genericMethod)
                    );
                    i += 4;
                    break;
                case OperandType.InlineField:
                    operand = Resolve(() =>
                        m.Module.ResolveField(BitConverter.ToInt32(il, i), generic, genericMethod)
                    );
                    i += 4;
                    break;
                case OperandType.InlineString:
                    operand = Resolve(() => m.Module.ResolveString(BitConverter.ToInt32(il, i)));
                    i += 4;
                    break;
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineVar:
                    // Widened to int because Step matches the boxed operand with "is int".
                    operand = (int)il[i];
                    i += 1;
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI:
                    i += 1;
                    break;
                case OperandType.InlineVar:
                    operand = (int)BitConverter.ToUInt16(il, i);
                    i += 2;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    i += 8;
                    break;
                case OperandType.InlineSwitch:
                    var count = BitConverter.ToInt32(il, i);
                    // A count of 3 skips 16 bytes: the count itself and three four-byte targets.
                    i += 4 + 4 * count;
                    break;
                default:
                    i += 4;
                    break;
            }
            // Added even when the operand is null, so neighbouring steps remain neighbouring
            // instructions.
            steps.Add(new Step(op, operand));
        }
        return steps;
    }

    static object? Resolve(Func<object?> resolve)
    {
        try
        {
            return resolve();
        }
        catch (Exception)
        {
            // A member of a generic instance the context cannot name: nothing a screen shows.
            return null;
        }
    }
}
