namespace Tavrin.Engine;

/// <summary>Plays one clip at a time on its node. A finished clip stays current, on its last frame.</summary>
public sealed class Motile : ClipPlayer
{
    private readonly Pose pose;

    public Motile() => pose = new Pose(this);

    public ClipState? Current { get; private set; }

    public AnimationClip? CurrentClip => Current?.Clip;

    /// <summary>
    /// Shows the clip's first pose inside the call. A clip that is under way goes on; a finished one starts afresh.
    /// </summary>
    public ClipState Play(AnimationClip clip)
    {
        ThrowIfDestroyed();
        if (Current is { IsUnderWay: true } && Current.Clip == clip)
            return Current;

        Current?.Replace();
        var state = Current = new ClipState(clip, this, pose);
        pose.SwitchTo(clip);
        state.Show();
        return state;
    }

    private protected override void Advance() => Current?.Advance();
}
