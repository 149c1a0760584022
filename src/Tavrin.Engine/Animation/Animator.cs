namespace Tavrin.Engine;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its node: code writes parameters, and the states play the clips.
/// </summary>
/// <remarks>A parameter reads back at once. Using a parameter or a state that the controller lacks logs a warning.</remarks>
public sealed class Animator : ClipPlayer
{
    private Dictionary<int, double>? values;
    private LayerPlayback[]? playbacks;

    /// <summary>Writing it starts over, with fresh parameters.</summary>
    public AnimatorController Controller
    {
        get;
        set => (field, values, playbacks) = (value, null, null);
    } = new();

    public IReadOnlyList<AnimatorParameter> Parameters => Controller.Parameters;

    public int LayerCount => Controller.Layers.Count;

    private Dictionary<int, double> Values => values ??= Parameters.ToDictionary(parameter => parameter.Hash, _ => 0.0);

    private LayerPlayback[] Playbacks =>
        playbacks ??= [.. Controller.Layers.Select((layer, i) => new LayerPlayback(this, layer, i))];

    /// <summary>The number that stands for a parameter's or a state's name, the same in every run.</summary>
    public static int Hash(string name)
    {
        var hash = 2166136261;
        foreach (var letter in name)
            hash = (hash ^ letter) * 16777619;
        return (int)hash;
    }

    public float GetFloat(AnimatorId parameter) => (float)Read(parameter);

    public int GetInt(AnimatorId parameter) => (int)Read(parameter);

    /// <summary>Also tells whether a trigger is set.</summary>
    public bool GetBool(AnimatorId parameter) => Read(parameter) != 0;

    public void SetFloat(AnimatorId parameter, float value) => Write(parameter, value);

    public void SetInt(AnimatorId parameter, int value) => Write(parameter, value);

    public void SetBool(AnimatorId parameter, bool value) => Write(parameter, value ? 1 : 0);

    /// <summary>The trigger stays set until a transition uses it.</summary>
    public void SetTrigger(AnimatorId parameter) => Write(parameter, 1);

    public void ClearTrigger(AnimatorId parameter) => Write(parameter, 0);

    public bool HasState(AnimatorId state, int layer = 0) => Controller.Layers.ElementAtOrDefault(layer)?.Find(state) is not null;

    public StatePosition PositionOf(int layer) => Playbacks[layer].Position;

    /// <summary>Jumps to a state, also to the current one. Its behaviours run in the animator's next update.</summary>
    public void Play(AnimatorId state, int layer = 0, float normalizedTime = 0f)
    {
        ThrowIfDestroyed();
        if (Controller.Layers.ElementAtOrDefault(layer)?.Find(state) is { } found)
            Playbacks[layer].Enter(found, normalizedTime);
        else
            EngineConsole.Warning($"The animator of \"{Name}\" has no state {state} on layer {layer}.", this);
    }

    internal bool Meets(Transition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            if (!condition.HoldsFor(Values.GetValueOrDefault(condition.Hash)))
                return false;
        }
        return true;
    }

    internal void ClearTriggersOf(Transition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            if (condition.Parameter.Kind == ParameterKind.Trigger)
                Values[condition.Hash] = 0;
        }
    }

    private protected override void Advance()
    {
        for (var i = 0; i < Playbacks.Length && IsRunning; i++)
            Playbacks[i].Advance();
    }

    private protected override void ShowIfNew()
    {
        foreach (var playback in Playbacks)
            playback.ShowIfNew();
    }

    private double Read(AnimatorId parameter) => Knows(parameter) ? Values[parameter.Hash] : 0;

    private void Write(AnimatorId parameter, double value)
    {
        if (Knows(parameter))
            Values[parameter.Hash] = value;
    }

    private bool Knows(AnimatorId parameter)
    {
        ThrowIfDestroyed();
        var isKnown = Values.ContainsKey(parameter.Hash);
        if (!isKnown)
            EngineConsole.Warning($"The animator of \"{Name}\" has no parameter {parameter}.", this);
        return isKnown;
    }
}
