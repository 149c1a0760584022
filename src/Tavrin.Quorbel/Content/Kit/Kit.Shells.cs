using Tavrin.Common;

namespace Tavrin.Quorbel;

public static partial class Kit
{
    private static readonly AnimatorController ScreenController = OpenCloseController.Create(
        new AnimationClip("Fade In", Track.Alpha().From(0f).To(1f, 0.25f, Ease.QuadOut)),
        new AnimationClip("Fade Out", Track.Alpha().To(0f, 0.2f, Ease.QuadIn)));

    private static readonly AnimatorController PopupController = OpenCloseController.Create(
        new AnimationClip("Pop In",
            Track.Alpha("Backdrop").From(0f).To(1f, 0.2f, Ease.QuadOut),
            Track.Alpha("Card").From(0f).To(1f, 0.08f, Ease.QuadOut),
            Track.Scale("Card").From(0.78f).To(1f, 0.3f, Ease.BackOut),
            Track.Shift("Card").From(new Vector2(0f, -70f)).ToRest(0.24f, Ease.CubicOut)),
        new AnimationClip("Pop Out",
            Track.Alpha("Backdrop").To(0f, 0.2f, Ease.QuadIn),
            Track.Alpha("Card").Hold(0.08f).To(0f, 0.09f, Ease.QuadIn),
            Track.Scale("Card").To(0.8f, 0.17f, Ease.BackIn)));

    private static readonly AnimatorController ToastController = OpenCloseController.Create(
        new AnimationClip("Drop In",
            Track.Alpha("Toast").From(0f).To(1f, 0.15f),
            Track.Shift("Toast").From(new Vector2(0f, 120f)).ToRest(0.35f, Ease.BackOut)),
        new AnimationClip("Lift Out",
            Track.Alpha("Toast").To(0f, 0.25f),
            Track.Shift("Toast").To(new Vector2(0f, 60f), 0.25f, Ease.QuadIn)));

    /// <summary>Makes a blueprint's root a screen that covers the play area. Add its script afterwards.</summary>
    /// <param name="root">The blueprint's root.</param>
    /// <param name="sortingOrder">One of <see cref="SortingOrders"/>.</param>
    /// <param name="controller">From <see cref="OpenCloseController"/>. By default the screen only fades.</param>
    public static void MakeScreen(
        this SceneNode root, int sortingOrder = SortingOrders.Screens, AnimatorController? controller = null) =>
        root.MakeLayer(Place.PlayArea, sortingOrder, controller ?? ScreenController);

    /// <summary>Makes a blueprint's root a popup: a card over a backdrop that dims and blocks the window.</summary>
    /// <remarks>Add its script afterwards. Without a term, code fills the title.</remarks>
    public static PopupShell MakePopup(
        this SceneNode root, string? titleTerm, float height, float width = 900f, int sortingOrder = SortingOrders.Popups)
    {
        root.MakeLayer(Place.Fill(), sortingOrder, PopupController);
        var backdrop = root.AddChild("Backdrop", Place.Fill());
        backdrop.Add(new Image { Color = Theme.Backdrop });
        backdrop.Add<CanvasGroup>();

        var card = root.AddCard("Card", Place.Center(width, height));
        card.Add<CanvasGroup>();
        var title = card.AddText("Title", Place.Row(top: 42f, height: 130f, sides: 100f), Theme.Title);
        return new PopupShell(card, titleTerm is null ? title : title.WithTerm(titleTerm));
    }

    /// <summary>Makes a blueprint's root a message that drops in and blocks nothing. The result is its label.</summary>
    public static GlyphicText MakeToast(this SceneNode root)
    {
        root.MakeLayer(Place.PlayArea, SortingOrders.Toasts, ToastController);
        var toast = root.AddCard("Toast", Place.Row(top: 220f, height: 210f, sides: 70f));
        toast.Add(new CanvasGroup { BlocksPointer = false });
        return toast.AddText("Message", Place.Fill(50f, 20f, 50f, 20f + CardLip), Theme.Body);
    }

    private static void MakeLayer(this SceneNode root, Place place, int sortingOrder, AnimatorController controller)
    {
        root.Add(place.ToFrame());
        root.Add(new Canvas { HasOwnOrder = true, SortingOrder = sortingOrder });
        root.Add<UIRaycaster>();
        root.Add<CanvasGroup>();
        root.Add(new Animator { Controller = controller });
    }
}
