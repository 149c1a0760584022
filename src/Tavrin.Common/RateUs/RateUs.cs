using System.Globalization;
using Newtonsoft.Json;

namespace Tavrin.Common;

/// <summary>
/// Asks the player to rate the game once the life cycle has reached the remote thresholds, a limited number of times,
/// and never again once the player went to rate. "Remind me later" moves the thresholds on from where the player was.
/// </summary>
public static class RateUs
{
    private const string REMOTE_SETTINGS_KEY = "rateUs";
    private const string RATING_PROPOSAL_AMOUNT_KEY = "ratingProposalAmount";
    private const string RATING_IS_DONE_KEY = "ratingIsDone";
    private const string USER_LIFE_ON_LAST_RATING_KEY = "lastRatingUserLife";

    private static RemoteSettings remoteSettings;

    public static InitializationState InitializationState { get; private set; }

    public static int RatingProposalAmount
    {
        get => SaveManager.GetInt(RATING_PROPOSAL_AMOUNT_KEY);
        private set => SaveManager.SetInt(RATING_PROPOSAL_AMOUNT_KEY, value);
    }

    public static bool RatingIsDone
    {
        get => SaveManager.GetBool(RATING_IS_DONE_KEY);
        private set => SaveManager.SetBool(RATING_IS_DONE_KEY, value);
    }

    /// <summary>Reads the rules. Rules that cannot be read are logged, and a later call may try again.</summary>
    public static void Initialize()
    {
        if (InitializationState != InitializationState.None)
        {
            Log.Warning("Trying to initialize twice RateUs. Action: ensure you call Initialize only one time");
            return;
        }

        InitializationState = InitializationState.IsInitializing;
        try
        {
            remoteSettings = JsonConvert.DeserializeObject<RemoteSettings?>(RemoteConfigManager.GetString(REMOTE_SETTINGS_KEY))
                ?? throw new FormatException("The value is empty");
            InitializationState = InitializationState.Initialized;
        }
        catch (Exception exception)
        {
            Log.Exception(new Exception(
                $"Fail to get/parse \"{REMOTE_SETTINGS_KEY}\" from remote settings. "
                + "Action: ensure the key exist and contains the right json format", exception));
            InitializationState = InitializationState.None;
        }
    }

    /// <summary>Proposes the rating if the rules allow it. True when a proposal was made and answered.</summary>
    /// <exception cref="InvalidOperationException">The user life cycle is not initialised.</exception>
    public static async Task<bool> TryDisplayUI()
    {
        var current = CurrentUserLifeCycleManager.GetCurrent();
        if (InitializationState != InitializationState.Initialized)
        {
            Log.Warning("[RateUs] has not been initialized, TryDisplayUI do nothing. "
                + "Action: Ensure you initialize RateUs without getting errors");
            return false;
        }
        if (!remoteSettings.enable || RatingIsDone || RatingProposalAmount >= remoteSettings.maxRatingProposalCount)
            return false;

        var target = Target();
        if (!(current >= target))
        {
            Log.Info("Current user life does not reach requirement to display RateUs Popup "
                + $"{JsonConvert.SerializeObject(current)} < {JsonConvert.SerializeObject(target)}");
            return false;
        }

        Log.Info("[RateUs] Current user life match the requirements. Displaying RateUsPopup...");
        RateUsPopup.Result result;
        try
        {
            result = await UIManager.AddPopup<RateUsPopup>().OpenAndWaitClose();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }

        RatingProposalAmount++;
        switch (result)
        {
            case RateUsPopup.Result.RateFromStore or RateUsPopup.Result.RateFromInAppRating:
                RatingIsDone = true;
                Log.Info("User opened the In App Rating and have may done a rate (cannot be verified)");
                break;
            case RateUsPopup.Result.None:
                Log.Info("Unhandlable error (result set to none)");
                SaveManager.SetObject(USER_LIFE_ON_LAST_RATING_KEY, current);
                break;
            case RateUsPopup.Result.RemindMeLater:
                Log.Info("User clicked on remind me later");
                SaveManager.SetObject(USER_LIFE_ON_LAST_RATING_KEY, current);
                break;
            default:
                Log.Exception(new Exception($"Unhandled case: {result}"));
                break;
        }

        AnalyticsManager.TrackDesignEvent("ratingProposal", new()
        {
            ["rate_us_config"] = remoteSettings.name,
            ["rate_us_proposal_id"] = (RatingProposalAmount - 1).ToString(CultureInfo.InvariantCulture),
            ["rate_us_result"] = result.ToString(),
        });
        return true;
    }

    /// <summary>The first proposal's thresholds, or those of the last proposal moved on by the remind-me-later rules.</summary>
    private static UserLifeCycleTarget Target()
    {
        var basic = remoteSettings.basicRatingRules;
        if (!SaveManager.TryGetObject(USER_LIFE_ON_LAST_RATING_KEY, out UserLifeCycle last))
            return basic;

        Log.Info("[RateUs] First rating proposal has been performed. Using rulesFromLastRatingProposal");
        var target = (UserLifeCycleTarget)last + remoteSettings.rulesFromLastRatingProposal;
        target.globalEndedGameCountInSession = basic.globalEndedGameCountInSession;
        target.gameTypesToEndedGameInSessionCounts = new Dictionary<string, int>(basic.gameTypesToEndedGameInSessionCounts ?? []);
        return target;
    }

    /// <summary>The remote "rateUs" value.</summary>
    public struct RemoteSettings
    {
        /// <summary>Reported with each proposal.</summary>
        public string? name;

        public bool enable;
        public int maxRatingProposalCount;

        /// <summary>The thresholds of the first proposal.</summary>
        public UserLifeCycleTarget basicRatingRules;

        public RemindMeLaterRules rulesFromLastRatingProposal;
    }
}
