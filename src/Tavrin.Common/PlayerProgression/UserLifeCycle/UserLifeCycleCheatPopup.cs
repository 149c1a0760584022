/*
 * Edits a life-cycle record through text fields and two dropdowns, and hands it back through a
 * task. OpenAndWaitClose stores the record, fills the view and opens; each submitted field is then
 * read into the record and the view is redrawn from it. Validation reads the fields a last time,
 * completes the task and closes. The record held here is the only state between those steps, and
 * its dictionaries are changed in place.
 */
using System.Globalization;

namespace Tavrin.Common;

/// <summary>Lets a tester edit the launch and day counts, the dates, and the ended counts of game types already played.</summary>
public class UserLifeCycleCheatPopup : BasePopup
{
    public UserLifeCycle userLifeCycle;
    [BlueprintOnly] public InputField appLaunchCountText = null!;
    [BlueprintOnly] public InputField playedDayCountText = null!;
    [BlueprintOnly] public InputField firstPlayedDateTimeText = null!;
    [BlueprintOnly] public InputField lastPlayedDateTimeText = null!;

    /// <summary>The ended count of the type chosen in <see cref="gameTypesDropBoxForEndedGameCounts"/>.</summary>
    [BlueprintOnly] public InputField endedGameCountsText = null!;

    /// <summary>The count in session of the type chosen in <see cref="gameTypesDropBoxForEndedGameInSessionCounts"/>.</summary>
    [BlueprintOnly] public InputField endedGameInSessionCountsText = null!;

    [BlueprintOnly] public Dropdown gameTypesDropBoxForEndedGameCounts = null!;
    [BlueprintOnly] public Dropdown gameTypesDropBoxForEndedGameInSessionCounts = null!;
    [BlueprintOnly] public Button validateButton = null!;

    /// <summary>
    /// Can be completed only once, so one popup instance serves one edit.
    /// </summary>
    private readonly TaskCompletionSource<UserLifeCycle> completionSource = new();

    /// <summary>
    /// Drives the content types and the submit handlers, both attaching and detaching, so a new
    /// input field must be listed here to take part.
    /// </summary>
    private IEnumerable<InputField> Fields =>
    [
        appLaunchCountText, playedDayCountText, firstPlayedDateTimeText, lastPlayedDateTimeText,
        endedGameCountsText, endedGameInSessionCountsText,
    ];

    /// <summary>Shows the record and opens. The task gives the edited record once validated.</summary>
    /// <param name="userLifeCycle">A copy, whose dictionaries the popup may change.</param>
    public Task<UserLifeCycle> OpenAndWaitClose(UserLifeCycle userLifeCycle)
    {
        this.userLifeCycle = userLifeCycle;
        UpdateView();
        Open();
        return completionSource.Task;
    }

    /// <exception cref="NotImplementedException">Always: the popup needs a record.</exception>
    public override Task<bool> OpenAndWaitClose() =>
        throw new NotImplementedException($"Use {nameof(OpenAndWaitClose)} with the record to edit.");

    /// <summary>Fills the fields from the record, raising no change event.</summary>
    public void UpdateView()
    {
        appLaunchCountText.SetSilently(AsText(userLifeCycle.appLaunchCount));
        playedDayCountText.SetSilently(AsText(userLifeCycle.playedDayCount));
        firstPlayedDateTimeText.SetSilently(userLifeCycle.firstPlayedDateTime.ToString(CultureInfo.CurrentCulture));
        lastPlayedDateTimeText.SetSilently(userLifeCycle.lastPlayedDateTime.ToString(CultureInfo.CurrentCulture));
        // The dropdowns are filled before the counts are shown, because ShowCount looks up the
        // game type in the dropdown's options.
        ShowGameTypes(gameTypesDropBoxForEndedGameCounts, userLifeCycle.gameTypesToEndedGameCounts);
        ShowGameTypes(gameTypesDropBoxForEndedGameInSessionCounts, userLifeCycle.gameTypesToEndedGameInSessionCounts);
        ShowCount(endedGameCountsText, gameTypesDropBoxForEndedGameCounts, userLifeCycle.gameTypesToEndedGameCounts);
        ShowCount(endedGameInSessionCountsText, gameTypesDropBoxForEndedGameInSessionCounts,
            userLifeCycle.gameTypesToEndedGameInSessionCounts);
    }

    /// <summary>Takes into the record every field that reads as its kind of value; the others leave it as it was.</summary>
    public void ExtractFromFields()
    {
        if (ParseCount(appLaunchCountText) is { } launches)
            userLifeCycle.appLaunchCount = launches;
        if (ParseCount(playedDayCountText) is { } days)
            userLifeCycle.playedDayCount = days;
        if (ParseDate(firstPlayedDateTimeText) is { } first)
            userLifeCycle.firstPlayedDateTime = first;
        if (ParseDate(lastPlayedDateTimeText) is { } last)
            userLifeCycle.lastPlayedDateTime = last;
        TakeCount(endedGameCountsText, gameTypesDropBoxForEndedGameCounts, userLifeCycle.gameTypesToEndedGameCounts);
        TakeCount(endedGameInSessionCountsText, gameTypesDropBoxForEndedGameInSessionCounts,
            userLifeCycle.gameTypesToEndedGameInSessionCounts);
    }

