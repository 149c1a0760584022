namespace Tavrin.Engine;

/// <summary>A component that sets frames when the layout of its node, or of an ancestor, is worked out.</summary>
public interface ILayoutController
{
    void LayOutHorizontally();

    /// <summary>Runs once every width is settled.</summary>
    void LayOutVertically();
}
