/*
 * Separates styling a whole wheel from marking one picked sector.
 */
namespace Tavrin.Common;

public interface IStyliser
{
    void ApplyStyle();

    void ApplyStyleForSelectedChallenge(int selectedIndex);
}
