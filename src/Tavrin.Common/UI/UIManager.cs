/*
 * Owns the root canvas, made once from a blueprint, and parents the current screen and the popups
 * to it. Initialize has to run before SetScreen and AddPopup, which both pass the guard at the end
 * of the class; the other queries test for a live object themselves or simply return nothing.
 * SetScreen replaces the static current screen first, then closes the old one, and only then
 * initializes and opens the new one, raising the two events along the way.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Tavrin.Common;

/// <summary>The root of the user interface: one current screen, and any number of popups above it.</summary>
public static class UIManager
{
    /// <summary>
    /// Moves only forward, from None through IsInitializing to Initialized. A root that has since
    /// gone with its scene is therefore caught by the separate liveness test in the guard.
    /// </summary>
    private static InitializationState _initializationState;
    /// <summary>
    /// Assigned only by SetScreen. It can still refer to a screen that has been destroyed, which is
    /// why its users test IsAlive.
    /// </summary>
    private static BaseScreen? currentScreen;

    /// <summary>
    /// Starts with an empty handler, so raising it needs no null test. It is raised once the old
    /// screen's Close has completed.
    /// </summary>
    public static event Action<BaseScreen> ScreenClosed = _ => { };

    /// <summary>
    /// Raised right after Open is called, which is not awaited, so the screen may still be opening.
    /// </summary>
    public static event Action<BaseScreen> ScreenOpened = _ => { };

    /// <summary>The root canvas; null before <see cref="Initialize"/>. It goes with its scene.</summary>
    public static UIFrame? Root { get; private set; }

    /// <summary>
    /// The components are checked on the blueprint before anything is instantiated, so a missing
    /// one throws without leaving an unusable canvas in the scene.
    /// </summary>
    public static void Initialize()
    {
        if (_initializationState != InitializationState.None)
        {
            Log.Warning("You are trying to initialize UIManager twice. "
                + "Action: ensure you call UIManager.Initialize() only one time");
            return;
        }

        _initializationState = InitializationState.IsInitializing;
        var blueprint = ResourcesTools.GetBlueprintComponentOrThrow<UIFrame>(nameof(UIManager)).Node;
        if (blueprint.Find<Canvas>() is not { } canvas
            || blueprint.Find<CanvasScaler>() is null
            || blueprint.Find<UIRaycaster>() is null
            || blueprint.Find<RectangleMask>() is null)
        {
            throw new InvalidOperationException("Required component is not here. "
                + "Action: put a Canvas, a CanvasScaler, a UIRaycaster and a RectangleMask on the \"UIManager\" blueprint");
        }

        // Set before the blueprint is instantiated, so the new canvas starts out with the main
        // camera.
        canvas.Camera = Camera.Main;
        Root = blueprint.Instantiate().Frame;
        _initializationState = InitializationState.Initialized;
    }

    /// <summary>Closes the current screen and tells a new one to open. Await one swap before starting the next.</summary>
    /// <param name="resourceBlueprintPath">The name of <typeparamref name="T"/> when null.</param>
    public static async Task<T> SetScreen<T>(string? resourceBlueprintPath = null) where T : BaseScreen
    {
        ThrowIfNotInitializedOrNoRootCanvas();
        var oldScreen = currentScreen;
        var screen = ResourcesTools.CreateInstanceFromBlueprintInParentOrThrow<T>(resourceBlueprintPath, Root.Node);
        // From here on the getters return the new screen; the old one is reachable only through
        // the local variable.
        currentScreen = screen;
        // Stays hidden until the old screen has closed, so the two are not shown together.
        screen.Node.IsActive = false;

        if (oldScreen.IsAlive)
        {
            await Clock.Delay(1);
            await oldScreen.Close();
            ScreenClosed(oldScreen);
            AssetLibrary.UnloadUnused();
        }

        // The first sibling is drawn behind the others, so popups already open stay above the new
        // screen.
        screen.Node.SiblingIndex = 0;
        screen.Node.IsActive = true;
        await screen.InitializeAsync();
        screen.Open();
        ScreenOpened(screen);
        AnalyticsManager.TrackScreenView(typeof(T).Name, screen.GetCustomScreenName());
        return screen;
    }

    /// <summary>Puts a closed popup on top of everything. Open it in the same frame, or it destroys itself.</summary>
    /// <param name="ressourceBlueprintPath">The name of <typeparamref name="T"/> when null.</param>
    public static T AddPopup<T>(string? ressourceBlueprintPath = null) where T : BasePopup
    {
        ThrowIfNotInitializedOrNoRootCanvas();
        var popup = ResourcesTools.CreateInstanceFromBlueprintInParentOrThrow<T>(ressourceBlueprintPath, Root.Node);
        popup.DirectClose();
        return popup;
    }

    /// <summary>During a swap the current screen is already the new one.</summary>
    public static bool TryGetScreen<T>([NotNullWhen(true)] out T? screen) where T : class =>
        (screen = currentScreen as T) is not null;

    public static T GetScreen<T>() where T : class
    {
        if (!currentScreen.IsAlive)
            throw new InvalidOperationException("Screen is not set. Action: ensure you use SetScreen before using GetScreen");
        return TryGetScreen<T>(out var screen) ? screen : throw new InvalidOperationException(
            $"Screen is not an instance of {typeof(T).Name}. "
            + $"Action: ensure you use SetScreen using an type assignable from {typeof(T).Name} before using GetScreen");
    }

    public static void CloseAllPopups()
    {
        if (!Root.IsAlive)
            return;
        foreach (var popup in Root.Node.FindAllBelow<BasePopup>())
        {
            try
            {
                // Caught per popup, so one that fails to close does not keep the rest open.
                popup.DirectClose();
            }
            catch (Exception failure)
            {
                Log.Warning($"Error while closing popup {popup.GetType().Name} => {failure.Message}");
            }
        }
    }

    /// <summary>The pixels that a node's mesh or sprite covers, less half the root's size; empty when it has neither.</summary>
    public static Rect GetSizeOnScreen(SceneNode sceneNode)
    {
        if (!Root.IsAlive || Root.Node.Find<Canvas>() is not { } canvas)
            return default;
        var camera = canvas.Camera.IsAlive ? canvas.Camera : Camera.Main;
        if (camera is null || sceneNode.Find<IRenderer>() is not { } renderer)
            return default;

        var covered = renderer.WorldBounds;
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var corner = 0; corner < 8; corner++)
        {
            // The three bits of the number choose the low or high side on each axis: corner 5
            // gives (1, 0, 1), the high X, low Y and high Z corner.
            var side = new Vector3(corner % 2, corner / 2 % 2, corner / 4);
            var pixel = camera.WorldToScreen(covered.Min + covered.Size * side).XY;
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
        // Moves the origin to the middle of the root: with a root of 1920 by 1080, a lowest pixel
        // of (960, 540) becomes (0, 0).
        return new Rect(min - Root.SizeDelta / 2f, max - min);
    }

    /// <summary>
    /// The attribute tells the compiler that Root is not null after a normal return, so callers use
    /// it without a test.
    /// </summary>
    [MemberNotNull(nameof(Root))]
    public static void ThrowIfNotInitializedOrNoRootCanvas([CallerMemberName] string memberName = "")
    {
        if (_initializationState != InitializationState.Initialized)
        {
            throw new InvalidOperationException($"Cannot use method {memberName} until UIManager has been initialized. "
                + $"Action: call Initialize method before using {memberName}");
        }
        if (!Root.IsAlive)
        {
            throw new InvalidOperationException($"Root canvas has been destroyed. Action: Do not use {memberName} "
                + "while scene objects are being destroyed; only TryGet/GetScreen are allowed then");
        }
    }
}
