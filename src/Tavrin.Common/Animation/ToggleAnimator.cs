namespace Tavrin.Pallory;

/// <summary>Mirrors the toggle on its node into the bool "IsOn" of the animator on its node.</summary>
public sealed class ToggleAnimator : SceneScript
{
    private static readonly int isOnParam = Animator.Hash("IsOn");

    private Toggle? _toggle;
    private Animator? _animator;

    private Toggle Toggle => _toggle ??= Node.Get<Toggle>();

    private Animator Animator => _animator ??= Node.Get<Animator>();

    protected override void OnStart()
    {
        UpdateAnimator(Toggle.IsOn);
        Toggle.ValueChanged += UpdateAnimator;
    }

    protected override void OnDestroy() => _toggle?.ValueChanged -= UpdateAnimator;

    private void UpdateAnimator(bool isOn) => Animator.SetBool(isOnParam, isOn);
}
