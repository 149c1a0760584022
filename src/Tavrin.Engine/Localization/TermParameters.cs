namespace Tavrin.Engine;

/// <summary>Parameter values for the translations that have this node as their parameter root.</summary>
public sealed class TermParameters : Component, ITermParameterProvider
{
    [Stored] private Dictionary<string, (string Text, bool IsTerm)> values = [];

    /// <summary>Sets a value and refreshes the node's label. With <paramref name="isTerm"/> the value is translated.</summary>
    public void Set(string name, string value, bool isTerm = false)
    {
        values[name] = (value, isTerm);
        if (HasNode)
            Node.Find<LocalizedLabel>()?.Refresh();
    }

    public string? GetParameterValue(string param) =>
        !values.TryGetValue(param, out var value) ? null
        : value.IsTerm ? Localization.Translate(value.Text, applyParameters: false) ?? value.Text
        : value.Text;
}
