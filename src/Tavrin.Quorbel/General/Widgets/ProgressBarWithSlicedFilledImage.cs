using Tavrin.Common;

namespace Tavrin.Brackwell;

/// <summary>A progress bar over a sliced image that fills: the shared bar, with its animation and its deferred value.</summary>
/// <remarks>Its <see cref="ProgressBar.bar"/> is the sliced image; progress p shows as a fill of start + (1 − start) × p.</remarks>
public sealed class ProgressBarWithSlicedFilledImage : ProgressBar;
