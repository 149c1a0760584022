/*
 * Checks RewardsManager from the parsing of reward texts to giving, claiming and displaying.
 * GameRewards plays the game's side: its configuration says which suffix belongs to which type,
 * and its lists record what was given, animated or opened in a popup. A handler must be started
 * before the manager is used, and a popup stays open until the test sets its Done result.
 */
namespace Tavrin.Common.Tests;

public sealed class RewardsTests
{
    /// <summary>
    /// The part before the suffix is an amount for coins and a name for skins, which then get
    /// amount 1. Blanks around the text are dropped, though a warning quotes the text as it came.
    /// Zero, negative, missing and overflowing amounts give a warning, but "hat", which has no
    /// known suffix, is skipped silently.
    /// </summary>
    [Theory]
    [InlineData("25coins", "coins//25", null)]
    [InlineData("  red_skin ", "skin/red/1", null)]
    [InlineData("0coins", "", "Failed to parse reward 0coins. We will ignore this reward and continue. Reason: Invalid")]
    [InlineData("-3coins", "", "Reason: Invalid number of coins: -3. Action:")]
    [InlineData(" coins", "", "Failed to parse reward  coins. We")]
    [InlineData("99999999999coins", "", "Failed to parse reward 99999999999coins")]
    [InlineData("hat", "", null)]
    [InlineData("7gold_skin", "skin/7gold/1", null)]
    public Task A_text_gives_a_reward_for_its_suffix_and_a_faulty_one_a_warning(string text, string made, string? warning) =>
        Launch.Run(launch =>
        {
            GameRewards.Start();
            // The valid "2coins" goes last to show that a faulty text does not stop the ones after
            // it. SkipLast then leaves it out of the comparison.
            var rewards = RewardsManager.Instance.ParseRewards([text, "2coins"]);

            Assert.Equal(made, string.Join(' ', rewards.SkipLast(1).Select(each => $"{each.type}/{each.name}/{each.amount}")));
            Assert.Equal("2coins", rewards[^1].Id);
            if (warning is null)
                Assert.Empty(launch.Logged(ConsoleLevel.Warning));
            else
                launch.AssertLogged(ConsoleLevel.Warning, warning);
        });

    [Fact]
    public Task A_text_with_the_suffixes_of_two_types_gives_one_reward_of_each() => Launch.Run(_ =>
    {
        var game = GameRewards.Start();
        // The manager sees this entry although it is added after Start, because the handler hands
        // out the dictionary itself. "12coins" now ends in both "coins" and "s", which leaves the
        // amount 12 for one type and the name "12coin" for the other.
        game.Config["bundle"] = new RewardConfig("s", HasAmount: false, CanBeMultiplied: false, RewardIcon: "box");

        var rewards = RewardsManager.Instance.ParseRewards(["12coins"]);

        Assert.Equal([new Reward("coins", 12), new Reward("bundle", "12coin")], rewards);
        Assert.Equal(["12coins", "12coins"], rewards.Select(each => each.Id));
        Assert.Equal(("coin", true), (rewards[0].RewardIcon, rewards[0].CanBeMultiplied));
        // Parsing a single text has no way to return nothing, so a text without a match throws
        // here, where ParseRewards would skip it.
        Assert.Throws<IndexOutOfRangeException>(() => RewardsManager.Instance.ParseReward("hat"));
    });

    [Fact]
    public Task A_reward_that_cannot_be_given_is_logged_and_the_rest_are_still_given() => Launch.Run(launch =>
    {
        var game = GameRewards.Start();

        // The handler throws for "bogus". The manager catches that, logs it and leaves the reward
        // out of the returned list.
        var given = RewardsManager.Instance.GiveRewards([new Reward("bogus", 1), new Reward("coins", 5)], "shop");

        Assert.Equal([new Reward("coins", 5)], given);
        Assert.Equal(["5coins from shop"], game.Given);
        // The word before "Reason" is the handler's ToString, and what follows is the message of
        // its exception.
        launch.AssertLogged(ConsoleLevel.Warning,
            "Failed to give reward {type: bogus, name: , amount: 1} to user. We will ignore this reward and continue. "
            + "GameRewards Reason: No such reward as bogus");
    });

