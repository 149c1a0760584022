namespace Tavrin.Engine;

/// <summary>Tells layout groups and size fitters how large its node would like to be. Below 0 is no wish.</summary>
public interface ILayoutSource
{
    float PreferredWidth { get; }

    /// <summary>Asked once the frame's width is settled.</summary>
    float PreferredHeight { get; }
}
