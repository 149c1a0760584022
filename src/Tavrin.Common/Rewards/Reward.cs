using System.Globalization;

namespace Tavrin.Common;

/// <summary>One reward: so many of a type, or one named item of it. Two rewards are equal when their three fields are.</summary>
/// <remarks>The derived properties read the configuration of <see cref="type"/>, so they need an initialised manager.</remarks>
public sealed class Reward : IEquatable<Reward>
{
    /// <summary>A key of the handler's configuration.</summary>
    public string type;

    /// <summary>Empty for a reward that is an amount.</summary>
    public string name;

    public int amount;

    /// <summary>One named item.</summary>
    public Reward(string type, string name)
        : this(type, name, 1)
    {
    }

    public Reward(string type, int amount)
        : this(type, "", amount)
    {
    }

    public Reward(string type, string name, int amount) => (this.type, this.name, this.amount) = (type, name, amount);

    /// <summary>The text that names this reward: its name, or else its amount, followed by its type's suffix.</summary>
    public string Id => (string.IsNullOrEmpty(name) ? amount.ToString(CultureInfo.InvariantCulture) : name) + Suffix;

    public string Suffix => Config.Suffix;

    public string RewardIcon => Config.RewardIcon;

    public bool HasAmount => Config.HasAmount;

    public bool CanBeMultiplied => Config.CanBeMultiplied;

    private RewardConfig Config => RewardsManager.Instance.GetConfigForType(type);

    public bool Equals(Reward? other) =>
        other is not null && string.Equals(type, other.type, StringComparison.Ordinal)
        && string.Equals(name, other.name, StringComparison.Ordinal) && amount == other.amount;

    public override bool Equals(object? obj) => Equals(obj as Reward);

    public override int GetHashCode() => HashCode.Combine(type, name, amount);

    /// <summary>The three fields, for logs: unlike <see cref="Id"/>, this needs no configuration.</summary>
    public override string ToString() => $"{{type: {type}, name: {name}, amount: {amount}}}";
}
