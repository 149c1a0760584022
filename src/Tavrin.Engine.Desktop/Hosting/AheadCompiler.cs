using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;

namespace Tavrin.Engine.Desktop;

/// <summary>
/// Compiles the program's own code on a spare core, for a launch that has no record of what the last one compiled: the
/// first tap and the first word then find most of their methods ready, instead of compiling them in the frames that show
/// them. Generic code waits for its first call, since only a call says which types fill it in.
/// </summary>
/// <remarks>
/// It waits until the main thread has gone <see cref="QuietFrames"/> frames in a row without compiling anything, which is
/// when the start is over. The runtime's record lists methods in the order in which they were compiled, and the next
/// launch compiles them in that order ahead of its main thread: what this compiles must come after everything that the
/// start needed, or that launch would reach its first frame while its spare core was still busy with the rest.
/// </remarks>
internal static class AheadCompiler
{
    /// <summary>A second at the game's frame rate.</summary>
    public const int QuietFrames = 60;

    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static bool armed;
    private static long compiledOnMainThread = -1;
    private static int quietFrames;

    /// <summary>Has the compiling start once the main thread is done with the start, where there is a core to spare.</summary>
    /// <remarks>On one core the compiling would take the frames' time instead of sparing it.</remarks>
    public static void Arm() => armed = Environment.ProcessorCount > 1 && Assembly.GetEntryAssembly() is not null;

    /// <summary>Called on the main thread after each frame.</summary>
    public static void AfterFrame()
    {
        if (!armed)
            return;
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        (quietFrames, compiledOnMainThread) = (compiled == compiledOnMainThread ? quietFrames + 1 : 0, compiled);
        if (quietFrames < QuietFrames)
            return;
        armed = false;
        var entry = Assembly.GetEntryAssembly()!;
        new Thread(() => Compile(OwnAssemblies(entry).SelectMany(TypesOf))) { IsBackground = true, Name = "Compiling ahead" }.Start();
    }

    /// <summary>The entry assembly and those it references, directly or not, that carry its maker's name.</summary>
    internal static List<Assembly> OwnAssemblies(Assembly entry)
    {
        var maker = MakerOf(entry);
        var found = new List<Assembly> { entry };
        var named = new HashSet<string>(StringComparer.Ordinal) { entry.GetName().Name! };
        for (var index = 0; index < found.Count; index++)
        {
            foreach (var reference in found[index].GetReferencedAssemblies())
            {
                if (!named.Add(reference.Name!))
                    continue;
                try
                {
                    if (Assembly.Load(reference) is var assembly && maker is not null && MakerOf(assembly) == maker)
                        found.Add(assembly);
                }
                catch (Exception failure) when (failure is FileNotFoundException or FileLoadException or BadImageFormatException)
                {
                    // A reference that never loads is never called either.
                }
            }
        }
        return found;
    }

    /// <summary>Compiles every method of those types that needs no type filled in, and says how many it compiled.</summary>
    internal static int Compile(IEnumerable<Type> types)
    {
        var compiled = 0;
        foreach (var type in types)
        {
            if (type.ContainsGenericParameters)
                continue;
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                if (!HasBodyToCompile(method))
                    continue;
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                    compiled++;
                }
                catch (Exception failure) when (failure is TypeLoadException or FileNotFoundException or FileLoadException
                    or BadImageFormatException or MissingMemberException or ArgumentException or InvalidProgramException)
                {
                    // Left to its first call, which would meet the same fault with or without this.
                }
            }
        }
        return compiled;
    }

    // A type initialiser runs once and is left to that; native calls and the runtime's own bodies have nothing to compile.
    private static bool HasBodyToCompile(MethodBase method) =>
        !method.IsAbstract && !method.ContainsGenericParameters && !(method.IsConstructor && method.IsStatic)
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0
        && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0;

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException failure)
        {
            return [.. failure.Types.OfType<Type>()];
        }
    }

    private static string? MakerOf(Assembly assembly) => assembly.GetCustomAttribute<AssemblyCompanyAttribute>()?.Company;
}
