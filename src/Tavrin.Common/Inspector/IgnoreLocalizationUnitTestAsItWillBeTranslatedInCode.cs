namespace Tavrin.Common;

/// <summary>Marks a text that code fills with its translation.</summary>
public sealed class IgnoreLocalizationUnitTestAsItWillBeTranslatedInCode : BaseIgnoreLocalizationUnitTest;
