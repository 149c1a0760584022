namespace Tavrin.Common;

/// <summary>Exempts the text on its node from the check that every text is translated.</summary>
public abstract class BaseIgnoreLocalizationUnitTest : Component
{
    public virtual bool IsIgnored() => true;
}
