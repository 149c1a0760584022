namespace Tavrin.Common;

/// <summary>Shows a ratio from 0 to 1, or its complement.</summary>
public interface IRatioView
{
    float Ratio { get; set; }

    bool InverseRatio { get; set; }
}
