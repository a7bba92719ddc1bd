/*
 * Walks a type by reflection and gathers the types it refers to, so that architecture tests can
 * check dependencies between folders. Of starts an empty set, and Collect fills it from the type's
 * declared members and nested types. CollectMethod adds signatures and locals, then decodes the
 * method's IL bytes into metadata tokens, which AddToken resolves back to members. Whatever is
 * found passes through Add, which reduces arrays and constructed generics to plain definitions, so
 * callers compare against those.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Pairfall.Game.Tests.Architecture;

/// <summary>
/// The types a type uses, as compiled: its base, interfaces, members' signatures and every type or member its
/// method bodies name (calls, new objects, fields, casts), nested and compiler-made types (lambdas, async
/// steps) included. Reading the compiled code also catches names a source search would miss, such as a
/// folder's type reached through a parent namespace without a using line.
/// </summary>
public static class TypeUses
{
    /// <summary>
    /// DeclaredOnly keeps inherited members out: the base type itself is recorded, but its own
    /// members are not searched as if they were this type's.
    /// </summary>
    private const BindingFlags Everything =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Maps an instruction's numeric value to its description, whose operand type tells TokensIn
    /// how many bytes to step over.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    public static IReadOnlySet<Type> Of(Type type)
    {
        var found = new HashSet<Type>();
        Collect(type, found);
        return found;
    }

    private static void Collect(Type type, HashSet<Type> found)
    {
        Add(type.BaseType, found);
        foreach (var i in type.GetInterfaces()) Add(i, found);
        foreach (var f in type.GetFields(Everything)) Add(f.FieldType, found);
        foreach (var p in type.GetProperties(Everything)) Add(p.PropertyType, found);
        foreach (var m in type.GetMethods(Everything)) CollectMethod(m, found);
        foreach (var c in type.GetConstructors(Everything)) CollectMethod(c, found);
        foreach (var nested in type.GetNestedTypes(Everything)) Collect(nested, found);
    }

    private static void CollectMethod(MethodBase method, HashSet<Type> found)
    {
        if (method is MethodInfo info) Add(info.ReturnType, found);
        foreach (var p in method.GetParameters()) Add(p.ParameterType, found);
        // Null for methods without IL, such as abstract and interface ones; their signatures have
        // been recorded by then.
        var body = method.GetMethodBody();
        if (body is null) return;
        foreach (var local in body.LocalVariables) Add(local.LocalType, found);
        foreach (var token in TokensIn(body.GetILAsByteArray() ?? []))
            AddToken(method, token, found);
    }

    private static void AddToken(MethodBase method, int token, HashSet<Type> found)
    {
        // A token inside generic code may refer to a type parameter, and resolving it needs the
        // arguments of the enclosing type and method. Constructors are never generic methods, so
        // they pass null for the second.
        var generics = method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null;
        var methodGenerics = method.IsGenericMethod ? method.GetGenericArguments() : null;
        MemberInfo? member;
        try
        {
            member = method.Module.ResolveMember(token, generics, methodGenerics);
        }
        catch (ArgumentException)
        {
            return; // a string or signature token, not a member
        }
        switch (member)
        {
            case Type t: Add(t, found); break;
            case MethodBase m:
                Add(m.DeclaringType, found);
                if (m is MethodInfo mi) Add(mi.ReturnType, found);
                break;
            case FieldInfo f:
                Add(f.DeclaringType, found);
                Add(f.FieldType, found);
                break;
        }
    }

    // The metadata tokens among a body's operands; other operands are skipped by their size.
    private static IEnumerable<int> TokensIn(byte[] il)
    {
        for (int i = 0; i < il.Length;)
        {
            // Two-byte instructions start with 0xFE. For example, FE 01 becomes 0xFE01, which is
            // -511 as a short, the same signed form the table is keyed by. A one-byte 0x28 stays
            // 40.
            short value = il[i] == 0xFE ? (short)(0xFE00 | il[i + 1]) : il[i];
            i += il[i] == 0xFE ? 2 : 1;
            var op = OpCodesByValue[value];
            switch (op.OperandType)
            {
                // These operands are four-byte tokens, so a call takes five bytes in all: one for
                // the instruction and four for the token.
                case OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok:
                    yield return BitConverter.ToInt32(il, i);
                    i += 4;
                    break;
                // A switch holds a count followed by that many four-byte targets: with three
                // targets the step is 4 + 4 * 3 = 16 bytes.
                case OperandType.InlineSwitch:
                    i += 4 + 4 * BitConverter.ToInt32(il, i);
                    break;
                default:
                    i += OperandSize(op.OperandType);
                    break;
            }
        }
    }

    /// <summary>
    /// Sizes must be exact, because one wrong step would make the loop read operand bytes as
    /// instructions. The default of 4 covers long branch targets, 32-bit integers, short floats,
    /// and string and signature tokens.
    /// </summary>
    private static int OperandSize(OperandType type) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };

    private static void Add(Type? type, HashSet<Type> found)
    {
        if (type is null) return;
        // Arrays, by-ref types and pointers are unwrapped one layer per call, so a by-ref string
        // array ends up as string.
        if (type.HasElementType)
        {
            Add(type.GetElementType(), found);
            return;
        }
        // A constructed generic yields its arguments and its open definition: Dictionary<string,
        // List<int>> adds string, int, List<> and Dictionary<,>.
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
        {
            foreach (var a in type.GetGenericArguments()) Add(a, found);
            type = type.GetGenericTypeDefinition();
        }
        // A bare type parameter such as T names no real type, so it is left out.
        if (!type.IsGenericParameter) found.Add(type);
    }
}
