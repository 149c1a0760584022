/*
 * Lets InitializeService start an object's initialisation without knowing its concrete type.
 */
namespace Tavrin.Common;

public interface IInitializable
{
    InitializationState InitializationState { get; }

    void Initialize();
}
