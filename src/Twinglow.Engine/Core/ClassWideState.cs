using System.Reflection;
using System.Runtime.CompilerServices;

namespace Twinglow.Engine;

/// <summary>Application start: every writable static field of the game's classes goes back to zero, false or null.</summary>
public static class ClassWideState
{
    /// <summary>Resets the static fields of every type in the assembly, skipping constants, read-only fields, compiler-generated and open generic types.</summary>
    public static void Reset(Assembly game)
    {
        foreach (var type in game.GetTypes())
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute), false) || type.ContainsGenericParameters) continue;
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral || field.IsInitOnly) continue;
                field.SetValue(null, field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null);
            }
        }
    }
}
