using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ravelin.Desktop;

/// <summary>
/// Compiles the game's methods on a worker thread while the main thread waits for the window to
/// open, so the first frame does not stop to compile everything it touches.
/// </summary>
public static class JitWarmup
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Starts compiling; a build compiled ahead of time has nothing to warm and returns at once.</summary>
    public static Task Start(params Assembly[] assemblies) => !RuntimeFeature.IsDynamicCodeCompiled ? Task.CompletedTask : Task.Run(() =>
    {
        foreach (Assembly assembly in assemblies)
            foreach (Type type in assembly.GetTypes())
            {
                if (type.ContainsGenericParameters) continue;
                foreach (MethodInfo method in type.GetMethods(Declared))
                {
                    if (method.IsAbstract || method.ContainsGenericParameters) continue;
                    try
                    {
                        RuntimeHelpers.PrepareMethod(method.MethodHandle);
                    }
                    catch (Exception e) when (e is ArgumentException or NotSupportedException or TypeLoadException or BadImageFormatException)
                    {
                        // A method the runtime cannot compile ahead (a P/Invoke stub, say) simply compiles when first called.
                    }
                }
            }
    });
}
