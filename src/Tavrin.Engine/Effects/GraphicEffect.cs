namespace Tavrin.Engine;

/// <summary>Changes how the graphic on its node is drawn. Each stage runs for all its effects before the next.</summary>
public abstract class GraphicEffect : SceneScript
{
    internal virtual void DrawBehind(Graphic graphic, UIPainter painter)
    {
    }

    /// <summary>Runs just before the graphic draws itself.</summary>
    internal virtual void Prepare(UIPainter painter)
    {
    }

    internal virtual void DrawOver(UIPainter painter)
    {
    }
}
