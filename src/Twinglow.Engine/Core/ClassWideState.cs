using System.Reflection;
using System.Runtime.CompilerServices;

namespace Twinglow.Engine;

/// <summary>Application start: every writable static field of the game's classes goes back to zero, false or null.</summary>
public static class ClassWideState
{
    /// <summary>
    /// Resets the static fields of every type in the assembly, skipping constants, read-only fields,
    /// compiler-generated and open generic types. A generic base keeps one set of fields per type argument, so
    /// the closed bases that the assembly's classes derive from are reset too.
    /// </summary>
    public static void Reset(Assembly game)
    {
        var done = new HashSet<Type>();
        foreach (var type in game.GetTypes())
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute), false) || type.ContainsGenericParameters) continue;
            for (var t = type; t is not null && t.Assembly == game; t = t.BaseType)
                if (done.Add(t)) ResetFields(t);
        }
    }

    private static void ResetFields(Type type)
    {
        foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        {
            if (field.IsLiteral || field.IsInitOnly) continue;
            field.SetValue(null, field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null);
        }
    }
}
