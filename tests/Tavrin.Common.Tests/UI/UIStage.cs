namespace Tavrin.Common.Tests;

/// <summary>The least that screens and popups need: a camera, an event system, the UI root and quick blueprints.</summary>
internal static class UIStage
{
    /// <summary>How long an element made here takes to open, and to close.</summary>
    public const float FadeSeconds = 0.2f;

    /// <summary>Builds the scene and initialises the UI manager. Gives the root canvas's node.</summary>
    public static SceneNode Start()
    {
        Prepare();
        UIManager.Initialize();
        return UIManager.Root!.Node;
    }

    /// <summary>All of <see cref="Start"/> but the manager's initialisation.</summary>
    public static void Prepare()
    {
        new SceneNode("Camera").Add<Camera>();
        new SceneNode("EventSystem").Add<EventSystem>();
        AssetLibrary.RegisterBlueprint("UIManager", root =>
        {
            root.Add<UIFrame>();
            root.Add<Canvas>();
            root.Add<CanvasScaler>();
            root.Add<UIRaycaster>();
            root.Add<RectangleMask>();
        });
    }

    /// <summary>Registers a full-size screen, popup or message that fades in and out, under its class name or a path.</summary>
    public static void Register<T>(Action<T>? build = null, string? path = null) where T : AnimatedUIElement, new() =>
        AssetLibrary.RegisterBlueprint(path ?? typeof(T).Name, root =>
        {
            root.Add(UIFrame.Stretched());
            root.Add<Canvas>();
            root.Add<UIRaycaster>();
            root.Add<CanvasGroup>();
            root.Add<Animator>().Controller = OpenCloseController.Create(
                new AnimationClip("FadeIn", Track.Alpha().From(0f).To(1f, FadeSeconds)),
                new AnimationClip("FadeOut", Track.Alpha().To(0f, FadeSeconds)));
            var element = root.Add<T>();
            build?.Invoke(element);
        });

    /// <summary>Registers a screen, swaps it in and runs frames until it is open.</summary>
    public static T ShowScreen<T>(this Launch launch, Action<T>? build = null) where T : BaseScreen, new()
    {
        Register(build);
        var screen = launch.Await(UIManager.SetScreen<T>());
        launch.UntilOpen(screen);
        return screen;
    }

    public static void UntilOpen(this Launch launch, AnimatedUIElement element) =>
        launch.Until(() => element.CurrentState == UIState.Opened);

    /// <summary>A button of 200 by 100, at an offset from the middle of its parent.</summary>
    public static Button AddButton(this SceneNode parent, float x = 0f, float y = 0f) =>
        parent.AddGraphic<Image>(x, y).Node.Add<Button>();

    /// <summary>An image or a label of 200 by 100, at an offset from the middle of its parent.</summary>
    public static T AddGraphic<T>(this SceneNode parent, float x = 0f, float y = 0f) where T : Graphic, new()
    {
        var node = parent.AddChild(typeof(T).Name);
        node.Add(new UIFrame { AnchoredPosition = new Vector2(x, y), SizeDelta = new Vector2(200f, 100f) });
        return node.Add<T>();
    }
}

internal sealed class PlainScreen : BaseScreen;

internal sealed class PlainPopup : BasePopup;
