namespace Tavrin.Common;

public interface IRandomSelectorAnimator
{
    /// <summary>Shows the pick; the task ends when the showing is over.</summary>
    Task AnimToSelectedAsync(int selected, CancellationToken cancellationToken);
}
