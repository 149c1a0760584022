using System.Globalization;

namespace Tavrin.Common;

/// <summary>Shows the application's version in the text view of its node.</summary>
public sealed class VersionView : SceneScript
{
    public string template = "Version {0}";

    protected override void OnStart() =>
        Node.Get<ITextView>().Text = string.Format(CultureInfo.InvariantCulture, template, App.Info.Version);
}
