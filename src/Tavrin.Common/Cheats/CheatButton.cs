namespace Tavrin.Common;

/// <summary>
/// A hidden tap area: on a tester's device, <see cref="nClick"/> taps within <see cref="delay"/> seconds switch the
/// cheats on. Only <see cref="DisableCheatButton"/>, or code that writes false, switches them off.
/// </summary>
public sealed class CheatButton : SceneScript, IClickReceiver
{
    public const string CHEAT_IS_ACTIVE_KEY = "cheatIsActive";

    public int nClick = 7;

    /// <summary>Seconds of game time that the taps must fit in.</summary>
    public float delay = 3f;

    private readonly List<float> clickTimes;

    public CheatButton() => clickTimes = new(nClick + 1);

    /// <summary>Raised when the switch changes, not when the same value is written again.</summary>
    public static event Action? CheatIsActiveUpdated;

    /// <summary>Kept in the saved data, so that it survives restarts and goes with an erase.</summary>
    public static bool CheatIsActive
    {
        get => SaveManager.GetBool(CHEAT_IS_ACTIVE_KEY);
        set
        {
            if (value == CheatIsActive)
                return;
            SaveManager.SetBool(CHEAT_IS_ACTIVE_KEY, value);
            CheatIsActiveUpdated?.Invoke();
        }
    }

    public void OnClick(PointerEvent pointer)
    {
        if (!QA.IsTester)
            return;

        clickTimes.Add((float)FrameTime.Total);
        while (clickTimes.Count > nClick)
            clickTimes.RemoveAt(0);
        if (clickTimes.Count >= nClick && clickTimes[^1] - clickTimes[0] <= delay)
            CheatIsActive = true;
    }
}
