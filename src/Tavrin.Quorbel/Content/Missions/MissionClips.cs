/*
 * Builds three animator controllers in code, once each, when the static properties are
 * initialised. Clips find their targets by node path, so the names here must match those in the
 * animated blueprints. Control goes back to the mission scripts through clip events, which carry
 * method names and are timed to the end of a movement. The triggers and flags declared here are
 * what move each controller from state to state.
 */
using Tavrin.Common;

namespace Tavrin.Quorbel;

/// <summary>The animators of the mission card, of its statuses and of the progress banner.</summary>
internal static class MissionClips
{
    // What the status animator switches on and off in the card.
    private static readonly string[] Parts = ["Claim", "Skip", "Done", "Progress", "Starts", "New"];

    /// <summary>The card's way out, at the end of which the card goes.</summary>
    public static AnimatorController CardController { get; } = Leaving();

    /// <summary>Shows what each status needs, and sends the card away once it is claimed or has expired.</summary>
    public static AnimatorController StatusController { get; } = Statuses();

    /// <summary>In from the top, the bar fills, a flourish if the mission is complete, and out.</summary>
    public static AnimatorController BannerController { get; } = Banner();

    /// <summary>
    /// Both tracks last 0.25 and the event comes at 0.25, so the view hears of it only once the
    /// card has faded out. No transition leads back from Leaving.
    /// </summary>
    private static AnimatorController Leaving()
    {
        var leave = new AnimatorParameter("t_out", ParameterKind.Trigger);
        ControllerState shown = new("Shown");
        ControllerState leaving = new("Leaving", new AnimationClip("Card Out",
            Track.Alpha("Status").To(0f, 0.25f, Ease.QuadIn),
            Track.Scale("Status").To(0.88f, 0.25f, Ease.BackIn))
        {
            Events = [new(0.25f, nameof(MissionView.DisappearAnimComplete))],
        });
        shown.GoesTo(leaving, leave.IsOn);
        return new AnimatorController(new ControllerLayer(shown, leaving));
    }

    private static AnimatorController Statuses()
    {
        var change = new AnimatorParameter("t_changeStatus", ParameterKind.Trigger);
        var number = new AnimatorParameter("i_status", ParameterKind.Int);
        // States makes new objects at each call, so the layer and the transitions must share this
        // one array.
        var states = States();
        var layer = new ControllerLayer(new ControllerState("Idle"), states);
        // Pairs statuses with states by position, not by name: the lowest status that is not
        // negative gets the first state, and so on. The array must therefore follow the enum's
        // values. Zip stops at the shorter side, so a status added past the last state would get
        // no transition, with no error.
        foreach (var (status, state) in Enum.GetValues<MissionStatus>().Where(status => status >= 0).Order().Zip(states))
            layer.AnyStateGoesTo(state, change.IsOn, number.Is((int)status));
        return new AnimatorController(layer);
    }

    // One state per status, from Upcoming to Expired.
    private static ControllerState[] States() =>
    [
        new("Upcoming", new AnimationClip("Upcoming", Showing(["Skip", "Starts"], Track.Alpha("Card").To(0.92f, 0.2f)))),
        new("New", new AnimationClip("New", Showing(["Progress", "New"],
            Track.Scale("Card/New").From(0.4f).To(1f, 0.3f, Ease.BackOut)))),
        new("JustProgressed", new AnimationClip("Just Progressed", Showing(["Progress"],
            Track.Scale("Card/Progress").To(1.05f, 0.1f, Ease.QuadOut).To(1f, 0.18f)))),
        new("InProgress", new AnimationClip("In Progress", Showing(["Progress"]))),
        new("Completed", new AnimationClip("Completed", Showing(["Progress", "Claim"],
            Track.Scale("Card/Claim").From(0.4f).To(1.08f, 0.22f, Ease.BackOut).To(1f, 0.1f),
            Track.Scale("Card/Reward").To(1.18f, 0.15f, Ease.QuadOut).To(1f, 0.22f, Ease.BackOut)))),
        new("Claimed", new AnimationClip("Claimed", Showing(["Progress", "Done"],
            Track.Scale("Card/Done").From(0.3f).To(1.12f, 0.25f, Ease.BackOut).To(1f, 0.12f)))
        {
            // The tracks end at 0.25 + 0.12 = 0.37. The longer length holds the finished mark in
            // view until the event at 0.8.
            Length = 0.8f,
            Events = [new(0.8f, nameof(MissionViewContainer.ClaimedAnimComplete))],
        }),
        new("Expired", new AnimationClip("Expired", Showing(["Progress"], Track.Alpha("Card").To(0.55f, 0.3f)))
        {
            // The card is dimmed by 0.3 and stays so until the event at 0.9.
            Length = 0.9f,
            Events = [new(0.9f, nameof(MissionViewContainer.ExpiredAnimComplete))],
        }),
    ];

