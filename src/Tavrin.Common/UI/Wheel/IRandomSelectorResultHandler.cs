namespace Tavrin.Common;

public interface IRandomSelectorResultHandler
{
    /// <summary>Told the pick before it is shown.</summary>
    void OnRandomSelected(int random);

    void OnSelectionAnimationEnded();
}
