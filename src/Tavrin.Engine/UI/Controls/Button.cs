namespace Tavrin.Engine;

public class Button : Control, IClickReceiver
{
    /// <summary>A handler that throws is logged, and the others still run.</summary>
    public event Action? Clicked;

    public void OnClick(PointerEvent pointer)
    {
        if (AcceptsClick)
            EngineConsole.RaiseGuarded(Clicked);
    }
}
