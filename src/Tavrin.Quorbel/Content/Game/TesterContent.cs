/*
 * Registers the blueprint of the tester panel and adds the button that opens it; both use the same
 * blueprint path, held by OpenTesterPanelButton. The panel is built only when that blueprint is
 * loaded. Build then stacks one row per tool down a popup card, each button's behaviour coming
 * from the script type given to the local Add.
 */
using Tavrin.Common;

namespace Tavrin.Quorbel;

/// <summary>The tester panel: the game's cheats and the framework's tester tools.</summary>
internal static class TesterContent
{
    private const float Padding = PopupShell.Padding;
    private const float Row = 104f;
    private const float Gap = 18f;
    private const float Notice = 70f;

    public static void Register() => AssetLibrary.RegisterBlueprint(OpenTesterPanelButton.PanelBlueprint, Build);

    /// <summary>A bug button that shows while the cheats are on, and opens the panel.</summary>
    public static void AddTesterButton(SceneNode parent, Place place)
    {
        var holder = parent.AddChild("Tester", place);
        holder.Add<ActiveIfCheat>();
        holder.AddIconButton("Button", Place.Fill(), Icons.Bug, Theme.Badge).Node.Add<OpenTesterPanelButton>();
    }

    private static void Build(SceneNode root)
    {
        var shell = root.MakePopup("Testers/Title", height: 1530f);
        var list = shell.Card.AddChild("Tools", Place.Fill(Padding, PopupShell.ContentTop, Padding, Padding));
        // Shared with the local Add below, which places a row here and then moves it on by 104 +
        // 18 = 122, so the order of the calls is the order on screen.
        var top = 0f;
        Add<SetNGridColumnsCheatButtonHandler>("Testers/Columns");
        Add<SetNGridRowsCheatButtonHandler>("Testers/Rows");
        Add<SetNWordToReachScoreCheatButtonHandler>("Testers/Words");
        Add<SetScoreToReachCheatButtonHandler>("Testers/Target");
        Add<SetConsumableCheatButtonHandler>("Testers/Coins");
        Add<UserLifeCycleCheatButtonHandler>("Testers/LifeCycle");
        Add<AdwellDebuggerButtonHandler>("Testers/AdDebugger");
        Add<DisableCheatButton>("Testers/CheatsOff");
        var overlay = list.AddSettingRow("Overlay", Place.Row(top, Row), Icons.Bug, "Testers/Overlay", room: 220f);
        overlay.AddSwitch("Switch", Place.Right(0f, 180f, 94f)).Node.Add<AnalyticsDebugToggleHandler>();
        top += Row + Gap;
        var erase = Add<ResetSaveButton>("Testers/EraseSaves", Theme.Badge);
        // Ten rows have brought top to 1220. Taking back the last gap puts the notice at 1202,
        // right against the lower edge of the erase button.
        var failure = list.AddTerm("EraseFailed", Place.Row(top - Gap, Notice), Theme.Caption with { Color = Theme.Badge }, "Testers/EraseFailed");
        failure.Node.IsActive = false;
        erase.failureNotice = failure.Node;
        var close = shell.AddCloseButton();
        root.Add(new MessagePopup { closeButton = close, title = shell.Title });

        T Add<T>(string term, Color? colour = null) where T : SceneScript, new()
        {
            var button = list.AddButton(typeof(T).Name, Place.Row(top, Row), term, colour ?? Theme.OtherButton);
            top += Row + Gap;
            return button.Node.Add<T>();
        }
    }
}