    public void Input_OnSubmit(string value)
    {
        // Reading comes first, since redrawing would overwrite what was typed. Redrawing then puts
        // the record's value back into a field whose text was rejected.
        ExtractFromFields();
        UpdateView();
    }

    public void ValidateButton_OnClick()
    {
        // The handlers go first, so that neither closing nor a further click can submit again. The
        // fields are still read afterwards, which takes in text that was typed but not submitted.
        RemoveListeners();
        ExtractFromFields();
        completionSource.TrySetResult(userLifeCycle);
        Close();
    }

    protected override void OnStart()
    {
        validateButton.Clicked += ValidateButton_OnClick;
        foreach (var field in Fields)
            field.ContentType = InputContent.Integer;
        // Must follow the loop, which has just limited all the fields to integers, the two dates
        // included.
        firstPlayedDateTimeText.ContentType = lastPlayedDateTimeText.ContentType = InputContent.Standard;
        foreach (var field in Fields)
            field.Submitted += Input_OnSubmit;

        // Another game type shows its own count, so that validating does not give it the count of the one before.
        gameTypesDropBoxForEndedGameCounts.ValueChanged += EndedGameTypeChosen;
        gameTypesDropBoxForEndedGameInSessionCounts.ValueChanged += EndedInSessionGameTypeChosen;
    }

    protected override void OnDestroy()
    {
        // After a validation the handlers are already gone, and removing them again does nothing.
        base.OnDestroy();
        RemoveListeners();
    }

    private static string AsText(int count) => count.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Gives null for text that is not a whole number or does not fit an int: "12" gives 12, "-3"
    /// gives -3, while "1.5" and "3000000000" give null and leave the record alone.
    /// </summary>
    private static int? ParseCount(InputField field) =>
        int.TryParse(field.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) ? count : null;

    /// <summary>
    /// Uses the same culture as UpdateView, so a date shown can be read back. Text with an offset
    /// is converted to local time and text without one is taken as local: 10:00 +00:00 read on a
    /// machine at +02:00 becomes 12:00 +02:00, the same instant.
    /// </summary>
    private static DateTimeOffset? ParseDate(InputField field) =>
        DateTime.TryParse(field.Text, CultureInfo.CurrentCulture, DateTimeStyles.None, out var date)
            ? new DateTimeOffset(DateTime.SpecifyKind(date, DateTimeKind.Local))
            : null;

    private static void ShowGameTypes(Dropdown dropdown, Dictionary<string, int>? counts)
    {
        // TakeCount only overwrites counts of listed types, so rebuilding the options after an
        // edit lists the same types again.
        dropdown.Options = counts is null ? [] : [.. counts.Keys];
        dropdown.SetSilently(dropdown.Value);
    }

    /// <summary>
    /// Options are non-empty only when the dictionary exists, which is why it is not checked for
    /// null here.
    /// </summary>
    private static void ShowCount(InputField field, Dropdown dropdown, Dictionary<string, int>? counts) => field.SetSilently(
        dropdown.Options.Count == 0 ? "0" : AsText(counts!.GetValueOrDefault(dropdown.Options[dropdown.Value])));

    private static void TakeCount(InputField field, Dropdown dropdown, Dictionary<string, int>? counts)
    {
        // The field's number belongs to the type now chosen: "7" with "a" chosen stores 7 under
        // "a". Nothing is stored when there are no types, the text is not a number, or the type's
        // name is empty.
        if (dropdown.Options.Count > 0 && ParseCount(field) is { } count && dropdown.Options[dropdown.Value] is [_, ..] type)
            counts![type] = count;
    }

    /// <summary>
    /// Reads the choice from the dropdown and not from the index. Text not yet submitted for the
    /// previous type is replaced without being stored.
    /// </summary>
    private void EndedGameTypeChosen(int index) =>
        ShowCount(endedGameCountsText, gameTypesDropBoxForEndedGameCounts, userLifeCycle.gameTypesToEndedGameCounts);

    private void EndedInSessionGameTypeChosen(int index) => ShowCount(endedGameInSessionCountsText,
        gameTypesDropBoxForEndedGameInSessionCounts, userLifeCycle.gameTypesToEndedGameInSessionCounts);

    /// <summary>
    /// Must mirror the subscriptions made in OnStart.
    /// </summary>
    private void RemoveListeners()
    {
        validateButton.Clicked -= ValidateButton_OnClick;
        foreach (var field in Fields)
            field.Submitted -= Input_OnSubmit;
        gameTypesDropBoxForEndedGameCounts.ValueChanged -= EndedGameTypeChosen;
        gameTypesDropBoxForEndedGameInSessionCounts.ValueChanged -= EndedInSessionGameTypeChosen;
    }
}
