using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Golf.Game.Tests.Shot;

/// <summary>
/// Which classes of the compiled game write each field of a type, read from their code: a class writes a field
/// when it stores into it (an assignment, an increment, a deconstruction), stores into a member of it (a vector's
/// component), passes it on as an out or ref argument, or stores into an element of it (an array field).
/// Lambdas, sequences and local functions count for the class they are written in. Values given by the type's own
/// field initialisers and references set by the scene wiring, by reflection, are not writes.
/// </summary>
internal static class HubFieldWriters
{
    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>For each field of target, the classes of assembly that write it.</summary>
    public static Dictionary<FieldInfo, SortedSet<Type>> Of(Type target, Assembly assembly)
    {
        var writers = new Dictionary<FieldInfo, SortedSet<Type>>();
        foreach (Type type in assembly.GetTypes())
        {
            const BindingFlags all = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            Type writer = Outermost(type);
            foreach (MethodBase method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
            {
                // The type's own constructors only give its fields their first values.
                if (method is ConstructorInfo && writer == target) continue;
                foreach (FieldInfo field in Written(method, target))
                {
                    if (!writers.TryGetValue(field, out SortedSet<Type>? set))
                        writers[field] = set = new SortedSet<Type>(Comparer<Type>.Create((a, b) => string.CompareOrdinal(a.Name, b.Name) is var byName and not 0 ? byName : string.CompareOrdinal(a.FullName, b.FullName)));
                    set.Add(writer);
                }
            }
        }
        return writers;
    }

    // The class a compiler-made type (a lambda's closure, a sequence's state machine) or a nested type is written in.
    private static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer) type = outer;
        return type;
    }

    private static IEnumerable<FieldInfo> Written(MethodBase method, Type target)
    {
        byte[]? il;
        try
        {
            il = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception error) when (error is InvalidOperationException or NotSupportedException)
        {
            yield break;
        }
        if (il is null) yield break;
        List<(OpCode Code, int Token)> code = Decode(il);
        for (int i = 0; i < code.Count; i++)
        {
            OpCode op = code[i].Code;
            if (op != OpCodes.Stfld && op != OpCodes.Stsfld && op != OpCodes.Ldflda && op != OpCodes.Ldfld) continue;
            if (Field(method, code[i].Token) is not { } field || field.DeclaringType != target) continue;
            bool writes = op == OpCodes.Stfld || op == OpCodes.Stsfld
                || (op == OpCodes.Ldflda && AddressWritten(method, code, i))
                || (op == OpCodes.Ldfld && field.FieldType.IsArray && ElementWritten(code, i));
            if (writes) yield return field;
        }
    }

    // A field's address is written through when the next use of it stores into it or hands it out as out or ref.
    private static bool AddressWritten(MethodBase method, List<(OpCode Code, int Token)> code, int at)
    {
        for (int i = at + 1; i < code.Count && i <= at + 16; i++)
        {
            OpCode op = code[i].Code;
            if (op == OpCodes.Stfld || op == OpCodes.Stobj || op == OpCodes.Initobj) return true;
            if (op == OpCodes.Call || op == OpCodes.Callvirt || op == OpCodes.Newobj)
                return Method(method, code[i].Token)?.GetParameters().Any(p => p.ParameterType.IsByRef && !p.IsIn && p.GetCustomAttribute<IsReadOnlyAttribute>() is null) ?? false;
            if (op == OpCodes.Ldfld || op == OpCodes.Ldobj || op == OpCodes.Ret || op.FlowControl == FlowControl.Branch) return false;
        }
        return false;
    }

    // An array field is written through when an element store follows before the array is read or let go.
    private static bool ElementWritten(List<(OpCode Code, int Token)> code, int at)
    {
        for (int i = at + 1; i < code.Count && i <= at + 16; i++)
        {
            string name = code[i].Code.Name ?? string.Empty;
            if (name.StartsWith("stelem", StringComparison.Ordinal)) return true;
            if (name.StartsWith("ldelem", StringComparison.Ordinal) || name is "ldlen" or "ret" or "pop" or "stfld" or "call" or "callvirt"
                || name.StartsWith("stloc", StringComparison.Ordinal))
                return false;
        }
        return false;
    }

    private static FieldInfo? Field(MethodBase method, int token)
    {
        try
        {
            return method.Module.ResolveField(token, GenericArguments(method.DeclaringType), method.IsGenericMethod ? method.GetGenericArguments() : null);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static MethodBase? Method(MethodBase method, int token)
    {
        try
        {
            return method.Module.ResolveMethod(token, GenericArguments(method.DeclaringType), method.IsGenericMethod ? method.GetGenericArguments() : null);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static Type[]? GenericArguments(Type? type) => type is { IsGenericType: true } ? type.GetGenericArguments() : null;

    // The instructions of a method body with the token of those that carry one (0 for the others).
    private static List<(OpCode Code, int Token)> Decode(byte[] il)
    {
        var code = new List<(OpCode, int)>();
        int at = 0;
        while (at < il.Length)
        {
            short value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            at += il[at] == 0xFE ? 2 : 1;
            OpCode op = Codes[value];
            int token = 0;
            switch (op.OperandType)
            {
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    at += 1;
                    break;
                case OperandType.InlineVar:
                    at += 2;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    at += 8;
                    break;
                case OperandType.InlineSwitch:
                    at += 4 + 4 * BitConverter.ToInt32(il, at);
                    break;
                default:
                    token = BitConverter.ToInt32(il, at);
                    at += 4;
                    break;
            }
            code.Add((op, token));
        }
        return code;
    }
}
