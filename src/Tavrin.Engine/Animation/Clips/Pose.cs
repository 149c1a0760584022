namespace Tavrin.Engine;

/// <summary>The properties that a run of clips has taken hold of, with what each must blend from and return to.</summary>
internal sealed class Pose(Component player)
{
    private readonly List<Channel> channels = [];
    private float blendSeconds;

    /// <summary>The angles that mean the same as the given ones and lie within half a turn of <paramref name="near"/>.</summary>
    public static Vector4 NearestTurn(Vector4 angles, Vector4 near) => angles - Vector4.Round((angles - near) / 360f) * 360f;

    public void SwitchTo(AnimationClip clip)
    {
        blendSeconds = clip.Length > 0f ? MathF.Min(clip.Blend, clip.Length) : clip.Blend;
        foreach (var channel in channels)
            channel.HandOver();
        foreach (var track in clip.Tracks)
            ChannelOf(track, clip)?.Track = track;
    }

    public void Show(float clipTime, float secondsSinceSwitch)
    {
        var blend = secondsSinceSwitch >= blendSeconds ? 1f : Ease.SineOut.At(secondsSinceSwitch / blendSeconds);

        // Switching a node on runs its hooks, and they may play another clip here.
        for (var i = 0; i < channels.Count; i++)
            channels[i].Show(clipTime, blend);
        channels.RemoveAll(static channel => channel.IsReleased);
    }

    private Channel? ChannelOf(Track track, AnimationClip clip)
    {
        if (player.Node.FindChild(track.Path) is not { } node || track.Property.FindOwner(node) is not { } owner)
        {
            var text = $"The clip \"{clip}\" finds no {track.Property.Name} at \"{track.Path}\" under \"{player.Name}\".";
            EngineConsole.Exception(new InvalidOperationException(text), player);
            return null;
        }

        foreach (var channel in channels)
        {
            if (channel.Drives(owner, track.Property))
                return channel;
        }
        channels.Add(new Channel(owner, track.Property));
        return channels[^1];
    }

    private sealed class Channel
    {
        private readonly EngineObject owner;
        private readonly AnimatedProperty property;
        private readonly Vector4 rest;
        private Vector4 start;
        private Vector4 shown;
        private bool wasHandedOver;

        public Channel(EngineObject owner, AnimatedProperty property)
        {
            (this.owner, this.property) = (owner, property);
            rest = start = shown = property.Read(owner);
        }

        /// <summary>Null while the property is on its way back to rest.</summary>
        public Track? Track { get; set; }

        public bool IsReleased { get; private set; }

        public bool Drives(EngineObject other, AnimatedProperty otherProperty) =>
            owner == other && property.Name == otherProperty.Name;

        public void HandOver() => (Track, start, wasHandedOver, IsReleased) = (null, shown, true, false);

        public void Show(float clipTime, float blend)
        {
            if (!wasHandedOver || property.IsSwitch || Track is { HasOwnStart: false })
                blend = 1f;
            IsReleased = !owner.IsAlive || (Track is null && blend == 1f);
            if (!owner.IsAlive)
                return;

            shown = Track?.Sample(clipTime, rest, property.IsAngles ? NearestTurn(start, rest) : start) ?? rest;
            if (blend < 1f)
            {
                // A track that takes over exactly where the last one left off keeps its own pace.
                var first = Track?.Sample(0f, rest, start) ?? rest;
                if (start != first)
                    shown = Vector4.Lerp(property.IsAngles ? NearestTurn(start, first) : start, shown, blend);
            }
            property.Write(owner, shown);
        }
    }
}
