namespace Tavrin.Common;

/// <summary>A plain object that <see cref="UpdateService"/> calls once per frame.</summary>
public interface IUpdatable
{
    void Update();
}
