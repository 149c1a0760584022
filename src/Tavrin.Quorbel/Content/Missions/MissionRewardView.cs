using System.Globalization;
using Tavrin.Common;

namespace Tavrin.Quorbel;

/// <summary>A mission's reward on its card: a gift and how many, or the item's name.</summary>
public sealed class MissionRewardView : BaseRewardView
{
    [BlueprintOnly] public GlyphicText? label;

    public override void UpdateView()
    {
        if (!label.IsAlive)
            return;
        label.Text = Reward switch
        {
            null => "",
            { name: { Length: > 0 } name } => name,
            { amount: var amount } => "×" + amount.ToString(CultureInfo.CurrentCulture),
        };
    }
}
