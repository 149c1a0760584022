namespace Tavrin.Common;

/// <summary>A view of one reward, redrawn when it is given another.</summary>
public abstract class BaseRewardView : SceneScript
{
    private Reward? _reward;

    /// <summary>Setting a reward equal to the one shown stores it and redraws nothing.</summary>
    public Reward? Reward
    {
        get => _reward;
        set
        {
            var isSame = _reward is not null && _reward.Equals(value);
            _reward = value;
            if (!isSame)
                UpdateView();
        }
    }

    public abstract void UpdateView();
}
