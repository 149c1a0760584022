namespace Tavrin.Engine;

/// <summary>A layout controller that sets its own node's frame. It runs before those that place the children.</summary>
public interface ISelfLayoutController : ILayoutController;
