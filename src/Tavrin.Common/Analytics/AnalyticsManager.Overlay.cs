/*
 * Hands events to an on-screen overlay, creating its node under the UI root when needed. The alive
 * check covers both a missing overlay and a destroyed one, so a lost overlay is built again.
 */
namespace Tavrin.Common;

public static partial class AnalyticsManager
{
    private static AnalyticsManagerDebug? analyticsManagerDebug;

    static partial void AddToOverlay(string name, Dictionary<string, object?> parameters)
    {
        if (!analyticsManagerDebug.IsAlive)
        {
            var node = new SceneNode(nameof(AnalyticsManagerDebug));
            node.SetParent(UIManager.Root?.Node, keepWorldPose: false);
            analyticsManagerDebug = node.Add<AnalyticsManagerDebug>();
        }
        analyticsManagerDebug.AddEvent(name, parameters);
    }
}
