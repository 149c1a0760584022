namespace Tavrin.Engine;

/// <summary>Cuts its frame out of the graphic on the parent node. A graphic on its own node is not drawn.</summary>
public sealed class HoleMask : SceneScript
{
    /// <summary>A frame anywhere in the scene that the hole covers, at once and in every frame after.</summary>
    public UIFrame? FitTarget
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                Fit();
        }
    }

    public float CornerRadius { get; set; }

    public UIFrame Frame => Node.GetOrAdd<UIFrame>();

    protected override void OnEnable() => Fit();

    protected override void OnLateUpdate() => Fit();

    private void Fit()
    {
        if (!FitTarget.IsAlive)
            return;
        Frame.Pivot = FitTarget.Pivot;
        Frame.Size = FitTarget.Rect.Size;
        Node.SetWorldPose(FitTarget.Node.Position, FitTarget.Node.Rotation, FitTarget.Node.WorldScale);
    }
}
