namespace Tavrin.Engine.Tests;

/// <summary>Something that keeps a journal, for finding components by interface.</summary>
internal interface IJournal;

/// <summary>Writes each of its hooks into a journal that the whole launch shares.</summary>
internal sealed class Probe : SceneScript, IJournal
{
    private static readonly List<string> Journal = [];

    public string? failsIn;

    /// <summary>What has happened since the last call.</summary>
    public static string Take()
    {
        var text = string.Join(' ', Journal);
        Journal.Clear();
        return text;
    }

    public static void Note(string entry) => Journal.Add(entry);

    protected override void OnCreate() => Hook("create");

    protected override void OnEnable() => Hook("enable");

    protected override void OnStart() => Hook("start");

    protected override void OnUpdate() => Hook("update");

    protected override void OnLateUpdate() => Hook("late");

    protected override void OnDisable() => Hook("disable");

    protected override void OnDestroy() => Hook("destroy");

    protected override void OnPauseChanged(bool isPaused) => Hook(isPaused ? "pause" : "resume");

    protected override void OnFocusChanged(bool hasFocus) => Hook(hasFocus ? "focus" : "blur");

    protected override void OnQuit() => Hook("quit");

    private void Hook(string hook)
    {
        Note($"{Name}.{hook}");
        if (hook == failsIn)
            throw new InvalidOperationException($"{Name} broke");
    }
}
