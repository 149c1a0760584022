namespace Tavrin.Engine;

/// <summary>Lets an object prepare its stored fields for <see cref="FieldJson"/>, and react when they have been filled.</summary>
public interface IStoreHooks
{
    void OnStoring();

    void OnRestored();
}
