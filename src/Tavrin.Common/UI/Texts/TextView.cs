namespace Tavrin.Common;

/// <summary>Gives views the plain text on its node.</summary>
public sealed class TextView : LabelTextView<PlainText>;
