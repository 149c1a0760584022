namespace Tavrin.Engine;

/// <summary>A control that shows one of its options, and on a click unfolds the list to choose from.</summary>
public class Dropdown : Control, IClickReceiver
{
    private const float FadeTime = 0.1f;

    // Larger than any window, in the units of any canvas.
    private const float BlockerSize = 1e5f;

    [Stored] private int chosen;
    private CanvasGroup? unfolded;

    public event Action<int>? ValueChanged;

    public List<string> Options { get; set; } = [];

    /// <summary>The index of the chosen option, always within the list. A new value raises <see cref="ValueChanged"/>.</summary>
    public int Value
    {
        get => Math.Max(0, Math.Min(chosen, Options.Count - 1));
        set
        {
            var before = Value;
            SetSilently(value);
            if (Value != before)
                ValueChanged?.Invoke(Value);
        }
    }

    /// <summary>Shows the chosen option.</summary>
    public Label Caption { get; set; } = null!;

    /// <summary>An inactive child that hangs under the control, at the greatest height that the list may take.</summary>
    /// <remarks>It holds one toggle with a label, anchored to the top of its parent, which is copied for each option.</remarks>
    public UIFrame ListTemplate { get; set; } = null!;

    public bool IsOpen => unfolded.IsAlive;

    public void SetSilently(int value)
    {
        chosen = value;
        ShowCaption();
    }

    public void OnClick(PointerEvent pointer)
    {
        if (IsOpen)
            Fold();
        else if (IsUsable && Options.Count > 0)
            Unfold(pointer.Camera);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowCaption();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Fold();
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        ShowCaption();
        if (!IsUsable)
            Fold();
        unfolded?.Alpha += FrameTime.UnscaledDelta / FadeTime;
    }

    private void ShowCaption() => Caption?.Text = Options.Count > 0 ? Options[Value] : "";

    private void Unfold(Camera camera)
    {
        var layer = Node.AddChild("Open List");
        layer.Add(UIFrame.Stretched());
        layer.Add(new Canvas { HasOwnOrder = true, SortingOrder = SortingOrderAt(Node) + 1 });
        layer.Add<UIRaycaster>();
        unfolded = layer.Add(new CanvasGroup { Alpha = 0f });

        // A click beside the list only folds it.
        var blocker = layer.AddChild("Blocker");
        blocker.Add(new UIFrame { SizeDelta = new Vector2(BlockerSize) });
        blocker.Add(new Image { Color = Color.Clear });
        blocker.Add<Button>().Clicked += Fold;

        var list = ListTemplate.Node.Instantiate(layer);
        var frame = list.Frame!;
        Fill(frame);
        list.IsActive = true;
        list.Find<ScrollView>()?.SetSilently(new Vector2(0f, 1f - Value / MathF.Max(Options.Count - 1, 1f)));
        if (camera.WorldToScreen(frame.WorldCorners.BottomLeft).Y < camera.PixelRect.Y)
            FlipAbove(frame);
    }

    private void Fill(UIFrame list)
    {
        var model = list.Node.FindBelow<Toggle>(includeInactive: true)!.Node;
        var content = model.Parent!.Frame!;
        var rowHeight = model.Frame!.Size.Y;
        for (var i = 0; i < Options.Count; i++)
        {
            var index = i;
            var row = model.Instantiate(content.Node);
            row.Name = Options[i];
            row.Frame!.AnchoredPosition -= new Vector2(0f, i * rowHeight);
            row.FindBelow<Label>(includeInactive: true)!.Text = Options[i];
            var toggle = row.Get<Toggle>();
            toggle.SetSilently(i == Value);
            toggle.ValueChanged += _ => Choose(index);
        }
        model.DestroyNow();

        var growth = (Options.Count - 1) * rowHeight;
        content.SizeDelta += new Vector2(0f, growth);
        list.Size = list.Size with { Y = MathF.Min(list.Size.Y, content.Size.Y) };
    }

    private void Choose(int index)
    {
        Fold();
        Value = index;
    }

    private void Fold()
    {
        if (unfolded.IsAlive)
        {
            unfolded.Node.IsActive = false;
            unfolded.Node.Destroy();
        }
        unfolded = null;
    }

    private static void FlipAbove(UIFrame list)
    {
        (list.AnchorMin, list.AnchorMax) = (list.AnchorMin with { Y = 1f }, list.AnchorMax with { Y = 1f });
        list.Pivot = list.Pivot with { Y = 1f - list.Pivot.Y };
        list.AnchoredPosition *= new Vector2(1f, -1f);
    }

    private static int SortingOrderAt(SceneNode? node) => node?.FindAbove<Canvas>() switch
    {
        null => 0,
        { IsSortedAlone: true } canvas => canvas.SortingOrder,
        var nested => SortingOrderAt(nested.Node.Parent),
    };
}
