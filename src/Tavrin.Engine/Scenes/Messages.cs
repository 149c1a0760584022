using System.Reflection;

namespace Tavrin.Engine;

/// <summary>Delivers a message to the method of the same name, which takes the message's argument or nothing.</summary>
internal static class Messages
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<(Type Receiver, string Name, Type? Argument), MethodInfo?> Methods = [];

    public static void Deliver(Component receiver, string name, object? argument)
    {
        var key = (receiver.GetType(), name, argument?.GetType());
        if (!Methods.TryGetValue(key, out var method))
            Methods[key] = method = FindMethod(receiver.GetType(), name, argument?.GetType());

        try
        {
            method?.Invoke(receiver, BindingFlags.DoNotWrapExceptions, null, method.GetParameters().Length == 0 ? [] : [argument], null);
        }
        catch (Exception exception)
        {
            EngineConsole.Exception(exception, receiver);
        }
    }

    private static MethodInfo? FindMethod(Type? receiver, string name, Type? argument)
    {
        if (receiver is null)
            return null;
        var named = receiver.GetMember(name, MemberTypes.Method, Declared).Cast<MethodInfo>().ToList();
        return named.Find(method => method.GetParameters() is [var only] && only.ParameterType.IsAssignableFrom(argument))
            ?? named.Find(method => method.GetParameters() is [])
            ?? FindMethod(receiver.BaseType, name, argument);
    }
}
