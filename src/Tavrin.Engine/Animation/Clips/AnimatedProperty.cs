using System.Runtime.CompilerServices;

namespace Tavrin.Engine;

/// <summary>Reads and writes one property of a node or component as up to four numbers, so that all kinds blend alike.</summary>
internal sealed record AnimatedProperty(
    string Name, Func<SceneNode, EngineObject?> FindOwner, Func<EngineObject, Vector4> Read, Action<EngineObject, Vector4> Write)
{
    /// <summary>On or off, with nothing in between.</summary>
    public bool IsSwitch { get; private init; }

    /// <summary>In degrees, so that a blend may go the short way round.</summary>
    public bool IsAngles { get; init; }

    public static AnimatedProperty Of<TOwner, T>(string name, Func<TOwner, T> read, Action<TOwner, T> write)
        where TOwner : EngineObject where T : struct => new(
            $"{typeof(TOwner).Name}.{name}",
            node => node as TOwner ?? node.Find<TOwner>(),
            owner => Pack(read((TOwner)owner)),
            (owner, value) => write((TOwner)owner, Unpack<T>(value)))
        { IsSwitch = typeof(T) == typeof(bool) };

    public static Vector4 Pack<T>(T value) where T : struct =>
        typeof(T) == typeof(bool) ? new Vector4(Unsafe.BitCast<T, bool>(value) ? 1f : 0f)
        : typeof(T) == typeof(float) ? new Vector4(Unsafe.BitCast<T, float>(value))
        : typeof(T) == typeof(Vector2) ? Unsafe.BitCast<T, Vector2>(value).AsVector4()
        : typeof(T) == typeof(Vector3) ? Unsafe.BitCast<T, Vector3>(value).AsVector4()
        : typeof(T) == typeof(Color) || typeof(T) == typeof(Vector4) ? Unsafe.BitCast<T, Vector4>(value)
        : throw new NotSupportedException($"A {typeof(T).Name} cannot be animated. Action: use a float, vector, colour or bool.");

    private static T Unpack<T>(Vector4 value) where T : struct =>
        typeof(T) == typeof(bool) ? Unsafe.BitCast<bool, T>(value.X > 0.5f) : Unsafe.As<Vector4, T>(ref value);
}
