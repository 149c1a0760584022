namespace Tavrin.Common;

public sealed partial class MissionsSettings
{
    /// <summary>The missions' global rules. A member missing from the remote value is 0, or absent for an array.</summary>
    public struct AdditiveSettings
    {
        /// <summary>The player level from which missions are available.</summary>
        public int unlockedAtPlayerLevel;

        /// <summary>The hour of the day, on the clock's own offset, at which daily and weekly periods start.</summary>
        public int hourToStartMissions;

        public int dayToStartWeeklyMissionsSundayIsZero;

        /// <summary>The most daily missions whose period starts in one day.</summary>
        public int nDailyMissionsByDay;

        public int nWeeklyMissionsByWeek;
        public int nDailyMissionsSimultaneously;
        public int nWeeklyMissionsSimultaneously;

        /// <summary>Event missions shown at once, and the number of definitions drawn for an event.</summary>
        public int nEventMissionsSimultaneously;

        /// <summary>The goal's multiplier by how often the definition was completed during the event; the last repeats.</summary>
        public float[]? eventMissionsMultipliers;

        /// <summary>The reward's multiplier, indexed as <see cref="eventMissionsMultipliers"/>.</summary>
        public float[]? eventRewardsMultipliers;
    }
}
