using System.Reflection;

namespace Curbside.Engine;

/// <summary>
/// Marks a static method that puts a class's scene-surviving statics back to their start values. A fresh app start
/// (and every test) calls them all through <see cref="ResetAll"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ResetOnAppStartAttribute : Attribute
{
    public static void ResetAll(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
            foreach (var m in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                if (m.GetCustomAttribute<ResetOnAppStartAttribute>() != null && m.GetParameters().Length == 0)
                    m.Invoke(null, null);
    }
}
