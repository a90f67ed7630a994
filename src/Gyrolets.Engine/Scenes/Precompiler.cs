using System.Reflection;
using System.Runtime.CompilerServices;

namespace Gyrolets.Engine.Scenes;

/// <summary>
/// Compiles the methods of whole assemblies, for a worker to do ahead of time. Otherwise the first call of a method compiles it on
/// the caller's thread, and the first hit, power or round of a match would each stall its frame by some twenty milliseconds.
/// </summary>
internal static class Precompiler
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Methods of generic types and generic methods are left out: they are compiled for each use of them.</summary>
    public static void Compile(Assembly assembly)
    {
        foreach (var type in TypesOf(assembly))
        {
            try
            {
                Compile(type);
            }
            catch (Exception error) when (CannotCompile(error))
            {
                // A type whose members cannot all be loaded: they are compiled when they are called, if they ever are.
            }
        }
    }

    private static void Compile(Type type)
    {
        if (type.ContainsGenericParameters)
        {
            return;
        }

        foreach (var method in type.GetMethods(Declared))
        {
            Compile(method);
        }

        foreach (var constructor in type.GetConstructors(Declared))
        {
            Compile(constructor);
        }
    }

    private static void Compile(MethodBase method)
    {
        if (!method.IsAbstract && !method.ContainsGenericParameters
            && (method.MethodImplementationFlags & (MethodImplAttributes.Runtime | MethodImplAttributes.InternalCall)) == 0)
        {
            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            catch (Exception error) when (CannotCompile(error))
            {
                // It is compiled when it is called, if it ever is.
            }
        }
    }

    private static bool CannotCompile(Exception error) => error is ArgumentException or TypeLoadException or IOException
        or BadImageFormatException or InvalidProgramException;

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }
}
