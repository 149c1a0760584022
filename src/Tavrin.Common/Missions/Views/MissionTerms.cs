namespace Tavrin.Common;

/// <summary>The texts that tell what a mission asks.</summary>
internal static class MissionTerms
{
    /// <summary>
    /// The text of the term "Missions/" followed by the mission's type, with "{valueToReach}" still in it; for a goal
    /// of one, the same term followed by "/One" when the language has it, so that the goal reads in the singular.
    /// </summary>
    public static string? Template(MissionController controller)
    {
        var term = "Missions/" + controller.Config.type;
        var one = controller.GetValueToReach() == 1 ? Localization.Translate(term + "/One", applyParameters: false) : null;
        return one ?? Localization.Translate(term, applyParameters: false);
    }
}
