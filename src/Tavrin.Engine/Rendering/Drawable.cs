namespace Tavrin.Engine;

/// <summary>A script that is drawn each frame, while it runs, through <see cref="Camera.Main"/>.</summary>
/// <remarks>The order is by <see cref="SortingOrder"/>, then from far to near, then as they were enabled.</remarks>
public abstract class Drawable : SceneScript
{
    private static readonly List<Drawable> Running = [];
    private static readonly List<(Drawable Drawable, ((int, float) Rank, int Age) Key)> Queue = [];

    /// <summary>A higher order is drawn later, and so on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The world point whose distance ranks it among drawables of the same order.</summary>
    protected virtual Vector3 SortingPoint => Node.Position;

    /// <summary>Never runs on a host without a surface, so it must change nothing that the game can observe.</summary>
    protected abstract void Draw(IDrawSurface surface, Camera camera);

    /// <summary>Draws one whole frame on the host's surface, if it has one.</summary>
    internal static void DrawAll()
    {
        if (App.Host.Surface is not { } surface)
            return;

        var camera = Camera.Main;
        surface.BeginFrame(Display.Width, Display.Height, camera?.Background ?? Color.Black);
        if (camera is not null)
        {
            FillQueue(camera);
            foreach (var (drawable, _) in Queue)
                drawable.DrawGuarded(surface, camera);
            Queue.Clear();
        }
        surface.EndFrame();
    }

    /// <summary>A higher rank is drawn later.</summary>
    internal (int Order, float Nearness) RankIn(in Matrix4 worldToView) =>
        (SortingOrder, -worldToView.TransformPoint(SortingPoint).Z);

    private protected sealed override void OnRunningChanged()
    {
        base.OnRunningChanged();
        if (IsRunning)
            Running.Add(this);
        else
            Running.Remove(this);
    }

    private static void FillQueue(Camera camera)
    {
        var worldToView = camera.WorldToView;
        foreach (var drawable in Running)
            Queue.Add((drawable, (drawable.RankIn(worldToView), Queue.Count)));
        Queue.Sort(static (a, b) => a.Key.CompareTo(b.Key));
    }

    private void DrawGuarded(IDrawSurface surface, Camera camera)
    {
        try
        {
            Draw(surface, camera);
        }
        catch (Exception exception)
        {
            EngineConsole.Exception(exception, this);

            // It may have stopped between a save and its restore, and its clip would then hide all that follows.
            surface.Canvas.RestoreToCount(1);
        }
    }
}
