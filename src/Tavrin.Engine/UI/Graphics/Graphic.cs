namespace Tavrin.Engine;

/// <summary>What a <see cref="Canvas"/> draws in a frame, and the pointer can hit. A node has at most one.</summary>
public abstract class Graphic : SceneScript
{
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    /// <summary>Whether the graphic catches the pointer. It does so even when it is fully transparent.</summary>
    public bool IsPointerTarget { get; set; } = true;

    /// <summary>The node's frame, which is added if the node has none.</summary>
    public UIFrame Frame => Node.Frame ?? Node.Add<UIFrame>();

    /// <summary>Goes up whenever the picture changes for another reason than the frame's size.</summary>
    protected internal int Revision { get; private set; }

    /// <summary>What the control whose face this is multiplies it and its descendants by.</summary>
    internal Color ControlTint { get; set; } = Color.White;

    /// <summary>How far that control has pushed it and its descendants down. Only the picture moves, not the frame.</summary>
    internal float Sink { get; set; }

    /// <summary>Whether a pointer at that pixel is on the graphic.</summary>
    public virtual bool HitTest(Vector2 screenPoint, Camera camera) => Frame.ContainsScreenPoint(screenPoint, camera);

    /// <summary>Draws the picture. The canvas's matrix and clip are restored afterwards.</summary>
    protected internal abstract void Draw(UIPainter painter);

    protected override void OnCreate() => Node.GetOrAdd<UIFrame>();

    /// <summary>Drops whatever was cached from the picture, such as its shadow.</summary>
    protected void MarkChanged() => Revision++;

    /// <summary>Stores a value that the picture depends on; true if it is new.</summary>
    protected bool Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;
        stored = value;
        MarkChanged();
        return true;
    }

    /// <summary>Draws the picture with the effects on its node.</summary>
    internal void Render(UIPainter painter)
    {
        if (Node.Find<HoleMask>() is { IsRunning: true })
            return;
        painter.Canvas.Translate(0f, Sink);
        RunEffects(painter, static (effect, graphic, painter) => effect.DrawBehind(graphic, painter));
        RunEffects(painter, static (effect, _, painter) => effect.Prepare(painter));
        var saved = painter.Canvas.Save();
        Draw(painter);
        painter.Canvas.RestoreToCount(saved);
        RunEffects(painter, static (effect, _, painter) => effect.DrawOver(painter));
    }

    private void RunEffects(UIPainter painter, Action<GraphicEffect, Graphic, UIPainter> stage)
    {
        for (var i = 0; i < Node.Components.Count; i++)
        {
            if (Node.Components[i] is GraphicEffect { IsRunning: true } effect)
                stage(effect, this, painter);
        }
    }
}
