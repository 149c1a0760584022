namespace Tavrin.Engine;

/// <summary>
/// The keys of one property of one node. A path such as "Card/Title" leads there from the node that plays the clip.
/// </summary>
public abstract partial class Track
{
    private protected Track(string path, AnimatedProperty property, Key[] keys) =>
        (Path, Property, Keys) = (path, property, keys);

    internal string Path { get; }

    internal AnimatedProperty Property { get; }

    internal float Length => Keys is [.., var last] ? last.Time : 0f;

    /// <summary>Whether the track names its first value, rather than setting out from wherever the property stands.</summary>
    internal bool HasOwnStart => Keys is [{ Time: 0f, StartShare: 0f }, ..];

    private protected Key[] Keys { get; }

    internal Vector4 Sample(float time, Vector4 rest, Vector4 start)
    {
        var (fromTime, from) = (0f, start);
        foreach (var key in Keys)
        {
            var to = key.Value + rest * key.RestShare + start * key.StartShare;
            if (time < key.Time)
                return Property.IsSwitch ? from : Vector4.Lerp(from, to, key.Ease.At((time - fromTime) / (key.Time - fromTime)));
            (fromTime, from) = (key.Time, to);
        }
        return from;
    }

    /// <summary>
    /// Stands for its value plus shares of the property's rest value and of the value at which the clip found it.
    /// </summary>
    internal readonly record struct Key(float Time, Vector4 Value, Vector4 RestShare, Ease Ease, float StartShare = 0f);
}
