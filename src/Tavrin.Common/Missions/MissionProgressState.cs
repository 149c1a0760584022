namespace Tavrin.Common;

/// <summary>The saved progress of one mission. Its controller and the manager's saved list share the same record.</summary>
public sealed class MissionProgressState
{
    public int Id;
    public DateTimeOffset CreationDateTime;
    public DateTimeOffset StartDateTime;

    /// <summary>Read for event missions only; the others end a day or a week after their start.</summary>
    public DateTimeOffset EndDateTime;

    public float ValueToReachMultiplier = 1f;
    public float RewardAmountMultiplier = 1f;
    public bool HasSeenStart;
    public bool HasBeenClaimed;
    public MissionStatus LastTrackedStatus = MissionStatus.None;

    private bool _hasSeenProgress;
    private int _previousSeenValue;
    private int _value;

    /// <summary>A new value asks for the progress to be shown again.</summary>
    public int Value
    {
        get => _value;
        set
        {
            if (_value == value)
                return;
            _value = value;
            HasSeenProgress = false;
        }
    }

    /// <summary>The value that the last notification showed. It is written to the save but not read back.</summary>
    public int PreviousSeenValue => _previousSeenValue;

    public bool HasSeenProgress
    {
        get => _hasSeenProgress;
        set => _hasSeenProgress = value;
    }

    public void UpdatePreviousSeenValue() => _previousSeenValue = _value;
}
