namespace Tavrin.Common;

/// <summary>What the feedback toasts share: one instance each under the UI root, drawn above the rest, and their texts.</summary>
internal static class FeedbackToast
{
    public const float Seconds = 5f;

    /// <summary>The instance, made from its blueprint on first use, now above the rest; null if it cannot be made.</summary>
    public static T? Show<T>(ref T? instance) where T : Component
    {
        if (!instance.IsAlive)
        {
            try
            {
                instance = ResourcesTools.CreateInstanceFromBlueprintOrThrow<T>();
                instance.Node.SetParent(UIManager.Root?.Node, keepWorldPose: false);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                return null;
            }
        }
        instance.Node.SiblingIndex = instance.Node.Parent?.Children.Count - 1 ?? 0;
        return instance;
    }

    /// <summary>The term through the localisation table, or the fallback where the table lacks it.</summary>
    public static string Localize(string key, string fallback) =>
        AssetLibrary.Load<LocalizationConfigManager>(nameof(LocalizationConfigManager)) is { } table
            ? table.GetLocalizedValue(key, fallback)
            : Localization.Translate(key) ?? fallback;
}
