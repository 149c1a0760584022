/*
 * Holds one string, fixed at construction, as a named asset.
 */
namespace Tavrin.Engine;

public sealed class TextAsset(string text) : EngineObject
{
    public string Text => text;
}