    [Fact]
    public Task Nothing_is_given_without_a_source_or_before_a_handler() => Launch.Run(_ =>
    {
        var early = Assert.Throws<InvalidOperationException>(() => RewardsManager.Instance.ParseRewards(["5coins"]));
        Assert.Equal("Trying to use RewardsManager before it has been initialized. "
            + "Action: call Initialize before using it.", early.Message);
        // The identifier is put together with the suffix from the configuration, so it cannot be
        // read before there is a handler.
        Assert.Throws<InvalidOperationException>(() => new Reward("coins", 5).Id);

        var game = GameRewards.Start();
        // The source is checked even if there is nothing to give.
        Assert.Throws<ArgumentException>(() => RewardsManager.Instance.GiveRewards(Array.Empty<Reward>(), ""));
        Assert.Throws<ArgumentException>(() => RewardsManager.Instance.GiveRewards([new Reward("coins", 5)], ""));
        var unknown = Assert.Throws<ArgumentException>(() => RewardsManager.Instance.GetConfigForType("gems"));
        Assert.StartsWith("No config found for reward type \"gems\". Action: add it to the config.", unknown.Message);
        Assert.Empty(game.Given);
    });

    [Fact]
    public Task A_claim_gives_each_reward_by_its_identifier_and_shows_one_popup_at_a_time() => Launch.Run(launch =>
    {
        var game = GameRewards.Start();

        // The amount 3 gets lost on purpose of the check: the claim goes through the identifier
        // "red_skin", which holds no amount, so the popup shows a skin with amount 1.
        Reward[] rewards = [new Reward("skin", "red", 3), new Reward("coins", 40)];
        var claim = RewardsManager.Instance.ClaimThenDisplay(rewards, "ads", "", false);

        // Both rewards are given before the first popup is closed, so a player who quits at a
        // popup loses neither.
        Assert.Equal(["red_skin from ads", "40coins from ads"], game.Given);
        launch.AssertLogged(ConsoleLevel.Warning, "claimPrecizeContext is empty, we will fallback to rewardedAdsContext.");
        Assert.Equal(new Reward("skin", "red", 1), Assert.Single(game.Popups).Reward);
        game.Popups[0].Done.SetResult();
        // The step lets the claim go on after the first popup and open the second.
        launch.Step();
        Assert.Equal((2, "ads", false), (game.Popups.Count, game.Popups[1].Context, claim.IsCompleted));
        game.Popups[1].Done.SetResult();
        launch.Await(claim);
    });

    [Theory]
    [InlineData(true, true, 0, false)]
    [InlineData(true, false, 2, false)]
    [InlineData(false, true, 2, true)]
    public Task The_quick_animation_stands_in_for_a_popup_when_the_handler_plays_it(
        bool hasSource, bool plays, int popups, bool warns) => Launch.Run(launch =>
    {
        var game = GameRewards.Start();
        game.PlaysFastAnim = plays;
        var source = hasSource ? new SceneNode("Chest") : null;

        var display = RewardsManager.Instance.Display(
            [new Reward("coins", 1), new Reward("coins", 2)], "ads", "chest", true, source, allowFastRewardAnim: true);
        for (var i = 0; i < popups; i++)
            game.Popups[i].Done.SetResult();
        launch.Await(display);

        // Animated counts the attempts, including those that the handler turns down and that end
        // in a popup. Without a source node there is no place to animate from, so no attempt is
        // made and a warning is logged.
        Assert.Equal((popups, hasSource ? 2 : 0), (game.Popups.Count, game.Animated.Count));
        var warning = "We want to call DoFastRewardAnim in this context chest but";
        Assert.Equal(warns, launch.Logged(ConsoleLevel.Warning).Exists(line => line.Contains(warning)));
    });

    [Fact]
    public Task A_claim_without_an_ads_context_fails_and_gives_nothing() => Launch.Run(launch =>
    {
        var game = GameRewards.Start();
        var claim = RewardsManager.Instance.ClaimThenDisplay([new Reward("coins", 1)], "", "chest", false);
        // The call returns a failed task instead of throwing, and Exception wraps the cause in an
        // AggregateException.
        Assert.IsType<ArgumentException>(claim.Exception!.InnerException);
        Assert.Empty(game.Given);
    });

    [Fact]
    public Task A_reward_view_redraws_only_for_a_different_reward() => Launch.Run(_ =>
    {
        // The assignments cover an equal reward made anew, a different one, and null set twice.
        var view = new SceneNode("View").Add<CountingRewardView>();

        view.Reward = new Reward("coins", 5);
        view.Reward = new Reward("coins", 5);
        view.Reward = new Reward("coins", 6);
        view.Reward = null;
        view.Reward = null;

        Assert.Equal(4, view.Draws);
    });

    /// <summary>
    /// Draws nothing and counts the calls of UpdateView that come from the base class.
    /// </summary>
    private sealed class CountingRewardView : BaseRewardView
    {
        public int Draws { get; private set; }

        public override void UpdateView() => Draws++;
    }
}
