namespace Tavrin.Common;

/// <summary>Exempts a text at one place in the tree: moving or renaming its node ends the exemption.</summary>
public sealed class IgnoreLocalizationUnitTestIntentionally : BaseIgnoreLocalizationUnitTest
{
    [NoEditable] public string pathWhereIgnored = "";

    public override bool IsIgnored() => GetPathBelowUIRoot() == pathWhereIgnored;

    /// <summary>Grants the exemption to the node's current place. Call it after adding the component.</summary>
    public void Reset() => pathWhereIgnored = GetPathBelowUIRoot();

    private string GetPathBelowUIRoot()
    {
        var path = Name;
        for (var above = Node.Parent; above is not null && !above.Name.Contains("UIManager"); above = above.Parent)
            path = $"{above.Name}/{path}";
        return path;
    }
}