    /// <summary>
    /// Gives a track to every part, not only the shown ones, so a state also hides what the one
    /// before it left on. Showing Progress and Claim, for example, turns Skip, Done, Starts and New
    /// off. A name missing from Parts is ignored. Parts must stay declared above StatusController,
    /// because static initialisers run in textual order and this reads it.
    /// </summary>
    private static Track[] Showing(string[] shown, params Track[] more) =>
        [.. Parts.Select(part => Track.Active("Card/" + part).From(shown.Contains(part))), .. more];

    private static AnimatorController Banner()
    {
        var show = new AnimatorParameter("t_show", ParameterKind.Trigger);
        var isDone = new AnimatorParameter("b_isProgressAnimDone", ParameterKind.Bool);
        var isCompleted = new AnimatorParameter("b_isCompleted", ParameterKind.Bool);

        var drop = new AnimationClip("Banner In",
            Track.Alpha("Banner").From(0f).To(1f, 0.15f),
            Track.Shift("Banner").From(new Vector2(0f, 320f)).ToRest(0.4f, Ease.BackOut))
        {
            // Fires as the drop comes to rest, so the bar starts to fill only when the banner is
            // in place.
            Events = [new(0.4f, nameof(MissionNotificationView.StartProgressAnimation))],
        };
        // Holds the first frame of the drop, transparent and 320 above its rest, so the banner is
        // out of sight and Coming starts without a jump.
        ControllerState hidden = new("Hidden", drop.FirstFrame());
        ControllerState coming = new("Coming", drop);
        ControllerState celebrating = new("Celebrating", new AnimationClip("Banner Completed",
            Track.Scale("Banner/Icon").To(1.3f, 0.15f, Ease.QuadOut).To(1f, 0.3f, Ease.BackOut),
            Track.Scale("Banner/EventIcon").To(1.3f, 0.15f, Ease.QuadOut).To(1f, 0.3f, Ease.BackOut),
            Track.Scale("Banner").To(1.03f, 0.15f).To(1f, 0.3f)));
        ControllerState going = new("Going", new AnimationClip("Banner Out",
            Track.Alpha("Banner").Hold(0.9f).To(0f, 0.3f, Ease.QuadIn),
            Track.Shift("Banner").Hold(0.9f).To(new Vector2(0f, 260f), 0.3f, Ease.QuadIn))
        {
            // Both tracks hold for 0.9 to leave the banner readable, then move for 0.3, so the
            // event falls at 1.2, when it is gone.
            Events = [new(1.2f, nameof(MissionNotificationView.NotificationDone))],
        });

        hidden.GoesTo(coming, show.IsOn);
        // A completed mission meets the condition of the next transition too, so this narrower one
        // is listed first.
        coming.EndsIn(celebrating, isDone.IsOn, isCompleted.IsOn);
        coming.EndsIn(going, isDone.IsOn);
        // Needs no flag: the flourish plays through, 0.45 at its longest, and the banner leaves.
        celebrating.EndsIn(going);
        return new AnimatorController(new ControllerLayer(hidden, coming, celebrating, going));
    }
}
