namespace Tavrin.Engine;

/// <summary>Tells layout groups and size fitters how to treat its node. Its sizes win over those of the node's graphic.</summary>
public sealed class LayoutHint : Component, ILayoutSource
{
    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    /// <summary>The node's share of the room that is left over along its group.</summary>
    public float Flex { get; set; }

    /// <summary>Whether the node gives up what its group lacks in length, as far as it can and before any later child.</summary>
    public bool GivesWay { get; set; }

    /// <summary>Keeps the group from placing or counting the node.</summary>
    public bool IsIgnored { get; set; }
}
