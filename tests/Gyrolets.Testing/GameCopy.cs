using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Gyrolets.Testing;

/// <summary>
/// One device's own copy of the game, and so of the game's statics. Code that refers to the game (the tests, the tools) is
/// copied with it on demand; the engine and the platform are shared, so their types pass freely between the copies.
/// </summary>
internal sealed class GameCopy() : AssemblyLoadContext(isCollectible: true)
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly string Game = typeof(Dodozav.GyroletsGame).Assembly.GetName().Name!;

    private readonly Dictionary<Assembly, Assembly> copies = [];

    /// <summary>Runs the twin of a lambda, which sees this copy of the game. What the lambda captured is carried over.</summary>
    public object? Call(Delegate lambda, params object?[] arguments)
    {
        var method = CopyOf(lambda.Method.Module.Assembly).ManifestModule.ResolveMethod(lambda.Method.MetadataToken)!;
        return method.Invoke(Carry(lambda.Target, []), BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    protected override Assembly? Load(AssemblyName name) => name.Name == Game ? CopyOf(Default.LoadFromAssemblyName(name)) : null;

    private Assembly CopyOf(Assembly original) => copies.TryGetValue(original, out var copy)
        ? copy
        : copies[original] = LoadFromAssemblyPath(original.Location);

    private object? Carry(object? closure, Dictionary<object, object> carried)
    {
        if (closure is null || carried.TryGetValue(closure, out var twin))
        {
            return closure is null ? null : carried[closure];
        }

        var type = closure.GetType();
        var twinType = CopyOf(type.Assembly).ManifestModule.ResolveType(type.MetadataToken);
        carried[closure] = twin = RuntimeHelpers.GetUninitializedObject(twinType);
        foreach (var field in type.GetFields(Fields))
        {
            var twinField = twinType.GetField(field.Name, Fields)!;
            twinField.SetValue(twin, field.GetValue(closure) switch
            {
                var value when twinField.FieldType == field.FieldType => value,
                Enum value when field.FieldType.IsEnum => Enum.ToObject(twinField.FieldType, value),
                { } inner when field.FieldType.Assembly == type.Assembly && !field.FieldType.IsGenericType => Carry(inner, carried),
                _ => null,
            });
        }

        return twin;
    }
}
