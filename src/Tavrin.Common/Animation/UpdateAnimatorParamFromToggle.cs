/*
 * Copies the toggle's value once at start and then at each change, always to the parameter that
 * ParamName gives at that moment.
 */
namespace Tavrin.Common;

/// <summary>Mirrors the toggle on its node into a bool, of any name, of the animator on its node.</summary>
public sealed class UpdateAnimatorParamFromToggle : SceneScript
{
    public const string DEFAULT_PARAM_NAME = "IsOn";

    [Stored] private string? _overrideDefaultParamName;

    public string ParamName => string.IsNullOrEmpty(_overrideDefaultParamName) ? DEFAULT_PARAM_NAME : _overrideDefaultParamName;

    public string? OverrideDefaultParamName
    {
        get => _overrideDefaultParamName;
        set
        {
            // Stored before the animator is updated, since UpdateAnimator reads the name through
            // ParamName.
            _overrideDefaultParamName = value;
            if (string.IsNullOrEmpty(value))
                Log.Warning($"Setting null to OverrideDefaultParamName = back to default value (\"{DEFAULT_PARAM_NAME}\")");
            // Without a node there is no toggle to read; the name is only kept, and OnStart
            // applies it.
            if (HasNode)
                UpdateAnimator(Node.Get<Toggle>().IsOn);
        }
    }

    protected override void OnStart()
    {
        var toggle = Node.Get<Toggle>();
        toggle.ValueChanged += UpdateAnimator;
        UpdateAnimator(toggle.IsOn);
    }

    /// <summary>
    /// Uses Find with a null check, as the toggle may already be gone.
    /// </summary>
    protected override void OnDestroy() => Node.Find<Toggle>()?.ValueChanged -= UpdateAnimator;

    private void UpdateAnimator(bool isOn) => Node.Get<Animator>().SetBool(ParamName, isOn);
}
